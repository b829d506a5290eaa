/*
 * Tests the choice between two ad providers and what the caller hears back. AppAds waits the
 * number of frames given to ShowVideoAd, tries the mediation handler first and the video service
 * second, then answers true or false through the callback. Most tests put fakes into AdSdks: the
 * mediation one reports only when a test calls Reward, Close or Availability, while the video
 * service posts its result itself. The fakes must be in place before the handlers are initialised.
 */
using Starwick.Core;
using Starwick.Platform;
using Starwick.Services;

namespace Starwick.Tests.Services;

/// <summary>The ad provider layer: providers asked in order, the first ready one shows, every outcome heard once.</summary>
public sealed class AdProviderTests : ServicesTest
{
    /// <summary>
    /// Records calls and raises its events only on demand, through Reward, Close and Availability,
    /// so a test decides the order of reward and close. The events with empty accessors drop their
    /// subscribers and are never raised.
    /// </summary>
    sealed class FakeMediation : IAdMediationSdk
    {
        public readonly HashSet<string> AvailableZones = new();
        public bool Rewarded;
        public readonly List<string> Calls = new();
        public string ShowPreRollKey => "pre";
        public string ShowPostRollKey => "post";
        public void StartSession() => Calls.Add("session");
        public bool IsAdAvailable(string zone) => AvailableZones.Contains(zone);
        public void PreloadAd(string zone) => Calls.Add("preload " + zone);
        public bool ZoneHasRewarded(string zone) => Rewarded;
        public void ShowAd(string zone, IReadOnlyDictionary<string, string> options) => Calls.Add("show " + zone);
        public event Action<bool, string>? AdAvailabilityResponse;
        public event Action? RewardedAdCompleted;
        public event Action? AdWillClose;
        public event Action? SessionStarted { add { } remove { } }
        public event Action<string>? SessionLoginError { add { } remove { } }
        public event Action? GameConfigurationReceived { add { } remove { } }
        public void Reward() => RewardedAdCompleted?.Invoke();
        public void Close() => AdWillClose?.Invoke();
        public void Availability(bool available) => AdAvailabilityResponse?.Invoke(available, "");
    }

    sealed class FakeVideoService : IVideoAdService
    {
        public readonly HashSet<string> Ready = new();
        public VideoShowResult Result = VideoShowResult.Finished;
        /// <summary>
        /// ReadyQuestions counts readiness checks, so a test can show that this service was not
        /// asked at all.
        /// </summary>
        public int ReadyQuestions, Shows;
        public bool IsSupported => true;
        public bool IsInitialized { get; private set; }
        public void Initialize(string gameId, bool testMode) => IsInitialized = true;
        public bool IsReady(string placement)
        {
            ReadyQuestions++;
            return Ready.Contains(placement);
        }
        public void Show(string placement, Action<VideoShowResult> result)
        {
            Shows++;
            // Posted to the world instead of called here, so tests run frames before reading the
            // answer.
            World.Current.Post(() => result(Result));
        }
    }

    readonly FakeMediation _fuse = new();
    readonly FakeVideoService _kestrel = new();

    public AdProviderTests()
    {
        // xUnit builds a new instance for each test, so each starts with these ids. Two daily
        // zones and two placements let a test make just the second one ready.
        AppAdsSettings.Current = new AppAdsSettings
        {
            AndroidContinueZoneIdFuse = "C0FFEE00", AndroidDailyZoneIdFuse = "DA000001", AndroidDailyZoneIdFuse2 = "DA000002",
            RewardedZoneIdKestrel = "rewarded1", RewardedZoneIdKestrel2 = "rewarded2",
        };
    }

    AppAds Front() => new GameObject("PopupMultipleAds").AddComponent<AppAds>();

    void InstallFakes(bool initialise = true)
    {
        AdSdks.Mediation = _fuse;
        AdSdks.VideoAds = _kestrel;
        if (!initialise) return;
        // Initialize already asks for a preload of DA000001, so Calls is not empty after this.
        AdHandlerFuse.Instance.Initialize();
        AdHandlerKestrelAds.Instance.Initialize();
    }

    (List<bool> answers, AudioSource music) Show(AppAds front, int frames = 6)
    {
        var answers = new List<bool>();
        var music = new GameObject("Main Camera").AddComponent<AudioManager>();
        Run(1);
        // The 3 is a wait in frames; the default of six frames covers it and the video service's
        // posted result.
        front.ShowVideoAd(answers.Add, 3);
        Run(frames);
        return (answers, AudioManager.Instance.Music!);
    }

    [Fact]
    public void Settings_AreEmptyUntilSet()
    {
        // Throws away the settings made in the constructor, so Current gives its defaults.
        World.Reset();
        var settings = AppAdsSettings.Current;
        Assert.All(settings.KestrelPlacements().Concat(settings.FuseDailyZones()).Append(settings.AndroidIDKestrel).Append(settings.AndroidContinueZoneIdFuse),
            id => Assert.Equal("", id));
    }

    [Fact]
    public void NothingInitialised_NoVideoIsReady_AndAShowAnswersFalseAfterThreeFrames()
    {
        AdMediationService.Instance.Source = null;
        var front = Front();
        Assert.False(front.IsVideoReady());
        Assert.Equal(["FusePowered", "KestrelAds"], front.Providers!.Select(p => p.Name()));
        var answers = new List<bool>();
        front.ShowVideoAd(answers.Add, 3);
        // Even a certain failure takes the three frames: no answer after two, false on the third.
        Run(2);
        Assert.Empty(answers);
        Run(1);
        Assert.Equal([false], answers);
    }

    [Fact]
    public void MissingCallback_ChangesNothing()
    {
        InstallFakes();
        int before = _kestrel.ReadyQuestions;
        Front().ShowVideoAd(null, 3);
        Run(5);
        // Without a callback the request ends before readiness is checked, so the count does not
        // move.
        Assert.Equal(before, _kestrel.ReadyQuestions);
        Assert.Equal(0, _kestrel.Shows);
    }

    [Fact]
    public void BothReady_TheMediationProviderShows_AndTheVideoServiceIsNotAsked()
    {
        InstallFakes();
        _fuse.Rewarded = true;
        _fuse.AvailableZones.Add("DA000002");
        _kestrel.Ready.Add("rewarded1");
        var front = Front();
        Assert.True(front.IsVideoReady());
        // Read after IsVideoReady, so that only questions asked during the show count.
        int asked = _kestrel.ReadyQuestions;
        var (answers, _) = Show(front);
        Assert.Contains("show DA000002", _fuse.Calls);
        Assert.Equal(asked, _kestrel.ReadyQuestions);
        _fuse.Reward();
        _fuse.Close();
        Assert.Equal([true], answers);
    }

    [Fact]
    public void MediationNotReady_IsReloaded_AndTheVideoServiceShows()
    {
        InstallFakes();
        _kestrel.Ready.Add("rewarded2");
        var front = Front();
        Assert.True(front.IsVideoReady());
        // An answer clears the zone's preload mark, so the reload asks for it again.
        _fuse.AvailableZones.Add("DA000001");
        _fuse.Availability(true);
        _fuse.AvailableZones.Clear();
        // Initialize put a preload of the same zone into Calls; only one made during the show may
        // count.
        _fuse.Calls.Clear();
        var (answers, _) = Show(front);
        Assert.Contains("preload DA000001", _fuse.Calls);
        Assert.Equal(1, _kestrel.Shows);
        Assert.Equal([true], answers);
    }

    [Theory]
    [InlineData(VideoShowResult.Skipped)]
    [InlineData(VideoShowResult.Failed)]
    public void AVideoNotWatched_AnswersFalse_AndLeavesTheGameAsItWas(VideoShowResult result)
    {
        InstallFakes();
        _kestrel.Ready.Add("rewarded1");
        _kestrel.Result = result;
        var audio = new GameObject("Main Camera").AddComponent<AudioManager>();
        Run(1);
        var music = AudioManager.Instance.Music!;
        // Thirty seconds' worth at 44100 samples a second, far longer than the frames run here, so
        // the music does not end by itself.
        music.Clip = new AudioClip("loop", new float[44100 * 30]);
        music.Play();
        // Half speed and a tween already paused show that the old state is kept: a plain reset to
        // 1 or a resume of all tweens would fail the checks below.
        Time.TimeScale = 0.5f;
        var frozen = new GameObject("Stage");
        var tween = Tweens.Scale(frozen.Transform, System.Numerics.Vector3.One * 2f, 10f);
        Tweens.Pause(frozen);
        var front = Front();
        var answers = new List<bool>();

        front.ShowVideoAd(answers.Add, 3);
        Run(6);

        Assert.Equal([false], answers);
        Assert.False(music.IsPaused);
        Assert.Equal(0.5f, Time.TimeScale);
        Assert.False(tween.IsPlaying);
    }

    [Fact]
    public void PopupGoneInTheMiddleOfAVideo_GivesTheMusicBack_AndPaysNobody()
    {
        InstallFakes();
        var fuse = _fuse;
        fuse.Rewarded = true;
        fuse.AvailableZones.Add("DA000001");
        new GameObject("Main Camera").AddComponent<AudioManager>();
        Run(1);
        var music = AudioManager.Instance.Music!;
        music.Clip = new AudioClip("loop", new float[44100 * 30]);
        music.Play();
        var front = Front();
        var answers = new List<bool>();
        front.ShowVideoAd(answers.Add, 3);
        // Four frames pass the three-frame wait, so the video is open and the music is held.
        Run(4);
        Assert.True(music.IsPaused);

        GameObject.Destroy(front.GameObject);
        Run(1);
        // Late events from a video whose popup is gone; they must not reach the answers list.
        fuse.Reward();
        fuse.Close();

        Assert.False(music.IsPaused);
        Assert.Empty(answers);
    }

    [Theory]
    [InlineData(false, AdHandler.Result.FAILED)]
    [InlineData(true, AdHandler.Result.SUCCESS)]
    public void MediationClose_ReportsTheRewardSeenDuringTheShow(bool rewarded, AdHandler.Result expected)
    {
        InstallFakes();
        _fuse.Rewarded = true;
        _fuse.AvailableZones.Add("DA000001");
        var results = new List<AdHandler.Result>();
        // Calls the handler directly, so there is no frame wait and the result is there as soon as
        // the fake closes.
        AdHandlerFuse.Instance.Show(3, results.Add);
        if (rewarded) _fuse.Reward();
        _fuse.Close();
        Assert.Equal([expected], results);
    }

    [Fact]
    public void ASecondShowBeforeTheFirstClosed_OnlyTheNewestCallerHears()
    {
        InstallFakes();
        _fuse.Rewarded = true;
        _fuse.AvailableZones.Add("DA000001");
        var first = new List<AdHandler.Result>();
        var second = new List<AdHandler.Result>();
        AdHandlerFuse.Instance.Show(3, first.Add);
        // The second call takes over from the first caller, so the one reward and close reach the
        // second list only.
        AdHandlerFuse.Instance.Show(3, second.Add);
        _fuse.Reward();
        _fuse.Close();
        Assert.Empty(first);
        Assert.Contains(AdHandler.Result.SUCCESS, second);
    }

    [Fact]
    public void AZoneIsPreloadedOnce_UntilAnAnswerClearsItsMark()
    {
        InstallFakes();
        int Preloads() => _fuse.Calls.Count(c => c == "preload DA000001");
        Assert.Equal(1, Preloads());
        AdHandlerFuse.Instance.Load();
        Assert.Equal(1, Preloads());
        _fuse.AvailableZones.Add("DA000001");
        _fuse.Availability(true);
        // The zone is unavailable again and its mark is cleared, so Load has to ask a second time.
        _fuse.AvailableZones.Remove("DA000001");
        AdHandlerFuse.Instance.Load();
        Assert.Equal(2, Preloads());
    }

    [Fact]
    public void PlaceholderVideo_MakesTheDesktopVideoServiceShow()
    {
        // No fakes are installed here: with no source and PlaceholderVideo on, the placeholder
        // video plays instead.
        AdMediationService.Instance.Source = null;
        AdMediationService.Instance.PlaceholderVideo = true;
        var front = Front();
        Assert.True(front.IsVideoReady());
        var answers = new List<bool>();
        front.ShowVideoAd(answers.Add, 3);
        Run(6);
        // Six frames get past the wait but not the placeholder, which runs for its Seconds; the
        // extra 0.2 s is slack.
        Assert.Empty(answers);
        RunSeconds(RewardedVideoPlaceholder.Seconds + 0.2f);
        Assert.Equal([true], answers);
    }
}
