/*
 * Builds the cut-scene sounds from synthesised voices and registers each under one folder.
 * Register pairs a short name with a private maker method, Add puts the folder in front, and
 * PathOf gives callers the same full path. Each maker fills a buffer measured in seconds, filters
 * it and turns it into a clip. Buffer calls change the buffer in place and return it, so their
 * order matters: a filter shapes only what was added before it. Random parts use fixed seeds, so a
 * sound comes out the same on each run.
 */
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// The story cut-scenes' sound effects, synthesised, each under "Audio/Story/" + its name; the clips play them on
/// their frames. The game's own effects (shots, jumps, doors, the alarm) serve where they fit.
/// </summary>
public static class StorySound
{
    /// <summary>
    /// Shared by Add and PathOf, so registered and requested paths cannot drift apart. It is public
    /// and keeps its trailing slash because names are appended directly.
    /// </summary>
    public const string Folder = "Audio/Story/";
    /// <summary>
    /// The level the makers scale from: the whoosh asks for 0.85 * 0.8 = 0.68, the hum for 0.85 *
    /// 0.6 = 0.51. Changing it moves the whole set and keeps the balance.
    /// </summary>
    const float Peak = 0.85f;

    /// <summary>
    /// Run this before a cut-scene loads a story sound. The names are the ones to hand to PathOf,
    /// so renaming one here means changing its callers too.
    /// </summary>
    public static void Register()
    {
        Add("whoosh", Whoosh);
        Add("whistle", Whistle);
        // Seed 2 tunes this clank 6% above the listed pitches, while the plain "clank" uses seed 1
        // and sits 3% above them.
        Add("crash", () => Mix(SfxPreset.Explosion(5, 1.3f), Clank(2)));
        Add("steps", Steps);
        Add("clank", () => Clank(1));
        Add("crackle", Crackle);
        Add("shatter", Shatter);
        Add("burst", Burst);
        Add("squelch", Squelch);
        Add("ding", Ding);
        Add("cheer", Cheer);
        Add("sting", Sting);
        Add("rumble", Rumble);
        Add("crack", Crack);
        Add("hum", Hum);
    }

    /// <summary>
    /// The name is not checked against the registered ones. PathOf("ding") gives
    /// "Audio/Story/ding", and a misspelt name still gives a path.
    /// </summary>
    public static string PathOf(string name) => Folder + name;

    /// <summary>
    /// Passes the maker on without calling it, so registering renders nothing.
    /// </summary>
    static void Add(string name, Func<AudioClip> make) => Resources.Register<AudioClip>(Folder + name, make);

    /// <summary>Two clips laid over each other from their start.</summary>
    static AudioClip Mix(AudioClip a, AudioClip b)
    {
        // The buffer is sized in seconds, so the longer sample count is divided by the sample
        // rate. Taking the longer one keeps the tail of either clip from being cut off.
        var s = new SynthBuffer(MathF.Max(a.Samples.Length, b.Samples.Length) / (float)Synth.SampleRate);
        Synth.Mix(s.Samples, a.Samples, 0);
        // The second clip goes in at 0.8 so it sits under the first. In the crash, that is the
        // clank beneath the explosion.
        Synth.Mix(s.Samples, b.Samples, 0, 0.8f);
        return s.ToClip(a.Name + "+" + b.Name, Peak);
    }

    /// <summary>A small ship flying past: a swelling band of noise over a low engine note.</summary>
    static AudioClip Whoosh() => new SynthBuffer(1.6f)
        .Add(new SynthVoice { Wave = SynthWaveform.PinkNoise, Gate = 1.2f, Envelope = new(0.6f, 0.3f, 0.5f, 0.3f), Seed = 3 })
        .BandPass(300, 2400, 1.1f)
        .Add(new SynthVoice { Wave = SynthWaveform.Saw, Frequency = 90, FrequencyEnd = 140, SweepSeconds = 1.2f, Gate = 1.2f, Envelope = new(0.3f, 0.3f, 0.6f, 0.3f), VibratoDepth = 0.4f, VibratoRate = 18, Volume = 0.35f })
        .LowPass(4000)
        .ToClip("story_whoosh", Peak * 0.8f);

    /// <summary>Something falling: a long whistle sweeping down.</summary>
    static AudioClip Whistle() => new SynthBuffer(1.5f)
        .Add(new SynthVoice { Wave = SynthWaveform.Sine, Frequency = 1500, FrequencyEnd = 260, SweepSeconds = 1.3f, Gate = 1.3f, Envelope = new(0.05f, 0.2f, 0.8f, 0.15f), VibratoDepth = 0.2f, VibratoRate = 7, Volume = 0.5f })
        .Add(new SynthVoice { Wave = SynthWaveform.Noise, Gate = 1.3f, Envelope = new(0.2f, 0.4f, 0.3f, 0.1f), Volume = 0.15f, Seed = 4 })
        .LowPass(6000)
        .ToClip("story_whistle", Peak * 0.7f);

    /// <summary>
    /// Four footfalls, each a puff of filtered noise with a low thump under it.
    /// </summary>
    static AudioClip Steps()
    {
        var s = new SynthBuffer(1.6f);
        for (int i = 0; i < 4; i++)
        {
            // Each puff has its own small buffer so that the low-pass works on its noise alone and
            // starts afresh for each step. The seed changes with i, so no two puffs are identical.
            var step = new SynthBuffer(0.15f)
                .Add(new SynthVoice { Wave = SynthWaveform.Noise, Gate = 0.01f, Envelope = SynthEnvelope.Pluck(0.05f), Seed = 10 + i })
                .LowPass(700, 200);
            // Steps start at 0, 0.38, 0.76 and 1.14 s, and the last puff ends at 1.29 s, inside
            // the 1.6 s buffer. The thumps start at 110, 106, 102 and 98 Hz, so the walk sinks a
            // little.
            s.Add(step, i * 0.38f, 1.2f)
             .Add(new SynthVoice { Wave = SynthWaveform.Sine, Frequency = 110 - i * 4, FrequencyEnd = 50, Gate = 0.02f, Envelope = SynthEnvelope.Pluck(0.07f), Volume = 0.6f }, i * 0.38f);
        }
        return s.ToClip("story_steps", Peak * 0.7f);
    }

    /// <summary>Metal struck: a short ringing clang.</summary>
    static AudioClip Clank(int seed)
    {
        // The strike noise is high-passed before the ringing tones go in; filtering afterwards
        // would thin out the two tones that lie below 800 Hz.
        var s = new SynthBuffer(0.7f)
            .Add(new SynthVoice { Wave = SynthWaveform.Noise, Gate = 0.01f, Envelope = SynthEnvelope.Pluck(0.04f), Seed = seed })
            .HighPass(800);
        // The three pitches are not whole multiples of each other, which makes the ring metallic.
        // The seed shifts them together: with seed 1, 523 Hz becomes about 539 Hz.
        foreach (float f in new[] { 523f, 740f, 1187f })
            s.Add(new SynthVoice { Wave = SynthWaveform.Triangle, Frequency = f * (1f + seed * 0.03f), Gate = 0.02f, Envelope = SynthEnvelope.Pluck(0.45f), Volume = 0.35f });
        return s.LowPass(7000).ToClip("story_clank", Peak * 0.75f);
    }

    /// <summary>Sparks off a lock: a run of dry clicks.</summary>
    static AudioClip Crackle()
    {
        var s = new SynthBuffer(0.7f);
        // The fixed seed makes the scatter repeatable. Each click draws its volume first and its
        // start time second, so swapping or adding draws changes the whole pattern.
        var rng = new Random(12);
        // Volume falls between 0.5 and 1, and start time between 0 and 0.6 s, which leaves the
        // last click 0.1 s to die away. Draws of 0.5 and 0.25 give a click of volume 0.75 at 0.15
        // s.
        for (int i = 0; i < 14; i++)
            s.Add(new SynthVoice { Wave = SynthWaveform.Noise, Gate = 0.004f, Envelope = SynthEnvelope.Pluck(0.015f), Seed = 20 + i, Volume = 0.5f + (float)rng.NextDouble() * 0.5f }, (float)rng.NextDouble() * 0.6f);
        return s.HighPass(1500).ToClip("story_crackle", Peak * 0.7f);
    }

    /// <summary>Glass breaking: a bright crash and tinkling pieces.</summary>
    static AudioClip Shatter()
    {
        var s = new SynthBuffer(1.2f)
            .Add(new SynthVoice { Wave = SynthWaveform.Noise, Gate = 0.05f, Envelope = new(0.001f, 0.25f, 0f, 0.1f), Seed = 30 });
        // Done before the pieces are added, so it brightens only the crash noise.
        s.HighPass(2500);
        var rng = new Random(31);
        // Each piece draws a pitch from 2800 to 5999 Hz, then a start between 0.05 and 0.95 s, so
        // the latest still has 0.25 s to ring.
        for (int i = 0; i < 12; i++)
            s.Add(new SynthVoice { Wave = SynthWaveform.Sine, Frequency = 2800 + rng.Next(3200), Gate = 0.01f, Envelope = SynthEnvelope.Pluck(0.12f), Volume = 0.25f }, 0.05f + (float)rng.NextDouble() * 0.9f);
        return s.ToClip("story_shatter", Peak * 0.8f);
    }

    /// <summary>Planks bursting apart: a thud and splintering crackle.</summary>
    static AudioClip Burst() => new SynthBuffer(0.8f)
        .Add(new SynthVoice { Wave = SynthWaveform.Sine, Frequency = 120, FrequencyEnd = 40, SweepSeconds = 0.2f, Gate = 0.05f, Envelope = SynthEnvelope.Pluck(0.25f), Volume = 1f })
        .Add(new SynthVoice { Wave = SynthWaveform.Noise, Frequency = 1800, Gate = 0.08f, Envelope = new(0.001f, 0.3f, 0f, 0.1f), Volume = 0.7f, Seed = 40 })
        .BandPass(400, 3000, 0.9f)
        .Distort(1.5f)
        .ToClip("story_burst", Peak);

    /// <summary>Slime tearing: a low wet wobble.</summary>
    static AudioClip Squelch() => new SynthBuffer(0.7f)
        .Add(new SynthVoice { Wave = SynthWaveform.Sine, Frequency = 180, FrequencyEnd = 70, SweepSeconds = 0.4f, Gate = 0.35f, Envelope = new(0.01f, 0.2f, 0.5f, 0.15f), VibratoDepth = 2f, VibratoRate = 16, Volume = 0.9f })
        .Add(new SynthVoice { Wave = SynthWaveform.PinkNoise, Gate = 0.3f, Envelope = new(0.01f, 0.2f, 0.3f, 0.1f), Volume = 0.4f, Seed = 50 })
        .LowPass(1600, 500, 2f)
        .ToClip("story_squelch", Peak * 0.8f);

    /// <summary>The "!" over a head: two quick rising notes.</summary>
    static AudioClip Ding()
    {
        // Kept in a variable because the second note is a copy of it with only the pitch changed.
        var note = new SynthVoice { Wave = SynthWaveform.Square, Duty = 0.25f, Frequency = Synth.MidiToHz(84), Gate = 0.05f, Envelope = SynthEnvelope.Pluck(0.15f), Volume = 0.5f };
        // The second note is seven semitones higher and starts at 0.07 s, just after the first
        // note's 0.05 s gate closes.
        return new SynthBuffer(0.4f).Add(note).Add(note with { Frequency = Synth.MidiToHz(91) }, 0.07f).Echo(0.08f, 0.25f, 0.25f).ToClip("story_ding", Peak * 0.6f);
    }

    /// <summary>A friend joins: a bright fanfare up a major chord.</summary>
    static AudioClip Cheer()
    {
        var s = new SynthBuffer(1.8f);
        // MIDI note numbers for G, C, E, G and C, a C major chord climbing from the G below.
        int[] notes = [67, 72, 76, 79, 84];
        for (int i = 0; i < notes.Length; i++)
        {
            // Only the last note is held and given vibrato. It starts at 0.36 s, holds for 0.7 s
            // and releases over 0.3 s, ending at 1.36 s, so the echo has room in the 1.8 s buffer.
            var lead = new SynthVoice { Wave = SynthWaveform.Square, Duty = 0.25f, Frequency = Synth.MidiToHz(notes[i]), Gate = i == notes.Length - 1 ? 0.7f : 0.08f, Envelope = new(0.003f, 0.1f, 0.6f, 0.3f), VibratoDepth = i == notes.Length - 1 ? 0.25f : 0f, VibratoRate = 6, Volume = 0.4f };
            // Half the frequency puts the triangle copy an octave below the lead to give it body.
            s.Add(lead, i * 0.09f).Add(lead with { Wave = SynthWaveform.Triangle, Frequency = lead.Frequency / 2f, Volume = 0.4f }, i * 0.09f);
        }
        return s.LowPass(8000).Echo(0.14f, 0.3f, 0.25f).ToClip("story_cheer", Peak);
    }

    /// <summary>A title lands: a low hit and a held bright chord.</summary>
    static AudioClip Sting()
    {
        var s = new SynthBuffer(2.2f)
            .Add(new SynthVoice { Wave = SynthWaveform.Sine, Frequency = 130, FrequencyEnd = 40, SweepSeconds = 0.4f, Gate = 0.1f, Envelope = new(0.001f, 0.5f, 0f, 0.2f), Volume = 0.9f })
            .Add(new SynthVoice { Wave = SynthWaveform.Noise, Frequency = 5000, Gate = 0.02f, Envelope = SynthEnvelope.Pluck(0.08f), Volume = 0.4f, Seed = 60 });
        // A D major chord. Even note numbers are detuned by 6 and odd ones by -6, so only 69 goes
        // the other way. The low volume allows for four voices sounding at once.
        foreach (int n in new[] { 62, 66, 69, 74 })
            s.Add(new SynthVoice { Wave = SynthWaveform.Saw, Frequency = Synth.MidiToHz(n), Gate = 1.1f, Envelope = new(0.01f, 0.6f, 0.4f, 0.7f), Detune = n % 2 == 0 ? 6 : -6, Volume = 0.18f });
        // The filter closes over hit and chord together, and the echo then repeats the already
        // softened sound.
        return s.LowPass(6000, 2500).Echo(0.16f, 0.35f, 0.3f).ToClip("story_sting", Peak);
    }

    /// <summary>A rocket lifting off: a long roar building and a deep rumble under it.</summary>
    static AudioClip Rumble() => new SynthBuffer(3.2f)
        .Add(new SynthVoice { Wave = SynthWaveform.PinkNoise, Gate = 2.6f, Envelope = new(0.8f, 0.5f, 0.8f, 0.5f), Seed = 70 })
        .LowPass(600, 2600, 0.8f)
        .Add(new SynthVoice { Wave = SynthWaveform.Saw, Frequency = 45, FrequencyEnd = 70, SweepSeconds = 2.5f, Gate = 2.6f, Envelope = new(0.6f, 0.4f, 0.8f, 0.5f), VibratoDepth = 1f, VibratoRate = 11, Volume = 0.5f })
        .Distort(1.6f)
        .LowPass(3000)
        .ToClip("story_rumble", Peak);

    /// <summary>An eggshell cracking: three sharp little snaps.</summary>
    static AudioClip Crack()
    {
        var s = new SynthBuffer(0.6f);
        // Snaps start at 0, 0.16 and 0.32 s, each with its own seed so they do not sound like one
        // sample repeated.
        for (int i = 0; i < 3; i++)
            s.Add(new SynthVoice { Wave = SynthWaveform.Noise, Gate = 0.006f, Envelope = SynthEnvelope.Pluck(0.03f), Seed = 80 + i, Volume = 0.9f }, i * 0.16f);
        // One falling band over the finished buffer, instead of one per snap, lets the later snaps
        // sound duller.
        return s.BandPass(2500, 1200, 1.4f).ToClip("story_crack", Peak * 0.8f);
    }

    /// <summary>A ship cruising: a soft, steady engine hum.</summary>
    static AudioClip Hum() => new SynthBuffer(2f)
        .Add(new SynthVoice { Wave = SynthWaveform.Triangle, Frequency = 73, Gate = 1.6f, Envelope = new(0.4f, 0.3f, 0.8f, 0.4f), VibratoDepth = 0.3f, VibratoRate = 4, Volume = 0.6f })
        .Add(new SynthVoice { Wave = SynthWaveform.PinkNoise, Gate = 1.6f, Envelope = new(0.4f, 0.3f, 0.5f, 0.4f), Volume = 0.2f, Seed = 90 })
        .LowPass(900)
        .ToClip("story_hum", Peak * 0.6f);
}
