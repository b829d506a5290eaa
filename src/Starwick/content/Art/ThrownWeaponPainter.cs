using System.Numerics;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// The thrown and lobbed weapons' projectiles and what they leave behind: the brick and its growths, the flame, the
/// crystal bomb and its blast, the pumpkin and its fire patches, the disc and the razor's blade. Projectiles point
/// right, as every projectile does.
/// </summary>
public static class ThrownWeaponPainter
{
    public static readonly Color BrickClay = Palette.Hex(0xC4583A);
    public static readonly Color BrambleGreen = Palette.Hex(0x3F9A3A);
    public static readonly Color CrystalLime = Palette.Hex(0x9CFF3A);
    public static readonly Color PumpkinOrange = Palette.Hex(0xF07A1A);
    public static readonly Color DiscRed = Palette.Hex(0xFF2A3A);
    public static readonly Color BladeOrange = Palette.Hex(0xFF8A1E);
    public static readonly Color FlameYellow = Palette.Hex(0xFFD24A);

    /// <summary>A clay brick seen from the side: a lighter top face, three frog holes, chipped corners and grain.</summary>
    public static PixelCanvas Brick(int seed = 0)
    {
        const int w = 22, h = 14, top = 4;
        var c = new PixelCanvas(w + 2, h + 2);
        var face = Paint.Vertical(Gradient.Of(Palette.Shade(BrickClay, 0.15f), BrickClay, Palette.Shade(BrickClay, -0.35f)), top + 1, h);
        c.FillRect(1, top + 1, w, h - top, face);
        c.FillPolygon(Palette.Shade(BrickClay, 0.35f), 3, 1, w + 1, 1, w - 1, top + 1, 1, top + 1);
        for (int i = 0; i < 3; i++) c.FillEllipse(6 + i * 6, 2.6f, 1.6f, 0.9f, Palette.Shade(BrickClay, -0.6f));
        c.HLine(1, w, top + 1, Palette.Shade(BrickClay, 0.5f));
        c.ApplyNoise(seed + 31, 0.12f, 0.5f);
        c.SetPixel(1, h, Color.Clear);
        c.SetPixel(w, top + 2, Color.Clear);
        return SpriteFinish.Finish(c, BrickClay);
    }

    /// <summary>
    /// A bramble mound bursting from the ground: a dark green dome bristling with pale-tipped thorns, two leaves and a
    /// magenta bud on top. Its base sits on the bottom edge.
    /// </summary>
    public static PixelCanvas Growth(int seed = 0)
    {
        const int s = 32;
        var c = new PixelCanvas(s, s);
        var rng = new Random(seed + 5);
        float cx = s / 2f, cy = s - 2f, r = 12.5f;
        for (int i = 0; i < 11; i++)
        {
            float a = MathF.PI * (0.05f + 0.9f * i / 10f) + (float)(rng.NextDouble() - 0.5) * 0.2f;
            var b0 = ShapeKit.Polar(cx, cy, r * 0.8f, -a - 0.18f);
            var b1 = ShapeKit.Polar(cx, cy, r * 0.8f, -a + 0.18f);
            var tip = ShapeKit.Polar(cx, cy, r + 4.5f + (float)rng.NextDouble() * 2f, -a);
            c.FillPolygon(Palette.Shade(BrambleGreen, 0.25f), b0.X, b0.Y, tip.X, tip.Y, b1.X, b1.Y);
            c.SetPixel((int)tip.X, (int)tip.Y, Palette.Hex(0xF2F0C0));
        }
        c.FillEllipse(cx, cy, r, r * 0.92f, SpriteFinish.Lit(BrambleGreen, cx, cy - r * 0.5f, r));
        var vine = Palette.Shade(BrambleGreen, -0.45f);
        for (int i = 0; i < 4; i++)
        {
            float x0 = cx - 9 + i * 6, y0 = cy - 1;
            c.Line(x0, y0, x0 + 3 - i, y0 - 7 - (i % 2) * 3, 1.1f, vine);
        }
        var leaf = Palette.Hex(0x7ED957);
        c.FillEllipse(cx - 7, cy - 10, 3.5f, 1.8f, leaf);
        c.FillEllipse(cx + 8, cy - 8, 3.2f, 1.6f, leaf);
        c.FillCircle(cx + 1, cy - r + 1.5f, 2.6f, Palette.Hex(0xE0409A));
        c.FillCircle(cx + 0.5f, cy - r + 1f, 1.1f, Palette.Hex(0xFFC0E0));
        c.ApplyNoise(seed + 11, 0.1f, 0.45f);
        return SpriteFinish.Finish(c, BrambleGreen);
    }

    /// <summary>Frames of a ball of flame flying right: a white-hot head, tongues licking back along a red tail.</summary>
    public static List<PixelCanvas> FlameFrames(int frames = 4)
    {
        var list = new List<PixelCanvas>(frames);
        var heat = new Gradient((0f, Palette.Hex(0xB0200C).WithAlpha(0f)), (0.25f, Palette.Hex(0xD83A10)), (0.55f, Palette.Hex(0xFF8A1E)),
            (0.8f, FlameYellow), (1f, Color.White));
        for (int f = 0; f < frames; f++)
        {
            const int w = 20, h = 14;
            var c = new PixelCanvas(w, h);
            var noise = new ValueNoise(17 + f * 3);
            float hx = 13.5f, hy = h / 2f;
            for (int y = 0; y < h; y++)
                for (int x = 0; x < w; x++)
                {
                    float dx = x + 0.5f - hx, dy = y + 0.5f - hy;
                    // A teardrop: round at the head, narrowing to the tail, its edge broken by moving noise.
                    float width = dx > 0 ? 5.5f : 5.5f * MathF.Max(0f, 1f + dx / 13f);
                    float wob = (noise.Fractal(x * 0.35f + f * 0.9f, y * 0.35f, 2) - 0.5f) * 3.2f;
                    float d = MathF.Sqrt(dx * dx * (dx > 0 ? 1f : 0.08f) + dy * dy) / MathF.Max(0.5f, width + wob);
                    if (d > 1f) continue;
                    float t = MathF.Min(1f, (1f - d) * 1.3f + (dx > 0 ? 0.15f : dx / 40f));
                    c.SetPixel(x, y, heat.Evaluate(Dither.Quantize(Mathf.Clamp01(t), 6, x, y)));
                }
            c.Glow(2, 0.7f, Palette.Hex(0xFF7A20));
            list.Add(c);
        }
        return list;
    }

    /// <summary>A faceted lime crystal bomb with a bright facet and a dark core, painted small and grown by <paramref name="scale"/>.</summary>
    public static PixelCanvas CrystalBomb(int scale = 4)
    {
        const int s = 24;
        var c = new PixelCanvas(s, s);
        float m = s / 2f;
        var pts = new Vector2[8];
        for (int i = 0; i < 8; i++) pts[i] = ShapeKit.Polar(m, m, i % 2 == 0 ? 9.5f : 8.2f, i * MathF.Tau / 8f + 0.2f);
        c.FillPolygon(pts, Palette.Shade(CrystalLime, -0.55f));
        for (int i = 0; i < 8; i++)
        {
            var a = pts[i];
            var b = pts[(i + 1) % 8];
            float shade = MathF.Cos(i * MathF.Tau / 8f + 0.2f + 2.4f) * 0.45f;
            c.FillPolygon(Palette.Shade(CrystalLime, shade), m, m, a.X, a.Y, b.X, b.Y);
        }
        c.FillCircle(m, m, 3.2f, Paint.Radial(Gradient.Of(Palette.Mix(CrystalLime, Color.White, 0.8f), CrystalLime), m, m, 3.2f));
        c.FillPolygon(Color.White.WithAlpha(0.85f), m - 5, m - 6, m - 2, m - 7.5f, m - 3.5f, m - 3.5f);
        c.Outline(SpriteFinish.OutlineFor(CrystalLime));
        return c.Scaled(scale);
    }

    /// <summary>Frames of a jack-o'-lantern: ribbed orange, a green stem, a carved face whose candle flickers.</summary>
    public static List<PixelCanvas> PumpkinFrames(int frames = 3)
    {
        var list = new List<PixelCanvas>(frames);
        float[] flicker = [1f, 0.7f, 0.9f, 0.6f];
        for (int f = 0; f < frames; f++)
        {
            const int s = 22;
            var c = new PixelCanvas(s, s);
            float cx = s / 2f, cy = s / 2f + 1.5f;
            var skin = SpriteFinish.Lit(PumpkinOrange, cx, cy, 9f);
            c.FillEllipse(cx - 4.2f, cy, 5f, 8f, skin);
            c.FillEllipse(cx + 4.2f, cy, 5f, 8f, skin);
            c.FillEllipse(cx, cy, 5.5f, 8.5f, skin);
            var rib = Palette.Shade(PumpkinOrange, -0.4f);
            c.Ellipse(cx, cy, 2.6f, 8f, rib);
            c.FillRect((int)cx - 1, (int)(cy - 11), 3, 4, Palette.Hex(0x4E8A2A));
            c.FillEllipse(cx + 3, cy - 9.5f, 2.5f, 1f, Palette.Hex(0x6FBF3A));
            var glow = Palette.Mix(Palette.Hex(0xFF9A1A), Palette.Hex(0xFFF2A0), flicker[f % flicker.Length]);
            c.FillPolygon(glow, cx - 6, cy - 1, cx - 2.5f, cy - 1, cx - 4.2f, cy - 4.5f);
            c.FillPolygon(glow, cx + 2.5f, cy - 1, cx + 6, cy - 1, cx + 4.2f, cy - 4.5f);
            c.FillPolygon(glow, cx - 6, cy + 2, cx + 6, cy + 2, cx + 4, cy + 5, cx + 2, cy + 3.5f, cx, cy + 5.5f, cx - 2, cy + 3.5f, cx - 4, cy + 5);
            SpriteFinish.Finish(c, PumpkinOrange);
            c.Glow(2, 0.35f * flicker[f % flicker.Length], Palette.Hex(0xFF8A20));
            list.Add(c);
        }
        return list;
    }

    /// <summary>
    /// Frames of a patch of fire on glowing embers, painted upright and then turned a quarter anticlockwise: the patch
    /// object stands turned a quarter clockwise, so on screen the flames rise.
    /// </summary>
    public static List<PixelCanvas> FirePatchFrames(int frames = 4)
    {
        var list = new List<PixelCanvas>(frames);
        var heat = new Gradient((0f, Palette.Hex(0x7A1406).WithAlpha(0f)), (0.2f, Palette.Hex(0xC8300E)), (0.5f, Palette.Hex(0xFF7A1A)),
            (0.8f, FlameYellow), (1f, Palette.Hex(0xFFF6D0)));
        for (int f = 0; f < frames; f++)
        {
            const int w = 26, h = 20;
            var c = new PixelCanvas(w, h);
            var noise = new ValueNoise(41 + f);
            for (int y = 0; y < h; y++)
                for (int x = 0; x < w; x++)
                {
                    float u = (x + 0.5f) / w, v = 1f - (y + 0.5f) / h;
                    // Three tongues over a low bed; the noise climbs as the frames go, so the flames lick upwards.
                    float tongues = 0.45f + 0.4f * MathF.Pow(MathF.Abs(MathF.Sin(u * MathF.PI * 3f + f * 0.6f)), 0.7f);
                    float n = noise.Fractal(x * 0.3f, y * 0.3f + f * 1.4f, 2);
                    float edge = v / (tongues * MathF.Sin(u * MathF.PI) + 0.05f) + (n - 0.5f) * 0.5f;
                    if (edge > 1f) continue;
                    c.SetPixel(x, y, heat.Evaluate(Dither.Quantize(Mathf.Clamp01(1.15f - edge), 6, x, y)));
                }
            c.FillEllipse(w / 2f, h - 1.5f, w * 0.45f, 1.6f, Palette.Hex(0x5A1A10));
            for (int i = 0; i < 5; i++) c.SetPixel(4 + i * 4 + f % 2, h - 2, Palette.Hex(0xFFB040));
            c.Glow(2, 0.6f, Palette.Hex(0xFF6A1A));
            list.Add(TurnedAnticlockwise(c));
        }
        return list;
    }

    /// <summary>A canvas turned a quarter anticlockwise as seen: its top edge becomes its left edge.</summary>
    public static PixelCanvas TurnedAnticlockwise(PixelCanvas src)
    {
        var c = new PixelCanvas(src.Height, src.Width);
        for (int y = 0; y < src.Height; y++)
            for (int x = 0; x < src.Width; x++)
                c.SetPixel(y, src.Width - 1 - x, src.GetPixel(x, y));
        return c;
    }

    /// <summary>A spinning disc seen edge-on in flight: a white-hot rim, a dark hub and a red streak behind it.</summary>
    public static PixelCanvas Disc()
    {
        const int w = 28, h = 12;
        var c = new PixelCanvas(w, h);
        float cx = 18f, cy = h / 2f;
        c.FillPolygon(Paint.Linear(Gradient.Of(DiscRed.WithAlpha(0f), DiscRed.WithAlpha(0.8f)), 1, 0, cx - 4, 0),
            1, cy - 0.5f, cx - 4, cy - 2.5f, cx - 4, cy + 2.5f, 1, cy + 0.5f);
        c.FillEllipse(cx, cy, 7.5f, 3.6f, DiscRed);
        c.FillEllipse(cx, cy, 5.5f, 2.2f, Palette.Shade(DiscRed, -0.7f));
        c.FillEllipse(cx, cy, 2f, 0.9f, Palette.Mix(DiscRed, Color.White, 0.5f));
        c.Ellipse(cx, cy, 7.5f, 3.6f, Palette.Mix(DiscRed, Color.White, 0.75f));
        c.Glow(2, 0.9f, DiscRed);
        return c;
    }

    /// <summary>The razor's blade: a crescent sweeping forward, white at its cutting edge, orange behind.</summary>
    public static PixelCanvas Blade()
    {
        const int w = 20, h = 26;
        var c = new PixelCanvas(w, h);
        float cx = 4f, cy = h / 2f;
        var edge = Palette.Mix(BladeOrange, Color.White, 0.85f);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float dx = x + 0.5f - cx, dy = y + 0.5f - cy;
                float outer = (dx * dx) / (14f * 14f) + (dy * dy) / (12f * 12f);
                float inner = ((dx + 4f) * (dx + 4f)) / (13f * 13f) + (dy * dy) / (10f * 10f);
                if (outer > 1f || inner < 1f || dx < 0f) continue;
                float t = Mathf.Clamp01((1f - outer) * 6f);
                c.SetPixel(x, y, Palette.Mix(edge, BladeOrange, t).WithAlpha(0.7f + 0.3f * (1f - t)));
            }
        c.Glow(2, 0.8f, BladeOrange);
        return c;
    }

    /// <summary>Nine frames (3 × 3) of a crystal burst: a lime shock ring, then shards of crystal tumbling outwards.</summary>
    public static PixelCanvas CrystalBlastSheet(int cell)
    {
        var sheet = new PixelCanvas(cell * 3, cell * 3);
        var rng = new Random(7);
        const int shards = 10;
        var dirs = new float[shards];
        for (int i = 0; i < shards; i++) dirs[i] = (i + (float)rng.NextDouble() * 0.5f) / shards * MathF.Tau;
        for (int f = 0; f < 9; f++)
        {
            float t = f / 8f, r = cell / 2f;
            var c = new PixelCanvas(cell, cell);
            float core = r * 0.7f * (1f - t) * (1f - t);
            if (core > 0.5f) c.FillCircle(r, r, core, Paint.Radial(Gradient.Of(Color.White, CrystalLime, CrystalLime.WithAlpha(0f)), r, r, core));
            float ring = r * (0.3f + 0.68f * MathF.Sqrt(t));
            c.Ellipse(r, r, ring, ring, CrystalLime.WithAlpha(1f - t));
            c.Ellipse(r, r, ring - 1.5f, ring - 1.5f, Palette.Mix(CrystalLime, Color.White, 0.6f).WithAlpha(0.7f * (1f - t)));
            for (int i = 0; i < shards; i++)
            {
                var p = ShapeKit.Polar(r, r, r * (0.25f + 0.65f * t), dirs[i]);
                float k = 2.2f * (1f - t * 0.6f);
                c.FillPolygon(Palette.Shade(CrystalLime, i % 2 == 0 ? 0.4f : -0.2f).WithAlpha(1f - t * 0.9f),
                    p.X, p.Y - k, p.X + k * 0.6f, p.Y, p.X, p.Y + k, p.X - k * 0.6f, p.Y);
            }
            c.Glow(Math.Max(1, cell / 12), 0.8f * (1f - t), CrystalLime);
            sheet.Stamp(c, f % 3 * cell, f / 3 * cell);
        }
        return sheet;
    }

    /// <summary>A small four-point crystal shard, for the blast's flying pieces.</summary>
    public static PixelCanvas Shard(int size, Color color)
    {
        var c = new PixelCanvas(size, size);
        float m = size / 2f;
        c.FillPolygon(Palette.Mix(color, Color.White, 0.3f), m, 0.5f, m + size * 0.22f, m, m, size - 0.5f, m - size * 0.22f, m);
        c.Line(m, 1.5f, m, size - 1.5f, 0.8f, Color.White.WithAlpha(0.8f));
        return c;
    }
}
