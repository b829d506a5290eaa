using System.Numerics;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// The interface kit's shapes: white rounded plates (tinted by their images), a soft shadow and the focus chevron.
/// Edges are anti-aliased over one pixel and the textures filter smoothly, so the plates stay clean when sliced large.
/// </summary>
public static class UiKitArt
{
    /// <summary>Corner radius of panels and of buttons, in texture pixels (one reference pixel each at scale 1).</summary>
    public const int PanelRadius = 22;
    public const int ButtonRadius = 18;
    public const int ShadowSpread = 18;

    /// <summary>A white rounded plate; the slice borders keep the corners whole.</summary>
    public static PixelCanvas Plate(int size, float radius)
    {
        var c = new PixelCanvas(size, size);
        Fill(c, 0, 0, size, size, radius, static (_, _) => Color.White);
        return c;
    }

    /// <summary>A button plate: lit from above, a darker lip along the bottom and a thin highlight along the top.</summary>
    public static PixelCanvas ButtonPlate(int size, float radius)
    {
        var c = new PixelCanvas(size, size);
        const int lip = 5;
        Fill(c, 0, 0, size, size, radius, (_, y) => Gray(0.62f));
        Fill(c, 0, 0, size, size - lip, radius, (_, y) =>
        {
            float t = y / (float)(size - lip);
            return Gray(1f - 0.2f * t);
        });
        for (int x = (int)radius; x < size - radius; x++) c.SetPixel(x, 2, Gray(1f));
        return c;
    }

    /// <summary>
    /// A button's glow: its rounded edge lit white, fading to nothing a few pixels in, so a pulse lights the rim and
    /// leaves the face (and the label on it) as it is.
    /// </summary>
    public static PixelCanvas ButtonGlow(int size, float radius)
    {
        var c = new PixelCanvas(size, size);
        const float width = 7f;
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            float d = RoundedDistance(x + 0.5f, y + 0.5f, 0f, 0f, size, size, radius);
            float edge = Math.Clamp(0.5f - d, 0f, 1f);
            float rim = MathF.Max(0f, 1f + d / width);
            float a = edge * rim * rim;
            if (a > 0f) c.SetPixel(x, y, Color.White.WithAlpha(a));
        }
        return c;
    }

    /// <summary>A soft dark halo for under a panel: solid in the middle, fading out over <see cref="ShadowSpread"/>.</summary>
    public static PixelCanvas Shadow(int size, float radius)
    {
        var c = new PixelCanvas(size, size);
        float inner = ShadowSpread;
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            float d = RoundedDistance(x + 0.5f, y + 0.5f, inner, inner, size - 2 * inner, size - 2 * inner, radius);
            float a = d <= 0f ? 1f : MathF.Max(0f, 1f - d / ShadowSpread);
            a *= a;
            if (a > 0f) c.SetPixel(x, y, new Color(0f, 0f, 0f, a));
        }
        return c;
    }

    /// <summary>The focus cursor: a gold chevron pointing up at the element above it, outlined dark.</summary>
    public static PixelCanvas Chevron(int width, int height, Color color)
    {
        var c = new PixelCanvas(width, height);
        float w = width, h = height, t = h * 0.42f;
        c.FillPolygon(Color.Black.WithAlpha(0.85f), 0f, h - 1f, w / 2f, 0f, w, h - 1f, w - t * 0.9f, h - 1f, w / 2f, t, t * 0.9f, h - 1f);
        c.FillPolygon(color, 3f, h - 3f, w / 2f, 3f, w - 3f, h - 3f, w - t * 0.9f, h - 3f, w / 2f, t + 3f, t * 0.9f, h - 3f);
        return c;
    }

    public static Sprite SlicedSprite(PixelCanvas canvas, string name, int border)
    {
        var texture = canvas.ToTexture(name, pointFilter: false);
        return new Sprite(texture, new RectF(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), name: name)
        {
            Border = new Vector4(border),
        };
    }

    static Color Gray(float v) => new(v, v, v, 1f);

    static void Fill(PixelCanvas c, float x, float y, float w, float h, float radius, Func<int, int, Color> color)
    {
        for (int py = 0; py < c.Height; py++)
        for (int px = 0; px < c.Width; px++)
        {
            float d = RoundedDistance(px + 0.5f, py + 0.5f, x, y, w, h, radius);
            float coverage = Math.Clamp(0.5f - d, 0f, 1f);
            if (coverage <= 0f) continue;
            var col = color(px, py);
            var under = c.GetPixel(px, py);
            // Over nothing the edge keeps the plate's colour and only thins, so no dark fringe shows when tinted.
            c.SetPixel(px, py, under.A <= 0f ? col.WithAlpha(coverage) : Color.Lerp(under, col, coverage).WithAlpha(MathF.Max(under.A, coverage)));
        }
    }

    /// <summary>Signed distance from a point to a rounded rectangle (negative inside).</summary>
    static float RoundedDistance(float px, float py, float x, float y, float w, float h, float radius)
    {
        radius = MathF.Min(radius, MathF.Min(w, h) / 2f);
        float cx = x + w / 2f, cy = y + h / 2f;
        float qx = MathF.Abs(px - cx) - (w / 2f - radius);
        float qy = MathF.Abs(py - cy) - (h / 2f - radius);
        float ox = MathF.Max(qx, 0f), oy = MathF.Max(qy, 0f);
        return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0f) - radius;
    }
}
