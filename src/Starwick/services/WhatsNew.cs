using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Services;

/// <summary>The what's-new box: the application's version and what this release brings the player, translated.</summary>
public sealed class WhatsNew : Component, IWhatsNewNotice
{
    public const string TitleKey = "main_whatsnew";
    public static readonly System.Numerics.Vector2 BoxSize = new(640f, 510f);
    public const int MessageFontSize = 24;

    /// <summary>The four lines of news, by translation key.</summary>
    public static readonly string[] ChangeKeys = ["whatsnew_line1", "whatsnew_line2", "whatsnew_line3", "whatsnew_line4"];

    public static string Title => LocalizableText.getLocalTextAt(TitleKey) + ": " + ApplicationInfo.Version + "?";

    public static string Message => string.Join("\n", ChangeKeys.Select(k => "- " + LocalizableText.getLocalTextAt(k)));

    public void Popup() => Open();

    /// <summary>The box's answer: it only closes.</summary>
    public void close() { }

    /// <summary>Opens the box under "CanvasTransition"; null when that canvas or the box template is missing.</summary>
    public static PopupConfirmHandler? Open()
    {
        var canvas = GameObject.Find(UISceneHandler.TransitionCanvasName);
        var template = AssetManager.Instance.LoadTemplate("UI/Popup/PopupNotif");
        if (canvas == null || template == null) return null;
        var popup = GameObject.Instantiate(template, canvas.Transform);
        var image = popup.Transform.Find("Image")?.GameObject.GetComponent<RectTransform>();
        if (image != null) Resize(image, BoxSize);
        var text = popup.Transform.Find("Image/Text")?.GameObject.GetComponent<Text>();
        if (text != null) text.Alignment = TextAnchor.MiddleLeft;
        var box = popup.GetComponent<PopupConfirmHandler>()!;
        box.SetText(Title, Message);
        static void Close() { }
        box.SetCallBacks(Close, Close);
        box.SetCancelOut(false);
        if (text != null)
        {
            text.FontSize = MessageFontSize;
            text.BestFit = true;
            text.MinSize = 2;
            text.MaxSize = MessageFontSize;
        }
        return box;
    }

    // The box's plates, title and buttons follow the new size: the plates grow, the title rises and the buttons sink.
    static void Resize(RectTransform image, System.Numerics.Vector2 size)
    {
        var delta = size - image.SizeDelta;
        image.SizeDelta = size;
        foreach (var child in image.Transform.Children)
        {
            var rect = child.GameObject.GetComponent<RectTransform>();
            if (rect == null) continue;
            switch (child.GameObject.Name)
            {
                case "Shadow" or "Rim" or "Fill" or "Text": rect.SizeDelta += delta; break;
                case "Title" or "Rule": rect.AnchoredPosition += new System.Numerics.Vector2(0f, delta.Y / 2f); break;
                case "Ok" or "Cancel": rect.AnchoredPosition -= new System.Numerics.Vector2(0f, delta.Y / 2f); break;
            }
        }
    }

    /// <summary>
    /// The main menu's start-up check: opens the box once after the application's version changed, and remembers the
    /// version shown. True when it opened.
    /// </summary>
    public static bool PopupIfNewVersion()
    {
        var version = ApplicationInfo.Version;
        if (SaveManager.Instance.LastVersion == version) return false;
        SaveManager.Instance.LastVersion = version;
        return Open() != null;
    }
}
