using Starwick.Platform;

namespace Starwick.Actors;

/// <summary>
/// The floater: moves up and down at a constant speed, reversing at floors and ceilings; stops when it perceives a
/// player and moves off, opposite to the way it was going when it saw it, on every tick while that player is out of
/// reach or behind. Its walking fields carry the vertical motion; the body's gravity setting is template data.
/// </summary>
public class EnemyAIFloat : EnemyAIBase
{
    public const float FloatSpeed = 3f;

    protected internal override void Start()
    {
        base.Start();
        DefaultWalk = FloatSpeed;
        _walkSpeed = FloatSpeed;
        _control2D?.setVelocityY(FloatSpeed);
        if (_control2D == null) return;
        _control2D.CCFloorCheck += CCFloorCheck;
        _control2D.CCCeilingCheck += CCCeilingCheck;
    }

    // Beside the base's flyer handlers, which the base subscribes itself.
    public new void CCFloorCheck(GameObject? wall)
    {
        if (_walkSpeed < 0f) reverseFloatWalk();
    }

    public new void CCCeilingCheck(GameObject? wall)
    {
        if (_walkSpeed > 0f) reverseFloatWalk();
    }

    void reverseFloatWalk()
    {
        if (_walkSpeed == 0f) _walkSpeed = DefaultWalk;
        _walkSpeed = -_walkSpeed;
        _control2D?.setVelocityY(_walkSpeed);
    }

    /// <summary>
    /// Keeps the speed of that moment to move off with later. Two players perceived in one tick stop it twice: the
    /// second sees 0 and must not overwrite the speed, or the floater could never move again.
    /// </summary>
    protected override void resetInRange()
    {
        if (_walkSpeed != 0f) DefaultWalk = _walkSpeed;
        _walkSpeed = 0f;
        _control2D?.setVelocityY(0f);
    }

    protected override void resetOutRange()
    {
        _walkSpeed = -DefaultWalk;
        _control2D?.setVelocityY(_walkSpeed);
    }
}
