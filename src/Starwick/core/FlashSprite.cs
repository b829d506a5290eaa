using Starwick.Platform;

namespace Starwick.Core;

/// <summary>
/// STAND-IN until the sprite effects land: a blink of the object's own renderers, 6 frames shown and 6 hidden, for
/// <see cref="Duration"/> seconds (−1 = forever); the object is shown again when it ends.
/// </summary>
public sealed class FlashSprite : Component
{
    public int FrameActive = 6;
    public int FrameInvis = 6;
    public float Duration = -1f;
    public float curTime;
    bool _isVisible = true;
    int _curFrame;

    public void SetDuration(float f)
    {
        curTime = 0f;
        Duration = f;
    }

    protected internal override void Update()
    {
        _curFrame++;
        if (_curFrame == (_isVisible ? FrameActive : FrameInvis))
        {
            _curFrame = 0;
            _isVisible = !_isVisible;
            SetRenderersVisible(_isVisible);
        }
        if (Duration > -1f)
        {
            curTime += Time.DeltaTime;
            if (curTime >= Duration)
            {
                SetRenderersVisible(true);
                GameObject.Destroy(this);
            }
        }
    }

    void SetRenderersVisible(bool on)
    {
        var comps = GameObject.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Renderer r) r.Enabled = on;
    }
}
