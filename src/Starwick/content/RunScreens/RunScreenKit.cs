using System.Numerics;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>Builders the in-run screens share on top of the interface kit: plain buttons, icons, coin rows, dimmers.</summary>
public static class RunScreenKit
{
    public const string DimTexturePath = "UI/Kit/dim";
    public const string CoinSpritePath = "UI/Kit/coin";
    public const string GlowSpritePath = "UI/Kit/glow";

    public static void Register()
    {
        // The dimmers fade their colour to opaque white, so the darkness lives in the texture.
        Resources.Register<Texture2D>(DimTexturePath, () => new PixelCanvas(4, 4).Clear(UiKit.Dim).ToTexture("kit_dim", pointFilter: false));
        Resources.Register<Sprite>(CoinSpritePath, () => new Sprite(CoinPainter.Coin(32, 1f, Palette.Hex(0xFFC82E), true).ToTexture("kit_coin"), name: "kit_coin"));
        Resources.Register<Sprite>(GlowSpritePath, () => new Sprite(ShapeKit.GlowDot(24, Palette.Hex(0xFFE680), 0.35f).ToTexture("kit_glow", pointFilter: false), name: "kit_glow"));
    }

    /// <summary>A kit button whose caption is set by code (plain text: a translated label would reset it when shown).</summary>
    public static Button PlainButton(Component parent, string name, Vector2 size, Vector2 position, KitButtonStyle style, string caption = "", float captionSize = UiKit.ButtonTextSize)
    {
        var plate = UiKit.Plate(parent, name, size, position, Color.White, UiKit.ButtonSpritePath);
        var go = plate.GameObject;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = plate;
        button.Colors = UiKit.ColorsOf(style);
        go.AddComponent<PointerTrigger>();
        go.AddComponent<GenericButton>();
        var prop = go.AddComponent<UISelectorProp>();
        prop.Position = new Vector3(0f, -size.Y / 2f - 15f, 0f);
        prop.Scale = Vector3.One;
        var label = UiKit.Label(plate, "Text", caption, captionSize, new Vector2(0f, 3f), size - new Vector2(20f, 10f), Color.White);
        label.Outline = 2.5f;
        return button;
    }

    /// <summary>A kit button with a translated caption and the cursor placed under it whatever its height.</summary>
    public static Button Button(Component parent, string name, string captionKey, Vector2 position, KitButtonStyle style, Vector2 size)
    {
        var button = UiKit.Button(parent, name, captionKey, position, style, size);
        if (button.GameObject.GetComponent<UISelectorProp>() is { } prop) prop.Position = new Vector3(0f, -size.Y / 2f - 15f, 0f);
        return button;
    }

    public static Image Icon(Component parent, string name, string spritePath, Vector2 size, Vector2 position)
    {
        var image = UiElement.Create(name, parent, size, position).GameObject.AddComponent<Image>();
        image.Sprite = Resources.Load<Sprite>(spritePath);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A darkened full-screen layer; with a click action it also catches taps outside the panel.</summary>
    public static Image Dim(Component parent, string name, Action? onClick = null)
    {
        var dim = UiElement.CreateStretched(name, parent).GameObject;
        var image = dim.AddComponent<Image>();
        image.Texture = Resources.Load<Texture2D>(DimTexturePath);
        if (onClick == null) return image;
        UiKit.PointerOnlyButton(dim, onClick);
        return image;
    }

    /// <summary>A title in the kit's gold at the top of a panel of the given height.</summary>
    public static Text Title(Component panel, string key, float panelWidth, float panelHeight)
    {
        var title = UiKit.LocalizedLabel(panel, "Title", key, UiKit.TitleSize, new Vector2(0f, panelHeight / 2f - 52f), new Vector2(panelWidth - 60f, 60f), UiKit.Title);
        title.Outline = 3f;
        var rule = UiKit.Plate(panel, "Rule", new Vector2(panelWidth - 120f, 4f), new Vector2(0f, panelHeight / 2f - 92f), UiKit.Title.WithAlpha(0.55f));
        rule.Sprite = null;
        rule.RaycastTarget = false;
        return title;
    }

    /// <summary>Explicit focus links: only what is named moves the focus.</summary>
    public static void Links(Selectable s, Selectable? up = null, Selectable? down = null, Selectable? left = null, Selectable? right = null) =>
        s.Navigation = new Navigation { Mode = NavigationMode.Explicit, SelectOnUp = up, SelectOnDown = down, SelectOnLeft = left, SelectOnRight = right };

    /// <summary>The handler of a type on the in-run interface's "CanvasUI", found when a button is pressed.</summary>
    public static T? Hud<T>() where T : class => GameObject.Find("CanvasUI")?.GetComponent<T>();
}
