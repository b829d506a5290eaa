using System.Numerics;

namespace Starwick.Platform;

/// <summary>
/// Generic effects (glows, sparks, explosions) and shape geometry. Pure functions of their parameters; frame lists
/// play front to back.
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

    /// <summary>The point at angle a (radians, 0 along +x) on the circle of radius r about (cx, cy).</summary>
    public static Vector2 Polar(float cx, float cy, float r, float a) => new(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);

    /// <summary>Points of a star with the given number of tips, the first straight up.</summary>
    public static Vector2[] StarPoints(float cx, float cy, float outer, float inner, int tips)
    {
        var pts = new Vector2[tips * 2];
        for (int i = 0; i < pts.Length; i++)
        {
            float a = -MathF.PI / 2 + i * MathF.PI / tips;
            pts[i] = Polar(cx, cy, i % 2 == 0 ? outer : inner, a);
        }
        return pts;
    }
}
