using Starwick.Core;

namespace Starwick.Actors;

/// <summary>A component that changes the damage its actor takes (a frontal shield, a damage-absorbing passive).</summary>
public interface IDamageModifier
{
    int ModifyDamage(int damage, IProjectile? bullet);
}
