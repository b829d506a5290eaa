/*
 * Checks the flame weapon: its stats by upgrade level, flames that pass through units, and
 * explosions that set off further explosions. Tests of flight arm the weapon at x 0 and let it
 * fire by itself; tests of explosions keep it far away, build a flame by hand and call OnUnitHit
 * or explosion directly. Those calls run a whole chain before they return, so the blasts can be
 * counted at once, without stepping the world. Levels are bought before the weapon is armed.
 */
using System.Numerics;
using Starwick.Actors;
using Starwick.Core;
using Starwick.GameWorld;
using Starwick.Platform;
using Starwick.Weapons;

namespace Starwick.Tests.Weapons;

public class FireShootTests : PlayerWeaponRange
{
    const int Blaze = FireShoot.CharacterIndex;

    /// <summary>
    /// At the default x of -20 the weapon is 22 units from the units at x 2, beyond even its
    /// upgraded range of 10, so it adds no shots of its own.
    /// </summary>
    FireShoot Breather(float x = -20f) => Armed<FireShoot>(x);

    /// <summary>A flame of the weapon by hand, with its damage, at a place.</summary>
    Bullet Flame(FireShoot weapon, Vector3 at, int damage = 2)
    {
        var flame = Shot(at, weapon.GameObject);
        flame.SourceShoot(weapon);
        flame.Damage = damage;
        flame.HP = weapon.BulletHP;
        return flame;
    }

    /// <summary>
    /// Counts the blasts alive at this moment; a test that runs over time has to sample it at each
    /// step and keep the highest count.
    /// </summary>
    int Blasts() => Alive<ShotEffect>().Count(e => e.Name == PlayerShootBase.BlastName);

    /// <summary>Takes at most one point from every strike, or nothing at all.</summary>
    sealed class Armour : Component, IDamageModifier
    {
        public int Most;
        public int ModifyDamage(int damage, IProjectile? bullet) => Math.Min(damage, Most);
    }

    /// <summary>
    /// The last row has levels in slot 6 alone: four of them take the range from 6 to 10 and the
    /// life from 1.5 to 3.5, one unit and half a second a level.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 0, 0, 0, 0, 0 }, 6, 2, 2.5f, 100, 6f, 1.5f)]
    [InlineData(new[] { 1, 0, 0, 3, 5, 2, 0 }, 12, 8, 2.1f, 106, 6f, 1.5f)]
    [InlineData(new[] { 0, 0, 0, 0, 0, 0, 4 }, 6, 2, 2.5f, 100, 10f, 3.5f)]
    public void Upgrades_GiveTheTablesStats(int[] levels, int hp, int damage, float cooldown, int health, float range, float life)
    {
        Levels(Blaze, levels);
        var weapon = Breather();
        Assert.Equal((hp, damage, health), (weapon.BulletHP, weapon.Damage, weapon.GetComponent<Entity>()!.GetMaxHealth()));
        Assert.Equal(cooldown, weapon.Cooldown, 4);
        Assert.Equal(range, weapon.TargetRange, 4);
        Assert.Equal(life, weapon.BulletLife, 4);
        Assert.Equal((0.6f, 2f, 7f, 180f, false), (weapon.FireRate, weapon.Burst, weapon.BulletSpeed, weapon.TargetArc, weapon.BulletIntercept));
    }

    [Fact]
    public void AFlame_PassesThroughEveryUnitInItsWay_HurtingEachOnce_AndSetsNothingOff()
    {
        var weapon = Breather(0f);
        // One flame and no second burst within the 90 steps, so a loss of 2 means a single hit.
        weapon.Burst = 1f;
        weapon.Cooldown = 99f;
        var row = new[] { 2f, 3f, 4f }.Select(x => Unit("Enemy", "Enemy", x, -0.4f).GetComponent<Entity>()!).ToList();
        int most = 0;
        for (int i = 0; i < 90; i++)
        {
            Steps(1);
            most = Math.Max(most, Blasts());
        }
        Assert.All(row, e => Assert.Equal(1000 - 2, e.GetHealth()));
        Assert.Equal(0, most);
    }

    [Theory]
    // A direct hit chains when the damage reaches the health left; an explosion when the health left is below it.
    [InlineData(true, 3, 2, -1)]
    [InlineData(true, 4, 2, 0)]
    [InlineData(true, 5, 0, 3)]
    [InlineData(false, 4, 1, 2)]
    [InlineData(false, 3, 3, -1)]
    public void WithSlot2_KillsAndNearKillsChain(bool direct, int health, int blasts, int healthAfter)
    {
        Levels(Blaze, 0, 0, 1);
        var weapon = Breather();
        var unit = Unit("Enemy", "Enemy", 2f, 0f, health);
        var model = unit.GetComponent<Entity>()!;
        Steps(1);
        var flame = Flame(weapon, new Vector3(2f, 0f, 0f));
        if (direct)
        {
            // The damage goes in before the weapon hears of the hit, because the choice to chain
            // depends on the health left afterwards.
            model.TakeDamage(flame.Damage, flame, weapon.GameObject);
            weapon.OnUnitHit(flame, unit);
        }
        else weapon.explosion(flame);
        // With 3 health a direct hit leaves 1, so a blast follows and leaves -1, which sets off a
        // second that finds nobody. With 4 health an explosion leaves 2, not below the damage of
        // 2, and the chain stops at one.
        Assert.Equal((blasts, healthAfter), (Blasts(), model.GetHealth()));
    }

    [Fact]
    public void AKillChainsThroughTheUnitsAround_AndHeatBuildsUpAtEachExplosion()
    {
        Levels(Blaze, 0, 1, 1);
        var weapon = Breather();
        var killed = Unit("Enemy", "Enemy", 2f, 0f, 1).GetComponent<Entity>()!;
        var near = Unit("Enemy", "Enemy", 3f, 0f, 6).GetComponent<Entity>()!;
        var far = Unit("Enemy", "Enemy", 5f, 0f, 6).GetComponent<Entity>()!;
        Steps(1);
        var flame = Flame(weapon, new Vector3(2f, 0f, 0f));
        killed.TakeDamage(flame.Damage, flame, weapon.GameObject);
        weapon.OnUnitHit(flame, killed.GameObject);
        // Explosion 1 (damage 5) leaves the near one at 1: explosion 2 (damage 8) kills it: explosion 3 (11) finds nobody.
        Assert.Equal((3, 2 + 3 * FireShoot.HeatPerBlast), (Blasts(), flame.Damage));
        Assert.Equal(6 - 5 - 8, near.GetHealth());
        // Two units beyond the near one, this unit is out of reach of all three explosions.
        Assert.Equal(6, far.GetHealth());
    }

    [Theory]
    [InlineData(1, 6)]
    [InlineData(0, 1)]
    public void AChainEnds_WhenStrikesAreCutToOnePoint_OrToNothing(int most, int blasts)
    {
        Levels(Blaze, 0, 0, 1);
        var weapon = Breather();
        var unit = Unit("Enemy", "Enemy", 2f, 0f, 5);
        unit.AddComponent<Armour>().Most = most;
        Steps(1);
        weapon.explosion(Flame(weapon, new Vector3(2f, 0f, 0f), damage: 10));
        // Cut to one point, five blasts take the health from 5 to 0 and that death sets off the
        // sixth. Cut to nothing, the first blast ends the chain, although the 5 health left is
        // below the damage of 10.
        Assert.Equal(blasts, Blasts());
    }

    [Fact]
    public void AFlameEndsAtCover_InASmallExplosion()
    {
        var weapon = Breather(0f);
        // Low cover: below the line of sight, in the way of the big, low flame.
        var cover = Wall(2.5f, -0.7f, 0.8f, 1f);
        cover.Layer = LayerMask.NameToLayer("Destructibles");
        cover.GetComponent<BoxCollider2D>()!.IsTrigger = true;
        var life = cover.AddComponent<DestructibleLife>();
        var enemy = Unit("Enemy", "Enemy", 4f, 0.3f).GetComponent<Entity>()!;
        ShotEffect? blast = null;
        // Stopping on the step where the blast appears lets the checks see it before it fades.
        for (int i = 0; i < 60 && blast == null; i++)
        {
            Steps(1);
            blast = Alive<ShotEffect>().FirstOrDefault(e => e.Name == PlayerShootBase.BlastName);
        }
        Assert.NotNull(blast);
        Assert.Equal(FireShoot.CoverBlastScale, blast!.Transform.LocalScale.X);
        Assert.Empty(Bullets());
        Assert.Equal(4, life.Health);
        Assert.Equal(1000, enemy.GetHealth());
    }
}
