namespace Starwick.Platform;

/// <summary>
/// The running game: every scene object, the update lists, the frame clock, routines and systems.
/// One world is current at a time. <see cref="Reset"/> makes a fresh one and puts the whole process state back
/// (<see cref="ProcessState"/>): services to their defaults, every enrolled manager dropped.
/// The frame is split by concern: World.Lifecycle (waking, enabling), World.Building (trees and copies),
/// World.Destroying, World.Finding and World.Frame (the passes, in order).
/// </summary>
public sealed partial class World
{
    static World? _current;

    public static World Current => _current ??= new World();

    /// <summary>Makes a fresh world current and resets the process state (services, managers, resources' caches).</summary>
    public static World Reset()
    {
        _current = new World();
        ProcessState.Reset();
        return _current;
    }

    readonly List<GameObject> _objects = new();
    readonly List<Component> _updates = new(), _fixedUpdates = new(), _lateUpdates = new();
    readonly List<Component> _pendingStart = new();
    readonly List<GameObject> _destroyQueue = new();
    readonly List<Component> _componentDestroyQueue = new();
    readonly List<(double at, GameObject go)> _delayedDestroys = new();
    readonly List<IWorldSystem> _systems = new();
    readonly Dictionary<Type, IWorldSystem> _systemsByType = new();
    readonly List<GameObject> _built = new();
    readonly Queue<Action> _posted = new();
    int _buildDepth, _templateDepth;
    bool _listsDirty;

    internal readonly List<GameObject> Roots = new();
    internal readonly TagIndex Tags = new();
    public FrameClock FrameClock { get; } = new();
    public RoutineScheduler Routines { get; }
    public SceneRunner Scenes { get; }
    /// <summary>
    /// The world's own random stream for looks only (particle seeds, light flicker, explosion trails): drawing from
    /// it never moves the game's stream, so stage generation stays the same with effects or without.
    /// </summary>
    public RandomSource EffectRandom { get; }

    World()
    {
        Routines = new RoutineScheduler(this);
        Scenes = new SceneRunner(this);
        EffectRandom = new RandomSource(20261229);
    }

    /// <summary>The system of type T, made on first use; it runs in the pass it declares.</summary>
    public T GetSystem<T>() where T : class, IWorldSystem, new()
    {
        if (_systemsByType.TryGetValue(typeof(T), out var s)) return (T)s;
        var made = new T();
        _systemsByType[typeof(T)] = made;
        InsertInOrder(made);
        return made;
    }

    public T? FindSystem<T>() where T : class, IWorldSystem =>
        _systemsByType.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>Systems in the order the frame runs them: by pass, order in pass, then type name.</summary>
    public IReadOnlyList<IWorldSystem> Systems => _systems;

    void InsertInOrder(IWorldSystem system)
    {
        int at = _systems.Count;
        while (at > 0 && Compare(_systems[at - 1], system) > 0) at--;
        _systems.Insert(at, system);
        _systemsChanged = true;
    }

    static int Compare(IWorldSystem a, IWorldSystem b)
    {
        int c = a.Pass.CompareTo(b.Pass);
        if (c != 0) return c;
        c = a.OrderInPass.CompareTo(b.OrderInPass);
        return c != 0 ? c : string.CompareOrdinal(a.GetType().FullName, b.GetType().FullName);
    }

    /// <summary>Runs an action at the start of the next frame, on the game's thread (answers of async services).</summary>
    public void Post(Action action)
    {
        lock (_posted) _posted.Enqueue(action);
    }

    public IReadOnlyList<GameObject> AllObjects => _objects;
}
