using System.Diagnostics;
using Starwick.Content;
using Starwick.Core;
using Starwick.Platform;
using Starwick.RunUi;
using Xunit.Abstractions;

namespace Starwick.Tests.Bot;

/// <summary>
/// The bot plays stages with the keyboard alone, from the entrance to the exit: the endless run's first ten levels
/// on twenty seeds (each exit loads the next level), the first level of every campaign sector, and the tutorial with its menus after.
/// </summary>
public sealed class BotStageTests : WorldTest
{
    const int EndlessSeeds = 20;
    const int EndlessLevels = 10;
    /// <summary>
    /// Stages of the 200 the bot finishes today: a fall below it is a fault. Level 8 holds the drone boss, which the bot
    /// fights from under it (192 before the bosses moved in).
    /// </summary>
    const int FinishedToday = 189;
    readonly ITestOutputHelper _output;

    public BotStageTests(ITestOutputHelper output) => _output = output;

    /// <summary>
    /// Every seed plays one run from level 1 until the eleventh stage starts; a run stops at the first stage the bot
    /// cannot finish, and that stage is listed with the command that replays it. The exit of an endless stage waits
    /// for the last enemy, and a few enemies (a flyer it cannot reach from the top of a jump, a shielded one against a
    /// wall) still outlast the stage's time, so the test holds the count it finishes today as its floor and prints
    /// every unfinished one. Each stage after the first comes from the random source as the stage before left it.
    /// </summary>
    [Fact]
    public void EndlessLevels1To10_On20Seeds_TheBotTakesTheExits()
    {
        var watch = Stopwatch.StartNew();
        var failures = new List<string>();
        int cleared = 0;
        float gameSeconds = 0f;
        for (int seed = 1; seed <= EndlessSeeds; seed++)
        {
            var play = BotPlay.Start(seed, EndlessDevScene.Path);
            var gm = GameManager.Instance;
            // Level 11's stage started: the tenth exit loaded the next level.
            var failure = play.Until(() => gm.CurrentLevel > EndlessLevels && gm.GameStarted, "endless run");
            cleared += play.Bot.StagesCleared;
            gameSeconds += play.Seconds;
            _output.WriteLine($"seed {seed}: {play.Bot.StagesCleared} stages in {string.Join(" ", play.Bot.ClearSeconds.Select(t => t.ToString("0")))} s, " +
                              $"{play.Bot.HopsMissed} hops missed");
            if (failure != null) failures.Add(failure);
        }
        _output.WriteLine($"endless: {cleared} of {EndlessSeeds * EndlessLevels} stages cleared in {gameSeconds:0} s of game time, " +
                          $"{watch.Elapsed.TotalSeconds:0.0} s of test time");
        foreach (var f in failures) _output.WriteLine(f);
        Assert.True(cleared >= FinishedToday, $"only {cleared} stages cleared:\n{string.Join("\n", failures)}");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void CampaignLevel1OfEverySector_TheBotReachesTheStars(int sector)
    {
        var play = BotPlay.Start(sector, CampaignDevScenes.DevPathOf(sector));
        var failure = play.Until(
            () => GameObject.Find("CanvasUI")?.GetComponent<PostStoryHandler>() is { DidPopup: true }, $"campaign sector {sector} level 1");
        _output.WriteLine($"sector {sector}: {play.Seconds:0} s of game time");
        Assert.True(failure == null, failure);
        Assert.Equal(UISceneHandler.SceneFolder + GameManager.GetCampaignPath(sector, 1), SceneManager.ActiveScene);
    }

    /// <summary>The tutorial to its exit; the first one (from the map) leads back to the map, a later one to the menu.</summary>
    [Theory]
    [InlineData(false, "Starwick/MainMenu", GameMode.ENDLESS)]
    [InlineData(true, "Starwick/MapScreen", GameMode.CAMPAIGN)]
    public void Tutorial_TheBotTakesItsExit_AndTheMenusFollow(bool first, string next, GameMode mode)
    {
        var play = BotPlay.Start(7, LevelFile.TutorialScene);
        var gm = GameManager.Instance;
        gm.FirstTutorial = first;
        var failure = play.Until(() => SceneManager.ActiveScene == next, "tutorial");
        _output.WriteLine($"tutorial: {play.Seconds:0} s of game time");
        Assert.True(failure == null, failure);
        Assert.Equal(mode, gm.Mode);
    }
}
