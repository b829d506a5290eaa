using System.Numerics;
using Starwick.Content;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Tests.Core;

/// <summary>
/// A screen with the game's interface content: the transition canvas popups open under, a menu canvas, the focus
/// cursor, and scripted input whose steps are given in frames from now.
/// </summary>
public abstract class UiKitTest : WorldTest
{
    protected readonly ScriptedInput Script = new();
    protected readonly GameObject TransitionCanvas;
    protected readonly Canvas Menu;
    protected readonly UISelector Selector;

    protected UiKitTest()
    {
        GameBoot.Register();
        Input.Source = Script;
        Menu = UiElement.CreateCanvas("Canvas", 10);
        TransitionCanvas = UiElement.CreateCanvas(UISceneHandler.TransitionCanvasName, 100).GameObject;
        Selector = new GameObject("UIInput").AddComponent<UISelector>();
        Run(1);
    }

    protected static int Frame => Time.FrameCount;

    protected void PressIn(int frames, KeyCode key) => Script.PressAtFrame(Frame + frames, key);

    /// <summary>A click on the element's centre; on the dimmer, in a corner the panel leaves free.</summary>
    protected void ClickIn(int frames, GameObject element) =>
        Script.ClickAtFrame(Frame + frames, element.Name == "Dim" ? new Vector2(40f, 680f) : element.GetComponent<RectTransform>()!.PivotPosition);

    /// <summary>A message box opened the way callers open one.</summary>
    protected PopupConfirmHandler OpenBox(string path = "UI/Popup/PopupConfirm", Action? confirm = null, Action? cancel = null, bool cancelOut = true)
    {
        var popup = GameObject.Instantiate(Resources.Load<GameObject>(path)!, TransitionCanvas.Transform);
        var box = popup.GetComponent<PopupConfirmHandler>()!;
        box.SetText("Title", "Message");
        box.SetCallBacks(confirm, cancel);
        if (!cancelOut) box.SetCancelOut(false);
        return box;
    }

    protected static GameObject Child(Component c, string path) => c.Transform.Find(path)!.GameObject;

    protected Button MenuButton(string name, Vector2 position) =>
        UiKit.Button(Menu, name, "uikit_play", position, KitButtonStyle.Secondary);

    protected static string? Selected => EventSystem.Current.SelectedGameObject?.Name;
}
