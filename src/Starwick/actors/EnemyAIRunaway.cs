using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Actors;

/// <summary>
/// The fleer: walks back and forth, turning at ledges and walls; stands when it perceives a player and runs off
/// away from it, with a jump, once the player is out of reach or behind; when hit it turns away from the player it
/// saw. Civilians use it too.
/// </summary>
public class EnemyAIRunaway : EnemyAIFlee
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

    // Already walking away from the player it saw: it keeps going.
    protected override void OnHitWhileFleeing()
    {
        if (_lastTarget.IsAlive() && directionOf(_walkSpeed) != directionTo(_lastTarget)) return;
        reverseWalk();
    }
}
