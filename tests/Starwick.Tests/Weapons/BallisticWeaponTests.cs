/*
 * Runs the rifle, the sniper and the missile launcher against placed enemies and checks the
 * headings, timing, damage and sounds of their shots. A test places the target and the owner, adds
 * the weapon, then steps the world until Flying shows bullets or a step limit runs out. Upgrades
 * go into SaveManager before the weapon is added, so they are in place when it sets itself up.
 * Where a single burst is wanted, a 99 second cooldown holds back the next one.
 */
using System.Numerics;
using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;
using Starwick.Weapons;

namespace Starwick.Tests.Weapons;

/// <summary>The rifle's fan, the sniper's piercing and follow-up shots, the missiles' load cap.</summary>
public sealed class BallisticWeaponTests : WeaponRange
{
    [Theory]
    [InlineData(false, new[] { -25f, 0f, 25f })]
    [InlineData(true, new[] { 155f, 180f, 205f })]
    public void RifleWithBothFanSlots_FiresThreeShotsInOneStep_MirroredToTheLeft(bool left, float[] headings)
    {
        SaveManager.Instance.AddUpgradeForUnit(AssaultRifleShoot.CharacterIndex, 1);
        SaveManager.Instance.AddUpgradeForUnit(AssaultRifleShoot.CharacterIndex, 2);
        Unit("Enemy", "Enemy", left ? -4f : 4f, -0.6f, flipX: !left);
        var owner = Unit("Rifle", "Player", 0f, health: 100, flipX: left);
        var rifle = owner.AddComponent<AssaultRifleShoot>();
        var seeker = owner.AddComponent<SeekerBuff>();
        // Without recoil only the fan's own angles decide the headings compared below.
        rifle.BulletRecoil = 0f;
        // Stops at the first step that shows a bullet, so the count of three below also proves
        // that the fan leaves in one step.
        for (int i = 0; i < 30 && Flying(owner).Count == 0; i++) Steps(1);
        var fan = Flying(owner);
        Assert.Equal(3, fan.Count);
        // Angles are brought into 0 to 360 and sorted, so neither the sign nor the firing order
        // matters: -25 becomes 335, and -155 and 205 count as the same heading.
        var got = fan.Select(b => (Heading(b) + 360f) % 360f).OrderBy(h => h).ToArray();
        var want = headings.Select(h => (h + 360f) % 360f).OrderBy(h => h).ToArray();
        for (int i = 0; i < 3; i++) Assert.Equal(want[i], got[i], 0.5f);
        // Each bullet of the fan costs the seeker one shot, so a single volley takes three of its
        // ten.
        Assert.Equal(AmmoPowerUp.ShotsPerPickup - 3, seeker.Ammo);
    }

    /// <summary>A volley fired and ending on a unit is heard by the weapon's sounds and, where it has one, its voice over them.</summary>
    [Theory]
    [InlineData(false, "missile voice_missiles explosion voice_missiles_hit")]
    [InlineData(true, "rifle rifle_hit")]
    public void AVolley_IsHeardAsItLeaves_AndAsItStrikes_WithTheWeaponsVoice(bool rifle, string heard)
    {
        new GameObject("AudioManager").AddComponent<AudioManager>();
        Unit("Enemy", "Enemy", 3f, -0.6f);
        var owner = Unit("Shooter", "Player", 0f, health: 100);
        ShootBase weapon = rifle ? owner.AddComponent<AssaultRifleShoot>() : owner.AddComponent<MissilesShoot>();
        weapon.Cooldown = 99f;
        // Long enough for the volley to leave and to strike, since the expected list holds sounds
        // of both.
        Steps(150);
        // Distinct keeps the order in which sounds were first played and drops repeats, so several
        // missiles still give one entry per sound while launch must come before impact.
        Assert.Equal(heard.Split(' '), ((SilentAudioOutput)Audio.Output).Played.Distinct());
    }

    [Fact]
    public void RifleShotThatRunsOutOfTime_ShowsNoImpact()
    {
        Unit("Enemy", "Enemy", 5.9f, -0.6f);
        var owner = Unit("Rifle", "Player", 0f, health: 100);
        var rifle = owner.AddComponent<AssaultRifleShoot>();
        rifle.Cooldown = 99f;
        rifle.BulletRecoil = 0f;
        // At 1 unit a second the shot covers less than 2 of the 5.9 units in the steps allowed, so
        // its removal can only come from its lifetime.
        rifle.BulletSpeed = 1f;
        for (int i = 0; i < 30 && Flying(owner).Count == 0; i++) Steps(1);
        var shot = Flying(owner)[0];
        for (int i = 0; i < 90 && !shot.IsRemoved; i++) Steps(1);
        Assert.True(shot.IsRemoved);
        Assert.DoesNotContain(World.AllObjects, o => !o.IsDestroyed && o.ActiveSelf && o.Name == "BulletDestroyParticle");
    }

    [Fact]
    public void SniperShot_PiercesFourUnits_AndEndsOnTheFifth()
    {
        // Six units stand one apart from x = 2 to x = 7, in the order the shot meets them.
        var line = Enumerable.Range(0, 6).Select(i => Unit("Enemy" + i, "Enemy", 2f + i, 0f).GetComponent<Entity>()!).ToList();
        var owner = Unit("Sniper", "Player", 0f, 0.35f, health: 100);
        var sniper = owner.AddComponent<SniperShoot>();
        sniper.Cooldown = 99f;
        Steps(90);
        // Five units lose 8 each, the one that stops the shot included. The sixth, next in line,
        // must stay whole.
        Assert.All(line.Take(5), e => Assert.Equal(1000 - 8, e.GetHealth()));
        Assert.Equal(1000, line[5].GetHealth());
    }

    [Fact]
    public void SniperFollowUp_LeavesAFifteenthOfASecondLater_FifteenDegreesHigher()
    {
        SaveManager.Instance.AddUpgradeForUnit(SniperShoot.CharacterIndex, 2);
        Unit("Enemy", "Enemy", 8f, 0.35f);
        var owner = Unit("Sniper", "Player", 0f, 0.35f, health: 100);
        owner.AddComponent<SniperShoot>().Cooldown = 99f;
        // -1 means not seen yet. The two variables hold the steps at which one and then two
        // bullets were first in the air.
        int first = -1, second = -1;
        for (int step = 0; step < 60 && second < 0; step++)
        {
            Steps(1);
            int n = Flying(owner).Count;
            if (n >= 1 && first < 0) first = step;
            if (n >= 2) second = step;
        }
        var shots = Flying(owner);
        // The gap in steps is turned into seconds: 0.15 is wanted, with 0.03 of leeway because
        // shots leave on whole steps.
        Assert.Equal(0.15f, (second - first) * Time.FixedStep, 0.03f);
        // Relies on Flying listing the earlier shot first; the other way round the difference
        // would be -15.
        Assert.Equal(15f, Heading(shots[1]) - Heading(shots[0]), 0.5f);
    }

    [Fact]
    public void Missiles_HoldTheirFireWhileTheWholeLoadFlies_ThenFireAgainAfterOneFireInterval()
    {
        // A target the missiles pass through (no actor model): each flies its whole life.
        Unit("Enemy", "Enemy", 5f, 2.5f, health: 0);
        var owner = Unit("Missiles", "Player", 0f, health: 100);
        var missiles = owner.AddComponent<MissilesShoot>();
        int most = 0, lastGone = -1, again = -1;
        for (int step = 0; step < 400 && again < 0; step++)
        {
            Steps(1);
            int n = missiles.ActiveMissiles;
            most = Math.Max(most, n);
            // Waits until three missiles have been up before it accepts an empty sky, since the
            // count is also zero before the first launch.
            if (most == 3 && n == 0 && lastGone < 0) lastGone = step;
            // Needs a missile in the air, so it cannot hold in the step that set lastGone, where
            // the count was zero.
            if (lastGone >= 0 && n > 0) again = step;
        }
        Assert.Equal(3, most);
        // Guards the subtraction below: if no missile followed, again would still be -1 and the
        // interval would mean nothing.
        Assert.True(again > 0, "no missile after the load came down");
        Assert.Equal(0.4f + 0.016f, (again - lastGone) * Time.FixedStep, 0.05f);
    }

    [Fact]
    public void MissileLaunchedToTheLeft_IsMirroredVertically()
    {
        Unit("Enemy", "Enemy", -4f, 0f, flipX: true);
        var owner = Unit("Missiles", "Player", 0f, health: 100, flipX: true);
        var missiles = owner.AddComponent<MissilesShoot>();
        missiles.BulletRecoil = 0f;
        for (int i = 0; i < 40 && Flying(owner).Count == 0; i++) Steps(1);
        // A sprite turned by 180 degrees to head left would hang upside down; the vertical flip
        // sets it upright.
        Assert.True(Flying(owner)[0].SprRenderer!.FlipY);
    }
}
