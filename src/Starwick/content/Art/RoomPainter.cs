using Starwick.Platform;

namespace Starwick.Content;

/// <summary>Wall and floor panels, neon lights and the room backdrop; tiles and strips are pure functions of their parameters.</summary>
public static class RoomPainter
{
    /// <summary>
    /// A square wall or floor panel: bevelled plate, brushed vertical gradient, grime noise, corner rivets; tiles edge
    /// to edge. seed varies the grime and whether the panel has a vent or a stripe.
    /// </summary>
    public static PixelCanvas MetalPanel(int size, Color metal, int seed = 0, bool rivets = true)
    {
        var c = new PixelCanvas(size, size);
        var rng = new Random(seed);
        var light = Palette.Shade(metal, 0.4f);
        var dark = Palette.Shade(metal, -0.55f);
        c.FillRect(0, 0, size, size, Paint.Vertical(Gradient.Of(Palette.Shade(metal, 0.12f), metal, Palette.Shade(metal, -0.18f)), 0, size, 6));
        c.ApplyNoise(seed, 0.12f, 0.12f, 4);
        // Brushed streaks.
        for (int i = 0; i < size / 3; i++)
        {
            int x = rng.Next(2, size - 2), y = rng.Next(2, size - 6), len = rng.Next(2, Math.Max(3, size / 4));
            c.VLine(x, y, Math.Min(size - 3, y + len), Palette.Shade(metal, 0.15f).WithAlpha(0.35f));
        }
        // Bevel: 1px bright top/left, dark bottom/right, and a seam at the very edge so tiles read apart.
        c.HLine(0, size - 1, 0, dark);
        c.VLine(0, 0, size - 1, dark);
        c.HLine(1, size - 2, 1, light);
        c.VLine(1, 1, size - 2, light);
        c.HLine(1, size - 1, size - 1, Palette.Shade(metal, -0.35f));
        c.VLine(size - 1, 1, size - 1, Palette.Shade(metal, -0.35f));
        int detail = rng.Next(3);
        if (detail == 1 && size >= 16)
        {
            // Vent slots.
            int vw = size / 2, vx = (size - vw) / 2;
            for (int y = size / 3; y < size * 2 / 3; y += 3)
            {
                c.HLine(vx, vx + vw, y, dark);
                c.HLine(vx, vx + vw, y + 1, light.WithAlpha(0.6f));
            }
        }
        else if (detail == 2 && size >= 16)
        {
            // Recessed inner plate.
            int m = size / 5;
            c.DrawRect(m, m, size - 2 * m, size - 2 * m, dark.WithAlpha(0.7f));
            c.HLine(m + 1, size - m - 1, size - m, light.WithAlpha(0.5f));
            c.VLine(size - m, m + 1, size - m, light.WithAlpha(0.5f));
        }
        if (rivets)
        {
            int r = Math.Max(3, size / 8);
            foreach (var (x, y) in new[] { (r, r), (size - 1 - r, r), (r, size - 1 - r), (size - 1 - r, size - 1 - r) })
                Rivet(c, x, y, metal);
        }
        return c;
    }

    static void Rivet(PixelCanvas c, int x, int y, Color metal)
    {
        c.SetPixel(x + 1, y + 1, Palette.Shade(metal, -0.6f));
        c.SetPixel(x, y, Palette.Shade(metal, 0.55f));
        c.SetPixel(x + 1, y, Palette.Shade(metal, 0.1f));
        c.SetPixel(x, y + 1, Palette.Shade(metal, -0.2f));
    }

    /// <summary>A neon tube: a white-hot core in its colour with a soft halo. length along x; rotate by drawing it on its side.</summary>
    public static PixelCanvas NeonStrip(int length, Color color, int thickness = 2, int glow = 4, bool vertical = false)
    {
        int m = glow + 1, t = Math.Max(1, thickness);
        var c = new PixelCanvas(vertical ? t + 2 * m : length + 2 * m, vertical ? length + 2 * m : t + 2 * m);
        int w = vertical ? t : length, h = vertical ? length : t;
        c.RoundedRect(m, m, w, h, t / 2f, color);
        c.Glow(glow, 1.2f, color);
        // Core: lighter centre line.
        var core = Palette.Mix(color, Color.White, 0.75f);
        if (vertical) c.VLine(m + (t - 1) / 2, m + 1, m + h - 2, core);
        else c.HLine(m + 1, m + w - 2, m + (t - 1) / 2, core);
        return c;
    }

    /// <summary>A floor-to-ceiling backdrop: dark metal wall panels, a floor strip and neon lights (a demo room).</summary>
    public static PixelCanvas RoomBackground(int width, int height, int seed = 0, Color? neon = null)
    {
        var c = new PixelCanvas(width, height);
        var wall = new Color(0.2f, 0.23f, 0.32f);
        int tile = 32;
        c.FillRect(0, 0, width, height, Paint.Vertical(Gradient.Of(new Color(0.06f, 0.07f, 0.13f), new Color(0.12f, 0.14f, 0.22f)), 0, height, 8));
        for (int y = 0; y < height - tile; y += tile)
            for (int x = 0; x < width; x += tile)
            {
                var p = MetalPanel(tile, Palette.Shade(wall, y == 0 ? -0.2f : 0f), seed + x * 31 + y * 7);
                c.Stamp(p, x, y, opacity: 0.85f);
            }
        // Shadow falling from the ceiling.
        c.FillRect(0, 0, width, height / 2, Paint.Vertical(Gradient.Of(new Color(0, 0, 0.05f, 0.6f), new Color(0, 0, 0.05f, 0f)), 0, height / 2, 6));
        var n = neon ?? new Color(0.2f, 0.95f, 1f);
        var strip = NeonStrip(width / 3, n, 2, 6);
        c.Blend = BlendMode.Add;
        c.Stamp(strip, width / 12, tile - strip.Height / 2);
        SpriteKit.LightWash(c, width / 12, tile, width / 3, tile * 2, n, 0.22f);
        var n2 = Palette.HueShift(n, 120);
        c.Stamp(NeonStrip(width / 4, n2, 2, 6), width * 2 / 3, tile * 2 - strip.Height / 2);
        SpriteKit.LightWash(c, width * 2 / 3, tile * 2, width / 4, tile * 2, n2, 0.22f);
        c.Blend = BlendMode.Normal;
        // Floor.
        int fy = height - tile;
        var floor = new Color(0.3f, 0.3f, 0.36f);
        for (int x = 0; x < width; x += tile) c.Stamp(MetalPanel(tile, floor, seed + x), x, fy);
        c.HLine(0, width - 1, fy, Palette.Shade(floor, 0.6f));
        for (int x = 0; x < width; x += 8)
            c.FillPolygon(new Color(1f, 0.78f, 0.1f), x, fy + 3, x + 4, fy + 3, x + 2, fy + 7, x - 2, fy + 7);
        return c;
    }
}
