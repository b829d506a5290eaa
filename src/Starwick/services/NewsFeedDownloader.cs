using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Services;

/// <summary>Creates the lasting news download object and owns the flag that fresh news arrived.</summary>
public sealed class NewsFeedDownloader : Component
{
    public const string DownloaderName = "CustomNewsDownloader";
    const string UpdatedNewsKey = "UpdatedNews";

    GameObject? _newsDownloader;

    /// <summary>Fresh news arrived since the main menu last showed them.</summary>
    public static bool DidUpdateNews
    {
        get => DataMaskManager.GetDecryptedInt(UpdatedNewsKey, 0) == 1;
        set => DataMaskManager.SetEncryptedInt(UpdatedNewsKey, value ? 1 : 0);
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
