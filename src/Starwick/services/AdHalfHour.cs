/*
 * Runs a coin button that alternates between offering a rewarded video and waiting for
 * DailyManager's half-hour slot to end. While idle, Update polls for a video and shows a badge; a
 * successful result pays, starts the slot and enters the waiting state. There the button is
 * disabled and a coroutine rewrites the remaining time each second until EndWait restores it.
 * DailyManager holds the wait itself, so Start can resume one already running.
 */
using System.Collections;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Services;

/// <summary>
/// The free-coins video button: 100 coins per video, then a wait until the end of the current half-hour slot of the
/// clock, counted down on the button in minutes and seconds.
/// </summary>
public sealed class AdHalfHour : Component
{
    public const string IdleKey = "main_video";
    public const string NextAdKey = "button_next_ad";
    public const string RewardTitleKey = "popup_freecoins_title";
    public const string RewardMessageKey = "popup_ads_half";
    public const int PollFrames = 180;
    public const int AfterVideoFrames = 300;
    public const int WaitRecheckFrames = 7200;

    int _counter = 120;
    bool _hasNotif;
    Routine? _countdown;
    NotifIconHandler? _badge;
    Text? _text;
    Button? _button;

    public bool HasBadge => _hasNotif;
    public bool IsCountingDown => _countdown is { IsDone: false };

    NotifIconHandler Badge => _badge ??= GetComponent<NotifIconHandler>() ?? GameObject.AddComponent<NotifIconHandler>();
    static DailyManager Daily => DailyManager.Instance;

    protected internal override void Awake()
    {
        _button = GetComponent<Button>();
        _text = Transform.Find("Text")?.GameObject.GetComponent<Text>();
    }

    protected internal override void Start()
    {
        _hasNotif = false;
        Daily.CheckHalfAdsReset();
        if (Daily.IsHalfAdsWaiting()) EnterWaiting();
    }

    protected internal override void Update()
    {
        _counter--;
        if (_counter > 0) return;
        bool waiting = Daily.IsHalfAdsWaiting();
        // With a badge showing and no wait, neither branch runs: the counter stays at or below
        // zero and this check repeats every frame until something changes.
        if (!_hasNotif && !waiting)
        {
            _counter = PollFrames;
            Poll();
        }
        else if (waiting)
        {
            // Lets an expired slot clear first; if it does, the countdown started next finds no
            // wait and ends through EndWait.
            Daily.CheckHalfAdsReset();
            EnterWaiting();
            _counter = WaitRecheckFrames;
        }
    }

    void Poll()
    {
        if (_hasNotif || !AdMediationService.Instance.IsRewardVideoAvailable()) return;
        Badge.AddIcon();
        _hasNotif = true;
    }

    void EnterWaiting()
    {
        _hasNotif = false;
        SetText(LocalizableText.getLocalTextAt(IdleKey));
        if (_button != null) _button.Interactable = false;
        VideoOffers.RemovePressFeel(GameObject);
        Badge.RemoveIcon();
        // Waiting can be entered again while a countdown runs, on a recheck for example, so the
        // old one is stopped to leave a single writer of the text.
        StopCoroutine(_countdown);
        _countdown = StartCoroutine(Countdown());
    }

    IEnumerator Countdown()
    {
        while (true)
        {
            // The slot can be over before this sees it reach zero (the frame check cleared it first): the button
            // comes back all the same, or it would stay dead until the screen is opened again.
            if (!Daily.IsHalfAdsWaiting())
            {
                EndWait();
                yield break;
            }
            var left = Daily.HalfAdsTimeLeft();
            if (left.Hours > 0 || left.Minutes > 0 || left.Seconds > 0)
                SetText(LocalizableText.getLocalTextAt(NextAdKey) + "\n" + VideoOffers.MinutesSeconds(left));
            else
            {
                EndWait();
                yield break;
            }
            // Real time keeps the countdown moving even when game time is paused.
            yield return new WaitForSecondsRealtime(1f);
        }
    }

    void EndWait()
    {
        Daily.CheckHalfAdsReset();
        // Polled directly because the counter may still hold thousands of the 7200 recheck frames,
        // which would delay the badge long after the slot ended.
        Poll();
        SetText(LocalizableText.getLocalTextAt(IdleKey));
        if (_button != null) _button.Interactable = true;
        // Restores the press feel taken away on entering the wait; the check avoids a second
        // component when one is still there.
        if (GetComponent<GenericButton>() == null) GameObject.AddComponent<GenericButton>();
    }

    public void DoActivateHalfAds()
    {
        if (!_hasNotif)
        {
            VideoOffers.NoVideoNotice();
            return;
        }
        AdMediationService.Instance.ShowRewardedVideo(VideoOffers.Once(OnResult));
        Badge.RemoveIcon();
        _hasNotif = false;
        _counter = AfterVideoFrames;
    }

    void OnResult(bool didSucceed)
    {
        if (didSucceed)
        {
            VideoOffers.PayCoins(VideoOffers.VideoCoins);
            VideoOffers.Notice(RewardTitleKey, RewardMessageKey);
            // Must come before EnterWaiting, whose countdown would otherwise find no wait and
            // re-enable the button straight away.
            Daily.ActivateHalfAds();
            if (!IsDestroyed) EnterWaiting();
            FeedbackManager.Instance.NotifSuccess();
        }
        // Payment and the slot's start happen above even if the button was destroyed during the
        // video; only its own state is skipped.
        if (IsDestroyed) return;
        Badge.RemoveIcon();
        _hasNotif = false;
        // After a failed video the next poll comes 300 frames later; after a success that check
        // finds the wait and moves on to the 7200-frame recheck.
        _counter = AfterVideoFrames;
    }

    void SetText(string text)
    {
        if (_text != null) _text.Content = text;
    }
}
