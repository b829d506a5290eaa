using System.Numerics;
using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Weapons;

/// <summary>
/// Character 9's weapon: a small bomb lobbed under gravity that bounces off walls, floors and cover and bursts in an
/// area blast at its first unit, at cover it strikes, or when an enemy projectile it swallows uses it up. A bomb that
/// finds nothing vanishes at the end of its life without a blast.
/// </summary>
public sealed class CrystalShoot : ShootBase
{
    public const int CharacterIndex = 9;
    public const string CrystalBlastPath = "CrystalBlast";
    public const string BombSprite = "bomb_projectile";
    public const string ImpactMaterialPath = "Particles/asset_rocketeer_impact";

    /// <summary>Damage with slot 3 at its first level, and what each further level adds.</summary>
    public const int HeavyDamage = 8, HeavyDamagePerLevel = 2;
    const float BombScale = 0.25f, BombBox = 3f, SwallowGrowth = 0.5f;
    const float KnockForce = 6f, KnockSeconds = 0.1f;

    /// <summary>Blast radius and the scale of its effect.</summary>
    public float _aoe = 2f;
    public float _expScale = 0.35f;

    GameObject? _particleHit;
    GameObject? _particleBlast;
    readonly List<Collider2D> _near = new();

    protected override void Create()
    {
        if (UpgradeLevel(CharacterIndex, 0) > 0)
        {
            _aoe = 4f;
            _expScale = 0.75f;
        }
        FireRate = 0.75f;
        Burst = 2f;
        if (UpgradeLevel(CharacterIndex, 1) > 0) Burst += 1f;
        if (UpgradeLevel(CharacterIndex, 2) > 0) Burst += 1f;
        Cooldown = 1.25f;
        BulletLife = 4f;
        BulletSpeed = 8f;
        BulletHoming = 0f;
        BulletHP = 1;
        BulletIntercept = true;
        TargetRange = 7f;
        TargetArc = 120f;
        int heavy = UpgradeLevel(CharacterIndex, 3);
        Damage = heavy > 0 ? HeavyDamage + HeavyDamagePerLevel * (heavy - 1) : 3;
        ShotOrigin.Add(Vector3.Zero);
        base.Create();
        _shotDelay = 0.016f;
    }

    protected internal override void Start()
    {
        base.Start();
        Damage += 2 * UpgradeLevel(CharacterIndex, 4);
        RaiseOwner(3 * UpgradeLevel(CharacterIndex, 5), 0);
        TargetRange += UpgradeLevel(CharacterIndex, 6);
        _entity?.ResetEntity();
    }

    protected override void preloadVirtual()
    {
        var assets = AssetManager.Instance;
        _fireAudio = assets.LoadAudioClip("Audio/energygun");
        _hitAudio = assets.LoadAudioClip("Audio/energygun_hit");
        _spriteBullet = assets.Load<SpriteSheet>(EddieShoot.ProjectileSheetPath)?.Get(BombSprite);
        _impactMaterial = assets.LoadMaterial(ImpactMaterialPath);
        _particleHit = assets.LoadTemplate(AlienImpactPath);
        _particleBlast = assets.LoadTemplate(CrystalBlastPath);
        if (GameManager.Instance.GameStarted) return;
        WarmSilentCopy(_particleHit);
        WarmSilentCopy(_particleBlast);
    }

    protected override void modifyBullet(GameObject bullet)
    {
        var bomb = bullet.GetComponent<Bullet>();
        bomb?.StopParticles();
        AudioManager.Instance.PlayOneShot(_fireAudio, 0.5f);
        if (bomb?.SprRenderer != null) bomb.SprRenderer.Sprite = _spriteBullet;
        bullet.Transform.LocalScale = new Vector3(BombScale, BombScale, 1f);
        if (bullet.GetComponent<BoxCollider2D>() is { } box) box.Size = new Vector2(BombBox, BombBox);
        bullet.Transform.LocalRotation += -90f;
        if (bomb != null) bomb.SpriteAngle = -90f;
        _charControl?.AnimateSpriteShoot();
        SetGlow(bullet, 128, 255, 0, 128, new Vector3(3f, 3f, 1f));
        if (bullet.GetComponent<CollisionControl2D>() is { } body) Lob(body, 0.3f, 1f, 0.7f);
    }

    /// <summary>A swallowed enemy projectile: the bomb grows and reddens as its hit points go.</summary>
    public override void OnBulletHit(Bullet bullet, GameObject target)
    {
        var s = bullet.Transform.LocalScale;
        bullet.Transform.LocalScale = new Vector3(s.X + SwallowGrowth, s.Y + SwallowGrowth, 1f);
        if (bullet.SprRenderer == null) return;
        float g = bullet.HP / (float)BulletHP;
        bullet.SprRenderer.Color = new Color(1f, g, g, 1f);
    }

    public override void OnUnitHit(Bullet bullet, GameObject unit)
    {
        bullet.HP = 0;
        energyBlast(bullet);
    }

    public override void OnDestHit(Bullet bullet, GameObject cover)
    {
        bullet.HP = 0;
        energyBlast(bullet);
    }

    public override void OnBulletDestroyed(Bullet bullet) => energyBlast(bullet);

    /// <summary>The bomb's damage to every unit within the blast radius (one struck directly takes it again), pushing each away.</summary>
    internal void energyBlast(Bullet bullet)
    {
        var at = bullet.Transform.Position;
        GatherTargets(at.Xy(), _aoe, _near);
        foreach (var c in _near)
        {
            var unit = c.GameObject;
            if (!unit.IsAlive() || unit.GetComponent<Entity>() is not { } model) continue;
            model.TakeDamage(bullet.Damage, bullet, GameObject);
            PlayImpactOn(_particleHit, unit);
            DoKnockback(bullet.GameObject, unit, KnockForce, KnockForce, KnockSeconds);
        }
        _near.Clear();
        PlayBlast(_particleBlast, at, bullet.Transform.Rotation, _expScale, "Characters", -1);
    }

    public override void ModifyImpact(ParticleEmitter particle) => StyleImpact(particle, 3f, 2, 3, Color.White);
}
