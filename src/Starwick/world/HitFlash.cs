using Starwick.Platform;

namespace Starwick.GameWorld;

/// <summary>A fill tint over an object's sprites that fades out; a new flash replaces one still running.</summary>
internal static class HitFlash
{
    public static void Play(GameObject go, Color tint, float seconds)
    {
        foreach (var r in go.GetComponentsInChildren<SpriteRenderer>())
        {
            var renderer = r;
            Tweens.Kill(renderer.MaterialParams);
            renderer.SetColor(MaterialParams.FillColorName, tint.WithAlpha(1f));
            renderer.SetFloat(MaterialParams.FillAmountName, tint.A);
            Tweens.Value(tint.A, 0f, seconds, v => renderer.SetFloat(MaterialParams.FillAmountName, v))
                .SetTarget(renderer.MaterialParams);
        }
    }
}
