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
        // Every actor regenerates: what counts is the lowest health each one reached.
        var lowest = new Dictionary<string, int>();
        var summary = HeadlessRunner.Run(new HeadlessOptions
        {
            Scene = RangeScene.Path,
            Seconds = 6f,
            BeforeFrame = (_, _) =>
            {
                shots.Clear();
                World.Current.FindObjectsOfType(shots);
                mostShots = Math.Max(mostShots, shots.Count);
                foreach (var name in new[] { "Eddie", "Soldier" })
                    if (GameObject.Find(name)?.GetComponent<Entity>() is { } actor)
                        lowest[name] = Math.Min(lowest.GetValueOrDefault(name, int.MaxValue), actor.GetHealth());
            },
            BuildFrame = FrameBuilder.Build,
        });

        Assert.Equal(RangeScene.Path, summary.FinalScene);
        Assert.True(mostShots >= 2, $"most shots in the air: {mostShots}");
        foreach (var sound in new[] { "missile", "alienshoot", "alienmissile" }) Assert.Contains(sound, audio.Played);
        // The enemy weapons hurt the character, and its orb hurts the soldier in front.
        var eddie = GameObject.Find("Eddie")!.GetComponent<Entity>()!;
        Assert.True(lowest["Eddie"] < eddie.GetMaxHealth(), $"Eddie never lost health ({lowest["Eddie"]})");
        var soldier = GameObject.Find("Soldier")!.GetComponent<Entity>()!;
        Assert.True(lowest["Soldier"] < soldier.GetMaxHealth(), $"the soldier never lost health ({lowest["Soldier"]})");
        Assert.NotNull(GameObject.Find("Soldier")!.GetComponentInChildren<ReticleAnimations>());
    }
}
