/*
 * Checks the music path from text to samples. Note names become MIDI numbers, pattern strings
 * become timed notes, and a sequencer renders named tracks and sections into a loop. The later
 * tests listen to that loop as a player would, end joined to start, so they look at its length,
 * its peak and the jump across the seam.
 */
using Starwick.Content;
using Starwick.Platform;
using SynthDsp = Starwick.Platform.Synth;

namespace Starwick.Tests.Platform;

public class SynthMusicTests
{
    /// <summary>
    /// Octaves start at C and C-1 is 0, so a note is (octave + 1) * 12 plus its semitone: Bb2 is 36
    /// + 10 = 46.
    /// </summary>
    [Theory]
    [InlineData("C4", 60)]
    [InlineData("A4", 69)]
    [InlineData("C#3", 49)]
    [InlineData("Bb2", 46)]
    [InlineData("C-1", 0)]
    public void NoteNames_MapToMidi(string name, int midi) => Assert.Equal(midi, SynthPattern.NoteToMidi(name));

    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("Cx4")]
    public void BadNoteNames_AreRefused(string name) => Assert.Throws<FormatException>(() => SynthPattern.NoteToMidi(name));

    [Fact]
    public void Parse_ReadsNotesHoldsRestsChordsAndAccents()
    {
        // Each token is one step and "|" takes none, which makes 8. A "-" lengthens the note
        // before it, so C4 lasts 3 steps, and "!" lifts the whole chord from 0.8 to 1.
        var p = SynthPattern.Parse("C4 - - . E4+G4! - | . A4");
        Assert.Equal(8, p.Steps);
        Assert.Equal(
            [new SynthNote(0, 60, 3, 0.8f), new SynthNote(4, 64, 2, 1f), new SynthNote(4, 67, 2, 1f), new SynthNote(7, 69, 1, 0.8f)],
            p.Notes);
    }

    [Fact]
    public void Drums_AndChords_BuildTheirNotes()
    {
        // Every character but the bar line is a step, rests included. X, x and o set the velocity
        // to 1, 0.8 and 0.4.
        var d = SynthPattern.Drums("X..o|x...");
        Assert.Equal(8, d.Steps);
        Assert.Equal([0, 3, 4], d.Notes.Select(n => n.Step));
        Assert.Equal([1f, 0.4f, 0.8f], d.Notes.Select(n => n.Velocity));
        Assert.Throws<FormatException>(() => SynthPattern.Drums("x?x"));

        // Each chord fills 16 steps and is built upwards from its root in octave 3: Am from A3
        // (57), C7 from C3 (48) with its seventh at 58.
        var c = SynthPattern.Chords("Am C7", 16, 3);
        Assert.Equal(32, c.Steps);
        Assert.Equal([57, 60, 64, 48, 52, 55, 58], c.Notes.Select(n => n.Midi));
    }

    static MusicSequencer TinySong()
    {
        // Two bars of four beats at 120 beats a minute last 4 seconds. The pad starts on step 12
        // and its three holds carry it to the bar's end, so its release has to fall outside the
        // bar.
        var seq = new MusicSequencer(120);
        seq.AddTrack("kick", SynthInstrument.Kick())
           .AddTrack("pad", SynthInstrument.Pad(), 0.5f, echoSteps: 3)
           // A pad chord held into the last bar's end rings on over the loop point.
           .AddSection(2, ("kick", SynthPattern.Drums("x...x...x...x...")), ("pad", SynthPattern.Parse(". . . . . . . . . . . . A3+C4+E4 - - -")));
        return seq;
    }

    [Fact]
    public void Loop_HasTheSongsExactLength_AndWrapsTailsToTheStart()
    {
        var seq = TinySong();
        var clip = seq.Render("tiny");
        Assert.Equal(4f, seq.LoopSeconds, 4);
        // The release may not lengthen the clip, or a player looping it would leave a gap.
        Assert.Equal(4 * 44100, clip.Samples.Length);
        // Before the first kick's attack the start already carries the pad's release from the loop's end.
        float start = 0;
        for (int i = 0; i < 2000; i++) start = Math.Max(start, Math.Abs(clip.Samples[i]));
        Assert.True(start > 0.01f, "the pad's tail did not wrap to the start");
    }

    /// <summary>
    /// The rows hold factories, so a loop is rendered when its case calls make.
    /// </summary>
    public static TheoryData<string, Func<AudioClip>> Loops => new()
    {
        { "tiny", () => TinySong().Render("tiny") },
        { "action", MusicLoops.Action },
        { "menu", MusicLoops.Menu },
    };

    [Theory]
    [MemberData(nameof(Loops))]
    public void Loop_IsSeamless_AndNeverClips(string name, Func<AudioClip> make)
    {
        var s = make().Samples;
        Assert.True(SynthDsp.Peak(s) <= 1f, $"{name} clips");
        // The jump across the seam is no bigger than the jumps the music makes anyway.
        float seam = Math.Abs(s[0] - s[^1]);
        var steps = new float[s.Length - 1];
        for (int i = 1; i < s.Length; i++) steps[i - 1] = Math.Abs(s[i] - s[i - 1]);
        Array.Sort(steps);
        // Sorted ascending, so this is the step that 99 percent of the others do not exceed. The
        // few hardest attacks can't excuse a click at the seam, and the 1e-3 floor below spares
        // very quiet loops.
        float typical = steps[(int)(steps.Length * 0.99)];
        Assert.True(seam <= Math.Max(typical, 1e-3f), $"{name}: seam jump {seam} against a 99th percentile step of {typical}");
    }

    [Fact]
    public void ActionLoop_IsAbout30SecondsAndTheSameEveryTime()
    {
        var a = MusicLoops.Action();
        Assert.Equal(30f, a.Length, 2);
        // Samples are compared exactly, so any noise in the loop must come from fixed seeds.
        Assert.Equal(a.Samples, MusicLoops.Action().Samples);
    }

    [Fact]
    public void Sequencer_RefusesUnknownTracksAndEmptySongs()
    {
        var seq = new MusicSequencer(100).AddTrack("a", SynthInstrument.Lead());
        // A section may only name tracks added before it, and a track name can be used once. Both
        // calls fail without adding a section, which is why Render then finds an empty song.
        Assert.Throws<ArgumentException>(() => seq.AddSection(1, ("b", SynthPattern.Parse("C4"))));
        Assert.Throws<ArgumentException>(() => seq.AddTrack("a", SynthInstrument.Bass()));
        Assert.Throws<InvalidOperationException>(() => seq.Render("empty"));
    }
}
