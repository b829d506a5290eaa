using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;
using Starwick.Services;

namespace Starwick.RunUi;

/// <summary>
/// What the two result screens share: on "CanvasUI", a panel in the run's popup group, the continue of their modes,
/// one decision (the first of restart, next or quit wins; later presses are ignored, so a stage is never loaded
/// twice), "UIStart" for the screen's main move, the closing fade and the screenshot share.
/// </summary>
public abstract class RunResultScreen : Component, IRunResultScreen
{
    protected GameObject? _lastUnit;
    protected GameObject? _popup;
    protected GamePauseHandler? _pauseHandler;
    protected bool _didPopup, _decided;
    protected int _continues;
    InputPlayer _rePlayer = InputActions.Player0;
    bool _sharing;

    public abstract ResultScreenKind Kind { get; }

    /// <summary>The screen's panel under the popup group.</summary>
    protected abstract string PanelName { get; }

    /// <summary>The other result screen's panel: the share moves both.</summary>
    protected abstract string OtherPanelName { get; }

    /// <summary>The buttons the share hides while the screenshot is taken.</summary>
    protected abstract string[] ShareHides { get; }

    public bool DidPopup => _didPopup;

    /// <summary>A move has been chosen; the scene is about to change.</summary>
    public bool IsClosing => _decided;

    public int GetContinues() => _continues;

    /// <summary>Whether a restart, next level or quit may be chosen now.</summary>
    protected virtual bool CanMove => !_decided;

    protected internal override void Start()
    {
        _popup = RunPanels.FindPopup();
        _pauseHandler = GetComponent<GamePauseHandler>();
        _rePlayer = InputActions.Player0;
    }

    protected internal override void Update()
    {
        if (_didPopup && !_decided && TakesStartKey && _rePlayer.GetButtonDown("UIStart")) OnStartPressed();
    }

    /// <summary>Whether "UIStart" reaches the open screen now.</summary>
    protected virtual bool TakesStartKey => true;

    /// <summary>"UIStart" on the open screen.</summary>
    protected virtual void OnStartPressed() => OnRestart();

    /// <summary>The confirm action of the continue offer: a new leader at the last checkpoint.</summary>
    public void OnContinue(GameObject? lastMember)
    {
        _lastUnit = lastMember;
        RunPanels.ReleaseInput(lastMember);
        _pauseHandler?.PauseGameTime(false);
        GameObject.FindWithTag(Camera.MainCameraTag)?.GetComponent<CameraTarget>()?.ResetCamera(GameManager.Instance.LastCheckpoint);
        GameManager.Instance.ContinueAlien();
        _continues++;
    }

    public abstract void OpenPopup(GameObject? lastMember, bool cleared);

    public abstract void OnRestart();

    /// <summary>The panel's "Quit": the pause controller's quit, under the same rule as the other moves.</summary>
    public void OnQuit()
    {
        if (!CanMove) return;
        if (_pauseHandler != null) _pauseHandler.QuitGame();
        else ClosePopup();
    }

    /// <summary>The loading fade shows and the panel shrinks; the scene change that follows replaces it.</summary>
    public void ClosePopup()
    {
        _decided = true;
        RunPanels.SetActive(GameObject.Find("CanvasTransition"), "LoadingFade", true);
        var panel = RunPanels.Panel(_popup ?? RunPanels.FindPopup(), PanelName);
        if (panel != null) Tweens.Scale(panel.Transform, System.Numerics.Vector3.Zero, RunPanels.OpenSeconds);
    }

    /// <summary>A screenshot of the result with the character and the links beside it; the buttons hide for 1 s.</summary>
    public void OnShare()
    {
        if (_sharing || _decided) return;
        _sharing = true;
        var popup = _popup ?? RunPanels.FindPopup();
        var panel = RunPanels.Panel(popup, PanelName);
        var other = RunPanels.Panel(popup, OtherPanelName);
        RunPanels.SetActive(popup, "Zodu", true);
        RunPanels.SetActive(popup, "Links", true);
        RunPanels.Shift(panel, RunPanels.ShareShift);
        RunPanels.Shift(other, RunPanels.ShareShift);
        var hidden = ShareHides;
        var shown = new bool[hidden.Length];
        for (int i = 0; i < hidden.Length; i++)
        {
            shown[i] = RunPanels.Child(panel, hidden[i])?.ActiveSelf ?? false;
            RunPanels.SetActive(panel, hidden[i], false);
        }
        panel?.GetComponent<ShareScreenHandler>()?.OnShare();
        Tweens.DelayedCall(RunPanels.ShareSeconds, () =>
        {
            for (int i = 0; i < hidden.Length; i++) RunPanels.SetActive(panel, hidden[i], shown[i]);
            RunPanels.SetActive(popup, "Links", false);
            RunPanels.SetActive(popup, "Zodu", false);
            RunPanels.Shift(panel, -RunPanels.ShareShift);
            RunPanels.Shift(other, -RunPanels.ShareShift);
            _sharing = false;
        }, GameObject);
    }
}
