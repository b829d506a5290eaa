using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// The characters' own shots, pointing right: the sniper's tracer, the energy orb, the ghost, the chain bolt's ball
/// and lightning, the shotgun's slug.
/// </summary>
public static class PlayerShotPainter
{
    /// <summary>A long, thin tracer: a white-hot needle in a coloured sheath, its hot tip flaring over the frames.</summary>
    public static List<PixelCanvas> TracerFrames(int length, Color sheath, Color tip, int frames = 3)
    {
        var list = new List<PixelCanvas>(frames);
        for (int f = 0; f < frames; f++)
        {
            var c = new PixelCanvas(length + 8, 9);
            float cy = 4.5f, x0 = 2, x1 = x0 + length;
            c.FillPolygon(Paint.Linear(Gradient.Of(sheath.WithAlpha(0f), sheath.WithAlpha(0.8f), sheath), x0, 0, x1, 0),
                x0, cy - 0.4f, x1 - 3, cy - 1.6f, x1, cy, x1 - 3, cy + 1.6f, x0, cy + 0.4f);
            c.Line(x0 + length * 0.35f, cy, x1 - 1, cy, 1f, Palette.Mix(sheath, Color.White, 0.9f));
            float flare = 1.6f + 0.5f * f;
            c.FillCircle(x1 - 1.5f, cy, flare, Paint.Radial(Gradient.Of(Color.White, tip, tip.WithAlpha(0f)), x1 - 1.5f, cy, flare));
            c.Glow(2, 0.7f, sheath);
            list.Add(c);
        }
        return list;
    }

    /// <summary>An energy orb crackling with small lightning arcs that jump about its shell from frame to frame.</summary>
    public static List<PixelCanvas> CrackleOrbFrames(int size, Color color, int frames = 4, int seed = 17)
    {
        var rng = new Random(seed);
        var list = new List<PixelCanvas>(frames);
        float r = size / 2f;
        var arc = Palette.Mix(color, Color.White, 0.7f);
        for (int f = 0; f < frames; f++)
        {
            var c = ProjectilePainter.Orb(size, color, f / (float)frames);
            for (int k = 0; k < 3; k++)
            {
                float a = (float)rng.NextDouble() * MathF.Tau;
                var p = ShapeKit.Polar(r, r, r * 0.45f, a);
                for (int seg = 0; seg < 3; seg++)
                {
                    a += ((float)rng.NextDouble() - 0.5f) * 1.2f;
                    var q = ShapeKit.Polar(r, r, r * (0.6f + 0.12f * seg), a);
                    c.Line(p.X, p.Y, q.X, q.Y, 1f, arc.WithAlpha(1f - seg * 0.25f));
                    p = q;
                }
            }
            list.Add(c);
        }
        return list;
    }

    /// <summary>A little ghost flying right: a round glowing head with hollow eyes and a wavy tail that ripples over the frames.</summary>
    public static List<PixelCanvas> GhostFrames(int size, Color color, int frames = 4)
    {
        var list = new List<PixelCanvas>(frames);
        var pale = Palette.Mix(color, Color.White, 0.55f);
        var eye = Palette.Shade(color, -0.8f);
        for (int f = 0; f < frames; f++)
        {
            var c = new PixelCanvas(size * 2, size);
            float cy = size / 2f, head = size * 0.34f, hx = size * 2 - head - 3;
            // The tail: a chain of shrinking blobs riding a wave that travels along it.
            for (int i = 0; i < 9; i++)
            {
                float t = i / 8f;
                float x = hx - t * size * 1.35f;
                float y = cy + MathF.Sin(t * 5.5f + f / (float)frames * MathF.Tau) * size * 0.14f * t;
                float rad = head * (1f - 0.8f * t);
                c.FillCircle(x, y, rad, color.WithAlpha(0.85f - 0.6f * t));
            }
            c.FillCircle(hx, cy, head, Paint.Radial(Gradient.Of(Color.White, pale, color), hx + head * 0.3f, cy - head * 0.3f, head * 1.3f));
            c.FillEllipse(hx + head * 0.35f, cy - head * 0.28f, head * 0.16f, head * 0.26f, eye);
            c.FillEllipse(hx + head * 0.35f, cy + head * 0.28f, head * 0.16f, head * 0.26f, eye);
            c.Glow(Math.Max(2, size / 8), 0.9f, color);
            list.Add(c);
        }
        return list;
    }

    /// <summary>A small, spiky ball of sparks: a hot core and short rays that flicker round it.</summary>
    public static List<PixelCanvas> SparkBallFrames(int size, Color color, int frames = 3, int seed = 5)
    {
        var rng = new Random(seed);
        var list = new List<PixelCanvas>(frames);
        float r = size / 2f;
        for (int f = 0; f < frames; f++)
        {
            var c = new PixelCanvas(size, size);
            c.FillCircle(r, r, r * 0.42f, Paint.Radial(Gradient.Of(Color.White, Palette.Mix(color, Color.White, 0.5f), color), r, r, r * 0.45f));
            for (int k = 0; k < 7; k++)
            {
                float a = (k + (float)rng.NextDouble() * 0.7f) / 7f * MathF.Tau;
                var p0 = ShapeKit.Polar(r, r, r * 0.35f, a);
                var p1 = ShapeKit.Polar(r, r, r * (0.7f + 0.28f * (float)rng.NextDouble()), a + 0.2f);
                c.Line(p0.X, p0.Y, p1.X, p1.Y, 1f, Palette.Mix(color, Color.White, 0.6f));
            }
            c.Glow(Math.Max(2, size / 6), 1f, color);
            list.Add(c);
        }
        return list;
    }

    /// <summary>A horizontal lightning streak: a jagged white core in a coloured fringe, drawn anew each frame.</summary>
    public static List<PixelCanvas> LightningFrames(int length, int height, Color color, int frames = 4, int seed = 23)
    {
        var rng = new Random(seed);
        var list = new List<PixelCanvas>(frames);
        for (int f = 0; f < frames; f++)
        {
            var c = new PixelCanvas(length, height);
            float cy = height / 2f, x = 1, y = cy;
            while (x < length - 2)
            {
                float nx = Math.Min(length - 2, x + 2 + (float)rng.NextDouble() * 4);
                float ny = Math.Clamp(cy + ((float)rng.NextDouble() - 0.5f) * (height - 3), 1.5f, height - 1.5f);
                c.Line(x, y, nx, ny, 2f, color);
                c.Line(x, y, nx, ny, 1f, Color.White);
                // Now and then a short fork.
                if (rng.NextDouble() < 0.35) c.Line(nx, ny, nx - 2, ny + (ny < cy ? -2 : 2), 1f, color.WithAlpha(0.8f));
                (x, y) = (nx, ny);
            }
            c.Glow(2, 1f, color);
            list.Add(c);
        }
        return list;
    }

    /// <summary>The shotgun's heavy slug: a glowing copper cylinder with a white-hot front and streaks of speed behind.</summary>
    public static PixelCanvas Slug(int length, int height)
    {
        var copper = Palette.Hex(0xE07A2E);
        var c = new PixelCanvas(length + 8, height + 4);
        float cy = c.Height / 2f, x0 = 6, x1 = x0 + length;
        for (int i = 0; i < 3; i++)
        {
            float y = cy - height * 0.3f + i * height * 0.3f;
            c.Line(0, y, x0 + 2, y, 1f, Paint.Linear(Gradient.Of(copper.WithAlpha(0f), copper.WithAlpha(0.7f)), 0, 0, x0 + 2, 0));
        }
        c.FillRect((int)x0, (int)(cy - height / 2f), (int)(length * 0.7f), height,
            Paint.Vertical(Gradient.Of(Palette.Shade(copper, 0.45f), copper, Palette.Shade(copper, -0.45f)), cy - height / 2f, cy + height / 2f));
        c.FillEllipse(x0 + length * 0.7f, cy, length * 0.3f, height / 2f,
            Paint.Radial(Gradient.Of(Color.White, Palette.Hex(0xFFE08A), copper), x0 + length * 0.85f, cy - 1, length * 0.4f));
        c.Outline(Palette.Shade(copper, -0.75f));
        c.Glow(2, 0.6f, Palette.Hex(0xFF9A30));
        return c;
    }
}
