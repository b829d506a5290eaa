using System.Numerics;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// Pictures of the render effects, painted on first load: the displacement ring and wave (red and green hold the
/// shift around 0.5, alpha its strength), the fog's haze and drifting motes, and each stage set's parallax layer.
/// Fog and parallax pictures tile seamlessly: they repeat across rooms and scroll.
/// </summary>
public static class EffectArt
{
    public const string RingPath = "Sprites/Effects/displacement_ring";
    public const string WavePath = "Sprites/Effects/displacement_wave";
    public const string FogHazePath = "Sprites/Effects/fog_haze";
    public const string FogMotesPath = "Sprites/Effects/fog_motes";
    public const string FogSpecksPath = "Sprites/Effects/fog_specks";
    const int RingSize = 64;
    const int TileSize = 128;

    public static string ParallaxPath(int set) => "Sprites/Effects/parallax" + set;

    public static void Register()
    {
        Resources.Register<Sprite>(RingPath, () => new Sprite(Ring().ToTexture("displacement_ring", pointFilter: false), RingSize / 2f, "displacement_ring"));
        Resources.Register<Sprite>(WavePath, () => new Sprite(Wave().ToTexture("displacement_wave", pointFilter: false), 32f, "displacement_wave"));
        Resources.Register<Texture2D>(FogHazePath, () => Repeating(Haze(), "fog_haze"));
        Resources.Register<Texture2D>(FogMotesPath, () => Repeating(Motes(11, 7, 1.4f, 3.2f), "fog_motes"));
        Resources.Register<Texture2D>(FogSpecksPath, () => Repeating(Motes(29, 26, 0.6f, 1.3f), "fog_specks"));
        for (int n = 1; n <= StageArt.SetCount; n++)
        {
            int set = n;
            // Point sampled: crisp specks like the rest of the pixel art, and cheaper for software GL on a full-screen layer.
            Resources.Register<Texture2D>(ParallaxPath(set), () =>
            {
                var t = Repeating(ParallaxLayer(StageArt.Themes[set - 1]), "parallax" + set);
                t.PointFilter = true;
                return t;
            });
        }
    }

    static Texture2D Repeating(PixelCanvas c, string name)
    {
        var t = c.ToTexture(name, pointFilter: false);
        t.Repeat = true;
        return t;
    }

    /// <summary>A ring whose pixels point outward from its centre: a shock wave that bends the picture behind it.</summary>
    static PixelCanvas Ring()
    {
        var c = new PixelCanvas(RingSize, RingSize);
        float r = RingSize / 2f;
        for (int y = 0; y < RingSize; y++)
            for (int x = 0; x < RingSize; x++)
            {
                float dx = x + 0.5f - r, dy = r - (y + 0.5f);
                float d = MathF.Sqrt(dx * dx + dy * dy) / r;
                // A bump from 0.55 to 1 of the radius, strongest at 0.8.
                float bump = d < 0.55f || d > 1f ? 0f : MathF.Sin((d - 0.55f) / 0.45f * MathF.PI);
                if (bump <= 0f) continue;
                float len = MathF.Max(1e-4f, MathF.Sqrt(dx * dx + dy * dy));
                c.SetPixel(x, y, Shift(dx / len, dy / len, bump));
            }
        return c;
    }

    /// <summary>A column of sideways ripples: the air wavering over a teleport.</summary>
    static PixelCanvas Wave()
    {
        const int w = 32, h = 96;
        var c = new PixelCanvas(w, h);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float u = (x + 0.5f) / w * 2f - 1f, v = (y + 0.5f) / h;
                float envelope = (1f - u * u) * MathF.Sin(v * MathF.PI);
                float ripple = MathF.Sin(v * MathF.PI * 9f);
                c.SetPixel(x, y, Shift(ripple, 0f, envelope * MathF.Abs(ripple)));
            }
        return c;
    }

    static Color Shift(float dx, float dy, float strength) => new(0.5f + 0.5f * dx, 0.5f + 0.5f * dy, 0.5f, Mathf.Clamp01(strength));

    /// <summary>Soft white clouds, alpha from seamless fractal noise.</summary>
    static PixelCanvas Haze()
    {
        var c = new PixelCanvas(TileSize, TileSize);
        for (int y = 0; y < TileSize; y++)
            for (int x = 0; x < TileSize; x++)
            {
                float n = Periodic(x, y, 4, 5) * 0.65f + Periodic(x, y, 8, 6) * 0.35f;
                c.SetPixel(x, y, Color.White.WithAlpha(Mathf.Clamp01((n - 0.3f) * 1.6f)));
            }
        return c;
    }

    /// <summary>Scattered round motes, white with soft edges, wrapped across the tile's edges.</summary>
    static PixelCanvas Motes(int seed, int count, float minRadius, float maxRadius)
    {
        var c = new PixelCanvas(TileSize, TileSize);
        var rng = new Random(seed);
        for (int i = 0; i < count; i++)
        {
            float cx = rng.Next(TileSize), cy = rng.Next(TileSize);
            float r = minRadius + (float)rng.NextDouble() * (maxRadius - minRadius);
            float a = 0.45f + 0.55f * (float)rng.NextDouble();
            for (int oy = -1; oy <= 1; oy++)
                for (int ox = -1; ox <= 1; ox++)
                    SoftDot(c, cx + ox * TileSize, cy + oy * TileSize, r, a);
        }
        return c;
    }

    static void SoftDot(PixelCanvas c, float cx, float cy, float r, float alpha)
    {
        int x0 = (int)MathF.Floor(cx - r - 1), x1 = (int)MathF.Ceiling(cx + r + 1);
        int y0 = (int)MathF.Floor(cy - r - 1), y1 = (int)MathF.Ceiling(cy + r + 1);
        for (int y = Math.Max(0, y0); y <= Math.Min(c.Height - 1, y1); y++)
            for (int x = Math.Max(0, x0); x <= Math.Min(c.Width - 1, x1); x++)
            {
                float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(cx, cy)) / (r + 0.5f);
                if (d >= 1f) continue;
                float a = alpha * (1f - d * d);
                if (a > c.GetPixel(x, y).A) c.SetPixel(x, y, Color.White.WithAlpha(a));
            }
    }

    /// <summary>
    /// A far layer between the sky and the rooms: wisps in the set's sky colour and specks of its light, sparse so
    /// the backdrop shows through.
    /// </summary>
    static PixelCanvas ParallaxLayer(StageArt.Theme t)
    {
        const int size = 256;
        var c = new PixelCanvas(size, size);
        var wisp = Palette.Mix(t.SkyBottom, t.Light, 0.35f);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float n = Periodic(x * TileSize / (float)size, y * TileSize / (float)size, 3, t.Seed)
                    * 0.7f + Periodic(x * TileSize / (float)size, y * TileSize / (float)size, 7, t.Seed + 1) * 0.3f;
                float a = Mathf.Clamp01((n - 0.55f) * 1.4f) * 0.35f;
                if (a > 0f) c.SetPixel(x, y, wisp.WithAlpha(a));
            }
        var rng = new Random(t.Seed * 31 + 7);
        for (int i = 0; i < 70; i++)
        {
            float cx = rng.Next(size), cy = rng.Next(size), r = 0.6f + (float)rng.NextDouble() * 1.4f;
            var col = Palette.Mix(t.Light, Color.White, (float)rng.NextDouble() * 0.6f);
            float alpha = 0.35f + 0.5f * (float)rng.NextDouble();
            int px = (int)cx, py = (int)cy;
            for (int dy = -2; dy <= 2; dy++)
                for (int dx = -2; dx <= 2; dx++)
                {
                    float d = MathF.Sqrt(dx * dx + dy * dy) / (r + 0.5f);
                    if (d >= 1f) continue;
                    int x = (px + dx + size) % size, y = (py + dy + size) % size;
                    c.SetPixel(x, y, col.WithAlpha(alpha * (1f - d)));
                }
        }
        return c;
    }

    /// <summary>Value noise on the 128-pixel tile with cells lattice cells across, seamless at the edges.</summary>
    static float Periodic(float x, float y, int cells, int seed)
    {
        var noise = new ValueNoise(seed);
        float fx = x / TileSize * cells, fy = y / TileSize * cells;
        int x0 = (int)MathF.Floor(fx), y0 = (int)MathF.Floor(fy);
        float tx = fx - x0, ty = fy - y0;
        tx = tx * tx * (3 - 2 * tx);
        ty = ty * ty * (3 - 2 * ty);
        float L(int i, int j) => noise.Lattice(((i % cells) + cells) % cells, ((j % cells) + cells) % cells);
        float a = L(x0, y0), b = L(x0 + 1, y0), c = L(x0, y0 + 1), d = L(x0 + 1, y0 + 1);
        float top = a + (b - a) * tx, bottom = c + (d - c) * tx;
        return top + (bottom - top) * ty;
    }
}
