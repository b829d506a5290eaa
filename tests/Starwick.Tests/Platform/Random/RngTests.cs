/*
 * Pins down the random source: which bounds are included, how chances and weighted tables read a
 * draw, and how seeds repeat a stream. Exact cases use StubSource, which replaces the generator
 * with a listed series of draws, so an expected value can be worked out by hand. Statistical cases
 * use RandomSource with a fixed seed, so a result is the same on every run. Seeding is tested
 * through the static Rng facade, whose shared source the tests replace or reseed.
 */
using System.Numerics;
using Starwick.Platform;

namespace Starwick.Tests.Platform;

public sealed class RngTests : WorldTest
{
    /// <summary>Gives the listed uniform draws in turn; integer draws take the draw's share of the range.</summary>
    sealed class StubSource(params float[] draws) : RandomSource(0)
    {
        /// <summary>
        /// Counts draws over the life of the stub; the modulo below starts the list again at its
        /// end, so one listed draw serves every call.
        /// </summary>
        int _next;

        protected override float NextValue() => draws[_next++ % draws.Length];

        /// <summary>
        /// Works in long because max - min can overflow an int. With bounds 1 and 6, a draw of 0.5
        /// gives 1 + 2 = 3, and a draw of 1 would give 6 but is held to 5.
        /// </summary>
        protected override int NextInt(int min, int max) =>
            (int)Math.Min(max - 1L, min + (long)(NextValue() * ((long)max - min)));
    }

    [Fact]
    public void ALaunch_IsSeededFromTheClock_UnlessItAsksForASeed()
    {
        static float[] Draws() => [Rng.Value, Rng.Value, Rng.Value];
        var clock = new ManualWallClock(new DateTime(2026, 5, 1, 9, 0, 0, DateTimeKind.Utc));
        // Must be in place before the first launch seed is asked for, since that seed comes from
        // this clock.
        PlatformServices.Current.Clock = clock;
        int first = Rng.SeedForLaunch(null);
        var firstDraws = Draws();
        clock.Advance(TimeSpan.FromSeconds(1));
        int second = Rng.SeedForLaunch(null);
        Assert.NotEqual(first, second);
        Assert.NotEqual(firstDraws, Draws());

        // A requested seed is returned unchanged and also restarts the shared stream, so the first
        // three draws come back.
        Assert.Equal(first, Rng.SeedForLaunch(first));
        Assert.Equal(firstDraws, Draws());
        Assert.Equal(-7, Rng.SeedForLaunch(-7));
    }

    [Fact]
    public void IntRange_ExcludesTheTop_AndCoversTheRest()
    {
        var source = new RandomSource(7);
        var seen = new HashSet<int>();
        // Five possible values over 2000 draws make a missed value practically impossible, and the
        // fixed seed keeps the outcome constant.
        for (int i = 0; i < 2000; i++)
        {
            int v = source.Range(1, 6);
            Assert.InRange(v, 1, 5);
            seen.Add(v);
        }
        Assert.Equal([1, 2, 3, 4, 5], seen.Order());
    }

    [Theory]
    [InlineData(3, 3, 3)]
    [InlineData(5, 2, 5)] // bounds the wrong way round give the lower bound
    [InlineData(-4, -4, -4)]
    [InlineData(0, 1, 0)]
    public void IntRange_WithNoRoom_GivesTheLowerBound(int min, int max, int expected)
    {
        // Several seeds, so that the lower bound is not just a lucky draw.
        for (int seed = 0; seed < 20; seed++) Assert.Equal(expected, new RandomSource(seed).Range(min, max));
    }

    [Fact]
    public void IntRange_HandlesTheWidestBounds()
    {
        var source = new RandomSource(3);
        bool negative = false, positive = false;
        for (int i = 0; i < 200; i++)
        {
            // The width of this range does not fit in an int, so a plain subtraction would
            // overflow. The top stays excluded even here.
            int v = source.Range(int.MinValue, int.MaxValue);
            Assert.NotEqual(int.MaxValue, v);
            negative |= v < 0;
            positive |= v > 0;
        }
        Assert.True(negative && positive);
    }

    [Theory]
    [InlineData(2f, 5f, 0f, 2f)]
    [InlineData(2f, 5f, 1f, 5f)]
    [InlineData(-0.1f, 0.3f, 1f, 0.3f)]
    [InlineData(-0.1f, 0.3f, 0f, -0.1f)]
    [InlineData(0f, 10f, 0.5f, 5f)]
    [InlineData(5f, 2f, 1f, 2f)] // reversed bounds are allowed
    [InlineData(0.7f, 0.7f, 0.3f, 0.7f)]
    public void FloatRange_IncludesBothEnds(float min, float max, float draw, float expected)
    {
        // Compared without a tolerance: a draw of 1 must give max itself, although min + (max -
        // min) can round to a neighbouring float.
        Assert.Equal(expected, new StubSource(draw).Range(min, max));
    }

    [Fact]
    public void FloatRange_AndValue_StayInside()
    {
        var source = new RandomSource(11);
        for (int i = 0; i < 5000; i++)
        {
            Assert.InRange(source.Value, 0f, 1f);
            Assert.InRange(source.Range(-0.1f, 0.3f), -0.1f, 0.3f);
        }
    }

    [Theory]
    [InlineData(0f, 0f, false)]
    [InlineData(0f, 1f, false)]
    [InlineData(1f, 1f, true)] // a draw of exactly 1 still passes a certain chance
    [InlineData(1f, 0.99999994f, true)]
    [InlineData(0.5f, 0.5f, false)] // passes only below
    [InlineData(0.5f, 0.49f, true)]
    [InlineData(-1f, 0f, false)]
    [InlineData(2f, 1f, true)]
    public void Chance_PassesWhenTheDrawIsBelowIt(float chance, float draw, bool passes)
    {
        // The rule is draw < chance, with one exception: a chance of 1 passes even when the draw
        // is exactly 1.
        Assert.Equal(passes, new StubSource(draw).Chance(chance));
    }

    [Fact]
    public void Chance_NoneAndCertain_OnTheRealSource()
    {
        var source = new RandomSource(5);
        for (int i = 0; i < 2000; i++)
        {
            Assert.False(source.Chance(0f));
            Assert.True(source.Chance(1f));
        }
    }

    /// <summary>
    /// The running sums are 0.2, 0.5 and 0.6, so draws from 0.6 upward choose nothing.
    /// </summary>
    static readonly float[] Table = [0.2f, 0.3f, 0.1f];

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.19f, 0)]
    [InlineData(0.2f, 1)] // the first running sum (0.2) does not exceed the draw
    [InlineData(0.49f, 1)]
    [InlineData(0.5f, 2)]
    [InlineData(0.59f, 2)]
    [InlineData(0.6f, -1)] // the chances add up to no more than the draw: nothing
    [InlineData(0.95f, -1)]
    [InlineData(1f, -1)]
    public void PickWeighted_ReadsOneDrawAgainstTheRunningSums(float draw, int expected)
    {
        // The trailing 0 detects extra reads: after two draws the stub would wrap round and return
        // the first one again.
        var source = new StubSource(draw, 0f);
        Assert.Equal(expected, source.PickWeighted(Table, c => c));
        // Exactly one draw was read: the next one is the 0 that follows.
        Assert.Equal(0f, source.Value);
    }

    [Theory]
    [InlineData(new[] { 0f, 0.5f, 0.5f }, 0f, 1)] // a zero row is never chosen
    [InlineData(new[] { 0.5f, 0.5f }, 1f, 1)] // a full table picks a row even on a draw of 1
    [InlineData(new float[0], 0f, -1)]
    [InlineData(new[] { 0f, 0f }, 0f, -1)]
    [InlineData(new[] { 3f, 1f }, 0.9f, 0)] // chances above 1 are plain weights of the sum
    public void PickWeighted_EdgeTables(float[] chances, float draw, int expected)
    {
        // A table whose sum reaches 1 must always give a row, so a draw of 1 falls to the last
        // one. In the final case 0.9 is already below the first running sum, 3, which gives row 0.
        Assert.Equal(expected, new StubSource(draw).PickWeighted(chances, c => c));
    }

    [Fact]
    public void TryPickWeighted_GivesTheRowOrDefault()
    {
        string[] rows = ["soldier", "tank"];
        // The sums are 0.5 and 1.0, and 0.7 falls under the second. With chances of 0.1 they end
        // at 0.2, so nothing is chosen.
        Assert.True(new StubSource(0.7f).TryPickWeighted(rows, r => 0.5f, out var row));
        Assert.Equal("tank", row);
        Assert.False(new StubSource(0.7f).TryPickWeighted(rows, r => 0.1f, out row));
        // The variable still held "tank" from the first call, so null shows that a miss overwrites
        // it.
        Assert.Null(row);
    }

    [Fact]
    public void Seed_RepeatsTheStream_ThroughTheFacade()
    {
        Rng.Source = new RandomSource();
        Rng.Seed(1234);
        // Mixes integer and float draws, so both must follow the seed. ToArray makes the lazy
        // query draw now, before the reseed below.
        var first = Enumerable.Range(0, 50).Select(_ => (Rng.Range(0, 1000), Rng.Value)).ToArray();
        Rng.Seed(1234);
        var second = Enumerable.Range(0, 50).Select(_ => (Rng.Range(0, 1000), Rng.Value)).ToArray();
        Assert.Equal(first, second);
        Rng.Seed(1235);
        Assert.NotEqual(first, Enumerable.Range(0, 50).Select(_ => (Rng.Range(0, 1000), Rng.Value)).ToArray());
    }

    [Fact]
    public void Shuffle_KeepsTheItems_AndReachesEveryOrder()
    {
        var source = new RandomSource(9);
        var orders = new HashSet<string>();
        for (int i = 0; i < 600; i++)
        {
            var list = new List<char> { 'a', 'b', 'c' };
            source.Shuffle(list);
            // Sorting back to "abc" shows that no item was lost or doubled.
            Assert.Equal("abc", new string(list.Order().ToArray()));
            orders.Add(new string(list.ToArray()));
        }
        // Three items have 3! = 6 orders, each expected about 100 times in 600 shuffles.
        Assert.Equal(6, orders.Count);
    }

    [Fact]
    public void InsideUnitCircle_StaysInTheDisc_AndSpreadsOverIt()
    {
        var source = new RandomSource(21);
        int outerHalf = 0;
        for (int i = 0; i < 4000; i++)
        {
            var p = source.InsideUnitCircle();
            Assert.True(p.Length() <= 1.0001f, p.ToString());
            // A radius drawn uniformly would crowd the centre and put only about 29 % of the
            // points, some 1170, out here.
            if (p.Length() > MathF.Sqrt(0.5f)) outerHalf++;
        }
        // The ring outside radius √½ holds half the area, so about half the points.
        Assert.InRange(outerHalf, 1800, 2200);
    }

    [Fact]
    public void InsideUnitCircle_FromKnownDraws()
    {
        // The first draw sets the angle and the second the distance: a quarter turn at full radius
        // is (0, 1). A distance draw of 0 gives the centre whatever the angle.
        var p = new StubSource(0.25f, 1f).InsideUnitCircle();
        Assert.Equal(0f, p.X, 5);
        Assert.Equal(1f, p.Y, 5);
        Assert.Equal(Vector2.Zero, new StubSource(0.6f, 0f).InsideUnitCircle());
    }
}
