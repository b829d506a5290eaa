using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Services;

/// <summary>Shares an invitation text alone: on the desktop it goes to the clipboard, with a notice saying so.</summary>
public sealed class ShareScoreHandler : Component
{
    public const string Subject = "Test Sharing Subject";
    public const string Title = "Text Sharing Title";
    public const string ShareText = "Download the game on the Play Store!\n" + ShareScreenHandler.StoreLink;

    public void OnShare()
    {
        Device.Clipboard.SetText(ShareText);
        Notices.Open(LocalizableText.getLocalTextAt("share_text_title"), LocalizableText.getLocalTextAt("share_text_mes"));
    }
}
