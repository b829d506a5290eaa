/*
 * Registers one loadable scene per in-run screen and builds each from code. A scene load runs
 * Build, which lays out the camera, leader, canvases and handlers, then adds a RunScreensStepper
 * and a RunScreensOpener. The opener's Start reads the step name it was given, prepares the
 * scores, coins or buffs that screen shows and calls the handler that opens it. The stepper loads
 * the path of the following index, so the tour runs in a ring. Opener and builder find each
 * other's objects by canvas name, and the step names must match the cases of the opener's switch.
 */
using System.Numerics;
using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;
using Starwick.RunUi;
using Starwick.Services;
using Starwick.Weapons;

namespace Starwick.Content;

/// <summary>
/// Developer scene of the in-run screens: "Starwick/Dev/RunScreens" opens the first screen and
/// "Starwick/Dev/RunScreens/N" screen N; Tab (or the corner button) loads the next. Each screen opens in a fresh
/// copy of the in-run interface (the popup group on "CanvasTransition", the handlers on "CanvasUI") over a
/// stand-in leader, with a throwaway in-memory save, so a look never touches the player's progress.
/// </summary>
public static class RunScreensScene
{
    public const string Path = "Starwick/Dev/RunScreens";

    /// <summary>The screens in order, by name.</summary>
    public static readonly string[] Steps =
    [
        "Continue", "ResultEndless", "ResultSurvival", "CampaignClear", "CampaignDefeat", "PowerUpChoice", "PowerStrip",
        "SkipLevels", "PreAchievements", "SpeechBox", "Settings", "ControlChoice", "OnScreenPad", "RewardedVideo", "Share", "NoVideo",
    ];

    /// <summary>
    /// Adds one path without a number, which opens index 0, and one numbered path for each entry of
    /// Steps, so "Continue" can be reached by two paths.
    /// </summary>
    public static void Register()
    {
        SceneManager.Register(Path, () => Build(0));
        for (int i = 0; i < Steps.Length; i++)
        {
            // The lambda runs long after the loop has ended, and a for loop has a single variable
            // shared by its closures. Capturing i itself would hand every scene the final value,
            // 16, which is past the end of Steps; the copy keeps each scene's own index.
            int step = i;
            SceneManager.Register(Path + "/" + RunPanels.Decimal(step), () => Build(step));
        }
    }

    /// <summary>
    /// The remainder wraps the tour: with 16 screens, step 16 gives 0 and opens the first again.
    /// Expects a step of zero or more, since a negative one would keep its sign.
    /// </summary>
    public static string StepPath(int step) => Path + "/" + RunPanels.Decimal(step % Steps.Length);

    static void Build(int step)
    {
        // Swapped before any component is added, so nothing built below starts on the player's own
        // store. A memory store already in place is kept, so values written by one screen can
        // still be there on the next.
        if (Prefs.Store is not MemoryPreferenceStore) Prefs.Store = new MemoryPreferenceStore();

        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = cam.AddComponent<Camera>();
        // Half the height of the view in world units: 11.25 units high, and 20 wide at 16 to 9.
        camera.OrthographicSize = 5.625f;
        camera.BackgroundColor = Palette.Hex(0x0B0F1E);
        cam.AddComponent<AudioManager>();
        cam.AddComponent<UISceneHandler>();
        cam.AddComponent<CameraTarget>();
        var bg = new GameObject("Background").AddComponent<SpriteRenderer>();
        bg.Sprite = new Sprite(Resources.Load<Texture2D>("Sprites/Demo/background")!, 16f);
        bg.SortingLayerName = "Background";
        new GameObject("UIInput").AddComponent<UISelector>();

        var stage = new GameObject("GameStage");
        var leader = new GameObject("Leader") { Tag = "Player" };
        leader.Transform.SetParent(stage.Transform, false);
        leader.AddComponent<BuffList>();
        leader.AddComponent<ShootBase>();
        var sprite = leader.AddComponent<SpriteRenderer>();
        sprite.Sprite = Resources.Load<Sprite>(RunScreenArt.Powerups + "powerup_eddy");
        sprite.SortingLayerName = "Characters";

        var hud = UiElement.CreateCanvas(RunPanels.CanvasUI, 10);
        var pause = hud.GameObject.AddComponent<GamePauseHandler>();
        hud.GameObject.AddComponent<GameOverHandler>();
        hud.GameObject.AddComponent<PostStoryHandler>();
        hud.GameObject.AddComponent<PowerUpScreenHandler>();
        hud.GameObject.AddComponent<PreAchievementsHandler>();
        var strip = UiElement.Create("Power List", hud, new Vector2(400f, 80f), Vector2.Zero);
        // Both anchors sit on the canvas's top left corner, so the position below is an offset
        // from that corner, 70 to the right and 70 down, whatever the canvas size.
        strip.AnchorMin = strip.AnchorMax = new Vector2(0f, 1f);
        strip.AnchoredPosition = new Vector2(70f, -70f);
        strip.GameObject.AddComponent<PowerListHandler>();
        UiKit.Label(hud, "StepName", Steps[step], 22f, new Vector2(-640f + 170f, 360f - 24f), new Vector2(320f, 30f), UiKit.Muted, TextAnchor.MiddleLeft);

        var transition = UiElement.CreateCanvas(UISceneHandler.TransitionCanvasName, 100);
        RunPanelTemplates.BuildPopupGroup(transition);
        UiElement.CreateCanvas("CanvasDialog", 60);
        BuildGamepadCanvas();

        var next = UiElement.CreateCanvas("CanvasDev", 900);
        var button = RunScreenKit.Button(next, "NextScreen", "dev_runscreens_hint", new Vector2(640f - 130f, -360f + 40f), KitButtonStyle.Secondary, new Vector2(240f, 56f));
        // Takes the button out of pad and keyboard navigation, so moving the selection within the
        // screen on show can't land on it. It still answers a click.
        button.Navigation = new Navigation { Mode = NavigationMode.None };
        var stepper = next.GameObject.AddComponent<RunScreensStepper>();
        stepper.Step = step;
        button.OnClick.AddListener(stepper.Next);

        // The fields are filled in after the component is added, which works because its Start
        // runs later, not inside AddComponent.
        var opener = cam.AddComponent<RunScreensOpener>();
        opener.Step = Steps[step];
        opener.Leader = leader;
        opener.Pause = pause;
    }

    static void BuildGamepadCanvas()
    {
        var canvas = UiElement.CreateCanvas("CanvasGamepad", 20);
        var controls = UiElement.Create("Controls", canvas, new Vector2(1280f, 720f), Vector2.Zero);
        // The plates' names matter below: they name the icon textures, and "Left" picks the
        // mirrored arrow.
        foreach (var (name, x, kind) in new[] { ("Left", -520f, IconKind.Arrow), ("Right", -330f, IconKind.Arrow), ("Jump", 470f, IconKind.Star) })
        {
            var plate = UiKit.Plate(controls, name, new Vector2(170f, 170f), new Vector2(x, -230f), UiKit.PanelInset.WithAlpha(0.8f), UiKit.ButtonSpritePath);
            plate.GameObject.AddComponent<PointerTrigger>();
            var icon = UiElement.Create("Image", plate, new Vector2(90f, 90f), Vector2.Zero).GameObject.AddComponent<Image>();
            icon.Texture = IconPainter.Icon(kind, 64, ArtLibrary.IconColor(kind)).ToTexture("pad_" + name, pointFilter: false);
            // Lets a press on the icon fall through to the plate, which carries the
            // PointerTrigger.
            icon.RaycastTarget = false;
            // Left and right share one arrow drawing; a scale of -1 across turns it to face the
            // other way.
            if (name == "Left") icon.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        }
        controls.GameObject.AddComponent<VirtualPadHandler>();
        var joy = UiElement.Create("Joy", canvas, new Vector2(220f, 220f), new Vector2(-450f, -200f));
        UiKit.Plate(joy, "Base", new Vector2(220f, 220f), Vector2.Zero, UiKit.PanelInset.WithAlpha(0.6f), UiKit.ButtonSpritePath);
        UiKit.Plate(joy, "Con", new Vector2(90f, 90f), Vector2.Zero, UiKit.PanelRim, UiKit.ButtonSpritePath);
    }
}

/// <summary>Tab, the pad's Y or the corner button loads the developer scene's next screen.</summary>
public sealed class RunScreensStepper : Component
{
    public int Step;

    protected internal override void Update()
    {
        // Tab alone is enough, as && binds tighter than ||. The pad is read only when one is
        // connected, and Y counts only in the frame it goes down, so holding it doesn't race
        // through the screens.
        if (Input.GetKeyDown(KeyCode.Tab) || InputActions.JoystickCount > 0 && Input.State.Gamepad(0).GetButton(GamepadButton.Y)
            && !Input.PreviousState.Gamepad(0).GetButton(GamepadButton.Y)) Next();
    }

    public void Next() => UISceneHandler.LoadSceneAtOnce(RunScreensScene.StepPath(Step + 1));
}

/// <summary>Opens the developer scene's screen once the interface has started.</summary>
public sealed class RunScreensOpener : Component
{
    public string Step = "";
    public GameObject? Leader;
    public GamePauseHandler? Pause;

    /// <summary>
    /// Looked up by name at each use, so it needs the canvas that Build creates under the same
    /// name.
    /// </summary>
    static GameObject Hud => GameObject.Find(RunPanels.CanvasUI)!;

    /// <summary>
    /// Runs one case by name; a name without a case opens nothing. Values a screen displays are set
    /// before the call that opens it.
    /// </summary>
    protected internal override void Start()
    {
        var gm = GameManager.Instance;
        var save = SaveManager.Instance;
        switch (Step)
        {
            case "Continue":
                save.TicketsContinue = 2;
                // Adding the difference brings the balance to 150 whatever it was: 500 held adds
                // -350, none held adds 150.
                save.AddCoins(150 - save.GetCoins());
                OpenContinue();
                break;
            case "NoVideo":
                // Takes the popup's watch choice as soon as it opens, so the outcome of that
                // choice is what shows.
                OpenContinue()?.OnWatch();
                break;
            case "ResultEndless":
            case "Share":
                gm.Mode = GameMode.ENDLESS;
                gm.CurrentLevel = 7;
                gm.SetCurrentScore(1234);
                save.SetHighScoreEndless(2000, 5);
                Hud.GetComponent<GameOverHandler>()!.OpenPopup(Leader);
                // "Share" is the endless result with one more step: half a second after the popup
                // opens, the share action is called on it.
                if (Step == "Share") Tweens.DelayedCall(0.5f, () => Hud.GetComponent<GameOverHandler>()!.OnShare(), GameObject);
                break;
            case "ResultSurvival":
                gm.Mode = GameMode.SURVIVAL;
                gm.CurrentLevel = 7;
                gm.SetCurrentScore(860);
                save.SetHighScoreSurvival(1500, 9);
                Hud.GetComponent<GameOverHandler>()!.OpenPopup(Leader);
                break;
            case "CampaignClear":
            case "CampaignDefeat":
                gm.Mode = GameMode.CAMPAIGN;
                gm.CurrentSector = 1;
                gm.CurrentLevel = 2;
                gm.SetCurrentScore(420);
                // The two campaign screens differ only in this flag, true for the cleared one.
                Hud.GetComponent<PostStoryHandler>()!.OpenPopup(Leader, Step == "CampaignClear");
                break;
            case "PowerUpChoice":
                gm.Mode = GameMode.ENDLESS;
                Hud.GetComponent<PowerUpScreenHandler>()!.ShowPopUp(Leader, false);
                break;
            case "PowerStrip":
                // Three held powers, as the choice screen leaves them, and an ammunition power-up.
                AddBuff("power_damage", "asset_up_damage", "2");
                AddBuff("power_health", "asset_up_health", "1");
                AddBuff("power_coins", "asset_magnet", "3");
                var ammo = new BuffBase { DisplayText = "x24", DisplayIcon = Resources.Load<Sprite>("Sprites/Powerups/asset_rapid") };
                ammo.Apply(Leader, Leader!, 10f);
                // After the strip's own start, which begins with no source.
                Tweens.DelayedCall(0.1f, () => Hud.Transform.Find("Power List")?.GameObject.GetComponent<PowerListHandler>()?.AddSource(Leader), GameObject);
                break;
            case "SkipLevels":
                gm.Mode = GameMode.ENDLESS;
                // Sets the balance to exactly 500, by the same difference as in "Continue", before
                // the offer is created.
                save.AddCoins(500 - save.GetCoins());
                var canvas = UiElement.CreateCanvas("Canvas", 50);
                var offer = GameObject.Instantiate(Resources.Load<GameObject>(RunPopupTemplates.PopupSkipLevels)!, canvas.Transform);
                var skip = offer.GetComponent<SkipStageHandler>()!;
                skip.OnSkip(3);
                skip.OnPopUp();
                break;
            case "PreAchievements":
                AchievementManager.Instance.AddAchievementCounter(AchievementManager.ACHIEVEMENT_ELIMINATE, 37);
                AchievementManager.Instance.AddAchievementCounter(AchievementManager.ACHIEVEMENT_STAGES, 4);
                if (Pause != null) Pause.DidGameStart = true;
                Hud.GetComponent<PreAchievementsHandler>()!.OpenPopup();
                break;
            case "SpeechBox":
                DialogManager.Instance.CreateDialog(GameObject.Find("CanvasDialog"), RunScreenArt.Powerups + "powerup_rifle",
                    "Commander, the reactor under sector one is unstable. Supercalifragilisticexpialidociouslylongword must be cut. "
                    + "Rescue every civilian you meet and reach the exit before the alarm locks the doors behind you.");
                break;
            case "Settings":
                GetComponent<UISceneHandler>()!.DoSettings();
                break;
            case "ControlChoice":
                GameObject.AddComponent<FirstPlaySchemeChoice>();
                break;
            case "OnScreenPad":
                save.SetGamepad(3);
                VirtualPadHandler.InStage()?.Init();
                break;
            case "RewardedVideo":
                AdMediationService.Instance.PlaceholderVideo = true;
                AdMediationService.Instance.ShowRewardedVideo(earned => Log.Info("Dev video earned: " + earned));
                break;
        }
    }

    /// <summary>
    /// Applies a buff to the leader first and fills in its texts and icon afterwards. The strip is
    /// given the leader as its source only 0.1 seconds later, when these are already set. The level
    /// is joined straight onto the localized prefix, with no space added here.
    /// </summary>
    void AddBuff(string nameKey, string icon, string level)
    {
        var buff = new BuffBase();
        buff.Apply(Leader, Leader!, -1f);
        buff.GenericName = LocalizableText.getLocalTextAt(nameKey);
        buff.DisplayText = LocalizableText.getLocalTextAt("game_lvl") + level;
        buff.DisplayIcon = AssetManager.Instance.LoadSprite(RunScreenArt.Powerups + icon);
    }

    /// <summary>
    /// Puts the continue popup on the transition canvas, which Build must have created. Both
    /// answers only write to the log, so neither resumes nor ends a run. Returns null when the
    /// template has no handler, which "NoVideo" allows for.
    /// </summary>
    static PopupContinueHandler? OpenContinue()
    {
        var popup = GameObject.Instantiate(Resources.Load<GameObject>(PopupContinueHandler.TemplatePath)!, GameObject.Find(UISceneHandler.TransitionCanvasName)!.Transform);
        var handler = popup.GetComponent<PopupContinueHandler>();
        handler?.SetCallBacks(() => Log.Info("Continue taken"), () => Log.Info("Continue refused"));
        return handler;
    }
}
