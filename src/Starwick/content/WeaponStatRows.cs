/*
 * Builds the list of weapon stat records and hands it to the resource registry. A private field
 * holds the base numbers of a weapon, and Rows lists those bases together with copies that change
 * a few values through "with" expressions. Rows also appends the lists of CharacterWeaponRows and
 * XenoMechWeaponRows, so one call to Register publishes them all in a single WeaponStatsTable.
 * Static fields initialise in the order they are written, so a base has to stand above whatever
 * copies it.
 */
using System.Numerics;
using Starwick.Platform;
using Starwick.Weapons;

namespace Starwick.Content;

/// <summary>
/// The weapon table: one row per weapon and level. A weapon at a run level without a row of its own takes the row
/// below it; a new weapon adds its rows here, and the registry name its class has.
/// </summary>
public static class WeaponStatRows
{
    static readonly WeaponStats Orb = new("EddieShoot", 0)
    {
        FireRate = 0.33f, Burst = 1f, Cooldown = 1.2f, BulletLife = 1f, BulletSpeed = 14f, BulletHoming = 2f,
        BulletRecoil = 15f, BulletIntercept = false, TargetRange = 6f, TargetArc = 180f, Damage = 4,
        Multishots = [0f], ShotOrigins = [new(-1f, 0.5f, 0f)], ShotDelay = 0.016f,
        FireSound = "Audio/missile", HitSound = "Audio/missile_hit",
    };

    /// <summary>
    /// The level 1 to 4 rows are copied from this one, so a change here reaches them unless they
    /// set the same value themselves. BulletSpeed times BulletLife is 4 × 2 = 8, equal to
    /// TargetRange at this level.
    /// </summary>
    static readonly WeaponStats Rifle = new("SoldierShoot", 0)
    {
        FireRate = 0.5f, Burst = 1f, Cooldown = 2f, BulletLife = 2f, BulletSpeed = 4f, BulletHoming = 0f,
        BulletRecoil = 0f, BulletIntercept = false, TargetRange = 8f, TargetArc = 135f, Damage = 7,
        ShotOrigins = [new(1.3f, 0.15f, 0f)], ShotDelay = 0.75f, DamagePerLevel = 3, HealthPerThreeScale = 3,
        FireSound = "Audio/alienshoot", HitSound = "Audio/alienshoot_hit", ShotAnimation = "Enemies/soldierBullet",
    };

    static readonly WeaponStats Shell = new("TankShoot", 0)
    {
        FireRate = 1f, Burst = 1f, Cooldown = 2.5f, BulletLife = 4f, BulletSpeed = 4f, BulletHoming = 0f,
        BulletRecoil = 0f, BulletIntercept = false, TargetRange = 10f, TargetArc = 120f, Damage = 5,
        ShotOrigins = [new(2f, 0.75f, 0f)], ShotDelay = 0.75f, DamagePerLevel = 5, HealthPerThreeScale = 5,
        FireSound = "Audio/alienshoot", HitSound = "Audio/alienshoot_hit", ShotAnimation = "Enemies/tankBullet",
    };

    static readonly WeaponStats Missile = new("HeliShoot", 0)
    {
        FireRate = 1.5f, Burst = 1f, Cooldown = 1.5f, BulletLife = 2f, BulletSpeed = 4f, BulletHoming = 1f,
        BulletRecoil = 45f, BulletIntercept = false, TargetRange = 10f, TargetArc = 180f, Damage = 10,
        ShotOrigins = [new(0.25f, -1f, 0f)], DamagePerLevel = 8, HealthPerThreeScale = 5,
        FireSound = "Audio/alienmissile", HitSound = "Audio/alienmissile_hit", ShotAnimation = "Enemies/heliMissile",
    };

    /// <summary>
    /// Sets Multishots itself, as Orb and Slash do; the other bases here leave it out and keep
    /// whatever WeaponStats gives by default.
    /// </summary>
    static readonly WeaponStats SwarmShot = new("SwarmShoot", 0)
    {
        FireRate = 1f, Burst = 1f, Cooldown = 3f, BulletLife = 1.5f, BulletSpeed = 3f, BulletHoming = 0f,
        BulletRecoil = 10f, BulletIntercept = false, TargetRange = 8f, TargetArc = 180f, Damage = 2,
        Multishots = [0f], ShotOrigins = [new(1f, 0f, 0f)], ShotDelay = 0.66f,
        FireSound = "Audio/alienshoot", HitSound = "Audio/alienshoot_hit", ShotAnimation = "Particles/projectile_green/Rifle_Bullet",
    };

    /// <summary>
    /// No sounds or shot animation are set, so those keep the defaults of WeaponStats. BulletSpeed
    /// times BulletLife is 8 × 0.075 = 0.6, far less than the other bases here.
    /// </summary>
    static readonly WeaponStats Kick = new("MechKickShoot", 0)
    {
        FireRate = 0.8f, Burst = 1f, Cooldown = 0.8f, BulletLife = 0.075f, BulletSpeed = 8f, BulletHoming = 20f,
        BulletRecoil = 0f, BulletIntercept = false, TargetRange = 2.25f, TargetArc = 180f, Damage = 0,
        ShotOrigins = [new(1f, -0.5f, 0f)], ShotDelay = 0.16f,
    };

    /// <summary>
    /// The one base here with BulletIntercept on and a BulletHP of its own.
    /// </summary>
    static readonly WeaponStats Slash = new("SwordSpecSlash", 0)
    {
        FireRate = 0.5f, Burst = 1f, Cooldown = 1f, BulletLife = 0.5f, BulletSpeed = 7f, BulletHoming = 0f, BulletHP = 10,
        BulletRecoil = 0f, BulletIntercept = true, TargetRange = 2.5f, TargetArc = 90f, Damage = 3,
        Multishots = [0f], ShotOrigins = [new(1.5f, 0.5f, 0f)], ShotDelay = 0.3f, DamagePerLevel = 3, HealthPerThreeScale = 3,
        FireSound = "Audio/alienshoot", HitSound = "Audio/alienshoot_hit",
    };

    static readonly WeaponStats AlarmBall = new("AlarmDroneShoot", 0)
    {
        FireRate = 0.2f, Burst = 2f, Cooldown = 2f, BulletLife = 4f, BulletSpeed = 4f, BulletHoming = 0f,
        BulletRecoil = 20f, BulletIntercept = false, TargetRange = 10f, TargetArc = 360f, Damage = 10,
        ShotOrigins = [Vector3.Zero], DamagePerLevel = 5, HealthPerThreeScale = 3, ShieldPerThreeScale = 2,
        FireSound = "Audio/alienshoot", HitSound = "Audio/alienshoot_hit", ShotAnimation = "Particles/projectile_blue/Energy_Bullet",
    };

    /// <summary>
    /// Changes the weapon name and six values; the rest comes from AlarmBall, such as Burst 2,
    /// BulletLife 4, Damage 10 and the per-level growth. Tuning those on AlarmBall therefore
    /// changes this weapon too.
    /// </summary>
    static readonly WeaponStats AlarmBolt = AlarmBall with
    {
        Weapon = "AlarmLaserShoot", FireRate = 1f, Cooldown = 3f, BulletSpeed = 5f, BulletRecoil = 0f, TargetRange = 18f,
        ShotAnimation = "Particles/projectile_blue2/Sniper_Bullet",
    };

    /// <summary>
    /// Higher levels copy the level 0 base and not the level before, which is why Rifle levels 2 to
    /// 4 repeat the same burst, cooldown, recoil and range. Missile has rows for levels 0 and 2, so
    /// level 1 falls back to the level 0 numbers. The two spread lists are read while this class
    /// initialises, so their classes must not read Rows in their own initialisers: it would still
    /// be null.
    /// </summary>
    public static readonly WeaponStats[] Rows =
    [
        Orb,
        Rifle,
        Rifle with { Level = 1, Burst = 2f, Cooldown = 2.2f, BulletRecoil = 10f, TargetRange = 10f },
        Rifle with { Level = 2, Burst = 3f, Cooldown = 2.7f, BulletRecoil = 20f, TargetRange = 12f },
        Rifle with { Level = 3, Burst = 3f, Cooldown = 2.7f, BulletRecoil = 20f, TargetRange = 12f, BulletSpeed = 5f },
        Rifle with { Level = 4, Burst = 3f, Cooldown = 2.7f, BulletRecoil = 20f, TargetRange = 12f, BulletSpeed = 6f },
        Shell,
        Shell with { Level = 1, BulletRecoil = 20f, TargetRange = 12f },
        Shell with { Level = 2, BulletRecoil = 20f, TargetRange = 14f, Burst = 2f },
        Missile,
        Missile with { Level = 2, BulletHoming = 1.66f },
        SwarmShot,
        Kick,
        Slash,
        AlarmBall,
        AlarmBolt,
        .. CharacterWeaponRows.Rows,
        .. XenoMechWeaponRows.Rows,
    ];

    /// <summary>
    /// Wraps the shared Rows array in a new table on each call and registers the finished object,
    /// where WeaponTemplates registers builder functions.
    /// </summary>
    public static void Register() => Resources.Register(WeaponStatsTable.Path, new WeaponStatsTable(Rows));
}
