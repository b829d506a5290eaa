namespace Starwick.Platform;

/// <summary>A list of actions run in the order added; a listener may add or remove listeners while it runs.</summary>
public sealed class UiEvent
{
    readonly List<Action> _listeners = new();
    Action[]? _snapshot;

    public int ListenerCount => _listeners.Count;
    public void AddListener(Action a) { _listeners.Add(a); _snapshot = null; }
    public void RemoveListener(Action a) { _listeners.Remove(a); _snapshot = null; }
    public void RemoveAllListeners() { _listeners.Clear(); _snapshot = null; }

    public void Invoke()
    {
        var run = _snapshot ??= _listeners.ToArray();
        foreach (var a in run) a();
    }
}

/// <summary>A list of actions taking one argument.</summary>
public sealed class UiEvent<T>
{
    readonly List<Action<T>> _listeners = new();
    Action<T>[]? _snapshot;

    public int ListenerCount => _listeners.Count;
    public void AddListener(Action<T> a) { _listeners.Add(a); _snapshot = null; }
    public void RemoveListener(Action<T> a) { _listeners.Remove(a); _snapshot = null; }
    public void RemoveAllListeners() { _listeners.Clear(); _snapshot = null; }

    public void Invoke(T value)
    {
        var run = _snapshot ??= _listeners.ToArray();
        foreach (var a in run) a(value);
    }
}
