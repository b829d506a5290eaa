/*
 * Checks what a ray cast reports: the nearest collider with its distance, point, fraction and
 * normal, or a miss. The main theory casts one ray per row through the standard scene, including
 * rays that start inside a shape and input that is zero, negative or NaN. Other tests cover the
 * trigger switch, sorted multi-hit results in lists and short spans, colliders with unusable
 * transforms, and rows of many tiles. Each test builds its own scene before it casts.
 */
using System.Numerics;
using Starwick.Platform;

namespace Starwick.Tests.Platform;

public class PhysicsRaycastTests : PhysicsTest
{
    const float Inf = float.PositiveInfinity;
    /// <summary>
    /// Put in nx, this skips the exact normal check. It serves the hit on Diamond's corner, where
    /// two faces meet and either normal could be reported.
    /// </summary>
    const float NoNormal = float.NaN;

    /// <summary>
    /// A null expected name means a miss, and the numbers after it are then ignored. For the
    /// Diamond row, half the diagonal of a 2×2 box is about 1.4142, so the lower corner is at y =
    /// 8.5858, which is 3.5858 above the start at y = 5. The same corner distance puts Diamond's
    /// right end at x = 11.414, so the ray at 11.5 misses.
    /// </summary>
    [Theory]
    // nearest of several
    [InlineData(0, 0, 1, 0, Inf, "", "Wall", 4.5f, -1, 0)]
    // mask filtering
    [InlineData(0, 0, 1, 0, Inf, "Enemies", "Enemy", 6.5f, -1, 0)]
    [InlineData(0, 0, 1, 0, Inf, "Players", null, 0, 0, 0)]
    [InlineData(6, 0, 1, 0, Inf, "Obstacles", "Far", 3.5f, -1, 0)]
    // distance limit, inclusive
    [InlineData(0, 0, 1, 0, 4.4f, "", null, 0, 0, 0)]
    [InlineData(0, 0, 1, 0, 4.5f, "", "Wall", 4.5f, -1, 0)]
    // unnormalised direction
    [InlineData(0, 0, 20, 0, 5f, "", "Wall", 4.5f, -1, 0)]
    // starting inside a box: distance 0, normal back along the ray
    [InlineData(5, 1, 1, 0, 3f, "Obstacles", "Wall", 0, -1, 0)]
    [InlineData(5, 1, 0, -1, 3f, "Obstacles", "Wall", 0, 0, 1)]
    // circle: hit point and normal
    [InlineData(0, 0, 0, 1, Inf, "", "Ball", 4, 0, -1)]
    [InlineData(3, 5, -1, 0, Inf, "", "Ball", 2, 1, 0)]
    [InlineData(0, 5.5f, 1, 0, 3f, "", "Ball", 0, -1, 0)]
    // triggers are hit by default
    [InlineData(0, 0, 0, -1, Inf, "", "Zone", 4, 0, 1)]
    [InlineData(0, 0, 0, -1, Inf, "Default,Obstacles", null, 0, 0, 0)]
    // rotated 180° and mirrored box: 2×2 after scale, axis-aligned normal
    [InlineData(0, 0, -1, 0, Inf, "", "Flipped", 4, 1, 0)]
    [InlineData(-5, 5, 0, -1, Inf, "", "Flipped", 4, 0, 1)]
    // 45° box: first contact at its lower corner
    [InlineData(10, 5, 0, 1, Inf, "", "Diamond", 3.5857864f, NoNormal, 0)]
    [InlineData(11.5f, 5, 0, 1, Inf, "", null, 0, 0, 0)]
    // pointing away, zero direction, negative distance
    [InlineData(0, 0, -1, 0, Inf, "Enemies", null, 0, 0, 0)]
    [InlineData(0, 0, 0, 0, Inf, "", null, 0, 0, 0)]
    [InlineData(0, 0, 1, 0, -1f, "", null, 0, 0, 0)]
    // far outside the used area, crossing it, and missing it
    [InlineData(-1000, 0.5f, 1, 0, Inf, "Obstacles", "Flipped", 994, -1, 0)]
    [InlineData(0, 1000, 0, 1, Inf, "", null, 0, 0, 0)]
    // broken input is a miss, not a hang
    [InlineData(float.NaN, 0, 1, 0, Inf, "", null, 0, 0, 0)]
    [InlineData(0, 0, float.NaN, 0, Inf, "", null, 0, 0, 0)]
    [InlineData(0, 0, 1, 0, float.NaN, "", null, 0, 0, 0)]
    public void Raycast_ReportsNearestHit(float ox, float oy, float dx, float dy, float distance, string mask,
        string? expected, float expectedDistance, float nx, float ny)
    {
        PhysicsScene.BuildStandard();
        var origin = new Vector2(ox, oy);
        var hit = Physics2D.Raycast(origin, new Vector2(dx, dy), distance, PhysicsScene.Mask(mask));

        Assert.Equal(expected, hit.Collider?.Name);
        Assert.Equal(expected != null, (bool)hit);
        // Misses must leave here, as normalising a zero direction below would give NaN.
        if (expected == null) return;
        Assert.Equal(expectedDistance, hit.Distance, 4);
        var dir = Vector2.Normalize(new Vector2(dx, dy));
        // Distance is measured in world units whatever the direction's length: (20, 0) with a
        // limit of 5 still hits Wall at 4.5.
        Assert.Equal(origin + dir * expectedDistance, hit.Point);
        // The fraction is the share of the limit used, such as 4.5 / 5 = 0.9. With no finite limit
        // there is no share to report, and it is 0.
        Assert.Equal(float.IsFinite(distance) ? expectedDistance / distance : 0f, hit.Fraction, 4);
        if (!float.IsNaN(nx)) Assert.Equal(new Vector2(nx, ny), hit.Normal);
        Assert.Equal(1f, hit.Normal.Length(), 4);
    }

    [Fact]
    public void QueriesHitTriggersOff_SkipsTriggers_AndFreshWorldTurnsItBackOn()
    {
        PhysicsScene.BuildStandard();
        Physics2D.QueriesHitTriggers = false;
        // The ray would reach Zone's top edge after 4 units, well inside the limit, so only the
        // switch can cause this miss.
        Assert.False(Physics2D.Raycast(Vector2.Zero, -Vector2.UnitY, 10f, Physics2D.AllLayers));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(0, -5), Physics2D.AllLayers));
        Physics2D.QueriesHitTriggers = true;
        Assert.Equal("Zone", Physics2D.OverlapPoint(new Vector2(0, -5), Physics2D.AllLayers)?.Name);

        // Turned off once more so that the reset has something to restore; the switch is static
        // and would otherwise carry over to later tests.
        Physics2D.QueriesHitTriggers = false;
        World.Reset();
        Assert.True(Physics2D.QueriesHitTriggers);
    }

    [Fact]
    public void RaycastAll_SortsByDistance_AndAFullBufferKeepsTheNearest()
    {
        PhysicsScene.BuildStandard();
        // An area bigger than the grid takes per collider; starts inside it, so it comes first at 0.
        PhysicsScene.Box("Area", 0, 0, 60, 30, PhysicsScene.Layer("Rooms"), isTrigger: true);
        // Spans many cells along the ray but is reported once.
        PhysicsScene.Box("Long", 8.5f, 0, 0.5f, 0.5f).Size = new Vector2(1f, 20f);

        var list = new List<RaycastHit2D>();
        int n = Physics2D.RaycastAll(Vector2.Zero, Vector2.UnitX, 20f, Physics2D.AllLayers, list);
        Assert.Equal(5, n);
        Assert.Equal(new[] { "Area", "Wall", "Enemy", "Long", "Far" }, list.Select(h => h.Collider!.Name));
        Assert.Equal(new[] { 0f, 4.5f, 6.5f, 8f, 9.5f }, list.Select(h => h.Distance));

        Span<RaycastHit2D> two = new RaycastHit2D[2];
        // From the right, Far is 9.5 away, Enemy 12.5 and Wall 14.5, so Wall is the one dropped.
        // Long lies between Far and Enemy, but the mask leaves out its layer.
        Assert.Equal(2, Physics2D.RaycastAll(new Vector2(20, 0), -Vector2.UnitX, 20f, LayerMask.GetMask("Obstacles", "Enemies"), two));
        Assert.Equal("Far", two[0].Collider!.Name);
        Assert.Equal("Enemy", two[1].Collider!.Name);

        // The list still holds the five earlier hits, so a query that finds nothing must clear it.
        // The limit of 4 ends just before Wall at 4.5.
        Assert.Equal(0, Physics2D.RaycastAll(Vector2.Zero, Vector2.UnitX, 4f, LayerMask.GetMask("Obstacles"), list));
        Assert.Empty(list);
    }

    [Fact]
    public void ColliderWithABrokenTransform_IsNeverHit_AndOthersStillAre()
    {
        var broken = PhysicsScene.Box("Broken", 0, 0, 1, 1);
        broken.Transform.Position = new Vector3(float.NaN, 0, 0);
        var huge = PhysicsScene.Box("Huge", 0, 0, 1, 1);
        huge.Transform.LocalScale = new Vector3(float.PositiveInfinity, 1, 1);
        var wall = PhysicsScene.Box("Wall", 3, 20, 1, 1);

        Assert.Same(wall, Physics2D.Raycast(new Vector2(0, 20), Vector2.UnitX, 10f, Physics2D.AllLayers).Collider);
        Assert.Same(wall, Physics2D.OverlapPoint(new Vector2(3, 20)));
        // Huge has infinite width but its height stays near y = 0, so a circle covering y from 8
        // to 12 must not find it.
        Assert.Null(Physics2D.OverlapCircle(new Vector2(0, 10), 2f, Physics2D.AllLayers));
        var list = new List<RaycastHit2D>();
        Physics2D.RaycastAll(new Vector2(-10, 0), Vector2.UnitX, 20f, Physics2D.AllLayers, list);
        Assert.DoesNotContain(list, h => h.Collider == broken);
    }

    [Fact]
    public void LongRay_FindsCollidersAcrossManyCells_AndStopsAtTheNearest()
    {
        // Tiles are 1 wide and 2 apart, from x = 3 to x = 101, which leaves gaps of 1 between
        // them.
        for (int i = 0; i < 50; i++) PhysicsScene.Box("Tile" + i, 3 + i * 2, 7.3f, 1, 1, PhysicsScene.Layer("Obstacles"));
        var hit = Physics2D.Raycast(new Vector2(0, 0), new Vector2(3, 7.3f), 100f, Physics2D.AllLayers);
        Assert.Equal("Tile0", hit.Collider?.Name);

        // Shallow diagonal that passes over every tile and ends on the last one's top face.
        var end = Physics2D.Linecast(new Vector2(101, 9), new Vector2(101, 7.8f), Physics2D.AllLayers);
        Assert.Equal("Tile49", end.Collider?.Name);
        // Tile49 is centred at x = 101 with its top at 7.3 + 0.5 = 7.8, exactly where the vertical
        // line ends. A contact at the very end still counts, with fraction 1.
        Assert.Equal(1f, end.Fraction, 4);
    }
}
