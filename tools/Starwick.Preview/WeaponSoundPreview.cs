using System.Globalization;
using Starwick.Content;
using Starwick.Platform;
using Starwick.Weapons;

namespace Starwick.Preview;

/// <summary>
/// Writes what each character's weapon sounds like as it fires and as it hits (its sound and its own voice together)
/// to weapons/, and reports how far apart they are by measure (<see cref="SoundPrint"/>): per weapon its length and
/// the nearest other weapon, then the whole table of distances.
/// </summary>
internal static class WeaponSoundPreview
{
    public static List<string> WriteAll(string folder)
    {
        SoundLibrary.RegisterAll();
        string dir = Path.Combine(folder, "weapons");
        Directory.CreateDirectory(dir);
        var names = WeaponRegistry.ClassNames.ToList();
        var rows = names.Select(n => WeaponStatRows.Rows.First(r => r.Weapon == n && r.Level == 0)).ToList();
        var report = new List<string>();
        foreach (var (kind, heard) in new (string, Func<WeaponStats, float[]>)[] { ("fire", WeaponVoices.FireOf), ("hit", WeaponVoices.HitOf) })
        {
            var sounds = rows.Select(heard).ToList();
            var prints = sounds.Select(s => SoundPrint.Of(s, Synth.SampleRate)).ToList();
            for (int i = 0; i < names.Count; i++)
            {
                var samples = (float[])sounds[i].Clone();
                Synth.Normalize(samples, SfxPreset.Peak);
                SynthWavWriter.Save(Path.Combine(dir, $"{kind}_{names[i]}.wav"), new AudioClip(names[i], samples));
                PngWriter.Save(Path.Combine(dir, $"{kind}_{names[i]}.png"), Picture(sounds[i], prints[i]), 2);
                int nearest = Enumerable.Range(0, names.Count).Where(j => j != i).MinBy(j => prints[i].Distance(prints[j]));
                report.Add(string.Create(CultureInfo.InvariantCulture,
                    $"{kind} {names[i]}: {sounds[i].Length / (float)Synth.SampleRate:0.00} s, nearest {names[nearest]} at {prints[i].Distance(prints[nearest]):0.000} (spectrum {prints[i].SpectralDistance(prints[nearest]):0.000}, envelope {prints[i].EnvelopeDistance(prints[nearest]):0.000})"));
            }
            report.Add($"{kind} distances: " + string.Join(" ", names.Select(n => n[..4])));
            for (int i = 0; i < names.Count; i++)
                report.Add(names[i].PadRight(18) + string.Join(" ", prints.Select(p => prints[i].Distance(p).ToString("0.00", CultureInfo.InvariantCulture))));
        }
        File.WriteAllLines(Path.Combine(dir, "distances.txt"), report);
        return report;
    }

    const int Columns = 120, Rows = 64, EnvelopeRows = 32;

    /// <summary>
    /// The sound as a picture: above, its spectrogram (10 ms a column over the print's span, 60 Hz at the bottom to
    /// 16 kHz at the top on a log scale, brighter = louder over 60 dB); below, its loudness envelope.
    /// </summary>
    static PixelCanvas Picture(float[] samples, SoundPrint print)
    {
        var c = new PixelCanvas(Columns, Rows + EnvelopeRows).Clear(new Color(0.05f, 0.05f, 0.08f));
        const int window = 2048;
        int hop = Synth.SampleRate / 100;
        var cells = new double[Columns, Rows];
        double loudest = 1e-12;
        double ratio = Math.Log(SoundPrint.HighestHz / SoundPrint.LowestHz);
        for (int col = 0; col < Columns; col++)
        {
            var re = new double[window];
            var im = new double[window];
            for (int i = 0; i < window; i++)
            {
                int at = col * hop + i - window / 2;
                double hann = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / (window - 1));
                re[i] = at >= 0 && at < samples.Length ? samples[at] * hann : 0;
            }
            SoundPrint.Fft(re, im);
            for (int k = 1; k < window / 2; k++)
            {
                double hz = k * (double)Synth.SampleRate / window;
                if (hz < SoundPrint.LowestHz || hz >= SoundPrint.HighestHz) continue;
                int row = (int)(Math.Log(hz / SoundPrint.LowestHz) / ratio * Rows);
                cells[col, row] += re[k] * re[k] + im[k] * im[k];
                loudest = Math.Max(loudest, cells[col, row]);
            }
        }
        for (int col = 0; col < Columns; col++)
            for (int row = 0; row < Rows; row++)
            {
                float level = (float)Math.Clamp(1 + 10 * Math.Log10(cells[col, row] / loudest + 1e-12) / 60, 0, 1);
                c.SetPixel(col, Rows - 1 - row, new Color(level, level * level, 0.3f * level + 0.1f * (1 - level)));
            }
        for (int col = 0; col < Columns && col < print.Envelope.Length; col++)
        {
            int h = (int)MathF.Round(print.Envelope[col] * (EnvelopeRows - 2));
            for (int y = 0; y < h; y++) c.SetPixel(col, Rows + EnvelopeRows - 1 - y, new Color(0.4f, 0.9f, 0.6f));
        }
        return c;
    }
}
