using Starwick.Platform;

namespace Starwick.Content;

/// <summary>The soundtracks of the splash movies: the studio's logo sting and the intro's short score.</summary>
public static class MovieSound
{
    const float Peak = 0.85f;

    /// <summary>
    /// 3 s: a rising whoosh that lands on a bright hit at 0.6 s (when the spark strikes the emblem), a bell chord
    /// and a shimmer of arpeggios while the name slides in.
    /// </summary>
    public static AudioClip MakerSting()
    {
        const float hitAt = 0.6f;
        var whoosh = new SynthBuffer(0.8f)
            .Add(new SynthVoice { Wave = SynthWaveform.Noise, Gate = 0.55f, Envelope = new(0.45f, 0.05f, 0.3f, 0.1f), Seed = 5 })
            .BandPass(300, 5200, 1.2f);
        var s = new SynthBuffer(3.2f)
            .Add(whoosh, 0f, 0.7f)
            // The hit: a sub drop and a short bright click.
            .Add(new SynthVoice { Wave = SynthWaveform.Sine, Frequency = 150, FrequencyEnd = 45, SweepSeconds = 0.35f, Gate = 0.1f, Envelope = new(0.001f, 0.45f, 0f, 0.2f), Volume = 0.9f }, hitAt)
            .Add(new SynthVoice { Wave = SynthWaveform.Noise, Frequency = 6000, Gate = 0.02f, Envelope = new(0.001f, 0.06f, 0f, 0.05f), Volume = 0.4f, Seed = 9 }, hitAt);
        // A bell chord in E major, held under the name.
        foreach (int n in new[] { 64, 68, 71, 76 })
            s.Add(new SynthVoice { Wave = SynthWaveform.Triangle, Frequency = Synth.MidiToHz(n), Gate = 1.3f, Envelope = new(0.005f, 0.9f, 0.35f, 0.8f), Detune = n == 68 ? 5 : -4, Volume = 0.3f }, hitAt);
        foreach (int n in new[] { 52, 59 })
            s.Add(new SynthVoice { Wave = SynthWaveform.Saw, Frequency = Synth.MidiToHz(n), Gate = 1.5f, Envelope = new(0.05f, 0.6f, 0.5f, 0.8f), Volume = 0.12f }, hitAt);
        // Shimmer: quick rising arpeggios as the name lands.
        s.Add(new SynthVoice { Wave = SynthWaveform.Square, Duty = 0.125f, Frequency = Synth.MidiToHz(76), Arpeggio = [0, 4, 7, 12, 16, 19, 24], ArpeggioStep = 0.05f, Gate = 0.45f, Envelope = new(0.002f, 0.1f, 0.5f, 0.3f), Volume = 0.16f }, 1.05f);
        s.Add(new SynthVoice { Wave = SynthWaveform.Sine, Frequency = Synth.MidiToHz(88), VibratoDepth = 0.3f, VibratoRate = 7f, Gate = 0.6f, Envelope = new(0.01f, 0.3f, 0.4f, 0.6f), Volume = 0.18f }, 1.5f);
        return s.LowPass(7000).Echo(0.16f, 0.35f, 0.3f).Fade(0f, 0.5f).ToClip("maker_sting", Peak);
    }

    /// <summary>
    /// The intro's score, 12 s at 120 bpm: two calm bars in the station, an alarm bar, two tense bars while the
    /// friend is taken, a rising last bar as the squad sets off.
    /// </summary>
    public static AudioClip IntroScore()
    {
        var seq = new MusicSequencer(120) { DuckSource = "kick" };
        seq.AddTrack("kick", SynthInstrument.Kick(), 0.8f)
           .AddTrack("snare", SynthInstrument.Snare(), 0.45f, echoSteps: 3, echoFeedback: 0.2f, echoMix: 0.15f)
           .AddTrack("hat", SynthInstrument.Hat(), 0.14f)
           .AddTrack("bass", SynthInstrument.Bass(), 0.5f, duck: 0.4f)
           .AddTrack("pad", SynthInstrument.Pad(), 0.3f, duck: 0.3f)
           .AddTrack("arp", SynthInstrument.Pluck(), 0.16f, echoSteps: 3, echoFeedback: 0.35f, echoMix: 0.35f)
           .AddTrack("lead", SynthInstrument.Lead(), 0.26f, echoSteps: 3, echoFeedback: 0.3f, echoMix: 0.25f);

        var calmArp = SynthPattern.Parse("C5 . E5 . G5 . E5 . C5 . E5 . A5 . G5 . ");
        var tenseBass = SynthPattern.Parse("D2! . D2 . D2 . D3 . D2! . D2 . C3 . D3 . ");
        var tenseKick = SynthPattern.Drums("X...X...X...X...");
        var hats = SynthPattern.Drums("x.x.x.x.x.x.x.x.");
        var roll = SynthPattern.Drums("....x...x.x.xxxx");
        var alarm = SynthPattern.Parse("A5 - - - F5 - - - A5 - - - F5 - - - ");
        var rise = SynthPattern.Parse("D5! . F5 . A5 . D6 - - - C6 . D6 - - - ");

        seq.AddSection(2, ("pad", SynthPattern.Chords("C Am", 16, 4, 0.6f)), ("arp", calmArp))
           .AddSection(1, ("pad", SynthPattern.Chords("Dm", 16, 3, 0.7f)), ("lead", alarm), ("hat", hats))
           .AddSection(2, ("kick", tenseKick), ("bass", tenseBass), ("hat", hats), ("pad", SynthPattern.Chords("Dm Bb", 16, 3, 0.7f)))
           .AddSection(1, ("kick", tenseKick), ("snare", roll), ("bass", tenseBass), ("pad", SynthPattern.Chords("Bb C", 8, 3, 0.7f)), ("lead", rise));
        var clip = seq.Render("intro_score");
        Synth.Fade(clip.Samples, 0.3f, 0.8f, clip.SampleRate);
        return clip;
    }
}
