/*
 * Builds the menus' popups and small list pieces as trees of game objects and registers each
 * builder under the resource path it is requested by. Most popups start from the kit's MessageBox:
 * the builder finds the box's parts by name, moves its message under the title, adds its own rows
 * or tiles and then attaches the handler component. Many labels are left empty here, and numbered
 * children are named "1", "2" and so on. Builders load their pictures by path, so MenuArt.Register
 * must have run before one is called. Positions are measured from the parent's centre with y
 * upwards, except where anchors are set.
 */
using System.Globalization;
using System.Numerics;
using Starwick.Core;
using Starwick.Menus;
using Starwick.Platform;
using Starwick.Services;

namespace Starwick.Content;

/// <summary>
/// The menus' popups and list pieces, all in the interface kit's look: the daily login calendar, the quests, the
/// prize wheel, the rate prompt, the activities screen, the achievements list and its slot, the ticket badge, the
/// reward pop and the coin counter's flying coins.
/// </summary>
public static class MenuTemplates
{
    public const string PopupRate = "UI/Popup/PopupRate";
    public const string PopupActivities = "UI/Popup/PopupActivities";
    public const string PopupAchievements = "UI/Popup/PopupAchievements";

    /// <summary>
    /// Passes the builders themselves, not finished objects, so registering creates nothing.
    /// </summary>
    public static void Register()
    {
        Resources.RegisterTemplate(UiKitTemplates.PopupDailyLogin, DailyLogin);
        Resources.RegisterTemplate(UiKitTemplates.PopupDailyQuests, DailyQuests);
        Resources.RegisterTemplate(UiKitTemplates.PopupRoullete, Roulette);
        Resources.RegisterTemplate(PopupRate, Rate);
        Resources.RegisterTemplate(PopupActivities, Activities);
        Resources.RegisterTemplate(PopupAchievements, Achievements);
        Resources.RegisterTemplate(AchievementLoader.SlotTemplatePath, AchievementSlot);
        Resources.RegisterTemplate(CharacterScrollerHandler.TicketTemplatePath, AlienTicket);
        Resources.RegisterTemplate(MenuEffects.StarPopPath, StarPop);
        // The same builder as the star pop, under a second path.
        Resources.RegisterTemplate("UI/CoinSparks", StarPop);
        Resources.RegisterTemplate("UI/CoinAnim", CoinAnim);
        // A template has no screen to sit in, so the counter is built without a parent and its
        // game object is handed over rather than its rectangle.
        Resources.RegisterTemplate("UI/UICoins", () => CoinCounter(null).GameObject);
    }

    /// <summary>
    /// Relies on the popup's panel being a direct child named "Image"; Rate, which builds its own
    /// panel, uses the same name. The "!" only quiets the compiler, so a renamed panel fails with a
    /// null reference at the first use.
    /// </summary>
    static Transform Panel(GameObject popup) => popup.Transform.Find("Image")!;
    static RectTransform PanelRect(GameObject popup) => Panel(popup).GameObject.GetComponent<RectTransform>()!;

    /// <summary>
    /// A sliced picture has to fill its box, so it gives up its proportions, while a simple one
    /// keeps them. Raycasts are turned off so that a picture lying on a button does not catch the
    /// pointer in its place.
    /// </summary>
    static Image Picture(Component parent, string name, string sprite, Vector2 size, Vector2 position, bool sliced = false)
    {
        var image = UiElement.Create(name, parent, size, position).GameObject.AddComponent<Image>();
        image.Sprite = Resources.Load<Sprite>(sprite);
        image.Type = sliced ? ImageType.Sliced : ImageType.Simple;
        image.PreserveAspect = !sliced;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>Moves the box's message up under its title, as a one-line subtitle.</summary>
    static void Subtitle(GameObject popup, float y)
    {
        // A box without a "Text" child is left as it is. The width set by the box is kept and only
        // the height changes.
        if (Panel(popup).Find("Text")?.GameObject.GetComponent<RectTransform>() is not { } text) return;
        text.AnchoredPosition = new Vector2(0f, y);
        text.SizeDelta = new Vector2(text.SizeDelta.X, 56f);
        if (text.GameObject.GetComponent<Text>() is { } label)
        {
            label.FontSize = 22f;
            label.LineSpacing = 1f;
            label.Color = UiKit.Muted;
        }
    }

    // ---- daily popups

    static GameObject DailyLogin()
    {
        var size = new Vector2(1000f, 470f);
        var popup = UiKitTemplates.MessageBox("PopupDailyLogin", withCancel: false, "daily_login_title", "daily_login_mes", size);
        // Half the height is the panel's top edge, so the subtitle sits 142 below it whatever the
        // size: 235 - 142 = 93 here.
        Subtitle(popup, size.Y / 2f - 142f);
        var days = UiElement.Create("Days", PanelRect(popup), new Vector2(size.X - 60f, 170f), new Vector2(0f, -30f));
        for (int n = 1; n <= PopupDailyLoginHandler.Days; n++)
        {
            // Day 4 is the middle, so the row is centred for seven days, from -396 to 396. Slots
            // are 120 wide, which leaves gaps of 12; another number of days needs a new offset and
            // step.
            float x = (n - 4) * 132f;
            var slot = UiKit.Plate(days, n.ToString(CultureInfo.InvariantCulture), new Vector2(120f, 160f), new Vector2(x, 0f), Color.White,
                PopupDailyLoginHandler.FutureSprite);
            slot.RaycastTarget = false;
            var day = UiKit.Label(slot, "Day", "", 22f, new Vector2(0f, 56f), new Vector2(110f, 30f), UiKit.Title);
            // Set as plain text because the day number follows the translated word. The word is
            // looked up once, while the popup is being built.
            day.Content = LocalizableText.getLocalTextAt("daily_day") + " " + n.ToString(CultureInfo.InvariantCulture);
            Picture(slot, "Coin", "UI/Version6/icon_coin", new Vector2(40f, 40f), new Vector2(0f, 14f));
            UiKit.Label(slot, "Coins", "", 22f, new Vector2(0f, -42f), new Vector2(112f, 60f), UiKit.Body).LineSpacing = 1f;
        }
        // Added after the slots, so they all exist by the time the handler starts.
        popup.AddComponent<PopupDailyLoginHandler>();
        return popup;
    }

    static GameObject DailyQuests()
    {
        var size = new Vector2(800f, 610f);
        var popup = UiKitTemplates.MessageBox("PopupDailyQuests", withCancel: false, "daily_quests_title", "daily_quests_mes", size);
        Subtitle(popup, size.Y / 2f - 142f);
        var quests = UiElement.Create("Quests", PanelRect(popup), new Vector2(size.X - 60f, 330f), new Vector2(0f, -40f));
        // Rows stand at y = 106, 0 and -106, which centres three of them. Each is 94 high, leaving
        // 12 between neighbours.
        for (int q = 1; q <= PopupDailyQuestsHandler.Quests; q++)
        {
            var row = UiKit.Plate(quests, q.ToString(CultureInfo.InvariantCulture), new Vector2(700f, 94f), new Vector2(0f, 106f - (q - 1) * 106f),
                Color.White, PopupDailyLoginHandler.FutureSprite);
            row.RaycastTarget = false;
            // Not bound to its key: the quests popup adds the progress and the payout to it.
            UiKit.Label(row, "Text", LocalizableText.getLocalTextAt("daily_quest" + q.ToString(CultureInfo.InvariantCulture)), 23f,
                new Vector2(-80f, 0f), new Vector2(500f, 90f), UiKit.Body, TextAnchor.MiddleLeft).LineSpacing = 1.05f;
            Picture(row, "Coin", "UI/Version6/icon_coin", new Vector2(36f, 36f), new Vector2(230f, 0f));
            UiKit.Label(row, "Coins", "", 22f, new Vector2(300f, 0f), new Vector2(110f, 80f), UiKit.Title);
        }
        popup.AddComponent<PopupDailyQuestsHandler>();
        return popup;
    }

    /// <summary>Every other piece of the prize wheel is this cooler green, so neighbours stand apart.</summary>
    public static readonly Color WheelAlternateTint = Palette.Hex(0xB4D2FF);

    static GameObject Roulette()
    {
        var size = new Vector2(640f, 700f);
        var popup = UiKitTemplates.MessageBox("PopupRoullete", withCancel: false, "roulette_title", "roulette_mes", size);
        var panel = PanelRect(popup);
        // The wheel's pointer stands where a subtitle would.
        panel.Transform.Find("Text")!.GameObject.SetActive(false);
        var ok = panel.Transform.Find("Ok")!.GameObject.GetComponent<Button>()!;
        // Clears what the message box bound to Ok. This has to come before the AddListener call at
        // the end, or it would remove the wheel's own action as well.
        ok.OnClick.RemoveAllListeners();
        // The pieces hang under Spinner and Wheel, while the rim, hub and pointer hang from this
        // root, so the pieces can turn without moving them.
        var wheelRoot = UiElement.Create("Roulette", panel, new Vector2(420f, 420f), new Vector2(0f, -10f));
        var spinner = UiElement.Create("Spinner", wheelRoot, new Vector2(420f, 420f));
        var wheel = UiElement.Create("Wheel", spinner, new Vector2(420f, 420f));
        for (int k = 0; k < RoulleteAnimator.Segments; k++)
        {
            var piece = UiElement.Create(k.ToString(CultureInfo.InvariantCulture), wheel, new Vector2(209f, 190f));
            // The pivot is the piece's tip at its bottom middle, and the next line puts that tip
            // on the wheel's centre, so the rotation below swings the piece round the centre
            // instead of about its own middle.
            piece.Pivot = new Vector2(0.5f, 0f);
            piece.AnchoredPosition = Vector2.Zero;
            // Piece 0 points straight up at the pointer, and each further piece is turned by one
            // more segment.
            piece.Transform.LocalRotation = k * RoulleteAnimator.SegmentDegrees;
            var image = piece.GameObject.AddComponent<Image>();
            image.Sprite = Resources.Load<Sprite>(RoulleteAnimator.PieSprite);
            // Neighbours differ all the way round only while the number of segments is even; with
            // an odd number the last piece would match piece 0.
            image.Color = k % 2 == 0 ? Color.White : WheelAlternateTint;
            image.RaycastTarget = false;
            // Texts stay upright while the wheel turns, and the next piece draws over anything that leaves its own:
            // each label stands far enough out, and is small enough, to stay inside its piece at every angle.
            var (labelAt, labelBox) = k == 0 ? (new Vector2(0f, -8f), new Vector2(70f, 40f)) : (new Vector2(0f, 14f), new Vector2(80f, 50f));
            var label = UiKit.Label(piece, "Coins", "", 18f, labelAt, labelBox, Color.White);
            label.LineSpacing = 1f;
            // Long prizes shrink to fit the box, down to size 11 and no further, and short ones
            // stay at 18.
            label.BestFit = true;
            label.MinSize = 11;
            label.MaxSize = 18;
            // Only piece 0 has a picture, which is why its label gets the lower and smaller box.
            if (k == 0) Picture(piece, "Image", "Sprites/coins", new Vector2(72f, 72f), new Vector2(0f, 46f));
        }
        var glow = UiElement.Create("Glow", spinner, new Vector2(10f, 10f));
        glow.AnchoredPosition = Vector2.Zero;
        // Created after the spinner so that the rim, and then the hub and pointer, draw over the
        // pieces.
        Picture(wheelRoot, "Rim", "UI/Roullete/rim", new Vector2(420f, 420f), Vector2.Zero);
        Picture(wheelRoot, "Hub", "UI/Roullete/hub", new Vector2(64f, 64f), Vector2.Zero);
        // The wheel's top edge is at y = 210. The pointer, 56 high and centred at 214, reaches
        // from 242 down to 186 and so overlaps the rim.
        Picture(wheelRoot, "Pointer", "UI/Roullete/pointer", new Vector2(48f, 56f), new Vector2(0f, 214f));
        var animator = wheelRoot.GameObject.AddComponent<RoulleteAnimator>();
        ok.OnClick.AddListener(animator.OnOkPressed);
        return popup;
    }

    // ---- rate prompt

    static GameObject Rate()
    {
        // Built from its own root rather than from MessageBox, as it needs three choices of its
        // own instead of the box's Ok.
        var root = new GameObject("PopupRate");
        var rect = root.AddComponent<RectTransform>().Stretch();
        // Stretched over the whole popup and created before the panel, so it lies behind it.
        var dim = UiElement.CreateStretched("Dim", rect).GameObject.AddComponent<Image>();
        dim.Color = UiKit.Dim;
        var size = new Vector2(720f, 420f);
        var panel = UiKit.Panel(rect, "Image", size, new Vector2(0f, 10f));
        UiKit.LocalizedLabel(panel, "Title", "rate_title", UiKit.TitleSize, new Vector2(0f, size.Y / 2f - 62f), new Vector2(size.X - 60f, 64f), UiKit.Title).Outline = 3f;
        Picture(panel, "Stars", "UI/Map/asset_star_full", new Vector2(44f, 44f), new Vector2(0f, 82f));
        UiKit.LocalizedLabel(panel, "Text", "rate_mes", UiKit.BodySize, new Vector2(0f, 10f), new Vector2(size.X - 80f, 100f), UiKit.Body).LineSpacing = 1.15f;
        var handler = root.AddComponent<PopupRateHandler>();
        root.AddComponent<AndroidBackButtonPopup>();
        // 74 above the panel's lower edge: -210 + 74 = -136. The buttons are 210 wide and 228
        // apart, so there are gaps of 18 between them.
        float y = -size.Y / 2f + 74f;
        var never = UiKit.Button(panel, "Never", "rate_never", new Vector2(-228f, y), KitButtonStyle.Secondary, new Vector2(210f, 74f));
        var later = UiKit.Button(panel, "Later", "rate_later", new Vector2(0f, y), KitButtonStyle.Secondary, new Vector2(210f, 74f));
        var rate = UiKit.Button(panel, "Rate", "rate_rate", new Vector2(228f, y), KitButtonStyle.Primary, new Vector2(210f, 74f));
        never.OnClick.AddListener(handler.OnNever);
        later.OnClick.AddListener(handler.OnLater);
        rate.OnClick.AddListener(handler.OnRate);
        Row(never, later, rate);
        return root;
    }

    /// <summary>Left-right focus links along a row of popup buttons, and nowhere else.</summary>
    static void Row(params Button[] buttons)
    {
        // The ends get null, so focus does not wrap round: the first button has no left neighbour
        // and the last no right one. Each button's Navigation is replaced as a whole, so links up
        // and down must be added after this call.
        for (int i = 0; i < buttons.Length; i++)
            buttons[i].Navigation = new Navigation
            {
                Mode = NavigationMode.Explicit,
                SelectOnLeft = i > 0 ? buttons[i - 1] : null,
                SelectOnRight = i < buttons.Length - 1 ? buttons[i + 1] : null,
            };
    }

    // ---- activities screen

    static GameObject Activities()
    {
        var size = new Vector2(1000f, 560f);
        var popup = UiKitTemplates.MessageBox("PopupActivities", withCancel: false, "daily_title", "daily_mes", size);
        Subtitle(popup, size.Y / 2f - 142f);
        var panel = PanelRect(popup);
        popup.AddComponent<WhatsNew>();
        var screen = popup.AddComponent<DailyScreenHandler>();
        var last = UiKit.Label(panel, "Last", "", 20f, new Vector2(0f, -size.Y / 2f + 140f), new Vector2(600f, 54f), UiKit.Muted);
        last.LineSpacing = 1f;
        var login = Tile(panel, "DailyLogin", "daily_btn_login", "UI/Version6/icon_coin", new Vector2(-300f, 5f));
        var quests = Tile(panel, "DailyQuests", "daily_btn_quests", "UI/Map/asset_star_full", new Vector2(0f, 5f));
        var wheel = Tile(panel, "Roulette", "daily_btn_wheel", MenuArt.WheelIconPath, new Vector2(300f, 5f));
        var news = UiKit.Button(panel, "News", "daily_btn_news", new Vector2(-330f, -size.Y / 2f + 70f), KitButtonStyle.Secondary, new Vector2(220f, 70f));
        var whatsNew = UiKit.Button(panel, "WhatsNew", "daily_btn_whatsnew", new Vector2(330f, -size.Y / 2f + 70f), KitButtonStyle.Secondary, new Vector2(220f, 70f));
        // The box's own Ok button keeps its click action here and takes the middle place between
        // News and What's new.
        var ok = panel.Transform.Find("Ok")!.GameObject.GetComponent<Button>()!;
        login.OnClick.AddListener(screen.DoLogins);
        quests.OnClick.AddListener(screen.DoQuests);
        wheel.OnClick.AddListener(screen.DoRoullete);
        news.OnClick.AddListener(screen.DoNews);
        whatsNew.OnClick.AddListener(screen.DoWhatsNew);
        // The free-coins video with its half-hour wait, in the panel's top right corner beside the title.
        var coins = GameObject.Instantiate(Resources.Load<GameObject>(ServiceTemplates.VideoHalfHourButton)!, panel.Transform);
        coins.Name = "AdHalfHour";
        // Works out at (350, 218), level with a title placed 62 below the top edge.
        coins.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(size.X / 2f - 150f, size.Y / 2f - 62f);
        coins.Transform.LocalScale = new Vector3(0.8f);
        var video = coins.GetComponent<Button>()!;
        // Sets the two rows first, because Row overwrites the links that Link adds afterwards.
        Row(login, quests, wheel);
        Row(news, ok, whatsNew);
        // Each tile leads down to the button beneath it and up to the video button.
        Link(login, up: video, down: news); Link(quests, up: video, down: ok); Link(wheel, up: video, down: whatsNew);
        Link(news, up: login); Link(ok, up: quests); Link(whatsNew, up: wheel);
        // The video button has a single way down, so going up from the login tile and down again
        // ends on the quests tile.
        Link(video, down: quests);
        return popup;
    }

    static void Link(Selectable s, Selectable? up = null, Selectable? down = null)
    {
        // Changes only the directions that were given and keeps the others, so repeated calls add
        // up. A null argument means "leave as it is" and cannot clear a link. The changed value is
        // written back at the end, as the property may hand out a copy.
        var nav = s.Navigation;
        nav.Mode = NavigationMode.Explicit;
        if (up != null) nav.SelectOnUp = up;
        if (down != null) nav.SelectOnDown = down;
        s.Navigation = nav;
    }

    /// <summary>A big square menu tile: picture over caption.</summary>
    static Button Tile(RectTransform parent, string name, string captionKey, string sprite, Vector2 position)
    {
        var button = UiKit.Button(parent, name, captionKey, position, KitButtonStyle.Secondary, new Vector2(250f, 190f));
        // Makes room for the picture by moving the caption down. It then spans y from -83 to -33,
        // below the icon's lower edge at -18 and inside the tile's half height of 95. A button
        // without a caption skips this.
        if (button.Transform.Find("Text")?.GameObject.GetComponent<RectTransform>() is { } caption)
        {
            caption.AnchoredPosition = new Vector2(0f, -58f);
            caption.SizeDelta = new Vector2(230f, 50f);
        }
        Picture(button, "Icon", sprite, new Vector2(84f, 84f), new Vector2(0f, 24f));
        if (button.GetComponent<UISelectorProp>() is { } prop) prop.Position = new Vector3(0f, -118f, 0f);
        return button;
    }

    // ---- achievements

    static GameObject Achievements()
    {
        var size = new Vector2(980f, 680f);
        var popup = UiKitTemplates.MessageBox("PopupAchievements", withCancel: false, "achievements_title", "achievements_mes", size);
        Subtitle(popup, size.Y / 2f - 142f);
        var panel = PanelRect(popup);
        // Three slots of 120 take 360 of the 380 units of height, so a full page fits. A change to
        // the slot's height or the page size has to keep this true.
        var list = MenuLayout.PagedList(panel, "Scroll View", new Vector2(900f, 380f), new Vector2(0f, -30f), vertical: true, pageSize: 3);
        // The list has no items when it leaves this builder, so it is told not to draw at once.
        list.GetComponent<ScrollFilmLayer>()!.DrawImmediately = false;
        list.AddComponent<AchievementLoader>().SortingType = AchievementLoader.SortType.ORDERED;
        return popup;
    }

    static GameObject AchievementSlot()
    {
        var slot = new GameObject("AchievementSlot");
        var rect = slot.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(860f, 120f);
        // Hung from the top of the list's content, as the paged list lays its items out.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
        var plate = slot.AddComponent<Image>();
        plate.Sprite = Resources.Load<Sprite>(PopupDailyLoginHandler.FutureSprite);
        plate.Type = ImageType.Sliced;
        plate.RaycastTarget = false;
        // A starting picture, so the slot is complete before an achievement is put into it.
        var icon = Picture(rect, "Icon", "UI/Version6/achievement_boss", new Vector2(80f, 80f), new Vector2(-370f, 0f));
        icon.PreserveAspect = true;
        // The text boxes are 480 wide round x = -90, so their left edge at -330 meets the icon's
        // right edge.
        UiKit.Label(rect, "Name", "", 26f, new Vector2(-90f, 30f), new Vector2(480f, 36f), UiKit.Title, TextAnchor.MiddleLeft);
        UiKit.Label(rect, "Description", "", 20f, new Vector2(-90f, -4f), new Vector2(480f, 30f), UiKit.Body, TextAnchor.MiddleLeft);
        var barBack = UiKit.Plate(rect, "BarBG", new Vector2(480f, 16f), new Vector2(-90f, -36f), Color.White, CharInfoHandler.BarEmpty);
        barBack.RaycastTarget = false;
        var bar = UiElement.Create("Bar", rect, new Vector2(480f, 16f), new Vector2(-330f, -36f));
        // With the pivot on the left edge, the bar keeps its left end in place and grows to the
        // right when its width or scale changes. Its x of -330 is the left edge of the background,
        // -90 - 240, so both must move together.
        bar.Pivot = new Vector2(0f, 0.5f);
        var barImage = bar.GameObject.AddComponent<Image>();
        barImage.Sprite = Resources.Load<Sprite>(CharInfoHandler.BarFull);
        barImage.Type = ImageType.Sliced;
        barImage.RaycastTarget = false;
        UiKit.Label(rect, "Progress", "", 20f, new Vector2(230f, -36f), new Vector2(140f, 30f), UiKit.Muted);
        var coinsBg = UiKit.Plate(rect, "CoinsBG", new Vector2(150f, 56f), new Vector2(340f, 10f), Color.White, PopupDailyLoginHandler.TodaySprite);
        coinsBg.RaycastTarget = false;
        Picture(coinsBg, "Coin", "UI/Version6/icon_coin", new Vector2(30f, 30f), new Vector2(-48f, 0f));
        // A child of the slot, not of the plate, so x is measured from the slot's centre: 356 is
        // 16 to the right of the plate's middle, leaving room for the coin.
        UiKit.Label(rect, "Coins", "", 24f, new Vector2(356f, 10f), new Vector2(100f, 40f), UiKit.Title);
        return slot;
    }

    static GameObject AlienTicket()
    {
        var ticket = new GameObject("AlienTicket");
        var rect = ticket.AddComponent<RectTransform>();
        // The same size as the painted ticket, so the picture is shown unscaled.
        rect.SizeDelta = new Vector2(64f, 36f);
        var image = ticket.AddComponent<Image>();
        image.Sprite = Resources.Load<Sprite>("UI/Version6/icon_ticket");
        image.RaycastTarget = false;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        // Shifted 6 to the left, away from the tear line on the ticket's right side.
        UiKit.Label(rect, "Text", "x1", 22f, new Vector2(-6f, 0f), new Vector2(60f, 30f), Palette.Hex(0x3A1A00), outline: 0f);
        return ticket;
    }

    static GameObject StarPop()
    {
        var pop = new GameObject("StarPop");
        var rect = pop.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(64f, 64f);
        var image = pop.AddComponent<Image>();
        image.Sprite = Resources.Load<Sprite>("Particles/Vortan/star");
        image.RaycastTarget = false;
        // The effect component comes with the template, so a new copy needs no setup by its
        // caller.
        pop.AddComponent<StarPopEffect>();
        return pop;
    }

    static GameObject CoinAnim()
    {
        var coin = new GameObject("CoinAnim");
        // Holds only a picture and no component that moves it, so the code that creates a coin has
        // to drive its flight.
        coin.AddComponent<RectTransform>().SizeDelta = new Vector2(44f, 44f);
        var image = coin.AddComponent<Image>();
        image.Sprite = Resources.Load<Sprite>("UI/Version6/icon_coin");
        image.RaycastTarget = false;
        return coin;
    }

    /// <summary>The coin counter of a screen's top-right corner ("UICoins" with the text "Coins").</summary>
    public static RectTransform CoinCounter(Component? parent)
    {
        RectTransform rect;
        // Both branches give the same name and size; without a parent the counter becomes a root
        // object that the caller can place.
        if (parent != null) rect = UiElement.Create("UICoins", parent, new Vector2(250f, 64f));
        else
        {
            var go = new GameObject("UICoins");
            rect = go.AddComponent<RectTransform>();
            rect.SizeDelta = new Vector2(250f, 64f);
        }
        // Anchored to the parent's top right corner, so the offsets on the next line point
        // inwards. With a centred pivot the 250 by 64 plate ends 25 from the right edge and 18
        // below the top.
        rect.AnchorMin = rect.AnchorMax = Vector2.One;
        rect.AnchoredPosition = new Vector2(-150f, -50f);
        var plate = rect.GameObject.AddComponent<Image>();
        plate.Sprite = Resources.Load<Sprite>(CharacterScrollerHandler.DeselectSpritePath);
        plate.Type = ImageType.Sliced;
        plate.RaycastTarget = false;
        Picture(rect, "Coin", "UI/Version6/icon_coin", new Vector2(44f, 44f), new Vector2(-88f, 0f));
        // Shows at least six digits, so 42 reads "000042", while longer amounts appear in full.
        // The amount is read once, while the counter is being built, and the save manager must
        // exist by then.
        UiKit.Label(rect, "Coins", SaveManager.Instance.GetCoins().ToString("D6", CultureInfo.InvariantCulture), 32f,
            new Vector2(22f, 2f), new Vector2(180f, 50f), UiKit.Title);
        return rect;
    }
}
