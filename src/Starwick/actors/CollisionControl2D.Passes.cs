using System.Numerics;
using Starwick.Platform;
using Starwick.GameWorld;

namespace Starwick.Actors;

public sealed partial class CollisionControl2D
{
    /// <summary>Rays start this far inside the box and reach this far beyond the displacement they test.</summary>
    public const float SkinWidth = 0.015f;
    const float ShrinkBy = SkinWidth * 2f;
    /// <summary>After a floor stop the remaining vertical rays reach this far beyond it, to find a slightly lower floor.</summary>
    const float FloorLookAhead = 0.05f;

    public const string PassPlatformTag = "PassPlatform";

    // Shared: bodies run one at a time on the game's thread, and a ray's hits are used up before the next cast.
    static readonly RaycastHit2D[] HitBuffer = new RaycastHit2D[16];

    RaycastOrigins _raycastOrigins;
    Bounds2D _tempBounds;
    float _hRaySpacing, _vRaySpacing;
    // The counts the spacing was computed for: moving platforms set their counts after the body exists.
    int _spacedHRays = -1, _spacedVRays = -1;
    Vector2 _spacedSize;
    float _rayLength;
    float _dirX, _dirY;
    bool _didCollide;
    bool _edgeFirst, _edgeLast;
    bool _insidePassPlatform;
    bool _ownColliderWasOn;

    // Layers resolved when the body first needs them (names, not engine constants).
    int _obstaclesLayer = int.MinValue, _trapsLayer;

    /// <summary>The box the rays are cast from: the collider's, or <see cref="RaySize"/> about its centre.</summary>
    Bounds2D RayBounds()
    {
        var b = _boxCollider!.Bounds;
        return RaySize is { } size ? Bounds2D.FromCenterSize(b.Center, size) : b;
    }

    void UpdateRaycastOrigins()
    {
        if (_boxCollider == null) return;
        var b = RayBounds();
        _tempBounds = new Bounds2D(b.Min + new Vector2(SkinWidth), b.Max - new Vector2(SkinWidth));
        _raycastOrigins.botLeft = _tempBounds.Min;
        _raycastOrigins.botRight = new Vector2(_tempBounds.Max.X, _tempBounds.Min.Y);
        _raycastOrigins.topLeft = new Vector2(_tempBounds.Min.X, _tempBounds.Max.Y);
        _raycastOrigins.topRight = _tempBounds.Max;
        // A box that changed size (a projectile grown or shrunk) spreads its rays anew over its new sides.
        if (HRayCount != _spacedHRays || VRayCount != _spacedVRays || b.Size != _spacedSize) CalculateRaySpacing();
    }

    /// <summary>
    /// Spacing over the shrunk box. At creation a count below 1 becomes 2; a count set to 0 later (a moving platform
    /// that senses nothing) casts no rays at all.
    /// </summary>
    void CalculateRaySpacing(bool atCreation = false)
    {
        if (_boxCollider == null) return;
        _spacedSize = RayBounds().Size;
        var size = _spacedSize - new Vector2(ShrinkBy);
        if (atCreation)
        {
            if (HRayCount < 1) HRayCount = 2;
            if (VRayCount < 1) VRayCount = 2;
        }
        _hRaySpacing = Spacing(HRayCount, size.Y);
        _vRaySpacing = Spacing(VRayCount, size.X);
        _spacedHRays = HRayCount;
        _spacedVRays = VRayCount;
    }

    static float Spacing(int count, float length) => count == 1 ? length * 0.5f : count > 1 ? length / (count - 1) : 0f;

    void ResolveLayers()
    {
        if (_obstaclesLayer != int.MinValue) return;
        _obstaclesLayer = LayerMask.NameToLayer("Obstacles");
        _trapsLayer = LayerMask.NameToLayer("Traps");
    }

    bool IsPassThrough
    {
        get
        {
            int layer = GameObject.Layer;
            return layer == _obstaclesLayer || layer == _trapsLayer;
        }
    }

    /// <summary>
    /// The first two stop rules: a collider that is not this body's own. A one-way platform is only seen by downward
    /// rays, and one a downward ray starts inside marks the body as inside it.
    /// </summary>
    bool PassesOwnAndOneWay(in RaycastHit2D hit, bool horizontal)
    {
        var c = hit.Collider;
        if (c == null || c.GameObject == GameObject) return false;
        if (!c.GameObject.CompareTag(PassPlatformTag)) return true;
        if (horizontal || _dirY > 0f) return false;
        if (hit.Distance == 0f) _insidePassPlatform = true;
        return hit.Distance != 0f;
    }

    /// <summary>A moving platform that touches a body, or is touched by one, carries it on this step.</summary>
    void HandOver(GameObject other)
    {
        var otherBody = other.GetComponent<CollisionControl2D>();
        if (otherBody == null) return;
        if (GameObject.Layer == _obstaclesLayer) otherBody._currentPlatform = GetComponent<IMovingPlatform>();
        if (other.Layer == _obstaclesLayer && other.GetComponent<IMovingPlatform>() is { } platform) _currentPlatform = platform;
    }

    bool Stops(in RaycastHit2D hit) => hit.Collider is BoxCollider2D && !IsPassThrough;

    void HorizontalCollisions(ref Vector2 d)
    {
        ResolveLayers();
        _dirX = Mathf.Sign(d.X);
        _didCollide = false;
        FrameCollisions.objectX = null;
        _rayLength = MathF.Abs(d.X) + SkinWidth;
        var origin0 = _dirX > 0f ? _raycastOrigins.botRight : _raycastOrigins.botLeft;
        var dir = new Vector2(_dirX, 0f);

        SetOwnColliderEnabled(false);
        for (int i = 0; i < HRayCount; i++)
        {
            var origin = origin0 + new Vector2(0f, i * _hRaySpacing);
            int n = Physics2D.RaycastAll(origin, dir, _rayLength, CollisionMask, HitBuffer);
            bool stoppedThisRay = false;
            for (int h = 0; h < n; h++)
            {
                var hit = HitBuffer[h];
                if (!PassesOwnAndOneWay(hit, horizontal: true)) continue;
                HandOver(hit.Collider!.GameObject);
                if (!Stops(hit) || (i == 0 && _currentPlatform != null)) continue;
                // Hits come nearest first: a farther one of the same ray would put the body inside the nearer.
                if (stoppedThisRay) continue;
                stoppedThisRay = true;
                _preBounce = d.X;
                d.X = (hit.Distance - SkinWidth) * _dirX;
                _bounceVel.X += _preBounce - d.X;
                _rayLength = hit.Distance;
                _didCollide = true;
                FrameCollisions.objectX = hit.Collider.GameObject;
                _didBounceX = true;
            }
            Array.Clear(HitBuffer, 0, n);
        }
        SetOwnColliderEnabled(true);

        if (!_didCollide) return;
        if (_dirX > 0f) FrameCollisions.right = true;
        else FrameCollisions.left = true;
        onWallCollide();
    }

    void onWallCollide()
    {
        // Move clears below before this pass, so every side contact offers a wall jump.
        if (!FrameCollisions.below) CCWallJump?.Invoke(FrameCollisions.objectX);
        if (FrameCollisions.left) CCLeftWallCheck?.Invoke(FrameCollisions.objectX);
        if (FrameCollisions.right) CCRightWallCheck?.Invoke(FrameCollisions.objectX);
    }

    void VerticalCollisions(ref Vector2 d)
    {
        ResolveLayers();
        _dirY = Mathf.Sign(d.Y);
        _didCollide = false;
        _rayLength = MathF.Abs(d.Y) + SkinWidth;
        FrameCollisions.objectY = null;
        _edgeFirst = _edgeLast = false;
        _insidePassPlatform = false;
        var origin0 = _dirY < 0f ? _raycastOrigins.botLeft : _raycastOrigins.topLeft;
        var dir = new Vector2(0f, _dirY);
        float shortest = float.PositiveInfinity;

        SetOwnColliderEnabled(false);
        for (int i = 0; i < VRayCount; i++)
        {
            var origin = origin0 + new Vector2(i * _vRaySpacing + d.X, 0f);
            var hit = Physics2D.Raycast(origin, dir, _rayLength, CollisionMask);
            if (!PassesOwnAndOneWay(hit, horizontal: false)) continue;
            HandOver(hit.Collider!.GameObject);
            if (!Stops(hit)) continue;
            _didCollide = true;
            if (i == 0) _edgeFirst = true;
            else if (i == VRayCount - 1) _edgeLast = true;
            // The look-ahead lets a later ray see a lower floor; the body still stops on the highest one.
            if (hit.Distance >= shortest) continue;
            shortest = hit.Distance;
            _preBounce = d.Y;
            d.Y = (hit.Distance - SkinWidth) * _dirY;
            _bounceVel.Y += _preBounce - d.Y;
            _rayLength = hit.Distance + FloorLookAhead;
            FrameCollisions.objectY = hit.Collider.GameObject;
            _didBounceY = true;
        }
        SetOwnColliderEnabled(true);

        onEdgeCheck();
        if (!_didCollide || _insidePassPlatform) return;

        if (_dirY < 0f)
        {
            FrameCollisions.below = true;
            bool oneEdge = _edgeFirst != _edgeLast;
            if ((bounce == 0f && _currentPlatform == null) || (_currentPlatform != null && oneEdge))
                _velocity.Y = gravity * Time.FixedStep;
            CCFloorCheck?.Invoke(FrameCollisions.objectY);
        }
        else
        {
            FrameCollisions.above = true;
            CCCeilingCheck?.Invoke(FrameCollisions.objectY);
        }
    }

    /// <summary>
    /// Ledge events for walkers: only a body that stands (a downward pass) on some of several rays overhangs an edge.
    /// A single ray is both first and last, and a ceiling is no ledge.
    /// </summary>
    void onEdgeCheck()
    {
        if (_dirY > 0f || VRayCount < 2) return;
        if (_edgeFirst && !_edgeLast) CCRightEdgeCheck?.Invoke(null);
        else if (_edgeLast && !_edgeFirst) CCLeftEdgeCheck?.Invoke(null);
    }

    void MoveWithPlatform()
    {
        var platform = _currentPlatform!;
        _platformDiffs = platform.PrevDelta();
        var platformBox = platform.GameObject.GetComponent<BoxCollider2D>();
        if (_boxCollider == null || platformBox == null) return;
        var s = _boxCollider.Bounds;
        var p = platformBox.Bounds;
        var sc = s.Center;
        var pc = p.Center;
        bool withinX = p.Min.X < sc.X && sc.X < p.Max.X;
        bool withinY = p.Min.Y < sc.Y && sc.Y < p.Max.Y;
        if (s.Min.Y < p.Max.Y && sc.Y > pc.Y && withinX) _platformDiffs.Y += p.Max.Y - s.Min.Y;
        else if (s.Max.Y > p.Min.Y && sc.Y < pc.Y && withinX) _platformDiffs.Y += p.Min.Y - s.Max.Y;
        else if (s.Min.X < p.Max.X && sc.X > pc.X && withinY) _platformDiffs.X += p.Max.X - s.Min.X;
        else if (s.Max.X > p.Min.X && sc.X < pc.X && withinY) _platformDiffs.X += p.Min.X - s.Max.X;
    }

    // The body's own box is switched off around its casts so its rays do not hit it; the physics world defers the
    // bookkeeping, so toggling costs nothing per ray.
    void SetOwnColliderEnabled(bool on)
    {
        if (_boxCollider == null) return;
        if (!on)
        {
            _ownColliderWasOn = _boxCollider.Enabled;
            _boxCollider.Enabled = false;
        }
        else if (_ownColliderWasOn) _boxCollider.Enabled = true;
    }
}
