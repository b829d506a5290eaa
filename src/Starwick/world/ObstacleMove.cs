using System.Numerics;
using Starwick.Actors;
using Starwick.Platform;

namespace Starwick.GameWorld;

/// <summary>
/// STAND-IN until the moving obstacles land: a platform that shuttles between its start and start + <see cref="Travel"/>
/// at <see cref="Speed"/>, driven through its own kinematic body as the bodies that ride it expect.
/// </summary>
public sealed class ObstacleMove : Component, IMovingPlatform
{
    public const string MovingPlatformTag = "MovingPlatform";

    /// <summary>Ray counts of the body (x horizontal, y vertical); used only on objects tagged "MovingPlatform".</summary>
    public Vector2 Sensitivity = new(2f, 2f);
    public Vector2 Travel = new(4f, 0f);
    public float Speed = 2f;

    CollisionControl2D _body = null!;
    Vector2 _start, _movePos, _prevDelta;
    float _along;
    float _direction = 1f;

    protected internal override void Start()
    {
        _start = _movePos = Transform.Position.Xy();
        _body = GameObject.AddComponent<CollisionControl2D>();
        _body.UseGravity = false;
        _body.UpdateOffCamera = true;
        _body.friction = 0f;
        _body.bounce = 0f;
        _body.isStatic = false;
        _body.CollisionMask = LayerMask.GetMask("Players", "Enemies");
        bool senses = CompareTag(MovingPlatformTag);
        _body.HRayCount = senses ? (int)Sensitivity.X : 0;
        _body.VRayCount = senses ? (int)Sensitivity.Y : 0;
    }

    protected internal override void FixedUpdate()
    {
        float length = Travel.Length();
        if (length <= 0f) return;
        _along += _direction * Speed * Time.FixedStep;
        if (_along >= length) { _along = length; _direction = -1f; }
        else if (_along <= 0f) { _along = 0f; _direction = 1f; }
        var next = _start + Travel * (_along / length);
        _prevDelta = next - _movePos;
        _movePos = next;
        var v = _prevDelta / Time.FixedStep;
        _body.setVelocityX(v.X);
        _body.setVelocityY(v.Y);
    }

    /// <summary>The platform's displacement over its last physics step; zero before it has moved.</summary>
    public Vector2 PrevDelta() => _prevDelta;
}
