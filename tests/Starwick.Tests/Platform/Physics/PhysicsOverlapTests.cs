/*
 * Checks which colliders the point, circle and box overlap queries find, and the collider bounds
 * and layer rules those queries depend on. The main theory builds the standard scene and runs each
 * query in its first-hit, list and span forms, which must agree. Further tests cover short
 * buffers, very large colliders, and bounds under offset, rotation, scale and parenting. The last
 * group checks layer names, masks and the range a layer may have, using AssertLayerNamed to test
 * the name lookups together.
 */
using System.Numerics;
using Starwick.Platform;

namespace Starwick.Tests.Platform;

public class PhysicsOverlapTests : PhysicsTest
{
    public enum Query { Point, Circle, Box }

    /// <summary>
    /// For a circle, a is the radius; for a box, a and b are width and height; a point uses
    /// neither. Several rows sit close to a limit. A circle of radius 4 at the origin just touches
    /// Ball, Flipped and Zone, while Wall starts at 4.5. At (6, 2.9) a radius of 1 falls short of
    /// Wall's corner (5.5, 2), which is about 1.03 away. A 1×1 box at (12, 10) reaches left to
    /// 11.5, past Diamond's corner at about 11.41, but turned 45° it reaches about 11.29 and
    /// overlaps.
    /// </summary>
    [Theory]
    // points: edges count as inside
    [InlineData(Query.Point, 5, 2, 0, 0, 0, "", "Wall")]
    [InlineData(Query.Point, 5, 2.01f, 0, 0, 0, "", "")]
    [InlineData(Query.Point, 0.5f, 5.5f, 0, 0, 0, "", "Ball")]
    [InlineData(Query.Point, 10, 11.3f, 0, 0, 0, "", "Diamond")]
    [InlineData(Query.Point, 10.9f, 10.9f, 0, 0, 0, "", "")]
    [InlineData(Query.Point, -5.9f, 0.9f, 0, 0, 0, "", "Flipped")]
    // circles: touching counts
    [InlineData(Query.Circle, 0, 0, 4, 0, 0, "", "Ball,Flipped,Zone")]
    [InlineData(Query.Circle, 0, 0, 3.9f, 0, 0, "", "")]
    [InlineData(Query.Circle, 6, 0, 1, 0, 0, "", "Enemy,Wall")]
    [InlineData(Query.Circle, 6, 0, 1, 0, 0, "Enemies", "Enemy")]
    [InlineData(Query.Circle, 6f, 2.9f, 1, 0, 0, "", "")]
    [InlineData(Query.Circle, 5.6f, 2.6f, 1, 0, 0, "", "Wall")]
    // boxes, plain and rotated
    [InlineData(Query.Box, 7.5f, 0, 6, 1, 0, "", "Enemy,Far,Wall")]
    [InlineData(Query.Box, 7.5f, 0, 6, 1, 0, "Obstacles", "Far,Wall")]
    [InlineData(Query.Box, 6, 0, 1, 1, 45, "", "Enemy,Wall")]
    [InlineData(Query.Box, 6, 0, 0.5f, 0.5f, 45, "", "")]
    [InlineData(Query.Box, 6, 1.8f, 6, 0.2f, 90, "", "")]
    [InlineData(Query.Box, 9.6f, 1.8f, 6, 0.2f, 90, "", "Far")]
    [InlineData(Query.Box, 12f, 10f, 1, 1, 0, "", "")]
    [InlineData(Query.Box, 12f, 10f, 1, 1, 45, "", "Diamond")]
    public void Overlap_FindsTheCollidersUnderTheShape(Query query, float x, float y, float a, float b, float angle,
        string mask, string expected)
    {
        PhysicsScene.BuildStandard();
        var centre = new Vector2(x, y);
        int layers = PhysicsScene.Mask(mask);
        var list = new List<Collider2D>();
        // Eight slots exceed the seven colliders of the standard scene, so the span form cannot be
        // cut short here.
        Span<Collider2D> span = new Collider2D[8];
        Collider2D? first;
        int fromList, fromSpan;
        switch (query)
        {
            case Query.Point:
                first = Physics2D.OverlapPoint(centre, layers);
                fromList = Physics2D.OverlapPointAll(centre, layers, list);
                fromSpan = Physics2D.OverlapPointAll(centre, layers, span);
                break;
            case Query.Circle:
                first = Physics2D.OverlapCircle(centre, a, layers);
                fromList = Physics2D.OverlapCircleAll(centre, a, layers, list);
                fromSpan = Physics2D.OverlapCircleAll(centre, a, layers, span);
                break;
            default:
                first = Physics2D.OverlapBox(centre, new Vector2(a, b), angle, layers);
                fromList = Physics2D.OverlapBoxAll(centre, new Vector2(a, b), angle, layers, list);
                fromSpan = Physics2D.OverlapBoxAll(centre, new Vector2(a, b), angle, layers, span);
                break;
        }

        // Names sorts before joining, so the rows fix which colliders are found but not the order
        // a query returns them in.
        Assert.Equal(expected, PhysicsScene.Names(list));
        Assert.Equal(list.Count, fromList);
        // Only the first fromSpan slots were filled; the rest are null and would make Names throw.
        Assert.Equal(expected, PhysicsScene.Names(span[..fromSpan].ToArray()));
        // With several matches, the single-result form may return whichever it likes, so
        // membership is enough.
        if (expected.Length == 0) Assert.Null(first);
        else Assert.Contains(first!.Name, expected.Split(','));
    }

    [Fact]
    public void OverlapAll_IntoAShortBuffer_StopsWhenFull()
    {
        // The centres run from x = 0 to 0.4, so all five boxes lie under the circle of radius 1
        // and the buffer of three is too small.
        for (int i = 0; i < 5; i++) PhysicsScene.Box("B" + i, i * 0.1f, 0, 1, 1);
        Span<Collider2D> three = new Collider2D[3];
        // The return value counts what was written, not the five that matched, so a caller can
        // slice the buffer by it.
        Assert.Equal(3, Physics2D.OverlapCircleAll(Vector2.Zero, 1f, Physics2D.AllLayers, three));
        Assert.Equal(0, Physics2D.OverlapCircleAll(Vector2.Zero, 1f, Physics2D.AllLayers, Span<Collider2D>.Empty));
    }

    [Fact]
    public void OversizedColliders_AreFoundLikeAnyOther()
    {
        // The room spans x from −50 to 50 and y from −20 to 20. The probe at (49, −19) lies far
        // from its centre but inside, and (51, 0) is just outside.
        var room = PhysicsScene.Box("Room", 0, 0, 100, 40, PhysicsScene.Layer("Rooms"), isTrigger: true);
        Assert.Same(room, Physics2D.OverlapPoint(new Vector2(49, -19), LayerMask.GetMask("Rooms")));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(51, 0), LayerMask.GetMask("Rooms")));

        // Shrunk to a normal size, it moves into the grid and still answers.
        room.Size = new Vector2(2, 2);
        // The room now covers only −1 to 1 on both axes, so its old area must stop answering as
        // soon as the size changes.
        Assert.Null(Physics2D.OverlapPoint(new Vector2(49, -19), LayerMask.GetMask("Rooms")));
        Assert.Same(room, Physics2D.OverlapPoint(new Vector2(0.5f, 0.5f), LayerMask.GetMask("Rooms")));
    }

    /// <summary>
    /// The names are also the switch keys in the test below; a name without its own case there
    /// falls into the default branch and builds the scaled circle.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2> BoundsCases => new()
    {
        // name, expected min, expected max
        { "plain", new(-0.5f, -0.5f), new(0.5f, 0.5f) },
        { "offset mirrored by negative scale", new(-1f, 2.5f), new(3f, 3.5f) },
        { "rotated 90 swaps the sides", new(2.5f, 3f), new(3.5f, 5f) },
        { "rotated 180 flips the offset", new(1f, 2.5f), new(3f, 3.5f) },
        { "child of a rotated scaled parent", new(9f, 1f), new(11f, 3f) },
        { "circle scaled by the larger axis", new(-1.5f, -1.5f), new(1.5f, 1.5f) },
    };

    [Theory]
    [MemberData(nameof(BoundsCases))]
    public void Bounds_FollowTheTransform(string name, Vector2 min, Vector2 max)
    {
        Collider2D c;
        var go = new GameObject(name);
        switch (name)
        {
            case "plain":
                c = go.AddComponent<BoxCollider2D>();
                break;
            case "offset mirrored by negative scale":
                go.Transform.Position = new Vector3(3, 3, 0);
                go.Transform.LocalScale = new Vector3(-2, 1, 1);
                c = go.AddComponent<BoxCollider2D>();
                ((BoxCollider2D)c).Size = new Vector2(2, 1);
                // The offset is scaled with the object: 3 + 1 × −2 puts the centre at x = 1. The
                // width becomes 2 × 2 = 4, so x runs from −1 to 3, with min still below max
                // despite the negative scale.
                c.Offset = new Vector2(1, 0);
                break;
            case "rotated 90 swaps the sides":
                go.Transform.Position = new Vector3(3, 3, 0);
                go.Transform.LocalRotation = 90;
                c = go.AddComponent<BoxCollider2D>();
                ((BoxCollider2D)c).Size = new Vector2(2, 1);
                // Turning by 90° takes the offset (1, 0) to (0, 1), so the centre is (3, 4) and
                // the 2×1 box stands 1 wide and 2 tall.
                c.Offset = new Vector2(1, 0);
                break;
            case "rotated 180 flips the offset":
                go.Transform.Position = new Vector3(3, 3, 0);
                go.Transform.LocalRotation = -180;
                c = go.AddComponent<BoxCollider2D>();
                ((BoxCollider2D)c).Size = new Vector2(2, 1);
                // Half a turn takes the offset to (−1, 0), so the centre is (2, 3) and the box
                // spans 1 to 3 in x.
                c.Offset = new Vector2(1, 0);
                break;
            case "child of a rotated scaled parent":
                go.Transform.Position = new Vector3(10, 0, 0);
                go.Transform.LocalRotation = 90;
                go.Transform.LocalScale = new Vector3(2, 2, 1);
                var child = new GameObject("child");
                child.Transform.SetParent(go.Transform, false);
                // The parent's scale makes this (2, 0) and its rotation (0, 2), which puts the
                // child at (10, 2). Its unit box is doubled by the same scale, giving 9 to 11 and
                // 1 to 3.
                child.Transform.LocalPosition = new Vector3(1, 0, 0);
                c = child.AddComponent<BoxCollider2D>();
                break;
            default:
                // A circle stays round under uneven scale: the larger magnitude, 3, is used on
                // both axes and its sign is ignored.
                go.Transform.LocalScale = new Vector3(1, -3, 1);
                c = go.AddComponent<CircleCollider2D>();
                break;
        }
        var b = c.Bounds;
        Assert.Equal(min.X, b.Min.X, 4);
        Assert.Equal(min.Y, b.Min.Y, 4);
        Assert.Equal(max.X, b.Max.X, 4);
        Assert.Equal(max.Y, b.Max.Y, 4);
        // Queries agree with the bounds for these axis-aligned shapes.
        Assert.Same(c, Physics2D.OverlapPoint(b.Center, Physics2D.AllLayers));
        // A point just under the top edge shows that the query uses the real extent. It stays on
        // the vertical centre line because a circle does not fill its bounds' corners.
        Assert.Same(c, Physics2D.OverlapPoint(b.Center + new Vector2(0, b.Extents.Y * 0.99f), Physics2D.AllLayers));
        Assert.Null(Physics2D.OverlapPoint(b.Max + new Vector2(0.01f, 0.01f), Physics2D.AllLayers));
    }

    [Theory]
    [InlineData("Default", 0)]
    [InlineData("UI", 9)]
    [InlineData("Ignore Raycast", 10)]
    [InlineData("Nope", -1)]
    [InlineData("players", -1)]
    [InlineData("", -1)]
    public void Layers_ByName(string name, int layer) => AssertLayerNamed(name, layer);

    /// <summary>
    /// A negative layer stands for an unknown name: the lookup gives −1, the reverse lookup gives
    /// an empty string, and building a mask throws. A known layer must convert both ways and give
    /// the mask with just its own bit set, so layer 9 gives 1 &lt;&lt; 9.
    /// </summary>
    internal static void AssertLayerNamed(string name, int layer)
    {
        Assert.Equal(layer, LayerMask.NameToLayer(name));
        Assert.Equal(layer < 0 ? "" : name, LayerMask.LayerToName(layer));
        if (layer < 0) Assert.Throws<ArgumentException>(() => LayerMask.GetMask(name));
        else Assert.Equal(1 << layer, LayerMask.GetMask(name));
    }

    [Fact]
    public void Define_NamesAFreeLayerOnce_AndRefusesClashes()
    {
        Layers.Define(30, "Overlap Tests");
        // Repeating the same pair is accepted, so registration code may run more than once; only a
        // different name for the layer or a different layer for the name is a clash.
        Layers.Define(30, "Overlap Tests");
        AssertLayerNamed("Overlap Tests", 30);
        Assert.Throws<InvalidOperationException>(() => Layers.Define(30, "Other"));
        Assert.Throws<InvalidOperationException>(() => Layers.Define(29, "Overlap Tests"));
        Assert.Throws<InvalidOperationException>(() => Layers.Define(Layers.Default, "Ground"));
        Assert.Throws<ArgumentOutOfRangeException>(() => Layers.Define(Layers.Count, "Past The End"));
        Assert.Throws<ArgumentOutOfRangeException>(() => Layers.Define(-1, "Before The Start"));
        Assert.Throws<ArgumentException>(() => Layers.Define(28, ""));
        AssertLayerNamed("Overlap Tests", 30);
        // The refused call that asked for layer 29 must not have left a name behind.
        Assert.Equal("", LayerMask.LayerToName(29));
    }

    [Fact]
    public void Masks_CombineNames_AndFilterObjectsByLayer()
    {
        Assert.Equal(0b110, LayerMask.GetMask("Players", "Enemies"));
        // A misspelt or not yet named layer would give a mask that silently sees nothing.
        var unknown = Assert.Throws<ArgumentException>(() => LayerMask.GetMask("Players", "Enemies", "Unknown"));
        Assert.Contains("\"Unknown\"", unknown.Message);
        Assert.Equal("", LayerMask.LayerToName(31));
        Assert.Equal("", LayerMask.LayerToName(-3));

        var a = PhysicsScene.Box("A", 0, 0, 1, 1, PhysicsScene.Layer("Players"));
        // Hidden covers the same square as A, so the two queries without a mask must leave out its
        // layer by default.
        PhysicsScene.Box("Hidden", 0, 0, 1, 1, Layers.IgnoreRaycast);
        Assert.Same(a, Physics2D.OverlapPoint(Vector2.Zero));
        Assert.Same(a, Physics2D.Raycast(new Vector2(-3, 0), Vector2.UnitX).Collider);

        // A layer changed after creation is used by the next query.
        a.GameObject.Layer = PhysicsScene.Layer("Enemies");
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero, LayerMask.GetMask("Players")));
        Assert.Same(a, Physics2D.OverlapPoint(Vector2.Zero, LayerMask.GetMask("Enemies")));
    }

    /// <summary>
    /// A mask bit is 1 &lt;&lt; layer, and C# uses only the low five bits of the shift count. Layer
    /// −1 would therefore quietly become bit 31, so the setter has to throw instead.
    /// </summary>
    [Theory]
    [InlineData(-1)] // what an unnamed layer's name gives
    [InlineData(Layers.Count)]
    [InlineData(int.MinValue)]
    public void Layer_OutsideTheMasksRange_IsRefused_AndTheObjectKeepsItsLayer(int layer)
    {
        var box = PhysicsScene.Box("Body", 0, 0, 1, 1, PhysicsScene.Layer("Players"));
        Assert.Throws<ArgumentOutOfRangeException>(() => box.GameObject.Layer = layer);
        // The setter must check the value before storing it, so the failed assignment leaves both
        // the property and the queries on the old layer.
        Assert.Equal(PhysicsScene.Layer("Players"), box.GameObject.Layer);
        Assert.Same(box, Physics2D.OverlapPoint(Vector2.Zero, LayerMask.GetMask("Players")));
    }
}
