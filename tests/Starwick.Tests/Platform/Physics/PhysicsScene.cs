using System.Numerics;
using Starwick.Platform;

namespace Starwick.Tests.Platform;

/// <summary>Small builders for physics tests (on the game's layers: see <see cref="PhysicsTest"/>).</summary>
internal static class PhysicsScene
{
    public static BoxCollider2D Box(string name, float x, float y, float width, float height, int layer = Layers.Default,
        bool isTrigger = false, float rotation = 0f)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = new Vector3(x, y, 0f);
        go.Transform.LocalRotation = rotation;
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(width, height);
        box.IsTrigger = isTrigger;
        return box;
    }

    public static CircleCollider2D Circle(string name, float x, float y, float radius, int layer = Layers.Default,
        bool isTrigger = false)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = new Vector3(x, y, 0f);
        var circle = go.AddComponent<CircleCollider2D>();
        circle.Radius = radius;
        circle.IsTrigger = isTrigger;
        return circle;
    }

    /// <summary>The index of a named layer; an unknown name fails the test rather than landing on layer −1.</summary>
    public static int Layer(string name)
    {
        int layer = LayerMask.NameToLayer(name);
        Assert.True(layer >= 0, $"no layer named \"{name}\"");
        return layer;
    }

    /// <summary>"" is every layer; otherwise comma-separated layer names.</summary>
    public static int Mask(string names) => names.Length == 0 ? Physics2D.AllLayers : LayerMask.GetMask(names.Split(','));

    /// <summary>
    /// Wall (box 1×4 at 5,0, Obstacles), Enemy (box 1×1 at 7,0, Enemies), Far (box 1×4 at 10,0, Obstacles),
    /// Ball (circle r1 at 0,5), Zone (trigger box 2×2 at 0,−5, Rooms), Flipped (box 2×1 at −5,0, rotated 180°,
    /// scale −1×2, Obstacles), Diamond (box 2×2 at 10,10 rotated 45°).
    /// </summary>
    public static void BuildStandard()
    {
        Box("Wall", 5, 0, 1, 4, Layer("Obstacles"));
        Box("Enemy", 7, 0, 1, 1, Layer("Enemies"));
        Box("Far", 10, 0, 1, 4, Layer("Obstacles"));
        Circle("Ball", 0, 5, 1);
        Box("Zone", 0, -5, 2, 2, Layer("Rooms"), isTrigger: true);
        var flipped = Box("Flipped", -5, 0, 2, 1, Layer("Obstacles"), rotation: 180f);
        flipped.Transform.LocalScale = new Vector3(-1f, 2f, 1f);
        Box("Diamond", 10, 10, 2, 2, rotation: 45f);
    }

    public static string Names(IEnumerable<Collider2D> colliders) =>
        string.Join(",", colliders.Select(c => c.Name).Order(StringComparer.Ordinal));
}
