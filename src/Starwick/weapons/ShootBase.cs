using Starwick.Platform;

namespace Starwick.Weapons;

/// <summary>STAND-IN until the weapon component lands: the stats that buffs take their fraction of and the power-up choice raises.</summary>
public class ShootBase : Component
{
    public float Damage;
    public float Cooldown;
    public float FireRate;
    public float BulletSpeed;
    public float TargetRange;
    public float Burst;
}
