using Starwick.Platform;

namespace Starwick.Core;

/// <summary>The one-line notice ("UI/Popup/PopupNotif", no actions) under the scene's "CanvasTransition".</summary>
public static class PopupNotice
{
    public const string TemplatePath = "UI/Popup/PopupNotif";

    /// <summary>Opens the notice with texts already translated; none when the scene has no transition canvas.</summary>
    public static GameObject? Open(string title, string message)
    {
        var template = AssetManager.Instance.LoadTemplate(TemplatePath);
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
}
