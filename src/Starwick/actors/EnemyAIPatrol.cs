using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Actors;

/// <summary>
/// What the walking, chasing, fleeing and scout behaviours share: the reaction throttle, the first accepted target,
/// the turn, the run-off jump, the patrol bounds of flyers, and the subscription of their contact and damage
/// reactions. Each concrete behaviour says how it perceives, loses, meets ledges and walls, and takes hits.
/// </summary>
public abstract class EnemyAIPatrol : EnemyAIBase
{
    // ---- tunables
    /// <summary>A turn blocks every throttled reaction this long, so a ledge right after a wall does not turn back.</summary>
    public const float TurnSeconds = 0.5f;
    /// <summary>Perceiving blocks the next reaction this long.</summary>
    public const float PerceiveSeconds = 0.1f;
    public const float JumpSeconds = 0.2f;
    /// <summary>Flyers walk no farther than this from their start x.</summary>
    public const float PatrolHalfWidth = 15f;
    /// <summary>The vertical speed of a fleeing jump.</summary>
    public const float RunJumpVelocity = 15f;
    /// <summary>A running enemy jumps only while rising slower than this.</summary>
    public const float JumpRiseLimit = 1f;
    /// <summary>Walls of this name turn chasing, fleeing and scout enemies back instead of being jumped.</summary>
    public const string EnemyColliderName = "EnemyCollider";

    // ---- state
    /// <summary>Reaction throttle in seconds: counts down by the frame time, never below 0; a reaction finding it above 0 is refused.</summary>
    protected internal float _resetTime;
    /// <summary>Set at the first accepted perception; never cleared.</summary>
    protected internal bool _hasTarget;
    protected internal GameObject? _lastTarget;

    /// <summary>Whether a turn is refused while the weapon holds the enemy.</summary>
    protected virtual bool TurnRefusedWhileFiring => true;

    /// <summary>Whether the flyer's patrol bounds apply this frame.</summary>
    protected virtual bool KeepsPatrolBounds => IsFlying;

    // ---- reactions each behaviour supplies

    public abstract void CCRightEdgeCheck(GameObject? wall);
    public abstract void CCLeftEdgeCheck(GameObject? wall);
    public abstract void CCRightWallCheck(GameObject? wall);
    public abstract void CCLeftWallCheck(GameObject? wall);
    protected abstract void EntityOnShieldDamage(IProjectile? bullet);

    // ---- life cycle (engine order: Component.cs)

    /// <summary>After the base start step: under gravity, walking at <see cref="EnemyAIBase.DefaultWalk"/>.</summary>
    protected internal override void Start()
    {
        base.Start();
        _control2D?.setUseGravity(true);
        _walkSpeed = DefaultWalk;
        _control2D?.setVelocityX(_walkSpeed);
    }

    /// <summary>The end of a concrete start step: damage and contact reactions.</summary>
    protected void SubscribeReactions()
    {
        if (_entity != null) _entity.EntityOnShieldDamage += EntityOnShieldDamage;
        if (_control2D == null) return;
        _control2D.CCLeftEdgeCheck += CCLeftEdgeCheck;
        _control2D.CCRightEdgeCheck += CCRightEdgeCheck;
        _control2D.CCLeftWallCheck += CCLeftWallCheck;
        _control2D.CCRightWallCheck += CCRightWallCheck;
    }

    protected internal override void Update()
    {
        _resetTime = MathF.Max(0f, _resetTime - Time.DeltaTime);
        AfterThrottle();
        if (!KeepsPatrolBounds) return;
        float x = Transform.Position.X;
        if (x <= _startPosition.X - PatrolHalfWidth && _walkSpeed < 0f) reverseWalk();
        else if (x >= _startPosition.X + PatrolHalfWidth && _walkSpeed > 0f) reverseWalk();
    }

    /// <summary>Per-frame work between the throttle and the patrol bounds.</summary>
    protected virtual void AfterThrottle() { }

    // ---- moves

    public void reverseWalk()
    {
        if (_resetTime > 0f || (_isFiring && TurnRefusedWhileFiring)) return;
        _resetTime = TurnSeconds;
        if (_walkSpeed == 0f) _walkSpeed = DefaultWalk;
        _walkSpeed = -_walkSpeed;
        _control2D?.setVelocityX(_walkSpeed);
        flipSprite();
        playAnimation(WalkState);
    }

    /// <summary>The fleeing jump: upward only, the horizontal speed unchanged.</summary>
    public void jumpRun()
    {
        if (!_lastTarget.IsAlive()) return;
        _resetTime = JumpSeconds;
        if (IsFlying) return;
        _control2D?.setVelocityY(RunJumpVelocity);
        playAnimation(JumpState);
    }

    /// <summary>Turning and stopping on perception, shared by those that stand to look (walker, chaser, fleer, scout).</summary>
    protected bool AcceptPerception(bool checkFiring, string state)
    {
        if (_resetTime != 0f || _walkSpeed == 0f || (checkFiring && _isFiring)) return false;
        _resetTime = PerceiveSeconds;
        _walkSpeed = 0f;
        _control2D?.setVelocityX(0f);
        playAnimation(state);
        _hasTarget = true;
        _lastTarget = _currentTarget;
        return true;
    }

    /// <summary>Walking off away from the current target at the default speed.</summary>
    protected void WalkAwayFromTarget()
    {
        _walkSpeed = -MathF.Abs(DefaultWalk) * directionTo(_currentTarget);
        _control2D?.setVelocityX(_walkSpeed);
    }

    /// <summary>A run-off jump from the ground while not already rising.</summary>
    protected bool TryRunJump()
    {
        if (_control2D == null || !(_control2D.GetVelocity().Y < JumpRiseLimit) || IsFlying || !IsGrounded) return false;
        _control2D.setVelocityY(RunJumpVelocity);
        return true;
    }

    /// <summary>A ledge in the walking direction turns a fleer or scout; with a target and no throttle it then jumps.</summary>
    protected void FleeEdge(float side)
    {
        if (_walkSpeed * side > 0f && _resetTime == 0f) reverseWalk();
        if (_hasTarget && _resetTime == 0f) jumpRun();
    }

    /// <summary>A wall in the walking direction turns a fleer or scout; with a target it jumps a wall not named "EnemyCollider".</summary>
    protected void FleeWall(float side, GameObject? wall)
    {
        if (_walkSpeed * side > 0f) reverseWalk();
        if (_hasTarget && _resetTime == 0f && !IsEnemyCollider(wall)) jumpRun();
        else reverseWalk();
    }

    protected static bool IsEnemyCollider(GameObject? wall) => wall != null && wall.Name == EnemyColliderName;
}
