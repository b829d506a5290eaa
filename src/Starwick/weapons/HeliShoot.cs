using System.Numerics;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Weapons;

/// <summary>The helicopter's homing missile from under its hull; the helicopter never stops for it and shrugs off hits.</summary>
public sealed class HeliShoot : EnemyShootBase
{
    /// <summary>The shooting pose starts this long after the aim; the missile leaves after the shot delay (1 s).</summary>
    const float PoseDelay = 0.8f;

    protected override string FireSoundPath => "Audio/alienmissile";
    protected override string HitSoundPath => "Audio/alienmissile_hit";
    protected override string BulletAnimatorPath => "Enemies/heliMissile";

    protected override void Create()
    {
        FireRate = 1.5f;
        Burst = 1f;
        Cooldown = 1.5f;
        BulletLife = 2f;
        BulletSpeed = 4f;
        BulletHoming = 1f;
        BulletRecoil = 45f;
        BulletIntercept = false;
        TargetRange = 10f;
        TargetArc = 180f;
        Damage = 10;
        ShotOrigin.Add(new Vector3(0.25f, -1f, 0f));
        base.Create();
        if (GameManager.Instance.HeliLevel >= 2) BulletHoming = 1.66f;
    }

    protected internal override void Start()
    {
        base.Start();
        Damage += 8 * GameManager.Instance.HeliLevel;
        RaiseHealth(5);
    }

    protected override void OnBeforeShoot(Vector3 origin)
    {
        MuzzleFlash(origin);
        Tweens.DelayedCall(PoseDelay, () => PlayShootAnimator("Shoot"), GameObject);
    }

    protected override void EntityOnHealthDamage(Bullet? bullet) { }
}
