namespace Starwick.Platform;

/// <summary>
/// Builds a looping music clip from tracks and sections on a step grid. Everything is mixed circularly: notes that
/// ring past the loop's end (and their echoes) continue at its start, so the clip loops without a seam or click.
/// <code>
/// var seq = new MusicSequencer(bpm: 128);
/// seq.AddTrack("kick", SynthInstrument.Kick(), 0.9f);
/// seq.AddSection(4, ("kick", SynthPattern.Drums("x...x...x...x...")));
/// AudioClip loop = seq.Render("action");
/// </code>
/// </summary>
public sealed class MusicSequencer
{
    readonly List<Track> _tracks = new();
    readonly List<(int bars, Dictionary<string, SynthPattern> parts)> _sections = new();

    sealed class Track(string name, SynthInstrument instrument, float gain)
    {
        public string Name { get; } = name;
        public SynthInstrument Instrument { get; } = instrument;
        public float Gain { get; } = gain;
        public float EchoSteps { get; set; }
        public float EchoFeedback { get; set; }
        public float EchoMix { get; set; }
        /// <summary>How deeply the track dips under the kick (0-1): room in the mix for the beat.</summary>
        public float Duck { get; set; }
    }

    public MusicSequencer(float bpm, int stepsPerBeat = 4, int beatsPerBar = 4, int sampleRate = Synth.SampleRate)
    {
        if (bpm <= 0) throw new ArgumentOutOfRangeException(nameof(bpm));
        Bpm = bpm;
        StepsPerBeat = stepsPerBeat;
        BeatsPerBar = beatsPerBar;
        SampleRate = sampleRate;
    }

    public float Bpm { get; }
    public int StepsPerBeat { get; }
    public int BeatsPerBar { get; }
    public int SampleRate { get; }
    public int StepsPerBar => StepsPerBeat * BeatsPerBar;
    public float StepSeconds => 60f / Bpm / StepsPerBeat;
    public int Bars
    {
        get
        {
            int b = 0;
            foreach (var s in _sections) b += s.bars;
            return b;
        }
    }
    public float LoopSeconds => Bars * StepsPerBar * StepSeconds;
    /// <summary>The track whose notes duck the others (the kick).</summary>
    public string? DuckSource { get; set; }

    public MusicSequencer AddTrack(string name, SynthInstrument instrument, float gain = 1f,
        float echoSteps = 0, float echoFeedback = 0.35f, float echoMix = 0.3f, float duck = 0f)
    {
        foreach (var t in _tracks)
            if (t.Name == name) throw new ArgumentException($"The song already has a track \"{name}\".", nameof(name));
        _tracks.Add(new Track(name, instrument, gain) { EchoSteps = echoSteps, EchoFeedback = echoFeedback, EchoMix = echoMix, Duck = duck });
        return this;
    }

    /// <summary>A section of bars in which each named track repeats its pattern; tracks not named are silent.</summary>
    public MusicSequencer AddSection(int bars, params (string track, SynthPattern pattern)[] parts)
    {
        if (bars <= 0) throw new ArgumentOutOfRangeException(nameof(bars));
        var map = new Dictionary<string, SynthPattern>();
        foreach (var (track, pattern) in parts)
        {
            if (_tracks.Find(t => t.Name == track) == null) throw new ArgumentException($"No track \"{track}\" in this song.", nameof(parts));
            map[track] = pattern;
        }
        _sections.Add((bars, map));
        return this;
    }

    /// <summary>Mixes the whole song into one loop, normalised to peak.</summary>
    public AudioClip Render(string name, float peak = 0.85f)
    {
        int totalSteps = Bars * StepsPerBar;
        if (totalSteps == 0) throw new InvalidOperationException("The song has no sections.");
        int n = (int)Math.Round(totalSteps * (double)StepSeconds * SampleRate);
        double samplesPerStep = n / (double)totalSteps;
        var master = new float[n];
        float[]? duckEnvelope = DuckSource != null ? DuckCurve(n, samplesPerStep) : null;

        // Tracks are independent until the final sum, so they render in parallel; summed in track order, the result
        // does not depend on thread timing.
        var buffers = new float[]?[_tracks.Count];
        Parallel.For(0, _tracks.Count, ti => buffers[ti] = RenderTrack(_tracks[ti], n, samplesPerStep, duckEnvelope));
        for (int ti = 0; ti < _tracks.Count; ti++)
            if (buffers[ti] is { } buf) Synth.Mix(master, buf, 0, _tracks[ti].Gain);
        Synth.Normalize(master, peak);
        return new AudioClip(name, master, SampleRate, 1);
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    float[]? RenderTrack(Track track, int n, double samplesPerStep, float[]? duckEnvelope)
    {
        var buf = new float[n];
        bool any = false;
        int sectionStart = 0;
        foreach (var (bars, parts) in _sections)
        {
            int sectionSteps = bars * StepsPerBar;
            if (parts.TryGetValue(track.Name, out var pattern))
                for (int rep = 0; rep * pattern.Steps < sectionSteps; rep++)
                    foreach (var note in pattern.Notes)
                    {
                        int step = rep * pattern.Steps + note.Step;
                        if (step >= sectionSteps) continue;
                        float gate = Math.Min(note.LengthSteps, sectionSteps - step) * StepSeconds;
                        var samples = track.Instrument.RenderNote(note.Midi, gate * 0.95f, SampleRate);
                        Synth.Mix(buf, samples, (int)Math.Round((sectionStart + step) * samplesPerStep), note.Velocity, loop: true);
                        any = true;
                    }
            sectionStart += sectionSteps;
        }
        if (!any) return null;
        if (track.EchoSteps > 0 && track.EchoMix > 0)
            Synth.EchoLooped(buf, track.EchoSteps * StepSeconds, track.EchoFeedback, track.EchoMix, SampleRate);
        if (duckEnvelope != null && track.Duck > 0 && track.Name != DuckSource)
            for (int i = 0; i < n; i++) buf[i] *= 1 - track.Duck * duckEnvelope[i];
        return buf;
    }

    /// <summary>1 at each hit of the duck source, falling to 0 over a beat; wraps like the notes do.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    float[] DuckCurve(int n, double samplesPerStep)
    {
        var curve = new float[n];
        int release = (int)(StepSeconds * StepsPerBeat * 0.9f * SampleRate);
        int sectionStart = 0;
        foreach (var (bars, parts) in _sections)
        {
            int sectionSteps = bars * StepsPerBar;
            if (parts.TryGetValue(DuckSource!, out var p))
                for (int rep = 0; rep * p.Steps < sectionSteps; rep++)
                    foreach (var note in p.Notes)
                    {
                        int step = rep * p.Steps + note.Step;
                        if (step >= sectionSteps) continue;
                        int at = (int)Math.Round((sectionStart + step) * samplesPerStep);
                        for (int i = 0; i < release; i++)
                        {
                            float k = 1 - i / (float)release;
                            int j = (at + i) % n;
                            curve[j] = Math.Max(curve[j], k * k * note.Velocity);
                        }
                    }
            sectionStart += sectionSteps;
        }
        return curve;
    }
}
