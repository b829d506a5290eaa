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
public sealed class CrystalShoot : BurstingShoot
{
    public const int CharacterIndex = 9;
    public const string CrystalBlastPath = "CrystalBlast";
    public const string BombSprite = "bomb_projectile";
    public const string ImpactMaterialPath = "Particles/asset_rocketeer_impact";

    /// <summary>Damage with slot 3 at its first level, and what each further level adds.</summary>
    public const int HeavyDamage = 8, HeavyDamagePerLevel = 2;
    const float BombScale = 0.25f, BombBox = 3f;
    const float KnockForce = 6f, KnockSeconds = 0.1f;

    /// <summary>Blast radius and the scale of its effect.</summary>
    public float _aoe = 2f;
    public float _expScale = 0.35f;

    GameObject? _particleBlast;
    readonly List<Collider2D> _near = new();

    protected override int UnitIndex => CharacterIndex;

    protected override void Create()
    {
        UseStats();
        if (Owns(0))
        {
            _aoe = 4f;
            _expScale = 0.75f;
        }
        if (Owns(1)) Burst += 1f;
        if (Owns(2)) Burst += 1f;
        if (Owns(3)) Damage = HeavyDamage + HeavyDamagePerLevel * (Level(3) - 1);
        base.Create();
    }

    protected internal override void Start()
    {
        base.Start();
        PerLevelUpgrades(damage: 4, health: 5, range: 6);
    }

    protected override void preloadVirtual()
    {
        LoadCommon(ImpactMaterialPath);
        _spriteBullet = AssetManager.Instance.Load<SpriteSheet>(EddieShoot.ProjectileSheetPath)?.Get(BombSprite);
        _particleBlast = AssetManager.Instance.LoadTemplate(CrystalBlastPath);
        if (!GameManager.Instance.GameStarted) WarmSilentCopy(_particleBlast);
    }

    protected override void modifyBullet(GameObject bullet)
    {
        var bomb = bullet.GetComponent<Bullet>();
        if (bomb != null) NoTrail(bomb);
        PlayFireSound();
        if (bomb?.SprRenderer != null) bomb.SprRenderer.Sprite = _spriteBullet;
        bullet.Transform.LocalScale = new Vector3(BombScale, BombScale, 1f);
        if (bullet.GetComponent<BoxCollider2D>() is { } box) box.Size = new Vector2(BombBox, BombBox);
        bullet.Transform.LocalRotation += -90f;
        if (bomb != null) bomb.SpriteAngle = -90f;
        _charControl?.AnimateSpriteShoot();
        Glow(bullet, Vector3.Zero, 128, 255, 0, 128, 3f, 3f);
        if (bullet.GetComponent<CollisionControl2D>() is { } body) Lob(body, 0.3f, 1f, 0.7f);
    }

    /// <summary>A swallowed enemy projectile: the bomb grows and reddens as its hit points go.</summary>
    public override void OnBulletHit(Bullet bullet, GameObject target) => Swallowed(bullet);

    protected override void EndHere(Bullet bullet) => energyBlast(bullet);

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
            BlastEffectOn(unit);
            DoKnockback(bullet.GameObject, unit, KnockForce, KnockForce, KnockSeconds);
        }
        _near.Clear();
        PlayBlast(_particleBlast, at, bullet.Transform.Rotation, _expScale, "Characters", -1);
    }

    public override void ModifyImpact(ParticleEmitter particle)
    {
        StyleImpact(particle, 3f, 2, 3);
        SparksFade(particle, Color.White, Color.White);
    }
}
