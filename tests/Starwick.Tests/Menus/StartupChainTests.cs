/*
 * Follows what the main menu opens by itself on arrival, depending on the save, the daily tasks
 * and flags that last for the whole process. A test prepares that state, calls Arrive to load the
 * menu and let its start-up chain run, then counts the popups and boxes. The flags outlive a scene
 * load, so several arrivals in one test behave like visits within one process. What is new goes
 * before the login popup, and a pending login holds back the news.
 */
using Starwick.Core;
using Starwick.Menus;
using Starwick.Platform;
using Starwick.Services;

namespace Starwick.Tests.Menus;

public sealed class StartupChainTests : MenuTest
{
    const string Menu = "Starwick/MainMenu";

    /// <summary>
    /// Describes a player past the first play: a control scheme is recorded and the stored version
    /// is the running one, so what is new has nothing to tell and the login may open.
    /// </summary>
    static void Returning()
    {
        Save.SetGamepad(1);
        Save.LastVersion = ApplicationInfo.Version;
        BannerSeen();
    }

    // The banner shows on the first arrival of a process only, before anything else.
    static void BannerSeen() => MainMenuAnimator.DidAdsPopup = true;

    /// <summary>
    /// The default wait is enough for the login and quest popups to open; tests of the wheel notice
    /// pass 3 seconds.
    /// </summary>
    void Arrive(float seconds = 1.3f)
    {
        Load(Menu);
        RunSeconds(seconds);
    }

    /// <summary>
    /// Rewarded means already paid out, unlike Done, which still waits for its payout. With all
    /// four set, neither the login nor the quests have anything to open.
    /// </summary>
    static void ClaimAll()
    {
        Daily.DidDailyLogin = DailyTaskState.Rewarded;
        Daily.DidDailyStory = DailyTaskState.Rewarded;
        Daily.DidDailyEndless = DailyTaskState.Rewarded;
        Daily.DidDailyCollect = DailyTaskState.Rewarded;
    }

    [Fact]
    public void ArrivingSetsEndless_AndThePendingLoginOpens()
    {
        Returning();
        // Starts from another mode, so that finding ENDLESS afterwards proves the arrival set it.
        GameManager.Instance.Mode = GameMode.CAMPAIGN;
        Arrive();
        Assert.Equal(GameMode.ENDLESS, GameManager.Instance.Mode);
        Assert.Equal(1, Open("PopupDailyLogin"));
        Assert.Equal(150, Save.GetCoins());
    }

    [Fact]
    public void FirstPlay_OpensNoLoginPopup_ButTheQuestPayoutAndTheNewsFlagStillRun()
    {
        // Returning is left out on purpose: the save is still in its first play, which holds back
        // the login popup only.
        BannerSeen();
        Daily.UpdateDailyEndless();
        NewsFeedDownloader.DidUpdateNews = true;
        Arrive();
        Assert.Equal(0, Open("PopupDailyLogin"));
        Assert.Equal(1, Open("PopupDailyQuests"));
        Assert.Equal(1, Open("PopupNewsFeed"));
        // Showing the news uses up the flag, so the popup does not open again for the same update.
        Assert.False(NewsFeedDownloader.DidUpdateNews);
    }

    /// <summary>
    /// The wheel notice appears as a box too, so this one is told apart by its title, read from the
    /// first Text inside it.
    /// </summary>
    static int WhatsNewShown() => Boxes().Count(b => b.GetComponentInChildren<Text>()!.Content == WhatsNew.Title);

    // From a fresh save: an arrival during the first play, then its end (which records the control scheme).
    void FirstPlayOver()
    {
        BannerSeen();
        Arrive();
        Assert.Equal(0, WhatsNewShown());
        Save.EndFirstPlay();
    }

    [Fact]
    public void ANewVersion_ShowsWhatsNew_AndTheLoginWaitsForTheNextArrival()
    {
        // The clock is replaced before any arrival, because whether a login is pending depends on
        // the day and the test moves that day by hand.
        var clock = new ManualWallClock(new DateTime(2024, 3, 10, 15, 0, 0));
        PlatformServices.Current.Clock = clock;
        FirstPlayOver();
        Arrive();
        Assert.Equal(0, WhatsNewShown());
        Assert.Equal(1, Open("PopupDailyLogin"));
        // The next day, the game is updated.
        clock.Now = clock.Now.AddDays(1);
        ApplicationInfo.Version = "1.1.0";
        Arrive();
        // The new version is stored on the arrival that tells of it. That arrival opens no login;
        // the next one has nothing new to tell and opens it.
        Assert.Equal("1.1.0", Save.LastVersion);
        Assert.Equal(1, WhatsNewShown());
        Assert.Equal(0, Open("PopupDailyLogin"));
        Arrive();
        Assert.Equal(0, WhatsNewShown());
        Assert.Equal(1, Open("PopupDailyLogin"));
    }

    [Fact]
    public void AnUpdateRightAfterTheFirstPlay_IsTold()
    {
        FirstPlayOver();
        // No arrival lies between the end of the first play and the update, so the version to
        // compare with must have been recorded by then.
        ApplicationInfo.Version = "1.1.0";
        Arrive();
        Assert.Equal(1, WhatsNewShown());
        Assert.Equal("1.1.0", Save.LastVersion);
    }

    [Fact]
    public void AFreshSave_IsNeverToldWhatIsNewOnTheVersionItStartedOn()
    {
        FirstPlayOver();
        Arrive();
        Assert.Equal(0, WhatsNewShown());
        Assert.Equal(1, Open("PopupDailyLogin"));
        // A second arrival shows that the silence is lasting and not just a delay of one visit.
        Arrive();
        Assert.Equal(0, WhatsNewShown());
    }

    [Fact]
    public void AFreshSave_AfterItsFirstPlay_GetsTheLoginReward_AndNoWhatsNewForTheVersionItStartedOn()
    {
        // Here the first play ends before the menu is ever reached, so no arrival during it could
        // have recorded the version.
        Save.EndFirstPlay();
        BannerSeen();
        Arrive();
        Assert.Equal(1, Open("PopupDailyLogin"));
        Assert.Equal(0, Open("PopupNotif"));
        Assert.Equal(ApplicationInfo.Version, Save.LastVersion);
        Arrive();
        Assert.Equal(0, Open("PopupNotif"));
    }

    [Fact]
    public void LoginAndNews_OnTheSameArrival_OnlyTheLoginOpens()
    {
        Returning();
        NewsUpdates.DidUpdateNews = true;
        Arrive();
        Assert.Equal(1, Open("PopupDailyLogin"));
        // The flag stays set, so the news is kept for later and not lost behind the login.
        Assert.True(NewsUpdates.DidUpdateNews);
    }

    [Fact]
    public void TheWheelNotice_WaitsForTheVideo_OpensOncePerProcess_AndThenSilencesTheChain()
    {
        Returning();
        ClaimAll();
        Arrive(3f);
        // Everything is claimed but no video can be played, so three seconds pass without a
        // notice.
        Assert.Empty(Boxes());

        // A video becomes available: the wheel button shows its badge at its next check, and the notice follows.
        AdMediationService.Instance.PlaceholderVideo = true;
        RunSeconds(10.5f);
        var notice = Boxes().Single();
        Assert.True(MainMenuAnimator.DidRoulettePopup);
        Assert.True(Get<AdRoulette>(MainMenuAnimator.RouletteButtonPath).IsReady());

        // Confirming plays the video; watched to its end, it opens the wheel.
        notice.OnConfirm();
        RunSeconds(0.3f);
        Assert.True(AdMediationService.Instance.IsShowing);
        // The extra half second lets the finished video close and the wheel popup open.
        RunSeconds(RewardedVideoPlaceholder.Seconds + 0.5f);
        Assert.False(AdMediationService.Instance.IsShowing);
        Assert.Equal(1, Open("PopupRoullete"));
        // Opening the wheel uses up the button's readiness.
        Assert.False(Get<AdRoulette>(MainMenuAnimator.RouletteButtonPath).IsReady());

        // Later arrivals in the same process: no notice, and no start-up popup at all, but quests still pay.
        Daily.DidDailyLogin = DailyTaskState.NotDone;
        Daily.DidDailyStory = DailyTaskState.Done;
        Arrive(3f);
        Assert.Equal(0, Open("PopupDailyLogin"));
        Assert.Equal(1, Open("PopupDailyQuests"));
        Assert.Equal(0, Open("PopupNotif"));
    }

    /// <summary>
    /// The badge is expected when a task is Done but not yet Rewarded, or when spins are left and
    /// no wait is running. Two spins with the timer started are therefore not enough.
    /// </summary>
    [Theory]
    [InlineData(false, 3, false, true)]   // a reward waits
    [InlineData(true, 3, false, true)]    // all claimed, a spin is ready
    [InlineData(true, 0, false, false)]   // all claimed, no spin left
    [InlineData(true, 2, true, false)]    // all claimed, the four-hour wait runs
    public void ActivitiesBadge_ShowsWhileSomethingWaits(bool claimed, int spins, bool waiting, bool badge)
    {
        Returning();
        if (claimed) ClaimAll();
        else Daily.DidDailyStory = DailyTaskState.Done;
        Daily.CurrentRoulette = spins;
        if (waiting) Daily.RouletteStartTimer();
        Arrive();
        Assert.Equal(badge, MenuBadge.IsShown(Find("Canvas/MainMenu/ActivitiesNotif")));
    }

    [Fact]
    public void BestScore_WithNoRecord_ReadsLevel1AndSixZeros()
    {
        Returning();
        Arrive();
        // An empty record reads as level 1, not 0, and its score is padded to six digits.
        Assert.Equal("BEST SCORE:\nLVL 1 - 000000", TextOf("Canvas/Scores/High"));
    }
}
