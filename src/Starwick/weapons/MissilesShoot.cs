using System.Numerics;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Weapons;

/// <summary>
/// Slow homing missiles launched from behind the character, upwards of the aim; it holds its fire while its whole
/// load is in the air.
/// </summary>
public sealed class MissilesShoot : PlayerShootBase
{
    public const int CharacterIndex = 2;
    public const string ImpactMaterialPath = "Particles/asset_rocketeer_impact";
    /// <summary>Degrees above the aim of the launcher and of slot 2's steep one.</summary>
    public const float LaunchAngle = 25f, SteepAngle = 55f;
    static readonly Vector3 Rack = new(-0.25f, -0.2f, 0f);
    static readonly Color Exhaust = new(1f, 0.55f, 0f, 1f);

    readonly List<Bullet> _activeMissiles = new();
    bool _atMaxMissiles;
    GameObject? _missileTrail;

    internal int ActiveMissiles => _activeMissiles.Count;
    internal bool AtMaxMissiles => _atMaxMissiles;

    protected override int UnitIndex => CharacterIndex;

    protected override void Create()
    {
        UseStats();

        if (Owns(0)) Burst += 1f;
        if (Owns(1)) Burst += 1f;
        if (Owns(2))
        {
            Multishots.Add(SteepAngle);
            ShotOrigin.Add(Rack);
        }
        if (Owns(3)) Cooldown = 0.6f;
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
        _missileTrail = AssetManager.Instance.LoadTemplate(Actors.CharControl.JetParticlePath);
        if (!GameManager.Instance.GameStarted) WarmSilentCopy(_missileTrail);
    }

    /// <summary>The load cap, one pass a step: with the whole load in the air the weapon holds; the last one gone frees it.</summary>
    protected internal override void FixedUpdate()
    {
        _activeMissiles.RemoveAll(m => !m.IsAlive() || m.IsRemoved);
        if (_activeMissiles.Count >= Burst * Multishots.Count) _atMaxMissiles = true;
        if (_activeMissiles.Count == 0) _atMaxMissiles = false;
        else if (_atMaxMissiles)
        {
            _currentCooldown = 0f;
            _currentRate = 0f;
            _currentBurst = 0f;
        }
        base.FixedUpdate();
    }

    protected override void modifyBullet(GameObject bullet)
    {
        AnimatedShot(bullet, _bulletAnimator, 0.25f);
        var shot = bullet.GetComponent<Bullet>();
        if (shot != null)
        {
            Trail(shot, 10f, Exhaust, lifetime: 0.75f);
            _activeMissiles.Add(shot);
            if (shot.SprRenderer != null && (shot.GetComponent<Actors.CollisionControl2D>()?.GetVelocity().X ?? 0f) < 0f)
                shot.SprRenderer.FlipY = true;
        }
        _charControl?.AnimateSpriteShoot();
        Glow(bullet, new Vector3(0.05f, 0.05f, 0f), 171, 255, 0, 128, 0.3f, 0.3f);
        bullet.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1.5f);
    }

    public override void ModifyImpact(ParticleEmitter particle)
    {
        StyleImpact(particle, 3.5f, 2, 3);
        SparksFade(particle, Color.Yellow, Color.Yellow);
    }

    public override void OnUnitHit(Bullet bullet, GameObject unit) => DoKnockback(bullet.GameObject, unit, 5f, 5f, 0.1f);

    public override void OnBulletTimeout(Bullet bullet) => VanishAtTimeout(bullet);
}
