namespace Starwick.Platform;

/// <summary>
/// Attack, decay and release in seconds, sustain as a level in [0, 1]. The note is held for a gate time; release
/// starts from whatever level the note had reached, so short gates do not jump.
/// </summary>
public readonly record struct SynthEnvelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>
    /// Percussive: instant attack, then decay to silence over about decay seconds whatever the gate (the release
    /// carries on the fall when the gate is shorter).
    /// </summary>
    public static SynthEnvelope Pluck(float decay) => new(0.002f, decay, 0f, decay);

    /// <summary>Organ-like: fast on, held, fast off.</summary>
    public static readonly SynthEnvelope Gate = new(0.004f, 0f, 1f, 0.02f);

    public float Level(float t, float gate)
    {
        if (t < 0) return 0;
        if (t >= gate)
        {
            float start = Held(gate);
            return Release <= 0 ? 0 : Math.Max(0, start * (1 - (t - gate) / Release));
        }
        return Held(t);
    }

    float Held(float t)
    {
        if (t < Attack) return Attack <= 0 ? 1 : t / Attack;
        t -= Attack;
        if (t < Decay) return 1 - (1 - Sustain) * (t / Decay);
        return Sustain;
    }
}
