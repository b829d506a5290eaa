namespace Starwick.Platform;

public enum PaintKind { Solid, Linear, Radial, Noise }

/// <summary>
/// What a shape is filled with: a colour, or a gradient laid over canvas coordinates so one gradient can span several
/// shapes (a body and its arm share the light). A Color converts implicitly, so fills take either.
/// </summary>
public readonly struct Paint
{
    public readonly PaintKind Kind;
    public readonly Color Color;
    public readonly Gradient? Gradient;
    public readonly float X0, Y0, X1, Y1;
    /// <summary>Quantise the gradient into this many bands with an ordered 4×4 Bayer dither; 0 keeps it smooth.</summary>
    public readonly int DitherLevels;
    public readonly ValueNoise? Noise;

    Paint(PaintKind kind, Color color, Gradient? gradient, float x0, float y0, float x1, float y1, int ditherLevels, ValueNoise? noise)
    {
        Kind = kind;
        Color = color;
        Gradient = gradient;
        X0 = x0; Y0 = y0; X1 = x1; Y1 = y1;
        DitherLevels = ditherLevels;
        Noise = noise;
    }

    public static implicit operator Paint(Color c) => Solid(c);

    public static Paint Solid(Color c) => new(PaintKind.Solid, c, null, 0, 0, 0, 0, 0, null);

    /// <summary>t = 0 at (x0, y0), 1 at (x1, y1), projected along that axis.</summary>
    public static Paint Linear(Gradient g, float x0, float y0, float x1, float y1, int ditherLevels = 0) =>
        new(PaintKind.Linear, default, g, x0, y0, x1, y1, ditherLevels, null);

    /// <summary>Top-to-bottom gradient between two rows.</summary>
    public static Paint Vertical(Gradient g, float top, float bottom, int ditherLevels = 0) => Linear(g, 0, top, 0, bottom, ditherLevels);

    /// <summary>t = 0 at the centre, 1 at radius.</summary>
    public static Paint Radial(Gradient g, float cx, float cy, float radius, int ditherLevels = 0) =>
        new(PaintKind.Radial, default, g, cx, cy, radius, 0, ditherLevels, null);

    /// <summary>Fractal noise through the gradient; scale is lattice cells per pixel.</summary>
    public static Paint Noisy(Gradient g, int seed, float scale = 0.15f, int ditherLevels = 0) =>
        new(PaintKind.Noise, default, g, scale, 0, 0, 0, ditherLevels, new ValueNoise(seed));

    /// <summary>The colour at the centre of pixel (x, y).</summary>
    public Color At(int x, int y)
    {
        if (Kind == PaintKind.Solid) return Color;
        float px = x + 0.5f, py = y + 0.5f, t;
        switch (Kind)
        {
            case PaintKind.Linear:
                float dx = X1 - X0, dy = Y1 - Y0, len2 = dx * dx + dy * dy;
                t = len2 <= 0 ? 0 : ((px - X0) * dx + (py - Y0) * dy) / len2;
                break;
            case PaintKind.Radial:
                float rx = px - X0, ry = py - Y0;
                t = X1 <= 0 ? 0 : MathF.Sqrt(rx * rx + ry * ry) / X1;
                break;
            default:
                t = Noise!.Fractal(px * X0, py * X0);
                break;
        }
        t = Mathf.Clamp01(t);
        if (DitherLevels > 1) t = Dither.Quantize(t, DitherLevels, x, y);
        return Gradient!.Evaluate(t);
    }
}
