using System.Collections;
using Starwick.Platform;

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

    // The first stage of a run opens on the achievements to chase, the others straight into play. Pausing is not
    // allowed yet when the doors open, so the first stage is held for the achievements outside the pause guard: it
    // stands still from the doors' opening until the player closes them.
    IEnumerator OpenDoors()
    {
        yield return new WaitForSeconds(DoorsOpenSeconds);
        var gm = GameManager.Instance;
        var achievements = gm.ShowAchievements ? GameObject.Find("CanvasUI")?.GetComponent<IAchievementsPreview>() : null;
        gm.ShowAchievements = false;
        if (achievements != null) _pauseHandler?.HoldStage(true);
        else _pauseHandler?.PauseGameTime(true);
        GameObject.Find(UISceneHandler.TransitionCanvasName)?.GetComponent<LoadingTransition>()?.StartTransition(true);
        yield return new WaitForSeconds(AchievementsDelaySeconds);
        if (achievements is Component shown && shown.IsAlive()) achievements.OpenPopup();
        else _pauseHandler?.PauseGameTime(false);
    }
}
