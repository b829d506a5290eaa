using System.Collections;
using System.Globalization;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Services;

/// <summary>
/// The multi-video popup: one, three or five videos in a row through <see cref="AppAds"/>, paying the tier reached.
/// An attempt broken off early pays the tier of the videos already watched. One popup runs one attempt: presses
/// while an attempt runs or while the popup closes are ignored, so the reward is paid once.
/// </summary>
public sealed class AdMultiple : Component
{
    public const int NetworkTimeoutFrames = 1800;
    public const int ShowType = 3;
    public const string RewardTitleKey = "popup_freecoins_title";
    public const string StopKey = "popup_ads_multi_stop";
    public const string Coins1Key = "reward_coins1";
    public const string Coins2Key = "reward_coins2";

    int _current;
    int _max;
    int _networkTimeout = NetworkTimeoutFrames;
    AppAds? _adComponent;
    GameObject? _spinner;
    readonly Dictionary<int, int> _rewards = new();
    bool _attemptStarted, _finished;

    public int Current => _current;
    public int Max => _max;
    public int NetworkTimeout => _networkTimeout;
    public bool IsFinished => _finished;

    protected internal override void Awake() => FindParts();

    protected internal override void Start()
    {
        _current = 0;
        _max = 1;
        FindParts();
    }

    void FindParts()
    {
        _adComponent ??= GetComponent<AppAds>() ?? GameObject.AddComponent<AppAds>();
        _spinner ??= Transform.Find("Spinner")?.GameObject ?? Transform.Find("Image/Spinner")?.GameObject;
        _rewards[0] = 0;
        _rewards[1] = 100;
        _rewards[3] = 400;
        _rewards[5] = 700;
    }

    /// <summary>The coins of a tier (0, 1, 3 or 5 videos).</summary>
    public int RewardOf(int tier) => _rewards.TryGetValue(tier, out var coins) ? coins : 0;

    public void DoTryMultipleAds(int n)
    {
        if (_attemptStarted || _finished) return;
        if (!_rewards.ContainsKey(n) || n <= 0)
        {
            Log.Warning($"No multi-video tier of {n} videos.");
            return;
        }
        FindParts();
        _attemptStarted = true;
        _current = 0;
        _max = n;
        _spinner?.SetActive(true);
        // While videos play the popup stays: a cancel would throw away the videos already watched.
        GetComponent<PopupConfirmHandler>()?.SetCancelOut(false);
        foreach (var button in GameObject.GetComponentsInChildren<Button>())
            if (button.GameObject != GameObject) button.Interactable = false;
        StartCoroutine(WaitForVideo());
    }

    IEnumerator WaitForVideo()
    {
        for (int i = 0; i < 3; i++) yield return WaitForEndOfFrame.Instance;
        Log.Info("WAITING FOR NEXT VIDEO AD");
        while (!_finished)
        {
            if (_adComponent!.IsVideoReady())
            {
                _adComponent.ShowVideoAd(OnVideoResult, ShowType);
                Log.Info("[AdHandler] PLAYING NEXT VIDEO AD");
                yield break;
            }
            _networkTimeout--;
            if (_networkTimeout <= 0)
            {
                BreakOff();
                yield break;
            }
            yield return null;
        }
    }

    void OnVideoResult(bool didSucceed)
    {
        if (_finished || IsDestroyed) return;
        if (!didSucceed)
        {
            BreakOff();
            return;
        }
        _current++;
        if (_current < _max) StartCoroutine(WaitForVideo());
        else Complete();
    }

    /// <summary>The tier the videos watched so far reach: 0, 1 (one or two), 3 (three or four) or 5.</summary>
    public static int TierOf(int watched) => watched switch
    {
        <= 0 => 0,
        <= 2 => 1,
        <= 4 => 3,
        _ => 5,
    };

    void BreakOff()
    {
        if (_finished) return;
        _finished = true;
        _spinner?.SetActive(false);
        _max = TierOf(_current);
        int coins = Pay(_max);
        VideoOffers.NoticeText(LocalizableText.getLocalTextAt(RewardTitleKey),
            LocalizableText.getLocalTextAt(StopKey) + CoinsText(coins));
        GetComponent<PopupConfirmHandler>()?.ClosePopup();
        if (_max != 0) DailyManager.Instance.ActivateHalfAds();
        FeedbackManager.Instance.NotifWarning();
    }

    void Complete()
    {
        if (_finished) return;
        _finished = true;
        _spinner?.SetActive(false);
        int coins = Pay(_max);
        VideoOffers.NoticeText(LocalizableText.getLocalTextAt(RewardTitleKey), CoinsText(coins));
        GetComponent<PopupConfirmHandler>()?.ClosePopup();
        DailyManager.Instance.ActivateMultiAds();
        DailyManager.Instance.ActivateHalfAds();
        FeedbackManager.Instance.NotifSuccess();
    }

    int Pay(int tier)
    {
        int coins = RewardOf(tier);
        Trace.Log("[AdHandler] REWARD SUCCESS");
        SaveManager.Instance.AddCoins(coins);
        UISceneHandler.UpdateCoins(coins);
        return coins;
    }

    static string CoinsText(int coins) =>
        LocalizableText.getLocalTextAt(Coins1Key) + coins.ToString(CultureInfo.InvariantCulture) + LocalizableText.getLocalTextAt(Coins2Key);
}
