/*
 * Sets up the knife weapon through the hooks it overrides: StopOwner runs before the throw and
 * ResumeOwner after it, and each knife is brought to unit scale and given a colour flash.
 */
using System.Numerics;
using Starwick.Core;
using Starwick.Platform;
using Starwick.Weapons;

namespace Starwick.Bosses;

/// <summary>The female xeno's three knives, fanned at −15, 0 and +15 degrees, thrown together.</summary>
public sealed class XFemaleBossKunai : XenoMechWeapon
{
    /// <summary>
    /// XFemaleBossPhases switches on no weapon for phase 1, so the knives must start active; it
    /// turns them off in phase 2 and on again in phase 4.
    /// </summary>
    protected override bool ActiveAtStart => true;
    protected override bool ResumesOnActivate => true;
    protected override float ClampAngle => 5f;

    protected override void OnBeforeShoot(Vector3 origin)
    {
        MuzzleFlash(origin);
        StopOwner();
        PlayShootAnimator("KunaiAttack");
    }

    protected override void OnAfterShoot() => ResumeOwner();

    protected override void modifyBullet(GameObject bullet)
    {
        BaseLook(bullet, Vector3.One);
        bullet.Transform.LocalScale = Vector3.One;
        if (bullet.GetComponent<Bullet>() is { } shot) StopTrails(shot);
        bullet.AddComponent<FlashSpriteColor>();
    }
}
