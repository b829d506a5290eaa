using Starwick.Platform;

namespace Starwick.Core;

/// <summary>
/// STAND-IN until the sprite effects land: a colour fill over the object's renderer ("_Tint", its alpha the amount)
/// that fades out over its duration, then removes itself. Add it and call <see cref="Init"/> at once.
/// </summary>
public sealed class FillSpriteColor : Component
{
    Color _color = new(1f, 0f, 0f, 1f);
    float _duration, _current;
    bool _started;
    Renderer? _renderer;

    public Color CurrentColor => _color;

    /// <summary>Colour components are fractions 0-1; the duration is in game seconds.</summary>
    public void Init(float r, float g, float b, float a, float duration)
    {
        _color = new Color(r, g, b, a);
        _duration = duration;
        _renderer = GetComponent<Renderer>();
        _started = true;
        _renderer?.MaterialParams.SetColor(MaterialParams.TintName, _color);
    }

    protected internal override void Update()
    {
        if (!_started) return;
        _current += Time.DeltaTime;
        if (_current < _duration)
        {
            float left = 1f - _current / _duration;
            if (_renderer.IsAlive()) _renderer!.MaterialParams.SetColor(MaterialParams.TintName, _color.WithAlpha(_color.A * left));
            return;
        }
        _started = false;
        if (_renderer.IsAlive()) _renderer!.MaterialParams.Remove(MaterialParams.TintName);
        GameObject.Destroy(this);
    }
}
