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
public sealed class FireShoot : PlayerShootBase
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

    GameObject? _particleBlast;
    float _explodeScale = UnitBlastScale;
    // One list per depth of a chain: each explosion gathers its colliders once, before it strikes any.
    readonly List<List<Collider2D>> _gathered = new();
    int _depth;

    protected override int UnitIndex => CharacterIndex;

    protected override void Create()
    {
        UseStats();
        if (Owns(0)) BulletHP = 12;
        base.Create();
    }

    protected internal override void Start()
    {
        base.Start();
        Cooldown -= 0.08f * Level(4);
        BulletLife += 0.5f * Level(6);
        PerLevelUpgrades(damage: 3, health: 5, range: 6);
    }

    protected override void preloadVirtual()
    {
        LoadCommon(ImpactMaterialPath);
        _particleBlast = AssetManager.Instance.LoadTemplate(FireBlastPath);
        if (!GameManager.Instance.GameStarted) WarmSilentCopy(_particleBlast);
    }

    protected override void modifyBullet(GameObject bullet)
    {
        AnimatedShot(bullet, _bulletAnimator);
        if (bullet.GetComponent<Bullet>() is { } flame)
        {
            if (flame.SprRenderer != null) flame.SprRenderer.Sprite = null;
            Trail(flame, 8f, new Color(1f, 0.5f, 0f, 1f), 0.45f, 1.75f);
            flame.ParticleTrail?.Stop(true, true);
        }
        _charControl?.AnimateSpriteShoot();
        Glow(bullet, Vector3.Zero, 255, 128, 0, 128, 1f, 1f);
        // The big, slow flame: a hit box of one unit, scaled up with it; it meets walls with the template's core.
        GrowHitBox(bullet, Vector2.One);
        bullet.Transform.LocalScale = new Vector3(1.75f, 1.75f, 1.75f);
    }

    public override void ModifyImpact(ParticleEmitter particle)
    {
        StyleImpact(particle, 3f, 3, 2);
        SparksFade(particle, new Color(1f, 0.5f, 0f), new Color(1f, 0.5f, 0f));
    }

    public override void OnUnitHit(Bullet bullet, GameObject unit)
    {
        HitEffect(bullet);
        if (Owns(2) && unit.GetComponent<Entity>() is { } model && bullet.Damage >= model.GetHealth())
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
        bullet.PlayHitSound();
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
        if (Owns(1)) bullet.Damage += HeatPerBlast;
        bool chains = Owns(2);
        _depth++;
        try
        {
            for (int i = 0; i < near.Count; i++)
            {
                var unit = near[i].GameObject;
                if (!unit.IsAlive() || unit.GetComponent<Entity>() is not { } model || model.GetHealth() <= 0) continue;
                int before = model.GetHealth() + model.GetShield();
                model.TakeDamage(bullet.Damage, bullet, GameObject);
                BlastEffectOn(unit);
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
