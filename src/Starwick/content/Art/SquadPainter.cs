using Starwick.Platform;

namespace Starwick.Content;

/// <summary>The squad's aliens, painted from parameters; the same arguments (seed included) give the same pixels.</summary>
public static class SquadPainter
{
    /// <summary>
    /// A squad alien: a soft blob with big eyes, an antenna and feet, facing right. squash in [-1, 1] stretches
    /// (negative) or flattens (positive) the body for idle and landing frames.
    /// </summary>
    public static PixelCanvas Alien(int size, Color body, int seed = 0, int eyes = 1, float squash = 0f, Color? accent = null)
    {
        var rng = new Random(seed);
        var c = new PixelCanvas(size, size);
        float s = size;
        var acc = accent ?? Palette.HueShift(body, 150);
        float cx = s * 0.5f, rx = s * 0.36f * (1 + squash * 0.12f), ry = s * 0.31f * (1 - squash * 0.15f);
        float bottom = s * 0.88f, cy = bottom - ry - s * 0.04f;
        var dark = Palette.Shade(body, -0.45f);

        // Feet sit under the body: paint them first so the body overlaps.
        float footR = s * 0.09f;
        c.FillEllipse(cx - rx * 0.5f, bottom - footR * 0.7f, footR * 1.3f, footR, dark);
        c.FillEllipse(cx + rx * 0.55f, bottom - footR * 0.7f, footR * 1.3f, footR, dark);

        // Antenna: a bent stalk with a glowing bulb.
        float stalkX = cx + rx * (0.1f + (float)rng.NextDouble() * 0.25f), top = cy - ry;
        float bulbR = Math.Max(1.5f, s * 0.07f);
        // The bulb and its outline stay inside the canvas.
        float tipX = stalkX + s * 0.08f, tipY = Math.Max(bulbR + 2f, top - s * 0.16f);
        c.Line(stalkX, top + 1, tipX, tipY, Math.Max(1f, s / 20f), dark);

        c.FillEllipse(cx, cy, rx, ry, SpriteFinish.Lit(body, cx, cy, Math.Max(rx, ry)));
        // Belly patch: a lighter oval low on the front.
        c.Blend = BlendMode.Inside;
        c.FillEllipse(cx + rx * 0.15f, cy + ry * 0.45f, rx * 0.55f, ry * 0.4f, Palette.Shade(body, 0.3f).WithAlpha(0.55f));
        c.Blend = BlendMode.Normal;
        SpriteFinish.Finish(c, body);

        c.FillCircle(tipX, tipY, bulbR, SpriteFinish.Lit(acc, tipX, tipY, bulbR, 0));
        c.SetPixel((int)(tipX - 0.5f), (int)(tipY - 0.5f), Color.White);

        // Eyes look toward the facing side.
        float eyeY = cy - ry * 0.15f;
        float eyeR = eyes == 1 ? s * 0.15f : s * 0.1f;
        for (int e = 0; e < Math.Max(1, eyes); e++)
        {
            float ex = eyes == 1 ? cx + rx * 0.2f : cx + rx * (-0.15f + 0.55f * e);
            Eye(c, ex, eyeY, eyeR, Palette.Shade(body, -0.9f));
        }
        // Mouth and blush.
        int my = (int)(cy + ry * (eyes == 1 ? 0.68f : 0.45f)), mx = (int)(cx + rx * 0.25f);
        var mouth = Palette.Shade(body, -0.85f);
        c.SetPixel(mx - 1, my - 1, mouth);
        c.SetPixel(mx, my, mouth);
        c.SetPixel(mx + 1, my, mouth);
        c.SetPixel(mx + 2, my - 1, mouth);
        var blush = Palette.Mix(body, new Color(1f, 0.45f, 0.6f), 0.6f).WithAlpha(0.8f);
        c.BlendPixel(mx + 4, my - 2, blush);
        c.BlendPixel(mx + 5, my - 2, blush);
        return c;
    }

    /// <summary>Idle animation: a breathing squash loop.</summary>
    public static List<PixelCanvas> AlienIdle(int size, Color body, int seed = 0, int eyes = 1, int frames = 4)
    {
        var list = new List<PixelCanvas>(frames);
        for (int i = 0; i < frames; i++) list.Add(Alien(size, body, seed, eyes, 0.5f * MathF.Sin(i / (float)frames * MathF.Tau)));
        return list;
    }

    /// <summary>A round cartoon eye: white, dark iris, two glints; looks to the right.</summary>
    public static void Eye(PixelCanvas c, float x, float y, float r, Color rim)
    {
        c.FillCircle(x, y, r + 1, rim);
        c.FillCircle(x, y, r, Paint.Vertical(Gradient.Of(Color.White, new Color(0.8f, 0.85f, 0.95f)), y - r, y + r, 3));
        float ir = r * 0.62f, ix = x + r * 0.25f;
        c.FillCircle(ix, y + r * 0.05f, ir, Paint.Vertical(Gradient.Of(new Color(0.05f, 0.05f, 0.15f), new Color(0.2f, 0.25f, 0.5f)), y - ir, y + ir));
        c.SetPixel((int)(ix - ir * 0.3f), (int)(y - ir * 0.4f), Color.White);
        if (r >= 3) c.SetPixel((int)(ix + ir * 0.4f), (int)(y + ir * 0.4f), new Color(0.85f, 0.9f, 1f));
    }
}
