namespace Starwick.Platform;

/// <summary>
/// Keyframes of one property of a bone or slot, each holding Stride values, in frames of the animation's frame rate.
/// Easing per frame, as the format writes it: NaN holds the value until the next frame (no tween), 0 is linear,
/// -1..0 eases in, 0..1 eases out, 1..2 eases in and out. A last frame with a duration tweens back to the first.
/// </summary>
public sealed class KeyframeTimeline
{
    readonly float[] _start, _duration, _easing, _values;

    public KeyframeTimeline(int stride, float[] durations, float[] easings, float[] values)
    {
        if (stride <= 0 || durations.Length != easings.Length || values.Length != durations.Length * stride)
            throw new ArgumentException("Keyframe arrays do not match.");
        Stride = stride;
        _duration = durations;
        _easing = easings;
        _values = values;
        _start = new float[durations.Length];
        float t = 0f;
        for (int i = 0; i < durations.Length; i++)
        {
            _start[i] = t;
            t += Math.Max(0f, durations[i]);
        }
    }

    public int Stride { get; }
    public int FrameCount => _duration.Length;

    /// <summary>Value k at a position in frames; angles (rotation) tween the short way round.</summary>
    public float Sample(float frame, int k, bool angle = false)
    {
        int n = _duration.Length;
        if (n == 0) return 0f;
        int i = n - 1;
        // Few keys per timeline: a scan is cheaper than a search and allocation-free.
        for (int j = 0; j < n - 1; j++)
            if (frame < _start[j + 1]) { i = j; break; }
        float a = _values[i * Stride + k];
        float d = _duration[i];
        float easing = _easing[i];
        if (d <= 0f || float.IsNaN(easing)) return a;
        int next = i + 1 < n ? i + 1 : 0;
        if (next == i) return a;
        float b = _values[next * Stride + k];
        float p = Math.Clamp((frame - _start[i]) / d, 0f, 1f);
        p = Ease(p, easing);
        float delta = b - a;
        if (angle)
        {
            delta %= 360f;
            if (delta > 180f) delta -= 360f;
            else if (delta < -180f) delta += 360f;
        }
        return a + delta * p;
    }

    static float Ease(float p, float e)
    {
        if (e == 0f) return p;
        if (e < 0f)
        {
            float w = Math.Min(1f, -e);
            return p + (p * p - p) * w;
        }
        if (e <= 1f) return p + ((1f - (1f - p) * (1f - p)) - p) * e;
        float io = 0.5f * (1f - MathF.Cos(p * MathF.PI));
        return p + (io - p) * Math.Min(1f, e - 1f);
    }
}
