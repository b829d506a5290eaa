namespace Starwick.Platform;

/// <summary>
/// Finishing passes every kit sprite gets: a light from the upper left, a darker rim on the lower right, a coloured
/// (never black) outline. Shared so the game's sprites read as one set.
/// </summary>
public static class SpriteFinish
{
    /// <summary>The outline colour for a sprite of this base colour: a deep, cool shade of it.</summary>
    public static Color OutlineFor(Color baseColor) => Palette.Shade(Palette.Saturate(baseColor, 1.2f), -0.88f);

    /// <summary>Rim shadow, rim light and outline, in that order.</summary>
    public static PixelCanvas Finish(PixelCanvas c, Color baseColor, bool outline = true, float rim = 0.55f)
    {
        c.EdgeTint(1, 1, Palette.Shade(baseColor, -0.55f), rim);
        c.EdgeTint(-1, -1, Palette.Shade(baseColor, 0.5f), rim * 0.8f);
        if (outline) c.Outline(OutlineFor(baseColor));
        return c;
    }

    /// <summary>Radial light: highlight at the upper left of the shape's box, shadow at the far side.</summary>
    public static Paint Lit(Color baseColor, float cx, float cy, float radius, int ditherLevels = 5) =>
        Paint.Radial(
            new Gradient((0f, Palette.Shade(baseColor, 0.45f)), (0.45f, baseColor), (1f, Palette.Shade(baseColor, -0.5f))),
            cx - radius * 0.35f, cy - radius * 0.4f, radius * 1.5f, ditherLevels);
}
