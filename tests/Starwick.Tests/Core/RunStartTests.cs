/*
 * Starts runs in each game mode on near-empty scenes and compares the run state on the shared Gm
 * with the scene that SceneManager reports as active. The constructor registers the scenes, loads
 * the menu and steps once, so a test begins on the only scene built with doors. A load waits until
 * Run or RunSeconds steps the world. Endless, boss rush and survival starts made on Gm switch
 * scene after one step, while campaign starts and starts through the scene root wait for the doors
 * to close, so those tests advance by seconds.
 */
using Starwick.Content;
using Starwick.Core;
using Starwick.Platform;
using Xunit;

namespace Starwick.Tests.Core;

/// <summary>Run starts from code: the run state they set and the scene they load, on dummy scenes.</summary>
public sealed class RunStartTests : RunTest
{
    const string MenuScene = "Starwick/TestMenu";
    /// <summary>
    /// Builds per scene path. It tells one load from two loads that end on the same scene, which
    /// the active scene name cannot show.
    /// </summary>
    readonly Dictionary<string, int> _builds = new();

    public RunStartTests()
    {
        RegisterScene(MenuScene, withDoors: true);
        RegisterScene(GameManager.RandomMissionScene);
        RegisterScene("Starwick/Sectors/Sector3/S3L10");
        RegisterScene("Starwick/Sectors/Sector2/S2L4");
        RegisterScene("Starwick/CharacterSelect");
        // The survival draw can land on any number from 1 to 7, and a scene that is not registered
        // would leave the old one active, so all seven must exist.
        for (int n = 1; n <= 7; n++) RegisterScene(GameManager.SurvivalArenaPrefix + n);
        World.Scenes.LoadNow(MenuScene);
        Run(1);
    }

    /// <summary>
    /// The lambda runs at each load and not at registration, so the count goes up once per build. A
    /// path not seen before reads as 0 and becomes 1.
    /// </summary>
    void RegisterScene(string path, bool withDoors = false) => SceneManager.Register(path, () =>
    {
        _builds[path] = _builds.GetValueOrDefault(path) + 1;
        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.AddComponent<Camera>();
        cam.AddComponent<UISceneHandler>();
        if (withDoors) TransitionCanvas.Create(initialOut: false);
    });

    /// <summary>
    /// Searched anew at each read, so no reference to an earlier scene's doors is kept. Null when
    /// no such canvas exists.
    /// </summary>
    static LoadingTransition? Doors => GameObject.Find("CanvasTransition")?.GetComponent<LoadingTransition>();

    /// <summary>
    /// Skipped levels 0 and 1 both begin at level 1, and 6 begins at 6. SkippedLevels and
    /// GameStarted are set beforehand to show that the start clears them. The room minimum uses
    /// integer division: level 1 gives 5 + 0 = 5, level 6 gives 5 + 3 = 8.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(6, 6)]
    public void EndlessStart_BeginsAtTheSkippedLevel_AndLoadsTheGeneratedStage(int skipped, int level)
    {
        Gm.SkippedLevels = skipped;
        Gm.GameStarted = true;

        Gm.StartNewEndlessGame();
        Run(1);

        Assert.Equal((GameMode.ENDLESS, level, 0, 0, false), (Gm.Mode, Gm.CurrentLevel, Gm.CurrentSector, Gm.SkippedLevels, Gm.GameStarted));
        // One raise per scale 1..level: rooms grow on even scales.
        Assert.Equal(5 + level / 2, Gm.RoomsMin);
        Assert.Equal(GameManager.RandomMissionScene, SceneManager.ActiveScene);
    }

    [Fact]
    public void BossRushStart_RaisesAtScaleSix_AndQueuesTenToTwelveRooms()
    {
        // Entries left in the list show that the start empties it.
        Gm.BossRushList.AddRange(new[] { 1, 2 });

        Gm.StartNewBossGame();
        Run(1);

        Assert.Equal((GameMode.BOSSRUSH, 1, 0), (Gm.Mode, Gm.CurrentLevel, Gm.CurrentSector));
        Assert.Empty(Gm.BossRushList);
        // The level still reads 1, where an endless start has a room minimum of 5, so these ranges
        // do not follow from the level number by the endless rule.
        Assert.Equal((10, 12, 5, 4), (Gm.RoomsMin, Gm.RoomsMax, Gm.EnemiesMin, Gm.EnemiesMax));
        Assert.Equal("Enemies/SoldierHunter", Gm.EnemyList[0].path);
        Assert.Equal(GameManager.RandomMissionScene, SceneManager.ActiveScene);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(9)]
    public void SurvivalStart_DrawsAnArenaAndAnArtSet(int seed)
    {
        // The seed makes a failing draw repeatable. The checks below use ranges, so they do not
        // depend on the generator's exact sequence.
        Rng.Seed(seed);
        Gm.StartNewSurvivalGame();
        Run(1);

        Assert.Equal((GameMode.SURVIVAL, 1), (Gm.Mode, Gm.CurrentLevel));
        Assert.InRange(Gm.TileSet, 1, 5);
        Assert.StartsWith(GameManager.SurvivalArenaPrefix, SceneManager.ActiveScene);
        // Cuts off the prefix and parses the rest; int.Parse throws, and the test fails, if
        // anything but a number follows.
        Assert.InRange(int.Parse(SceneManager.ActiveScene[GameManager.SurvivalArenaPrefix.Length..]), 1, 7);
        Assert.Equal("Enemies/SoldierHunter", Gm.EnemyList[0].path);
    }

    [Fact]
    public void SurvivalArenas_AllSevenComeUp()
    {
        var seen = new HashSet<string>();
        // With an even draw, the chance that 200 rounds miss any of the seven arenas is below one
        // in a billion. The step inside the loop lets each pending load finish before its name is
        // read.
        for (int i = 0; i < 200; i++)
        {
            Gm.loadSurvivalRoom();
            Run(1);
            seen.Add(SceneManager.ActiveScene);
        }
        Assert.Equal(7, seen.Count);
    }

    [Fact]
    public void CampaignStart_LoadsTheLevelBehindTheDoors()
    {
        Gm.Mode = GameMode.CAMPAIGN;

        Gm.StartNewCampaignGame(3, 10);
        Run(1);

        Assert.Equal((3, 3, 10), (Gm.CurrentSector, Gm.TileSet, Gm.CurrentLevel));
        // After one step the sector and level are set but the menu is still active, because the
        // load waits for the doors.
        Assert.Equal(MenuScene, SceneManager.ActiveScene);
        Assert.True(Doors!.IsSliding);
        RunSeconds(0.75f);
        Assert.Equal("Starwick/Sectors/Sector3/S3L10", SceneManager.ActiveScene);
    }

    [Fact]
    public void ALevelThisBuildDoesNotHold_StaysOnTheScreen_ReopensTheDoors_AndSaysSo()
    {
        Gm.Mode = GameMode.CAMPAIGN;

        // Past the last sector: no level is held there.
        Gm.StartNewCampaignGame(6, 1);
        // By now the doors have closed and the load has been refused, so the sliding seen below is
        // the reopening.
        RunSeconds(0.75f);

        Assert.Equal(MenuScene, SceneManager.ActiveScene);
        Assert.True(Doors!.IsSliding);
        RunSeconds(1f);
        Assert.Equal(LoadingTransition.OpenOffset, Doors.Offset);
        var canvas = GameObject.Find("CanvasTransition")!.Transform;
        bool notice = false;
        // Matches direct children of the canvas by the start of their name, so a suffix on the
        // notice's name does not matter.
        for (int i = 0; i < canvas.ChildCount; i++)
            notice |= canvas.GetChild(i).GameObject.Name.StartsWith("PopupNotif", StringComparison.Ordinal);
        Assert.True(notice, "no notice was opened");
    }

    [Fact]
    public void APendingLoadOfAMissingScene_KeepsTheCurrentScene()
    {
        SceneManager.LoadScene("Starwick/Nowhere");
        Run(1);
        Assert.Equal(MenuScene, SceneManager.ActiveScene);
    }

    [Fact]
    public void CampaignBossLevel_LoadsTheGeneratedStageAfterTheDoors()
    {
        Gm.Mode = GameMode.CAMPAIGN;

        // Level 11 goes to the generated stage and not to a scene named S2L11. At 0.6 seconds the
        // doors are shut with the menu still active; the switch comes within the next 0.15.
        Gm.StartNewCampaignGame(2, 11);
        RunSeconds(0.6f);
        Assert.Equal(MenuScene, SceneManager.ActiveScene);
        Assert.Equal(LoadingTransition.ClosedOffset, Doors!.Offset);
        RunSeconds(0.15f);

        Assert.Equal(GameManager.RandomMissionScene, SceneManager.ActiveScene);
    }

    [Fact]
    public void CampaignStart_RaisesAtTheStartedSector_AfterARunOfAnotherMode()
    {
        // Leaves the enemy list and scale of an endless run behind, which the campaign start has
        // to replace.
        Gm.StartNewEndlessGame();
        Run(1);
        Gm.Mode = GameMode.CAMPAIGN;

        Gm.StartNewCampaignGame(2, 4);

        // Scale 4 (sector 2), not 0: the band of 4 to 7 and one soldier level; the art set stays the sector's.
        Assert.Equal(1, Gm.SoldierLevel);
        Assert.Equal("Enemies/SoldierHunter", Gm.EnemyList[0].path);
        Assert.Equal(2, Gm.TileSet);
        // Sector 2, level 4: 2 * 100 + 4 = 204. No step has run since the campaign start, so these
        // values are set by the call itself.
        Assert.Equal(204, Gm.GetGameModeLevel());
    }

    [Fact]
    public void StageLoads_RunTheClockAtNormalSpeed()
    {
        Time.TimeScale = 0.25f;
        Gm.StartNewEndlessGame();
        Run(1);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void SceneRootModeStart_ClosesTheDoorsThenStartsTheRun()
    {
        UISceneHandler.Current!.StartEndlessGameManager();
        RunSeconds(0.6f);
        Assert.Equal(MenuScene, SceneManager.ActiveScene);
        Assert.Equal(LoadingTransition.ClosedOffset, Doors!.Offset);
        RunSeconds(0.15f);

        Assert.Equal(GameMode.ENDLESS, Gm.Mode);
        Assert.Equal(GameManager.RandomMissionScene, SceneManager.ActiveScene);
    }

    [Fact]
    public void SecondLoadWhileOneWaits_IsIgnored()
    {
        var root = UISceneHandler.Current!;
        root.StartEndlessCharSelect();
        RunSeconds(0.3f);
        // At 0.3 seconds the first load is still waiting. The second call still changes the mode
        // to boss rush, but its load is dropped: 1.5 seconds would be enough for another
        // transition, yet the scene is built once.
        root.StartBossCharSelect();
        RunSeconds(1.5f);

        Assert.Equal("Starwick/CharacterSelect", SceneManager.ActiveScene);
        Assert.Equal(1, _builds["Starwick/CharacterSelect"]);
        Assert.Equal(GameMode.BOSSRUSH, Gm.Mode);

        // A later load must work again once the waiting one is done. Current is read anew because
        // the new scene has its own handler, and the name is given without the "Starwick/" prefix.
        UISceneHandler.Current!.LoadNewSceneWithTransition("TestMenu");
        RunSeconds(0.75f);
        Assert.Equal(MenuScene, SceneManager.ActiveScene);
    }

    [Theory]
    [InlineData(2, 7, "Sectors/Sector2/S2L7")]
    [InlineData(5, 11, "Sectors/Sector5/S5L11")]
    [InlineData(1, 1, "Sectors/Sector1/S1L1")]
    public void CampaignPath_NamesSectorAndLevel(int sector, int level, string path) =>
        Assert.Equal(path, GameManager.GetCampaignPath(sector, level));

    /// <summary>
    /// Campaign joins sector and level, 3 * 100 + 7 = 307, which keeps equal levels of different
    /// sectors apart. The other rows have sector 0 and give the level alone.
    /// </summary>
    [Theory]
    [InlineData(GameMode.CAMPAIGN, 3, 7, 307)]
    [InlineData(GameMode.ENDLESS, 0, 7, 7)]
    [InlineData(GameMode.SURVIVAL, 0, 9, 9)]
    public void GameModeLevel(GameMode mode, int sector, int level, int expected)
    {
        Gm.Mode = mode;
        Gm.CurrentSector = sector;
        Gm.CurrentLevel = level;
        Assert.Equal(expected, Gm.GetGameModeLevel());
    }

    [Fact]
    public void Tutorial_IsTheSceneNamedTutorial_WhateverTheMode()
    {
        SceneManager.Register("Starwick/Tutorial", () => { });
        World.Scenes.LoadNow("Starwick/Tutorial");
        // Endless at level 5 would otherwise give a scale above 0, so the 0 below comes from the
        // scene.
        Gm.Mode = GameMode.ENDLESS;
        Gm.CurrentLevel = 5;

        Assert.True(Gm.IsTutorial());
        Assert.Equal(0, Gm.LevelScale());
    }
}
