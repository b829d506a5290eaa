/*
 * Checks that physics queries and the collider count follow scene changes without waiting for a
 * frame to pass. The tests build boxes and circles through PhysicsScene, change them, and ask
 * Physics2D straight away; many then run a frame and ask again, because removal and clean-up also
 * happen there. The large theory puts one kind of change per row through the same ray, while the
 * smaller facts follow the collider count, nested parents, copies and templates. The last two
 * tests repeat queries and fixed steps after a warm-up and require zero allocations.
 */
using System.Numerics;
using Starwick.Platform;

namespace Starwick.Tests.Platform;

/// <summary>The broad phase keeps up with changes made earlier in the same frame.</summary>
public class PhysicsWorldTests : PhysicsTest
{
    static readonly Vector2 Left = new(-10, 0);

    /// <summary>
    /// With the default distance the ray covers x from -10 to 30 along y = 0, so the hit is the
    /// first collider from the left. Cases that expect another box than the one at the origin place
    /// it further left.
    /// </summary>
    static Collider2D? HitFromLeft(float distance = 40f) =>
        Physics2D.Raycast(Left, Vector2.UnitX, distance, Physics2D.AllLayers).Collider;

    /// <summary>
    /// Each value picks one branch of the switch in the theory below, so a new value needs both a
    /// branch and a data row.
    /// </summary>
    public enum Change
    {
        Create, MoveAway, MoveInto, Destroy, DestroyComponent, DestroyImmediate, Disable, Enable, Deactivate,
        DeactivateParent, ParentMoved, ParentRotated, Reparent, Resize, Offset, MovePosition, ScaleDown,
    }

    /// <summary>
    /// The flag tells whether the ray still hits something after the change. ScaleDown makes its
    /// own check and returns before the flag is read.
    /// </summary>
    [Theory]
    [InlineData(Change.Create, true)]
    [InlineData(Change.MoveAway, false)]
    [InlineData(Change.MoveInto, true)]
    [InlineData(Change.Destroy, false)]
    [InlineData(Change.DestroyComponent, false)]
    [InlineData(Change.DestroyImmediate, false)]
    [InlineData(Change.Disable, false)]
    [InlineData(Change.Enable, true)]
    [InlineData(Change.Deactivate, false)]
    [InlineData(Change.DeactivateParent, false)]
    [InlineData(Change.ParentMoved, false)]
    [InlineData(Change.ParentRotated, false)]
    [InlineData(Change.Reparent, false)]
    [InlineData(Change.Resize, true)]
    [InlineData(Change.Offset, true)]
    [InlineData(Change.MovePosition, true)]
    [InlineData(Change.ScaleDown, false)]
    public void NextQuery_SeesAChangeMadeThisFrame(Change change, bool hitAfter)
    {
        var parent = new GameObject("Parent");
        var far = new GameObject("FarParent");
        // Far off the ray, so a child that takes this parent and keeps its local position ends up
        // at y = 50.
        far.Transform.Position = new Vector3(0, 50, 0);
        // The box sits on the ray at the origin, as a child of Parent; a few frames make it old news to the grid.
        var box = PhysicsScene.Box("Box", 0, 0, 1, 1);
        box.Transform.SetParent(parent.Transform);
        // Covers y from 4.5 to 5.5, clear of the ray until a case moves, grows or offsets it.
        var spare = PhysicsScene.Box("Spare", 0, 5, 1, 1);
        Run(3);
        Assert.Same(box, HitFromLeft());

        Collider2D expected = box;
        switch (change)
        {
            case Change.Create:
                // Stands in front of the box at the origin, which stays where it is, so a stale
                // answer would return the old box.
                expected = PhysicsScene.Box("New", -5, 0, 1, 1);
                break;
            case Change.MoveAway: box.Transform.Position = new Vector3(0, 3, 0); break;
            case Change.MoveInto:
                // The near edge at x = -3.5 comes before the other box's at -0.5, so the spare
                // must win.
                spare.Transform.Position = new Vector3(-3, 0, 0);
                expected = spare;
                break;
            // The first assertion runs before any frame, so a destroyed object must stop answering
            // at once, not only after the teardown.
            case Change.Destroy: GameObject.Destroy(box.GameObject); break;
            case Change.DestroyComponent: GameObject.Destroy(box); break;
            case Change.DestroyImmediate: GameObject.DestroyImmediate(box.GameObject); break;
            case Change.Disable: box.Enabled = false; break;
            case Change.Enable:
                box.Enabled = false;
                // This frame lets the disabled box leave the world, so enabling has to bring it
                // back rather than cancel a pending removal.
                Run(1);
                box.Enabled = true;
                break;
            case Change.Deactivate: box.GameObject.SetActive(false); break;
            case Change.DeactivateParent: parent.SetActive(false); break;
            case Change.ParentMoved: parent.Transform.Position = new Vector3(0, -4, 0); break;
            case Change.ParentRotated:
                // Rotating the parent about a point off to the side swings the child off the ray.
                parent.Transform.Position = new Vector3(3, 0, 0);
                // Set in world space, which leaves the box at local (-3, 0) under the moved
                // parent. A quarter turn takes that to (0, -3), so the box lands at (3, -3), below
                // the ray.
                box.Transform.Position = Vector3.Zero;
                Run(1);
                parent.Transform.LocalRotation = 90;
                break;
            // Passing false keeps the local position, (0, 0), so the box jumps to the new parent.
            case Change.Reparent: box.Transform.SetParent(far.Transform, false); break;
            case Change.Resize:
                // Centred at (0, 5), this size reaches down to y = -0.5 and left to x = -6.5, so
                // the ray meets it first.
                spare.Size = new Vector2(13, 11);
                expected = spare;
                break;
            case Change.Offset:
                // Moves the shape's centre to (-3, 0) while the transform stays at (0, 5).
                spare.Offset = new Vector2(-3, -5);
                expected = spare;
                break;
            case Change.MovePosition:
                // The box then spans y from -0.3 to 0.7, which still takes in the ray. The body
                // must report the new position without a step in between.
                spare.GameObject.AddComponent<Rigidbody2D>().MovePosition(new Vector2(-2, 0.2f));
                Assert.Equal(new Vector2(-2, 0.2f), spare.GetComponent<Rigidbody2D>()!.Position);
                expected = spare;
                break;
            case Change.ScaleDown:
                // Too thin for a ray along y = 0.4 after the parent squashes it.
                parent.Transform.LocalScale = new Vector3(1, 0.5f, 1);
                // The half height drops from 0.5 to 0.25. The box still lies across y = 0, so the
                // shared checks below would not fit this case.
                Assert.Null(Physics2D.Raycast(new Vector2(-10, 0.4f), Vector2.UnitX, 40f, Physics2D.AllLayers).Collider);
                return;
        }

        Assert.Equal(hitAfter ? expected : null, HitFromLeft());
        // Asks a second kind of query, so the change must reach point lookups as well as rays.
        if (hitAfter) Assert.Same(expected, Physics2D.OverlapPoint(expected.Bounds.Center));
        // And after the frame's teardown and sweeps.
        Run(1);
        Assert.Equal(hitAfter ? expected : null, HitFromLeft());
    }

    [Fact]
    public void DisabledColliders_LeaveTheWorldAfterTheFrame_AndComeBackWhenEnabled()
    {
        var physics = World.GetSystem<PhysicsWorld>();
        var box = PhysicsScene.Box("Box", 0, 0, 1, 1);
        PhysicsScene.Box("Other", 3, 0, 1, 1);
        Assert.Equal(2, physics.ColliderCount);

        box.Enabled = false;
        // The count is read only after a frame here, whereas enabling below must raise it at once.
        Run(1);
        Assert.Equal(1, physics.ColliderCount);
        // Moved while out of the world: picked up when it comes back.
        box.Transform.Position = new Vector3(0, 8, 0);
        box.Enabled = true;
        Assert.Equal(2, physics.ColliderCount);
        Assert.Same(box, Physics2D.OverlapPoint(new Vector2(0, 8)));
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));

        GameObject.Destroy(box.GameObject);
        Run(1);
        Assert.Equal(1, physics.ColliderCount);
        // The destroyed object's transform is still readable, and its collider must no longer be
        // counted.
        Assert.Equal(0, box.GameObject.Transform.SubtreeColliders);
    }

    [Fact]
    public void ParentMoves_ReachCollidersDeepInTheTree_AndReparentingCarriesTheCount()
    {
        var root = new GameObject("Root");
        var mid = new GameObject("Mid");
        mid.Transform.SetParent(root.Transform);
        var leaf = PhysicsScene.Box("Leaf", 0, 0, 1, 1);
        leaf.Transform.SetParent(mid.Transform);
        // The count covers the whole subtree: the collider sits two levels below this transform.
        Assert.Equal(1, root.Transform.SubtreeColliders);

        root.Transform.Position = new Vector3(20, 0, 0);
        Assert.Same(leaf, Physics2D.OverlapPoint(new Vector2(20, 0)));

        var other = new GameObject("Other");
        // Without the false argument the world position is kept, so the leaf stays at (20, 0) and
        // the next move takes it to (20, -30).
        mid.Transform.SetParent(other.Transform);
        Assert.Equal(0, root.Transform.SubtreeColliders);
        Assert.Equal(1, other.Transform.SubtreeColliders);
        other.Transform.Position = new Vector3(0, -30, 0);
        Assert.Same(leaf, Physics2D.OverlapPoint(new Vector2(20, -30)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(20, 0)));
    }

    [Fact]
    public void CopyOfALiveObject_HasItsOwnCollider()
    {
        var original = PhysicsScene.Box("Crate", 0, 0, 1, 1, PhysicsScene.Layer("Destructibles"));
        var copy = GameObject.Instantiate(original.GameObject, new Vector3(5, 0, 0)).GetComponent<BoxCollider2D>()!;
        Assert.NotSame(original, copy);
        Assert.Equal(original.Size, copy.Size);
        Assert.Same(copy, Physics2D.OverlapPoint(new Vector2(5, 0)));
        Assert.Same(original, Physics2D.OverlapPoint(Vector2.Zero));

        GameObject.Destroy(original.GameObject);
        Run(1);
        Assert.Same(copy, Physics2D.OverlapPoint(new Vector2(5, 0)));
        // Only the copy is left, so destroying the original must not take the copy's collider with
        // it.
        Assert.Equal(1, World.GetSystem<PhysicsWorld>().ColliderCount);
    }

    [Fact]
    public void TemplateColliders_AreNeverInTheWorld()
    {
        var template = World.BuildTemplate(() =>
        {
            var go = new GameObject("Template");
            // The object is never moved, so the point query at the origin below would find this
            // collider if it had joined the world.
            go.AddComponent<BoxCollider2D>();
            return go;
        });
        Assert.True(template.IsTemplate);
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));
        Assert.Equal(0, World.GetSystem<PhysicsWorld>().ColliderCount);
    }

    [Fact]
    public void Queries_AllocateNothing()
    {
        // Ten rows of thirty tiles, two units apart: tile 31 goes to (1, 2). The gap between rows,
        // y from 0.5 to 1.5, leaves room for the mover at y = 1.
        for (int i = 0; i < 300; i++) PhysicsScene.Box("Tile" + i, i % 30, i / 30 * 2, 1, 1, PhysicsScene.Layer("Obstacles"));
        // Its layer is outside the mask, so the masked queries must pass over a trigger that
        // covers the whole grid.
        PhysicsScene.Box("Room", 15, 10, 40, 30, PhysicsScene.Layer("Rooms"), isTrigger: true);
        var mover = PhysicsScene.Circle("Mover", 0, 1, 0.4f, PhysicsScene.Layer("Players"));
        int mask = LayerMask.GetMask("Obstacles", "Players");
        var hits = new List<RaycastHit2D>(64);
        var found = new List<Collider2D>(64);
        // A vertical ray meets at most ten tiles and the mover, so sixteen places are enough.
        var hitBuffer = new RaycastHit2D[16];
        var foundBuffer = new Collider2D[16];
        Run(2, 0.02f);

        // Each call moves and toggles the mover first, so the queries also pay for bringing the
        // world up to date.
        void Queries(int i)
        {
            float x = i % 30;
            mover.Transform.Position = new Vector3(x, 1, 0);
            // The kinematic body's pattern: its own collider off around each cast.
            mover.Enabled = false;
            Physics2D.Raycast(new Vector2(x, 1), Vector2.UnitY, 0.5f, mask);
            mover.Enabled = true;
            Physics2D.Raycast(new Vector2(-5, 0), new Vector2(1, 0.3f), 50f, mask);
            Physics2D.RaycastAll(new Vector2(x, -5), Vector2.UnitY, 30f, mask, hits);
            Physics2D.RaycastAll(new Vector2(x, -5), Vector2.UnitY, 30f, mask, hitBuffer);
            Physics2D.OverlapCircle(new Vector2(x, 2), 1.5f, mask);
            Physics2D.OverlapCircleAll(new Vector2(x, 2), 1.5f, mask, found);
            Physics2D.OverlapBoxAll(new Vector2(x, 2), new Vector2(3, 3), 30f, Physics2D.AllLayers, foundBuffer);
            Physics2D.OverlapPoint(new Vector2(x, 4));
        }

        // Warm-up: one-time growth of internal buffers has to happen before the measurement.
        for (int i = 0; i < 100; i++) Queries(i);
        Run(2, 0.02f);
        Assert.Equal(0, Allocations.Steady(() => { for (int i = 0; i < 1000; i++) Queries(i); }));
    }

    [Fact]
    public void FixedSteps_WithMovingTriggersAndToggledColliders_AllocateNothing()
    {
        for (int i = 0; i < 100; i++) PhysicsScene.Box("Tile" + i, i, 0, 1, 1, PhysicsScene.Layer("Obstacles"));
        var movers = new List<Collider2D>();
        for (int i = 0; i < 20; i++)
            movers.Add(PhysicsScene.Circle("Pickup" + i, i * 5, 1, 0.6f, PhysicsScene.Layer("Doodads"), isTrigger: true));
        var toggled = new List<Collider2D>();
        // Kept the same length as the movers, because Step walks both lists with one index.
        for (int i = 0; i < 20; i++) toggled.Add(PhysicsScene.Box("Body" + i, i * 5 + 2, 1, 1, 1, PhysicsScene.Layer("Players")));

        void Step(int frame)
        {
            for (int i = 0; i < movers.Count; i++)
            {
                // Bob in and out of the floor so pairs start and end.
                movers[i].Transform.Position = new Vector3(i * 5 + frame % 7 * 0.3f, frame % 2 == 0 ? 1f : 0.5f, 0);
                toggled[i].Enabled = false;
                toggled[i].Enabled = true;
            }
            World.Step(0.02f);
        }

        for (int f = 0; f < 50; f++) Step(f);
        Assert.Equal(0, Allocations.Steady(() => { for (int f = 0; f < 1000; f++) Step(f); }));
        // Shows that the measured steps had overlapping triggers to track; without pairs a zero
        // would prove little.
        Assert.True(World.GetSystem<PhysicsWorld>().TriggerPairCount > 0);
    }
}
