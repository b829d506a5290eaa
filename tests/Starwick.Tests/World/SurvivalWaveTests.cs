/*
 * Checks how survival waves are spawned, ended and announced. The constructor sets up a bare stage
 * in survival mode with a dummy enemy; tests then add spawners and a wave manager and step the
 * world at a fixed rate until a condition holds. The shared GameManager's CurrentLevel serves as
 * the wave number, so a rise in it is the sign that a wave has ended. Where chance matters, a test
 * puts scripted draws in place of the random source.
 */
using System.Numerics;
using Starwick.Core;
using Starwick.GameWorld;
using Starwick.Platform;

namespace Starwick.Tests.GameWorld;

public sealed class SurvivalWaveTests : WorldTest
{
    const string Dummy = "Test/SurvivalDummy";
    const float Dt = 1f / 30f;

    /// <summary>Gives the listed uniform draws in turn; integer draws take the draw's share of the range.</summary>
    sealed class StubSource(params float[] draws) : RandomSource(0)
    {
        /// <summary>
        /// Uniform and integer draws advance the same position, so both kinds use up the list,
        /// which starts over at its end and must not be empty.
        /// </summary>
        int _next;

        protected override float NextValue() => draws[_next++ % draws.Length];

        /// <summary>
        /// The cap keeps a draw of 1 inside the exclusive range: for 0 to 3 it would give 3 and
        /// becomes 2. The span is computed as long because max - min can exceed an int.
        /// </summary>
        protected override int NextInt(int min, int max) =>
            (int)Math.Min(max - 1L, min + (long)(NextValue() * ((long)max - min)));
    }

    /// <summary>
    /// The mode is set before the settings are made, since they depend on it. The "Enemies" child
    /// is where the spawners put what they make.
    /// </summary>
    public SurvivalWaveTests()
    {
        Resources.RegisterTemplate(Dummy, () => new GameObject("Dummy") { Tag = "Enemy" });
        var stage = new GameObject("GameStage");
        new GameObject("Enemies").Transform.SetParent(stage.Transform, false);
        var gm = GameManager.Instance;
        gm.Mode = GameMode.SURVIVAL;
        gm.CurrentLevel = 1;
        gm.initRoomGen();
        gm.updateGeneratorSettings();
    }

    /// <summary>
    /// The fields are filled in before the world's next step, so the spawner's first turn sees
    /// them. A null pool leaves the list empty; with inherit set, rows come from GameManager's
    /// enemy table instead of the pool.
    /// </summary>
    static EnemySpawner Spawner(int total, int subWaves = 1, string? pool = Dummy, bool inherit = false, Transform? parent = null)
    {
        var go = new GameObject("Spawner");
        go.Transform.SetParent(parent ?? GameObject.Find("GameStage")!.Transform, false);
        var s = go.AddComponent<EnemySpawner>();
        s.Total = total;
        s.SubWaves = subWaves;
        s.InheritSpawns = inherit;
        if (pool != null) s.Pool.Add(pool);
        return s;
    }

    static EnemyWaveManager Manager(params EnemySpawner[] spawners)
    {
        var go = new GameObject("WaveManager");
        go.Transform.SetParent(GameObject.Find("GameStage")!.Transform, false);
        var m = go.AddComponent<EnemyWaveManager>();
        m.Spawners = spawners;
        return m;
    }

    /// <summary>
    /// CurrentSpawns can still list destroyed enemies until the spawner's next turn, so its Count
    /// alone may be too high.
    /// </summary>
    static int Alive(EnemySpawner s) => s.CurrentSpawns.Count(e => e.IsAlive());

    static void Kill(EnemySpawner s)
    {
        foreach (var e in s.CurrentSpawns) GameObject.Destroy(e);
    }

    /// <summary>
    /// Returns the simulated seconds, in steps of 1/30, or 0 if the condition already holds. The
    /// condition is evaluated again for the assertion, so it must have no side effects.
    /// </summary>
    float RunUntil(Func<bool> done, float limit)
    {
        float t = 0f;
        while (!done() && t < limit)
        {
            World.Step(Dt);
            t += Dt;
        }
        Assert.True(done(), $"not done within {limit} s");
        return t;
    }

    [Fact]
    public void TwoSpawnersOfThree_MakeTwelvePerLaterWave_InGroupsThatWaitForTheLastOnesDeath()
    {
        var a = Spawner(3);
        var b = Spawner(3);
        var manager = Manager(a, b);
        var gm = GameManager.Instance;

        // The scene's first wave: one sub-wave each.
        RunUntil(() => Alive(a) == 3 && Alive(b) == 3, 10f);
        Assert.All(a.CurrentSpawns.Concat(b.CurrentSpawns), e => Assert.Equal("Enemies", e.Transform.Parent!.GameObject.Name));
        Kill(a);
        Kill(b);
        float advancedAfter = RunUntil(() => gm.CurrentLevel == 2, 10f);
        // Up to a spawner turn until the dead are dropped, up to a second until the manager looks, and its second.
        Assert.InRange(advancedAfter, 0.9f, 3.2f);

        int made = 0;
        // Two groups of 3 + 3 make the twelve; killing both spawners' enemies is what lets the
        // next group, and finally the next wave, begin.
        for (int group = 0; group < 2; group++)
        {
            RunUntil(() => Alive(a) == 3 && Alive(b) == 3, 10f);
            // A full group stays as it is while it lives: the next one waits for its death.
            RunSeconds(4f, Dt);
            Assert.Equal(3, a.CurrentSpawns.Count);
            Assert.Equal(3, b.CurrentSpawns.Count);
            made += 6;
            Kill(a);
            Kill(b);
        }
        RunUntil(() => gm.CurrentLevel == 3, 10f);
        Assert.Equal(12, made);
        // The level has gone from 1 to 3 with two waves started: the scene's opening wave is not
        // counted.
        Assert.Equal(2, manager.WavesStarted);
    }

    /// <summary>
    /// The number is the expected count of failed slots. A total of 0 has no slot that could fail,
    /// yet its wave must end too.
    /// </summary>
    public static TheoryData<string, int> EmptySlots => new()
    {
        { "empty pool", 3 },
        { "template missing from the build", 3 },
        { "enemy table summing below the draw", 3 },
        { "a total of 0", 0 },
    };

    [Theory]
    [MemberData(nameof(EmptySlots))]
    public void ASlotThatMakesNothing_IsSpent_AndTheWaveStillEnds(string fault, int failed)
    {
        var gm = GameManager.Instance;
        EnemySpawner s = fault switch
        {
            "empty pool" => Spawner(3, pool: null),
            "template missing from the build" => Spawner(3, pool: "Enemies/NotInThisBuild"),
            "enemy table summing below the draw" => Spawner(3, inherit: true),
            _ => Spawner(0),
        };
        if (fault.StartsWith("enemy table", StringComparison.Ordinal))
        {
            gm.EnemyList.Clear();
            gm.EnemyList.Add(new EnemySpawn(0.3f, Dummy));
            gm.EnemyList.Add(new EnemySpawn(0.3f, Dummy));
            // The two rows add up to 0.6, so a draw of 0.9 lies past both and picks none.
            Rng.Source = new StubSource(0.9f);
        }
        Manager(s);
        RunUntil(() => gm.CurrentLevel == 2, 12f);
        // Checked on the step where the level changes, before further steps could spend slots of
        // the next wave.
        Assert.Equal(failed, s.FailedSlots);
        Assert.Empty(s.CurrentSpawns);
    }

    [Fact]
    public void ADrawOfOne_OnEveryBand_PicksARowOrSpendsTheSlot()
    {
        var gm = GameManager.Instance;
        // 1 is the top of the draw's range, where rounding in the summed chances can leave the
        // last row short of the draw.
        Rng.Source = new StubSource(1f);
        var s = Spawner(2, inherit: true);
        // Band 12 to 15: its chances sum just below 1 in single precision.
        gm.CurrentLevel = 8;
        gm.updateGeneratorSettings();
        Manager(s);
        RunUntil(() => s.SubWaves == 0, 12f);
        // Either outcome is accepted for a slot, but the two must add up: a slot that vanished
        // would give less than 2.
        Assert.Equal(2, s.FailedSlots + s.CurrentSpawns.Count);
    }

    public static TheoryData<string> NoCountedSpawner => new() { "no spawners", "every spawner disabled", "every spawner inactive" };

    [Theory]
    [MemberData(nameof(NoCountedSpawner))]
    public void AWave_NeverAdvances_WithoutACountedSpawner(string arena)
    {
        // With no sub-waves left this spawner would let the wave end if it were counted, so
        // staying at level 1 shows that it is not.
        var s = Spawner(1, subWaves: 0);
        if (arena == "no spawners") Manager();
        else Manager(s);
        if (arena == "every spawner disabled") s.Enabled = false;
        if (arena == "every spawner inactive") s.GameObject.SetActive(false);
        RunSeconds(5f, Dt);
        Assert.Equal(1, GameManager.Instance.CurrentLevel);
    }

    [Fact]
    public void DisabledAndInactiveSpawners_DoNotHoldTheWave()
    {
        // The spent spawner is the one that counts, and it is already done. The other two have
        // five sub-waves each and would block the wave if they were looked at.
        var spent = Spawner(1, subWaves: 0);
        var disabled = Spawner(3, subWaves: 5);
        disabled.Enabled = false;
        var inactive = Spawner(3, subWaves: 5);
        inactive.GameObject.SetActive(false);
        Manager(spent, disabled, inactive);
        RunUntil(() => GameManager.Instance.CurrentLevel == 2, 4f);
        Assert.Empty(disabled.CurrentSpawns);
    }

    [Fact]
    public void ADisabledSpawner_HoldsItsArrival_UntilEnabledAgain()
    {
        // Draws of 0: the shortest pause, and the column left of the spawner.
        Rng.Source = new StubSource(0f);
        var s = Spawner(1);
        // With draws of 0 the pause is FirstArrivalMin, so the spawner is switched off just after
        // it runs out and before an enemy has appeared.
        RunSeconds(EnemySpawner.FirstArrivalMin + 0.1f, Dt);
        s.Enabled = false;
        RunSeconds(3f, Dt);
        Assert.Empty(s.CurrentSpawns);
        s.Enabled = true;
        RunUntil(() => s.CurrentSpawns.Count == 1, 0.2f);
        // The spawner stands at the origin, so one column to its left is x = -1.
        Assert.Equal(new Vector3(-1f, EnemySpawner.ArrivalLift, 0f), s.CurrentSpawns[0].Transform.Position);
    }

    [Fact]
    public void ANewWave_ShowsItsNumberOnTheStageBanner_ThenHidesIt()
    {
        // The manager is given no reference to these objects, so their names and nesting have to
        // match what it looks up.
        var canvas = new GameObject("CanvasTransition");
        var banner = new GameObject("Clear");
        banner.Transform.SetParent(canvas.Transform, false);
        var text = new GameObject("Text");
        text.Transform.SetParent(banner.Transform, false);
        var label = text.AddComponent<Text>();
        var local = text.AddComponent<LocalizableText>();
        local.LocationKey = "game_clear";
        banner.SetActive(false);
        // A total of 0 ends the wave without a kill, which brings on wave 2 and its banner.
        var spawner = Spawner(0);
        Manager(spawner);

        RunUntil(() => banner.ActiveSelf, 4f);
        // No spawner counts now: no third wave comes to show the banner again.
        spawner.Enabled = false;
        Assert.Equal("WAVE 2", label.Content);
        // The localised text must be off, or its "game_clear" wording could replace the wave
        // number.
        Assert.False(local.Enabled);
        // One tween in, the time on show and one tween out, with 0.1 s to spare.
        RunSeconds(EnemyWaveManager.BannerTweenSeconds * 2f + EnemyWaveManager.BannerShowSeconds + 0.1f, Dt);
        Assert.False(banner.ActiveSelf);
    }
}
