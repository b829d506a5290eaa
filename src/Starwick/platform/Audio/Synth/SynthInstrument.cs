namespace Starwick.Platform;

/// <summary>
/// How a track sounds: layered voices per note, an optional per-note filter sweep and drive. Rendered notes are
/// cached by pitch and length, since a loop repeats the same few notes many times.
/// </summary>
public sealed class SynthInstrument
{
    readonly Dictionary<(int midi, int samples), float[]> _cache = new();

    public SynthInstrument(string name, Func<float, float, IEnumerable<SynthVoice>> voices)
    {
        Name = name;
        Voices = voices;
    }

    public string Name { get; }
    /// <summary>(frequency Hz, gate seconds) → voices to layer for one note.</summary>
    public Func<float, float, IEnumerable<SynthVoice>> Voices { get; }
    /// <summary>Drums play their sound whatever the note.</summary>
    public bool IgnoresPitch { get; init; }
    public SynthFilterType FilterType { get; init; } = SynthFilterType.LowPass;
    /// <summary>0: no filter. Else the cutoff moves from FilterStart to FilterEnd over FilterSeconds (a "pluck").</summary>
    public float FilterStart { get; init; }
    public float FilterEnd { get; init; }
    public float FilterSeconds { get; init; } = 0.2f;
    public float FilterQ { get; init; } = 0.9f;
    public float Drive { get; init; }

    /// <summary>One note at full velocity; shared from the cache, do not modify.</summary>
    public float[] RenderNote(int midi, float gateSeconds, int sampleRate = Synth.SampleRate)
    {
        if (IgnoresPitch) midi = 0;
        var key = (midi, (int)(gateSeconds * sampleRate));
        // Locked: tracks render in parallel and two may share an instrument.
        lock (_cache)
        {
            if (_cache.TryGetValue(key, out var cached)) return cached;
            var buf = Make(midi, gateSeconds, sampleRate);
            _cache[key] = buf;
            return buf;
        }
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    float[] Make(int midi, float gateSeconds, int sampleRate)
    {
        float f = Synth.MidiToHz(midi);
        var voices = new List<SynthVoice>(Voices(f, gateSeconds));
        float len = 0;
        foreach (var v in voices) len = Math.Max(len, v.Duration);
        var buf = new float[Math.Max(1, (int)MathF.Ceiling(len * sampleRate))];
        foreach (var v in voices) Synth.RenderInto(v, buf, 0, sampleRate);
        if (FilterStart > 0)
        {
            int sweep = Math.Min(buf.Length, (int)(FilterSeconds * sampleRate));
            var filter = SynthFilter.Create(FilterType, FilterStart, FilterQ, sampleRate);
            float end = FilterEnd > 0 ? FilterEnd : FilterStart;
            for (int i = 0; i < buf.Length; i++)
            {
                if (i % 16 == 0 && i <= sweep)
                    filter.Set(FilterType, FilterStart * MathF.Pow(end / FilterStart, sweep == 0 ? 1 : i / (float)sweep), FilterQ, sampleRate);
                buf[i] = filter.Process(buf[i]);
            }
        }
        if (Drive > 0) Synth.Distort(buf, Drive);
        // Never start or end a note mid-wave.
        Synth.Fade(buf, 0.001f, 0.004f, sampleRate);
        return buf;
    }

    // Stock instruments. Each call makes a new instrument (with its own cache).

    /// <summary>Saw plus a square sub an octave down, with a plucky filter: drives a track.</summary>
    public static SynthInstrument Bass() => new("bass", (f, g) =>
    [
        new SynthVoice { Wave = SynthWaveform.Saw, Frequency = f, Gate = g, Envelope = new(0.003f, 0.15f, 0.7f, 0.05f), Volume = 0.6f },
        new SynthVoice { Wave = SynthWaveform.Square, Frequency = f / 2, Gate = g, Envelope = new(0.003f, 0.1f, 0.8f, 0.05f), Volume = 0.45f },
    ]) { FilterStart = 2400, FilterEnd = 380, FilterSeconds = 0.18f, FilterQ = 1.4f, Drive = 1.2f };

    /// <summary>A pulse lead with delayed vibrato and a detuned twin for width.</summary>
    public static SynthInstrument Lead() => new("lead", (f, g) =>
    [
        new SynthVoice { Wave = SynthWaveform.Square, Duty = 0.25f, Frequency = f, Gate = g, Envelope = new(0.004f, 0.1f, 0.7f, 0.08f), VibratoDepth = 0.18f, VibratoRate = 5.5f, VibratoDelay = 0.2f, Volume = 0.45f },
        new SynthVoice { Wave = SynthWaveform.Saw, Frequency = f, Gate = g, Envelope = new(0.004f, 0.1f, 0.6f, 0.08f), Detune = 9, VibratoDepth = 0.18f, VibratoRate = 5.5f, VibratoDelay = 0.2f, Volume = 0.25f },
    ]) { FilterStart = 5200, FilterEnd = 3000, FilterSeconds = 0.3f, FilterQ = 0.8f };

    /// <summary>Soft detuned saws with a slow swell: chords under everything.</summary>
    public static SynthInstrument Pad() => new("pad", (f, g) =>
    [
        new SynthVoice { Wave = SynthWaveform.Saw, Frequency = f, Gate = g, Envelope = new(0.25f, 0.4f, 0.7f, 0.6f), Detune = -8, Volume = 0.3f },
        new SynthVoice { Wave = SynthWaveform.Saw, Frequency = f, Gate = g, Envelope = new(0.3f, 0.4f, 0.7f, 0.6f), Detune = 8, Volume = 0.3f },
        new SynthVoice { Wave = SynthWaveform.Triangle, Frequency = f / 2, Gate = g, Envelope = new(0.2f, 0.4f, 0.8f, 0.6f), Volume = 0.3f },
    ]) { FilterStart = 1400, FilterQ = 0.7f };

    /// <summary>A short bell-like triangle: arpeggios and menu melodies.</summary>
    public static SynthInstrument Pluck() => new("pluck", (f, g) =>
    [
        new SynthVoice { Wave = SynthWaveform.Triangle, Frequency = f, Gate = Math.Min(g, 0.05f), Envelope = new(0.002f, 0.35f, 0.1f, 0.3f), Volume = 0.6f },
        new SynthVoice { Wave = SynthWaveform.Sine, Frequency = f * 2, Gate = 0.02f, Envelope = SynthEnvelope.Pluck(0.18f), Volume = 0.25f },
    ]) { FilterStart = 6000, FilterEnd = 1800, FilterSeconds = 0.3f };

    public static SynthInstrument Kick() => new("kick", (_, _) =>
    [
        new SynthVoice { Wave = SynthWaveform.Sine, Frequency = 160, FrequencyEnd = 42, SweepSeconds = 0.12f, Gate = 0.05f, Envelope = new(0.001f, 0.28f, 0f, 0.05f), Volume = 1f },
        new SynthVoice { Wave = SynthWaveform.Noise, Gate = 0.003f, Envelope = SynthEnvelope.Pluck(0.006f), Volume = 0.25f, Seed = 11 },
    ]) { IgnoresPitch = true, Drive = 1.5f };

    public static SynthInstrument Snare() => new("snare", (_, _) =>
    [
        new SynthVoice { Wave = SynthWaveform.Noise, Gate = 0.02f, Envelope = new(0.001f, 0.16f, 0f, 0.05f), Volume = 0.75f, Seed = 5 },
        new SynthVoice { Wave = SynthWaveform.Triangle, Frequency = 210, FrequencyEnd = 160, SweepSeconds = 0.05f, Gate = 0.02f, Envelope = SynthEnvelope.Pluck(0.08f), Volume = 0.6f },
    ]) { IgnoresPitch = true, FilterType = SynthFilterType.HighPass, FilterStart = 180 };

    public static SynthInstrument Hat(bool open = false) => new(open ? "open_hat" : "hat", (_, _) =>
    [
        new SynthVoice { Wave = SynthWaveform.Noise, Gate = 0.005f, Envelope = SynthEnvelope.Pluck(open ? 0.22f : 0.045f), Volume = 0.5f, Seed = 3 },
    ]) { IgnoresPitch = true, FilterType = SynthFilterType.HighPass, FilterStart = 7000, FilterQ = 0.8f };
}
