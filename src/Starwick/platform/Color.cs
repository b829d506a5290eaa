/*
 * An immutable colour value whose operations return new colours. Channels are stored as given,
 * with no clamping, so results can leave 0-1; only the blend factor of Lerp is limited. Equality
 * compares the four floats exactly.
 */
namespace Starwick.Platform;

/// <summary>An RGBA colour with 0-1 channels.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1, 1);
    public static readonly Color Black = new(0, 0, 0, 1);
    /// <summary>
    /// Equals default(Color). Its RGB is black, so a blend to White also passes through grey:
    /// halfway is 0.5 in all four channels.
    /// </summary>
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Red = new(1, 0, 0, 1);
    public static readonly Color Green = new(0, 1, 0, 1);
    public static readonly Color Blue = new(0, 0, 1, 1);
    public static readonly Color Yellow = new(1, 0.92f, 0.016f, 1);

    /// <summary>From four 0-255 channels.</summary>
    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>From 0xRRGGBB or 0xRRGGBBAA (when hasAlpha).</summary>
    public static Color FromHex(uint rgb, bool hasAlpha = false) => hasAlpha
        ? FromBytes((int)(rgb >> 24) & 255, (int)(rgb >> 16) & 255, (int)(rgb >> 8) & 255, (int)rgb & 255)
        : FromBytes((int)(rgb >> 16) & 255, (int)(rgb >> 8) & 255, (int)rgb & 255);

    public Color WithAlpha(float a) => new(R, G, B, a);

    public static Color Lerp(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return LerpUnclamped(a, b, t);
    }

    /// <summary>
    /// A factor outside 0-1 extrapolates: from 0.2 to 0.6, a t of 1.5 gives 0.8.
    /// </summary>
    public static Color LerpUnclamped(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    /// <summary>
    /// Tints channel by channel, alpha included: White changes nothing, and two half-transparent
    /// colours give alpha 0.25.
    /// </summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
}
