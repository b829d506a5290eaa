using System.Numerics;
using Starwick.Platform;
using Starwick.GameWorld;

namespace Starwick.Actors;

/// <summary>
/// The body of everything that moves by itself: it keeps its own velocity and gravity and, on each fixed step, moves
/// its object by velocity × step after clipping that displacement with ray casts (the passes are in
/// CollisionControl2D.Passes.cs), then applies floor friction and bounce. Physics only carries the object: the move
/// is handed to <see cref="KinematicMoves"/> and lands once every body has run its step.
/// </summary>
public sealed partial class CollisionControl2D : Component
{
    /// <summary>Beyond this distance from the main camera a body stands still unless <see cref="UpdateOffCamera"/>.</summary>
    public const float CameraRange = 30f;

    public delegate void CollisionEvent(GameObject? hit);

    /// <summary>The contact record of the last <see cref="Move"/>.</summary>
    public sealed class CurrentCollisions
    {
        public bool above, below, left, right;
        public GameObject? objectY, objectX;

        public void Reset()
        {
            above = below = false;
            left = right = false;
        }
    }

    public struct RaycastOrigins
    {
        public Vector2 topLeft, topRight, botLeft, botRight;
    }

    // ---- settings

    public bool UpdateOffCamera = true;
    public int CollisionMask;
    public int HRayCount = 2;
    public int VRayCount = 2;
    public float jumpHeight = 7f;
    public float timeToApex = 0.5f;
    public bool UseGravity;
    public float friction;
    public float bounce;
    /// <summary>Cleared by the moving platform's set-up; nothing reads it.</summary>
    public bool isStatic;

    // ---- derived by calculateGravity

    public float gravity;
    public float jumpVelocity;

    // ---- state

    Vector3 _velocity;
    public CurrentCollisions FrameCollisions = new();

    float _preBounce;
    Vector2 _bounceVel;
    bool _didBounceX, _didBounceY;

    IMovingPlatform? _currentPlatform;
    Vector2 _platformDiffs;

    BoxCollider2D? _boxCollider;
    Rigidbody2D? _rigidBody;
    GameObject? _camera;
    KinematicMoves? _moves;

    // ---- contact events

    public event CollisionEvent? CCBounceCheck;
    /// <summary>
    /// When set, the rays are cast from a box of this size about the collider's centre instead of from the collider
    /// itself: a projectile whose hit box grew still meets walls with its core.
    /// </summary>
    public Vector2? RaySize;

    public event CollisionEvent? CCFloorCheck;
    public event CollisionEvent? CCCeilingCheck;
    public event CollisionEvent? CCRightEdgeCheck;
    public event CollisionEvent? CCLeftEdgeCheck;
    public event CollisionEvent? CCWallJump;
    public event CollisionEvent? CCLeftWallCheck;
    public event CollisionEvent? CCRightWallCheck;

    // ---- steering

    public void setVelocityX(float x) => _velocity.X = x;
    public void setVelocityY(float y) => _velocity.Y = y;
    public Vector3 GetVelocity() => _velocity;
    public void AddVelocity(float x, float y, float z) => _velocity += new Vector3(x, y, z);
    public void setUseGravity(bool b) => UseGravity = b;

    /// <summary>Gravity and launch speed from the jump height and the time to its apex.</summary>
    public void calculateGravity()
    {
        gravity = -(2f * jumpHeight) / (timeToApex * timeToApex);
        jumpVelocity = MathF.Abs(gravity) * timeToApex;
    }

    /// <summary>The moving platform this body rides on the running step, or none.</summary>
    public IMovingPlatform? CurrentPlatform => _currentPlatform;

    /// <summary>
    /// The speed a bounce reflected, along its axis, before the restitution: read by <see cref="CCBounceCheck"/>'s
    /// handlers, which are raised once per axis.
    /// </summary>
    public float LastBounceSpeed { get; private set; }

    /// <summary>Displacement cut off by contacts since the last bounce (x, y).</summary>
    internal Vector2 BounceVelocity => _bounceVel;

    public void SetPlatform(IMovingPlatform? platform) => _currentPlatform = platform;
    public void setPlatformDelta(float x, float y) => _platformDiffs = new Vector2(x, y);
    public void onFloorCollide() => CCFloorCheck?.Invoke(FrameCollisions.objectY);
    public void onCeilingCollide() => CCCeilingCheck?.Invoke(FrameCollisions.objectY);

    // ---- life cycle (engine order: Component.cs)

    protected internal override void Awake()
    {
        _boxCollider = GetComponent<BoxCollider2D>();
        if (_boxCollider != null)
        {
            CalculateRaySpacing(atCreation: true);
            UpdateRaycastOrigins();
        }
        calculateGravity();
        FrameCollisions.Reset();
        FrameCollisions.objectX = FrameCollisions.objectY = null;
        _velocity = Vector3.Zero;
    }

    protected internal override void Start()
    {
        _rigidBody = GetComponent<Rigidbody2D>();
        if (_rigidBody == null)
        {
            _rigidBody = GameObject.AddComponent<Rigidbody2D>();
            _rigidBody.IsKinematic = true;
            _rigidBody.Sleep();
        }
        // A collider added after the body (templates built in any order) is picked up here.
        if (_boxCollider == null)
        {
            _boxCollider = GetComponent<BoxCollider2D>();
            if (_boxCollider != null) CalculateRaySpacing(atCreation: true);
        }
        _currentPlatform = null;
        _camera = GameObject.FindWithTag(Camera.MainCameraTag);
        _moves = GameObject.World.GetSystem<KinematicMoves>();
    }

    protected internal override void FixedUpdate()
    {
        float dt = Time.FixedStep;
        if (!_camera.IsAlive()) _camera = GameObject.FindWithTag(Camera.MainCameraTag);

        if (UpdateOffCamera || IsNearCamera())
        {
            if (_rigidBody!.IsSleeping()) _rigidBody.WakeUp();
            if (UseGravity && !FrameCollisions.below) _velocity.Y += gravity * dt;
            Move(_velocity * dt);
        }
        else if (_rigidBody!.IsAwake())
        {
            _rigidBody.Sleep();
        }

        // Friction never stops a crawl of 1 unit/s or less: walkers creep to their exact stop.
        if (UseGravity && FrameCollisions.below && friction > 0f && MathF.Abs(_velocity.X) > 1f)
        {
            _velocity.X -= _velocity.X * friction;
            if (MathF.Abs(_velocity.X) < 1f) _velocity.X = 0f;
        }

        // _bounceVel is a displacement added to a velocity: the rebound comes out a little above bounce × speed.
        if (_didBounceY && bounce > 0f)
        {
            _didBounceY = false;
            LastBounceSpeed = MathF.Abs(_velocity.Y + _bounceVel.Y);
            _velocity.Y = -(_velocity.Y + _bounceVel.Y) * bounce;
            CCBounceCheck?.Invoke(FrameCollisions.objectY);
            _bounceVel.Y = 0f;
        }
        if (_didBounceX && bounce > 0f)
        {
            _didBounceX = false;
            LastBounceSpeed = MathF.Abs(_velocity.X + _bounceVel.X);
            _velocity.X = -(_velocity.X + _bounceVel.X) * bounce;
            CCBounceCheck?.Invoke(FrameCollisions.objectX);
            _bounceVel.X = 0f;
        }
    }

    protected internal override void OnDestroy()
    {
        CCBounceCheck = null;
        CCFloorCheck = null;
        CCCeilingCheck = null;
        CCRightEdgeCheck = null;
        CCLeftEdgeCheck = null;
        CCWallJump = null;
        CCLeftWallCheck = null;
        CCRightWallCheck = null;
    }

    bool IsNearCamera()
    {
        if (_camera == null) return false;
        var d = _camera.Transform.Position.Xy() - Transform.Position.Xy();
        return d.LengthSquared() <= CameraRange * CameraRange;
    }

    /// <summary>One collision-tested move; only the fixed step calls it.</summary>
    public void Move(Vector3 displacement)
    {
        var d = new Vector2(displacement.X, displacement.Y);
        UpdateRaycastOrigins();
        FrameCollisions.Reset();
        _didBounceY = false;
        _didBounceX = false;

        if (d.X != 0f || !UseGravity) HorizontalCollisions(ref d);
        if (d.Y != 0f || !UseGravity) VerticalCollisions(ref d);

        _platformDiffs = Vector2.Zero;
        if (_currentPlatform != null)
        {
            MoveWithPlatform();
            _currentPlatform = null;
        }

        var step = d + _platformDiffs;
        if (_rigidBody == null) return;
        if (_moves != null) _moves.Queue(_rigidBody, step);
        else _rigidBody.MovePosition(_rigidBody.Position + step);
    }
}
