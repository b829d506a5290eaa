using System.Numerics;
using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;
using Starwick.Weapons;

namespace Starwick.Bosses;

/// <summary>
/// A boss's weapon: the enemy weapon's look and knockback with an on/off switch the phase machine throws, its
/// stats from the weapon table, and no hit stun — a hit on a boss never cuts its burst short. While off it keeps
/// searching for targets but never fires.
/// </summary>
public abstract class BossWeapon : EnemyShootBase
{
    public bool _isActive;

    /// <summary>Whether the switch is on when the weapon is made.</summary>
    protected virtual bool ActiveAtStart => false;

    /// <summary>A weapon without a switch fires all fight long.</summary>
    protected virtual bool HasSwitch => true;

    /// <summary>Xeno weapons release their boss's firing stop when switched on.</summary>
    protected virtual bool ResumesOnActivate => false;

    /// <summary>Aim step in degrees, set after the base creation (which clears it).</summary>
    protected virtual float ClampAngle => 0f;

    protected override void Create()
    {
        base.Create();
        _shotClampAngle = ClampAngle;
        _isActive = ActiveAtStart;
    }

    /// <summary>Sets the switch and restarts the cycle, so that once on it fires at the first step it has a target.</summary>
    public void Activate(bool on)
    {
        _isActive = on;
        _currentCooldown = Cooldown;
        _currentBurst = 0f;
        _currentRate = FireRate;
        if (on && ResumesOnActivate) (_enemyAI ?? GetComponent<EnemyAIBase>())?.ResumeAfterFire();
    }

    protected internal override void FixedUpdate()
    {
        if (HasSwitch && !_isActive) return;
        base.FixedUpdate();
    }

    protected override void EntityOnHealthDamage(IProjectile? bullet) { }

    /// <summary>The boss's behaviour stops to fire (the xenos; the mech has none).</summary>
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

    /// <summary>The effect at a world point under "GameStage", named, scaled, played on "Animations" and removed after it.</summary>
    protected static GameObject? PlaceEffect(GameObject? template, Vector3 at, string name, float scale, Transform? parent, float seconds = 0f)
    {
        if (template == null) return null;
        var fx = GameObject.Instantiate(template, at, parent ?? GameObject.Find(GameStageName)?.Transform);
        fx.Transform.Position = at;
        fx.Name = name;
        fx.Transform.LocalScale = new Vector3(scale, scale, scale);
        if (fx.GetComponent<ParticleEmitter>() is { } p)
        {
            p.SortingLayerName = "Animations";
            p.Play();
        }
        if (seconds > 0f) GameObject.Destroy(fx, seconds);
        else if (fx.GetComponent<ParticleAutoDestroy>() == null) fx.AddComponent<ParticleAutoDestroy>();
        return fx;
    }
}
