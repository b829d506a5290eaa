using System.Numerics;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>The kind of a kit button, which sets its colours.</summary>
public enum KitButtonStyle { Primary, Secondary, Danger }

/// <summary>
/// The interface's one look, and the builders every screen and popup uses: rounded dark panels with a light rim and a
/// soft shadow, gold titles, light body text, rounded buttons that swell and click, and a clearly brighter plate for
/// the element that has the keyboard or pad focus. Sizes are reference pixels on the 1280 × 720 canvas.
/// </summary>
public static class UiKit
{
    public const string PanelSpritePath = "UI/Kit/panel";
    public const string ButtonSpritePath = "UI/Kit/button";
    public const string ShadowSpritePath = "UI/Kit/shadow";
    public const string CursorSpritePath = "UI/Kit/cursor";

    public static readonly Color Dim = new(0.02f, 0.03f, 0.08f, 0.66f);
    public static readonly Color PanelRim = Palette.Hex(0x6F8DF2);
    public static readonly Color PanelFill = Palette.Hex(0x161D36);
    public static readonly Color PanelInset = Palette.Hex(0x202A4C);
    public static readonly Color Title = Palette.Hex(0xFFD23C);
    public static readonly Color TitleOutline = Palette.Hex(0x3A1A00);
    public static readonly Color Body = Palette.Hex(0xE6EBFF);
    public static readonly Color Muted = Palette.Hex(0x9AA6D6);
    public static readonly Color TextOutline = Palette.Hex(0x0A0E1E);
    public static readonly Color Focus = Palette.Hex(0xFFC83C);

    public const float TitleSize = 42f;
    public const float BodySize = 28f;
    public const float ButtonTextSize = 30f;
    public static readonly Vector2 ButtonSize = new(250f, 78f);

    /// <summary>Where the focus chevron sits under a kit button.</summary>
    public static readonly Vector3 CursorUnderButton = new(0f, -54f, 0f);

    static Sprite? Sprite(string path) => Resources.Load<Sprite>(path);

    /// <summary>A sliced rounded plate in a colour.</summary>
    public static Image Plate(Component parent, string name, Vector2 size, Vector2 position, Color color, string spritePath = PanelSpritePath)
    {
        var rect = UiElement.Create(name, parent, size, position);
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = Sprite(spritePath);
        image.Type = ImageType.Sliced;
        image.Color = color;
        return image;
    }

    /// <summary>
    /// Makes a dimmer catch taps outside its popup: a button pressed by pointer only, so the focus stays on the
    /// popup's own buttons.
    /// </summary>
    public static Button PointerOnlyButton(GameObject dim, Action onClick)
    {
        var button = dim.AddComponent<Button>();
        button.Transition = SelectableTransition.None;
        button.Navigation = new Navigation { Mode = NavigationMode.None };
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>
    /// A panel: shadow, rim and fill as children of a bare element (so the element itself can scale open and closed
    /// with everything on it).
    /// </summary>
    public static RectTransform Panel(Component parent, string name, Vector2 size, Vector2 position)
    {
        var panel = UiElement.Create(name, parent, size, position);
        float spread = UiKitArt.ShadowSpread;
        var shadow = Plate(panel, "Shadow", size + new Vector2(spread * 2f + 8f), new Vector2(0f, -8f), new Color(1f, 1f, 1f, 0.75f), ShadowSpritePath);
        shadow.RaycastTarget = false;
        Plate(panel, "Rim", size, Vector2.Zero, PanelRim);
        var fill = Plate(panel, "Fill", size - new Vector2(8f), Vector2.Zero, PanelFill);
        fill.RaycastTarget = false;
        return panel;
    }

    public static Text Label(Component parent, string name, string text, float size, Vector2 position, Vector2 box, Color color,
        TextAnchor alignment = TextAnchor.MiddleCenter, float outline = 2f)
    {
        var rect = UiElement.Create(name, parent, box, position);
        var label = rect.GameObject.AddComponent<Text>();
        label.Content = text;
        label.FontSize = size;
        label.Alignment = alignment;
        label.Color = color;
        label.Outline = outline;
        label.OutlineColor = color == Title ? TitleOutline : TextOutline;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A label that shows the text of a translation key in the current language.</summary>
    public static Text LocalizedLabel(Component parent, string name, string key, float size, Vector2 position, Vector2 box, Color color,
        TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = Label(parent, name, LocalizableText.getLocalTextAt(key), size, position, box, color, alignment);
        label.GameObject.AddComponent<LocalizableText>().LocationKey = key;
        return label;
    }

    /// <summary>A kit button: rounded plate, caption (a translation key), press swell and sound, focus chevron spot.</summary>
    public static Button Button(Component parent, string name, string captionKey, Vector2 position, KitButtonStyle style, Vector2? size = null)
    {
        var plate = Plate(parent, name, size ?? ButtonSize, position, Color.White, ButtonSpritePath);
        var go = plate.GameObject;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = plate;
        button.Colors = ColorsOf(style);
        go.AddComponent<PointerTrigger>();
        go.AddComponent<GenericButton>();
        var prop = go.AddComponent<UISelectorProp>();
        prop.Position = CursorUnderButton - new Vector3(0f, ((size ?? ButtonSize).Y - ButtonSize.Y) / 2f, 0f);
        prop.Scale = Vector3.One;
        var caption = LocalizedLabel(go.GetComponent<RectTransform>()!, "Text", captionKey, ButtonTextSize, new Vector2(0f, 3f),
            (size ?? ButtonSize) - new Vector2(24f, 10f), Color.White);
        caption.Outline = 2.5f;
        return button;
    }

    /// <summary>A secondary kit button with an icon on its left ("Image") and its caption beside it.</summary>
    public static Button IconButton(Component parent, string name, string captionKey, string iconPath, Vector2 position, Vector2 size)
    {
        const float IconSize = 44f;
        var button = Button(parent, name, captionKey, position, KitButtonStyle.Secondary, size);
        var icon = UiElement.Create("Image", button, new Vector2(IconSize), new Vector2(-size.X / 2f + 14f + IconSize / 2f, 0f)).GameObject.AddComponent<Image>();
        icon.Sprite = Sprite(iconPath);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        if (button.Transform.Find("Text")?.GameObject.GetComponent<Text>() is { } caption)
        {
            var rect = caption.GameObject.GetComponent<RectTransform>()!;
            rect.SizeDelta = new Vector2(size.X - IconSize - 32f, rect.SizeDelta.Y);
            rect.AnchoredPosition = new Vector2((IconSize + 14f) / 2f, rect.AnchoredPosition.Y);
            caption.FontSize = 26f;
        }
        return button;
    }

    public static ColorBlock ColorsOf(KitButtonStyle style)
    {
        var (normal, hover, pressed, focus) = style switch
        {
            KitButtonStyle.Primary => (0x2E9E5E, 0x3CBF74, 0x1F7444, 0x5BE596),
            KitButtonStyle.Danger => (0xC2414E, 0xDD5562, 0x8E2B35, 0xFF7B86),
            _ => (0x46527A, 0x5A6895, 0x323B58, 0x8394D0),
        };
        return new ColorBlock
        {
            Normal = Palette.Hex((uint)normal),
            Highlighted = Palette.Hex((uint)hover),
            Pressed = Palette.Hex((uint)pressed),
            Selected = Palette.Hex((uint)focus),
            Disabled = new Color(0.35f, 0.37f, 0.45f, 0.6f),
            ColorMultiplier = 1f,
            FadeDuration = 0.08f,
        };
    }
}
