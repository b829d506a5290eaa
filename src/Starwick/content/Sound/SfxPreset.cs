/*
 * Builds short effects by layering oscillator and noise voices in a SynthBuffer, shaping the mix
 * with filters, distortion or echo, and finishing with ToClip, which takes the clip's name and
 * peak level. Make picks a method by SfxKind, while direct calls can also set extras such as
 * Laser's pitch, Explosion's size or Alarm's cycles. Vary turns the seed into a pitch factor, and
 * many noise voices take the seed itself or a small offset of it. A layer that needs its own
 * filter is built in a separate buffer and then mixed in. Nothing is kept between calls.
 */
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// The game's sound effects, synthesised: 44.1 kHz mono, normalised below full scale. A seed varies pitch and
/// texture a little so repeated shots need not sound identical; the same seed always gives the same clip.
/// </summary>
public static class SfxPreset
{
    /// <summary>Peak level of every effect: headroom for several playing at once.</summary>
    public const float Peak = 0.85f;

    /// <summary>
    /// LevelClear is the default arm, so a kind added to the enum without an arm here plays the
    /// fanfare instead of throwing. AlienDie has no kind and is reached only by calling it
    /// directly.
    /// </summary>
    public static AudioClip Make(SfxKind kind, int seed = 0) => kind switch
    {
        SfxKind.Laser => Laser(seed),
        SfxKind.HeavyShot => HeavyShot(seed),
        SfxKind.Explosion => Explosion(seed),
        SfxKind.Hit => Hit(seed),
        SfxKind.Coin => Coin(seed),
        SfxKind.PowerUp => PowerUp(seed),
        SfxKind.Jump => Jump(seed),
        SfxKind.Land => Land(seed),
        SfxKind.UiClick => UiClick(seed),
        SfxKind.UiBack => UiBack(seed),
        SfxKind.UiError => UiError(seed),
        SfxKind.Alarm => Alarm(seed),
        SfxKind.DoorOpen => DoorOpen(seed),
        SfxKind.DoorClose => DoorClose(seed),
        _ => LevelClear(seed),
    };

    /// <summary>±spread (as a fraction) of pitch, fixed by the seed.</summary>
    static float Vary(int seed, float spread)
    {
        // Seed 0, the default everywhere, gives the exact written pitch.
        if (seed == 0) return 1f;
        // A fresh generator per call makes the factor depend only on the arguments, so two calls
        // with the same seed and spread agree and layers stay in tune with each other.
        var r = new Random(seed);
        // Maps 0..1 to -1..1 and scales it: with spread 0.08, a draw of 0.75 gives 1 + 0.5 * 0.08
        // = 1.04, and results stay within 0.92 to 1.08.
        return 1f + ((float)r.NextDouble() * 2 - 1) * spread;
    }

    public static AudioClip Laser(int seed = 0, float pitch = 1f)
    {
        // The caller's pitch multiplies the seeded variation, and p scales both ends of each
        // sweep, so the interval of the fall stays the same at any pitch.
        float p = pitch * Vary(seed, 0.08f);
        // The low-pass closes from 9000 to 1800 over the whole mix, so the tone darkens as the
        // pitch falls; echo comes last and repeats the filtered sound.
        return new SynthBuffer(0.3f)
            .Add(new SynthVoice { Wave = SynthWaveform.Square, Duty = 0.25f, DutyEnd = 0.1f, Frequency = 1500 * p, FrequencyEnd = 180 * p, SweepSeconds = 0.2f, Gate = 0.12f, Envelope = new(0.001f, 0.06f, 0.5f, 0.1f), Volume = 0.6f, Seed = seed })
            .Add(new SynthVoice { Wave = SynthWaveform.Saw, Frequency = 760 * p, FrequencyEnd = 120 * p, SweepSeconds = 0.18f, Gate = 0.08f, Envelope = new(0.001f, 0.05f, 0.3f, 0.08f), Volume = 0.5f, Detune = 12 })
            .Add(new SynthVoice { Wave = SynthWaveform.Noise, Gate = 0.015f, Envelope = SynthEnvelope.Pluck(0.02f), Volume = 0.3f, Seed = seed + 1 })
            .LowPass(9000, 1800, 1.2f)
            .Echo(0.045f, 0.25f, 0.25f)
            .ToClip("laser", Peak);
    }

    public static AudioClip HeavyShot(int seed = 0)
    {
        float p = Vary(seed, 0.06f);
        // The noise gets its own buffer because its steep 5000 to 250 sweep would otherwise muffle
        // the tones as well.
        var noise = new SynthBuffer(0.6f)
            .Add(new SynthVoice { Wave = SynthWaveform.Noise, Gate = 0.05f, Envelope = new(0.001f, 0.2f, 0f, 0.05f), Seed = seed })
            .LowPass(5000, 250, 0.9f);
        // Distorting after the mix drives all layers together, and the low-pass that follows trims
        // the harsh harmonics this adds. Only the starting pitches use p; the sweeps end at a
        // fixed 42 and 55, so every seed settles on the same low thump.
        return new SynthBuffer(0.6f)
            .Add(noise, 0, 0.9f)
            .Add(new SynthVoice { Wave = SynthWaveform.Sine, Frequency = 190 * p, FrequencyEnd = 42, SweepSeconds = 0.25f, Gate = 0.12f, Envelope = new(0.001f, 0.25f, 0f, 0.1f) })
            .Add(new SynthVoice { Wave = SynthWaveform.Square, Frequency = 260 * p, FrequencyEnd = 55, SweepSeconds = 0.12f, Gate = 0.05f, Envelope = SynthEnvelope.Pluck(0.1f), Volume = 0.35f })
            .Distort(2.2f)
            .LowPass(6000)
            .Echo(0.07f, 0.2f, 0.2f)
            .ToClip("heavy_shot", Peak);
    }

    public static AudioClip Explosion(int seed = 0, float size = 1f)
    {
        // Size stretches time, not pitch: 1 gives a 1.9 s clip, 2 gives 2.8 + 0.5 = 3.3 s. Only
        // the rumble's decay grows with it; the crackle and the sine drop keep fixed envelopes.
        float len = 1.4f * size;
        var rumble = new SynthBuffer(len + 0.4f)
            .Add(new SynthVoice { Wave = SynthWaveform.PinkNoise, Gate = 0.1f, Envelope = new(0.002f, len * 0.8f, 0f, 0.2f), Seed = seed })
            .LowPass(3800, 120, 0.8f);
        // The offset of 7 gives the crackle a different noise seed from the rumble.
        var crackle = new SynthBuffer(len)
            .Add(new SynthVoice { Wave = SynthWaveform.Noise, Frequency = 2200 * Vary(seed, 0.1f), FrequencyEnd = 400, Gate = 0.05f, Envelope = new(0.001f, 0.45f, 0f, 0.1f), Seed = seed + 7 })
            .BandPass(2500, 500, 0.8f);
        // The extra 0.5 s outlasts the rumble's buffer by 0.1 s, leaving room for the echo's first
        // repeat.
        return new SynthBuffer(len + 0.5f)
            .Add(rumble, 0, 1.3f)
            .Add(crackle, 0.01f, 0.5f)
            .Add(new SynthVoice { Wave = SynthWaveform.Sine, Frequency = 95 * Vary(seed, 0.1f), FrequencyEnd = 28, SweepSeconds = 0.6f, Gate = 0.1f, Envelope = new(0.002f, 0.6f, 0f, 0.2f), Volume = 1f })
            .Distort(1.8f)
            .Echo(0.11f, 0.3f, 0.25f)
            .ToClip("explosion", Peak);
    }

    public static AudioClip Hit(int seed = 0)
    {
        float p = Vary(seed, 0.1f);
        // The low-pass must follow Bitcrush, as it softens the rough edges crushing creates.
        return new SynthBuffer(0.3f)
            .Add(new SynthVoice { Wave = SynthWaveform.Square, Duty = 0.4f, Frequency = 520 * p, FrequencyEnd = 110 * p, SweepSeconds = 0.14f, Gate = 0.08f, Envelope = new(0.001f, 0.1f, 0.3f, 0.06f), Volume = 0.7f })
            .Add(new SynthVoice { Wave = SynthWaveform.Noise, Frequency = 3000, Gate = 0.03f, Envelope = SynthEnvelope.Pluck(0.07f), Volume = 0.6f, Seed = seed })
            .Bitcrush(7, 2)
            .LowPass(7000)
            .ToClip("hit", Peak);
    }

    public static AudioClip Coin(int seed = 0)
    {
        // Tuned effects use a narrow spread, here 3 %, so that variation does not sound out of
        // tune.
        float p = Vary(seed, 0.03f);
        // B5 then E6: the classic rising fourth of a pickup.
        var lead = new SynthVoice { Wave = SynthWaveform.Square, Duty = 0.5f, Frequency = 987.8f * p, Arpeggio = [0, 5], ArpeggioStep = 0.07f, Gate = 0.1f, Envelope = new(0.001f, 0.25f, 0f, 0.2f), Volume = 0.55f };
        // The copy keeps the arpeggio and envelope and changes only wave, pitch and level, so it
        // follows the lead exactly one octave higher.
        return new SynthBuffer(0.6f)
            .Add(lead)
            .Add(lead with { Wave = SynthWaveform.Triangle, Frequency = lead.Frequency * 2, Volume = 0.25f })
            .LowPass(8000)
            .Echo(0.09f, 0.3f, 0.3f)
            .ToClip("coin", Peak);
    }

    public static AudioClip PowerUp(int seed = 0)
    {
        float p = Vary(seed, 0.03f);
        // The offsets are semitones of a major chord over two octaves; seven steps of 0.055 s take
        // 0.385 s, well inside the 0.55 s gate. The base pitch also glides up from 392 to 523,
        // adding to the climb.
        var arp = new SynthVoice { Wave = SynthWaveform.Square, Duty = 0.25f, DutyEnd = 0.5f, Frequency = 392f * p, FrequencyEnd = 523f * p, Arpeggio = [0, 4, 7, 12, 16, 19, 24], ArpeggioStep = 0.055f, Gate = 0.55f, Envelope = new(0.005f, 0.1f, 0.7f, 0.25f), VibratoDepth = 0.25f, VibratoRate = 9, VibratoDelay = 0.3f, Volume = 0.5f };
        // The low-pass opens from 2000 to 9000, the reverse of the shots, so the sound brightens
        // as it rises.
        return new SynthBuffer(1.0f)
            .Add(arp)
            .Add(arp with { Wave = SynthWaveform.Triangle, Detune = 8, Volume = 0.45f })
            .Add(new SynthVoice { Wave = SynthWaveform.Sine, Frequency = 196f * p, FrequencyEnd = 784f * p, Gate = 0.5f, Envelope = new(0.02f, 0.2f, 0.5f, 0.2f), Volume = 0.3f })
            .LowPass(2000, 9000)
            .Echo(0.12f, 0.3f, 0.25f)
            .ToClip("powerup", Peak);
    }

    /// <summary>A squad member's death: a falling warble over a soft thud.</summary>
    public static AudioClip AlienDie(int seed = 0)
    {
        float p = Vary(seed, 0.05f);
        // Gate and release end at 0.55 + 0.2 = 0.75 s, just inside the 0.8 s buffer; lengthen the
        // buffer if either grows.
        return new SynthBuffer(0.8f)
            .Add(new SynthVoice { Wave = SynthWaveform.Square, Duty = 0.3f, Frequency = 660f * p, FrequencyEnd = 110f * p, SweepSeconds = 0.6f, Gate = 0.55f, Envelope = new(0.005f, 0.2f, 0.6f, 0.2f), VibratoDepth = 0.6f, VibratoRate = 14, Volume = 0.5f })
            .Add(new SynthVoice { Wave = SynthWaveform.Noise, Gate = 0.08f, Envelope = new(0.001f, 0.15f, 0f, 0.05f), Volume = 0.35f, Seed = seed + 3 })
            .LowPass(6000, 900, 1f)
            .ToClip("alien_die", Peak);
    }

    public static AudioClip Jump(int seed = 0)
    {
        float p = Vary(seed, 0.05f);
        // The upward sweep marks the jump, with both ends scaled by p so that its interval stays
        // constant.
        return new SynthBuffer(0.3f)
            .Add(new SynthVoice { Wave = SynthWaveform.Square, Duty = 0.5f, DutyEnd = 0.2f, Frequency = 260 * p, FrequencyEnd = 720 * p, SweepSeconds = 0.14f, Gate = 0.12f, Envelope = new(0.002f, 0.1f, 0.4f, 0.06f), Volume = 0.6f })
            .LowPass(5000, 2500)
            .ToClip("jump", Peak);
    }

    public static AudioClip Land(int seed = 0)
    {
        var thud = new SynthBuffer(0.25f)
            .Add(new SynthVoice { Wave = SynthWaveform.Noise, Gate = 0.02f, Envelope = SynthEnvelope.Pluck(0.08f), Seed = seed })
            .LowPass(900, 200, 1.1f);
        // The filtered noise gives the impact and the falling sine the weight. Peaking at 0.85 *
        // 0.8 = 0.68 keeps this frequent sound below the louder effects.
        return new SynthBuffer(0.25f)
            .Add(thud, 0, 1.2f)
            .Add(new SynthVoice { Wave = SynthWaveform.Sine, Frequency = 140 * Vary(seed, 0.1f), FrequencyEnd = 50, SweepSeconds = 0.08f, Gate = 0.03f, Envelope = SynthEnvelope.Pluck(0.1f), Volume = 0.9f })
            .ToClip("land", Peak * 0.8f);
    }

    public static AudioClip UiClick(int seed = 0)
    {
        // The high-pass leaves just the top of a 3 ms burst, so the tick adds attack without
        // masking the tones below.
        var tick = new SynthBuffer(0.06f)
            .Add(new SynthVoice { Wave = SynthWaveform.Noise, Gate = 0.003f, Envelope = SynthEnvelope.Pluck(0.008f), Seed = seed })
            .HighPass(3000);
        // Only the sine is varied; the triangle stays at 880, an octave below the sine's unvaried
        // start.
        return new SynthBuffer(0.08f)
            .Add(tick, 0, 0.6f)
            .Add(new SynthVoice { Wave = SynthWaveform.Sine, Frequency = 1760 * Vary(seed, 0.02f), FrequencyEnd = 1200, Gate = 0.01f, Envelope = SynthEnvelope.Pluck(0.035f), Volume = 0.8f })
            .Add(new SynthVoice { Wave = SynthWaveform.Triangle, Frequency = 880, Gate = 0.01f, Envelope = SynthEnvelope.Pluck(0.03f), Volume = 0.4f })
            .ToClip("click", Peak * 0.7f);
    }

    public static AudioClip UiBack(int seed = 0)
    {
        var blip = new SynthVoice { Wave = SynthWaveform.Triangle, Frequency = 784 * Vary(seed, 0.02f), Gate = 0.04f, Envelope = SynthEnvelope.Pluck(0.07f), Volume = 0.8f };
        // The second blip starts 0.07 s later at three quarters of the pitch, 784 to 588 or a
        // fourth down, which makes the sound fall. The quiet square copy only sharpens the first
        // blip.
        return new SynthBuffer(0.25f)
            .Add(blip)
            .Add(blip with { Frequency = blip.Frequency * 0.75f }, 0.07f)
            .Add(blip with { Wave = SynthWaveform.Square, Duty = 0.125f, Volume = 0.15f })
            .LowPass(6000)
            .ToClip("back", Peak * 0.7f);
    }

    public static AudioClip UiError(int seed = 0)
    {
        var buzz = new SynthVoice { Wave = SynthWaveform.Square, Duty = 0.35f, Frequency = 155 * Vary(seed, 0.02f), Gate = 0.09f, Envelope = new(0.003f, 0.02f, 0.8f, 0.03f), Volume = 0.55f };
        // The same pair of voices plays twice. Each buzz lasts 0.09 + 0.03 = 0.12 s, so starting
        // the second at 0.14 leaves a short gap that keeps them distinct.
        return new SynthBuffer(0.35f)
            .Add(buzz)
            .Add(buzz with { Wave = SynthWaveform.Saw, Detune = 35, Volume = 0.35f })
            .Add(buzz, 0.14f)
            .Add(buzz with { Wave = SynthWaveform.Saw, Detune = 35, Volume = 0.35f }, 0.14f)
            .LowPass(2200)
            .ToClip("error", Peak * 0.75f);
    }

    /// <summary>A two-tone klaxon; cycles whole periods so it can loop.</summary>
    public static AudioClip Alarm(int seed = 0, int cycles = 2)
    {
        // The buffer is exactly as long as its cycles, 1.2 s for two, with no tail that would
        // leave a pause at the loop point.
        float cycle = 0.6f, len = cycle * cycles;
        var s = new SynthBuffer(len);
        for (int i = 0; i < cycles; i++)
        {
            // The gate stops 0.02 s before the half cycle and the release takes those 0.02 s, so
            // each tone fades out just as the next begins at 0.3 s.
            var tone = new SynthVoice { Wave = SynthWaveform.Saw, Frequency = 660 * Vary(seed, 0.02f), FrequencyEnd = 880, SweepSeconds = cycle * 0.5f, Gate = cycle * 0.5f - 0.02f, Envelope = new(0.01f, 0.05f, 0.9f, 0.02f), VibratoDepth = 0.3f, VibratoRate = 14, Volume = 0.5f };
            // The answering tone mirrors the first, falling from 880 to 660 in the second half of
            // the cycle.
            s.Add(tone, i * cycle).Add(tone with { Wave = SynthWaveform.Square, Duty = 0.3f, Frequency = 880, FrequencyEnd = 660, Volume = 0.35f }, i * cycle + cycle * 0.5f);
        }
        // No echo here, unlike many other effects: its repeats would be cut off at the loop point.
        return s.LowPass(3500, 0, 1.4f).Distort(1.3f).ToClip("alarm", Peak * 0.8f);
    }

    public static AudioClip DoorOpen(int seed = 0) => Door(seed, opening: true);
    public static AudioClip DoorClose(int seed = 0) => Door(seed, opening: false);

    /// <summary>A hydraulic sliding door: a hiss and a motor whine, then a clunk as it stops.</summary>
    static AudioClip Door(int seed, bool opening)
    {
        // One length times the whole door: hiss and motor are gated by it and the clunk is placed
        // from it, so changing it keeps them aligned.
        float slide = 0.45f;
        // Opening and closing are the same sweep reversed, as is the motor's 70 to 110 below.
        var hiss = new SynthBuffer(slide + 0.1f)
            .Add(new SynthVoice { Wave = SynthWaveform.PinkNoise, Gate = slide, Envelope = new(0.05f, 0.1f, 0.7f, 0.08f), Seed = seed })
            .BandPass(opening ? 500 : 2400, opening ? 2400 : 500, 1.2f);
        var motor = new SynthVoice { Wave = SynthWaveform.Saw, Frequency = opening ? 70 : 110, FrequencyEnd = opening ? 110 : 70, Gate = slide, Envelope = new(0.04f, 0.1f, 0.6f, 0.06f), VibratoDepth = 0.4f, VibratoRate = 22, Volume = 0.3f };
        var clunk = new SynthBuffer(0.3f)
            .Add(new SynthVoice { Wave = SynthWaveform.Noise, Gate = 0.01f, Envelope = SynthEnvelope.Pluck(0.06f), Seed = seed + 3 })
            .LowPass(1200, 300);
        // The clunk and its low sine enter at 0.43 s, just before the motor's gate ends, so the
        // stop seems to cause the silence. The seed alters only the noise; the motor's pitch is
        // fixed.
        return new SynthBuffer(slide + 0.4f)
            .Add(hiss, 0, 1.1f)
            .Add(motor)
            .Add(clunk, slide - 0.02f, 1.4f)
            .Add(new SynthVoice { Wave = SynthWaveform.Sine, Frequency = opening ? 95 : 75, FrequencyEnd = 45, Gate = 0.02f, Envelope = SynthEnvelope.Pluck(0.15f), Volume = 0.8f }, slide - 0.02f)
            .LowPass(5000)
            .ToClip(opening ? "door_open" : "door_close", Peak * 0.85f);
    }

    /// <summary>A short victory fanfare: rising arpeggio into a held major chord.</summary>
    public static AudioClip LevelClear(int seed = 0)
    {
        float beat = 0.12f;
        int[] melody = [72, 76, 79, 84, 79, 84];
        // Durations in beats, matched to melody by index, so both arrays need the same length.
        // They total 10 beats, or 1.2 s.
        float[] lengths = [1, 1, 1, 2, 1, 4];
        var s = new SynthBuffer(2.2f);
        float t = 0;
        for (int i = 0; i < melody.Length; i++)
        {
            // Holding each note for 90 % of its length separates neighbours: a one-beat note has
            // its gate open for 0.108 s of 0.12.
            float f = Synth.MidiToHz(melody[i]), gate = lengths[i] * beat * 0.9f;
            // Only the long last note gets vibrato; the others are too short for its 0.15 s delay
            // to leave much of it.
            var lead = new SynthVoice { Wave = SynthWaveform.Square, Duty = 0.25f, Frequency = f, Gate = gate, Envelope = new(0.004f, 0.08f, 0.6f, 0.12f), VibratoDepth = i == melody.Length - 1 ? 0.2f : 0, VibratoRate = 6, VibratoDelay = 0.15f, Volume = 0.45f, Seed = seed };
            // The triangle doubles the lead an octave lower to give it body.
            s.Add(lead, t).Add(lead with { Wave = SynthWaveform.Triangle, Frequency = f / 2, Volume = 0.5f }, t);
            t += lengths[i] * beat;
        }
        // Five beats is 1 + 1 + 1 + 2, so the chord enters at 0.6 s with the fifth note; recompute
        // it if the first four lengths change.
        float chordAt = 5 * beat;
        // A C major triad whose third is detuned against the outer notes for width. Gate and
        // release end at 0.6 + 0.48 + 0.5 = 1.58 s, leaving the rest of the 2.2 s for the echo.
        foreach (int n in new[] { 60, 64, 67 })
            s.Add(new SynthVoice { Wave = SynthWaveform.Saw, Frequency = Synth.MidiToHz(n), Gate = 4 * beat, Envelope = new(0.02f, 0.2f, 0.6f, 0.5f), Detune = n == 64 ? 6 : -6, Volume = 0.18f }, chordAt);
        return s.LowPass(5500).Echo(0.18f, 0.3f, 0.25f).ToClip("level_clear", Peak);
    }
}
