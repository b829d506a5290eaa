using Starwick.Platform;

namespace Starwick.Services;

/// <summary>
/// One run of downloading a manifest's pictures into "temp_" files of the feed's folder. Nothing replaces a kept
/// file until every picture has arrived whole (<see cref="Commit"/>); a run that fails or is abandoned removes its
/// temp files, so the stored manifest and its pictures stay as they were.
/// </summary>
internal sealed class PictureDownload(OnlineFiles feed, string baseUrl, string tag)
{
    readonly List<WebRequest> _live = new();

    public List<string> Fetched { get; } = new();
    public string? Failure { get; private set; }

    /// <summary>Fetches one picture into its temp file; sets <see cref="Failure"/> when it cannot.</summary>
    public System.Collections.IEnumerator Fetch(string name)
    {
        var request = WebRequests.Get(baseUrl + Uri.EscapeDataString(name), OnlineFiles.MaxPictureBytes);
        _live.Add(request);
        yield return new WaitUntil(() => request.IsDone);
        _live.Remove(request);
        if (!request.Ok)
        {
            Log.Error($"{tag} Failed to download image: {name}");
            Failure = $"{name}: {request.Error}";
            yield break;
        }
        Log.Info($"{tag} Downloaded image: {name}");
        if (!feed.StoreTemp(name, request.Bytes, out var error))
        {
            Log.Error($"{tag} Damaged image: {name}: {error}");
            Failure = $"{name}: {error}";
            yield break;
        }
        Fetched.Add(name);
        Log.Info($"{tag} Finished downloading: {name}");
    }

    /// <summary>
    /// Fetches every picture of the new manifest that is not kept yet (a file the old manifest also named is fetched
    /// again), stopping at the first failure. <paramref name="existsLine"/> is the log line of a kept picture.
    /// </summary>
    public System.Collections.IEnumerator FetchAll(IEnumerable<string> names, ICollection<string> oldNames, string existsLine)
    {
        foreach (var name in names)
        {
            if (feed.Exists(name) && !oldNames.Contains(name))
            {
                Log.Info(existsLine + name);
                continue;
            }
            yield return Fetch(name);
            if (Failure != null) yield break;
        }
    }

    /// <summary>Deletes the feed's pictures the old manifest named and the new one does not, then moves every temp file over its name.</summary>
    public void Commit(IEnumerable<string> oldNames, ICollection<string> newNames)
    {
        foreach (var old in oldNames)
            if (!newNames.Contains(old)) feed.Delete(old);
        foreach (var name in Fetched) feed.RenameTemp(name);
    }

    /// <summary>
    /// The end of a run, after <see cref="FetchAll"/>: a failed run is abandoned and everything stored stays (the log
    /// says so with <paramref name="keptLine"/>); a whole one replaces the pictures, then writes the new manifest.
    /// </summary>
    public bool Finish(IEnumerable<string> oldNames, ICollection<string> newNames, string manifestName, string manifestText, string keptLine)
    {
        if (Failure != null)
        {
            Log.Error($"{tag} Update abandoned, {keptLine}: {Failure}");
            Abandon();
            return false;
        }
        Commit(oldNames, newNames);
        Log.Info($"{tag} Finished downloading all files.");
        feed.WriteText(manifestName, manifestText);
        Log.Info($"{tag} Finished updating all files.");
        return true;
    }

    /// <summary>Cancels what is in flight and removes every temp file this run wrote.</summary>
    public void Abandon()
    {
        foreach (var request in _live.ToArray()) request.Cancel();
        _live.Clear();
        feed.DeleteTemps(Fetched);
        Fetched.Clear();
    }

    /// <summary>The log line of a manifest: long ones are cut, the log is not the place for a whole download.</summary>
    public static string Shorten(string text) => text.Length <= 400 ? text : text[..400] + "…";
}
