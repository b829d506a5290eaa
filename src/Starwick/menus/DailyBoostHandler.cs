/*
 * Offers a rewarded video in exchange for boosted runs, in the main menu and in other scenes.
 * Start asks DailyManager whether a boost is running and either leaves Update to poll or calls
 * ActiveLook. A successful poll sets _hasNotif, which DoActivateBoost needs before it pauses the
 * stage and shows the video; OnVideoResult then grants the boost or resumes the stage. ActiveLook
 * is one-way: it strips the press components, or hides the object outside the main menu, and
 * nothing here restores them.
 */
using System.Globalization;
using Starwick.Core;
using Starwick.Platform;
using Starwick.Services;

namespace Starwick.Menus;

/// <summary>
/// The coin-boost button: while no boosted run is left it polls the rewarded-video service and shows a badge when a
/// video is available; a video watched to its end doubles the coin drops of the next three runs. While boosted runs
/// are left it shows how many and cannot be pressed.
/// </summary>
public sealed class DailyBoostHandler : Component
{
    /// <summary>
    /// The poll delays count Update calls, not seconds: at 60 frames a second 150, 180 and 300 come
    /// to 2.5, 3 and 5 seconds.
    /// </summary>
    const int FirstPollFrames = 150;
    const int PollFrames = 180;
    const int AfterVideoFrames = 300;
    const float PopInSeconds = 1f;
    const float TextDelaySeconds = 0.032f;
    const string Provider = "Kestrel";

    int _counter = FirstPollFrames;
    bool _hasNotif;
    bool _inMainMenu;
    bool _videoShowing;

    public bool HasNotif => _hasNotif;
    public int Counter => _counter;

    protected internal override void Start()
    {
        var path = SceneManager.ActiveScene;
        _inMainMenu = path.EndsWith("MainMenu", StringComparison.Ordinal);
        _hasNotif = false;
        var daily = DailyManager.Instance;
        int remaining = daily.GetRemainingGameBoosts();
        if (daily.GetGameBoostWillReset())
        {
            Log.Info("BOOST INACTIVE " + remaining.ToString(CultureInfo.InvariantCulture));
            if (!_inMainMenu)
            {
                Transform.LocalScale = System.Numerics.Vector3.Zero;
                Tweens.Scale(Transform, System.Numerics.Vector3.One, PopInSeconds);
            }
        }
        else
        {
            ActiveLook();
            Log.Info("BOOST ACTIVE " + remaining.ToString(CultureInfo.InvariantCulture));
        }
    }

    protected internal override void Update()
    {
        // The count runs on below zero while a badge is up or boosted runs are left. Only a poll
        // restarts it here, so the next Update after those conditions end polls at once unless the
        // count was raised first.
        _counter--;
        if (_counter > 0 || _hasNotif || !DailyManager.Instance.GetGameBoostWillReset()) return;
        _counter = PollFrames;
        if (RewardedVideo.Service.IsRewardVideoAvailable() && !_hasNotif)
        {
            _hasNotif = true;
            MenuBadge.AddIcon(GameObject);
        }
    }

    public void DoActivateBoost()
    {
        if (_videoShowing) return;
        if (!_hasNotif)
        {
            MenuPopups.Notice("popup_noads_title", "popup_noads_mes");
            AnalyticsManager.Instance.LogFailedAds(AnalyticsManager.CatBoostAds, Provider);
            FeedbackManager.Instance.NotifWarning();
            return;
        }
        MenuBadge.RemoveIcon(GameObject);
        _hasNotif = false;
        _counter = AfterVideoFrames;
        GetComponent<PopupConfirmHandler>()?.ClosePopup();
        var pause = GamePauseHandler.Instance;
        pause?.PauseGameTime(true);
        pause?.WillWatchAd(true);
        // Set before the call, because a service that answers at once would run OnVideoResult
        // inside it, and a flag set afterwards would block later presses.
        _videoShowing = true;
        RewardedVideo.Service.ShowRewardedVideo(OnVideoResult);
    }

    /// <summary>
    /// The video's outcome. The stage time frozen for the video is resumed on every outcome: a video that failed or was
    /// closed early must not leave the stage paused with no popup to resume it.
    /// </summary>
    public void OnVideoResult(bool didSucceed)
    {
        _videoShowing = false;
        if (didSucceed)
        {
            // Both callbacks resume the stage, so it stays paused until the player answers this
            // box.
            MenuPopups.Box(MenuPopups.NoticePath, LocalizableText.getLocalTextAt("popup_boost_title"),
                LocalizableText.getLocalTextAt("popup_boost_mes"), ResumeStage, ResumeStage);
            DailyManager.Instance.ResetGameBoost();
            AnalyticsManager.Instance.LogBoostTime(DailyManager.Instance.GetGameBoostHour());
            // The component can be gone when the video ends; the boost is still granted, and only
            // the work on its own object is skipped.
            if (!IsDestroyed) ActiveLook();
            FeedbackManager.Instance.NotifSuccess();
        }
        else ResumeStage();
        if (IsDestroyed) return;
        MenuBadge.RemoveIcon(GameObject);
        _hasNotif = false;
        _counter = AfterVideoFrames;
    }

    static void ResumeStage() => GamePauseHandler.Instance?.PauseGameTime(false);

    void ActiveLook()
    {
        if (!_inMainMenu)
        {
            GameObject.SetActive(false);
            return;
        }
        // The count is read when the delayed call runs, so the label shows what DailyManager holds
        // then.
        Tweens.DelayedCall(TextDelaySeconds, ShowRemaining, GameObject);
        if (GetComponent<Button>() is { } button) button.Interactable = false;
        if (GetComponent<GenericButton>() is { } generic) GameObject.Destroy(generic);
        if (GetComponent<PointerTrigger>() is { } trigger) GameObject.Destroy(trigger);
        MenuBadge.RemoveIcon(GameObject);
    }

    void ShowRemaining()
    {
        var text = GetComponentInChildren<Text>();
        if (text == null) return;
        int remaining = DailyManager.Instance.GetRemainingGameBoosts();
        text.Content = BoostText(remaining);
    }

    public static string BoostText(int remaining)
    {
        string n = remaining.ToString(CultureInfo.InvariantCulture);
        string head = LocalizableText.getLocalTextAt("button_coinboost");
        // With 1 left the English text ends in "For the next 1 Game", with 3 in "3 Games"; other
        // languages put the number between two stored pieces, with no separate singular.
        if (LocalizableText.getCurrentLanguage() == "English")
            return head + "\nFor the next " + n + (remaining == 1 ? " Game" : " Games");
        return head + "\n" + LocalizableText.getLocalTextAt("button_boost_active1") + n + LocalizableText.getLocalTextAt("button_boost_active2");
    }
}
