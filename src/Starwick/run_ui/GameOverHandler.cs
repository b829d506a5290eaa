using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;
using Starwick.Services;

namespace Starwick.RunUi;

/// <summary>
/// The end of an endless, boss-rush or survival run: the level (or wave) and score beside the stored bests, the
/// records of the mode stored, the run paid, a restart of the mode, a way out and a screenshot share. It also
/// carries these modes' continue. On "CanvasUI"; its panel is "GameOverPopup". Restart and quit are one decision
/// (<see cref="RunResultScreen"/>): a click, "UIStart" or the pause menu's questions.
/// </summary>
public sealed class GameOverHandler : RunResultScreen
{
    public override ResultScreenKind Kind => ResultScreenKind.Score;
    protected override string PanelName => RunPanels.GameOverPopup;
    protected override string OtherPanelName => RunPanels.PostStoryPopup;
    protected override string[] ShareHides => ["Quit", "Restart"];

    public override void OpenPopup(GameObject? lastMember, bool cleared) => OpenPopup(lastMember);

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

    public override void OnRestart()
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
}
