/*
 * Checks when the rating popup opens and what each answer leaves in the save. A test writes the
 * play count and pending state into Save, then calls Prompt, which opens the popup on the loaded
 * games screen and returns its handler or null. Opened links go to a recorder installed before the
 * scene loads, so a test can read back what would have been opened.
 */
using Starwick.Core;
using Starwick.Menus;
using Starwick.Platform;

namespace Starwick.Tests.Menus;

public sealed class RatePromptTests : MenuTest
{
    readonly RecordingLinkOpener _links = new();

    public RatePromptTests()
    {
        Device.Links = _links;
        Load("Starwick/GamesScreen");
    }

    /// <summary>
    /// Null stands both for a popup that did not open and for one that is inactive once Run(2) is
    /// over.
    /// </summary>
    PopupRateHandler? Prompt()
    {
        var popup = MenuPopups.Open(CharacterScrollerHandler.RatePromptPath);
        Run(2);
        return popup != null && popup.ActiveSelf ? popup.GetComponent<PopupRateHandler>() : null;
    }

    [Theory]
    [InlineData(14, 0, false)]
    [InlineData(15, 0, true)]
    [InlineData(6, 1, false)]
    [InlineData(7, 1, true)]
    [InlineData(500, 2, false)]
    public void ThePromptShows_At15Plays_Or7AfterLater_NeverAfterNever(int plays, int pending, bool shown)
    {
        Save.SetRatingPlays(plays);
        Save.SetRatingPending(pending);
        Assert.Equal(shown, Prompt() != null);
    }

    [Fact]
    public void Later_RestartsTheCount_AndTheBackKeyAnswersLater()
    {
        Save.SetRatingPlays(15);
        var prompt = Prompt()!;
        // The key press is scheduled for the coming frame, so it has to be set up before the
        // frames run.
        Script.PressAtFrame(Time.FrameCount + 1, KeyCode.Escape);
        RunSeconds(0.5f);
        Assert.True(prompt.IsDestroyed);
        Assert.Equal(PopupRateHandler.AnsweredLater, Save.GetRatingPending());
        Assert.Equal(0, Save.GetRatingPlays());
        Save.SetRatingPlays(6);
        Assert.Null(Prompt());
        Save.SetRatingPlays(7);
        Assert.NotNull(Prompt());
    }

    [Theory]
    [InlineData("https://store.example/starwick", true)]
    [InlineData("http://store.example/app?id=1", true)]
    [InlineData("", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("https://store.example/a b; rm -rf ~", false)]
    [InlineData("--help", false)]
    public void Rate_OpensOnlyAWebAddress_AndNeverAsksAgain(string link, bool opened)
    {
        PopupRateHandler.StorePageLink = link;
        Save.SetRatingPlays(20);
        var prompt = Prompt()!;
        prompt.OnRate();
        // Further answers after the first must change nothing: the recorder may hold one link at
        // most.
        prompt.OnRate();
        prompt.OnNever();
        RunSeconds(0.5f);
        Assert.Equal(opened ? [link] : [], _links.Opened);
        Assert.True(prompt.IsDestroyed);
        // A refused link ends the asking too: nothing is opened, yet the state is Done and even
        // 1000 plays bring no prompt.
        Assert.Equal(PopupRateHandler.Done, Save.GetRatingPending());
        Save.SetRatingPlays(1000);
        Assert.Null(Prompt());
    }
}
