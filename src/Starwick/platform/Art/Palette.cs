namespace Starwick.Platform;

/// <summary>
/// Colour ramps for shading. Lighter tones drift toward warm yellow and darker ones toward cool blue-violet, the way
/// painted pixel art shades: a plain brightness change looks flat and muddy.
/// </summary>
public static class Palette
{
    /// <summary>Hue, in degrees, that highlights lean toward.</summary>
    const float WarmHue = 55f;
    /// <summary>Hue that shadows lean toward.</summary>
    const float CoolHue = 245f;
    /// <summary>Largest hue drift, in degrees, at amount ±1.</summary>
    const float MaxHueDrift = 28f;

    public static Color Hex(uint rgb) => Color.FromHex(rgb);

    /// <summary>amount in [-1, 1]: negative darkens toward cool, positive lightens toward warm.</summary>
    public static Color Shade(Color c, float amount)
    {
        amount = Math.Clamp(amount, -1f, 1f);
        ToHsv(c, out float h, out float s, out float v);
        if (amount >= 0)
        {
            h = TowardHue(h, WarmHue, MaxHueDrift * amount * s);
            v += (1 - v) * amount * 0.9f;
            s *= 1 - 0.45f * amount;
        }
        else
        {
            float a = -amount;
            h = TowardHue(h, CoolHue, MaxHueDrift * a * Math.Max(s, 0.3f));
            v *= 1 - 0.75f * a;
            s = Math.Min(1f, s + (1 - s) * 0.35f * a);
        }
        return FromHsv(h, s, v, c.A);
    }

    public static Color Lighten(Color c, float amount) => Shade(c, amount);
    public static Color Darken(Color c, float amount) => Shade(c, -amount);

    /// <summary>count shades from darkest to lightest with the base in the middle; spread is the amount at the ends.</summary>
    public static Color[] Ramp(Color baseColor, int count, float spread = 0.7f)
    {
        if (count < 1) throw new ArgumentOutOfRangeException(nameof(count));
        var ramp = new Color[count];
        if (count == 1) { ramp[0] = baseColor; return ramp; }
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)(count - 1) * 2 - 1;
            ramp[i] = Shade(baseColor, t * spread);
        }
        return ramp;
    }

    public static Color HueShift(Color c, float degrees)
    {
        ToHsv(c, out float h, out float s, out float v);
        return FromHsv(h + degrees, s, v, c.A);
    }

    public static Color Saturate(Color c, float factor)
    {
        ToHsv(c, out float h, out float s, out float v);
        return FromHsv(h, Math.Clamp(s * factor, 0, 1), v, c.A);
    }

    public static Color Mix(Color a, Color b, float t) => Color.Lerp(a, b, t);

    /// <summary>Degrees in [0, 360), saturation and value in [0, 1].</summary>
    public static void ToHsv(Color c, out float h, out float s, out float v)
    {
        float max = Math.Max(c.R, Math.Max(c.G, c.B)), min = Math.Min(c.R, Math.Min(c.G, c.B));
        float d = max - min;
        v = max;
        s = max <= 0 ? 0 : d / max;
        if (d <= 1e-6f) { h = 0; return; }
        if (max == c.R) h = 60 * (((c.G - c.B) / d) % 6);
        else if (max == c.G) h = 60 * ((c.B - c.R) / d + 2);
        else h = 60 * ((c.R - c.G) / d + 4);
        if (h < 0) h += 360;
    }

    public static Color FromHsv(float h, float s, float v, float a = 1f)
    {
        h = Mathf.Repeat360(h);
        s = Math.Clamp(s, 0, 1);
        v = Math.Clamp(v, 0, 1);
        float c = v * s, x = c * (1 - MathF.Abs(h / 60 % 2 - 1)), m = v - c;
        (float r, float g, float b) = (int)(h / 60) switch
        {
            0 => (c, x, 0f),
            1 => (x, c, 0f),
            2 => (0f, c, x),
            3 => (0f, x, c),
            4 => (x, 0f, c),
            _ => (c, 0f, x),
        };
        return new Color(r + m, g + m, b + m, a);
    }

    static float TowardHue(float h, float target, float maxStep)
    {
        float d = Mathf.DeltaAngle(h, target);
        return h + Math.Clamp(d, -maxStep, maxStep);
    }
}
