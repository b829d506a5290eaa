using System.Numerics;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// The "CanvasTransition" every scene carries: the two doors, and over them the loading panel (a dark veil, a caption
/// and an empty progress bar). Popups and flying coins are parented here too, so it draws above the scene's canvases.
/// </summary>
public static class TransitionCanvas
{
    public const int SortingOrder = 100;
    const float DoorWidth = 896f;
    const float BarWidth = 384f;
    const float BarHeight = 24f;

    public static LoadingTransition Create(bool initialOut = true, bool initialAnimate = true)
    {
        var canvas = UiElement.CreateCanvas(UISceneHandler.TransitionCanvasName, SortingOrder);
        var picture = Resources.Load<Sprite>(LoadingTransition.LoadingPicturePath(GameManager.Instance.TileSet));
        var left = Door(canvas, "DoorLeft", picture);
        var right = Door(canvas, "DoorRight", picture);

        var panel = UiElement.CreateStretched("FadeLoad", canvas);
        var dim = UiElement.CreateStretched("Dim", panel).GameObject.AddComponent<Image>();
        dim.Texture = Resources.Load<Texture2D>("Sprites/UI/loadingDim");
        dim.RaycastTarget = false;

        var text = UiElement.Create("Text", panel, new Vector2(600f, 60f), new Vector2(0f, -240f)).GameObject.AddComponent<Text>();
        text.Content = "LOADING";
        text.FontSize = 34f;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Outline = 3f;
        text.OutlineColor = Palette.Hex(0x06101E);
        text.RaycastTarget = false;
        text.Color = Color.White.WithAlpha(initialOut ? 1f : 0f);

        var barBg = UiElement.Create("BarBG", panel, new Vector2(BarWidth, BarHeight), new Vector2(0f, -290f)).GameObject.AddComponent<Image>();
        barBg.Texture = Resources.Load<Texture2D>("Sprites/UI/loadingBarBG");
        barBg.RaycastTarget = false;
        // Pivot on the left: the bar grows from there as its x scale goes from 0 to 1.
        var barRect = UiElement.Create("Bar", panel, new Vector2(BarWidth, BarHeight), new Vector2(-BarWidth / 2f, -290f));
        barRect.Pivot = new Vector2(0f, 0.5f);
        var bar = barRect.GameObject.AddComponent<Image>();
        bar.Texture = Resources.Load<Texture2D>("Sprites/UI/loadingBar");
        bar.RaycastTarget = false;

        var doors = canvas.GameObject.AddComponent<LoadingTransition>();
        doors.DoorLeft = left;
        doors.DoorRight = right;
        doors.FadeLoad = panel.GameObject;
        doors.InitialOut = initialOut;
        doors.InitialAnimate = initialAnimate;
        return doors;
    }

    static GameObject Door(Canvas canvas, string name, Sprite? picture)
    {
        var rect = UiElement.Create(name, canvas, new Vector2(DoorWidth, 0f));
        // Full height at any window shape.
        rect.AnchorMin = new Vector2(0.5f, 0f);
        rect.AnchorMax = new Vector2(0.5f, 1f);
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = picture;
        return rect.GameObject;
    }
}
