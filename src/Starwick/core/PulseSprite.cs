using System.Numerics;
using Starwick.Platform;

namespace Starwick.Core;

/// <summary>
/// A scale pulse counted in frames: rest <see cref="FrameActive"/> frames, grow to <see cref="ScaleGrow"/> over
/// <see cref="FrameDeactive"/> × 0.016 s, return over <see cref="FrameActive"/> × 0.016 s. With a duration it ends at
/// <see cref="ScaleBase"/>, cancelling every tween of its object, and removes itself.
/// </summary>
public sealed class PulseSprite : Component
{
    const float SecondsPerFrame = 0.016f;

    public int FrameActive = 15;
    public int FrameDeactive = 24;
    public float Duration = -1f;
    public Vector3 ScaleBase = Vector3.One;
    public Vector3 ScaleGrow = new(1.25f, 1.25f, 1.25f);
    public float curTime;
    public bool isGrow;
    public int curFrame;

    public void SetDuration(float f)
    {
        curTime = 0f;
        Duration = f;
    }

    protected internal override void Start() => isGrow = true;

    protected internal override void Update()
    {
        curFrame += 1;
        if (isGrow && curFrame >= FrameActive)
        {
            curFrame = 0;
            isGrow = false;
            Tweens.Scale(Transform, ScaleGrow, FrameDeactive * SecondsPerFrame);
        }
        else if (!isGrow && curFrame >= FrameDeactive)
        {
            curFrame = 0;
            isGrow = true;
            Tweens.Scale(Transform, ScaleBase, FrameActive * SecondsPerFrame);
        }
        if (Duration > -1f)
        {
            curTime += Time.DeltaTime;
            if (curTime >= Duration)
            {
                Tweens.Kill(GameObject);
                Transform.LocalScale = ScaleBase;
                GameObject.Destroy(this);
            }
        }
    }
}
