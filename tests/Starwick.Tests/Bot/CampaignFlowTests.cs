using Starwick.Content;
using Starwick.Core;
using Starwick.Platform;
using Starwick.RunUi;
using Xunit.Abstractions;

namespace Starwick.Tests.Bot;

/// <summary>
/// The campaign as a player goes through it, with the keyboard alone: every level and boss stage from sector 1 level 1
/// to the story's end, each result answered with its "Next", each cut-scene closed; and from the last boss stage on,
/// the epilogue on the map and the credits on the main menu. What the campaign model stores is read back.
/// </summary>
public sealed class CampaignFlowTests : WorldTest
{
    readonly ITestOutputHelper _output;

    public CampaignFlowTests(ITestOutputHelper output) => _output = output;

    /// <summary>
    /// All fifty-five stages in one run of the bot: the fifty hand-made levels and the five generated boss stages,
    /// to the story's end on the map.
    /// </summary>
    [Fact]
    public void TheWholeCampaign_IsPlayedToTheEnding_AndItsProgressIsStored()
    {
        var play = BotPlay.Start(1, LevelScenes.DevPath("S1L1"));
        play.Bot.PlaysOn = true;
        var failure = play.Until(() => SceneManager.ActiveScene == "Starwick/MapScreen", "campaign");
        _output.WriteLine($"campaign: {play.Bot.StagesCleared} stages in {play.Seconds:0} s of game time");
        Assert.True(failure == null, failure);
        Assert.Equal(SagaMapManager.SectorCount * SagaMapManager.LevelsPerSector, play.Bot.StagesCleared);

        // The model as stored: read again from the preferences.
        SagaMapManager.ResetInstance();
        var stored = SagaMapManager.Instance;
        Assert.Equal(SagaMapManager.SectorCount, stored.LastSector);
        foreach (var sector in stored.Sectors)
        {
            Assert.True(sector.unlocked, $"sector {sector.index} is locked");
            foreach (var level in sector.levels)
            {
                // Hand-made levels are played for every star; a generated boss stage for at least its clear.
                int least = level.index < GameManager.CampaignBossLevel ? SagaMapManager.MaxStars : 1;
                Assert.True(level.unlocked && level.stars >= least, $"sector {sector.index} level {level.index}: {level.stars} stars");
            }
        }
        var save = SaveManager.Instance;
        for (int character = 1; character < SagaMapManager.SectorCount; character++)
            Assert.True(save.GetUnitUnlocked(character), $"the story character of sector {character} is locked");
        Assert.True(save.GetEndlessUnlocked());
        Assert.True(save.GetBossRushUnlocked());
        // Every first perfect clear paid its sector's bonus, on top of the coins picked up: 10 × (1 + … + 5) × 100.
        Assert.True(save.GetCoins() >= 150 * PostStoryHandler.BonusPerSector, $"{save.GetCoins()} coins");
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
