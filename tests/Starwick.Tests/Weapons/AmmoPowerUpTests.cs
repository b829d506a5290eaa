/*
 * Checks how power-ups that last a number of shots change a weapon and undo that change, and how a
 * unit that deflects bullets turns them round. Armed builds a player-side owner with a buff list
 * and a weapon, and the power-up tests add their buffs to that owner. They run at least one step
 * before reading the weapon. Shots are spent either by letting the weapon fire at an enemy or
 * through Consume, which needs no target. The deflection tests build their own units and watch the
 * bullet's Source, which tells whose shot it now is.
 */
using System.Numerics;
using Starwick.Actors;
using Starwick.Platform;
using Starwick.Weapons;

namespace Starwick.Tests.Weapons;

/// <summary>The ammo power-ups' shots, stacking and undoing, and the deflecting actors.</summary>
public sealed class AmmoPowerUpTests : WeaponRange
{
    (GameObject owner, Probe weapon) Armed()
    {
        var owner = Unit("Owner", "Player", 0f, health: 100);
        owner.AddComponent<BuffList>();
        var weapon = owner.AddComponent<Probe>();
        return (owner, weapon);
    }

    /// <summary>
    /// Sends the message that a buff counts as a shot, so ammo can run out within a single frame
    /// and with no bullet in the world. The message goes by name, so the string must match the
    /// receiving method.
    /// </summary>
    static void Consume(GameObject owner, int shots)
    {
        for (int i = 0; i < shots; i++) owner.SendMessage("DidConsumeAmmo");
    }

    [Fact]
    public void RapidFire_TenShotsWithoutAReload_ThenTheReloadReturns()
    {
        Unit("Enemy", "Enemy", 4f);
        var (owner, weapon) = Armed();
        weapon.FireRate = 0.15f;
        weapon.Cooldown = 0.6f;
        owner.AddComponent<RapidFireBuff>();
        Steps(200);
        // Turns step numbers into distances between neighbouring shots: shots at steps 10, 18 and
        // 26 give gaps 8 and 8. Ten shots make nine gaps, hence the Take(9) below.
        var gaps = weapon.ShotSteps.Zip(weapon.ShotSteps.Skip(1), (a, b) => b - a).ToList();
        // The fire interval counts 0.15 s in whole steps; the tenth shot ends the power-up and its burst reloads.
        Assert.All(gaps.Take(9), g => Assert.InRange(g, 7, 9));
        // From the tenth gap on the reload counts again. Any is enough because a new burst also
        // brings short gaps, and 30 steps lies well clear of the 7 to 9 of a plain fire interval.
        Assert.True(gaps.Skip(9).Any(g => g >= 30), "the reload never came back");
        Assert.Null(owner.GetComponent<RapidFireBuff>());
    }

    [Fact]
    public void InterceptorTwiceBeforeFiring_IsOneRunningPowerUpOfTwentyShots_RaisingSpeedOnce()
    {
        var (owner, weapon) = Armed();
        weapon.BulletIntercept = false;
        owner.AddComponent<InterceptorBuff>();
        owner.AddComponent<InterceptorBuff>();
        Steps(1);
        // The second pickup adds its ten shots to the first instead of running beside it. Speed
        // goes from 10 to 14 once; applied twice it would read 18.
        var running = Assert.Single(owner.GetComponents<InterceptorBuff>());
        Assert.Equal((20, 14f, true), (running.Ammo, weapon.BulletSpeed, weapon.BulletIntercept));
        var strip = Assert.Single(owner.GetComponent<BuffList>()!.Buffs);
        Assert.Equal("x20", strip.DisplayText);
        Assert.NotNull(strip.DisplayIcon);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Interceptor_Undoes_OnlyItsOwnChange(bool interceptBefore)
    {
        var (owner, weapon) = Armed();
        weapon.BulletIntercept = interceptBefore;
        owner.AddComponent<InterceptorBuff>();
        owner.AddComponent<SeekerBuff>();
        Steps(1);
        // A power-up chosen meanwhile raises the speed by one; it stays after the ammo ends.
        weapon.BulletSpeed += 1f;
        // Both running power-ups hear the same messages, so one round of ten ends the interceptor
        // and the seeker together.
        Consume(owner, AmmoPowerUp.ShotsPerPickup);
        // Speed runs 10, then 14 with the interceptor, 15 with the extra one, and 11 once the
        // interceptor takes back its own 4. Restoring a remembered 10 would lose the extra one.
        // Interception returns to what it was before, not simply to false.
        Assert.Equal((11f, interceptBefore, 0f), (weapon.BulletSpeed, weapon.BulletIntercept, weapon.BulletHoming));
    }

    [Fact]
    public void AnEndedPowerUp_IgnoresLaterShots_AndTakesNoNewPickup()
    {
        var (owner, weapon) = Armed();
        var first = owner.AddComponent<InterceptorBuff>();
        Steps(1);
        Consume(owner, AmmoPowerUp.ShotsPerPickup);
        Assert.True(first.Ended);
        // More shots in the same frame, then a new pickup before the ended one has gone.
        Consume(owner, 3);
        var second = owner.AddComponent<InterceptorBuff>();
        // Read before another step: the ended buff stays at 0 rather than dropping to -3, and the
        // new pickup keeps its own ten shots instead of pouring them into the ended one.
        Assert.Equal((0, AmmoPowerUp.ShotsPerPickup, false), (first.Ammo, second.Ammo, second.Ended));
        Steps(1);
        Assert.False(second.Ended);
        // 14 shows that the first buff's undoing and the second's raise each happened once,
        // whichever order they ran in.
        Assert.Equal((14f, AmmoPowerUp.ShotsPerPickup), (weapon.BulletSpeed, second.Ammo));
    }

    /// <summary>A shot from the player at an enemy that deflects: back at 1.5 times its speed, as the enemy's.</summary>
    [Fact]
    public void DeflectingEnemy_TakesTheHit_AndSendsTheShotBackAtThePlayer()
    {
        var player = Unit("Player", "Player", 0f, health: 100).GetComponent<Entity>()!;
        var enemy = Unit("Deflector", "Enemy", 3f);
        enemy.AddComponent<DeflectBullets>();
        var weapon = player.GameObject.AddComponent<Probe>();
        // One shot per burst and a reload longer than the test leave a single bullet to follow.
        weapon.Burst = 1f;
        weapon.Cooldown = 99f;
        Steps(4);
        var shot = Bullets().Single(b => !b.IsRemoved);
        for (int i = 0; i < 60 && shot.Source == player.GameObject; i++) Steps(1);
        Assert.Equal(1000 - 1, enemy.GetComponent<Entity>()!.GetHealth());
        Assert.Equal((enemy, player.GameObject), (shot.Source, shot.Target));
        // 10 units a second times 1.5 is 15, negative because the shot now flies left towards the
        // player.
        Assert.Equal(-15f, shot.GetComponent<CollisionControl2D>()!.GetVelocity().X, 0.01f);
        for (int i = 0; i < 60 && player.GetHealth() == 100; i++) Steps(1);
        Assert.Equal(99, player.GetHealth());
    }

    [Fact]
    public void DeflectingEnemy_DoesNotTurnAnInertSource_NorABlastFromAShotThatStruckElsewhere()
    {
        var enemy = Unit("Deflector", "Enemy", 3f);
        enemy.AddComponent<DeflectBullets>();
        var model = enemy.GetComponent<Entity>()!;
        var player = Unit("Player", "Player", 0f, health: 100);
        Steps(1);
        var dummy = ShootBase.CreateDummy(player)!;
        // Damage is dealt by a direct call, with no bullet touching the enemy, so the deflector
        // sees only the source it is handed.
        model.TakeDamage(5, dummy, player);
        Assert.Equal(player, dummy.Source);

        var carrier = ShootBase.CreateDummy(player)!;
        // With its collider on, the source can no longer be told apart by a disabled collider, so
        // this second call covers a separate case.
        carrier.GetComponent<BoxCollider2D>()!.Enabled = true;
        model.TakeDamage(5, carrier, player);
        Assert.Equal(player, carrier.Source);
        Assert.Equal(1000 - 10, model.GetHealth());
    }
}
