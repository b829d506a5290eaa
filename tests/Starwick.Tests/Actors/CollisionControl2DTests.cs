/*
 * Checks the kinematic body's movement against boxes, one-way platforms, moving platforms and
 * other bodies. BodyScene builds each scene, and Steps advances the world by fixed steps of 0.02
 * s, so a speed of 10 asks for a move of 0.2. A test sets a velocity or turns gravity on, steps,
 * then reads the position, FrameCollisions and the events that EventLog recorded. A default body
 * is 1×1, so its edges lie 0.5 from its position, and most expected values follow from that.
 */
using System.Numerics;
using Starwick.Actors;
using Starwick.Platform;
using static Starwick.Tests.Actors.BodyScene;

namespace Starwick.Tests.Actors;

public class CollisionControl2DTests : WorldTest
{
    const float Eps = 1e-4f;

    /// <summary>
    /// Records the body's events as text, in the order they are raised. Most carry the name of the
    /// object hit after a colon, or nothing there when the object is null; the edge events are
    /// recorded without one.
    /// </summary>
    sealed class EventLog
    {
        public readonly List<string> Events = new();

        public EventLog(CollisionControl2D body)
        {
            body.CCBounceCheck += o => Events.Add("Bounce:" + o?.Name);
            body.CCFloorCheck += o => Events.Add("Floor:" + o?.Name);
            body.CCCeilingCheck += o => Events.Add("Ceiling:" + o?.Name);
            body.CCRightEdgeCheck += _ => Events.Add("RightEdge");
            body.CCLeftEdgeCheck += _ => Events.Add("LeftEdge");
            body.CCWallJump += o => Events.Add("WallJump:" + o?.Name);
            body.CCLeftWallCheck += o => Events.Add("LeftWall:" + o?.Name);
            body.CCRightWallCheck += o => Events.Add("RightWall:" + o?.Name);
        }

        public int Count(string e) => Events.Count(x => x == e);
    }

    /// <summary>
    /// Gravity is −2 × height / apex² and the jump speed is gravity's size × apex. For 7 and 0.5
    /// that is −14 / 0.25 = −56, and 56 × 0.5 = 28.
    /// </summary>
    [Theory]
    [InlineData(7f, 0.5f, -56f, 28f)]
    [InlineData(3f, 0.5f, -24f, 12f)]
    [InlineData(2f, 1.5f, -1.7778f, 2.6667f)]
    public void Gravity_FollowsJumpHeightAndTimeToApex(float height, float apex, float gravity, float jump)
    {
        var body = Body(0, 0);
        body.jumpHeight = height;
        body.timeToApex = apex;
        // The inputs are changed on a finished body, so the derived values are worked out again
        // before they are read.
        body.calculateGravity();
        Assert.Equal(gravity, body.gravity, 3);
        Assert.Equal(jump, body.jumpVelocity, 3);
    }

    [Fact]
    public void Defaults_GiveGravityMinus56AndJump28()
    {
        var body = Body(0, 0);
        Assert.Equal(-56f, body.gravity);
        Assert.Equal(28f, body.jumpVelocity);
    }

    [Fact]
    public void FreeFall_AddsOneGravityStepPerFixedStep()
    {
        var body = Body(0, 10, gravity: true);
        Steps(World, 10);
        // Each step adds −56 × 0.02 = −1.12, so ten steps give −11.2.
        Assert.Equal(-56f * 0.02f * 10, body.GetVelocity().Y, 3);
        // Each step moves by the velocity after that step's gravity.
        float expected = 0f;
        for (int i = 1; i <= 10; i++) expected += -56f * 0.02f * i * 0.02f;
        Assert.Equal(10f + expected, Pos(body).Y, 3);
    }

    /// <summary>
    /// Friction of 0.1 takes a tenth: 10 becomes 9. 1.05 would become 0.945, which is below 1 and
    /// so turns into 0, while a speed of exactly 1 is left alone. The sign of the speed doesn't
    /// matter.
    /// </summary>
    [Theory]
    [InlineData(10f, 9f)]
    [InlineData(1.05f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(-10f, -9f)]
    public void FloorFriction_RemovesItsShareAndStopsBelowOne(float speed, float after)
    {
        Box("Floor", 0, -1, 200, 1);
        var body = Body(0, 0.01f, gravity: true);
        body.friction = 0.1f;
        Steps(World, 5);
        Assert.True(body.FrameCollisions.below);
        // The speed is set only once the body stands, so exactly one step of floor friction acts
        // on it.
        body.setVelocityX(speed);
        Steps(World, 1);
        Assert.Equal(after, body.GetVelocity().X, 4);
    }

    [Fact]
    public void WallAhead_StopsTouchingIt_AndRaisesWallJumpAndRightWall()
    {
        // Body box right edge at 0.5, wall face at 0.6: 0.2 asked, 0.1 allowed (hit at 0.115 from a skin origin).
        var wall = Box("Wall", 1.1f, 0, 1, 4);
        var body = Body(0, 0);
        var log = new EventLog(body);
        body.setVelocityX(10f);
        Steps(World, 1);
        Assert.Equal(0.1f, Pos(body).X, 4);
        Assert.True(body.FrameCollisions.right);
        Assert.False(body.FrameCollisions.left);
        Assert.Same(wall, body.FrameCollisions.objectX);
        Assert.Equal(0.1f, body.BounceVelocity.X, 4);
        // One contact raises both events, once each for the step, and the wall on the right must
        // not report as a left one.
        Assert.Equal(1, log.Count("WallJump:Wall"));
        Assert.Equal(1, log.Count("RightWall:Wall"));
        Assert.Equal(0, log.Count("LeftWall:Wall"));
    }

    [Fact]
    public void TwoWallsOnOneRay_TheNearerStopsTheBody()
    {
        // The faces lie at 0.6 and 0.65, both within the 0.2 move, so a later, farther hit must
        // not overwrite the nearer one.
        Box("Near", 1.1f, 0, 1, 4);
        Box("Far", 1.15f, 0, 1, 4);
        var body = Body(0, 0);
        body.setVelocityX(10f);
        Steps(World, 1);
        Assert.Equal(0.1f, Pos(body).X, 4);
        Assert.Equal("Near", body.FrameCollisions.objectX!.Name);
    }

    [Fact]
    public void TwoFloorsUnderTheRays_BodyStopsOnTheHigher()
    {
        // Left ray over a floor at −0.52, right ray over one 0.03 lower: within the look-ahead of the second ray.
        Box("High", -0.5f, -1.02f, 0.8f, 1f);
        Box("Low", 0.5f, -1.05f, 0.8f, 1f);
        var body = Body(0, 0);
        var log = new EventLog(body);
        body.setVelocityY(-5f);
        Steps(World, 1);
        // The body's bottom is at −0.5 and the higher floor's top at −0.52, so only 0.02 of the
        // 0.1 asked is allowed.
        Assert.Equal(-0.02f, Pos(body).Y, 4);
        Assert.Equal("High", body.FrameCollisions.objectY!.Name);
        Assert.True(body.FrameCollisions.below);
        // Both edge rays stood: no ledge.
        Assert.DoesNotContain("RightEdge", log.Events);
        Assert.DoesNotContain("LeftEdge", log.Events);
    }

    [Fact]
    public void RayCountRaisedAfterCreation_SpacesTheRaysOverTheBox()
    {
        // A post under the middle only: with the creation spacing the third ray would land outside the box.
        Box("Post", 0, -1, 0.2f, 1);
        var body = Body(0, 0, gravity: true);
        // Three rays put one at each end and one in the middle, and only the middle one is over
        // the post, which spans −0.1 to 0.1.
        body.VRayCount = 3;
        Steps(World, 30);
        Assert.True(body.FrameCollisions.below);
        Assert.Equal(0f, Pos(body).Y, 3);
    }

    [Theory]
    // A narrow box widened after creation, by its size or by its scale, over a post under its right end only.
    [InlineData(false)]
    [InlineData(true)]
    public void BoxResizedAfterCreation_SpacesTheRaysOverTheNewBox(bool byScale)
    {
        // The post spans 1.1 to 1.5, out of reach of the 0.3-wide body but under the right end
        // once it is 3 wide.
        Box("Post", 1.3f, -1f, 0.4f, 1);
        var body = Body(0, 0, gravity: true, width: 0.3f, height: 0.3f);
        // One step runs at the old width first, so ray spacing kept from that step would miss the
        // post.
        Steps(World, 1);
        if (byScale) body.Transform.LocalScale = new Vector3(10f, 1f, 1f);
        else body.GetComponent<BoxCollider2D>()!.Size = new Vector2(3f, 0.3f);
        Steps(World, 30);
        Assert.True(body.FrameCollisions.below);
        // The post's top is at −0.5 and half the body's height is 0.15, so it rests at −0.35.
        Assert.Equal(-0.35f, Pos(body).Y, 2);
    }

    [Fact]
    public void Bounce_TellsItsHandlersTheSpeedItReflected()
    {
        Box("Floor", 0, -1.1f, 4, 1);
        var body = Body(0, 0);
        body.bounce = 0.5f;
        var speeds = new List<float>();
        // The speed is read inside the handler, so it must be set before the event is raised. It
        // is the incoming 10 plus the 0.1 cut off the move.
        body.CCBounceCheck += _ => speeds.Add(body.LastBounceSpeed);
        body.setVelocityY(-10f);
        Steps(World, 1);
        Assert.Equal([10.1f], speeds, new FloatNear(1e-3f));
    }

    sealed class FloatNear(float eps) : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) <= eps;
        /// <summary>
        /// Values within the tolerance count as equal and so must share a hash code; a constant is
        /// what guarantees that.
        /// </summary>
        public int GetHashCode(float f) => 0;
    }

    [Theory]
    // Only the left-most ray stands: the body overhangs on its right.
    [InlineData(2, -1.1f, "RightEdge")]
    [InlineData(2, 1.1f, "LeftEdge")]
    [InlineData(2, 0f, "")]
    // A single ray is first and last at once: no ledge.
    [InlineData(1, -1.1f, "")]
    public void StandingOnPartOfTheRays_RaisesTheEdgeOfTheOverhang(int rays, float floorX, string edge)
    {
        // At −1.1 the floor spans −2 to −0.2, so of two rays only the left one stands; at 1.1 it
        // is the mirror image. The 4-wide floor at 0 holds both.
        Box("Floor", floorX, -1, floorX == 0f ? 4f : 1.8f, 1);
        var body = Body(0, 0.01f, gravity: true);
        body.VRayCount = rays;
        var log = new EventLog(body);
        Steps(World, 10);
        // Events from the landing are dropped, so three more steps must give exactly three floor
        // contacts and three edge events, one per step.
        log.Events.Clear();
        Steps(World, 3);
        Assert.True(body.FrameCollisions.below);
        Assert.Equal(3, log.Events.Count(e => e.StartsWith("Floor:")));
        int edges = log.Count("RightEdge") + log.Count("LeftEdge");
        if (edge.Length == 0) Assert.Equal(0, edges);
        else Assert.Equal(3, log.Count(edge));
    }

    [Fact]
    public void CeilingOverPartOfTheRays_RaisesNoEdge()
    {
        Box("Ceiling", -0.5f, 1.5f, 1, 1);
        // The ceiling covers x from −1 to 0 and the body spans −0.45 to 0.55, so only its left
        // side hits. Edges are for standing, so a partial ceiling raises none.
        var body = Body(0.05f, 0);
        var log = new EventLog(body);
        body.setVelocityY(5f);
        Steps(World, 8);
        Assert.Contains("Ceiling:Ceiling", log.Events);
        Assert.DoesNotContain("RightEdge", log.Events);
        Assert.DoesNotContain("LeftEdge", log.Events);
    }

    [Fact]
    public void OneWayPlatform_JumpUpThroughItAndLandOnIt()
    {
        Box("Floor", 0, -1, 20, 1);
        var platform = Box("Pass", 0, 3, 6, 0.5f, tag: CollisionControl2D.PassPlatformTag);
        var body = Body(0, 0.01f, gravity: true);
        Steps(World, 5);
        Assert.True(body.FrameCollisions.below);
        body.setVelocityY(body.jumpVelocity);
        // Both flags gather over the whole flight, because a brief ceiling hit on the way up would
        // be gone from FrameCollisions by the end.
        bool wentAbove = false, hitCeiling = false;
        for (int i = 0; i < 120; i++)
        {
            Steps(World, 1);
            hitCeiling |= body.FrameCollisions.above;
            // The body's bottom must clear the platform's top at 3.25, so the landing checked
            // below comes from above and not from stopping inside it.
            wentAbove |= Pos(body).Y - 0.5f > 3.25f;
        }
        Assert.False(hitCeiling);
        Assert.True(wentAbove);
        Assert.True(body.FrameCollisions.below);
        Assert.Same(platform, body.FrameCollisions.objectY);
        Assert.Equal(3.25f + 0.5f, Pos(body).Y, 3);
    }

    [Fact]
    public void WalkingIntoOneWayPlatform_IsNotBlocked()
    {
        Box("Pass", 1.5f, 0, 1, 2, tag: CollisionControl2D.PassPlatformTag);
        var body = Body(0, 0);
        body.setVelocityX(10f);
        Steps(World, 10);
        // Ten steps of 0.2 add up to 2, so the body was not held up even at the platform's face at
        // x = 1.
        Assert.Equal(2f, Pos(body).X, 3);
        Assert.False(body.FrameCollisions.right);
    }

    [Fact]
    public void BodyInsideOneWayPlatform_FallsThroughWithoutFloorContact()
    {
        // The platform spans −0.65 to −0.15 and the body's bottom is at −0.5, so the body starts
        // inside it. A one-way platform holds only a body that comes from above.
        Box("Pass", 0, -0.4f, 4, 0.5f, tag: CollisionControl2D.PassPlatformTag);
        var body = Body(0, 0, gravity: true);
        var log = new EventLog(body);
        Steps(World, 10);
        Assert.DoesNotContain(log.Events, e => e.StartsWith("Floor:"));
        Assert.True(Pos(body).Y < -1f);
    }

    [Fact]
    public void Bounce_ReflectsHalfTheSpeedPlusTheCutOff_Once()
    {
        var floor = Box("Floor", 0, -1.1f, 4, 1);
        var body = Body(0, 0);
        body.bounce = 0.5f;
        var log = new EventLog(body);
        body.setVelocityY(-10f);
        Steps(World, 1);
        // 0.2 asked, 0.1 allowed: −(−10 − 0.1) × 0.5.
        Assert.Equal(5.05f, body.GetVelocity().Y, 4);
        Assert.Equal(1, log.Count("Bounce:Floor"));
        Assert.Same(floor, body.FrameCollisions.objectY);
    }

    [Theory]
    [InlineData("Traps")]
    [InlineData("Obstacles")]
    public void TrapAndObstacleBodies_PassThroughEverything(string layer)
    {
        // The wall would stop a default body at 0.1. Here the body's own layer decides, and it
        // covers the full 2 units without raising an event.
        Box("Wall", 1.1f, 0, 1, 4);
        var body = Body(0, 0, layer: layer);
        var log = new EventLog(body);
        body.setVelocityX(10f);
        Steps(World, 10);
        Assert.Equal(2f, Pos(body).X, 3);
        Assert.False(body.FrameCollisions.right);
        Assert.Empty(log.Events);
    }

    [Fact]
    public void FarFromCamera_StandsStillUnlessUpdateOffCamera()
    {
        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.Transform.Position = new Vector3(100, 0, 0);
        var still = Body(0, 10, gravity: true);
        still.UpdateOffCamera = false;
        // This body keeps the default UpdateOffCamera and falls although the camera is 95 units
        // away.
        var moving = Body(5, 10, gravity: true);
        Steps(World, 5);
        Assert.Equal(10f, Pos(still).Y);
        Assert.True(Pos(moving).Y < 10f);
        // The camera moves to within 10 units of the waiting body, which must start to fall on the
        // very next step.
        cam.Transform.Position = new Vector3(10, 10, 0);
        Steps(World, 1);
        Assert.True(Pos(still).Y < 10f);
    }

    [Fact]
    public void AddVelocity_AddsComponentwise()
    {
        var body = Body(0, 0);
        body.setVelocityX(3f);
        body.setVelocityY(-2f);
        body.AddVelocity(1f, 0f, 0f);
        Assert.Equal(new Vector3(4f, -2f, 0f), body.GetVelocity());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void MovesLandAfterEveryBodysStep_WhateverOrderTheyRan(bool leaderFirst)
    {
        // The follower sees the leader where it stood at the start of the step, whichever of them runs first.
        CollisionControl2D leader, follower;
        if (leaderFirst)
        {
            leader = Body(1.05f, 0);
            follower = Body(0, 0);
        }
        else
        {
            follower = Body(0, 0);
            leader = Body(1.05f, 0);
        }
        // Body looks only for Default and Obstacles, so the follower needs this mask to see
        // another body on Players.
        follower.CollisionMask = LayerMask.GetMask("Players");
        leader.setVelocityX(10f);
        follower.setVelocityX(10f);
        Steps(World, 1);
        // The gap between them is 0.05. Moves are applied only after the bodies have worked them
        // out, so the follower gets just that gap, while the leader travels its full 0.2.
        Assert.Equal(0.05f, Pos(follower).X, 4);
        Assert.Equal(1.25f, Pos(leader).X, 4);
    }

    [Fact]
    public void RiderOnMovingPlatform_MovesByExactlyThePlatformsStep()
    {
        var platform = MovingPlatform(0, 0, 4, new Vector2(6, 0), 3f);
        var rider = Body(0, 0.76f, gravity: true);
        // These steps let the rider land and the platform get under way before its moves are
        // compared.
        Steps(World, 20);
        Assert.True(rider.FrameCollisions.below);
        for (int i = 0; i < 20; i++)
        {
            var before = Pos(rider);
            var platformBefore = Pos(platform);
            Steps(World, 1);
            var platformStep = Pos(platform) - platformBefore;
            // Without this check, a platform that stood still would match a rider that stood
            // still, and prove nothing.
            Assert.True(platformStep.X > 0.01f, $"the platform stood still at step {i}");
            Assert.Equal(platformStep.X, (Pos(rider) - before).X, 5);
            Assert.Equal(0f, (Pos(rider) - before).Y, 5);
        }
    }

    [Fact]
    public void RiderOnRisingPlatform_IsLiftedWithIt()
    {
        var platform = MovingPlatform(0, 0, 4, new Vector2(0, 5), 2.5f);
        var rider = Body(0, 0.76f, gravity: true);
        Steps(World, 60);
        // Distance from the rider's bottom to the platform's top, using half the heights: 0.5 and
        // 0.25. It may hover by up to 0.05 but sink by no more than 0.001.
        float gap = Pos(rider).Y - 0.5f - (Pos(platform).Y + 0.25f);
        Assert.InRange(gap, -0.001f, 0.05f);
        Assert.True(Pos(platform).Y > 2f);
    }

    [Fact]
    public void DestroyedBody_DropsItsHandlers()
    {
        var body = Body(0, 0);
        int calls = 0;
        body.CCFloorCheck += _ => calls++;
        GameObject.Destroy(body.GameObject);
        World.Step(Time.FixedStep);
        // Raises the floor event by hand on the destroyed body; a handler still attached would
        // raise the count.
        body.onFloorCollide();
        Assert.Equal(0, calls);
    }
}
