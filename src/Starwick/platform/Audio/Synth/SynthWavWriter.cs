/*
 * Builds the whole WAV in memory, a 44-byte header and then the samples, and Save writes it to
 * disk in one go.
 */
namespace Starwick.Platform;

/// <summary>Writes clips as 16-bit PCM WAV so generated sound can be listened to and measured.</summary>
internal static class SynthWavWriter
{
    public static byte[] Encode(AudioClip clip)
    {
        int n = clip.Samples.Length, dataBytes = n * 2;
        using var ms = new MemoryStream(44 + dataBytes);
        using var w = new BinaryWriter(ms);
        w.Write("RIFF"u8);
        // The RIFF size leaves out its own first 8 bytes, hence 36 rather than 44.
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)clip.Channels);
        w.Write(clip.SampleRate);
        // Bytes per second: stereo at 44100 Hz gives 176400.
        w.Write(clip.SampleRate * clip.Channels * 2);
        w.Write((short)(clip.Channels * 2));
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(dataBytes);
        // Clamping first stops loud samples wrapping round in the cast; full scale becomes 32767
        // or -32767.
        foreach (float s in clip.Samples) w.Write((short)Math.Round(Math.Clamp(s, -1f, 1f) * 32767f));
        w.Flush();
        return ms.ToArray();
    }

    public static void Save(string path, AudioClip clip) => File.WriteAllBytes(path, Encode(clip));
}
