namespace Starwick.Platform;

/// <summary>Ordered (Bayer) dithering: retro banded shading with a regular checker between bands.</summary>
public static class Dither
{
    static readonly float[] Bayer4 =
    [
        0, 8, 2, 10,
        12, 4, 14, 6,
        3, 11, 1, 9,
        15, 7, 13, 5,
    ];

    /// <summary>Threshold in (0, 1) for pixel (x, y).</summary>
    public static float Threshold(int x, int y) => (Bayer4[(y & 3) * 4 + (x & 3)] + 0.5f) / 16f;

    /// <summary>t in [0, 1] snapped to one of levels values, the choice between neighbours made by the Bayer matrix.</summary>
    public static float Quantize(float t, int levels, int x, int y)
    {
        if (levels < 2) return t;
        float scaled = Mathf.Clamp01(t) * (levels - 1);
        float low = MathF.Floor(scaled);
        float q = scaled - low > Threshold(x, y) ? low + 1 : low;
        return Math.Min(q, levels - 1) / (levels - 1);
    }
}
