using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Services;

/// <summary>The one-line notices ("UI/Popup/PopupNotif" without actions) the offers and the sharing open.</summary>
public static class Notices
{
    public const string NoticePath = PopupNotice.TemplatePath;

    /// <summary>A notice under "CanvasTransition" with texts already translated; none when the scene has no such canvas.</summary>
    public static GameObject? Open(string title, string message) => PopupNotice.Open(title, message);

    /// <summary>The rewarded-video offers' notice when no video was watched, with the warning haptic.</summary>
    public static void NoVideo()
    {
        Open(LocalizableText.getLocalTextAt("popup_noads_title"), LocalizableText.getLocalTextAt("popup_noads_mes"));
        FeedbackManager.Instance.NotifWarning();
    }
}
