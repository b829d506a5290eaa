/*
 * Covers two things players see in a stage: bodies standing and moving in the body lab, and the
 * bar with health, shield and ammo. The lab test plays the scene on the headless runner for four
 * seconds and then inspects the objects by name. The bar tests make a fresh bar from its template,
 * push numbers into it and read back which child objects are active.
 */
using Starwick.Actors;
using Starwick.Content;
using Starwick.Platform;

namespace Starwick.Tests.Content;

/// <summary>The body lab on the headless host: every body comes to rest on something, the camera follows the walker.</summary>
public class BodyLabSceneTests : WorldTest
{
    [Fact]
    public void BodiesSettle_OnFloorsAndPlatforms_AndTheCameraFollows()
    {
        GameBoot.Register();
        var summary = HeadlessRunner.Run(new HeadlessOptions
        {
            Scene = BodyLabScene.Path,
            Seconds = 4f,
            BuildFrame = FrameBuilder.Build,
        });
        Assert.Equal(BodyLabScene.Path, summary.FinalScene);
        foreach (var name in new[] { "Stander", "Rider", "Slider" })
        {
            var body = GameObject.Find(name)!.GetComponent<CollisionControl2D>()!;
            Assert.True(body.FrameCollisions.below, name + " stands");
            // Standing on something is not enough, as that could be far below the lab; the height
            // must be plausible too.
            Assert.InRange(body.Transform.Position.Y, -0.1f, 8f);
        }
        // Exactly zero: the slider must have stopped by now, not just slowed down.
        Assert.Equal(0f, GameObject.Find("Slider")!.GetComponent<CollisionControl2D>()!.GetVelocity().X);
        var cam = GameObject.Find("Main Camera")!.Transform.Position;
        var walker = GameObject.Find("Walker")!.Transform.Position;
        Assert.True(MathF.Abs(cam.X - walker.X) < 6f, $"camera {cam} walker {walker}");
        Assert.True(summary.LastWorldCommands > 30, $"world commands: {summary.LastWorldCommands}");
    }
}

public class LifebarTests : WorldTest
{
    /// <summary>
    /// Registration comes before the template is loaded, and Init before a test refreshes the
    /// numbers.
    /// </summary>
    static LifebarScript Bar()
    {
        GameBoot.Register();
        var bar = GameObject.Instantiate(Resources.Load<GameObject>(Entity.LifebarPath)!).GetComponent<LifebarScript>()!;
        bar.Init();
        return bar;
    }

    /// <summary>
    /// The health number sits at 0.3 when alone and moves to 0.9 when the shield number is shown.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 0.3f, false)]
    [InlineData(10, 5, 0.9f, true)]
    public void ShieldNumber_ShowsOnlyWithAShield(int hp, int shield, float hpX, bool shieldShown)
    {
        var bar = Bar();
        bar.RefreshDisplayText(hp, shield);
        Assert.Equal(hpX, bar.Transform.Find("HP")!.LocalPosition.X);
        Assert.Equal(shieldShown, bar.Transform.Find("SH")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void ZeroHealth_HidesNumberAndPlate_PositiveShowsThemAgain()
    {
        // One bar goes to zero and back, which proves that hiding is undone by the next positive
        // value.
        var bar = Bar();
        bar.RefreshDisplayText(0, 0);
        Assert.False(bar.Transform.Find("HP")!.GameObject.ActiveSelf);
        Assert.False(bar.Transform.Find("Dim")!.GameObject.ActiveSelf);
        bar.RefreshDisplayText(3, 0);
        Assert.True(bar.Transform.Find("HP")!.GameObject.ActiveSelf);
        Assert.True(bar.Transform.Find("Dim")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void FewerAmmo_KeepsThePips_InactiveBeyondTheCount()
    {
        var bar = Bar();
        bar.RefreshAmmo(5);
        bar.RefreshAmmo(3);
        // Going from 5 to 3 leaves five children with three active, so pips are switched off and
        // not removed.
        var ammo = bar.Transform.Find("Ammo")!;
        Assert.Equal(5, ammo.ChildCount);
        Assert.Equal(3, Enumerable.Range(0, 5).Count(i => ammo.GetChild(i).GameObject.ActiveSelf));
        // Empty ammo must leave the plate on; in the test above it goes off with zero health.
        bar.RefreshAmmo(0);
        Assert.True(bar.Transform.Find("Dim")!.GameObject.ActiveSelf);
    }
}
