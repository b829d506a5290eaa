namespace Starwick.Platform;

// The frame, pass by pass. The order is declared once, in Passes, and pinned by a test.
public sealed partial class World
{
    /// <summary>The passes of a frame in the order they run (fixed-step passes repeat per fixed step).</summary>
    public static readonly IReadOnlyList<FramePass> Passes =
    [
        FramePass.Input, FramePass.AsyncAnswers, FramePass.Starts,
        FramePass.FixedUpdate, FramePass.Physics, FramePass.FixedRoutines,
        FramePass.Update, FramePass.Routines, FramePass.UiEvents, FramePass.Tweens, FramePass.Particles,
        FramePass.Animation, FramePass.LateUpdate, FramePass.Draw, FramePass.EndOfFrame,
    ];

    /// <summary>Raised as each pass begins (tests and profiling); null in normal play.</summary>
    public event Action<FramePass>? PassStarting;

    // Systems grouped by pass, rebuilt when a system joins: a system made during a pass joins from the next pass on
    // (a body's first queued move still lands in its step) and never breaks the walk in progress.
    readonly List<IWorldSystem>[] _byPass = NewPassTable();
    bool _systemsChanged;

    static List<IWorldSystem>[] NewPassTable()
    {
        var table = new List<IWorldSystem>[(int)FramePass.EndOfFrame + 1];
        for (int i = 0; i < table.Length; i++) table[i] = new List<IWorldSystem>();
        return table;
    }

    /// <summary>
    /// First half of a frame: every pass up to and including LateUpdate. The backend then draws (the Draw pass:
    /// <see cref="FrameBuilder.Build"/> fills the display list) and calls <see cref="EndFrame"/>.
    /// </summary>
    public void Frame(float realDeltaSeconds)
    {
        Begin(FramePass.Input);
        FrameClock.Advance(realDeltaSeconds);
        Input.BeginFrame(this);
        RunSystems(FramePass.Input);

        Begin(FramePass.AsyncAnswers);
        RunPosted();
        RunSystems(FramePass.AsyncAnswers);

        Begin(FramePass.Starts);
        CommitStarts();

        int steps = 0, maxSteps = FrameClock.MaxFixedStepsThisFrame;
        while (FrameClock.FixedAccumulator >= Time.FixedStep - 1e-6)
        {
            FrameClock.FixedAccumulator -= Time.FixedStep;
            if (++steps > maxSteps)
            {
                // More steps than the capped frame can hold: a clock fault, not a backlog to replay.
                FrameClock.FixedAccumulator = 0;
                break;
            }
            FrameClock.InFixedStep = true;
            FrameClock.AdvanceFixed();
            try
            {
                Begin(FramePass.FixedUpdate);
                RunList(_fixedUpdates, ComponentCallbacks.FixedUpdate);
                RunSystems(FramePass.FixedUpdate);
                Begin(FramePass.Physics);
                RunSystems(FramePass.Physics);
                Begin(FramePass.FixedRoutines);
                Routines.Resume(RoutineScheduler.WaitKind.FixedStep);
            }
            finally
            {
                FrameClock.InFixedStep = false;
            }
            CommitStarts();
        }

        Begin(FramePass.Update);
        RunList(_updates, ComponentCallbacks.Update);
        RunSystems(FramePass.Update);
        Begin(FramePass.Routines);
        Routines.Resume(RoutineScheduler.WaitKind.Frame);
        foreach (var pass in (ReadOnlySpan<FramePass>)[FramePass.UiEvents, FramePass.Tweens, FramePass.Particles, FramePass.Animation])
        {
            Begin(pass);
            RunSystems(pass);
        }
        Begin(FramePass.LateUpdate);
        RunList(_lateUpdates, ComponentCallbacks.LateUpdate);
        RunSystems(FramePass.LateUpdate);
        Begin(FramePass.Draw);
    }

    /// <summary>Second half: end-of-frame routines, destroys, list compaction, systems' clean-up, a pending scene load.</summary>
    public void EndFrame()
    {
        Begin(FramePass.EndOfFrame);
        Routines.Resume(RoutineScheduler.WaitKind.EndOfFrame);
        for (int i = _delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (_delayedDestroys[i].at > FrameClock.GameTimeExact) continue;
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
        RunSystems(FramePass.EndOfFrame);
        for (int i = 0, c = _systems.Count; i < c; i++) _systems[i].EndOfFrame();
        Scenes.RunPendingLoad();
    }

    /// <summary>One whole frame without drawing, for the headless host and tests.</summary>
    public void Step(float realDeltaSeconds)
    {
        Frame(realDeltaSeconds);
        EndFrame();
    }

    void Begin(FramePass pass) => PassStarting?.Invoke(pass);

    void RefreshPassTable()
    {
        if (!_systemsChanged) return;
        _systemsChanged = false;
        foreach (var list in _byPass) list.Clear();
        foreach (var s in _systems)
            if (s.Pass != FramePass.None) _byPass[(int)s.Pass].Add(s);
    }

    void RunSystems(FramePass pass)
    {
        RefreshPassTable();
        var list = _byPass[(int)pass];
        for (int i = 0; i < list.Count; i++) list[i].Run();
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
                var missing = c.Callbacks & ~c.Listed;
                c.Listed |= missing;
                if ((missing & ComponentCallbacks.Update) != 0) _updates.Add(c);
                if ((missing & ComponentCallbacks.FixedUpdate) != 0) _fixedUpdates.Add(c);
                if ((missing & ComponentCallbacks.LateUpdate) != 0) _lateUpdates.Add(c);
            }
            Release(batch, n);
        }
    }

    static void RunList(List<Component> list, ComponentCallbacks callback)
    {
        // Count fixed at entry: components enabled during the pass join at the next start point.
        int n = list.Count;
        for (int i = 0; i < n && i < list.Count; i++)
        {
            var c = list[i];
            if (!c.EnabledCalled || c.Destroyed || c.GameObject.IsDestroyed) continue;
            switch (callback)
            {
                case ComponentCallbacks.Update: c.Update(); break;
                case ComponentCallbacks.FixedUpdate: c.FixedUpdate(); break;
                case ComponentCallbacks.LateUpdate: c.LateUpdate(); break;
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
            c.Listed = ComponentCallbacks.None;
            return true;
        }
        _updates.RemoveAll(Gone);
        _fixedUpdates.RemoveAll(Gone);
        _lateUpdates.RemoveAll(Gone);
        _objects.RemoveAll(o => o.IsDestroyed && !o.DestroyQueued);
    }
}
