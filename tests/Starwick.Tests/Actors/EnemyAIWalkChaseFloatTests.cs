/*
 * Tests three movement styles on simple arenas of floors and walls: a patrolling walker, a chaser
 * that jumps after its target, and a floater that bobs vertically. Longer tests run frames and
 * count reversals or record the extremes of the path. Others call the wall and edge hooks
 * directly, with target fields set by hand, to isolate one decision. Several wait briefly before
 * adding a player, since a player present at the very first search is handled differently.
 */
using System.Numerics;
using Starwick.Actors;
using Starwick.Content;
using Starwick.Platform;
using static Starwick.Tests.Actors.EnemyArena;

namespace Starwick.Tests.Actors;

public class EnemyAIWalkChaseFloatTests : WorldTest
{
    /// <summary>Counts sign changes of the walking speed over a number of frames.</summary>
    int TurnsOver(EnemyAIBase ai, int frames)
    {
        int turns = 0;
        float last = ai._walkSpeed;
        for (int i = 0; i < frames; i++)
        {
            Run(1);
            // Only direct flips count. A speed going 5, 0, -5 gives no turn, because the zero is
            // stored as the last value and skipped on both sides.
            if (MathF.Sign(ai._walkSpeed) != MathF.Sign(last) && ai._walkSpeed != 0f && last != 0f) turns++;
            last = ai._walkSpeed;
        }
        return turns;
    }

    [Fact]
    public void Patrol_TurnsAtWalls_AndStaysBetweenThem()
    {
        // The floor reaches well past the walls, whose inner faces are at x = -3 and 3, so the
        // turns come from walls and not from ledges.
        Floor(-10f, 10f);
        Solid("WallL", -3.5f, 2f, 1f, 4f);
        Solid("WallR", 3.5f, 2f, 1f, 4f);
        var walker = Enemy<EnemyAIWalk>(0f);
        int turns = TurnsOver(walker, 300);
        Assert.InRange(turns, 3, 5);
        Assert.InRange(walker.Transform.Position.X, -2.6f, 2.6f);
        Assert.Equal(walker._walkSpeed < 0f, FacesLeft(walker));
    }

    [Fact]
    public void Patrol_TurnsAtLedges_AndNeverFalls()
    {
        Floor(-2f, 2f);
        var walker = Enemy<EnemyAIWalk>(0f);
        int turns = TurnsOver(walker, 300);
        Assert.True(turns >= 3, $"turns {turns}");
        // A walker resting on the floor has its centre at y = 0.5, so leaving this narrow range
        // would mean it fell.
        Assert.InRange(walker.Transform.Position.Y, 0.45f, 0.55f);
        // The floor ends at -2 and 2. The extra half unit allows the centre to pass the edge
        // slightly before the turn.
        Assert.InRange(walker.Transform.Position.X, -2.5f, 2.5f);
    }

    [Fact]
    public void Turn_WithinHalfASecond_IsRefused()
    {
        Floor(-10f, 10f);
        var walker = Enemy<EnemyAIWalk>(0f);
        Run(1);
        walker.CCRightWallCheck(null);
        Assert.True(walker._walkSpeed < 0f);
        // This hook would turn the walker right again, but it comes too soon after the first turn.
        // The same call is accepted once half a second has passed.
        walker.CCLeftEdgeCheck(null);
        Assert.True(walker._walkSpeed < 0f);
        RunSeconds(0.5f);
        walker.CCLeftEdgeCheck(null);
        Assert.True(walker._walkSpeed > 0f);
    }

    [Fact]
    public void Walker_StandsForAPlayerInFront_ThenWalksAwayWhenItLeaves()
    {
        Floor(-20f, 20f);
        var walker = Enemy<EnemyAIWalk>(0f);
        // Gets the first search over while no player exists; otherwise the walker would note the
        // player without stopping.
        RunSeconds(0.2f);
        var player = Player(walker.Transform.Position.X + 2.5f);
        RunSeconds(0.2f);
        Assert.Equal(0f, walker._walkSpeed);
        Assert.Same(player, walker._currentTarget);
        Assert.Equal("Idle", Rig(walker).Current);

        player.Transform.Position = new Vector3(40f, 0.5f, 0f);
        RunSeconds(0.4f);
        // It leaves in the direction opposite to the one it was walking in when it stopped.
        Assert.Equal(-walker.DefaultWalk, walker._walkSpeed);
        Assert.True(FacesLeft(walker));
        Assert.Null(walker._currentTarget);
    }

    [Fact]
    public void Walker_WithAPlayerAlreadyInRangeAtItsFirstTick_DoesNotStop()
    {
        Floor(-20f, 20f);
        var player = Player(1.5f);
        // Created after the player, so its first search, within 0.1 s, already finds one. The
        // target is stored, but the walker neither stops nor sets _hasTarget.
        var walker = Enemy<EnemyAIWalk>(0f);
        RunSeconds(0.1f);
        Assert.Same(player, walker._currentTarget);
        Assert.Equal(walker.DefaultWalk, walker._walkSpeed);
        Assert.False(walker._hasTarget);
    }

    /// <summary>
    /// With nobody seen yet, a hit sends the walker right whatever its speed was: -5 and 5 both end
    /// at 5. A player last seen on the left gives -5, even from a standstill.
    /// </summary>
    [Theory]
    [InlineData(-5f, false, 5f)]
    [InlineData(5f, false, 5f)]
    [InlineData(0f, true, -5f)]
    public void Walker_Hit_TurnsTowardTheLastSeenSide(float speed, bool playerSeenOnLeft, float after)
    {
        GameBoot.Register();
        Room();
        Floor(-20f, 20f);
        var walker = Enemy<EnemyAIWalk>(0f, entity: true);
        Run(1);
        walker._walkSpeed = speed;
        if (playerSeenOnLeft) walker._lastTarget = Player(-2f);
        walker.GetComponent<Entity>()!.TakeDamage(1, null, null);
        Assert.Equal(after, walker._walkSpeed);
        Assert.DoesNotContain("Hit", Rig(walker).Played);
    }

    [Fact]
    public void WhileFiring_PerceptionLossAndTurnsAreRefused()
    {
        Floor(-20f, 20f);
        var walker = Enemy<EnemyAIWalk>(0f);
        // Waits past the half second in which turns are refused, so the refusal below can only
        // come from firing.
        RunSeconds(0.6f);
        walker.StopAndFire();
        // Firing stops the body but keeps the walking speed, so an unchanged value shows that
        // neither the player nor the wall had an effect.
        float speed = walker._walkSpeed;
        Player(2f);
        RunSeconds(0.4f);
        walker.CCRightWallCheck(null);
        Assert.Equal(speed, walker._walkSpeed);
        Assert.False(walker._hasTarget);
        Assert.Equal(0f, Body(walker).GetVelocity().X);
    }

    [Fact]
    public void Chaser_KeepsItsTarget_AndJumpsAfterItOncePerSecond()
    {
        Floor(-40f, 40f);
        var chaser = Enemy<EnemyAIChase>(0f);
        RunSeconds(0.2f);
        var player = Player(2f);
        RunSeconds(0.2f);
        Assert.Equal(0f, chaser._walkSpeed);
        Assert.Same(player, chaser._lastTarget);

        // Now behind the chaser and far out of range. It turns and leaps after the player and,
        // unlike the walker, keeps it as the current target.
        player.Transform.Position = new Vector3(-10f, 0.5f, 0f);
        RunSeconds(0.17f);
        Assert.Equal(-chaser.DefaultWalk, chaser._walkSpeed);
        // During the leap the body moves at three quarters of the walking speed while _walkSpeed
        // holds the full value, which is how ResumeAfterFire can restore it.
        Assert.Equal(0.75f * -chaser.DefaultWalk, Body(chaser).GetVelocity().X, 3);
        Assert.True(Body(chaser).GetVelocity().Y > 10f);
        Assert.Equal("Jump", Rig(chaser).Current);
        Assert.Same(player, chaser._currentTarget);

        // The weapon's resume restores the full speed.
        chaser.ResumeAfterFire();
        Assert.Equal(-chaser.DefaultWalk, Body(chaser).GetVelocity().X);
    }

    /// <summary>
    /// The player is on the left and the wall on the right, so both cases end up heading left. Only
    /// the jump raises the speed, to 1.5 times the default.
    /// </summary>
    [Theory]
    [InlineData("EnemyCollider", false)]
    [InlineData("Wall", true)]
    public void Chaser_WithATarget_JumpsWallsExceptEnemyColliders(string wallName, bool jumps)
    {
        Floor(-20f, 20f);
        var chaser = Enemy<EnemyAIChase>(0f);
        Run(1);
        var player = Player(-6f);
        chaser._hasTarget = true;
        chaser._lastTarget = player;
        var wall = new GameObject(wallName);
        chaser.CCRightWallCheck(wall);
        Assert.Equal(jumps, Body(chaser).GetVelocity().Y > 10f);
        if (jumps) Assert.Equal(-chaser.DefaultWalk * 1.5f, chaser._walkSpeed);
        else Assert.Equal(-chaser.DefaultWalk, chaser._walkSpeed);
    }

    [Fact]
    public void Chaser_WithATarget_JumpsALedgeBehindIt()
    {
        Floor(-20f, 20f);
        var chaser = Enemy<EnemyAIChase>(0f);
        Run(1);
        chaser._hasTarget = true;
        // The target is on the right, away from the left ledge, so the chaser leaps back toward it
        // at 1.5 times its default speed.
        chaser._lastTarget = Player(6f);
        chaser.CCLeftEdgeCheck(null);
        Assert.True(Body(chaser).GetVelocity().Y > 10f);
        Assert.Equal(chaser.DefaultWalk * 1.5f, chaser._walkSpeed);
    }

    /// <summary>A floater between a floor at y 0 and a ceiling at y 4, gravity off.</summary>
    EnemyAIFloat Floater()
    {
        Solid("Floor", 0f, -0.5f, 10f, 1f);
        Solid("Ceiling", 0f, 4.5f, 10f, 1f);
        var floater = Enemy<EnemyAIFloat>(0f, 1f);
        Body(floater).UseGravity = false;
        return floater;
    }

    [Fact]
    public void Floater_BobsBetweenFloorAndCeiling()
    {
        var floater = Floater();
        float low = float.MaxValue, high = float.MinValue;
        int reversals = 0;
        // Starts positive because the floater first rises, so its first movement is not counted as
        // a reversal.
        float last = 1f;
        for (int i = 0; i < 300; i++)
        {
            Run(1);
            float vy = Body(floater).GetVelocity().Y;
            if (vy != 0f && MathF.Sign(vy) != MathF.Sign(last)) reversals++;
            // Zero speeds are not stored, so a reversal that passes through a standstill still
            // counts, unlike in TurnsOver.
            if (vy != 0f) last = vy;
            low = MathF.Min(low, floater.Transform.Position.Y);
            high = MathF.Max(high, floater.Transform.Position.Y);
        }
        // Between heights 0.5 and 3.5 each leg is 3 units, or 1 s at 3 units/s. In 5 s from height
        // 1 that allows at most five reversals, and fewer if turns come late.
        Assert.InRange(reversals, 3, 5);
        Assert.InRange(high, 3.4f, 3.5f);
        Assert.InRange(low, 0.5f, 0.6f);
    }

    [Fact]
    public void Floater_StopsForAPlayer_AndMovesOffTheOtherWayWhenItLeaves()
    {
        var floater = Floater();
        RunSeconds(0.2f);
        var player = Player(2f, 1.5f);
        RunSeconds(0.2f);
        Assert.Equal(0f, Body(floater).GetVelocity().Y);
        player.Transform.Position = new Vector3(9f, 1.5f, 0f);
        RunSeconds(0.2f);
        // It was rising when it stopped, so it leaves downward at its full speed of 3.
        Assert.Equal(-3f, Body(floater).GetVelocity().Y);
    }

    [Fact]
    public void Floater_SeeingTwoPlayersInOneTick_StillMovesOffLater()
    {
        var floater = Floater();
        RunSeconds(0.2f);
        var a = Player(1.5f, 1.5f);
        var b = Player(2.5f, 1.5f);
        RunSeconds(0.2f);
        // The second player's reaction runs when the speed is already 0. That zero must not
        // replace the remembered default, or the floater would stay put once both have left.
        Assert.Equal(0f, floater._walkSpeed);
        a.Transform.Position = new Vector3(9f, 1.5f, 0f);
        b.Transform.Position = new Vector3(9f, 2f, 0f);
        RunSeconds(0.2f);
        Assert.Equal(-3f, Body(floater).GetVelocity().Y);
        Assert.Equal(3f, floater.DefaultWalk);
    }
}
