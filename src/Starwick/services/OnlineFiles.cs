using System.Numerics;
using Starwick.Platform;

namespace Starwick.Services;

/// <summary>
/// The files of one online feed (the news, the banner): its manifest and pictures, in its own folder of the data
/// folder, so that a manifest can name, replace or delete only what that feed itself stored, never the player's
/// files or the other feed's. Downloaded manifests name the files, so a name is used only when it is a plain file
/// name that cannot reach a manifest or a download in progress. Pictures are checked before they are kept and
/// stored as PNG whatever their name says.
/// </summary>
public sealed class OnlineFiles
{
    public const string TempPrefix = "temp_";
    public const int MaxNameLength = 96;
    /// <summary>Largest manifest accepted, downloaded or on disk.</summary>
    public const int MaxManifestBytes = 256 * 1024;
    /// <summary>Largest picture download accepted.</summary>
    public const int MaxPictureBytes = 4 * 1024 * 1024;
    /// <summary>Largest stored picture read: a picture of the largest accepted size, stored as PNG, with room to spare.</summary>
    const long MaxStoredPictureBytes = 4L * PictureDecoder.DefaultMaxSide * PictureDecoder.DefaultMaxSide + (1 << 20);
    /// <summary>Entries beyond this are ignored: a popup of hundreds of items is not news.</summary>
    public const int MaxEntries = 64;

    public static readonly OnlineFiles News = new("news");
    public static readonly OnlineFiles Banner = new("banner");

    static readonly string[] ReservedNames = [NewsFeedDownloadRoutine.JSON_FILENAME, CustomAd.JSON_FILENAME];
    static readonly string[] DeviceNames = ["CON", "PRN", "AUX", "NUL", "CLOCK$", "CONIN$", "CONOUT$",
        "COM1", "COM2", "COM3", "COM4", "COM5", "COM6", "COM7", "COM8", "COM9",
        "LPT1", "LPT2", "LPT3", "LPT4", "LPT5", "LPT6", "LPT7", "LPT8", "LPT9"];

    OnlineFiles(string folder) => Folder = folder;

    /// <summary>The feed's folder, inside the data folder.</summary>
    public string Folder { get; }

    /// <summary>The feed's folder as a path ending in a slash (empty without a data folder), for the log.</summary>
    public string LocalPath => DataPaths.Folder is { } root ? Path.Combine(root, Folder) + "/" : "";

    /// <summary>A plain file name that a manifest may name.</summary>
    public static bool IsPlainName(string? name)
    {
        if (name == null || name.Length == 0 || name.Length > MaxNameLength) return false;
        if (Files.Refusal(name) != null) return false;
        foreach (char c in name)
            if (char.IsControl(c) || c == ':' || c == '/' || c == '\\' || c == '*' || c == '?' || c == '"' || c == '<' || c == '>' || c == '|')
                return false;
        if (name.Contains("..", StringComparison.Ordinal) || name.StartsWith('.') || name.EndsWith('.') || name.EndsWith(' ')) return false;
        if (name.StartsWith(TempPrefix, StringComparison.OrdinalIgnoreCase)) return false;
        foreach (var reserved in ReservedNames)
            if (string.Equals(name, reserved, StringComparison.OrdinalIgnoreCase)) return false;
        int dot = name.IndexOf('.');
        var stem = dot < 0 ? name : name[..dot];
        foreach (var device in DeviceNames)
            if (string.Equals(stem.TrimEnd(), device, StringComparison.OrdinalIgnoreCase)) return false;
        return true;
    }

    public bool Exists(string name) => Files.Exists(name, Folder);

    /// <summary>Writes the feed's manifest (or any file the feed names itself).</summary>
    public FileResult<bool> WriteText(string name, string text) => Files.WriteText(name, text, Folder);

    public FileResult<bool> WriteBytes(string name, ReadOnlySpan<byte> data) => Files.WriteBytes(name, data, Folder);

    /// <summary>The manifest's text, or "" when it is missing, unreadable or too large.</summary>
    public string ReadManifest(string name)
    {
        if (!Exists(name)) return "";
        var bytes = Files.ReadBytes(name, MaxManifestBytes, Folder);
        return bytes.Ok ? DecodeText(bytes.Value!) : "";
    }

    /// <summary>UTF-8 text; undecodable bytes become replacement characters, which the JSON reader then refuses.</summary>
    public static string DecodeText(byte[] bytes) => new System.Text.UTF8Encoding(false, false).GetString(bytes);

    /// <summary>A stored picture as a sprite of the whole picture, pivot at the centre; null with a reason.</summary>
    public Sprite? LoadSprite(string name, out string error)
    {
        if (!IsPlainName(name))
        {
            error = "not a plain file name";
            return null;
        }
        var bytes = Files.ReadBytes(name, MaxStoredPictureBytes, Folder);
        if (!bytes.Ok)
        {
            error = bytes.Error;
            return null;
        }
        if (!PictureDecoder.TryDecode(bytes.Value, out var picture, out error)) return null;
        var texture = new Texture2D(name, picture.Width, picture.Height, picture.Rgba) { PointFilter = false };
        return new Sprite(texture, new RectF(0, 0, picture.Width, picture.Height), new Vector2(0.5f, 0.5f), name: name);
    }

    /// <summary>Checks downloaded bytes as a picture and writes it, as PNG, to the "temp_" file of the name.</summary>
    public bool StoreTemp(string name, byte[] bytes, out string error)
    {
        if (!IsPlainName(name))
        {
            error = "not a plain file name";
            return false;
        }
        if (!PictureDecoder.TryDecode(bytes, out var picture, out error)) return false;
        var written = WriteBytes(TempPrefix + name, PngWriter.Encode(picture.Width, picture.Height, picture.Rgba));
        error = written.Error;
        return written.Ok;
    }

    /// <summary>Copies the "temp_" file over the name (when there is one) and deletes it.</summary>
    public bool RenameTemp(string name)
    {
        if (!IsPlainName(name)) return false;
        var temp = TempPrefix + name;
        if (!Exists(temp)) return false;
        var bytes = Files.ReadBytes(temp, MaxStoredPictureBytes, Folder);
        bool ok = bytes.Ok && WriteBytes(name, bytes.Value).Ok;
        Files.Delete(temp, Folder);
        return ok;
    }

    /// <summary>Removes the "temp_" files of the names (an abandoned download).</summary>
    public void DeleteTemps(IEnumerable<string> names)
    {
        foreach (var name in names)
            if (IsPlainName(name)) Files.Delete(TempPrefix + name, Folder);
    }

    public void Delete(string name)
    {
        if (IsPlainName(name) && Exists(name)) Files.Delete(name, Folder);
    }
}
