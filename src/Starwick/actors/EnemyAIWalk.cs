using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Actors;

/// <summary>
/// The patroller: walks back and forth, turning at ledges and walls; stands when it perceives a player, walks off
/// away from it when it loses it (searching again), and turns toward the player it last saw when it is hit.
/// </summary>
public class EnemyAIWalk : EnemyAIPatrol
{
    /// <summary>Losing a player blocks the next reaction this long.</summary>
    public const float LoseSeconds = 1f;

    protected internal override void Start()
    {
        base.Start();
        SubscribeReactions();
    }

    protected override void resetInRange() => AcceptPerception(checkFiring: true, IdleState);

    protected override void resetOutRange()
    {
        if (_resetTime != 0f || _isFiring) return;
        _resetTime = LoseSeconds;
        WalkAwayFromTarget();
        flipSprite();
        playAnimation(WalkState);
        _currentTarget = null;
    }

    public override void CCRightEdgeCheck(GameObject? wall)
    {
        if (_walkSpeed > 0f && _resetTime == 0f) reverseWalk();
    }

    public override void CCLeftEdgeCheck(GameObject? wall)
    {
        if (_walkSpeed < 0f && _resetTime == 0f) reverseWalk();
    }

    public override void CCRightWallCheck(GameObject? wall)
    {
        if (_walkSpeed > 0f) reverseWalk();
    }

    public override void CCLeftWallCheck(GameObject? wall)
    {
        if (_walkSpeed < 0f) reverseWalk();
    }

    protected override void EntityOnHealthDamage(IProjectile? bullet)
    {
        if (!FacesAwayFromLastTarget) return;
        playAnimation(HitState);
        reverseWalk();
    }

    protected override void EntityOnShieldDamage(IProjectile? bullet)
    {
        if (FacesAwayFromLastTarget) reverseWalk();
    }

    // A missing target counts as lying to the right.
    bool FacesAwayFromLastTarget => directionOf(_walkSpeed) != directionTo(_lastTarget);
}
