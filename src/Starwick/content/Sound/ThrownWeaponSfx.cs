using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// The sounds the thrown and lobbed weapons' blasts carry, synthesised like the rest (<see cref="SfxPreset"/>); their
/// throws and hits are the paths the weapons name ("Audio/energygun", "Audio/missile", "Audio/alienshoot").
/// </summary>
public static class ThrownWeaponSfx
{
    public static void Register()
    {
        Resources.Register<AudioClip>(ThrownWeaponTemplates.FireBlastSoundPath, () => FireBlast());
        Resources.Register<AudioClip>(ThrownWeaponTemplates.CrystalBlastSoundPath, () => CrystalBlast());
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
