using System.Numerics;
using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Weapons;

/// <summary>
/// What the room enemies' weapons share: the shot's look comes from a frame animation, a muzzle flash at the
/// muzzle, a knockback on the player they hit, and the enemy behaviour on the same object that they stop and resume.
/// </summary>
public abstract class EnemyShootBase : ShootBase
{
    const float PreloadCopySeconds = 0.016f;
    const float FireVolume = 0.5f;

    protected GameObject? _particleShoot;
    protected EnemyAIBase? _enemyAI;

    /// <summary>The run's level for this kind of weapon (<c>GameManager.SoldierLevel</c> …); it picks the table row.</summary>
    protected virtual int RunWeaponLevel => 0;

    /// <summary>
    /// The weapon level and level scale as they stood when the weapon was made: a boss sets them for its summons only
    /// while it creates them, so the first run, frames later, reads these.
    /// </summary>
    protected int _madeAtLevel, _madeAtScale;

    protected override void Create()
    {
        _madeAtLevel = RunWeaponLevel;
        _madeAtScale = GameManager.Instance.LevelScale();
        UseStats(_madeAtLevel);
        base.Create();
    }

    /// <summary>The first run: the damage and the owner's health and shield grow with the run as the row says.</summary>
    protected internal override void Start()
    {
        base.Start();
        _enemyAI = GetComponent<EnemyAIBase>();
        if (Stats is not { } row) return;
        Damage += row.DamagePerLevel * _madeAtLevel;
        if (row.HealthPerThreeScale > 0 || row.ShieldPerThreeScale > 0) RaiseHealth(row.HealthPerThreeScale, row.ShieldPerThreeScale);
    }

    /// <summary>
    /// The firing cycle; then, for a weapon that stopped its enemy to fire, the way back to walking when the target
    /// went mid-burst (out of sight or range, dead, gone): the reload that resumes the enemy runs only while a target
    /// is held, so the enemy would otherwise stand there for good.
    /// </summary>
    protected internal override void FixedUpdate()
    {
        base.FixedUpdate();
        if (_enemyAI is { _isFiring: true } && !HasTarget()) OnAfterShoot();
    }

    protected override void preloadVirtual()
    {
        var assets = AssetManager.Instance;
        _spriteBullet = null;
        _fireAudio = assets.LoadAudioClip(Stats?.FireSound ?? "");
        _hitAudio = assets.LoadAudioClip(Stats?.HitSound ?? "");
        _particleShoot = assets.LoadTemplate(EnemyShootPath);
        _bulletAnimator = assets.LoadRuntimeAnimatorController(Stats?.ShotAnimation ?? "");
        if (!GameManager.Instance.GameStarted && _particleShoot != null)
        {
            var copy = GameObject.Instantiate(_particleShoot);
            GameObject.Destroy(copy.GetComponent<AudioSource>());
            GameObject.Destroy(copy, PreloadCopySeconds);
        }
    }

    /// <summary>Degrees from the sprite centre to the target's, −180..180; 0 without a target.</summary>
    protected float AimAngle() =>
        HasTarget()
            ? Degrees(_currentTarget!.Transform.Position.Xy() + TargetFunctions.getSpriteOffset(_currentTarget) - SourcePoint())
            : 0f;

    /// <summary>The muzzle flash, on the side the target is on; from the shot pool, back there when it has burnt out.</summary>
    protected GameObject? MuzzleFlash(Vector3 origin)
    {
        if (_particleShoot == null) return null;
        float side = SideOf(AimAngle());
        var fx = ShotPool.Current.TakeEffect(_particleShoot, Transform.Position, Transform);
        fx.Transform.LocalPosition = new Vector3(_spriteOffset.X + origin.X * side, origin.Y + _spriteOffset.Y, 0f);
        fx.Name = "EnemyShootParticle";
        fx.Play("Animations");
        return fx.GameObject;
    }

    protected override void OnBeforeShoot(Vector3 origin) => MuzzleFlash(origin);

    /// <summary>The shot's look: turned a quarter clockwise, drawn by its frame animation, with the fire sound.</summary>
    protected void ShotLook(GameObject bullet)
    {
        bullet.Transform.LocalRotation -= 90f;
        var shot = bullet.GetComponent<Bullet>();
        if (shot != null)
        {
            shot.SpriteAngle = -90f;
            if (shot.SprRenderer != null) shot.SprRenderer.Sprite = _spriteBullet;
            if (shot.Anim != null)
            {
                shot.Anim.Enabled = true;
                shot.Anim.Controller = _bulletAnimator;
            }
        }
        AudioManager.Instance.PlayOneShot(_fireAudio, FireVolume);
    }

    protected override void modifyBullet(GameObject bullet) => ShotLook(bullet);

    public override void OnUnitHit(Bullet bullet, GameObject unit) => DoKnockback(bullet.GameObject, unit, 4f, 4f, 0.3f);

    /// <summary>Sets the bullet flying along a stepped aim, whatever spread the base gave it.</summary>
    protected void FlyAlong(GameObject bullet, float degrees)
    {
        if (bullet.GetComponent<CollisionControl2D>() is not { } body) return;
        var v = Mathf.FromHeading(degrees) * TotalBulletSpeed();
        body.setVelocityX(v.X);
        body.setVelocityY(v.Y);
    }

    /// <summary>Raises the configured health and shield by shares of the level scale and restarts the actor model with them.</summary>
    protected void RaiseHealth(int healthPerThree, int shieldPerThree = 0)
    {
        if (_entity == null) return;
        int steps = _madeAtScale / 3;
        _entity.health += healthPerThree * steps;
        _entity.shield += shieldPerThree * steps;
        _entity.ResetEntity();
    }
}
