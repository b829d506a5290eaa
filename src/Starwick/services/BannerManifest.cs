using System.Globalization;
using System.Numerics;
using Starwick.Platform;

namespace Starwick.Services;

/// <summary>
/// Reads the banner data: a JSON array of objects with "afilename", "alink", "xicon" and "xiconoffset" ("x,y" or an
/// array of two numbers). The same rules as the news manifest: not an array is empty, odd entries are skipped.
/// </summary>
public static class BannerManifest
{
    public static List<BannerEntry> Parse(string? text)
    {
        var entries = new List<BannerEntry>();
        if (string.IsNullOrEmpty(text) || text.Length > OnlineFiles.MaxManifestBytes) return entries;
        if (!Json.TryParse(text, out var root) || root is not List<object?> list) return entries;
        foreach (var item in list)
        {
            if (entries.Count >= OnlineFiles.MaxEntries) break;
            if (item is not Dictionary<string, object?> map) continue;
            var file = Json.GetString(map, CustomAd.jsonFilenameIndex);
            var icon = Json.GetString(map, CustomAd.BTN_KEY);
            if (!OnlineFiles.IsPlainName(file) || (icon.Length > 0 && !OnlineFiles.IsPlainName(icon)))
            {
                Log.Warning("[CustomAd] Banner skipped: a picture is not named by a plain file name.");
                continue;
            }
            map.TryGetValue(CustomAd.BTNOFFSET_KEY, out var offset);
            entries.Add(new BannerEntry(file, Json.GetString(map, CustomAd.jsonLinkIndex), icon, ReadOffset(offset)));
        }
        return entries;
    }

    public static List<string> Pictures(IEnumerable<BannerEntry> entries)
    {
        var names = new List<string>();
        foreach (var e in entries)
        {
            if (!names.Contains(e.FileName)) names.Add(e.FileName);
            if (e.Icon.Length > 0 && !names.Contains(e.Icon)) names.Add(e.Icon);
        }
        return names;
    }

    static Vector2 ReadOffset(object? value)
    {
        switch (value)
        {
            case string s:
                var parts = s.Split(',');
                if (parts.Length == 2 && float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
                    && float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var y))
                    return Finite(x, y);
                break;
            case List<object?> { Count: 2 } pair when Number(pair[0]) is float a && Number(pair[1]) is float b:
                return Finite(a, b);
        }
        return Vector2.Zero;
    }

    static float? Number(object? v) => v switch
    {
        long l => l,
        double d => (float)d,
        _ => null,
    };

    // An offset is a fraction of the icon's size; anything far outside that is data damage, not layout.
    static Vector2 Finite(float x, float y) =>
        float.IsFinite(x) && float.IsFinite(y) ? new Vector2(Math.Clamp(x, -4f, 4f), Math.Clamp(y, -4f, 4f)) : Vector2.Zero;
}
