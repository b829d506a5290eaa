/*
 * Composes four looping clips as text patterns and renders them through MusicSequencer. Each
 * public method works in the same order: create the sequencer at a tempo, declare named tracks
 * with instrument, level, ducking and echo, build the patterns, add sections that pair track names
 * with patterns, and call Render last. A bar is 16 steps, so the four-bar note patterns hold 64
 * tokens and the drum patterns 16 characters. Keep those counts when editing, since a missing
 * token shifts everything after it against the other tracks. No state is shared between calls.
 */
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>The game's music, composed on the step sequencer. Each call renders afresh; SoundLibrary keeps one.</summary>
public static class MusicLoops
{
    /// <summary>Upbeat A-minor action loop: 16 bars at 128 bpm (30 s), Am F C G.</summary>
    public static AudioClip Action()
    {
        // DuckSource names the track whose hits push down the tracks given a duck amount, so it
        // must match a name passed to AddTrack.
        var seq = new MusicSequencer(128) { DuckSource = "kick" };
        // Echo length is counted in steps and so follows the tempo: at 128 bpm a sixteenth lasts
        // 60 / 128 / 4 = 0.117 s, and three of them about 0.35 s.
        seq.AddTrack("kick", SynthInstrument.Kick(), 1.0f)
           .AddTrack("snare", SynthInstrument.Snare(), 0.55f, echoSteps: 3, echoFeedback: 0.2f, echoMix: 0.15f)
           .AddTrack("hat", SynthInstrument.Hat(), 0.22f)
           .AddTrack("openhat", SynthInstrument.Hat(open: true), 0.16f)
           .AddTrack("bass", SynthInstrument.Bass(), 0.5f, duck: 0.45f)
           .AddTrack("pad", SynthInstrument.Pad(), 0.22f, duck: 0.6f)
           .AddTrack("arp", SynthInstrument.Pluck(), 0.18f, echoSteps: 3, echoFeedback: 0.35f, echoMix: 0.35f, duck: 0.3f)
           .AddTrack("lead", SynthInstrument.Lead(), 0.3f, echoSteps: 3, echoFeedback: 0.3f, echoMix: 0.25f);

        var kick = SynthPattern.Drums("X...x...X...x...");
        var kickBusy = SynthPattern.Drums("X...x...X...x.x.");
        var snare = SynthPattern.Drums("....X.......X...");
        var hats = SynthPattern.Drums("x.o.x.o.x.o.x.oo");
        var openHats = SynthPattern.Drums("..x...x...x...x.");
        var fill = SynthPattern.Drums("....X...x.x.xxXX");
        // One line per bar, on the roots A, F, C and G, so the bass changes together with the
        // pad's chords.
        var bass = SynthPattern.Parse(
            "A2! . A3 . A2 A2 A3 . A2 . A3 . G3 . A3 . " +
            "F2! . F3 . F2 F2 F3 . F2 . F3 . E3 . F3 . " +
            "C3! . C4 . C3 C3 C4 . C3 . C4 . B3 . C4 . " +
            "G2! . G3 . G2 G2 G3 . G2 . G3 . A3 . B3 .");
        // The 16 is the number of steps per chord: four chords fill 64 steps, the same four bars
        // as the bass.
        var pad = SynthPattern.Chords("Am F C G", 16, 4, 0.7f);
        var arp = SynthPattern.Parse(
            Arp("A4 C5 E5 A5") + Arp("F4 A4 C5 F5") + Arp("C5 E5 G5 C6") + Arp("G4 B4 D5 G5"));
        var leadA = SynthPattern.Parse(
            "A4 - . C5 . E5 - . D5 . C5 . A4 - - . " +
            "C5 - . A4 . F4 - . G4 . A4 . C5 - - . " +
            "E5 - . G5 . E5 - . D5 . C5 . D5 - E5 . " +
            "D5 - - - B4 - . G4 . A4 . B4 . D5 - .");
        var leadB = SynthPattern.Parse(
            "E5! - . A5 . G5 - . E5 . D5 . C5 - E5 . " +
            "F5! - . E5 . C5 - . A4 . C5 . F5 - E5 . " +
            "G5! - . E5 . C6 - . B5 . G5 . E5 - G5 . " +
            "B5! - - - A5 - G5 - D5 - - - B4 - D5 .");

        // The sections add up to 4 + 4 + 4 + 3 + 1 = 16 bars. The closing bar swaps in the snare
        // fill and a G pad; transposing the bass by -2 turns its opening A2 into G2 to agree with
        // that pad, which then leads back to A minor as the loop restarts.
        seq.AddSection(4, ("kick", kick), ("hat", hats), ("bass", bass), ("pad", pad))
           .AddSection(4, ("kick", kick), ("snare", snare), ("hat", hats), ("bass", bass), ("pad", pad), ("arp", arp), ("lead", leadA))
           .AddSection(4, ("kick", kickBusy), ("snare", snare), ("hat", hats), ("openhat", openHats), ("bass", bass), ("pad", pad), ("arp", arp), ("lead", leadB))
           .AddSection(3, ("kick", kick), ("snare", snare), ("hat", hats), ("openhat", openHats), ("bass", bass), ("arp", arp), ("pad", pad))
           .AddSection(1, ("kick", kick), ("snare", fill), ("hat", hats), ("bass", bass.Transposed(-2)), ("arp", arp), ("pad", SynthPattern.Chords("G", 16, 4, 0.7f)));
        return seq.Render("action");
    }

    /// <summary>Calm C-major menu loop: 8 bars at 92 bpm, soft pads, a bell melody with echo, a gentle beat.</summary>
    public static AudioClip Menu()
    {
        // Only the second section has kick notes, so the pad's ducking is heard from bar five on.
        var seq = new MusicSequencer(92) { DuckSource = "kick" };
        seq.AddTrack("kick", SynthInstrument.Kick(), 0.55f)
           .AddTrack("hat", SynthInstrument.Hat(), 0.1f)
           .AddTrack("pad", SynthInstrument.Pad(), 0.35f, duck: 0.25f)
           .AddTrack("bass", SynthInstrument.Bass(), 0.3f)
           .AddTrack("bell", SynthInstrument.Pluck(), 0.35f, echoSteps: 3, echoFeedback: 0.45f, echoMix: 0.45f);

        var pad = SynthPattern.Chords("Cmaj7 Am7 Fmaj7 G", 16, 4, 0.6f);
        var bass = SynthPattern.Parse(
            "C3 - - - - - . . C3 - . . G2 - . . " +
            "A2 - - - - - . . A2 - . . E3 - . . " +
            "F2 - - - - - . . F2 - . . C3 - . . " +
            "G2 - - - - - . . G2 - . . D3 - . .");
        // Both bell melodies span the same four bars of chords, so either fits over the shared pad
        // and bass.
        var bellA = SynthPattern.Parse(
            "E5 . . G5 . . B5 . . . A5 . G5 . . . " +
            "C5 . . E5 . . A5 . . . G5 . E5 . . . " +
            "A4 . . C5 . . E5 . . . F5 . E5 . C5 . " +
            "D5 . . . B4 . . . G4 . . . . . . .");
        var bellB = SynthPattern.Parse(
            "G5 . . E5 . . C5 . . . D5 . E5 . . . " +
            "A5 . . G5 . . E5 . . . C5 . D5 . . . " +
            "F5 . . E5 . . C5 . . . A4 . C5 . . . " +
            "B4 . . D5 . . G5 . . . F5 . D5 . . .");
        var kick = SynthPattern.Drums("x.......x.......");
        var hat = SynthPattern.Drums("..o...x...o...x.");

        // Two passes of four bars give 32 beats, about 20.9 s at 92 bpm; the second changes the
        // melody and brings in the kick.
        seq.AddSection(4, ("pad", pad), ("bass", bass), ("bell", bellA), ("hat", hat))
           .AddSection(4, ("pad", pad), ("bass", bass), ("bell", bellB), ("kick", kick), ("hat", hat));
        return seq.Render("menu");
    }

    /// <summary>Bright D-major loop of the character choice: 8 bars at 110 bpm, plucked arpeggios over a bouncing bass.</summary>
    public static AudioClip Select()
    {
        var seq = new MusicSequencer(110) { DuckSource = "kick" };
        seq.AddTrack("kick", SynthInstrument.Kick(), 0.6f)
           .AddTrack("snare", SynthInstrument.Snare(), 0.35f)
           .AddTrack("hat", SynthInstrument.Hat(), 0.14f)
           .AddTrack("pad", SynthInstrument.Pad(), 0.25f, duck: 0.35f)
           .AddTrack("bass", SynthInstrument.Bass(), 0.38f, duck: 0.3f)
           .AddTrack("arp", SynthInstrument.Pluck(), 0.22f, echoSteps: 3, echoFeedback: 0.35f, echoMix: 0.35f);

        var pad = SynthPattern.Chords("D Bm G A", 16, 4, 0.6f);
        var bass = SynthPattern.Parse(
            "D3 . D3 . A2 . D3 . D3 . A2 . D3 . F#3 . " +
            "B2 . B2 . F#2 . B2 . B2 . F#2 . B2 . D3 . " +
            "G2 . G2 . D3 . G2 . G2 . D3 . G2 . B2 . " +
            "A2 . A2 . E3 . A2 . A2 . E3 . C#3 . E3 .");
        // The tones of each Arp call spell the pad's chord for that bar (D, Bm, G, A); change the
        // two together.
        var arp = SynthPattern.Parse(Arp("D5 F#5 A5 D6") + Arp("B4 D5 F#5 B5") + Arp("G4 B4 D5 G5") + Arp("A4 C#5 E5 A5"));
        var kick = SynthPattern.Drums("X.......X.......");
        var snare = SynthPattern.Drums("....X.......X...");
        var hat = SynthPattern.Drums("x.x.x.x.x.x.x.x.");

        // The harmony is the same in both halves, and the lift comes from adding kick and snare in
        // the second.
        seq.AddSection(4, ("pad", pad), ("bass", bass), ("arp", arp), ("hat", hat))
           .AddSection(4, ("pad", pad), ("bass", bass), ("arp", arp), ("kick", kick), ("snare", snare), ("hat", hat));
        return seq.Render("select");
    }

    /// <summary>Spacious E-minor loop of the campaign map: 8 bars at 80 bpm, slow pads and a distant bell.</summary>
    public static AudioClip Map()
    {
        // There is no kick track here, hence no DuckSource and no duck amounts.
        var seq = new MusicSequencer(80);
        // Four echo steps make one full beat, 0.75 s at 80 bpm, so the bell's repeats land on the
        // pulse.
        seq.AddTrack("pad", SynthInstrument.Pad(), 0.4f)
           .AddTrack("bass", SynthInstrument.Bass(), 0.28f)
           .AddTrack("bell", SynthInstrument.Pluck(), 0.3f, echoSteps: 4, echoFeedback: 0.5f, echoMix: 0.5f)
           .AddTrack("hat", SynthInstrument.Hat(), 0.06f);

        var pad = SynthPattern.Chords("Em Cmaj7 G D", 16, 4, 0.6f);
        // The final F#2 steps down to the E2 that opens the pattern, which smooths the return to
        // the start.
        var bass = SynthPattern.Parse(
            "E2 - - - - - - - B2 - - - - - - - " +
            "C3 - - - - - - - G2 - - - - - - - " +
            "G2 - - - - - - - D3 - - - - - - - " +
            "D3 - - - - - - - A2 - - - F#2 - - -");
        var bell = SynthPattern.Parse(
            "B4 . . . . . E5 . . . . . G5 . . . " +
            ". . . . E5 . . . . . B4 . . . . . " +
            "D5 . . . . . G5 . . . . . B5 . . . " +
            ". . . . A5 . . . F#5 . . . . . . .");
        var hat = SynthPattern.Drums("....x.......x...");
        seq.AddSection(4, ("pad", pad), ("bass", bass), ("bell", bell))
           .AddSection(4, ("pad", pad), ("bass", bass), ("bell", bell), ("hat", hat));
        return seq.Render("map");
    }

    /// <summary>A bar of sixteenths up and down four chord tones.</summary>
    static string Arp(string tones)
    {
        // Exactly four tones separated by single spaces are expected: fewer fail on the index
        // below, and extra ones are ignored.
        var t = tones.Split(' ');
        // "A4 C5 E5 A5" becomes A4 C5 E5 A5 E5 C5, the same six again, then A4 C5 E5 C5: 6 + 6 + 4
        // = 16 steps. The trailing space keeps the last token of one bar apart from the first of
        // the next when callers join the results with +.
        return string.Join(' ', t[0], t[1], t[2], t[3], t[2], t[1], t[0], t[1], t[2], t[3], t[2], t[1], t[0], t[1], t[2], t[1]) + " ";
    }
}
