/*
 * Sets up a player weapon's stats, fan and shot look, and answers what its projectiles report in
 * flight. Create applies upgrades between UseStats and base.Create, and modifyBullet dresses a
 * projectile. Bullet itself counts hit points and deals damage, then calls back here for effects
 * and knockback.
 */
using System.Numerics;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Weapons;

/// <summary>The rifle: quick three-shot bursts of straight shots, widened into a fan by its upgrades.</summary>
public sealed class AssaultRifleShoot : PlayerShootBase
{
    public const int CharacterIndex = 1;
    public const string ImpactMaterialPath = "Particles/asset_green_impact";
    /// <summary>The fan's outer barrels, degrees above and below the aim.</summary>
    public const float FanAngle = 25f;
    static readonly Vector3 Muzzle = new(0.6f, -0.6f, 0f);

    protected override int UnitIndex => CharacterIndex;

    protected override void Create()
    {
        UseStats();

        // A Bullet loses one hit point per unit struck and ends at zero, so with 2 it passes
        // through the first unit and ends at the second.
        if (Owns(0)) BulletHP = 2;
        if (Owns(1))
        {
            Multishots.Add(FanAngle);
            ShotOrigin.Add(Muzzle);
        }
        if (Owns(2))
        {
            // Angle and muzzle go in at the same end of both lists, keeping them paired by index.
            Multishots.Insert(0, -FanAngle);
            ShotOrigin.Insert(0, Muzzle);
        }
        base.Create();
    }

    protected internal override void Start()
    {
        base.Start();
        // Level 2 takes 0.16 off the cooldown.
        Cooldown -= 0.08f * Level(4);
        PerLevelUpgrades(damage: 3, health: 5, range: 6);
    }

    protected override void preloadVirtual()
    {
        LoadCommon(ImpactMaterialPath);
    }

    protected override void modifyBullet(GameObject bullet)
    {
        AnimatedShot(bullet, _bulletAnimator);
        if (bullet.GetComponent<Bullet>() is { } shot) NoTrail(shot);
        _charControl?.AnimateSpriteShoot();
        Glow(bullet, new Vector3(0.5f, 0f, 0f), 255, 171, 0, 128, 0.8f, 0.8f);
    }

    public override void ModifyImpact(ParticleEmitter particle)
    {
        StyleImpact(particle, 2.3f, 3, 2);
        SparksFade(particle, Color.Yellow, Color.Yellow);
        if (particle.Transform.Find("Sparks")?.GameObject.GetComponent<ParticleEmitter>() is { } sparks)
            sparks.StartSize = sparks.StartSize.Scaled(0.6f);
    }

    public override void OnUnitHit(Bullet bullet, GameObject unit)
    {
        HitEffect(bullet);
        // Damage was already dealt before this call.
        DoKnockback(bullet.GameObject, unit, 3f, 3f, 0.1f);
    }

    public override void OnBulletTimeout(Bullet bullet) => VanishAtTimeout(bullet);
}
