using System.Numerics;
using Starwick.Platform;

namespace Starwick.Services;

/// <summary>
/// The data-folder files of the news and the banner: downloaded manifests name them, so a name is used only when it
/// is a plain file name of this folder that cannot reach a manifest, a download in progress or the player's data.
/// Pictures are checked as PNG before they are kept and stored as PNG whatever their name says.
/// </summary>
public static class OnlineFiles
{
    public const string TempPrefix = "temp_";
    public const int MaxNameLength = 96;
    /// <summary>Largest manifest accepted, downloaded or on disk.</summary>
    public const int MaxManifestBytes = 256 * 1024;
    /// <summary>Largest picture download accepted.</summary>
    public const int MaxPictureBytes = 4 * 1024 * 1024;
    /// <summary>Entries beyond this are ignored: a popup of hundreds of items is not news.</summary>
    public const int MaxEntries = 64;

    static readonly string[] ReservedNames = [NewsFeedDownloadRoutine.JSON_FILENAME, CustomAd.JSON_FILENAME];
    static readonly string[] DeviceNames = ["CON", "PRN", "AUX", "NUL", "CLOCK$", "CONIN$", "CONOUT$",
        "COM1", "COM2", "COM3", "COM4", "COM5", "COM6", "COM7", "COM8", "COM9",
        "LPT1", "LPT2", "LPT3", "LPT4", "LPT5", "LPT6", "LPT7", "LPT8", "LPT9"];

    /// <summary>A plain file name of the data folder that a manifest may name.</summary>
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

    /// <summary>The manifest's text, or "" when it is missing, unreadable or too large.</summary>
    public static string ReadManifest(string name)
    {
        if (!Files.Exists(name)) return "";
        var bytes = Files.ReadBytes(name);
        if (!bytes.Ok) return "";
        if (bytes.Value!.Length > MaxManifestBytes)
        {
            Log.Warning($"{name} is over {MaxManifestBytes} bytes and is not read.");
            return "";
        }
        return DecodeText(bytes.Value);
    }

    /// <summary>UTF-8 text; undecodable bytes become replacement characters, which the JSON reader then refuses.</summary>
    public static string DecodeText(byte[] bytes) => new System.Text.UTF8Encoding(false, false).GetString(bytes);

    /// <summary>A picture of the data folder as a sprite of the whole picture, pivot at the centre; null with a reason.</summary>
    public static Sprite? LoadSprite(string name, out string error)
    {
        if (!IsPlainName(name))
        {
            error = "not a plain file name";
            return null;
        }
        var bytes = Files.ReadBytes(name);
        if (!bytes.Ok)
        {
            error = bytes.Error;
            return null;
        }
        if (!PngReader.TryDecode(bytes.Value, out var picture, out error)) return null;
        var texture = new Texture2D(name, picture.Width, picture.Height, picture.Rgba) { PointFilter = false };
        return new Sprite(texture, new RectF(0, 0, picture.Width, picture.Height), new Vector2(0.5f, 0.5f), name: name);
    }

    /// <summary>Checks downloaded bytes as a picture and writes it, as PNG, to the "temp_" file of the name.</summary>
    public static bool StoreTemp(string name, byte[] bytes, out string error)
    {
        if (!IsPlainName(name))
        {
            error = "not a plain file name";
            return false;
        }
        if (!PngReader.TryDecode(bytes, out var picture, out error)) return false;
        var written = Files.WriteBytes(TempPrefix + name, PngWriter.Encode(picture.Width, picture.Height, picture.Rgba));
        error = written.Error;
        return written.Ok;
    }

    /// <summary>Copies the "temp_" file over the name (when there is one) and deletes it.</summary>
    public static bool RenameTemp(string name)
    {
        if (!IsPlainName(name)) return false;
        var temp = TempPrefix + name;
        if (!Files.Exists(temp)) return false;
        var bytes = Files.ReadBytes(temp);
        bool ok = bytes.Ok && Files.WriteBytes(name, bytes.Value).Ok;
        Files.Delete(temp);
        return ok;
    }

    /// <summary>Removes the "temp_" files of the names (an abandoned download).</summary>
    public static void DeleteTemps(IEnumerable<string> names)
    {
        foreach (var name in names)
            if (IsPlainName(name)) Files.Delete(TempPrefix + name);
    }

    public static void Delete(string name)
    {
        if (IsPlainName(name) && Files.Exists(name)) Files.Delete(name);
    }
}
