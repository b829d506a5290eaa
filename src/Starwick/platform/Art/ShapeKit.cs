using System.Numerics;

namespace Starwick.Platform;

public enum IconKind { Star, Heart, Shield, Lock, Coin, Gear, Arrow, Play, Pause }

/// <summary>
/// Effects, projectiles, pickups and UI icons. Pure functions of their parameters; frame lists play front to back.
/// </summary>
public static class ShapeKit
{
    /// <summary>A soft round light: white core fading through the colour to nothing. Draw with additive blending.</summary>
    public static PixelCanvas GlowDot(int size, Color color, float core = 0.25f)
    {
        var c = new PixelCanvas(size, size);
        float r = size / 2f;
        c.FillCircle(r, r, r, Paint.Radial(new Gradient(
            (0f, Color.White), (core, Palette.Mix(color, Color.White, 0.4f)), (core + 0.15f, color.WithAlpha(0.8f)),
            (1f, color.WithAlpha(0f))), r, r, r));
        return c;
    }

    /// <summary>A four-pointed spark, for hits and pickups. frame 0..frames-1 grows then fades.</summary>
    public static List<PixelCanvas> Spark(int size, Color color, int frames = 5)
    {
        var list = new List<PixelCanvas>(frames);
        for (int f = 0; f < frames; f++)
        {
            float t = (f + 1) / (float)frames, r = size / 2f;
            float len = r * (0.4f + 0.6f * MathF.Sin(t * MathF.PI * 0.75f)), w = Math.Max(0.6f, r * 0.22f * (1 - t * 0.6f));
            var c = new PixelCanvas(size, size);
            var col = Palette.Mix(color, Color.White, 0.5f * (1 - t));
            c.FillPolygon(col, r, r - len, r + w, r - w, r + len, r, r + w, r + w, r, r + len, r - w, r + w, r - len, r, r - w, r - w);
            c.FillCircle(r, r, w * 1.2f, Color.White);
            c.Glow(Math.Max(1, size / 6), 0.8f, color);
            c.Fade(1 - t * t * 0.7f);
            list.Add(c);
        }
        return list;
    }

    /// <summary>
    /// A fireball: a white-hot flash, a churning orange ball, then dark smoke breaking up. seed changes its shape.
    /// </summary>
    public static List<PixelCanvas> Explosion(int size, int frames = 8, int seed = 0, Color? hot = null)
    {
        var noise = new ValueNoise(seed);
        var fire = new Gradient(
            (0f, new Color(0.32f, 0.28f, 0.32f)), (0.12f, new Color(0.5f, 0.43f, 0.43f)), (0.24f, new Color(0.62f, 0.26f, 0.16f)), (0.38f, new Color(0.92f, 0.33f, 0.1f)),
            (0.55f, hot ?? new Color(1f, 0.62f, 0.15f)), (0.78f, new Color(1f, 0.92f, 0.45f)), (1f, Color.White));
        var list = new List<PixelCanvas>(frames);
        float half = size / 2f;
        for (int f = 0; f < frames; f++)
        {
            float p = frames == 1 ? 0.3f : f / (float)(frames - 1);
            float radius = half * (0.35f + 0.6f * MathF.Sqrt(p)) - 1;
            var c = new PixelCanvas(size, size);
            for (int y = 0; y < size; y++)
                for (int x = 0; x < size; x++)
                {
                    float dx = x + 0.5f - half, dy = y + 0.5f - half;
                    // Smoke rises: the shape is pulled upward as it ages.
                    dy += p * radius * 0.25f;
                    float d = MathF.Sqrt(dx * dx + dy * dy) / radius;
                    float n = noise.Fractal(x * 0.14f + p * 1.7f, y * 0.14f - p * 2.3f, 3);
                    float edge = d + (n - 0.5f) * 0.7f;
                    if (edge > 1f) continue;
                    float heat = (1 - edge) * 1.25f * (1.1f - p) + (n - 0.5f) * 0.3f - p * 0.35f;
                    float h = Dither.Quantize(Mathf.Clamp01(heat), 7, x, y);
                    // Late frames: the smoke tears open where the noise is low.
                    if (p > 0.55f && n < (p - 0.55f) * 1.1f + Dither.Threshold(x, y) * 0.12f) continue;
                    c.SetPixel(x, y, fire.Evaluate(h).WithAlpha(p > 0.8f ? 1 - (p - 0.8f) * 3f : 1));
                }
            if (p < 0.4f) c.Glow(Math.Max(2, size / 14), 0.45f * (1 - p * 2), new Color(1f, 0.6f, 0.2f));
            else
            {
                // Light from above on the smoke, shade beneath: puffs rather than a flat stain.
                c.EdgeTint(-1, -1, new Color(0.75f, 0.68f, 0.66f), 0.5f, 2);
                c.EdgeTint(1, 1, new Color(0.18f, 0.15f, 0.2f), 0.6f, 2);
            }
            list.Add(c);
        }
        return list;
    }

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

    /// <summary>A coin spinning about its vertical axis; frame 0 faces the camera.</summary>
    public static List<PixelCanvas> CoinSpin(int size, int frames = 8, Color? gold = null)
    {
        var g = gold ?? new Color(1f, 0.78f, 0.18f);
        var list = new List<PixelCanvas>(frames);
        for (int f = 0; f < frames; f++)
        {
            float a = f / (float)frames * MathF.Tau, cos = MathF.Cos(a);
            list.Add(Coin(size, cos, g, f == 0));
        }
        return list;
    }

    /// <summary>One coin frame; facing is cos of the spin angle (1 face on, 0 edge on, negative the back).</summary>
    public static PixelCanvas Coin(int size, float facing, Color gold, bool sparkle = false)
    {
        var c = new PixelCanvas(size, size);
        // Two pixels of margin: one for the outline, one so the outline is not on the canvas edge.
        float r = size / 2f - 2, cx = size / 2f, cy = size / 2f;
        float w = Math.Max(1f, r * MathF.Abs(facing));
        float thick = Math.Max(1f, size / 12f) * (1 - MathF.Abs(facing) * 0.6f);
        var rim = Palette.Shade(gold, -0.45f);
        // The edge shows beside the face as it turns.
        c.FillEllipse(cx + thick * 0.5f * MathF.Sign(facing == 0 ? 1 : facing), cy, w, r, rim);
        c.FillEllipse(cx, cy, w, r, SpriteFinish.Lit(gold, cx, cy, r, 4));
        if (w > r * 0.45f)
        {
            var inner = Palette.Shade(gold, -0.25f);
            c.Ellipse(cx, cy, w * 0.68f, r * 0.68f, inner);
            // Embossed star on the face, or a bar on the back.
            float sr = r * 0.42f;
            var pts = new Vector2[10];
            for (int i = 0; i < 10; i++)
            {
                float ang = -MathF.PI / 2 + i * MathF.PI / 5, rr = i % 2 == 0 ? sr : sr * 0.45f;
                pts[i] = new(cx + MathF.Cos(ang) * rr * (w / r), cy + MathF.Sin(ang) * rr);
            }
            if (facing > 0) c.FillPolygon(pts, Palette.Shade(gold, 0.35f));
            else c.FillRect((int)(cx - w * 0.15f), (int)(cy - sr), Math.Max(1, (int)(w * 0.3f)), (int)(sr * 2), inner);
        }
        c.Outline(Palette.Shade(gold, -0.85f));
        if (sparkle)
        {
            int sx = (int)(cx - r * 0.4f), sy = (int)(cy - r * 0.45f);
            c.SetPixel(sx, sy, Color.White);
            c.BlendPixel(sx - 1, sy, Color.White.WithAlpha(0.6f));
            c.BlendPixel(sx + 1, sy, Color.White.WithAlpha(0.6f));
            c.BlendPixel(sx, sy - 1, Color.White.WithAlpha(0.6f));
            c.BlendPixel(sx, sy + 1, Color.White.WithAlpha(0.6f));
        }
        return c;
    }

    /// <summary>A UI icon: shaded top to bottom, a light rim, an outline and a soft drop shadow.</summary>
    public static PixelCanvas Icon(IconKind kind, int size, Color color)
    {
        var c = new PixelCanvas(size, size);
        float s = size, m = Math.Max(2, size / 10f), r = s / 2f;
        var fill = Paint.Vertical(Gradient.Of(Palette.Shade(color, 0.45f), color, Palette.Shade(color, -0.4f)), m, s - m, 5);
        switch (kind)
        {
            case IconKind.Star:
                c.FillPolygon(StarPoints(r, r + s * 0.06f, r - m * 0.6f, (r - m * 0.6f) * 0.48f, 5), fill);
                break;
            case IconKind.Heart:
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
                    pts.Add(new(s - m - 1 - (r - m - 1) * (1 - MathF.Cos(ang)) * 1f, r + (r - m) * MathF.Sin(ang) * 0.98f));
                }
                for (int i = 7; i >= 0; i--) { var p = pts[3 + i]; pts.Add(new(s - p.X, p.Y)); }
                c.FillPolygon(pts.ToArray(), fill);
                c.Blend = BlendMode.Inside;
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
                    float ang = MathF.PI + i * MathF.PI / 12;
                    c.FillCircle(r + MathF.Cos(ang) * ring, ringY + MathF.Sin(ang) * ring, sw / 2, shackle);
                }
                c.RoundedRect((int)(m + s * 0.05f), (int)(s * 0.45f), (int)(s - 2 * m - s * 0.1f), (int)(s * 0.55f - m), s / 10f,
                    Paint.Vertical(Gradient.Of(Palette.Shade(color, 0.45f), color, Palette.Shade(color, -0.4f)), s * 0.45f, s - m, 5));
                c.FillCircle(r, s * 0.64f, s * 0.07f, Palette.Shade(color, -0.8f));
                c.FillRect((int)(r - s * 0.03f), (int)(s * 0.66f), Math.Max(1, (int)(s * 0.07f)), (int)(s * 0.13f), Palette.Shade(color, -0.8f));
                break;
            case IconKind.Coin:
                return Finish(Coin(size, 1f, color, true), color, false);
            case IconKind.Gear:
                int teeth = 8;
                var g = new Vector2[teeth * 4];
                float ro = r - m, ri = ro * 0.75f;
                for (int i = 0; i < teeth; i++)
                {
                    float a0 = i * MathF.Tau / teeth, step = MathF.Tau / teeth;
                    g[i * 4] = P(r, r, ri, a0);
                    g[i * 4 + 1] = P(r, r, ro, a0 + step * 0.15f);
                    g[i * 4 + 2] = P(r, r, ro, a0 + step * 0.45f);
                    g[i * 4 + 3] = P(r, r, ri, a0 + step * 0.6f);
                }
                c.FillPolygon(g, fill);
                c.FillCircle(r, r, ri * 0.9f, fill);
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
            case IconKind.Pause:
                float bw = (s - 2 * m) * 0.32f;
                c.RoundedRect((int)(m + s * 0.05f), (int)m, (int)bw, (int)(s - 2 * m), s / 14f, fill);
                c.RoundedRect((int)(s - m - s * 0.05f - bw), (int)m, (int)bw, (int)(s - 2 * m), s / 14f, fill);
                break;
        }
        return Finish(c, color, true);
    }

    static PixelCanvas Finish(PixelCanvas c, Color color, bool rim)
    {
        if (rim)
        {
            c.EdgeTint(-1, -1, Palette.Mix(Palette.Shade(color, 0.6f), Color.White, 0.3f), 0.9f);
            c.EdgeTint(1, 1, Palette.Shade(color, -0.6f), 0.6f);
            c.Outline(SpriteFinish.OutlineFor(color));
        }
        c.DropShadow(1, 1, new Color(0f, 0f, 0.08f, 0.45f));
        return c;
    }

    static Vector2 P(float cx, float cy, float r, float a) => new(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);

    /// <summary>Points of a star with the given number of tips, the first straight up.</summary>
    public static Vector2[] StarPoints(float cx, float cy, float outer, float inner, int tips)
    {
        var pts = new Vector2[tips * 2];
        for (int i = 0; i < pts.Length; i++)
        {
            float a = -MathF.PI / 2 + i * MathF.PI / tips;
            pts[i] = P(cx, cy, i % 2 == 0 ? outer : inner, a);
        }
        return pts;
    }
}
