/*
 * Switches a button between ready, where a press plays a video for a spin, and waiting, where it
 * counts down to the next one. Update compares the button with the daily manager's clock at
 * intervals and moves it either way through Poll or EnterWaiting. EnterWaiting also starts
 * Countdown, which refreshes the label every second and returns the button to its active look at
 * the end. A watched video reaches OnResult, which grants the spin and starts the wait; the static
 * DidSpin carries that news to other live buttons.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Services;

/// <summary>
/// The prize-wheel video button: a spin per video while a spin is left today and no spin wait runs; the wait is
/// counted down on the button in hours, minutes and seconds.
/// </summary>
public sealed class AdRoulette : Component, IRouletteVideoButton
{
    public const string ActiveKey = "roulette_active";
    public const string WaitingKey = "roulette_waiting";
    public const string NoSpinsTitleKey = "roulette_no_spins";
    public const string NoSpinsMessageKey = "roulette_no_spins_mes";
    public const int CheckFrames = 600;
    public static readonly TimeSpan SpinWait = TimeSpan.FromHours(4);
    static readonly Vector3 NoSpinsNoticePosition = new(0f, 0f, -40f);

    /// <summary>A spin was won through a video; every button that starts clears it.</summary>
    public static bool DidSpin { get; set; }

    static AdRoulette() => ProcessState.Enrol(nameof(AdRoulette), () => DidSpin = false);

    /// <summary>
    /// Frames until the next check: the first comes on the 120th Update, later ones after
    /// CheckFrames, about 10 s at 60 frames a second.
    /// </summary>
    int _counter = 120;
    /// <summary>
    /// True while a press may start a video; it is set only in ActiveLook, together with the badge
    /// icon.
    /// </summary>
    bool _hasNotif;
    TimeSpan _localTime;
    bool _didRunTimer;
    Routine? _countdown;
    NotifIconHandler? _badge;
    Text? _text;
    Button? _button;

    public TimeSpan LocalTime => _localTime;

    NotifIconHandler Badge => _badge ??= GetComponent<NotifIconHandler>() ?? GameObject.AddComponent<NotifIconHandler>();
    static DailyManager Daily => DailyManager.Instance;

    public bool IsReady() => _hasNotif;

    protected internal override void Awake()
    {
        _button = GetComponent<Button>();
        _text = Transform.Find("Text")?.GameObject.GetComponent<Text>();
    }

    protected internal override void Start()
    {
        _hasNotif = false;
        _localTime = Daily.RouletteTimeLeft();
        SetText(ActiveText());
        if (Daily.RouletteTimeLeft() > TimeSpan.Zero) EnterWaiting();
        DidSpin = false;
        _didRunTimer = false;
    }

    protected internal override void Update()
    {
        _counter--;
        if (_counter <= 0)
        {
            _localTime = Daily.RouletteTimeLeft();
            // The two cases exclude each other: a ready button whose wait has begun is shut, and
            // an unready one with no wait left looks for a video.
            if (_hasNotif && _localTime > TimeSpan.Zero) EnterWaiting();
            else if (!_hasNotif && _localTime == TimeSpan.Zero) Poll();
            _counter = CheckFrames;
        }
        // Catches a spin won through another button: this one has not run its own countdown yet,
        // so it enters the wait without holding out for the next check.
        if (DidSpin && !_didRunTimer) EnterWaiting();
    }

    void Poll()
    {
        if (_hasNotif || !AdMediationService.Instance.IsRewardVideoAvailable()) return;
        ActiveLook();
    }

    void ActiveLook()
    {
        // Readiness needs a spin left today, while the label below is refreshed regardless, so
        // with none left it shows 0/3 and gains no badge.
        if (!_hasNotif && Daily.CurrentRoulette > 0)
        {
            _hasNotif = true;
            Badge.AddIcon();
            if (_button != null) _button.Interactable = true;
        }
        SetText(ActiveText());
        if (GetComponent<GenericButton>() == null) GameObject.AddComponent<GenericButton>();
    }

    void EnterWaiting()
    {
        _hasNotif = false;
        if (_button != null) _button.Interactable = false;
        VideoOffers.RemovePressFeel(GameObject);
        Badge.RemoveIcon();
        var left = Daily.RouletteTimeLeft();
        // When the daily manager reports no time left, the full four-hour SpinWait is shown
        // instead.
        _localTime = left > TimeSpan.Zero ? left : SpinWait;
        SetText(LocalizableText.getLocalTextAt(WaitingKey) + "\n" + VideoOffers.HoursMinutesSeconds(_localTime));
        // Stops the earlier countdown first; two running together would take two seconds off
        // _localTime per second.
        StopCoroutine(_countdown);
        _countdown = StartCoroutine(Countdown());
    }

    IEnumerator Countdown()
    {
        _didRunTimer = true;
        while (true)
        {
            yield return new WaitForSecondsRealtime(1f);
            if (_localTime <= TimeSpan.Zero) yield break;
            // Fractions count as finished: 2.5 s goes to 1.5, then 0.5, which has no whole second.
            // If the daily clock still shows time then, one more second is taken off, the next
            // tick ends the routine below zero, and Update's check reopens the button later.
            bool noWholeSecond = _localTime.Hours == 0 && _localTime.Minutes == 0 && _localTime.Seconds == 0;
            if (noWholeSecond && Daily.RouletteTimeLeft() == TimeSpan.Zero)
            {
                Poll();
                ActiveLook();
                yield break;
            }
            _localTime -= TimeSpan.FromSeconds(1);
            SetText(LocalizableText.getLocalTextAt(WaitingKey) + "\n" + VideoOffers.HoursMinutesSeconds(_localTime));
        }
    }

    public void DoActivateRoulette()
    {
        if (_hasNotif)
        {
            AdMediationService.Instance.ShowRewardedVideo(VideoOffers.Once(OnResult));
            Badge.RemoveIcon();
            // Clearing the flag keeps a second press from starting another video, and the full
            // counter puts off the next poll.
            _hasNotif = false;
            _counter = CheckFrames;
            return;
        }
        // Not ready but with spins left means a video is lacking, so that notice is shown; only a
        // spent allowance reaches the no-spins notice.
        if (Daily.CurrentRoulette > 0)
        {
            VideoOffers.NoVideoNotice();
            return;
        }
        VideoOffers.Notice(NoSpinsTitleKey, NoSpinsMessageKey, NoSpinsNoticePosition)?.SetCancelOut(true);
        FeedbackManager.Instance.NotifWarning();
    }

    void OnResult(bool didSucceed)
    {
        if (didSucceed)
        {
            // The spin is granted even if the button was destroyed during the video; only the
            // changes to its own look need it alive.
            Daily.RouletteShow();
            FeedbackManager.Instance.NotifSuccess();
            if (!IsDestroyed) EnterWaiting();
            DidSpin = true;
        }
        if (IsDestroyed) return;
        // Also reached after a failed or skipped video, so the button goes unready and Update
        // polls again after CheckFrames.
        Badge.RemoveIcon();
        _counter = CheckFrames;
        _hasNotif = false;
    }

    static string ActiveText() =>
        LocalizableText.getLocalTextAt(ActiveKey) + "\n" + Daily.CurrentRoulette.ToString(CultureInfo.InvariantCulture) + "/3";

    void SetText(string text)
    {
        if (_text != null) _text.Content = text;
    }
}
