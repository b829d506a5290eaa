/*
 * Drives skeletal sprites through simulated frames and checks what they leave behind on the
 * armature, the shared skeletal clock and the sprite renderer that carries them. The constructor
 * registers content, a fixture skeleton folder and a main camera, and xUnit repeats it for each
 * test because it makes a fresh instance. Spawn then builds a rig and runs one frame, after which
 * the tests use its Armature. The later tests go through the animator facades, and the last one
 * measures allocations over whole frames including draw list building.
 */
using System.Numerics;
using Starwick.Actors;
using Starwick.Content;
using Starwick.Platform;
using Starwick.Tests.Platform;

namespace Starwick.Tests.Actors;

public sealed class DragonBonesSpriteTests : WorldTest
{
    const string Folder = "Test/Fx/DragonBones";

    public DragonBonesSpriteTests()
    {
        GameBoot.Register();
        // The tests that use this folder play clips named "Wave", "Still" and "Once", so the
        // fixture has to keep those names.
        SkeletalFixture.RegisterFolder(Folder);
        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.AddComponent<Camera>().OrthographicSize = 5f;
    }

    /// <summary>
    /// Looked up through World.Current on each read, so it follows the world of the running test
    /// instead of holding on to an earlier one.
    /// </summary>
    static WorldClock Clock => World.Current.GetSystem<SkeletalClockSystem>().Clock;

    /// <summary>
    /// The path is set after the component is added but before the first frame runs, so that frame
    /// can build the armature from it. Callers use Armature straight after this returns, which is
    /// why Run(1) belongs here.
    /// </summary>
    DragonBonesSprite Spawn(string folder = Folder, Vector2 at = default, string tag = "Untagged")
    {
        var go = new GameObject("Rigged") { Tag = tag };
        go.Transform.Position = new Vector3(at, 0f);
        go.AddComponent<SpriteRenderer>();
        var s = go.AddComponent<DragonBonesSprite>();
        s.DragonBonesPath = folder;
        Run(1);
        return s;
    }

    [Fact]
    public void MissingFolder_GivesAnArmatureThatPlaysAnyName()
    {
        var s = Spawn("Nothing/Here/DragonBones");
        Assert.NotNull(s.Armature);
        s.PlayOnce("Jump", "Idle");
        // Three frames are enough to reach "Idle": with no skeleton data, the "Jump" request ends
        // almost at once and hands over to its follow-up.
        Run(3);
        Assert.Equal("Idle", s.GetLastAnimation());
        Assert.Equal("Idle", s.Armature!.Animation.LastAnimationName);
        // Nothing is asserted after these calls. They pass by not throwing, either at once or
        // during the ten frames that follow.
        s.PlayAnimationProgress("Death", 0.5f);
        s.HitFlash(Color.White, 0.1f);
        Run(10);
    }

    [Fact]
    public void LoopRequest_IgnoresTheRunningLoop_UntilStoppedOrReactivated()
    {
        var s = Spawn();
        s.PlayAnimationLoop("Wave");
        var first = s.Armature!.Animation.LastAnimationState;
        s.PlayAnimationLoop("Wave");
        // Object identity is the proof here: a restarted loop would have produced a different
        // state object.
        Assert.Same(first, s.Armature.Animation.LastAnimationState);
        s.StopAnimation();
        // After a stop the remembered name is the text "null", not a null reference, so callers
        // must compare against the string.
        Assert.Equal("null", s.GetLastAnimation());
        Assert.False(s.Armature.Animation.IsPlaying);
        s.PlayAnimationLoop("Wave");
        Assert.True(s.Armature.Animation.IsPlaying);
        var second = s.Armature.Animation.LastAnimationState;
        // Deactivating also forgets which loop was running, so the same request now starts a new
        // state instead of being ignored.
        s.ActivateArmature(false);
        s.PlayAnimationLoop("Wave");
        Assert.NotSame(second, s.Armature.Animation.LastAnimationState);
    }

    /// <summary>
    /// Uninterrupted, "Once" ends and "Wave" follows. When a second PlayOnce arrives after five
    /// frames, its own follow-up "Still" replaces the pending "Wave".
    /// </summary>
    [Theory]
    [InlineData(false, "Wave")]
    [InlineData(true, "Still")]
    public void PlayOnceThen_PlaysNext_UnlessAnotherRequestCame(bool interrupt, string expected)
    {
        var s = Spawn();
        s.PlayOnce("Once", "Wave");
        Run(5);
        if (interrupt) s.PlayOnce("Once", "Still");
        RunSeconds(1f);
        Assert.Equal(expected, s.GetLastAnimation());
        Assert.Equal(expected, s.Armature!.Animation.LastAnimationName);
        // A plain PlayAnimation has to cancel a pending follow-up too. If it did not, "Wave" would
        // take over from "Still" within the second that follows.
        s.PlayOnce("Once", "Wave");
        s.PlayAnimation("Still");
        RunSeconds(1f);
        Assert.Equal("Still", s.Armature.Animation.LastAnimationName);
    }

    [Fact]
    public void Carrier_FlipsSortsAndColoursTheArmature()
    {
        var s = Spawn();
        // The z of 0 is deliberate input: the armature must still come out with z 1. FlipX shows
        // up as a negated x, so 0.8 becomes -0.8.
        s.Scale = new Vector3(0.8f, 0.7f, 0f);
        var carrier = s.GetComponent<SpriteRenderer>()!;
        carrier.FlipX = true;
        carrier.SortingOrder = 7;
        carrier.Color = new Color(1f, 0f, 0f, 1f);
        // The armature picks up the carrier's flip, order and colour during a frame, so the checks
        // need this one to pass first.
        Run(1);
        var arm = s.GetArmatureObject()!;
        Assert.Equal("Armature", arm.Name);
        Assert.Equal(new Vector3(-0.8f, 0.7f, 1f), arm.Transform.LocalScale);
        var r = arm.GetComponent<ArmatureRenderer>()!;
        Assert.Equal(7, r.SortingOrder);
        Assert.Equal(carrier.Color, r.Color);
        Assert.Null(carrier.Sprite);
    }

    /// <summary>
    /// At x = 40 the rig is out of view. It is still on the clock after 0.5 s, and by 1.5 s it has
    /// been dropped, unless it is tagged "Player" or moved back to the origin in between.
    /// </summary>
    [Theory]
    [InlineData("Untagged", false, false)]
    [InlineData("Player", false, true)]
    [InlineData("Untagged", true, true)]
    public void OffScreen_LeavesTheClockAfterOneSecond(string tag, bool comeBack, bool onClock)
    {
        var s = Spawn(at: new Vector2(40f, 0f), tag: tag);
        RunSeconds(0.5f);
        Assert.True(Clock.Contains(s.Armature!));
        if (comeBack) s.Transform.Position = Vector3.Zero;
        RunSeconds(1f);
        Assert.Equal(onClock, Clock.Contains(s.Armature!));
    }

    [Fact]
    public void Factory_SharesAParse_UntilTheCacheIsCleared()
    {
        var a = Spawn();
        var b = Spawn();
        Assert.Same(a.Armature!.Data, b.Armature!.Data);
        Assert.Equal(1, DragonBonesFactory.Instance.CachedCount);
        // Clearing the cache affects later spawns only. The first rig keeps the data it already
        // holds, so the third one must show a different object.
        DragonBonesFactory.Instance.ClearArmatureCache();
        var c = Spawn();
        Assert.NotSame(a.Armature.Data, c.Armature!.Data);
        Assert.Equal(3, Clock.Count);
        GameObject.Destroy(a.GameObject);
        // The destroyed rig's armature leaves the clock by the end of this frame, taking the count
        // from 3 to 2.
        Run(1);
        Assert.Equal(2, Clock.Count);
    }

    [Fact]
    public void ZizozeFacade_RestartsStates_AndPausesTheSkeleton()
    {
        var root = new GameObject("Alien");
        var head = new GameObject("HeadRotation");
        head.Transform.SetParent(root.Transform, false);
        var sprite = new GameObject("PlayerSprite");
        sprite.Transform.SetParent(head.Transform, false);
        sprite.AddComponent<SpriteRenderer>();
        var controller = new AnimatorController("alien");
        controller.AddState("Idle", new AnimationClip("Idle") { FrameCount = 12 });
        controller.AddState("Walk", new AnimationClip("Walk") { FrameCount = 12 });
        var machine = sprite.AddComponent<Animator>();
        machine.Controller = controller;
        var skeleton = sprite.AddComponent<DragonBonesSprite>();
        skeleton.DragonBonesPath = Folder;
        // The facade is added last and is given no references, so PivotObject and DBSprite must
        // come from its own search of the hierarchy during the first frame.
        var rig = root.AddComponent<AnimatorZizoze>();
        Run(1);
        Assert.Same(head, rig.PivotObject);
        Assert.Same(skeleton, rig.DBSprite);

        rig.Play("Walk");
        RunSeconds(0.3f);
        rig.Play("Walk");
        // Read without running a frame in between: the second Play has thrown away the 0.3 s of
        // progress and gone back to the start of the state.
        Assert.Equal(0f, machine.NormalizedTime);
        Assert.True(rig.IsCurrentStateName("Walk"));

        skeleton.PlayAnimationLoop("Wave");
        // Pausing takes effect inside the call, on both the Animator and the skeletal clock, so no
        // frame is run before the checks.
        rig.Resume(false);
        Assert.False(machine.Enabled);
        Assert.False(Clock.Contains(skeleton.Armature!));
        rig.Resume(true);
        RunSeconds(0.2f);
        Assert.True(Clock.Contains(skeleton.Armature!));
        // Resuming puts the armature back on the clock but does not continue the old loop. The
        // caller has to request it again, and that request must not be ignored as already running.
        Assert.False(skeleton.Armature!.Animation.IsPlaying);
        skeleton.PlayAnimationLoop("Wave");
        Assert.True(skeleton.Armature.Animation.IsPlaying);
    }

    [Fact]
    public void BaseFacade_DoesNotRestartTheRunningState_AndSheetsIgnoreFlashes()
    {
        var go = new GameObject("Sheet");
        go.AddComponent<SpriteRenderer>();
        var controller = new AnimatorController("sheet");
        controller.AddState("Walk", new AnimationClip("Walk") { FrameCount = 12 });
        var machine = go.AddComponent<Animator>();
        machine.Controller = controller;
        var rig = go.AddComponent<AnimatorSheet>();
        Run(1);
        rig.Play("Walk");
        RunSeconds(0.3f);
        rig.Play("Walk");
        // Unlike the facade in the previous test, this one leaves a running state alone, so the
        // progress from the 0.3 s survives the second Play.
        Assert.True(machine.NormalizedTime > 0f);
        rig.HitFlash(Color.White, 1f);
        rig.Resume(false);
        Assert.False(machine.Enabled);
    }

    [Fact]
    public void ManyFrames_OfPlayingSkeletons_AllocateNothing()
    {
        var sprites = new DragonBonesSprite[3];
        for (int i = 0; i < sprites.Length; i++)
        {
            // The rigs stand at x = -2, 0 and 2, close to the camera, so that they are drawn and
            // stay on the clock.
            sprites[i] = Spawn("Sprites/Zizoze/" + new[] { "Eddie", "Geist", "Buzz" }[i] + "/DragonBones", new Vector2(i * 2f - 2f, 0f));
            sprites[i].PlayAnimation("Walk");
        }
        var list = new DrawList();
        var render = World.GetSystem<RenderSystem>();
        string[] states = ["Walk", "Idle", "Shoot"];
        // Runs complete frames, drawing included. The state index is f / 50 % 3, so frame 0 plays
        // "Walk", 50 "Idle", 100 "Shoot" and 150 "Walk" again.
        void Frames(int n)
        {
            for (int f = 0; f < n; f++)
            {
                // A cross-fade every 50 frames: plays reuse pooled states.
                if (f % 50 == 0)
                    for (int i = 0; i < sprites.Length; i++) sprites[i].PlayAnimation(states[f / 50 % 3]);
                World.Frame(1f / 60f);
                list.Clear();
                render.BuildDrawList(list);
                World.EndFrame();
            }
        }
        // A warm-up: 200 frames pass through all three states, so pools and lists can grow before
        // anything is measured.
        Frames(200);
        // Guards the measurement below, since an empty draw list would make zero allocations
        // meaningless.
        Assert.True(list.World.Count > 10);
        Assert.Equal(0, Allocations.Steady(() => Frames(1000)));
    }
}
