using Starwick.Platform;

namespace Starwick.Core;

/// <summary>
/// A blink: the object's tree is shown for <see cref="FrameActive"/> frames and hidden for <see cref="FrameInvis"/>
/// (frames, about 60 a second). With a duration (game seconds) it ends shown and removes itself; −1 runs forever.
/// </summary>
public sealed class FlashSprite : Component
{
    public int FrameActive = 6;
    public int FrameInvis = 6;
    public float Duration = -1f;
    public float curTime;
    public bool isVisible;
    public int curFrame;

    /// <summary>Restarts the clock with a new duration (−1 = forever).</summary>
    public void SetDuration(float f)
    {
        curTime = 0f;
        Duration = f;
    }

    protected internal override void Start() => isVisible = true;

    protected internal override void Update()
    {
        curFrame += 1;
        if (curFrame == (isVisible ? FrameActive : FrameInvis))
        {
            curFrame = 0;
            isVisible = !isVisible;
            GOMacros.SetVisible(GameObject, isVisible);
        }
        if (Duration > -1f)
        {
            curTime += Time.DeltaTime;
            if (curTime >= Duration)
            {
                GOMacros.SetVisible(GameObject, true);
                GameObject.Destroy(this);
            }
        }
    }
}
