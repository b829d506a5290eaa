using System.Numerics;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// The online features' art: the badge, the video icon of the video buttons, the banner carried in the game (a
/// promotion picture and its close icon) and the news popup's fallback picture.
/// </summary>
public static class ServicesArt
{
    public const string BadgeSprite = "UI/Services/badge";
    public const string VideoIconSprite = "UI/Services/video";
    public const string NewsPlaceholderSprite = "UI/Services/news_placeholder";
    public const string CircleSprite = "UI/Services/circle";

    public static readonly Color BadgeRed = Palette.Hex(0xE8384F);

    public static void Register()
    {
        Resources.Register<Sprite>(BadgeSprite, () => Whole(Badge(40), "badge"));
        Resources.Register<Sprite>(VideoIconSprite, () => Whole(VideoIcon(44), "video"));
        Resources.Register<Sprite>(NewsPlaceholderSprite, () => Whole(NewsPlaceholder(240, 180), "news_placeholder"));
        Resources.Register<Sprite>(CircleSprite, () => Whole(Circle(48, Color.White), "circle"));
    }

    public static Sprite Whole(PixelCanvas canvas, string name) =>
        new(canvas.ToTexture(name, pointFilter: false), new RectF(0, 0, canvas.Width, canvas.Height), new Vector2(0.5f, 0.5f), name: name);

    /// <summary>A red dot with a white rim and an exclamation mark.</summary>
    public static PixelCanvas Badge(int size)
    {
        var c = new PixelCanvas(size, size);
        float r = size / 2f;
        c.FillCircle(r, r + 1f, r - 1f, Color.Black.WithAlpha(0.35f));
        c.FillCircle(r, r, r - 1.5f, Color.White);
        c.FillCircle(r, r, r - 4.5f, Paint.Vertical(Gradient.Of(Palette.Shade(BadgeRed, 0.35f), BadgeRed, Palette.Shade(BadgeRed, -0.3f)), 4f, size - 4f, 5));
        float w = MathF.Max(2f, size / 9f);
        c.FillRect((int)(r - w / 2f), (int)(size * 0.24f), (int)MathF.Ceiling(w), (int)(size * 0.34f), Color.White);
        c.FillCircle(r, size * 0.72f, w * 0.6f, Color.White);
        return c;
    }

    /// <summary>A play triangle in a rounded screen: the mark of a rewarded video.</summary>
    public static PixelCanvas VideoIcon(int size)
    {
        var c = new PixelCanvas(size, size);
        c.RoundedRect(2, 6, size - 4, size - 12, 7f, Color.White);
        c.RoundedRect(5, 9, size - 10, size - 18, 5f, Palette.Hex(0x2E9E5E));
        float s = size;
        c.FillPolygon(Color.White, s * 0.40f, s * 0.32f, s * 0.40f, s * 0.68f, s * 0.68f, s * 0.5f);
        return c;
    }

    public static PixelCanvas Circle(int size, Color color)
    {
        var c = new PixelCanvas(size, size);
        c.FillCircle(size / 2f, size / 2f, size / 2f - 1f, color);
        return c;
    }

    /// <summary>The picture an item shows when its own is missing: a dim frame with a faint planet.</summary>
    public static PixelCanvas NewsPlaceholder(int width, int height)
    {
        var c = new PixelCanvas(width, height);
        c.FillRect(0, 0, width, height, Paint.Vertical(Gradient.Of(Palette.Hex(0x1B2446), Palette.Hex(0x0E1328)), 0, height, 6));
        c.FillCircle(width * 0.5f, height * 0.55f, height * 0.26f, Palette.Hex(0x33406E));
        c.Ellipse(width * 0.5f, height * 0.55f, height * 0.42f, height * 0.1f, Palette.Hex(0x4B5A92));
        return c;
    }

    /// <summary>The promotion banner: a night sky over a ringed planet and a streak of stars.</summary>
    public static PixelCanvas Banner(int width, int height)
    {
        var c = new PixelCanvas(width, height);
        c.FillRect(0, 0, width, height, Paint.Vertical(Gradient.Of(Palette.Hex(0x3B1E6E), Palette.Hex(0x17123A), Palette.Hex(0x08081A)), 0, height, 8));
        var rng = new Random(7);
        for (int i = 0; i < width * height / 90; i++)
            c.SetPixel(rng.Next(width), rng.Next(height), Color.White.WithAlpha(0.3f + 0.7f * (float)rng.NextDouble()));
        float px = width * 0.78f, py = height * 0.55f, pr = height * 0.36f;
        c.FillCircle(px, py, pr, Paint.Vertical(Gradient.Of(Palette.Hex(0xFFB25B), Palette.Hex(0xE0584A), Palette.Hex(0x6A2450)), py - pr, py + pr, 6));
        c.Ellipse(px, py, pr * 1.7f, pr * 0.35f, Palette.Hex(0xFFE2A8));
        for (int i = 0; i < 5; i++)
            c.Line(width * 0.08f + i * 26f, height * 0.8f - i * 12f, width * 0.08f + i * 26f + 60f, height * 0.8f - i * 12f - 24f, 2f, Palette.Hex(0x9FD8FF).WithAlpha(0.8f));
        c.RoundedRect(0, 0, width, 6, 0f, Palette.Hex(0xFFD23C));
        return c;
    }

    /// <summary>The banner's close icon: a dark dot with a white cross.</summary>
    public static PixelCanvas CloseIcon(int size)
    {
        var c = new PixelCanvas(size, size);
        float r = size / 2f;
        c.FillCircle(r, r, r - 1f, Color.White);
        c.FillCircle(r, r, r - 3.5f, Palette.Hex(0x1A1E33));
        float a = size * 0.32f, b = size * 0.68f, w = MathF.Max(2f, size / 10f);
        c.Line(a, a, b, b, w, Color.White);
        c.Line(a, b, b, a, w, Color.White);
        return c;
    }
}
