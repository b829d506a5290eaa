using System.Globalization;
using System.Numerics;
using Starwick.Core;
using Starwick.Platform;
using Starwick.Services;

namespace Starwick.RunUi;

/// <summary>
/// The start step of the character screen: the campaign goes to the map, the boss rush and survival start at once,
/// and the endless mode opens an offer to begin at a later level for coins (12.5 coins a level, truncated: the offer
/// shows the whole coins it charges, never a fraction).
/// On the screen's popup "Popup" (images "Blur" and "Dim", panel "Image" with "Level", "Coins" and "SkipOk").
///
/// Skipping one level would start at level max(1, 1) = 1, the free start, for 12 coins: a choice of one level is
/// free and starts at level 1 like no skip. "UIStart" on the frame the offer opens (the press that opened it) is
/// ignored, and the first start wins: later presses while the doors close pay and start nothing.
/// Character tickets are used by the run start itself (every mode), not here.
/// </summary>
public sealed class SkipStageHandler : Component, IBackKeyHandler
{
    public const float CoinsPerLevel = 12.5f;
    const float FadeSeconds = 0.2f;

    Text? _levelText;
    Text? _cost;
    int _skipped;
    InputPlayer _rePlayer = InputActions.Player0;
    int _openedFrame = -1;
    bool _started, _closing;

    public int Skipped => _skipped;
    public bool IsStarting => _started;

    protected internal override void Awake() => Bind();

    // Also on first use: the screen may set the offer up while it still waits inactive, before it wakes.
    void Bind()
    {
        _levelText ??= Transform.Find("Image/Level")?.GameObject.GetComponent<Text>();
        _cost ??= Transform.Find("Image/Coins")?.GameObject.GetComponent<Text>();
    }

    protected internal override void Start() => _rePlayer = InputActions.Player0;

    protected internal override void Update()
    {
        if (GameObject.ActiveInHierarchy && _rePlayer.GetButtonDown("UIStart")) OnStartGame();
    }

    /// <summary>The coins a skip of n levels costs (none for a single level, which starts where no skip does).</summary>
    public static int Price(int levels) => levels <= 1 ? 0 : (int)(levels * CoinsPerLevel);

    /// <summary>The price as the offer shows it: the coins it charges.</summary>
    public static string PriceText(int levels) => Price(levels).ToString(CultureInfo.InvariantCulture);

    public void OnPopUp()
    {
        var mode = GameManager.Instance.CurrentMode;
        if (!mode.OffersLevelSkip)
        {
            mode.StartAfterCharacterChoice(UISceneHandler.Current);
            return;
        }
        _openedFrame = Time.FrameCount;
        _closing = false;
        GameObject.SetActive(true);
        UISelector.Instance?.SelectOnPopup(GameObject, Transform.Find("Image/SkipOk")?.GameObject);
        FadeIn("Blur");
        FadeIn("Dim");
        var image = Transform.Find("Image");
        if (image != null)
        {
            image.LocalScale = Vector3.Zero;
            Tweens.Kill(image);
            Tweens.Scale(image, Vector3.One, FadeSeconds);
        }
    }

    void FadeIn(string name)
    {
        var image = Transform.Find(name)?.GameObject.GetComponent<Image>();
        if (image == null) return;
        Tweens.Kill(image);
        image.Color = Color.White.WithAlpha(0f);
        Tweens.Color(image, Color.White, FadeSeconds);
    }

    public void OnSkip(int delta)
    {
        Bind();
        _skipped += delta;
        if (_levelText != null) _levelText.Content = Math.Max(1, _skipped).ToString("00", CultureInfo.InvariantCulture);
        _skipped = Math.Max(0, _skipped);
        GameManager.Instance.SkippedLevels = StartLevels(_skipped);
        if (_cost != null) _cost.Content = PriceText(_skipped);
    }

    // What the endless start reads: a single level is no skip at all (same level, no coin multiplier).
    static int StartLevels(int skipped) => skipped <= 1 ? 0 : skipped;

    public void OnStartGame()
    {
        if (_started || _closing || Time.FrameCount == _openedFrame || !GameObject.ActiveInHierarchy) return;
        int price = Price(_skipped);
        var save = SaveManager.Instance;
        if (!CoinPurchase.Covers(price, save.GetCoins())) return;
        _started = true;
        save.AddCoins(-price);
        if (price > 0)
            AnalyticsManager.Instance.LogShopBuy(AnalyticsManager.ShopSkipLevels, AnalyticsManager.LevelsLabel(_skipped, 0), price);
        GameManager.Instance.SkippedLevels = StartLevels(_skipped);
        var root = UISceneHandler.Current;
        if (root != null) root.StartEndlessGameManager();
        else GameManager.Instance.StartNewEndlessGame();
    }

    public void OnCancel()
    {
        if (_started || _closing) return;
        _closing = true;
        FadeOut("Blur");
        FadeOut("Dim");
        var image = Transform.Find("Image");
        if (image != null)
        {
            Tweens.Kill(image);
            Tweens.Scale(image, Vector3.Zero, FadeSeconds).OnComplete(() => GameObject.SetActive(false));
        }
        else GameObject.SetActive(false);
        UISelector.Instance?.ReselectOnClose(GameObject);
    }

    void FadeOut(string name)
    {
        var image = Transform.Find(name)?.GameObject.GetComponent<Image>();
        if (image == null) return;
        Tweens.Kill(image);
        Tweens.Alpha(image, 0f, FadeSeconds);
    }

    public void OnBackKey() => OnCancel();
}
