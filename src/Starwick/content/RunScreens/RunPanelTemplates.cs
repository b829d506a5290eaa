/*
 * Builds the in-run popups as trees of UI objects in code. Register ties each path to a builder
 * method, and BuildPopupGroup later loads those paths, puts the copies under one hidden "Popup"
 * and hides each of them, so Register has to run first. The builders share Panel, ScoreColumn and
 * Row for common parts and keep no state between calls. The listeners added here look up their
 * handler at the moment of the press, so a template can be built before a HUD exists. Builders
 * return only the root object, which makes child names the way to reach a label or button.
 */
using System.Numerics;
using Starwick.Core;
using Starwick.Platform;
using Starwick.RunUi;
using Starwick.Services;

namespace Starwick.Content;

/// <summary>
/// The in-run panels the HUD hosts under "CanvasTransition/Popup" ("PowerUpPopup", "GameOverPopup",
/// "PostStoryPopup", "PreAchievements", beside the pause menu's "PausePopup"), the share extras "Zodu" and "Links",
/// and the power strip's item. Their buttons call the screens' handlers on "CanvasUI" when pressed.
/// <see cref="BuildPopupGroup"/> assembles the whole group for a HUD.
/// </summary>
public static class RunPanelTemplates
{
    /// <summary>
    /// Joined with a panel's name both in Register and in BuildPopupGroup, so the registered and
    /// the loaded path match as long as both use this constant.
    /// </summary>
    public const string Folder = "UI/InGame/Panels/";
    /// <summary>
    /// Takes its value from PowerListHandler, so a change of path is made there and Register
    /// follows it.
    /// </summary>
    public const string PowerItemPath = PowerListHandler.ItemTemplatePath;

    /// <summary>
    /// Passes the builder methods themselves without calling them, so no panel is built by this
    /// method. A name in RunPanels.Names other than PausePopup needs a line here too, or the load
    /// in BuildPopupGroup has no template to find.
    /// </summary>
    public static void Register()
    {
        Resources.RegisterTemplate(Folder + RunPanels.GameOverPopup, GameOver);
        Resources.RegisterTemplate(Folder + RunPanels.PostStoryPopup, PostStory);
        Resources.RegisterTemplate(Folder + RunPanels.PowerUpPopup, PowerUp);
        Resources.RegisterTemplate(Folder + RunPanels.PreAchievements, PreAchievements);
        Resources.RegisterTemplate(Folder + "Zodu", Zodu);
        Resources.RegisterTemplate(Folder + "Links", Links);
        Resources.RegisterTemplate(PowerItemPath, PowerItem);
    }

    /// <summary>
    /// The popup group under a "CanvasTransition": "Popup" (inactive) with a dimmer, the four panels of these screens,
    /// an empty "PausePopup" when the HUD brings none, and the share extras, all hidden.
    /// </summary>
    public static GameObject BuildPopupGroup(Component canvasTransition, GameObject? pausePopup = null)
    {
        var popup = UiElement.CreateStretched("Popup", canvasTransition);
        // Added before the panels, so it lies beneath them. It gets no click action: a tap beside
        // a panel closes nothing.
        RunScreenKit.Dim(popup, "Dim");
        // The order of RunPanels.Names becomes the order of the children under "Popup".
        foreach (var name in RunPanels.Names)
        {
            GameObject panel;
            if (name == RunPanels.PausePopup)
            {
                // The pause menu is the one panel that is not loaded from a template. A menu
                // handed in by the caller is used as it is, not copied, and the next line moves it
                // out of its former parent; without one, a 10 by 10 empty object takes its place
                // so that the name still exists.
                panel = pausePopup ?? UiElement.Create(RunPanels.PausePopup, popup, new Vector2(10f, 10f)).GameObject;
                panel.Transform.SetParent(popup.Transform, false);
            }
            else panel = GameObject.Instantiate(Resources.Load<GameObject>(Folder + name)!, popup.Transform);
            // Sets the plain panel name on the copy, and on a caller's pause menu whatever it was
            // called before, so that each child can be found under its entry in RunPanels.Names.
            panel.Name = name;
            panel.SetActive(false);
        }
        // The share extras get the same treatment as the panels but are not part of
        // RunPanels.Names, so code that walks that list does not meet them.
        foreach (var extra in new[] { "Zodu", "Links" })
        {
            var go = GameObject.Instantiate(Resources.Load<GameObject>(Folder + extra)!, popup.Transform);
            go.Name = extra;
            go.SetActive(false);
        }
        // The group and its children are hidden separately: showing a panel takes activating both
        // "Popup" and that panel, and activating "Popup" alone brings up just the dimmer.
        popup.GameObject.SetActive(false);
        return popup.GameObject;
    }

    /// <summary>
    /// Gives back the rect to attach children to and, through the out parameter, the object the
    /// builder returns. The root itself has only a size and no graphic; the visible frame is a
    /// child of the same size.
    /// </summary>
    static RectTransform Panel(string name, Vector2 size, out GameObject root)
    {
        root = new GameObject(name);
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = size;
        // The look as children, so the panel element itself scales open and shut with everything on it.
        UiKit.Panel(rect, "Frame", size, Vector2.Zero);
        return rect;
    }

    /// <summary>A column "Score" or "Best": a header, "Level" and "Coins" with a coin icon.</summary>
    static void ScoreColumn(Component panel, string name, string headerKey, Vector2 at)
    {
        var column = UiKit.Plate(panel, name, new Vector2(300f, 170f), at, UiKit.PanelInset);
        column.RaycastTarget = false;
        UiKit.LocalizedLabel(column, "Header", headerKey, 24f, new Vector2(0f, 56f), new Vector2(280f, 34f), UiKit.Muted);
        UiKit.Label(column, "Level", "", 32f, new Vector2(0f, 8f), new Vector2(280f, 44f), UiKit.Body);
        RunScreenKit.Icon(column, "Icon", RunScreenKit.CoinSpritePath, new Vector2(36f, 36f), new Vector2(-90f, -48f));
        // The zeros are only a starting text. Score and Best hold children with the same names, so
        // a lookup has to go through the column first, as in "Score/Coins".
        UiKit.Label(column, "Coins", "000000", 36f, new Vector2(20f, -46f), new Vector2(200f, 44f), UiKit.Title);
    }

    /// <summary>
    /// Two score columns over a row of three buttons. The columns are 300 wide and centred at -170
    /// and 170, which leaves a gap of 40 between them and a margin of 60 to the edges of the 760
    /// wide panel.
    /// </summary>
    static GameObject GameOver()
    {
        var size = new Vector2(760f, 560f);
        var panel = Panel(RunPanels.GameOverPopup, size, out var root);
        root.AddComponent<ShareScreenHandler>();
        RunScreenKit.Title(panel, "result_title", size.X, size.Y);
        ScoreColumn(panel, "Score", "result_score", new Vector2(-170f, 40f));
        ScoreColumn(panel, "Best", "result_best", new Vector2(170f, 40f));
        var quit = RunScreenKit.Button(panel, "Quit", "result_quit", new Vector2(-200f, -190f), KitButtonStyle.Secondary, new Vector2(200f, 74f));
        var share = RunScreenKit.Button(panel, "Share", "result_share", new Vector2(0f, -190f), KitButtonStyle.Secondary, new Vector2(160f, 74f));
        var restart = RunScreenKit.Button(panel, "Restart", "result_restart", new Vector2(210f, -190f), KitButtonStyle.Primary, new Vector2(220f, 74f));
        // The handler is looked up on each press instead of being captured now, because it lives
        // on "CanvasUI" and not on this panel. If that object or component is missing, the null
        // check turns the press into nothing.
        quit.OnClick.AddListener(() => RunScreenKit.Hud<GameOverHandler>()?.OnQuit());
        share.OnClick.AddListener(() => RunScreenKit.Hud<GameOverHandler>()?.OnShare());
        restart.OnClick.AddListener(() => RunScreenKit.Hud<GameOverHandler>()?.OnRestart());
        // Focus moves only sideways along Quit, Share, Restart and stops at both ends, since a
        // direction that is not named has no target.
        RunScreenKit.Links(quit, right: share);
        RunScreenKit.Links(share, left: quit, right: restart);
        RunScreenKit.Links(restart, left: share);
        UiKit.LocalizedLabel(panel, "Hint", "result_hint", 20f, new Vector2(0f, -size.Y / 2f + 28f), new Vector2(size.X - 60f, 28f), UiKit.Muted);
        return root;
    }

    /// <summary>
    /// Indexed by star number minus one, so the order here decides which caption stands under which
    /// star.
    /// </summary>
    static readonly string[] StarCaptions = ["star_exit", "star_nodeath", "star_collect"];

    static GameObject PostStory()
    {
        var size = new Vector2(840f, 660f);
        var panel = Panel(RunPanels.PostStoryPopup, size, out var root);
        root.AddComponent<ShareScreenHandler>();
        RunScreenKit.Title(panel, "result_stage", size.X, size.Y);
        for (int k = 1; k <= 3; k++)
        {
            // Stars are numbered from 1 and laid out around the middle one: (k - 2) * 200 gives x
            // = -200, 0 and 200 for k = 1, 2 and 3. All three start with the empty picture.
            var star = RunScreenKit.Icon(panel, RunPanels.Decimal(k), "UI/Version6/icon_star_exit_empty",
                new Vector2(RunScreenArt.StarSize, RunScreenArt.StarSize), new Vector2((k - 2) * 200f, 170f));
            // The scale also applies to the caption added below as a child: its offset of -84
            // shows as about -67 and its 22 point text as about 17.6.
            star.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
            star.Color = new Color(0.8f, 0.8f, 0.9f, 1f);
            UiKit.LocalizedLabel(star, "Text", StarCaptions[k - 1], 22f, new Vector2(0f, -84f), new Vector2(220f, 30f), UiKit.Muted);
        }
        var bonus = UiKit.Plate(panel, "Bonus", new Vector2(200f, 56f), new Vector2(0f, 60f), UiKit.PanelInset);
        bonus.RaycastTarget = false;
        // Scaled to nothing instead of deactivated: the bonus is invisible at first but stays an
        // active object, and it appears once its scale is raised.
        bonus.Transform.LocalScale = Vector3.Zero;
        RunScreenKit.Icon(bonus, "Icon", RunScreenKit.CoinSpritePath, new Vector2(36f, 36f), new Vector2(-60f, 0f));
        UiKit.Label(bonus, "Text", "+0", 32f, new Vector2(20f, 2f), new Vector2(130f, 44f), UiKit.Title);
        ScoreColumn(panel, "Score", "result_score", new Vector2(-170f, -90f));
        ScoreColumn(panel, "Best", "result_best", new Vector2(170f, -90f));

        var small = new Vector2(110f, 70f);
        var quit = RunScreenKit.Button(panel, "Quit", "result_quit_short", new Vector2(-65f, -280f), KitButtonStyle.Secondary, small);
        var restart = RunScreenKit.Button(panel, "Restart", "result_retry", new Vector2(65f, -280f), KitButtonStyle.Secondary, small);
        var next = RunScreenKit.Button(panel, "Next", "result_next", new Vector2(190f, -280f), KitButtonStyle.Primary, new Vector2(200f, 70f));
        var share = RunScreenKit.Button(panel, "Share", "result_share", new Vector2(-320f, -280f), KitButtonStyle.Secondary, new Vector2(150f, 70f));
        // Replay and Restart are separate buttons that end in the same OnRestart call. Restart is
        // visible from the start, while Replay begins hidden.
        var replay = RunScreenKit.Button(panel, "Replay", "result_replay", new Vector2(340f, -280f), KitButtonStyle.Secondary, new Vector2(120f, 70f));
        quit.OnClick.AddListener(() => RunScreenKit.Hud<PostStoryHandler>()?.OnQuit());
        restart.OnClick.AddListener(() => RunScreenKit.Hud<PostStoryHandler>()?.OnRestart());
        replay.OnClick.AddListener(() => RunScreenKit.Hud<PostStoryHandler>()?.OnRestart());
        next.OnClick.AddListener(() => RunScreenKit.Hud<PostStoryHandler>()?.OnNextLevel());
        share.OnClick.AddListener(() => RunScreenKit.Hud<PostStoryHandler>()?.OnShare());
        // The links describe the full row from Share to Replay, including the three buttons that
        // are switched off just below, so they need no rebuilding when those buttons are shown.
        RunScreenKit.Links(share, right: quit);
        RunScreenKit.Links(quit, left: share, right: restart);
        RunScreenKit.Links(restart, left: quit, right: next);
        RunScreenKit.Links(next, left: restart, right: replay);
        RunScreenKit.Links(replay, left: next);
        // Shown only after a clear, when the stars have been counted.
        next.GameObject.SetActive(false);
        share.GameObject.SetActive(false);
        replay.GameObject.SetActive(false);
        return root;
    }

    static GameObject PowerUp()
    {
        var size = new Vector2(1000f, 560f);
        var panel = Panel(RunPanels.PowerUpPopup, size, out var root);
        RunScreenKit.Title(panel, "power_title", size.X, size.Y);
        var choice = new Vector2(280f, 300f);
        var buttons = new Button[3];
        for (int i = 0; i < 3; i++)
        {
            // Names count from 1 while the array counts from 0: i = 0 is "Selection1" at x = -310
            // and i = 2 is "Selection3" at x = 310. With a width of 280 the gap is 30. The caption
            // starts empty and is plain text, so a translation cannot overwrite what code puts
            // there.
            var b = RunScreenKit.PlainButton(panel, "Selection" + (i + 1), choice, new Vector2((i - 1) * 310f, 20f), KitButtonStyle.Secondary, "", 26f);
            var image = RunScreenKit.Icon(b, "Image", RunScreenArt.Powerups + "asset_powerup_container", new Vector2(112f, 112f), new Vector2(0f, 40f));
            image.PreserveAspect = false;
            // Relies on PlainButton naming its label "Text"; a rename there would make this lookup
            // fail. The label is moved under the picture and made 80 high for longer captions.
            var caption = b.Transform.Find("Text")!.GameObject.GetComponent<RectTransform>()!;
            caption.AnchoredPosition = new Vector2(0f, -92f);
            caption.SizeDelta = new Vector2(choice.X - 20f, 80f);
            buttons[i] = b;
        }
        RunScreenKit.Links(buttons[0], right: buttons[1]);
        RunScreenKit.Links(buttons[1], left: buttons[0], right: buttons[2]);
        RunScreenKit.Links(buttons[2], left: buttons[1]);
        var cancel = RunScreenKit.Button(panel, "SelectionCancel", "power_skip", new Vector2(0f, -210f), KitButtonStyle.Secondary, new Vector2(240f, 70f));
        cancel.OnClick.AddListener(() => RunScreenKit.Hud<PowerUpScreenHandler>()?.OnCancelSelection());
        // Stands on the same spot as "SelectionCancel" and starts hidden. If both were active they
        // would cover each other, so code that shows one has to hide the other.
        var ads = RunScreenKit.Button(panel, "SurvivalAds", "power_reroll", new Vector2(0f, -210f), KitButtonStyle.Primary, new Vector2(300f, 70f));
        ads.OnClick.AddListener(() => RunScreenKit.Hud<PowerUpScreenHandler>()?.OnSurvivalAds());
        RunScreenKit.Links(cancel, up: buttons[1]);
        RunScreenKit.Links(ads, up: buttons[1]);
        ads.GameObject.SetActive(false);
        return root;
    }

    /// <summary>
    /// PreAchievements reads only the length of this list, which gives seven rows. The ids are not
    /// passed to Row, so a built row knows its index and nothing about its achievement.
    /// </summary>
    static readonly string[] AchievementOrder =
    [
        AchievementManager.ACHIEVEMENT_ELIMINATE, AchievementManager.ACHIEVEMENT_CIVILIANS, AchievementManager.ACHIEVEMENT_OBJECTS,
        AchievementManager.ACHIEVEMENT_UPGRADES, AchievementManager.ACHIEVEMENT_MODS, AchievementManager.ACHIEVEMENT_STAGES,
        AchievementManager.ACHIEVEMENT_BOSSES,
    ];

    static GameObject PreAchievements()
    {
        var size = new Vector2(940f, 640f);
        var panel = Panel(RunPanels.PreAchievements, size, out var root);
        RunScreenKit.Title(panel, "preach_title", size.X, size.Y);
        var list = UiElement.Create("List", panel, new Vector2(size.X - 60f, 420f), new Vector2(0f, 2f));
        // Rows are 54 high and 60 apart, from y = 180 for i = 0 down to y = -180 for i = 6. The
        // last one ends at -207, just inside the list's half height of 210, so an eighth row would
        // need a taller list or a smaller step.
        for (int i = 0; i < AchievementOrder.Length; i++) Row(list, i, new Vector2(0f, 180f - i * 60f), size.X - 80f);
        var close = RunScreenKit.Button(panel, "Close", "preach_go", new Vector2(0f, -size.Y / 2f + 56f), KitButtonStyle.Primary, new Vector2(260f, 70f));
        close.OnClick.AddListener(() => RunScreenKit.Hud<PreAchievementsHandler>()?.ClosePopup());
        RunScreenKit.Links(close);
        return root;
    }

    /// <summary>An achievement row as the model fills it: icon, name, description, bar, progress and reward.</summary>
    static void Row(Component list, int i, Vector2 at, float width)
    {
        var row = UiKit.Plate(list, "Row" + RunPanels.Decimal(i), new Vector2(width, 54f), at, UiKit.PanelInset);
        row.RaycastTarget = false;
        // Rows are centred on their parent, so the left edge is at minus half the width: -430 for
        // the 860 used here. The icon and texts are placed from that edge, the coins from the
        // right one, while the bar has fixed positions.
        float left = -width / 2f;
        var icon = UiElement.Create("Icon", row, new Vector2(44f, 44f), new Vector2(left + 34f, 0f)).GameObject.AddComponent<Image>();
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        UiKit.Label(row, "Name", "", 22f, new Vector2(left + 230f, 10f), new Vector2(350f, 28f), UiKit.Body, TextAnchor.MiddleLeft);
        UiKit.Label(row, "Description", "", 16f, new Vector2(left + 230f, -13f), new Vector2(350f, 22f), UiKit.Muted, TextAnchor.MiddleLeft);
        var barBack = UiKit.Plate(row, "BarBG", new Vector2(180f, 16f), new Vector2(130f, 0f), Palette.Hex(0x0C1024));
        barBack.RaycastTarget = false;
        var barRect = UiElement.Create("Bar", row, new Vector2(176f, 12f), new Vector2(42f, 0f));
        // With the pivot on the left edge, x = 42 is where the bar begins, and a change of its
        // width or x scale fills it from left to right. At full size it spans 42 to 218, 2 units
        // inside the background's 40 to 220.
        barRect.Pivot = new Vector2(0f, 0.5f);
        var bar = barRect.GameObject.AddComponent<Image>();
        bar.Color = Palette.Hex(0x3CBF74);
        bar.RaycastTarget = false;
        UiKit.Label(row, "Progress", "", 20f, new Vector2(130f, 0f), new Vector2(180f, 24f), Color.White);
        var coinsBg = UiKit.Plate(row, "CoinsBG", new Vector2(120f, 40f), new Vector2(width / 2f - 74f, 0f), UiKit.PanelFill);
        coinsBg.RaycastTarget = false;
        RunScreenKit.Icon(coinsBg, "Icon", RunScreenKit.CoinSpritePath, new Vector2(26f, 26f), new Vector2(-38f, 0f));
        // A child of the row and not of "CoinsBG", unlike the coin icon, so it is found as "Coins"
        // beside "Name" and "Progress".
        UiKit.Label(row, "Coins", "", 22f, new Vector2(width / 2f - 62f, 0f), new Vector2(90f, 28f), UiKit.Title);
    }

    /// <summary>
    /// The picture sits on the root itself, so there is no parent to hand to RunScreenKit.Icon and
    /// the same settings are repeated here. The position is measured within the "Popup" group.
    /// </summary>
    static GameObject Zodu()
    {
        var root = new GameObject("Zodu");
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(200f, 200f);
        rect.AnchoredPosition = new Vector2(-500f, -60f);
        var image = root.AddComponent<Image>();
        image.Sprite = Resources.Load<Sprite>(RunScreenArt.Powerups + "powerup_eddy");
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return root;
    }

    /// <summary>
    /// Builds the line of text with the store link. It has nothing to do with RunScreenKit.Links,
    /// which sets focus movement; the calls above name that class for this reason, as a bare Links
    /// would mean this method.
    /// </summary>
    static GameObject Links()
    {
        var root = new GameObject("Links");
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(900f, 50f);
        rect.AnchoredPosition = new Vector2(120f, -330f);
        var text = root.AddComponent<Text>();
        text.Content = ShareScreenHandler.StoreLink;
        text.FontSize = 24f;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = UiKit.Body;
        text.Outline = 2f;
        text.OutlineColor = UiKit.TextOutline;
        text.RaycastTarget = false;
        return root;
    }

    static GameObject PowerItem()
    {
        var root = new GameObject("PowerItem");
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(72f, 72f);
        var back = UiKit.Plate(rect, "Back", new Vector2(72f, 72f), Vector2.Zero, UiKit.PanelInset);
        back.RaycastTarget = false;
        var icon = UiElement.Create("Icon", rect, new Vector2(52f, 52f), new Vector2(0f, 6f)).GameObject.AddComponent<Image>();
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        // Spans y = -42 to -18, so it hangs 6 units below the 72 unit square and covers the lowest
        // 2 units of the icon. A strip that stacks items vertically has to allow for that.
        var ammo = UiKit.Plate(rect, "Ammo", new Vector2(70f, 24f), new Vector2(0f, -30f), UiKit.PanelFill);
        ammo.RaycastTarget = false;
        UiKit.Label(ammo, "Text", "", 16f, Vector2.Zero, new Vector2(68f, 22f), Color.White);
        return root;
    }
}
