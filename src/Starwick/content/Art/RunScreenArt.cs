using System.Numerics;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// Sprites of the in-run screens: the three result stars (empty and full, each with its emblem), the power-up
/// choice's character portraits, stat icons and their container, the continue ticket and the settings icons.
/// Painted at the size the screens show them, on first load.
/// </summary>
public static class RunScreenArt
{
    public const int StarSize = 132;
    public const int PortraitSize = 150;
    public const int StatIconSize = 72;
    public const int ContainerSize = 112;
    public const string Powerups = "Sprites/Powerups/";
    /// <summary>The gear of the settings buttons (main menu corner, pause menu).</summary>
    public const string SettingsGearSprite = "UI/Version6/img_settings";

    static readonly Color StarGold = Palette.Hex(0xFFD23C);
    static readonly Color StarEmpty = Palette.Hex(0x3A4266);

    // The character icons' names in table order, with the body colour and seed each portrait is painted with.
    static readonly string[] Portraits =
        ["powerup_eddy", "powerup_rifle", "powerup_missile", "powerup_tank", "powerup_sniper", "powerup_energy", "powerup_geist",
         "powerup_cov", "powerup_fire", "powerup_bomber", "powerup_buzz", "powerup_razor", "powerup_goblyn", "powerup_tron"];
    static readonly uint[] PortraitColors =
        [0x6BD94A, 0x4AB8F0, 0xF06CB4, 0xF0B43C, 0x9A7BF0, 0x40E0C8, 0xC8C8D8, 0xF07848, 0xFF5040, 0xB0D040, 0xFFE040, 0x60A0FF, 0x80C060, 0x50F0F0];

    static readonly (string Name, IconKind Kind, uint Color)[] StatIcons =
    [
        ("asset_up_health", IconKind.Heart, 0xFF4064),
        ("asset_up_shield", IconKind.Shield, 0x48A8FF),
        ("asset_up_damage", IconKind.Star, 0xFF7A30),
        ("asset_magnet", IconKind.Coin, 0xFFC82E),
        ("asset_up_jump", IconKind.Arrow, 0x60E070),
        ("asset_up_range", IconKind.Play, 0x40E0C8),
        ("asset_cooldown", IconKind.Gear, 0xC0C8E0),
        ("asset_up_bullet", IconKind.Shots, 0xF06CB4),
        ("asset_up_speed", IconKind.Arrow, 0x9A7BF0),
    ];

    static readonly (string Name, IconKind Emblem)[] Stars =
    [
        ("exit", IconKind.Arrow), ("noDeath", IconKind.Heart), ("collect", IconKind.Shield),
    ];

    public static void Register()
    {
        foreach (var (name, emblem) in Stars)
        {
            Sprite("UI/Version6/icon_star_" + name + "_empty", () => Star(StarSize, false, emblem));
            Sprite("UI/Version6/icon_star_" + name + "_full", () => Star(StarSize, true, emblem));
        }
        for (int i = 0; i < Portraits.Length; i++)
        {
            int n = i;
            Sprite(Powerups + Portraits[n], () => Portrait(PortraitSize, Palette.Hex(PortraitColors[n]), n));
        }
        foreach (var (name, kind, color) in StatIcons)
            Sprite(Powerups + name, () => IconPainter.Icon(kind, StatIconSize, Palette.Hex(color)));
        Sprite(Powerups + "asset_powerup_container", () => Container(ContainerSize));
        Sprite("UI/AlienTicket", () => Ticket(96, 60));
        Sprite("UI/Version6/img_feedback_on", () => IconPainter.Icon(IconKind.Heart, 56, Palette.Hex(0xFF4064)));
        Sprite("UI/Version6/img_feedback_off", () => IconPainter.Icon(IconKind.Heart, 56, Palette.Hex(0x5A6280)));
        Sprite("UI/Version6/img_audio_on", () => SettingsIconPainter.Speaker(56, on: true));
        Sprite("UI/Version6/img_audio_off", () => SettingsIconPainter.Speaker(56, on: false));
        Sprite("UI/Version6/img_on_screen", () => SettingsIconPainter.Pad(56, Palette.Hex(0x60E070)));
        Sprite("UI/Version6/img_touch_screen", () => SettingsIconPainter.Joystick(56, Palette.Hex(0x48A8FF)));
        Sprite("UI/Version6/img_keyboard", () => SettingsIconPainter.Keyboard(56, Palette.Hex(0xFFC83C)));
        Sprite(SettingsGearSprite, () => IconPainter.Icon(IconKind.Gear, 56, Palette.Hex(0xC8D0F0)));
    }

    static void Sprite(string path, Func<PixelCanvas> paint) =>
        Resources.Register<Sprite>(path, () =>
        {
            var texture = paint().ToTexture(path.Replace('/', '_'), pointFilter: false);
            return new Sprite(texture, name: path);
        });

    /// <summary>A big star with its emblem in the middle: gold and lit when earned, a dim slate outline when not.</summary>
    public static PixelCanvas Star(int size, bool full, IconKind emblem)
    {
        var star = IconPainter.Icon(IconKind.Star, size, full ? StarGold : StarEmpty);
        int e = size * 2 / 5;
        var mark = IconPainter.Icon(emblem, e, full ? Palette.Hex(0xFFF6D0) : Palette.Hex(0x2A3050));
        if (!full) mark.Fade(0.8f);
        star.StampCentered(mark, size / 2, size / 2 + size / 14);
        if (full) star.Glow(3, 0.6f, StarGold);
        return star;
    }

    /// <summary>A character's round portrait for the rescue choice.</summary>
    public static PixelCanvas Portrait(int size, Color body, int seed)
    {
        var c = new PixelCanvas(size, size);
        float r = size / 2f;
        c.FillCircle(r, r, r - 3f, Paint.Vertical(Gradient.Of(Palette.Hex(0x2C3A6A), Palette.Hex(0x141A30)), 0, size, 4));
        c.Circle(r, r, r - 3f, Palette.Hex(0x6F8DF2));
        var alien = SquadPainter.Alien(36, body, seed + 1, 1 + seed % 3).Scaled(3);
        c.StampCentered(alien, size / 2, size / 2 + 4);
        return c;
    }

    /// <summary>The plate a stat icon sits on.</summary>
    public static PixelCanvas Container(int size)
    {
        var c = new PixelCanvas(size, size);
        c.RoundedRect(2, 2, size - 4, size - 4, size * 0.22f, Palette.Hex(0x6F8DF2));
        c.RoundedRect(6, 6, size - 12, size - 12, size * 0.18f, Paint.Vertical(Gradient.Of(Palette.Hex(0x2C3A6A), Palette.Hex(0x161D36)), 6, size - 6, 4));
        return c;
    }

    /// <summary>A continue ticket: a gold stub with notched sides and a star.</summary>
    public static PixelCanvas Ticket(int w, int h)
    {
        var c = new PixelCanvas(w, h);
        c.RoundedRect(2, 2, w - 4, h - 4, 8f, Paint.Vertical(Gradient.Of(Palette.Hex(0xFFE680), Palette.Hex(0xE0A020)), 2, h - 2, 4));
        c.Blend = BlendMode.Replace;
        c.FillCircle(2f, h / 2f, h / 6f, Color.Clear);
        c.FillCircle(w - 2f, h / 2f, h / 6f, Color.Clear);
        c.Blend = BlendMode.Normal;
        for (int y = 8; y < h - 8; y += 6) c.FillRect(w * 2 / 3, y, 2, 3, Palette.Hex(0x9A6A10));
        c.StampCentered(IconPainter.Icon(IconKind.Star, h / 2, Palette.Hex(0xFF7A30)), w / 3, h / 2);
        c.Outline(Palette.Hex(0x5A3A00));
        return c;
    }
}
