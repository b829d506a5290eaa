/*
 * Paints the menus' pictures in code and registers each one as a sprite under the resource path
 * that screens load it by. Register hands Resources a painting function for each path; when that
 * function is called, a painter such as Frame or Star fills a PixelCanvas, which Smooth, Crisp or
 * the kit's slicing helper turns into a sprite. The painters share no canvas, only the colours
 * declared here. Canvas coordinates start at the top left and y grows downwards. Register has to
 * run before code that loads these paths, such as the builders in MenuTemplates.
 */
using System.Globalization;
using System.Numerics;
using Starwick.Menus;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// The menus' pictures, in the interface kit's look: portraits of the fourteen characters (small and large), the
/// roster, level and day plates, progress bars and buy buttons, the sector map's planets, stars and path dots, the
/// prize wheel's pieces, badges, locks and coins.
/// </summary>
public static class MenuArt
{
    /// <summary>
    /// Shared with the wheel tile of the activities popup, so the painted and the loaded path
    /// cannot drift apart.
    /// </summary>
    public const string WheelIconPath = "UI/Version6/icon_wheel";
    public static readonly Color Gold = Palette.Hex(0xFFD23C);
    public static readonly Color Green = Palette.Hex(0x2E9E5E);
    public static readonly Color Blue = Palette.Hex(0x4A6FD8);
    public static readonly Color Rim = UiKit.PanelRim;
    public static readonly Color Fill = UiKit.PanelFill;
    public static readonly Color Inset = UiKit.PanelInset;

    /// <summary>
    /// Each path is only the last segment; Register puts "Sprites/Powerups/" before it. Colours are
    /// 0xRRGGBB.
    /// </summary>
    public static readonly (string path, IconKind kind, uint color)[] UpgradeIcons =
    [
        ("asset_up_bullet", IconKind.Arrow, 0xFFD23C), ("asset_up_damage", IconKind.Star, 0xFF6B5A), ("asset_up_shield", IconKind.Shield, 0x6FB8FF),
        ("asset_up_health", IconKind.Heart, 0xFF5F8F), ("asset_up_range", IconKind.Play, 0x9BE86A), ("asset_pierce", IconKind.Arrow, 0xC8A0FF),
        ("asset_multishot", IconKind.Star, 0xFFB040), ("asset_explosion", IconKind.Star, 0xFF8A3C), ("asset_shield_recharge", IconKind.Shield, 0x3CF0FF),
        ("asset_cooldown", IconKind.Gear, 0x9FE8FF), ("asset_up_speed", IconKind.Play, 0xFFF060), ("asset_up_jump", IconKind.Arrow, 0x8CFF6A),
        ("asset_interceptor", IconKind.Shield, 0xFFD23C), ("asset_rapid", IconKind.Arrow, 0xFF8A3C), ("asset_regen", IconKind.Heart, 0x8CFF6A),
    ];

    static Sprite Smooth(PixelCanvas c, string name) => new(c.ToTexture(name, pointFilter: false), 1f, name);
    static Sprite Crisp(PixelCanvas c, string name) => new(c.ToTexture(name, pointFilter: true), 1f, name);

    /// <summary>
    /// Has the same name as the Sprite type, but in Register&lt;Sprite&gt; the compiler looks up a
    /// type and so skips this method. Both paint and the choice of filter run inside the registered
    /// function, so nothing is painted at the moment of this call.
    /// </summary>
    static void Sprite(string path, Func<PixelCanvas> paint, bool crisp = false) =>
        Resources.Register<Sprite>(path, () => crisp ? Crisp(paint(), LastSegment(path)) : Smooth(paint(), LastSegment(path)));

    /// <summary>
    /// The border is the width in pixels of the edges that keep their shape when the picture is
    /// stretched. Twice the border must stay below the canvas size: a 64-pixel Frame with border 26
    /// leaves a 12-pixel middle to stretch.
    /// </summary>
    static void Sliced(string path, Func<PixelCanvas> paint, int border) =>
        Resources.Register<Sprite>(path, () => UiKitArt.SlicedSprite(paint(), LastSegment(path), border));

    /// <summary>
    /// "UI/Map/space" gives "space". Without a slash LastIndexOf returns -1, so the slice starts at
    /// 0 and the whole path comes back.
    /// </summary>
    static string LastSegment(string path) => path[(path.LastIndexOf('/') + 1)..];

    public static void Register()
    {
        for (int i = 0; i < ZizozeRigs.Characters.Length; i++)
        {
            // Taken into a local of the loop body because the painting functions run later: had
            // they captured i, they would all see its final value, one past the last character.
            var look = ZizozeRigs.Characters[i].look;
            string index = i.ToString(CultureInfo.InvariantCulture);
            Sprite("UI/Images/select_" + index, () => PortraitPainter.Portrait(look).Scaled(2), crisp: true);
            Sprite(CharacterScrollerHandler.DisplayPath(i), () => PortraitPainter.Portrait(look).Scaled(4), crisp: true);
        }

        Sliced(CharacterScrollerHandler.SelectSpritePath, () => Frame(Gold, Inset, 6), 26);
        Sliced(CharacterScrollerHandler.DeselectSpritePath, () => Frame(Rim.WithAlpha(0.8f), Fill, 4), 26);
        Sprite(CharacterScrollerHandler.HelpSpritePath, () => Glyph('?', 56, Muted));
        Sliced(CharInfoHandler.BarFull, () => Bar(Palette.Hex(0x5BE596)), 6);
        Sliced(CharInfoHandler.BarEmpty, () => Bar(Palette.Hex(0x2A3556)), 6);
        Sliced(CharInfoHandler.BuySprite, () => UiKitArt.ButtonPlate(64, UiKitArt.ButtonRadius).Shade(Green), 24);
        Sliced(CharInfoHandler.MaxSprite, () => UiKitArt.ButtonPlate(64, UiKitArt.ButtonRadius).Shade(Palette.Hex(0x8E7A3A)), 24);
        Sliced(PopupDailyLoginHandler.FutureSprite, () => Frame(Rim, Inset, 4), 26);
        Sliced(PopupDailyLoginHandler.PastSprite, () => Frame(Palette.Hex(0x59607A), Palette.Hex(0x262B3C), 4), 26);
        Sliced(PopupDailyLoginHandler.TodaySprite, () => Frame(Gold, Palette.Hex(0x4A3A12), 5), 26);
        Sprite(MenuBadge.SpritePath, Badge);
        Sprite("UI/Version6/icon_lock", () => IconPainter.Icon(IconKind.Lock, 48, Palette.Hex(0xE6EBFF)));
        Sprite("UI/Version6/icon_coin", () => CoinPainter.Coin(40, 1f, Gold, sparkle: true));
        Sprite("Sprites/coins", () => CoinPainter.Coin(72, 1f, Gold, sparkle: true));
        Sprite("UI/Version6/icon_ticket", Ticket);
        foreach (var (name, kind, color) in UpgradeIcons)
        {
            string path = "Sprites/Powerups/" + name;
            // An icon already registered under this path is kept, so the result depends on what
            // was registered before this method ran.
            if (!Resources.Exists<Sprite>(path)) Sprite(path, () => IconPainter.Icon(kind, 64, Palette.Hex(color)));
        }
        Sprite("UI/Version6/menu_backdrop", Backdrop);
        Sprite("UI/Version6/pod", Pod);

        // The sector map.
        Sprite(MapNodeHandler.InactiveDotPath, () => Dot(Palette.Hex(0x3A4A78), 0f));
        Sprite(MapNodeHandler.ActiveDotPath, () => Dot(Palette.Hex(0x7FF0FF), 1f));
        Sprite(LevelButtonHandler.StarEmpty, () => Star(44, Palette.Hex(0x2A3352), Palette.Hex(0x6F7FB8)));
        Sprite(LevelButtonHandler.StarFull, () => Star(44, Gold, Palette.Hex(0x8A5A00)));
        Sprite(SagaMapHandler.StarEmpty, () => Star(30, Palette.Hex(0x2A3352), Palette.Hex(0x6F7FB8)));
        Sprite(SagaMapHandler.StarFull, () => Star(30, Gold, Palette.Hex(0x8A5A00)));
        Sprite("UI/Map/node_ring", Ring);
        Sprite("UI/Map/node_glow", () => ShapeKit.GlowDot(160, Palette.Hex(0x7FC8FF)));
        for (int s = 1; s <= 5; s++)
        {
            // The loop variable is one variable shared by every pass, so each function needs its
            // own copy. Capturing s would have them all ask for sector 6 after the loop, beyond
            // the five rows of PlanetColors.
            int sector = s;
            Sprite("UI/Map/planet_" + s.ToString(CultureInfo.InvariantCulture), () => Planet(sector));
        }
        Sprite("UI/Map/space", Space);

        // The prize wheel.
        Sprite(RoulleteAnimator.PieSprite, () => Pie(Palette.Hex(0x2E9E5E), Palette.Hex(0x1F7444)));
        Sprite(RoulleteAnimator.PieSelectedSprite, () => Pie(Palette.Hex(0xFFD23C), Palette.Hex(0xC08A10)));
        Sprite("UI/Roullete/pointer", Pointer);
        Sprite("UI/Roullete/hub", () => Hub(72));
        Sprite(WheelIconPath, () => IconPainter.Icon(IconKind.Wheel, 72, Green));
        Sprite("UI/Roullete/rim", () => WheelRim(420));
        Sprite("Particles/Vortan/star", () => Star(64, Palette.Hex(0xFFF3A0), Gold));
    }

    static readonly Color Muted = UiKit.Muted;

    /// <summary>A rounded plate with a coloured rim of the given width.</summary>
    public static PixelCanvas Frame(Color rim, Color fill, int width)
    {
        var c = new PixelCanvas(64, 64);
        c.RoundedRect(0, 0, 64, 64, UiKitArt.PanelRadius, rim);
        // The inner radius shrinks by the rim's width so the rim stays equally thick round the
        // corners. With width 6 the fill is a 52-pixel square at (6, 6).
        c.RoundedRect(width, width, 64 - 2 * width, 64 - 2 * width, UiKitArt.PanelRadius - width, fill);
        return c;
    }

    /// <summary>
    /// The corner radius of 6 matches the border of 6 given in Register, so the round ends are not
    /// distorted when the bar stretches. The inner plate leaves one dark row above it and two
    /// below, which gives the bar a shaded lower edge.
    /// </summary>
    static PixelCanvas Bar(Color color)
    {
        var c = new PixelCanvas(16, 16);
        c.RoundedRect(0, 0, 16, 16, 6, Palette.Darken(color, 0.35f));
        c.RoundedRect(1, 1, 14, 13, 5, color);
        c.HLine(4, 11, 3, Palette.Lighten(color, 0.35f));
        return c;
    }

    static PixelCanvas Badge()
    {
        var c = new PixelCanvas(40, 40);
        c.FillCircle(20, 20, 19, Palette.Hex(0x5A0010));
        c.FillCircle(20, 20, 16, Palette.Hex(0xFF3B4E));
        c.FillCircle(15, 14, 5, Palette.Hex(0xFF8A94));
        // An exclamation mark: the stroke fills rows 9 to 22 and its dot rows 26 to 29, both four
        // pixels wide and centred on x = 20.
        c.FillRect(18, 9, 4, 14, Color.White).FillRect(18, 26, 4, 4, Color.White);
        return c;
    }

    /// <summary>
    /// The strokes are laid out on a 56-pixel grid and multiplied by size / 56, so size 56 gives s
    /// = 1 and size 112 doubles every position and thickness.
    /// </summary>
    static PixelCanvas Glyph(char ch, int size, Color color)
    {
        var c = new PixelCanvas(size, size);
        c.FillCircle(size / 2f, size / 2f, size / 2f - 1, Inset);
        c.Circle(size / 2f, size / 2f, size / 2f - 2, color);
        // A question mark of strokes.
        float s = size / 56f;
        c.Line(20 * s, 20 * s, 24 * s, 14 * s, 4 * s, color).Line(24 * s, 14 * s, 32 * s, 14 * s, 4 * s, color)
         .Line(32 * s, 14 * s, 36 * s, 20 * s, 4 * s, color).Line(36 * s, 20 * s, 28 * s, 30 * s, 4 * s, color)
         .Line(28 * s, 30 * s, 28 * s, 36 * s, 4 * s, color);
        c.FillCircle(28 * s, 43 * s, 3 * s, color);
        return c;
    }

    static PixelCanvas Ticket()
    {
        var c = new PixelCanvas(64, 36);
        c.RoundedRect(0, 0, 64, 36, 8, Palette.Hex(0x7A4A00));
        c.RoundedRect(2, 2, 60, 32, 7, Gold);
        c.FillCircle(0, 18, 6, Color.Clear);
        c.FillCircle(64, 18, 6, Color.Clear);
        // A tear line of six dashes, starting at rows 6, 10, 14, 18, 22 and 26, each two pixels
        // long with a gap of two.
        for (int y = 6; y < 30; y += 4) c.VLine(46, y, y + 1, Palette.Hex(0x7A4A00));
        return c;
    }

    /// <summary>
    /// Only whether glow is above zero matters, as its amount does not change the halo's strength.
    /// The halo goes down first so that the two discs cover its middle.
    /// </summary>
    static PixelCanvas Dot(Color color, float glow)
    {
        var c = new PixelCanvas(28, 28);
        if (glow > 0f) c.Stamp(ShapeKit.GlowDot(28, color.WithAlpha(0.6f)), 0, 0);
        c.FillCircle(14, 14, 6, Palette.Darken(color, 0.5f));
        c.FillCircle(14, 14, 4.5f, color);
        return c;
    }

    /// <summary>
    /// The fill is a smaller star over the edge star, leaving an outline. Both sit one pixel below
    /// the centre, since a star reaches less far down than up. Sizes below 9 would make the fill's
    /// inner radius negative.
    /// </summary>
    static PixelCanvas Star(int size, Color fill, Color edge)
    {
        var c = new PixelCanvas(size, size);
        float r = size / 2f;
        c.FillPolygon(ShapeKit.StarPoints(r, r + 1, r - 1, r * 0.45f, 5), edge);
        c.FillPolygon(ShapeKit.StarPoints(r, r + 1, r - 4, r * 0.45f - 2, 5), fill);
        return c;
    }

    static PixelCanvas Ring()
    {
        var c = new PixelCanvas(180, 180);
        // Eight thin circles, from radius 84 down to 80.5, make one solid band; the half-pixel
        // step keeps gaps from showing between them.
        for (float d = 0; d < 4; d += 0.5f) c.Circle(90, 90, 84 - d, Gold);
        c.Circle(90, 90, 89, Gold.WithAlpha(0.35f));
        return c;
    }

    /// <summary>
    /// One row per sector, in the order main, dark and light colour. Planet indexes it with sector
    /// - 1, so a further sector in Register needs a further row here.
    /// </summary>
    static readonly uint[][] PlanetColors =
    [
        [0x5BAEFF, 0x2C5AA8, 0xBFE8FF], [0xE8913A, 0x8A3E12, 0xFFD6A0], [0x9B6BE0, 0x4A2A8A, 0xE0C8FF],
        [0x45C9A0, 0x1A6A52, 0xC8FFE8], [0xE8452E, 0x6A1208, 0xFFC0A0],
    ];

    static PixelCanvas Planet(int sector)
    {
        const int size = 150;
        var col = PlanetColors[sector - 1];
        var c = new PixelCanvas(size, size);
        float r = size / 2f - 8;
        var body = Gradient.Of(Palette.Hex(col[2]), Palette.Hex(col[0]), Palette.Hex(col[1]));
        // The gradient is centred at (54, 48), up and left of the disc's centre at (75, 75), so
        // the world looks lit from that side.
        c.FillCircle(size / 2f, size / 2f, r, Paint.Radial(body, size * 0.36f, size * 0.32f, r * 1.5f, 6));
        // Bands and craters, different on each world.
        var band = Palette.Darken(Palette.Hex(col[0]), 0.18f).WithAlpha(0.55f);
        for (int b = 0; b < 3; b++)
        {
            float y = size * (0.35f + 0.15f * b) + sector * 2;
            // Half the disc's width at height y, which keeps each band inside the planet. For
            // sector 1 and b = 0, y is 54.5, 20.5 above the centre, and with r = 67 half is about
            // 63.8. Max keeps the root from becoming NaN should a band be moved off the disc.
            float half = MathF.Sqrt(MathF.Max(0f, r * r - (y - size / 2f) * (y - size / 2f)));
            c.Line(size / 2f - half + 4, y, size / 2f + half - 4, y + 6 - sector, 3f + (sector + b) % 3, band);
        }
        c.Circle(size / 2f, size / 2f, r, Palette.Darken(Palette.Hex(col[1]), 0.3f));
        // Only sectors 1, 3 and 5 get a ring.
        if (sector % 2 == 1)
            for (float d = 0; d < 3; d += 0.5f) c.Ellipse(size / 2f, size / 2f, r + 10 - d, r * 0.28f - d / 2, Palette.Hex(col[2]).WithAlpha(0.7f));
        return c;
    }

    static PixelCanvas Space()
    {
        const int w = 320, h = 180;
        var c = new PixelCanvas(w, h);
        var sky = Gradient.Of(Palette.Hex(0x0B1230), Palette.Hex(0x151C44), Palette.Hex(0x0A0E22));
        c.FillRect(0, 0, w, h, Paint.Vertical(sky, 0, h, 8));
        // The fixed seed repeats the same stars on each painting. An extra draw from rng inside
        // the loop would rearrange them.
        var rng = new Random(7);
        for (int i = 0; i < 160; i++)
        {
            int x = rng.Next(w), y = rng.Next(h);
            float a = 0.3f + (float)rng.NextDouble() * 0.7f;
            c.SetPixel(x, y, Color.White.WithAlpha(a));
        }
        // Stamped after the stars, so the two clouds also tint the stars behind them.
        c.Stamp(ShapeKit.GlowDot(160, Palette.Hex(0x6A3CB0).WithAlpha(0.35f)), 180, 0);
        c.Stamp(ShapeKit.GlowDot(120, Palette.Hex(0x2C7AB0).WithAlpha(0.3f)), 10, 70);
        return c;
    }

    /// <summary>The lit platform the chosen character stands on.</summary>
    static PixelCanvas Pod()
    {
        var c = new PixelCanvas(340, 90);
        // A dark ellipse, slightly larger and 8 pixels lower than the top surface, shows beneath
        // it as the platform's side.
        c.FillEllipse(170, 52, 166, 34, Palette.Hex(0x0A0E22));
        c.FillEllipse(170, 44, 160, 30, Paint.Radial(Gradient.Of(Palette.Hex(0x8394D0), Palette.Hex(0x2A3556)), 170, 36, 170, 6));
        c.Ellipse(170, 44, 160, 30, Palette.Hex(0x7FF0FF));
        c.Ellipse(170, 44, 120, 20, Palette.Hex(0x7FF0FF).WithAlpha(0.5f));
        return c;
    }

    static PixelCanvas Backdrop()
    {
        const int w = 320, h = 180;
        var c = new PixelCanvas(w, h);
        var sky = Gradient.Of(Palette.Hex(0x101838), Palette.Hex(0x1A2350), Palette.Hex(0x0B0F1E));
        c.FillRect(0, 0, w, h, Paint.Vertical(sky, 0, h, 8));
        var rng = new Random(3);
        // Stars stay above row 135, and the hills start at row 140 or lower, so no star lands on
        // them.
        for (int i = 0; i < 110; i++) c.SetPixel(rng.Next(w), rng.Next(h * 3 / 4), Color.White.WithAlpha(0.25f + (float)rng.NextDouble() * 0.6f));
        c.Stamp(ShapeKit.GlowDot(200, Palette.Hex(0x3A5AC8).WithAlpha(0.3f)), 60, 0);
        // A distant horizon of hills.
        for (int x = 0; x < w; x++)
        {
            // The two waves add at most 10 either way, so the skyline stays between rows 140 and
            // 160.
            int top = 150 + (int)(6 * MathF.Sin(x * 0.05f) + 4 * MathF.Sin(x * 0.13f + 1f));
            c.VLine(x, top, h - 1, Palette.Hex(0x0E1430));
        }
        return c;
    }

    /// <summary>One sixth of the wheel, pointing up from the wheel's centre at the bottom middle of the picture.</summary>
    static PixelCanvas Pie(Color fill, Color edge)
    {
        const int w = 220, h = 200, r = 196;
        var c = new PixelCanvas(w, h);
        float cx = w / 2f, cy = h - 2;
        var pts = new List<Vector2> { new(cx, cy) };
        for (int i = 0; i <= 20; i++)
        {
            // Runs from 60 to 120 degrees in steps of 3, with 90 pointing straight up. The sine is
            // subtracted because y grows downwards.
            float a = (90f - 30f + 60f * i / 20f) * MathF.PI / 180f;
            pts.Add(new Vector2(cx + MathF.Cos(a) * r, cy - MathF.Sin(a) * r));
        }
        c.FillPolygon(pts.ToArray(), edge);
        var inner = new List<Vector2> { new(cx, cy - 6) };
        for (int i = 0; i <= 20; i++)
        {
            // Two degrees narrower on each side, with a radius 6 shorter and a tip 6 higher, so
            // the edge colour stays visible all round.
            float a = (90f - 28f + 56f * i / 20f) * MathF.PI / 180f;
            inner.Add(new Vector2(cx + MathF.Cos(a) * (r - 6), cy - MathF.Sin(a) * (r - 6)));
        }
        c.FillPolygon(inner.ToArray(), Paint.Radial(Gradient.Of(Palette.Lighten(fill, 0.25f), fill), cx, cy - r * 0.6f, r, 4));
        return c;
    }

    static PixelCanvas Pointer()
    {
        var c = new PixelCanvas(60, 70);
        // Points down, because the pointer stands above the wheel.
        c.FillPolygon(Palette.Hex(0x3A1A00), 2f, 2f, 58f, 2f, 30f, 68f);
        c.FillPolygon(Gold, 8f, 6f, 52f, 6f, 30f, 58f);
        return c;
    }

    static PixelCanvas Hub(int size)
    {
        var c = new PixelCanvas(size, size);
        c.FillCircle(size / 2f, size / 2f, size / 2f - 1, Palette.Hex(0x3A1A00));
        c.FillCircle(size / 2f, size / 2f, size / 2f - 5, Paint.Radial(Gradient.Of(Palette.Hex(0xFFF3A0), Gold), size * 0.4f, size * 0.35f, size / 2f, 4));
        return c;
    }

    static PixelCanvas WheelRim(int size)
    {
        var c = new PixelCanvas(size, size);
        float r = size / 2f;
        // Circles at half-pixel steps from radius r - 2 to r - 13.5 form the band, dark along both
        // borders and rim-coloured between. The inside is left unpainted so the wheel shows
        // through.
        for (float d = 0; d < 12; d += 0.5f) c.Circle(r, r, r - 2 - d, d < 2 || d > 10 ? Palette.Hex(0x3A1A00) : Rim);
        for (int i = 0; i < 12; i++)
        {
            // Twelve lamps, 30 degrees apart, on radius r - 8, near the middle of the band.
            float a = i * MathF.PI / 6f;
            c.FillCircle(r + MathF.Cos(a) * (r - 8), r + MathF.Sin(a) * (r - 8), 4, Palette.Hex(0xFFF3A0));
        }
        return c;
    }
}
