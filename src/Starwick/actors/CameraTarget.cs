using System.Numerics;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Actors;

/// <summary>
/// The main camera's follower: it trails its target (the squad's leader) with separate horizontal and vertical gains
/// and a lead in the walking direction on the fixed step, shakes, eases its orthographic zoom, and flashes the screen
/// red when a squad member is hurt.
/// </summary>
public sealed class CameraTarget : Component, ICameraFollow
{
    const int TweenCapacity = 4096;
    /// <summary>While a zoom runs the follow closes this share of the gap per fixed step, whatever the gains.</summary>
    const float ZoomFollowShare = 0.1f;
    /// <summary>Units per fixed step that a held arrow key moves the manual aim point.</summary>
    const float ManualStep = 0.33f;
    const float FlashAlpha = 96f / 255f;
    const float FlashSeconds = 1f;

    public float OrthographicSize = 8f;
    public GameObject? TargetObject;

    GameObject? ICameraFollow.Followed
    {
        get => TargetObject;
        set => TargetObject = value;
    }
    public Vector3 TargetOffset;
    public float XInterp = 0.75f;
    public float YInterp = 5f;
    public float VelFactor = -1f;

    /// <summary>The camera's movement on the last fixed step, negated (read by parallax layers).</summary>
    public float ParallaxX, ParallaxY;

    Camera? _camera;
    Rigidbody2D? _rigidBody;
    CharControl? _charControl;
    CollisionControl2D? _collision2D;
    GameObject? _lookedUpFor;
    Vector3 _prevPos, _manualPos;
    Vector2 _shake, _randShake;
    float _shakeDuration, _shakeTime;
    float _prevZoom, _targetZoom, _zoomDuration, _zoomTime;
    Image? _hitFlash;

    public bool IsZooming => _zoomTime < _zoomDuration;

    protected internal override void Awake()
    {
        _prevPos = _manualPos = Transform.Position;
        Tweens.Reserve(TweenCapacity);
    }

    protected internal override void Start()
    {
        _camera = GetComponent<Camera>();
        ShakeCamera(0.3f, 0.3f, 0.5f);
        if (_camera != null) _camera.OrthographicSize = OrthographicSize;
        ZoomCamera(OrthographicSize, 1f, null);
        var canvas = GameObject.Find("CanvasUI");
        _hitFlash = canvas?.Transform.Find("HitFlash")?.GameObject.GetComponent<Image>();
    }

    public void ShakeCamera(float x, float y, float time)
    {
        _shake = new Vector2(x, y);
        _shakeDuration = time;
        _shakeTime = 0f;
    }

    public void ZoomCamera(float x, float time, GameObject? newTarget)
    {
        _prevZoom = _camera?.OrthographicSize ?? OrthographicSize;
        _targetZoom = x;
        _zoomDuration = time;
        _zoomTime = 0f;
        if (newTarget != null) TargetObject = newTarget;
    }

    public void ResetCamera(Vector3 newPos) => ZoomCamera(OrthographicSize, 0.8f, null);

    public void FlashRed()
    {
        if (_hitFlash == null || _hitFlash.IsDestroyed) return;
        var flash = _hitFlash;
        flash.Enabled = true;
        flash.Color = new Color(1f, 1f, 1f, FlashAlpha);
        Tweens.Kill(flash);
        Tweens.Alpha(flash, 0f, FlashSeconds).OnComplete(() => flash.Enabled = false);
    }

    /// <summary>The ease-in-out quadratic curve from a to b over a duration, at a time (not clamped at the end).</summary>
    public static float EaseInOutQuad(float from, float to, float time, float duration)
    {
        float t = time / (duration / 2f);
        float delta = to - from;
        return t < 1f ? from + delta / 2f * t * t : from - delta / 2f * ((t - 1f) * (t - 3f) - 1f);
    }

    protected internal override void Update()
    {
        float dt = Time.DeltaTime;
        if (TargetObject.IsAlive())
        {
            if (_lookedUpFor != TargetObject)
            {
                _lookedUpFor = TargetObject;
                _rigidBody = null;
                _charControl = null;
                _collision2D = null;
            }
            _rigidBody ??= TargetObject!.GetComponent<Rigidbody2D>();
            _charControl ??= TargetObject!.GetComponent<CharControl>();
            _collision2D ??= TargetObject!.GetComponent<CollisionControl2D>();
        }

        if (_shakeTime < _shakeDuration)
        {
            _shakeTime += dt;
            _randShake = new Vector2(Rng.Range(-_shake.X, _shake.X), Rng.Range(-_shake.Y, _shake.Y));
            Transform.Position += new Vector3(_randShake, 0f);
        }

        if (_zoomTime < _zoomDuration)
        {
            _zoomTime += dt;
            if (_camera != null) _camera.OrthographicSize = EaseInOutQuad(_prevZoom, _targetZoom, _zoomTime, _zoomDuration);
        }
    }

    protected internal override void FixedUpdate()
    {
        float dt = Time.FixedStep;
        Vector2 step;
        if (TargetObject.IsAlive())
        {
            var p = _rigidBody.IsAlive() && _rigidBody!.GameObject == TargetObject
                ? _rigidBody.Position.Xy0(TargetObject!.Transform.Position.Z)
                : TargetObject!.Transform.Position;
            var d = _prevPos - p - TargetOffset;
            if (!IsZooming)
            {
                float walk = _charControl.IsAlive() && _charControl!.GameObject == TargetObject ? _charControl.getWalkSpeed() : 0f;
                d.X += VelFactor * walk;
                step = new Vector2(d.X * XInterp * dt, d.Y * YInterp * dt);
            }
            else
            {
                step = new Vector2(d.X * ZoomFollowShare, d.Y * ZoomFollowShare);
            }
        }
        else
        {
            if (Input.GetKey(KeyCode.LeftArrow)) _manualPos.X -= ManualStep;
            if (Input.GetKey(KeyCode.RightArrow)) _manualPos.X += ManualStep;
            if (Input.GetKey(KeyCode.UpArrow)) _manualPos.Y += ManualStep;
            if (Input.GetKey(KeyCode.DownArrow)) _manualPos.Y -= ManualStep;
            var gap = _prevPos - _manualPos;
            step = new Vector2(gap.X * dt, gap.Y * dt);
        }
        Transform.Position -= new Vector3(step, 0f);
        _prevPos = Transform.Position;
        ParallaxX = step.X;
        ParallaxY = step.Y;
    }
}
