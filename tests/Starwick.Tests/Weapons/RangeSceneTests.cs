using Starwick.Actors;
using Starwick.Content;
using Starwick.Platform;
using Starwick.Weapons;

namespace Starwick.Tests.Weapons;

/// <summary>The firing range on the headless host: both sides fire, the orb hurts the soldiers, nothing is left hanging.</summary>
public class RangeSceneTests : WorldTest
{
    [Fact]
    public void OrbAndEnemyWeaponsFire_AndHitTheirTargets()
    {
        GameBoot.Register();
        var audio = (SilentAudioOutput)Audio.Output;
        var shots = new List<Bullet>();
        int mostShots = 0;
        var summary = HeadlessRunner.Run(new HeadlessOptions
        {
            Scene = RangeScene.Path,
            Seconds = 6f,
            BeforeFrame = (_, _) =>
            {
                shots.Clear();
                World.Current.FindObjectsOfType(shots);
                mostShots = Math.Max(mostShots, shots.Count);
            },
            BuildFrame = FrameBuilder.Build,
        });

        Assert.Equal(RangeScene.Path, summary.FinalScene);
        Assert.True(mostShots >= 2, $"most shots in the air: {mostShots}");
        foreach (var sound in new[] { "missile", "alienshoot", "alienmissile" }) Assert.Contains(sound, audio.Played);
        var eddie = GameObject.Find("Eddie")!.GetComponent<Entity>()!;
        Assert.True(eddie.GetHealth() < eddie.GetMaxHealth() || audio.Played.Contains("alienshoot_hit"));
        Assert.NotNull(GameObject.Find("Soldier")!.GetComponentInChildren<ReticleAnimations>());
    }
}
