using System.Numerics;
using Starwick.Core;
using Starwick.Platform;
using Starwick.RunUi;
using Starwick.Services;

namespace Starwick.Content;

/// <summary>
/// The shared interface templates: the message boxes (confirm, notice and the daily popups' boxes), the speech box,
/// the focus cursor and the analytics plugin's object, with the kit's sprites they are drawn with.
/// </summary>
public static class UiKitTemplates
{
    public const string PopupConfirm = "UI/Popup/PopupConfirm";
    public const string PopupNotif = "UI/Popup/PopupNotif";
    public const string PopupDailyLogin = "UI/Popup/PopupDailyLogin";
    public const string PopupDailyQuests = "UI/Popup/PopupDailyQuests";
    public const string PopupRoullete = "UI/Popup/PopupRoullete";
    public const string Dialog = DialogManager.DialogTemplatePath;
    public const string Cursor = UISelector.CursorTemplatePath;

    static readonly Vector2 BoxSize = new(680f, 380f);
    static readonly Vector2 DialogBoxSize = new(1080f, 210f);
    const float DialogTextSize = 38f;
    /// <summary>The speech box's "next" hint: the kit's chevron turned to point down, at the text to come.</summary>
    public const string NextArrowSpritePath = "UI/Kit/next_arrow";

    public static void Register()
    {
        Resources.Register<Sprite>(UiKit.PanelSpritePath, () => UiKitArt.SlicedSprite(UiKitArt.Plate(64, UiKitArt.PanelRadius), "kit_panel", 26));
        Resources.Register<Sprite>(UiKit.ButtonSpritePath, () => UiKitArt.SlicedSprite(UiKitArt.ButtonPlate(64, UiKitArt.ButtonRadius), "kit_button", 24));
        Resources.Register<Sprite>(NextArrowSpritePath, () =>
        {
            var texture = UiKitArt.Chevron(44, 26, UiKit.Focus).Flipped(flipX: false, flipY: true).ToTexture("kit_next_arrow", pointFilter: false);
            return new Sprite(texture, name: "kit_next_arrow");
        });
        Resources.Register<Sprite>(Menus.MainMenuAnimator.GlowSpritePath, () => UiKitArt.SlicedSprite(UiKitArt.ButtonGlow(64, UiKitArt.ButtonRadius), "kit_button_glow", 24));
        Resources.Register<Sprite>(UiKit.ShadowSpritePath, () => UiKitArt.SlicedSprite(UiKitArt.Shadow(96, UiKitArt.PanelRadius), "kit_shadow", 44));
        Resources.Register<Sprite>(UiKit.CursorSpritePath, () =>
        {
            var texture = UiKitArt.Chevron(44, 26, UiKit.Focus).ToTexture("kit_cursor", pointFilter: false);
            return new Sprite(texture, name: "kit_cursor");
        });

        Resources.RegisterTemplate(PopupConfirm, () => MessageBox("PopupConfirm", withCancel: true, null, null));
        Resources.RegisterTemplate(PopupNotif, () => MessageBox("PopupNotif", withCancel: false, null, null));
        Resources.RegisterTemplate(Dialog, SpeechBox);
        Resources.RegisterTemplate(Cursor, FocusCursor);
        Resources.RegisterTemplate(AnalyticsManager.PluginTemplatePath, () =>
        {
            var go = new GameObject(AnalyticsManager.PluginObjectName);
            go.AddComponent<AnalyticsPlugin>();
            return go;
        });
    }

    /// <summary>
    /// A message box: "Dim" over the screen (a tap outside cancels), the panel "Image" with "Title", "Text", "Ok" and
    /// optionally "Cancel". Popups with their own content (the daily ones) carry their title and message keys and a
    /// larger panel; the others get their texts from the opener.
    /// </summary>
    internal static GameObject MessageBox(string name, bool withCancel, string? titleKey, string? messageKey, Vector2? size = null)
    {
        var boxSize = size ?? BoxSize;
        var root = new GameObject(name);
        var rootRect = root.AddComponent<RectTransform>().Stretch();
        var handler = root.AddComponent<PopupConfirmHandler>();
        root.AddComponent<AndroidBackButtonPopup>();

        var dim = UiElement.CreateStretched("Dim", rootRect).GameObject;
        dim.AddComponent<Image>().Color = UiKit.Dim;
        UiKit.PointerOnlyButton(dim, handler.OnCancel);

        var panel = UiKit.Panel(rootRect, "Image", boxSize, new Vector2(0f, 10f));
        float top = boxSize.Y / 2f;
        var title = titleKey != null
            ? UiKit.LocalizedLabel(panel, "Title", titleKey, UiKit.TitleSize, new Vector2(0f, top - 62f), new Vector2(boxSize.X - 60f, 64f), UiKit.Title)
            : UiKit.Label(panel, "Title", "", UiKit.TitleSize, new Vector2(0f, top - 62f), new Vector2(boxSize.X - 60f, 64f), UiKit.Title);
        title.Outline = 3f;
        var rule = UiKit.Plate(panel, "Rule", new Vector2(boxSize.X - 120f, 4f), new Vector2(0f, top - 104f), UiKit.Title.WithAlpha(0.55f));
        rule.Sprite = null;
        rule.RaycastTarget = false;
        var message = messageKey != null
            ? UiKit.LocalizedLabel(panel, "Text", messageKey, UiKit.BodySize, new Vector2(0f, 8f), new Vector2(boxSize.X - 80f, 130f), UiKit.Body)
            : UiKit.Label(panel, "Text", "", UiKit.BodySize, new Vector2(0f, 8f), new Vector2(boxSize.X - 80f, 130f), UiKit.Body);
        message.LineSpacing = 1.15f;

        float buttonsY = -boxSize.Y / 2f + 70f;
        var ok = UiKit.Button(panel, "Ok", "popup_ok", new Vector2(withCancel ? 140f : 0f, buttonsY), KitButtonStyle.Primary);
        ok.OnClick.AddListener(handler.OnConfirm);
        if (withCancel)
        {
            var cancel = UiKit.Button(panel, "Cancel", "popup_cancel", new Vector2(-140f, buttonsY), KitButtonStyle.Secondary);
            cancel.OnClick.AddListener(handler.OnCancel);
            // The focus moves between the two answers only, never out of the box.
            ok.Navigation = new Navigation { Mode = NavigationMode.Explicit, SelectOnLeft = cancel };
            cancel.Navigation = new Navigation { Mode = NavigationMode.Explicit, SelectOnRight = ok };
        }
        else ok.Navigation = new Navigation { Mode = NavigationMode.Explicit };
        return root;
    }

    /// <summary>The story speech box along the bottom of the screen: a portrait in a frame, the line, and a "next" hint.</summary>
    static GameObject SpeechBox()
    {
        var root = new GameObject("Dialog");
        var rootRect = root.AddComponent<RectTransform>().Stretch();
        var handler = root.AddComponent<DialogBoxHandler>();

        var box = UiKit.Panel(rootRect, "Box", DialogBoxSize, Vector2.Zero);
        box.AnchorMin = box.AnchorMax = new Vector2(0.5f, 0f);
        box.AnchoredPosition = new Vector2(0f, DialogBoxSize.Y / 2f + 24f);
        var button = box.GameObject.AddComponent<Button>();
        button.TargetGraphic = box.Transform.Find("Rim")!.GameObject.GetComponent<Image>();
        button.Colors = new ColorBlock
        {
            Normal = Color.White, Highlighted = Palette.Lighten(Color.White, 0.1f), Pressed = new Color(0.85f, 0.85f, 0.85f),
            Selected = UiKit.Focus, Disabled = Color.White, ColorMultiplier = 1f, FadeDuration = 0.08f,
        };
        button.OnClick.AddListener(handler.AdvanceText);
        box.GameObject.AddComponent<UISelectorStart>();

        float left = -DialogBoxSize.X / 2f;
        var frame = UiKit.Plate(box, "Frame", new Vector2(164f, 164f), new Vector2(left + 110f, 0f), UiKit.PanelInset);
        frame.RaycastTarget = false;
        var avatar = UiElement.Create("Avatar", box, new Vector2(140f, 140f), new Vector2(left + 110f, 0f)).GameObject.AddComponent<Image>();
        avatar.PreserveAspect = true;
        avatar.RaycastTarget = false;
        // Large enough that a full line of the box's 35 characters spans most of the bubble; Chinese lines, a character
        // an em, fit by shrinking.
        var text = UiKit.Label(box, "Text", "", DialogTextSize, new Vector2(90f, 8f), new Vector2(DialogBoxSize.X - 260f, 150f), UiKit.Body, TextAnchor.MiddleLeft);
        text.LineSpacing = 1.15f;
        text.BestFit = true;
        text.MinSize = 18;
        text.MaxSize = (int)DialogTextSize;
        // Ends short of the bobbing arrow in the corner.
        UiKit.LocalizedLabel(box, "Next", "dialog_next", 22f, new Vector2(-left - 135f, -DialogBoxSize.Y / 2f + 26f), new Vector2(160f, 30f), UiKit.Muted, TextAnchor.MiddleRight);
        // Bobs in the box's lower right corner while the box is open (the box moves it from its anchor).
        var arrow = UiElement.Create("Arrow", box, new Vector2(30f, 18f), Vector2.Zero);
        arrow.AnchorMin = arrow.AnchorMax = new Vector2(1f, 0f);
        var chevron = arrow.GameObject.AddComponent<Image>();
        chevron.Sprite = Resources.Load<Sprite>(NextArrowSpritePath);
        chevron.RaycastTarget = false;
        return root;
    }

    /// <summary>The focus cursor: a gold chevron that bobs gently under the selected element.</summary>
    static GameObject FocusCursor()
    {
        var go = new GameObject(UISelector.CursorName);
        var rect = go.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(44f, 26f);
        var image = go.AddComponent<Image>();
        image.Sprite = Resources.Load<Sprite>(UiKit.CursorSpritePath);
        image.RaycastTarget = false;
        go.AddComponent<UIHover>();
        return go;
    }
}
