/*
 * Checks the phase steps of the drone, gunship and hunter bosses, mostly by wounding a boss in the
 * bare room that BossRange builds. A test places a player, creates the boss, steps the world twice
 * and then calls HitTo, which empties the shield and takes health down to a floored fraction.
 * Phase changes are read straight after the hit, while summons, weapons and the force field are
 * read after RunSeconds. The later tests cover what death leaves behind, the coin formula and the
 * preload interface.
 */
using System.Numerics;
using Starwick.Actors;
using Starwick.Bosses;
using Starwick.Content;
using Starwick.Core;
using Starwick.Platform;
using Starwick.Weapons;

namespace Starwick.Tests.Bosses;

public class BossPhaseTests : BossRange
{
    [Fact]
    public void Thresholds_AreTheSinglePrecisionFractions()
    {
        // Compared without a tolerance, so the constants must match these floats exactly. Each
        // threshold opens one more phase: five steps end in phase 6, four in phase 5.
        Assert.Equal([0.8666667f, 0.73333335f, 0.53333336f, 0.33333334f, 0.2f], BossPhases.FiveSteps);
        Assert.Equal(BossPhases.FiveSteps[..4], BossPhases.FourSteps);
        Assert.Equal([0.8f, 0.6f, 0.33333334f], BossPhases.ThreeSteps);
    }

    // One hit to the fraction runs every step it crosses, in order.
    [Theory]
    [InlineData(BossTable.DroneBoss, 0.9f, 1)]
    [InlineData(BossTable.DroneBoss, 0.86f, 2)]
    [InlineData(BossTable.DroneBoss, 0.6f, 3)]
    [InlineData(BossTable.DroneBoss, 0.19f, 6)]
    [InlineData(BossTable.GunshipBoss, 0.5f, 4)]
    [InlineData(BossTable.GunshipBoss, 0.1f, 6)]
    [InlineData(BossTable.HunterBoss, 0.7f, 3)]
    [InlineData(BossTable.HunterBoss, 0.05f, 5)]
    public void OneHit_RunsEveryStepItCrosses(string template, float fraction, int phase)
    {
        Unit("Player", "Player", -6f, -2f);
        var boss = Boss(template, Room(), new Vector2(0f, 1f));
        Steps(2);
        // A drone hit to 0.6 passes 0.8666667 and 0.73333335 but not 0.53333336: two steps, so
        // phase 3.
        HitTo(boss, fraction);
        Assert.Equal(phase, boss.GetComponent<BossPhases>()!.Phase);
    }

    [Fact]
    public void DroneTo06_TwoTurretsCalled_ShieldRenewedTwice_PatrolOn_AndTwentySecondsLaterTheFieldIsGone()
    {
        Unit("Player", "Player", -6f, -2f);
        var boss = Boss(BossTable.DroneBoss, Room(), new Vector2(0f, 2f));
        Steps(2);
        var buffs = boss.GetComponent<BuffList>()!;
        HitTo(boss, 0.6f);
        // Two steps crossed give two shield buffs; the renewal marks the older one for removal,
        // which leaves a single live one.
        Assert.Equal(2, buffs.Buffs.Count);
        Assert.Single(buffs.Buffs, b => !b.WillRemove);
        Assert.True(boss.GetComponent<DroneBossMovement>()!.Patrolling);
        var field = boss.GetComponent<BossForceField>()!;
        Assert.True(field.SpriteShown);
        RunSeconds(1f);
        var phases = boss.GetComponent<DroneBossPhases>()!;
        Assert.Equal(2, phases.Summoned.Count);
        Assert.All(phases.Summoned, e =>
        {
            Assert.Equal(-1f, e.GetComponent<Entity>()!.timeOut);
            Assert.Null(e.GetComponent<EnemyAIWalk>());
            Assert.Equal(2f, e.GetComponent<AlarmLaserShoot>()!.Burst);
            var cone = e.GetComponentInChildren<Starwick.GameWorld.VisionMesh>()!;
            Assert.Equal((12f, 20f), (cone.Range, cone.Arc));
        });
        // Counted on top of the second already run, so the field is checked 21 s after the hit.
        RunSeconds(20f);
        Assert.False(field.SpriteShown);
    }

    // A delayed action of a step runs only while the phase that step led to holds: the cross of step 3 never comes
    // on when step 4 follows within its 1.5 s, nor the laser of step 4 when step 5 follows within 2 s.
    [Fact]
    public void DelayedPhaseActions_RunOnlyWhileTheirPhaseHolds()
    {
        Unit("Player", "Player", -6f, -2f);
        var boss = Boss(BossTable.DroneBoss, Room(), new Vector2(0f, 2f));
        Steps(2);
        var allDir = boss.GetComponent<DroneBossAllDir>()!;
        var laser = boss.GetComponent<DroneBossLaser>()!;
        // Passes 0.53333336, which schedules the cross for 1.5 s later.
        HitTo(boss, 0.5f);
        RunSeconds(0.5f);
        HitTo(boss, 0.3f);
        // Now 2 s after the first hit: the cross would be on had the hit to 0.3 not ended its
        // phase at 0.5 s.
        RunSeconds(1.5f);
        Assert.False(allDir.IsActive);
        HitTo(boss, 0.15f);
        // The hit to 0.15 came 1.5 s after step 4, half a second before its laser was due. At 2.5
        // s the laser must still be off, while the last phase has switched the cross on with its
        // own aim step.
        RunSeconds(1f);
        Assert.False(laser.IsActive);
        Assert.True(allDir.IsActive);
        Assert.Equal(5f, allDir.AimStep);
        Assert.False(boss.GetComponent<DroneBossPhases>()!.Beam!.ActiveSelf);
    }

    [Fact]
    public void TheKillingHit_RunsTheSteps_ButRenewsNoShield_CountsTheKill_AndLeavesAWreckBehindTheActors()
    {
        Unit("Player", "Player", -6f, -2f);
        var boss = Boss(BossTable.DroneBoss, Room(), new Vector2(0f, 2f));
        Steps(2);
        // The count is read beforehand and compared as a difference, since the shared manager may
        // already hold kills.
        var kills = AchievementManager.Instance.GetAchievements()[AchievementManager.ACHIEVEMENT_BOSSES].progress;
        HitTo(boss, 0f);
        Assert.Equal(6, boss.GetComponent<BossPhases>()!.Phase);
        Assert.Null(boss.GetComponent<BossForceField>()!.CurrentBuff);
        Assert.Equal(kills + 1, AchievementManager.Instance.GetAchievements()[AchievementManager.ACHIEVEMENT_BOSSES].progress);
        Assert.Equal(LayerMask.NameToLayer("Doodads"), boss.Layer);
        Assert.False(Tweens.IsTweening(boss));
        // The time in which a living drone's turrets have arrived; a dead one must have called
        // none.
        RunSeconds(1f);
        Assert.Empty(boss.GetComponent<DroneBossPhases>()!.Summoned);
    }

    [Fact]
    public void AWreckWithoutABody_StillMovesBehindTheActors()
    {
        var go = new GameObject("Husk") { Tag = "Enemy", Layer = LayerMask.NameToLayer("Enemies") };
        go.AddComponent<BoxCollider2D>().Size = Vector2.One;
        go.AddComponent<Entity>().health = 10;
        go.AddComponent<BossDeathDrops>();
        Steps(2);
        // 50 damage against 10 health kills at once, and the layer is checked without a step
        // between.
        go.GetComponent<Entity>()!.TakeDamage(50, null, null);
        Assert.Equal(LayerMask.NameToLayer("Doodads"), go.Layer);
    }

    /// <summary>
    /// Truncation comes before the multiplication: 3 drops give 4.5, cut to 4, times 5 is 20;
    /// multiplying first would give 22.
    /// </summary>
    [Theory]
    [InlineData(1, 5)]
    [InlineData(3, 20)]
    [InlineData(10, 75)]
    public void BossCoins_AreTruncatedOneAndAHalfDropsTimesFive(int drop, int worth) => Assert.Equal(worth, BossDeathDrops.CoinWorth(drop));

    /// <summary>
    /// Only the type matters here, so the component is created without a game object.
    /// </summary>
    [Fact]
    public void TheForceField_TakesPartInThePreload() => Assert.IsAssignableFrom<IPreloadable>(new BossForceField());
}
