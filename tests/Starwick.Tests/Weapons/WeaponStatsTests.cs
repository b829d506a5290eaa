/*
 * Checks the weapon and enemy stat rows against the code that consumes them. Reflection collects
 * the weapon types that must own rows, and the tests compare that set with the table in both
 * directions, load the assets the rows name and look rows up by level. The last two tests put real
 * components and templates in the world to see the numbers arrive there. Content registration and
 * helpers such as Unit come from the WeaponRange base, whose constructor runs before each test.
 */
using System.Numerics;
using Starwick.Actors;
using Starwick.Content;
using Starwick.Core;
using Starwick.Platform;
using Starwick.Weapons;

namespace Starwick.Tests.Weapons;

public class WeaponStatsTests : WeaponRange
{
    /// <summary>
    /// Only concrete weapons count, and only those in ShootBase's own namespace or derived from
    /// XenoMechWeapon. The Probe weapon of the test base sits in another namespace, so it needs no
    /// row.
    /// </summary>
    static readonly Type[] TableWeapons = typeof(ShootBase).Assembly.GetTypes()
        .Where(t => t.IsSubclassOf(typeof(ShootBase)) && !t.IsAbstract
                    && (t.Namespace == typeof(ShootBase).Namespace || t.IsSubclassOf(typeof(Starwick.Bosses.XenoMechWeapon)))).ToArray();

    [Fact]
    public void EveryWeaponHasItsFirstRow_AndEveryRowNamesAWeapon()
    {
        var table = Resources.Load<WeaponStatsTable>(WeaponStatsTable.Path)!;
        // A weapon without rows yields null here and fails against 0, so this demands both that
        // rows exist and that the first one listed is for level 0.
        foreach (var weapon in TableWeapons) Assert.Equal(0, table.RowsOf(weapon.Name).FirstOrDefault()?.Level);
        foreach (var name in table.Weapons) Assert.Contains(TableWeapons, t => t.Name == name);
        // Two rows for the same weapon and level would collapse into one pair and leave the
        // distinct count short of the row count.
        Assert.Equal(WeaponStatRows.Rows.Length, WeaponStatRows.Rows.Select(r => (r.Weapon, r.Level)).Distinct().Count());
    }

    [Fact]
    public void EverySoundAndShotAnimationARowNames_Resolves()
    {
        foreach (var row in WeaponStatRows.Rows)
        {
            // The kick alone is silent; every other weapon has both sounds.
            if (row.Weapon != nameof(MechKickShoot))
                Assert.All(new[] { row.FireSound, row.HitSound }, sound => Assert.NotEmpty(sound));
            // Accents are optional, so an empty name is skipped and only a filled one has to load.
            foreach (var sound in new[] { row.FireSound, row.HitSound, row.FireAccent, row.HitAccent })
                if (sound.Length > 0) Assert.NotNull(Resources.Load<AudioClip>(sound));
            if (row.ShotAnimation.Length > 0) Assert.NotNull(Resources.Load<AnimatorController>(row.ShotAnimation));
        }
    }

    // Weapon, run level → burst, cooldown, recoil, range, bullet speed, homing: the row of the highest level reached.
    [Theory]
    [InlineData("SoldierShoot", 0, 1f, 2f, 0f, 8f, 4f, 0f)]
    [InlineData("SoldierShoot", 1, 2f, 2.2f, 10f, 10f, 4f, 0f)]
    [InlineData("SoldierShoot", 4, 3f, 2.7f, 20f, 12f, 6f, 0f)]
    [InlineData("SoldierShoot", 9, 3f, 2.7f, 20f, 12f, 6f, 0f)]
    [InlineData("TankShoot", 1, 1f, 2.5f, 20f, 12f, 4f, 0f)]
    [InlineData("TankShoot", 5, 2f, 2.5f, 20f, 14f, 4f, 0f)]
    [InlineData("HeliShoot", 1, 1f, 1.5f, 45f, 10f, 4f, 1f)]
    [InlineData("HeliShoot", 2, 1f, 1.5f, 45f, 10f, 4f, 1.66f)]
    [InlineData("SwarmShoot", 3, 1f, 3f, 10f, 8f, 3f, 0f)]
    public void AWeaponTakesTheRowOfItsLevel(string weapon, int level, float burst, float cooldown, float recoil, float range,
        float speed, float homing)
    {
        // SoldierShoot expects the same numbers at levels 4 and 9, so the lookup itself does not
        // extrapolate. Growth past the rows is checked on a live weapon in the next test.
        var row = WeaponStatsTable.Lookup(weapon, level)!;
        Assert.Equal((burst, cooldown, recoil, range, speed, homing),
            (row.Burst, row.Cooldown, row.BulletRecoil, row.TargetRange, row.BulletSpeed, row.BulletHoming));
    }

    [Fact]
    public void AnEnemyWeapon_GrowsPastItsRows_ByTheRowsSteps()
    {
        // Set before the weapon is added, so the level is in place whenever the weapon reads it.
        GameManager.Instance.TankLevel = 3;
        var tank = Unit("Tank", "Enemy", 0f, health: 90);
        var shell = tank.AddComponent<TankShoot>();
        RunSeconds(0.1f);
        // At tank level 3 the damage is 5 + 5 * 3 = 20.
        Assert.Equal((2f, 14f, 5 + 5 * 3), (shell.Burst, shell.TargetRange, shell.Damage));
        Assert.NotNull(tank.GetComponent<AbsorbEnergy>());
    }

    [Fact]
    public void EveryEnemyRow_NamesATemplate_ThatCarriesItsStats()
    {
        string[] bosses = [BossTable.DroneBoss, BossTable.GunshipBoss, BossTable.HunterBoss, Starwick.Bosses.HunterBossPhases.MinihunterPath,
            BossTable.XFemaleBoss, BossTable.XMaleBoss, BossTable.MechBoss];
        // Sorting both sides makes order irrelevant but keeps duplicates: a template without a
        // row, a row without a template or a row given twice all fail.
        Assert.Equal(EnemyTemplates.All.Concat(TrapTemplates.Actors).Concat(bosses).Order(), EnemyStatRows.Rows.Select(r => r.Template).Order());
        foreach (var row in EnemyStatRows.Rows)
        {
            var enemy = GameObject.Instantiate(Resources.Load<GameObject>(row.Template)!, Vector3.Zero, null);
            // No frame runs between Instantiate and this comparison, so the stats are checked as
            // the template delivers them.
            var model = enemy.GetComponent<Entity>()!;
            Assert.Equal((row.Health, row.Shield), (model.health, model.shield));
            // A row with no walk speed makes no claim, so its template may lack an EnemyAIBase.
            if (row.Walk > 0f) Assert.Equal(row.Walk, enemy.GetComponent<EnemyAIBase>()!.DefaultWalk);
        }
    }
}
