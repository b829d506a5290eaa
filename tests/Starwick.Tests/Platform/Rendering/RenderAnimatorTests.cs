/*
 * Checks sprite animation: how clips advance, loop, hold or hand over to another state, and when
 * their events call methods. MakeRig builds one object with a renderer, an animator and an
 * EventLog, and the tests either step the world or call Advance directly to move time. Sprite
 * names carry the clip and frame number, so an assertion on the name shows which frame is on
 * screen. EventLog records the calls that clip events make on the same object.
 */
using Starwick.Platform;

namespace Starwick.Tests.Platform;

public class RenderAnimatorTests : RenderTest
{
    /// <summary>
    /// Clip events find these methods by the name given to AddEvent, so renaming one here means
    /// changing that string too.
    /// </summary>
    sealed class EventLog : Component
    {
        public readonly List<string> Calls = new();
        /// <summary>
        /// State to enter from OnSwitch; while null, the event is only logged.
        /// </summary>
        public string? PlayOnStep;

        /// <summary>
        /// Logs the frame at the moment of the call, which shows that the event fires on its own
        /// frame and not at the end of a long step.
        /// </summary>
        void OnStep() => Calls.Add("step@" + GetComponent<Animator>()!.CurrentFrame);
        void OnLand(object? arg) => Calls.Add("land:" + arg);

        void OnSwitch()
        {
            Calls.Add("switch");
            if (PlayOnStep != null) GetComponent<Animator>()!.Play(PlayOnStep);
        }
    }

    Sprite[] Frames(string prefix, int n)
    {
        var frames = new Sprite[n];
        for (int i = 0; i < n; i++) frames[i] = MakeSprite(name: prefix + i);
        return frames;
    }

    /// <summary>Walk loops 4 frames, Jump plays 3 then goes to Idle, Death holds its last of 3; all at 10 fps.</summary>
    (Animator anim, SpriteRenderer sprite, EventLog log) MakeRig(Action<AnimatorController>? extra = null)
    {
        // Idle is added first, and it is the state the controller starts in.
        var controller = new AnimatorController("Rig")
            .AddState("Idle", new AnimationClip("idle", Frames("idle", 2), 10f))
            .AddState("Walk", new AnimationClip("walk", Frames("walk", 4), 10f))
            .AddState("Jump", new AnimationClip("jump", Frames("jump", 3), 10f).Then("Idle"))
            .AddState("Death", new AnimationClip("death", Frames("death", 3), 10f, loop: false));
        // Runs before the animator gets the controller, so added events and states are there from
        // the start.
        extra?.Invoke(controller);
        var go = new GameObject("rig");
        var sprite = go.AddComponent<SpriteRenderer>();
        var anim = go.AddComponent<Animator>();
        var log = go.AddComponent<EventLog>();
        // Assigned last: this enters the default state and shows its first frame without waiting
        // for a step.
        anim.Controller = controller;
        return (anim, sprite, log);
    }

    [Fact]
    public void Controller_EntersItsDefaultStateAndShowsTheFirstFrame()
    {
        var (anim, sprite, _) = MakeRig();
        Assert.Equal("Idle", anim.CurrentStateName);
        Assert.Equal("idle0", sprite.Sprite!.Name);
    }

    /// <summary>
    /// Walk lasts 0.4 s, so 0.95 s is 2.375 passes and shows frame 9 % 4 = 1. Jump ends at 0.3 s
    /// and hands the rest over: after 0.35 s, Idle is 0.05 s into its 0.2 s, or 0.25. Death stops
    /// at 1. The times fall in the middle of a frame, so rounding cannot tip the result.
    /// </summary>
    [Theory]
    [InlineData("Walk", 0.25f, "Walk", "walk2", 0.625f)]
    [InlineData("Walk", 0.45f, "Walk", "walk0", 1.125f)]
    [InlineData("Walk", 0.95f, "Walk", "walk1", 2.375f)]
    [InlineData("Jump", 0.25f, "Jump", "jump2", 0.8333f)]
    [InlineData("Jump", 0.35f, "Idle", "idle0", 0.25f)]
    [InlineData("Jump", 0.45f, "Idle", "idle1", 0.75f)]
    [InlineData("Death", 0.25f, "Death", "death2", 0.8333f)]
    [InlineData("Death", 5f, "Death", "death2", 1f)]
    public void Clip_LoopsHoldsOrHandsOver(string state, float seconds, string expectedState, string expectedSprite, float normalized)
    {
        var (anim, sprite, _) = MakeRig();
        anim.Play(state);
        Run(1, 0f); // start point
        // Rounded, because a quotient such as 0.45 / 0.05 may land just under 9 and a cast alone
        // would lose a step.
        int steps = (int)MathF.Round(seconds / 0.05f);
        for (int i = 0; i < steps; i++) World.Step(0.05f);

        Assert.Equal(expectedState, anim.CurrentStateName);
        Assert.Equal(expectedSprite, sprite.Sprite!.Name);
        Assert.Equal(normalized, anim.NormalizedTime, 0.005f);
    }

    [Fact]
    public void Play_TakesEffectAtOnce_AndWithoutRestartKeepsTheTime()
    {
        var (anim, sprite, _) = MakeRig();
        anim.Play("Walk");
        Assert.True(anim.IsCurrentStateName("Walk"));
        Assert.Equal("walk0", sprite.Sprite!.Name);

        // 0.25 s of a 0.4 s clip is 0.625, the time that the call without restart must keep.
        anim.Advance(0.25f);
        anim.Play("Walk", restart: false);
        Assert.Equal("walk2", sprite.Sprite!.Name);
        Assert.Equal(0.625f, anim.NormalizedTime, 3);

        anim.Play("Walk");
        Assert.Equal("walk0", sprite.Sprite!.Name);
        Assert.Equal(0f, anim.NormalizedTime);

        // An unknown state name is ignored and the current state goes on.
        anim.Play("NoSuchState");
        Assert.True(anim.IsInState("Walk"));
    }

    [Fact]
    public void TimeScaleZero_DisabledAndSpeedZero_Freeze()
    {
        var (anim, sprite, _) = MakeRig();
        anim.Play("Walk");
        Run(1, 0f);

        Time.TimeScale = 0f;
        RunSeconds(1f);
        Assert.Equal("walk0", sprite.Sprite!.Name);
        // Each cause of a freeze is undone before the next one is tried, so every check covers one
        // cause alone.
        Time.TimeScale = 1f;

        anim.Enabled = false;
        RunSeconds(1f);
        Assert.Equal("walk0", sprite.Sprite!.Name);
        anim.Enabled = true;

        anim.Speed = 0f;
        RunSeconds(1f);
        Assert.Equal("walk0", sprite.Sprite!.Name);

        anim.Speed = 2f;
        // Three steps of 0.05 s at double speed make 0.3 s, where frame 3 begins.
        for (int i = 0; i < 3; i++) World.Step(0.05f);
        Assert.Equal("walk3", sprite.Sprite!.Name);
    }

    [Fact]
    public void Event_CallsTheMethodOncePerPass()
    {
        // The event is put on the clip itself, so it fires whenever that clip reaches frame 2.
        var (anim, _, log) = MakeRig(c => c.GetClip("Walk")!.AddEvent(2, "OnStep"));
        anim.Play("Walk");
        Run(1, 0f);

        for (int i = 0; i < 19; i++) World.Step(0.05f); // 0.95 s: frame 2 reached at 0.2 and 0.6
        Assert.Equal(new[] { "step@2", "step@2" }, log.Calls);

        log.Calls.Clear();
        anim.Play("Walk");
        anim.Advance(0.35f); // one long step passes frame 2: still once
        Assert.Single(log.Calls);
    }

    [Fact]
    public void Event_OnAClipThatHolds_FiresOnceWithItsArgument()
    {
        var (anim, _, log) = MakeRig(c => c.GetClip("Death")!.AddEvent(2, "OnLand", "dust"));
        anim.Play("Death");
        // Far longer than the 0.3 s clip: holding the last frame must not fire its event again.
        RunSeconds(2f);
        Assert.Equal(new[] { "land:dust" }, log.Calls);
    }

    [Fact]
    public void Event_AtFrameZero_FiresOnEachRestart()
    {
        var (anim, _, log) = MakeRig(c => c.GetClip("Jump")!.AddEvent(0, "OnStep"));
        anim.Play("Jump");
        anim.Advance(0.01f);
        anim.Play("Jump");
        anim.Advance(0.01f);
        anim.Play("Jump", restart: false);
        anim.Advance(0.01f);
        // Three plays but only two restarts; the call without restart does not pass frame 0 again.
        Assert.Equal(2, log.Calls.Count);
    }

    [Fact]
    public void Event_ThatChangesState_EndsThePass()
    {
        var (anim, _, log) = MakeRig(c => c.GetClip("Walk")!.AddEvent(1, "OnSwitch").AddEvent(2, "OnStep"));
        log.PlayOnStep = "Death";
        anim.Play("Walk");
        // This step would pass frames 1 and 2 of Walk. The switch on frame 1 drops the second
        // event, and the remaining time is not carried into Death, unlike the handover at the end
        // of Jump.
        anim.Advance(0.35f);
        Assert.Equal(new[] { "switch" }, log.Calls);
        Assert.Equal("Death", anim.CurrentStateName);
        Assert.Equal(0f, anim.NormalizedTime);
    }

    [Fact]
    public void ClipWithoutSprites_RunsEventsAndLeavesTheSpriteAlone()
    {
        // With no sprites to count, FrameCount gives the clip its length: five frames at 10 fps,
        // so 0.45 s lies in frame 4.
        var (anim, sprite, log) = MakeRig(c => c.AddState("Armature", new AnimationClip("arm", framesPerSecond: 10f) { FrameCount = 5 }.AddEvent(4, "OnStep")));
        var before = sprite.Sprite;
        anim.Play("Armature");
        anim.Advance(0.45f);
        Assert.Same(before, sprite.Sprite);
        Assert.Equal(new[] { "step@4" }, log.Calls);
    }

    [Fact]
    public void Controller_LoadsByPath()
    {
        var controller = new AnimatorController("Bullet").AddState("Fly", new AnimationClip("fly", Frames("fly", 2)));
        RenderAssets.RegisterController("Particles/RenderTest/Bullet", controller);
        var anim = new GameObject("b").AddComponent<Animator>();
        anim.Controller = Resources.Load<AnimatorController>("Particles/RenderTest/Bullet");
        Assert.Equal("Fly", anim.CurrentStateName);
        // Takes the controller out of the shared registry again, so later tests do not find it.
        Resources.Unregister<AnimatorController>("Particles/RenderTest/Bullet");
    }
}
