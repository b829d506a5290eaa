using System.Numerics;
using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;
using Starwick.Weapons;

namespace Starwick.Bosses;

/// <summary>
/// The mech's walk: on every physics step it closes a share of the error between its distance to the target and
/// the distance it wants, inside a rectangle of its room; pressed against a side it charges across the room (or,
/// in its last phase, jumps across). Bounds and the room centre are given relative to the room's centre and kept
/// inside the room's box.
/// </summary>
public sealed class MechBossMovement : Component
{
    public const string IdleChargeState = "IdleCharge";
    public const string ChargeIdleState = "ChargeIdle";
    public const float ChargeSeconds = 3f;
    public const float ChargeShort = 8f;
    public const float JumpSeconds = 0.6f;
    public const float JumpUp = 16f, JumpAcross = 24f;
    /// <summary>The bounds stay this far inside the room's box.</summary>
    public const float RoomMargin = 1.5f;

    public bool FollowX;
    public bool RunX;
    public bool BoundX;
    public float BoundMinX = -12f, BoundMaxX = 12f;
    public bool FollowY;
    public bool RunY;
    public bool BoundY;
    public float BoundMinY = -4f, BoundMaxY = -4f;
    public float RangeToTarget = 10f;
    public float Speed = 0.06f;
    public bool Jumping;
    public Vector3 RoomCenter = Vector3.Zero;

    MechBossRockets? _hMissiles;
    MechBossTrackingShot? _guns;
    MechBossVMissiles? _vMissiles;
    MechBossPhases? _fsm;
    public GameObject? _currentTarget;
    Rigidbody2D? _rigidBody;
    CollisionControl2D? _body;
    CollisionControl2D? _targetBody;
    SpriteRenderer? _sprite;
    AnimatorBase? _animatorRig;
    public Vector2 _currentPos;
    public bool _swapping;
    Entity? _entity;

    protected internal override void Start()
    {
        _hMissiles = GetComponent<MechBossRockets>();
        _guns = GetComponent<MechBossTrackingShot>();
        _vMissiles = GetComponent<MechBossVMissiles>();
        _fsm = GetComponent<MechBossPhases>();
        _rigidBody = GetComponent<Rigidbody2D>();
        _body = GetComponent<CollisionControl2D>();
        _sprite = GetComponent<SpriteRenderer>();
        _animatorRig = GetComponentInChildren<AnimatorBase>();
        _currentTarget = null;
        _targetBody = null;
        _swapping = false;
        KeepInsideRoom();
        // It faces the room's middle: its weapons see ahead only.
        if (_sprite != null) _sprite.FlipX = Transform.LocalPosition.X > RoomCenter.X;
        var room = Transform.Parent?.Position ?? Vector3.Zero;
        BoundMinX += room.X;
        BoundMaxX += room.X;
        BoundMinY += room.Y;
        BoundMaxY += room.Y;
        RoomCenter += room;
        _entity = GetComponent<Entity>();
        if (_entity != null) _entity.EntityOnDeath += EntityOnDeath;
    }

    void KeepInsideRoom()
    {
        if (Transform.Parent?.GameObject.GetComponent<BoxCollider2D>() is not { } box) return;
        var b = box.Bounds;
        var origin = Transform.Parent.Position.Xy();
        var min = b.Min - origin + new Vector2(RoomMargin);
        var max = b.Max - origin - new Vector2(RoomMargin);
        BoundMinX = Math.Clamp(BoundMinX, min.X, max.X);
        BoundMaxX = Math.Clamp(BoundMaxX, BoundMinX, max.X);
        BoundMinY = Math.Clamp(BoundMinY, min.Y, max.Y);
        BoundMaxY = Math.Clamp(BoundMaxY, BoundMinY, max.Y);
        RoomCenter = new Vector3(Math.Clamp(RoomCenter.X, min.X, max.X), Math.Clamp(RoomCenter.Y, min.Y, max.Y), RoomCenter.Z);
    }

    protected internal override void Update()
    {
        if (!_rigidBody.IsAlive()) _rigidBody = GetComponent<Rigidbody2D>();
        if (!_currentTarget.IsAlive())
        {
            _currentTarget = _hMissiles?.GetCurrentTarget() ?? _guns?.GetCurrentTarget() ?? _vMissiles?.GetCurrentTarget();
        }
        if (_currentTarget.IsAlive()) _targetBody = _currentTarget!.GetComponent<CollisionControl2D>();
    }

    protected internal override void FixedUpdate()
    {
        if (!_currentTarget.IsAlive() || _targetBody == null || _swapping) return;
        var p = Transform.Position.Xy();
        var t = _targetBody.Transform.Position.Xy();
        float a = MathF.Atan2(t.Y - p.Y, t.X - p.X);
        float d = GOMacros.getDistanceTo(GameObject, _currentTarget!) - RangeToTarget;
        var c = p;
        if ((RunX && d < 0f) || (FollowX && d > 0f)) c = p + d * Speed * new Vector2(MathF.Cos(a), MathF.Sin(a));
        if (FollowY) c.Y += (t.Y - c.Y) * Speed;
        else if (RunY) c.Y -= (t.Y - c.Y) * Speed;
        c.X = Math.Clamp(c.X, BoundMinX, BoundMaxX);
        c.Y = Math.Clamp(c.Y, BoundMinY, BoundMaxY);
        _currentPos = c;
        if (c.X == BoundMinX) Swap(fromLeft: true);
        if (c.X == BoundMaxX) Swap(fromLeft: false);
        if (_rigidBody != null) _rigidBody.MovePosition(c);
        else Transform.Position = new Vector3(c.X, c.Y, Transform.Position.Z);
        if (_sprite != null) _sprite.FlipX = MathF.Cos(a) < 0f;
    }

    /// <summary>Across the room from the side it is pressed against: a jump in the last phase, else a 3 s charge.</summary>
    void Swap(bool fromLeft)
    {
        _swapping = true;
        float side = fromLeft ? 1f : -1f;
        if (Jumping)
        {
            if (_body != null)
            {
                _body.setVelocityY(JumpUp);
                _body.setVelocityX(JumpAcross * side);
            }
            Tweens.DelayedCall(JumpSeconds, endSwap, GameObject);
            return;
        }
        if (_animatorRig != null && !_animatorRig.IsCurrentStateName(ChargeIdleState)) _animatorRig.Play(IdleChargeState);
        float x = fromLeft ? BoundMaxX - ChargeShort : BoundMinX + ChargeShort;
        // The charge keeps the boss's own depth.
        Tweens.Move(Transform, new Vector3(x, RoomCenter.Y, Transform.Position.Z), ChargeSeconds)
            .SetEase(Ease.OutSine).SetTarget(GameObject).OnComplete(endSwap);
    }

    public void endSwap()
    {
        _animatorRig?.Play(ChargeIdleState);
        _body?.setVelocityX(0f);
        _swapping = false;
    }

    void EntityOnDeath(IProjectile? bullet)
    {
        Tweens.Kill(GameObject);
        Enabled = false;
    }
}
