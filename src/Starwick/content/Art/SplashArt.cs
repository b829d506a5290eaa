using System.Numerics;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// The studio's mark and the pictures of the splash and its movies: the emblem (a candle flame in a hexagon),
/// the splash backdrop, a shock ring, a soft glow and the alarm light. Registered lazily under "Sprites/Splash/".
/// </summary>
public static class SplashArt
{
    public const string Folder = "Sprites/Splash/";
    public const string StudioName = "WICKWORKS";

    public static readonly Color Ember = Palette.Hex(0xFF8A2E);
    public static readonly Color Flame = Palette.Hex(0xFFE27A);
    public static readonly Color Plum = Palette.Hex(0x3A1858);
    public static readonly Color Night = Palette.Hex(0x090A1C);

    public static void Register()
    {
        Resources.Register<Texture2D>(Folder + "emblem", () => Emblem(160).ToTexture("emblem", pointFilter: false));
        Resources.Register<Texture2D>(Folder + "backdrop", () => Backdrop(320, 180).ToTexture("splash_backdrop", pointFilter: false));
        Resources.Register<Texture2D>(Folder + "ring", () => Ring(128).ToTexture("ring", pointFilter: false));
        Resources.Register<Texture2D>(Folder + "glow", () => ShapeKit.GlowDot(64, Flame).ToTexture("splash_glow", pointFilter: false));
        Resources.Register<Texture2D>(Folder + "beam", () => Beam(48, 96).ToTexture("beam", pointFilter: false));
    }

    public static Texture2D Get(string name) => Resources.Load<Texture2D>(Folder + name)!;

    /// <summary>A hexagon of warm metal holding a candle flame with a star at its heart.</summary>
    public static PixelCanvas Emblem(int size)
    {
        var c = new PixelCanvas(size, size);
        float cx = size / 2f, cy = size / 2f, r = size * 0.46f;
        Span<Vector2> hex = stackalloc Vector2[6];
        for (int i = 0; i < 6; i++) hex[i] = ShapeKit.Polar(cx, cy, r, MathF.PI / 6f + i * MathF.PI / 3f);
        c.FillPolygon(hex, Paint.Radial(Gradient.Of(Palette.Hex(0x7A2E9E), Plum, Palette.Hex(0x1A0A2E)), cx, cy * 0.8f, r * 1.2f, 6));
        Span<Vector2> inner = stackalloc Vector2[6];
        for (int i = 0; i < 6; i++) inner[i] = ShapeKit.Polar(cx, cy, r * 0.86f, MathF.PI / 6f + i * MathF.PI / 3f);
        for (int i = 0; i < 6; i++)
        {
            var a = inner[i];
            var b = inner[(i + 1) % 6];
            c.Line(a.X, a.Y, b.X, b.Y, 2f, Ember.WithAlpha(0.8f));
        }
        // The flame: a teardrop, hot white inside a gold and orange body.
        FlameShape(c, cx, cy + size * 0.08f, size * 0.22f, Paint.Vertical(Gradient.Of(Palette.Hex(0xFFF4C0), Flame, Ember), cy - size * 0.3f, cy + size * 0.3f, 6));
        FlameShape(c, cx, cy + size * 0.12f, size * 0.11f, Color.White.WithAlpha(0.9f));
        // The wick's star.
        c.FillPolygon(ShapeKit.StarPoints(cx, cy + size * 0.2f, size * 0.07f, size * 0.03f, 4), Color.White);
        c.Outline(Palette.Hex(0x12061C));
        return c;
    }

    static void FlameShape(PixelCanvas c, float cx, float baseY, float radius, Paint paint)
    {
        const int n = 40;
        Span<Vector2> pts = stackalloc Vector2[n];
        for (int i = 0; i < n; i++)
        {
            float a = i / (float)n * MathF.Tau;
            // A circle pulled up into a point: the top narrows as sin(a) goes negative (y down).
            float s = MathF.Sin(a);
            float pull = s < 0f ? 1f + 1.6f * -s : 1f;
            float w = s < 0f ? 1f - 0.55f * -s : 1f;
            pts[i] = new Vector2(cx + MathF.Cos(a) * radius * w, baseY + s * radius * pull);
        }
        c.FillPolygon(pts, paint);
    }

    /// <summary>The splash's ground: a plum glow in a deep night, with a few stars.</summary>
    public static PixelCanvas Backdrop(int w, int h)
    {
        var c = new PixelCanvas(w, h);
        c.FillRect(0, 0, w, h, Paint.Radial(Gradient.Of(Palette.Hex(0x4A2470), Palette.Hex(0x22124A), Night), w / 2f, h / 2f, w * 0.62f, 10));
        var rng = new Random(7);
        for (int i = 0; i < 110; i++)
            c.SetPixel(rng.Next(w), rng.Next(h), Color.White.WithAlpha(rng.Next(15, 80) / 100f));
        c.Blend = BlendMode.Add;
        c.FillCircle(w * 0.5f, h * 0.5f, h * 0.3f, Paint.Radial(Gradient.Of(Ember.WithAlpha(0.22f), Ember.WithAlpha(0f)), w * 0.5f, h * 0.5f, h * 0.3f));
        c.Blend = BlendMode.Normal;
        return c;
    }

    /// <summary>A soft shock ring.</summary>
    public static PixelCanvas Ring(int size)
    {
        var c = new PixelCanvas(size, size);
        float m = size / 2f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float d = MathF.Sqrt((x + 0.5f - m) * (x + 0.5f - m) + (y + 0.5f - m) * (y + 0.5f - m)) / m;
                float a = MathF.Max(0f, 1f - MathF.Abs(d - 0.85f) / 0.12f);
                if (a > 0f) c.SetPixel(x, y, Flame.WithAlpha(a * a));
            }
        return c;
    }

    /// <summary>A tractor beam: a cone of pale light, bright at the top.</summary>
    public static PixelCanvas Beam(int w, int h)
    {
        var c = new PixelCanvas(w, h);
        for (int y = 0; y < h; y++)
        {
            float t = y / (float)(h - 1);
            float half = (0.2f + 0.8f * t) * w / 2f;
            for (int x = 0; x < w; x++)
            {
                float d = MathF.Abs(x + 0.5f - w / 2f) / half;
                if (d > 1f) continue;
                float a = (1f - d * d) * (0.85f - 0.45f * t);
                bool band = ((y / 6) % 2) == 0;
                c.SetPixel(x, y, Palette.Hex(band ? 0x9AF8FFu : 0x5AD8FFu).WithAlpha(a));
            }
        }
        return c;
    }
}
