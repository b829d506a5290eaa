using System.Collections;
using Starwick.Platform;
using Starwick.RunUi;

namespace Starwick.Core;

/// <summary>
/// The end of the stage preload, on "Main Camera": the stage starts, the doors open a second later (on the run's
/// first stage the achievements popup follows), and pausing is allowed from 2.2 s after the start (the pause
/// controller's guard).
/// </summary>
public sealed class PreloaderFinished : Component
{
    public const float DoorsOpenSeconds = 1f;
    public const float AchievementsDelaySeconds = 0.2f;

    GamePauseHandler? _pauseHandler;

    public void StartGame()
    {
        _pauseHandler = GameObject.Find("CanvasUI")?.GetComponent<GamePauseHandler>();
        if (_pauseHandler != null) _pauseHandler.DidGameStart = false;
        GameManager.Instance.OnSceneStart();
        _pauseHandler?.OnStageStart();
        StartCoroutine(OpenDoors());
    }

    // The first stage of a run opens on the achievements to chase, the others straight into play.
    IEnumerator OpenDoors()
    {
        yield return new WaitForSeconds(DoorsOpenSeconds);
        _pauseHandler?.PauseGameTime(true);
        GameObject.Find(UISceneHandler.TransitionCanvasName)?.GetComponent<LoadingTransition>()?.StartTransition(true);
        yield return new WaitForSeconds(AchievementsDelaySeconds);
        var gm = GameManager.Instance;
        var achievements = GameObject.Find("CanvasUI")?.GetComponent<PreAchievementsHandler>();
        if (gm.ShowAchievements && achievements != null) achievements.OpenPopup();
        else _pauseHandler?.PauseGameTime(false);
        gm.ShowAchievements = false;
    }
}
