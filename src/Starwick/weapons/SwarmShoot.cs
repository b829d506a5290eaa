using System.Numerics;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Weapons;

/// <summary>The swarm enemy's one slow, large, flashing shot every few seconds; the shooter stands while it shoots.</summary>
public sealed class SwarmShoot : EnemyShootBase
{
    const float ShotScale = 1.5f;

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
