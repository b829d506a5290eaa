/*
 * Two small recursive filters that work one sample at a time and carry their history between
 * calls. SynthFilter is tuned by Set and run by Process; SynthOnePole fixes its coefficient when
 * created. Both are mutable structs, so run a stream through one variable: a copy continues with
 * its own separate history.
 */
namespace Starwick.Platform;

public enum SynthFilterType { LowPass, HighPass, BandPass }

/// <summary>RBJ-cookbook biquad. Coefficients can change every few samples for sweeps without zipper noise.</summary>
public struct SynthFilter
{
    float _b0, _b1, _b2, _a1, _a2;
    float _x1, _x2, _y1, _y2;

    public static SynthFilter Create(SynthFilterType type, float cutoff, float q, float sampleRate)
    {
        var f = new SynthFilter();
        f.Set(type, cutoff, q, sampleRate);
        return f;
    }

    /// <summary>
    /// Replaces only the coefficients and keeps the sample history, so a sweep can retune in
    /// mid-stream without a restart.
    /// </summary>
    public void Set(SynthFilterType type, float cutoff, float q, float sampleRate)
    {
        // Stays below half the sample rate, where the sine in alpha reaches zero; at 48000 Hz the
        // ceiling is 21600. The floor on q keeps the division finite.
        cutoff = Math.Clamp(cutoff, 10f, sampleRate * 0.45f);
        q = Math.Max(0.05f, q);
        float w = MathF.Tau * cutoff / sampleRate, cos = MathF.Cos(w), alpha = MathF.Sin(w) / (2 * q);
        float a0 = 1 + alpha;
        float b0, b1, b2;
        switch (type)
        {
            case SynthFilterType.LowPass: b0 = (1 - cos) / 2; b1 = 1 - cos; b2 = b0; break;
            case SynthFilterType.HighPass: b0 = (1 + cos) / 2; b1 = -(1 + cos); b2 = b0; break;
            default: b0 = alpha; b1 = 0; b2 = -alpha; break;
        }
        // Dividing by a0 here saves Process a division per sample.
        _b0 = b0 / a0; _b1 = b1 / a0; _b2 = b2 / a0; _a1 = -2 * cos / a0; _a2 = (1 - alpha) / a0;
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    public float Process(float x)
    {
        float y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        // Shift the older value first, or both slots would hold the newest sample.
        _x2 = _x1; _x1 = x; _y2 = _y1; _y1 = y;
        return y;
    }
}

/// <summary>One-pole smoothing filter: gentle 6 dB/octave tone shaping and DC removal.</summary>
public struct SynthOnePole
{
    float _a, _z;
    bool _high;

    public static SynthOnePole LowPass(float cutoff, float sampleRate) => new() { _a = Coefficient(cutoff, sampleRate) };
    public static SynthOnePole HighPass(float cutoff, float sampleRate) => new() { _a = Coefficient(cutoff, sampleRate), _high = true };

    /// <summary>
    /// Gives the share of the remaining gap closed per sample: 1000 Hz at 48000 Hz gives about
    /// 0.123.
    /// </summary>
    static float Coefficient(float cutoff, float sampleRate) => 1 - MathF.Exp(-MathF.Tau * Math.Max(1f, cutoff) / sampleRate);

    public float Process(float x)
    {
        _z += _a * (x - _z);
        // High-pass is the input minus its smoothed version, so a constant input fades to zero.
        return _high ? x - _z : _z;
    }
}
