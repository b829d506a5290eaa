/*
 * Tests clips that play as components at 30 frames a second: frame count, frame actions, looping,
 * posing and the clock they follow. A helper registers a probe movie of a chosen length and
 * attaches a clip that names it. Tests then step the world and read the clip's state or the times
 * the probe was shown.
 */
using Starwick.Platform;
using MovieLibrary = Starwick.Platform.Movies;

namespace Starwick.Tests.Platform;

public sealed class MovieClipTests : WorldTest
{
    TimedProbe? _probe;

    MovieClip Clip(float seconds, bool preRendered = false)
    {
        // The factory also stores the probe it makes, which gives a test access to the instance
        // the clip is showing.
        MovieLibrary.Register("probe", () => _probe = new TimedProbe(seconds));
        var go = new GameObject("Clip");
        go.AddComponent<RectTransform>();
        var clip = go.AddComponent<MovieClip>();
        clip.MovieName = "probe";
        clip.PreRendered = preRendered;
        return clip;
    }

    [Theory]
    [InlineData(1f, 30)]
    [InlineData(0.5f, 15)]
    [InlineData(0f, 0)]
    public void FrameCount_IsTheDurationAtThirtyFramesASecond(float seconds, int frames) => Assert.Equal(frames, Clip(seconds).FrameCount);

    [Fact]
    public void PlayedOnce_RunsEachFrameActionOnce_AndHoldsTheLastFrame()
    {
        var clip = Clip(0.5f);
        var hits = new List<int>();
        foreach (int f in new[] { 0, 7, 14 }) clip.AddFrameAction(f, () => hits.Add(f));
        clip.Play();
        // One long frame crosses several frame actions: each still runs, in order.
        World.Step(0.3f);
        RunSeconds(1f);
        Assert.Equal([0, 7, 14], hits);
        Assert.False(clip.IsPlaying);
        Assert.Equal(14, clip.CurrentFrame);
    }

    [Fact]
    public void Looped_RunsTheFrameActionsAgainOnEveryPass()
    {
        var clip = Clip(0.5f);
        int first = 0, last = 0;
        clip.AddFrameAction(0, () => first++);
        clip.AddFrameAction(clip.FrameCount - 1, () => last++);
        clip.Loop = true;
        clip.Play();
        RunSeconds(1.6f);
        Assert.True(clip.IsPlaying);
        // Passes begin at 0, 0.5, 1 and 1.5 s, so frame 0 comes four times within 1.6 s. Frame 14
        // comes 0.467 s into a pass, and the fourth pass has not got that far.
        Assert.Equal(4, first);
        Assert.Equal(3, last);
    }

    [Theory]
    [InlineData(false, 0.11f)]
    [InlineData(true, 0.1f)]
    public void Posing_IsExactForVectorClips_AndOnWholeFramesForPreRenderedOnes(bool preRendered, float shown)
    {
        var clip = Clip(1f, preRendered);
        clip.Play();
        World.Step(0.11f);
        // 0.11 s is 3.3 frames. A vector clip is posed at 0.11 itself, a pre-rendered one at frame
        // 3, which is 0.1 s.
        Assert.Equal(shown, _probe!.Shown[^1], 3);
    }

    [Fact]
    public void ItPlaysOnRealTime_OverAFrozenClock()
    {
        var clip = Clip(0.5f);
        Time.TimeScale = 0f;
        clip.Play();
        RunSeconds(0.3f);
        // 0.3 s at 30 frames a second is frame 9; frame 8 is allowed because summed float steps
        // may fall just short.
        Assert.InRange(clip.CurrentFrame, 8, 9);
    }
}
