using Starwick.Platform;

namespace Starwick.Content;

/// <summary>Pulses the alpha of its object's sprite between two shares of its colour: lamps, arrows, cores.</summary>
public sealed class TrapGlow : Component
{
    /// <summary>Pulses a second.</summary>
    public float Rate = 1f;
    public float MinAlpha = 0.35f;
    public float MaxAlpha = 1f;

    SpriteRenderer? _renderer;
    Color _base;
    float _phase;

    protected internal override void Awake()
    {
        _renderer = GetComponent<SpriteRenderer>();
        if (_renderer != null) _base = _renderer.Color;
    }

    protected internal override void Update()
    {
        if (_renderer == null) return;
        _phase = (_phase + Time.DeltaTime * Rate) % 1f;
        float k = 0.5f + 0.5f * MathF.Sin(_phase * MathF.Tau);
        _renderer.Color = _base.WithAlpha(_base.A * (MinAlpha + (MaxAlpha - MinAlpha) * k));
    }
}
