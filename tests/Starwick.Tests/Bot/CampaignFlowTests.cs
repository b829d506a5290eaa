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
    /// Sector one's ten levels and into its boss stage. The boss stages hold their bosses now (sector one's is the
    /// drone); the bot, whose shots seldom reach a flyer, does not bring one down within a stage's 300 s, so the whole
    /// campaign to its ending (the fifty-five stages) waits for a bot that beats bosses. What the ten levels stored
    /// is read back.
    /// </summary>
    [Fact]
    public void SectorOne_IsPlayedToItsBossStage_AndItsProgressIsStored()
    {
        var play = BotPlay.Start(1, LevelScenes.DevPath("S1L1"));
        play.Bot.PlaysOn = true;
        var gm = GameManager.Instance;
        Starwick.Bosses.BossRoomLock? doorLock = null;
        var failure = play.Until(() =>
        {
            if (gm.CurrentLevel == GameManager.CampaignBossLevel && gm.GameStarted)
                doorLock ??= GameObject.Find("GameStage")?.GetComponentInChildren<Starwick.Bosses.BossRoomLock>();
            return gm.CurrentSector == 2 && gm.GameStarted || doorLock is { Locked: true };
        }, "sector 1");
        _output.WriteLine($"sector 1: {play.Bot.StagesCleared} stages in {play.Seconds:0} s of game time");
        Assert.True(failure == null, failure);
        Assert.True(play.Bot.StagesCleared >= SagaMapManager.LevelsPerSector - 1);

        // The model as stored: read again from the preferences.
        SagaMapManager.ResetInstance();
        var stored = SagaMapManager.Instance;
        var one = stored.Sectors[0];
        for (int level = 1; level < GameManager.CampaignBossLevel; level++)
            Assert.True(one.levels[level - 1].stars == SagaMapManager.MaxStars, $"sector 1 level {level}: {one.levels[level - 1].stars} stars");
        Assert.True(one.levels[GameManager.CampaignBossLevel - 1].unlocked);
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
