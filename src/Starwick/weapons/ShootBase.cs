using Starwick.Platform;

namespace Starwick.Weapons;

/// <summary>STAND-IN until the weapon component lands: the four stats that buffs take their fraction of.</summary>
public class ShootBase : Component
{
    public float Damage;
    public float Cooldown;
    public float FireRate;
    public float BulletSpeed;
}
