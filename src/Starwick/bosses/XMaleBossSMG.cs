/*
 * Times the gun's animations and dresses its shots: the hold pose starts as the owner is stopped,
 * the attack animation follows 0.66 s later, and the idle pose returns as the owner resumes.
 */
using System.Numerics;
using Starwick.Core;
using Starwick.Platform;
using Starwick.Weapons;

namespace Starwick.Bosses;

/// <summary>The male xeno's submachine gun: a fan of five climbing shots from −15 to +45 degrees over 0.416 s.</summary>
public sealed class XMaleBossSMG : XenoMechWeapon
{
    public const float AttackAfter = 0.66f;

    protected override bool ActiveAtStart => true;
    protected override bool ResumesOnActivate => true;
    protected override float ClampAngle => 5f;

    protected override void OnBeforeShoot(Vector3 origin)
    {
        StopOwner();
        PlayShootAnimator("SMGHold");
        // Bound to the boss's GameObject, on which XMaleBossAI calls Tweens.Kill at death, so a
        // switch still pending then does not play on the dead boss.
        Tweens.DelayedCall(AttackAfter, () => PlayShootAnimator("SMGAttack"), GameObject);
    }

    protected override void OnBeforeMulti(Vector3 origin) => MuzzleFlash(origin);

    protected override void OnAfterShoot()
    {
        ResumeOwner();
        PlayShootAnimator("SMGIdle");
    }

    protected override void modifyBullet(GameObject bullet)
    {
        BaseLook(bullet, Vector3.One);
        bullet.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1.5f);
        if (bullet.GetComponent<Bullet>() is { } shot) StopTrails(shot);
        bullet.AddComponent<FlashSpriteColor>();
    }
}
