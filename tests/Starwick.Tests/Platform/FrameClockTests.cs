/*
 * Steps the world and compares game time, real time and the number of fixed steps after long runs,
 * raised time scales and one stalled frame.
 */
using Starwick.Platform;

namespace Starwick.Tests.Platform;

public class FrameClockTests : WorldTest
{
    sealed class StepCounter : Component
    {
        public int Steps;
        protected internal override void FixedUpdate() => Steps++;
    }

    [Theory]
    [InlineData(1800f)]
    [InlineData(36000f)]
    public void GameTime_OverALongRunOfSixtiethFrames_StaysExact(float seconds)
    {
        // 36000 seconds is 2,160,000 frames, enough for a plain float sum of 1/60 to drift
        // visibly.
        int frames = (int)(seconds * 60f);
        var clock = World.FrameClock;
        for (int i = 0; i < frames; i++) World.Step(1f / 60f);
        Assert.InRange(clock.GameTimeExact, seconds - 0.01, seconds + 0.01);
        Assert.InRange(Time.UnscaledTime, seconds - 0.05f, seconds + 0.05f);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(3f)]
    [InlineData(8f)]
    public void FixedSteps_KeepUpWithGameTime_AboveTimeScaleOne(float scale)
    {
        var counter = new GameObject("c").AddComponent<StepCounter>();
        Time.TimeScale = scale;
        RunSeconds(2f, 0.1f);
        // Uses the game time reached, not 2 * scale. The counter may trail it by one unfinished
        // step but not run ahead.
        float expected = World.FrameClock.GameTime / Time.FixedStep;
        Assert.InRange(counter.Steps, expected - 1.01f, expected + 0.01f);
    }

    [Fact]
    public void AStalledFrame_CapsGameTime_ButNotRealTime()
    {
        World.Step(2f);
        Assert.Equal(FrameClock.MaxFrameTime, World.FrameClock.GameTime, 5);
        Assert.Equal(2f, Time.UnscaledDeltaTime, 5);
    }
}
