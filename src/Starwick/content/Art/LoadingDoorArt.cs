using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// The transition doors' "loading" pictures, one per stage art set, and the loading panel's pieces. A door is a
/// riveted blast door in the art set's colour with hazard bands and the squad's star emblem; it is symmetric, so the
/// same picture serves the left and the right door.
/// </summary>
public static class LoadingDoorArt
{
    public const int DoorWidth = 112;
    public const int DoorHeight = 176;
    const int SeamStep = 40;
    const int RivetStep = 10;

    /// <summary>Steel and neon of each art set, 1 to 5.</summary>
    static readonly (uint steel, uint neon)[] Themes =
    {
        (0x3C4A66, 0x33F0FF),
        (0x5A4A3C, 0xFFB030),
        (0x3C5A48, 0x6BFF7A),
        (0x5A3C58, 0xFF5CD0),
        (0x4A4E58, 0xFF4A4A),
    };

    public static string PicturePath(int tileSet) => "Sprites/Stages/Stage" + tileSet + "/loading";

    public static void Register()
    {
        for (int n = 1; n <= Themes.Length; n++)
        {
            int set = n;
            Resources.Register<Texture2D>(PicturePath(set), () => Door(set).ToTexture("loading" + set));
            Resources.Register<Sprite>(PicturePath(set), () =>
                new Sprite(Resources.Load<Texture2D>(PicturePath(set))!, 1f, "loading" + set));
        }
        Resources.Register<Texture2D>("Sprites/UI/loadingDim", () => Dim().ToTexture("loadingDim", pointFilter: false));
        Resources.Register<Texture2D>("Sprites/UI/loadingBar", () => Bar(Palette.Hex(0x9FE8FF)).ToTexture("loadingBar"));
        Resources.Register<Texture2D>("Sprites/UI/loadingBarBG", () => Bar(Palette.Hex(0x101830)).ToTexture("loadingBarBG"));
    }

    /// <summary>The door of art set n (1..5; anything else wears the first set's colours).</summary>
    public static PixelCanvas Door(int tileSet)
    {
        var (steelHex, neonHex) = Themes[tileSet >= 1 && tileSet <= Themes.Length ? tileSet - 1 : 0];
        var steel = Palette.Hex(steelHex);
        var neon = Palette.Hex(neonHex);
        int w = DoorWidth, h = DoorHeight;
        var c = new PixelCanvas(w, h);
        c.FillRect(0, 0, w, h, Paint.Vertical(Gradient.Of(Palette.Lighten(steel, 0.18f), steel, Palette.Darken(steel, 0.3f)), 0, h, 4));
        c.ApplyNoise(tileSet * 31 + 7, 0.06f, 0.3f);

        // Panel seams: a dark groove with a lit lip below it.
        for (int y = SeamStep; y < h - 8; y += SeamStep)
        {
            c.HLine(4, w - 5, y, Palette.Darken(steel, 0.55f));
            c.HLine(4, w - 5, y + 1, Palette.Lighten(steel, 0.3f));
        }

        // Hazard bands at top and bottom.
        HazardBand(c, 6, steel);
        HazardBand(c, h - 14, steel);

        // Neon trim down both edges, a rivet row inside each.
        var glowEdge = Palette.Mix(neon, steel, 0.55f);
        for (int x = 0; x < 2; x++)
        {
            c.VLine(2 + x, 0, h - 1, x == 0 ? neon : glowEdge);
            c.VLine(w - 3 - x, 0, h - 1, x == 0 ? neon : glowEdge);
        }
        for (int y = 20; y < h - 20; y += RivetStep)
        {
            Rivet(c, 8, y, steel);
            Rivet(c, w - 9, y, steel);
        }

        // The emblem: a ringed disc with a four-point star.
        float cx = (w - 1) / 2f, cy = h / 2f;
        c.FillCircle(cx, cy, 24f, Palette.Darken(steel, 0.5f));
        c.Circle(cx, cy, 24f, Palette.Darken(steel, 0.8f));
        c.Circle(cx, cy, 21f, neon);
        c.Circle(cx, cy, 20f, glowEdge);
        c.FillPolygon(Paint.Solid(Palette.Lighten(neon, 0.35f)),
            cx, cy - 16f, cx + 4f, cy - 4f, cx + 16f, cy, cx + 4f, cy + 4f,
            cx, cy + 16f, cx - 4f, cy + 4f, cx - 16f, cy, cx - 4f, cy - 4f);
        c.FillCircle(cx, cy, 2.5f, Color.White);

        c.DrawRect(0, 0, w, h, Palette.Darken(steel, 0.85f));
        return c;
    }

    static void HazardBand(PixelCanvas c, int top, Color steel)
    {
        var yellow = Palette.Hex(0xF0C030);
        var dark = Palette.Darken(steel, 0.8f);
        int w = c.Width;
        for (int y = 0; y < 8; y++)
            for (int x = 6; x < w - 6; x++)
                c.SetPixel(x, top + y, ((x + y) / 4 & 1) == 0 ? yellow : dark);
        c.HLine(6, w - 7, top - 1, dark);
        c.HLine(6, w - 7, top + 8, dark);
    }

    static void Rivet(PixelCanvas c, int x, int y, Color steel)
    {
        c.SetPixel(x, y, Palette.Lighten(steel, 0.5f));
        c.SetPixel(x + 1, y + 1, Palette.Darken(steel, 0.6f));
    }

    /// <summary>A dark veil, denser at the edges, that settles over the closed doors while loading.</summary>
    static PixelCanvas Dim()
    {
        const int w = 64, h = 36;
        var c = new PixelCanvas(w, h);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float dx = (x - w / 2f) / (w / 2f), dy = (y - h / 2f) / (h / 2f);
                float edge = MathF.Min(1f, MathF.Sqrt(dx * dx + dy * dy));
                c.SetPixel(x, y, new Color(0.02f, 0.03f, 0.08f, 0.25f + 0.45f * edge * edge));
            }
        return c;
    }

    static PixelCanvas Bar(Color color)
    {
        var c = new PixelCanvas(64, 8);
        c.RoundedRect(0, 0, 64, 8, 3f, color);
        c.HLine(2, 61, 1, Palette.Lighten(color, 0.3f));
        return c;
    }
}
