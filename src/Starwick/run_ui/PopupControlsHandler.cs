using Starwick.Core;
using Starwick.Platform;
using Starwick.Services;

namespace Starwick.RunUi;

/// <summary>
/// The control-scheme choice "UI/Popup/PopupControls": the keyboard and gamepad alone (the desktop's scheme, first
/// in the focus), the on-screen pad in a size, or the touch joystick; the mouse acts as the finger for the last two.
/// The choice is stored ("GAMEPAD") and the message box on the same object closes through its confirm path, running
/// the opener's action. The first choice wins.
/// </summary>
public sealed class PopupControlsHandler : Component
{
    public const string TemplatePath = "UI/Popup/PopupControls";

    protected internal override void Start()
    {
        var first = (Transform.Find("Image/Keys") ?? Transform.Find("Image/Small"))?.GameObject;
        if (first != null) UISelector.Instance?.SelectOnPopup(GameObject, first);
    }

    /// <summary>Opens the choice under "CanvasTransition" with the opener's actions; none without that canvas.</summary>
    public static PopupConfirmHandler? Open(Action? confirm, Action? cancel)
    {
        var template = AssetManager.Instance.LoadTemplate(TemplatePath);
        var canvas = GameObject.Find(UISceneHandler.TransitionCanvasName);
        if (template == null || canvas == null) return null;
        var box = GameObject.Instantiate(template, canvas.Transform).GetComponent<PopupConfirmHandler>();
        box?.SetCallBacks(confirm, cancel);
        return box;
    }

    bool IsAnswered => GetComponent<PopupConfirmHandler>()?.IsClosing ?? false;

    public void UseKeys(int padSize)
    {
        if (IsAnswered) return;
        SaveManager.Instance.SetGamepad(Math.Max(1, padSize));
        AnalyticsManager.Instance.LogFTUEGeneric("Control Choice", "Gamepad");
        AnalyticsManager.Instance.LogButtonEvent("Gamepad");
        Close();
    }

    public void UseKeyboard()
    {
        if (IsAnswered) return;
        SaveManager.Instance.SetKeysScheme();
        AnalyticsManager.Instance.LogFTUEGeneric("Control Choice", "Keys");
        AnalyticsManager.Instance.LogButtonEvent("Keys");
        Close();
    }

    public void UseTouch()
    {
        if (IsAnswered) return;
        SaveManager.Instance.SetGamepad(0);
        AnalyticsManager.Instance.LogFTUEGeneric("Control Choice", "Swipe");
        AnalyticsManager.Instance.LogButtonEvent("Swipe");
        Close();
    }

    void Close() => GetComponent<PopupConfirmHandler>()?.OnConfirm();
}
