using Starwick.Content;
using Starwick.Core;
using Starwick.Platform;
using Starwick.RunUi;
using Xunit.Abstractions;

namespace Starwick.Tests.Bot;

/// <summary>
/// The campaign as a player goes through it, with the keyboard alone: a whole sector from its first level through
/// its boss stage into the next sector, each result answered with its "Next"; and the last boss stage to the story's
/// end, the epilogue on the map and the credits on the main menu. What the campaign model stores is read back.
/// </summary>
public sealed class CampaignFlowTests : WorldTest
{
    readonly ITestOutputHelper _output;

    public CampaignFlowTests(ITestOutputHelper output) => _output = output;

    [Fact]
    public void SectorOne_IsPlayedThroughItsBossStage_IntoSectorTwo_AndItsProgressIsStored()
    {
        var play = BotPlay.Start(1, LevelScenes.DevPath("S1L1"));
        play.Bot.PlaysOn = true;
        var gm = GameManager.Instance;
        // Its eleventh stage is the sector's boss.
        var failure = play.Until(() => gm.CurrentSector == 2 && gm.GameStarted, "sector 1", BotPlay.BossStageSeconds);
        _output.WriteLine($"sector 1: {play.Bot.StagesCleared} stages in {play.Seconds:0} s of game time");
        Assert.True(failure == null, failure);
        Assert.Equal(SagaMapManager.LevelsPerSector, play.Bot.StagesCleared);
        Assert.Equal(UISceneHandler.SceneFolder + GameManager.GetCampaignPath(2, 1), SceneManager.ActiveScene);

        // The model as stored: read again from the preferences.
        SagaMapManager.ResetInstance();
        var stored = SagaMapManager.Instance;
        var one = stored.Sectors[0];
        for (int level = 1; level < GameManager.CampaignBossLevel; level++)
            Assert.True(one.levels[level - 1].stars == SagaMapManager.MaxStars, $"sector 1 level {level}: {one.levels[level - 1].stars} stars");
        Assert.True(one.levels[GameManager.CampaignBossLevel - 1].stars >= 1);
        Assert.True(stored.Sectors[1].unlocked && stored.Sectors[1].levels[0].unlocked);
        Assert.Equal(2, stored.LastSector);
        Assert.True(SaveManager.Instance.GetUnitUnlocked(1), "sector 1's story character joins");
        Assert.True(SaveManager.Instance.GetEndlessUnlocked());
        // Ten first perfect clears paid the sector's bonus each, on top of the coins picked up.
        Assert.True(SaveManager.Instance.GetCoins() >= 10 * PostStoryHandler.BonusPerSector, $"{SaveManager.Instance.GetCoins()} coins");
    }

    [Fact]
    public void TheLastBossStage_EndsTheStory_WithTheEpilogueOnTheMap_AndTheCreditsOnTheMainMenu()
    {
        var play = BotPlay.Start(1, LevelScenes.DevPath("S5L11"));
        play.Bot.PlaysOn = true;
        var keys = new BackFromTheMap(play.Bot);
        Input.Source = keys;
        bool epilogue = false;
        var failure = play.Until(() =>
        {
            epilogue |= SceneManager.ActiveScene == "Starwick/MapScreen" && Movie("6_End");
            return epilogue && Movie("7_EndCreds");
        }, "the story's end", BotPlay.BossStageSeconds);
        Assert.True(failure == null, failure);
        Assert.Equal("Starwick/MainMenu", SceneManager.ActiveScene);
        Assert.True(SaveManager.Instance.GetBossRushUnlocked());
    }

    static bool Movie(string name)
    {
        foreach (var go in World.Current.AllObjects)
            if (!go.IsDestroyed && go.GetComponent<PopupMovieHandler>() != null && go.Name.Contains(name, StringComparison.Ordinal)) return true;
        return false;
    }

    /// <summary>The bot's keys, and Escape on the map once its cut-scene is over: the way back to the main menu.</summary>
    sealed class BackFromTheMap(PlayerBot bot) : IInputSource
    {
        int _frames;

        public void Poll(InputState state, int frame, float seconds)
        {
            bot.Poll(state, frame, seconds);
            if (SceneManager.ActiveScene != "Starwick/MapScreen" || Movie("PopupMovie")) return;
            _frames++;
            state.SetKey(KeyCode.Escape, _frames % 30 == 0);
        }
    }
}
