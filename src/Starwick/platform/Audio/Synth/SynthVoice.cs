namespace Starwick.Platform;

/// <summary>
/// One synthesised tone: an oscillator with its pitch movement and loudness envelope. Describe a sound as a few of
/// these layered in a SynthBuffer.
/// </summary>
public sealed record SynthVoice
{
    public SynthWaveform Wave { get; init; } = SynthWaveform.Square;
    /// <summary>Start pitch in Hz.</summary>
    public float Frequency { get; init; } = 440f;
    /// <summary>Pitch at the end of SweepSeconds (0: no sweep). The sweep is exponential, as the ear hears pitch.</summary>
    public float FrequencyEnd { get; init; }
    /// <summary>Sweep duration; 0 sweeps over the whole gate.</summary>
    public float SweepSeconds { get; init; }
    /// <summary>Pulse width for Square, in (0, 1).</summary>
    public float Duty { get; init; } = 0.5f;
    /// <summary>Pulse width at the end of the gate (0: fixed): a moving duty gives a chorus-like sweep.</summary>
    public float DutyEnd { get; init; }
    /// <summary>Vibrato depth in semitones and rate in Hz; it fades in over VibratoDelay seconds.</summary>
    public float VibratoDepth { get; init; }
    public float VibratoRate { get; init; } = 6f;
    public float VibratoDelay { get; init; }
    /// <summary>Semitone offsets stepped through every ArpeggioStep seconds (looping): chiptune chords and pickup blips.</summary>
    public int[]? Arpeggio { get; init; }
    public float ArpeggioStep { get; init; } = 0.06f;
    /// <summary>Stop at the last arpeggio step instead of looping.</summary>
    public bool ArpeggioHoldsLast { get; init; } = true;
    public SynthEnvelope Envelope { get; init; } = new(0.005f, 0.1f, 0.6f, 0.1f);
    /// <summary>How long the note is held before release.</summary>
    public float Gate { get; init; } = 0.2f;
    public float Volume { get; init; } = 1f;
    /// <summary>Detune in cents: stack two voices a few cents apart for width.</summary>
    public float Detune { get; init; }
    public int Seed { get; init; }

    public float Duration => Gate + Envelope.Release;

    internal float DetuneRatio => Detune == 0 ? 1f : MathF.Pow(2f, Detune / 1200f);

    /// <summary>Pitch in Hz at time t (before vibrato).</summary>
    public float PitchAt(float t)
    {
        float f = Frequency;
        if (FrequencyEnd > 0)
        {
            float span = SweepSeconds > 0 ? SweepSeconds : Math.Max(Gate, 1e-4f);
            float k = Math.Min(1f, t / span);
            f = Frequency * MathF.Pow(FrequencyEnd / Frequency, k);
        }
        if (Arpeggio is { Length: > 0 } arp && ArpeggioStep > 0)
        {
            int i = (int)(t / ArpeggioStep);
            i = ArpeggioHoldsLast ? Math.Min(i, arp.Length - 1) : i % arp.Length;
            f *= Synth.SemitoneRatio(arp[i]);
        }
        return f * DetuneRatio;
    }
}
