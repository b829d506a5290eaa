namespace Starwick.Platform;

/// <summary>
/// Sound synthesis on float sample arrays: rendering voices, filters, drive, echo, mixing and levels. Everything is
/// deterministic for a seed. SynthBuffer wraps these in a chain for writing sound effects.
/// </summary>
public static class Synth
{
    public const int SampleRate = 44100;
    /// <summary>Samples between filter coefficient updates during a sweep: small enough to be smooth, cheap.</summary>
    const int SweepBlock = 16;

    public static float SemitoneRatio(float semitones) => MathF.Pow(2f, semitones / 12f);

    /// <summary>MIDI note number to Hz (69 = A4 = 440 Hz).</summary>
    public static float MidiToHz(float midi) => 440f * MathF.Pow(2f, (midi - 69f) / 12f);

    /// <summary>The voice as samples, Duration long.</summary>
    public static float[] Render(SynthVoice v, int sampleRate = SampleRate)
    {
        var buf = new float[Math.Max(1, (int)MathF.Ceiling(v.Duration * sampleRate))];
        RenderInto(v, buf, 0, sampleRate);
        return buf;
    }

    /// <summary>Adds the voice into dest from sample offset on (clipped to the buffer).</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    public static void RenderInto(SynthVoice v, float[] dest, int offset, int sampleRate = SampleRate, float gain = 1f)
    {
        var osc = new SynthOscillator(v.Seed);
        int n = (int)MathF.Ceiling(v.Duration * sampleRate);
        float sr = sampleRate, inv = 1f / sr;
        // Pitch moves by a constant factor per sample during a sweep: one multiply instead of a power per sample.
        bool sweeps = v.FrequencyEnd > 0;
        int sweepSamples = sweeps ? Math.Max(1, (int)((v.SweepSeconds > 0 ? v.SweepSeconds : Math.Max(v.Gate, 1e-4f)) * sr)) : 0;
        double sweepStep = sweeps ? Math.Pow(v.FrequencyEnd / v.Frequency, 1.0 / sweepSamples) : 1;
        double baseF = v.Frequency * v.DetuneRatio;
        var arp = v.Arpeggio is { Length: > 0 } a && v.ArpeggioStep > 0 ? a : null;
        int arpIndex = -1;
        float arpRatio = 1f;
        const float SemitoneLog = 0.057762265f; // ln 2 / 12
        for (int i = 0; i < n; i++)
        {
            int at = offset + i;
            if (at >= dest.Length) break;
            float t = i * inv;
            if (arp != null)
            {
                int k = (int)(t / v.ArpeggioStep);
                k = v.ArpeggioHoldsLast ? Math.Min(k, arp.Length - 1) : k % arp.Length;
                if (k != arpIndex) { arpIndex = k; arpRatio = SemitoneRatio(arp[k]); }
            }
            float f = (float)baseF * arpRatio;
            if (v.VibratoDepth != 0)
            {
                float fade = v.VibratoDelay > 0 ? Math.Min(1f, t / v.VibratoDelay) : 1f;
                f *= MathF.Exp(SemitoneLog * v.VibratoDepth * fade * MathF.Sin(MathF.Tau * v.VibratoRate * t));
            }
            if (sweeps && i < sweepSamples) baseF *= sweepStep;
            float duty = v.DutyEnd > 0 ? v.Duty + (v.DutyEnd - v.Duty) * Math.Min(1f, t / Math.Max(v.Gate, 1e-4f)) : v.Duty;
            float s = osc.Next(v.Wave, f, sr, duty);
            if (at >= 0) dest[at] += s * v.Envelope.Level(t, v.Gate) * v.Volume * gain;
        }
    }

    /// <summary>Biquad over the range, the cutoff moving exponentially from cutoffStart to cutoffEnd (equal for none).</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    public static void Filter(float[] s, SynthFilterType type, float cutoffStart, float cutoffEnd = 0, float q = 0.707f,
        int sampleRate = SampleRate, int start = 0, int count = -1)
    {
        if (count < 0) count = s.Length - start;
        if (cutoffEnd <= 0) cutoffEnd = cutoffStart;
        var f = SynthFilter.Create(type, cutoffStart, q, sampleRate);
        float ratio = cutoffEnd / cutoffStart;
        for (int i = 0; i < count; i++)
        {
            if (ratio != 1f && i % SweepBlock == 0) f.Set(type, cutoffStart * MathF.Pow(ratio, i / (float)count), q, sampleRate);
            s[start + i] = f.Process(s[start + i]);
        }
    }

    public static void OnePoleLowPass(float[] s, float cutoff, int sampleRate = SampleRate)
    {
        var f = SynthOnePole.LowPass(cutoff, sampleRate);
        for (int i = 0; i < s.Length; i++) s[i] = f.Process(s[i]);
    }

    public static void OnePoleHighPass(float[] s, float cutoff, int sampleRate = SampleRate)
    {
        var f = SynthOnePole.HighPass(cutoff, sampleRate);
        for (int i = 0; i < s.Length; i++) s[i] = f.Process(s[i]);
    }

    /// <summary>
    /// tanh drive: 1 is gentle warmth, 5 and more is fuzz. A full-scale input stays full scale; louder input is held
    /// at full scale rather than pushed past it.
    /// </summary>
    public static void Distort(float[] s, float drive)
    {
        if (drive <= 0) return;
        float norm = 1f / MathF.Tanh(drive);
        for (int i = 0; i < s.Length; i++) s[i] = Math.Clamp(MathF.Tanh(s[i] * drive) * norm, -1f, 1f);
    }

    /// <summary>Fewer bits and a lower effective sample rate (holding every downsample-th sample): crunchy retro.</summary>
    public static void Bitcrush(float[] s, int bits, int downsample = 1)
    {
        float levels = MathF.Pow(2, Math.Clamp(bits, 1, 24) - 1);
        float held = 0;
        for (int i = 0; i < s.Length; i++)
        {
            if (downsample <= 1 || i % downsample == 0) held = MathF.Round(s[i] * levels) / levels;
            s[i] = held;
        }
    }

    /// <summary>Feedback echo inside the buffer (make it long enough for the tail). mix scales the echoes.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    public static void Echo(float[] s, float delaySeconds, float feedback, float mix, int sampleRate = SampleRate, float damping = 0.3f)
    {
        int d = Math.Max(1, (int)(delaySeconds * sampleRate));
        feedback = Math.Clamp(feedback, 0f, 0.95f);
        var wet = new float[s.Length];
        float lp = 0;
        for (int i = d; i < s.Length; i++)
        {
            // Each repeat loses some treble, like a real room or tape.
            lp += (1 - damping) * (s[i - d] + wet[i - d] * feedback - lp);
            wet[i] = lp;
        }
        for (int i = 0; i < s.Length; i++) s[i] += wet[i] * mix;
    }

    /// <summary>
    /// Echo on a loop: the delay line wraps from the end to the start, so the repeats of the last bar sound at the
    /// top of the next pass. Several passes settle the recursion.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    public static void EchoLooped(float[] s, float delaySeconds, float feedback, float mix, int sampleRate = SampleRate)
    {
        int n = s.Length, d = Math.Max(1, (int)(delaySeconds * sampleRate)) % Math.Max(1, n);
        feedback = Math.Clamp(feedback, 0f, 0.9f);
        var wet = new float[n];
        for (int pass = 0; pass < 4; pass++)
            for (int i = 0; i < n; i++)
            {
                int j = i - d;
                if (j < 0) j += n;
                wet[i] = s[j] + wet[j] * feedback;
            }
        for (int i = 0; i < n; i++) s[i] += wet[i] * mix;
    }

    /// <summary>Adds src into dest at offset, scaled; wraps around when loop is set (tails of a loop's last notes).</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    public static void Mix(float[] dest, float[] src, int offset, float gain = 1f, bool loop = false)
    {
        int n = dest.Length;
        for (int i = 0; i < src.Length; i++)
        {
            int at = offset + i;
            if (loop) { at %= n; if (at < 0) at += n; }
            else if ((uint)at >= (uint)n) { if (at >= n) break; continue; }
            dest[at] += src[i] * gain;
        }
    }

    public static float Peak(float[] s)
    {
        float p = 0;
        foreach (float x in s) p = Math.Max(p, MathF.Abs(x));
        return p;
    }

    /// <summary>Scales so the loudest sample is exactly peak (silence stays silence). Nothing can clip after this.</summary>
    public static void Normalize(float[] s, float peak = 0.9f)
    {
        float p = Peak(s);
        if (p <= 1e-9f) return;
        float k = Math.Clamp(peak, 0f, 1f) / p;
        for (int i = 0; i < s.Length; i++) s[i] *= k;
    }

    public static void Gain(float[] s, float gain)
    {
        for (int i = 0; i < s.Length; i++) s[i] *= gain;
    }

    /// <summary>Raised-cosine fades at both ends: a clip that starts or stops mid-wave clicks.</summary>
    public static void Fade(float[] s, float inSeconds, float outSeconds, int sampleRate = SampleRate)
    {
        int fi = Math.Min(s.Length, (int)(inSeconds * sampleRate)), fo = Math.Min(s.Length, (int)(outSeconds * sampleRate));
        for (int i = 0; i < fi; i++) s[i] *= 0.5f - 0.5f * MathF.Cos(MathF.PI * i / fi);
        for (int i = 0; i < fo; i++) s[s.Length - 1 - i] *= 0.5f - 0.5f * MathF.Cos(MathF.PI * i / fo);
    }

    /// <summary>The length without the trailing part quieter than threshold.</summary>
    public static int TrimmedLength(float[] s, float threshold = 1e-4f)
    {
        int n = s.Length;
        while (n > 1 && MathF.Abs(s[n - 1]) < threshold) n--;
        return n;
    }
}
