/*
 * Builds the character select screen: portrait, roster, play button and two panels for the chosen
 * character. Build makes the roster and its CharacterScrollerHandler first, since the item and
 * play buttons call that handler directly. BuildInfoPanel and BuildUpgradePanel then add two
 * panels at the same place and size, each with its own CharInfoHandler. The buttons that switch
 * between the panels look up the roster's handler by path when clicked, so the panels need no
 * reference to it.
 */
using System.Globalization;
using System.Numerics;
using Starwick.Core;
using Starwick.Menus;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// "Starwick/CharacterSelect": the chosen character's large portrait on its pod, the info panel beside it (the
/// upgrades panel slides in over it), the roster along the bottom and the play button.
/// </summary>
public static class CharacterSelectScene
{
    public const string Path = UISceneHandler.SceneFolder + "CharacterSelect";
    public const string MusicPath = "Audio/Music/select";
    /// <summary>
    /// Shared by the info and upgrade panels, which therefore cover each other exactly. Change both
    /// through these two fields to keep them aligned.
    /// </summary>
    static readonly Vector2 PanelAt = new(290f, 60f);
    static readonly Vector2 PanelSize = new(640f, 420f);
    const int RosterPage = 7;

    public static void Register() => SceneManager.Register(Path, Build);

    static void Build()
    {
        var shell = MenuLayout.Build(MusicPath);
        // The handler is looked up at click time, and the click does nothing if there is no
        // current one.
        var canvas = shell.Canvas;
        // The campaign's way back; in the other modes the screen itself points the button at the game modes.
        shell.Back!.OnClick.AddListener(() => UISceneHandler.Current?.LoadNewSceneWithTransition("MainMenu"));
        MenuLayout.ScreenTitle(canvas, "char_title");

        var scroller = UiElement.CreateStretched("Character Scroller", canvas);
        var glow = Picture(scroller, "Glow", "UI/Map/node_glow", new Vector2(460f, 460f), Vector2.Zero);
        Bottom(glow, new Vector2(-350f, 290f));
        glow.Color = Palette.Hex(0x7FC8FF).WithAlpha(0.6f);
        var pod = Picture(scroller, "Pod", "UI/Version6/pod", new Vector2(340f, 90f), Vector2.Zero);
        Bottom(pod, new Vector2(-350f, 150f));
        var display = Picture(scroller, "Character Display", CharacterScrollerHandler.DisplayPath(0), new Vector2(288f, 288f), Vector2.Zero);
        // Must run before the anchors are changed below, because Bottom resets them to the centre.
        // It leaves the anchored x at 0 and the height at 270.
        Bottom(display, new Vector2(0f, 270f));
        // The portrait bobs around a point left of centre: its anchor sits there and it moves in anchored units.
        display.RectTransform.AnchorMin = display.RectTransform.AnchorMax = new Vector2(0.5f - 350f / 1280f, 0f);

        var roster = MenuLayout.PagedList(scroller, "Scroll View", new Vector2(1190f, 150f), new Vector2(0f, -275f), vertical: false, pageSize: RosterPage);
        var handler = roster.AddComponent<CharacterScrollerHandler>();
        // There is one roster entry per rig, and the array index is the character number used in
        // the object name, the portrait path and the selection call.
        var buttons = new GameObject[ZizozeRigs.Characters.Length];
        for (int i = 0; i < buttons.Length; i++)
        {
            var item = MenuLayout.ListItem(roster, "Char" + i.ToString(CultureInfo.InvariantCulture), new Vector2(150f, 140f), vertical: false);
            var plate = UiKit.Plate(item, "Button", new Vector2(140f, 136f), Vector2.Zero, Color.White, CharacterScrollerHandler.DeselectSpritePath);
            var button = plate.GameObject.AddComponent<Button>();
            button.TargetGraphic = plate;
            // The normal colour is white so that the plate's sprite shows untinted, and the
            // disabled colour is white too, so a disabled entry does not turn grey.
            button.Colors = new ColorBlock
            {
                Normal = Color.White, Highlighted = Palette.Lighten(Color.White, 0.1f), Pressed = new Color(0.8f, 0.8f, 0.8f),
                Selected = UiKit.Focus, Disabled = Color.White, ColorMultiplier = 1f, FadeDuration = 0.08f,
            };
            plate.GameObject.AddComponent<PointerTrigger>();
            plate.GameObject.AddComponent<GenericButton>();
            plate.GameObject.AddComponent<UISelectorProp>().Position = new Vector3(0f, -84f, 0f);
            var portrait = Picture(plate.RectTransform, "Image", "UI/Images/select_" + i.ToString(CultureInfo.InvariantCulture), new Vector2(124f, 124f), new Vector2(0f, 4f));
            portrait.PreserveAspect = true;
            // A copy for the closure. The loop variable is shared by all passes, so capturing i
            // would make each button select the final value, one past the last entry.
            int index = i;
            button.OnClick.AddListener(() => handler.ButtonSelect(index));
            buttons[i] = plate.GameObject;
        }
        // Handed over only after the loop, when the array has no empty places left.
        handler.CharButtons = buttons;

        var play = UiKit.Button(scroller, "PlayButton", "char_play", new Vector2(-350f, -150f), KitButtonStyle.Primary, new Vector2(300f, 88f));
        play.OnClick.AddListener(handler.OnPlay);

        BuildInfoPanel(canvas);
        BuildUpgradePanel(canvas);
        EventSystem.Current.FirstSelectedGameObject = play.GameObject;
    }

    /// <summary>
    /// Pins an image to the middle of its parent's bottom edge, so x is counted from the centre and
    /// y upwards from the bottom. The anchors are set before the position because the position is
    /// measured from them.
    /// </summary>
    static void Bottom(Image image, Vector2 at)
    {
        var rect = image.RectTransform;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0f);
        rect.AnchoredPosition = at;
    }

    /// <summary>
    /// Makes a decorative image. It takes no raycasts, so a picture laid over a button, such as a
    /// roster portrait, leaves the pointer to the plate beneath.
    /// </summary>
    static Image Picture(RectTransform parent, string name, string sprite, Vector2 size, Vector2 at)
    {
        var image = UiElement.Create(name, parent, size, at).GameObject.AddComponent<Image>();
        image.Sprite = Resources.Load<Sprite>(sprite);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// Lays out the name, the description and three alternatives at one spot: the upgrades button,
    /// the unlock button and the "Soon" label all sit at (0, -130). Only the upgrades button starts
    /// visible, so code that shows another of them must hide it.
    /// </summary>
    static void BuildInfoPanel(Canvas canvas)
    {
        var info = UiElement.Create("Character Info", canvas, PanelSize, PanelAt);
        var panel = UiKit.Panel(info, "Image", PanelSize, Vector2.Zero);
        var handler = info.GameObject.AddComponent<CharInfoHandler>();
        // Centred at y = 420 / 2 - 10 = 200 and 64 high, so the plate reaches 232 and stands 22
        // units above the panel's top edge.
        var nameBg = UiKit.Plate(info, "NameBg", new Vector2(420f, 64f), new Vector2(0f, PanelSize.Y / 2f - 10f), UiKit.PanelInset);
        nameBg.RaycastTarget = false;
        UiKit.Label(nameBg, "Name", "", 40f, Vector2.Zero, new Vector2(400f, 60f), UiKit.Title, outline: 3f);
        var description = UiKit.Label(info, "Description", "", 24f, new Vector2(0f, 50f), new Vector2(PanelSize.X - 70f, 190f), UiKit.Body);
        description.LineSpacing = 1.15f;

        var upgrades = UiKit.Button(panel, "UpgradesButton", "char_upgrades", new Vector2(0f, -130f), KitButtonStyle.Secondary, new Vector2(300f, 80f));
        // Goes through the roster's handler, not this panel's own. If the object or component is
        // not found, the click does nothing.
        upgrades.OnClick.AddListener(() => GameObject.Find(CharInfoHandler.ScrollerPath)?.GetComponent<CharacterScrollerHandler>()?.DoUpgrade());
        var unlock = UiKit.Button(panel, "UnlockButton", "char_unlock", new Vector2(0f, -130f), KitButtonStyle.Primary, new Vector2(360f, 96f));
        // Moves the caption up and left to make room for the sector line below it and the coin and
        // price on its right. The price box ends at 134 + 45 = 179, just inside the button's half
        // width of 180.
        if (unlock.Transform.Find("Text")?.GameObject.GetComponent<RectTransform>() is { } caption) caption.AnchoredPosition = new Vector2(-60f, 14f);
        UiKit.Label(unlock, "Sector", "", 18f, new Vector2(-60f, -22f), new Vector2(220f, 26f), UiKit.Body);
        var coin = UiElement.Create("Coin", unlock, new Vector2(34f, 34f), new Vector2(82f, 0f)).GameObject.AddComponent<Image>();
        coin.Sprite = Resources.Load<Sprite>("UI/Version6/icon_coin");
        coin.RaycastTarget = false;
        UiKit.Label(unlock, "Price", "", 30f, new Vector2(134f, 0f), new Vector2(90f, 40f), UiKit.Title);
        unlock.OnClick.AddListener(handler.DoUnlockWithConfirm);
        unlock.GameObject.SetActive(false);
        var soon = UiKit.LocalizedLabel(panel, "Soon", "char_soon", 34f, new Vector2(0f, -130f), new Vector2(400f, 60f), UiKit.Muted);
        soon.GameObject.SetActive(false);
    }

    /// <summary>
    /// Builds one row per upgrade slot in a vertical list. Its CharInfoHandler is a separate
    /// instance from the info panel's, and the buy buttons call this one.
    /// </summary>
    static void BuildUpgradePanel(Canvas canvas)
    {
        var up = UiElement.Create("Upgrade Info", canvas, PanelSize, PanelAt);
        UiKit.Panel(up, "Image", PanelSize, Vector2.Zero);
        var handler = up.GameObject.AddComponent<CharInfoHandler>();
        UiKit.LocalizedLabel(up, "Title", "char_upgrades", 36f, new Vector2(-60f, PanelSize.Y / 2f - 40f), new Vector2(400f, 50f), UiKit.Title);
        var back = UiKit.Button(up, "InfoButton", "char_info", new Vector2(PanelSize.X / 2f - 100f, PanelSize.Y / 2f - 40f), KitButtonStyle.Secondary, new Vector2(160f, 56f));
        back.OnClick.AddListener(() => GameObject.Find(CharInfoHandler.ScrollerPath)?.GetComponent<CharacterScrollerHandler>()?.DoCharSelect());
        var list = MenuLayout.PagedList(up, "Scroll View", new Vector2(PanelSize.X - 40f, 318f), new Vector2(0f, -36f), vertical: true, pageSize: 3);
        for (int u = 0; u < SaveManager.UpgradeSlots; u++)
        {
            var row = MenuLayout.ListItem(list, "Upgrade" + u.ToString(CultureInfo.InvariantCulture), new Vector2(PanelSize.X - 60f, 100f), vertical: true);
            var plate = row.GameObject.AddComponent<Image>();
            plate.Sprite = Resources.Load<Sprite>(PopupDailyLoginHandler.FutureSprite);
            plate.Type = ImageType.Sliced;
            plate.RaycastTarget = false;
            Picture(row, "Image", "Sprites/Powerups/asset_up_damage", new Vector2(64f, 64f), new Vector2(-240f, 0f));
            UiKit.Label(row, "Name", "", 24f, new Vector2(-70f, 24f), new Vector2(280f, 32f), UiKit.Title, TextAnchor.MiddleLeft);
            UiKit.Label(row, "Description", "", 18f, new Vector2(-70f, -4f), new Vector2(280f, 26f), UiKit.Body, TextAnchor.MiddleLeft);
            var levels = UiElement.Create("Levels", row, new Vector2(280f, 20f), new Vector2(-70f, -32f));
            UiKit.LocalizedLabel(levels, "Unique", "char_unique", 18f, Vector2.Zero, new Vector2(280f, 22f), UiKit.Muted, TextAnchor.MiddleLeft);
            // The bars and the "Unique" label share the same strip under "Levels", and both are
            // created active, so they overlap until one of them is hidden.
            var bars = UiElement.Create("Image", levels, new Vector2(280f, 18f));
            for (int b = 1; b <= SaveManager.MaxUpgradeLevel; b++)
            {
                // Bars are named by level from 1 and spaced 54 apart: level 1 is at -116, level 2
                // at -62. Being 48 wide, they leave gaps of 6, and the first starts at the strip's
                // left edge, -140.
                var bar = UiKit.Plate(bars, b.ToString(CultureInfo.InvariantCulture), new Vector2(48f, 14f), new Vector2(-116f + (b - 1) * 54f, 0f), Color.White, CharInfoHandler.BarEmpty);
                bar.RaycastTarget = false;
            }
            var buy = UiKit.Button(row, "BuyUpgrade", "char_buy", new Vector2(210f, 0f), KitButtonStyle.Primary, new Vector2(150f, 70f));
            var buyImage = buy.GetComponent<Image>()!;
            buyImage.Sprite = Resources.Load<Sprite>(CharInfoHandler.BuySprite);
            // Keeps the remaining secondary settings but makes the normal colour white, so the buy
            // sprite is not tinted.
            buy.Colors = UiKit.ColorsOf(KitButtonStyle.Secondary) with { Normal = Color.White, Highlighted = Palette.Lighten(Color.White, 0.1f), Pressed = new Color(0.8f, 0.8f, 0.8f) };
            if (buy.Transform.Find("Text")?.GameObject is { } caption)
            {
                // Removes the kit's caption at once, so that the label added below is the button's
                // only child called "Text" and a lookup by that name cannot find the old one.
                GameObject.DestroyImmediate(caption);
            }
            // The text box starts at 16 - 45 = -29, exactly where the coin at -44 with half width
            // 15 ends.
            UiKit.Label(buy, "Text", "", 28f, new Vector2(16f, 2f), new Vector2(90f, 40f), Color.White);
            UiKit.Label(buy, "Max", "", 26f, Vector2.Zero, new Vector2(130f, 40f), Color.White).GameObject.SetActive(false);
            var coin = UiElement.Create("Image", buy, new Vector2(30f, 30f), new Vector2(-44f, 2f)).GameObject.AddComponent<Image>();
            coin.Sprite = Resources.Load<Sprite>("UI/Version6/icon_coin");
            coin.RaycastTarget = false;
            // A copy for the closure, so that each row buys its own slot and not the loop's final
            // value.
            int slot = u;
            buy.OnClick.AddListener(() => handler.DoUpgradeUnitSlot(slot));
        }
    }
}
