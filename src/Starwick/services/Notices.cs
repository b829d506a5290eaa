using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Services;

/// <summary>The one-line notices ("UI/Popup/PopupNotif" without actions) the offers and the sharing open.</summary>
public static class Notices
{
    public const string NoticePath = "UI/Popup/PopupNotif";

    /// <summary>A notice under "CanvasTransition" with texts already translated; none when the scene has no such canvas.</summary>
    public static GameObject? Open(string title, string message)
    {
        var template = AssetManager.Instance.LoadTemplate(NoticePath);
        var canvas = GameObject.Find(UISceneHandler.TransitionCanvasName);
        if (template == null || canvas == null) return null;
        var notice = GameObject.Instantiate(template, canvas.Transform);
        if (notice.GetComponent<IMessageBox>() is { } box)
        {
            box.SetText(title, message);
            box.SetCallBacks(null, null);
        }
        return notice;
    }

    /// <summary>The rewarded-video offers' notice when no video was watched, with the warning haptic.</summary>
    public static void NoVideo()
    {
        Open(LocalizableText.getLocalTextAt("popup_noads_title"), LocalizableText.getLocalTextAt("popup_noads_mes"));
        FeedbackManager.Instance.NotifWarning();
    }
}
