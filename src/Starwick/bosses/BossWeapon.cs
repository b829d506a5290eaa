using System.Numerics;
using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;
using Starwick.Weapons;

namespace Starwick.Bosses;

/// <summary>
/// What every boss weapon shares: an on/off switch the phase machine throws (<see cref="Activate"/>), its stats set in
/// code when it is created (<see cref="SetStats"/>, then the shot delay and aim clamps after the base step), the
/// boss's look and sound for each shot, a knockback on the unit hit, and no hit stun: a hit on a boss never
/// interrupts its fire. The firing cycle runs only while the switch is on; the target search goes on regardless.
/// </summary>
public abstract class BossWeapon : ShootBase
{
    public const float KnockSpeed = 4f;
    public const float KnockSeconds = 0.3f;
    public const float FireVolume = 0.5f;
    public const string EnergyShotPath = "Particles/projectile_green/Rifle_Bullet";
    public const string EnergyFire = "Audio/alienshoot", EnergyHit = "Audio/alienshoot_hit";
    public const string MissileFire = "Audio/alienmissile", MissileHit = "Audio/alienmissile_hit";
    const float PreloadCopySeconds = 0.016f;

    protected GameObject? _particleShoot;
    protected bool _isActive;

    public bool IsActive => _isActive;

    /// <summary>Whether the switch is on when the weapon is created.</summary>
    protected abstract bool OnAtStart { get; }
    protected virtual string FireSound => EnergyFire;
    protected virtual string HitSound => EnergyHit;
    /// <summary>The frame animation that draws this weapon's shots; empty for a sprite.</summary>
    protected virtual string ShotAnimation => EnergyShotPath;
    /// <summary>A sprite of "Atlases/Projectiles" for the shots; empty when the animation draws them.</summary>
    protected virtual string ShotSprite => "";

    /// <summary>The stats: fire rate, burst, cooldown, bullet life/speed/homing/recoil/intercept, range, arc, damage, volleys.</summary>
    protected abstract void SetStats();

    /// <summary>The shot delay and aim clamps, set after the base step (which resets them).</summary>
    protected abstract void SetAim();

    protected sealed override void Create()
    {
        Multishots.Clear();
        Multidelays.Clear();
        ShotOrigin.Clear();
        SetStats();
        base.Create();
        _isActive = OnAtStart;
        SetAim();
    }

    /// <summary>Switches the weapon and restarts its cycle, so a weapon turned on fires at the next step it has a target.</summary>
    public virtual void Activate(bool on)
    {
        _isActive = on;
        _currentCooldown = Cooldown;
        _currentBurst = 0f;
        _currentRate = FireRate;
    }

    /// <summary>A summoned small unit's version of the weapon (each weapon that has one says what it keeps).</summary>
    public virtual void Minimize() => Activate(true);

    /// <summary>The current burst's shots fired so far.</summary>
    public float CurrentBurst => _currentBurst;

    protected internal override void FixedUpdate()
    {
        if (_isActive) base.FixedUpdate();
    }

    // No hit stun.
    protected override void EntityOnHealthDamage(IProjectile? bullet) { }

    protected override void preloadVirtual()
    {
        var assets = AssetManager.Instance;
        _fireAudio = assets.LoadAudioClip(FireSound);
        _hitAudio = assets.LoadAudioClip(HitSound);
        _bulletAnimator = ShotAnimation.Length > 0 ? assets.LoadRuntimeAnimatorController(ShotAnimation) : null;
        _spriteBullet = ShotSprite.Length > 0 ? GOMacros.loadSpritefromAtlas(this, "Atlases/Projectiles", ShotSprite) : null;
        _particleShoot = assets.LoadTemplate(EnemyShootPath);
        if (!GameManager.Instance.GameStarted && _particleShoot != null)
        {
            var copy = GameObject.Instantiate(_particleShoot);
            GameObject.Destroy(copy.GetComponent<AudioSource>());
            GameObject.Destroy(copy, PreloadCopySeconds);
        }
    }

    public override void OnUnitHit(Bullet bullet, GameObject unit) => DoKnockback(bullet.GameObject, unit, KnockSpeed, KnockSpeed, KnockSeconds);

    /// <summary>+1 when the target (at its sprite offset) is to the right of the boss, else −1.</summary>
    protected float FacingSign()
    {
        if (!HasTarget()) return 1f;
        var t = _currentTarget!.Transform.Position.Xy() + TargetFunctions.getSpriteOffset(_currentTarget);
        return t.X >= SourcePoint().X ? 1f : -1f;
    }

    /// <summary>A muzzle flash at a shot origin (x mirrored to the target's side).</summary>
    protected void MuzzleFlash(Vector3 origin)
    {
        if (_particleShoot == null || !HasTarget()) return;
        var fx = ShotPool.Current.TakeEffect(_particleShoot, Transform.Position, Transform);
        fx.Transform.LocalPosition = new Vector3(origin.X * FacingSign() + _spriteOffset.X, origin.Y + _spriteOffset.Y, 0f);
        fx.Name = "EnemyShootParticle";
        fx.Play("Animations");
    }

    /// <summary>
    /// The shared part of a shot's look: turned a quarter (unless it turns by itself), drawn by the weapon's sprite or
    /// animation, scaled, with the fire sound.
    /// </summary>
    protected Bullet? BaseLook(GameObject bullet, Vector3 scale, bool turn = true)
    {
        if (turn) bullet.Transform.LocalRotation -= 90f;
        var shot = bullet.GetComponent<Bullet>();
        if (shot != null)
        {
            shot.SpriteAngle = -90f;
            if (shot.SprRenderer != null) shot.SprRenderer.Sprite = _spriteBullet;
            if (shot.Anim != null)
            {
                shot.Anim.Enabled = _bulletAnimator != null;
                shot.Anim.Controller = _bulletAnimator;
            }
        }
        bullet.Transform.LocalScale = scale;
        AudioManager.Instance.PlayOneShot(_fireAudio, FireVolume);
        return shot;
    }

    /// <summary>An energy shot: no smoke or trail, blinking until it ends.</summary>
    protected void EnergyLook(GameObject bullet, float scale = 1.5f)
    {
        var shot = BaseLook(bullet, new Vector3(scale, scale, scale));
        if (shot == null) return;
        shot.ParticleSmoke?.Stop(true);
        shot.ParticleSmoke?.Clear(true);
        shot.ParticleTrail?.Stop(true);
        shot.ParticleTrail?.Clear(true);
        if (bullet.GetComponent<FlashSpriteColor>() == null) bullet.AddComponent<FlashSpriteColor>();
    }

    /// <summary>A missile or rocket: its smoke re-tuned (rate, lifetime, size), its box resized.</summary>
    protected void MissileLook(GameObject bullet, Vector3 scale, float smokeRate, float smokeLife, float smokeSize, Vector2 box, bool turn = true)
    {
        var shot = BaseLook(bullet, scale, turn);
        if (shot?.ParticleSmoke is { } smoke)
        {
            smoke.RateOverTime = smokeRate;
            smoke.Lifetime = new FloatRange(smokeLife, smokeLife);
            smoke.StartSize = new FloatRange(smokeSize, smokeSize);
        }
        if (bullet.GetComponent<BoxCollider2D>() is { } b) b.Size = box;
    }

    /// <summary>Fills the volley lists: angle, delay and muzzle of each shot in order.</summary>
    protected void Volley(params (float angle, float delay, Vector3 origin)[] shots)
    {
        foreach (var (angle, delay, origin) in shots)
        {
            Multishots.Add(angle);
            Multidelays.Add(delay);
            ShotOrigin.Add(origin);
        }
    }
}
