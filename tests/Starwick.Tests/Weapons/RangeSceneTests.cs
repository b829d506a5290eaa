/*
 * Runs the firing range scene for a few seconds through HeadlessRunner and watches it from the
 * BeforeFrame callback. Registration comes before the run, and the audio output is cast to
 * SilentAudioOutput so that its Played names can be checked afterwards. What happens only in
 * passing, such as shots in the air, lowest health or who dealt damage, is gathered during the run
 * in captured locals. The final scene and the objects still in the world are read once Run
 * returns.
 */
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
                // The list is reused from frame to frame and emptied first, so mostShots is the
                // highest count of a single frame, not a running total.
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
        // A reticle must still hang somewhere under the soldier when the run ends.
        Assert.NotNull(GameObject.Find("Soldier")!.GetComponentInChildren<ReticleAnimations>());
    }

    /// <summary>Each character of the table on the range, plain and with every upgrade: its own weapon's sound, and the soldiers hurt by it.</summary>
    [Theory]
    [InlineData(1, "", "rifle")]
    [InlineData(2, "", "missile")]
    [InlineData(3, "", "energygun")]
    [InlineData(4, "", "sniper")]
    [InlineData(5, "", "energygun")]
    [InlineData(6, "", "energygun")]
    [InlineData(10, "", "energygun")]
    [InlineData(1, "/Upgraded", "rifle")]
    [InlineData(2, "/Upgraded", "missile")]
    [InlineData(3, "/Upgraded", "energygun")]
    [InlineData(4, "/Upgraded", "sniper")]
    [InlineData(5, "/Upgraded", "energygun")]
    [InlineData(6, "/Upgraded", "energygun")]
    [InlineData(10, "/Upgraded", "energygun")]
    [InlineData(7, "", "energygun")]
    [InlineData(8, "", "missile")]
    [InlineData(9, "", "energygun")]
    [InlineData(11, "", "alienshoot")]
    [InlineData(12, "", "energygun")]
    [InlineData(13, "", "missile")]
    [InlineData(7, "/Upgraded", "energygun")]
    [InlineData(8, "/Upgraded", "missile")]
    [InlineData(9, "/Upgraded", "energygun")]
    [InlineData(11, "/Upgraded", "alienshoot")]
    [InlineData(12, "/Upgraded", "energygun")]
    [InlineData(13, "/Upgraded", "missile")]
    public void EachCharacter_FiresItsOwnWeaponOnTheRange_AndHurtsTheSoldiers(int character, string variant, string sound)
    {
        GameBoot.Register();
        var audio = (SilentAudioOutput)Audio.Output;
        var hurtBy = new HashSet<string>();
        // Set once any of the enemies is found, so handlers are attached in one frame only and do
        // not pile up with each later frame. The loop still finishes its four names in that frame;
        // an enemy that appears afterwards is not watched.
        bool watching = false;
        var summary = HeadlessRunner.Run(new HeadlessOptions
        {
            Scene = RangeScene.CharacterPath(character) + variant,
            Seconds = 4f,
            BeforeFrame = (_, _) =>
            {
                if (watching) return;
                foreach (var name in new[] { "Soldier", "RiotSoldier", "TankTurret", "Helicopter" })
                    if (GameObject.Find(name)?.GetComponent<Entity>() is { } enemy)
                    {
                        // Damage is recorded by the class name of the weapon that fired the
                        // bullet. Damage without a bullet or a shooter is stored as an empty
                        // string, which cannot match a weapon's name. Shield damage is watched as
                        // well, because a hit may be taken by the shield and leave health
                        // untouched.
                        enemy.EntityOnHealthDamage += b => hurtBy.Add((b as Bullet)?.Shooter?.GetType().Name ?? "");
                        enemy.EntityOnShieldDamage += b => hurtBy.Add((b as Bullet)?.Shooter?.GetType().Name ?? "");
                        watching = true;
                    }
            },
            BuildFrame = FrameBuilder.Build,
        });

        Assert.Equal(RangeScene.CharacterPath(character) + variant, summary.FinalScene);
        Assert.Contains(sound, audio.Played);
        // A weapon that shares its fire sound is heard by its own voice too.
        string weapon = Starwick.Core.SaveManager.Instance.CharData[character].components[0];
        // Single demands exactly one level 0 row for the weapon and throws on none or several.
        var row = WeaponStatRows.Rows.Single(r => r.Weapon == weapon && r.Level == 0);
        // An empty FireAccent means that the weapon has no second sound. Played holds clip names
        // rather than paths, so the clip is loaded to get its name.
        if (row.FireAccent.Length > 0) Assert.Contains(Resources.Load<AudioClip>(row.FireAccent)!.Name, audio.Played);
        // This relies on the component name in the character record being the same as the weapon's
        // class name.
        Assert.Contains(weapon, hurtBy);
    }
}
