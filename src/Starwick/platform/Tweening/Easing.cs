/*
 * Turns a tween's linear progress into an eased fraction, holding no state, so the same inputs
 * give the same result. Tween.ApplyPass calls Evaluate with progress, or with 1 - progress on a
 * yoyo's backward pass, and Tween blends start and end by the result. Back and elastic curves
 * leave the 0 to 1 range on the way, so callers must not assume a clamped fraction.
 */
namespace Starwick.Platform;

/// <summary>The standard Penner curves. Every curve is exactly 0 at t ≤ 0 and exactly 1 at t ≥ 1.</summary>
public static class Easing
{
    // Overshoot of the back curves (about 10 %), and its in-out variant.
    const float BackOvershoot = 1.70158f;
    const float BackOvershootInOut = BackOvershoot * 1.525f;
    // Periods of the elastic curves: one third of the span, and 1/4.5 for in-out.
    const float ElasticPeriod = 2f * MathF.PI / 3f;
    const float ElasticPeriodInOut = 2f * MathF.PI / 4.5f;
    // Four parabolic bounces; the last one lands at t = 1.
    const float BounceGain = 7.5625f;
    /// <summary>
    /// Arc boundaries are fractions of this span. BounceGain is its square, so the first arc
    /// reaches exactly 1 at t = 1 / 2.75.
    /// </summary>
    const float BounceSpan = 2.75f;

    public static float Evaluate(Ease ease, float t)
    {
        // Exact ends: a finished tween must land on its target, whatever the curve's float noise.
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        switch (ease)
        {
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return 1f - (1f - t) * (1f - t);
            case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - Pow2(-2f * t + 2f) / 2f;
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: return 1f - Pow3(1f - t);
            case Ease.InOutCubic: return t < 0.5f ? 4f * t * t * t : 1f - Pow3(-2f * t + 2f) / 2f;
            case Ease.InSine: return 1f - MathF.Cos(t * MathF.PI / 2f);
            case Ease.OutSine: return MathF.Sin(t * MathF.PI / 2f);
            case Ease.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1f) / 2f;
            case Ease.InBack: return (BackOvershoot + 1f) * t * t * t - BackOvershoot * t * t;
            case Ease.OutBack: return 1f + (BackOvershoot + 1f) * Pow3(t - 1f) + BackOvershoot * Pow2(t - 1f);
            case Ease.InOutBack:
                return t < 0.5f
                    ? Pow2(2f * t) * ((BackOvershootInOut + 1f) * 2f * t - BackOvershootInOut) / 2f
                    : (Pow2(2f * t - 2f) * ((BackOvershootInOut + 1f) * (t * 2f - 2f) + BackOvershootInOut) + 2f) / 2f;
            case Ease.InElastic: return -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((t * 10f - 10.75f) * ElasticPeriod);
            case Ease.OutElastic: return MathF.Pow(2f, -10f * t) * MathF.Sin((t * 10f - 0.75f) * ElasticPeriod) + 1f;
            case Ease.InOutElastic:
                // The halves meet at 0.5: at t = 0.5 the sine's argument is -1.125 *
                // ElasticPeriodInOut = -π/2, giving 1/2 from either formula.
                return t < 0.5f
                    ? -(MathF.Pow(2f, 20f * t - 10f) * MathF.Sin((20f * t - 11.125f) * ElasticPeriodInOut)) / 2f
                    : MathF.Pow(2f, -20f * t + 10f) * MathF.Sin((20f * t - 11.125f) * ElasticPeriodInOut) / 2f + 1f;
            case Ease.InBounce: return 1f - OutBounce(1f - t);
            case Ease.OutBounce: return OutBounce(t);
            case Ease.InOutBounce: return t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f;
            // Near t = 0 this gives 2^-10, about 0.001, not 0; the guard above supplies the exact
            // start.
            case Ease.InExpo: return MathF.Pow(2f, 10f * t - 10f);
            case Ease.OutExpo: return 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo:
                return t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f;
            // Linear lands here, as does any value outside the enum.
            default: return t;
        }
    }

    static float Pow2(float x) => x * x;
    static float Pow3(float x) => x * x * x;

    /// <summary>
    /// Expects t from 0 to 1; the in and in-out bounces mirror and rescale their input to fit.
    /// </summary>
    static float OutBounce(float t)
    {
        if (t < 1f / BounceSpan) return BounceGain * t * t;
        if (t < 2f / BounceSpan)
        {
            // Recentres t on the arc's lowest point, where the value is 0.75. At t = 0.5 the
            // offset is about -0.045, giving 0.765625.
            t -= 1.5f / BounceSpan;
            return BounceGain * t * t + 0.75f;
        }
        if (t < 2.5f / BounceSpan)
        {
            t -= 2.25f / BounceSpan;
            return BounceGain * t * t + 0.9375f;
        }
        t -= 2.625f / BounceSpan;
        return BounceGain * t * t + 0.984375f;
    }
}
