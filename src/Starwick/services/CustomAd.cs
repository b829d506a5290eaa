using System.Collections;
using System.Globalization;
using System.Numerics;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Services;

/// <summary>
/// The cross-promotion banner on the main menu: its data ("addata.json" and pictures in the banner's folder), the
/// download of that data from the banner server, the seeding of the folder from the banner carried in the game, and
/// the loading of one banner into the button. The main menu decides whether it shows (<see cref="WillDisplayAd"/>).
/// The stored banner data change only when every picture arrived whole.
/// </summary>
public sealed class CustomAd : Component, IStartupBanner
{
    public const string JSON_FILENAME = "addata.json";
    public const string LASTSHOWN_KEY = "lastshown";
    public const string LASTSHOWN_FILE = "lastshownfile";
    public const string BTN_KEY = "xicon";
    public const string BTNOFFSET_KEY = "xiconoffset";
    public const string TEMP_PREFIX = OnlineFiles.TempPrefix;
    public const string jsonFilenameIndex = "afilename";
    public const string jsonLinkIndex = "alink";
    /// <summary>The banner data carried in the game, and the folder of its sprites.</summary>
    public const string ResourceFolder = "CorvaleAds/";
    public const string ResourceData = ResourceFolder + "addata";

    /// <summary>The banner server's base address; the setting unless the scene gives one.</summary>
    public string serverURL = "";
    public float showInterval;
    public GameObject? parentObject;
    public CustomAdButton? button;
    public Image? buttonImage;
    /// <summary>Whether the main menu keeps the banner visible (scene data).</summary>
    public bool WillDisplayAd { get; set; }

    public GameObject? _customAdDownloader;
    bool _downloaderFinished;
    ManifestDownload? _manifest;
    PictureDownload? _run;

    public bool DownloaderFinished => _downloaderFinished;

    /// <summary>The banner's own folder of the data folder: a manifest reaches no other file.</summary>
    public static string localPath => OnlineFiles.Banner.LocalPath;
    public static string localManifestPath => localPath + JSON_FILENAME;

    string ServerUrl => serverURL.Length > 0 ? serverURL : OnlineSettings.BannerServerUrl;

    /// <summary>Does nothing: the banner shows what its scene holds.</summary>
    public void StartDownloader() { }

    // Routines run on the download host when there is one, else on the banner itself.
    Component Host => _customAdDownloader.IsAlive() ? (Component?)_customAdDownloader!.GetComponent<CustomAdDownloader>() ?? this : this;

    public IEnumerator DownloadAndUpdateFiles()
    {
        yield return null;
        var baseUrl = ServerUrl;
        if (baseUrl.Length == 0)
        {
            Log.Info("[CustomAd] No banner server is set; the stored banner stays.");
            _downloaderFinished = true;
            yield break;
        }
        var manifest = _manifest = new ManifestDownload(baseUrl + JSON_FILENAME, "[CustomAd]");
        yield return manifest.Run();
        _manifest = null;
        if (manifest.Text is not { } serverText)
        {
            _downloaderFinished = true;
            yield break;
        }
        if (!OnlineFiles.Banner.Exists(JSON_FILENAME)) InitFiles(JSON_FILENAME);
        yield return WaitForEndOfFrame.Instance;
        var localText = OnlineFiles.Banner.ReadManifest(JSON_FILENAME);
        Log.Info("[CustomAd] Server Manifest: " + PictureDownload.Shorten(serverText));
        if (!Json.TryParse(serverText, out var parsed) || parsed is not List<object?>)
        {
            Log.Error("[CustomAd] Failed to download manifest: the answer is not a banner list.");
            _downloaderFinished = true;
            yield break;
        }
        var oldNames = new List<string>();
        if (serverText == localText) Log.Info("[CustomAd] Manifests are identical");
        else
            foreach (var entry in BannerManifest.Parse(localText)) oldNames.Add(entry.FileName);

        _downloaderFinished = false;
        var names = BannerManifest.Pictures(BannerManifest.Parse(serverText));
        _run = new PictureDownload(OnlineFiles.Banner, baseUrl, "[CustomAd]");
        yield return _run.FetchAll(names, oldNames, "[CustomAd] Image Exists: ");
        bool updated = _run.Finish(oldNames, names, JSON_FILENAME, serverText, "the stored banner stays");
        _run = null;
        _downloaderFinished = true;
        if (updated && _customAdDownloader.IsAlive()) GameObject.Destroy(_customAdDownloader);
    }

    /// <summary>Runs the download on its host object.</summary>
    public Routine RunDownload() => Host.StartCoroutine(DownloadAndUpdateFiles());

    /// <summary>Seeds the data folder from the banner carried in the game: the data file and one picture per entry.</summary>
    public void InitFiles(string path)
    {
        var name = Path.GetFileName(path);
        var text = Resources.Load<TextAsset>(ResourceData)?.Text;
        if (text == null || name != JSON_FILENAME) return;
        OnlineFiles.Banner.WriteText(name, text);
        // The close icons too: a seeded banner without its icon could never be loaded.
        foreach (var picture in BannerManifest.Pictures(BannerManifest.Parse(text)))
        {
            int dot = picture.LastIndexOf('.');
            var sprite = Resources.Load<Sprite>(ResourceFolder + (dot < 0 ? picture : picture[..dot]));
            if (sprite == null) continue;
            OnlineFiles.Banner.WriteBytes(picture, SpritePng(sprite));
        }
    }

    static byte[] SpritePng(Sprite sprite)
    {
        var t = sprite.Texture;
        var r = sprite.Rect;
        int x0 = (int)r.X, y0 = (int)r.Y, w = (int)r.Width, h = (int)r.Height;
        var rgba = new byte[w * h * 4];
        for (int y = 0; y < h; y++) Array.Copy(t.Pixels, ((y0 + y) * t.Width + x0) * 4, rgba, y * w * 4, w * 4);
        return PngWriter.Encode(w, h, rgba);
    }

    public IEnumerator LoadSprite(string fileToShow, string iconToShow, Vector2 iconOffset, string link)
    {
        parentObject?.SetActive(false);
        while (!_downloaderFinished) yield return null;
        var banner = OnlineFiles.Banner.LoadSprite(fileToShow, out var error);
        if (banner == null)
        {
            Log.Error("[CustomAd] Error loading sprite image: " + localPath + fileToShow + "\n" + error);
            GameObject.SetActive(false);
            yield break;
        }
        var icon = OnlineFiles.Banner.LoadSprite(iconToShow, out error);
        if (icon == null)
        {
            Log.Error("[CustomAd] Error loading x sprite image: " + localPath + iconToShow + "\n" + error);
            GameObject.SetActive(false);
            yield break;
        }
        button?.SetAd(banner, icon, iconOffset, link);
        Prefs.SetString(LASTSHOWN_FILE, fileToShow);
        Prefs.SetString(LASTSHOWN_KEY, WallClock.Now.ToString(CultureInfo.CurrentCulture));
        Prefs.Save();
        parentObject?.SetActive(true);
    }

    /// <summary>Loads the first stored banner, if the folder holds one.</summary>
    public Routine? ShowFirstStored()
    {
        var entries = BannerManifest.Parse(OnlineFiles.Banner.ReadManifest(JSON_FILENAME));
        if (entries.Count == 0) return null;
        var e = entries[0];
        return StartCoroutine(LoadSprite(e.FileName, e.Icon, e.IconOffset, e.Link));
    }

    /// <summary>Six hexadecimal digits to an opaque colour; anything else gives black.</summary>
    public static Color HexToColor(string hex)
    {
        Log.Info("Hex: " + hex);
        if (hex == null || hex.Length != 6 || !int.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out int v))
            return Color.Black;
        return new Color(((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f, 1f);
    }

    protected internal override void OnDestroy()
    {
        _manifest?.Cancel();
        _run?.Abandon();
        _run = null;
    }
}
