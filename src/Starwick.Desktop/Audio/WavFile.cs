/*
 * Builds a whole WAV file in one array, the fixed header first and then the samples, with every
 * number little-endian as RIFF requires.
 */
using System.Buffers.Binary;

namespace Starwick.Desktop.Audio;

/// <summary>A canonical 16-bit PCM RIFF/WAVE file, the form Raylib's music streams read from memory.</summary>
public static class WavFile
{
    const int HeaderSize = 44;

    public static byte[] Encode(ReadOnlySpan<short> pcm, int sampleRate, int channels)
    {
        // Length counts the samples of all channels together, already interleaved, at two bytes
        // each.
        int dataBytes = pcm.Length * 2;
        var bytes = new byte[HeaderSize + dataBytes];
        var s = bytes.AsSpan();
        "RIFF"u8.CopyTo(s);
        // The RIFF size leaves out its own 8-byte tag and size field: 100 samples give 36 + 200 =
        // 236.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], HeaderSize - 8 + dataBytes);
        "WAVE"u8.CopyTo(s[8..]);
        "fmt "u8.CopyTo(s[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], sampleRate);
        // Bytes per second: 44100 Hz stereo gives 176400.
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], sampleRate * channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], (short)(channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], dataBytes);
        for (int i = 0; i < pcm.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(s[(HeaderSize + i * 2)..], pcm[i]);
        return bytes;
    }
}
