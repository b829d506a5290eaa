using System.Numerics;

namespace Starwick.Platform;

/// <summary>
/// A seedable stream of draws with the game's rules for ranges, chances and weighted tables. Not thread-safe:
/// game code draws on the game's thread. Tests subclass it and override the two primitives.
/// </summary>
public class RandomSource
{
    // Value is k / 2^24 for k in 0..2^24: every step is an exact float and both 0 and 1 are reachable.
    const int ValueSteps = 1 << 24;
    static readonly float BelowOne = MathF.BitDecrement(1f);

    System.Random _random;

    public RandomSource() : this(Environment.TickCount) { }

    public RandomSource(int seed) => _random = new System.Random(seed);

    /// <summary>Restarts the stream: the same seed gives the same draws.</summary>
    public virtual void Seed(int seed) => _random = new System.Random(seed);

    /// <summary>A uniform draw in [0, 1], both ends included.</summary>
    protected virtual float NextValue() => _random.Next(0, ValueSteps + 1) / (float)ValueSteps;

    /// <summary>A uniform integer in [min, max); called only with min &lt; max.</summary>
    protected virtual int NextInt(int min, int max) => _random.Next(min, max);

    /// <summary>A uniform draw in [0, 1], both ends included.</summary>
    public float Value => NextValue();

    /// <summary>An integer in [min, max): Range(1, 6) gives 1 to 5. Gives min when max ≤ min.</summary>
    public int Range(int min, int max) => max <= min ? min : NextInt(min, max);

    /// <summary>A real in [min, max], both ends reachable; the bounds may come in either order.</summary>
    public float Range(float min, float max)
    {
        float t = NextValue();
        if (min == max) return min;
        // This form gives exactly min at t = 0 and exactly max at t = 1; the clamp keeps rounding inside.
        float value = min * (1f - t) + max * t;
        return min < max ? Math.Clamp(value, min, max) : Math.Clamp(value, max, min);
    }

    /// <summary>
    /// Passes when a uniform draw is below <paramref name="chance"/>: 0 never passes. A draw of exactly 1 counts as
    /// just below 1, so a chance of 1 always passes.
    /// </summary>
    public bool Chance(float chance) => Draw() < chance;

    /// <summary>
    /// One uniform draw read against the running sum of the rows' chances in table order: the first row whose
    /// running sum exceeds the draw wins. −1 when none does (the chances add up to less than the draw).
    /// A draw of exactly 1 counts as just below 1, so a table whose chances reach 1 always picks a row.
    /// </summary>
    public int PickWeighted<T>(IReadOnlyList<T> rows, Func<T, float> chance)
    {
        float draw = Draw();
        float sum = 0f;
        for (int i = 0; i < rows.Count; i++)
        {
            sum += chance(rows[i]);
            if (sum > draw) return i;
        }
        return -1;
    }

    /// <summary>The row <see cref="PickWeighted{T}"/> chooses; false and default when none is chosen.</summary>
    public bool TryPickWeighted<T>(IReadOnlyList<T> rows, Func<T, float> chance, out T? row)
    {
        int index = PickWeighted(rows, chance);
        row = index >= 0 ? rows[index] : default;
        return index >= 0;
    }

    /// <summary>Fisher-Yates, every order equally likely.</summary>
    public void Shuffle<T>(IList<T> list)
    {
        for (int i = list.Count - 1; i > 0; i--)
        {
            int j = NextInt(0, i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    /// <summary>A point uniformly spread over the disc of radius 1.</summary>
    public Vector2 InsideUnitCircle()
    {
        float angle = NextValue() * 2f * MathF.PI;
        // sqrt: without it the points would crowd the centre.
        float radius = MathF.Sqrt(NextValue());
        return new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
    }

    float Draw()
    {
        float draw = NextValue();
        return draw >= 1f ? BelowOne : draw;
    }
}
