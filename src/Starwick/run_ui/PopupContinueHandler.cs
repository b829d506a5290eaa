using System.Numerics;
using Starwick.Core;
using Starwick.Platform;
using Starwick.Services;

namespace Starwick.RunUi;

/// <summary>
/// The continue offer after the squad's last member fell: a continue ticket, 100 coins or a rewarded video continue
/// the run (the confirm action the in-run flow handed over); "No" gives up (the cancel action). The popup never
/// touches the squad, the stage or the pause itself.
///
/// The coins it counts and takes are the player's: the saved coins and this run's, not yet paid in; a payment takes
/// the saved coins first. The first focus goes to a way that can work: the ticket, a video that is ready, else the
/// coins (whose refusal says why).
///
/// The first answer wins: once a way has been taken the popup is closing, and every later press (a second click,
/// the back key, a video that ends late) is ignored, so coins and tickets are paid once and the action runs once.
/// </summary>
public sealed class PopupContinueHandler : Component, IBackKeyHandler, IContinueOffer
{
    public const string TemplatePath = "UI/Popup/PopupContinue";
    public const string CloneName = "PopupContinue(Clone)";
    public const int CoinPrice = 100;
    public const float ScaleSeconds = 0.15f;
    public const float DestroyDelaySeconds = 0.032f;
    const string AdsProvider = "Kestrel";
    static readonly string[] OptionNames = ["Ticket", "CoinButton", "Ads"];

    Transform? _image;
    Text? _coins;
    Action? _confirmCallback, _cancelCallback;
    bool _bound, _closing, _watching;
    int _shownCoins = -1;

    /// <summary>A way has been taken; the popup is shrinking or gone.</summary>
    public bool IsClosing => _closing;

    /// <summary>A rewarded video is playing for this offer.</summary>
    public bool IsWatching => _watching;

    protected internal override void Awake() => Bind();

    void Bind()
    {
        if (_bound) return;
        _bound = true;
        _image = Transform.Find("Image");
        _coins = _image?.Parent?.Find("UICoins/Coins")?.GameObject.GetComponent<Text>();
    }

    public void SetCallBacks(Action? confirm, Action? cancel)
    {
        _confirmCallback = confirm;
        _cancelCallback = cancel;
    }

    protected internal override void Start() => OpenPopup();

    public void OpenPopup()
    {
        Bind();
        int tickets = SaveManager.Instance.TicketsContinue;
        var ticket = Find("Image/Ticket");
        var no = Find("Image/No")?.GetComponent<Selectable>();
        bool video = AdMediationService.Instance.IsRewardVideoAvailable();
        GameObject? first;
        if (tickets < 1)
        {
            ticket?.SetActive(false);
            first = Find(video ? "Image/Ads" : "Image/CoinButton");
            CentreOptions();
        }
        else
        {
            var label = ticket?.Transform.Find("Text")?.GameObject.GetComponent<Text>();
            if (label != null) label.Content = LocalizableText.getLocalTextAt("continue_tickets_suffix") + " x" + RunPanels.Decimal(tickets);
            first = ticket;
        }
        var left = tickets < 1 ? Find("Image/CoinButton") : ticket;
        UISelector.Instance?.SelectOnPopup(GameObject, first);
        var leftSel = left?.GetComponent<Selectable>();
        if (no != null && leftSel != null)
        {
            UISelector.Instance?.SetNavLeft(no, leftSel, false);
            UISelector.Instance?.SetNavRight(leftSel, no, false);
        }
        if (!video)
            AnalyticsManager.Instance.LogFailedAds(AnalyticsManager.CatContinues, AdsProvider);
        RefreshCoins();
        if (_image != null)
        {
            _image.LocalScale = Vector3.Zero;
            Tweens.Scale(_image, Vector3.One, ScaleSeconds);
        }
    }

    // The options still shown stand centred under the message, keeping their spacing.
    void CentreOptions()
    {
        var shown = new List<RectTransform>();
        foreach (var name in OptionNames)
            if (Find("Image/" + name) is { ActiveSelf: true } option && option.GetComponent<RectTransform>() is { } rect) shown.Add(rect);
        if (shown.Count == 0) return;
        float shift = -(shown.Min(r => r.AnchoredPosition.X) + shown.Max(r => r.AnchoredPosition.X)) / 2f;
        foreach (var rect in shown) rect.AnchoredPosition += new Vector2(shift, 0f);
    }

    /// <summary>The coins the player holds now: the saved coins and those of the run still going.</summary>
    public static int HeldCoins => SaveManager.Instance.GetCoins() + Math.Max(0, GameManager.Instance.GetCurrentScore());

    protected internal override void Update() => RefreshCoins();

    // Written only when the total changed: the text is refreshed every frame the popup lives.
    void RefreshCoins()
    {
        int coins = HeldCoins;
        if (_coins == null || coins == _shownCoins) return;
        _shownCoins = coins;
        _coins.Content = RunPanels.SixDigits(coins);
    }

    public void OnTicket()
    {
        if (_closing || _watching) return;
        var save = SaveManager.Instance;
        int tickets = save.TicketsContinue;
        if (tickets < 1) return;
        save.TicketsContinue = tickets - 1;
        Close(_confirmCallback);
    }

    public void OnPay()
    {
        if (_closing || _watching) return;
        var save = SaveManager.Instance;
        if (!CoinPurchase.Covers(CoinPrice, HeldCoins)) return;
        var gm = GameManager.Instance;
        int fromSaved = Math.Min(Math.Max(0, save.GetCoins()), CoinPrice);
        if (fromSaved > 0) save.AddCoins(-fromSaved);
        if (fromSaved < CoinPrice)
        {
            gm.AddCurrentScore(fromSaved - CoinPrice);
            GameEventManager.Instance.UpdateScore(gm.GetCurrentScore());
        }
        int level = gm.GetGameModeLevel();
        AnalyticsManager.Instance.LogContinue(CoinPrice, (int)gm.Mode, level);
        AnalyticsManager.Instance.LogShopBuy(AnalyticsManager.ShopContinueCoins, AnalyticsManager.LevelsLabel(level, (int)gm.Mode), CoinPrice);
        RefreshCoins();
        Close(_confirmCallback);
    }

    public void OnWatch()
    {
        if (_closing || _watching) return;
        _watching = true;
        Log.Info("ON WATCH");
        GamePauseHandler.Instance?.WillWatchAd(true);
        AdMediationService.Instance.ShowRewardedVideo(OnWatchEnded);
    }

    void OnWatchEnded(bool earned)
    {
        _watching = false;
        Log.Info("ON WATCH CALLBACK");
        if (_closing || GameObject.IsDestroyed) return;
        if (earned)
        {
            Log.Info("ON WATCH SUCCESS");
            Close(_confirmCallback);
            return;
        }
        Log.Info("ON WATCH FAILED");
        Notices.NoVideo();
    }

    public void OnCancel() => ClosePopup();

    /// <summary>The back key gives up, as "No" does; not while a video plays over the offer.</summary>
    public void OnBackKey()
    {
        if (!_watching) OnCancel();
    }

    public void ClosePopup()
    {
        if (_closing || _watching) return;
        Close(_cancelCallback);
    }

    void Close(Action? action)
    {
        _closing = true;
        UISelector.Instance?.ReselectOnClose(GameObject);
        if (_image != null) Tweens.Scale(_image, Vector3.Zero, ScaleSeconds).OnComplete(() => Finish(action));
        else Tweens.DelayedCall(ScaleSeconds, () => Finish(action), GameObject);
    }

    void Finish(Action? action)
    {
        // Removal first: an action that throws must not leave a dead offer on screen.
        GameObject.Destroy(GameObject, DestroyDelaySeconds);
        action?.Invoke();
    }

    GameObject? Find(string path) => Transform.Find(path)?.GameObject;
}
