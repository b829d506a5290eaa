using System.Numerics;
using Starwick.Platform;

namespace Starwick.Core;

/// <summary>The daily popups, opened under "CanvasTransition" as message boxes.</summary>
public sealed partial class DailyManager
{
    const string PopupCanvas = "CanvasTransition";

    /// <summary>The login reward popup; it shows the day of the seven-day cycle and pays it.</summary>
    public void PopupDailyLogin() => ConfigureMessageBox(OpenPopup("UI/Popup/PopupDailyLogin", null), null, null, cancelOut: true);

    /// <summary>The quests popup, when <paramref name="always"/> or when a quest waits for its reward.</summary>
    public void PopupDailyQuests(bool always)
    {
        if (!always && !AnyQuestDone) return;
        ConfigureMessageBox(OpenPopup("UI/Popup/PopupDailyQuests", null), null, null, cancelOut: true);
    }

    /// <summary>Instantiates a popup template under the transition canvas, keeping its local placement.</summary>
    static GameObject? OpenPopup(string templatePath, Vector3? localPosition)
    {
        var template = AssetManager.Instance.LoadTemplate(templatePath);
        if (template == null)
        {
            Log.Warning($"Popup template '{templatePath}' is missing.");
            return null;
        }
        var canvas = GameObject.Find(PopupCanvas);
        if (canvas == null) Log.Warning($"No '{PopupCanvas}' in the scene for '{templatePath}'.");
        var popup = GameObject.Instantiate(template, canvas?.Transform);
        if (localPosition.HasValue) popup.Transform.LocalPosition = localPosition.Value;
        return popup;
    }

    /// <summary>
    /// Sets the popup's message box: texts (when given), no actions, and whether a tap outside cancels it. A popup
    /// without a box is left as built; a box whose call throws is logged and the other calls still made: a popup must
    /// never take the daily screens down.
    /// </summary>
    static void ConfigureMessageBox(GameObject? popup, string? title, string? message, bool cancelOut)
    {
        var box = popup?.GetComponent<IMessageBox>();
        if (box == null) return;
        if (title != null && message != null) Call(box, nameof(IMessageBox.SetText), b => b.SetText(title, message));
        Call(box, nameof(IMessageBox.SetCallBacks), static b => b.SetCallBacks(null, null));
        Call(box, nameof(IMessageBox.SetCancelOut), b => b.SetCancelOut(cancelOut));
    }

    static void Call(IMessageBox box, string method, Action<IMessageBox> call)
    {
        try
        {
            call(box);
        }
        catch (Exception e)
        {
            Log.Warning($"Message box '{box.GetType().Name}.{method}' failed: {e.Message}");
        }
    }
}
