/*
 * Synthesises the enemy rifle, the enemy missile and the thrown orb, and some of their hits. Each
 * method is independent and returns a new clip; SoundLibrary registers them with the default seed.
 * The usual pattern is to filter a noise layer in a buffer of its own, lay it into a second buffer
 * with the pitched voices, then treat the mix as a whole. The seed affects only the noise, so
 * another seed varies the texture and leaves pitch and timing alone.
 */
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>The weapons' sounds, synthesised like the rest (<see cref="SfxPreset"/>): shots, launches and their hits.</summary>
public static class WeaponSfx
{
    /// <summary>An enemy's energy rifle: a buzzing, falling zap with a crack at its start.</summary>
    public static AudioClip AlienShoot(int seed = 0)
    {
        // Filtered apart from the zap, whose pitch falls to 210 Hz and would mostly vanish under
        // this high-pass.
        var crack = new SynthBuffer(0.05f)
            .Add(new SynthVoice { Wave = SynthWaveform.Noise, Gate = 0.01f, Envelope = SynthEnvelope.Pluck(0.03f), Seed = seed + 2 })
            .HighPass(2500);
        // The saw starts an octave below the square, at 490 against 980 Hz. The voices are over by
        // 0.16 s, and the rest of the 0.28 s is room for the echo.
        return new SynthBuffer(0.28f)
            .Add(crack, 0, 0.7f)
            .Add(new SynthVoice { Wave = SynthWaveform.Square, Duty = 0.3f, DutyEnd = 0.12f, Frequency = 980, FrequencyEnd = 210, SweepSeconds = 0.16f, Gate = 0.09f, Envelope = new(0.001f, 0.07f, 0.35f, 0.07f), VibratoDepth = 0.6f, VibratoRate = 38, Volume = 0.55f })
            .Add(new SynthVoice { Wave = SynthWaveform.Saw, Frequency = 490, FrequencyEnd = 140, SweepSeconds = 0.15f, Gate = 0.07f, Envelope = new(0.001f, 0.06f, 0.2f, 0.06f), Detune = 18, Volume = 0.35f })
            .LowPass(7000, 1500, 1.1f)
            .Echo(0.035f, 0.2f, 0.2f)
            .ToClip("alienshoot", SfxPreset.Peak * 0.9f);
    }

    /// <summary>An energy bolt striking: a sizzle over a dull knock.</summary>
    public static AudioClip AlienShootHit(int seed = 0)
    {
        // The band falls from 4200 to 1200 Hz, so the sizzle dulls as it fades.
        var sizzle = new SynthBuffer(0.2f)
            .Add(new SynthVoice { Wave = SynthWaveform.Noise, Gate = 0.04f, Envelope = new(0.001f, 0.12f, 0f, 0.04f), Seed = seed + 5 })
            .BandPass(4200, 1200, 1.3f);
        // Bitcrushing comes last so that sizzle and knock get the same rough grain.
        return new SynthBuffer(0.25f)
            .Add(sizzle, 0, 0.8f)
            .Add(new SynthVoice { Wave = SynthWaveform.Sine, Frequency = 210, FrequencyEnd = 70, SweepSeconds = 0.08f, Gate = 0.03f, Envelope = SynthEnvelope.Pluck(0.09f), Volume = 0.9f })
            .Bitcrush(8, 2)
            .ToClip("alienshoot_hit", SfxPreset.Peak * 0.8f);
    }

    /// <summary>A missile leaving its rack: a click, then a rising rocket hiss over a motor drone.</summary>
    public static AudioClip AlienMissile(int seed = 0)
    {
        // Here the band rises, from 700 to 3200 Hz, which makes the rocket seem to gather speed.
        var hiss = new SynthBuffer(0.6f)
            .Add(new SynthVoice { Wave = SynthWaveform.PinkNoise, Gate = 0.4f, Envelope = new(0.03f, 0.15f, 0.6f, 0.15f), Seed = seed })
            .BandPass(700, 3200, 1.1f);
        // The hiss enters at 0.02 s so the short click is heard ahead of it. The hiss itself ends
        // at about 0.57 s, before the 0.65 s buffer runs out.
        return new SynthBuffer(0.65f)
            .Add(new SynthVoice { Wave = SynthWaveform.Square, Duty = 0.5f, Frequency = 1400, Gate = 0.008f, Envelope = SynthEnvelope.Pluck(0.02f), Volume = 0.4f })
            .Add(hiss, 0.02f, 1.1f)
            .Add(new SynthVoice { Wave = SynthWaveform.Saw, Frequency = 85, FrequencyEnd = 160, SweepSeconds = 0.45f, Gate = 0.4f, Envelope = new(0.04f, 0.1f, 0.7f, 0.12f), VibratoDepth = 0.5f, VibratoRate = 24, Volume = 0.3f })
            .LowPass(6000)
            .Echo(0.08f, 0.25f, 0.2f)
            .ToClip("alienmissile", SfxPreset.Peak * 0.85f);
    }

    /// <summary>A missile's blast: a smaller explosion.</summary>
    public static AudioClip AlienMissileHit(int seed = 0) => SfxPreset.Explosion(seed + 21, 0.6f);

    /// <summary>The orb thrown: a bright warbling whoop that rises and swirls away.</summary>
    public static AudioClip OrbThrow(int seed = 0)
    {
        // The noise band climbs along with the orb's pitch, so the air seems to move with it.
        var air = new SynthBuffer(0.35f)
            .Add(new SynthVoice { Wave = SynthWaveform.Noise, Gate = 0.18f, Envelope = new(0.02f, 0.1f, 0.3f, 0.1f), Seed = seed + 9 })
            .BandPass(1200, 4000, 2f);
        // The triangle runs about one and a half times the sine's frequency, 630 against 420 Hz at
        // the start and 1870 against 1250 Hz at the end, so the two rise as a parallel fifth. The
        // sine ends at 0.33 s, leaving 0.12 s for the echo.
        return new SynthBuffer(0.45f)
            .Add(air, 0, 0.5f)
            .Add(new SynthVoice { Wave = SynthWaveform.Sine, Frequency = 420, FrequencyEnd = 1250, SweepSeconds = 0.2f, Gate = 0.18f, Envelope = new(0.005f, 0.08f, 0.5f, 0.15f), VibratoDepth = 1.2f, VibratoRate = 17, Volume = 0.7f })
            .Add(new SynthVoice { Wave = SynthWaveform.Triangle, Frequency = 630, FrequencyEnd = 1870, SweepSeconds = 0.2f, Gate = 0.14f, Envelope = new(0.005f, 0.06f, 0.4f, 0.12f), Detune = 9, Volume = 0.35f })
            .LowPass(8000)
            .Echo(0.06f, 0.3f, 0.25f)
            .ToClip("missile", SfxPreset.Peak * 0.8f);
    }
}
