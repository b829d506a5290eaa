using Starwick.Core;
using Starwick.Platform;

namespace Starwick.RunUi;

/// <summary>
/// The achievements panel "PreAchievements" at the opening of a run's first stage; closing it lets the stage go on.
/// On "CanvasUI". The stage opening asks for it 1.2 s into the stage, before the pause controller accepts a freeze
/// (2.2 s), so the panel holds the stage itself (<see cref="GamePauseHandler.HoldStage"/>): nothing runs or takes
/// input under it.
/// </summary>
public sealed class PreAchievementsHandler : Component, IAchievementsPreview
{
    GameObject? _popup;
    GamePauseHandler? _pauseHandler;
    bool _open, _closing;

    public bool IsOpen => _open;

    protected internal override void Start()
    {
        _popup = RunPanels.FindPopup();
        _pauseHandler = GetComponent<GamePauseHandler>();
    }

    public void OpenPopup()
    {
        if (_open) return;
        _popup ??= RunPanels.FindPopup();
        _pauseHandler ??= GetComponent<GamePauseHandler>();
        _open = true;
        _closing = false;
        _pauseHandler?.HoldStage(true);
        RunPanels.ShowOnly(_popup, RunPanels.PreAchievements);
        _popup?.SetActive(true);
        var panel = RunPanels.Panel(_popup, RunPanels.PreAchievements);
        FillRows(panel);
        RunPanels.ScaleIn(panel, RunPanels.OpenSeconds);
        UISelector.Instance?.Select(RunPanels.Child(panel, "Close"));
    }

    /// <summary>The panel's rows "List/Row0", "List/Row1", … show the achievements in the model's order.</summary>
    static void FillRows(GameObject? panel)
    {
        var list = panel?.Transform.Find("List");
        if (list == null) return;
        int i = 0;
        foreach (var id in AchievementManager.Instance.GetAchievements().Keys)
        {
            var row = list.Find("Row" + RunPanels.Decimal(i++))?.GameObject;
            if (row == null) break;
            AchievementManager.Instance.UpdatePrefab(row, id);
        }
    }

    public void ClosePopup()
    {
        if (!_open || _closing) return;
        _closing = true;
        _pauseHandler?.HoldStage(false);
        var panel = RunPanels.Panel(_popup, RunPanels.PreAchievements);
        void Closed()
        {
            _open = false;
            panel?.SetActive(false);
            _popup?.SetActive(false);
        }
        if (panel != null) Tweens.Scale(panel.Transform, System.Numerics.Vector3.Zero, RunPanels.OpenSeconds).OnComplete(Closed);
        else Closed();
    }
}
