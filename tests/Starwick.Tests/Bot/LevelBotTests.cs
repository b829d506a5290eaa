using Starwick.Content;
using Starwick.Core;
using Starwick.Platform;
using Starwick.RunUi;
using Xunit.Abstractions;

namespace Starwick.Tests.Bot;

/// <summary>
/// Every hand-made level, found as the game finds them (a new file joins by itself): the bot plays it from its
/// entrance through its unit to rescue to its exit with the keyboard alone, and the result shows all three stars.
/// </summary>
public sealed class LevelBotTests : WorldTest
{
    readonly ITestOutputHelper _output;

    public LevelBotTests(ITestOutputHelper output) => _output = output;

    public static TheoryData<string> Levels()
    {
        var data = new TheoryData<string>();
        foreach (var (name, text) in LevelScenes.ReadEmbeddedFiles())
        {
            var level = LevelFile.Parse(name, text);
            if (level.IsCampaign) data.Add(level.Name);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void TheBot_TakesEveryStarOfTheLevel(string name)
    {
        var play = BotPlay.Start(1, LevelScenes.DevPath(name));
        var result = () => GameObject.Find("CanvasUI")?.GetComponent<PostStoryHandler>();
        var failure = play.Until(() => result() is { DidPopup: true }, "level " + name);
        _output.WriteLine($"{name}: {play.Seconds:0} s of game time");
        Assert.True(failure == null, failure);
        var gm = GameManager.Instance;
        Assert.Equal("Starwick/" + GameManager.GetCampaignPath(gm.CurrentSector, gm.CurrentLevel), SceneManager.ActiveScene);
        Assert.True(GameObject.FindWithTag("Rescue") == null, $"{name}: a unit to rescue is left, so the third star is lost");
        Assert.Equal(0, result()!.GetContinues());
        Assert.Equal(3, result()!.CurrentStars);
    }
}
