/*
 * Checks the survival arenas, first as maps and then as running stages. The map test reads the
 * level rows and places without starting a game; the others begin a run, either directly through
 * StartIn or through the menus, and step frames until the stage has started. From there they check
 * the spawners, the freeze, and what a finished run stores and pays. Game state is reached through
 * the shared managers, so a run must have started before its scene objects are looked up.
 */
using System.Numerics;
using Starwick.Content;
using Starwick.Core;
using Starwick.Actors;
using Starwick.GameWorld;
using Starwick.Menus;
using Starwick.Platform;
using Starwick.RunUi;

namespace Starwick.Tests.Content;

public sealed class SurvivalArenaTests : WorldTest
{
    const float Frame = 1f / 60f;

    public SurvivalArenaTests() => GameBoot.Register();

    public static TheoryData<int> Arenas => new() { 1, 2, 3, 4, 5, 6, 7 };

    static GameManager Gm => GameManager.Instance;

    /// <summary>
    /// Steps one frame at a time until the condition holds or the time is spent, then asks it once
    /// more and fails with the given text. At 60 frames a second, a limit of 5 seconds allows about
    /// 300 frames. The condition is asked repeatedly, so it should only read state.
    /// </summary>
    void RunUntil(Func<bool> done, float seconds, string what)
    {
        for (float t = 0f; t < seconds && !done(); t += Frame) Run(1);
        Assert.True(done(), what);
    }

    /// <summary>
    /// Spawners come from two sources, the 'S' marks in the rows and the "spawner" places, and the
    /// total is what the running stage must contain.
    /// </summary>
    static int SpawnerCount(int arena)
    {
        var level = SurvivalArenas.Level(arena);
        return string.Concat(level.Rows).Count(ch => ch == 'S') + level.Places.Count(p => p.Kind == "spawner");
    }

    /// <summary>
    /// Begins a run in the given arena and returns only once the stage has started, so callers can
    /// look up its objects at once.
    /// </summary>
    void StartIn(int arena)
    {
        RunMode.Survival.Begin(Gm, arena);
        RunUntil(() => Gm.GameStarted, 15f, "the stage started");
    }

    [Theory]
    [MemberData(nameof(Arenas))]
    public void EachArenaMap_IsClosed_WithItsMarksOnTheFloor(int n)
    {
        var level = SurvivalArenas.Level(n);
        var map = level.Rows;
        int w = level.Width, h = level.Height;
        // Equal row lengths come first, because the checks below index each row up to the width.
        Assert.All(map, row => Assert.Equal(w, row.Length));
        // The outer columns and rows must be solid all the way round, so nothing can leave the
        // arena.
        for (int c = 0; c < w; c++) Assert.True(map[0][c] == '#' && map[h - 1][c] == '#', $"column {c} closed");
        for (int r = 0; r < h; r++) Assert.True(map[r][0] == '#' && map[r][w - 1] == '#', $"row {r} closed");
        Assert.Single(string.Concat(map), ch => ch == 'E');
        Assert.DoesNotContain('X', string.Concat(map));
        Assert.InRange(SpawnerCount(n), 4, 12);
        var marks = new List<(int Col, int Row, string What)>();
        // Collects what has to stand on a floor: the marks drawn in the rows, then the spawners
        // and jump pads listed as places.
        for (int r = 0; r < h; r++)
        for (int c = 0; c < w; c++)
            if ("SEb^".Contains(map[r][c])) marks.Add((c, r, map[r][c].ToString()));
        foreach (var p in level.Places)
            if (p.Kind is "spawner" or "jumppad") marks.Add((p.Col, p.Row, p.Kind));
        foreach (var (c, r, what) in marks)
            Assert.True(map[r + 1][c] == '#', $"{what} at row {r}, column {c} stands on a tile");
    }

    [Theory]
    [MemberData(nameof(Arenas))]
    public void EachArena_StartsARun_WithItsSpawnersAndWaveManagerUnderTheStage(int n)
    {
        StartIn(n);
        Assert.Equal(SurvivalArenas.ScenePath(n), SceneManager.ActiveScene);
        var stage = GameObject.Find("GameStage")!;
        var manager = stage.GetComponentInChildren<EnemyWaveManager>()!;
        var spawners = stage.GetComponentsInChildren<EnemySpawner>();
        // Compared as sets, since the order in which the manager lists its spawners does not
        // matter.
        Assert.Equal(spawners.ToHashSet(), manager.Spawners.ToHashSet());
        Assert.Equal(SpawnerCount(n), spawners.Length);
        // Each arrival column stands on a tile.
        int obstacles = LayerMask.GetMask("Obstacles");
        foreach (var s in spawners)
            Assert.True(Physics2D.Raycast(s.Transform.Position.Xy() + new Vector2(-0.5f, 0.5f), new Vector2(0f, -1f), 0.6f, obstacles),
                $"{s.GameObject.Name} stands on a floor");
        // The squad starts at the entrance, inside the arena's playable area.
        var leader = Gm.Squad.Single();
        Assert.Equal(GameObject.Find("Entrance")!.Transform.Position.Xy(), Gm.LastCheckpoint.Xy());
        Assert.NotNull(Physics2D.OverlapPoint(leader.Transform.Position.Xy(), LayerMask.GetMask("Rooms")));
        Assert.Equal("WAVE 1", GameObject.Find("CanvasUI/LVL")!.GetComponent<Text>()!.Content);
        Assert.True(GameObject.Find("CanvasUI/RunClock")!.ActiveInHierarchy);
    }

    [Fact]
    public void TheFreeze_StopsArrivalsAndWaves_AndTheClock()
    {
        StartIn(1);
        // Waits out the pause handler's start guard before the test pauses the game.
        RunSeconds(GamePauseHandler.StartGuardSeconds + 0.1f);
        // An achievements popup may be open at the start of a run; it is closed so that it does
        // not get in the way of the pause.
        if (GameObject.Find("CanvasUI")!.GetComponent<PreAchievementsHandler>() is { IsOpen: true } popup) popup.ClosePopup();
        var stage = GameObject.Find("GameStage")!;
        var spawners = stage.GetComponentsInChildren<EnemySpawner>();
        // Arrivals must have begun before the freeze, or an unchanged count would prove nothing.
        RunUntil(() => spawners.Sum(s => s.CurrentSpawns.Count) > 0, 5f, "the first arrivals");
        var clock = GameObject.Find("CanvasUI/RunClock")!.GetComponent<SurvivalClock>()!;

        GamePauseHandler.Instance!.PauseGameTime(true);
        int made = spawners.Sum(s => s.CurrentSpawns.Count);
        float held = clock.Seconds;
        // Six seconds is longer than the five allowed for the first arrivals, so a spawner still
        // running would have time to show itself.
        RunSeconds(6f);
        Assert.Equal(made, spawners.Sum(s => s.CurrentSpawns.Count));
        Assert.Equal(held, clock.Seconds);
        Assert.Equal(1, Gm.CurrentLevel);
        // Enemies already in the arena must have their AI switched off as well, not only new
        // arrivals held back.
        Assert.All(GameObject.Find("GameStage/Enemies")!.GetComponentsInChildren<EnemyAIBase>(), ai => Assert.False(ai.Enabled));

        GamePauseHandler.Instance!.PauseGameTime(false);
        RunSeconds(1f);
        Assert.True(clock.Seconds > held);
    }

    [Fact]
    public void Survival_StartsFromTheGameModeScreen_ThroughTheCharacterChoice()
    {
        World.Scenes.LoadNow("Starwick/GamesScreen");
        Run(3);
        // Calls the handler behind the survival choice directly, then follows the scenes as they
        // open.
        GameObject.Find("Canvas/GamesScreen")!.GetComponent<GamesModesHandler>()!.DoCheckSurvivalUnlock();
        RunUntil(() => SceneManager.ActiveScene == "Starwick/CharacterSelect", 5f, "the character choice opened");
        Run(3);
        GameObject.Find("PlayButton")!.GetComponent<Button>()!.OnClick.Invoke();
        RunUntil(() => Gm.GameStarted, 20f, "a survival stage started");
        Assert.Equal(GameMode.SURVIVAL, Gm.Mode);
        // Only the prefix is compared, so the test accepts whichever arena the game picks.
        Assert.StartsWith(GameManager.SurvivalArenaPrefix, SceneManager.ActiveScene);
        Assert.NotNull(GameObject.Find("GameStage")!.GetComponentInChildren<EnemyWaveManager>());
    }

    // How the run ends, coins taken, wave reached, the stored best before → the best after, and the coins paid.
    [Theory]
    [InlineData("pause menu quit", 0, 3, 0, 1, 0, 3)]
    [InlineData("pause menu quit", 40, 2, 0, 1, 40, 2)]
    [InlineData("pause menu quit", 40, 2, 500, 9, 500, 9)]
    [InlineData("result screen", 40, 5, 0, 1, 40, 5)]
    [InlineData("restart from the pause menu", 0, 4, 0, 1, 0, 4)]
    public void EveryRunEnd_KeepsTheBest_AndPaysTheCoins(string end, int score, int wave, int bestScore, int bestWave,
        int keptScore, int keptWave)
    {
        var save = SaveManager.Instance;
        // The stored best is set before the run begins, so that each row starts from a known
        // record.
        save.SetHighScoreSurvival(bestScore, bestWave);
        StartIn(1);
        RunSeconds(GamePauseHandler.StartGuardSeconds + 0.1f);
        if (GameObject.Find("CanvasUI")!.GetComponent<PreAchievementsHandler>() is { IsOpen: true } popup) popup.ClosePopup();
        // Coins are read after the start and before the score is set, so the difference at the end
        // is the run's own pay.
        int coins = save.GetCoins();
        // Wave and score are written straight into the manager instead of being played for.
        Gm.CurrentLevel = wave;
        Gm.SetCurrentScore(score);

        var pause = GamePauseHandler.Instance!;
        switch (end)
        {
            case "pause menu quit": pause.QuitGame(); break;
            case "result screen": pause.GetComponent<GameOverHandler>()!.OpenPopup(Gm.Squad[0]); break;
            // The default branch serves the "restart from the pause menu" row.
            default: pause.RestartGame(); break;
        }
        Run(2);
        // With 40 coins at wave 2 against a best of 500 at wave 9, the best stays 500 and 9. With
        // no coins at wave 3 against 0 and 1, the wave still rises to 3.
        Assert.Equal((keptScore, keptWave), (save.GetHighScoreSurvival(), save.GetHighLvlSurvival()));
        // The pay does not depend on beating the best: the row that keeps 500 still adds its 40
        // coins.
        Assert.Equal(coins + score, save.GetCoins());
        // The score is back at zero after the pay, so the same coins are not left to be paid
        // again.
        Assert.Equal(0, Gm.GetCurrentScore());
    }
}
