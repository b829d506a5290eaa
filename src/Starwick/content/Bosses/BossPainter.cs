using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// Parts the boss rigs are painted from (32 pixels a unit): lit hulls with panel seams, glowing eyes and lenses,
/// gun pods, thrusters, hatches and limbs, each finished with the sprites' shared light, rim and outline.
/// </summary>
public static class BossPainter
{
    /// <summary>An elliptic hull lit from the upper left, with seams and rivets.</summary>
    public static PixelCanvas Hull(int w, int h, Color body, Color seam)
    {
        var c = new PixelCanvas(w, h);
        c.FillEllipse(w / 2f, h / 2f, w / 2f - 1, h / 2f - 1, SpriteFinish.Lit(body, w * 0.35f, h * 0.3f, w * 0.7f));
        c.HLine(w / 6, w - w / 6, h / 2, seam);
        c.Line(w / 3, h / 5, w / 3 - 3, h - h / 5, seam);
        c.Line(2 * w / 3, h / 5, 2 * w / 3 + 3, h - h / 5, seam);
        for (int i = 1; i < 6; i++) c.FillRect(i * w / 6 - 1, h / 2 - 4, 2, 2, Palette.Shade(body, 0.45f));
        return SpriteFinish.Finish(c, body);
    }

    /// <summary>A boxy armoured block with a bevel (gunship hull, mech parts).</summary>
    public static PixelCanvas Block(int w, int h, Color body, float radius = 5f)
    {
        var c = new PixelCanvas(w, h);
        c.RoundedRect(0, 0, w, h, radius, SpriteFinish.Lit(body, w * 0.3f, h * 0.3f, MathF.Max(w, h)));
        c.HLine(3, w - 4, 2, Palette.Shade(body, 0.4f));
        c.HLine(3, w - 4, h - 3, Palette.Shade(body, -0.45f));
        return SpriteFinish.Finish(c, body);
    }

    /// <summary>A round lens: a dark socket and a bright glowing iris.</summary>
    public static PixelCanvas Eye(int size, Color iris)
    {
        var c = new PixelCanvas(size + 8, size + 8);
        float r = size / 2f, m = c.Width / 2f;
        c.FillCircle(m, m, r, Palette.Hex(0x101018));
        c.FillCircle(m, m, r * 0.7f, Paint.Radial(Gradient.Of(Color.White, iris, Palette.Shade(iris, -0.5f)), m - r * 0.15f, m - r * 0.15f, r * 0.7f));
        c.FillCircle(m - r * 0.25f, m - r * 0.25f, r * 0.15f, Color.White);
        c.Glow(3, 0.8f, iris);
        return c;
    }

    /// <summary>A gun barrel pointing along +x with a muzzle ring.</summary>
    public static PixelCanvas Barrel(int length, int thick, Color metal)
    {
        var c = new PixelCanvas(length, thick + 4);
        c.FillRect(0, 2, length - 3, thick, Paint.Vertical(Gradient.Of(Palette.Shade(metal, 0.35f), metal, Palette.Shade(metal, -0.45f)), 2, 2 + thick));
        c.FillRect(length - 5, 0, 5, thick + 4, Palette.Shade(metal, -0.25f));
        return SpriteFinish.Finish(c, metal, rim: 0.3f);
    }

    /// <summary>A thruster bell with a hot core.</summary>
    public static PixelCanvas Thruster(int w, int h, Color metal, Color flame)
    {
        var c = new PixelCanvas(w, h);
        c.FillPolygon(Paint.Vertical(Gradient.Of(Palette.Shade(metal, 0.3f), Palette.Shade(metal, -0.4f)), 0, h), w * 0.25f, 0, w * 0.75f, 0, w - 1, h * 0.7f, 1, h * 0.7f);
        c.FillEllipse(w / 2f, h * 0.78f, w * 0.4f, h * 0.2f, Paint.Radial(Gradient.Of(Color.White, flame, flame.WithAlpha(0f)), w / 2f, h * 0.78f, w * 0.45f));
        return c;
    }

    /// <summary>A hatch plate with hazard stripes.</summary>
    public static PixelCanvas Hatch(int w, int h, Color body)
    {
        var c = new PixelCanvas(w, h);
        c.RoundedRect(0, 0, w, h, 3f, SpriteFinish.Lit(body, w * 0.3f, h * 0.3f, w));
        for (int x = 2; x < w - 2; x += 6) c.Line(x, h - 2, x + 3, 2, Palette.Hex(0xF0C030));
        return SpriteFinish.Finish(c, body);
    }

    /// <summary>A limb segment: a rounded bar with a joint at its top.</summary>
    public static PixelCanvas Limb(int w, int h, Color body)
    {
        var c = new PixelCanvas(w, h);
        c.RoundedRect(0, 0, w, h, w / 2f, SpriteFinish.Lit(body, w * 0.3f, h * 0.2f, h));
        c.FillCircle(w / 2f, w / 2f, w * 0.3f, Palette.Shade(body, -0.3f));
        return SpriteFinish.Finish(c, body);
    }

    /// <summary>A soft glow the rigs flash at a muzzle or a charging core.</summary>
    public static PixelCanvas Flare(int size, Color color) => ShapeKit.GlowDot(size, color, 0.35f);
}
