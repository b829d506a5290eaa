using System.Collections;
using System.Globalization;
using System.Numerics;
using Starwick.Platform;

namespace Starwick.Core;

/// <summary>
/// The root component of every scene, on "Main Camera" (tagged "MainCamera"). It keeps no state of its own between
/// scenes: it loads the next scene behind the doors, starts the run modes, runs the once-per-process service set-up
/// and animates every change of the saved coins.
/// </summary>
public sealed class UISceneHandler : Component
{
    public const string SceneFolder = "Starwick/";
    public const string TransitionCanvasName = "CanvasTransition";
    public const string CoinCounterPath = "Canvas/UICoins/Coins";
    const float LoadDelaySeconds = GameManager.DoorCloseSeconds;
    const int TargetFrameRate = 60;

    // Coin animation.
    const float CountGainWaitSeconds = 0.3f;
    const float CountSeconds = 0.3f;
    const float TempCounterSeconds = 2f;
    const float TempCounterShrinkSeconds = 0.16f;
    const int CoinsPerIcon = 500;
    const int MinCoinIcons = 3;
    const int MaxCoinIcons = 10;
    const float CoinLaunchStepSeconds = 0.08f;
    const float CoinFadeInSeconds = 0.08f;
    const float CoinFlySeconds = 0.33f;
    const float CoinFadeOutDelaySeconds = 0.5f;
    const float CoinFadeOutSeconds = 0.064f;
    const float SparksSeconds = 1f;
    const float CoinScale = 0.75f;

    // Root objects of the video-ad package's callback executor and of the runtime-permission plugin.
    static readonly string[] PluginRootNames = { "MainThreadExecuter", "RuntimePermissions" };

    /// <summary>Once-per-process service set-up done.</summary>
    public static bool DidInitServices { get; private set; }

    // The delayed load waiting for the doors; a second load request while it waits is ignored.
    static Tween? _pendingLoad;
    static World? _pendingLoadWorld;

    static UISceneHandler() => ProcessState.Enrol(nameof(UISceneHandler), ResetInstance);

    /// <summary>Drops the process-wide flags (the service set-up, a waiting load).</summary>
    public static void ResetInstance()
    {
        DidInitServices = false;
        _pendingLoad = null;
        _pendingLoadWorld = null;
    }

    /// <summary>The scene root of the current scene: the handler on the main camera, found by tag or by name.</summary>
    public static UISceneHandler? Current =>
        GameObject.FindWithTag(Camera.MainCameraTag)?.GetComponent<UISceneHandler>()
        ?? GameObject.Find("Main Camera")?.GetComponent<UISceneHandler>();

    protected internal override void Awake() => Screen.TargetFrameRate = TargetFrameRate;

    protected internal override void Start()
    {
        if (GameObject.Find("Canvas") == null) return;
        var counter = GameObject.Find(CoinCounterPath)?.GetComponent<Text>();
        if (counter != null) counter.Content = SixDigits(SaveManager.Instance.GetCoins());
    }

    // ---- scene loading

    /// <summary>Loads "Starwick/" + name behind the doors of "CanvasTransition" (without doors when it is missing).</summary>
    public void LoadNewSceneWithTransition(string name) => LoadWithTransition(name);

    /// <summary>
    /// The doors close, and 0.7 s later (game clock, whatever scene is current then) the scene loads. A request made
    /// while another one waits is ignored: two loads would rebuild the target scene twice.
    /// </summary>
    public static void LoadWithTransition(string name)
    {
        if (IsLoadWaiting) return;
        GameHooks.Analytics.LogScreenEnter(name);
        LoadingTransition.CloseDoors();
        _pendingLoadWorld = World.Current;
        _pendingLoad = Tweens.DelayedCall(LoadDelaySeconds, () =>
        {
            _pendingLoad = null;
            _pendingLoadWorld = null;
            LoadSceneAtOnce(SceneFolder + name);
        });
    }

    /// <summary>A delayed load of <see cref="LoadWithTransition"/> is waiting for its doors.</summary>
    public static bool IsLoadWaiting =>
        _pendingLoad != null && _pendingLoad.IsActive && ReferenceEquals(_pendingLoadWorld, World.Current);

    /// <summary>
    /// Queues the scene at the end of this frame. The clock runs at normal speed in every new scene. A scene this
    /// build does not hold (a hand-made stage still to come) is not loaded: the doors open again on the current
    /// screen and a notice says so, instead of the frame loop failing.
    /// </summary>
    public static void LoadSceneAtOnce(string path)
    {
        GameManager.EndSlowMotion();
        Time.TimeScale = 1f;
        if (!Resources.Exists<SceneDefinition>(path))
        {
            Log.Error($"Scene '{path}' is not in this build.");
            GameObject.Find(TransitionCanvasName)?.GetComponent<LoadingTransition>()?.StartTransition(true);
            PopupNotice.Open(LocalizableText.getLocalTextAt("scene_unavailable_title"),
                LocalizableText.getLocalTextAt("scene_unavailable_mes"));
            return;
        }
        SceneManager.LoadScene(path);
    }

    // ---- mode starts

    public void StartEndlessGameManager() => StartAfterDoors(() => GameManager.Instance.StartNewEndlessGame());

    public void StartBossGameManager() => StartAfterDoors(() => GameManager.Instance.StartNewBossGame());

    public void StartSurvivalGameManager() => StartAfterDoors(() => GameManager.Instance.StartNewSurvivalGame());

    public void StartEndlessCharSelect() => CharSelect(GameMode.ENDLESS);

    public void StartStoryCharSelect() => CharSelect(GameMode.CAMPAIGN);

    public void StartBossCharSelect() => CharSelect(GameMode.BOSSRUSH);

    public void StartSurvivalCharSelect() => CharSelect(GameMode.SURVIVAL);

    // The run controller loads the stage scene itself; the delayed start belongs to no scene object.
    static void StartAfterDoors(Action start)
    {
        LoadingTransition.CloseDoors();
        Tweens.DelayedCall(LoadDelaySeconds, start);
    }

    void CharSelect(GameMode mode)
    {
        GameManager.Instance.Mode = mode;
        LoadNewSceneWithTransition("CharacterSelect");
    }

    // ---- services

    public void InitializeServices()
    {
        if (DidInitServices) return;
        DidInitServices = true;
        FeedbackManager.Instance.Initialize();
        checkKestrelObjects();
    }

    /// <summary>Keeps the plugins' root objects alive across scene loads.</summary>
    public void checkKestrelObjects()
    {
        var all = GameObject.World.AllObjects;
        for (int i = 0; i < all.Count; i++)
        {
            var go = all[i];
            if (go.Transform.Parent != null || go.IsDestroyed) continue;
            if (Array.IndexOf(PluginRootNames, go.Name) >= 0) GameObject.DontDestroyOnLoad(go);
        }
    }

    // ---- coins

    /// <summary>
    /// Called by whoever has just stored a change of value coins: the scene root on the main camera counts its coin
    /// display from the old total to the new one while coins fly in or out. Nothing without a scene root.
    /// </summary>
    public static void UpdateCoins(int value = 0) => Current?.AnimateCoinChange(value);

    void AnimateCoinChange(int value)
    {
        if (SceneManager.ActiveScene.Contains("SplashScreen", StringComparison.Ordinal)) return;
        int now = SaveManager.Instance.GetCoins();
        int old = unchecked(now - value);
        var counter = GameObject.Find(CoinCounterPath)?.GetComponent<Text>();
        if (counter == null) counter = MakeTemporaryCounter();
        if (counter == null) return;
        counter.Content = SixDigits(old);
        Log.Debug("ANIMATE VALUE 1");
        StartCoroutine(AnimateValue(counter, old, now));
        AnimateCoins(value);
    }

    Text? MakeTemporaryCounter()
    {
        var canvas = GameObject.Find(TransitionCanvasName);
        var template = AssetManager.Instance.LoadTemplate("UI/UICoins");
        if (canvas == null || template == null) return null;
        var temp = GameObject.Instantiate(template, canvas.Transform);
        Tweens.DelayedCall(TempCounterSeconds, () =>
        {
            if (!temp.IsAlive()) return;
            Tweens.Scale(temp.Transform, Vector3.Zero, TempCounterShrinkSeconds).OnComplete(() => GameObject.Destroy(temp));
        }, temp);
        return temp.Transform.Find("Coins")?.GameObject.GetComponent<Text>();
    }

    /// <summary>Counts the text from prev to max in about ten steps over 0.3 s; a gain waits 0.3 s first.</summary>
    public IEnumerator AnimateValue(Text textBox, int prev, int max)
    {
        textBox.Content = SixDigits(prev);
        if (prev < max) yield return new WaitForSeconds(CountGainWaitSeconds);
        Log.Debug("PREV COINS " + prev + "MAX COINS" + max);
        float delta = (max - prev) * 0.1f;
        // NaN when prev equals max: neither loop nor the final step runs.
        float steps = (max - prev) / delta;
        float stepTime = CountSeconds / steps;
        float current = prev;
        for (int i = 0; i < steps; i++)
        {
            yield return new WaitForSeconds(stepTime);
            current += delta;
            current = max > prev ? MathF.Min(current, max) : MathF.Max(current, max);
            current = MathF.Truncate(current);
            textBox.Content = SixDigits((int)current);
        }
        if (steps > 0)
        {
            yield return new WaitForSeconds(stepTime);
            textBox.Content = SixDigits(max);
        }
    }

    /// <summary>Coin icons fly into the counter (a gain) or out of it (a loss), 3 to 10 of them.</summary>
    public void AnimateCoins(int coins)
    {
        if (coins == 0) return;
        int count = Math.Clamp(Math.Abs(coins) / CoinsPerIcon, MinCoinIcons, MaxCoinIcons);
        float a = (float)Screen.Width / Screen.Height / 1.77f * 640f - 150f;
        bool gain = coins > 0;
        var start = gain ? new Vector3(0f, 0f, 1000f) : new Vector3(a, 300f, -1000f);
        var end = gain ? new Vector3(a, 300f, -1000f) : new Vector3(a, 480f, -1000f);
        for (int i = 0; i < count; i++)
            Tweens.DelayedCall(i * CoinLaunchStepSeconds, () => LaunchCoin(gain, start, end), GameObject);
    }

    static void LaunchCoin(bool gain, Vector3 start, Vector3 end)
    {
        var canvas = GameObject.Find(TransitionCanvasName);
        var template = AssetManager.Instance.LoadTemplate("UI/CoinAnim");
        if (canvas == null || template == null) return;
        if (!gain) Sparks(canvas, start);
        var coin = GameObject.Instantiate(template, canvas.Transform);
        coin.Transform.LocalPosition = start;
        GOMacros.SetColor(coin, 255, 255, 255, 0);
        GOMacros.SetScale(coin, CoinScale, CoinScale, CoinScale);
        var image = coin.GetComponent<Image>();
        var rect = coin.GetComponent<RectTransform>();
        if (image == null || rect == null) return;
        // 255, not 1: the coin is opaque almost at once.
        Tweens.Alpha(image, 255f, CoinFadeInSeconds);
        Tweens.To(() => new Vector3(rect.AnchoredPosition, 0f), v => rect.AnchoredPosition = new Vector2(v.X, v.Y),
            end, CoinFlySeconds).SetEase(Ease.OutQuad).SetTarget(coin);
        Tweens.Alpha(image, 0f, CoinFadeOutSeconds).SetDelay(CoinFadeOutDelaySeconds).OnComplete(() =>
        {
            if (gain) Sparks(canvas, end);
            GameObject.Destroy(coin);
        });
    }

    static void Sparks(GameObject canvas, Vector3 at)
    {
        var template = AssetManager.Instance.LoadTemplate("UI/CoinSparks");
        if (template == null || canvas.IsDestroyed) return;
        var sparks = GameObject.Instantiate(template, canvas.Transform);
        sparks.Transform.LocalPosition = at;
        GameObject.Destroy(sparks, SparksSeconds);
    }

    // ---- buttons

    public void DoSettings() => OpenPopup("UI/Popup/PopupSettings");

    public void RateUsButton() => OpenPopup("UI/Popup/PopupRate")?.SetActive(true);

    /// <summary>
    /// The settings' reset: a confirmation, then every stored value is deleted and the campaign map is set back.
    /// The game then starts over as on a fresh install (the splash, the intro, the map).
    /// </summary>
    public void DeleteSaveData()
    {
        var box = OpenPopup("UI/Popup/PopupConfirm")?.GetComponent<PopupConfirmHandler>();
        if (box == null) return;
        box.SetText(LocalizableText.getLocalTextAt("settings_reset_title"), LocalizableText.getLocalTextAt("settings_reset_mes"));
        box.SetCallBacks(ResetSaveData, null);
        box.CancelFirst = true;
    }

    static void ResetSaveData()
    {
        Prefs.DeleteAll();
        SagaMapManager.Instance.ResetSectors();
        Prefs.Save();
        // What the managers hold in memory came from the deleted save.
        SaveManager.ResetInstance();
        AchievementManager.ResetInstance();
        DailyManager.ResetInstance();
        GameManager.ResetInstance();
        // Sound is on again by default: a muted listener would keep the fresh game silent.
        if (!AudioManager.Instance.SoundEnabled) AudioManager.Instance.ToggleSound();
        Log.Info("Save data reset: every stored value was deleted.");
        LoadWithTransition("SplashScreen");
    }

    static GameObject? OpenPopup(string path)
    {
        var canvas = GameObject.Find(TransitionCanvasName);
        var template = AssetManager.Instance.LoadTemplate(path);
        if (canvas == null || template == null) return null;
        return GameObject.Instantiate(template, canvas.Transform);
    }

    static string SixDigits(int value) => value.ToString("D6", CultureInfo.InvariantCulture);
}
