using System.Numerics;
using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Weapons;

/// <summary>
/// A short-reach shotgun: one heavy slug per shot, its flight snapped to 5-degree steps within 30 degrees of the
/// horizontal; slugs knock units back, pass through cover and leave a fading afterimage. Upgrades turn opposing
/// shots back, and charge a double jump or wall jump into a ground slam on landing.
/// </summary>
public sealed class ShotgunShoot : PlayerShootBase
{
    public const int CharacterIndex = 3;
    public const string SlugSprite = "projectile_tank";
    public const string ImpactMaterialPath = "Particles/asset_tank_impact";
    public const string DeflectPath = "YellowExplosion";
    public const string BlastPath = "Particles/LucyBlast";
    public const string ChargePath = "Particles/LucyCharge";
    public const string SlamPath = "Particles/LucySlam";
    /// <summary>Aim steps and the greatest angle from the horizontal, degrees.</summary>
    public const float AimStep = 5f, AimArc = 30f;
    public const float SlamRadius = 3f;
    /// <summary>Health and shield every shotgun owner gets on top of its configured values.</summary>
    public const int SturdyBonus = 5;

    readonly List<GameObject> _deflected = new();
    GameObject? _particleDeflect;
    internal float _clampedAngle;
    internal bool _didDoubleJump;
    CollisionControl2D? _body;

    internal IReadOnlyList<GameObject> Deflected => _deflected;

    protected override int UnitIndex => CharacterIndex;

    protected override void Create()
    {
        UseStats();

        if (Owns(0)) BulletHP = 2;
        if (Owns(1))
        {
            BulletIntercept = true;
            BulletDeflect = true;
        }
        base.Create();
    }

    protected internal override void Start()
    {
        base.Start();
        if (Owns(3) && _entity != null) _entity.shield_regen = 3;
        RaiseOwner(SturdyBonus, SturdyBonus);
        PerLevelUpgrades(damage: 4, health: 5, shield: 6);
        _body = GetComponent<CollisionControl2D>();
        if (_body != null) _body.CCFloorCheck += CCFloorCheck;
    }

    protected internal override void OnDestroy()
    {
        base.OnDestroy();
        if (_body != null) _body.CCFloorCheck -= CCFloorCheck;
    }

    protected override void preloadVirtual()
    {
        _spriteBullet = AssetManager.Instance.Load<SpriteSheet>(EddieShoot.ProjectileSheetPath)?.Get(SlugSprite);
        LoadCommon(ImpactMaterialPath);
        _particleDeflect = AssetManager.Instance.LoadTemplate(DeflectPath);
        if (!GameManager.Instance.GameStarted) WarmSilentCopy(_particleDeflect);
    }

    /// <summary>Never at a dead unit; an opposing projectile as the target is always fired at.</summary>
    protected override bool doShots()
    {
        if (!HasTarget()) return false;
        var target = _currentTarget!;
        if (target.GetComponent<Bullet>() == null && target.GetComponent<Entity>() is { } e && e.GetHealth() <= 0) return false;
        return FireAt(target);
    }

    protected override void OnBeforeShoot(Vector3 origin)
    {
        Tweens.DelayedCall(0.016f, () => _charControl?.AnimateSpriteShoot(), GameObject);
        _clampedAngle = ShotAngle(AimAtTarget(), AimStep, AimArc);
    }

    /// <summary>Degrees from the weapon to the target's aim point; 0 without a target.</summary>
    float AimAtTarget() =>
        HasTarget()
            ? Degrees(_currentTarget!.Transform.Position.Xy() + TargetFunctions.getSpriteOffset(_currentTarget) - SourcePoint())
            : 0f;

    protected override void modifyBullet(GameObject bullet)
    {
        AnimatedShot(bullet, null);
        var shot = bullet.GetComponent<Bullet>();
        if (shot?.SprRenderer is { } sprite)
        {
            sprite.Sprite = _spriteBullet;
            sprite.Color = Color.White;
            GrowHitBox(bullet, sprite.Size * 0.66f);
        }
        bullet.Transform.LocalScale = new Vector3(1f, 1f, bullet.Transform.LocalScale.Z);
        Glow(bullet, Vector3.Zero, 255, 128, 0, 255, 2f, 3f);

        float aim = AimAtTarget() + Rng.Range(-BulletRecoil, BulletRecoil);
        if ((_animationRig?.SprRenderer ?? GetComponentInChildren<SpriteRenderer>()) is { } own)
            own.FlipX = MathF.Cos(aim * Mathf.Deg2Rad) < 0f;
        if (bullet.GetComponent<CollisionControl2D>() is { } body)
        {
            var v = Mathf.FromHeading(_clampedAngle) * TotalBulletSpeed();
            body.setVelocityX(v.X);
            body.setVelocityY(v.Y);
        }
        bullet.Transform.Find("Smoke")?.GameObject.SetActive(false);
    }

    public override void OnUnitHit(Bullet bullet, GameObject unit)
    {
        HitEffect(bullet, impact);
        DoKnockback(bullet.GameObject, unit, 10f, 10f, 0.1f);
        if (bullet.HP <= 0) shadowBullet(bullet);
    }

    /// <summary>The hit on a unit: one big burst of the weapon's sheet with red sparks.</summary>
    void impact(ParticleEmitter? particle)
    {
        if (particle == null) return;
        StyleImpact(particle, 4.5f, 3, 3);
        particle.SetBursts(new ParticleBurst(0f, 1));
        if (particle.Transform.Find("Sparks")?.GameObject.GetComponent<ParticleEmitter>() is { } sparks)
            sparks.StartSize = sparks.StartSize.Scaled(1.5f);
        SparksFade(particle, Color.Red, Color.Red);
    }

    /// <summary>The slug's own end and the slam's hits show nothing: the afterimage is its ending.</summary>
    public override void ModifyImpact(ParticleEmitter particle)
    {
        particle.StartSize = new FloatRange(0f);
        if (particle.Transform.Find("Sparks")?.GameObject.GetComponent<ParticleEmitter>() is { } sparks)
            sparks.StartSize = sparks.StartSize.Scaled(0f);
    }

    public override void OnBulletTimeout(Bullet bullet)
    {
        shadowBullet(bullet);
        VanishAtTimeout(bullet);
    }

    public override void OnBulletDestroyed(Bullet bullet) => shadowBullet(bullet);

    /// <summary>Cover takes the hit, the slug flies on.</summary>
    public override void OnDestHit(Bullet bullet, GameObject cover) { }

    /// <summary>A flash where the slug ended and a glowing afterimage of it that grows and fades.</summary>
    void shadowBullet(Bullet bullet)
    {
        var stage = GameObject.Find(GameStageName);
        var at = bullet.Transform.Position;
        GameObject? blast = null;
        if (AssetManager.Instance.LoadTemplate(BlastPath) is { } template)
        {
            blast = GameObject.Instantiate(template, at, stage?.Transform);
            blast.Name = "LucyBlast";
            GameObject.Destroy(blast, 3f);
        }
        if (Afterimage.Leave(bullet) is { } shadow && blast != null) blast.Transform.LocalScale = shadow.Transform.LocalScale;
    }

    /// <summary>Turns back the projectile the slug met, once while the weapon holds the same target.</summary>
    public override void OnBulletHit(Bullet bullet, GameObject target)
    {
        if (_currentTarget == null || !_deflected.Contains(_currentTarget)) deflectBullet(target);
    }

    void deflectBullet(GameObject target)
    {
        if (_currentTarget != null) _deflected.Add(_currentTarget);
        if (target.GetComponent<Bullet>() is { } shot)
        {
            shot.Damage = (int)(shot.Damage * 0.5f);
            TurnBack(shot, -1.25f);
        }
        if (_particleDeflect != null)
        {
            var fx = GameObject.Instantiate(_particleDeflect, target.Transform.Position);
            fx.Transform.Rotation = target.Transform.Rotation;
            foreach (var emitter in fx.GetComponentsInChildren<ParticleEmitter>()) emitter.SortingLayerName = "Animations";
            fx.GetComponent<ParticleEmitter>()?.Play();
            if (fx.GetComponent<ParticleAutoDestroy>() == null) fx.AddComponent<ParticleAutoDestroy>();
        }
        _charControl?.AnimateSpriteShoot();
    }

    // Sent by the character controller.
    void OnDoubleJump() => charge();

    void OnWallJump() => charge();

    void charge()
    {
        if (_didDoubleJump || !Owns(2)) return;
        if (AssetManager.Instance.LoadTemplate(ChargePath) is { } template)
        {
            var fx = GameObject.Instantiate(template, Transform);
            fx.Transform.LocalPosition = new Vector3(-0.25f, 0.5f, 0f);
            fx.Name = "LucyCharge";
            GameObject.Destroy(fx, 1.8f);
        }
        _didDoubleJump = true;
    }

    void CCFloorCheck(GameObject? floor)
    {
        if (_didDoubleJump && Owns(2)) slam();
    }

    // Shared by every slam: weapons run one at a time on the game's thread.
    static readonly Collider2D[] SlamHits = new Collider2D[64];

    /// <summary>The landing of a charged jump: every opposing collider within 3 units takes the weapon's own damage; shots in reach are turned back.</summary>
    void slam()
    {
        _didDoubleJump = false;
        Tweens.DelayedCall(0.02f, () => _charControl?.AnimateSpriteShoot(), GameObject);
        if (AssetManager.Instance.LoadTemplate(SlamPath) is { } template)
        {
            var fx = GameObject.Instantiate(template, Transform.Position, GameObject.Find(GameStageName)?.Transform);
            fx.Name = "LucySlam";
            GameObject.Destroy(fx, 3f);
        }
        GameObject.Find("Main Camera")?.GetComponent<CameraTarget>()?.ShakeCamera(0.12f, 0.12f, 0.3f);
        int n = Physics2D.OverlapCircleAll(Transform.Position.Xy(), SlamRadius, TargetFunctions.getTargetMask(GameObject), SlamHits);
        for (int i = 0; i < n; i++)
        {
            var unit = SlamHits[i].GameObject;
            SlamHits[i] = null!;
            if (unit.IsDestroyed) continue;
            if (unit.GetComponent<Entity>() is { } model)
            {
                model.TakeDamage(Damage, CreateDummy(GameObject), GameObject);
                BlastEffectOn(unit);
                DoKnockback(GameObject, unit, 6f, 6f, 0.1f);
            }
            else if (unit.GetComponent<Bullet>() != null) deflectBullet(unit);
        }
    }

    protected internal override void Update()
    {
        for (int i = _deflected.Count - 1; i >= 0; i--)
            if (!_deflected[i].IsAlive() || _deflected[i].GetComponent<Bullet>() is { IsRemoved: true }) _deflected.RemoveAt(i);
    }
}
