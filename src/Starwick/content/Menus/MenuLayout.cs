using System.Numerics;
using Starwick.Core;
using Starwick.Menus;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// What every menu screen is built from: the camera with the scene root and the sound manager, the focus cursor, the
/// backdrop, the coin counter, the back button, the speech-box and transition canvases, the scene's music, and the
/// paged lists.
/// </summary>
public static class MenuLayout
{
    public const int CanvasOrder = 10;
    public const int DialogCanvasOrder = 90;

    public sealed record Shell(GameObject Camera, Canvas Canvas, Button? Back);

    /// <summary>
    /// The screen's common parts. The back button ("Canvas/UIBackButton/Button") answers the back key with its own
    /// click action, which the caller binds.
    /// </summary>
    public static Shell Build(string musicPath, string backdrop = "UI/Version6/menu_backdrop", bool backButton = true, bool coins = true)
    {
        var cam = new GameObject("Main Camera") { Tag = Platform.Camera.MainCameraTag };
        var camera = cam.AddComponent<Camera>();
        camera.OrthographicSize = 5.625f;
        camera.BackgroundColor = Palette.Hex(0x0B0F1E);
        cam.AddComponent<UISceneHandler>();
        cam.AddComponent<AudioManager>();
        new GameObject("UIInput").AddComponent<UISelector>();
        var music = new GameObject("Music").AddComponent<UIPlayBGM>();
        music.Clip = Resources.Load<AudioClip>(musicPath);

        var canvas = UiElement.CreateCanvas("Canvas", CanvasOrder);
        var bg = UiElement.CreateStretched("Backdrop", canvas).GameObject.AddComponent<Image>();
        bg.Sprite = Resources.Load<Sprite>(backdrop);
        bg.RaycastTarget = false;
        if (coins) MenuTemplates.CoinCounter(canvas);
        Button? back = null;
        if (backButton)
        {
            var holder = UiElement.Create("UIBackButton", canvas, new Vector2(160f, 70f));
            holder.AnchorMin = holder.AnchorMax = new Vector2(0f, 1f);
            holder.AnchoredPosition = new Vector2(110f, -50f);
            back = UiKit.Button(holder, "Button", "menu_back", Vector2.Zero, KitButtonStyle.Danger, new Vector2(160f, 64f));
            back.GameObject.AddComponent<AndroidBackButtonScene>();
        }
        UiElement.CreateCanvas("CanvasDialog", DialogCanvasOrder);
        TransitionCanvas.Create();
        return new Shell(cam, canvas, back);
    }

    /// <summary>A panel title in the kit's gold, centred at the top of the screen.</summary>
    public static Text ScreenTitle(Canvas canvas, string key) =>
        UiKit.LocalizedLabel(canvas, "ScreenTitle", key, 54f, new Vector2(0f, 300f), new Vector2(700f, 70f), UiKit.Title);

    /// <summary>
    /// A paged list: scroll rect "name" with "Viewport" (masked) and "Content", a <see cref="ScrollFilmLayer"/>, and the
    /// pointer wiring (drag and wheel). Items are added under Content by the caller.
    /// </summary>
    public static GameObject PagedList(RectTransform parent, string name, Vector2 size, Vector2 position, bool vertical, int pageSize)
    {
        var list = UiElement.Create(name, parent, size, position);
        var scroll = list.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = !vertical;
        scroll.Vertical = vertical;
        scroll.Inertia = false;
        var viewport = UiElement.CreateStretched("Viewport", list);
        var mask = viewport.GameObject.AddComponent<Image>();
        mask.Color = Color.White.WithAlpha(0.01f);
        viewport.GameObject.AddComponent<Mask>().ShowMaskGraphic = false;
        var content = UiElement.Create("Content", viewport, Vector2.Zero);
        if (vertical)
        {
            content.AnchorMin = new Vector2(0f, 1f);
            content.AnchorMax = new Vector2(1f, 1f);
            content.Pivot = new Vector2(0.5f, 1f);
        }
        else
        {
            // Full height: the list then sizes only its length and keeps the content centred on the viewport.
            content.AnchorMin = new Vector2(0f, 0f);
            content.AnchorMax = new Vector2(0f, 1f);
            content.Pivot = new Vector2(0f, 0.5f);
        }
        scroll.Viewport = viewport;
        scroll.Content = content;
        var film = list.GameObject.AddComponent<ScrollFilmLayer>();
        film.IsHorizontal = !vertical;
        film.PageSize = pageSize;
        film.MainIndex = -1;
        list.GameObject.AddComponent<ScrollFilmInput>();
        return list.GameObject;
    }

    /// <summary>An item cell of a paged list, anchored as the list lays its items out.</summary>
    public static RectTransform ListItem(GameObject list, string name, Vector2 size, bool vertical)
    {
        var content = list.Transform.Find("Viewport/Content")!.GameObject.GetComponent<RectTransform>()!;
        var item = UiElement.Create(name, content, size);
        item.AnchorMin = item.AnchorMax = vertical ? new Vector2(0.5f, 1f) : new Vector2(0f, 0.5f);
        return item;
    }
}
