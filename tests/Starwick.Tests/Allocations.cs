namespace Starwick.Tests;

/// <summary>Measures what a warmed-up loop allocates on the calling thread.</summary>
public static class Allocations
{
    /// <summary>
    /// Bytes allocated by <paramref name="run"/>, taken as the smallest of a few tries: the runtime
    /// occasionally allocates once on the thread (type loads, tier-up), a leak shows on every try.
    /// </summary>
    public static long Steady(Action run, int tries = 3)
    {
        long least = long.MaxValue;
        for (int i = 0; i < tries && least > 0; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            run();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
