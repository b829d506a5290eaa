namespace Starwick.Platform;

/// <summary>
/// One download started by <see cref="WebRequests.Get"/>. Its outcome is set on the game's thread at the start of a
/// frame (the AsyncAnswers pass), so a routine can wait on <see cref="IsDone"/>. It is cancelled when the scene
/// changes or <see cref="Cancel"/> is called; a cancelled request ends as an error and delivers no data.
/// </summary>
public sealed class WebRequest
{
    readonly CancellationTokenSource _cancel = new();
    World? _world;

    internal WebRequest(string url) => Url = url;

    public string Url { get; }
    public bool IsDone { get; private set; }
    /// <summary>The body when the server answered 2xx within the limits; empty otherwise.</summary>
    public byte[] Bytes { get; private set; } = [];
    /// <summary>Empty on success; what went wrong otherwise.</summary>
    public string Error { get; private set; } = "";
    public bool Ok => IsDone && Error.Length == 0;

    internal CancellationToken Token => _cancel.Token;

    public void Cancel()
    {
        if (IsDone) return;
        try
        {
            _cancel.Cancel();
        }
        catch (ObjectDisposedException) { }
        Finish([], "cancelled");
    }

    internal void Attach(World world)
    {
        _world = world;
        world.Scenes.Loaded += OnSceneLoaded;
    }

    void OnSceneLoaded(string path) => Cancel();

    /// <summary>Game thread only.</summary>
    internal void Finish(byte[] bytes, string error)
    {
        if (IsDone) return;
        IsDone = true;
        Bytes = error.Length == 0 ? bytes : [];
        Error = error;
        if (_world != null) _world.Scenes.Loaded -= OnSceneLoaded;
        _cancel.Dispose();
    }
}
