namespace Starwick.Platform;

/// <summary>
/// One playback of a movie: a routine waits on <see cref="Wait"/> (or polls <see cref="IsDone"/>), other code
/// listens to <see cref="Ended"/>.
/// </summary>
public sealed class MoviePlayback
{
    internal MoviePlayback(string name) => Name = name;

    public string Name { get; }
    /// <summary>Ended, whether it ran to its end or was cancelled.</summary>
    public bool IsDone { get; private set; }
    /// <summary>Stopped by a key, a click, a touch, a gamepad button, <see cref="Cancel"/> or its player going away.</summary>
    public bool WasCancelled { get; private set; }
    /// <summary>Movie time shown last.</summary>
    public float Seconds { get; internal set; }

    /// <summary>Called once with "was cancelled" when the playback ends.</summary>
    public event Action<bool>? Ended;

    internal MoviePlayer? Player;

    /// <summary>The canvas the movie plays on, while it plays: a caller may lay a caption over it.</summary>
    public Canvas? Canvas => Player is { IsDestroyed: false } player ? player.GetComponent<Canvas>() : null;

    /// <summary>A routine's wait for the end: <c>yield return playback.Wait;</c></summary>
    public WaitUntil Wait => new(() => IsDone);

    /// <summary>Stops it as a key would.</summary>
    public void Cancel()
    {
        if (IsDone) return;
        if (Player != null && !Player.IsDestroyed) Player.Stop(cancelled: true);
        else Finish(cancelled: true);
    }

    internal void Finish(bool cancelled)
    {
        if (IsDone) return;
        IsDone = true;
        WasCancelled = cancelled;
        Ended?.Invoke(cancelled);
    }
}
