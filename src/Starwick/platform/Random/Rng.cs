using System.Numerics;

namespace Starwick.Platform;

/// <summary>
/// The game's one random stream. All game randomness goes through here so a test can seed it
/// (<see cref="Seed"/>) or replace it (<see cref="Source"/>, kept in <see cref="PlatformServices.Random"/>). Rules: see <see cref="RandomSource"/>.
/// </summary>
public static class Rng
{
    public static RandomSource Source
    {
        get => PlatformServices.Current.Random;
        set => PlatformServices.Current.Random = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static void Seed(int seed) => Source.Seed(seed);

    /// <summary>
    /// Seeds the stream for a program start and returns the seed: the one asked for (a replay, a test run), else
    /// one from the wall clock, so every start plays other stages. A reset world keeps its fixed seed instead.
    /// </summary>
    public static int SeedForLaunch(int? requested)
    {
        long ticks = WallClock.UtcNow.Ticks;
        int seed = requested ?? unchecked((int)ticks ^ (int)(ticks >> 32));
        Seed(seed);
        return seed;
    }

    /// <summary>A uniform draw in [0, 1], both ends included.</summary>
    public static float Value => Source.Value;

    /// <summary>[min, max); min when max ≤ min.</summary>
    public static int Range(int min, int max) => Source.Range(min, max);

    /// <summary>[min, max], both ends included.</summary>
    public static float Range(float min, float max) => Source.Range(min, max);

    public static bool Chance(float chance) => Source.Chance(chance);

    public static int PickWeighted<T>(IReadOnlyList<T> rows, Func<T, float> chance) => Source.PickWeighted(rows, chance);

    public static bool TryPickWeighted<T>(IReadOnlyList<T> rows, Func<T, float> chance, out T? row) =>
        Source.TryPickWeighted(rows, chance, out row);

    public static void Shuffle<T>(IList<T> list) => Source.Shuffle(list);

    public static Vector2 InsideUnitCircle => Source.InsideUnitCircle();
}
