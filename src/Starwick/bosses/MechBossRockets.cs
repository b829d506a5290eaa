using System.Numerics;
using Starwick.Core;
using Starwick.Platform;
using Starwick.Weapons;

namespace Starwick.Bosses;

/// <summary>The mech's rocket pairs: two climbing rockets a volley, each with its own spread of up to ±30 degrees.</summary>
public sealed class MechBossRockets : XenoMechWeapon
{
    public const string RocketSprite = "boss_missile_big";
    public const float IdleAfter = 0.33f;

    protected override void preloadVirtual()
    {
        base.preloadVirtual();
        _spriteBullet = GOMacros.loadSpritefromAtlas(this, "Atlases/Projectiles", RocketSprite);
    }

    protected override void OnBeforeShoot(Vector3 origin)
    {
        if (_currentBurst == 0f && !RigInCharge()) PlayShootAnimator("Missiles");
    }

    /// <summary>After the burst's last volley the rig stands again — unless it is charging by then.</summary>
    protected override void OnBeforeMulti(Vector3 origin)
    {
        if (_currentBurst != Burst) return;
        Tweens.DelayedCall(IdleAfter, PlayIdle, GameObject);
    }

    void PlayIdle()
    {
        if (!RigInCharge()) PlayShootAnimator("Idle");
    }

    protected override void modifyBullet(GameObject bullet)
    {
        BaseLook(bullet, Vector3.One);
        if (bullet.GetComponent<Bullet>() is { } shot) TuneSmoke(shot, 12f, 1.25f, 1.55f);
        bullet.Transform.LocalScale = new Vector3(0.7f, 0.8f, 0.8f);
        SizeBox(bullet, new Vector2(2.65f, 0.7f));
    }

    protected override void OnAfterShoot() => PlayIdle();
}
