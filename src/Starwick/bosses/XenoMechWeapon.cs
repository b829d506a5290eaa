using System.Numerics;
using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;
using Starwick.Weapons;

namespace Starwick.Bosses;

/// <summary>
/// The xeno and mech bosses' weapons: their stats are rows of the weapon table, the xenos' weapons stop their boss
/// to fire and release it when a burst ends, when switched on, and when the target is lost mid-burst (the boss
/// would otherwise stand there for good); the mech's yield to the charge's animation.
/// </summary>
public abstract class XenoMechWeapon : BossWeapon
{
    protected EnemyAIBase? _enemyAI;

    protected virtual bool ActiveAtStart => false;
    protected sealed override bool OnAtStart => ActiveAtStart;

    /// <summary>Xeno weapons release their boss's firing stop when switched on.</summary>
    protected virtual bool ResumesOnActivate => false;

    /// <summary>Aim step in degrees.</summary>
    protected virtual float ClampAngle => 0f;

    protected override string FireSound => Stats?.FireSound is { Length: > 0 } s ? s : base.FireSound;
    protected override string HitSound => Stats?.HitSound is { Length: > 0 } s ? s : base.HitSound;
    protected override string ShotAnimation => Stats?.ShotAnimation ?? "";

    protected override void SetStats() => UseStats();

    /// <summary>The shot delay is the row's (the base step takes it); the aim step is the weapon's.</summary>
    protected override void SetAim() => _shotClampAngle = ClampAngle;

    protected internal override void Start()
    {
        base.Start();
        _enemyAI = GetComponent<EnemyAIBase>();
    }

    public override void Activate(bool on)
    {
        base.Activate(on);
        if (on && ResumesOnActivate) ResumeOwner();
    }

    protected internal override void FixedUpdate()
    {
        base.FixedUpdate();
        if (_isActive && _enemyAI is { _isFiring: true } && !HasTarget()) OnAfterShoot();
    }

    protected void StopOwner() => (_enemyAI ?? GetComponent<EnemyAIBase>())?.StopAndFire();

    protected void ResumeOwner() => (_enemyAI ?? GetComponent<EnemyAIBase>())?.ResumeAfterFire();

    /// <summary>Whether the boss's rig shows the mech's charge, whose animation no weapon replaces.</summary>
    protected bool RigInCharge() =>
        _animationRig != null && (_animationRig.IsCurrentStateName(MechBossMovement.IdleChargeState)
                                  || _animationRig.IsCurrentStateName(MechBossMovement.ChargeIdleState));

    /// <summary>Clears a projectile's smoke and trail (energy shots carry neither).</summary>
    protected static void StopTrails(Bullet shot)
    {
        shot.ParticleSmoke?.Stop(true, clear: true);
        shot.ParticleTrail?.Stop(true, clear: true);
    }

    /// <summary>Re-tunes a rocket's smoke: emission per second, start lifetime and start size.</summary>
    protected static void TuneSmoke(Bullet shot, float rate, float life, float size)
    {
        if (shot.ParticleSmoke is not { } smoke) return;
        smoke.RateOverTime = rate;
        smoke.Lifetime = new FloatRange(life);
        smoke.StartSize = new FloatRange(size);
    }

    /// <summary>The shot's box collider resized (and moved), for the long rockets.</summary>
    protected static void SizeBox(GameObject bullet, Vector2 size, Vector2 offset = default)
    {
        if (bullet.GetComponent<BoxCollider2D>() is not { } box) return;
        box.Size = size;
        box.Offset = offset;
    }
}
