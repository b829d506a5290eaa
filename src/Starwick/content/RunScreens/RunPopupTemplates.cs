/*
 * Builds the full-screen popups and the video card in code and registers each builder under the
 * path it is loaded by. The four popups follow one pattern: Root makes a stretched object, the
 * handler components go onto it, then come a dimmer, a centred panel named "Image", its buttons
 * and the focus links. The handler sits on the popup's own root, so it is added before the buttons
 * and its methods are given to them directly, with no lookup at the press. RewardedVideo differs:
 * it brings its own canvas and has neither handler nor buttons.
 */
using System.Numerics;
using Starwick.Core;
using Starwick.Platform;
using Starwick.RunUi;
using Starwick.Services;

namespace Starwick.Content;

/// <summary>
/// The popups of the in-run screens under "UI/Popup/": the continue offer, the skip-levels offer (the character
/// screen hosts it as its "Popup"), the settings and the control-scheme choice; and the desktop's rewarded-video card.
/// </summary>
public static class RunPopupTemplates
{
    /// <summary>
    /// The one path defined here; the other four come from the handlers or the ad service that own
    /// them.
    /// </summary>
    public const string PopupSkipLevels = "UI/Popup/PopupSkipLevels";
    /// <summary>
    /// Sorting order of the video card's own canvas. Canvases with a lower order are drawn beneath
    /// it, so another canvas given 1000 or more could cover the card.
    /// </summary>
    public const int VideoSortingOrder = 1000;

    /// <summary>
    /// Hands over the builder methods without calling them. It has to run before one of these paths
    /// is loaded.
    /// </summary>
    public static void Register()
    {
        Resources.RegisterTemplate(PopupContinueHandler.TemplatePath, Continue);
        Resources.RegisterTemplate(PopupSkipLevels, SkipLevels);
        Resources.RegisterTemplate(PopupSettingsHandler.TemplatePath, Settings);
        Resources.RegisterTemplate(PopupControlsHandler.TemplatePath, Controls);
        Resources.RegisterTemplate(AdMediationService.PlaceholderTemplatePath, RewardedVideo);
    }

    /// <summary>
    /// Makes the root fill its parent, so the dimmer covers the whole area and the panels can be
    /// placed from its centre. The out parameter is the object that the builder returns, the result
    /// is the rect for its children.
    /// </summary>
    static RectTransform Root(string name, out GameObject root)
    {
        root = new GameObject(name);
        return root.AddComponent<RectTransform>().Stretch();
    }

    /// <summary>The coin counter in the top right corner: "UICoins/Coins".</summary>
    static void CoinCounter(Component parent)
    {
        var box = UiKit.Plate(parent, "UICoins", new Vector2(250f, 64f), Vector2.Zero, UiKit.PanelInset);
        var rect = box.GameObject.GetComponent<RectTransform>()!;
        // Both anchors go to the parent's top right corner, so the offset below is measured from
        // there. With the centre at (-150, -50) and a size of 250 by 64, the plate ends 25 units
        // from the right edge and 18 from the top at any screen width.
        rect.AnchorMin = rect.AnchorMax = new Vector2(1f, 1f);
        rect.AnchoredPosition = new Vector2(-150f, -50f);
        box.RaycastTarget = false;
        RunScreenKit.Icon(box, "Icon", RunScreenKit.CoinSpritePath, new Vector2(40f, 40f), new Vector2(-88f, 0f));
        UiKit.Label(box, "Coins", "000000", 34f, new Vector2(20f, 2f), new Vector2(170f, 50f), UiKit.Title);
    }

    static GameObject Continue()
    {
        var rootRect = Root("PopupContinue", out var root);
        var handler = root.AddComponent<PopupContinueHandler>();
        root.AddComponent<AndroidBackButtonPopup>();
        // No click action here, unlike the other three popups: a tap beside the panel does not
        // count as an answer to the offer.
        RunScreenKit.Dim(rootRect, "Dim");
        var size = new Vector2(860f, 470f);
        var panel = UiKit.Panel(rootRect, "Image", size, new Vector2(0f, 10f));
        RunScreenKit.Title(panel, "continue_title", size.X, size.Y);
        UiKit.LocalizedLabel(panel, "Text", "continue_mes", UiKit.BodySize, new Vector2(0f, 92f), new Vector2(size.X - 80f, 44f), UiKit.Body);

        // Shared by the three options. At 240 wide and 260 apart they leave gaps of 20 and reach
        // from -380 to 380 in a panel 860 wide.
        var optionSize = new Vector2(240f, 150f);
        // The ticket's caption is plain text that starts empty and is left for code to set, while
        // the coin and ad captions come from translation keys.
        var ticket = RunScreenKit.PlainButton(panel, "Ticket", optionSize, new Vector2(-260f, -20f), KitButtonStyle.Primary, "", 24f);
        RunScreenKit.Icon(ticket, "Icon", "UI/AlienTicket", new Vector2(80f, 50f), new Vector2(0f, 28f));
        // Both kinds of kit button centre their caption, so it is moved down to make room for the
        // icon in the upper half.
        Move(ticket, "Text", new Vector2(0f, -38f));
        ticket.OnClick.AddListener(handler.OnTicket);

        var coins = RunScreenKit.Button(panel, "CoinButton", "continue_coins", new Vector2(0f, -20f), KitButtonStyle.Primary, optionSize);
        RunScreenKit.Icon(coins, "Icon", RunScreenKit.CoinSpritePath, new Vector2(48f, 48f), new Vector2(0f, 30f));
        Move(coins, "Text", new Vector2(0f, -38f));
        coins.OnClick.AddListener(handler.OnPay);

        var ads = RunScreenKit.Button(panel, "Ads", "continue_watch", new Vector2(260f, -20f), KitButtonStyle.Primary, optionSize);
        RunScreenKit.Icon(ads, "Icon", "UI/Version6/img_touch_screen", new Vector2(48f, 48f), new Vector2(0f, 30f));
        Move(ads, "Text", new Vector2(0f, -38f));
        ads.OnClick.AddListener(handler.OnWatch);

        var no = RunScreenKit.Button(panel, "No", "continue_no", new Vector2(0f, -170f), KitButtonStyle.Danger, new Vector2(260f, 70f));
        no.OnClick.AddListener(handler.OnCancel);
        // Down leads from each option to No, but Up from No leads to the coin option whichever one
        // the focus came from, because a link holds a single target.
        RunScreenKit.Links(ticket, right: coins, down: no);
        RunScreenKit.Links(coins, left: ticket, right: ads, down: no);
        RunScreenKit.Links(ads, left: coins, down: no);
        RunScreenKit.Links(no, up: coins);
        // Attached to the root and not to the panel, so the counter stays in the screen corner.
        CoinCounter(rootRect);
        return root;
    }

    /// <summary>
    /// Moves a named child of a button. If the child or its rect is missing nothing happens and no
    /// error is raised, so after a rename the only sign is a caption lying over its icon.
    /// </summary>
    static void Move(Component button, string child, Vector2 to)
    {
        if (button.Transform.Find(child)?.GameObject.GetComponent<RectTransform>() is { } rect) rect.AnchoredPosition = to;
    }

    static GameObject SkipLevels()
    {
        // The object is called "Popup", unlike its template path, because its host knows it by
        // that name.
        var rootRect = Root("Popup", out var root);
        var handler = root.AddComponent<SkipStageHandler>();
        root.AddComponent<AndroidBackButtonPopup>();
        // Despite its name this is a plain dimmer with the same texture as the next one, so the
        // two layers add up to a darker background. Only the upper one, "Dim", reacts to taps, and
        // it cancels.
        RunScreenKit.Dim(rootRect, "Blur");
        RunScreenKit.Dim(rootRect, "Dim", handler.OnCancel);
        var size = new Vector2(720f, 470f);
        var panel = UiKit.Panel(rootRect, "Image", size, new Vector2(0f, 0f));
        RunScreenKit.Title(panel, "skip_title", size.X, size.Y);
        UiKit.LocalizedLabel(panel, "Text", "skip_mes", 24f, new Vector2(0f, 104f), new Vector2(size.X - 80f, 40f), UiKit.Muted);
        UiKit.LocalizedLabel(panel, "LevelCaption", "skip_level", 24f, new Vector2(0f, 60f), new Vector2(300f, 32f), UiKit.Body);
        UiKit.Label(panel, "Level", "01", 72f, new Vector2(0f, 4f), new Vector2(200f, 84f), UiKit.Title, outline: 4f);
        var stepSize = new Vector2(84f, 72f);
        var fastBack = RunScreenKit.PlainButton(panel, "Minus5", stepSize, new Vector2(-260f, 4f), KitButtonStyle.Secondary, "-5");
        var back = RunScreenKit.PlainButton(panel, "Minus", stepSize, new Vector2(-160f, 4f), KitButtonStyle.Secondary, "-1");
        var on = RunScreenKit.PlainButton(panel, "Plus", stepSize, new Vector2(160f, 4f), KitButtonStyle.Secondary, "+1");
        var fastOn = RunScreenKit.PlainButton(panel, "Plus5", stepSize, new Vector2(260f, 4f), KitButtonStyle.Secondary, "+5");
        // Each step button passes its signed step to the handler. No limit is applied here, so
        // keeping the level in range is left to OnSkip. The lambdas are needed only to supply the
        // number.
        fastBack.OnClick.AddListener(() => handler.OnSkip(-5));
        back.OnClick.AddListener(() => handler.OnSkip(-1));
        on.OnClick.AddListener(() => handler.OnSkip(1));
        fastOn.OnClick.AddListener(() => handler.OnSkip(5));

        var price = UiKit.Plate(panel, "Price", new Vector2(240f, 56f), new Vector2(0f, -74f), UiKit.PanelInset);
        price.RaycastTarget = false;
        RunScreenKit.Icon(price, "Icon", RunScreenKit.CoinSpritePath, new Vector2(36f, 36f), new Vector2(-70f, 0f));
        // Placed over the price plate but attached to the panel, so its path is "Image/Coins" and
        // not "Image/Price/Coins".
        UiKit.Label(panel, "Coins", "0", 32f, new Vector2(20f, -72f), new Vector2(150f, 46f), UiKit.Title);

        var ok = RunScreenKit.Button(panel, "SkipOk", "skip_ok", new Vector2(110f, -168f), KitButtonStyle.Primary, new Vector2(240f, 74f));
        ok.OnClick.AddListener(handler.OnStartGame);
        var cancel = RunScreenKit.Button(panel, "Cancel", "popup_cancel", new Vector2(-160f, -168f), KitButtonStyle.Secondary, new Vector2(200f, 74f));
        cancel.OnClick.AddListener(handler.OnCancel);
        // The left pair of step buttons leads down to Cancel and the right pair to OK. Going up
        // again lands on the inner buttons, -1 and +1, even if the focus came from -5 or +5.
        RunScreenKit.Links(fastBack, right: back, down: cancel);
        RunScreenKit.Links(back, left: fastBack, right: on, down: cancel);
        RunScreenKit.Links(on, left: back, right: fastOn, down: ok);
        RunScreenKit.Links(fastOn, left: on, down: ok);
        RunScreenKit.Links(ok, up: on, left: cancel);
        RunScreenKit.Links(cancel, up: back, right: ok);
        // The only template here that is returned inactive: whoever hosts it has to activate it,
        // while the others are returned active.
        root.SetActive(false);
        return root;
    }

    static GameObject Settings()
    {
        var rootRect = Root("PopupSettings", out var root);
        var handler = root.AddComponent<PopupSettingsHandler>();
        root.AddComponent<AndroidBackButtonPopup>();
        RunScreenKit.Dim(rootRect, "Dim", handler.ClosePopup);
        var size = new Vector2(760f, 540f);
        var panel = UiKit.Panel(rootRect, "Image", size, new Vector2(0f, 10f));
        RunScreenKit.Title(panel, "settings_title", size.X, size.Y);
        var row = UiElement.Create("Horizontal", panel, new Vector2(size.X - 60f, 200f), new Vector2(0f, 60f));
        // The toggles are 160 wide, so at x = -110 and 110 Sound and Controls leave 60 free in the
        // middle. The haptics toggle spans -80 to 80 and would overlap both, so showing it again
        // means new positions, and new links as well, since the focus skips it.
        var sound = Toggle<SettingsAudio>(row, "Sound", "settings_sound", -110f, t => t.DoToggleSound());
        var haptics = Toggle<SettingsFeedback>(row, "Feedback", "settings_haptics", 0f, t => t.DoToggleFeedback());
        // The desktop has no vibration: a toggle that changes nothing stays hidden.
        haptics.GameObject.SetActive(false);
        var controls = Toggle<SettingsControls>(row, "Controls", "settings_controls", 110f, t => t.DoToggleControls());
        var touch = RunScreenKit.PlainButton(row, "TouchPressure", new Vector2(160f, 60f), new Vector2(0f, -120f), KitButtonStyle.Secondary, SettingsTouchPressure.OffText, 20f);
        // The component is added to the button first because the listener needs this very
        // instance. OffText is only the caption the button starts with.
        var pressure = touch.GameObject.AddComponent<SettingsTouchPressure>();
        touch.OnClick.AddListener(pressure.DoToggleTouch);

        UiKit.LocalizedLabel(panel, "LanguageCaption", "settings_language", 26f, new Vector2(-170f, -85f), new Vector2(220f, 50f), UiKit.Body, TextAnchor.MiddleRight);
        var language = LanguageList(panel, new Vector2(300f, 60f), new Vector2(110f, -85f));

        // Measured up from the lower edge: -540 / 2 + 62 = -208, so both buttons follow if the
        // panel's height changes.
        float bottom = -size.Y / 2f + 62f;
        var reset = RunScreenKit.Button(panel, "Reset", "settings_reset", new Vector2(-150f, bottom), KitButtonStyle.Danger, new Vector2(300f, 70f));
        reset.OnClick.AddListener(handler.DoResetSaveData);
        var close = RunScreenKit.Button(panel, "Close", "settings_close", new Vector2(170f, bottom), KitButtonStyle.Secondary, new Vector2(220f, 70f));
        close.OnClick.AddListener(handler.ClosePopup);
        RunScreenKit.Links(sound, right: controls, down: language);
        RunScreenKit.Links(controls, left: sound, down: language);
        // Down from the language list goes to Close. Reset, which clears the save data, is reached
        // by these links only by moving left from Close, so pressing down repeatedly does not end
        // on it.
        RunScreenKit.Links(language, up: sound, down: close);
        RunScreenKit.Links(reset, up: language, right: close);
        RunScreenKit.Links(close, up: language, left: reset);
        return root;
    }

    /// <summary>The language drop-down: each language in its own words; choosing one stores it and shows it at once.</summary>
    static Dropdown LanguageList(Component parent, Vector2 size, Vector2 position)
    {
        // Uses the button picture in white, and the Secondary colours then tint it through
        // TargetGraphic, so the closed list looks like a kit button.
        var plate = UiKit.Plate(parent, "Language", size, position, Color.White, UiKit.ButtonSpritePath);
        var go = plate.GameObject;
        var dropdown = go.AddComponent<Dropdown>();
        dropdown.TargetGraphic = plate;
        dropdown.Colors = UiKit.ColorsOf(KitButtonStyle.Secondary);
        dropdown.ItemHeight = 48f;
        dropdown.ItemFontSize = 26f;
        dropdown.ListColor = UiKit.PanelFill;
        dropdown.ItemColor = UiKit.PanelInset;
        // 60 narrower than the plate and shifted left to keep clear of the arrow: for a width of
        // 300 the text spans -136 to 104 and the arrow 107 to 133. It starts empty.
        dropdown.CaptionText = UiKit.Label(plate, "Label", "", 26f, new Vector2(-16f, 2f), size - new Vector2(60f, 8f), Color.White);
        var arrow = UiElement.Create("Arrow", plate, new Vector2(26f, 26f), new Vector2(size.X / 2f - 30f, 0f)).GameObject.AddComponent<Image>();
        arrow.Texture = Resources.Load<Texture2D>("Sprites/UI/InGame/pad_arrow");
        arrow.Transform.LocalRotation = -90f;
        arrow.RaycastTarget = false;
        var prop = go.AddComponent<UISelectorProp>();
        // Puts the selection cursor 15 units below the lower edge, the same rule as in
        // RunScreenKit: y = -45 for a height of 60.
        prop.Position = new Vector3(0f, -size.Y / 2f - 15f, 0f);
        prop.Scale = System.Numerics.Vector3.One;
        // No language is added to the list in this method; it only builds the control and leaves
        // the entries to this component.
        go.AddComponent<LanguageListHandler>();
        return dropdown;
    }

    /// <summary>
    /// Builds a button that carries its own settings component T. The press action receives exactly
    /// the instance added here, which lets one builder serve components whose toggle methods have
    /// different names.
    /// </summary>
    static Button Toggle<T>(Component row, string name, string captionKey, float x, Action<T> press) where T : Component, new()
    {
        var button = RunScreenKit.PlainButton(row, name, new Vector2(160f, 150f), new Vector2(x, 10f), KitButtonStyle.Secondary);
        // The same starting picture for each toggle, whatever T is; this method never changes it.
        RunScreenKit.Icon(button, "Image", "UI/Version6/img_audio_on", new Vector2(72f, 72f), new Vector2(0f, 20f));
        // PlainButton always makes a "Text" label. It is removed because the translated "Caption"
        // below takes its place, so code working on these toggles must not look for "Text".
        GameObject.Destroy(button.Transform.Find("Text")!.GameObject);
        UiKit.LocalizedLabel(button, "Caption", captionKey, 22f, new Vector2(0f, -48f), new Vector2(150f, 32f), Color.White);
        var toggle = button.GameObject.AddComponent<T>();
        button.OnClick.AddListener(() => press(toggle));
        return button;
    }

    static GameObject Controls()
    {
        var rootRect = Root("PopupControls", out var root);
        // Two components share the work: the confirm handler takes the tap on the dimmer as a
        // cancel, and the controls handler receives the choice from the five buttons.
        var box = root.AddComponent<PopupConfirmHandler>();
        var handler = root.AddComponent<PopupControlsHandler>();
        root.AddComponent<AndroidBackButtonPopup>();
        RunScreenKit.Dim(rootRect, "Dim", box.OnCancel);
        var size = new Vector2(1040f, 430f);
        var panel = UiKit.Panel(rootRect, "Image", size, new Vector2(0f, 10f));
        RunScreenKit.Title(panel, "controls_title", size.X, size.Y);
        UiKit.LocalizedLabel(panel, "Text", "controls_mes", 26f, new Vector2(0f, 90f), new Vector2(size.X - 80f, 60f), UiKit.Body);
        // At 170 wide the three pad sizes stand 15 apart, and 35 separate them from Keys on the
        // left and Touch on the right, so the three groups can be told apart under their captions.
        var option = new Vector2(170f, 110f);
        // The desktop's own scheme first, then the touch overlays the mouse can drive.
        UiKit.LocalizedLabel(panel, "KeysCaption", "controls_keys_caption", 24f, new Vector2(-390f, 30f), new Vector2(240f, 34f), UiKit.Muted);
        var keys = RunScreenKit.Button(panel, "Keys", "controls_keys", new Vector2(-390f, -50f), KitButtonStyle.Primary, option);
        UiKit.LocalizedLabel(panel, "PadCaption", "controls_pad", 24f, new Vector2(0f, 30f), new Vector2(520f, 34f), UiKit.Muted);
        var small = RunScreenKit.Button(panel, "Small", "controls_small", new Vector2(-185f, -50f), KitButtonStyle.Secondary, option);
        var medium = RunScreenKit.Button(panel, "Medium", "controls_medium", new Vector2(0f, -50f), KitButtonStyle.Secondary, option);
        var large = RunScreenKit.Button(panel, "Large", "controls_large", new Vector2(185f, -50f), KitButtonStyle.Secondary, option);
        UiKit.LocalizedLabel(panel, "TouchCaption", "controls_joystick", 24f, new Vector2(390f, 30f), new Vector2(220f, 34f), UiKit.Muted);
        var touch = RunScreenKit.Button(panel, "Touch", "controls_touch", new Vector2(390f, -50f), KitButtonStyle.Secondary, option);
        keys.OnClick.AddListener(handler.UseKeyboard);
        // The sizes are passed as 2, 3 and 4 for Small, Medium and Large. The numbers are part of
        // the agreement with UseKeys, so they must not be renumbered from 0 or 1 here alone.
        small.OnClick.AddListener(() => handler.UseKeys(2));
        medium.OnClick.AddListener(() => handler.UseKeys(3));
        large.OnClick.AddListener(() => handler.UseKeys(4));
        touch.OnClick.AddListener(handler.UseTouch);
        // One chain from left to right across all three groups, without wrapping round: Left on
        // Keys and Right on Touch have no target.
        RunScreenKit.Links(keys, right: small);
        RunScreenKit.Links(small, left: keys, right: medium);
        RunScreenKit.Links(medium, left: small, right: large);
        RunScreenKit.Links(large, left: medium, right: touch);
        RunScreenKit.Links(touch, left: large);
        UiKit.LocalizedLabel(panel, "Hint", "controls_hint", 20f, new Vector2(0f, -size.Y / 2f + 40f), new Vector2(size.X - 80f, 30f), UiKit.Muted);
        return root;
    }

    /// <summary>The desktop's placeholder for a rewarded video: black over everything, a card with a countdown.</summary>
    static GameObject RewardedVideo()
    {
        var canvas = UiElement.CreateCanvas("RewardedVideo", VideoSortingOrder);
        // Created before the card so that it lies behind it. At an alpha of 0.94 the game still
        // shows through very faintly.
        var blocker = UiElement.CreateStretched("Blocker", canvas).GameObject.AddComponent<Image>();
        blocker.Color = new Color(0f, 0f, 0f, 0.94f);
        var size = new Vector2(620f, 360f);
        var card = UiKit.Panel(canvas, "Card", size, Vector2.Zero);
        RunScreenKit.Title(card, "video_title", size.X, size.Y);
        // Only the starting text; nothing in this builder counts down. Code that runs the
        // countdown has to reach this label by its name, as just the canvas object is returned.
        UiKit.Label(card, "Count", "3", 120f, new Vector2(0f, -10f), new Vector2(240f, 140f), UiKit.Title, outline: 5f);
        UiKit.LocalizedLabel(card, "Hint", "video_skip", 24f, new Vector2(0f, -size.Y / 2f + 40f), new Vector2(size.X - 60f, 32f), UiKit.Muted);
        return canvas.GameObject;
    }
}
