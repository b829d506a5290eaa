/*
 * Round-trips small canvases through the PNG encoder and reads the result back without an image
 * library. The bytes are checked in file order: signature, then every chunk with its CRC, then the
 * header fields, and last the inflated pixel rows against the canvas's own bytes.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Starwick.Platform;

namespace Starwick.Tests.Platform;

public class PngWriterTests
{
    [Fact]
    public void Crc32_MatchesTheStandardCheckValue() =>
        Assert.Equal(0xCBF43926u, PngWriter.Crc32(Encoding.ASCII.GetBytes("123456789")) ^ 0xFFFFFFFFu);

    [Theory]
    [InlineData(1, 1)]
    [InlineData(7, 3)]
    [InlineData(32, 32)]
    public void Encode_WritesValidChunks_AndThePixelsRoundTrip(int w, int h)
    {
        var c = new PixelCanvas(w, h);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                c.SetPixel(x, y, new Color(x / (float)w, y / (float)h, 0.5f, (x + y) % 2 == 0 ? 1f : 0.5f));
        var png = PngWriter.Encode(c);

        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, png[..8]);
        var chunks = new List<(string type, byte[] data)>();
        for (int at = 8; at < png.Length;)
        {
            int len = (int)BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at));
            string type = Encoding.ASCII.GetString(png, at + 4, 4);
            var data = png.AsSpan(at + 8, len).ToArray();
            uint crc = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at + 8 + len));
            // The CRC covers the type and the data but not the length field, hence 4 + len bytes
            // starting at at + 4.
            Assert.Equal(PngWriter.Crc32(png.AsSpan(at + 4, 4 + len)) ^ 0xFFFFFFFFu, crc);
            chunks.Add((type, data));
            // 12 is the length, type and CRC fields at 4 bytes each, so an empty chunk still moves
            // on.
            at += 12 + len;
        }
        Assert.Equal(["IHDR", "IDAT", "IEND"], chunks.Select(k => k.type));
        var ihdr = chunks[0].data;
        Assert.Equal((uint)w, BinaryPrimitives.ReadUInt32BigEndian(ihdr));
        Assert.Equal((uint)h, BinaryPrimitives.ReadUInt32BigEndian(ihdr.AsSpan(4)));
        Assert.Equal(new byte[] { 8, 6, 0, 0, 0 }, ihdr[8..]);

        using var z = new ZLibStream(new MemoryStream(chunks[1].data), CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        var rows = raw.ToArray();
        // Each row carries one filter byte before its pixels: 7 by 3 gives 3 * (28 + 1) = 87
        // bytes.
        Assert.Equal(h * (w * 4 + 1), rows.Length);
        var expected = c.ToBytes();
        for (int y = 0; y < h; y++)
        {
            Assert.Equal(0, rows[y * (w * 4 + 1)]);
            Assert.Equal(expected.AsSpan(y * w * 4, w * 4).ToArray(), rows.AsSpan(y * (w * 4 + 1) + 1, w * 4).ToArray());
        }
    }
}
