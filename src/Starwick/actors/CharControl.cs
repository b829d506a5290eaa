/*
 * Decides how a squad member moves and writes the result into the velocity of its
 * CollisionControl2D. Update counts down knockback, detects falls and reads the jump keys;
 * FixedUpdate turns a drag into _walkSpeed and the horizontal velocity; the body's floor and wall
 * events land the member or arm a wall jump. DoJump is the shared way into a jump, for a key press
 * and for a follower's echo, and its count rises later, in CompleteJump. The wall indicator's
 * active state doubles as the record of wall contact.
 */
using System.Numerics;
using Starwick.Core;
using Starwick.GameWorld;
using Starwick.Platform;

namespace Starwick.Actors;

/// <summary>
/// Moves one alien of the squad: walking, up to <see cref="MaxJumps"/> jumps before landing, a held jump that lifts,
/// drop-through on one-way platforms, wall grabs and wall jumps, knockback, and the exit jump. The leader
/// (<see cref="ReceivePlayerInput"/>) obeys its <see cref="PlayerControl"/>; followers trail it (CharControl.Squad.cs).
/// Animation states, flips, dust and trails are in CharControl.Presentation.cs. Engine order: Component.cs.
/// </summary>
public sealed partial class CharControl : Component, IPreloadable
{
    // ---- walking
    const float WalkSmoothSeconds = 0.02f;
    const float StopSmoothSeconds = 0.1f;

    // ---- falling and walls
    /// <summary>Falling faster than this (units/s) counts toward turning airborne.</summary>
    const float FallSpeed = -3f;
    const int FallFramesToAirborne = 5;
    /// <summary>A grabbed wall lets the member slide down at most this fast (units/s).</summary>
    const float WallSlideSpeed = -2f;
    /// <summary>Pushing away from a grabbed wall keeps the wall jump open this long.</summary>
    const float TurnJumpSeconds = 0.16f;
    const float WallJumpLockSeconds = 0.25f;
    /// <summary>Horizontal launch of a wall jump while still sticking to the wall.</summary>
    const float StickingLaunchSpeed = 0.5f;
    static readonly Vector3 WallIndicatorLeft = new(-0.85f, 0.75f, 0f);
    static readonly Vector3 WallIndicatorRight = new(0.85f, 0.75f, 0f);

    // ---- jumping
    const float JumpSpeedShare = 0.8f;
    /// <summary>Each jump used takes this share of the first jump's speed, spread over the jumps allowed.</summary>
    const float JumpFalloff = 0.55f;
    const float HoldLift = 35f;
    const float GlideAfterSeconds = 0.1f;
    const float ExitReach = 1f;
    const float HeadTweenSeconds = 0.016f;
    const float SpinSeconds = 0.5f;
    const float WallJumpFlipDelay = 0.032f;
    const float JumpVolume = 0.5f;

    /// <summary>Down by this much the member sits inside a one-way platform, which the body ignores from inside.</summary>
    const float DropThroughDepth = 0.125f;

    /// <summary>
    /// Signed: negative is left. The sign also sets the facing, the wall tests and the side a wall
    /// jump leaves to. For a trailing follower it is only a direction between -1 and 1.
    /// </summary>
    float _walkSpeed;
    /// <summary>
    /// Smoothing state of SmoothDamp, carried from step to step and shared by walking, stopping and
    /// following. ReleaseInput zeroes it with _walkSpeed, so no leftover acceleration moves the
    /// member.
    /// </summary>
    float _walkAccel;
    /// <summary>
    /// Airborne, by a jump, a fall or a knockback; cleared only on a floor event and in Awake.
    /// </summary>
    bool _jumping;
    /// <summary>
    /// Set by a wall event and kept until landing; DoJump makes a wall jump only while it is set.
    /// </summary>
    bool _nextWallJump;
    bool _turnWallJump;
    bool _didWallJump;
    /// <summary>
    /// Remembers a grab beyond WallStick, which a walking step may clear before the head tween
    /// ends; that tween then skips the spin.
    /// </summary>
    bool _didWallGrab;
    int _wallFrames;
    Tween? _flipTween;
    int _fallCounter;
    float _knockbackCounter;
    float _jumpHoldTime;
    Entity? _entity;
    CollisionControl2D? _collider2d;
    PlayerControl? _playerControl;
    readonly float _maxSpeed = 8f;

    public bool ReceivePlayerInput = true;
    public int MaxJumps = 2;
    /// <summary>
    /// Jumps used since landing, 1 after a plain fall or a knockback; in DoJump it still holds the
    /// count before the new jump.
    /// </summary>
    public int CurrentJumps;
    public bool WallStick;
    public int DataIndex;

    static readonly Collider2D[] ExitHits = new Collider2D[16];

    // ---- reads for the squad, the camera, the weapons and tests

    public bool IsJumping => _jumping;
    public float WalkSpeed => _walkSpeed;
    public bool IsKnockedBack => _knockbackCounter > 0f;
    public CollisionControl2D? Body => _collider2d;
    public PlayerControl? Controls => _playerControl;
    bool IsDead => _entity != null && _entity.IsDead();
    bool IndicatorActive => _wallIndicator != null && _wallIndicator.ActiveSelf;

    /// <summary>The walking speed the camera leads by: none while clinging to a wall or dead.</summary>
    public float getWalkSpeed() => WallStick || IsDead ? 0f : _walkSpeed;

    protected internal override void Awake()
    {
        _jumping = _nextWallJump = _turnWallJump = _didWallJump = _didWallGrab = false;
        WallStick = false;
        _walkSpeed = 0f;
        CurrentJumps = 0;
        _fallCounter = 0;
        _knockbackCounter = 0f;
        _prevAnimState = "";
        _flipTween = null;
        _glideTrail = null;
        TakeReferences();
    }

    void TakeReferences()
    {
        _entity ??= GetComponent<Entity>();
        if (_collider2d == null && GetComponent<CollisionControl2D>() is { } body)
        {
            _collider2d = body;
            body.UseGravity = true;
        }
        _playerControl ??= GetComponent<PlayerControl>();
    }

    protected internal override void Start()
    {
        // Bodies built by code may get their parts after this component.
        TakeReferences();
        PreloadAssets();
        CloneInit();
        if (_entity != null)
        {
            _entity.EntityOnHealthDamage += _ => FeedbackService.Manager.ImpactMedium();
            _entity.EntityOnDeath += _ => FeedbackService.Manager.ImpactHeavy();
        }
        if (_collider2d != null)
        {
            _collider2d.CCFloorCheck += CCFloorCheck;
            _collider2d.CCWallJump += CCWallJump;
            _collider2d.CCLeftWallCheck += OnWallCheck;
            _collider2d.CCRightWallCheck += OnWallCheck;
        }
    }

    // ---- frame step

    protected internal override void Update()
    {
        if (_knockbackCounter > 0f) _knockbackCounter -= Time.DeltaTime;
        if (IsDead || _collider2d == null) return;
        if (!ReceivePlayerInput)
        {
            FollowerStep();
            return;
        }

        var contacts = _collider2d.FrameCollisions;
        if (!_jumping && !WallStick && !contacts.below && _collider2d.GetVelocity().Y < FallSpeed)
        {
            // The frames need not be consecutive: only CompleteJump, WallGrab and Awake set the
            // count back to 0.
            _fallCounter++;
            if (_fallCounter >= FallFramesToAirborne && !_turnWallJump)
            {
                _jumping = true;
                // Walking off an edge costs the first jump, so with MaxJumps at 2 one jump is left
                // in the air.
                CurrentJumps = 1;
            }
        }

        var input = _playerControl;
        if (input == null) return;
        // Tested before the plain jump, so Down with Jump on such a platform drops instead of
        // jumping.
        if (input.KeyJumpDown() && input.KeyDown() && contacts.objectY != null
            && contacts.objectY.CompareTag(CollisionControl2D.PassPlatformTag))
        {
            GOMacros.translateLocal(GameObject, 0f, -DropThroughDepth, 0f);
        }
        else if (input.KeyJumpDown()) DoJump(false);
        else if (input.KeyJump()) DoJumpHold();
        else if (input.KeyJumpUp()) DetachGlideOfSquad();
    }

    protected internal override void LateUpdate()
    {
        if (_collider2d == null || !IndicatorActive) return;
        var c = _collider2d.FrameCollisions;
        if ((!c.left && !c.right) || c.below) _wallIndicator!.SetActive(false);
    }

    // ---- physics step

    protected internal override void FixedUpdate()
    {
        // A dead leader keeps its flag until the hand-over ends; its corpse must not walk on with the input.
        if (!ReceivePlayerInput || IsDead || _collider2d == null || _playerControl == null) return;
        if (_playerControl.KeyWalk())
        {
            // Only the sign of the cosine matters in ButtonWalk: a drag of (3, 4) gives 0.6 and
            // walks right at full speed. A drag within the threshold changes nothing, and WalkStep
            // goes on with the last speed.
            var drag = new Vector2(_playerControl.TouchMoving.X - _playerControl.TouchStart.X,
                _playerControl.TouchMoving.Y - _playerControl.TouchStart.Y);
            if (drag.Length() > _playerControl.TouchThreshold) ButtonWalk(MathF.Cos(MathF.Atan2(drag.Y, drag.X)));
            WalkStep();
        }
        else StopStep();
    }

    bool TowardWall()
    {
        var c = _collider2d!.FrameCollisions;
        // False at zero speed, so standing against a wall is not pushing into it.
        return (_walkSpeed < 0f && c.left) || (_walkSpeed > 0f && c.right);
    }

    void ButtonWalk(float x)
    {
        float force = _playerControl?.MoveForce ?? 1f;
        _walkSpeed = Mathf.SmoothDamp(_walkSpeed, _maxSpeed * Mathf.Sign(x) * force, ref _walkAccel, WalkSmoothSeconds, Time.FixedStep);
        WallGrab();

        string state;
        if (WallStick && _jumping && TowardWall()) state = "Wall";
        else if (_jumping)
        {
            // In the air and no longer clinging toward the wall: if contact was there a moment
            // ago, the wall jump stays open for 0.16 s.
            if (IndicatorActive || WallStick) OpenTurnJump();
            WallStick = false;
            state = "Jump";
        }
        else
        {
            WallStick = false;
            state = IndicatorActive ? "Wall" : "Walk";
        }
        AnimateSpriteState(state);
        SpriteFlip();
    }

    void OpenTurnJump()
    {
        Log.Info("RESET CURRENT JUMPS TO 1");
        _turnWallJump = true;
        CurrentJumps = 1;
        Tweens.DelayedCall(TurnJumpSeconds, () =>
        {
            // DoJump clears the flag when it uses the window; the late call must then leave
            // _fallCounter alone.
            if (!_turnWallJump) return;
            _turnWallJump = false;
            _fallCounter = FallFramesToAirborne;
        }, this);
    }

    void WallGrab()
    {
        if (!IndicatorActive || !_nextWallJump || !TowardWall()) return;
        WallStick = true;
        _didWallGrab = true;
        _fallCounter = 0;
        var v = _collider2d!.GetVelocity();
        // The larger of the two speeds limits only the fall: -9 becomes -2, while +3 stays +3.
        _collider2d.setVelocityY(MathF.Max(v.Y, WallSlideSpeed));
    }

    void WalkStep()
    {
        // Skipped during knockback and for 0.25 s after a wall jump, or walking would overwrite
        // their horizontal speed at once.
        if (!_didWallJump && _knockbackCounter <= 0f) _collider2d!.setVelocityX(_walkSpeed);
        WallGrab();
        if (_walkSpeed != 0f && !_jumping) AnimateSpriteState(IndicatorActive ? "Wall" : "Walk");
    }

    void StopStep()
    {
        _walkSpeed = Mathf.SmoothDamp(_walkSpeed, 0f, ref _walkAccel, StopSmoothSeconds, Time.FixedStep);
        // The leader in the air keeps its horizontal speed when the input stops.
        if (_knockbackCounter <= 0f && (!_jumping || CloneNumber != -1)) _collider2d!.setVelocityX(_walkSpeed);
        if (CloneNumber == -1)
        {
            if (!_jumping) AnimateSpriteState("Idle");
            else if (!_turnWallJump) AnimateSpriteState(IndicatorActive ? "Wall" : "Jump");
        }
        WallStick = false;
    }

    // ---- body events

    public void CCWallJump(GameObject? wall)
    {
        var c = _collider2d!.FrameCollisions;
        if (ReceivePlayerInput && !c.below && TowardWall() && _jumping)
        {
            // Pushing into a wall again gives back walking control before the 0.25 s are over.
            _didWallJump = false;
            if (_wallIndicator != null)
            {
                _wallIndicator.SetActive(true);
                if (c.left)
                {
                    _wallIndicator.Transform.LocalPosition = WallIndicatorLeft;
                    _wallIndicator.Transform.LocalRotation = 180f;
                }
                else if (c.right)
                {
                    _wallIndicator.Transform.LocalPosition = WallIndicatorRight;
                    _wallIndicator.Transform.LocalRotation = 0f;
                }
            }
            _wallFrames++;
            AnimateSpriteState("Wall");
        }
        // The rest runs once until the next landing. Followers are armed along with the leader,
        // because their echoed jumps need _nextWallJump to become wall jumps too.
        if (_nextWallJump) return;
        _nextWallJump = true;
        SpriteFlip();
        ForEachFollower(f =>
        {
            if (f._nextWallJump) return;
            f._nextWallJump = true;
            f.SpriteFlip();
        });
    }

    public void CCFloorCheck(GameObject? floor)
    {
        // With a pivot, CompleteJump sets _jumping only after the head tweens, so a floor event
        // just after a press from the ground ends here and doesn't cancel the new jump.
        if (!_jumping) return;
        _jumping = false;
        if (ReceivePlayerInput) AnimateSpriteState(_walkSpeed != 0f ? "Walk" : "Idle");
        _nextWallJump = _didWallJump = _didWallGrab = false;
        SpriteFlip();
        DetachGlideOfSquad();
        CurrentJumps = 0;
        _wallIndicator?.SetActive(false);
        WallStick = false;
        if (PivotTransform is { } pivot) Tweens.Rotate(pivot, 0f, HeadTweenSeconds);
    }

    void OnWallCheck(GameObject? wall)
    {
        // A wall ends a knockback early; the counter is zeroed first so that StopStep may set the
        // velocity again.
        if (_knockbackCounter <= 0f) return;
        _knockbackCounter = 0f;
        StopStep();
    }

    // ---- operations

    /// <summary>Airborne with one jump used, and no walking control for that many seconds.</summary>
    public void AddKnockback(float f)
    {
        // Sets no velocity itself; the counter only holds back the steps that would overwrite the
        // body's horizontal velocity.
        _jumping = true;
        CurrentJumps = 1;
        _knockbackCounter = f;
    }

    public void ReleaseInput()
    {
        _walkSpeed = 0f;
        _walkAccel = 0f;
        _playerControl?.ReleaseInput();
    }

    public void DoJump(bool fromClone)
    {
        var body = _collider2d;
        if (body == null) return;
        var c = body.FrameCollisions;
        bool touchesWall = c.left || c.right;
        // Wall contact passes even with the jumps used up, because a wall jump starts the count
        // anew; the second test further down stops the press if no wall jump came of it. Echoed
        // jumps skip both tests.
        if (CurrentJumps >= MaxJumps && !fromClone && !touchesWall) return;
        _wallFrames = 0;
        _jumpHoldTime = 0f;

        bool wallJump = (touchesWall || _turnWallJump) && _nextWallJump && _jumping;
        if (wallJump)
        {
            // Makes this count as a first jump: full upward speed, the exit check and OnJump.
            CurrentJumps = 0;
            // Pushing into a left wall at -8 becomes +8, away from it. In the turn window the
            // speed already points away, so it is kept.
            if (!_turnWallJump) _walkSpeed = -_walkSpeed;
            if (WallStick) body.setVelocityX(Mathf.Sign(_walkSpeed) * StickingLaunchSpeed);
            else
            {
                _didWallGrab = false;
                body.setVelocityX(Mathf.Sign(_walkSpeed) * _maxSpeed);
            }
            _didWallJump = true;
            GameObject.SendMessage("OnWallJump");
            Tweens.DelayedCall(WallJumpLockSeconds, () => _didWallJump = false, this);
        }
        if (ReceivePlayerInput)
        {
            if (wallJump) MakeWallJumpDust();
            else MakeJumpDust();
            _turnWallJump = false;
        }
        if (CurrentJumps >= MaxJumps && !wallJump && !fromClone) return;

        int count = CurrentJumps;
        // Must not be 0, as it divides below; EchoJump fills CloneJumps with the leader's MaxJumps
        // before it starts an echo.
        int max = fromClone ? CloneJumps : MaxJumps;
        bool exitJump = false;
        string notice;
        if (CurrentJumps != 0)
        {
            _didWallGrab = false;
            notice = "OnDoubleJump";
        }
        else
        {
            exitJump = TryExit();
            notice = "OnJump";
        }
        GameObject.SendMessage(notice);
        // With max 2 the first jump gets 0.8 of jumpVelocity and the second (1 - 0.55 × 1 / 2) ×
        // 0.8 = 0.58 of it. An exit jump leaves the vertical speed as it is.
        if (!exitJump) body.setVelocityY((1f - JumpFalloff * count / max) * body.jumpVelocity * JumpSpeedShare);

        if (_didWallJump)
        {
            Tweens.DelayedCall(WallJumpFlipDelay, SpriteFlip, this);
            _wallIndicator?.SetActive(false);
        }

        StartHeadTweens(wallJump, exitJump);
        AudioManager.Instance.PlayOneShot(_jumpAudio, JumpVolume);
        EchoJump();
        if (exitJump) ReleaseInput();
    }

    bool TryExit()
    {
        int n = Physics2D.OverlapCircleAll(Transform.Position.Xy(), ExitReach, LayerMask.GetMask("Doodads"), ExitHits);
        bool exit = false;
        for (int i = 0; i < n; i++)
        {
            var pickup = ExitHits[i].GameObject.GetComponent<IExitDoor>();
            if (pickup != null && pickup.doExit()) exit = true;
        }
        // Drops the references, so the static buffer doesn't keep colliders of a finished scene
        // alive.
        Array.Clear(ExitHits, 0, n);
        return exit;
    }

    void StartHeadTweens(bool wallJump, bool exitJump)
    {
        var pivot = PivotTransform;
        if (pivot == null)
        {
            CompleteJump();
            return;
        }
        if (_flipTween != null && _flipTween.IsActive && _flipTween.Targets(pivot)) _flipTween.Kill(complete: true);
        _flipTween = Tweens.Rotate(pivot, 0f, HeadTweenSeconds).OnComplete(() =>
        {
            // Runs before CompleteJump, so CurrentJumps is 0 for a first jump, which doesn't spin,
            // and 1 for a second, which does. A wall jump has count 0 too and needs its own test.
            // After a wall grab the member lets go of the wall instead of spinning.
            if (_didWallGrab) WallStick = false;
            else if ((wallJump || CurrentJumps > 0) && !exitJump)
            {
                _didWallGrab = false;
                Tweens.RotateBy(pivot, -360f * Mathf.Sign(_walkSpeed), SpinSeconds);
            }
        });
        var sequence = new Sequence();
        sequence.PushBack(new[] { Tweens.Scale(pivot, Vector3.One, HeadTweenSeconds), _flipTween });
        // The count rises when the head tweens end, not at the press.
        sequence.PushBack(CompleteJump);
        sequence.Run();
    }

    void CompleteJump()
    {
        _jumping = true;
        _fallCounter = 0;
        CurrentJumps++;
    }

    /// <summary>One frame of a held jump: lift against gravity while airborne, for this member and its followers.</summary>
    public void DoJumpHold()
    {
        if (_collider2d == null) return;
        float dt = Time.DeltaTime;
        var c = _collider2d.FrameCollisions;
        // At 60 fps and a JumpForce of 1 each frame adds 35 / 60 ≈ 0.58 units/s. Contact above or
        // below stops the lift but not the hold time.
        if (!c.above && !c.below) _collider2d.AddVelocity(0f, dt * HoldLift * (_playerControl?.JumpForce ?? 1f), 0f);
        _jumpHoldTime += dt;
        if (_jumpHoldTime > GlideAfterSeconds && _glideTrail == null) MakeGlideTrail();
        ForEachFollower(f => f.DoJumpHold());
    }

    void DetachGlideOfSquad()
    {
        DetachGlideParticle();
        ForEachFollower(f => f.DetachGlideParticle());
    }
}
