/*
 * Plays a squad member through jumps, wall clings, one-way platforms, knockback and shooting, and
 * checks its speeds, jump count and notices. Tests build a scene, place a member with Member, then
 * act on it through scripted keys or direct calls such as DoJump. Standing and Clinging bring the
 * member to a known state first. Speeds are read straight after a call, before gravity changes
 * them, while counts and flags are read after frames have run.
 */
using Starwick.Actors;
using Starwick.Platform;

namespace Starwick.Tests.Actors;

public class CharControlTests : SquadTest
{
    const float Eps = 1e-3f;

    CharControl Standing(float x = 0f)
    {
        Floor();
        var c = Member(x);
        // Ten frames let the member settle, and the check below makes sure later jumps start from
        // the ground.
        Run(10);
        Assert.True(c.Body!.FrameCollisions.below);
        return c;
    }

    [Fact]
    public void Jumps_Start22_4Then16_24_AndAThirdIsRefused()
    {
        var c = Standing();
        c.DoJump(false);
        Assert.Equal(22.4f, Vy(c), 3);
        Run(2);
        Assert.Equal(1, c.CurrentJumps);
        Assert.True(c.IsJumping);

        c.DoJump(false);
        // The second jump is weaker: (1 − 0.55 × 1 / 2) × 28 × 0.8 = 16.24, against 28 × 0.8 =
        // 22.4 for the first.
        Assert.Equal(16.24f, Vy(c), 3);
        Run(2);
        Assert.Equal(2, c.CurrentJumps);

        float before = Vy(c);
        c.DoJump(false);
        // A refused jump leaves the vertical speed exactly as it was, and sends no notice.
        Assert.Equal(before, Vy(c));
        Run(2);
        Assert.Equal(2, c.CurrentJumps);
        Assert.Equal(["OnJump", "OnDoubleJump"], NoticesOf(c).Names);
    }

    [Fact]
    public void WalkingOffALedge_MakesTheNextJumpADoubleJump()
    {
        Floor(-100f, 1f);
        var c = Member(0f);
        Script("0 down D");
        Assert.True(RunUntil(() => c.IsJumping));
        // Leaving the ground without jumping uses up the first jump, so the next one has the
        // double jump's strength and notice.
        Assert.Equal(1, c.CurrentJumps);
        Assert.False(c.Body!.FrameCollisions.below);

        c.DoJump(false);
        Assert.Equal((1f - 0.55f * 1f / 2f) * 28f * 0.8f, Vy(c), 3);
        Assert.Equal(["OnDoubleJump"], NoticesOf(c).Names);
    }

    /// <summary>Jumps beside a wall on its right and pushes into it until it clings.</summary>
    CharControl Clinging()
    {
        Floor();
        Box("Wall", 2f, 20f, 2f, 20f);
        var c = Member(1f);
        Run(5);
        Script("0 down D\n@3 press Space");
        // Waits for the fall as well as the cling, because a member still rising along the wall is
        // not sliding yet.
        Assert.True(RunUntil(() => c.WallStick && Vy(c) < 0f, 3f), "never clung to the wall");
        return c;
    }

    [Fact]
    public void WallCling_SlidesNoFasterThanTwo()
    {
        var c = Clinging();
        Assert.True(c.WallIndicator!.ActiveSelf);
        float lowest = 0f;
        for (int i = 0; i < 60 && !c.Body!.FrameCollisions.below; i++)
        {
            Run(1);
            // Only clinging frames count, as a free fall beside the wall may be faster than the
            // slide limit.
            if (c.WallStick) lowest = MathF.Min(lowest, Vy(c));
        }
        Assert.True(lowest >= -2f - Eps, $"slid at {lowest}");
        // The lowest speed starts at 0, so without this check a run that never clung would pass
        // the limit above.
        Assert.True(lowest < -1.5f, "never slid");
    }

    [Fact]
    public void WallJump_SendsOnWallJumpThenOnJump_GivesAJumpBackAndLaunchesAway()
    {
        var c = Clinging();
        // With D released, the walk no longer pushes towards the wall and can't disturb the launch
        // speed, though the body still touches it.
        Script("0 up D");
        Run(1);
        Assert.True(c.Body!.FrameCollisions.right);
        var notices = NoticesOf(c);
        // Drops the notices from the jump that led to the cling, leaving only those of the wall
        // jump.
        notices.Seen.Clear();
        c.DoJump(false);
        Assert.Equal(["OnWallJump", "OnJump"], notices.Names);
        Assert.Equal(22.4f, Vy(c), 3);
        Assert.Equal(-8f, Vx(c), 3);
        Run(2);
        // The wall jump leaves one jump counted, so another is still available, and it is a double
        // jump.
        Assert.Equal(1, c.CurrentJumps);
        c.DoJump(false);
        Assert.Equal("OnDoubleJump", notices.Names.Last());
    }

    [Theory]
    [InlineData("PassPlatform", true)]
    [InlineData("Untagged", false)]
    public void DownAndJump_DropsThroughAOneWayPlatformOnly(string tag, bool drops)
    {
        Floor();
        Box("Ledge", -3f, 3f, 6f, 0.5f, tag);
        var c = Member(0f, bottom: 3f);
        Run(10);
        Assert.True(c.Body!.FrameCollisions.below);
        // S is held before Space is pressed, so the jump arrives as a down-and-jump.
        Script("0 down S\n0.05 press Space\n0.3 up S");
        float highest = float.MinValue;
        for (int i = 0; i < 60; i++)
        {
            Run(1);
            highest = MathF.Max(highest, Vy(c));
        }
        if (drops)
        {
            Assert.True(c.Transform.Position.Y < 1f, $"still at {c.Transform.Position.Y}");
            // Dropping must never give upward speed, while on the solid ledge the same keys give a
            // normal jump of over 20.
            Assert.True(highest <= 0f, "jumped instead of dropping");
            Assert.Empty(NoticesOf(c).Seen);
        }
        else
        {
            Assert.True(highest > 20f);
            Assert.Equal(["OnJump"], NoticesOf(c).Names);
        }
    }

    [Fact]
    public void Knockback_SuspendsWalkingForItsTime()
    {
        var c = Standing();
        Script("0 down D");
        Run(20);
        Assert.Equal(8f, Vx(c), 2);
        c.AddKnockback(0.3f);
        // D is still held, so the −5 lasts only as long as the knockback suspends walking: it
        // holds at 0.25 s, and by 0.35 s the walk is back at 8.
        c.Body!.setVelocityX(-5f);
        Assert.True(c.IsKnockedBack);
        Assert.True(c.IsJumping);
        Assert.Equal(1, c.CurrentJumps);
        RunSeconds(0.25f);
        Assert.Equal(-5f, Vx(c), 3);
        RunSeconds(0.1f);
        Assert.False(c.IsKnockedBack);
        Assert.Equal(8f, Vx(c), 2);
    }

    [Fact]
    public void KnockbackEnds_WhenTheBodyTouchesAWall()
    {
        var c = Standing();
        Box("Wall", -2f, 5f, 1f, 5f);
        c.AddKnockback(5f);
        c.Body!.setVelocityX(-10f);
        // The knockback is set to 5 s but must end within 1 s, so running out of time can't be
        // what ends it.
        Assert.True(RunUntil(() => !c.IsKnockedBack, 1f));
    }

    [Fact]
    public void ReleasingTheWalk_KeepsAirSpeedButStopsOnTheGround()
    {
        var c = Standing();
        // D is released 0.1 s after take-off, so the release happens in the air, where the speed
        // of 8 must stay.
        Script("0 down D\n0.5 press Space\n0.6 up D");
        RunSeconds(0.7f);
        Assert.True(c.IsJumping);
        Assert.Equal(8f, Vx(c), 2);
        Assert.True(RunUntil(() => !c.IsJumping));
        RunSeconds(0.5f);
        Assert.True(MathF.Abs(Vx(c)) < 0.1f);
        Assert.Equal("Idle", c.PrevAnimState);
    }

    [Fact]
    public void ASecondShotDuringTheFirst_GoesBackToTheStandingPose_AndAsksForNoEmptyState()
    {
        var warnings = new List<string>();
        // Collects warnings, since asking the rig for an empty state name would otherwise leave no
        // trace in the pose checks.
        Log.Sink = (level, message) =>
        {
            if (level == LogLevel.Warning) warnings.Add(message);
        };
        var c = Standing();
        RunSeconds(0.2f);
        c.AnimateSpriteShoot();
        Run(2);
        Assert.True(c.AlienRig!.IsCurrentStateName("Shoot"));
        c.AnimateSpriteShoot();
        Run(2);
        Assert.True(c.AlienRig.IsCurrentStateName("Shoot"));
        Assert.Empty(warnings);
    }
}
