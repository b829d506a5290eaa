using System.Numerics;
using Starwick.Actors;
using Starwick.Platform;

namespace Starwick.GameWorld;

/// <summary>
/// A laser that cycles its child "Beam" through charge (<see cref="Delay"/>; "OnLaserCharge" and the "charging"
/// animation 0.5 s before its end), growth (<see cref="Period"/>; "OnLaserFire", "fire"), hold
/// (<see cref="ActiveTime"/>) and rest (<see cref="GroupDelay"/>; "OnLaserEnd", "idle"; −1 or 0: none). The notices go
/// up through its own object and its ancestors. The beam's <see cref="ObstacleDamage"/> hurts only while the beam
/// shows: a hidden beam has its renderers and colliders off.
/// </summary>
public sealed class ObstacleLaser : Component
{
    public const string ChargeMessage = "OnLaserCharge";
    public const string FireMessage = "OnLaserFire";
    public const string EndMessage = "OnLaserEnd";
    public const string ChargingAnimation = "charging";
    public const string FireAnimation = "fire";
    public const string IdleAnimation = "idle";
    public const string BeamName = "Beam";
    public const string EndName = "End";
    /// <summary>The charge warning starts this long before the beam fires.</summary>
    public const float ChargeWarningSeconds = 0.5f;
    /// <summary>The end piece is this share of the beam's full length wide, as its own scale.</summary>
    const float EndLengthShare = 0.25f;
    static readonly Vector2 EndScaleYz = new(1.5f, 1.5f);

    // ---- settings (template data; the room population sets the delay and the hold)
    public float Delay = 3f;
    public float Period = 0.2f;
    public float ActiveTime = 2f;
    public float GroupDelay = -1f;

    DragonBonesSprite? _animator;
    Transform? _beam, _end;
    Vector3 _finalScale, _curScale;
    float _curDelay, _currentTime, _curRest, _curGroup;
    bool _charging, _firing, _idle;
    readonly List<Renderer> _beamRenderers = new();
    readonly List<Collider2D> _beamColliders = new();
    bool? _beamShown;

    /// <summary>The beam's full scale, read from the template when the laser starts.</summary>
    public Vector3 FinalScale => _finalScale;
    public bool IsBeamShown => _beamShown == true;
    public Vector3 BeamScale => _curScale;

    protected internal override void Awake()
    {
        _animator = GetComponent<DragonBonesSprite>();
        _beam = Transform.Find(BeamName);
        _end = _beam?.Find(EndName);
        if (_beam == null) return;
        _beam.GameObject.GetComponentsInChildren(_beamRenderers, includeInactive: true);
        _beam.GameObject.GetComponentsInChildren(_beamColliders, includeInactive: true);
    }

    protected internal override void Start()
    {
        _charging = _firing = _idle = false;
        _curDelay = _currentTime = _curRest = _curGroup = 0f;
        if (_beam == null) return;
        _finalScale = _beam.LocalScale;
        _curScale = Vector3.Zero;
        _beam.LocalScale = _curScale;
        // A beam of no length has no end piece to keep in proportion: the end keeps the scale it has.
        if (_end != null && _finalScale.X != 0f && float.IsFinite(_finalScale.X))
            _end.LocalScale = new Vector3(1f / (EndLengthShare * _finalScale.X), EndScaleYz.X, EndScaleYz.Y);
        ShowBeam(false);
    }

    protected internal override void Update()
    {
        float dt = Time.DeltaTime;
        if (_curDelay < Delay)
        {
            if (!_charging && Delay - _curDelay < ChargeWarningSeconds)
            {
                _charging = true;
                SendMessageUpwards(ChargeMessage);
                _animator?.PlayAnimation(ChargingAnimation);
            }
            _curDelay += dt;
            ShowBeam(false);
            return;
        }
        if (_currentTime <= MathF.Max(Period, 0f))
        {
            if (!_firing)
            {
                _firing = true;
                _idle = false;
                SendMessageUpwards(FireMessage);
                _animator?.PlayAnimation(FireAnimation);
                ShowBeam(true);
            }
            Grow(_currentTime);
            _currentTime += dt;
            return;
        }
        if (_curRest < ActiveTime)
        {
            _curRest += dt;
            return;
        }

        if (!_idle)
        {
            _idle = true;
            _charging = _firing = false;
            _animator?.PlayAnimation(IdleAnimation);
            SendMessageUpwards(EndMessage);
        }
        SetBeamScale(Vector3.Zero);
        ShowBeam(false);
        if (GroupDelay != -1f && _curGroup < GroupDelay) _curGroup += dt;
        else _curDelay = _currentTime = _curRest = _curGroup = 0f;
    }

    /// <summary>
    /// Each growth frame closes on the full scale from the scale it has: (t / Period) × (2 × full − now). A period of
    /// 0 or less fires at full length at once, where the ratio would divide by zero.
    /// </summary>
    void Grow(float t)
    {
        if (!(Period > 0f))
        {
            SetBeamScale(_finalScale with { Z = 1f });
            return;
        }
        float k = t / Period;
        SetBeamScale(new Vector3(k * (2f * _finalScale.X - _curScale.X), k * (2f * _finalScale.Y - _curScale.Y), 1f));
    }

    void SetBeamScale(Vector3 scale)
    {
        _curScale = scale;
        if (_beam != null) _beam.LocalScale = scale;
    }

    void ShowBeam(bool shown)
    {
        if (_beamShown == shown) return;
        _beamShown = shown;
        for (int i = 0; i < _beamRenderers.Count; i++) _beamRenderers[i].Enabled = shown;
        for (int i = 0; i < _beamColliders.Count; i++) _beamColliders[i].Enabled = shown;
    }
}
