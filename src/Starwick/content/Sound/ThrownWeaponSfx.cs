using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// The sounds of the thrown and lobbed weapons, synthesised like the rest (<see cref="SfxPreset"/>): the energy
/// launcher's throw and pop, and the two blasts that carry their own sound.
/// </summary>
public static class ThrownWeaponSfx
{
    /// <summary>A charged throw: a thump that swoops up and settles, a buzzing overtone and a puff of air.</summary>
    public static AudioClip EnergyGun(int seed = 0)
    {
        var air = new SynthBuffer(0.25f)
            .Add(new SynthVoice { Wave = SynthWaveform.Noise, Gate = 0.05f, Envelope = new(0.003f, 0.08f, 0.1f, 0.06f), Seed = seed + 3 })
            .BandPass(1800, 700, 1.2f);
        return new SynthBuffer(0.34f)
            .Add(air, 0, 0.45f)
            .Add(new SynthVoice { Wave = SynthWaveform.Sine, Frequency = 170, FrequencyEnd = 540, SweepSeconds = 0.07f, Gate = 0.1f, Envelope = new(0.002f, 0.09f, 0.35f, 0.1f), Volume = 0.9f })
            .Add(new SynthVoice { Wave = SynthWaveform.Square, Duty = 0.22f, DutyEnd = 0.45f, Frequency = 340, FrequencyEnd = 1080, SweepSeconds = 0.07f, Gate = 0.06f, Envelope = new(0.002f, 0.06f, 0.2f, 0.06f), VibratoDepth = 0.4f, VibratoRate = 30, Volume = 0.22f })
            .LowPass(5200, 1800, 0.9f)
            .Echo(0.045f, 0.2f, 0.18f)
            .ToClip("energygun", SfxPreset.Peak * 0.85f);
    }

    /// <summary>A plump energy pop: a falling bubble over a soft crackle.</summary>
    public static AudioClip EnergyGunHit(int seed = 0)
    {
        var crackle = new SynthBuffer(0.2f)
            .Add(new SynthVoice { Wave = SynthWaveform.Noise, Frequency = 5200, Gate = 0.03f, Envelope = new(0.001f, 0.1f, 0f, 0.05f), Seed = seed + 8 })
            .BandPass(2600, 900, 1.1f);
        return new SynthBuffer(0.3f)
            .Add(crackle, 0.005f, 0.7f)
            .Add(new SynthVoice { Wave = SynthWaveform.Sine, Frequency = 720, FrequencyEnd = 110, SweepSeconds = 0.12f, Gate = 0.05f, Envelope = SynthEnvelope.Pluck(0.16f), Volume = 1f })
            .Add(new SynthVoice { Wave = SynthWaveform.Triangle, Frequency = 1440, FrequencyEnd = 300, SweepSeconds = 0.08f, Gate = 0.03f, Envelope = SynthEnvelope.Pluck(0.08f), Volume = 0.3f })
            .Bitcrush(10, 1)
            .ToClip("energygun_hit", SfxPreset.Peak * 0.8f);
    }

    /// <summary>A fire blast: a roaring whoosh that darkens, a deep thump and the crackle of flames.</summary>
    public static AudioClip FireBlast(int seed = 0)
    {
        var roar = new SynthBuffer(0.9f)
            .Add(new SynthVoice { Wave = SynthWaveform.PinkNoise, Gate = 0.25f, Envelope = new(0.01f, 0.45f, 0.15f, 0.25f), Seed = seed + 14 })
            .LowPass(6500, 260, 0.9f);
        var crackle = new SynthBuffer(0.7f)
            .Add(new SynthVoice { Wave = SynthWaveform.Noise, Frequency = 900, Gate = 0.35f, Envelope = new(0.02f, 0.3f, 0.3f, 0.2f), Seed = seed + 15 })
            .HighPass(1400)
            .Bitcrush(6, 3);
        return new SynthBuffer(0.95f)
            .Add(roar, 0, 1.2f)
            .Add(crackle, 0.04f, 0.25f)
            .Add(new SynthVoice { Wave = SynthWaveform.Sine, Frequency = 80, FrequencyEnd = 34, SweepSeconds = 0.3f, Gate = 0.08f, Envelope = new(0.002f, 0.35f, 0f, 0.15f), Volume = 0.9f })
            .Distort(1.5f)
            .Echo(0.09f, 0.25f, 0.2f)
            .ToClip("fireblast", SfxPreset.Peak * 0.85f);
    }

    /// <summary>A crystal burst: a short bang, then shards of glass ringing high and scattering.</summary>
    public static AudioClip CrystalBlast(int seed = 0)
    {
        var bang = new SynthBuffer(0.4f)
            .Add(new SynthVoice { Wave = SynthWaveform.Noise, Gate = 0.04f, Envelope = new(0.001f, 0.2f, 0f, 0.08f), Seed = seed + 21 })
            .LowPass(4200, 600, 0.8f);
        var glass = new SynthBuffer(0.8f);
        float[] partials = [2093f, 2794f, 3322f, 3951f, 4699f];
        for (int i = 0; i < partials.Length; i++)
            glass.Add(new SynthVoice { Wave = SynthWaveform.Sine, Frequency = partials[i], Gate = 0.01f, Envelope = SynthEnvelope.Pluck(0.35f - i * 0.04f), VibratoDepth = 0.3f, VibratoRate = 11 + i * 3, Volume = 0.35f }, 0.02f + i * 0.025f);
        return new SynthBuffer(0.85f)
            .Add(bang, 0, 1f)
            .Add(new SynthVoice { Wave = SynthWaveform.Sine, Frequency = 140, FrequencyEnd = 45, SweepSeconds = 0.18f, Gate = 0.05f, Envelope = new(0.002f, 0.2f, 0f, 0.1f), Volume = 0.8f })
            .Add(glass, 0, 0.7f)
            .Echo(0.07f, 0.3f, 0.25f)
            .ToClip("crystalblast", SfxPreset.Peak * 0.85f);
    }
}
