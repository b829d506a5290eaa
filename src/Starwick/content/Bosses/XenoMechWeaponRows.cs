/*
 * Holds the tuning data of the boss weapons as one static array, built once when the class is
 * first used and containing no logic of its own. A row's first argument is spelled like a weapon
 * component that XenoMechTemplates adds to a boss: three for each xeno and four for the mech.
 * Nothing here checks that spelling, so a component and its row should be renamed together.
 * ContentIndex walks the weapon table for the sound and animation paths that rows name, so a path
 * changed here changes what it lists.
 */
using System.Numerics;
using Starwick.Weapons;

namespace Starwick.Content;

/// <summary>
/// The weapon table's rows of the xeno and mech bosses' weapons (one level each). Muzzles are from the boss's sprite
/// centre: the xenos' hands sit below theirs, so knives, blade and boomerang leave at a standing player's height.
/// </summary>
public static class XenoMechWeaponRows
{
    /// <summary>
    /// Six rows share this pair: the three female xeno weapons, the male's SMG and shotgun, and the
    /// mech's tracking shot. An edit here changes them all together. The RazorSlash row in
    /// CharacterWeaponRows spells the same two paths as literals and does not follow.
    /// </summary>
    const string AlienShoot = "Audio/alienshoot", AlienShootHit = "Audio/alienshoot_hit";
    /// <summary>
    /// Used by the male xeno's missile and by the mech's rockets and vertical missiles.
    /// MechBossKnockback takes neither pair and names its own sounds in its row.
    /// </summary>
    const string AlienMissile = "Audio/alienmissile", AlienMissileHit = "Audio/alienmissile_hit";

    /// <summary>
    /// Where a row gives Multishots or Multidelays, the list is as long as its ShotOrigins, so
    /// adding a shot means extending each list present: the SMG has five of each. A member left out
    /// keeps the default that WeaponStats gives it, as BulletHoming does in most rows. The field is
    /// readonly, but that only fixes the array reference; its elements can still be replaced at run
    /// time.
    /// </summary>
    public static readonly WeaponStats[] Rows =
    [
        new("XFemaleBossKunai", 0)
        {
            // The two three-entry lists run in the same order, low to high: -15 stands beside the
            // origin at height -1.1, 0 beside -0.8 and 15 beside -0.5. Reordering just one of them
            // would break that match.
            FireRate = 1f, Burst = 1f, Cooldown = 3f, BulletLife = 2f, BulletSpeed = 6f, BulletIntercept = false, BulletHP = 1,
            TargetRange = 18f, TargetArc = 180f, Damage = 10, Multishots = [-15f, 0f, 15f],
            ShotOrigins = [new(1f, -1.1f, 0f), new(1f, -0.8f, 0f), new(1f, -0.5f, 0f)], ShotDelay = 0.33f,
            FireSound = AlienShoot, HitSound = AlienShootHit, ShotAnimation = "Particles/projectile_blue2/Sniper_Bullet",
        },
        new("XFemaleBossSlash", 0)
        {
            FireRate = 1f, Burst = 1f, Cooldown = 2f, BulletLife = 0.35f, BulletSpeed = 12f, BulletIntercept = true, BulletHP = 10,
            TargetRange = 2.5f, TargetArc = 90f, Damage = 5, Multishots = [0f], ShotOrigins = [new(-0.5f, -0.8f, 0f)], ShotDelay = 0.33f,
            FireSound = AlienShoot, HitSound = AlienShootHit,
        },
        new("XFemaleBossBoomerang", 0)
        {
            FireRate = 1f, Burst = 1f, Cooldown = 3f, BulletLife = 2f, BulletSpeed = 7f, BulletIntercept = false, BulletHP = 1,
            TargetRange = 18f, TargetArc = 180f, Damage = 10, Multishots = [0f], ShotOrigins = [new(1f, -0.8f, 0f)], ShotDelay = 0.33f,
            FireSound = AlienShoot, HitSound = AlienShootHit,
        },
        new("XMaleBossSMG", 0)
        {
            FireRate = 1.4f, Burst = 2f, Cooldown = 3f, BulletLife = 2f, BulletSpeed = 5f, BulletIntercept = false, BulletHP = 1,
            TargetRange = 9f, TargetArc = 180f, Damage = 10, Multishots = [-15f, 0f, 15f, 30f, 45f],
            Multidelays = [0.016f, 0.1f, 0.1f, 0.1f, 0.1f],
            ShotOrigins = [new(1f, -0.9f, 0f), new(1f, -0.6f, 0f), new(1f, -0.3f, 0f), new(1f, 0f, 0f), new(1f, 0.3f, 0f)],
            ShotDelay = 0.66f, FireSound = AlienShoot, HitSound = AlienShootHit, ShotAnimation = "Particles/projectile_green/Rifle_Bullet",
        },
        new("XMaleBossShotgun", 0)
        {
            FireRate = 0.8f, Burst = 2f, Cooldown = 2f, BulletLife = 4f, BulletSpeed = 12f, BulletIntercept = false, BulletHP = 1,
            TargetRange = 8f, TargetArc = 180f, Damage = 5, Multishots = [0f, 0f], Multidelays = [0.016f, 0.3f],
            ShotOrigins = [new(1f, 0f, 0f), new(1f, 0f, 0f)], ShotDelay = 0.33f, FireSound = AlienShoot, HitSound = AlienShootHit,
        },
        new("XMaleBossMissile", 0)
        {
            FireRate = 0.75f, Burst = 3f, Cooldown = 4f, BulletLife = 2f, BulletSpeed = 6f, BulletHoming = 0.5f, BulletIntercept = true,
            BulletHP = 10, TargetRange = 10f, TargetArc = 120f, Damage = 5, ShotOrigins = [new(1f, -0.3f, 0f)], ShotDelay = 0.5f,
            FireSound = AlienMissile, HitSound = AlienMissileHit, ShotAnimation = "Particles/boss_rocket/boss_rocket",
        },
        new("MechBossKnockback", 0)
        {
            FireRate = 1f, Burst = 1f, Cooldown = 0.8f, BulletLife = 0.05f, BulletSpeed = 8f, BulletHoming = 20f, BulletIntercept = false,
            BulletHP = 1, TargetRange = 2f, TargetArc = 180f, Damage = 0, ShotOrigins = [new(1.5f, -3.5f, 0f)], ShotDelay = 0.05f,
            FireSound = "Audio/heavy_shot", HitSound = "Audio/hit",
        },
        new("MechBossTrackingShot", 0)
        {
            FireRate = 0.8f, Burst = 3f, Cooldown = 2f, BulletLife = 4f, BulletSpeed = 12f, BulletIntercept = false, BulletHP = 1,
            TargetRange = 50f, TargetArc = 180f, Damage = 5, Multishots = [0f, 0f], Multidelays = [0.016f, 0.3f],
            ShotOrigins = [new(0.5f, -1.35f, 0f), new(2.5f, -1.35f, 0f)], ShotDelay = 0.016f,
            FireSound = AlienShoot, HitSound = AlienShootHit,
        },
        new("MechBossRockets", 0)
        {
            FireRate = 0.4f, Burst = 3f, Cooldown = 2f, BulletLife = 3f, BulletSpeed = 6f, BulletRecoil = 30f, BulletIntercept = false,
            BulletHP = 1, TargetRange = 50f, TargetArc = 180f, Damage = 10, Multishots = [15f, 15f], Multidelays = [0.016f, 0.1f],
            ShotOrigins = [new(-1f, 1f, 0f), new(2f, 1f, 0f)], ShotDelay = 0.016f,
            FireSound = AlienMissile, HitSound = AlienMissileHit, ShotAnimation = "Particles/boss_missile/boss_missile",
        },
        new("MechBossVMissiles", 0)
        {
            FireRate = 1f, Burst = 3f, Cooldown = 3f, BulletLife = 3f, BulletSpeed = 28f, BulletIntercept = false, BulletHP = 1,
            TargetRange = 50f, TargetArc = 180f, Damage = 5, Multishots = [0f, 0f], Multidelays = [0.016f, 0.5f],
            ShotOrigins = [new(-2f, 1f, 0f), new(1f, 1f, 0f)], ShotDelay = 0.016f,
            FireSound = AlienMissile, HitSound = AlienMissileHit, ShotAnimation = "Particles/boss_rocket/boss_rocket",
        },
    ];
}
