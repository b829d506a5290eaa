/*
 * Checks that the main menu scene carries its online components and that arriving there brings up
 * the right one: the banner, the news of an update, or neither. BannerArrival plays a first
 * arrival and closes the banner, and ArriveAgain repeats the visit, relying on the banner having
 * been shown already. The activities tests skip that chain by presetting the save and the banner
 * flag, then open the popup and use its buttons.
 */
using Starwick.Core;
using Starwick.Menus;
using Starwick.Platform;
using Starwick.Services;

namespace Starwick.Tests.Menus;

/// <summary>The online pieces in the main menu and the activities screen, and the start-up chain reaching them.</summary>
public sealed class MainMenuServicesTests : MenuTest
{
    const string Menu = "Starwick/MainMenu";
    const string Activities = "CanvasTransition/PopupActivities(Clone)";

    /// <summary>
    /// Makes the save look like a known player's: the current version is already noted and today's
    /// login reward is taken, so neither interrupts the arrival. The banner flag is separate, and
    /// callers set it themselves.
    /// </summary>
    static void Returning()
    {
        Save.SetGamepad(1);
        Save.LastVersion = ApplicationInfo.Version;
        Daily.DidDailyLogin = DailyTaskState.Rewarded;
    }

    [Theory]
    [InlineData(MainMenuAnimator.BannerPath, typeof(CustomAd))]
    [InlineData(MainMenuAnimator.BannerPath + "/InternalAd", typeof(CustomAdButton))]
    [InlineData(MainMenuAnimator.RouletteButtonPath, typeof(AdRoulette))]
    [InlineData(MainMenuAnimator.RouletteButtonPath, typeof(NotifIconHandler))]
    [InlineData("Canvas/MainMenu", typeof(WhatsNew))]
    [InlineData("Canvas/MainMenu/Center/Boost", typeof(DailyBoostHandler))]
    [InlineData("NewsFeedDownloader", typeof(NewsFeedDownloader))]
    public void TheMenuScene_HoldsEachPiece(string path, Type component)
    {
        Load(Menu);
        var go = MenuObjects.Find(path) ?? throw new InvalidOperationException("No " + path);
        // IsInstanceOfType also accepts a subclass of the listed component.
        Assert.Contains(go.GetComponents<Component>(), c => component.IsInstanceOfType(c));
    }

    // A fresh save whose first play is over, today's login taken: the banner, then the closing of its box.
    void BannerArrival()
    {
        Save.EndFirstPlay();
        Daily.DidDailyLogin = DailyTaskState.Rewarded;
        Load(Menu);
        // The banner must start hidden; MenuObjects.Find is used because it can return an inactive
        // object.
        Assert.False(MenuObjects.Find(MainMenuAnimator.BannerPath)!.ActiveSelf);
        RunSeconds(1.3f);
        Assert.True(Find(MainMenuAnimator.BannerPath).ActiveInHierarchy);
        // The banner takes the focus on opening, and closing it below must hand the focus to
        // Story, or a player on keys would be left without a selected button.
        Assert.Equal("InternalAd", EventSystem.Current.SelectedGameObject?.Name);
        Assert.True(MainMenuAnimator.DidAdsPopup);
        Assert.Empty(Boxes());

        Press(MainMenuAnimator.BannerPath + "/InternalAd/Close");
        Assert.False(MenuObjects.Find(MainMenuAnimator.BannerPath)!.ActiveSelf);
        Assert.Equal("Story", EventSystem.Current.SelectedGameObject?.Name);
    }

    /// <summary>
    /// Expects DidAdsPopup to be set by an earlier BannerArrival; the banner must then stay hidden
    /// even after the 1.3 s in which it first appeared.
    /// </summary>
    void ArriveAgain()
    {
        Load(Menu);
        RunSeconds(1.3f);
        Assert.False(MenuObjects.Find(MainMenuAnimator.BannerPath)!.ActiveSelf);
    }

    /// <summary>
    /// Recognises the box by its first text, which must equal the title exactly, so other
    /// confirmation boxes do not count.
    /// </summary>
    static bool WhatsNewShown() => Boxes().Any(b => b.GetComponentInChildren<Text>()!.Content == WhatsNew.Title);

    [Fact]
    public void FirstArrival_ShowsTheBanner_ItsCloseHandsTheFocusBack_AndAnUpdateIsToldOnce()
    {
        BannerArrival();
        ArriveAgain();
        // With the version unchanged there is nothing to tell, which makes the later appearance
        // attributable to the update.
        Assert.False(WhatsNewShown());

        // The game is updated: the next arrival tells what the new version brings, the one after does not.
        ApplicationInfo.Version = "1.1.0";
        ArriveAgain();
        Assert.True(WhatsNewShown());
        ArriveAgain();
        Assert.False(WhatsNewShown());
    }

    [Fact]
    public void AnUpdateRightAfterTheBannersArrival_IsTold()
    {
        // No ordinary arrival lies between the banner and the update here, so the version must
        // already be on record after the banner's visit for the change to be noticed.
        BannerArrival();
        ApplicationInfo.Version = "1.1.0";
        ArriveAgain();
        Assert.True(WhatsNewShown());
    }

    [Fact]
    public void ActivitiesScreen_OpensTheNewsFeedAndTheWhatsNewBox()
    {
        Returning();
        // Marks the banner as shown, so it does not open over the menu and take the focus.
        MainMenuAnimator.DidAdsPopup = true;
        Load(Menu);
        Press("Canvas/MainMenu/Right/Activities");
        Run(3);
        Assert.NotNull(Get<WhatsNew>(Activities));
        Press(Activities + "/Image/News");
        Run(3);
        Assert.Equal(1, Open("PopupNewsFeed"));
        Press(Activities + "/Image/WhatsNew");
        Run(3);
        Assert.Contains(Boxes(), b => b.GetComponentInChildren<Text>()!.Content == WhatsNew.Title);
    }

    [Fact]
    public void FreeCoinsVideo_OnTheActivitiesScreen_PaysOnceAndWaitsForTheNextHalfHour()
    {
        Returning();
        MainMenuAnimator.DidAdsPopup = true;
        AdMediationService.Instance.PlaceholderVideo = true;
        Load(Menu);
        Press("Canvas/MainMenu/Right/Activities");
        RunSeconds(2.5f);
        var button = Find(Activities + "/Image/AdHalfHour");
        Assert.NotNull(button.GetComponent<NotifIconHandler>()!.Icon);
        // Read just before the click, so the check below measures the video's 100 coins alone,
        // whatever the save held.
        int coins = Save.GetCoins();

        button.GetComponent<Button>()!.OnClick.Invoke();
        // Half a second beyond the placeholder's length leaves time for the reward to be paid.
        RunSeconds(RewardedVideoPlaceholder.Seconds + 0.5f);
        Assert.Equal(coins + 100, Save.GetCoins());
        Assert.True(Daily.IsHalfAdsWaiting());
        Assert.Null(button.GetComponent<NotifIconHandler>()!.Icon);
        // Once paid, the offer waits: the icon is gone and the button is locked, so it cannot be
        // clicked for a second reward.
        Assert.False(button.GetComponent<Button>()!.Interactable);
    }
}
