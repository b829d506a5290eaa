using System.Numerics;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>The reward pop: a star that bursts out, turns and fades, then removes itself.</summary>
public sealed class StarPopEffect : Component
{
    const float Seconds = 0.6f;
    const float Peak = 1.6f;

    protected internal override void Start()
    {
        var image = GetComponent<Image>();
        Transform.LocalScale = new Vector3(0.2f);
        Tweens.Scale(Transform, new Vector3(Peak), Seconds).SetEase(Ease.OutBack);
        Tweens.Rotate(Transform, 90f, Seconds);
        if (image != null) Tweens.Alpha(image, 0f, Seconds * 0.6f).SetDelay(Seconds * 0.4f);
        GameObject.Destroy(GameObject, Seconds + 0.05f);
    }
}
