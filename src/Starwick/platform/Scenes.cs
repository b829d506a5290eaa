namespace Starwick.Platform;

/// <summary>Loads registered scenes: every object not kept across loads goes, then the scene's builder runs.</summary>
public sealed class SceneRunner
{
    readonly World _world;
    string? _pending;

    internal SceneRunner(World world) => _world = world;

    public string ActiveScene { get; private set; } = "";

    /// <summary>Raised after a scene's builder ran, with its path.</summary>
    public event Action<string>? Loaded;

    /// <summary>Queues a load for the end of the frame, as the engine does.</summary>
    public void Load(string path) => _pending = path;

    public bool IsLoadPending => _pending != null;

    internal void RunPendingLoad()
    {
        if (_pending == null) return;
        var path = _pending;
        _pending = null;
        // At the end of a frame a missing scene keeps the current one: the loop must not fail on a bad path.
        if (Resources.Load<SceneDefinition>(path) == null)
        {
            Log.Error($"No scene registered at '{path}'; staying in '{ActiveScene}'.");
            return;
        }
        LoadNow(path);
    }

    /// <summary>Loads at once (start-up, tests).</summary>
    public void LoadNow(string path)
    {
        var scene = Resources.Load<SceneDefinition>(path)
            ?? throw new InvalidOperationException($"No scene registered at '{path}'.");
        _world.UnloadSceneObjects();
        ActiveScene = scene.Path;
        _world.BuildAll(scene.Build);
        Loaded?.Invoke(scene.Path);
    }
}

/// <summary>A scene made by code: its builder creates the scene's objects.</summary>
public sealed class SceneDefinition(string path, Action build)
{
    public string Path { get; } = path;
    public void Build() => build();
}

/// <summary>Static facade over the running world's scenes.</summary>
public static class SceneManager
{
    public static string ActiveScene => World.Current.Scenes.ActiveScene;
    public static void LoadScene(string path) => World.Current.Scenes.Load(path);
    public static void Register(string path, Action build) => Resources.Register(path, new SceneDefinition(path, build));
}
