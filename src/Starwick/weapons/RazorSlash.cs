using System.Numerics;
using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Weapons;

/// <summary>
/// Character 11's weapon: a short, fast slash that cuts through enemy shots and knocks back the unit it hits; with
/// slot 0 every double jump throws a ring of homing spikes (four on the diagonals, six with slot 2). Being hurt does
/// not stun it.
/// </summary>
public sealed class RazorSlash : PlayerShootBase
{
    public const int CharacterIndex = 11;
    public const string SlashSprite = "razor_projectile";
    public const string ImpactMaterialPath = "Particles/asset_tank_impact";

    /// <summary>Spike life: the base and the gain per level of slot 1.</summary>
    public const float SpikeSeconds = 0.3f, SpikeSecondsPerLevel = 0.3f;
    /// <summary>Slot 2's second slash leaves this many degrees above the first.</summary>
    public const float SecondSlashAngle = 30f;
    const float KnockForce = 5f, KnockSeconds = 0.1f;
    const float SlashBoxShare = 0.66f, SpikeScale = 0.7f, SparkShare = 0.75f;
    protected override int UnitIndex => CharacterIndex;

    protected override void Create()
    {
        UseStats();
        if (Owns(2))
        {
            Multishots.Add(SecondSlashAngle);
            ShotOrigin.Add(ShotOrigin[0]);
        }
        base.Create();
        _shotClampAngle = 5f;
        _shotClampArc = 60f;
    }

    protected internal override void Start()
    {
        base.Start();
        BulletLife += 0.3f * Level(1);
        TargetRange += 0.3f * Level(1);
        Cooldown -= 0.08f * Level(3);
        FireRate -= 0.08f * Level(3);
        // As the character table has them: slot 5 is health, slot 6 shield.
        PerLevelUpgrades(damage: 4, health: 5, shield: 6);
    }

    protected override void preloadVirtual()
    {
        _spriteBullet = GOMacros.loadSpritefromAtlas(this, EddieShoot.ProjectileSheetPath, SlashSprite);
        LoadCommon(ImpactMaterialPath);
    }

    protected override void OnBeforeShoot(Vector3 origin) => _charControl?.AnimateSpriteShoot();

    protected override void modifyBullet(GameObject bullet)
    {
        Shape(bullet, new Vector3(1f, 1f, 0.5f));
        if (bullet.GetComponent<BoxCollider2D>() is { } box && _spriteBullet != null) box.Size = _spriteBullet.Size * SlashBoxShare;
        PlayFireSound();
    }

    /// <summary>A slash's or a spike's look: the blade's sprite along its flight, no smoke, an orange glow ahead of it.</summary>
    void Shape(GameObject bullet, Vector3 scale)
    {
        AnimatedShot(bullet, null, volume: 0f);
        if (bullet.GetComponent<Bullet>() is { } blade)
        {
            if (blade.SprRenderer != null) blade.SprRenderer.Sprite = _spriteBullet;
            NoTrail(blade);
            blade.SourceShoot(this);
        }
        bullet.Transform.LocalScale = scale;
        Glow(bullet, new Vector3(0.5f, 0f, 0f), 255, 128, 0, 255, 1.5f, 0.75f);
    }

    public override void ModifyImpact(ParticleEmitter particle)
    {
        StyleImpact(particle, 2.5f, 3, 3);
        SparksFade(particle, new Color(1f, 0f, 0f), new Color(1f, 0f, 0f));
        particle.SetBursts(new ParticleBurst(0f, 1));
        if (particle.Transform.Find("Sparks")?.GameObject.GetComponent<ParticleEmitter>() is { } sparks)
            sparks.StartSize = sparks.StartSize.Scaled(SparkShare);
    }

    public override void OnUnitHit(Bullet bullet, GameObject unit)
    {
        HitEffect(bullet);
        DoKnockback(bullet.GameObject, unit, KnockForce, KnockForce, KnockSeconds);
    }

    /// <summary>A slash that runs out fades with no burst: its trail is left and it is hidden before it goes.</summary>
    public override void OnBulletTimeout(Bullet bullet) => VanishAtTimeout(bullet);

    /// <summary>No hit stun: the razor keeps its rhythm while hurt.</summary>
    protected override void EntityOnHealthDamage(IProjectile? bullet) { }

    /// <summary>The character's air jump: it rolls, and with slot 0 throws its spikes.</summary>
    void OnDoubleJump()
    {
        _charControl?.AnimateSpriteState("Roll");
        if (!Owns(0)) return;
        bool six = Owns(2);
        int n = six ? 6 : 4;
        float first = six ? 0f : 45f;
        for (int i = 0; i < n; i++) throwSpike(first + 360f / n * i);
    }

    /// <summary>One spike from the character's middle at a heading, homing on the current target; spikes make no sound.</summary>
    void throwSpike(float angle)
    {
        if (_bulletTemplate == null) return;
        var stage = GameObject.Find(GameStageName);
        var at = Transform.Position + new Vector3(_spriteOffset, 0f);
        var go = ShotPool.Current.Take(_bulletTemplate, at, stage?.Transform);
        go.Transform.Rotation = Transform.Rotation + angle + 90f;
        if (go.GetComponent<CollisionControl2D>() is { } body)
        {
            body.setUseGravity(false);
            var v = Mathf.FromHeading(angle) * TotalBulletSpeed();
            body.AddVelocity(v.X, v.Y, 0f);
        }
        if (go.GetComponent<Bullet>() is { } spike)
        {
            spike.Source = GameObject;
            spike.SourceShoot(this);
            spike.TimeOut = SpikeSeconds + SpikeSecondsPerLevel * Level(1);
            spike.Damage = TotalDamage();
            spike.Target = _currentTarget;
            spike.Homing = 1f;
            spike.Intercept = BulletIntercept;
            spike.HP = BulletHP;
            spike.Explosion = _explodeParticle;
            spike.SfxExplode = _hitAudio;
            spike.SfxAccent = _hitAccent;
        }
        Shape(go, new Vector3(SpikeScale, SpikeScale, SpikeScale));
    }
}
