/*
 * Pins down the order of work inside one frame. Components, world systems, a coroutine, a posted
 * callback and a tween each write a line to a shared log while the world steps, and the tests
 * compare that log with the declared passes. The last tests check that particles and animation are
 * counted by their own systems, and that a scene replays the same after other work in the same
 * process.
 */
using System.Collections;
using Starwick.Content;
using Starwick.Platform;

namespace Starwick.Tests.Platform;

public class FrameOrderTests : WorldTest
{
    /// <summary>
    /// Static so that systems the world creates by type can write to it too. It outlives a single
    /// test, so each test that reads it clears it first.
    /// </summary>
    static readonly List<string> Log = new();

    sealed class Probe : Component
    {
        protected internal override void Start() => Log.Add("Start");
        protected internal override void FixedUpdate() => Log.Add("FixedUpdate");
        protected internal override void Update() => Log.Add("Update");
        protected internal override void LateUpdate() => Log.Add("LateUpdate");
    }

    // Two game systems declaring passes; touched in either order they must run in declared order.
    sealed class EarlyUpdateSystem : IWorldSystem
    {
        public FramePass Pass => FramePass.Update;
        /// <summary>
        /// The -1 only sorts it among the systems of its pass: the expected log below still has the
        /// components' Update before it.
        /// </summary>
        public int OrderInPass => -1;
        public void Run() => Log.Add("EarlyUpdateSystem");
    }

    sealed class LateTweensSystem : IWorldSystem
    {
        public FramePass Pass => FramePass.Tweens;
        /// <summary>
        /// Shares the Tweens pass with TweenSystem, and 5 places it after that system.
        /// </summary>
        public int OrderInPass => 5;
        public void Run() => Log.Add("LateTweensSystem");
    }

    [Fact]
    public void ThePassesOfAFrame_AreDeclaredOnce_InThisOrder()
    {
        // Compares the whole list, so a pass added, removed or moved must be changed here too.
        Assert.Equal(new[]
        {
            FramePass.Input, FramePass.AsyncAnswers, FramePass.Starts, FramePass.FixedUpdate, FramePass.Physics,
            FramePass.FixedRoutines, FramePass.Update, FramePass.Routines, FramePass.UiEvents, FramePass.Tweens,
            FramePass.Particles, FramePass.Animation, FramePass.LateUpdate, FramePass.Draw, FramePass.EndOfFrame,
        }, World.Passes);
    }

    [Fact]
    public void AFrame_RunsItsPassesAndTheirWork_InTheDeclaredOrder()
    {
        Log.Clear();
        World.PassStarting += p => Log.Add("pass " + p);
        new GameObject("probe").AddComponent<Probe>();
        var host = new GameObject("host").AddComponent<Probe>();
        host.StartCoroutine(Routine());
        World.Post(() => Log.Add("posted"));
        Tweens.DelayedCall(0f, () => Log.Add("tween"));
        // Drops whatever the setup logged, so that the log holds only this one frame.
        Log.Clear();

        // A frame of exactly one fixed step is long enough for FixedUpdate to run.
        World.Step(Time.FixedStep);

        var passes = Log.Where(l => l.StartsWith("pass ", StringComparison.Ordinal)).Select(l => Enum.Parse<FramePass>(l[5..])).ToList();
        Assert.Equal(World.Passes, passes);
        // Two objects carry a Probe and log each callback twice. Distinct keeps the first of each,
        // which leaves the order in which the kinds of work began.
        var work = Log.Where(l => !l.StartsWith("pass ", StringComparison.Ordinal)).Distinct().ToList();
        Assert.Equal(new[] { "posted", "Start", "FixedUpdate", "Update", "routine", "tween", "LateUpdate" }, work);

        static IEnumerator Routine()
        {
            // Waits once, so the line below is logged from the Routines pass of the stepped frame
            // and not from StartCoroutine.
            yield return null;
            Log.Add("routine");
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SystemOrder_DoesNotDependOnWhichWasTouchedFirst(bool tweensFirst)
    {
        // Both branches ask for the same three systems, in opposite orders. The checks after them
        // are shared, so the order of first use must not show.
        if (tweensFirst)
        {
            World.GetSystem<LateTweensSystem>();
            World.GetSystem<TweenSystem>();
            World.GetSystem<EarlyUpdateSystem>();
        }
        else
        {
            World.GetSystem<EarlyUpdateSystem>();
            World.GetSystem<TweenSystem>();
            World.GetSystem<LateTweensSystem>();
        }
        var order = World.Systems.Select(s => s.GetType().Name).ToList();
        Assert.True(order.IndexOf(nameof(EarlyUpdateSystem)) < order.IndexOf(nameof(TweenSystem)));
        Assert.True(order.IndexOf(nameof(TweenSystem)) < order.IndexOf(nameof(LateTweensSystem)));

        Log.Clear();
        Tweens.DelayedCall(0f, () => Log.Add("tween"));
        new GameObject("probe").AddComponent<Probe>();
        World.Step(1f / 60f);
        // FixedUpdate is filtered out because whether a 1/60 second frame reaches a fixed step is
        // not what this test is about.
        Assert.Equal(new[] { "Start", "Update", "EarlyUpdateSystem", "tween", "LateTweensSystem", "LateUpdate" },
            Log.Where(l => l != "FixedUpdate").ToArray());
    }

    [Fact]
    public void ParticlesAndAnimation_RunInTheirOwnPasses_NotAmongGameUpdates()
    {
        var go = new GameObject("fx");
        go.AddComponent<ParticleEmitter>();
        go.AddComponent<Animator>();
        Run(1);
        Assert.Equal(1, World.GetSystem<ParticleSystemRunner>().Count);
        Assert.Equal(1, World.GetSystem<AnimationSystem>().Count);
        // Deactivating the object must take its components out of both systems at once, with no
        // frame run in between.
        go.SetActive(false);
        Assert.Equal(0, World.GetSystem<ParticleSystemRunner>().Count);
        Assert.Equal(0, World.GetSystem<AnimationSystem>().Count);
    }

    [Fact]
    public void ASceneWithParticles_ReplaysTheSame_AfterAnotherRunInTheSameProcess()
    {
        GameBoot.Register();
        string first = RunDemo();
        // Something else happens in between: other emitters are made and run.
        World.Reset();
        // Makes and runs an unrelated emitter between the two runs. If emitters drew on random
        // state or a counter that survives World.Reset, the second run would start from other
        // values and its string would differ.
        var other = new GameObject("other").AddComponent<ParticleEmitter>();
        other.Play(false);
        Run(30);
        World.Reset();
        string second = RunDemo();
        Assert.Equal(first, second);
    }

    /// <summary>
    /// Runs the demo scene for 90 frames, 1.5 seconds, and turns the first point of each world draw
    /// command into text with four decimals. The number and order of the commands therefore count
    /// as well as their positions.
    /// </summary>
    string RunDemo()
    {
        World.Current.Scenes.LoadNow(DemoScene.Path);
        for (int i = 0; i < 90; i++) World.Current.Step(1f / 60f);
        var list = new DrawList();
        FrameBuilder.Build(list);
        return string.Join(";", list.World.Select(c => $"{c.P0.X:0.0000},{c.P0.Y:0.0000}"));
    }
}
