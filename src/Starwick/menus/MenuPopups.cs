using System.Numerics;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Menus;

/// <summary>The menus' ways of opening popups under "CanvasTransition": the purchase question and the one-time notice.</summary>
public static class MenuPopups
{
    public const string ConfirmPath = "UI/Popup/PopupConfirm";
    public const string NoticePath = PopupNotice.TemplatePath;

    /// <summary>Instantiates a template at position 0 under the transition canvas; none when either is missing.</summary>
    public static GameObject? Open(string templatePath)
    {
        var template = AssetManager.Instance.LoadTemplate(templatePath);
        var canvas = GameObject.Find(UISceneHandler.TransitionCanvasName);
        if (template == null || canvas == null)
        {
            Log.Warning($"Cannot open '{templatePath}' here.");
            return null;
        }
        var popup = GameObject.Instantiate(template, canvas.Transform);
        popup.Transform.LocalPosition = Vector3.Zero;
        return popup;
    }

    /// <summary>A message box with texts already translated and its two actions.</summary>
    public static PopupConfirmHandler? Box(string templatePath, string title, string message, Action? confirm, Action? cancel)
    {
        var box = Open(templatePath)?.GetComponent<PopupConfirmHandler>();
        box?.SetText(title, message);
        box?.SetCallBacks(confirm, cancel);
        return box;
    }

    /// <summary>A notice without actions, titled and worded by two translation keys.</summary>
    public static PopupConfirmHandler? Notice(string titleKey, string messageKey) =>
        Box(NoticePath, LocalizableText.getLocalTextAt(titleKey), LocalizableText.getLocalTextAt(messageKey), null, null);
}
