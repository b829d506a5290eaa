/*
 * Runs small registered scenes through the headless runner and checks its summary: frames, game
 * and real time, final scene and living objects. The scene factories leave their frame counter in
 * a static field, which the tests read after a run to confirm that the reported frames really
 * updated the scene. Other cases cover the per-frame hooks, stopping early, a scene switch, time
 * scale and rejected options.
 */
using Starwick.Platform;

namespace Starwick.Tests.Platform;

public sealed class HeadlessRunnerTests : WorldTest
{
    const string TinyScene = "tests/headless/tiny";
    const string NextScene = "tests/headless/next";

    sealed class FrameCounter : Component
    {
        public int Updates;
        /// <summary>Loads the next scene once this much game time has passed; 0 never.</summary>
        public float LoadNextAt;

        protected internal override void Update()
        {
            Updates++;
            // The pending check stops a second request while a load is waiting, and the scene
            // check stops requests once the switch has happened.
            if (LoadNextAt > 0f && Time.GameTime >= LoadNextAt && !World.Current.Scenes.IsLoadPending
                && SceneManager.ActiveScene == TinyScene)
                SceneManager.LoadScene(NextScene);
        }
    }

    /// <summary>
    /// Filled by the scene factory when the runner loads the tiny scene, so it is null until then.
    /// Static, hence cleared in Dispose so that no test sees another's counter.
    /// </summary>
    static FrameCounter? _counter;

    /// <summary>
    /// xUnit builds a new instance for each test, so both scenes are registered afresh, which also
    /// undoes a test's own version of the tiny scene.
    /// </summary>
    public HeadlessRunnerTests()
    {
        SceneManager.Register(TinyScene, () =>
        {
            _counter = new GameObject("Counter").AddComponent<FrameCounter>();
            // Does nothing but bring the count of living objects to 2.
            new GameObject("Prop");
        });
        SceneManager.Register(NextScene, () => new GameObject("Only"));
    }

    public override void Dispose()
    {
        _counter = null;
        base.Dispose();
    }

    [Fact]
    public void TwoSeconds_RunsEveryFrameWithHooksInOrder()
    {
        var hookFrames = new List<int>();
        var hookTimes = new List<float>();
        int built = 0;
        var summary = HeadlessRunner.Run(new HeadlessOptions
        {
            Scene = TinyScene,
            Seconds = 2f,
            BeforeFrame = (frame, time) => { hookFrames.Add(frame); hookTimes.Add(time); },
            BuildFrame = list =>
            {
                built++;
                list.Ui.Add(new DrawCommand { Kind = DrawKind.Quad });
            },
        });

        // No FrameTime is given, so the default of 1/60 applies: 2 seconds make 120 frames.
        Assert.Equal(120, summary.Frames);
        Assert.Equal(2f, summary.UnscaledSeconds, 3);
        Assert.Equal(2f, summary.GameSeconds, 3);
        Assert.Equal(TinyScene, summary.FinalScene);
        Assert.Equal(2, summary.ObjectsAlive);
        Assert.False(summary.StoppedEarly);
        // The hook adds one command in each of 120 frames. A count of 1 shows that the list is
        // emptied between frames.
        Assert.Equal(1, summary.LastUiCommands);
        Assert.Equal(120, built);
        Assert.Equal(120, _counter!.Updates);
        Assert.Equal(Enumerable.Range(0, 120), hookFrames);
        Assert.Equal(0f, hookTimes[0]);
        // The hook gets the time before its frame, so frame 0 sees 0 and frame 119 sees 119/60,
        // not 2.
        Assert.Equal(119f / 60f, hookTimes[^1], 3);
    }

    /// <summary>
    /// 0.01 seconds is 0.6 of a frame and still runs one. 0.02f is slightly below 0.02, yet 1
    /// second must give 50 frames and not 51. Zero seconds runs none, though the scene is still
    /// loaded, as the counter exists.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.02f, 50)]
    [InlineData(0.5f, 0.1f, 5)]
    [InlineData(0f, 1f / 60f, 0)]
    [InlineData(0.01f, 1f / 60f, 1)]
    public void FrameCount_IsSecondsOverFrameTimeRoundedUp(float seconds, float dt, int frames)
    {
        var summary = HeadlessRunner.Run(new HeadlessOptions { Scene = TinyScene, Seconds = seconds, FrameTime = dt });
        Assert.Equal(frames, summary.Frames);
        Assert.Equal(frames, _counter!.Updates);
    }

    [Fact]
    public void SceneLoadedDuringRun_IsTheFinalScene()
    {
        // Registering the same path again replaces the constructor's factory; this version asks
        // for the next scene at half a second.
        SceneManager.Register(TinyScene, () =>
        {
            _counter = new GameObject("Counter").AddComponent<FrameCounter>();
            _counter.LoadNextAt = 0.5f;
        });
        var summary = HeadlessRunner.Run(new HeadlessOptions { Scene = TinyScene, Seconds = 1f });
        Assert.Equal(NextScene, summary.FinalScene);
        // Only the next scene's object is left, so the switch removed the counter.
        Assert.Equal(1, summary.ObjectsAlive);
        Assert.Equal(60, summary.Frames);
    }

    [Fact]
    public void StopWhen_EndsTheRunEarly()
    {
        var summary = HeadlessRunner.Run(new HeadlessOptions
        {
            Scene = TinyScene,
            Seconds = 10f,
            StopWhen = () => _counter!.Updates >= 30,
        });
        Assert.True(summary.StoppedEarly);
        // The condition is met during frame 30, and that frame is included in the count.
        Assert.Equal(30, summary.Frames);
    }

    [Fact]
    public void TimeScale_SlowsGameTimeButNotFrames()
    {
        // Set before the run starts, so the runner must keep it: 120 frames of real time give 1
        // second of game time.
        Time.TimeScale = 0.5f;
        var summary = HeadlessRunner.Run(new HeadlessOptions { Scene = TinyScene, Seconds = 2f });
        Assert.Equal(120, summary.Frames);
        Assert.Equal(2f, summary.UnscaledSeconds, 3);
        Assert.Equal(1f, summary.GameSeconds, 3);
    }

    /// <summary>
    /// The frame time must be a number above zero, and 0.5 is already too long; the duration must
    /// be finite and not negative. The untouched frame count shows that the check comes before any
    /// step.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(1f, -0.1f)]
    [InlineData(1f, 0.5f)]
    [InlineData(1f, float.NaN)]
    [InlineData(-1f, 0.02f)]
    [InlineData(float.PositiveInfinity, 0.02f)]
    public void BadTiming_IsRejectedBeforeAnyFrame(float seconds, float dt)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() =>
            HeadlessRunner.Run(new HeadlessOptions { Scene = TinyScene, Seconds = seconds, FrameTime = dt }));
        Assert.Equal(0, World.FrameClock.FrameCount);
    }

    [Fact]
    public void UnknownScene_FailsWithItsPath()
    {
        var e = Assert.Throws<InvalidOperationException>(() =>
            HeadlessRunner.Run(new HeadlessOptions { Scene = "tests/headless/missing" }));
        Assert.Contains("tests/headless/missing", e.Message);
    }
}
