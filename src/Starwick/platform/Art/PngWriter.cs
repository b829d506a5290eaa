/*
 * Builds a PNG in memory as a signature followed by header, image data and end chunks, each framed
 * and checksummed by WriteChunk. The Save methods and the canvas form of Encode all lead to the
 * Encode that takes raw bytes. PngReader shares Crc32 to verify what it reads.
 */
using System.IO.Compression;

namespace Starwick.Platform;

/// <summary>Minimal PNG encoder (RGBA8, no filtering) so generated art can be written out and looked at.</summary>
internal static class PngWriter
{
    static readonly uint[] CrcTable = MakeCrcTable();

    public static byte[] Encode(int width, int height, byte[] rgba)
    {
        if (rgba.Length != width * height * 4) throw new ArgumentException("Pixel buffer size does not match the image.", nameof(rgba));
        using var ms = new MemoryStream();
        ms.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        var ihdr = new byte[13];
        WriteBigEndian(ihdr, 0, (uint)width);
        WriteBigEndian(ihdr, 4, (uint)height);
        ihdr[8] = 8; // bit depth
        ihdr[9] = 6; // colour type RGBA
        WriteChunk(ms, "IHDR", ihdr);
        using (var raw = new MemoryStream())
        {
            // The compressor must be disposed before raw is read, since closing it writes the last
            // of the stream; leaveOpen keeps raw usable afterwards.
            using (var z = new ZLibStream(raw, CompressionLevel.Optimal, leaveOpen: true))
            {
                for (int y = 0; y < height; y++)
                {
                    z.WriteByte(0); // filter: none
                    z.Write(rgba, y * width * 4, width * 4);
                }
            }
            WriteChunk(ms, "IDAT", raw.ToArray());
        }
        WriteChunk(ms, "IEND", []);
        return ms.ToArray();
    }

    public static byte[] Encode(PixelCanvas canvas) => Encode(canvas.Width, canvas.Height, canvas.ToBytes());

    public static void Save(string path, PixelCanvas canvas, int scale = 1) =>
        File.WriteAllBytes(path, Encode(scale == 1 ? canvas : canvas.Scaled(scale)));

    public static void Save(string path, Texture2D texture) => File.WriteAllBytes(path, Encode(texture.Width, texture.Height, texture.Pixels));

    /// <summary>
    /// Returns the running value, not yet inverted, so a result can seed the next call; callers XOR
    /// with 0xFFFFFFFF at the end.
    /// </summary>
    public static uint Crc32(ReadOnlySpan<byte> data, uint crc = 0xFFFFFFFFu)
    {
        foreach (byte b in data) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    static void WriteChunk(Stream s, string type, byte[] data)
    {
        var head = new byte[8];
        WriteBigEndian(head, 0, (uint)data.Length);
        for (int i = 0; i < 4; i++) head[4 + i] = (byte)type[i];
        s.Write(head);
        s.Write(data);
        // The checksum covers the type and the data but not the length field.
        uint crc = Crc32(data, Crc32(head.AsSpan(4, 4))) ^ 0xFFFFFFFFu;
        var tail = new byte[4];
        WriteBigEndian(tail, 0, crc);
        s.Write(tail);
    }

    /// <summary>
    /// Highest byte first, as PNG stores integers: 13 becomes 0, 0, 0, 13.
    /// </summary>
    static void WriteBigEndian(byte[] b, int at, uint v)
    {
        b[at] = (byte)(v >> 24); b[at + 1] = (byte)(v >> 16); b[at + 2] = (byte)(v >> 8); b[at + 3] = (byte)v;
    }

    /// <summary>
    /// Each entry is the effect of one byte value on the checksum, worked out bit by bit, so Crc32
    /// needs one lookup per byte.
    /// </summary>
    static uint[] MakeCrcTable()
    {
        var t = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            t[n] = c;
        }
        return t;
    }
}
