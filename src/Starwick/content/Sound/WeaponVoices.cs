using Starwick.Platform;
using Starwick.Weapons;

namespace Starwick.Content;

/// <summary>
/// The characters' weapons' own voices: a layer played with the fire sound and one with the hit sound (the weapon
/// table's <see cref="WeaponStats.FireAccent"/> and <see cref="WeaponStats.HitAccent"/>). Several weapons share their
/// fire and hit sounds by path; over that shared sound each one's voice carries its character, played louder than it.
/// </summary>
public static class WeaponVoices
{
    public const string Folder = "Audio/Voices/";

    /// <summary>
    /// Each voice's peak: played at twice the volume of its shared sound (a fire sound at 0.5, the voice at 1), the
    /// two together stay within full scale.
    /// </summary>
    const float Level = SfxPreset.Peak * 0.75f;

    /// <summary>Each voice's name with its fire and hit layers; its paths are <see cref="Folder"/> + name (+ "_hit").</summary>
    static readonly (string name, Func<AudioClip> fire, Func<AudioClip> hit)[] Voices =
    [
        ("missiles", Missiles, MissilesHit),
        ("shotgun", Shotgun, ShotgunHit),
        ("ghost", Ghost, GhostHit),
        ("brick", Brick, BrickHit),
        ("flame", Flame, FlameHit),
        ("bomb", Bomb, BombHit),
        ("chainbolt", ChainBolt, ChainBoltHit),
        ("razor", Razor, RazorHit),
        ("pumpkin", Pumpkin, PumpkinHit),
        ("disc", Disc, DiscHit),
    ];

    public static string FirePath(string voice) => Folder + voice;
    public static string HitPath(string voice) => Folder + voice + "_hit";

    public static void Register()
    {
        foreach (var (name, fire, hit) in Voices)
        {
            Resources.Register<AudioClip>(FirePath(name), fire);
            Resources.Register<AudioClip>(HitPath(name), hit);
        }
    }

    /// <summary>What one hears when the weapon of the row fires: its fire sound and its voice, together from their start.</summary>
    public static float[] FireOf(WeaponStats row) => Heard(row.FireSound, row.FireAccent);

    /// <summary>What one hears when the row's shot hits: its hit sound and its voice's hit layer.</summary>
    public static float[] HitOf(WeaponStats row) => Heard(row.HitSound, row.HitAccent);

    static float[] Heard(string sound, string accent)
    {
        var layers = new List<(AudioClip, float)>();
        foreach (var (path, gain) in new[] { (sound, 1f), (accent, WeaponStats.AccentLead) })
            if (path.Length > 0 && Resources.Load<AudioClip>(path) is { } clip) layers.Add((clip, gain));
        return SoundPrint.Mix([.. layers]);
    }

    /// <summary>A rocket leaving its rack: a hard thump and click, then a hiss of exhaust that trails away over a drone.</summary>
    public static AudioClip Missiles()
    {
        var exhaust = new SynthBuffer(0.6f)
            .Add(new SynthVoice { Wave = SynthWaveform.PinkNoise, Gate = 0.35f, Envelope = new(0.01f, 0.2f, 0.5f, 0.2f), Seed = 61 })
            .BandPass(2400, 700, 1.4f);
        return new SynthBuffer(0.65f)
            .Add(new SynthVoice { Wave = SynthWaveform.Sine, Frequency = 95, FrequencyEnd = 38, SweepSeconds = 0.12f, Gate = 0.05f, Envelope = SynthEnvelope.Pluck(0.16f), Volume = 1f })
            .Add(new SynthVoice { Wave = SynthWaveform.Square, Frequency = 2100, Gate = 0.006f, Envelope = SynthEnvelope.Pluck(0.015f), Volume = 0.5f })
            .Add(exhaust, 0.02f, 1.3f)
            .Add(new SynthVoice { Wave = SynthWaveform.Saw, Frequency = 62, FrequencyEnd = 48, Gate = 0.4f, Envelope = new(0.03f, 0.1f, 0.6f, 0.15f), VibratoDepth = 0.4f, VibratoRate = 30, Volume = 0.35f })
            .LowPass(7000)
            .ToClip("voice_missiles", Level);
    }

    /// <summary>A sharp crack, then a second, smaller bang and shrapnel rattling away: the warhead going off in two.</summary>
    public static AudioClip MissilesHit()
    {
        var crack = Tick(0.15f, 0.01f, 0.06f, 62)
            .HighPass(2200);
        var bang = new SynthBuffer(0.4f)
            .Add(new SynthVoice { Wave = SynthWaveform.Noise, Gate = 0.03f, Envelope = new(0.001f, 0.2f, 0f, 0.08f), Seed = 64 })
            .LowPass(2600, 300, 0.9f)
            .Add(new SynthVoice { Wave = SynthWaveform.Sine, Frequency = 150, FrequencyEnd = 45, SweepSeconds = 0.15f, Gate = 0.04f, Envelope = SynthEnvelope.Pluck(0.2f), Volume = 0.9f });
        var s = new SynthBuffer(0.75f)
            .Add(crack, 0, 1f)
            .Add(bang, 0.2f, 1.1f);
        float[] at = [0.05f, 0.1f, 0.14f, 0.3f, 0.38f, 0.45f, 0.55f];
        for (int i = 0; i < at.Length; i++)
        {
            var tick = new SynthBuffer(0.05f)
                .Add(new SynthVoice { Wave = SynthWaveform.Noise, Gate = 0.004f, Envelope = SynthEnvelope.Pluck(0.025f), Seed = 65 + i })
                .BandPass(3200 + 600 * (i % 3), 0, 2.5f);
            s.Add(tick, at[i], 0.9f - i * 0.08f);
        }
        return s.Distort(1.4f).ToClip("voice_missiles_hit", Level);
    }

    /// <summary>A deep blast with a ragged edge, then the pump's double clack.</summary>
    public static AudioClip Shotgun()
    {
        var blast = new SynthBuffer(0.35f)
            .Add(new SynthVoice { Wave = SynthWaveform.Noise, Gate = 0.03f, Envelope = new(0.001f, 0.18f, 0f, 0.06f), Seed = 71 })
            .LowPass(3200, 180, 0.9f);
        var clack = Tick(0.05f, 0.005f, 0.025f, 72)
            .BandPass(2400, 0, 2f);
        return new SynthBuffer(0.5f)
            .Add(blast, 0, 1.2f)
            .Add(new SynthVoice { Wave = SynthWaveform.Sine, Frequency = 120, FrequencyEnd = 38, SweepSeconds = 0.18f, Gate = 0.06f, Envelope = SynthEnvelope.Pluck(0.22f), Volume = 1f })
            .Distort(2.4f)
            .Add(clack, 0.3f, 0.9f)
            .Add(clack, 0.38f, 1f)
            .ToClip("voice_shotgun", Level);
    }

    /// <summary>A heavy, low thud of a slug striking.</summary>
    public static AudioClip ShotgunHit()
    {
        var thud = Tick(0.25f, 0.02f, 0.1f, 73)
            .LowPass(600, 200, 1f);
        return new SynthBuffer(0.3f)
            .Add(thud, 0, 1f)
            .Add(new SynthVoice { Wave = SynthWaveform.Sine, Frequency = 95, FrequencyEnd = 42, SweepSeconds = 0.12f, Gate = 0.04f, Envelope = SynthEnvelope.Pluck(0.18f), Volume = 1f })
            .Distort(1.6f)
            .ToClip("voice_shotgun_hit", Level);
    }

    /// <summary>A hollow, wavering wail that drifts down and breathes out.</summary>
    public static AudioClip Ghost()
    {
        var breath = new SynthBuffer(0.8f)
            .Add(new SynthVoice { Wave = SynthWaveform.PinkNoise, Gate = 0.4f, Envelope = new(0.1f, 0.2f, 0.5f, 0.25f), Seed = 81 })
            .BandPass(900, 500, 2f);
        var wail = new SynthVoice { Wave = SynthWaveform.Sine, Frequency = 560, FrequencyEnd = 370, SweepSeconds = 0.55f, Gate = 0.45f, Envelope = new(0.07f, 0.15f, 0.7f, 0.25f), VibratoDepth = 1.2f, VibratoRate = 6f, Volume = 0.8f };
        return new SynthBuffer(0.85f)
            .Add(wail)
            .Add(wail with { Wave = SynthWaveform.Triangle, Frequency = 840, FrequencyEnd = 555, Detune = 14, Volume = 0.35f })
            .Add(breath, 0, 0.5f)
            .Echo(0.13f, 0.35f, 0.3f)
            .ToClip("voice_ghost", Level);
    }

    /// <summary>A moan that sinks away as the ghost strikes.</summary>
    public static AudioClip GhostHit() =>
        new SynthBuffer(0.5f)
            .Add(new SynthVoice { Wave = SynthWaveform.Sine, Frequency = 420, FrequencyEnd = 190, SweepSeconds = 0.3f, Gate = 0.2f, Envelope = new(0.02f, 0.15f, 0.5f, 0.18f), VibratoDepth = 0.9f, VibratoRate = 7f, Volume = 0.9f })
            .Add(new SynthVoice { Wave = SynthWaveform.Triangle, Frequency = 630, FrequencyEnd = 285, SweepSeconds = 0.3f, Gate = 0.16f, Envelope = new(0.02f, 0.12f, 0.4f, 0.15f), Detune = 10, Volume = 0.35f })
            .Echo(0.09f, 0.3f, 0.3f)
            .ToClip("voice_ghost_hit", Level);

    /// <summary>A heavy throw's whump, then the ratcheting creak and groan of roots pushing up.</summary>
    public static AudioClip Brick()
    {
        var whump = new SynthBuffer(0.2f)
            .Add(new SynthVoice { Wave = SynthWaveform.Noise, Gate = 0.05f, Envelope = new(0.01f, 0.1f, 0f, 0.04f), Seed = 91 })
            .LowPass(700, 250, 1f);
        var creak = new SynthBuffer(0.5f)
            .Add(new SynthVoice { Wave = SynthWaveform.Square, Duty = 0.12f, Frequency = 90, FrequencyEnd = 200, SweepSeconds = 0.35f, Gate = 0.34f, Envelope = new(0.02f, 0.1f, 0.8f, 0.08f), VibratoDepth = 2f, VibratoRate = 18f, Volume = 0.8f })
            .Add(new SynthVoice { Wave = SynthWaveform.Saw, Frequency = 140, FrequencyEnd = 105, SweepSeconds = 0.35f, Gate = 0.3f, Envelope = new(0.05f, 0.1f, 0.6f, 0.1f), VibratoDepth = 0.5f, VibratoRate = 7f, Volume = 0.5f })
            .BandPass(450, 850, 1.6f);
        return new SynthBuffer(0.55f)
            .Add(whump, 0, 0.8f)
            .Add(new SynthVoice { Wave = SynthWaveform.Sine, Frequency = 75, FrequencyEnd = 50, Gate = 0.06f, Envelope = SynthEnvelope.Pluck(0.12f), Volume = 0.6f })
            .Add(creak, 0.05f, 1.6f)
            .ToClip("voice_brick", Level);
    }

    /// <summary>A wooden crack, struck twice.</summary>
    public static AudioClip BrickHit()
    {
        var crack = Tick(0.1f, 0.006f, 0.04f, 93)
            .BandPass(1100, 0, 1.6f);
        var knock = new SynthVoice { Wave = SynthWaveform.Triangle, Frequency = 330, FrequencyEnd = 280, Gate = 0.01f, Envelope = SynthEnvelope.Pluck(0.07f), Volume = 0.7f };
        return new SynthBuffer(0.25f)
            .Add(crack, 0, 1f)
            .Add(knock)
            .Add(crack, 0.06f, 0.6f)
            .Add(knock with { Frequency = 250, FrequencyEnd = 220, Volume = 0.45f }, 0.06f)
            .ToClip("voice_brick_hit", Level);
    }

    /// <summary>A gush of fire: a breathy roar that swells and falls, with crackles and a low rumble under it.</summary>
    public static AudioClip Flame() =>
        Fire(0.75f, new(0.06f, 0.15f, 0.7f, 0.25f), 0.32f, 1000, 2600, 0.35f, 101)
            .Add(new SynthVoice { Wave = SynthWaveform.Saw, Frequency = 55, Gate = 0.35f, Envelope = new(0.05f, 0.1f, 0.6f, 0.2f), VibratoDepth = 1f, VibratoRate = 9f, Volume = 0.3f })
            .LowPass(6000)
            .ToClip("voice_flame", Level);

    /// <summary>Fire catching on the target: a roar that swells for a moment and dies slowly over a sizzle and crackle.</summary>
    public static AudioClip FlameHit() =>
        Fire(1.3f, new(0.25f, 0.2f, 0.7f, 0.5f), 0.6f, 600, 2200, 0.5f, 103).ToClip("voice_flame_hit", Level);

    /// <summary>A click of white noise, <paramref name="gate"/> long and dying over <paramref name="decay"/>, for a filter to shape.</summary>
    static SynthBuffer Tick(float seconds, float gate, float decay, int seed) =>
        new SynthBuffer(seconds).Add(new SynthVoice { Wave = SynthWaveform.Noise, Gate = gate, Envelope = SynthEnvelope.Pluck(decay), Seed = seed });

    /// <summary>
    /// Flames: pink noise through a band that opens from one pitch to another, held for a gate, with a crushed,
    /// high crackle over it at a share of its level.
    /// </summary>
    static SynthBuffer Fire(float seconds, SynthEnvelope envelope, float gate, float fromHz, float toHz, float crackle, int seed)
    {
        var roar = new SynthBuffer(seconds)
            .Add(new SynthVoice { Wave = SynthWaveform.PinkNoise, Gate = gate, Envelope = envelope, Seed = seed })
            .BandPass(fromHz, toHz, 1f);
        var sparks = new SynthBuffer(seconds)
            .Add(new SynthVoice { Wave = SynthWaveform.Noise, Frequency = 1000, Gate = gate, Envelope = new(0.05f, 0.2f, 0.5f, envelope.Release), Seed = seed + 1 })
            .HighPass(3000)
            .Bitcrush(5, 3);
        return new SynthBuffer(seconds)
            .Add(roar, 0, 1.25f)
            .Add(sparks, 0.04f, crackle);
    }

    /// <summary>A hollow mortar pop, then a crystal ringing as the bomb spins away.</summary>
    public static AudioClip Bomb()
    {
        var ring = new SynthBuffer(0.6f);
        float[] partials = [1568f, 2349f, 3136f];
        for (int i = 0; i < partials.Length; i++)
            ring.Add(new SynthVoice { Wave = SynthWaveform.Sine, Frequency = partials[i], Gate = 0.01f, Envelope = SynthEnvelope.Pluck(0.4f - 0.08f * i), VibratoDepth = 0.15f, VibratoRate = 9 + 2 * i, Volume = 0.45f }, 0.04f * i);
        return new SynthBuffer(0.65f)
            .Add(new SynthVoice { Wave = SynthWaveform.Sine, Frequency = 440, FrequencyEnd = 95, SweepSeconds = 0.06f, Gate = 0.03f, Envelope = SynthEnvelope.Pluck(0.1f), Volume = 1f })
            .Add(new SynthVoice { Wave = SynthWaveform.Noise, Gate = 0.008f, Envelope = SynthEnvelope.Pluck(0.03f), Volume = 0.4f, Seed = 111 })
            .Add(ring, 0.05f, 0.8f)
            .ToClip("voice_bomb", Level);
    }

    /// <summary>Glass tinkling down.</summary>
    public static AudioClip BombHit()
    {
        var s = new SynthBuffer(0.45f);
        float[] notes = [5274f, 4186f, 4699f, 3520f];
        for (int i = 0; i < notes.Length; i++)
            s.Add(new SynthVoice { Wave = SynthWaveform.Triangle, Frequency = notes[i], Gate = 0.005f, Envelope = SynthEnvelope.Pluck(0.12f), Volume = 0.6f }, 0.045f * i);
        return s.ToClip("voice_bomb_hit", Level);
    }

    /// <summary>A harsh electric buzz, crackling, cut off short.</summary>
    public static AudioClip ChainBolt()
    {
        var crackle = new SynthBuffer(0.35f)
            .Add(new SynthVoice { Wave = SynthWaveform.Noise, Frequency = 5000, Gate = 0.22f, Envelope = new(0.005f, 0.1f, 0.5f, 0.05f), Seed = 121 })
            .HighPass(2000);
        var buzz = new SynthVoice { Wave = SynthWaveform.Square, Duty = 0.3f, Frequency = 98, Gate = 0.24f, Envelope = new(0.003f, 0.05f, 0.8f, 0.04f), VibratoDepth = 0.6f, VibratoRate = 50f, Volume = 0.7f };
        return new SynthBuffer(0.4f)
            .Add(buzz)
            .Add(buzz with { Wave = SynthWaveform.Saw, Frequency = 147, Detune = 20, Volume = 0.45f })
            .Add(crackle, 0, 0.35f)
            .Bitcrush(5, 3)
            .LowPass(9000)
            .ToClip("voice_chainbolt", Level);
    }

    /// <summary>A zap falling fast, as a bolt strikes.</summary>
    public static AudioClip ChainBoltHit() =>
        new SynthBuffer(0.2f)
            .Add(new SynthVoice { Wave = SynthWaveform.Square, Duty = 0.2f, Frequency = 2400, FrequencyEnd = 260, SweepSeconds = 0.09f, Gate = 0.07f, Envelope = new(0.001f, 0.06f, 0.4f, 0.05f), Volume = 0.8f })
            .Bitcrush(4, 2)
            .ToClip("voice_chainbolt_hit", Level);

    /// <summary>A blade's swish through the air and a bright, ringing edge.</summary>
    public static AudioClip Razor()
    {
        var swish = new SynthBuffer(0.25f)
            .Add(new SynthVoice { Wave = SynthWaveform.Noise, Gate = 0.08f, Envelope = new(0.025f, 0.05f, 0.4f, 0.06f), Seed = 131 })
            .BandPass(7000, 1500, 2.2f);
        return new SynthBuffer(0.5f)
            .Add(swish, 0, 1.2f)
            .Add(new SynthVoice { Wave = SynthWaveform.Triangle, Frequency = 3700, Gate = 0.01f, Envelope = SynthEnvelope.Pluck(0.3f), VibratoDepth = 0.2f, VibratoRate = 21f, Volume = 0.45f }, 0.05f)
            .Add(new SynthVoice { Wave = SynthWaveform.Sine, Frequency = 5550, Gate = 0.01f, Envelope = SynthEnvelope.Pluck(0.22f), Volume = 0.3f }, 0.05f)
            .ToClip("voice_razor", Level);
    }

    /// <summary>A short slice: a swish cut off by a ring.</summary>
    public static AudioClip RazorHit()
    {
        var slice = Tick(0.12f, 0.03f, 0.05f, 133)
            .BandPass(4500, 2500, 2f);
        return new SynthBuffer(0.3f)
            .Add(slice, 0, 1f)
            .Add(new SynthVoice { Wave = SynthWaveform.Triangle, Frequency = 2900, FrequencyEnd = 2500, Gate = 0.01f, Envelope = SynthEnvelope.Pluck(0.16f), Volume = 0.5f }, 0.02f)
            .ToClip("voice_razor_hit", Level);
    }

    /// <summary>A hollow knock on a gourd and a springy boing.</summary>
    public static AudioClip Pumpkin()
    {
        var knock = Tick(0.12f, 0.008f, 0.06f, 141)
            .BandPass(380, 0, 3f);
        return new SynthBuffer(0.6f)
            .Add(knock, 0, 1.4f)
            .Add(new SynthVoice { Wave = SynthWaveform.Triangle, Frequency = 170, FrequencyEnd = 250, SweepSeconds = 0.3f, Gate = 0.3f, Envelope = new(0.005f, 0.25f, 0.3f, 0.15f), VibratoDepth = 3.5f, VibratoRate = 11f, Volume = 0.9f }, 0.03f)
            .LowPass(3000)
            .ToClip("voice_pumpkin", Level);
    }

    /// <summary>A hollow bonk and a splat, then a sagging boing as the pumpkin bursts.</summary>
    public static AudioClip PumpkinHit()
    {
        var bonk = Tick(0.12f, 0.008f, 0.05f, 143)
            .BandPass(420, 0, 3f);
        var splat = Tick(0.2f, 0.02f, 0.08f, 144)
            .LowPass(1400, 400, 1.4f);
        return new SynthBuffer(0.45f)
            .Add(bonk, 0, 1.3f)
            .Add(splat, 0.01f, 0.7f)
            .Add(new SynthVoice { Wave = SynthWaveform.Triangle, Frequency = 300, FrequencyEnd = 120, SweepSeconds = 0.3f, Gate = 0.22f, Envelope = new(0.005f, 0.2f, 0.3f, 0.12f), VibratoDepth = 3f, VibratoRate = 14f, Volume = 0.8f }, 0.03f)
            .ToClip("voice_pumpkin_hit", Level);
    }

    /// <summary>A sharp shing as the disc leaves the hand, then its low, wobbling whirr.</summary>
    public static AudioClip Disc()
    {
        var shing = Tick(0.15f, 0.02f, 0.06f, 150)
            .BandPass(6000, 0, 2f);
        var whirr = new SynthBuffer(0.55f)
            .Add(new SynthVoice { Wave = SynthWaveform.Saw, Frequency = 150, FrequencyEnd = 330, SweepSeconds = 0.35f, Gate = 0.34f, Envelope = new(0.02f, 0.1f, 0.8f, 0.15f), VibratoDepth = 3f, VibratoRate = 16f, Volume = 0.8f })
            .BandPass(350, 900, 1.5f);
        return new SynthBuffer(0.55f)
            .Add(shing, 0, 0.9f)
            .Add(whirr, 0.02f, 1.3f)
            .Add(new SynthVoice { Wave = SynthWaveform.Triangle, Frequency = 2500, FrequencyEnd = 3600, SweepSeconds = 0.08f, Gate = 0.02f, Envelope = SynthEnvelope.Pluck(0.15f), Volume = 0.35f })
            .ToClip("voice_disc", Level);
    }

    /// <summary>A metallic clang with a long, uneven ring.</summary>
    public static AudioClip DiscHit()
    {
        var s = new SynthBuffer(1.3f);
        float[] partials = [620f, 1490f, 2210f, 3370f];
        for (int i = 0; i < partials.Length; i++)
            s.Add(new SynthVoice { Wave = i == 0 ? SynthWaveform.Square : SynthWaveform.Sine, Duty = 0.4f, Frequency = partials[i], Gate = 0.01f, Envelope = SynthEnvelope.Pluck(1.1f - 0.2f * i), VibratoDepth = 0.2f, VibratoRate = 5f + 4f * i, Volume = 0.5f });
        return s.Add(new SynthVoice { Wave = SynthWaveform.Noise, Gate = 0.004f, Envelope = SynthEnvelope.Pluck(0.02f), Seed = 151, Volume = 0.6f })
            .LowPass(8000)
            .ToClip("voice_disc_hit", Level);
    }
}
