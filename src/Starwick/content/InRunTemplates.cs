using System.Numerics;
using Starwick.Actors;
using Starwick.Core;
using Starwick.GameWorld;
using Starwick.Platform;
using Starwick.RunUi;

namespace Starwick.Content;

/// <summary>
/// The in-run interface "UI/InGame/RandomMissionUI" (pad, HUD, doors with the loading bar, stage-clear banner, the
/// popup group, speech boxes), the off-screen enemy pointer, and the run's effects: the enemy disintegration, the
/// reward sparkle, the boss weld teleport. The HUD reads at a glance: level top left, coins top right, held powers
/// below the level, the boss life slot at the top centre.
/// </summary>
public static class InRunTemplates
{
    public const string UiPath = RandomMissionUILoader.TemplatePath;
    public const string PointerPath = EnemyLocator.TemplatePath;
    public const string VortanPath = "Particles/Vortan/Vortan";
    public const string WeldPath = "Particles/teleport_weld/tp_anim";
    public const string HitFlashPath = "Sprites/UI/InGame/hitflash";
    const int GamepadOrder = 20;
    const int HudOrder = 10;
    const int DialogOrder = 30;
    const float HudTextSize = 34f;
    const float TopRow = -46f;
    static readonly Color CoinGold = Palette.Hex(0xFFD23C);
    static readonly Color Disintegrate = Palette.Hex(0xFF6A3C);
    static readonly Color VortanGreen = Palette.Hex(0x8CFF6A);
    static readonly Color Weld = Palette.Hex(0x9FE8FF);
    static readonly Color ClearBand = new(0.02f, 0.03f, 0.08f, 0.8f);
    static readonly Color StreakColor = new(1f, 0.86f, 0.4f, 0.55f);
    const string StreakPath = "Sprites/UI/InGame/streak";
    const string ClockIconPath = "Sprites/UI/InGame/clock";

    public static void Register()
    {
        Resources.Register<Texture2D>("Sprites/UI/InGame/coin", () => IconPainter.Icon(IconKind.Coin, 16, CoinGold).ToTexture("hud_coin"));
        Resources.Register<Texture2D>("Sprites/UI/InGame/pointer", () => PointerArt().ToTexture("enemy_pointer"));
        Resources.Register<Texture2D>("Sprites/UI/InGame/pad_arrow", () => IconPainter.Icon(IconKind.Arrow, 16, Color.White).ToTexture("pad_arrow"));
        Resources.Register<Texture2D>("Sprites/UI/InGame/white", () => new PixelCanvas(4, 4).FillRect(0, 0, 4, 4, Color.White).ToTexture("hud_white"));
        Resources.Register<Texture2D>(StreakPath, () => StreakArt().ToTexture("hud_streak", pointFilter: false));
        Resources.Register<Texture2D>(ClockIconPath, () => ClockArt().ToTexture("hud_clock"));
        Resources.Register<Texture2D>(HitFlashPath, () => HitFlashArt().ToTexture("hud_hitflash", pointFilter: false));
        Resources.RegisterTemplate(UiPath, BuildUi);
        Resources.RegisterTemplate(PointerPath, BuildPointer);
        Resources.RegisterTemplate(Entity.DisintegratePath, BuildDisintegrate);
        Resources.RegisterTemplate(VortanPath, () =>
        {
            var go = Burst("Vortan", VortanGreen, 20, 1.5f, 4f, gravity: 0f);
            RenderLooks.Glow(go, Color.White, 1.4f);
            go.AddComponent<VortanExp>().Trail = Resources.Load<GameObject>(StageEffects.TrailPath);
            return go;
        });
        Resources.RegisterTemplate(WeldPath, () => Burst("tp_anim", Weld, 36, 0.5f, 3f, gravity: -4f));
    }

    // ---- the interface

    static GameObject BuildUi()
    {
        var root = new GameObject("RandomMissionUI");
        BuildGamepad(root);
        BuildHud(root);
        BuildTransition(root);
        var dialog = UiElement.CreateCanvas("CanvasDialog", DialogOrder);
        dialog.Transform.SetParent(root.Transform, false);
        return root;
    }

    static void BuildGamepad(GameObject root)
    {
        var canvas = UiElement.CreateCanvas("CanvasGamepad", GamepadOrder);
        canvas.Transform.SetParent(root.Transform, false);
        // The pad's own handler shows the buttons or the floating joystick by the stored scheme.
        var controls = UiElement.CreateStretched("Controls", canvas);
        PadButton(controls, "Left", new Vector2(-520f, -230f), 180f);
        PadButton(controls, "Right", new Vector2(-330f, -230f), 0f);
        PadButton(controls, "Jump", new Vector2(470f, -230f), 90f);
        controls.GameObject.AddComponent<VirtualPadHandler>();
        var joy = UiElement.Create("Joy", canvas, new Vector2(220f, 220f), new Vector2(-450f, -200f));
        UiKit.Plate(joy, "Base", new Vector2(220f, 220f), Vector2.Zero, UiKit.PanelInset.WithAlpha(0.6f), UiKit.ButtonSpritePath);
        UiKit.Plate(joy, "Con", new Vector2(90f, 90f), Vector2.Zero, UiKit.PanelRim, UiKit.ButtonSpritePath);
    }

    static void PadButton(RectTransform parent, string name, Vector2 at, float degrees)
    {
        var plate = UiKit.Plate(parent, name, new Vector2(170f, 170f), at, UiKit.PanelInset.WithAlpha(0.8f), UiKit.ButtonSpritePath);
        plate.GameObject.AddComponent<PointerTrigger>();
        var arrow = UiElement.Create("Image", plate, new Vector2(90f, 90f)).GameObject.AddComponent<Image>();
        arrow.Texture = Resources.Load<Texture2D>("Sprites/UI/InGame/pad_arrow");
        arrow.Transform.LocalRotation = degrees;
        arrow.RaycastTarget = false;
    }

    static void BuildHud(GameObject root)
    {
        var canvas = UiElement.CreateCanvas("CanvasUI", HudOrder);
        canvas.Transform.SetParent(root.Transform, false);
        var go = canvas.GameObject;
        go.AddComponent<GamePauseHandler>();
        go.AddComponent<GameOverHandler>();
        go.AddComponent<PostStoryHandler>();
        go.AddComponent<PowerUpScreenHandler>();
        go.AddComponent<PreAchievementsHandler>();

        // Red of its own: the camera tints it white at a low alpha, so only its red shows (CameraTarget.FlashRed).
        var hitFlash = UiElement.CreateStretched("HitFlash", canvas).GameObject.AddComponent<Image>();
        hitFlash.Texture = Resources.Load<Texture2D>(HitFlashPath);
        hitFlash.Color = Color.White.WithAlpha(0f);
        hitFlash.RaycastTarget = false;
        hitFlash.Enabled = false;

        UiElement.CreateStretched("Locators", canvas);

        // The stage start moves the label right in the tutorial; its box goes with it.
        var levelPlate = TopPlate(canvas, "LevelPlate", new Vector2(230f, 64f), new Vector2(0f, 1f), new Vector2(135f, TopRow));
        var level = UiKit.Label(canvas, "LVL", "LVL 1", HudTextSize, new Vector2(135f, TopRow), new Vector2(220f, 56f), UiKit.Title);
        Anchor(level.GameObject, new Vector2(0f, 1f));
        levelPlate.GameObject.AddComponent<StaysUnder>().Label = level.GetComponent<RectTransform>();

        TopPlate(canvas, "CoinsPlate", new Vector2(250f, 64f), new Vector2(1f, 1f), new Vector2(-145f, TopRow));
        var coinIcon = UiElement.Create("CoinIcon", canvas, new Vector2(40f, 40f), new Vector2(-240f, TopRow)).GameObject.AddComponent<Image>();
        coinIcon.Texture = Resources.Load<Texture2D>("Sprites/UI/InGame/coin");
        coinIcon.RaycastTarget = false;
        Anchor(coinIcon.GameObject, new Vector2(1f, 1f));
        var coins = UiKit.Label(canvas, "Coins", "000000", HudTextSize, new Vector2(-130f, TopRow), new Vector2(180f, 56f), UiKit.Body);
        Anchor(coins.GameObject, new Vector2(1f, 1f));

        // The run clock of the modes that keep one, at the top centre (where only a boss's life window would go).
        var clock = UiElement.Create("RunClock", canvas, new Vector2(190f, 64f), new Vector2(0f, TopRow));
        Anchor(clock.GameObject, new Vector2(0.5f, 1f));
        TopPlate(canvas, "Plate", new Vector2(190f, 64f), new Vector2(0.5f, 0.5f), Vector2.Zero).Transform.SetParent(clock.Transform, false);
        var clockIcon = UiElement.Create("Icon", clock, new Vector2(34f, 34f), new Vector2(-58f, 0f)).GameObject.AddComponent<Image>();
        clockIcon.Texture = Resources.Load<Texture2D>(ClockIconPath);
        clockIcon.RaycastTarget = false;
        UiKit.Label(clock, SurvivalClock.TextName, "00:00", HudTextSize, new Vector2(18f, 0f), new Vector2(130f, 56f), UiKit.Body);
        clock.GameObject.AddComponent<SurvivalClock>();

        var powers = UiElement.Create("Power List", canvas, new Vector2(400f, 56f), new Vector2(220f, -112f));
        Anchor(powers.GameObject, new Vector2(0f, 1f));
        powers.GameObject.AddComponent<PowerListHandler>();

        // The boss life window waits here, hidden, until a boss room shows it.
        var bossLife = UiKit.Panel(canvas, "BossLife", new Vector2(520f, 48f), new Vector2(0f, TopRow));
        Anchor(bossLife.GameObject, new Vector2(0.5f, 1f));
        BossHud.BuildLifeWindow(bossLife);
        bossLife.GameObject.SetActive(false);

        BuildAchievementToast(canvas);
        var unlocked = UiKit.Label(canvas, "AchievementUnlocked", LocalizableText.getLocalTextAt("game_achievement_unlocked"),
            30f, new Vector2(0f, 150f), new Vector2(700f, 60f), UiKit.Title);
        unlocked.GameObject.SetActive(false);
    }

    static void BuildAchievementToast(Canvas canvas)
    {
        // Rim and fill without the kit panel's shadow: the toast hides just above the top edge, where a shadow would peek.
        var notif = UiElement.Create("AchievementNotif", canvas, new Vector2(520f, 100f), new Vector2(677f, 200f));
        UiKit.Plate(notif, "Rim", new Vector2(520f, 100f), Vector2.Zero, UiKit.PanelRim);
        UiKit.Plate(notif, "Fill", new Vector2(512f, 92f), Vector2.Zero, UiKit.PanelFill).RaycastTarget = false;
        Anchor(notif.GameObject, new Vector2(0f, 1f));
        var icon = UiElement.Create("Icon", notif, new Vector2(80f, 80f), new Vector2(-200f, 0f)).GameObject.AddComponent<Image>();
        icon.RaycastTarget = false;
        UiKit.Label(notif, "Name", "", 26f, new Vector2(40f, 22f), new Vector2(400f, 36f), UiKit.Title, TextAnchor.MiddleLeft);
        UiKit.Label(notif, "Description", "", 20f, new Vector2(40f, -20f), new Vector2(400f, 40f), UiKit.Body, TextAnchor.MiddleLeft);
        // Waits active above the top edge (its hidden spot): it is filled in before it is shown, and an element that
        // never woke has no rect to size its icon with.
    }

    /// <summary>Keeps a HUD plate where its label is, so a label moved at the stage start never leaves it.</summary>
    public sealed class StaysUnder : Component
    {
        public RectTransform? Label;

        protected internal override void LateUpdate()
        {
            if (Label == null || Label.GameObject.IsDestroyed || GameObject.GetComponent<RectTransform>() is not { } own) return;
            if (own.AnchoredPosition != Label.AnchoredPosition) own.AnchoredPosition = Label.AnchoredPosition;
        }
    }

    static Image TopPlate(Canvas canvas, string name, Vector2 size, Vector2 anchor, Vector2 at)
    {
        var plate = UiKit.Plate(canvas, name, size, at, UiKit.PanelFill.WithAlpha(0.8f));
        plate.RaycastTarget = false;
        Anchor(plate.GameObject, anchor);
        return plate;
    }

    static void Anchor(GameObject go, Vector2 anchor)
    {
        if (go.GetComponent<RectTransform>() is not { } rect) return;
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
    }

    static void BuildTransition(GameObject root)
    {
        // The doors start closed and stay closed through the preload; the stage start opens them.
        var doors = TransitionCanvas.Create(initialOut: true, initialAnimate: false);
        var canvas = doors.GameObject;
        canvas.Transform.SetParent(root.Transform, false);
        if (doors.FadeLoad != null) doors.FadeLoad.Name = "LoadingFade";
        var doorHolder = UiElement.CreateStretched("doors", canvas.GetComponent<Canvas>()!);
        doorHolder.Transform.SetSiblingIndex(0);
        doors.DoorLeft?.Transform.SetParent(doorHolder.Transform, false);
        doors.DoorRight?.Transform.SetParent(doorHolder.Transform, false);

        var clear = UiElement.Create("Clear", canvas.GetComponent<Canvas>()!, new Vector2(1280f, 150f), new Vector2(0f, 60f));
        var band = clear.GameObject.AddComponent<Image>();
        band.Texture = Resources.Load<Texture2D>("Sprites/UI/InGame/white");
        band.Color = ClearBand;
        band.RaycastTarget = false;
        // Two light streaks sweep the band while it shows, at different heights and speeds.
        Streak(clear, "Streak", new Vector2(-400f, 38f), new Vector2(9f, 0f));
        Streak(clear, "Streak2", new Vector2(250f, -42f), new Vector2(-6f, 0f));
        var title = UiKit.LocalizedLabel(clear, "Text", "game_clear", 72f, Vector2.Zero, new Vector2(1000f, 120f), UiKit.Title);
        title.Outline = 4f;
        clear.GameObject.SetActive(false);
        BossHud.BuildWarning(canvas.GetComponent<Canvas>()!);

        // The run screens' panels, with the pause menu beside them.
        var pausePanel = BuildPausePanel(canvas.GetComponent<Canvas>()!);
        RunPanelTemplates.BuildPopupGroup(canvas.GetComponent<Canvas>()!, pausePanel);
    }

    static void Streak(RectTransform band, string name, Vector2 at, Vector2 speed)
    {
        var image = UiElement.Create(name, band, new Vector2(320f, 6f), at).GameObject.AddComponent<Image>();
        image.Texture = Resources.Load<Texture2D>(StreakPath);
        image.Color = StreakColor;
        image.RaycastTarget = false;
        var drift = image.GameObject.AddComponent<DoodadMoveScreen>();
        drift.Speed = speed;
        (drift.MinX, drift.MaxX, drift.MinY, drift.MaxY) = (-800f, 800f, -75f, 75f);
    }

    /// <summary>A round clock face in the title's gold, its hands at ten past the hour.</summary>
    static PixelCanvas ClockArt()
    {
        var c = new PixelCanvas(16, 16);
        c.FillCircle(7.5f, 7.5f, 7.5f, Palette.Shade(UiKit.Title, -0.45f));
        c.FillCircle(7.5f, 7.5f, 6f, UiKit.Title);
        c.FillCircle(7.5f, 7.5f, 4.8f, Palette.Hex(0x1A2036));
        c.VLine(7, 4, 8, UiKit.Title);
        c.HLine(7, 11, 8, UiKit.Title);
        return c;
    }

    static PixelCanvas StreakArt()
    {
        var c = new PixelCanvas(64, 4);
        for (int x = 0; x < 64; x++)
        {
            float t = x / 63f;
            // Bright head on the right fading into a long tail.
            float a = MathF.Pow(t, 2.2f) * (1f - MathF.Pow(t, 12f) * 0.6f);
            for (int y = 0; y < 4; y++) c.SetPixel(x, y, Color.White.WithAlpha(a * (y is 1 or 2 ? 1f : 0.45f)));
        }
        return c;
    }
    static readonly Vector2 PauseIconButton = new(230f, 72f);

    static GameObject BuildPausePanel(Canvas transition)
    {
        var menu = UiElement.Create("PausePopup", transition, new Vector2(560f, 520f));
        var image = UiKit.Panel(menu, "Image", new Vector2(560f, 520f), Vector2.Zero);
        UiKit.LocalizedLabel(image, "Title", "pause_title", 48f, new Vector2(0f, 190f), new Vector2(480f, 70f), UiKit.Title);
        var pause = transition.GameObject;
        var resume = UiKit.Button(image, "Resume", "pause_resume", new Vector2(0f, 80f), KitButtonStyle.Primary);
        resume.OnClick.AddListener(() => Handler(pause)?.ClosePopup());
        var restart = UiKit.Button(image, "Restart", "pause_restart", new Vector2(0f, -10f), KitButtonStyle.Secondary);
        restart.OnClick.AddListener(() => Handler(pause)?.RestartConfirm());
        var quit = UiKit.Button(image, "Quit", "pause_quit_button", new Vector2(0f, -100f), KitButtonStyle.Danger);
        quit.OnClick.AddListener(() => Handler(pause)?.QuitConfirm());
        // Each says what it does: the sound button names the sound's state beside its icon.
        var sound = UiKit.IconButton(image, "Sound", GamePauseHandler.SoundOnKey, "UI/Version6/img_audio_on", new Vector2(-120f, -195f), PauseIconButton);
        sound.OnClick.AddListener(() => Handler(pause)?.ToggleSound());
        var settings = UiKit.IconButton(image, "Settings", "menu_settings", RunScreenArt.SettingsGearSprite, new Vector2(120f, -195f), PauseIconButton);
        settings.OnClick.AddListener(() => Handler(pause)?.OpenSettings());
        menu.GameObject.SetActive(false);
        return menu.GameObject;
    }

    // The handler sits on the HUD canvas beside this one, found when pressed: the tree is copied per instance.
    static GamePauseHandler? Handler(GameObject _) => GameObject.Find("CanvasUI")?.GetComponent<GamePauseHandler>();

    // ---- enemy pointer

    static GameObject BuildPointer()
    {
        var go = new GameObject("EnemyPointer");
        var rect = go.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(48f, 48f);
        var image = go.AddComponent<Image>();
        image.Texture = Resources.Load<Texture2D>("Sprites/UI/InGame/pointer");
        image.RaycastTarget = false;
        go.AddComponent<EnemyLocator>();
        return go;
    }

    static PixelCanvas PointerArt()
    {
        var c = new PixelCanvas(24, 24);
        var red = Palette.Hex(0xFF4A3C);
        // An arrowhead pointing right (angle 0), rotated by the pointer to face its enemy.
        for (int y = 0; y < 24; y++)
        {
            int half = 11 - Math.Abs(y - 12 + (y >= 12 ? 1 : 0));
            for (int x = 4; x < 4 + half * 2 && x < 24; x++) c.SetPixel(x, y, red);
        }
        return c.Outline(Palette.Hex(0x2A0A08));
    }

    /// <summary>
    /// The hurt flash: red, strongest at the screen's edges and faint in the middle, so a hit reads at a glance
    /// without washing the fight out (a soldier may land one every two seconds).
    /// </summary>
    static PixelCanvas HitFlashArt()
    {
        const int w = 64, h = 36;
        const float centreAlpha = 0.3f;
        var c = new PixelCanvas(w, h);
        var red = Palette.Hex(0xE0241C);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float dx = (x + 0.5f) / w * 2f - 1f, dy = (y + 0.5f) / h * 2f - 1f;
                float edge = Math.Clamp((MathF.Sqrt(dx * dx + dy * dy) - 0.45f) / 0.75f, 0f, 1f);
                c.SetPixel(x, y, red.WithAlpha(centreAlpha + (1f - centreAlpha) * edge * edge * (3f - 2f * edge)));
            }
        return c;
    }

    // ---- effects

    /// <summary>
    /// The death of an enemy or a destructible: the dying drawing dissolves in burning pixel blocks (its own sprite
    /// copied here draws the burning band), embers fly and a small shock wave bends the air.
    /// </summary>
    static GameObject BuildDisintegrate()
    {
        var go = Burst("Disintegrate", Disintegrate, 28, 2f, 5f, gravity: -2f);
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Material = Resources.Load<Material>(EffectShaders.DisintegrateEdgeMaterialPath);
        go.AddComponent<DisintegrateAnim>();
        RenderLooks.Glow(go, Color.White, 1.3f, 0.3f);
        RenderLooks.Displacement(go, EffectArt.RingPath, 0.8f, 3.5f, 0.35f, 0.6f);
        return go;
    }

    static GameObject Burst(string name, Color color, int count, float minSpeed, float maxSpeed, float gravity)
    {
        var go = new GameObject(name);
        var e = go.AddComponent<ParticleEmitter>();
        e.Looping = false;
        e.Duration = 0.3f;
        e.RateOverTime = 0f;
        e.SetBursts(new ParticleBurst(0f, count));
        e.Lifetime = new FloatRange(0.35f, 0.7f);
        e.StartSpeed = new FloatRange(minSpeed, maxSpeed);
        e.Spread = 360f;
        e.StartSize = new FloatRange(0.1f, 0.3f);
        e.EndSizeScale = 0.1f;
        e.ColorOverLife = ColorGradient.Fade(color, 1f, 0f);
        e.Gravity = gravity;
        e.Space = SimulationSpace.World;
        e.Shape = ParticleShape.Disc;
        e.SortingLayerName = "Animations";
        go.AddComponent<ParticleAutoDestroy>();
        return go;
    }
}
