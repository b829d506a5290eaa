/*
 * Tests skeletal animation from the JSON reader through playback to draw commands. Most tests
 * build the "Fx" armature from SkeletalFixture, play an animation by name, advance time by hand
 * and compare bone poses, weights or slots with values worked out from the keys. Wave lasts 10
 * frames at 10 frames a second, so a time in seconds is also its progress from 0 to 1. The last
 * test reads a second skeleton that holds display kinds the reader leaves out.
 */
using System.Numerics;
using Starwick.Platform;

namespace Starwick.Tests.Platform;

public sealed class SkeletalTests : WorldTest
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so skeletons added in one test are
    /// not seen by another.
    /// </summary>
    readonly SkeletalFactory _factory = new();

    /// <summary>
    /// Skeleton and atlas go in under the same name, "fx", and both come before BuildArmature,
    /// which is asked for "Fx" under that name.
    /// </summary>
    Armature Build()
    {
        _factory.AddSkeletonData(SkeletalFixture.Data(), "fx");
        _factory.AddTextureAtlas(SkeletalFixture.MakeAtlas(), "fx");
        return _factory.BuildArmature("Fx", "fx")!;
    }

    /// <summary>
    /// Fails at once when the bone is unknown, so a misspelt name cannot pass as a pose of zeros.
    /// The rotation is in degrees.
    /// </summary>
    static (Vector2 pos, float rot) Pose(Armature a, string bone)
    {
        Assert.True(a.TryGetBonePose(bone, out var p, out float r, out _));
        return (p, r);
    }

    static void Near(float expected, float actual) => Assert.InRange(actual, expected - 1e-3f, expected + 1e-3f);

    [Fact]
    public void Reader_KeepsSetupPose_ParentsFirst_DefaultAction()
    {
        var data = SkeletalFixture.Data().Armatures[0];
        // The JSON lists the hand before the arm, its parent. The reader must reorder them, so
        // that a parent's pose is ready before a child builds on it.
        Assert.Equal(["root", "arm", "hand"], data.Bones.Select(b => b.Name));
        Assert.Equal(["Wave", "Once", "Still"], data.AnimationNames);
        Assert.Equal("Wave", data.DefaultAnimation);
        // The file gives colour parts in percent: aM 50 becomes 0.5.
        Assert.Equal(0.5f, data.Slots[1].Color.A);
        Assert.Equal(-1, data.Slots[2].DisplayIndex);

        var a = Build();
        var (arm, armRot) = Pose(a, "arm");
        Near(10f, arm.X);
        Near(-5f, arm.Y);
        Near(30f, armRot);
        // The hand follows the arm's turn: 4 px along a 30° arm.
        var (hand, _) = Pose(a, "hand");
        // In numbers, x = 10 + 3.464 = 13.464 and y = -5 + 2 = -3.
        Near(10f + 4f * MathF.Cos(MathF.PI / 6f), hand.X);
        Near(-5f + 4f * MathF.Sin(MathF.PI / 6f), hand.Y);
        Assert.Equal([0, 1, 2], a.DrawOrder.ToArray());
        Assert.Equal(0.5f, a.GetSlotColor(1).A);
    }

    /// <summary>
    /// At 0.25 s Wave is at frame 2.5. The arm's offsets add to its setup pose: x = 10 + 10 × 0.25
    /// = 12.5 and y = -5 + 4 × 0.25 = -4. The rotation key is half through its 5 frames, so 30 + 30
    /// = 60 degrees. From frame 5 the rotation holds at 30 + 60 = 90, and slot 0 moves two places
    /// on, which turns 0, 1, 2 into 1, 2, 0.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 12.5f, -4f, 60f, 0.75f, -1, new[] { 0, 1, 2 })]
    [InlineData(0.5f, 15f, -3f, 90f, 0.5f, 0, new[] { 1, 2, 0 })]
    [InlineData(0.75f, 17.5f, -2f, 90f, 0.25f, 0, new[] { 1, 2, 0 })]
    public void Reader_TweensKeysAndStepsDisplaysAndDrawOrder(float seconds, float armX, float armY, float armRot, float slotRed, int frontDisplay, int[] order)
    {
        var a = Build();
        a.Animation.Play("Wave", 0f);
        a.AdvanceTime(seconds);
        var (arm, rot) = Pose(a, "arm");
        Near(armX, arm.X);
        Near(armY, arm.Y);
        Near(armRot, rot);
        var c = a.GetSlotColor(1);
        Near(slotRed, c.R);
        // The animated alpha replaces the setup value of 0.5. Multiplying the two would give 0.375
        // in the first row, not 0.75.
        Near(slotRed, c.A);
        Assert.Equal(frontDisplay, a.GetDisplayIndex(2));
        Assert.Equal(order, a.DrawOrder.ToArray());
    }

    /// <summary>
    /// One pass of Once takes 4 frames, or 0.4 s. After 0.5 s one pass is over, and two are over
    /// after 0.9 s. A count of 0 loops without end: 5 / 0.4 = 12.5, so 12 passes are complete and
    /// the state still plays.
    /// </summary>
    [Theory]
    [InlineData(1, 0.5f, true, 1)]
    [InlineData(2, 0.5f, false, 1)]
    [InlineData(2, 0.9f, true, 2)]
    [InlineData(0, 5f, false, 12)]
    public void PlayCounts_CompleteAfterTheirPasses(int playTimes, float seconds, bool completed, int passes)
    {
        var a = Build();
        var state = a.Animation.Play("Once", 0f, playTimes)!;
        // Advances in steps of 0.05 s. The small margin keeps rounding in t from adding a step too
        // many: 0.5 s takes ten.
        for (float t = 0f; t < seconds - 1e-4f; t += 0.05f) a.AdvanceTime(0.05f);
        Assert.Equal(completed, a.Animation.IsCompleted);
        Assert.Equal(passes, state.CurrentPlayTimes);
        Assert.Equal(!completed, state.IsPlaying);
    }

    [Fact]
    public void CrossFade_BlendsWeights_ThenDropsTheOldState()
    {
        var a = Build();
        var wave = a.Animation.Play("Wave", 0f)!;
        a.AdvanceTime(0.25f);
        var still = a.Animation.Play("Still", 0.2f)!;
        a.AdvanceTime(0.1f);
        // 0.1 s into a fade of 0.2 s, so each state has half the weight.
        Near(0.5f, wave.Weight);
        Near(0.5f, still.Weight);
        // Half of Wave at 0.35 s (x + 3.5) and half of the setup pose.
        Near(10f + 0.5f * 3.5f, Pose(a, "arm").pos.X);
        // The fade is now 0.25 s old and over, so Wave leaves the list. Still has no keys, which
        // puts the arm back at its setup x of 10.
        a.AdvanceTime(0.15f);
        Assert.Equal([still], a.Animation.States);
        Near(10f, Pose(a, "arm").pos.X);
    }

    /// <summary>
    /// A negative fade-in asks for the data's own time, or the default when it has none; zero gives
    /// full weight at once. The first two rows stop halfway through the fade: 0.1 of 0.2 s and 0.15
    /// of 0.3 s.
    /// </summary>
    [Theory]
    [InlineData("Once", -1f, 0.1f, 0.5f)]   // the data's own 0.2 s
    [InlineData("Still", -1f, 0.15f, 0.5f)] // none in the data: 0.3 s
    [InlineData("Still", 0f, 0f, 1f)]
    public void FadeIn_FromCallerDataOrDefault(string name, float fadeIn, float after, float weight)
    {
        var a = Build();
        var s = a.Animation.Play(name, fadeIn)!;
        a.AdvanceTime(after);
        Near(weight, s.Weight);
    }

    [Fact]
    public void Seek_ShowsAStoppedPose_AndDropsOthers()
    {
        var a = Build();
        a.Animation.Play("Once", 0.2f);
        a.Animation.Play("Still", 0.2f);
        var s = a.Animation.GotoAndStopByProgress("Wave", 0.25f)!;
        // A full second would carry a playing Wave round its loop. The stopped state must stay at
        // a quarter of the way, x = 12.5, and both states that were fading in must be gone.
        a.AdvanceTime(1f);
        Assert.Single(a.Animation.States);
        Assert.False(s.IsPlaying);
        Near(12.5f, Pose(a, "arm").pos.X);
    }

    [Fact]
    public void Stop_HoldsThePose_UnknownNameKeepsTheAnimation()
    {
        var a = Build();
        a.Animation.Play("Wave", 0f);
        a.AdvanceTime(0.25f);
        a.Animation.Stop();
        a.AdvanceTime(0.5f);
        // Still the pose of 0.25 s: a stopped state keeps its weight and its place, and the
        // armature does not fall back to the setup pose.
        Near(12.5f, Pose(a, "arm").pos.X);
        Assert.Null(a.Animation.Play("Nope"));
        Assert.Equal("Wave", a.Animation.LastAnimationName);
    }

    [Fact]
    public void EmptyArmature_AcceptsAnyName()
    {
        var a = _factory.BuildEmpty("missing");
        var loop = a.Animation.Play("Anything", -1f, 0)!;
        var once = a.Animation.Play("Other", 0f, 1)!;
        a.AdvanceTime(0.1f);
        Assert.Equal("Other", once.Name);
        // Without data there is no length to play through, so the one-pass state is complete after
        // a short step, while the endless one is not.
        Assert.True(once.IsCompleted);
        Assert.False(loop.IsCompleted);
        Assert.False(a.Renderer!.GetWorldBounds(out _));
    }

    [Fact]
    public void WorldClock_FreezesAtTimeScaleZero_AndLeavesRemovedArmatures()
    {
        var a = Build();
        var clock = World.GetSystem<SkeletalClockSystem>().Clock;
        clock.Add(a);
        a.Animation.Play("Wave", 0f);
        Time.TimeScale = 0f;
        Run(10);
        // No game time passes at scale zero, so the arm stays where Wave begins.
        Near(10f, Pose(a, "arm").pos.X);
        Time.TimeScale = 1f;
        Run(6, 0.05f);
        // Six frames of 0.05 s make 0.3 s, and 10 + 10 × 0.3 = 13. After the removal, further
        // frames must leave it there.
        Near(13f, Pose(a, "arm").pos.X);
        clock.Remove(a);
        Assert.Equal(0, clock.Count);
        Run(4, 0.05f);
        Near(13f, Pose(a, "arm").pos.X);
    }

    [Fact]
    public void Renderer_DrawsSlotsInDrawOrder_MirroredByNegativeScale()
    {
        var a = Build();
        a.Animation.Play("Wave", 0f);
        a.AdvanceTime(0.5f);
        var list = new DrawList();
        a.Renderer!.Color = new Color(1f, 1f, 1f, 0.5f);
        a.Renderer.AppendDrawCommands(list);
        // Slot 1 (arm) shows at half its colour, the front slot now shows, slot 0 moved to the front.
        Assert.Equal(3, list.World.Count);
        // The first command is slot 1, since the order is now 1, 2, 0. Its alpha of 0.5 times the
        // renderer's 0.5 gives 0.25.
        Assert.Equal(0.25f, list.World[0].Tint.A, 3);
        Assert.True(a.Renderer.GetWorldBounds(out var right));
        a.Display!.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        Assert.True(a.Renderer.GetWorldBounds(out var left));
        // Mirrored about x = 0, the old right edge becomes the new left edge with its sign
        // changed.
        Assert.Equal(-right.XMax, left.X, 3);
    }

    // Slot "body" shows an image; "face" a mesh (its region exists, so drawing it as an image would show a rectangle);
    // "hat" a nested armature, then the image "a" from frame 5; "hit" a bounding box. One IK constraint, one curved key.
    const string MixedDisplays = """
    {"frameRate":10,"name":"mixed","armature":[{"name":"Mixed",
      "bone":[{"name":"root"},{"name":"head","parent":"root","transform":{"y":-8}}],
      "slot":[{"name":"body","parent":"root"},{"name":"face","parent":"head"},{"name":"hat","parent":"head"},{"name":"hit","parent":"root"}],
      "ik":[{"name":"reach","bone":"head","target":"root"}],
      "skin":[{"slot":[
        {"name":"body","display":[{"name":"a"}]},
        {"name":"face","display":[{"type":"mesh","name":"b","width":4,"height":4,"vertices":[0,0,4,0,4,4],"uvs":[0,0,1,0,1,1],"triangles":[0,1,2]}]},
        {"name":"hat","display":[{"type":"armature","name":"Cap"},{"name":"a"}]},
        {"name":"hit","display":[{"type":"boundingBox","name":"box","subType":"rectangle"}]}]}],
      "animation":[{"name":"Nod","duration":10,"playTimes":0,
        "bone":[{"name":"head","rotateFrame":[{"duration":10,"curve":[0.5,0,0.5,1],"rotate":0},{"duration":0,"rotate":40}]}],
        "slot":[{"name":"hat","displayFrame":[{"duration":5,"value":0},{"duration":5,"value":1}]}]}]}]}
    """;

    [Fact]
    public void Reader_SkipsMeshArmatureAndBoxDisplays_InPlace_WithOneWarningNamingWhatItSkipped()
    {
        var warnings = new List<string>();
        Log.Sink = (level, message) => { if (level == LogLevel.Warning) warnings.Add(message); };
        var data = SkeletalFactory.ParseSkeletonData(MixedDisplays)!;
        var warning = Assert.Single(warnings);
        foreach (var named in new[] { "\"mixed\"", "1 mesh display(s) (\"b\")", "1 armature display(s) (\"Cap\")", "1 bounding box(es) (\"box\")",
                     "1 IK constraint(s) (\"reach\")", "1 curved key(s), played straight (\"Nod\")" })
            Assert.Contains(named, warning);

        _factory.AddSkeletonData(data, "mixed");
        _factory.AddTextureAtlas(SkeletalFixture.MakeAtlas(), "mixed");
        var a = _factory.BuildArmature("Mixed", "mixed")!;
        a.Animation.Play("Nod", 0f);
        var list = new DrawList();
        a.AdvanceTime(0.25f);
        a.Renderer!.AppendDrawCommands(list);
        // Only the body's image: the mesh, the nested armature and the box draw nothing.
        Assert.Single(list.World);
        // The curved key plays straight: a quarter of the way at a quarter of the time.
        Assert.True(a.TryGetBonePose("head", out _, out float rot, out _));
        // A quarter of the 40 degree turn is 10.
        Near(10f, rot);

        // The hat's second display keeps its index behind the skipped armature and shows from frame 5.
        a.AdvanceTime(0.5f);
        // The time is now 0.75 s, or frame 7.5. AppendDrawCommands adds to what the list holds, so
        // the commands from before are cleared first.
        list.Clear();
        a.Renderer.AppendDrawCommands(list);
        Assert.Equal(2, list.World.Count);
    }
}
