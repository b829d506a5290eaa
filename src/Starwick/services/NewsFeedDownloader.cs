using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Services;

/// <summary>Creates the lasting news download object and owns the flag that fresh news arrived.</summary>
public sealed class NewsFeedDownloader : Component
{
    public const string DownloaderName = "CustomNewsDownloader";

    GameObject? _newsDownloader;

    /// <summary>Fresh news arrived since the main menu last showed them.</summary>
    public static bool DidUpdateNews
    {
        get => NewsUpdates.DidUpdateNews;
        set => NewsUpdates.DidUpdateNews = value;
    }

    public GameObject? Downloader => _newsDownloader;

    protected internal override void Awake() => StartDownloader();

    public void StartDownloader()
    {
        if (_newsDownloader != null) return;
        _newsDownloader = new GameObject(DownloaderName);
        GameObject.DontDestroyOnLoad(_newsDownloader);
        _newsDownloader.AddComponent<NewsFeedDownloadRoutine>();
    }
}
