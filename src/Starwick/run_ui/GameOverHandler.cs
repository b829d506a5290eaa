using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;
using Starwick.Services;

namespace Starwick.RunUi;

/// <summary>
/// The end of an endless, boss-rush or survival run: the level (or wave) and score beside the stored bests, the
/// records of the mode stored, the run paid, a restart of the mode, a way out and a screenshot share. It also
/// carries these modes' continue. On "CanvasUI"; its panel is "GameOverPopup".
///
/// Restart and quit are one decision: the first of them (a click, "UIStart", the pause menu's questions) wins and
/// later presses are ignored, so a stage is never loaded twice.
/// </summary>
public sealed class GameOverHandler : Component, IRunResultScreen
{
    GameObject? _lastUnit;
    GameObject? _popup;
    GamePauseHandler? _pauseHandler;
    bool _didPopup;
    int _continues;
    InputPlayer _rePlayer = InputActions.Player0;
    bool _decided, _sharing;

    public bool DidPopup => _didPopup;

    public ResultScreenKind Kind => ResultScreenKind.Score;

    void IRunResultScreen.OpenPopup(GameObject? lastMember, bool cleared) => OpenPopup(lastMember);

    /// <summary>A restart or quit has been chosen; the scene is about to change.</summary>
    public bool IsClosing => _decided;

    protected internal override void Start()
    {
        _popup = RunPanels.FindPopup();
        _pauseHandler = GetComponent<GamePauseHandler>();
        _rePlayer = InputActions.Player0;
    }

    protected internal override void Update()
    {
        if (_didPopup && !_decided && _rePlayer.GetButtonDown("UIStart")) OnRestart();
    }

    public int GetContinues() => _continues;

    /// <summary>The confirm action of the continue offer: a new leader at the last checkpoint.</summary>
    public void OnContinue(GameObject? lastAlien)
    {
        _lastUnit = lastAlien;
        RunPanels.ReleaseInput(lastAlien);
        _pauseHandler?.PauseGameTime(false);
        GameObject.FindWithTag(Camera.MainCameraTag)?.GetComponent<CameraTarget>()?.ResetCamera(GameManager.Instance.LastCheckpoint);
        GameManager.Instance.ContinueAlien();
        _continues++;
    }

    /// <summary>The give-up action of the continue offer; opens once per stage scene.</summary>
    public void OpenPopup(GameObject? lastAlien)
    {
        if (_didPopup) return;
        _popup ??= RunPanels.FindPopup();
        RunPanels.SetActive(GameObject.Find("CanvasTransition"), "LoadingFade/Text", false);
        _lastUnit = lastAlien;
        _didPopup = true;
        RunPanels.ReleaseInput(lastAlien);
        RunPanels.ShowOnly(_popup, RunPanels.GameOverPopup);
        var panel = RunPanels.Panel(_popup, RunPanels.GameOverPopup);

        var gm = GameManager.Instance;
        var save = SaveManager.Instance;
        int score = gm.GetCurrentScore();
        int level = gm.CurrentLevel;
        gm.CurrentMode.RecordResult(save, score, level);
        var (levelText, bestLevelText, bestScore) = gm.CurrentMode.ResultTexts(save, level);
        RunPanels.SetText(panel, "Score/Level", levelText);
        RunPanels.SetText(panel, "Score/Coins", RunPanels.SixDigits(score));
        RunPanels.SetText(panel, "Best/Level", bestLevelText);
        RunPanels.SetText(panel, "Best/Coins", RunPanels.SixDigits(bestScore));

        _pauseHandler?.PauseGameTime(true);
        _popup?.SetActive(true);
        RunPanels.ScaleIn(panel, RunPanels.OpenSeconds);
        UISelector.Instance?.Select(RunPanels.Child(panel, "Restart"));
        RunPanels.HideGamepad();
        gm.EndScores();
    }

    public void OnRestart()
    {
        if (_decided) return;
        ClosePopup();
        string scene = SceneManager.ActiveScene;
        if (GameManager.SceneName(scene).Contains("Boss", StringComparison.Ordinal))
        {
            UISceneHandler.LoadSceneAtOnce(scene);
            return;
        }
        var gm = GameManager.Instance;
        gm.OnGameOver();
        gm.CurrentMode.RestartRun(gm);
    }

    /// <summary>The panel's "Quit": the pause controller's quit, unless a restart was chosen first.</summary>
    public void OnQuit()
    {
        if (_decided) return;
        if (_pauseHandler != null) _pauseHandler.QuitGame();
        else ClosePopup();
    }

    /// <summary>The loading fade shows and the panel shrinks; the scene change that follows replaces it.</summary>
    public void ClosePopup()
    {
        _decided = true;
        var transition = GameObject.Find("CanvasTransition");
        RunPanels.SetActive(transition, "LoadingFade", true);
        var panel = RunPanels.Panel(_popup ?? RunPanels.FindPopup(), RunPanels.GameOverPopup);
        if (panel != null) Tweens.Scale(panel.Transform, System.Numerics.Vector3.Zero, RunPanels.OpenSeconds);
    }

    /// <summary>A screenshot of the result with the character and the links beside it; the buttons hide for 1 s.</summary>
    public void OnShare()
    {
        if (_sharing || _decided) return;
        _sharing = true;
        var popup = _popup ?? RunPanels.FindPopup();
        var panel = RunPanels.Panel(popup, RunPanels.GameOverPopup);
        var story = RunPanels.Panel(popup, RunPanels.PostStoryPopup);
        RunPanels.SetActive(popup, "Zodu", true);
        RunPanels.SetActive(popup, "Links", true);
        RunPanels.Shift(panel, RunPanels.ShareShift);
        RunPanels.Shift(story, RunPanels.ShareShift);
        RunPanels.SetActive(panel, "Quit", false);
        RunPanels.SetActive(panel, "Restart", false);
        panel?.GetComponent<ShareScreenHandler>()?.OnShare();
        Tweens.DelayedCall(RunPanels.ShareSeconds, () =>
        {
            RunPanels.SetActive(panel, "Quit", true);
            RunPanels.SetActive(panel, "Restart", true);
            RunPanels.SetActive(popup, "Links", false);
            RunPanels.SetActive(popup, "Zodu", false);
            RunPanels.Shift(panel, -RunPanels.ShareShift);
            RunPanels.Shift(story, -RunPanels.ShareShift);
            _sharing = false;
        }, GameObject);
    }
}
