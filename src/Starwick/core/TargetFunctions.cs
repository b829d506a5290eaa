using System.Numerics;
using Starwick.Platform;

namespace Starwick.Core;

/// <summary>
/// Targeting rules shared by weapons, enemy behaviour and vision cones. Sides are the tags "Player" and "Enemy";
/// angles are degrees anticlockwise from +x. Stateless.
/// </summary>
public static class TargetFunctions
{
    public const string PlayerTag = "Player";
    public const string EnemyTag = "Enemy";

    // Reused by every line-of-sight ray; callers run on the main thread.
    static readonly RaycastHit2D[] RayHits = new RaycastHit2D[32];

    /// <summary>The mask of the layer of the side that go fights; empty for an untagged object.</summary>
    public static int getTargetMask(GameObject go)
    {
        if (go.CompareTag(EnemyTag)) return LayerMask.GetMask("Players");
        if (go.CompareTag(PlayerTag)) return LayerMask.GetMask("Enemies");
        return 0;
    }

    /// <summary>
    /// Whether a weapon of go may lock on the collider. Enemies take only players' boxes; players take enemy boxes,
    /// boxes with an enabled actor model (a unit just dead keeps one), and, when intercepting, enemy projectiles
    /// whose source still exists.
    /// </summary>
    public static bool isValidTarget(GameObject go, Collider2D? target, bool intercept)
    {
        if (target == null || target.IsDestroyed) return false;
        bool box = target is BoxCollider2D;
        var other = target.GameObject;
        if (go.CompareTag(EnemyTag)) return box && other.CompareTag(PlayerTag);
        if (!go.CompareTag(PlayerTag)) return false;
        if (!box) return false;
        if (other.CompareTag(EnemyTag)) return true;
        if (other.GetComponent<IActorModel>() is { Enabled: true }) return true;
        if (!intercept) return false;
        var shot = other.GetComponent<IProjectile>();
        var source = shot?.Source;
        return source.IsAlive() && source!.CompareTag(EnemyTag);
    }

    /// <summary>Whether the angle lies strictly inside the arc centred on go's facing (mirrored sprite: facing left).</summary>
    public static bool isValidAngle(GameObject go, float angleDeg, float angleArc)
    {
        if (go.GetComponentInChildren<SpriteRenderer>() is { FlipX: true })
        {
            angleDeg += 180f;
            if (angleDeg > 360f) angleDeg -= 360f;
        }
        if (angleDeg < 0f) angleDeg += 360f;
        float half = angleArc / 2f;
        return angleDeg < half || angleDeg > 360f - half;
    }

    /// <summary>
    /// A ray from p at angle a over l units: clear when the nearest thing it meets on the cover layers or the opposing
    /// side's layer belongs to that side. The collider is not consulted.
    /// </summary>
    public static bool checkLineOfSight(GameObject go, Collider2D? target, Vector2 p, float a, float l)
    {
        int destructibles = LayerMask.NameToLayer("Destructibles");
        int obstacles = LayerMask.NameToLayer("Obstacles");
        int mask = LayerMask.GetMask("Destructibles", "Obstacles") | getTargetMask(go);
        int n = Physics2D.RaycastAll(p, Mathf.FromHeading(a), l, mask, RayHits);
        if (n == 0) return false;
        int nearest = 0;
        for (int i = 1; i < n; i++)
            if (RayHits[i].Distance < RayHits[nearest].Distance) nearest = i;
        int layer = RayHits[nearest].Collider!.GameObject.Layer;
        Array.Clear(RayHits, 0, n);
        return layer != destructibles && layer != obstacles;
    }

    /// <summary>
    /// Where go's first sprite sits relative to go: its object's local position, plus its parent's when that parent
    /// is not go (one level only, no scale or rotation). Zero for no object, no sprite, or a sprite on go itself.
    /// </summary>
    public static Vector2 getSpriteOffset(GameObject? go)
    {
        if (!go.IsAlive()) return Vector2.Zero;
        var sprite = go!.GetComponentInChildren<SpriteRenderer>();
        if (sprite == null || sprite.GameObject == go) return Vector2.Zero;
        var t = sprite.Transform;
        var offset = new Vector2(t.LocalPosition.X, t.LocalPosition.Y);
        var parent = t.Parent;
        if (parent != null && parent.GameObject != go) offset += new Vector2(parent.LocalPosition.X, parent.LocalPosition.Y);
        return offset;
    }
}
