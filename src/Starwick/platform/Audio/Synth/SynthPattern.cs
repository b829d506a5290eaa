namespace Starwick.Platform;

/// <summary>
/// A phrase on a step grid, written as text: one token per step, separated by spaces or '|'.
/// Melodic: "C3 - - . Eb3 . G3 -" (a note, '-' holds the one before, '.' rests; "C4+E4+G4" is a chord; a trailing
/// '!' accents). Drums: "x...x...x..Xx..." (one character per step: x hit, X accent, o ghost, . rest).
/// </summary>
public sealed class SynthPattern
{
    const float NormalVelocity = 0.8f, AccentVelocity = 1f, GhostVelocity = 0.4f;

    public SynthPattern(int steps, IReadOnlyList<SynthNote> notes)
    {
        if (steps <= 0) throw new ArgumentOutOfRangeException(nameof(steps), "A pattern needs at least one step.");
        Steps = steps;
        Notes = notes;
    }

    public int Steps { get; }
    public IReadOnlyList<SynthNote> Notes { get; }

    public static SynthPattern Parse(string text)
    {
        var tokens = text.Split([' ', '\t', '\n', '\r', '|'], StringSplitOptions.RemoveEmptyEntries);
        var notes = new List<SynthNote>();
        var open = new List<int>();
        for (int step = 0; step < tokens.Length; step++)
        {
            string tok = tokens[step];
            if (tok == "-")
            {
                for (int k = 0; k < open.Count; k++) notes[open[k]] = notes[open[k]] with { LengthSteps = notes[open[k]].LengthSteps + 1 };
                continue;
            }
            open.Clear();
            if (tok == ".") continue;
            float vel = NormalVelocity;
            if (tok.EndsWith('!')) { vel = AccentVelocity; tok = tok[..^1]; }
            foreach (var part in tok.Split('+'))
            {
                open.Add(notes.Count);
                notes.Add(new SynthNote(step, NoteToMidi(part), 1, vel));
            }
        }
        if (tokens.Length == 0) throw new FormatException("An empty pattern.");
        return new SynthPattern(tokens.Length, notes);
    }

    /// <summary>Drum hits at a fixed MIDI value (drum instruments ignore pitch).</summary>
    public static SynthPattern Drums(string hits, int midi = 36)
    {
        var notes = new List<SynthNote>();
        int step = 0;
        foreach (char ch in hits)
        {
            if (ch is ' ' or '|') continue;
            float v = ch switch { 'x' => NormalVelocity, 'X' => AccentVelocity, 'o' => GhostVelocity, '.' => 0, _ => throw new FormatException($"Unknown drum step '{ch}' in \"{hits}\".") };
            if (v > 0) notes.Add(new SynthNote(step, midi, 1, v));
            step++;
        }
        return new SynthPattern(Math.Max(1, step), notes);
    }

    /// <summary>Held chords, one per stepsEach: "Am F C G" with a root octave; m = minor, 7 adds the flat seventh.</summary>
    public static SynthPattern Chords(string chords, int stepsEach, int octave = 4, float velocity = NormalVelocity)
    {
        var names = chords.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var notes = new List<SynthNote>();
        for (int i = 0; i < names.Length; i++)
        {
            string n = names[i];
            int len = n.Length > 1 && (n[1] == '#' || n[1] == 'b') ? 2 : 1;
            int root = NoteToMidi(n[..len] + octave);
            string quality = n[len..];
            bool minor = quality.StartsWith('m') && !quality.StartsWith("maj", StringComparison.Ordinal);
            var intervals = new List<int> { 0, minor ? 3 : 4, 7 };
            if (quality.EndsWith('7')) intervals.Add(quality.Contains("maj", StringComparison.Ordinal) ? 11 : 10);
            foreach (int iv in intervals) notes.Add(new SynthNote(i * stepsEach, root + iv, stepsEach, velocity));
        }
        return new SynthPattern(names.Length * stepsEach, notes);
    }

    /// <summary>"C4" = 60, "A4" = 69, sharps '#' and flats 'b'.</summary>
    public static int NoteToMidi(string name)
    {
        if (name.Length < 2) throw new FormatException($"Not a note: \"{name}\".");
        int semis = char.ToUpperInvariant(name[0]) switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11,
            _ => throw new FormatException($"Not a note: \"{name}\"."),
        };
        int i = 1;
        if (name[i] == '#') { semis++; i++; }
        else if (name[i] == 'b') { semis--; i++; }
        if (!int.TryParse(name.AsSpan(i), out int octave)) throw new FormatException($"Not a note: \"{name}\".");
        return (octave + 1) * 12 + semis;
    }

    /// <summary>The same phrase moved by semitones.</summary>
    public SynthPattern Transposed(int semitones)
    {
        var list = new List<SynthNote>(Notes.Count);
        foreach (var n in Notes) list.Add(n with { Midi = n.Midi + semitones });
        return new SynthPattern(Steps, list);
    }
}
