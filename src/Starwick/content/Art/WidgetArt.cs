using Starwick.Menus;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>The menu widgets' pictures: the hexagon pattern tile and the soft glow, with their materials.</summary>
public static class WidgetArt
{
    public static void Register()
    {
        Resources.Register<Sprite>(UIHexPattern.HexSpritePath, () => new Sprite(HexTile().ToTexture("hexagon_pattern", pointFilter: false), 32f, "asset_hexagon_pattern"));
        Resources.Register<Material>(UIHexPattern.HexMaterialPath, () => new Material("buttonHexes") { Blend = DrawBlend.Additive });
        Resources.Register<Sprite>(UIHexPattern.GlowPath, () => new Sprite(ShapeKit.GlowDot(64, Color.White).ToTexture("vortan_glow", pointFilter: false), 32f, "glow"));
        Resources.Register<Material>(UIHexPattern.GlowPath, () => new Material("glow") { Blend = DrawBlend.Additive });
    }

    /// <summary>A seamless tile of hexagon outlines, faint white.</summary>
    static PixelCanvas HexTile()
    {
        const int w = 28, h = 48;
        var c = new PixelCanvas(w, h);
        var line = Color.White.WithAlpha(0.18f);
        // One hexagon column repeats every 28 x 48 pixels: a centred cell and the quarters of its neighbours.
        c.Line(7, 0, 0, 12, line).Line(0, 12, 7, 24, line).Line(7, 24, 21, 24, line).Line(21, 24, 28, 12, line)
         .Line(28, 12, 21, 0, line).Line(7, 24, 0, 36, line).Line(0, 36, 7, 48, line).Line(21, 24, 28, 36, line).Line(28, 36, 21, 48, line)
         .Line(7, 0, 21, 0, line);
        return c;
    }
}
