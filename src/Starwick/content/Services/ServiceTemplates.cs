/*
 * Builds the interface objects for video offers, news and the cross-promotion banner, and
 * registers each under the resource path by which it is loaded. Register is the entry point: it
 * sets up the art, then ties paths to the private builder methods, and adds the banner's data and
 * sprites. The two popups start from Box, which supplies the dimmer, panel and title, and then add
 * their own buttons and behaviour components. The builders only assemble and wire objects;
 * watching videos, loading news and opening links are left to the components they attach.
 */
using System.Numerics;
using Starwick.Core;
using Starwick.Menus;
using Starwick.Platform;
using Starwick.Services;

namespace Starwick.Content;

/// <summary>
/// The online features' templates in the interface kit's look: the badge, the video buttons, the multi-video offer,
/// the news popup and its item, and the cross-promotion banner with the banner data carried in the game.
/// </summary>
public static class ServiceTemplates
{
    /// <summary>
    /// Where a consumer class declares the path, the constant here repeats it, so registration and
    /// loading can't drift apart.
    /// </summary>
    public const string PopupMultipleAds = AdMultipleOnce.PopupTemplatePath;
    public const string PopupNewsFeed = "NewsFeed/PopupNewsFeed";
    public const string NewsFeedItem = NewsFeedLoader.ItemTemplatePath;
    public const string Banner = "UI/CorvaleAds";
    public const string BannerObjectName = "CorvaleAds";
    public const string VideoCoinsButton = "UI/Video/AdButton";
    public const string VideoHalfHourButton = "UI/Video/AdHalfHour";
    public const string VideoRouletteButton = "UI/Video/AdRoulette";

    /// <summary>The links of the news list's fixed last entry.</summary>
    public const string SiteLink = "https://starwick.example/";
    public const string CommunityLink = "https://community.starwick.example/";

    /// <summary>
    /// The icon, caption and focus cursor of a video button are all placed from this size, so a
    /// change here moves them too.
    /// </summary>
    public static readonly Vector2 VideoButtonSize = new(300f, 96f);
    static readonly Vector2 NewsBoxSize = new(760f, 700f);
    static readonly Vector2 NewsItemSize = new(620f, 480f);
    /// <summary>
    /// Leaves a 20-unit border of the item's panel on every side: 620 - 580 and 480 - 440 are both
    /// 40.
    /// </summary>
    static readonly Vector2 ItemMaskSize = new(580f, 440f);
    static readonly Vector2 BannerSize = new(600f, 150f);

    /// <summary>
    /// Has to run before anything loads these paths. The art comes first because the builders load
    /// their sprites by ServicesArt's paths.
    /// </summary>
    public static void Register()
    {
        ServicesArt.Register();
        Resources.RegisterTemplate(NotifIconHandler.IconTemplatePath, BadgeIcon);
        // The type argument chooses the offer component, and with it the action the click runs;
        // the key gives the first caption.
        Resources.RegisterTemplate(VideoCoinsButton, () => VideoButton<AdButtonHandler>("AdButton", "video_coins"));
        Resources.RegisterTemplate(VideoHalfHourButton, () => VideoButton<AdHalfHour>("AdHalfHour", AdHalfHour.IdleKey));
        Resources.RegisterTemplate(VideoRouletteButton, () => VideoButton<AdRoulette>("Video", AdRoulette.ActiveKey));
        Resources.RegisterTemplate(PopupMultipleAds, MultipleAdsPopup);
        Resources.RegisterTemplate(NewsFeedItem, NewsItem);
        Resources.RegisterTemplate(PopupNewsFeed, NewsPopup);
        Resources.RegisterTemplate(Banner, BannerObject);
        Resources.RegisterText(CustomAd.ResourceData, BannerData);
        // The two sprite names are the file names in BannerData without ".png", so a renamed
        // picture has to change in both places. The sizes given, 600 × 150 and 40, match the
        // rectangles in BannerObject, so the art is shown unscaled there.
        Resources.Register<Sprite>(CustomAd.ResourceFolder + "starfall_banner", () => ServicesArt.Whole(ServicesArt.Banner(600, 150), "starfall_banner"));
        Resources.Register<Sprite>(CustomAd.ResourceFolder + "starfall_close", () => ServicesArt.Whole(ServicesArt.CloseIcon(40), "starfall_close"));
    }

    /// <summary>The banner data carried in the game, seeded into the data folder when it has none.</summary>
    public const string BannerData =
        "[{\"afilename\":\"starfall_banner.png\",\"alink\":\"https://starfall.example/\",\"xicon\":\"starfall_close.png\",\"xiconoffset\":\"0.5,0.5\"}]";

    /// <summary>
    /// The badge ignores the pointer, so a click on it reaches the button it sits on.
    /// </summary>
    static GameObject BadgeIcon()
    {
        var go = new GameObject("NotifIcon");
        var rect = go.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(40f, 40f);
        var image = go.AddComponent<Image>();
        image.Sprite = Resources.Load<Sprite>(ServicesArt.BadgeSprite);
        image.RaycastTarget = false;
        go.AddComponent<PulseSprite>();
        return go;
    }

    /// <summary>
    /// A video button: a green kit plate with the video mark, the caption "Text" (two lines: a countdown fits), the
    /// press feel, the badge host and its offer component, whose action the button runs.
    /// </summary>
    static GameObject VideoButton<T>(string name, string captionKey) where T : Component, new()
    {
        var root = new GameObject(name);
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = VideoButtonSize;
        var plate = root.AddComponent<Image>();
        plate.Sprite = Resources.Load<Sprite>(UiKit.ButtonSpritePath);
        plate.Type = ImageType.Sliced;
        var button = root.AddComponent<Button>();
        button.TargetGraphic = plate;
        button.Colors = UiKit.ColorsOf(KitButtonStyle.Primary);
        root.AddComponent<PointerTrigger>();
        root.AddComponent<GenericButton>();
        // The kit's cursor offset suits a button of the kit's own height. Half the height
        // difference is taken off so the gap under the button stays the same: a button 20 units
        // taller has its cursor 10 lower.
        root.AddComponent<UISelectorProp>().Position = UiKit.CursorUnderButton - new Vector3(0f, (VideoButtonSize.Y - UiKit.ButtonSize.Y) / 2f, 0f);
        root.AddComponent<NotifIconHandler>();
        // The icon's centre is at -150 + 40 = -110, so it covers -132 to -88. The caption, 210
        // wide around 26, starts at -79 and stays clear of it.
        var icon = UiElement.Create("Icon", rect, new Vector2(44f, 44f), new Vector2(-VideoButtonSize.X / 2f + 40f, 2f)).GameObject.AddComponent<Image>();
        icon.Sprite = Resources.Load<Sprite>(ServicesArt.VideoIconSprite);
        icon.RaycastTarget = false;
        // The text is looked up once, when the button is built, and set on a plain label.
        var caption = UiKit.Label(rect, "Text", LocalizableText.getLocalTextAt(captionKey), 24f, new Vector2(26f, 2f),
            new Vector2(VideoButtonSize.X - 90f, VideoButtonSize.Y - 14f), Color.White);
        caption.Outline = 2.5f;
        caption.LineSpacing = 1.05f;
        var offer = root.AddComponent<T>();
        // The component's type picks the click action while the button is built. A new offer type
        // needs its own arm, since the last one gives the button an action that does nothing.
        button.OnClick.AddListener(offer switch
        {
            AdButtonHandler coins => coins.OnWatch,
            AdHalfHour half => half.DoActivateHalfAds,
            AdRoulette wheel => wheel.DoActivateRoulette,
            _ => static () => { },
        });
        return root;
    }

    /// <summary>A box with the dimmer, panel, title and message of the kit's message boxes, ready for its own buttons.</summary>
    static (GameObject root, PopupConfirmHandler box, RectTransform panel) Box(string name, Vector2 size, string titleKey, string? messageKey, float messageY)
    {
        // Callers use all three results: the root takes further behaviour components, the box
        // supplies OnCancel and OnConfirm for buttons, and the panel is the parent for content.
        var root = new GameObject(name);
        var rootRect = root.AddComponent<RectTransform>().Stretch();
        var box = root.AddComponent<PopupConfirmHandler>();
        root.AddComponent<AndroidBackButtonPopup>();
        var dim = UiElement.CreateStretched("Dim", rootRect).GameObject;
        dim.AddComponent<Image>().Color = UiKit.Dim;
        // A click outside the panel lands on the dimmer and counts as a cancel.
        UiKit.PointerOnlyButton(dim, box.OnCancel);
        var panel = UiKit.Panel(rootRect, "Image", size, new Vector2(0f, 6f));
        // Title and rule hang from the panel's top edge, so they hold their place at any box
        // height. For a height of 470 the top is 235, the title sits at 181 and the rule at 143.
        float top = size.Y / 2f;
        UiKit.LocalizedLabel(panel, "Title", titleKey, UiKit.TitleSize, new Vector2(0f, top - 54f), new Vector2(size.X - 60f, 60f), UiKit.Title).Outline = 3f;
        var rule = UiKit.Plate(panel, "Rule", new Vector2(size.X - 120f, 4f), new Vector2(0f, top - 92f), UiKit.Title.WithAlpha(0.55f));
        // With no sprite the plate is drawn as a plain coloured strip, 4 units high.
        rule.Sprite = null;
        rule.RaycastTarget = false;
        // A null key leaves the message out, and messageY is then ignored; the news popup uses
        // this to keep the space for its list.
        if (messageKey != null)
            UiKit.LocalizedLabel(panel, "Text", messageKey, UiKit.BodySize, new Vector2(0f, messageY), new Vector2(size.X - 80f, 80f), UiKit.Body).LineSpacing = 1.1f;
        return (root, box, panel);
    }

    /// <summary>
    /// Offers one, three or five videos in a row of buttons, with Cancel below and a waiting plate
    /// that starts hidden. AdMultiple on the root receives the chosen count.
    /// </summary>
    static GameObject MultipleAdsPopup()
    {
        var size = new Vector2(820f, 470f);
        // The message centre comes to 235 - 150 = 85. Its 80-unit height ends at 45, ten above the
        // tier buttons, whose top is at 35.
        var (root, box, panel) = Box("PopupMultipleAds", size, "multiads_title", "multiads_mes", size.Y / 2f - 150f);
        root.AddComponent<AppAds>();
        var offer = root.AddComponent<AdMultiple>();
        // Buttons 220 wide at steps of 250 leave gaps of 30. The count also forms the object name,
        // such as "Ads3".
        var tiers = new (int videos, string key, float x)[] { (1, "multiads_1", -250f), (3, "multiads_3", 0f), (5, "multiads_5", 250f) };
        var buttons = new List<Button>();
        foreach (var (videos, key, x) in tiers)
        {
            var b = UiKit.Button(panel, "Ads" + videos, key, new Vector2(x, -20f), KitButtonStyle.Primary, new Vector2(220f, 110f));
            // Each listener holds the count of its own pass, so the buttons send 1, 3 and 5.
            int n = videos;
            b.OnClick.AddListener(() => offer.DoTryMultipleAds(n));
            var mark = UiElement.Create("Icon", b.GetComponent<RectTransform>()!, new Vector2(36f, 36f), new Vector2(-80f, 30f)).GameObject.AddComponent<Image>();
            mark.Sprite = Resources.Load<Sprite>(ServicesArt.VideoIconSprite);
            mark.RaycastTarget = false;
            buttons.Add(b);
        }
        var cancel = UiKit.Button(panel, "Cancel", "popup_cancel", new Vector2(0f, -size.Y / 2f + 62f), KitButtonStyle.Secondary, new Vector2(220f, 70f));
        cancel.OnClick.AddListener(box.OnCancel);
        // This waits until all tiers exist, because each one links to both neighbours. The outer
        // ends have no further link, and every tier leads down to Cancel.
        for (int i = 0; i < buttons.Count; i++)
            buttons[i].Navigation = new Navigation
            {
                Mode = NavigationMode.Explicit,
                SelectOnLeft = i > 0 ? buttons[i - 1] : null,
                SelectOnRight = i < buttons.Count - 1 ? buttons[i + 1] : null,
                SelectOnDown = cancel,
            };
        // Up from Cancel goes to the middle tier, so the list needs at least two entries.
        cancel.Navigation = new Navigation { Mode = NavigationMode.Explicit, SelectOnUp = buttons[1] };
        // The box's focus goes to its first tier (the kit selects "Ok" on open; this box has none).
        buttons[0].GameObject.Name = "Ads1";
        // The plate is a child of the root, beside the panel and not inside it, and is added after
        // the panel. It starts inactive, and nothing in this builder shows it.
        var spinner = UiKit.Plate(root.GetComponent<RectTransform>()!, "Spinner", new Vector2(420f, 120f), Vector2.Zero, UiKit.PanelInset);
        UiKit.LocalizedLabel(spinner, "Text", "multiads_waiting", UiKit.BodySize, Vector2.Zero, new Vector2(380f, 90f), UiKit.Body);
        spinner.GameObject.AddComponent<PulseSprite>();
        spinner.GameObject.SetActive(false);
        return root;
    }

    /// <summary>A news item: picture in its mask, optional icon and text, the whole item a link button.</summary>
    static GameObject NewsItem()
    {
        var root = new GameObject("NewsFeedItem");
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = NewsItemSize;
        // Both anchors sit at the middle of the parent's left edge, so an item's position is
        // measured from the start of the row. LinksEntry uses the same anchors and size, which
        // lets both kinds share one list.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 0.5f);
        var back = root.AddComponent<Image>();
        back.Sprite = Resources.Load<Sprite>(UiKit.PanelSpritePath);
        back.Type = ImageType.Sliced;
        back.Color = UiKit.PanelInset;
        var mask = UiElement.Create("Mask", rect, ItemMaskSize, new Vector2(0f, 0f));
        // This colour fills what the picture leaves free. The picture keeps its proportions, so a
        // square one is drawn 440 × 440 and leaves 70 units on each side.
        mask.GameObject.AddComponent<Image>().Color = Palette.Hex(0x0E1328);
        mask.GameObject.AddComponent<Mask>();
        var picture = UiElement.CreateStretched("Image", mask).GameObject.AddComponent<Image>();
        // The placeholder stands until another picture is set.
        picture.Sprite = Resources.Load<Sprite>(ServicesArt.NewsPlaceholderSprite);
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        // The icon covers -294 to -230. The text, 490 wide around 30, begins at -215, so the two
        // don't touch.
        var icon = UiElement.Create("Icon", rect, new Vector2(64f, 64f), new Vector2(-NewsItemSize.X / 2f + 48f, NewsItemSize.Y / 2f - 46f)).GameObject.AddComponent<Image>();
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        icon.Color = Color.White;
        var text = UiKit.Label(rect, "Text", "", 24f, new Vector2(30f, NewsItemSize.Y / 2f - 46f), new Vector2(NewsItemSize.X - 130f, 70f), UiKit.Body, TextAnchor.MiddleLeft);
        // Longer text shrinks from 24 down to 12 to fit the 490 × 70 box.
        text.BestFit = true;
        text.MinSize = 12;
        text.MaxSize = 24;
        // The button is a clear sheet over the whole item. Its image takes the pointer, which
        // picture and icon ignore, while the tint goes to the visible panel behind; tinting the
        // clear image itself would show nothing.
        var buttonRect = UiElement.CreateStretched("Button", rect);
        var hit = buttonRect.GameObject.AddComponent<Image>();
        hit.Color = Color.Clear;
        var button = buttonRect.GameObject.AddComponent<Button>();
        button.TargetGraphic = back;
        // Disabled is plain white, so an item whose button is disabled isn't dimmed.
        button.Colors = new ColorBlock
        {
            Normal = Color.White, Highlighted = Palette.Lighten(Color.White, 0.1f), Pressed = new Color(0.85f, 0.85f, 0.85f),
            Selected = UiKit.Focus, Disabled = Color.White, ColorMultiplier = 1f, FadeDuration = 0.08f,
        };
        buttonRect.GameObject.AddComponent<CustomAdButton>();
        return root;
    }

    /// <summary>The news popup: a message box holding a paged list of the news, ending in the fixed "Links" entry.</summary>
    static GameObject NewsPopup()
    {
        var (root, box, panel) = Box("PopupNewsFeed", NewsBoxSize, "news_title", null, 0f);
        // The window is exactly one item wide, so one page shows one item; the extra 20 units are
        // height only.
        var listRect = UiElement.Create("Scroll", panel, new Vector2(NewsItemSize.X, NewsItemSize.Y + 20f), Vector2.Zero);
        var scroll = listRect.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = true;
        scroll.Vertical = false;
        scroll.Inertia = false;
        var viewport = UiElement.CreateStretched("Viewport", listRect);
        // The clear image gives the mask its shape, and the mask clips the row without drawing
        // anything itself.
        viewport.GameObject.AddComponent<Image>().Color = Color.Clear;
        viewport.GameObject.AddComponent<Mask>().ShowMaskGraphic = false;
        var content = UiElement.Create("Content", viewport, Vector2.Zero);
        content.AnchorMin = content.AnchorMax = new Vector2(0f, 0.5f);
        // Top-left pivot: the list raises the content by half its height to centre the row.
        content.Pivot = new Vector2(0f, 1f);
        scroll.Viewport = viewport;
        scroll.Content = content;
        // The links entry is in the row from the start, so the popup has a page to show even when
        // no news has been loaded.
        LinksEntry(content);
        var film = listRect.GameObject.AddComponent<ScrollFilmLayer>();
        film.DrawImmediately = false;
        // One item per page agrees with the width of the window and with the step of 1 that the
        // two arrow buttons pass.
        film.PageSize = 1;
        film.IsHorizontal = true;
        listRect.GameObject.AddComponent<NewsFeedLoader>();

        // Half comes to 310 + 40 = 350, so the arrows are centred at ±354 and cover 322 to 386.
        // That is 12 clear of the item and 6 past the panel's edge at 380.
        float half = NewsItemSize.X / 2f + 40f;
        var prev = UiKit.Button(panel, "Prev", "news_prev", new Vector2(-half - 4f, 0f), KitButtonStyle.Secondary, new Vector2(64f, 96f));
        var next = UiKit.Button(panel, "Next", "news_next", new Vector2(half + 4f, 0f), KitButtonStyle.Secondary, new Vector2(64f, 96f));
        // The film layer is given the buttons themselves, but the paging on a click comes from the
        // listeners added here.
        film.PrevButton = prev;
        film.NextButton = next;
        prev.OnClick.AddListener(() => film.snapPrev(1));
        next.OnClick.AddListener(() => film.snapNext(1));
        // The kit selects the button named "Ok" when a box opens, so this name has to stay for the
        // popup to get its focus.
        var ok = UiKit.Button(panel, "Ok", "popup_ok", new Vector2(0f, -NewsBoxSize.Y / 2f + 52f), KitButtonStyle.Primary, new Vector2(220f, 66f));
        ok.OnClick.AddListener(box.OnConfirm);
        // Ok is the hub for keys and pad: left and right lead to the arrows, and each arrow leads
        // only back to Ok.
        ok.Navigation = new Navigation { Mode = NavigationMode.Explicit, SelectOnLeft = prev, SelectOnRight = next };
        prev.Navigation = new Navigation { Mode = NavigationMode.Explicit, SelectOnRight = ok };
        next.Navigation = new Navigation { Mode = NavigationMode.Explicit, SelectOnLeft = ok };
        return root;
    }

    /// <summary>The fixed last entry: where to follow the game.</summary>
    static void LinksEntry(RectTransform content)
    {
        var links = UiElement.Create("Links", content, NewsItemSize);
        links.AnchorMin = links.AnchorMax = new Vector2(0f, 0.5f);
        var back = links.GameObject.AddComponent<Image>();
        back.Sprite = Resources.Load<Sprite>(UiKit.PanelSpritePath);
        back.Type = ImageType.Sliced;
        back.Color = UiKit.PanelInset;
        UiKit.LocalizedLabel(links, "Title", "news_links_title", 34f, new Vector2(0f, 140f), new Vector2(NewsItemSize.X - 60f, 56f), UiKit.Title);
        UiKit.LocalizedLabel(links, "Text", "news_links_mes", UiKit.BodySize, new Vector2(0f, 50f), new Vector2(NewsItemSize.X - 80f, 100f), UiKit.Body);
        // One opener on the entry serves both buttons; each passes its own address when clicked.
        var opener = links.GameObject.AddComponent<OpenURLHandler>();
        var site = UiKit.Button(links, "Site", "news_link_site", new Vector2(0f, -60f), KitButtonStyle.Primary, new Vector2(320f, 72f));
        site.OnClick.AddListener(() => opener.BrowserLink(SiteLink));
        var community = UiKit.Button(links, "Community", "news_link_community", new Vector2(0f, -150f), KitButtonStyle.Secondary, new Vector2(320f, 72f));
        community.OnClick.AddListener(() => opener.BrowserLink(CommunityLink));
    }

    /// <summary>The banner object "CorvaleAds": the banner button "InternalAd" with its picture and close icon.</summary>
    static GameObject BannerObject()
    {
        // The root carries CustomAd and the child "InternalAd" carries everything visible.
        // CustomAd is added before that child exists, so its references are filled in at the end.
        var root = new GameObject(BannerObjectName);
        var rootRect = root.AddComponent<RectTransform>();
        rootRect.SizeDelta = BannerSize;
        var ad = root.AddComponent<CustomAd>();
        var internalAd = UiElement.Create("InternalAd", rootRect, BannerSize);
        var picture = internalAd.GameObject.AddComponent<Image>();
        picture.Sprite = Resources.Load<Sprite>(CustomAd.ResourceFolder + "starfall_banner");
        var button = internalAd.GameObject.AddComponent<Button>();
        button.TargetGraphic = picture;
        button.Colors = new ColorBlock
        {
            Normal = Color.White, Highlighted = Palette.Lighten(Color.White, 0.08f), Pressed = new Color(0.85f, 0.85f, 0.85f),
            Selected = Palette.Lighten(UiKit.Focus, 0.4f), Disabled = Color.White, ColorMultiplier = 1f, FadeDuration = 0.08f,
        };
        // The cursor sits at -75 - 18 = -93, which is 18 units below the banner's lower edge.
        internalAd.GameObject.AddComponent<UISelectorProp>().Position = new Vector3(0f, -BannerSize.Y / 2f - 18f, 0f);
        var adButton = internalAd.GameObject.AddComponent<CustomAdButton>();
        adButton.targetImage = picture;
        // Once anchored to the banner's top right corner, the offset of 20 each way puts the
        // 40-unit icon just outside, with its lower left corner on the banner's corner.
        var close = UiElement.Create("Close", internalAd, new Vector2(40f, 40f), new Vector2(20f, 20f));
        close.AnchorMin = close.AnchorMax = new Vector2(1f, 1f);
        var x = close.GameObject.AddComponent<Image>();
        x.Sprite = Resources.Load<Sprite>(CustomAd.ResourceFolder + "starfall_close");
        // Closing deactivates the whole banner object and doesn't destroy it, so it can be
        // activated again.
        close.GameObject.AddComponent<Button>().OnClick.AddListener(() => root.SetActive(false));
        adButton.xImage = x;
        // This is the same address as "alink" in BannerData; a change to one belongs in the other
        // too.
        adButton.link = "https://starfall.example/";
        ad.parentObject = internalAd.GameObject;
        ad.button = adButton;
        ad.buttonImage = picture;
        ad.WillDisplayAd = true;
        return root;
    }
}
