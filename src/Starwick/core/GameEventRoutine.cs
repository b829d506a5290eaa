using Starwick.Platform;

namespace Starwick.Core;

/// <summary>
/// Host of the in-run flow's timed sequences, on "GameEventRoutines", kept across scene loads. A scene load ends
/// whatever sequence is still running: the stage it was timing is gone, and its last step would load a stage for a
/// squad that no longer exists. The clock runs at normal speed in every new scene.
/// </summary>
public sealed class GameEventRoutine : Component
{
    SceneRunner? _scenes;

    protected internal override void Awake()
    {
        _scenes = GameObject.World.Scenes;
        _scenes.Loaded += OnSceneLoaded;
    }

    protected internal override void Start() => Log.Info("NEW GAME EVENT MANAGER OBJECT");

    protected internal override void OnDestroy()
    {
        if (_scenes != null) _scenes.Loaded -= OnSceneLoaded;
        _scenes = null;
    }

    void OnSceneLoaded(string path)
    {
        StopAllCoroutines();
        GameManager.EndSlowMotion();
        Time.TimeScale = 1f;
    }
}
