using System.Numerics;
using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.GameWorld;

/// <summary>
/// The sweeping vision cone of alarms: a translucent red fan rebuilt every frame from ray casts, turning while it
/// sees nobody, locking on the first squad member a ray reaches. It tells the components of its own object
/// "OnVisionLocked" (with the target) and "OnVisionLost". For <see cref="Timeout"/> seconds after a lock the cone is
/// hidden and the lock holds; then the target is lost when it stands <see cref="Range"/> + 0.5 away, out of sight,
/// dead or gone. Only sensors within 30 units of the camera turn and look. The carrier's death blinds it. The
/// sensor's object is expected unrotated and unscaled (the fan's points are world offsets) and carries an Entity.
/// </summary>
public sealed class VisionMesh : Component, IVisionSensor
{
    public const string LockedMessage = "OnVisionLocked";
    public const string LostMessage = "OnVisionLost";
    public const string ConeName = "Vision";
    public const string LockEffectPath = "YellowExplosion";
    public const float CameraRange = 30f;
    /// <summary>A target this much beyond the range is lost.</summary>
    public const float LoseMargin = 0.5f;
    /// <summary>The narrowest fan: an arc of 0 or less would divide its rays by zero.</summary>
    public const float MinArc = 1f;
    public static readonly Color ConeColor = new(1f, 0f, 0f, 0.5f);

    // ---- the fan: a ray every 5 degrees, starting two steps below the arc's nominal edge
    const float RayStepDegrees = 5f;
    const int FirstRayShift = 2;
    /// <summary>A box is tested at its corners only while it lies within the arc less this margin of the facing.</summary>
    const float CornerArcMargin = 6f;
    const float CornerInset = 0.05f;
    // Near the sensor the cone is brighter than at its rim.
    const float RimAlpha = 0.4f;

    // ---- settings (template data; a boss summon may set them before the sensor starts)
    public Material? VisionMat;
    public float Speed = 30f;
    public float Arc = 20f;
    public float Range = 8f;
    public float Timeout = 2f;
    public float StartAngle;
    public float MinAngle = -1f;
    public float MaxAngle = -1f;

    GameObject? _cone;
    GameObject? _currentTarget;
    GameObject? _camera;
    MeshRenderer? _meshRenderer;
    readonly Mesh2D _mesh = new();
    readonly List<Vector2> _vertex = new();
    float _facing;
    float _curTime;
    bool _willUpdate = true;
    Entity? _entity;
    GameObject? _lockEffect;
    int _mask, _playersLayer;

    public float Facing => _facing;
    public GameObject? CurrentTarget => _currentTarget;
    public Mesh2D Mesh => _mesh;
    /// <summary>Whether the cone has something to draw this frame.</summary>
    public bool IsConeShown => _mesh.TriangleCount > 0;

    protected internal override void Start()
    {
        _mask = LayerMask.GetMask("Obstacles", "Destructibles", "Players");
        _playersLayer = LayerMask.NameToLayer("Players");
        _lockEffect = AssetManager.Instance.LoadTemplate(LockEffectPath);
        // Facing first: the first fan already looks where the sensor starts.
        _facing = Mathf.Repeat360(StartAngle);

        _cone = new GameObject(ConeName);
        _cone.Transform.SetParent(Transform, false);
        _cone.Transform.LocalPosition = Vector3.Zero;
        _meshRenderer = _cone.AddComponent<MeshRenderer>();
        _meshRenderer.Mesh = _mesh;
        _meshRenderer.Material = VisionMat;
        _meshRenderer.Color = ConeColor;
        _meshRenderer.SortingLayerName = "Characters";
        _meshRenderer.SortingOrder = -1;

        _camera = GameObject.FindWithTag(Camera.MainCameraTag);
        _entity = GetComponent<Entity>();
        if (_entity != null) _entity.EntityOnDeath += OnCarrierDeath;
        // The first fan looks only where every later one may: near the camera.
        if (_willUpdate && IsNearCamera()) BuildFan();
    }

    protected internal override void OnDestroy()
    {
        if (_entity != null) _entity.EntityOnDeath -= OnCarrierDeath;
    }

    protected internal override void Update()
    {
        float dt = Time.DeltaTime;
        _curTime = MathF.Max(0f, _curTime - dt);
        if (!_camera.IsAlive()) _camera = GameObject.FindWithTag(Camera.MainCameraTag);

        if (IsNearCamera() && _curTime == 0f)
        {
            if (_currentTarget == null) Turn(dt);
            if (_willUpdate) BuildFan();
        }
        else _mesh.Clear();

        if (_currentTarget != null && (IsGone(_currentTarget) || (_curTime == 0f && IsOutOfSight(_currentTarget)))) Lose();
    }

    // ---- turning

    /// <summary>
    /// Turns by Speed × dt, wrapped into [0, 360) both ways. Between two limits it turns back only when it lies outside
    /// them and moves away from the nearer one, so an overshoot of one frame never flips it twice.
    /// </summary>
    internal void Turn(float dt)
    {
        _facing = Mathf.Repeat360(_facing + Speed * dt);
        if (MinAngle == -1f || MaxAngle == -1f) return;
        float span = Mathf.Repeat360(MaxAngle - MinAngle);
        if (Mathf.Repeat360(_facing - MinAngle) <= span) return;
        float pastMax = Mathf.DeltaAngle(MaxAngle, _facing);
        float beforeMin = Mathf.DeltaAngle(MinAngle, _facing);
        bool beyondMax = MathF.Abs(pastMax) <= MathF.Abs(beforeMin);
        if ((beyondMax && Speed > 0f) || (!beyondMax && Speed < 0f)) Speed = -Speed;
    }

    // ---- the fan

    void BuildFan()
    {
        _mesh.Clear();
        _vertex.Clear();
        var origin = Transform.Position.Xy();
        var near = Physics2D.OverlapCircle(origin, Range, _mask);

        float arc = Arc > 0f ? Arc : MinArc;
        int n = (int)MathF.Ceiling(arc / RayStepDegrees);
        float step = 2f * arc / n;
        for (int k = 0; k <= n; k++)
        {
            var dir = Mathf.FromHeading(_facing - arc / 2f + (k - FirstRayShift) * step);
            var hit = Physics2D.Raycast(origin, dir, Range, _mask);
            if (hit)
            {
                _vertex.Add(hit.Point - origin);
                if (hit.GameObject!.Layer == _playersLayer && _currentTarget == null) LockOn(hit.GameObject);
            }
            else _vertex.Add(dir * Range);
        }

        if (near is BoxCollider2D box && !box.IsDestroyed)
        {
            float toBox = Mathf.Heading(box.Transform.Position.Xy() - origin);
            if (MathF.Abs(Mathf.DeltaAngle(_facing, toBox)) < arc - CornerArcMargin && CornersSee(box, origin)
                && box.GameObject.Layer == _playersLayer && _currentTarget == null)
                LockOn(box.GameObject);
        }

        // The sensor first, then the rim: triangles (0, g, g + 1).
        int points = _vertex.Count + 1;
        var rim = ConeColor.WithAlpha(RimAlpha);
        _mesh.AddVertex(Vector2.Zero, Color.White, Vector2.Zero);
        for (int i = 0; i < _vertex.Count; i++)
        {
            int index = i + 1;
            _mesh.AddVertex(_vertex[i], rim, index % 2 == 1 ? Vector2.One : Vector2.Zero);
        }
        for (int g = 1; g <= points - 2; g++) _mesh.AddTriangle(0, g, g + 1);
    }

    /// <summary>Rays towards the box's corners, each pulled inwards; every one that meets that very box adds its point.</summary>
    bool CornersSee(BoxCollider2D box, Vector2 origin)
    {
        var b = box.Bounds;
        bool any = false;
        any |= CornerRay(box, origin, new Vector2(b.Min.X + CornerInset, b.Min.Y + CornerInset));
        any |= CornerRay(box, origin, new Vector2(b.Min.X + CornerInset, b.Max.Y - CornerInset));
        any |= CornerRay(box, origin, new Vector2(b.Max.X - CornerInset, b.Min.Y + CornerInset));
        any |= CornerRay(box, origin, new Vector2(b.Max.X - CornerInset, b.Max.Y - CornerInset));
        return any;
    }

    bool CornerRay(BoxCollider2D box, Vector2 origin, Vector2 corner)
    {
        var to = corner - origin;
        if (to.LengthSquared() == 0f) return false;
        var hit = Physics2D.Raycast(origin, Vector2.Normalize(to), Range, _mask);
        if (!hit || hit.Collider != box) return false;
        _vertex.Add(hit.Point - origin);
        return true;
    }

    // ---- lock and loss

    void LockOn(GameObject target)
    {
        // A body whose actor died is no target: locking on it would lose it again the next frame.
        if (_curTime != 0f || IsGone(target)) return;
        _currentTarget = target;
        _curTime = Timeout;
        if (_lockEffect != null)
        {
            var fx = GameObject.Instantiate(_lockEffect, Transform.Position, target.Transform);
            fx.Transform.LocalPosition = Vector3.Zero;
            fx.Transform.Rotation = Transform.Rotation;
        }
        SendMessage(LockedMessage, target);
    }

    void Lose()
    {
        _currentTarget = null;
        SendMessage(LostMessage);
    }

    static bool IsGone(GameObject target) => !target.IsAlive() || target.GetComponent<Entity>() is { } e && e.IsDead();

    bool IsOutOfSight(GameObject target)
    {
        var origin = Transform.Position.Xy();
        var to = target.Transform.Position.Xy() - origin;
        if (to.Length() >= Range + LoseMargin) return true;
        return !TargetFunctions.checkLineOfSight(GameObject, null, origin, GOMacros.getAngleTo(GameObject, target), Range);
    }

    bool IsNearCamera()
    {
        if (_camera == null) return false;
        var d = _camera.Transform.Position.Xy() - Transform.Position.Xy();
        return d.LengthSquared() <= CameraRange * CameraRange;
    }

    void OnCarrierDeath(IProjectile? bullet)
    {
        _willUpdate = false;
        _mesh.Clear();
    }
}
