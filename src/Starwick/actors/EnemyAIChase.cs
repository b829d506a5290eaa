using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Actors;

/// <summary>
/// The chaser: patrols like the walker until it first perceives a player; from then on it keeps that target, runs
/// after it with a jump at most once a second whenever it is out of reach or behind, and jumps ledges and walls
/// toward it.
/// </summary>
public class EnemyAIChase : EnemyAIPatrol
{
    /// <summary>A chase step blocks the next one this long.</summary>
    public const float ChaseSeconds = 1f;
    /// <summary>A chase step starts at this share of the walking speed; the weapon's resume restores the full speed.</summary>
    public const float ChaseSpeedShare = 0.75f;
    /// <summary>A jump over a ledge or wall runs this much faster than walking.</summary>
    public const float JumpSpeedFactor = 1.5f;

    /// <summary>Vertical velocity of its jumps in units per second.</summary>
    public float JumpVel = 15f;

    protected override bool KeepsPatrolBounds => IsFlying && !_hasTarget;

    protected internal override void Start()
    {
        base.Start();
        SubscribeReactions();
    }

    protected override void resetInRange() => AcceptPerception(checkFiring: true, WalkState);

    /// <summary>Every tick while the kept target is out of reach or behind; the target stays.</summary>
    protected override void resetOutRange()
    {
        if (_resetTime != 0f || _isFiring) return;
        _resetTime = ChaseSeconds;
        _walkSpeed = MathF.Abs(DefaultWalk) * directionTo(_currentTarget);
        if (_control2D != null)
        {
            _control2D.setVelocityX(ChaseSpeedShare * _walkSpeed);
            if (_control2D.GetVelocity().Y < JumpRiseLimit && !IsFlying && IsGrounded)
            {
                _control2D.setVelocityY(JumpVel);
                playAnimation(JumpState);
            }
        }
        flipSprite();
        playAnimation(WalkState);
    }

    public void jumpChase()
    {
        if (!_lastTarget.IsAlive()) return;
        _resetTime = JumpSeconds;
        if (IsFlying) return;
        _control2D?.setVelocityY(JumpVel);
        _walkSpeed = directionTo(_lastTarget) * DefaultWalk * JumpSpeedFactor;
        _control2D?.setVelocityX(_walkSpeed);
        flipSprite();
        playAnimation(JumpState);
    }

    public override void CCRightEdgeCheck(GameObject? wall) => Edge(1f);

    public override void CCLeftEdgeCheck(GameObject? wall) => Edge(-1f);

    public override void CCRightWallCheck(GameObject? wall) => Wall(wall);

    public override void CCLeftWallCheck(GameObject? wall) => Wall(wall);

    // With a target, a ledge on either side (even behind) is jumped toward it.
    void Edge(float side)
    {
        if (!_hasTarget)
        {
            if (_walkSpeed * side > 0f && _resetTime == 0f) reverseWalk();
            return;
        }
        if (_resetTime == 0f) jumpChase();
    }

    void Wall(GameObject? wall)
    {
        if (_hasTarget && _resetTime == 0f && !IsEnemyCollider(wall)) jumpChase();
        else reverseWalk();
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

    bool FacesAwayFromLastTarget => _lastTarget.IsAlive() && directionOf(_walkSpeed) != directionTo(_lastTarget);
}
