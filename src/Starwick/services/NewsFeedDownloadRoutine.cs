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

    WebRequest? _manifestRequest;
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
            _manifestRequest = WebRequests.Get(baseUrl + JSON_FILENAME, OnlineFiles.MaxManifestBytes);
            var request = _manifestRequest;
            yield return new WaitUntil(() => request.IsDone);
            _manifestRequest = null;
            if (!request.Ok)
            {
                Log.Error("[NewsFeed] Failed to download manifest: " + request.Error);
                yield break;
            }
            if (!OnlineFiles.News.Exists(JSON_FILENAME)) OnlineFiles.News.WriteText(JSON_FILENAME, "");
            var serverText = OnlineFiles.DecodeText(request.Bytes);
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
            if (_run.Failure != null)
            {
                Log.Error("[NewsFeed] Update abandoned, the stored news stay: " + _run.Failure);
                _run.Abandon();
                _run = null;
                yield break;
            }
            _run.Commit(oldNames, names);
            Log.Info("[NewsFeed] Finished downloading all files.");
            OnlineFiles.News.WriteText(JSON_FILENAME, serverText);
            Log.Info("[NewsFeed] Finished updating all files.");
            if (_run.Fetched.Count > 0) NewsFeedDownloader.DidUpdateNews = true;
            _run = null;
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
        _manifestRequest?.Cancel();
        _run?.Abandon();
        _run = null;
    }
}
