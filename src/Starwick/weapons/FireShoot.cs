using System.Numerics;
using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Weapons;

/// <summary>
/// Character 8's weapon: slow, large flames that pass through several units. A flame bursts in a small explosion at
/// cover (where it ends) and at decorations; with slot 2 a unit it kills, or leaves with less health than the flame's
/// damage, sets off an explosion that may set off more; with slot 1 every explosion makes the flame hotter.
/// </summary>
public sealed class FireShoot : ShootBase
{
    public const int CharacterIndex = 8;
    public const string FireBlastPath = "FireBlast";
    public const string FlameControllerPath = "Particles/projectile_fire/Fire_Bullet";
    public const string ImpactMaterialPath = "Particles/asset_green_impact";

    public const float BlastRadius = 2f;
    /// <summary>Scale of an explosion's effect: set off by a unit, or by cover and decorations.</summary>
    public const float UnitBlastScale = 2f, CoverBlastScale = 0.75f;
    /// <summary>Damage a flame gains at each explosion with slot 1.</summary>
    public const int HeatPerBlast = 3;
    const float KnockForce = 4f, KnockSeconds = 0.1f;

    GameObject? _particleHit;
    GameObject? _particleBlast;
    float _explodeScale = UnitBlastScale;
    // One list per depth of a chain: each explosion gathers its colliders once, before it strikes any.
    readonly List<List<Collider2D>> _gathered = new();
    int _depth;

    protected override void Create()
    {
        FireRate = 0.6f;
        Burst = 2f;
        Cooldown = 2.5f;
        BulletLife = 1.5f;
        BulletSpeed = 7f;
        BulletHoming = 0f;
        BulletHP = UpgradeLevel(CharacterIndex, 0) > 0 ? 12 : 6;
        BulletIntercept = false;
        TargetRange = 6f;
        TargetArc = 180f;
        Damage = 2;
        ShotOrigin.Add(new Vector3(0.5f, -0.8f, 0f));
        base.Create();
        _shotDelay = 0.016f;
    }

    protected internal override void Start()
    {
        base.Start();
        Damage += 2 * UpgradeLevel(CharacterIndex, 3);
        Cooldown -= 0.08f * UpgradeLevel(CharacterIndex, 4);
        RaiseOwner(3 * UpgradeLevel(CharacterIndex, 5), 0);
        int reach = UpgradeLevel(CharacterIndex, 6);
        TargetRange += reach;
        BulletLife += 0.5f * reach;
        _entity?.ResetEntity();
    }

    protected override void preloadVirtual()
    {
        var assets = AssetManager.Instance;
        _fireAudio = assets.LoadAudioClip("Audio/missile");
        _hitAudio = assets.LoadAudioClip("Audio/missile_hit");
        _bulletAnimator = assets.LoadRuntimeAnimatorController(FlameControllerPath);
        _impactMaterial = assets.LoadMaterial(ImpactMaterialPath);
        _particleHit = assets.LoadTemplate(AlienImpactPath);
        _particleBlast = assets.LoadTemplate(FireBlastPath);
        if (GameManager.Instance.GameStarted) return;
        WarmSilentCopy(_particleHit);
        WarmSilentCopy(_particleBlast);
    }

    protected override void modifyBullet(GameObject bullet)
    {
        AudioManager.Instance.PlayOneShot(_fireAudio, 0.5f);
        var flame = bullet.GetComponent<Bullet>();
        bullet.Transform.LocalRotation += -90f;
        if (flame != null)
        {
            flame.SpriteAngle = -90f;
            if (flame.SprRenderer != null) flame.SprRenderer.Sprite = null;
            if (flame.Anim != null)
            {
                flame.Anim.Enabled = true;
                flame.Anim.Controller = _bulletAnimator;
            }
            if (flame.ParticleSmoke is { } smoke)
            {
                smoke.RateOverTime = 8f;
                smoke.StartColor = new Color(1f, 0.5f, 0f, 1f);
                smoke.Lifetime = 0.45f;
                smoke.StartSize = 1.75f;
            }
            flame.ParticleTrail?.Stop(true, true);
        }
        _charControl?.AnimateSpriteShoot();
        SetGlow(bullet, 255, 128, 0, 128, Vector3.One);
        if (bullet.GetComponent<BoxCollider2D>() is { } box) box.Size = Vector2.One;
        bullet.Transform.LocalScale = new Vector3(1.75f, 1.75f, 1.75f);
    }

    public override void ModifyImpact(ParticleEmitter particle) => StyleImpact(particle, 3f, 3, 2, new Color(1f, 0.5f, 0f));

    public override void OnUnitHit(Bullet bullet, GameObject unit)
    {
        PlayImpactAt(_particleHit, bullet);
        if (UpgradeLevel(CharacterIndex, 2) > 0 && unit.GetComponent<Entity>() is { } model && bullet.Damage >= model.GetHealth())
        {
            _explodeScale = UnitBlastScale;
            explosion(bullet);
        }
    }

    public override void OnBulletHit(Bullet bullet, GameObject target) { }

    /// <summary>A flame always ends at cover, in a small explosion.</summary>
    public override void OnDestHit(Bullet bullet, GameObject cover)
    {
        _explodeScale = CoverBlastScale;
        explosion(bullet);
        bullet.HP -= 1;
        bullet.DetachParticle();
        bullet.Release();
        AudioManager.Instance.PlayOneShot(bullet.SfxExplode, 0.3f);
    }

    public override void OnBulletDestroyed(Bullet bullet) { }

    public override void OnDoodHit(Bullet bullet, GameObject dest)
    {
        bullet.HP -= 1;
        _explodeScale = CoverBlastScale;
        explosion(bullet);
        if (bullet.HP > 0) return;
        bullet.DetachParticle();
        bullet.Release();
    }

    /// <summary>
    /// Strikes every living unit within reach of the flame with its damage; with slot 2 each unit left with less health
    /// than that damage sets off one more explosion at once, at the same place. A strike that takes nothing (a unit
    /// that shrugs the damage off) sets nothing off, so a chain always ends.
    /// </summary>
    internal void explosion(Bullet bullet)
    {
        if (_gathered.Count == _depth) _gathered.Add(new List<Collider2D>());
        var near = _gathered[_depth];
        var at = bullet.Transform.Position;
        GatherTargets(at.Xy(), BlastRadius, near);
        if (UpgradeLevel(CharacterIndex, 1) > 0) bullet.Damage += HeatPerBlast;
        bool chains = UpgradeLevel(CharacterIndex, 2) > 0;
        _depth++;
        try
        {
            for (int i = 0; i < near.Count; i++)
            {
                var unit = near[i].GameObject;
                if (!unit.IsAlive() || unit.GetComponent<Entity>() is not { } model || model.GetHealth() <= 0) continue;
                int before = model.GetHealth() + model.GetShield();
                model.TakeDamage(bullet.Damage, bullet, GameObject);
                PlayImpactOn(_particleHit, unit);
                DoKnockback(bullet.GameObject, unit, KnockForce, KnockForce, KnockSeconds);
                if (chains && model.GetHealth() < bullet.Damage && model.GetHealth() + model.GetShield() < before)
                {
                    _explodeScale = UnitBlastScale;
                    explosion(bullet);
                }
            }
        }
        finally
        {
            _depth--;
            near.Clear();
        }
        PlayBlast(_particleBlast, at, bullet.Transform.Rotation, _explodeScale, "Animations");
    }
}
