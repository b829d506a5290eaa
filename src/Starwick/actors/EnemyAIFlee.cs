using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Actors;

/// <summary>
/// What the fleeing behaviours share (the fleer and the scout): ledges and walls met while running make them flee
/// on instead of turning into the player, and a hit shows the hit pose and then calls the behaviour's own reaction.
/// </summary>
public abstract class EnemyAIFlee : EnemyAIPatrol
{
    public override void CCRightEdgeCheck(GameObject? wall) => FleeEdge(1f);

    public override void CCLeftEdgeCheck(GameObject? wall) => FleeEdge(-1f);

    public override void CCRightWallCheck(GameObject? wall) => FleeWall(1f, wall);

    public override void CCLeftWallCheck(GameObject? wall) => FleeWall(-1f, wall);

    protected override void EntityOnHealthDamage(IProjectile? bullet)
    {
        playAnimation(HitState);
        OnHitWhileFleeing();
    }

    protected override void EntityOnShieldDamage(IProjectile? bullet) => OnHitWhileFleeing();

    /// <summary>A hit on health or shield, after the hit pose of a health hit.</summary>
    protected abstract void OnHitWhileFleeing();
}
