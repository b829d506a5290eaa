namespace Starwick.Platform;

/// <summary>Easing curves of the tweening library; a tween that names none is linear.</summary>
public enum Ease
{
    Linear,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InSine, OutSine, InOutSine,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,
    InExpo, OutExpo, InOutExpo,
}
