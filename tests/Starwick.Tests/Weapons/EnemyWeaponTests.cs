/*
 * Checks the soldier's rifle, the tank's gun and the riot shield: their stats by level, how they
 * round their aim, and how damage changes them or is changed by them. Levels are set on the shared
 * GameManager before a weapon is added, since the weapon takes them up as it is created. The
 * firing tests place a player, let the weapon find and shoot it over simulated seconds, and
 * compare the stored aim with the real flight. The StepAim tables check the rounding alone,
 * without a world running.
 */
using System.Numerics;
using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;
using Starwick.Weapons;

namespace Starwick.Tests.Weapons;

public class EnemyWeaponTests : WeaponRange
{
    [Fact]
    public void SoldierLevelTwo_BurstsOfThree_WithTheLongerCooldownSpreadAndRange_AndTheShieldMakesThemSingleShots()
    {
        GameManager.Instance.SoldierLevel = 2;
        var rifle = Unit("Soldier", "Enemy", 0f).AddComponent<SoldierShoot>();
        var shielded = Unit("RiotSoldier", "Enemy", 5f);
        var shieldRifle = shielded.AddComponent<SoldierShoot>();
        shielded.AddComponent<RiotShield>();
        // No step has run yet, so these values are in place as soon as the component is added.
        Assert.Equal((3f, 2.7f, 20f, 12f), (rifle.Burst, rifle.Cooldown, rifle.BulletRecoil, rifle.TargetRange));
        Assert.Equal(0.75f, rifle._shotDelay);
        // The shield joined its soldier after the rifle did, so the single-shot change is looked
        // for after some running time.
        RunSeconds(0.2f);
        Assert.Equal((1f, 2f), (shieldRifle.Burst, shieldRifle.FireRate));
        Assert.Equal((2.7f, 20f, 12f), (shieldRifle.Cooldown, shieldRifle.BulletRecoil, shieldRifle.TargetRange));
        Assert.Equal(7 + 6, rifle.Damage);
    }

    // The rifle aims in 45-degree steps, rounded to the lower one: a player half a unit below is shot at 45 degrees
    // down and the burst passes beneath it; a player level with the soldier is shot straight and hit.
    [Theory]
    [InlineData(-0.5f, 225f, -135f, false)]
    [InlineData(0f, 180f, 180f, true)]
    public void Soldier_StopsToAim_FiresAlongTheAimStep_AndWalksOnAfterTheReload(float playerY, float aim, float flight, bool hit)
    {
        var player = Unit("Player", "Player", -5f, playerY);
        Steps(1);
        var soldier = Unit("Soldier", "Enemy", 0f, flipX: true);
        var ai = soldier.AddComponent<RecordingAI>();
        var rifle = soldier.AddComponent<SoldierShoot>();
        RunSeconds(1f);
        Assert.Equal(1, ai.Stops);
        Assert.Equal(aim, rifle._clampedAngle);
        var shot = Assert.Single(Bullets());
        var v = shot.GetComponent<CollisionControl2D>()!.GetVelocity();
        // Adding 540, taking the remainder by 360 and subtracting 180 folds the difference into
        // one turn around zero: a flight measured at -180 against 180 gives -360 + 540 - 180 = 0,
        // not 360.
        float gap = MathF.Abs((ShootBase.Degrees(new Vector2(v.X, v.Y)) - flight + 540f) % 360f - 180f);
        Assert.InRange(gap, 0f, 0.01f);
        RunSeconds(2.2f);
        Assert.Equal(1, ai.Resumes);
        int lost = 1000 - player.GetComponent<Entity>()!.GetHealth();
        if (hit)
        {
            Assert.True(lost > 0, "the level player was never hit");
            // The number of rounds that hit is left open, but the loss must be made of whole hits.
            Assert.Equal(0, lost % rifle.Damage);
        }
        else Assert.Equal(0, lost);
    }

    /// <summary>
    /// Rounding goes towards the ground on both sides: 44 drops to 0, and on the left 120 drops to
    /// 135 and -179 to 225, which is the same direction as -135.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, -45f)]
    [InlineData(0f, 0f)]
    [InlineData(44f, 0f)]
    [InlineData(45f, 45f)]
    [InlineData(-179f, 225f)]
    [InlineData(179f, 180f)]
    [InlineData(120f, 135f)]
    public void SoldierAim_StepsOf45_DownLevelOrUp(float theta, float aim) => Assert.Equal(aim, SoldierShoot.StepAim(theta));

    /// <summary>
    /// On the left the limits are mirrored: 100 is held at 150, thirty above level, and -179.5
    /// steps down to 185, five below it.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, -5f)]
    [InlineData(50f, 30f)]
    [InlineData(-179.5f, 185f)]
    [InlineData(12f, 10f)]
    [InlineData(100f, 150f)]
    public void TankAim_StepsOf5_WithinThirtyOfTheHorizontal(float theta, float aim) => Assert.Equal(aim, TankShoot.StepAim(theta));

    [Fact]
    public void TankShell_IsLobbedAlongItsAimStep()
    {
        // From centre to centre the player is about 3.8 degrees below level, which steps down to
        // -5.
        Unit("Player", "Player", 6f, -0.4f);
        Steps(1);
        var tank = Unit("Tank", "Enemy", 0f);
        tank.AddComponent<RecordingAI>();
        var gun = tank.AddComponent<TankShoot>();
        RunSeconds(1f);
        Assert.Equal(-5f, gun._clampedAngle);
        var shell = Assert.Single(Bullets()).GetComponent<CollisionControl2D>()!;
        Assert.True(shell.UseGravity);
        Assert.Equal(-1.778f, shell.gravity, 3);
    }

    [Fact]
    public void ThreeHitsOnAnAbsorbingTank_BringItsCooldownDownToTheFireInterval()
    {
        GameManager.Instance.TankLevel = 1;
        var tank = Unit("Tank", "Enemy", 0f);
        tank.AddComponent<BuffList>();
        var gun = tank.AddComponent<TankShoot>();
        Assert.NotNull(tank.GetComponent<AbsorbEnergy>());
        Steps(1);
        Assert.Equal(2.5f, gun.TotalCooldown(), 4);
        var model = tank.GetComponent<Entity>()!;
        for (int i = 0; i < 3; i++) model.TakeDamage(1, null, null);
        Assert.Equal(1f, gun.TotalCooldown(), 4);
        // With no further hits the shortened cooldown wears off within these 2.1 seconds.
        RunSeconds(2.1f);
        Assert.Equal(2.5f, gun.TotalCooldown(), 4);
    }

    [Theory]
    [InlineData(false, 1f, 1)]
    [InlineData(false, -1f, 10)]
    [InlineData(false, 0f, 10)]
    [InlineData(true, -1f, 1)]
    [InlineData(true, 1f, 10)]
    public void RiotShield_TakesOneFromTheFront_AndFullDamageFromBehindOrLevel(bool facesLeft, float bulletSide, int taken)
    {
        var soldier = Unit("RiotSoldier", "Enemy", 0f, flipX: facesLeft);
        var shield = soldier.AddComponent<RiotShield>();
        Steps(1);
        var bullet = new GameObject("Shot").AddComponent<Bullet>();
        bullet.Transform.Position = new Vector3(bulletSide, 0f, 0f);
        Assert.Equal(taken, shield.ModifyDamage(10, bullet));
        // Damage that comes without a projectile has no side to compare, so it passes in full.
        Assert.Equal(10, shield.ModifyDamage(10, null));
    }
}
