/*
 * Maps a number to a colour by blending linearly between the two stops around it. The constructor
 * sorts the stops once into parallel arrays, which every lookup then relies on being ascending and
 * non-empty.
 */
namespace Starwick.Platform;

/// <summary>Colour stops over [0, 1], sorted by position.</summary>
public sealed class Gradient
{
    readonly float[] _positions;
    readonly Color[] _colors;

    public Gradient(params (float position, Color color)[] stops)
    {
        if (stops.Length == 0) throw new ArgumentException("A gradient needs at least one stop.", nameof(stops));
        // Sorts a copy, since a caller may pass its own array and would see it reordered.
        var sorted = (((float position, Color color)[])stops.Clone());
        Array.Sort(sorted, (a, b) => a.position.CompareTo(b.position));
        _positions = new float[sorted.Length];
        _colors = new Color[sorted.Length];
        for (int i = 0; i < sorted.Length; i++) (_positions[i], _colors[i]) = sorted[i];
    }

    /// <summary>Evenly spaced stops.</summary>
    public static Gradient Of(params Color[] colors)
    {
        var stops = new (float, Color)[colors.Length];
        // A lone colour sits at 0, avoiding 0/0; three colours land at 0, 0.5 and 1.
        for (int i = 0; i < colors.Length; i++) stops[i] = (colors.Length == 1 ? 0 : i / (float)(colors.Length - 1), colors[i]);
        return new Gradient(stops);
    }

    /// <summary>Shadow, base and highlight of one colour from Palette.Shade.</summary>
    public static Gradient Shaded(Color baseColor, float spread = 0.6f) =>
        Of(Palette.Shade(baseColor, spread), baseColor, Palette.Shade(baseColor, -spread));

    public Color Evaluate(float t)
    {
        if (t <= _positions[0]) return _colors[0];
        int last = _positions.Length - 1;
        if (t >= _positions[last]) return _colors[last];
        // Needs no bounds check: the returns above leave t strictly between the first and last
        // positions. With stops 0, 0.5 and 1, t = 0.75 stops at i = 2, weight 0.5.
        int i = 1;
        while (_positions[i] < t) i++;
        float span = _positions[i] - _positions[i - 1];
        return Color.LerpUnclamped(_colors[i - 1], _colors[i], span <= 0 ? 1 : (t - _positions[i - 1]) / span);
    }
}
