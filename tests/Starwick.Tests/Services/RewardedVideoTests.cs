using Starwick.Platform;
using Starwick.RunUi;
using Starwick.Services;
using Starwick.Tests.RunUi;

namespace Starwick.Tests.Services;

public sealed class RewardedVideoTests : RunScreenTest
{
    readonly List<bool> _answers = new();

    [Fact]
    public void ByDefault_NoVideoIsAvailable_AndShowingOneAnswersNotEarned()
    {
        Assert.False(AdMediationService.Instance.IsRewardVideoAvailable());
        AdMediationService.Instance.ShowRewardedVideo(_answers.Add);
        Run(2);
        Assert.Equal(new[] { false }, _answers);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ThePlaceholder_EarnsAfterThreeSeconds_OrNotWhenSkippedWithEscape(bool skip, bool earned)
    {
        AdMediationService.Instance.PlaceholderVideo = true;
        Assert.True(AdMediationService.Instance.IsRewardVideoAvailable());
        AdMediationService.Instance.ShowRewardedVideo(_answers.Add);
        Run(2);
        Assert.True(AdMediationService.Instance.IsShowing);
        if (skip) PressIn(30, KeyCode.Escape);
        RunSeconds(2.5f);
        Assert.Equal(skip ? new[] { earned } : [], _answers);
        RunSeconds(0.7f);
        Assert.Equal(new[] { earned }, _answers);
        Assert.False(AdMediationService.Instance.IsShowing);
    }

    [Fact]
    public void WhileItPlays_TheScreenBehindTakesNoInput_NotEvenTheKeyThatSkipsIt()
    {
        AdMediationService.Instance.PlaceholderVideo = true;
        int confirms = 0, cancels = 0;
        var popup = GameObject.Instantiate(Resources.Load<GameObject>(PopupContinueHandler.TemplatePath)!, TransitionCanvas.Transform);
        var offer = popup.GetComponent<PopupContinueHandler>()!;
        offer.SetCallBacks(() => confirms++, () => cancels++);
        SetCoins(500);
        RunSeconds(0.3f);
        offer.OnWatch();
        Run(2);
        // A click on the coins, Return and the Escape that skips the video: none reaches the offer.
        ClickIn(10, Child(offer, "Image/CoinButton"));
        PressIn(20, KeyCode.Return);
        Script.KeyDownAtFrame(Frame + 40, KeyCode.Escape);
        Script.KeyUpAtFrame(Frame + 70, KeyCode.Escape);
        RunSeconds(1.5f);
        Assert.Equal(500, Save.GetCoins());
        Assert.Equal((0, 0), (confirms, cancels));
        Assert.True(offer.GameObject.IsAlive());
        Assert.False(offer.IsWatching);
        Assert.NotNull(GameObject.Find("PopupNotif(Clone)"));
    }
}
