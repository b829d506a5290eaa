/*
 * Fires no bullets: each singleShot marks lastTargetLoc and starts a MarkedStrike coroutine on
 * this component, which lands the damage later.
 */
using System.Numerics;
using Starwick.Core;
using Starwick.Platform;
using Starwick.Weapons;

namespace Starwick.Bosses;

/// <summary>The mech's marked strike: two strikes on the spot the target stood on, 0.3 s apart, 1 s after each mark.</summary>
public sealed class MechBossTrackingShot : XenoMechWeapon
{
    GameObject? _particleHit;
    GameObject? _particleBlast;

    protected override bool ActiveAtStart => true;

    protected override void preloadVirtual()
    {
        base.preloadVirtual();
        _particleHit = AssetManager.Instance.LoadTemplate(EnemyImpactPath);
        // Hit and blast share one template, so if it fails to load, the strike still does damage
        // but shows neither effect.
        _particleBlast = _particleHit;
    }

    protected override void OnBeforeShoot(Vector3 origin)
    {
        if (!RigInCharge()) PlayShootAnimator("Guns");
    }

    protected override void singleShot(float multi, Vector3 origin, Vector3 lastTargetLoc)
    {
        if (_entity != null && _entity.IsDead()) return;
        MarkedStrike.Mark(_particleShoot, GameObject, lastTargetLoc);
        // TotalDamage() is evaluated here, before the wait, so later changes to the weapon's
        // damage don't alter a strike already marked.
        StartCoroutine(MarkedStrike.Strike(this, lastTargetLoc, TotalDamage(), _particleHit, _particleBlast));
    }

    protected override void modifyBullet(GameObject bullet) { }
}
