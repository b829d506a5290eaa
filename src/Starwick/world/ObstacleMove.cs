using System.Numerics;
using Starwick.Actors;
using Starwick.Platform;

namespace Starwick.GameWorld;

/// <summary>
/// Moves its object back and forth between its start and start + <see cref="EndPoint"/> (saws, moving platforms):
/// wait <see cref="Delay"/> → out over <see cref="Period"/> → rest <see cref="RestTime"/> → back → rest → [pause
/// <see cref="GroupDelay"/>, then wait again, when it is not −1] → out … Each leg eases in and out (quadratic), and the
/// object goes there through its own kinematic body, so the bodies standing on it ride along by
/// <see cref="PrevDelta"/>. Only an object tagged "MovingPlatform" senses bodies with rays.
/// </summary>
public sealed class ObstacleMove : Component, IMovingPlatform
{
    public const string MovingPlatformTag = "MovingPlatform";
    /// <summary>The value of <see cref="GroupDelay"/> that means no extra pause.</summary>
    public const float NoGroupDelay = -1f;

    // ---- settings (template data)
    public Vector3 EndPoint;
    public float Delay;
    public float Period = 2f;
    public float RestTime;
    public float GroupDelay = NoGroupDelay;
    /// <summary>Ray counts of the body (x horizontal, y vertical); forced to zero unless tagged "MovingPlatform".</summary>
    public Vector2 Sensitivity = new(2f, 2f);
    /// <summary>This mover sits inside another mover: it sets its local position itself.</summary>
    public bool ParentedMovement;

    Vector3 _startPos, _endPos, _prevPos, _targetPos, _curPos;
    Vector2 _movementPos, _preDeltaPos, _deltaPos;
    float _curDelay, _currentTime, _curRest, _curGroup;
    bool _reverse;
    CollisionControl2D? _collisionControl;

    /// <summary>Where the first leg starts, in the parent's space (set when the mover starts).</summary>
    public Vector3 StartPos => _startPos;

    protected internal override void Awake()
    {
        _reverse = false;
        _curDelay = _currentTime = _curRest = _curGroup = 0f;
    }

    protected internal override void Start()
    {
        // The body below brings its own kinematic one.
        if (GetComponent<Rigidbody2D>() is { } rigid)
        {
            rigid.Enabled = false;
            GameObject.Destroy(rigid);
        }
        if (!CompareTag(MovingPlatformTag)) Sensitivity = Vector2.Zero;
        _startPos = Transform.LocalPosition;
        _endPos = _startPos + EndPoint;
        _prevPos = _curPos = _startPos;
        _targetPos = _endPos;
        _movementPos = _preDeltaPos = _startPos.Xy();

        _collisionControl = GameObject.AddComponent<CollisionControl2D>();
        _collisionControl.UpdateOffCamera = true;
        _collisionControl.VRayCount = (int)Sensitivity.Y;
        _collisionControl.HRayCount = (int)Sensitivity.X;
        _collisionControl.jumpHeight = 0f;
        _collisionControl.timeToApex = 0f;
        _collisionControl.UseGravity = false;
        _collisionControl.isStatic = false;
        _collisionControl.friction = 0f;
        _collisionControl.bounce = 0f;
        _collisionControl.CollisionMask = LayerMask.GetMask("Players", "Enemies");

        foreach (var inner in GameObject.GetComponentsInChildren<ObstacleMove>(includeInactive: true))
            if (inner != this) inner.ParentedMovement = true;
    }

    protected internal override void FixedUpdate()
    {
        float dt = Time.FixedStep;
        if (EndPoint != Vector3.Zero) Advance(dt);

        _deltaPos = _movementPos - _preDeltaPos;
        _preDeltaPos = _movementPos;
        if (_collisionControl == null) return;
        // A nested mover already stands where it should; its body must not move it a second time.
        var velocity = ParentedMovement ? Vector2.Zero : _deltaPos / dt;
        _collisionControl.setVelocityX(velocity.X);
        _collisionControl.setVelocityY(velocity.Y);
    }

    void Advance(float dt)
    {
        if (_curDelay < Delay)
        {
            _curDelay += dt;
            return;
        }
        // Half a step of slack: a sum of steps that lands a hair past the period still ends the leg on its point.
        if (_currentTime <= MathF.Max(Period, 0f) + dt * 0.5f)
        {
            _curPos = PointAt(MathF.Min(_currentTime, Period));
            _movementPos = _curPos.Xy();
            if (ParentedMovement) Transform.LocalPosition = _curPos;
            _currentTime += dt;
            return;
        }
        if (_curRest < RestTime)
        {
            _curRest += dt;
            return;
        }
        if (_reverse && GroupDelay != NoGroupDelay)
        {
            if (_curGroup < GroupDelay)
            {
                _curGroup += dt;
                return;
            }
            _curDelay = 0f;
            _curGroup = 0f;
        }
        _currentTime = 0f;
        _curRest = 0f;
        _curPos = _targetPos;
        (_prevPos, _targetPos) = (_targetPos, _prevPos);
        _reverse = !_reverse;
    }

    /// <summary>
    /// The eased point of the running leg after t seconds (quadratic in-out). A period of 0 or less ends the leg at
    /// once, where the ease would divide by zero.
    /// </summary>
    internal Vector3 PointAt(float t)
    {
        if (!(Period > 0f)) return _targetPos;
        float u = t / (Period / 2f);
        var v = _targetPos - _prevPos;
        var p = u < 1f ? _prevPos + v / 2f * (u * u) : _prevPos - v / 2f * ((u - 1f) * (u - 3f) - 1f);
        return p with { Z = _prevPos.Z };
    }

    /// <summary>The mover's displacement over its last physics step; zero before it has moved.</summary>
    public Vector2 PrevDelta() => _deltaPos;
}
