using System.Numerics;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>Bullets, missiles, shells, orbs and laser beams, pointing right; their impacts and the lock-on reticle.</summary>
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
    /// <summary>
    /// An energy orb: a hot core in a coloured shell with three arcs swirling round it; phase 0..1 turns the arcs.
    /// </summary>
    public static PixelCanvas Orb(int size, Color color, float phase)
    {
        var c = new PixelCanvas(size, size);
        float r = size / 2f, shell = r * 0.58f;
        c.FillCircle(r, r, shell, Paint.Radial(new Gradient(
            (0f, Color.White), (0.3f, Palette.Mix(color, Color.White, 0.6f)), (0.75f, color), (1f, Palette.Shade(color, -0.35f))),
            r - shell * 0.25f, r - shell * 0.25f, shell * 1.2f));
        var arc = Palette.Mix(color, Color.White, 0.45f);
        for (int k = 0; k < 3; k++)
        {
            float a0 = (phase + k / 3f) * MathF.Tau;
            for (int i = 0; i < 6; i++)
            {
                var p0 = ShapeKit.Polar(r, r, shell * 1.18f, a0 + i * 0.16f);
                var p1 = ShapeKit.Polar(r, r, shell * 1.18f, a0 + (i + 1) * 0.16f);
                c.Line(p0.X, p0.Y, p1.X, p1.Y, 1.2f - i * 0.12f, arc.WithAlpha(1f - i * 0.14f));
            }
        }
        c.Glow(Math.Max(2, size / 8), 0.9f, color);
        return c;
    }

    /// <summary>Frames of a bolt that shimmers: its length and core pulse.</summary>
    public static List<PixelCanvas> BoltFrames(int length, int thickness, Color color, int frames = 3)
    {
        var list = new List<PixelCanvas>(frames);
        for (int f = 0; f < frames; f++)
        {
            int l = length + (f == 1 ? 2 : f == 2 ? 1 : 0);
            var c = new PixelCanvas(length + 2 + 2 * Math.Max(2, thickness), thickness + 2 * Math.Max(2, thickness));
            c.Stamp(Bullet(l, thickness, f == 1 ? Palette.Mix(color, Color.White, 0.25f) : color), 0, 0);
            list.Add(c);
        }
        return list;
    }

    /// <summary>A small missile: steel body, red nose, fins, and a flame that flickers over the frames.</summary>
    public static List<PixelCanvas> MissileFrames(int length, int frames = 3, Color? body = null, Color? tip = null)
    {
        var steel = body ?? Palette.Hex(0xB4BCC8);
        var nose = tip ?? Palette.Hex(0xE8433A);
        var list = new List<PixelCanvas>(frames);
        int h = Math.Max(6, length / 3), flame = length / 2;
        for (int f = 0; f < frames; f++)
        {
            var c = new PixelCanvas(length + flame + 4, h + 6);
            float cy = c.Height / 2f, x0 = flame + 2, x1 = x0 + length;
            float fl = flame * (0.6f + 0.2f * f);
            c.FillPolygon(Paint.Linear(Gradient.Of(Palette.Hex(0xFF5A1E).WithAlpha(0f), Palette.Hex(0xFFB040), Color.White), x0 - fl, 0, x0, 0),
                x0 - fl, cy, x0, cy - h * 0.32f, x0, cy + h * 0.32f);
            c.FillPolygon(Palette.Shade(steel, -0.35f), x0 + 1, cy - h * 0.3f, x0 - 1, cy - h * 0.55f, x0 + 4, cy - h * 0.3f);
            c.FillPolygon(Palette.Shade(steel, -0.35f), x0 + 1, cy + h * 0.3f, x0 - 1, cy + h * 0.55f, x0 + 4, cy + h * 0.3f);
            c.FillRect((int)x0, (int)(cy - h * 0.25f), (int)(length * 0.72f), Math.Max(2, (int)(h * 0.5f)),
                Paint.Vertical(Gradient.Of(Palette.Shade(steel, 0.3f), steel, Palette.Shade(steel, -0.4f)), cy - h * 0.25f, cy + h * 0.25f));
            c.FillEllipse(x0 + length * 0.72f, cy, length * 0.26f, h * 0.25f, nose);
            c.Outline(SpriteFinish.OutlineFor(steel));
            c.Glow(2, 0.5f, Palette.Hex(0xFF8030));
            list.Add(c);
        }
        return list;
    }

    /// <summary>A heavy shell glowing hot at its nose; the glow pulses over the frames.</summary>
    public static List<PixelCanvas> ShellFrames(int length, Color hull, int frames = 4)
    {
        var list = new List<PixelCanvas>(frames);
        int h = Math.Max(6, length / 2);
        for (int f = 0; f < frames; f++)
        {
            var c = new PixelCanvas(length + 6, h + 6);
            float cy = c.Height / 2f, x0 = 3;
            c.FillRect((int)x0, (int)(cy - h / 2f), (int)(length * 0.6f), h,
                Paint.Vertical(Gradient.Of(Palette.Shade(hull, 0.35f), hull, Palette.Shade(hull, -0.45f)), cy - h / 2f, cy + h / 2f));
            c.FillEllipse(x0 + length * 0.6f, cy, length * 0.4f, h / 2f,
                Paint.Radial(Gradient.Of(Color.White, Palette.Hex(0xFFD060), Palette.Hex(0xFF6A20)), x0 + length * 0.75f, cy - 1, length * 0.45f));
            c.VLine((int)(x0 + length * 0.35f), (int)(cy - h / 2f), (int)(cy + h / 2f) - 1, Palette.Hex(0xFFC040));
            c.Outline(SpriteFinish.OutlineFor(hull));
            c.Glow(2, 0.35f + 0.15f * MathF.Sin(f / (float)frames * MathF.Tau), Palette.Hex(0xFF7A30));
            list.Add(c);
        }
        return list;
    }

    /// <summary>
    /// One quarter of the lock-on reticle: a solid, notched arrowhead pointing right, at the centre it marks. Solid
    /// rather than drawn in lines: at its faint resting alpha and turning, thin strokes read as stray marks.
    /// </summary>
    public static PixelCanvas ReticlePiece(int size, Color color)
    {
        var c = new PixelCanvas(size, size);
        float m = size / 2f;
        float back = size * 0.18f, tip = size * 0.86f, notch = size * 0.38f, wing = size * 0.34f;
        c.FillPolygon(Paint.Linear(Gradient.Of(Palette.Shade(color, -0.25f), color, Palette.Mix(color, Color.White, 0.55f)), back, m, tip, m),
            back, m - wing, tip, m, back, m + wing, notch, m);
        // A bright spine from the notch to the tip: the eye follows it inward.
        c.Line(notch + 1f, m, tip - 1.5f, m, 1f, Palette.Mix(color, Color.White, 0.75f));
        c.Outline(Palette.Shade(color, -0.8f));
        return c;
    }

    /// <summary>A soft puff of smoke.</summary>
    public static PixelCanvas Puff(int size, Color color)
    {
        var c = new PixelCanvas(size, size);
        float r = size / 2f;
        c.FillCircle(r, r, r, Paint.Radial(new Gradient((0f, color), (0.55f, color.WithAlpha(0.55f)), (1f, color.WithAlpha(0f))), r, r, r));
        return c;
    }

    /// <summary>
    /// An impact on a sheet of <paramref name="columns"/> × <paramref name="rows"/> cells read left to right, top to
    /// bottom: a flash, a ring racing out and shards flying apart as it all fades.
    /// </summary>
    public static PixelCanvas ImpactSheet(int cell, Color color, int seed, int columns = 3, int rows = 3)
    {
        int count = columns * rows;
        var sheet = new PixelCanvas(cell * columns, cell * rows);
        var rng = new Random(seed);
        int shards = 7;
        var dirs = new float[shards];
        for (int i = 0; i < shards; i++) dirs[i] = (i + (float)rng.NextDouble() * 0.6f) / shards * MathF.Tau;
        for (int f = 0; f < count; f++)
        {
            float t = f / (count - 1f), r = cell / 2f;
            var c = new PixelCanvas(cell, cell);
            float flash = r * 0.55f * (1f - t) * (1f - t);
            if (flash > 0.5f) c.FillCircle(r, r, flash, Paint.Radial(Gradient.Of(Color.White, color, color.WithAlpha(0f)), r, r, flash));
            float ring = r * (0.25f + 0.7f * MathF.Sqrt(t));
            c.Ellipse(r, r, ring, ring, Palette.Mix(color, Color.White, 0.4f * (1 - t)).WithAlpha(1f - t * 0.85f));
            if (t < 0.6f) c.Ellipse(r, r, ring - 1, ring - 1, color.WithAlpha(0.6f * (1 - t)));
            for (int i = 0; i < shards; i++)
            {
                var p0 = ShapeKit.Polar(r, r, r * (0.15f + 0.75f * t), dirs[i]);
                var p1 = ShapeKit.Polar(r, r, r * (0.3f + 0.65f * t), dirs[i]);
                c.Line(p0.X, p0.Y, p1.X, p1.Y, 1.3f * (1f - t * 0.5f), Palette.Mix(color, Color.White, 0.6f).WithAlpha(1f - t));
            }
            c.Glow(Math.Max(1, cell / 10), 0.7f * (1f - t), color);
            sheet.Stamp(c, f % columns * cell, f / columns * cell);
        }
        return sheet;
    }

    /// <summary>The frames of a fireball on a sheet of <paramref name="columns"/> × <paramref name="rows"/> cells.</summary>
    public static PixelCanvas ExplosionSheet(int cell, int seed, int columns = 3, int rows = 3, Color? hot = null)
    {
        int count = columns * rows;
        var frames = ShapeKit.Explosion(cell, count, seed, hot);
        var sheet = new PixelCanvas(cell * columns, cell * rows);
        for (int f = 0; f < count; f++) sheet.Stamp(frames[f], f % columns * cell, f / columns * cell);
        return sheet;
    }
}
