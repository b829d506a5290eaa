using Starwick.Weapons;

namespace Starwick.Content;

/// <summary>
/// The weapon table's rows of the characters' weapons beyond the orb: each at level 0, its upgrades acting on top
/// (the weapon's own code, as the character table names them).
/// </summary>
public static class CharacterWeaponRows
{
    public static readonly WeaponStats[] Rows =
    [
        new("AssaultRifleShoot", 0)
        {
            FireRate = 0.15f, Burst = 3f, Cooldown = 0.6f, BulletLife = 1.2f, BulletSpeed = 10f, BulletHoming = 0f,
            BulletRecoil = 10f, BulletIntercept = false, BulletHP = 1, TargetRange = 6f, TargetArc = 90f, Damage = 2,
            Multishots = [0f], ShotOrigins = [new(0.6f, -0.6f, 0f)], ShotDelay = 0.016f,
        },
        new("SniperShoot", 0)
        {
            FireRate = 1.2f, Burst = 1f, Cooldown = 1.5f, BulletLife = 1f, BulletSpeed = 10f, BulletHoming = 0f,
            BulletRecoil = 0f, BulletIntercept = false, BulletHP = 5, TargetRange = 9f, TargetArc = 30f, Damage = 8,
            Multishots = [0f], Multidelays = [0.016f], ShotOrigins = [new(1f, -0.35f, 0f)], ShotDelay = 0.016f,
        },
        new("MissilesShoot", 0)
        {
            FireRate = 0.4f, Burst = 3f, Cooldown = 1f, BulletLife = 2.5f, BulletSpeed = 5f, BulletHoming = 3f,
            BulletRecoil = 45f, BulletIntercept = false, BulletHP = 1, TargetRange = 6f, TargetArc = 90f, Damage = 3,
            Multishots = [25f], ShotOrigins = [new(-0.25f, -0.2f, 0f)], ShotDelay = 0.016f,
        },
        new("EnergyGunShoot", 0)
        {
            FireRate = 0.75f, Burst = 2f, Cooldown = 1.25f, BulletLife = 5f, BulletSpeed = 18f, BulletHoming = 0f,
            BulletRecoil = 0f, BulletIntercept = true, BulletHP = 1, TargetRange = 6f, TargetArc = 120f, Damage = 2,
            Multishots = [0f], Multidelays = [0.12f], ShotOrigins = [new(0f, -0.4f, 0f)], ShotDelay = 0.016f,
        },
        new("ShotgunShoot", 0)
        {
            FireRate = 0.6f, Burst = 3f, Cooldown = 1f, BulletLife = 0.15f, BulletSpeed = 15f, BulletHoming = 0f,
            BulletRecoil = 0f, BulletIntercept = false, BulletHP = 1, TargetRange = 3f, TargetArc = 120f, Damage = 15,
            ShotOrigins = [new(0.75f, 0f, 0f)], ShotDelay = 0.16f,
        },
        new("BuzzShoot", 0)
        {
            FireRate = 0.8f, Burst = 2f, Cooldown = 1.5f, BulletLife = 4f, BulletSpeed = 15f, BulletHoming = 0f,
            BulletRecoil = 0f, BulletIntercept = false, BulletHP = 2, TargetRange = 9f, TargetArc = 120f, Damage = 4,
            Multishots = [0f], ShotOrigins = [new(0.5f, 0.6f, 0f)], ShotDelay = 0.2f,
        },
        new("GhostShoot", 0)
        {
            FireRate = 1f, Burst = 2f, Cooldown = 1.5f, BulletLife = 5f, BulletSpeed = 7f, BulletHoming = 0f,
            BulletRecoil = 0f, BulletIntercept = true, BulletHP = 3, TargetRange = 7f, TargetArc = 180f, Damage = 4,
            ShotOrigins = [new(0f, -0.4f, 0f)], ShotDelay = 0.016f,
        },
    ];
}
