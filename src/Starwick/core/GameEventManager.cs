using System.Collections;
using System.Globalization;
using System.Numerics;
using Starwick.Platform;

namespace Starwick.Core;

/// <summary>
/// The in-run flow: the squad's defeat, the leader leaving by the exit and the stage-clear sequence with what follows
/// it (the mode's <see cref="RunMode.StageCleared"/>), the HUD score, the campaign's speech box, the unlock notices and the story ending. A plain object; its
/// timed sequences run on <see cref="GameEventRoutine"/> on "GameEventRoutines", which survives the scene loads they
/// start.
/// </summary>
public sealed class GameEventManager
{
    public const string HostName = "GameEventRoutines";
    public const string ContinuePopupPath = "UI/Popup/PopupContinue";
    public const string ContinuePopupName = "PopupContinue(Clone)";
    public const string NotifPopupPath = "UI/Popup/PopupNotif";
    public const string MoviePopupPrefix = "UI/Popup/PopupMovie/";
    public const string ClearSoundPath = "Audio/powerup";

    // ---- stage clear: the clock runs at half speed, so each game second lasts two real ones
    public const float ClearTimeScale = 0.5f;
    /// <summary>The banner stays this long before it folds away.</summary>
    public const float ClearBannerSeconds = 0.4f;
    public const float ClearBannerTweenSeconds = 0.1f;
    /// <summary>The stage resumes and the next one is decided this long after the exit.</summary>
    public const float ExitSeconds = 0.66f;
    /// <summary>Added to the exit wait when the daily endless quest completes during the sequence, to read its popup.</summary>
    public const float DailyQuestDelaySeconds = 3f;
    /// <summary>Every fourth endless level starts after the power-up choice.</summary>
    public const int PowerUpChoiceEvery = EndlessMode.PowerUpChoiceEvery;

    // ---- campaign speech box
    const float DialogDelaySeconds = 0.016f;
    const float DialogCloseSeconds = 6f;

    /// <summary>Story movies by sector index.</summary>
    public static readonly string[] StoryMovies = ["0_Intro", "1_Raffa", "2_Queen", "3_Lucy", "4_Matta", "5_Ballsy"];

    static GameEventManager? _instance;

    GameObject? _routineObject;
    GameEventRoutine? _routine;
    GameObject? _lastEntity;
    float _clearDelay;
    bool _clearing;

    public static GameEventManager Instance
    {
        get
        {
            _instance ??= new GameEventManager();
            _instance.AttachHost();
            return _instance;
        }
    }

    static GameEventManager() => ProcessState.Enrol(nameof(GameEventManager), ResetInstance);

    public static void ResetInstance() => _instance = null;

    GameEventManager() => Trace.Log("NEW GAME EVENT MANAGER");

    /// <summary>The squad member handed in by the last defeat or exit.</summary>
    public GameObject? LastEntity => _lastEntity;

    /// <summary>The extra wait of the running stage-clear sequence.</summary>
    public float ClearDelay => _clearDelay;

    /// <summary>
    /// From the exit until the clear hands over (next stage, power-up choice, stage result). The pause menu waits
    /// meanwhile: the hand-over opens its screen in the menu's popup group, which closing the menu would hide.
    /// </summary>
    public static bool IsStageClearing => _instance is { _clearing: true };

    public GameEventRoutine? Routine => _routine;

    // A world reset (tests, tools) drops the host with its world: the next access makes a new one.
    void AttachHost()
    {
        if (_routine.IsAlive()) return;
        _routineObject = GameObject.Find(HostName);
        if (_routineObject == null)
        {
            _routineObject = new GameObject(HostName);
            GameObject.DontDestroyOnLoad(_routineObject);
        }
        _routine = _routineObject.GetComponent<GameEventRoutine>() ?? _routineObject.AddComponent<GameEventRoutine>();
    }

    /// <summary>Ends the timed sequences of the stage being left (quit, restart): none may load a stage after.</summary>
    public void StopStageRoutines()
    {
        _clearing = false;
        if (_routine.IsAlive()) _routine!.StopAllCoroutines();
    }

    // ---- score

    public void UpdateScore(int score)
    {
        var coins = FindInCanvas("CanvasUI", "Coins")?.GetComponent<Text>();
        if (coins != null) coins.Content = SixDigits(score);
    }

    public static string SixDigits(int score) => score.ToString("D6", CultureInfo.InvariantCulture);

    // ---- defeat

    public void ContinueOnEntityDeath(GameObject? last)
    {
        _lastEntity = last;
        if (GameObject.Find(ContinuePopupName) != null) return;
        if (GameManager.Instance.IsTutorial())
        {
            Continue();
            return;
        }
        PauseHandler()?.PauseGameTime(true);
        var template = AssetManager.Instance.LoadTemplate(ContinuePopupPath);
        if (template == null)
        {
            // No continue offer in this build: the run ends as if it had been declined.
            Quit();
        }
        else
        {
            var popup = GameObject.Instantiate(template, Vector3.Zero, TransitionCanvas()?.Transform);
            popup.Transform.LocalPosition = template.Transform.LocalPosition;
            popup.Name = ContinuePopupName;
            popup.GetComponent<IContinueOffer>()?.SetCallBacks(Continue, Quit);
        }
        FeedbackManager.Instance.NotifWarning();
    }

    void Continue() => ResultScreen()?.OnContinue(_lastEntity);

    void Quit() => ResultScreen()?.OpenPopup(_lastEntity, false);

    static IRunResultScreen? ResultScreen() => RunMode.FindResultScreen(GameManager.Instance.CurrentMode.ResultScreen);

    // ---- stage clear

    public void ExitStage(GameObject? last)
    {
        _clearDelay = 0f;
        _lastEntity = last;
        var transition = TransitionCanvas();
        SetLoadingTextVisible(transition, false);
        PauseHandler()?.PauseGameTime(true);
        if (transition != null)
        {
            transition.GetComponent<LoadingTransition>()?.StartTransition(false);
            SetLoadingTextVisible(transition, false);
        }
        var clear = transition?.Transform.Find("Clear")?.GameObject;
        if (clear != null)
        {
            clear.SetActive(true);
            clear.Transform.LocalScale = new Vector3(1f, 0f, 1f);
        }
        // The clear sequence owns the clock from here: a boss's slow motion must not set it back to 1 midway.
        GameManager.EndSlowMotion(restore: false);
        Time.TimeScale = ClearTimeScale;
        if (_routine.IsAlive())
        {
            _clearing = true;
            _routine!.StartCoroutine(ClearRoutine(clear));
            _routine.StartCoroutine(ClearEndRoutine(clear));
            _routine.StartCoroutine(ExitRoutine());
        }
        AudioManager.Instance.PlayOneShot(AssetManager.Instance.LoadAudioClip(ClearSoundPath), 1f);
    }

    static IEnumerator ClearRoutine(GameObject? clear)
    {
        AchievementManager.Instance.AddAchievementCounter(AchievementManager.ACHIEVEMENT_STAGES, 1);
        yield return WaitForEndOfFrame.Instance;
        if (clear.IsAlive()) Tweens.ScaleY(clear!.Transform, 1f, ClearBannerTweenSeconds);
        var pad = GameObject.Find("RandomMissionUI/CanvasGamepad");
        pad?.SetActive(false);
    }

    IEnumerator ClearEndRoutine(GameObject? clear)
    {
        yield return new WaitForSeconds(ClearBannerSeconds);
        if (clear.IsAlive()) Tweens.ScaleY(clear!.Transform, 0f, ClearBannerTweenSeconds);
        var gm = GameManager.Instance;
        if (!gm.CurrentMode.AdvancesDailyEndless || gm.IsTutorial()) yield break;
        var daily = DailyManager.Instance;
        daily.UpdateDailyEndless();
        if (daily.DidDailyEndless == DailyTaskState.Done) _clearDelay += DailyQuestDelaySeconds;
        daily.PopupDailyQuests(false);
    }

    IEnumerator ExitRoutine()
    {
        yield return new WaitForSeconds(ExitSeconds);
        // Read now: the daily quest may have added to it meanwhile.
        yield return new WaitForSeconds(_clearDelay);
        _clearing = false;
        PauseHandler()?.PauseGameTime(false);
        Time.TimeScale = 1f;
        var gm = GameManager.Instance;
        gm.CurrentMode.StageCleared(gm, _lastEntity);
    }

    // ---- campaign

    public void AddCampaignDialog(int sector, int level)
    {
        Tweens.DelayedCall(DialogDelaySeconds, () =>
        {
            var saga = SagaMapManager.Instance;
            if (sector < 1 || sector > saga.Sectors.Count) return;
            var levels = saga.Sectors[sector - 1].levels;
            if (level < 1 || level > levels.Count) return;
            var record = levels[level - 1];
            string key = GameObject.FindWithTag(Camera.MainCameraTag)?.GetComponent<IStageSpeech>()?.SpeechKey ?? "";
            string text = key.Length > 0 ? LocalizableText.getLocalTextAt(key) : record.dialogText;
            var handler = DialogManager.Instance.CreateSpeechBox(GameObject.Find("CanvasDialog"), record.dialogSpeaker, text);
            if (handler == null) return;
            var box = handler.GameObject;
            DialogManager.MakeOnlyBubbleTappable(box);
            box.SetActive(true);
            Tweens.DelayedCall(DialogCloseSeconds, () =>
            {
                if (box.IsAlive()) box.GetComponentInChildren<ISpeechBox>()?.ClosePopup();
            }, box);
        });
    }

    public void EndlessUnlocked()
    {
        Notice("popup_congratulations", "popup_endlessunlock", null);
        SaveManager.Instance.SetEndlessUnlocked(true);
        FeedbackManager.Instance.NotifSuccess();
    }

    public void StoryUnlockAlien(int sector)
    {
        var stage = GameObject.Find("GameStage");
        stage?.SetActive(false);
        GameObject.Find("Backgrounds/InnerArea")?.SetActive(false);
        GameObject.Find("Backgrounds/OuterArea")?.SetActive(false);
        if (sector >= 0 && sector < StoryMovies.Length)
        {
            var template = AssetManager.Instance.LoadTemplate(MoviePopupPrefix + StoryMovies[sector]);
            if (template != null)
            {
                var movie = GameObject.Instantiate(template, Vector3.Zero, TransitionCanvas()?.Transform);
                movie.Transform.LocalPosition = template.Transform.LocalPosition;
                movie.Transform.LocalScale = Vector3.One;
            }
        }
        SaveManager.Instance.SetUnitUnlocked(sector, true);
        Prefs.Save();
    }

    public void EndCampaignLevel(int sector, Action action)
    {
        if (sector > SagaMapManager.SectorCount || !SaveManager.SectorAvailable(sector))
        {
            StoryEnding();
            return;
        }
        action();
    }

    void StoryEnding()
    {
        var saga = SagaMapManager.Instance;
        saga.TriggerEpilogue = true;
        saga.TriggerPostCredits = true;
        // The story's last stage ends the run: its coins are paid and the gathered squad goes before the map.
        GameManager.Instance.OnGameOver();
        Notice("popup_congratulations", "popup_bossrushunlock", GoToMap);
        SaveManager.Instance.SetBossRushUnlocked(true);
        FeedbackManager.Instance.NotifSuccess();
    }

    static void GoToMap()
    {
        var root = UISceneHandler.Current;
        if (root != null) root.LoadNewSceneWithTransition("MapScreen");
        else UISceneHandler.LoadWithTransition("MapScreen");
    }

    static void Notice(string titleKey, string messageKey, Action? both)
    {
        var template = AssetManager.Instance.LoadTemplate(NotifPopupPath);
        if (template == null)
        {
            both?.Invoke();
            return;
        }
        var popup = GameObject.Instantiate(template, Vector3.Zero, TransitionCanvas()?.Transform);
        popup.Transform.LocalPosition = template.Transform.LocalPosition;
        if (popup.GetComponent<IMessageBox>() is not { } box) return;
        box.SetText(LocalizableText.getLocalTextAt(titleKey), LocalizableText.getLocalTextAt(messageKey));
        box.SetCallBacks(both, both);
    }

    // ---- scene lookups

    static GamePauseHandler? PauseHandler() => GameObject.Find("CanvasUI")?.GetComponent<GamePauseHandler>();

    static GameObject? TransitionCanvas() => GameObject.Find(UISceneHandler.TransitionCanvasName);

    static GameObject? FindInCanvas(string canvas, string child) => GameObject.Find(canvas)?.Transform.Find(child)?.GameObject;

    static void SetLoadingTextVisible(GameObject? transition, bool visible)
    {
        var text = transition?.Transform.Find("LoadingFade/Text")?.GameObject;
        if (text != null) GOMacros.SetVisible(text, visible);
    }
}
