using System.Numerics;

namespace Starwick.Platform;

/// <summary>Helpers the game's sprite painters share: lighting passes and pivots. Pure functions of their arguments.</summary>
public static class SpriteKit
{
    /// <summary>
    /// Light thrown by a lamp onto the wall below it: additive, fading out to the sides and downward over depth pixels.
    /// (x, y, width) is the lamp.
    /// </summary>
    public static void LightWash(PixelCanvas c, int x, int y, int width, int depth, Color color, float strength)
    {
        var saved = c.Blend;
        c.Blend = BlendMode.Add;
        int spread = depth / 2;
        for (int yy = y; yy < y + depth; yy++)
        {
            float fy = 1 - (yy - y) / (float)depth;
            for (int xx = x - spread; xx < x + width + spread; xx++)
            {
                float fx = xx < x ? 1 - (x - xx) / (float)spread : xx >= x + width ? 1 - (xx - x - width + 1) / (float)spread : 1;
                float a = strength * fy * fy * fx * fx;
                if (a > 0) c.Plot(xx, yy, color.WithAlpha(Dither.Quantize(a / strength, 6, xx, yy) * strength));
            }
        }
        c.Blend = saved;
    }

    /// <summary>Convenience: the common pivot at the feet.</summary>
    public static readonly Vector2 FeetPivot = new(0.5f, 1f);
}
