/*
 * Turns PNG bytes into RGBA pixels in two stages. Decode first walks the chunks, checking each
 * checksum and gathering the header, palette and compressed data; nothing is decompressed until
 * the end chunk has been seen. It then inflates the data into a buffer sized from the header and
 * takes it row by row through Unfilter, which rebuilds the stored bytes, and ExpandRow, which
 * converts them to RGBA. Rows must go top to bottom, because a filter may refer to the row above.
 * Failures travel back as false plus a reason, and the picture is set only on success.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Starwick.Platform;

/// <summary>
/// PNG decoder for pictures that arrive from outside (downloads, the data folder), to RGBA8 with row 0 at the top.
/// Reads every non-interlaced form of the format (grey, grey + alpha, RGB, RGBA, palette; 1 to 16 bits). Anything
/// else — not a PNG, a broken chunk or checksum, a truncated or oversized stream, a picture above the size limit —
/// is refused with a reason; nothing throws.
/// </summary>
public static class PngReader
{
    /// <summary>Largest width or height accepted: news and banner pictures are a few hundred pixels.</summary>
    public const int DefaultMaxSide = 2048;

    static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>
    /// Rgba holds Width * Height * 4 bytes, row after row with no padding.
    /// </summary>
    public readonly record struct Picture(int Width, int Height, byte[] Rgba);

    /// <summary>
    /// On success error is an empty string; on failure picture stays at its default, so its Rgba is
    /// null. maxSide limits width and height separately.
    /// </summary>
    public static bool TryDecode(ReadOnlySpan<byte> png, out Picture picture, out string error, int maxSide = DefaultMaxSide)
    {
        picture = default;
        try
        {
            return Decode(png, maxSide, out picture, out error);
        }
        // A malformed zlib stream is the one failure the framework reports by exception.
        catch (InvalidDataException e)
        {
            error = "damaged image data: " + e.Message;
            return false;
        }
    }

    static bool Decode(ReadOnlySpan<byte> png, int maxSide, out Picture picture, out string error)
    {
        picture = default;
        // 25 bytes is a whole header chunk: 4 of length, 4 of type, 13 of data and 4 of checksum.
        if (png.Length < Signature.Length + 25 || !png[..8].SequenceEqual(Signature)) return Fail("not a PNG", out error);
        int pos = 8, width = 0, height = 0, depth = 0, colour = 0;
        bool header = false, end = false;
        byte[]? palette = null, paletteAlpha = null;
        using var idat = new MemoryStream();
        // 12 bytes is the smallest chunk, one with no data. Chunk types not handled below are
        // checked against their checksum and then skipped.
        while (pos + 12 <= png.Length)
        {
            uint length = BinaryPrimitives.ReadUInt32BigEndian(png[pos..]);
            // The length comes from the input, so it is checked before any slice or cast to int.
            // Adding it as a long keeps the sum from wrapping.
            if (length > int.MaxValue || pos + 12 + (long)length > png.Length) return Fail("truncated chunk", out error);
            var type = png.Slice(pos + 4, 4);
            var data = png.Slice(pos + 8, (int)length);
            uint crc = BinaryPrimitives.ReadUInt32BigEndian(png[(pos + 8 + (int)length)..]);
            // The checksum covers type then data, so the first result seeds the second. Crc32
            // returns its running value without the final inversion, which is applied here.
            if ((PngWriter.Crc32(data, PngWriter.Crc32(type)) ^ 0xFFFFFFFFu) != crc) return Fail("chunk checksum does not match", out error);
            pos += 12 + (int)length;
            if (!header)
            {
                if (!type.SequenceEqual("IHDR"u8) || length != 13) return Fail("no header", out error);
                long w = BinaryPrimitives.ReadUInt32BigEndian(data), h = BinaryPrimitives.ReadUInt32BigEndian(data[4..]);
                depth = data[8];
                colour = data[9];
                // The sides are still longs read from unsigned values, so huge sizes are refused
                // before the casts to int and before any buffer is sized from them.
                if (w < 1 || h < 1 || w > maxSide || h > maxSide) return Fail($"picture of {w} x {h} is outside 1 to {maxSide} pixels a side", out error);
                if (data[10] != 0 || data[11] != 0) return Fail("unknown compression or filter method", out error);
                if (data[12] != 0) return Fail("interlaced pictures are not read", out error);
                if (!ValidDepth(colour, depth)) return Fail($"colour type {colour} with {depth} bits is not a PNG form", out error);
                width = (int)w;
                height = (int)h;
                header = true;
                continue;
            }
            if (type.SequenceEqual("PLTE"u8))
            {
                // A palette is whole RGB triples, at most 256 of them, hence 768 bytes.
                if (length % 3 != 0 || length == 0 || length > 768) return Fail("bad palette", out error);
                palette = data.ToArray();
            }
            else if (type.SequenceEqual("tRNS"u8)) paletteAlpha = data.ToArray();
            else if (type.SequenceEqual("IDAT"u8))
            {
                // Compressed data beyond what the picture could need is a bomb, not a picture.
                if (idat.Length + length > MaxRawBytes(width, height, depth, colour) + 1024 * 1024) return Fail("image data too large", out error);
                // The compressed stream may be split over several chunks, even in mid-symbol, so
                // the pieces are joined before inflating.
                idat.Write(data);
            }
            else if (type.SequenceEqual("IEND"u8))
            {
                end = true;
                break;
            }
        }
        if (!header) return Fail("no header", out error);
        if (!end) return Fail("truncated (no end chunk)", out error);
        if (colour == 3 && palette == null) return Fail("palette picture without a palette", out error);

        int channels = colour switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, _ => 4 };
        int bitsPerPixel = channels * depth;
        // Rows are padded to whole bytes: 10 pixels of 1 bit take (10 + 7) / 8 = 2 bytes.
        int stride = (width * bitsPerPixel + 7) / 8;
        // Filters look back one whole pixel, or one byte when pixels are smaller than a byte.
        int bpp = Math.Max(1, bitsPerPixel / 8);
        // Each row is preceded by one filter byte, hence stride + 1.
        var raw = new byte[(long)(stride + 1) * height];
        idat.Position = 0;
        using (var z = new ZLibStream(idat, CompressionMode.Decompress, leaveOpen: true))
        {
            int read = 0;
            // A read may return fewer bytes than asked for, so it repeats until the buffer is
            // full. Output beyond the expected size is never requested, which bounds the memory a
            // small stream can expand into.
            while (read < raw.Length)
            {
                int n = z.Read(raw, read, raw.Length - read);
                if (n == 0) return Fail("image data is truncated", out error);
                read += n;
            }
        }

        var rgba = new byte[width * height * 4];
        // The row above the first counts as all zeros, which a new array already is. After each
        // row the two buffers swap, so prev holds the rebuilt bytes and line is free to be
        // overwritten.
        var prev = new byte[stride];
        var line = new byte[stride];
        for (int y = 0; y < height; y++)
        {
            int at = y * (stride + 1);
            byte filter = raw[at];
            if (filter > 4) return Fail($"unknown row filter {filter}", out error);
            Array.Copy(raw, at + 1, line, 0, stride);
            Unfilter(filter, line, prev, bpp);
            if (!ExpandRow(line, y, width, depth, colour, palette, paletteAlpha, rgba)) return Fail("palette index out of range", out error);
            (prev, line) = (line, prev);
        }
        picture = new Picture(width, height, rgba);
        error = "";
        return true;
    }

    /// <summary>
    /// The inflated size the header implies, filter bytes included: a 1-bit grey picture of 10 x 4
    /// needs 2 * 4 + 4 = 12 bytes. The arithmetic is in long so the product cannot wrap at int
    /// range.
    /// </summary>
    static long MaxRawBytes(int width, int height, int depth, int colour)
    {
        int channels = colour switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, _ => 4 };
        return ((long)width * channels * depth + 7) / 8 * height + height;
    }

    /// <summary>
    /// Later code relies on this check: the channel switches treat any remaining colour type as
    /// four channels, and ExpandRow divides depth by 8 for types 2, 4 and 6.
    /// </summary>
    static bool ValidDepth(int colour, int depth) => colour switch
    {
        0 => depth is 1 or 2 or 4 or 8 or 16,
        3 => depth is 1 or 2 or 4 or 8,
        2 or 4 or 6 => depth is 8 or 16,
        _ => false,
    };

    /// <summary>
    /// Rebuilds the row in place. It must run left to right, because a is read from bytes of this
    /// row that are already rebuilt.
    /// </summary>
    static void Unfilter(byte filter, byte[] line, byte[] prev, int bpp)
    {
        for (int x = 0; x < line.Length; x++)
        {
            int a = x >= bpp ? line[x - bpp] : 0, b = prev[x], c = x >= bpp ? prev[x - bpp] : 0;
            int add = filter switch
            {
                1 => a,
                2 => b,
                3 => (a + b) >> 1,
                4 => Paeth(a, b, c),
                _ => 0,
            };
            // The sum wraps modulo 256, as the filters require: 200 + 100 is stored as 44.
            line[x] = (byte)(line[x] + add);
        }
    }

    /// <summary>
    /// Picks whichever of left, above and upper-left lies closest to a + b - c, with ties going to
    /// a, then b. For 10, 20 and 15 the estimate is 15, so c is chosen. The tie order must match
    /// the encoder's or the row decodes wrongly.
    /// </summary>
    static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>
    /// Writes one rebuilt row into rgba at row y. It returns false only for a palette index beyond
    /// the palette.
    /// </summary>
    static bool ExpandRow(byte[] line, int y, int width, int depth, int colour, byte[]? palette, byte[]? alpha, byte[] rgba)
    {
        int o = y * width * 4;
        for (int x = 0; x < width; x++, o += 4)
        {
            switch (colour)
            {
                case 0:
                {
                    byte g = Sample(line, x, depth);
                    rgba[o] = rgba[o + 1] = rgba[o + 2] = g;
                    rgba[o + 3] = 255;
                    break;
                }
                case 3:
                {
                    int i = SubByte(line, x, depth);
                    // The last byte of the entry must exist: with a 6-byte palette, index 1 ends
                    // at byte 5 and passes, while index 2 would need byte 8.
                    if (i * 3 + 2 >= palette!.Length) return false;
                    rgba[o] = palette[i * 3];
                    rgba[o + 1] = palette[i * 3 + 1];
                    rgba[o + 2] = palette[i * 3 + 2];
                    // The alpha table may be shorter than the palette; entries past its end are
                    // opaque.
                    rgba[o + 3] = alpha != null && i < alpha.Length ? alpha[i] : (byte)255;
                    break;
                }
                default:
                {
                    int channels = colour == 2 ? 3 : colour == 4 ? 2 : 4;
                    int step = depth / 8;
                    int at = x * channels * step;
                    // 16-bit samples keep their high byte.
                    if (colour == 4)
                    {
                        rgba[o] = rgba[o + 1] = rgba[o + 2] = line[at];
                        rgba[o + 3] = line[at + step];
                    }
                    else
                    {
                        rgba[o] = line[at];
                        rgba[o + 1] = line[at + step];
                        rgba[o + 2] = line[at + 2 * step];
                        rgba[o + 3] = colour == 6 ? line[at + 3 * step] : (byte)255;
                    }
                    break;
                }
            }
        }
        return true;
    }

    // A grey sample scaled to 8 bits.
    static byte Sample(byte[] line, int x, int depth) => depth switch
    {
        16 => line[x * 2],
        8 => line[x],
        _ => (byte)(SubByte(line, x, depth) * 255 / ((1 << depth) - 1)),
    };

    /// <summary>
    /// Reads an unscaled sample of 1, 2, 4 or 8 bits, leftmost pixel in the highest bits. At depth
    /// 2, pixel 1 has shift 8 - 2 * 2 = 4 and mask 3; Sample then turns a value of 1 into 1 * 255 /
    /// 3 = 85.
    /// </summary>
    static int SubByte(byte[] line, int x, int depth)
    {
        if (depth == 8) return line[x];
        int perByte = 8 / depth;
        int shift = 8 - depth * (x % perByte + 1);
        return (line[x / perByte] >> shift) & ((1 << depth) - 1);
    }

    static bool Fail(string reason, out string error)
    {
        error = reason;
        return false;
    }
}
