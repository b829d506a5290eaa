using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Weapons;

/// <summary>
/// The frontal shield some soldiers carry: while up, a bullet from the side the soldier faces does 1 damage. It
/// turns the soldier's rifle into a single-shot one.
/// </summary>
public sealed class RiotShield : Component, IDamageModifier
{
    const float RifleSetupDelay = 0.16f;
    const float ShieldedFireRate = 2f;

    bool _shieldUp;

    public bool IsShieldUp => _shieldUp;

    protected internal override void Start()
    {
        _shieldUp = true;
        Tweens.DelayedCall(RifleSetupDelay, () =>
        {
            if (GetComponent<SoldierShoot>() is { } rifle)
            {
                rifle.FireRate = ShieldedFireRate;
                rifle.Burst = 1f;
            }
        }, GameObject);
    }

    void ShieldUp() => _shieldUp = true;

    // The shield stays up while the soldier aims and fires.
    void ShieldDown() { }

    public int ModifyDamage(int damage, IProjectile? bullet)
    {
        if (!_shieldUp || bullet == null) return damage;
        bool facesLeft = GetComponentInChildren<SpriteRenderer>()?.FlipX ?? false;
        float bx = bullet.Transform.Position.X, x = Transform.Position.X;
        bool fromFront = facesLeft ? bx < x : bx > x;
        return fromFront ? 1 : damage;
    }
}
