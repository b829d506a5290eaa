using Starwick.Core;
using Starwick.Platform;

namespace Starwick.RunUi;

/// <summary>
/// STAND-IN until the result screen lands: the run is paid and the game returns to the main menu at once; a continue
/// rebuilds the squad at the last checkpoint; a restart starts the same mode anew.
/// </summary>
public sealed class GameOverHandler : Component
{
    public const string ReturnScene = "MainMenu";

    public void ClosePopup() { }

    /// <summary>The result of a run that ended: paid, then back to the menu.</summary>
    public void OpenPopup(GameObject? last)
    {
        GetComponent<GamePauseHandler>()?.PauseGameTime(false);
        GameManager.Instance.OnGameOver();
        UISceneHandler.LoadWithTransition(ReturnScene);
    }

    public void OnContinue(GameObject? last)
    {
        GetComponent<GamePauseHandler>()?.PauseGameTime(false);
        var cam = GameObject.FindWithTag(Camera.MainCameraTag);
        if (cam != null)
        {
            var p = GameManager.Instance.LastCheckpoint;
            cam.Transform.Position = new System.Numerics.Vector3(p.X, p.Y, cam.Transform.Position.Z);
        }
        GameManager.Instance.ContinueAlien();
    }

    /// <summary>Starts the run's mode anew.</summary>
    public void OnRestart()
    {
        var gm = GameManager.Instance;
        gm.OnGameOver();
        switch (gm.Mode)
        {
            case GameMode.BOSSRUSH: gm.StartNewBossGame(); break;
            case GameMode.SURVIVAL: gm.StartNewSurvivalGame(); break;
            default: gm.StartNewEndlessGame(); break;
        }
    }
}
