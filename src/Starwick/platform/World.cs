using System.Buffers;
using System.Numerics;

namespace Starwick.Platform;

/// <summary>An engine service that rides on the frame loop (physics, tweens, particles, animation).</summary>
public interface IWorldSystem
{
    /// <summary>After every component's FixedUpdate of one fixed step.</summary>
    void AfterFixedStep() { }
    /// <summary>After Update and the frame's routines, before LateUpdate.</summary>
    void AfterUpdate() { }
    /// <summary>After LateUpdate, before end-of-frame routines.</summary>
    void AfterLateUpdate() { }
    /// <summary>An object is torn down (queued destroys arrive at the end of the frame).</summary>
    void OnDestroyed(GameObject go) { }
}

/// <summary>
/// The running game: every scene object, the update lists, the clocks, routines and engine systems.
/// One world is current at a time; tests make a fresh one each.
/// </summary>
public sealed class World
{
    static World? _current;

    public static World Current => _current ??= new World();

    /// <summary>Makes a fresh world current; the old one is dropped whole.</summary>
    public static World Reset()
    {
        _current = new World();
        WorldReset?.Invoke();
        return _current;
    }

    /// <summary>Raised after a reset, so process-wide managers can drop their state.</summary>
    public static event Action? WorldReset;

    /// <summary>Raised at the start of every frame, after the clocks advance: input takes its snapshot here.</summary>
    public static event Action<World>? BeforeFrame;

    readonly List<GameObject> _objects = new();
    readonly List<Component> _updates = new(), _fixedUpdates = new(), _lateUpdates = new();
    readonly List<Component> _pendingStart = new();
    readonly List<GameObject> _destroyQueue = new();
    readonly List<Component> _componentDestroyQueue = new();
    readonly List<(float at, GameObject go)> _delayedDestroys = new();
    readonly List<IWorldSystem> _systems = new();
    readonly Dictionary<Type, IWorldSystem> _systemsByType = new();
    readonly List<GameObject> _built = new();
    readonly Queue<Action> _posted = new();
    int _buildDepth, _templateDepth;
    bool _listsDirty;

    internal readonly List<GameObject> Roots = new();
    internal readonly TagIndex Tags = new();
    public Clocks Clocks { get; } = new();
    public RoutineScheduler Routines { get; }
    public SceneRunner Scenes { get; }

    World()
    {
        Routines = new RoutineScheduler(this);
        Scenes = new SceneRunner(this);
    }

    /// <summary>The engine service of type T, created on first use.</summary>
    public T GetSystem<T>() where T : class, IWorldSystem, new()
    {
        if (_systemsByType.TryGetValue(typeof(T), out var s)) return (T)s;
        var made = new T();
        _systemsByType[typeof(T)] = made;
        _systems.Add(made);
        return made;
    }

    public T? FindSystem<T>() where T : class, IWorldSystem =>
        _systemsByType.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>Runs an action at the start of the next frame, on the game's thread (answers of async services).</summary>
    public void Post(Action action)
    {
        lock (_posted) _posted.Enqueue(action);
    }

    public IReadOnlyList<GameObject> AllObjects => _objects;

    // ---- registration and activation

    internal void Register(GameObject go)
    {
        if (_templateDepth > 0)
        {
            go.IsTemplate = true;
            return;
        }
        _objects.Add(go);
        Roots.Add(go);
        Tags.Add(go);
        if (_buildDepth > 0)
        {
            go.Awakening = true;
            _built.Add(go);
        }
    }

    internal Component AddComponent(GameObject go, Component c)
    {
        if (go.IsDestroyed) throw new InvalidOperationException($"Cannot add {c.GetType().Name} to destroyed '{go.Name}'.");
        c.Attach(go);
        go.Components.Add(c);
        if (!go.Awakening && go.ActiveInHierarchy) Wake(c);
        return c;
    }

    void Wake(Component c)
    {
        if (!c.Awoken)
        {
            c.Awoken = true;
            c.Awake();
        }
        if (c.Destroyed || !c.GameObject.ActiveInHierarchy) return;
        if (c.Enabled && !c.EnabledCalled) DoEnable(c);
    }

    void DoEnable(Component c)
    {
        c.EnabledCalled = true;
        c.OnEnable();
        // A started component still in its update lists needs no start point (colliders toggled around ray casts).
        if (!c.Started || (c.HookMask & ~c.Listed) != 0) _pendingStart.Add(c);
    }

    void DoDisable(Component c)
    {
        c.EnabledCalled = false;
        _listsDirty = true;
        c.OnDisable();
    }

    internal void RefreshEnabled(Component c)
    {
        bool shouldRun = c.Enabled && !c.Destroyed && c.GameObject.ActiveInHierarchy;
        if (shouldRun && !c.EnabledCalled) DoEnable(c);
        else if (!shouldRun && c.EnabledCalled) DoDisable(c);
    }

    internal void OnParentChanged(GameObject go, bool wasActive)
    {
        if (!go.IsTemplate)
        {
            if (go.Transform.Parent == null) { if (!Roots.Contains(go)) Roots.Add(go); }
            else Roots.Remove(go);
        }
        OnActiveChanged(go, wasActive);
    }

    internal void OnActiveChanged(GameObject go, bool wasActive)
    {
        bool now = go.ActiveInHierarchy;
        if (now == wasActive || go.IsTemplate) return;
        if (now) ActivateTree(go);
        else DeactivateTree(go);
    }

    void ActivateTree(GameObject go)
    {
        if (!go.ActiveSelf || go.IsDestroyed) return;
        // An object still being built wakes with its tree when the build returns.
        if (!go.Awakening)
        {
            var comps = Snapshot(go.Components, out int n);
            for (int i = 0; i < n; i++)
                if (!comps[i].Destroyed) Wake(comps[i]);
            Release(comps, n);
        }
        var children = Snapshot(go.Transform.Children, out int m);
        for (int i = 0; i < m; i++) ActivateTree(children[i].GameObject);
        Release(children, m);
    }

    void DeactivateTree(GameObject go)
    {
        var comps = Snapshot(go.Components, out int n);
        for (int i = 0; i < n; i++)
        {
            var c = comps[i];
            Routines.StopAll(c);
            if (c.EnabledCalled) DoDisable(c);
        }
        Release(comps, n);
        var children = Snapshot(go.Transform.Children, out int m);
        for (int i = 0; i < m; i++)
            if (children[i].GameObject.ActiveSelf) DeactivateTree(children[i].GameObject);
        Release(children, m);
    }

    // Hooks may add, remove or re-parent while a list is walked, so walks go over a copy; pooled arrays, because
    // pooled objects are switched on and off every frame and a ToArray each time was the frame loop's garbage.
    static T[] Snapshot<T>(List<T> list, out int count)
    {
        count = list.Count;
        if (count == 0) return Array.Empty<T>();
        var a = ArrayPool<T>.Shared.Rent(count);
        list.CopyTo(a);
        return a;
    }

    static void Release<T>(T[] a, int count)
    {
        if (count == 0) return;
        Array.Clear(a, 0, count);
        ArrayPool<T>.Shared.Return(a);
    }

    // ---- building trees from templates

    /// <summary>Builds a template tree that lives outside every scene and is never updated.</summary>
    internal GameObject BuildTemplate(Func<GameObject> builder)
    {
        _templateDepth++;
        try { return builder(); }
        finally { _templateDepth--; }
    }

    /// <summary>Runs a builder whose objects wake together once the whole tree exists.</summary>
    public GameObject Build(Func<GameObject> builder, Transform? parent = null)
    {
        GameObject? root = null;
        BuildAll(() =>
        {
            root = builder();
            if (parent != null) root.Transform.SetParent(parent, false);
        });
        return root!;
    }

    /// <summary>Runs code that creates objects; they wake together when it returns (scene builders).</summary>
    public void BuildAll(Action builder)
    {
        _buildDepth++;
        try { builder(); }
        finally { _buildDepth--; }
        if (_buildDepth == 0) WakeBuilt();
    }

    void WakeBuilt()
    {
        var built = Snapshot(_built, out int n);
        _built.Clear();
        for (int i = 0; i < n; i++) built[i].Awakening = false;
        for (int i = 0; i < n; i++)
        {
            var go = built[i];
            if (go.IsDestroyed || !go.ActiveInHierarchy) continue;
            var comps = Snapshot(go.Components, out int m);
            for (int j = 0; j < m; j++)
                if (!comps[j].Destroyed) Wake(comps[j]);
            Release(comps, m);
        }
        Release(built, n);
    }

    internal GameObject Instantiate(GameObject original, Transform? parent, Vector3? position, bool worldPosition)
    {
        // Parent, name and place are set inside the build: Awake sees where the copy is, and a copy made under an
        // inactive parent wakes only when that parent is activated.
        var builder = original.Builder;
        return Build(() =>
        {
            var clone = builder != null ? builder() : ObjectCloner.Clone(original);
            clone.Name = original.Name + "(Clone)";
            if (parent != null) clone.Transform.SetParent(parent, false);
            if (position.HasValue)
            {
                if (worldPosition) clone.Transform.Position = position.Value;
                else clone.Transform.LocalPosition = position.Value;
            }
            return clone;
        });
    }

    // ---- destroying

    internal void Destroy(GameObject? go, float delay)
    {
        if (go == null || go.IsDestroyed) return;
        if (go.IsTemplate) return;
        if (delay > 0f)
        {
            _delayedDestroys.Add((Clocks.GameTime + delay, go));
            return;
        }
        MarkDestroyed(go);
        _destroyQueue.Add(go);
    }

    void MarkDestroyed(GameObject go)
    {
        go.IsDestroyed = true;
        go.DestroyQueued = true;
        foreach (var c in go.Components) Routines.StopAll(c);
        foreach (var child in go.Transform.Children)
            if (!child.GameObject.IsDestroyed) MarkDestroyed(child.GameObject);
    }

    internal void DestroyNow(GameObject? go)
    {
        if (go == null || go.IsTemplate) return;
        if (!go.IsDestroyed) MarkDestroyed(go);
        TearDown(go);
    }

    internal void DestroyComponent(Component? c)
    {
        if (c == null || c.Destroyed) return;
        c.Destroyed = true;
        Routines.StopAll(c);
        _componentDestroyQueue.Add(c);
    }

    void TearDown(GameObject go)
    {
        if (!go.DestroyQueued) return;
        go.DestroyQueued = false;
        var children = Snapshot(go.Transform.Children, out int n);
        for (int i = 0; i < n; i++) TearDown(children[i].GameObject);
        Release(children, n);
        foreach (var c in go.Components)
        {
            if (c.EnabledCalled) DoDisable(c);
        }
        foreach (var c in go.Components)
        {
            c.Destroyed = true;
            if (c.Awoken) c.OnDestroy();
        }
        for (int i = 0, s = _systems.Count; i < s; i++) _systems[i].OnDestroyed(go);
        go.Transform.Parent?.DetachChildForDestroy(go.Transform);
        Roots.Remove(go);
        Tags.Remove(go);
        _listsDirty = true;
    }

    void TearDownComponent(Component c)
    {
        if (c.EnabledCalled) DoDisable(c);
        if (c.Awoken) c.OnDestroy();
        c.GameObject.Components.Remove(c);
    }

    // ---- finding

    internal GameObject? Find(string nameOrPath)
    {
        int slash = nameOrPath.IndexOf('/');
        if (slash >= 0)
        {
            var path = nameOrPath.TrimStart('/');
            slash = path.IndexOf('/');
            string rootName = slash < 0 ? path : path[..slash];
            foreach (var root in Roots)
            {
                if (root.IsDestroyed || root.Name != rootName) continue;
                var t = slash < 0 ? root.Transform : root.Transform.Find(path[(slash + 1)..]);
                if (t != null && t.GameObject.ActiveInHierarchy) return t.GameObject;
            }
            return null;
        }
        foreach (var go in _objects)
            if (!go.IsDestroyed && go.Name == nameOrPath && go.ActiveInHierarchy) return go;
        return null;
    }

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var go in _objects)
        {
            if (go.IsDestroyed || (!includeInactive && !go.ActiveInHierarchy)) continue;
            var c = go.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public void FindObjectsOfType<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        foreach (var go in _objects)
        {
            if (go.IsDestroyed || (!includeInactive && !go.ActiveInHierarchy)) continue;
            var comps = go.Components;
            for (int i = 0; i < comps.Count; i++)
                if (!comps[i].Destroyed && comps[i] is T t) results.Add(t);
        }
    }

    // ---- the frame

    /// <summary>
    /// First half of a frame: clocks, posted answers, starts, fixed steps, Update, routines, systems, LateUpdate.
    /// The backend draws between this and <see cref="EndFrame"/>.
    /// </summary>
    public void Frame(float realDeltaSeconds)
    {
        Clocks.Advance(realDeltaSeconds);
        BeforeFrame?.Invoke(this);
        RunPosted();
        CommitStarts();
        int steps = 0;
        while (Clocks.FixedAccumulator >= Time.FixedStep - 1e-6f)
        {
            Clocks.FixedAccumulator -= Time.FixedStep;
            if (++steps > 8)
            {
                // A long stall: drop the backlog rather than spiral.
                Clocks.FixedAccumulator = 0f;
                break;
            }
            Clocks.InFixedStep = true;
            Clocks.FixedTime += Time.FixedStep;
            try
            {
                RunList(_fixedUpdates, Hooks.FixedUpdate);
                RunSystems(Hook.AfterFixedStep);
                Routines.Resume(RoutineScheduler.WaitKind.FixedStep);
            }
            finally
            {
                Clocks.InFixedStep = false;
            }
            CommitStarts();
        }
        RunList(_updates, Hooks.Update);
        Routines.Resume(RoutineScheduler.WaitKind.Frame);
        RunSystems(Hook.AfterUpdate);
        RunList(_lateUpdates, Hooks.LateUpdate);
        RunSystems(Hook.AfterLateUpdate);
    }

    /// <summary>Second half: end-of-frame routines, destroys, list compaction, a pending scene load.</summary>
    public void EndFrame()
    {
        Routines.Resume(RoutineScheduler.WaitKind.EndOfFrame);
        for (int i = _delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (_delayedDestroys[i].at > Clocks.GameTime) continue;
            var go = _delayedDestroys[i].go;
            _delayedDestroys.RemoveAt(i);
            Destroy(go, 0f);
        }
        while (_destroyQueue.Count > 0 || _componentDestroyQueue.Count > 0)
        {
            var objs = Snapshot(_destroyQueue, out int n);
            _destroyQueue.Clear();
            for (int i = 0; i < n; i++) TearDown(objs[i]);
            Release(objs, n);
            var comps = Snapshot(_componentDestroyQueue, out int m);
            _componentDestroyQueue.Clear();
            for (int i = 0; i < m; i++) TearDownComponent(comps[i]);
            Release(comps, m);
        }
        Compact();
        Scenes.RunPendingLoad();
    }

    /// <summary>One whole frame, for the headless host and tests.</summary>
    public void Step(float realDeltaSeconds)
    {
        Frame(realDeltaSeconds);
        EndFrame();
    }

    enum Hook { AfterFixedStep, AfterUpdate, AfterLateUpdate }

    void RunSystems(Hook hook)
    {
        // By index, count fixed at entry: a system made on first use inside another's hook (the event system asking
        // for the UI scene, a click starting the first tween) joins at the next pass instead of breaking this one.
        for (int i = 0, n = _systems.Count; i < n; i++)
        {
            var s = _systems[i];
            switch (hook)
            {
                case Hook.AfterFixedStep: s.AfterFixedStep(); break;
                case Hook.AfterUpdate: s.AfterUpdate(); break;
                case Hook.AfterLateUpdate: s.AfterLateUpdate(); break;
            }
        }
    }

    void RunPosted()
    {
        while (true)
        {
            Action a;
            lock (_posted)
            {
                if (_posted.Count == 0) return;
                a = _posted.Dequeue();
            }
            a();
        }
    }

    void CommitStarts()
    {
        // Start may enable further components; loop until none are waiting.
        while (_pendingStart.Count > 0)
        {
            var batch = Snapshot(_pendingStart, out int n);
            _pendingStart.Clear();
            for (int i = 0; i < n; i++)
            {
                var c = batch[i];
                if (!c.EnabledCalled || c.Destroyed || c.GameObject.IsDestroyed) continue;
                if (!c.Started)
                {
                    c.Started = true;
                    c.Start();
                    if (!c.EnabledCalled || c.Destroyed) continue;
                }
                var missing = c.HookMask & ~c.Listed;
                c.Listed |= missing;
                if ((missing & Hooks.Update) != 0) _updates.Add(c);
                if ((missing & Hooks.FixedUpdate) != 0) _fixedUpdates.Add(c);
                if ((missing & Hooks.LateUpdate) != 0) _lateUpdates.Add(c);
            }
            Release(batch, n);
        }
    }

    static void RunList(List<Component> list, Hooks hook)
    {
        // Count fixed at entry: components enabled during the pass join at the next start point.
        int n = list.Count;
        for (int i = 0; i < n && i < list.Count; i++)
        {
            var c = list[i];
            if (!c.EnabledCalled || c.Destroyed || c.GameObject.IsDestroyed) continue;
            switch (hook)
            {
                case Hooks.Update: c.Update(); break;
                case Hooks.FixedUpdate: c.FixedUpdate(); break;
                case Hooks.LateUpdate: c.LateUpdate(); break;
            }
        }
    }

    void Compact()
    {
        if (!_listsDirty) return;
        _listsDirty = false;
        static bool Gone(Component c)
        {
            if (c.EnabledCalled && !c.Destroyed && !c.GameObject.IsDestroyed) return false;
            c.Listed = Hooks.None;
            return true;
        }
        _updates.RemoveAll(Gone);
        _fixedUpdates.RemoveAll(Gone);
        _lateUpdates.RemoveAll(Gone);
        _objects.RemoveAll(o => o.IsDestroyed && !o.DestroyQueued);
    }

    /// <summary>Tears down every root not kept across loads (scene change).</summary>
    internal void UnloadSceneObjects()
    {
        foreach (var root in Roots.ToArray())
            if (!root.Persistent && !root.IsDestroyed) DestroyNow(root);
        foreach (var root in Roots.ToArray())
            if (!root.Persistent) DestroyNow(root);
        for (int i = _delayedDestroys.Count - 1; i >= 0; i--)
            if (_delayedDestroys[i].go.IsDestroyed) _delayedDestroys.RemoveAt(i);
        _listsDirty = true;
        Compact();
    }
}
