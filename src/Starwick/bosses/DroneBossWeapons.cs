using System.Numerics;
using Starwick.Core;
using Starwick.Platform;
using Starwick.Weapons;

namespace Starwick.Bosses;

/// <summary>
/// Twelve-bullet volleys: four fans of three, 15° apart, on the four axes of the aim. With its 90° aim step the cross
/// never turns; the last phase step sets a 5° step and a long cooldown (<see cref="NoClamp"/>), and the cross turns
/// toward the target. The boss opens its hatches ("Attack2") at a burst's first volley and closes them after.
/// </summary>
public sealed class DroneBossAllDir : BossWeapon
{
    public static readonly float[] Cross = [0f, 15f, -15f, 180f, 195f, 165f, 90f, 105f, 75f, -90f, -75f, -105f];

    protected override bool OnAtStart => false;

    protected override void SetStats()
    {
        (FireRate, Burst, Cooldown) = (0.5f, 3f, 4f);
        (BulletLife, BulletSpeed, BulletHoming, BulletIntercept) = (2f, 5f, 0.05f, false);
        (TargetRange, TargetArc, Damage) = (50f, 360f, 10);
        foreach (var a in Cross) Volley((a, 0f, Vector3.Zero));
        Multidelays.Clear();
    }

    protected override void SetAim() => (_shotDelay, _shotClampAngle, _shotClampArc) = (0.016f, 90f, 0f);

    /// <summary>The last phase's cross: turns in 5° steps, one burst of one volley per 12 s.</summary>
    public void NoClamp()
    {
        _shotClampAngle = 5f;
        Cooldown = 12f;
        Burst = 1f;
    }

    public float AimStep => _shotClampAngle;

    protected override void OnBeforeShoot(Vector3 origin)
    {
        MuzzleFlash(origin);
        if (_currentBurst == 0f) PlayShootAnimator("Attack2");
    }

    protected override void modifyBullet(GameObject bullet)
    {
        EnergyLook(bullet);
        if (_currentBurst + 1f >= Burst)
            Tweens.DelayedCall(0.7f, () => PlayShootAnimator("Close"), GameObject);
    }

    protected override void OnAfterShoot() => PlayShootAnimator("Close");
}

/// <summary>
/// Single red bolts, 0.3 s after the boss flashes and plays "Attack1", toward where the target stood when the shot
/// began. Its companion beam (the boss's "LaserVariable") drives the boss's poses through its notices.
/// </summary>
public sealed class DroneBossLaser : BossWeapon
{
    public const string BoltPath = "Particles/projectile_blue2/Sniper_Bullet";

    protected override bool OnAtStart => true;
    protected override string ShotAnimation => BoltPath;

    protected override void SetStats()
    {
        (FireRate, Burst, Cooldown) = (0.6f, 3f, 3f);
        (BulletLife, BulletSpeed, BulletHoming, BulletIntercept) = (4f, 10f, 0f, false);
        (TargetRange, TargetArc, Damage) = (50f, 360f, 10);
        ShotOrigin.Add(Vector3.Zero);
    }

    protected override void SetAim() => _shotDelay = 0.3f;

    protected override void OnBeforeShoot(Vector3 origin)
    {
        MuzzleFlash(origin);
        PlayShootAnimator("Attack1");
    }

    protected override void modifyBullet(GameObject bullet)
    {
        var shot = BaseLook(bullet, new Vector3(1.5f, 2f, 1f));
        if (bullet.Transform.Find("Glow")?.GameObject.GetComponent<SpriteRenderer>() is { } glow)
        {
            glow.Color = new Color(0f, 0f, 0f, 128f / 255f);
            glow.Transform.LocalScale = Vector3.One;
        }
        if (shot?.ParticleSmoke is { } smoke)
        {
            smoke.RateOverTime = 16f;
            smoke.StartColor = new Color(1f, 0f, 0f, 1f);
            smoke.Lifetime = new FloatRange(0.85f);
            smoke.StartSize = new FloatRange(1.5f);
        }
        if (shot?.ParticleTrail is { } trail) trail.StartColor = new Color(1f, 0f, 0f, 1f);
        var flash = GameObject.GetComponent<FlashSpriteColor>() ?? GameObject.AddComponent<FlashSpriteColor>();
        flash.SetDuration(0.4f);
    }

    void OnLaserCharge() => PlayShootAnimator("Attack1");
    void OnLaserFire() => PlayShootAnimator("Attack2_Idle");
    void OnLaserEnd() => PlayShootAnimator("Close");
}
