using Starwick.Platform;
using Starwick.Weapons;

namespace Starwick.Actors;

/// <summary>
/// The fleer: walks back and forth, turning at ledges and walls; stands when it perceives a player and runs off
/// away from it, with a jump, once the player is out of reach or behind; when hit it turns away from the player it
/// saw. Civilians use it too.
/// </summary>
public class EnemyAIRunaway : EnemyAIPatrol
{
    public const float LoseSeconds = 1f;

    protected override bool KeepsPatrolBounds => false;

    protected internal override void Start()
    {
        base.Start();
        SubscribeReactions();
    }

    protected override void resetInRange() => AcceptPerception(checkFiring: true, WalkState);

    protected override void resetOutRange()
    {
        if (_resetTime != 0f || _isFiring) return;
        _resetTime = LoseSeconds;
        WalkAwayFromTarget();
        if (TryRunJump()) playAnimation(JumpState);
        flipSprite();
        playAnimation(WalkState);
        _currentTarget = null;
    }

    public override void CCRightEdgeCheck(GameObject? wall) => FleeEdge(1f);

    public override void CCLeftEdgeCheck(GameObject? wall) => FleeEdge(-1f);

    public override void CCRightWallCheck(GameObject? wall) => FleeWall(1f, wall);

    public override void CCLeftWallCheck(GameObject? wall) => FleeWall(-1f, wall);

    protected override void EntityOnHealthDamage(Bullet? bullet)
    {
        playAnimation(HitState);
        TurnUnlessFleeing();
    }

    protected override void EntityOnShieldDamage(Bullet? bullet) => TurnUnlessFleeing();

    // Already walking away from the player it saw: it keeps going.
    void TurnUnlessFleeing()
    {
        if (_lastTarget.IsAlive() && directionOf(_walkSpeed) != directionTo(_lastTarget)) return;
        reverseWalk();
    }
}
