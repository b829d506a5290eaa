namespace Starwick.Actors;

/// <summary>STAND-IN until the enemy behaviours land: the behaviour that walks away from the squad.</summary>
public class EnemyAIRunaway : EnemyAIBase
{
}
