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
public sealed class RazorSlash : ShootBase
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
    static readonly Vector3 Muzzle = new(0.25f, -0.5f, 0f);

    GameObject? _particleHit;

    protected override void Create()
    {
        FireRate = 0.9f;
        Burst = 1f;
        Cooldown = 0.9f;
        BulletLife = 0.35f;
        BulletSpeed = 12f;
        BulletHoming = 0f;
        BulletHP = 10;
        BulletRecoil = 0f;
        BulletIntercept = true;
        TargetRange = 3.5f;
        TargetArc = 60f;
        Damage = 4;
        Multishots.Add(0f);
        ShotOrigin.Add(Muzzle);
        if (UpgradeLevel(CharacterIndex, 2) > 0)
        {
            Multishots.Add(SecondSlashAngle);
            ShotOrigin.Add(Muzzle);
        }
        base.Create();
        _shotDelay = 0.08f;
        _shotClampAngle = 5f;
        _shotClampArc = 60f;
    }

    protected internal override void Start()
    {
        base.Start();
        int reach = UpgradeLevel(CharacterIndex, 1);
        BulletLife += 0.3f * reach;
        TargetRange += 0.3f * reach;
        int quick = UpgradeLevel(CharacterIndex, 3);
        Cooldown -= 0.08f * quick;
        FireRate -= 0.08f * quick;
        Damage += 2 * UpgradeLevel(CharacterIndex, 4);
        // As the character table has them: slot 5 is health, slot 6 shield.
        RaiseOwner(3 * UpgradeLevel(CharacterIndex, 5), 3 * UpgradeLevel(CharacterIndex, 6));
        _entity?.ResetEntity();
    }

    protected override void preloadVirtual()
    {
        var assets = AssetManager.Instance;
        _spriteBullet = GOMacros.loadSpritefromAtlas(this, EddieShoot.ProjectileSheetPath, SlashSprite);
        _fireAudio = assets.LoadAudioClip("Audio/alienshoot");
        _hitAudio = assets.LoadAudioClip("Audio/alienshoot_hit");
        _impactMaterial = assets.LoadMaterial(ImpactMaterialPath);
        _particleHit = assets.LoadTemplate(AlienImpactPath);
        if (!GameManager.Instance.GameStarted) WarmSilentCopy(_particleHit);
    }

    protected override void OnBeforeShoot(Vector3 origin) => _charControl?.AnimateSpriteShoot();

    protected override void modifyBullet(GameObject bullet)
    {
        Shape(bullet, new Vector3(1f, 1f, 0.5f));
        if (bullet.GetComponent<BoxCollider2D>() is { } box && _spriteBullet != null) box.Size = _spriteBullet.Size * SlashBoxShare;
        AudioManager.Instance.PlayOneShot(_fireAudio, 0.5f);
    }

    /// <summary>A slash's or a spike's look: the blade's sprite along its flight, no smoke, an orange glow ahead of it.</summary>
    void Shape(GameObject bullet, Vector3 scale)
    {
        var blade = bullet.GetComponent<Bullet>();
        bullet.Transform.LocalRotation += -90f;
        if (blade != null)
        {
            blade.SpriteAngle = -90f;
            if (blade.SprRenderer != null) blade.SprRenderer.Sprite = _spriteBullet;
            blade.StopParticles();
            blade.SourceShoot(this);
        }
        bullet.Transform.LocalScale = scale;
        SetGlow(bullet, 255, 128, 0, 255, new Vector3(1.5f, 0.75f, 1f));
        if (bullet.Transform.Find("Glow") is { } glow) glow.LocalPosition = new Vector3(0.5f, 0f, 0f);
    }

    public override void ModifyImpact(ParticleEmitter particle)
    {
        StyleImpact(particle, 2.5f, 3, 3, new Color(1f, 0f, 0f));
        particle.SetBursts(new ParticleBurst(0f, 1));
        if (particle.Transform.Find("Sparks")?.GameObject.GetComponent<ParticleEmitter>() is { } sparks)
            sparks.StartSize = sparks.StartSize.Scaled(SparkShare);
    }

    public override void OnUnitHit(Bullet bullet, GameObject unit)
    {
        PlayImpactAt(_particleHit, bullet);
        DoKnockback(bullet.GameObject, unit, KnockForce, KnockForce, KnockSeconds);
    }

    /// <summary>A slash that runs out fades with no burst: its trail is left and it is hidden before it goes.</summary>
    public override void OnBulletTimeout(Bullet bullet)
    {
        bullet.DetachParticle();
        GOMacros.SetVisible(bullet.GameObject, false);
    }

    /// <summary>No hit stun: the razor keeps its rhythm while hurt.</summary>
    protected override void EntityOnHealthDamage(Bullet? bullet) { }

    /// <summary>The character's air jump: it rolls, and with slot 0 throws its spikes.</summary>
    void OnDoubleJump()
    {
        _charControl?.AnimateSpriteState("Roll");
        if (UpgradeLevel(CharacterIndex, 0) <= 0) return;
        bool six = UpgradeLevel(CharacterIndex, 2) > 0;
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
            spike.TimeOut = SpikeSeconds + SpikeSecondsPerLevel * UpgradeLevel(CharacterIndex, 1);
            spike.Damage = TotalDamage();
            spike.Target = _currentTarget;
            spike.Homing = 1f;
            spike.Intercept = BulletIntercept;
            spike.HP = BulletHP;
            spike.Explosion = _explodeParticle;
            spike.SfxExplode = _hitAudio;
        }
        Shape(go, new Vector3(SpikeScale, SpikeScale, SpikeScale));
    }
}
