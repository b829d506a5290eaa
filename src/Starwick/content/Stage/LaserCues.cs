using System.Numerics;
using Starwick.GameWorld;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// What a player sees and hears of a laser's cycle, from its notices: while it charges, a blinking dashed line marks
/// the whole path the beam will take and a whine rises; the beam itself cracks as it fires.
/// </summary>
public sealed class LaserCues : Component
{
    public const string WarningName = "Warning";
    /// <summary>Blinks of the aim line a second.</summary>
    const float BlinkRate = 10f;
    /// <summary>The aim line is this share of the beam's width.</summary>
    const float WarningWidthShare = 1.2f;

    ObstacleLaser? _laser;
    SpriteRenderer? _warning;
    float _blink;

    public bool IsWarning => _warning is { Enabled: true };

    protected internal override void Awake()
    {
        _laser = GetComponent<ObstacleLaser>();
        _warning = Transform.Find(WarningName)?.GameObject.GetComponent<SpriteRenderer>();
        if (_warning != null) _warning.Enabled = false;
    }

    protected internal override void Update()
    {
        if (_warning is not { Enabled: true }) return;
        _blink = (_blink + Time.DeltaTime * BlinkRate) % 1f;
        _warning.Color = Color.White.WithAlpha(_blink < 0.5f ? 1f : 0.55f);
    }

    void OnLaserCharge()
    {
        if (_warning != null && _laser != null)
        {
            var full = _laser.FinalScale;
            _warning.Transform.LocalScale = new Vector3(full.X, full.Y * WarningWidthShare, 1f);
            _warning.Enabled = true;
            _blink = 0f;
        }
        TrapSound.PlayIfSeen(TrapSfx.LaserChargePath, Transform.Position.Xy(), 0.7f);
    }

    void OnLaserFire()
    {
        if (_warning != null) _warning.Enabled = false;
        TrapSound.PlayIfSeen(TrapSfx.LaserFirePath, Transform.Position.Xy(), 0.8f);
    }

    void OnLaserEnd()
    {
        if (_warning != null) _warning.Enabled = false;
    }
}
