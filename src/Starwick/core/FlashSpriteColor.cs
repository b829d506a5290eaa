using Starwick.Platform;

namespace Starwick.Core;

/// <summary>
/// A three-colour flash, counted in frames: white, then <see cref="FrameColorActive"/>, then
/// <see cref="FrameColorInvis"/>, round again. With a duration it ends white, shown, and removes itself.
/// </summary>
public sealed class FlashSpriteColor : Component
{
    public int FrameActive = 9;
    public int FrameInvis = 9;
    public int FrameNone = 9;
    public Color FrameColorActive = new(1f, 0.5f, 0.25f, 1f);
    public Color FrameColorInvis = new(0.5f, 1f, 1f, 1f);
    public float Duration = -1f;
    public float curTime;
    public int state;
    public int curFrame;

    public void SetDuration(float f)
    {
        curTime = 0f;
        Duration = f;
    }

    protected internal override void Start() => state = 0;

    protected internal override void Update()
    {
        curFrame += 1;
        if (state == 0 && curFrame >= FrameActive) Enter(1, FrameColorActive);
        else if (state == 1 && curFrame >= FrameInvis) Enter(2, FrameColorInvis);
        else if (state == 2 && curFrame >= FrameNone) Enter(0, Color.White);
        if (Duration > -1f)
        {
            curTime += Time.DeltaTime;
            if (curTime >= Duration)
            {
                // Only its own sprite: a flash on an actor must not bring back the life bar it hides under it.
                if (GetComponent<Renderer>() is { } own) own.Enabled = true;
                GOMacros.SetColor(GameObject, 255, 255, 255, 255);
                GameObject.Destroy(this);
            }
        }
    }

    void Enter(int next, Color c)
    {
        state = next;
        curFrame = 0;
        // Truncated: the default colours give (255, 127, 63) and (127, 255, 255).
        GOMacros.SetColor(GameObject, (int)(c.R * 255f), (int)(c.G * 255f), (int)(c.B * 255f), (int)(c.A * 255f));
    }
}
