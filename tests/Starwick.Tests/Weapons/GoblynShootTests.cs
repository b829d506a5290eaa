/*
 * Checks the pumpkin weapon and the burning patches its pumpkins throw out when they bounce: stats
 * by upgrade level, how patches are thrown, how long they live, whom they burn and how they
 * replace one another. Most tests keep the weapon out of range and call createFire through Patch,
 * so that patches appear where and when the test wants them. The last test lobs a real pumpkin and
 * watches its bounces make the patches. A patch starts inactive and depends on its weapon to do
 * damage, but not to live out its time.
 */
using System.Numerics;
using Starwick.Actors;
using Starwick.Platform;
using Starwick.Weapons;

namespace Starwick.Tests.Weapons;

public class GoblynShootTests : PlayerWeaponRange
{
    const int Goblyn = GoblynShoot.CharacterIndex;

    GoblynShoot Hurler(float x = -20f) => Armed<GoblynShoot>(x, 0.45f);

    /// <summary>A patch thrown out where a pumpkin is, as a bounce throws it.</summary>
    FlamePassive Patch(GoblynShoot weapon, Vector3 at)
    {
        // The patches already there are noted first, so the new one can be told apart by
        // elimination; Single fails if the call made none or several. Inactive ones must be
        // included, because a new patch is not active until the next update.
        var before = Alive<FlamePassive>(includeInactive: true);
        weapon.createFire(Shot(at, weapon.GameObject));
        return Alive<FlamePassive>(includeInactive: true).Except(before).Single();
    }

    /// <summary>
    /// The second and third rows share slot 0, so the doubled patch life of 3 seconds in the second
    /// comes from slot 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 0, 0, 0, 0, 0 }, 2, 1.5f, 2, 2f, 3, 100, 2f, 1.2f)]
    [InlineData(new[] { 1, 1, 0, 0, 0, 0, 0 }, 7, 3f, 2, 2f, 3, 100, 2f, 1.2f)]
    [InlineData(new[] { 1, 0, 1, 0, 0, 0, 0 }, 10, 1.5f, 2, 2f, 3, 100, 2f, 1.2f)]
    [InlineData(new[] { 0, 0, 0, 3, 2, 1, 5 }, 2, 1.5f, 5, 5f, 7, 103, 1.6f, 0.8f)]
    public void Upgrades_GiveTheTablesStats(int[] levels, int patchDamage, float patchLife, int hp, float life, int damage, int health,
        float cooldown, float rate)
    {
        Levels(Goblyn, levels);
        var weapon = Hurler();
        Assert.Equal((patchDamage, patchLife, hp, life), (weapon.FlameDamage, weapon.FlameDuration, weapon.BulletHP, weapon.BulletLife));
        Assert.Equal((damage, health), (weapon.Damage, weapon.GetComponent<Entity>()!.GetMaxHealth()));
        Assert.Equal(cooldown, weapon.Cooldown, 4);
        Assert.Equal(rate, weapon.FireRate, 4);
        Assert.Equal((2f, 8f, 6f, 120f, true), (weapon.Burst, weapon.BulletSpeed, weapon.TargetRange, weapon.TargetArc, weapon.BulletIntercept));
    }

    [Theory]
    // Whole numbers from the first to the last, both included; thrown harder with slot 0.
    [InlineData(0, -3, 2, 4f)]
    [InlineData(1, -9, 8, 12f)]
    public void Patches_AreThrownUpAndSideways_AtAWholeNumberFromTheWholeRange(int slot0, int least, int most, float lift)
    {
        Levels(Goblyn, slot0);
        var weapon = Hurler();
        var sideways = new HashSet<float>();
        for (int i = 0; i < 300; i++)
        {
            var v = Patch(weapon, new Vector3(0f, 5f, 0f)).GetComponent<CollisionControl2D>()!.GetVelocity();
            Assert.Equal(lift, v.Y);
            sideways.Add(v.X);
        }
        // The set of speeds seen must equal the whole range, so both ends have to turn up: 6
        // values without slot 0, and 8 + 9 + 1 = 18 with it. The 300 throws make it very unlikely
        // that one is missed by chance.
        Assert.Equal(Enumerable.Range(least, most - least + 1).Select(x => (float)x), sideways.Order());
    }

    [Fact]
    public void APatch_AppearsOnTheNextUpdate_LivesItsLife_AndShrinksAwayInItsLastFifthOfASecond()
    {
        Floor();
        var weapon = Hurler();
        var patch = Patch(weapon, new Vector3(0f, 0.5f, 0f));
        Assert.False(patch.GameObject.ActiveSelf);
        Assert.Equal(-90f, patch.Transform.LocalRotation);
        Run(1);
        Assert.True(patch.GameObject.ActiveSelf);
        // Of the 1.5 seconds of life 0.25 is left here, just before the shrinking starts; the next
        // wait leaves about 0.1, in the middle of it, and the last one passes the end.
        RunSeconds(1.25f);
        Assert.Equal(Vector3.One, patch.Transform.LocalScale);
        RunSeconds(0.15f);
        Assert.InRange(patch.Transform.LocalScale.X, 0.05f, 0.95f);
        RunSeconds(0.15f);
        Assert.True(patch.IsDestroyed);
    }

    [Fact]
    public void AnEnemyWalkingThroughThreePatches_IsBurntOnceByEach()
    {
        Floor();
        // Slot 1 stretches the patch life to 3 seconds, enough for the second of settling and the
        // two-second walk out, which covers 120 * 0.07 = 8.4 units and so passes the last patch at
        // x 6.
        Levels(Goblyn, 0, 1);
        var weapon = Hurler();
        foreach (float x in new[] { 2f, 4f, 6f }) Patch(weapon, new Vector3(x, 0.3f, 0f));
        var enemy = Unit("Enemy", "Enemy", 0f, 0.45f);
        var model = enemy.GetComponent<Entity>()!;
        RunSeconds(1f);
        for (int i = 0; i < 120; i++)
        {
            enemy.Transform.Position += new Vector3(0.07f, 0f, 0f);
            Steps(1);
        }
        // Back again through them: each has burnt it already.
        for (int i = 0; i < 120; i++)
        {
            enemy.Transform.Position -= new Vector3(0.07f, 0f, 0f);
            Steps(1);
        }
        Assert.Equal(1000 - 3 * GoblynShoot.PatchDamage, model.GetHealth());
    }

    [Fact]
    public void ANewerPatchOfAnotherThrowTouchingAnOlderOne_MakesItBurnOut()
    {
        Floor();
        var weapon = Hurler();
        var older = Patch(weapon, new Vector3(2f, 0.3f, 0f));
        RunSeconds(0.5f);
        var newer = Patch(weapon, new Vector3(2f, 0.3f, 0f));
        RunSeconds(0.1f);
        // By age alone the older patch would still have about 0.9 seconds; the newer one has cut
        // that down.
        Assert.True(older.TimeLeft <= FlamePassive.BurnOutSeconds);
        Assert.True(newer.TimeLeft > 1f);
        RunSeconds(0.2f);
        // Only 0.8 seconds have passed since it was thrown, so its own life of 1.5 cannot have
        // ended it.
        Assert.True(older.IsDestroyed);
    }

    [Fact]
    public void OnceTheWeaponIsGone_APatchLivesOutItsLife_ButBurnsNothing()
    {
        Floor();
        var weapon = Hurler();
        var patch = Patch(weapon, new Vector3(2f, 0.3f, 0f));
        // The weapon goes before the enemy arrives, so no burn can have happened earlier.
        GameObject.Destroy(weapon.GameObject);
        var enemy = Unit("Enemy", "Enemy", 2f, 0.45f).GetComponent<Entity>()!;
        RunSeconds(1f);
        Assert.Equal(1000, enemy.GetHealth());
        RunSeconds(0.6f);
        Assert.True(patch.IsDestroyed);
    }

    [Fact]
    public void APumpkinComingToRest_StopsThrowingOutPatches_AndKeepsItsHitPoints()
    {
        Floor();
        var weapon = Hurler();
        // Dropped from a little height: its first bounces strike at 3.9, 3.4 and 2.8 units a second, the rest slower,
        // down to the 1.7 a second of a pumpkin at rest.
        var pumpkin = Shot(new Vector3(3f, 0.65f, 0f), weapon.GameObject);
        pumpkin.SourceShoot(weapon);
        pumpkin.HP = 7;
        pumpkin.Intercept = true;
        var body = pumpkin.GetComponent<CollisionControl2D>()!;
        body.GetComponent<BoxCollider2D>()!.Size = new Vector2(0.7f, 0.7f);
        PlayerShootBase.Lob(body, 0.05f, 0.75f, 0f);
        // Patches die during the run, so they are collected as they appear; counting the living at
        // the end would miss them.
        var thrown = new HashSet<FlamePassive>();
        int lastThrowStep = 0;
        for (int i = 0; i < 200; i++)
        {
            Steps(1);
            foreach (var p in Alive<FlamePassive>(includeInactive: true))
                if (thrown.Add(p)) lastThrowStep = i;
        }
        Assert.Equal(3, thrown.Count);
        Assert.True(lastThrowStep < 60, $"still throwing out patches at step {lastThrowStep}");
        // Each of the three patches cost the pumpkin one hit point, and the slow bounces after
        // them cost none.
        Assert.Equal((false, 7 - 3), (pumpkin.IsRemoved, pumpkin.HP));
    }
}
