using System.Collections;
using Starwick.Platform;

namespace Starwick.Services;

/// <summary>
/// Fetches the news manifest and its pictures from the news server into the news' folder. Nothing starts it on its
/// own. The stored news change only when everything arrived: a failed or damaged picture, an answer that is not a
/// manifest, a scene change or the object's end leave the stored manifest and pictures whole.
/// </summary>
public sealed class NewsFeedDownloadRoutine : Component
{
    public const string JSON_ICON = "icon";
    public const string JSON_IMG = "image";
    public const string JSON_MSG = "message";
    public const string JSON_LINK = "link";
    public const string JSON_FILENAME = "newsdata.json";
    public const string TEMP_PREFIX = OnlineFiles.TempPrefix;

    /// <summary>The news server's base address (a setting, empty by default).</summary>
    public static string SERVER_URL => OnlineSettings.NewsServerUrl;

    /// <summary>The news' own folder of the data folder: a manifest reaches no other file.</summary>
    public static string localPath => OnlineFiles.News.LocalPath;
    public static string localManifestPath => localPath + JSON_FILENAME;

    ManifestDownload? _manifest;
    PictureDownload? _run;

    /// <summary>A run is in progress.</summary>
    public bool IsRunning { get; private set; }

    public IEnumerator DownloadAndUpdateFiles()
    {
        IsRunning = true;
        try
        {
            yield return WaitForEndOfFrame.Instance;
            var baseUrl = SERVER_URL;
            if (baseUrl.Length == 0)
            {
                Log.Info("[NewsFeed] No news server is set; the stored news stay.");
                yield break;
            }
            var manifest = _manifest = new ManifestDownload(baseUrl + JSON_FILENAME, "[NewsFeed]");
            yield return manifest.Run();
            _manifest = null;
            if (manifest.Text is not { } serverText) yield break;
            if (!OnlineFiles.News.Exists(JSON_FILENAME)) OnlineFiles.News.WriteText(JSON_FILENAME, "");
            var localText = OnlineFiles.News.ReadManifest(JSON_FILENAME);
            Log.Info("[NewsFeed] Server Manifest: " + PictureDownload.Shorten(serverText));
            // An answer that is not a list (an error page, a cut-off file) must not wipe the stored news.
            if (!Json.TryParse(serverText, out var parsed) || parsed is not List<object?>)
            {
                Log.Error("[NewsFeed] Failed to download manifest: the answer is not a news list.");
                yield break;
            }
            bool identical = serverText == localText;
            var oldNames = new List<string>();
            if (identical) Log.Info("[NewsFeed] Manifests are identical");
            else if (localText.Length > 0) oldNames = NewsManifest.Pictures(NewsManifest.Parse(localText));

            var names = NewsManifest.Pictures(NewsManifest.Parse(serverText));
            _run = new PictureDownload(OnlineFiles.News, baseUrl, "[NewsFeed]");
            yield return _run.FetchAll(names, oldNames, "[NewsFeed] Image exists: ");
            var run = _run;
            _run = null;
            if (!run.Finish(oldNames, names, JSON_FILENAME, serverText, "the stored news stay")) yield break;
            if (run.Fetched.Count > 0) NewsFeedDownloader.DidUpdateNews = true;
            GameObject.Destroy(GameObject);
        }
        finally
        {
            IsRunning = false;
        }
    }

    // A run cut short leaves nothing behind: no request in flight, no temp file.
    protected internal override void OnDestroy()
    {
        _manifest?.Cancel();
        _run?.Abandon();
        _run = null;
    }
}
