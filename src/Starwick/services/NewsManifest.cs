using Starwick.Platform;

namespace Starwick.Services;

/// <summary>
/// Reads the news manifest: a JSON array of objects with "icon", "image", "message" and "link". Text that is not an
/// array counts as empty; an entry that is not an object, or that names a picture by anything but a plain file
/// name, is skipped; values that are not text count as absent.
/// </summary>
public static class NewsManifest
{
    public const int MaxMessageLength = 2000;

    public static List<NewsEntry> Parse(string? text)
    {
        var entries = new List<NewsEntry>();
        if (string.IsNullOrEmpty(text) || text.Length > OnlineFiles.MaxManifestBytes) return entries;
        if (!Json.TryParse(text, out var root) || root is not List<object?> list) return entries;
        foreach (var item in list)
        {
            if (entries.Count >= OnlineFiles.MaxEntries) break;
            if (item is not Dictionary<string, object?> map) continue;
            var icon = Json.GetString(map, NewsFeedDownloadRoutine.JSON_ICON);
            var image = Json.GetString(map, NewsFeedDownloadRoutine.JSON_IMG);
            if ((icon.Length > 0 && !OnlineFiles.IsPlainName(icon)) || (image.Length > 0 && !OnlineFiles.IsPlainName(image)))
            {
                Log.Warning("[NewsFeed] Item skipped: a picture is not named by a plain file name.");
                continue;
            }
            var message = Json.GetString(map, NewsFeedDownloadRoutine.JSON_MSG);
            if (message.Length > MaxMessageLength) message = message[..MaxMessageLength];
            entries.Add(new NewsEntry(icon, image, message, Json.GetString(map, NewsFeedDownloadRoutine.JSON_LINK)));
        }
        return entries;
    }

    /// <summary>Every picture the entries name, icons and images in order, each once.</summary>
    public static List<string> Pictures(IEnumerable<NewsEntry> entries)
    {
        var names = new List<string>();
        foreach (var e in entries)
        {
            if (e.Icon.Length > 0 && !names.Contains(e.Icon)) names.Add(e.Icon);
            if (e.Image.Length > 0 && !names.Contains(e.Image)) names.Add(e.Image);
        }
        return names;
    }
}
