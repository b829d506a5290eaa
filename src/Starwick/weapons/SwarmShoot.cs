using System.Numerics;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Weapons;

/// <summary>The swarm enemy's one slow, large, flashing shot every few seconds; the shooter stands while it shoots.</summary>
public sealed class SwarmShoot : EnemyShootBase
{
    const float ShotScale = 1.5f;

    protected override string FireSoundPath => "Audio/alienshoot";
    protected override string HitSoundPath => "Audio/alienshoot_hit";
    protected override string BulletAnimatorPath => "Particles/projectile_green/Rifle_Bullet";

    protected override void Create()
    {
        FireRate = 1f;
        Burst = 1f;
        Cooldown = 3f;
        BulletLife = 1.5f;
        BulletSpeed = 3f;
        BulletHoming = 0f;
        BulletRecoil = 10f;
        BulletIntercept = false;
        TargetRange = 8f;
        TargetArc = 180f;
        Damage = 2;
        ShotOrigin.Add(new Vector3(1f, 0f, 0f));
        Multishots.Add(0f);
        base.Create();
        _shotDelay = 0.66f;
    }

    protected override void OnBeforeShoot(Vector3 origin)
    {
        MuzzleFlash(origin);
        _enemyAI?.StopAndFire();
    }

    protected override void modifyBullet(GameObject bullet)
    {
        ShotLook(bullet);
        var shot = bullet.GetComponent<Bullet>();
        shot?.ParticleSmoke?.Stop(true, true);
        shot?.ParticleTrail?.Stop(true, true);
        bullet.Transform.LocalScale = new Vector3(ShotScale, ShotScale, ShotScale);
        bullet.AddComponent<FlashSpriteColor>();
    }

    protected override void OnAfterShoot() => _enemyAI?.ResumeAfterFire();
}
