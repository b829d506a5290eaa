/*
 * Synthesises the sounds of the laser, jump pad and spike traps and registers them by path.
 * Register ties each public path constant to its maker method, which runs when the path is first
 * loaded, so it must be called before then. Each maker layers voices in a buffer slightly longer
 * than they last, then filters the mix and sets its level as a share of SfxPreset.Peak. The makers
 * share no state and use fixed seeds for noise.
 */
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>The hazards' sounds, synthesised like the rest (<see cref="SfxPreset"/>): each tells its trap by ear.</summary>
public static class TrapSfx
{
    /// <summary>
    /// Use these constants to load the sounds instead of repeating the text; Register uses them
    /// too, so both sides change together.
    /// </summary>
    public const string LaserChargePath = "Audio/trap_laser_charge";
    public const string LaserFirePath = "Audio/trap_laser_fire";
    public const string JumpPadPath = "Audio/trap_jump_pad";
    public const string SpikeHitPath = "Audio/trap_spike_hit";

    public static void Register()
    {
        Resources.Register<AudioClip>(LaserChargePath, () => LaserCharge());
        Resources.Register<AudioClip>(LaserFirePath, () => LaserFire());
        Resources.Register<AudioClip>(JumpPadPath, () => JumpPad());
        Resources.Register<AudioClip>(SpikeHitPath, () => SpikeHit());
    }

    /// <summary>The half second before a laser fires: a whine rising fast, trembling as it climbs.</summary>
    public static AudioClip LaserCharge()
    {
        // Both voices rise eightfold, or three octaves, in the same 0.5 s, so the square stays
        // exactly an octave under the sine. The gate of 0.48 s plus 0.05 s of release ends at 0.53
        // s, just inside the buffer.
        return new SynthBuffer(0.55f)
            .Add(new SynthVoice { Wave = SynthWaveform.Sine, Frequency = 220, FrequencyEnd = 1760, SweepSeconds = 0.5f, Gate = 0.48f, Envelope = new(0.05f, 0.1f, 0.8f, 0.05f), VibratoDepth = 0.5f, VibratoRate = 30, Volume = 0.5f })
            .Add(new SynthVoice { Wave = SynthWaveform.Square, Duty = 0.2f, Frequency = 110, FrequencyEnd = 880, SweepSeconds = 0.5f, Gate = 0.48f, Envelope = new(0.1f, 0.1f, 0.6f, 0.05f), Volume = 0.18f })
            .LowPass(5000)
            .ToClip("trap_laser_charge", SfxPreset.Peak * 0.6f);
    }

    /// <summary>The beam: a crack, then a hard buzzing hum that fades.</summary>
    public static AudioClip LaserFire()
    {
        // The crack is filtered in its own buffer because a high-pass at 1800 Hz on the full mix
        // would strip out the 95 Hz hum.
        var crack = new SynthBuffer(0.06f)
            .Add(new SynthVoice { Wave = SynthWaveform.Noise, Gate = 0.015f, Envelope = SynthEnvelope.Pluck(0.04f), Seed = 9 })
            .HighPass(1800);
        // The square hums an octave above the saw. Distortion comes after the low-pass so that it
        // adds fresh harmonics to the darkened hum; the other way round, the filter would take
        // many of them away.
        return new SynthBuffer(0.7f)
            .Add(crack, 0, 0.9f)
            .Add(new SynthVoice { Wave = SynthWaveform.Saw, Frequency = 95, Gate = 0.55f, Envelope = new(0.005f, 0.1f, 0.7f, 0.12f), VibratoDepth = 0.2f, VibratoRate = 50, Detune = 20, Volume = 0.45f })
            .Add(new SynthVoice { Wave = SynthWaveform.Square, Duty = 0.4f, Frequency = 190, Gate = 0.5f, Envelope = new(0.005f, 0.1f, 0.5f, 0.12f), Volume = 0.2f })
            .LowPass(3200, 900, 1.2f)
            .Distort(1.4f)
            .ToClip("trap_laser_fire", SfxPreset.Peak * 0.65f);
    }

    /// <summary>A jump pad throwing: a springy boing that bends upwards.</summary>
    public static AudioClip JumpPad()
    {
        // The sine bends up two octaves, from 180 to 720 Hz, while the triangle starts an octave
        // above it and dies sooner, which gives the spring its bright start.
        return new SynthBuffer(0.4f)
            .Add(new SynthVoice { Wave = SynthWaveform.Sine, Frequency = 180, FrequencyEnd = 720, SweepSeconds = 0.25f, Gate = 0.28f, Envelope = new(0.002f, 0.08f, 0.6f, 0.1f), VibratoDepth = 0.8f, VibratoRate = 18, Volume = 0.7f })
            .Add(new SynthVoice { Wave = SynthWaveform.Triangle, Frequency = 360, FrequencyEnd = 1100, SweepSeconds = 0.2f, Gate = 0.15f, Envelope = SynthEnvelope.Pluck(0.15f), Volume = 0.35f })
            .LowPass(6000)
            .ToClip("trap_jump_pad", SfxPreset.Peak * 0.7f);
    }

    /// <summary>Blades biting: a short metallic clang over a thud.</summary>
    public static AudioClip SpikeHit()
    {
        // All three layers start together so they read as one blow: the square is the clang,
        // falling from 1320 to 990 Hz, the sine the thud and the noise the scrape of contact.
        return new SynthBuffer(0.3f)
            .Add(new SynthVoice { Wave = SynthWaveform.Square, Duty = 0.15f, Frequency = 1320, FrequencyEnd = 990, SweepSeconds = 0.1f, Gate = 0.02f, Envelope = SynthEnvelope.Pluck(0.18f), Volume = 0.35f })
            .Add(new SynthVoice { Wave = SynthWaveform.Sine, Frequency = 150, FrequencyEnd = 60, SweepSeconds = 0.08f, Gate = 0.03f, Envelope = SynthEnvelope.Pluck(0.1f), Volume = 0.8f })
            .Add(new SynthVoice { Wave = SynthWaveform.Noise, Gate = 0.01f, Envelope = SynthEnvelope.Pluck(0.03f), Seed = 4, Volume = 0.3f })
            .LowPass(7000)
            .ToClip("trap_spike_hit", SfxPreset.Peak * 0.7f);
    }
}
