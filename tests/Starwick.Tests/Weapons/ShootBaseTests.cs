/*
 * Checks the aiming, firing and reload cycle that weapons get from ShootBase. Most tests put a
 * Probe weapon on a unit, place an enemy, run fixed steps and read what the probe recorded: the
 * steps at which it fired, where the shot spawned, and the burst and cooldown counters. The burst
 * counter counts shots fired, so 0 is a full burst and 3 a spent one with the values used here.
 * Some tests skip the world clock and drive the weapon directly through SearchTick, ManualCooldown
 * or reCheckTarget, which lets them count passes exactly. The last two check the angle and muzzle
 * arithmetic and the lookup of weapons by class name.
 */
using System.Numerics;
using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;
using Starwick.Weapons;

namespace Starwick.Tests.Weapons;

public class ShootBaseTests : WeaponRange
{
    /// <summary>
    /// Seconds in one fixed step; it turns times into step counts, so 0.3 s is 15 steps.
    /// </summary>
    const float Step = 0.02f;

    (GameObject owner, Probe probe) Armed(float fireBuff = 0f, float cooldownBuff = 0f)
    {
        // Health 0 gives a unit with no actor model, so nothing can hurt the shooter and break off
        // its burst. The hit test needs a model and builds its own shooter with 100 health.
        var owner = Unit("Shooter", "Player", 0f, health: 0);
        owner.AddComponent<BuffList>();
        var probe = owner.AddComponent<Probe>();
        // With both values at zero no buff is applied at all, so the unbuffed tests run on an
        // empty buff list.
        if (fireBuff != 0f || cooldownBuff != 0f)
        {
            var buff = new BuffBase();
            buff.AddFireRate(fireBuff, 0f, null);
            buff.AddCooldown(cooldownBuff, 0f, null);
            buff.Apply(null, owner, -1f);
        }
        return (owner, probe);
    }

    public static TheoryData<float, float, float, float, float, float> Totals => new()
    {
        // fire rate, buff, cooldown, buff → fire interval, reload
        { 0.5f, 0.45f, 1f, 0f, 0.125f, 1f },
        { 0.5f, 0f, 1f, -99f, 0.5f, 0.5f },
        { 0.5f, 0.2f, 2f, -0.5f, 0.3f, 1.5f },
    };

    /// <summary>
    /// A fire buff is subtracted and a cooldown buff added. Row one: 0.5 - 0.45 = 0.05, raised to
    /// the floor of 0.125. Row two: 1 - 99 falls far below the fire interval, so the reload is held
    /// at that interval, 0.5. Row three meets no limit: 0.5 - 0.2 = 0.3 and 2 - 0.5 = 1.5.
    /// </summary>
    [Theory, MemberData(nameof(Totals))]
    public void Totals_ClampTheFireIntervalAndNeverReloadFasterThanIt(float rate, float rateBuff, float cooldown, float cooldownBuff,
        float interval, float reload)
    {
        var (_, probe) = Armed(rateBuff, cooldownBuff);
        Steps(1);
        // Set after the step and read at once, so the totals come from exactly these values and
        // the buffs.
        probe.FireRate = rate;
        probe.Cooldown = cooldown;
        Assert.Equal(interval, probe.TotalFireRate(), 4);
        Assert.Equal(reload, probe.TotalCooldown(), 4);
    }

    [Fact]
    public void Bursts_LeaveOneFireIntervalApart_AndReloadAfterTheLastShot_UnderBuffs()
    {
        var (_, probe) = Armed(fireBuff: 0.2f, cooldownBuff: -0.5f);
        Unit("Enemy", "Enemy", 4f);
        Steps(200);

        var s = probe.ShotSteps;
        // Six shots make two bursts of three: entries 0 to 2 are the first and 3 to 5 the second,
        // so the gap from 2 to 3 is the reload.
        Assert.True(s.Count >= 6, $"shots at steps {string.Join(",", s)}");
        // Counted in fixed steps: a shot, then the interval's steps, then the next shot (± one step of float sums).
        int interval = (int)MathF.Round(0.3f / Step) + 1, reload = (int)MathF.Round(0.5f / Step) + 2;
        // The 0.3 s interval gives 15 + 1 = 16 steps, so 15 to 17 pass; the 0.5 s reload gives 25
        // + 2 = 27, so 26 to 28 pass.
        Assert.InRange(s[1] - s[0], interval - 1, interval + 1);
        Assert.InRange(s[2] - s[1], interval - 1, interval + 1);
        Assert.InRange(s[3] - s[2], reload - 1, reload + 1);
        Assert.InRange(s[4] - s[3], interval - 1, interval + 1);
    }

    [Fact]
    public void HitMidBurst_GivesUpTheBurst_AndStartsAFullReload()
    {
        var owner = Unit("Shooter", "Player", 0f, health: 100);
        var probe = owner.AddComponent<Probe>();
        Unit("Enemy", "Enemy", 4f);
        Steps(3);
        Assert.Single(probe.ShotSteps);
        int hitStep = probe.Step;
        owner.GetComponent<Entity>()!.TakeDamage(5, null, null);
        // The hit marks the burst as spent (3) and sets the reload clock to zero, though one shot
        // had been fired.
        Assert.Equal((3f, 0f), (probe._currentBurst, probe._currentCooldown));
        Steps(100);
        // Next shot only after the whole 1 s reload (50 steps), not after the 0.5 s interval; the hit blink hides the
        // shooter for a few steps, and an unseen weapon does not count.
        Assert.InRange(probe.ShotSteps[1] - hitStep, 50, 60);
    }

    [Fact]
    public void IdleFor3Seconds_ReloadsAPartlyFiredBurst_ThenTheBurstIsFull()
    {
        var (_, probe) = Armed();
        probe._currentBurst = 2f;
        probe._currentCooldown = 0f;
        // 18 ticks are 2.88 s without a target: nothing yet.
        for (int i = 0; i < 18; i++) probe.SearchTick(ShootBase.SearchSeconds);
        Assert.Equal(2f, probe._currentBurst);
        // Crossing the mark writes off the shot that was left: the counter jumps from 2 to 3,
        // which starts the reload.
        probe.SearchTick(ShootBase.SearchSeconds);
        Assert.Equal(3f, probe._currentBurst);
        // The reload runs in search steps until it is done, then the burst is full again.
        for (int i = 0; i < 10 && probe._currentBurst != 0f; i++) probe.SearchTick(ShootBase.SearchSeconds);
        Assert.Equal(0f, probe._currentBurst);
        Assert.True(probe._currentCooldown >= probe.TotalCooldown());
        // With a full burst and a finished reload the 3 s mark changes nothing more.
        for (int i = 0; i < 25; i++) probe.SearchTick(ShootBase.SearchSeconds);
        Assert.Equal(0f, probe._currentBurst);
    }

    [Fact]
    public void TwoEnemiesInRange_BothGetReticlesAndShownBars_TheLastExaminedIsTheTarget()
    {
        var a = Unit("A", "Enemy", 3f, 1f);
        var b = Unit("B", "Enemy", 3f, -1.5f);
        Steps(1);
        var (_, probe) = Armed();
        Steps(2);
        Assert.NotNull(probe.GetCurrentTarget());
        Assert.NotNull(a.GetComponentInChildren<ReticleAnimations>());
        Assert.NotNull(b.GetComponentInChildren<ReticleAnimations>());
        Assert.True(a.GetComponentInChildren<LifebarScript>()!.IsVisible);
        Assert.True(b.GetComponentInChildren<LifebarScript>()!.IsVisible);

        // The query order decides which; the weapon keeps the one it examined last.
        probe.ManualReleaseTarget();
        // The same circle is queried around the origin, where the shooter stands. Its last entry
        // must be the weapon's choice, so the test holds whatever order the query returns.
        var hits = new List<Collider2D>();
        Physics2D.OverlapCircleAll(Vector2.Zero, probe.TargetRange, LayerMask.GetMask("Enemies"), hits);
        probe.checkRange();
        Assert.Same(hits[^1].GameObject, probe.GetCurrentTarget());
    }

    [Fact]
    public void EnemyWeapon_NeverShowsAReticle()
    {
        var owner = Unit("Soldier", "Enemy", 0f, health: 0);
        var probe = owner.AddComponent<Probe>();
        var player = Unit("Player", "Player", 3f);
        Steps(2);
        Assert.Same(player, probe.GetCurrentTarget());
        Assert.Null(player.GetComponentInChildren<ReticleAnimations>());
    }

    [Theory]
    [InlineData(1.5f, true)]
    [InlineData(2.5f, false)]
    public void Recheck_KeepsATargetUpToTwoBeyondRange(float beyond, bool kept)
    {
        var (_, probe) = Armed();
        var enemy = Unit("Enemy", "Enemy", 3f);
        Steps(2);
        Assert.Same(enemy, probe.GetCurrentTarget());
        enemy.Transform.Position = new Vector3(probe.TargetRange + beyond, 0f, 0f);
        // The recheck both answers and acts: when it returns false it has already let the target
        // go.
        Assert.Equal(kept, probe.reCheckTarget());
        Assert.Equal(kept, probe.GetCurrentTarget() != null);
    }

    [Fact]
    public void TargetDroppedByTheRecheck_EndsTheStep_AndTheWeaponGoesBackToSearching()
    {
        var (_, probe) = Armed();
        var enemy = Unit("Enemy", "Enemy", 3f);
        Steps(2);
        Assert.NotNull(probe.GetCurrentTarget());
        enemy.Transform.Position = new Vector3(30f, 0f, 0f);
        // 60 steps are 1.2 s, more than two fire intervals, so a weapon still firing at the lost
        // target would show a second shot.
        Steps(60);
        Assert.Null(probe.GetCurrentTarget());
        Assert.Single(probe.ShotSteps);
    }

    [Fact]
    public void ManualCooldown_IsOnePass_APartBurstWaits_ASpentBurstReloadsThenIsFull()
    {
        var (_, probe) = Armed();
        probe._currentBurst = 1f;
        probe._currentRate = probe.TotalFireRate();
        probe.ManualCooldown(1f / 60f);
        Assert.Equal(1f, probe._currentBurst);

        probe._currentBurst = 3f;
        probe._currentCooldown = 0f;
        // 59 passes of 1/60 s make 0.98 s, just short of the 1 s reload; the three that follow
        // pass it.
        for (int i = 0; i < 59; i++) probe.ManualCooldown(1f / 60f);
        Assert.Equal(3f, probe._currentBurst);
        for (int i = 0; i < 3; i++) probe.ManualCooldown(1f / 60f);
        Assert.Equal(0f, probe._currentBurst);
    }

    [Fact]
    public void ShotGeometry_MirrorsTheMuzzleAndSnapsAndClampsTheAim()
    {
        // The arguments are aim, snap step and clamp, and zero switches the snap or the clamp off.
        // With a step of 5, 12 becomes 10. With a clamp of 30, the side of the vertical decides:
        // 89.9 is held at 30, 90.1 at 150.
        Assert.Equal(10f, ShootBase.ShotAngle(12f, 5f, 0f), 3);
        Assert.Equal(170f, ShootBase.ShotAngle(168f, 5f, 0f), 3);
        Assert.Equal(30f, ShootBase.ShotAngle(89.9f, 0f, 30f), 3);
        Assert.Equal(150f, ShootBase.ShotAngle(90.1f, 0f, 30f), 3);

        var (owner, probe) = Armed();
        owner.GetComponentInChildren<SpriteRenderer>()!.FlipX = true;
        probe.ShotOrigin[0] = new Vector3(0.6f, -0.6f, 0f);
        probe.BulletRecoil = 0f;
        Unit("Enemy", "Enemy", -4f);
        Steps(2);
        var shot = Assert.Single(Bullets());
        // A sprite flipped to face left mirrors the muzzle's x and leaves its y alone: (0.6, -0.6)
        // becomes (-0.6, -0.6).
        Assert.Equal(new Vector2(-0.6f, -0.6f), probe.Spawned);
        Assert.Same(owner, shot.Source);
    }

    [Fact]
    public void Registry_AttachesTheOrbByClassName_AndNothingForAnUnknownName()
    {
        var go = new GameObject("Alien");
        // The lookup returns a function that attaches the weapon to the object it is given, or
        // null. The match is case-sensitive, as the lower-case name below shows.
        Assert.IsType<EddieShoot>(WeaponRegistry.lookup("EddieShoot")!(go));
        Assert.Null(WeaponRegistry.lookup("AstroShoot"));
        Assert.Null(WeaponRegistry.lookup("eddieshoot"));
    }
}
