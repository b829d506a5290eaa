using System.Numerics;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Weapons;

/// <summary>The helicopter's homing missile from under its hull; the helicopter never stops for it and shrugs off hits.</summary>
public sealed class HeliShoot : EnemyShootBase
{
    /// <summary>The shooting pose starts this long after the aim; the missile leaves after the shot delay (1 s).</summary>
    const float PoseDelay = 0.8f;

    protected override int RunWeaponLevel => GameManager.Instance.HeliLevel;

    protected override void OnBeforeShoot(Vector3 origin)
    {
        MuzzleFlash(origin);
        Tweens.DelayedCall(PoseDelay, () => PlayShootAnimator("Shoot"), GameObject);
    }

    protected override void EntityOnHealthDamage(IProjectile? bullet) { }
}
