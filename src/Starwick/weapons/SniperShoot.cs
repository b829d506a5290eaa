/*
 * Sets up a player weapon through overrides of its base class: Create adjusts the stats for the
 * owned slots, Start adds the per-level upgrades, and the remaining methods dress each bullet and
 * handle its hits and its timeout. No instance state is kept here; results go into inherited
 * fields or onto the bullet passed in.
 */
using System.Numerics;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Weapons;

/// <summary>The sniper: single slow-cycling shots in a narrow arc with a long reach, each piercing several units.</summary>
public sealed class SniperShoot : PlayerShootBase
{
    public const int CharacterIndex = 4;
    public const string ImpactMaterialPath = "Particles/asset_sniper_blue_impact";
    /// <summary>The follow-up shot of slot 2: this many degrees above the first, this long after it.</summary>
    public const float FollowUpAngle = 15f, FollowUpDelay = 0.15f;
    static readonly Vector3 Muzzle = new(1f, -0.35f, 0f);

    protected override int UnitIndex => CharacterIndex;

    protected override void Create()
    {
        UseStats();

        // Runs after UseStats and assigns outright, so earlier values of these two are replaced,
        // whereas slot 1 adds to what is there: a Burst of 1 becomes 2.
        if (Owns(0))
        {
            FireRate = 0.6f;
            BulletSpeed = 15f;
        }
        if (Owns(1)) Burst += 1f;
        if (Owns(2))
        {
            // Angle, delay and origin are appended together, one entry per list, so the follow-up
            // shot is described in all three.
            Multishots.Add(FollowUpAngle);
            Multidelays.Add(FollowUpDelay);
            ShotOrigin.Add(Muzzle);
        }
        if (Owns(3)) Cooldown = 0.75f;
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
    }

    protected override void OnBeforeMulti(Vector3 origin) => _charControl?.AnimateSpriteShoot();

    protected override void modifyBullet(GameObject bullet)
    {
        AnimatedShot(bullet, _bulletAnimator);
        // The trail needs a Bullet component; the glow is requested either way.
        if (bullet.GetComponent<Bullet>() is { } shot) Trail(shot, 42f, Color.Red, size: 0.8f);
        Glow(bullet, new Vector3(0.5f, 0f, 0f), 255, 0, 0, 128, 0.8f, 0.8f);
    }

    public override void ModifyImpact(ParticleEmitter particle)
    {
        StyleImpact(particle, 2.5f, 3, 2);
        SparksFade(particle, Color.Red, Color.Red);
    }

    public override void OnUnitHit(Bullet bullet, GameObject unit)
    {
        HitEffect(bullet);
        DoKnockback(bullet.GameObject, unit, 6f, 6f, 0.1f);
    }

    public override void OnBulletTimeout(Bullet bullet) => VanishAtTimeout(bullet);
}
