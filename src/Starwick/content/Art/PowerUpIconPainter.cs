using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// The three weapon power-ups' icons, each telling what it does: rapid fire a stream of shots with speed lines,
/// interceptor a shield that a shot glances off, seeker a shot curving into a crosshair.
/// </summary>
public static class PowerUpIconPainter
{
    public static readonly Color RapidOrange = Palette.Hex(0xFF8A3C);
    public static readonly Color InterceptorGold = Palette.Hex(0xFFD23C);
    public static readonly Color SeekerGreen = Palette.Hex(0x6CF06A);

    /// <summary>Three shots one behind the other, each trailing speed lines.</summary>
    public static PixelCanvas Rapid(int size)
    {
        var c = new PixelCanvas(size, size);
        float s = size, h = s * 0.16f;
        for (int i = 0; i < 3; i++)
        {
            float x = s * (0.2f + 0.27f * i), y = s * (0.3f + 0.2f * i);
            c.Line(x - s * 0.16f, y, x, y, Math.Max(1f, s / 24f), RapidOrange.WithAlpha(0.55f));
            c.FillEllipse(x + h, y, h * 1.1f, h * 0.55f, IconPainter.Shaded(RapidOrange, y - h, y + h));
            c.FillEllipse(x + h * 1.5f, y - h * 0.15f, h * 0.45f, h * 0.22f, Palette.Mix(RapidOrange, Color.White, 0.8f));
        }
        return IconPainter.Finish(c, RapidOrange, true);
    }

    /// <summary>A shield with a shot glancing off its face.</summary>
    public static PixelCanvas Interceptor(int size)
    {
        var c = IconPainter.Icon(IconKind.Shield, size, InterceptorGold);
        float s = size;
        var spark = Palette.Mix(InterceptorGold, Color.White, 0.85f);
        c.Line(s * 0.12f, s * 0.2f, s * 0.5f, s * 0.5f, Math.Max(1f, s / 16f), spark);
        c.Line(s * 0.5f, s * 0.5f, s * 0.88f, s * 0.22f, Math.Max(1f, s / 16f), spark.WithAlpha(0.8f));
        c.FillCircle(s * 0.5f, s * 0.5f, s * 0.08f, Color.White);
        return c;
    }

    /// <summary>A crosshair with a shot curving into its centre.</summary>
    public static PixelCanvas Seeker(int size)
    {
        var c = new PixelCanvas(size, size);
        float s = size, r = s / 2f, w = Math.Max(1.2f, s / 14f);
        var ring = IconPainter.Shaded(SeekerGreen, s * 0.1f, s * 0.9f);
        c.Ellipse(r, r, r * 0.72f, r * 0.72f, ring);
        c.Ellipse(r, r, r * 0.72f - 1, r * 0.72f - 1, ring);
        c.Line(r, s * 0.06f, r, s * 0.3f, w, ring);
        c.Line(r, s * 0.7f, r, s * 0.94f, w, ring);
        c.Line(s * 0.06f, r, s * 0.3f, r, w, ring);
        c.Line(s * 0.7f, r, s * 0.94f, r, w, ring);
        // The shot's path: a quarter turn from the lower left into the centre.
        var trail = Palette.Mix(SeekerGreen, Color.White, 0.7f);
        for (int i = 0; i < 8; i++)
        {
            float a0 = MathF.PI + i / 8f * MathF.PI / 2, a1 = MathF.PI + (i + 1) / 8f * MathF.PI / 2;
            var p0 = ShapeKit.Polar(r + r * 0.5f, r, r * 0.5f, a0);
            var p1 = ShapeKit.Polar(r + r * 0.5f, r, r * 0.5f, a1);
            c.Line(p0.X, s - p0.Y, p1.X, s - p1.Y, w, trail.WithAlpha(0.4f + i * 0.07f));
        }
        c.FillCircle(r, r, s * 0.09f, Color.White);
        return IconPainter.Finish(c, SeekerGreen, true);
    }
}
