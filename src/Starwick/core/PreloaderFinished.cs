using System.Collections;
using Starwick.Platform;

namespace Starwick.Core;

/// <summary>
/// The end of the stage preload, on "Main Camera": the stage starts, the doors open a second later, and pausing is
/// allowed from 2.2 s after the start (the pause controller's guard).
/// </summary>
public sealed class PreloaderFinished : Component
{
    public const float DoorsOpenSeconds = 1f;

    GamePauseHandler? _pauseHandler;

    public void StartGame()
    {
        _pauseHandler = GameObject.Find("CanvasUI")?.GetComponent<GamePauseHandler>();
        if (_pauseHandler != null) _pauseHandler.DidGameStart = false;
        GameManager.Instance.OnSceneStart();
        _pauseHandler?.OnStageStart();
        StartCoroutine(OpenDoors());
    }

    static IEnumerator OpenDoors()
    {
        yield return new WaitForSeconds(DoorsOpenSeconds);
        GameObject.Find(UISceneHandler.TransitionCanvasName)?.GetComponent<LoadingTransition>()?.StartTransition(true);
    }
}
