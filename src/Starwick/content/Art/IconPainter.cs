/*
 * Paints square UI icons from code, in one colour that the caller picks. Icon sets up a canvas, a
 * margin and a gradient fill from Shaded, then one switch case builds the shape from proportions
 * of the size, so the same code serves different sizes. Shapes that change the canvas blend mode
 * set it back to Normal before leaving, since Finish goes on drawing on that same canvas. Finish
 * adds the edge work and the shadow in place and hands the canvas back.
 */
using System.Numerics;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>The game's UI icons, one per <see cref="IconKind"/>.</summary>
public static class IconPainter
{
    /// <summary>A UI icon: shaded top to bottom, a light rim, an outline and a soft drop shadow.</summary>
    public static PixelCanvas Icon(IconKind kind, int size, Color color)
    {
        var c = new PixelCanvas(size, size);
        // The margin m is a tenth of the size but at least 2 pixels, leaving room for outline and
        // shadow: size 40 gives 4, size 16 gives 2 rather than 1.6. r is both the centre and the
        // half size.
        float s = size, m = Math.Max(2, size / 10f), r = s / 2f;
        var fill = Shaded(color, m, s - m);
        switch (kind)
        {
            case IconKind.Star:
                c.FillPolygon(ShapeKit.StarPoints(r, r + s * 0.06f, r - m * 0.6f, (r - m * 0.6f) * 0.48f, 5), fill);
                break;
            case IconKind.Heart:
                // The triangle's top corners lie 1.95 hr from the centre, exactly the lobes' outer
                // reach (0.95 + 1), so the sides run on without a step.
                float hr = (s - 2 * m) * 0.27f;
                c.FillCircle(r - hr * 0.95f, m + hr * 1.35f, hr, fill);
                c.FillCircle(r + hr * 0.95f, m + hr * 1.35f, hr, fill);
                c.FillPolygon(fill, r - hr * 1.95f, m + hr * 1.6f, r + hr * 1.95f, m + hr * 1.6f, r, s - m);
                break;
            case IconKind.Shield:
                var pts = new List<Vector2> { new(m + 1, m + 2), new(r, m - 0.5f), new(s - m - 1, m + 2) };
                for (int i = 0; i <= 8; i++)
                {
                    float t = i / 8f, ang = t * MathF.PI / 2;
                    // The right side curves from (s - m - 1, r) to the centre line: at size 40,
                    // from (35, 20) to about (20, 35.7).
                    pts.Add(new(s - m - 1 - (r - m - 1) * (1 - MathF.Cos(ang)) * 1f, r + (r - m) * MathF.Sin(ang) * 0.98f));
                }
                // Mirrors the curve back up the left side. It starts at 7 because point 8 is
                // already on the centre line, and 3 + i skips the three top points.
                for (int i = 7; i >= 0; i--) { var p = pts[3 + i]; pts.Add(new(s - p.X, p.Y)); }
                c.FillPolygon(pts.ToArray(), fill);
                c.Blend = BlendMode.Inside;
                // The rectangle covers the canvas's whole right half, so the Inside blend is what
                // confines the shade to the shield.
                c.FillRect((int)r, 0, size, size, Palette.Shade(color, -0.2f).WithAlpha(0.5f));
                c.Blend = BlendMode.Normal;
                break;
            case IconKind.Lock:
                float sw = Math.Max(1.5f, s / 9f);
                var shackle = new Color(0.75f, 0.78f, 0.85f);
                float ring = s * 0.18f, ringY = s * 0.36f;
                c.Line(r - ring, r, r - ring, ringY, sw, shackle);
                c.Line(r + ring, r, r + ring, ringY, sw, shackle);
                c.Blend = BlendMode.Normal;
                for (int i = 0; i <= 12; i++)
                {
                    // Angles run from pi to 2 pi, where the sine is negative and y points up the
                    // canvas, so the discs arch over and end on the tops of both legs.
                    float ang = MathF.PI + i * MathF.PI / 12;
                    c.FillCircle(r + MathF.Cos(ang) * ring, ringY + MathF.Sin(ang) * ring, sw / 2, shackle);
                }
                // Drawn after the shackle to hide its feet: the legs reach down to 0.5 s, the body
                // begins at 0.45 s.
                c.RoundedRect((int)(m + s * 0.05f), (int)(s * 0.45f), (int)(s - 2 * m - s * 0.1f), (int)(s * 0.55f - m), s / 10f,
                    Shaded(color, s * 0.45f, s - m));
                c.FillCircle(r, s * 0.64f, s * 0.07f, Palette.Shade(color, -0.8f));
                // The slot's width would truncate to 0 below about 15 pixels, hence the minimum of
                // 1.
                c.FillRect((int)(r - s * 0.03f), (int)(s * 0.66f), Math.Max(1, (int)(s * 0.07f)), (int)(s * 0.13f), Palette.Shade(color, -0.8f));
                break;
            case IconKind.Coin:
                // The coin brings its own canvas, so c is dropped and only the shadow is added.
                return Finish(CoinPainter.Coin(size, 1f, color, true), color, false);
            case IconKind.Gear:
                int teeth = 8;
                var g = new Vector2[teeth * 4];
                float ro = r - m, ri = ro * 0.75f;
                for (int i = 0; i < teeth; i++)
                {
                    // Each tooth takes 45 degrees: root at 0, tip from 6.75 to 20.25, root again
                    // at 27, then a straight gap to the next tooth.
                    float a0 = i * MathF.Tau / teeth, step = MathF.Tau / teeth;
                    g[i * 4] = ShapeKit.Polar(r, r, ri, a0);
                    g[i * 4 + 1] = ShapeKit.Polar(r, r, ro, a0 + step * 0.15f);
                    g[i * 4 + 2] = ShapeKit.Polar(r, r, ro, a0 + step * 0.45f);
                    g[i * 4 + 3] = ShapeKit.Polar(r, r, ri, a0 + step * 0.6f);
                }
                c.FillPolygon(g, fill);
                c.FillCircle(r, r, ri * 0.9f, fill);
                // Replace lets the clear colour erase the hub; blended normally, a transparent
                // colour would leave the fill there.
                c.Blend = BlendMode.Replace;
                c.FillCircle(r, r, ri * 0.38f, Color.Clear);
                c.Blend = BlendMode.Normal;
                break;
            case IconKind.Arrow:
                c.FillPolygon(fill, m, r - s * 0.14f, r, r - s * 0.14f, r, m + 1, s - m, r, r, s - m - 1, r, r + s * 0.14f, m, r + s * 0.14f);
                break;
            case IconKind.Play:
                c.FillPolygon(fill, m + s * 0.12f, m, s - m, r, m + s * 0.12f, s - m);
                break;
            case IconKind.Shots:
                // Three shots flying up and to the right, the front one largest, each trailing a short streak.
                for (int i = 0; i < 3; i++)
                {
                    float t = i / 2f, br = (s - 2 * m) * (0.13f + 0.05f * t);
                    // lead keeps space on the left for the streak, which starts 2.2 radii back. At
                    // t = 1 bx becomes s - m - br, so the largest shot just touches the right
                    // margin.
                    float lead = br * 2.4f, bx = m + lead + (s - 2 * m - lead - br) * t, by = s - m - br - (s - 2 * m - 2 * br) * (0.2f + 0.6f * t);
                    c.Line(bx - br * 2.2f, by + br * 1.1f, bx, by, br * 0.9f, Palette.Shade(color, 0.3f).WithAlpha(0.55f));
                    c.FillCircle(bx, by, br, fill);
                }
                break;
            case IconKind.Wheel:
                // A prize wheel: six pieces in two tones, a gold hub, and the pointer at the top.
                float wr = r - m * 1.5f, cy = r + m * 0.4f, hub = wr * 0.24f;
                for (int i = 0; i < 6; i++)
                {
                    var piece = new List<Vector2> { new(r, cy) };
                    // Seven points in 10 degree steps round off each 60 degree piece; neighbours
                    // share their end points, leaving no gap.
                    for (int j = 0; j <= 6; j++) piece.Add(ShapeKit.Polar(r, cy, wr, (i + j / 6f) * MathF.Tau / 6f + MathF.PI / 6f));
                    c.FillPolygon(piece.ToArray(), i % 2 == 0 ? color : Palette.Shade(color, -0.35f));
                }
                c.FillCircle(r, cy, hub, Palette.Hex(0xFFD23C));
                // Comes last so its tip overlaps the rim: at size 40 the wheel's top is at 7.6 and
                // the tip at 9.6.
                c.FillPolygon(Palette.Hex(0xFFD23C), r - s * 0.1f, m, r + s * 0.1f, m, r, m + s * 0.14f);
                break;
            case IconKind.Pause:
                float bw = (s - 2 * m) * 0.32f;
                c.RoundedRect((int)(m + s * 0.05f), (int)m, (int)bw, (int)(s - 2 * m), s / 14f, fill);
                c.RoundedRect((int)(s - m - s * 0.05f - bw), (int)m, (int)bw, (int)(s - 2 * m), s / 14f, fill);
                break;
        }
        return Finish(c, color, true);
    }

    /// <summary>An icon's fill: the colour shaded from light at <paramref name="top"/> to dark at <paramref name="bottom"/>.</summary>
    public static Paint Shaded(Color color, float top, float bottom) =>
        Paint.Vertical(Gradient.Of(Palette.Shade(color, 0.45f), color, Palette.Shade(color, -0.4f)), top, bottom, 5);

    /// <summary>The finish every UI icon shares: optionally a light rim and an outline, then a soft drop shadow.</summary>
    public static PixelCanvas Finish(PixelCanvas c, Color color, bool rim)
    {
        if (rim)
        {
            // Tints go on before the outline, so they colour the shape's own edge pixels and not
            // the outline.
            c.EdgeTint(-1, -1, Palette.Mix(Palette.Shade(color, 0.6f), Color.White, 0.3f), 0.9f);
            c.EdgeTint(1, 1, Palette.Shade(color, -0.6f), 0.6f);
            c.Outline(SpriteFinish.OutlineFor(color));
        }
        // The shadow follows the outline so that it is cast by the full silhouette.
        c.DropShadow(1, 1, new Color(0f, 0f, 0.08f, 0.45f));
        return c;
    }
}
