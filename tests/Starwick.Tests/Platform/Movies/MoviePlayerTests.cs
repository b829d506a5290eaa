/*
 * Tests full-screen movie playback: running to the end, cancelling by input, unknown names,
 * removal halfway and fitting to the screen. Each test registers a one-second probe movie, starts
 * it, and follows it through the returned playback handle. Whatever ends a movie, the handle must
 * become done, and its cancelled flag tells a natural end from the rest.
 */
using System.Numerics;
using Starwick.Platform;
using MovieLibrary = Starwick.Platform.Movies;

namespace Starwick.Tests.Platform;

public sealed class MoviePlayerTests : WorldTest
{
    /// <summary>A one-second movie that records the times it was posed at.</summary>
    sealed class ProbeMovie : IMovie
    {
        public readonly List<float> Shown = new();
        public Vector2 FrameSize => new(1280f, 720f);
        public float Duration => 1f;
        public AudioClip? Soundtrack => null;
        public void Build(RectTransform frame) => UiElement.Create("Probe", frame, new Vector2(10f, 10f));
        public void Show(float seconds) => Shown.Add(seconds);
    }

    ProbeMovie? _last;

    MoviePlayback PlayProbe(bool canSkip = true)
    {
        // The factory keeps the latest probe, so after a second Play the field refers to the newer
        // movie.
        MovieLibrary.Register("probe.mp4", () => _last = new ProbeMovie());
        return MovieLibrary.Play("probe.mp4", canSkip);
    }

    [Fact]
    public void RunsToItsEnd_ReportsOnce_AndRemovesItself()
    {
        var playback = PlayProbe();
        int ended = 0;
        // Starts as null, so the later check for false also fails if the event never came.
        bool? cancelledFlag = null;
        playback.Ended += c => { ended++; cancelledFlag = c; };

        RunSeconds(0.9f);
        Assert.False(playback.IsDone);
        RunSeconds(0.2f);

        Assert.True(playback.IsDone);
        Assert.False(playback.WasCancelled);
        Assert.Equal(1, ended);
        Assert.False(cancelledFlag);
        // Playback ran past one second, yet the last pose is exactly the duration: time is clamped
        // to the end and does not overshoot.
        Assert.Equal(1f, _last!.Shown[^1]);
        Run(1);
        Assert.Null(GameObject.Find("MoviePlayer"));
    }

    public static TheoryData<string, Func<ScriptedInput, ScriptedInput>> Cancels => new()
    {
        { "key", s => s.Press(0.3f, KeyCode.Space) },
        { "click", s => s.Click(0.3f, new Vector2(640f, 360f)) },
        { "gamepad button", s => s.Connect(0f).PressButton(0.3f, GamepadButton.B) },
    };

    [Theory]
    [MemberData(nameof(Cancels))]
    public void AnyPress_CancelsIt(string kind, Func<ScriptedInput, ScriptedInput> script)
    {
        Input.Source = script(new ScriptedInput());
        var playback = PlayProbe();
        RunSeconds(0.5f);
        Assert.True(playback.IsDone, kind);
        Assert.True(playback.WasCancelled, kind);
        // The last pose lies near the scripted press at 0.3 s, which shows that the press stopped
        // the movie and not something later.
        Assert.InRange(_last!.Shown[^1], 0.25f, 0.35f);
    }

    [Fact]
    public void KeyHeldFromBefore_OrAnUnskippableMovie_DoesNotCancel()
    {
        Input.Source = new ScriptedInput().KeyDown(0f, KeyCode.Space).Press(0.5f, KeyCode.Return);
        // Lets the game see Space go down before the movie starts. The key is never released, so
        // only a fresh press may count as a cancel.
        Run(2);
        var held = PlayProbe();
        RunSeconds(0.3f);
        Assert.False(held.IsDone);
        // Ends the first movie by hand, so that the Return press at 0.5 s falls within the
        // unskippable one.
        held.Cancel();

        var locked = PlayProbe(canSkip: false);
        RunSeconds(0.6f);
        Assert.False(locked.IsDone);
    }

    [Fact]
    public void UnknownName_EndsAtOnceAsCancelled()
    {
        var playback = MovieLibrary.Play("missing.mp4");
        Assert.True(playback.IsDone);
        Assert.True(playback.WasCancelled);
    }

    [Fact]
    public void PlayerRemovedMidMovie_ReleasesItsWaiter()
    {
        var playback = PlayProbe();
        Run(3);
        GameObject.Destroy(GameObject.Find("MoviePlayer"));
        // Destroy takes effect at the end of a frame, so one frame must pass before the handle is
        // released as cancelled.
        Run(1);
        Assert.True(playback.IsDone);
        Assert.True(playback.WasCancelled);
    }

    /// <summary>
    /// The 1280x720 frame is enlarged until it covers both sides. At 1024x768, a width of 1280 goes
    /// with a height of 1280 x 768 / 1024 = 960, so the scale is 960 / 720. At 2560x1080, a height
    /// of 720 goes with a width of 1706.667, so it is 1706.667 / 1280.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f)]
    [InlineData(1024, 768, 960f / 720f)]  // 4:3: the height decides, the sides are cropped
    [InlineData(2560, 1080, 1706.667f / 1280f)] // ultra-wide: the width decides, top and bottom are cropped
    public void Frame_FillsTheScreen_KeepingItsAspect(int width, int height, float expected)
    {
        Screen.Width = width;
        Screen.Height = height;
        PlayProbe();
        Run(2);
        var frame = GameObject.Find("MoviePlayer/Frame")!;
        Assert.Equal(expected, frame.Transform.LocalScale.X, 3);
        var rect = frame.GetComponent<RectTransform>()!.Rect;
        // The half unit of slack absorbs rounding in the scaled size.
        Assert.True(rect.Width >= Screen.ReferenceWidth - 0.5f && rect.Height >= Screen.ReferenceHeight - 0.5f);
    }
}
