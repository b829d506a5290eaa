using System.Numerics;
using Starwick.Platform;

namespace Starwick.Tests.Platform;

public sealed class SkeletalTests : WorldTest
{
    readonly SkeletalFactory _factory = new();

    Armature Build()
    {
        _factory.AddSkeletonData(SkeletalFixture.Data(), "fx");
        _factory.AddTextureAtlas(SkeletalFixture.MakeAtlas(), "fx");
        return _factory.BuildArmature("Fx", "fx")!;
    }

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
        Assert.Equal(["root", "arm", "hand"], data.Bones.Select(b => b.Name));
        Assert.Equal(["Wave", "Once", "Still"], data.AnimationNames);
        Assert.Equal("Wave", data.DefaultAnimation);
        Assert.Equal(0.5f, data.Slots[1].Color.A);
        Assert.Equal(-1, data.Slots[2].DisplayIndex);

        var a = Build();
        var (arm, armRot) = Pose(a, "arm");
        Near(10f, arm.X);
        Near(-5f, arm.Y);
        Near(30f, armRot);
        // The hand follows the arm's turn: 4 px along a 30° arm.
        var (hand, _) = Pose(a, "hand");
        Near(10f + 4f * MathF.Cos(MathF.PI / 6f), hand.X);
        Near(-5f + 4f * MathF.Sin(MathF.PI / 6f), hand.Y);
        Assert.Equal([0, 1, 2], a.DrawOrder.ToArray());
        Assert.Equal(0.5f, a.GetSlotColor(1).A);
    }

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
        Near(slotRed, c.A);
        Assert.Equal(frontDisplay, a.GetDisplayIndex(2));
        Assert.Equal(order, a.DrawOrder.ToArray());
    }

    [Theory]
    [InlineData(1, 0.5f, true, 1)]
    [InlineData(2, 0.5f, false, 1)]
    [InlineData(2, 0.9f, true, 2)]
    [InlineData(0, 5f, false, 12)]
    public void PlayCounts_CompleteAfterTheirPasses(int playTimes, float seconds, bool completed, int passes)
    {
        var a = Build();
        var state = a.Animation.Play("Once", 0f, playTimes)!;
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
        Near(0.5f, wave.Weight);
        Near(0.5f, still.Weight);
        // Half of Wave at 0.35 s (x + 3.5) and half of the setup pose.
        Near(10f + 0.5f * 3.5f, Pose(a, "arm").pos.X);
        a.AdvanceTime(0.15f);
        Assert.Equal([still], a.Animation.States);
        Near(10f, Pose(a, "arm").pos.X);
    }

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
        Near(10f, Pose(a, "arm").pos.X);
        Time.TimeScale = 1f;
        Run(6, 0.05f);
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
        Assert.Equal(0.25f, list.World[0].Tint.A, 3);
        Assert.True(a.Renderer.GetWorldBounds(out var right));
        a.Display!.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        Assert.True(a.Renderer.GetWorldBounds(out var left));
        Assert.Equal(-right.XMax, left.X, 3);
    }
}
