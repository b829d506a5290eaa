namespace Starwick.Platform;

/// <summary>
/// A band-limited oscillator. Square and saw use PolyBLEP corrections: naive ones alias into a harsh fizz at the
/// high pitches bright effects use.
/// </summary>
public struct SynthOscillator
{
    double _phase;
    uint _rng;
    float _held;
    double _holdPhase;
    // Paul Kellet's pink noise filter state.
    float _b0, _b1, _b2, _b3, _b4, _b5, _b6;

    public SynthOscillator(int seed)
    {
        _rng = (uint)seed * 2654435761u + 0x9E3779B9u;
        if (_rng == 0) _rng = 1;
    }

    /// <summary>Uniform white noise in [-1, 1), xorshift: cheap and the same on every machine.</summary>
    public float NextNoise()
    {
        _rng ^= _rng << 13;
        _rng ^= _rng >> 17;
        _rng ^= _rng << 5;
        return (_rng >> 8) / 8388608f - 1f;
    }

    /// <summary>Next sample in [-1, 1] at the given frequency.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    public float Next(SynthWaveform wave, float frequency, float sampleRate, float duty = 0.5f)
    {
        double dt = Math.Clamp(frequency / sampleRate, 0, 0.5);
        double p = _phase;
        _phase += dt;
        if (_phase >= 1) _phase -= 1;
        switch (wave)
        {
            case SynthWaveform.Sine:
                return MathF.Sin((float)(p * Math.Tau));
            case SynthWaveform.Saw:
                return (float)(2 * p - 1 - PolyBlep(p, dt));
            case SynthWaveform.Square:
                double d = Math.Clamp(duty, 0.01, 0.99);
                double v = p < d ? 1 : -1;
                v += PolyBlep(p, dt);
                double q = p - d;
                if (q < 0) q += 1;
                v -= PolyBlep(q, dt);
                // Centre the pulse so thin duties do not carry DC.
                return (float)(v - (2 * d - 1));
            case SynthWaveform.Triangle:
                return (float)(p < 0.5 ? 4 * p - 1 : 3 - 4 * p);
            case SynthWaveform.Noise:
                if (frequency <= 0) return NextNoise();
                _holdPhase += dt;
                if (_holdPhase >= 1 || _held == 0) { _holdPhase %= 1; _held = NextNoise(); }
                return _held;
            default:
                float w = NextNoise();
                _b0 = 0.99886f * _b0 + w * 0.0555179f;
                _b1 = 0.99332f * _b1 + w * 0.0750759f;
                _b2 = 0.96900f * _b2 + w * 0.1538520f;
                _b3 = 0.86650f * _b3 + w * 0.3104856f;
                _b4 = 0.55000f * _b4 + w * 0.5329522f;
                _b5 = -0.7616f * _b5 - w * 0.0168980f;
                float pink = _b0 + _b1 + _b2 + _b3 + _b4 + _b5 + _b6 + w * 0.5362f;
                _b6 = w * 0.115926f;
                return pink * 0.11f;
        }
    }

    static double PolyBlep(double t, double dt)
    {
        if (dt <= 0) return 0;
        if (t < dt) { t /= dt; return t + t - t * t - 1; }
        if (t > 1 - dt) { t = (t - 1) / dt; return t * t + t + t + 1; }
        return 0;
    }
}
