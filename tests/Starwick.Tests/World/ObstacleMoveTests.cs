/*
 * Checks the motion of ObstacleMove: eased legs to EndPoint and back, with waits, rests and pauses
 * between them. Tests build a mover through Mover, advance the world in fixed steps, and compare
 * its position or PrevDelta, the displacement of the last step, with worked values. All settings
 * are made before the first step, which leaves an ordinary mover at its start; StepsFor adds one
 * step to make up for that.
 */
using System.Numerics;
using Starwick.GameWorld;
using Starwick.Platform;
using static Starwick.Tests.Actors.BodyScene;

namespace Starwick.Tests.GameWorld;

public sealed class ObstacleMoveTests : WorldTest
{
    static ObstacleMove Mover(Vector3 endPoint, float period, float delay = 0f, float rest = 0f, float groupDelay = -1f)
    {
        var go = new GameObject("Saw") { Layer = LayerMask.NameToLayer("Traps") };
        var move = go.AddComponent<ObstacleMove>();
        move.EndPoint = endPoint;
        move.Period = period;
        move.Delay = delay;
        move.RestTime = rest;
        move.GroupDelay = groupDelay;
        return move;
    }

    /// <summary>Fixed steps until the mover's own clock has run the given seconds (its first step stands at the start).</summary>
    void StepsFor(float seconds) => Steps(World, (int)MathF.Round(seconds / Time.FixedStep) + 1);

    /// <summary>
    /// Each half of the leg is quadratic. With t = seconds / period, the share is 2t² up to the
    /// middle and 1 − 2(1 − t)² after it: t = 0.25 gives 0.125, and t = 0.7 gives 1 − 2 × 0.09 =
    /// 0.82.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f, 0.5f)]
    [InlineData(2f, 2f, 1f)]
    [InlineData(2f, 0.5f, 0.125f)]
    [InlineData(1f, 0.7f, 0.82f)]
    public void ALeg_EasesInAndOut(float period, float seconds, float share)
    {
        var move = Mover(new Vector3(4f, 0f, 0f), period);
        StepsFor(seconds);
        Assert.Equal(4f * share, Pos(move).X, 3);
        Assert.Equal(0f, Pos(move).Y, 5);
    }

    /// <summary>
    /// Speed peaks mid-leg at 2 × 4 / 2 s = 4 units per second, about 0.08 in a 0.02 s step. The 1
    /// s rest holds the mover still for the last reading.
    /// </summary>
    [Fact]
    public void ALeg_StartsAndEndsAtRest()
    {
        var move = Mover(new Vector3(4f, 0f, 0f), 2f, rest: 1f);
        Steps(World, 2);
        Assert.InRange(move.PrevDelta().Length(), 0f, 0.001f);
        StepsFor(1f);
        Assert.InRange(move.PrevDelta().X, 0.07f, 0.09f);
        StepsFor(1f);
        Assert.InRange(move.PrevDelta().Length(), 0f, 0.001f);
        Assert.Equal(4f, Pos(move).X, 3);
    }

    /// <summary>
    /// The position is set after creation but before any step, so it must be kept as the starting
    /// place and not replaced by the origin.
    /// </summary>
    [Fact]
    public void NoEndPoint_NeverMoves()
    {
        var move = Mover(Vector3.Zero, 2f);
        move.Transform.Position = new Vector3(3f, 1f, 0f);
        for (int i = 0; i < 150; i++)
        {
            Steps(World, 1);
            Assert.Equal(Vector2.Zero, move.PrevDelta());
        }
        Assert.Equal(new Vector2(3f, 1f), Pos(move));
    }

    /// <summary>
    /// The period is a divisor in ordinary easing, so zero or less needs its own path. The finite
    /// checks would catch a NaN or infinity over the following legs and rests.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void NoPeriod_FinishesTheLegInOneStep(float period)
    {
        var move = Mover(new Vector3(0f, -3f, 0f), period, rest: 0.5f);
        Steps(World, 1);
        Assert.Equal(-3f, Pos(move).Y, 5);
        for (int i = 0; i < 100; i++)
        {
            Steps(World, 1);
            Assert.True(float.IsFinite(Pos(move).Y) && float.IsFinite(move.PrevDelta().Y));
            Assert.InRange(Pos(move).Y, -3.0001f, 0.0001f);
        }
    }

    /// <summary>Wait 0.5 → out 1 → rest 0.5 → back 1 → rest 0.5 → pause 1 → wait 0.5 → out …</summary>
    [Theory]
    [InlineData(0.3f, 0f)]
    [InlineData(1.0f, 0.5f)]
    [InlineData(1.75f, 1f)]
    [InlineData(2.55f, 0.5f)]
    [InlineData(3.4f, 0f)]
    [InlineData(4.3f, 0f)]
    [InlineData(5.0f, 0f)]
    [InlineData(5.6f, 0.5f)]
    public void TheCycle_WaitsTravelsRestsAndPauses(float seconds, float share)
    {
        // The tolerance of 0.08 is about 0.04 s of travel at mid-leg. Phase changes use up a
        // little extra time, so the second outward leg is sampled at 5.6 s for its middle.
        var move = Mover(new Vector3(4f, 0f, 0f), 1f, delay: 0.5f, rest: 0.5f, groupDelay: 1f);
        Steps(World, (int)MathF.Round(seconds / Time.FixedStep));
        Assert.InRange(Pos(move).X / 4f, share - 0.08f, share + 0.08f);
    }

    /// <summary>
    /// Both legs are over by 1.5 s and the long rests hold them there. The inner mover must end at
    /// (4, 2); counting the parent's movement twice would put it at x = 8.
    /// </summary>
    [Fact]
    public void AMoverInsideAMover_MovesWithItsParentOnce()
    {
        var outer = Mover(new Vector3(4f, 0f, 0f), 1f, rest: 10f);
        var inner = Mover(new Vector3(0f, 2f, 0f), 1f, rest: 10f);
        inner.Transform.SetParent(outer.Transform, false);
        StepsFor(1.5f);
        Assert.True(inner.ParentedMovement);
        Assert.False(outer.ParentedMovement);
        Assert.Equal(4f, Pos(outer).X, 3);
        Assert.Equal(new Vector2(4f, 2f).X, Pos(inner).X, 3);
        Assert.Equal(2f, Pos(inner).Y, 3);
    }
}
