using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Starwick.Platform;

/// <summary>
/// The preference file, all little-endian:
/// header (44 bytes): "SWPF", uint16 version (2), uint16 flags (0), int32 payload length, SHA-256 of the first
/// 12 header bytes followed by the payload, so a damaged version, flag or length is caught like a damaged entry;
/// payload: int32 entry count, then per entry: byte kind (1 int, 2 float, 3 string), key, value.
/// A string is an int32 count of UTF-16 code units followed by the raw units (uint16 each), so any sequence,
/// lone surrogates and U+0000 included, comes back unchanged. An int is an int32, a float its IEEE-754 bits.
/// The file must be exactly header + payload long; anything else is corrupt.
/// Version 1 files (the checksum covered the payload only) are still read, with flags required to be 0 as that
/// writer always left them; the next save writes version 2.
/// </summary>
internal static class PreferenceFileFormat
{
    public const int Version = 2;
    const int PayloadOnlyVersion = 1;
    public const int HeaderSize = 4 + 2 + 2 + 4 + HashSize;
    /// <summary>
    /// Largest file written or read: a real save is a few kilobytes, so anything near this is not one of ours, and
    /// reading it whole would cost its size in memory.
    /// </summary>
    public const int MaxFileBytes = 64 * 1024 * 1024;
    const int HashSize = 32;
    const byte KindInt = 1, KindFloat = 2, KindString = 3;
    static ReadOnlySpan<byte> Magic => "SWPF"u8;

    /// <summary>The whole file for these entries, keys in ordinal order so equal stores give equal files.</summary>
    public static byte[] Serialize(IEnumerable<KeyValuePair<string, PrefValue>> values)
    {
        var entries = values.ToArray();
        Array.Sort(entries, (a, b) => string.CompareOrdinal(a.Key, b.Key));
        long payload = 4;
        foreach (var (key, value) in entries)
        {
            payload += 1 + StringSize(key) + value switch
            {
                PrefValue.StringValue s => StringSize(s.Value),
                _ => 4,
            };
        }
        if (HeaderSize + payload > MaxFileBytes) throw new IOException($"Preference data of {HeaderSize + payload} bytes is over the limit of {MaxFileBytes}.");

        var bytes = new byte[HeaderSize + payload];
        var body = bytes.AsSpan(HeaderSize);
        int at = 0;
        WriteInt(body, ref at, entries.Length);
        foreach (var (key, value) in entries)
        {
            switch (value)
            {
                case PrefValue.IntValue i:
                    body[at++] = KindInt;
                    WriteString(body, ref at, key);
                    WriteInt(body, ref at, i.Value);
                    break;
                case PrefValue.FloatValue f:
                    body[at++] = KindFloat;
                    WriteString(body, ref at, key);
                    WriteInt(body, ref at, BitConverter.SingleToInt32Bits(f.Value));
                    break;
                case PrefValue.StringValue s:
                    body[at++] = KindString;
                    WriteString(body, ref at, key);
                    WriteString(body, ref at, s.Value);
                    break;
            }
        }

        var header = bytes.AsSpan(0, HeaderSize);
        Magic.CopyTo(header);
        BinaryPrimitives.WriteUInt16LittleEndian(header[4..], Version);
        BinaryPrimitives.WriteUInt16LittleEndian(header[6..], 0);
        BinaryPrimitives.WriteInt32LittleEndian(header[8..], (int)payload);
        Checksum(Version, header[..12], body, header[12..]);
        return bytes;
    }

    /// <summary>Reads a whole file into <paramref name="into"/>; false with a reason when it is not a sound file.</summary>
    public static bool TryParse(ReadOnlySpan<byte> file, Dictionary<string, PrefValue> into, out string problem)
    {
        into.Clear();
        if (file.Length < HeaderSize)
            return Fail(out problem, file.Length == 0 ? "the file is empty" : "the file is shorter than its header", into);
        if (!file[..4].SequenceEqual(Magic)) return Fail(out problem, "not a preference file", into);
        int version = BinaryPrimitives.ReadUInt16LittleEndian(file[4..]);
        if (version != Version && version != PayloadOnlyVersion) return Fail(out problem, $"unknown version {version}", into);
        int flags = BinaryPrimitives.ReadUInt16LittleEndian(file[6..]);
        int length = BinaryPrimitives.ReadInt32LittleEndian(file[8..]);
        if (length != file.Length - HeaderSize)
            return Fail(out problem, $"payload is {file.Length - HeaderSize} bytes, header says {length} (truncated?)", into);
        var body = file[HeaderSize..];
        Span<byte> hash = stackalloc byte[HashSize];
        Checksum(version, file[..12], body, hash);
        if (!hash.SequenceEqual(file.Slice(12, HashSize))) return Fail(out problem, "checksum mismatch", into);
        // No flag is defined yet; a set one means a writer this build does not know, or damage.
        if (flags != 0) return Fail(out problem, $"unknown flags 0x{flags:X4}", into);

        int at = 0;
        if (!TryReadInt(body, ref at, out int count) || count < 0) return Fail(out problem, "bad entry count", into);
        for (int n = 0; n < count; n++)
        {
            if (at >= body.Length) return Fail(out problem, "entries end early", into);
            byte kind = body[at++];
            if (!TryReadString(body, ref at, out var key)) return Fail(out problem, "bad key", into);
            PrefValue value;
            switch (kind)
            {
                case KindInt when TryReadInt(body, ref at, out int i):
                    value = new PrefValue.IntValue(i);
                    break;
                case KindFloat when TryReadInt(body, ref at, out int bits):
                    value = new PrefValue.FloatValue(BitConverter.Int32BitsToSingle(bits));
                    break;
                case KindString when TryReadString(body, ref at, out var s):
                    value = new PrefValue.StringValue(s);
                    break;
                default:
                    return Fail(out problem, $"bad entry {n}", into);
            }
            into[key] = value;
        }
        if (at != body.Length) return Fail(out problem, "bytes after the last entry", into);
        problem = "";
        return true;
    }

    static void Checksum(int version, ReadOnlySpan<byte> headerStart, ReadOnlySpan<byte> body, Span<byte> hash)
    {
        if (version == PayloadOnlyVersion)
        {
            SHA256.HashData(body, hash);
            return;
        }
        using var sha = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        sha.AppendData(headerStart);
        sha.AppendData(body);
        sha.GetHashAndReset(hash);
    }

    static bool Fail(out string problem, string why, Dictionary<string, PrefValue> into)
    {
        into.Clear();
        problem = why;
        return false;
    }

    static long StringSize(string s) => 4 + 2L * s.Length;

    static void WriteInt(Span<byte> body, ref int at, int value)
    {
        BinaryPrimitives.WriteInt32LittleEndian(body[at..], value);
        at += 4;
    }

    static void WriteString(Span<byte> body, ref int at, string s)
    {
        WriteInt(body, ref at, s.Length);
        for (int i = 0; i < s.Length; i++)
        {
            BinaryPrimitives.WriteUInt16LittleEndian(body[at..], s[i]);
            at += 2;
        }
    }

    static bool TryReadInt(ReadOnlySpan<byte> body, ref int at, out int value)
    {
        if (body.Length - at < 4)
        {
            value = 0;
            return false;
        }
        value = BinaryPrimitives.ReadInt32LittleEndian(body[at..]);
        at += 4;
        return true;
    }

    static bool TryReadString(ReadOnlySpan<byte> body, ref int at, out string value)
    {
        value = "";
        if (!TryReadInt(body, ref at, out int units) || units < 0 || (body.Length - at) / 2 < units) return false;
        var raw = body.Slice(at, units * 2);
        value = string.Create(units, raw.ToArray(), static (chars, src) =>
        {
            for (int i = 0; i < chars.Length; i++) chars[i] = (char)BinaryPrimitives.ReadUInt16LittleEndian(src.AsSpan(i * 2));
        });
        at += units * 2;
        return true;
    }
}
