using System.Numerics;
using Starwick.Platform;

namespace Starwick.Core;

/// <summary>
/// The stage's one pause controller, on the in-run interface's "CanvasUI". <see cref="PauseGameTime"/> freezes
/// everything under "GameStage" (the game's components, particles, animation) and every running tween without
/// touching the clock, for each screen that interrupts play; the pause menu freezes on opening and resumes on
/// closing. Nothing pauses before <see cref="DidGameStart"/>, set 2.2 s after the stage starts.
/// </summary>
public sealed class GamePauseHandler : Component
{
    public const string TransitionCanvas = "CanvasTransition";
    public const string ConfirmPath = "UI/Popup/PopupConfirm";
    /// <summary>Pausing waits this long after the stage starts, so the opening can't be frozen half-built.</summary>
    public const float StartGuardSeconds = 2.2f;
    const float MenuScaleSeconds = 0.15f;
    static readonly string[] OtherPanels = ["PowerUpPopup", "GameOverPopup", "PostStoryPopup", "PreAchievements"];
    static readonly string[] QuitMessages = ["pause_leave_mes1", "pause_leave_mes2", "pause_leave_mes3", "pause_leave_mes4"];
    public const string SoundOnKey = "pause_sound_on";
    public const string SoundOffKey = "pause_sound_off";

    static GamePauseHandler? _instance;

    // The published controller of a dropped world must not answer for the next one.
    static GamePauseHandler() => ProcessState.Enrol(nameof(GamePauseHandler), () => _instance = null);

    /// <summary>The current stage's controller; none between stages.</summary>
    public static GamePauseHandler? Instance => _instance.IsAlive() ? _instance : null;

    public bool DidGameStart;

    bool _paused;
    readonly List<Component> _pausedBehaviors = new();
    readonly List<ParticleEmitter> _pausedParticles = new();
    readonly List<IPausableRig> _pausedAnimatorRigs = new();
    GameObject? _popup;
    Image? _audioImage;
    LocalizableText? _audioLabel;
    bool _popupOpened;
    bool _watchingAd;
    InputPlayer? _rePlayer;
    // Counts down the guard after a stage start; below 0 when no start is pending.
    float _startCountdown = -1f;

    public bool IsPaused => _paused;
    public bool IsMenuOpen => _popupOpened;

    protected internal override void Awake()
    {
        _instance = this;
        _rePlayer = InputActions.Player0;
    }

    protected internal override void Start()
    {
        // The popup host waits inactive: found under its canvas, not by path.
        _popup = GameObject.Find(TransitionCanvas)?.Transform.Find("Popup")?.GameObject;
        _audioImage = _popup?.Transform.Find("PausePopup/Image/Sound/Image")?.GameObject.GetComponent<Image>();
        _audioLabel = _popup?.Transform.Find("PausePopup/Image/Sound/Text")?.GameObject.GetComponent<LocalizableText>();
        ShowSoundIcon();
        GameObject.Find("CanvasGamepad")?.Transform.Find("Controls")?.GameObject.GetComponent<IOnScreenPad>()?.Init();
        _popupOpened = false;
    }

    protected internal override void OnDestroy()
    {
        if (_instance == this) _instance = null;
        // Leaving a run: a stage-clear or preload time scale must not follow the player into the menus.
        Time.TimeScale = 1f;
    }

    /// <summary>The stage has started: pausing is refused until <see cref="StartGuardSeconds"/> of game time have passed.</summary>
    public void OnStageStart()
    {
        DidGameStart = false;
        _startCountdown = StartGuardSeconds;
    }

    protected internal override void Update()
    {
        if (_startCountdown >= 0f)
        {
            _startCountdown -= Time.DeltaTime;
            if (_startCountdown < 0f) DidGameStart = true;
        }

        bool pressed = (_rePlayer?.GetButtonDown("UIStart") ?? false) || Input.GetKeyDown(KeyCode.Escape);
        if (!pressed || AndroidBackButtonPopup.Instance != null) return;
        bool popupActive = _popup.IsAlive() && _popup!.ActiveSelf;
        if (!_popupOpened && !popupActive) OpenPopup();
        else if (_popupOpened && popupActive) ClosePopup();
    }

    /// <summary>Freezes (true) or resumes (false) the stage; a second freeze and a resume without a freeze do nothing.</summary>
    public void PauseGameTime(bool pause)
    {
        if (!DidGameStart) return;
        if (pause) Freeze();
        else Unfreeze();
    }

    /// <summary>
    /// Freezes (true) or resumes (false) the stage for the one screen that opens before pausing is allowed: the run's
    /// first stage opens on the achievements as its doors open, 1 s in, and waits under them until they close.
    /// </summary>
    public void HoldStage(bool hold)
    {
        if (hold) Freeze();
        else Unfreeze();
    }

    void Freeze()
    {
        if (_paused) return;
        _paused = true;
        _pausedBehaviors.Clear();
        _pausedParticles.Clear();
        _pausedAnimatorRigs.Clear();
        Tweens.PauseAll();
        var stage = GameObject.Find("GameStage");
        if (stage == null) return;
        FreezeTree(stage.Transform);
    }

    void FreezeTree(Transform t)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf) return;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.Enabled && IsGameScript(c))
            {
                _pausedBehaviors.Add(c);
                c.Enabled = false;
            }
        }
        if (go.GetComponent<ParticleEmitter>() is { } emitter)
        {
            _pausedParticles.Add(emitter);
            emitter.Pause(true);
        }
        if (go.GetComponent<IPausableRig>() is { } rig)
        {
            _pausedAnimatorRigs.Add(rig);
            rig.Resume(false);
        }
        for (int i = 0; i < t.ChildCount; i++) FreezeTree(t.GetChild(i));
    }

    // The game's own code; engine parts (renderers, colliders, animators) keep running under a freeze.
    static bool IsGameScript(Component c) => c.GetType().Namespace != typeof(Component).Namespace;

    void Unfreeze()
    {
        if (!_paused) return;
        _paused = false;
        _watchingAd = false;
        Tweens.ResumeAll();
        for (int i = 0; i < _pausedBehaviors.Count; i++)
            if (_pausedBehaviors[i].IsAlive()) _pausedBehaviors[i].Enabled = true;
        for (int i = 0; i < _pausedParticles.Count; i++)
            if (_pausedParticles[i].IsAlive()) _pausedParticles[i].Play(true);
        for (int i = 0; i < _pausedAnimatorRigs.Count; i++)
            if (_pausedAnimatorRigs[i] is Component rig && rig.IsAlive()) _pausedAnimatorRigs[i].Resume(true);
        _pausedBehaviors.Clear();
        _pausedParticles.Clear();
        _pausedAnimatorRigs.Clear();
    }

    /// <summary>A rewarded video is about to play: the application's pause opens no menu until the next resume.</summary>
    public void WillWatchAd(bool _)
    {
        _watchingAd = true;
        ReleaseLeaderInput();
    }

    static void ReleaseLeaderInput()
    {
        var leader = GameObject.FindWithTag(Camera.MainCameraTag)?.GetComponent<ICameraFollow>()?.Followed;
        if (leader.IsAlive()) leader!.GetComponent<IReleasesInput>()?.ReleaseInput();
    }

    /// <summary>Opens the pause menu; not during the stage clear, which hands over to a screen of the same popup group.</summary>
    public void OpenPopup()
    {
        if (!DidGameStart || _popupOpened || GameEventManager.IsStageClearing) return;
        ReleaseLeaderInput();
        var menu = _popup?.Transform.Find("PausePopup")?.GameObject;
        if (_popup != null)
        {
            foreach (var name in OtherPanels) _popup.Transform.Find(name)?.GameObject.SetActive(false);
            menu?.SetActive(true);
        }
        PauseGameTime(true);
        _popup?.SetActive(true);
        if (menu != null)
        {
            menu.Transform.LocalScale = Vector3.Zero;
            Tweens.Kill(menu);
            Tweens.Scale(menu.Transform, Vector3.One, MenuScaleSeconds);
        }
        AudioManager.Instance.PauseBackground(true);
        _popupOpened = true;
        UISelector.Instance?.Select(_popup?.Transform.Find("PausePopup/Image/Resume")?.GameObject);
    }

    public void ClosePopup()
    {
        if (!_popupOpened) return;
        PauseGameTime(false);
        var menu = _popup?.Transform.Find("PausePopup")?.GameObject;
        if (menu != null)
        {
            Tweens.Kill(menu);
            Tweens.Scale(menu.Transform, Vector3.Zero, MenuScaleSeconds).OnComplete(() =>
            {
                _popup?.SetActive(false);
                _popupOpened = false;
            });
        }
        else
        {
            _popup?.SetActive(false);
            _popupOpened = false;
        }
        AudioManager.Instance.PauseBackground(false);
    }

    /// <summary>The application left or regained the foreground (both alike): the menu opens unless something holds it back.</summary>
    public void OnApplicationPause(bool paused)
    {
        bool popupActive = _popup.IsAlive() && _popup!.ActiveSelf;
        if (_popupOpened || popupActive || _watchingAd || GameObject.Find("PopupContinue(Clone)") != null) return;
        OpenPopup();
    }

    // The question names where quitting leads (the campaign goes back to its map) and what a restart starts again.
    static (string Quit, string Restart, string RestartMessage) QuestionKeys => GameManager.Instance.CurrentMode.PauseQuestionKeys;

    public void QuitConfirm() => Confirm(QuestionKeys.Quit, QuitMessages[Rng.Range(0, QuitMessages.Length)], QuitGame);

    public void RestartConfirm() => Confirm(QuestionKeys.Restart, QuestionKeys.RestartMessage, RestartGame);

    void Confirm(string titleKey, string messageKey, Action confirm)
    {
        var template = AssetManager.Instance.LoadTemplate(ConfirmPath);
        if (template == null) return;
        var popup = GameObject.Instantiate(template, Vector3.Zero, GameObject.Find(TransitionCanvas)?.Transform);
        popup.Transform.LocalPosition = template.Transform.LocalPosition;
        if (popup.GetComponent<IMessageBox>() is { } box)
        {
            box.SetText(LocalizableText.getLocalTextAt(titleKey), LocalizableText.getLocalTextAt(messageKey));
            box.SetCallBacks(confirm, null);
        }
        FeedbackManager.Instance.NotifWarning();
    }

    public void QuitGame()
    {
        ClosePopup();
        var save = SaveManager.Instance;
        save.SetRatingPlays(save.GetRatingPlays() + 1);
        var gm = GameManager.Instance;
        gm.OnGameOver();
        Time.TimeScale = 1f;
        ResultScreen()?.ClosePopup();
        string scene = gm.CurrentMode.QuitScene;
        var root = GameObject.Find("Main Camera")?.GetComponent<UISceneHandler>();
        if (root != null) root.LoadNewSceneWithTransition(scene);
        else UISceneHandler.LoadWithTransition(scene);
    }

    public void RestartGame()
    {
        ClosePopup();
        ResultScreen()?.OnRestart();
    }

    IRunResultScreen? ResultScreen() => RunMode.FindResultScreen(GameObject, GameManager.Instance.CurrentMode.ResultScreen);

    public void ToggleSound()
    {
        AudioManager.Instance.ToggleSound();
        ShowSoundIcon();
    }

    /// <summary>The sound button's icon and its caption, which says what the sound is now.</summary>
    void ShowSoundIcon()
    {
        bool on = SaveManager.Instance.GetAudioOn();
        if (_audioImage != null) _audioImage.Sprite = AssetManager.Instance.LoadSprite(on ? "UI/Version6/img_audio_on" : "UI/Version6/img_audio_off");
        _audioLabel?.Show(on ? SoundOnKey : SoundOffKey);
    }

    /// <summary>The settings popup over the pause menu.</summary>
    public void OpenSettings() => UISceneHandler.Current?.DoSettings();
}
