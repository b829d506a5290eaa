using System.Numerics;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>The coin pickup, still and spinning.</summary>
public static class CoinPainter
{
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
}
