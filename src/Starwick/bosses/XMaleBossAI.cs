using System.Collections;
using System.Numerics;
using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Bosses;

/// <summary>
/// The walking, jumping, teleporting behaviour of both xeno bosses. On top of the enemy tick it runs a boss tick
/// every 0.16 s that unsticks a boss standing still, jumps toward or away from the target by the mode flags and
/// teleports the boss up beside the room centre when the target stands higher. Positions are local to the boss's
/// room, whose origin is its centre; the bounds and the teleport points are kept inside the room's box.
/// </summary>
public sealed class XMaleBossAI : EnemyAIBase
{
    public const string TeleportPath = "EnemyTeleport";
    public const float BossTickSeconds = 0.16f;
    public const float NoticeRange = 12f;
    public const float UnstickRange = 24f;
    public const int IdleTicks = 20;
    public const float JumpUp = 16f;
    public const float JumpAcross = 8f;
    public const float JumpDelay = 0.016f;
    public const int SkipsBeforeRelease = 10;
    /// <summary>A forced jump ends on a floor only after more than this many boss ticks.</summary>
    public const int MinJumpTicks = 5;
    public const float PlatformSide = 9f, PlatformRise = 2f, PlatformBelow = 3f;
    /// <summary>Teleport points and walking bounds stay this far inside the room's box.</summary>
    public const float RoomMargin = 1.5f;

    static readonly WaitForSeconds BossWait = new(BossTickSeconds);

    public float _resetTime;
    public bool _hasTarget;
    public GameObject? _lastTarget;
    GameObject? _spawnParticle;
    public int _waitCount;
    public bool _forcedJump;
    public float _jumpCounter;
    public float MinX = -16f;
    public float MaxX = 12f;
    public float RangeToTarget = 5f;
    public bool WillRun;
    public bool WillFollow;
    public bool WillPlatform;
    public float JumpVel = 15f;
    public Vector3 RoomCenter = Vector3.Zero;
    Vector3 _lastPos;
    public int _idleCounter;
    Routine? _bossRoutine;

    protected internal override void Awake() => _aiRange = NoticeRange;

    protected internal override void Start()
    {
        base.Start();
        if (_control2D != null)
        {
            _control2D.setUseGravity(true);
            _control2D.setVelocityX(_walkSpeed);
        }
        _spawnParticle = AssetManager.Instance.LoadTemplate(TeleportPath);
        // She faces the room's middle and her first steps lead there.
        bool rightHalf = LocalPos.X > RoomCenter.X;
        if (GetComponent<SpriteRenderer>() is { } facing) facing.FlipX = rightHalf;
        _walkSpeed = rightHalf ? -MathF.Abs(DefaultWalk) : DefaultWalk;
        _forcedJump = false;
        KeepInsideRoom();
        if (_entity != null)
        {
            _entity.EntityOnHealthDamage += OnHit;
            _entity.EntityOnShieldDamage += OnHit;
            _entity.EntityOnDeath += OnDeath;
        }
        if (_control2D != null)
        {
            _control2D.CCFloorCheck += FloorCheck;
            _control2D.CCLeftEdgeCheck += LeftEdgeCheck;
            _control2D.CCRightEdgeCheck += RightEdgeCheck;
            _control2D.CCLeftWallCheck += WallCheck;
            _control2D.CCRightWallCheck += WallCheck;
        }
    }

    /// <summary>
    /// One boss routine at a time: it starts when the component is enabled unless one still runs. Shown again after
    /// the room hid it, the enemy tick comes back too (hiding ends both).
    /// </summary>
    protected internal override void OnEnable()
    {
        if (_entity.IsAlive() && _entity!.IsDead()) return;
        if (_bossRoutine is not { IsDone: false }) _bossRoutine = StartCoroutine(BossAIRoutine());
        if (_control2D != null) ResumeBehaviourTick();
    }

    IEnumerator BossAIRoutine()
    {
        while (true)
        {
            if (Enabled) BossAIUpdate();
            yield return BossWait;
        }
    }

    /// <summary>Running in room space (the room's centre at the origin).</summary>
    Vector3 LocalPos => Transform.LocalPosition;

    Transform? Room => Transform.Parent;

    /// <summary>The room's box in its own space, when the room has one.</summary>
    bool RoomBox(out Vector2 min, out Vector2 max)
    {
        min = max = default;
        if (Room?.GameObject.GetComponent<BoxCollider2D>() is not { } box) return false;
        var b = box.Bounds;
        var origin = Room.Position.Xy();
        min = b.Min - origin + new Vector2(RoomMargin);
        max = b.Max - origin - new Vector2(RoomMargin);
        return true;
    }

    /// <summary>Walking bounds and the room centre held inside the room's box.</summary>
    void KeepInsideRoom()
    {
        if (!RoomBox(out var min, out var max)) return;
        MinX = Math.Clamp(MinX, min.X, max.X);
        MaxX = Math.Clamp(MaxX, MinX, max.X);
        RoomCenter = new Vector3(Math.Clamp(RoomCenter.X, min.X, max.X), Math.Clamp(RoomCenter.Y, min.Y, max.Y), RoomCenter.Z);
    }

    /// <summary>Where the platform teleport lands, inside the room's box.</summary>
    public Vector3 PlatformPoint(float targetX)
    {
        float x = 0f;
        bool farSide = (WillRun && targetX < RoomCenter.X) || (WillFollow && !WillRun && targetX >= RoomCenter.X);
        if (WillRun || WillFollow) x = RoomCenter.X + (farSide ? PlatformSide : -PlatformSide);
        var p = new Vector3(x, RoomCenter.Y + PlatformRise, 0f);
        if (RoomBox(out var min, out var max)) p = new Vector3(Math.Clamp(p.X, min.X, max.X), Math.Clamp(p.Y, min.Y, max.Y), 0f);
        return p;
    }

    Vector3 ToRoom(Vector3 world) => Room == null ? world : world - Room.Position;

    public void BossAIUpdate()
    {
        var here = LocalPos;
        if (Vector3.Distance(here, _lastPos) <= 1f) _idleCounter++;
        else _idleCounter = 0;
        _lastPos = here;
        if (_idleCounter >= IdleTicks)
        {
            _isFiring = false;
            _forcedJump = false;
            _aiRange = UnstickRange;
            checkPlayerInRange();
        }

        if (_isFiring || !_currentTarget.IsAlive() || _forcedJump)
        {
            if (_forcedJump) _jumpCounter++;
            return;
        }
        _aiRange = NoticeRange;
        var target = _currentTarget!;
        var t = ToRoom(target.Transform.Position);
        float angle = MathF.Atan2(t.Y - here.Y, t.X - here.X);
        float dx = MathF.Abs(here.X - t.X) - RangeToTarget;

        if ((WillRun && dx < 0f) || (WillFollow && dx > 0f))
        {
            _forcedJump = true;
            Tweens.DelayedCall(JumpDelay, () => ForcedJump(angle), GameObject);
        }

        float below = RoomCenter.Y - PlatformBelow;
        var targetBody = target.GetComponent<CollisionControl2D>();
        if (WillPlatform && here.Y < below && t.Y > below && targetBody != null && targetBody.FrameCollisions.below && !_isFiring)
        {
            var to = PlatformPoint(t.X);
            _forcedJump = true;
            _jumpCounter = 0;
            if (_spawnParticle != null)
                GameObject.Instantiate(_spawnParticle, to + (Room?.Position ?? Vector3.Zero), GameObject.Find("GameStage")?.Transform);
            Tweens.MoveLocal(Transform, to, JumpDelay).SetTarget(GameObject);
        }
    }

    void ForcedJump(float angle)
    {
        if (!Enabled || _control2D == null) return;
        if (_isFiring)
        {
            _waitCount++;
            if (_waitCount >= SkipsBeforeRelease)
            {
                _waitCount = 0;
                _isFiring = false;
            }
            return;
        }
        _control2D.setVelocityY(JumpUp);
        float d = MathF.Cos(angle) >= 0f ? 1f : -1f;
        _walkSpeed = WillRun ? -JumpAcross * d : JumpAcross * d;
        _control2D.setVelocityX(_walkSpeed);
        playAnimation(JumpState);
        flipSprite();
        _jumpCounter = 0;
    }

    protected override void resetInRange()
    {
        if (_resetTime != 0f || _walkSpeed == 0f || _isFiring || _forcedJump) return;
        _resetTime = 0.1f;
        _walkSpeed = 0f;
        _control2D?.setVelocityX(0f);
        playAnimation(WalkState);
        _hasTarget = true;
        _lastTarget = _currentTarget;
    }

    protected override void resetOutRange()
    {
        if (_resetTime != 0f || _isFiring || _forcedJump) return;
        _resetTime = 1f;
        float d = directionTo(_currentTarget);
        _walkSpeed = d * MathF.Abs(DefaultWalk);
        _control2D?.setVelocityX(0.75f * _walkSpeed);
        flipSprite();
        playAnimation(WalkState);
    }

    protected internal override void Update()
    {
        _resetTime = MathF.Max(0f, _resetTime - Time.DeltaTime);
        if (_forcedJump || _control2D == null) return;
        float x = LocalPos.X, vx = _control2D.GetVelocity().X;
        if ((x <= MinX && vx < 0f) || (x >= MaxX && vx > 0f)) reverseWalk();
    }

    public void reverseWalk()
    {
        if (_isFiring) return;
        _resetTime = 0.2f;
        if (_walkSpeed == 0f) _walkSpeed = DefaultWalk;
        _walkSpeed = -_walkSpeed;
        _control2D?.setVelocityX(_walkSpeed);
        flipSprite();
        playAnimation(WalkState);
    }

    public void jumpChase()
    {
        if (!_lastTarget.IsAlive()) return;
        _resetTime = 0.2f;
        float d = directionTo(_lastTarget);
        if (directionOf(_walkSpeed) != d) reverseWalk();
        if (IsFlying || _control2D == null) return;
        _control2D.setVelocityY(JumpUp);
        _control2D.setVelocityX(JumpAcross * d);
        playAnimation(JumpState);
        _forcedJump = true;
        _jumpCounter = 0;
    }

    void FloorCheck(GameObject? floor)
    {
        if (_forcedJump && _jumpCounter > MinJumpTicks)
        {
            _forcedJump = false;
            _jumpCounter = 0;
        }
    }

    void RightEdgeCheck(GameObject? floor)
    {
        if (_walkSpeed > 0f && _resetTime == 0f) reverseWalk();
        else if (_hasTarget && _resetTime == 0f) jumpChase();
    }

    void LeftEdgeCheck(GameObject? floor)
    {
        if (_walkSpeed < 0f && _resetTime == 0f) reverseWalk();
        else if (_hasTarget && _resetTime == 0f) jumpChase();
    }

    void WallCheck(GameObject? wall)
    {
        if (!_hasTarget)
        {
            reverseWalk();
            return;
        }
        if (_resetTime == 0f && wall?.Name != "EnemyCollider") jumpChase();
        else reverseWalk();
    }

    /// <summary>A hit turns the boss toward its last target.</summary>
    void OnHit(IProjectile? bullet)
    {
        if (!_lastTarget.IsAlive()) return;
        if (directionOf(_walkSpeed) != directionTo(_lastTarget)) reverseWalk();
    }

    void OnDeath(IProjectile? bullet)
    {
        Tweens.Kill(GameObject);
        if (_control2D != null)
        {
            _control2D.setVelocityX(0f);
            _control2D.setVelocityY(0f);
        }
        DefaultWalk = 0f;
        _walkSpeed = 0f;
        StopCoroutine(_bossRoutine);
        _bossRoutine = null;
        Enabled = false;
    }
}
