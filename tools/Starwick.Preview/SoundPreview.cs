/*
 * Renders each sound effect and both music loops to WAV files, and returns the report lines that
 * it also saves as timings.txt, in the order the sounds were made.
 */
using System.Diagnostics;
using Starwick.Content;
using Starwick.Platform;

namespace Starwick.Preview;

/// <summary>Writes every effect and loop as WAV to listen to, and reports how long each took.</summary>
internal static class SoundPreview
{
    public static List<string> WriteAll(string folder)
    {
        Directory.CreateDirectory(folder);
        var report = new List<string>();
        foreach (var kind in Enum.GetValues<SfxKind>())
            Write(folder, kind.ToString().ToLowerInvariant(), () => SfxPreset.Make(kind), report);
        Write(folder, "music_action", MusicLoops.Action, report);
        Write(folder, "music_menu", MusicLoops.Menu, report);
        File.WriteAllLines(Path.Combine(folder, "timings.txt"), report);
        return report;
    }

    /// <summary>
    /// The sound comes as a delegate so that it is made between the stopwatch's start and stop;
    /// writing the file is not counted in the reported time.
    /// </summary>
    static void Write(string folder, string name, Func<AudioClip> make, List<string> report)
    {
        var sw = Stopwatch.StartNew();
        var clip = make();
        sw.Stop();
        SynthWavWriter.Save(Path.Combine(folder, name + ".wav"), clip);
        report.Add($"{name}: {clip.Length:0.000} s of sound in {sw.Elapsed.TotalMilliseconds:0.0} ms, peak {Synth.Peak(clip.Samples):0.000}");
    }
}
