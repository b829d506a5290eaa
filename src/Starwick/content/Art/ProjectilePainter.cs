using Starwick.Platform;

namespace Starwick.Content;

/// <summary>Bullets and laser beams, pointing right.</summary>
public static class ProjectilePainter
{
    /// <summary>A bolt pointing right: hot core, coloured body, short trail.</summary>
    public static PixelCanvas Bullet(int length, int thickness, Color color)
    {
        int m = Math.Max(2, thickness);
        var c = new PixelCanvas(length + 2 * m, thickness + 2 * m);
        float cy = m + thickness / 2f;
        c.FillPolygon(Paint.Linear(Gradient.Of(color.WithAlpha(0f), color), m, 0, m + length * 0.6f, 0),
            m, cy - 0.5f, m + length * 0.6f, cy - thickness / 2f, m + length * 0.6f, cy + thickness / 2f, m, cy + 0.5f);
        c.FillEllipse(m + length * 0.7f, cy, length * 0.3f, thickness / 2f, color);
        c.FillEllipse(m + length * 0.74f, cy, length * 0.2f, Math.Max(0.6f, thickness / 4f), Palette.Mix(color, Color.White, 0.85f));
        c.Glow(Math.Max(1, m - 1), 0.8f, color);
        return c;
    }

    /// <summary>A horizontal laser beam segment that tiles along x: white core, coloured edges, soft falloff.</summary>
    public static PixelCanvas LaserBeam(int length, int thickness, Color color)
    {
        int m = Math.Max(2, thickness / 2 + 1);
        var c = new PixelCanvas(length, thickness + 2 * m);
        c.FillRect(0, 0, length, c.Height, Paint.Linear(new Gradient(
            (0f, color.WithAlpha(0f)), (0.3f, color.WithAlpha(0.6f)), (0.42f, color), (0.5f, Palette.Mix(color, Color.White, 0.9f)),
            (0.58f, color), (0.7f, color.WithAlpha(0.6f)), (1f, color.WithAlpha(0f))), 0, 0, 0, c.Height));
        return c;
    }
}
