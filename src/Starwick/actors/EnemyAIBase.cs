using Starwick.Platform;

namespace Starwick.Actors;

/// <summary>STAND-IN until the enemy behaviours land: the walking speed a behaviour starts from.</summary>
public class EnemyAIBase : Component
{
    public float DefaultWalk;
}
