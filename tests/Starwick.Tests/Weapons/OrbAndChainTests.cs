/*
 * Checks the energy orb and the chain bolt by placing units and shots by hand, advancing the world
 * with Steps, and reading back health, velocity and flight state. The frame on which a weapon
 * fires is not assumed: most tests step one frame at a time and keep the first projectile that
 * Flying reports for the owner. Upgrades are bought before the weapon is added, so that they are
 * in place when it first runs. The last test skips firing and calls the bounce directly on a bolt
 * it has re-owned.
 */
using System.Numerics;
using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;
using Starwick.Weapons;

namespace Starwick.Tests.Weapons;

/// <summary>The energy orb's braking, blast and swallowing; the chain bolt's jumps and its way home.</summary>
public sealed class OrbAndChainTests : WeaponRange
{
    [Fact]
    public void EnergyOrb_BrakesOverSixteenFrames_ThenDrifts_AndFliesOnJustAboveTheFloor()
    {
        Floor();
        Unit("Enemy", "Enemy", 5.5f, 0.45f, health: 0);
        var owner = Unit("Energy", "Player", 0f, 0.85f, health: 100);
        // A cooldown this long keeps a second burst out of the frames simulated here.
        owner.AddComponent<EnergyGunShoot>().Cooldown = 99f;
        Bullet? orb = null;
        for (int i = 0; i < 60 && orb == null; i++)
        {
            Steps(1);
            orb = Flying(owner).FirstOrDefault();
        }
        Assert.NotNull(orb);
        // The 20 steps must outnumber BrakingFrames, because the expected speed, 18 times Braking
        // raised to that count, only holds once the last braking frame has been applied. Still
        // being alive afterwards shows that the orb drifts on rather than bursting.
        Steps(20);
        float speed = orb!.GetComponent<CollisionControl2D>()!.GetVelocity().Xy().Length();
        Assert.Equal(18f * MathF.Pow(EnergyGunShoot.Braking, EnergyGunShoot.BrakingFrames), speed, 0.05f);
        Assert.False(orb.IsRemoved);
        Assert.Equal(new Vector2(EnergyGunShoot.OrbBox), orb.GetComponent<BoxCollider2D>()!.Size);
    }

    [Fact]
    public void EnergyOrb_DirectHitDealsTwo_ThenTheBlastDealsFourToEveryUnitWithinTwo()
    {
        // Near stands 1 unit from the struck one and far stands 3.5 away, so a blast radius of 2
        // takes in the first and leaves out the second.
        var struck = Unit("Struck", "Enemy", 1.5f, -0.4f).GetComponent<Entity>()!;
        var near = Unit("Near", "Enemy", 2.5f, -0.4f).GetComponent<Entity>()!;
        var far = Unit("Far", "Enemy", 5f, -0.4f).GetComponent<Entity>()!;
        var owner = Unit("Energy", "Player", 0f, health: 100);
        owner.AddComponent<EnergyGunShoot>().Cooldown = 99f;
        Steps(1);
        // Stepping stops on the first frame that costs the struck unit health, so the direct 2 and
        // the blast's 4 must both land within that frame to give 994.
        for (int i = 0; i < 60 && struck.GetHealth() == 1000; i++) Steps(1);
        Assert.Equal((1000 - 2 - 4, 1000 - 4, 1000), (struck.GetHealth(), near.GetHealth(), far.GetHealth()));
        Assert.NotNull(GameObject.Find("EnergyBlastParticle"));
    }

    [Fact]
    public void EnergyOrb_SwallowingAShot_TurnsRed_Grows_AndBurstsForTwiceItsDamagePlusTwo()
    {
        var owner = Unit("Energy", "Player", 0f, health: 100);
        var gun = owner.AddComponent<EnergyGunShoot>();
        gun.BulletDeflect = true;
        var shot = EnemyShot(new Vector2(3f, -0.4f), new Vector2(-1f, 0f));
        Steps(2);
        Assert.Equal(shot.GameObject, gun.GetCurrentTarget());
        // Near where the two meet, clear of the orb's path.
        var by = Unit("Bystander", "Enemy", 2.4f, 1f).GetComponent<Entity>()!;
        Bullet? orb = null;
        for (int i = 0; i < 60 && (orb == null || !orb.IsRemoved); i++)
        {
            Steps(1);
            // The first orb seen is kept, so its removal, colour and scale can still be read after
            // it has burst.
            orb ??= Flying(owner).FirstOrDefault();
        }
        Assert.True(shot.IsRemoved);
        Assert.True(orb!.IsRemoved);
        // The orb's own damage is 2, so the burst is 2 * 2 + 2 = 6 and the bystander ends at 994.
        Assert.Equal(1000 - (2 * 2 + 2), by.GetHealth());
        Assert.Equal((Color.Red, 1.5f), (orb.SprRenderer!.Color, orb.Transform.LocalScale.X));
    }

    /// <summary>
    /// Hit points are divided by the maximum, so 1 of 2 gives 0.5, and overkill such as -3 of 2 is
    /// held at 0.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1f)]
    [InlineData(1, 2, 0.5f)]
    [InlineData(0, 1, 0f)]
    [InlineData(-1, 1, 0f)]
    [InlineData(-3, 2, 0f)]
    public void SwallowTint_IsTheShareOfHitPointsLeft_NeverBelowNone(int hp, int max, float tint) =>
        Assert.Equal(tint, EnergyGunShoot.SwallowTint(hp, max));

    [Fact]
    public void ChainBolt_HitsOneUnit_JumpsToTheNext_AndEndsThere()
    {
        var first = Unit("First", "Enemy", 2f, 0.6f).GetComponent<Entity>()!;
        var second = Unit("Second", "Enemy", 4f, 2.5f).GetComponent<Entity>()!;
        var owner = Unit("Buzz", "Player", 0f, health: 100, flipX: false);
        var buzz = owner.AddComponent<BuzzShoot>();
        buzz.Cooldown = 99f;
        // With a single bolt in the burst, the 4 lost by each unit must come from the same bolt,
        // hitting each of them once.
        buzz.Burst = 1f;
        Steps(120);
        Assert.Equal((1000 - 4, 1000 - 4), (first.GetHealth(), second.GetHealth()));
        Assert.Empty(Flying(owner));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ChainBolt_WithOnlyTheStruckUnitNear_FliesOn_OrWithHomecomingTurnsBack(bool homecoming)
    {
        if (homecoming) SaveManager.Instance.AddUpgradeForUnit(BuzzShoot.CharacterIndex, 2);
        Unit("Only", "Enemy", 3f, 0.6f);
        var owner = Unit("Buzz", "Player", 0f, health: 100);
        var buzz = owner.AddComponent<BuzzShoot>();
        buzz.Cooldown = 99f;
        buzz.Burst = 1f;
        Bullet? bolt = null;
        // Latched over the whole run, because the bolt may be on its way home for only some of the
        // frames.
        bool returned = false;
        for (int i = 0; i < 60; i++)
        {
            Steps(1);
            bolt ??= Flying(owner).FirstOrDefault();
            if (bolt != null && buzz.IsReturning(bolt)) returned = true;
        }
        Assert.Equal(homecoming, returned);
    }

    [Fact]
    public void ChainBolt_ReturnsOnlyWhenNoPickQualified_AndGoneBoltsLeaveTheMapAtOnce()
    {
        SaveManager.Instance.AddUpgradeForUnit(BuzzShoot.CharacterIndex, 2);
        var owner = Unit("Buzz", "Player", 0f, health: 100);
        var buzz = owner.AddComponent<BuzzShoot>();
        var struck = Unit("Struck", "Enemy", 3f, 0f);
        var other = Unit("Other", "Enemy", 4f, 0f);
        Steps(1);
        int jumped = 0;
        for (int seed = 1; seed <= 40; seed++)
        {
            // Seeding on each turn makes the picks repeatable. The bolt hangs still at x 3.5,
            // midway between the two units, so neither is nearer.
            Rng.Seed(seed);
            var bolt = EnemyShot(new Vector2(3.5f, 3f), Vector2.Zero);
            bolt.Source = owner;
            bolt.SourceShoot(buzz);
            buzz.chainBounce(bolt, struck);
            Steps(8);
            bool toOther = bolt.Target == other;
            if (toOther) jumped++;
            // A pick that found the other unit is a jump, never a way home, whichever of the five it was.
            Assert.Equal(!toOther, buzz.IsReturning(bolt));
            // One step after release the bolt must have left the map of returning bolts, or its
            // entry would carry over into the next seed.
            bolt.Release();
            Steps(1);
            Assert.Equal(0, buzz.ReturningCount);
        }
        // The upper bound is just the number of seeds; the lower one demands a jump in at least
        // three quarters of them.
        Assert.InRange(jumped, 30, 40);
    }
}
