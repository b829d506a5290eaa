using System.Numerics;

namespace Starwick.Platform;

/// <summary>
/// The 2D physics queries of the running world (<see cref="PhysicsWorld"/> of <see cref="World.Current"/>).
/// Distances in world units, angles in degrees, masks as from <see cref="LayerMask.GetMask"/>. Nothing allocates:
/// the "All" forms fill the caller's buffer and return the count.
/// </summary>
public static class Physics2D
{
    public const int AllLayers = ~0;
    public const int DefaultRaycastLayers = ~(1 << Layers.IgnoreRaycast);

    // Cached: every query asks for it, and the world changes only on reset.
    static World? _world;
    static PhysicsWorld? _physics;

    static PhysicsWorld Physics
    {
        get
        {
            var w = World.Current;
            if (w != _world || _physics == null)
            {
                _physics = w.GetSystem<PhysicsWorld>();
                _world = w;
            }
            return _physics;
        }
    }

    /// <summary>Whether queries report trigger colliders; on by default, and back on with each fresh world.</summary>
    public static bool QueriesHitTriggers
    {
        get => Physics.QueriesHitTriggers;
        set => Physics.QueriesHitTriggers = value;
    }

    /// <inheritdoc cref="PhysicsWorld.Raycast"/>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers) =>
        Physics.Raycast(origin, direction, distance, layerMask);

    /// <summary>The first hit on the segment from start to end.</summary>
    public static RaycastHit2D Linecast(Vector2 start, Vector2 end, int layerMask = DefaultRaycastLayers)
    {
        var d = end - start;
        return Physics.Raycast(start, d, d.Length(), layerMask);
    }

    /// <inheritdoc cref="PhysicsWorld.RaycastAll(Vector2, Vector2, float, int, Span{RaycastHit2D})"/>
    public static int RaycastAll(Vector2 origin, Vector2 direction, float distance, int layerMask, Span<RaycastHit2D> results) =>
        Physics.RaycastAll(origin, direction, distance, layerMask, results);

    /// <inheritdoc cref="PhysicsWorld.RaycastAll(Vector2, Vector2, float, int, List{RaycastHit2D})"/>
    public static int RaycastAll(Vector2 origin, Vector2 direction, float distance, int layerMask, List<RaycastHit2D> results) =>
        Physics.RaycastAll(origin, direction, distance, layerMask, results);

    public static Collider2D? OverlapCircle(Vector2 centre, float radius, int layerMask = DefaultRaycastLayers) =>
        Physics.OverlapCircle(centre, radius, layerMask);

    public static int OverlapCircleAll(Vector2 centre, float radius, int layerMask, List<Collider2D> results) =>
        Physics.OverlapCircleAll(centre, radius, layerMask, results);

    public static int OverlapCircleAll(Vector2 centre, float radius, int layerMask, Span<Collider2D> results) =>
        Physics.OverlapCircleAll(centre, radius, layerMask, results);

    public static Collider2D? OverlapBox(Vector2 centre, Vector2 size, float angleDegrees, int layerMask = DefaultRaycastLayers) =>
        Physics.OverlapBox(centre, size, angleDegrees, layerMask);

    public static int OverlapBoxAll(Vector2 centre, Vector2 size, float angleDegrees, int layerMask, List<Collider2D> results) =>
        Physics.OverlapBoxAll(centre, size, angleDegrees, layerMask, results);

    public static int OverlapBoxAll(Vector2 centre, Vector2 size, float angleDegrees, int layerMask, Span<Collider2D> results) =>
        Physics.OverlapBoxAll(centre, size, angleDegrees, layerMask, results);

    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = DefaultRaycastLayers) =>
        Physics.OverlapPoint(point, layerMask);

    public static int OverlapPointAll(Vector2 point, int layerMask, List<Collider2D> results) =>
        Physics.OverlapPointAll(point, layerMask, results);

    public static int OverlapPointAll(Vector2 point, int layerMask, Span<Collider2D> results) =>
        Physics.OverlapPointAll(point, layerMask, results);
}
