using Starwick.Platform;

namespace Starwick.GameWorld;

/// <summary>The damage a trap deals on contact.</summary>
public sealed class ObstacleDamage : Component
{
    public int Damage;
}
