/*
 * Drives the coins, half-hour and roulette video buttons with a scripted video service and a clock
 * that the tests set. Each test spawns a button, runs frames so that it can pick up its state,
 * presses it, and runs more frames before reading the results. Those results sit in shared state,
 * the coins in SaveManager and the waits and spins in DailyManager, as well as in the button's
 * badge, text and the open notices. Coin checks compare with the balance read just before the
 * press, not with a fixed sum.
 */
using Starwick.Content;
using Starwick.Core;
using Starwick.Platform;
using Starwick.Services;

namespace Starwick.Tests.Services;

/// <summary>The rewarded-video buttons: badges while a video is available, rewards only when watched, their waits.</summary>
public sealed class VideoButtonTests : ServicesTest
{
    static string TextOf(Component button) => button.Transform.Find("Text")!.GameObject.GetComponent<Text>()!.Content;
    static string Key(string key) => LocalizableText.getLocalTextAt(key);

    /// <summary>
    /// Slots end on the hour and the half hour. 10:10:00 leaves 20 minutes to 10:30, 10:29:05
    /// leaves 55 seconds, and 23:45:30 leaves 14:30 to midnight, which crosses into the next day.
    /// </summary>
    [Theory]
    [InlineData(10, 10, 0, "20 : 00")]
    [InlineData(10, 29, 5, "00 : 55")]
    [InlineData(23, 45, 30, "14 : 30")]
    public void HalfHour_WatchedVideo_CountsDownToTheSlotsEnd_InMinutesAndSeconds_ThenComesBack(int hour, int minute, int second, string shown)
    {
        Clock.Now = new DateTime(2026, 3, 14, hour, minute, second);
        Videos.Available = true;
        var button = Spawn<AdHalfHour>(ServiceTemplates.VideoHalfHourButton);
        Run(121);
        Assert.True(button.HasBadge);
        int coins = SaveManager.Instance.GetCoins();

        button.DoActivateHalfAds();
        Run(2);

        Assert.Equal(coins + 100, SaveManager.Instance.GetCoins());
        Assert.Equal(Key("button_next_ad") + "\n" + shown, TextOf(button));
        Assert.False(button.GetComponent<Button>()!.Interactable);
        // The GenericButton component is gone during the wait, not just disabled, and has to be
        // back when the wait ends.
        Assert.Null(button.GetComponent<GenericButton>());
        Assert.Contains(Key("popup_freecoins_title"), OpenNotices());

        // The wait ends at the half-hour mark, not 30 minutes after the video.
        var slotEnd = new DateTime(2026, 3, 14, hour, minute < 30 ? 30 : 0, 0).AddHours(minute < 30 ? 0 : 1);
        Clock.Now = slotEnd;
        // Moving the clock does not update the button by itself; it gets a little over a second of
        // frames to notice.
        RunSeconds(1.1f);
        Assert.Equal(Key("main_video"), TextOf(button));
        Assert.True(button.GetComponent<Button>()!.Interactable);
        Assert.NotNull(button.GetComponent<GenericButton>());
        Assert.False(DailyManager.Instance.IsHalfAdsWaiting());
        Assert.True(button.HasBadge);
    }

    [Fact]
    public void HalfHour_SlotClearedBeforeTheCountdownSawZero_TheButtonStillComesBack()
    {
        Videos.Available = true;
        // The wait starts without a video, so the button is spawned into a slot that is already
        // taken.
        DailyManager.Instance.ActivateHalfAds();
        var button = Spawn<AdHalfHour>(ServiceTemplates.VideoHalfHourButton);
        Run(2);
        Assert.False(button.GetComponent<Button>()!.Interactable);
        Clock.Now = Clock.Now.AddMinutes(25);
        // The manager clears the slot before another frame runs, so the button must recover
        // without having counted down to zero.
        DailyManager.Instance.CheckHalfAdsReset();
        RunSeconds(1.1f);
        Assert.True(button.GetComponent<Button>()!.Interactable);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void VideoNotWatchedToTheEnd_PaysNothing_RemovesTheBadge_AndStartsNoWait(bool coinsButton)
    {
        Videos.Available = true;
        // The queued false is a video that opens but is not watched to the end.
        Videos.Outcomes.Enqueue(false);
        Component button = coinsButton ? Spawn<AdButtonHandler>(ServiceTemplates.VideoCoinsButton) : Spawn<AdHalfHour>(ServiceTemplates.VideoHalfHourButton);
        Run(121);
        Assert.NotNull(button.GetComponent<NotifIconHandler>()!.Icon);
        int coins = SaveManager.Instance.GetCoins();

        if (button is AdButtonHandler b) b.OnWatch();
        else ((AdHalfHour)button).DoActivateHalfAds();
        Run(2);

        Assert.Equal(coins, SaveManager.Instance.GetCoins());
        // The badge goes although the service still reports a video as available.
        Assert.Null(button.GetComponent<NotifIconHandler>()!.Icon);
        Assert.False(DailyManager.Instance.IsHalfAdsWaiting());
    }

    [Fact]
    public void AServiceThatAnswersTwice_OrAPressDuringTheVideo_PaysOnce()
    {
        Videos.Available = true;
        // The queued null leaves the video unanswered, which keeps it open for the second press
        // until Answer is called.
        Videos.Outcomes.Enqueue(null);
        var button = Spawn<AdButtonHandler>(ServiceTemplates.VideoCoinsButton);
        Run(2);
        int coins = SaveManager.Instance.GetCoins();

        button.OnWatch();
        button.OnWatch();
        // Two presses and two answers must still come to 100 coins and one video shown.
        Videos.Answer(true, times: 2);
        Run(2);

        Assert.Equal(coins + 100, SaveManager.Instance.GetCoins());
        Assert.Equal(1, Videos.Shows);
    }

    [Fact]
    public void PressedWithoutABadge_EachButtonShowsTheNoVideoNotice_AndChangesNothing()
    {
        var coins = Spawn<AdButtonHandler>(ServiceTemplates.VideoCoinsButton);
        var half = Spawn<AdHalfHour>(ServiceTemplates.VideoHalfHourButton);
        var wheel = Spawn<AdRoulette>(ServiceTemplates.VideoRouletteButton);
        Run(130);
        int saved = SaveManager.Instance.GetCoins();

        coins.OnWatch();
        half.DoActivateHalfAds();
        wheel.DoActivateRoulette();
        Run(1);

        // One identical notice for each of the three buttons, so the order they open in does not
        // matter.
        Assert.Equal(Enumerable.Repeat(Key("popup_noads_title"), 3), OpenNotices());
        Assert.Equal(0, Videos.Shows);
        Assert.Equal(saved, SaveManager.Instance.GetCoins());
        Assert.False(DailyManager.Instance.IsHalfAdsWaiting());
    }

    [Fact]
    public void Roulette_WithNoSpinLeft_NeverShowsABadge_AndTellsSo()
    {
        Videos.Available = true;
        // A video is available, so the missing spin is the only reason to refuse, and the notice
        // must name it.
        DailyManager.Instance.CurrentRoulette = 0;
        var wheel = Spawn<AdRoulette>(ServiceTemplates.VideoRouletteButton);
        Run(700);
        Assert.False(wheel.IsReady());
        wheel.DoActivateRoulette();
        Run(1);
        Assert.Equal([Key("roulette_no_spins")], OpenNotices());
    }

    [Fact]
    public void Roulette_AfterAnEarnedVideo_WaitsFourHours_AndCountsDown()
    {
        Videos.Available = true;
        var wheel = Spawn<AdRoulette>(ServiceTemplates.VideoRouletteButton);
        Run(121);
        Assert.True(wheel.IsReady());
        Assert.Equal(Key("roulette_active") + "\n3/3", TextOf(wheel));

        wheel.DoActivateRoulette();
        Run(2);
        Assert.True(AdRoulette.DidSpin);
        Assert.Equal(Key("roulette_waiting") + "\n4:00:00", TextOf(wheel));
        // Slightly more than two seconds, so the second step of the countdown has passed: 4:00:00
        // becomes 3:59:58.
        RunSeconds(2.05f);
        Assert.Equal(Key("roulette_waiting") + "\n3:59:58", TextOf(wheel));
    }
}
