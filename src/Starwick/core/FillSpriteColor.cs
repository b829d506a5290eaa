using Starwick.Platform;

namespace Starwick.Core;

/// <summary>STAND-IN until the sprite effects land: a colour fill that lasts its duration and removes itself.</summary>
public sealed class FillSpriteColor : Component
{
    public Color FillColor = new(1f, 0f, 0f, 1f);
    float _duration, _current;
    bool _started;

    public void Init(float r, float g, float b, float a, float duration)
    {
        FillColor = new Color(r, g, b, a);
        _duration = duration;
        _started = true;
    }

    protected internal override void Update()
    {
        if (_current < _duration) _current += Time.DeltaTime;
        if (_started && _current >= _duration) GameObject.Destroy(this);
    }
}
