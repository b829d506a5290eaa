using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// The characters' weapon sounds, each its own voice: the rifle's dry snap, the sniper's heavy report with its
/// long echo, the energy gun's rising charge and zap, and the hits each leaves.
/// </summary>
public static class PlayerWeaponSfx
{
    public static void Register()
    {
        Resources.Register<AudioClip>("Audio/rifle", () => Rifle());
        Resources.Register<AudioClip>("Audio/rifle_hit", () => RifleHit());
        Resources.Register<AudioClip>("Audio/sniper", () => Sniper());
        Resources.Register<AudioClip>("Audio/sniper_hit", () => SniperHit());
        Resources.Register<AudioClip>("Audio/energygun", () => EnergyGun());
        Resources.Register<AudioClip>("Audio/energygun_hit", () => EnergyGunHit());
    }

    /// <summary>A short, dry snap: a bright noise crack over a quick low thump, over in a tenth of a second.</summary>
    public static AudioClip Rifle(int seed = 0)
    {
        var crack = new SynthBuffer(0.09f)
            .Add(new SynthVoice { Wave = SynthWaveform.Noise, Gate = 0.015f, Envelope = SynthEnvelope.Pluck(0.05f), Seed = seed + 31 })
            .BandPass(2600, 1400, 0.9f);
        return new SynthBuffer(0.12f)
            .Add(crack, 0, 1f)
            .Add(new SynthVoice { Wave = SynthWaveform.Square, Duty = 0.25f, Frequency = 320, FrequencyEnd = 90, SweepSeconds = 0.05f, Gate = 0.02f, Envelope = SynthEnvelope.Pluck(0.05f), Volume = 0.55f })
            .LowPass(9000)
            .ToClip("rifle", SfxPreset.Peak * 0.75f);
    }

    /// <summary>A small, bright tick of a bullet striking.</summary>
    public static AudioClip RifleHit(int seed = 0)
    {
        var tick = new SynthBuffer(0.08f)
            .Add(new SynthVoice { Wave = SynthWaveform.Noise, Gate = 0.01f, Envelope = SynthEnvelope.Pluck(0.04f), Seed = seed + 37 })
            .HighPass(3000);
        return new SynthBuffer(0.1f)
            .Add(tick, 0, 0.8f)
            .Add(new SynthVoice { Wave = SynthWaveform.Triangle, Frequency = 1800, FrequencyEnd = 900, SweepSeconds = 0.03f, Gate = 0.01f, Envelope = SynthEnvelope.Pluck(0.04f), Volume = 0.4f })
            .ToClip("rifle_hit", SfxPreset.Peak * 0.6f);
    }

    /// <summary>A heavy report: a deep boom under a sharp crack, rolling away in a long, fading echo.</summary>
    public static AudioClip Sniper(int seed = 0)
    {
        var crack = new SynthBuffer(0.2f)
            .Add(new SynthVoice { Wave = SynthWaveform.Noise, Gate = 0.03f, Envelope = SynthEnvelope.Pluck(0.12f), Seed = seed + 41 })
            .LowPass(6000, 900, 0.8f);
        var boom = new SynthBuffer(0.4f)
            .Add(new SynthVoice { Wave = SynthWaveform.Sine, Frequency = 140, FrequencyEnd = 38, SweepSeconds = 0.25f, Gate = 0.08f, Envelope = SynthEnvelope.Pluck(0.3f), Volume = 1f })
            .Add(new SynthVoice { Wave = SynthWaveform.PinkNoise, Gate = 0.1f, Envelope = SynthEnvelope.Pluck(0.3f), Seed = seed + 43, Volume = 0.6f })
            .LowPass(900);
        return new SynthBuffer(0.9f)
            .Add(boom, 0, 1f)
            .Add(crack, 0, 0.9f)
            .Echo(0.16f, 0.42f, 0.4f)
            .Fade(0f, 0.2f)
            .ToClip("sniper", SfxPreset.Peak);
    }

    /// <summary>A ringing metallic ping: the slug passing through armour.</summary>
    public static AudioClip SniperHit(int seed = 0)
    {
        var knock = new SynthBuffer(0.1f)
            .Add(new SynthVoice { Wave = SynthWaveform.Noise, Gate = 0.01f, Envelope = SynthEnvelope.Pluck(0.05f), Seed = seed + 47 })
            .BandPass(1800, 0, 1.2f);
        return new SynthBuffer(0.35f)
            .Add(knock, 0, 0.7f)
            .Add(new SynthVoice { Wave = SynthWaveform.Triangle, Frequency = 2350, Gate = 0.02f, Envelope = SynthEnvelope.Pluck(0.25f), VibratoDepth = 0.3f, VibratoRate = 30, Volume = 0.5f })
            .Add(new SynthVoice { Wave = SynthWaveform.Sine, Frequency = 3520, Gate = 0.02f, Envelope = SynthEnvelope.Pluck(0.18f), Volume = 0.3f })
            .ToClip("sniper_hit", SfxPreset.Peak * 0.7f);
    }

    /// <summary>A rising electric charge released in a wide, buzzing zap.</summary>
    public static AudioClip EnergyGun(int seed = 0)
    {
        var fizz = new SynthBuffer(0.3f)
            .Add(new SynthVoice { Wave = SynthWaveform.Noise, Gate = 0.12f, Envelope = new(0.02f, 0.1f, 0.3f, 0.08f), Seed = seed + 53 })
            .BandPass(3000, 6000, 2f);
        return new SynthBuffer(0.38f)
            .Add(new SynthVoice { Wave = SynthWaveform.Saw, Frequency = 180, FrequencyEnd = 720, SweepSeconds = 0.07f, Gate = 0.07f, Envelope = new(0.005f, 0.04f, 0.8f, 0.03f), Detune = 12, Volume = 0.45f })
            .Add(new SynthVoice { Wave = SynthWaveform.Square, Duty = 0.2f, Frequency = 880, FrequencyEnd = 260, SweepSeconds = 0.2f, Gate = 0.12f, Envelope = new(0.001f, 0.12f, 0.3f, 0.1f), VibratoDepth = 1.5f, VibratoRate = 55, Volume = 0.5f }, 0.06f)
            .Add(fizz, 0.06f, 0.6f)
            .LowPass(8000, 2500, 1f)
            .Echo(0.045f, 0.25f, 0.2f)
            .ToClip("energygun", SfxPreset.Peak * 0.85f);
    }

    /// <summary>An electric burst: a crackling sizzle over a soft, low pop.</summary>
    public static AudioClip EnergyGunHit(int seed = 0)
    {
        var crackle = new SynthBuffer(0.3f)
            .Add(new SynthVoice { Wave = SynthWaveform.Noise, Frequency = 2400, Gate = 0.12f, Envelope = new(0.001f, 0.15f, 0.1f, 0.1f), Seed = seed + 59 })
            .HighPass(1200);
        return new SynthBuffer(0.32f)
            .Add(crackle, 0, 0.8f)
            .Add(new SynthVoice { Wave = SynthWaveform.Sine, Frequency = 260, FrequencyEnd = 60, SweepSeconds = 0.12f, Gate = 0.04f, Envelope = SynthEnvelope.Pluck(0.14f), Volume = 0.9f })
            .Bitcrush(7, 2)
            .ToClip("energygun_hit", SfxPreset.Peak * 0.8f);
    }
}
