using System.Collections;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Services;

/// <summary>
/// Shares a screenshot of a result screen. The frame is saved as "lastScreenshot.png" in the data folder (replacing
/// the last one); on the desktop the invitation text goes to the clipboard and a notice says where the picture is.
/// There is no storage permission to ask for on the desktop. A press while a screenshot is being taken is ignored.
/// </summary>
public sealed class ShareScreenHandler : Component
{
    public const string FileName = "lastScreenshot.png";
    public const string ChooserTitle = "Starwick";
    /// <summary>The game's store page (a setting of the build).</summary>
    public const string StoreLink = "https://play.google.com/store/apps/details?id=com.starwick.game";
    public const string ShareText = "Help me rescue more Zizoze! Download the game now at the Play Store! " + StoreLink;

    bool _isProcessing;
    string _filePath = "";

    /// <summary>Full path of the last screenshot written (empty before the first).</summary>
    public string FilePath => _filePath;

    public bool IsProcessing => _isProcessing;

    protected internal override void Start() => _isProcessing = false;

    public void OnShare()
    {
        if (_isProcessing) return;
        _isProcessing = true;
        StartCoroutine(TakeScreenshot());
    }

    IEnumerator TakeScreenshot()
    {
        Device.ScreenCapture.Request();
        // The frame is drawn (and captured by the backend) before the end of the frame.
        yield return new WaitForEndOfFrame();
        var png = Device.ScreenCapture.TakeFrame() ?? BlankScreenCapture.Blank(Screen.Width, Screen.Height);
        var written = Files.WriteBytes(FileName, png);
        var path = Files.PathOf(FileName);
        _filePath = path.Ok ? path.Value! : FileName;
        if (!written.Ok) Log.Warning("Screenshot not saved: " + written.Error);
        yield return new WaitForEndOfFrame();
        yield return null;
        Log.Info(_filePath);
        ShareDesktop(written.Ok);
        _isProcessing = false;
    }

    void ShareDesktop(bool saved)
    {
        Device.Clipboard.SetText(ShareText);
        string message = saved
            ? LocalizableText.getLocalTextAt("share_saved_mes") + "\n" + _filePath
            : LocalizableText.getLocalTextAt("share_failed_mes");
        Notices.Open(LocalizableText.getLocalTextAt(saved ? "share_saved_title" : "share_failed_title"), message);
        if (!saved) FeedbackManager.Instance.NotifWarning();
    }
}
