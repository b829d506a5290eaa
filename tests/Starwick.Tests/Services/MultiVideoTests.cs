using Starwick.Content;
using Starwick.Core;
using Starwick.Platform;
using Starwick.Services;

namespace Starwick.Tests.Services;

/// <summary>The daily multi-video offer: the tier of the videos watched is paid, once.</summary>
public sealed class MultiVideoTests : ServicesTest
{
    sealed class QueuedVideos : IVideoAdService
    {
        public readonly Queue<VideoShowResult> Results = new();
        public int Shows;
        public bool IsSupported => true;
        public bool IsInitialized => true;
        public void Initialize(string gameId, bool testMode) { }
        public bool IsReady(string placement) => Results.Count > 0;
        public void Show(string placement, Action<VideoShowResult> result)
        {
            Shows++;
            var r = Results.Dequeue();
            World.Current.Post(() => result(r));
        }
    }

    readonly QueuedVideos _videos = new();

    AdMultiple Popup() => Spawn<AdMultiple>(ServiceTemplates.PopupMultipleAds);

    void Queue(int watched, bool thenFail)
    {
        AdSdks.VideoAds = _videos;
        for (int i = 0; i < watched; i++) _videos.Results.Enqueue(VideoShowResult.Finished);
        if (thenFail) _videos.Results.Enqueue(VideoShowResult.Skipped);
    }

    [Fact]
    public void NoProviderReady_TheAttemptRunsOutItsWait_AndEndsWithNothingPaid()
    {
        AdMediationService.Instance.Source = null;
        var offer = Popup();
        Run(1);
        int coins = SaveManager.Instance.GetCoins();
        offer.DoTryMultipleAds(5);
        Run(AdMultiple.NetworkTimeoutFrames);
        Assert.False(offer.IsFinished);

        Run(5);
        Assert.True(offer.IsFinished);
        Assert.Equal(0, offer.Max);
        Assert.Equal(coins, SaveManager.Instance.GetCoins());
        Assert.False(DailyManager.Instance.IsHalfAdsWaiting());
        Assert.False(DailyManager.Instance.IsMultiAdsWaiting());
        Assert.True(offer.GetComponent<PopupConfirmHandler>()!.IsClosing);
        var notice = OpenNotices().Single();
        Assert.Equal(LocalizableText.getLocalTextAt("popup_freecoins_title"), notice);
    }

    [Theory]
    [InlineData(5, 2, true, 100, true, false)]
    [InlineData(5, 3, true, 400, true, false)]
    [InlineData(5, 0, true, 0, false, false)]
    [InlineData(3, 3, false, 400, true, true)]
    [InlineData(5, 5, false, 700, true, true)]
    public void TheTierOfTheVideosWatchedIsPaid(int asked, int watched, bool thenFail, int paid, bool halfHourWait, bool offerUsed)
    {
        Queue(watched, thenFail);
        var offer = Popup();
        Run(1);
        int coins = SaveManager.Instance.GetCoins();
        offer.DoTryMultipleAds(asked);
        Run(60);
        Assert.True(offer.IsFinished);
        Assert.Equal(coins + paid, SaveManager.Instance.GetCoins());
        Assert.Equal(halfHourWait, DailyManager.Instance.IsHalfAdsWaiting());
        Assert.Equal(offerUsed, DailyManager.Instance.IsMultiAdsWaiting());
    }

    [Fact]
    public void PressesDuringTheAttemptOrTheClosing_PayOnce()
    {
        Queue(1, thenFail: false);
        _videos.Results.Enqueue(VideoShowResult.Finished);
        var offer = Popup();
        Run(1);
        int coins = SaveManager.Instance.GetCoins();
        offer.DoTryMultipleAds(1);
        offer.DoTryMultipleAds(5);
        Run(10);
        offer.DoTryMultipleAds(1);
        offer.DoTryMultipleAds(3);
        Run(60);
        Assert.Equal(coins + 100, SaveManager.Instance.GetCoins());
        Assert.Equal(1, _videos.Shows);
    }

    [Fact]
    public void TheOfferOpens_OnlyWhenNotTakenToday_AndNotOnAFirstStart()
    {
        DataMaskManager.SetEncryptedString("INSTALL_TIME", "2026-01-01");
        AnalyticsManager.Instance.init();
        var screen = new GameObject("Screen").AddComponent<AdMultipleOnce>();
        RunSeconds(2.1f);
        Assert.Single(Transition.GetComponentsInChildren<AdMultiple>());

        GameObject.Destroy(Transition.GetComponentInChildren<AdMultiple>()!.GameObject);
        DailyManager.Instance.ActivateMultiAds();
        GameObject.Destroy(screen.GameObject);
        new GameObject("Screen").AddComponent<AdMultipleOnce>();
        RunSeconds(2.1f);
        Assert.Empty(Transition.GetComponentsInChildren<AdMultiple>());
    }

    [Fact]
    public void PlaceholderVideos_SkippedWithEscape_PayTheTierReached_AndGiveTheGameBackAsItWas()
    {
        AdMediationService.Instance.Source = null;
        AdMediationService.Instance.PlaceholderVideo = true;
        var script = new ScriptedInput();
        Input.Source = script;
        Time.TimeScale = 0.5f;
        var offer = Popup();
        Run(1);
        int coins = SaveManager.Instance.GetCoins();
        offer.DoTryMultipleAds(3);
        // The card counts real time, whatever the time scale.
        RunSeconds(RewardedVideoPlaceholder.Seconds + 0.5f);
        Assert.Equal(1, offer.Current);
        script.PressAtFrame(Time.FrameCount + 5, KeyCode.Escape);
        RunSeconds(1f);

        Assert.True(offer.IsFinished);
        Assert.Equal(coins + 100, SaveManager.Instance.GetCoins());
        Assert.Same(script, Input.Source);
        Assert.Equal(0.5f, Time.TimeScale);
    }

    [Fact]
    public void OnAFirstStart_TheOfferDoesNotOpen()
    {
        AnalyticsManager.Instance.init();
        Assert.True(AnalyticsManager.FirstTimeUserExp);
        new GameObject("Screen").AddComponent<AdMultipleOnce>();
        RunSeconds(2.1f);
        Assert.Empty(Transition.GetComponentsInChildren<AdMultiple>());
    }
}
