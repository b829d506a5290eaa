using System.Collections;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Menus;

// The start-up popup chain: the activities badge, a pending quest payout, then at most one start-up popup by priority.
public sealed partial class MainMenuAnimator
{
    public const string BannerPath = "CanvasTransition/CorvaleAds";
    public const string RouletteButtonPath = "Canvas/UIBackButton/Video";
    const float RoulettePollSeconds = 0.5f;

    /// <summary>The prize-wheel notice has been opened in this process.</summary>
    public static bool DidRoulettePopup;
    /// <summary>The banner has been shown in this process.</summary>
    public static bool DidAdsPopup;

    static MainMenuAnimator() => ProcessState.Enrol(nameof(MainMenuAnimator), ResetState);

    public static void ResetState()
    {
        DidRoulettePopup = false;
        DidAdsPopup = false;
    }

    bool _didPopup;
    GameObject? _internalAd;

    public bool DidPopup => _didPopup;

    public void RunStartupChain()
    {
        var daily = DailyManager.Instance;
        var save = SaveManager.Instance;
        RefreshActivitiesBadge();
        daily.PopupDailyQuests(false);

        _didPopup = DidRoulettePopup || GameObject.Find("CanvasTransition/PopupControls") != null;

        _internalAd = MenuObjects.Find(BannerPath);
        var banner = _internalAd?.GetComponent<IStartupBanner>();
        banner?.StartDownloader();
        if (!_didPopup && !DidAdsPopup && _internalAd != null)
        {
            _internalAd.SetActive(true);
            if (banner != null && banner.WillDisplayAd)
            {
                UISelector.Instance?.Select(_internalAd.Transform.Find("InternalAd")?.GameObject);
                DidAdsPopup = true;
                _didPopup = true;
            }
            else _internalAd.SetActive(false);
        }

        bool firstPlay = save.FirstPlay();
        // One version text: the build's, the same the stored default and the notice's title use. Read on every
        // arrival, first play and a banner's arrival included: the first read stores the version the save started on.
        string lastVersion = save.LastVersion;
        if (!firstPlay && !_didPopup && lastVersion != ApplicationInfo.Version)
        {
            save.LastVersion = ApplicationInfo.Version;
            if (GetComponent<IWhatsNewNotice>() is { } notice) notice.Popup();
            else MenuPopups.Notice("whatsnew_title", "whatsnew_mes");
            _didPopup = true;
            return;
        }
        if (!firstPlay && !_didPopup && daily.DidDailyLogin != DailyTaskState.Rewarded)
        {
            daily.UpdateDailyLogin();
            daily.PopupDailyLogin();
            _didPopup = true;
            return;
        }
        if (_didPopup) return;
        if (NewsUpdates.DidUpdateNews)
        {
            NewsUpdates.DidUpdateNews = false;
            var box = MenuPopups.Open(NewsUpdates.PopupTemplatePath)?.GetComponent<IMessageBox>();
            box?.SetCallBacks(null, null);
            box?.SetCancelOut(true);
            _didPopup = true;
            return;
        }
        if (!firstPlay && daily.CurrentRoulette > 0 && daily.RouletteTimeLeft() == TimeSpan.Zero) StartCoroutine(WaitForRouletteVideo());
    }

    void RefreshActivitiesBadge()
    {
        var daily = DailyManager.Instance;
        bool pending = daily.DidDailyLogin != DailyTaskState.Rewarded || daily.DidDailyCollect != DailyTaskState.Rewarded
            || daily.DidDailyEndless != DailyTaskState.Rewarded || daily.DidDailyStory != DailyTaskState.Rewarded;
        bool spinReady = daily.CurrentRoulette > 0 && daily.RouletteTimeLeft() == TimeSpan.Zero;
        if (!pending && !spinReady) return;
        var host = Transform.Find("ActivitiesNotif")?.GameObject;
        MenuBadge.RemoveIcon(host);
        MenuBadge.AddIcon(host);
    }

    IEnumerator WaitForRouletteVideo()
    {
        var button = GameObject.Find(RouletteButtonPath)?.GetComponent<IRouletteVideoButton>();
        if (button == null) yield break;
        while (!button.IsReady()) yield return new WaitForSeconds(RoulettePollSeconds);
        DidRoulettePopup = true;
        _didPopup = true;
        MenuPopups.Box(MenuPopups.NoticePath, LocalizableText.getLocalTextAt("roulette_spin"),
            LocalizableText.getLocalTextAt("roulette_next_spin"), button.DoActivateRoulette, null);
        FeedbackManager.Instance.NotifSuccess();
    }

    /// <summary>The banner's close control: hides it and gives the focus to the story button.</summary>
    public void OnCloseInternalAd()
    {
        _internalAd?.SetActive(false);
        UISelector.Instance?.Select(Transform.Find("Left/Story")?.GameObject);
    }
}
