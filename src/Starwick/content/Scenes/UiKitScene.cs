/*
 * Registers a developer scene that shows the interface kit at work: a menu of kit buttons, a ring
 * of loading dots and a confirm box over them. Build lays out the camera, background and focus
 * input, then the main canvas, whose buttons LinkMenu joins for keys and pad. The canvas named by
 * UISceneHandler.TransitionCanvasName has to exist before OpenConfirm runs, because the box finds
 * its parent by that name. OpenConfirm runs once at the end of Build and again from the Play and
 * Back buttons.
 */
using System.Numerics;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// Developer scene of the interface kit: a title screen's widgets (bobbing title, kit buttons, a back button that the
/// back key presses, the loading indicator) with a message box open over them. Mouse, keys and pad all drive it; the
/// focus cursor shows after the first key or pad button.
/// </summary>
public static class UiKitScene
{
    public const string Path = "Starwick/Dev/UiKit";

    public static void Register() => SceneManager.Register(Path, Build);

    static void Build()
    {
        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = cam.AddComponent<Camera>();
        camera.OrthographicSize = 5.625f;
        camera.BackgroundColor = Palette.Hex(0x0B0F1E);
        var bg = new GameObject("Background").AddComponent<SpriteRenderer>();
        bg.Sprite = new Sprite(Resources.Load<Texture2D>("Sprites/Demo/background")!, 16f);
        bg.SortingLayerName = "Background";

        var input = new GameObject("UIInput");
        input.AddComponent<UISelector>();

        var canvas = UiElement.CreateCanvas("Canvas", 10);
        var title = UiKit.Label(canvas, "Title", "STARWICK", 96f, new Vector2(0f, 232f), new Vector2(1000f, 120f), UiKit.Title, outline: 5f);
        title.GameObject.AddComponent<UIHover>();
        UiKit.LocalizedLabel(canvas, "Subtitle", "uikit_subtitle", 30f, new Vector2(0f, 160f), new Vector2(900f, 44f), UiKit.Body);

        var play = UiKit.Button(canvas, "PlayButton", "uikit_play", new Vector2(-420f, 60f), KitButtonStyle.Primary, new Vector2(320f, 88f));
        var daily = UiKit.Button(canvas, "DailyButton", "uikit_daily", new Vector2(-420f, -50f), KitButtonStyle.Secondary, new Vector2(320f, 78f));
        var settings = UiKit.Button(canvas, "SettingsButton", "uikit_settings", new Vector2(-420f, -150f), KitButtonStyle.Secondary, new Vector2(320f, 78f));
        play.OnClick.AddListener(OpenConfirm);
        daily.OnClick.AddListener(() => DailyManager.Instance.RouletteShow());

        // Offsets are taken from the edges of a 1280 × 720 layout centred on zero: the centre is
        // (-530, 304), so the 180 × 68 button keeps 20 units from the left edge and 22 from the
        // top.
        var back = UiKit.Button(canvas, "BackButton", "uikit_back", new Vector2(-640f + 110f, 360f - 56f), KitButtonStyle.Danger, new Vector2(180f, 68f));
        back.GameObject.AddComponent<AndroidBackButtonScene>();
        back.OnClick.AddListener(OpenConfirm);

        var selector = LinkMenu(play, daily, settings, back);
        EventSystem.Current.FirstSelectedGameObject = selector;

        BuildLoadingDots(canvas);
        // Order 100 puts the box above the menu canvas at 10. Created after OpenConfirm, it would
        // leave the opening call without a parent and no box would show.
        UiElement.CreateCanvas(UISceneHandler.TransitionCanvasName, 100);
        OpenConfirm();
    }

    // Menu order top to bottom, and the back button reached from the top.
    static GameObject LinkMenu(Button play, Button daily, Button settings, Button back)
    {
        // The links are explicit and don't wrap: Settings has nothing below it, and Back leads
        // only down to Play. The returned Play object becomes the first selection.
        play.Navigation = new Navigation { Mode = NavigationMode.Explicit, SelectOnDown = daily, SelectOnUp = back };
        daily.Navigation = new Navigation { Mode = NavigationMode.Explicit, SelectOnUp = play, SelectOnDown = settings };
        settings.Navigation = new Navigation { Mode = NavigationMode.Explicit, SelectOnUp = daily };
        back.Navigation = new Navigation { Mode = NavigationMode.Explicit, SelectOnDown = play };
        return play.GameObject;
    }

    /// <summary>
    /// Without the template or the transition canvas this returns quietly. Otherwise each call
    /// makes a new box from the template, whose two answers only write to the log.
    /// </summary>
    static void OpenConfirm()
    {
        var template = Resources.Load<GameObject>(UiKitTemplates.PopupConfirm);
        var canvas = GameObject.Find(UISceneHandler.TransitionCanvasName);
        if (template == null || canvas == null) return;
        var popup = GameObject.Instantiate(template, canvas.Transform);
        var box = popup.GetComponent<PopupConfirmHandler>()!;
        box.SetText(LocalizableText.getLocalTextAt("uikit_confirm_title"), LocalizableText.getLocalTextAt("uikit_confirm_mes"));
        box.SetCallBacks(() => Log.Info("Run confirmed"), () => Log.Info("Run cancelled"));
    }

    /// <summary>The loading indicator in the lower right: six squad heads in a ring.</summary>
    static void BuildLoadingDots(Canvas canvas)
    {
        var sheet = SpriteSheet.FromAtlas("uikit", Resources.Load<AtlasLayout>("Sprites/Demo/atlas")!);
        var ring = UiElement.Create("ProgressDots", canvas, new Vector2(150f, 150f), new Vector2(640f - 110f, -360f + 120f));
        for (int i = 0; i < ProgressDotsHandler.DotNames.Length; i++)
        {
            // Steps of 60 degrees from 90 (90, 30, -30 and so on) close the ring with six names. A
            // 40-unit dot at radius 50 reaches 70 along an axis, inside the ring's half size of
            // 75.
            float angle = 90f - i * 60f;
            var at = Mathf.FromHeading(angle) * 50f;
            var dot = UiElement.Create(ProgressDotsHandler.DotNames[i], ring, new Vector2(40f, 40f), at).GameObject.AddComponent<Image>();
            // The modulo starts the squad colours again when there are more dots than colours.
            dot.Sprite = sheet.Get($"alien{i % ArtLibrary.SquadColors.Length}_idle_0");
            dot.PreserveAspect = true;
            dot.RaycastTarget = false;
        }
        ring.GameObject.AddComponent<ProgressDotsHandler>();
        UiKit.LocalizedLabel(canvas, "LoadingLabel", "uikit_loading", 22f, new Vector2(640f - 110f, -360f + 34f), new Vector2(200f, 30f), UiKit.Muted);
    }
}
