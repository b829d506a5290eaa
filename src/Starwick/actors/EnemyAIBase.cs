using System.Collections;
using System.Numerics;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Actors;

/// <summary>
/// The behaviour every room enemy (and boss) carries beside its body, actor model, rig and weapon: a tick every
/// 0.16 s that moves flyers inside their band and perceives the squad (circle around the sprite centre, box
/// colliders, line of sight, the half-plane it faces), the animation rule, the sprite flip, the weapon hooks and
/// the death reaction. What a perception or a loss does is the concrete behaviour's <see cref="resetInRange"/> and
/// <see cref="resetOutRange"/>.
/// </summary>
public class EnemyAIBase : Component
{
    // ---- tunables
    /// <summary>Perception and flight band run on this tick, not per frame.</summary>
    public const float TickSeconds = 0.16f;
    /// <summary>Whatever lies within 90 degrees of the facing is in front.</summary>
    const float FrontArcDegrees = 180f;

    public const string WalkState = "Walk";
    public const string IdleState = "Idle";
    public const string JumpState = "Jump";
    public const string DeathState = "Death";
    public const string HitState = "Hit";

    // Immutable: one wait serves every tick of every enemy.
    static readonly WaitForSeconds TickWait = new(TickSeconds);
    // Filled and read within one perception step; enemies run one at a time on the game's thread.
    static readonly List<Collider2D> Perceived = new();

    // ---- settings (template data)
    public float _aiRange = 3f;
    public float DefaultWalk = 5f;
    public bool IsFlying;
    public float DefaultFlight = 3f;
    /// <summary>In the template an offset from the start height; from the start step on an absolute height.</summary>
    public float MinHeight;
    /// <summary>Same convention as <see cref="MinHeight"/>.</summary>
    public float MaxHeight = 10f;

    // ---- state
    protected internal CollisionControl2D? _control2D;
    protected internal Vector2 _spriteOffset;
    protected internal GameObject? _currentTarget;
    protected internal AnimatorBase? _animatorRig;
    protected internal Vector3 _startPosition;
    /// <summary>Signed: its sign is the facing (negative faces left); 0 stands.</summary>
    protected internal float _walkSpeed;
    /// <summary>Set between the weapon's <see cref="StopAndFire"/> and <see cref="ResumeAfterFire"/>.</summary>
    protected internal bool _isFiring;
    /// <summary>Signed vertical speed of a flyer (positive up).</summary>
    protected internal float _flightSpeed;

    protected Entity? _entity;
    SpriteRenderer? _ownSprite;
    Routine? _behaviourTick;

    // ---- overridable reactions

    /// <summary>Runs once per qualifying collider of a perception step; the current target is already that collider's object.</summary>
    protected virtual void resetInRange() { }

    /// <summary>Runs on every tick while the current target is out of range or behind.</summary>
    protected virtual void resetOutRange() { }

    /// <summary>"Hit" is never played on an enemy, so in effect the base reacts to nothing.</summary>
    protected virtual void EntityOnHealthDamage(IProjectile? bullet) => playAnimation(HitState);

    // ---- life cycle (engine order: Component.cs)

    // The first time there is no rig yet and nothing plays.
    protected internal override void OnEnable() => playAnimation(WalkState);

    protected internal override void Start()
    {
        _control2D = GetComponent<CollisionControl2D>();
        _animatorRig = GetComponentInChildren<AnimatorBase>();
        _entity = GetComponent<Entity>();
        _ownSprite = GetComponent<SpriteRenderer>();
        _currentTarget = null;
        _spriteOffset = TargetFunctions.getSpriteOffset(GameObject);
        _isFiring = false;
        _flightSpeed = DefaultFlight;

        // The first step runs at once: before the band is made absolute and before a subclass's own start step.
        _behaviourTick = StartCoroutine(BehaviourTick());

        _startPosition = Transform.Position;
        MinHeight = _startPosition.Y + MinHeight;
        MaxHeight = _startPosition.Y + MaxHeight;

        if (_entity != null)
        {
            _entity.EntityOnHealthDamage += EntityOnHealthDamage;
            _entity.EntityOnDeath += EntityOnDeath;
        }
        if (_control2D != null)
        {
            _control2D.CCFloorCheck += CCFloorCheck;
            _control2D.CCCeilingCheck += CCCeilingCheck;
        }
    }

    /// <summary>
    /// Starts the 0.16 s tick again when hiding the object ended it (routines end with their object's activity);
    /// a running tick is left alone.
    /// </summary>
    protected void ResumeBehaviourTick()
    {
        if (_behaviourTick is { IsDone: false }) return;
        _behaviourTick = StartCoroutine(BehaviourTick());
    }

    // A disabled component keeps its routine but skips the step.
    IEnumerator BehaviourTick()
    {
        while (true)
        {
            if (Enabled) AIUpdate();
            yield return TickWait;
        }
    }

    protected internal void AIUpdate()
    {
        if (IsFlying && _control2D != null)
        {
            if (_control2D.UseGravity)
            {
                _control2D.setUseGravity(false);
                _control2D.setVelocityY(_flightSpeed);
            }
            float y = Transform.Position.Y;
            if (y <= MinHeight && _flightSpeed < 0f) reverseFloat();
            if (y >= MaxHeight && _flightSpeed > 0f) reverseFloat();
        }
        if (!_currentTarget.IsAlive()) checkPlayerInRange();
        else checkPlayerOutRange();
    }

    // ---- perception

    Vector2 SpriteCentre => Transform.Position.Xy() + _spriteOffset;

    public void checkPlayerInRange()
    {
        int mask = TargetFunctions.getTargetMask(GameObject);
        if (mask == 0) return;
        var centre = SpriteCentre;
        int n = Physics2D.OverlapCircleAll(centre, _aiRange, mask, Perceived);
        for (int i = 0; i < n && i < Perceived.Count; i++)
        {
            var collider = Perceived[i];
            if (collider is not BoxCollider2D || collider.IsDestroyed) continue;
            var other = collider.GameObject;
            var to = other.Transform.Position.Xy() + TargetFunctions.getSpriteOffset(other) - centre;
            float angle = MathF.Atan2(to.Y, to.X) * Mathf.Rad2Deg;
            float length = to.Length();
            if (!TargetFunctions.checkLineOfSight(GameObject, collider, centre, angle, length)) continue;
            if (!TargetFunctions.isValidTarget(GameObject, collider, false)) continue;
            if (!TargetFunctions.isValidAngle(GameObject, angle, FrontArcDegrees)) continue;
            // No early exit: every qualifying collider reacts in turn and the last one stays the target.
            _currentTarget = other;
            resetInRange();
        }
        Perceived.Clear();
    }

    /// <summary>Line of sight is not tested here: a target in range and in front is simply kept.</summary>
    public void checkPlayerOutRange()
    {
        var target = _currentTarget!;
        var to = target.Transform.Position.Xy() + TargetFunctions.getSpriteOffset(target) - SpriteCentre;
        float angle = MathF.Atan2(to.Y, to.X) * Mathf.Rad2Deg;
        if (to.Length() > _aiRange || !TargetFunctions.isValidAngle(GameObject, angle, FrontArcDegrees)) resetOutRange();
    }

    // ---- animation and facing

    /// <summary>
    /// "Hit" never plays; a dead enemy plays only "Death"; nothing but "Death" cuts a "Jump" or a "Death" short.
    /// </summary>
    public void playAnimation(string name)
    {
        if (!_animatorRig.IsAlive()) return;
        if (name == HitState) return;
        bool death = name == DeathState;
        if (!death && _entity.IsAlive() && _entity!.IsDead()) return;
        if (!death && (_animatorRig!.IsCurrentStateName(JumpState) || _animatorRig.IsCurrentStateName(DeathState))) return;
        _animatorRig!.Play(name);
    }

    /// <summary>Mirrors the object's own sprite exactly when walking left; a standing enemy keeps its facing.</summary>
    public void flipSprite()
    {
        if (!_ownSprite.IsAlive()) _ownSprite = GetComponent<SpriteRenderer>();
        if (_ownSprite == null || _walkSpeed == 0f) return;
        _ownSprite.FlipX = _walkSpeed < 0f;
    }

    // ---- weapon, knockback and spawner hooks

    public void StopAndFire()
    {
        _isFiring = true;
        _control2D?.setVelocityX(0f);
        playAnimation(IdleState);
    }

    public void ResumeAfterFire()
    {
        _isFiring = false;
        _control2D?.setVelocityX(_walkSpeed);
        if (_animatorRig.IsAlive()) playAnimation(_walkSpeed == 0f ? IdleState : WalkState);
        flipSprite();
    }

    public void AfterKnockback()
    {
        if (_control2D == null) return;
        var entity = GetComponent<Entity>();
        if (!_isFiring && entity != null && !entity.IsDead())
        {
            _control2D.setVelocityX(_walkSpeed);
            return;
        }
        _control2D.setVelocityX(0f);
        _control2D.setVelocityY(0f);
    }

    /// <summary>Hands a target over without any test and without a perception reaction.</summary>
    public void SetCurrentTarget(GameObject? go) => _currentTarget = go;

    // ---- flight

    public void reverseFloat()
    {
        if (_flightSpeed == 0f) _flightSpeed = DefaultFlight;
        _flightSpeed = -_flightSpeed;
        _control2D?.setVelocityY(_flightSpeed);
    }

    public void CCFloorCheck(GameObject? wall)
    {
        if (IsFlying && _flightSpeed < 0f) reverseFloat();
    }

    public void CCCeilingCheck(GameObject? wall)
    {
        if (IsFlying && _flightSpeed > 0f) reverseFloat();
    }

    // ---- death

    public void EntityOnDeath(IProjectile? bullet)
    {
        playAnimation(DeathState);
        // Among them a shot of its own weapon still waiting for its delay.
        Tweens.Kill(GameObject);
        if (_control2D != null)
        {
            _control2D.setVelocityX(0f);
            _control2D.setVelocityY(0f);
        }
        _walkSpeed = 0f;
        DefaultWalk = 0f;
        DefaultFlight = 0f;
        IsFlying = false;
        Enabled = false;
        FeedbackManager.Instance.ImpactLight();
    }

    // ---- terms shared by the concrete behaviours

    /// <summary>+1 when the target lies to the right (a missing one counts as right), −1 to the left.</summary>
    protected float directionTo(GameObject? target) =>
        MathF.Cos(GOMacros.getAngleTo(GameObject, target) * Mathf.Deg2Rad) >= 0f ? 1f : -1f;

    /// <summary>−1 below 0, +1 otherwise (a standing enemy counts as facing right).</summary>
    protected static float directionOf(float speed) => speed < 0f ? -1f : 1f;

    /// <summary>The body's floor contact of its last physics step.</summary>
    protected bool IsGrounded => _control2D != null && _control2D.FrameCollisions.below;
}
