using System.Numerics;
using Starwick.Bosses;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// The boss parts of the in-run interface: the life window "CanvasUI/BossLife" (the boss's name over a red health
/// bar with the cyan shield bar laid over it, both shrinking toward the left) and the warning banner
/// "CanvasTransition/Warning" (a red band with hazard stripes and its pulsing "Image" sign).
/// </summary>
public static class BossHud
{
    public const string WarningKey = "boss_warning";
    static readonly Color HealthRed = Palette.Hex(0xE8283C);
    static readonly Color ShieldCyan = Palette.Hex(0x50E0FF).WithAlpha(0.85f);
    static readonly Color BarBack = Palette.Hex(0x140A10).WithAlpha(0.9f);
    static readonly Color WarningBand = new(0.45f, 0.02f, 0.04f, 0.82f);
    static readonly Color WarningText = Palette.Hex(0xFFD040);
    const float BarWidth = 480f, BarHeight = 14f;

    public static void BuildLifeWindow(RectTransform panel)
    {
        var window = UiElement.Create("Window", panel, new Vector2(520f, 48f), Vector2.Zero);
        var name = UiKit.Label(window, "Name", "", 18f, new Vector2(0f, 10f), new Vector2(480f, 22f), UiKit.Title);
        name.RaycastTarget = false;
        UiKit.Plate(window, "Back", new Vector2(BarWidth + 6f, BarHeight + 6f), new Vector2(0f, -11f), BarBack).RaycastTarget = false;
        Bar(window, "HP", HealthRed);
        Bar(window, "SH", ShieldCyan);
        panel.GameObject.AddComponent<BossLifeHandler>();
    }

    static void Bar(RectTransform window, string name, Color color)
    {
        var bar = UiElement.Create(name, window, new Vector2(BarWidth, BarHeight), new Vector2(-BarWidth / 2f, -11f));
        bar.Pivot = new Vector2(0f, 0.5f);
        var image = bar.GameObject.AddComponent<Image>();
        image.Texture = Resources.Load<Texture2D>("Sprites/UI/InGame/white");
        image.Color = color;
        image.RaycastTarget = false;
    }

    public static void BuildWarning(Canvas transition)
    {
        var warning = UiElement.Create(BossRoomLock.WarningPath, transition, new Vector2(1280f, 120f), new Vector2(0f, 150f));
        var band = warning.GameObject.AddComponent<Image>();
        band.Texture = Resources.Load<Texture2D>("Sprites/UI/InGame/white");
        band.Color = WarningBand;
        band.RaycastTarget = false;
        for (int i = -1; i <= 1; i += 2)
        {
            var stripe = UiElement.Create(i < 0 ? "StripeTop" : "StripeBottom", warning, new Vector2(1280f, 10f), new Vector2(0f, 55f * -i));
            var img = stripe.GameObject.AddComponent<Image>();
            img.Texture = Resources.Load<Texture2D>("Sprites/UI/InGame/white");
            img.Color = WarningText.WithAlpha(0.9f);
            img.RaycastTarget = false;
        }
        var sign = UiElement.Create("Image", warning, new Vector2(600f, 100f), Vector2.Zero);
        var text = UiKit.LocalizedLabel(sign, "Text", WarningKey, 64f, Vector2.Zero, new Vector2(600f, 100f), WarningText);
        text.Outline = 4f;
        warning.GameObject.SetActive(false);
    }
}
