/*
 * Checks the brick weapon and the growths a brick raises where it strikes a unit: stats by upgrade
 * level, the timing and stacking of a tower, its strikes, and what becomes of growths when their
 * weapon or a newer tower interferes. Most tests keep the weapon out of range and call
 * createGrowth with a brick placed by hand; the last two let it throw for itself. Growths exist
 * from the call on but start inactive and appear one after another, so tests that look early must
 * ask for inactive ones too. Time is counted from that call.
 */
using System.Numerics;
using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;
using Starwick.Weapons;

namespace Starwick.Tests.Weapons;

public class GrowShootTests : PlayerWeaponRange
{
    const int Sprout = GrowShoot.CharacterIndex;

    // Out of range of everything the tests put at x 2: growths are raised by hand there.
    GrowShoot Thrower(float x = -20f) => Armed<GrowShoot>(x);

    /// <summary>
    /// The third row has slot 3 alone, which adds 0.75 seconds of growth life a level; five levels
    /// in the last row give 1.5 + 5 * 0.75 = 5.25.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 0, 0, 0, 0, 0 }, 1, 6, false, 1.5f, 3, 5f, 100)]
    [InlineData(new[] { 1, 1, 1, 0, 0, 0, 0 }, 3, 12, true, 1.5f, 3, 5f, 100)]
    [InlineData(new[] { 0, 0, 0, 1, 0, 0, 0 }, 1, 6, false, 2.25f, 3, 5f, 100)]
    [InlineData(new[] { 0, 0, 0, 5, 2, 3, 4 }, 1, 6, false, 5.25f, 7, 9f, 109)]
    public void Upgrades_GiveTheTablesStats(int[] levels, int growths, int knockback, bool intercept, float life, int damage, float range, int health)
    {
        Levels(Sprout, levels);
        var weapon = Thrower();
        Assert.Equal((growths, knockback, intercept), (weapon.GrowthNum, weapon.KnockbackForce, weapon.BulletIntercept));
        Assert.Equal(life, weapon.GrowthDuration, 4);
        Assert.Equal((damage, range, health), (weapon.Damage, weapon.TargetRange, weapon.GetComponent<Entity>()!.GetMaxHealth()));
        Assert.Equal((0.75f, 2f, 1.25f, 4f, 7f, 120f, 1), (weapon.FireRate, weapon.Burst, weapon.Cooldown, weapon.BulletLife, weapon.BulletSpeed, weapon.TargetArc, weapon.BulletHP));
    }

    [Fact]
    public void ThreeGrowths_AppearOneUnitApart_EveryEighthOfASecondAndAHalf_AndLiveTheirLife()
    {
        Levels(Sprout, 1);
        var weapon = Thrower();
        var brick = Shot(new Vector3(2f, 1f, 0f), weapon.GameObject);
        weapon.createGrowth(brick);
        var growths = Alive<GrowPassive>(includeInactive: true).OrderBy(g => g.Transform.Position.Y).ToList();
        // The lowest growth is centred half a unit below the brick, and the others stack upwards
        // from it.
        Assert.Equal([0.5f, 1.5f, 2.5f], growths.Select(g => g.Transform.Position.Y));
        Assert.All(growths, g => Assert.Equal(2f, g.Transform.Position.X));
        // All growths of one brick share an Id, which marks them as one tower.
        Assert.Single(growths.Select(g => g.Id).Distinct());

        int Shown() => growths.Count(g => g.GameObject.ActiveSelf);
        var shown = new List<int>();
        // The looks fall at 0.02, 0.18 and 0.34 seconds, each shortly after another growth is due.
        foreach (float t in new[] { 0.02f, 0.16f, 0.16f })
        {
            RunSeconds(t);
            shown.Add(Shown());
        }
        Assert.Equal([1, 2, 3], shown);
        // Each lives 1.5 s from its appearance; the last appeared 0.32 s after the first.
        RunSeconds(1.5f - 0.34f + 0.05f);
        Assert.Equal(2, Alive<GrowPassive>().Count);
        RunSeconds(0.35f);
        Assert.Empty(Alive<GrowPassive>(includeInactive: true));
    }

    [Fact]
    public void AnEnemyTouchedByTwoGrowthsOfOneBrick_IsHurtAndPushedByEach_Once()
    {
        Floor();
        Levels(Sprout, 1);
        var weapon = Thrower();
        // As tall as the two lower growths of the tower.
        var enemy = Unit("Enemy", "Enemy", 2f, 0.75f);
        enemy.GetComponent<BoxCollider2D>()!.Size = new Vector2(0.8f, 1.5f);
        var model = enemy.GetComponent<Entity>()!;
        weapon.createGrowth(Shot(new Vector3(2f, 0.6f, 0f), weapon.GameObject));
        RunSeconds(1f);
        // A full second of contact costs two strikes, one for each growth touched, so staying in
        // touch does not hurt again.
        Assert.Equal(1000 - 2 * GrowPassive.StrikeDamage, model.GetHealth());
    }

    [Fact]
    public void GrowthsOfOneBrick_StandAsATower_AndANewerBricksGrowths_PushOutTheOlderOnes()
    {
        Floor();
        Levels(Sprout, 1);
        var weapon = Thrower();
        weapon.createGrowth(Shot(new Vector3(2f, 0.6f, 0f), weapon.GameObject));
        RunSeconds(1f);
        var first = Alive<GrowPassive>();
        Assert.Equal(3, first.Count);
        var heights = first.Select(g => g.Transform.Position.Y).Order().ToList();
        Assert.InRange(heights[0], 0.45f, 0.5f);
        // Growths of the same tower hold each other up, so the gaps stay close to one unit instead
        // of closing.
        Assert.All(heights.Zip(heights.Skip(1)), p => Assert.InRange(p.Second - p.First, 0.94f, 1.0f));

        weapon.createGrowth(Shot(new Vector3(2f, 0.6f, 0f), weapon.GameObject));
        RunSeconds(0.5f);
        // At 1.5 seconds the two upper growths would still have some life left, so the newer tower
        // must have removed them.
        Assert.All(first, g => Assert.True(g.IsDestroyed));
        Assert.Equal(3, Alive<GrowPassive>().Count);
    }

    [Fact]
    public void OnceTheWeaponIsGone_GrowthsStillAppearAndLiveOut_ButStrikeNothing()
    {
        var weapon = Thrower();
        var enemy = Unit("Enemy", "Enemy", 2f, 0.5f).GetComponent<Entity>()!;
        weapon.createGrowth(Shot(new Vector3(2f, 1f, 0f), weapon.GameObject));
        var growth = Assert.Single(Alive<GrowPassive>(includeInactive: true));
        // The weapon goes while the growth is still waiting to appear, so this covers both its
        // appearance and its strike without an owner.
        GameObject.Destroy(weapon.GameObject);
        RunSeconds(0.5f);
        Assert.True(growth.GameObject.ActiveSelf);
        Assert.Equal(1000, enemy.GetHealth());
        RunSeconds(1.1f);
        Assert.True(growth.IsDestroyed);
    }

    [Fact]
    public void AGrowthRemovedBeforeItAppears_TakesItsAppearanceWithIt()
    {
        Levels(Sprout, 1);
        var weapon = Thrower();
        weapon.createGrowth(Shot(new Vector3(2f, 1f, 0f), weapon.GameObject));
        var last = Alive<GrowPassive>(includeInactive: true).OrderBy(g => g.Transform.Position.Y).Last();
        // The delayed appearance is a tween tied to the growth's own object, which is why it can
        // be cancelled with it.
        Assert.True(Tweens.IsTweening(last.GameObject));
        GameObject.Destroy(last.GameObject);
        // One frame lets the removal take effect before the tween is looked for.
        Run(1);
        Assert.False(Tweens.IsTweening(last.GameObject));
        RunSeconds(0.5f);
        // Cancelling one appearance leaves those of the other two growths alone.
        Assert.Equal(2, Alive<GrowPassive>().Count);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void WithSlot1_GrowthsSwallowEnemyShots(int slot1, bool swallowed)
    {
        Levels(Sprout, 0, slot1);
        var weapon = Thrower();
        var enemy = Unit("Enemy", "Enemy", 8f);
        weapon.createGrowth(Shot(new Vector3(2f, 1f, 0f), weapon.GameObject));
        RunSeconds(0.1f);
        var growth = Assert.Single(Alive<GrowPassive>());
        // The enemy's shot is put right on the growth, so the outcome depends on the upgrade and
        // not on aim or flight.
        var shot = Shot(growth.Transform.Position, enemy);
        RunSeconds(0.1f);
        Assert.Equal(swallowed, shot.IsRemoved);
    }

    [Fact]
    public void ABrickEndsOnItsFirstUnit_RaisingItsGrowth()
    {
        var weapon = Thrower(0f);
        var enemy = Unit("Enemy", "Enemy", 3f, 0.3f).GetComponent<Entity>()!;
        RunSeconds(0.6f);
        // At 7 units a second the brick needs about 0.43 seconds for three units, and the loss of
        // 3 is its own damage, with nothing from the growth yet.
        Assert.Equal(1000 - 3, enemy.GetHealth());
        Assert.Single(Alive<GrowPassive>(includeInactive: true));
    }

    [Fact]
    public void ABrickThatFliesOutItsLife_RaisesNothing()
    {
        var weapon = Thrower(0f);
        var enemy = Unit("Enemy", "Enemy", 4.5f);
        for (int i = 0; i < 60 && Bullets().Count == 0; i++) Steps(1);
        Assert.NotEmpty(Bullets());
        // With its target gone the brick meets no unit, and the 4.2 seconds that follow outlast
        // its life of 4.
        GameObject.Destroy(enemy);
        RunSeconds(4.2f);
        Assert.Empty(Bullets());
        Assert.Empty(Alive<GrowPassive>(includeInactive: true));
    }
}
