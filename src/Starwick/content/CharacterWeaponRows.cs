/*
 * Supplies the characters' weapon rows as a static array that is filled when the class is first
 * used. Most rows are plain literals, but the accent sounds come from calls to WeaponVoices, and
 * two animation paths are read from the weapon classes FireShoot and GoblynShoot, so those classes
 * take part in building the table. ContentIndex later goes through the weapon table and yields
 * each non-empty sound and animation path under its weapon's name. An accent or animation that a
 * row leaves empty is therefore skipped there and not listed as a missing path.
 */
using Starwick.Weapons;

namespace Starwick.Content;

/// <summary>
/// The weapon table's rows of the characters' weapons beyond the orb: each at level 0, its upgrades acting on top
/// (the weapon's own code, as the character table names them).
/// </summary>
public static class CharacterWeaponRows
{
    /// <summary>
    /// Each row has exactly one entry in ShotOrigins, and Multishots and Multidelays, where
    /// present, also have one; a second muzzle would need its entry in each list the row gives. The
    /// key passed to WeaponVoices is separate from the row's name: BuzzShoot uses "chainbolt",
    /// GrowShoot "brick" and CrystalShoot "bomb", so renaming a weapon must not carry over to its
    /// key. FirePath and HitPath get the same key within a row, which keeps both accents in one
    /// voice. An exception thrown by these calls would surface as a TypeInitializationException at
    /// the first use of Rows.
    /// </summary>
    public static readonly WeaponStats[] Rows =
    [
        new("AssaultRifleShoot", 0)
        {
            // Speed, life and target range are set independently, so a change to one does not
            // adjust the others. If the bullet flies straight at a constant speed in units per
            // second, it covers 10 × 1.2 = 12 units, twice the TargetRange of 6; halving
            // BulletLife to 0.6 would bring that down to 6, level with the range. This row sets no
            // accents, as SniperShoot and EnergyGunShoot do not either, so ContentIndex has only
            // its two main sounds to list, provided the accent defaults are empty strings: it
            // reads their Length without a null check.
            FireRate = 0.15f, Burst = 3f, Cooldown = 0.6f, BulletLife = 1.2f, BulletSpeed = 10f, BulletHoming = 0f,
            BulletRecoil = 10f, BulletIntercept = false, BulletHP = 1, TargetRange = 6f, TargetArc = 90f, Damage = 2,
            Multishots = [0f], ShotOrigins = [new(0.6f, -0.6f, 0f)], ShotDelay = 0.016f,
            FireSound = "Audio/rifle", HitSound = "Audio/rifle_hit", ShotAnimation = "Particles/projectile_green/Rifle_Bullet",
        },
        new("SniperShoot", 0)
        {
            FireRate = 1.2f, Burst = 1f, Cooldown = 1.5f, BulletLife = 1f, BulletSpeed = 10f, BulletHoming = 0f,
            BulletRecoil = 0f, BulletIntercept = false, BulletHP = 5, TargetRange = 9f, TargetArc = 30f, Damage = 8,
            Multishots = [0f], Multidelays = [0.016f], ShotOrigins = [new(1f, -0.35f, 0f)], ShotDelay = 0.016f,
            FireSound = "Audio/sniper", HitSound = "Audio/sniper_hit", ShotAnimation = "Particles/projectile_blue2/Sniper_Bullet",
        },
        new("MissilesShoot", 0)
        {
            FireRate = 0.4f, Burst = 3f, Cooldown = 1f, BulletLife = 2.5f, BulletSpeed = 5f, BulletHoming = 3f,
            BulletRecoil = 45f, BulletIntercept = false, BulletHP = 1, TargetRange = 6f, TargetArc = 90f, Damage = 3,
            Multishots = [25f], ShotOrigins = [new(-0.25f, -0.2f, 0f)], ShotDelay = 0.016f,
            FireSound = "Audio/missile", HitSound = "Audio/missile_hit",
            FireAccent = WeaponVoices.FirePath("missiles"), HitAccent = WeaponVoices.HitPath("missiles"),
            ShotAnimation = "Particles/projectile_yellow/Missile_Bullet",
        },
        new("EnergyGunShoot", 0)
        {
            FireRate = 0.75f, Burst = 2f, Cooldown = 1.25f, BulletLife = 5f, BulletSpeed = 18f, BulletHoming = 0f,
            BulletRecoil = 0f, BulletIntercept = true, BulletHP = 1, TargetRange = 6f, TargetArc = 120f, Damage = 2,
            Multishots = [0f], Multidelays = [0.12f], ShotOrigins = [new(0f, -0.4f, 0f)], ShotDelay = 0.016f,
            FireSound = "Audio/energygun", HitSound = "Audio/energygun_hit", ShotAnimation = "Particles/projectile_blue/Energy_Bullet",
        },
        new("ShotgunShoot", 0)
        {
            FireRate = 0.6f, Burst = 3f, Cooldown = 1f, BulletLife = 0.15f, BulletSpeed = 15f, BulletHoming = 0f,
            BulletRecoil = 0f, BulletIntercept = false, BulletHP = 1, TargetRange = 3f, TargetArc = 120f, Damage = 15,
            ShotOrigins = [new(0.75f, 0f, 0f)], ShotDelay = 0.16f,
            FireSound = "Audio/energygun", HitSound = "Audio/energygun_hit",
            FireAccent = WeaponVoices.FirePath("shotgun"), HitAccent = WeaponVoices.HitPath("shotgun"),
        },
        new("BuzzShoot", 0)
        {
            FireRate = 0.8f, Burst = 2f, Cooldown = 1.5f, BulletLife = 4f, BulletSpeed = 15f, BulletHoming = 0f,
            BulletRecoil = 0f, BulletIntercept = false, BulletHP = 2, TargetRange = 9f, TargetArc = 120f, Damage = 4,
            Multishots = [0f], ShotOrigins = [new(0.5f, 0.6f, 0f)], ShotDelay = 0.2f,
            FireSound = "Audio/energygun", HitSound = "Audio/energygun_hit",
            FireAccent = WeaponVoices.FirePath("chainbolt"), HitAccent = WeaponVoices.HitPath("chainbolt"),
        },
        new("GhostShoot", 0)
        {
            FireRate = 1f, Burst = 2f, Cooldown = 1.5f, BulletLife = 5f, BulletSpeed = 7f, BulletHoming = 0f,
            BulletRecoil = 0f, BulletIntercept = true, BulletHP = 3, TargetRange = 7f, TargetArc = 180f, Damage = 4,
            ShotOrigins = [new(0f, -0.4f, 0f)], ShotDelay = 0.016f,
            FireSound = "Audio/energygun", HitSound = "Audio/energygun_hit",
            FireAccent = WeaponVoices.FirePath("ghost"), HitAccent = WeaponVoices.HitPath("ghost"),
            ShotAnimation = "Particles/projectile_geist/Ghost_Bullet",
        },
        new("GrowShoot", 0)
        {
            FireRate = 0.75f, Burst = 2f, Cooldown = 1.25f, BulletLife = 4f, BulletSpeed = 7f, BulletHoming = 0f,
            BulletRecoil = 0f, BulletIntercept = false, BulletHP = 1, TargetRange = 5f, TargetArc = 120f, Damage = 3,
            ShotOrigins = [new(0f, 0f, 0f)], ShotDelay = 0.016f,
            FireSound = "Audio/energygun", HitSound = "Audio/energygun_hit",
            FireAccent = WeaponVoices.FirePath("brick"), HitAccent = WeaponVoices.HitPath("brick"),
        },
        new("FireShoot", 0)
        {
            FireRate = 0.6f, Burst = 2f, Cooldown = 2.5f, BulletLife = 1.5f, BulletSpeed = 7f, BulletHoming = 0f,
            BulletRecoil = 0f, BulletIntercept = false, BulletHP = 6, TargetRange = 6f, TargetArc = 180f, Damage = 2,
            ShotOrigins = [new(0.5f, -0.8f, 0f)], ShotDelay = 0.016f,
            FireSound = "Audio/missile", HitSound = "Audio/missile_hit",
            FireAccent = WeaponVoices.FirePath("flame"), HitAccent = WeaponVoices.HitPath("flame"),
            ShotAnimation = FireShoot.FlameControllerPath,
        },
        new("CrystalShoot", 0)
        {
            FireRate = 0.75f, Burst = 2f, Cooldown = 1.25f, BulletLife = 4f, BulletSpeed = 8f, BulletHoming = 0f,
            BulletRecoil = 0f, BulletIntercept = true, BulletHP = 1, TargetRange = 7f, TargetArc = 120f, Damage = 3,
            ShotOrigins = [new(0f, 0f, 0f)], ShotDelay = 0.016f,
            FireSound = "Audio/energygun", HitSound = "Audio/energygun_hit",
            FireAccent = WeaponVoices.FirePath("bomb"), HitAccent = WeaponVoices.HitPath("bomb"),
        },
        new("RazorSlash", 0)
        {
            FireRate = 0.9f, Burst = 1f, Cooldown = 0.9f, BulletLife = 0.35f, BulletSpeed = 12f, BulletHoming = 0f,
            BulletRecoil = 0f, BulletIntercept = true, BulletHP = 10, TargetRange = 3.5f, TargetArc = 60f, Damage = 4,
            Multishots = [0f], ShotOrigins = [new(0.25f, -0.5f, 0f)], ShotDelay = 0.08f,
            FireSound = "Audio/alienshoot", HitSound = "Audio/alienshoot_hit",
            FireAccent = WeaponVoices.FirePath("razor"), HitAccent = WeaponVoices.HitPath("razor"),
        },
        new("GoblynShoot", 0)
        {
            FireRate = 1.2f, Burst = 2f, Cooldown = 2f, BulletLife = 2f, BulletSpeed = 8f, BulletHoming = 0f,
            BulletRecoil = 0f, BulletIntercept = true, BulletHP = 2, TargetRange = 6f, TargetArc = 120f, Damage = 3,
            ShotOrigins = [new(0f, 0f, 0f)], ShotDelay = 0.08f,
            FireSound = "Audio/energygun", HitSound = "Audio/energygun_hit",
            FireAccent = WeaponVoices.FirePath("pumpkin"), HitAccent = WeaponVoices.HitPath("pumpkin"),
            ShotAnimation = GoblynShoot.PumpkinControllerPath,
        },
        new("TronShoot", 0)
        {
            FireRate = 0.45f, Burst = 1f, Cooldown = 1.5f, BulletLife = 5f, BulletSpeed = 15f, BulletHoming = 0f,
            BulletRecoil = 0f, BulletIntercept = false, BulletHP = 4, TargetRange = 8f, TargetArc = 120f, Damage = 4,
            ShotOrigins = [new(0.5f, -0.8f, 0f)], ShotDelay = 0.16f,
            FireSound = "Audio/missile", HitSound = "Audio/missile_hit",
            FireAccent = WeaponVoices.FirePath("disc"), HitAccent = WeaponVoices.HitPath("disc"),
        },
    ];
}
