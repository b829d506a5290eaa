using System.Buffers.Binary;
using System.IO.Compression;
using StbImageSharp;

namespace Starwick.Platform;

/// <summary>
/// Decoder for pictures that arrive from outside (downloads, the data folder), to RGBA8 with row 0 at the top:
/// PNG and JPEG, decoded by StbImageSharp. Before anything is decoded the file's structure is checked — a PNG's
/// chunks whole with their checksums up to the end chunk, a JPEG's segments whole up to the end marker (the decoder
/// fills a cut-off picture with grey, and loops for good on a segment that runs past the end) — then the size is
/// read from the header and refused above the limit, and a PNG's image data must not inflate beyond what a picture
/// of that size needs (the decoder would inflate a small download into gigabytes). Anything else — another format,
/// a broken or truncated file — is refused with a reason; nothing throws.
/// </summary>
public static class PictureDecoder
{
    /// <summary>Largest width or height accepted: news and banner pictures are a few hundred pixels.</summary>
    public const int DefaultMaxSide = 2048;

    static ReadOnlySpan<byte> PngSignature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
    static ReadOnlySpan<byte> JpegStart => [0xFF, 0xD8, 0xFF];

    public readonly record struct Picture(int Width, int Height, byte[] Rgba);

    public static bool TryDecode(ReadOnlySpan<byte> bytes, out Picture picture, out string error, int maxSide = DefaultMaxSide)
    {
        picture = default;
        bool png = bytes.StartsWith(PngSignature);
        if (!png && !bytes.StartsWith(JpegStart)) return Fail("not a PNG or JPEG picture", out error);
        // The structure first: the decoder's header reader loops for good on a segment that runs past the end.
        byte[] compressed = [];
        if (png ? !CheckPngChunks(bytes, out compressed, out error) : !CheckJpegSegments(bytes, out error)) return false;
        var data = bytes.ToArray();
        ImageInfo? header;
        try
        {
            header = ImageInfo.FromStream(new MemoryStream(data, writable: false));
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return Fail("damaged header: " + e.Message, out error);
        }
        if (header is not { } info) return Fail("damaged header", out error);
        if (info.Width < 1 || info.Height < 1 || info.Width > maxSide || info.Height > maxSide)
            return Fail($"picture of {info.Width} x {info.Height} is outside 1 to {maxSide} pixels a side", out error);
        if (png && !CheckInflatedSize(compressed, info, out error)) return false;

        ImageResult image;
        try
        {
            image = ImageResult.FromMemory(data, ColorComponents.RedGreenBlueAlpha);
        }
        // The decoder reports damage by exception, of whatever type the fault met first.
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return Fail("damaged image data: " + e.Message, out error);
        }
        if (image.Width != info.Width || image.Height != info.Height || image.Data.Length != info.Width * info.Height * 4)
            return Fail("damaged image data", out error);
        picture = new Picture(image.Width, image.Height, image.Data);
        error = "";
        return true;
    }

    /// <summary>Whole chunks with matching checksums up to an end chunk; the image data of all data chunks.</summary>
    static bool CheckPngChunks(ReadOnlySpan<byte> png, out byte[] compressed, out string error)
    {
        compressed = [];
        using var idat = new MemoryStream();
        int pos = PngSignature.Length;
        for (bool end = false; !end;)
        {
            if (pos + 12 > png.Length) return Fail("truncated (no end chunk)", out error);
            uint length = BinaryPrimitives.ReadUInt32BigEndian(png[pos..]);
            if (length > int.MaxValue || pos + 12 + (long)length > png.Length) return Fail("truncated chunk", out error);
            var type = png.Slice(pos + 4, 4);
            var data = png.Slice(pos + 8, (int)length);
            uint crc = BinaryPrimitives.ReadUInt32BigEndian(png[(pos + 8 + (int)length)..]);
            if ((PngWriter.Crc32(data, PngWriter.Crc32(type)) ^ 0xFFFFFFFFu) != crc) return Fail("chunk checksum does not match", out error);
            if (type.SequenceEqual("IDAT"u8)) idat.Write(data);
            end = type.SequenceEqual("IEND"u8);
            pos += 12 + (int)length;
        }
        compressed = idat.ToArray();
        error = "";
        return true;
    }

    /// <summary>The image data inflates to no more than what a picture of the header's size needs.</summary>
    static bool CheckInflatedSize(byte[] compressed, ImageInfo info, out string error)
    {
        // Every row with its filter byte at the file's own sample size, twice over for the passes of an interlaced picture.
        int channels = Math.Max(1, (int)info.ColorComponents);
        long rowBytes = 1 + ((long)info.Width * channels * Math.Max(8, info.BitsPerChannel) + 7) / 8;
        long needed = 2 * rowBytes * info.Height + 1024;
        long inflated = 0;
        try
        {
            using var z = new ZLibStream(new MemoryStream(compressed, writable: false), CompressionMode.Decompress);
            var scratch = new byte[64 * 1024];
            for (int n; (n = z.Read(scratch)) > 0;)
            {
                inflated += n;
                if (inflated > needed) return Fail("image data inflates beyond what the picture's size needs", out error);
            }
        }
        catch (InvalidDataException e)
        {
            return Fail("damaged image data: " + e.Message, out error);
        }
        error = "";
        return true;
    }

    /// <summary>
    /// Every segment inside the file, from the start marker to an end marker (what follows it is never read):
    /// lengths are checked, and the coded data of a scan is passed over up to the next marker.
    /// </summary>
    static bool CheckJpegSegments(ReadOnlySpan<byte> jpeg, out string error)
    {
        int pos = 2;
        bool inScan = false;
        while (true)
        {
            if (pos >= jpeg.Length) return Fail("truncated JPEG (no end marker)", out error);
            if (inScan && jpeg[pos] != 0xFF)
            {
                pos++;
                continue;
            }
            if (jpeg[pos] != 0xFF) return Fail("damaged JPEG: a segment does not start with a marker", out error);
            // Fill bytes may stand before a marker.
            while (pos < jpeg.Length && jpeg[pos] == 0xFF) pos++;
            if (pos >= jpeg.Length) return Fail("truncated JPEG (no end marker)", out error);
            byte marker = jpeg[pos++];
            // Inside a scan, FF 00 is a coded FF and FF D0..D7 a restart.
            if (inScan && (marker == 0x00 || marker is >= 0xD0 and <= 0xD7)) continue;
            inScan = false;
            if (marker == 0xD9)
            {
                error = "";
                return true;
            }
            if (marker is 0x00 or 0xD8) return Fail($"damaged JPEG: marker {marker:X2} out of place", out error);
            // Markers without a length.
            if (marker is 0x01 or >= 0xD0 and <= 0xD7) continue;
            if (pos + 2 > jpeg.Length) return Fail("truncated JPEG segment", out error);
            int length = BinaryPrimitives.ReadUInt16BigEndian(jpeg[pos..]);
            if (length < 2 || pos + length > jpeg.Length) return Fail("truncated JPEG segment", out error);
            pos += length;
            inScan = marker == 0xDA;
        }
    }

    static bool Fail(string why, out string error)
    {
        error = why;
        return false;
    }
}
