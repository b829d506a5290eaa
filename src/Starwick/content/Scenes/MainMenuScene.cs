using System.Globalization;
using System.Numerics;
using Starwick.Core;
using Starwick.Menus;
using Starwick.Platform;
using Starwick.Services;

namespace Starwick.Content;

/// <summary>
/// "Starwick/MainMenu": the title and six characters in the centre with the coin-boost button under them, the story,
/// modes and achievements buttons on the left, tutorial, activities and about on the right, the best endless score,
/// and the menu music.
/// </summary>
public static class MainMenuScene
{
    public const string Path = UISceneHandler.SceneFolder + "MainMenu";
    public const string MusicPath = "Audio/Music/menu";
    public const string TutorialScene = UISceneHandler.SceneFolder + "Tutorial";

    // Characters of the intro, by portrait: the squad faces the player in an arc under the title.
    static readonly (int character, Vector2 at)[] Characters =
    [
        (0, new(-265f, -25f)), (1, new(-160f, -70f)), (4, new(-55f, -95f)), (2, new(55f, -95f)), (5, new(160f, -70f)), (3, new(265f, -25f)),
    ];
    const float PaneX = 470f;
    const float WheelVideoScale = 0.8f;
    const float BannerScale = 0.7f;
    static readonly Vector2 SettingsButtonSize = new(220f, 64f);

    public static void Register() => SceneManager.Register(Path, Build);

    static void Build()
    {
        var shell = MenuLayout.Build(MusicPath);
        var canvas = shell.Canvas;
        // In the main menu the back key and this button ask whether to quit (the scene's back handler).
        shell.Back!.OnClick.AddListener(() => shell.Back.GetComponent<AndroidBackButtonScene>()?.quitConfirm());
        if (shell.Back.Transform.Find("Text")?.GameObject.GetComponent<LocalizableText>() is { } caption) caption.LocationKey = "menu_quit";

        var root = UiElement.CreateStretched("MainMenu", canvas);
        var center = UiElement.Create("Center", root, new Vector2(900f, 600f));
        // Boxes no wider than their texts need, so they keep clear of the side panes and the wheel button.
        var title = UiKit.Label(center, "Title", "STARWICK", 118f, new Vector2(0f, 190f), new Vector2(600f, 140f), UiKit.Title, outline: 6f);
        var tagline = UiKit.LocalizedLabel(title, "Tagline", "menu_tagline", 28f, new Vector2(0f, -78f), new Vector2(560f, 40f), UiKit.Body);
        tagline.BestFit = true;
        tagline.MinSize = 18;
        tagline.MaxSize = 28;
        for (int i = 0; i < Characters.Length; i++)
        {
            var (character, at) = Characters[i];
            var image = UiElement.Create(MainMenuAnimator.CharacterNames[i], center, new Vector2(210f, 210f), at).GameObject.AddComponent<Image>();
            image.Sprite = Resources.Load<Sprite>("UI/Images/select_" + character.ToString(CultureInfo.InvariantCulture));
            image.PreserveAspect = true;
            image.RaycastTarget = false;
        }
        var boost = UiKit.Button(center, "Boost", "button_coinboost", new Vector2(0f, -235f), KitButtonStyle.Primary, new Vector2(330f, 92f));
        var boostHandler = boost.GameObject.AddComponent<DailyBoostHandler>();
        boost.OnClick.AddListener(boostHandler.DoActivateBoost);
        if (boost.Transform.Find("Text")?.GameObject.GetComponent<Text>() is { } boostText) boostText.FontSize = 26f;

        var left = UiElement.Create("Left", root, new Vector2(300f, 420f), new Vector2(-PaneX, -20f));
        var story = Main(left, "Story", "menu_story", 130f, KitButtonStyle.Primary);
        var modes = Main(left, "Modes", "menu_modes", 0f, KitButtonStyle.Secondary);
        var achievements = Main(left, "Achievements", "menu_achievements", -130f, KitButtonStyle.Secondary);
        var right = UiElement.Create("Right", root, new Vector2(300f, 420f), new Vector2(PaneX, -20f));
        var tutorial = Main(right, "Tutorial", "menu_tutorial", 130f, KitButtonStyle.Secondary);
        var activities = Main(right, "Activities", "menu_activities", 0f, KitButtonStyle.Primary);
        var about = Main(right, "About", "menu_about", -130f, KitButtonStyle.Secondary);
        UiElement.Create("ActivitiesNotif", root, new Vector2(290f, 92f), new Vector2(PaneX, -20f));

        story.OnClick.AddListener(() => UISceneHandler.Current?.StartStoryCharSelect());
        modes.OnClick.AddListener(() => UISceneHandler.Current?.LoadNewSceneWithTransition("GamesScreen"));
        achievements.OnClick.AddListener(() => MenuPopups.Open(MenuTemplates.PopupAchievements));
        tutorial.OnClick.AddListener(OpenTutorial);
        activities.OnClick.AddListener(() => MenuPopups.Open(MenuTemplates.PopupActivities));
        about.OnClick.AddListener(() => MenuPopups.Notice("menu_about_title", "menu_about_mes"));

        var scores = UiElement.Create("Scores", canvas, new Vector2(320f, 80f));
        scores.AnchorMin = scores.AnchorMax = Vector2.Zero;
        scores.AnchoredPosition = new Vector2(190f, 60f);
        UiKit.Label(scores, "High", "", 24f, Vector2.Zero, new Vector2(320f, 80f), UiKit.Body, TextAnchor.MiddleLeft).LineSpacing = 1.05f;
        scores.GameObject.AddComponent<MainMenuScores>();

        Settings(canvas);

        root.GameObject.AddComponent<WhatsNew>();
        var animator = root.GameObject.AddComponent<MainMenuAnimator>();
        WheelVideo(shell.Back!);
        Banner(animator);
        new GameObject("NewsFeedDownloader").AddComponent<NewsFeedDownloader>();
        EventSystem.Current.FirstSelectedGameObject = story.GameObject;
    }

    /// <summary>
    /// The settings (sound, controls, language, the save reset) from a corner button beside the coin counter,
    /// anchored to the top right so it keeps its corner on any screen shape.
    /// </summary>
    static void Settings(Canvas canvas)
    {
        var holder = UiElement.Create("UISettings", canvas, SettingsButtonSize);
        holder.AnchorMin = holder.AnchorMax = Vector2.One;
        holder.AnchoredPosition = new Vector2(-405f, -50f);
        var button = UiKit.IconButton(holder, "Button", "menu_settings", RunScreenArt.SettingsGearSprite, Vector2.Zero, SettingsButtonSize);
        button.OnClick.AddListener(() => UISceneHandler.Current?.DoSettings());
    }

    /// <summary>The prize-wheel video button "Canvas/UIBackButton/Video", under the quit button.</summary>
    static void WheelVideo(Button back)
    {
        var holder = back.Transform.Parent!;
        var video = GameObject.Instantiate(Resources.Load<GameObject>(ServiceTemplates.VideoRouletteButton)!, holder);
        video.Name = "Video";
        var rect = video.GetComponent<RectTransform>()!;
        rect.AnchoredPosition = new Vector2(ServiceTemplates.VideoButtonSize.X / 2f - 80f, -100f);
        rect.Transform.LocalScale = new Vector3(WheelVideoScale);
        var nav = back.Navigation;
        nav.Mode = NavigationMode.Explicit;
        nav.SelectOnDown = video.GetComponent<Button>();
        back.Navigation = nav;
        video.GetComponent<Button>()!.Navigation = new Navigation { Mode = NavigationMode.Explicit, SelectOnUp = back };
    }

    /// <summary>
    /// The cross-promotion banner "CanvasTransition/CorvaleAds", hidden until the start-up chain shows it; its close
    /// control hands the focus back to the menu.
    /// </summary>
    static void Banner(MainMenuAnimator animator)
    {
        var transition = GameObject.Find(UISceneHandler.TransitionCanvasName)!;
        var banner = GameObject.Instantiate(Resources.Load<GameObject>(ServiceTemplates.Banner)!, transition.Transform);
        banner.Name = ServiceTemplates.BannerObjectName;
        var rect = banner.GetComponent<RectTransform>()!;
        // Bottom right, clear of the coin-boost button and the about button.
        rect.AnchorMin = rect.AnchorMax = new Vector2(1f, 0f);
        rect.AnchoredPosition = new Vector2(-255f, 80f);
        banner.Transform.LocalScale = new Vector3(BannerScale);
        banner.Transform.Find("InternalAd/Close")?.GameObject.GetComponent<Button>()?.OnClick.AddListener(animator.OnCloseInternalAd);
        banner.SetActive(false);
    }

    static Button Main(RectTransform pane, string name, string key, float y, KitButtonStyle style) =>
        UiKit.Button(pane, name, key, new Vector2(0f, y), style, new Vector2(290f, 92f));

    /// <summary>The tutorial stage, when this build has one; otherwise a notice says it is on its way.</summary>
    static void OpenTutorial()
    {
        if (!Resources.Exists<SceneDefinition>(TutorialScene))
        {
            MenuPopups.Notice("menu_tutorial", "menu_tutorial_soon");
            return;
        }
        GameManager.Instance.Mode = GameMode.ENDLESS;
        UISceneHandler.Current?.LoadNewSceneWithTransition("Tutorial");
    }
}
