namespace Starwick.Platform;

/// <summary>
/// Runs the world's tweens and delayed calls, once a frame after Update and the frame's routines
/// (the Tweens pass, <see cref="FramePass.Tweens"/>), on game time, or on unscaled time for real-time tweens.
///
/// Targets: a Transform or Component given as a target stands for its GameObject, so killing, pausing or asking
/// about a GameObject, its Transform or any of its components all mean the same tweens. Other objects are their own
/// targets. Tweens of a transform or a colour component are bound to that object and die silently with it.
///
/// A tween created at any time joins at the next tick; one created during a tick (in a completion action, say)
/// therefore starts a frame later. The tick allocates nothing: two reused lists, compacted in place.
/// </summary>
public sealed class TweenSystem : IWorldSystem
{
    readonly List<Tween> _running = new();
    // Created since the last tick; they join the running list at the start of the next one.
    readonly List<Tween> _starting = new();
    // Live tweens per target, so kill-by-target and object teardown skip the scan when nothing matches.
    readonly Dictionary<object, int> _perTarget = new(ReferenceEqualityComparer.Instance);

    /// <summary>Live tweens and delayed calls, waiting ones included.</summary>
    public int Count { get; private set; }

    /// <summary>Sizes the lists up front so a burst of tweens does not grow them mid-game.</summary>
    public void Reserve(int capacity)
    {
        _running.EnsureCapacity(capacity);
        _starting.EnsureCapacity(capacity);
    }

    internal Tween Add(Tween t)
    {
        // A tween of an object already gone never starts; its handle just reads as inactive.
        if (t.IsTargetGone) return t;
        t.MarkRegistered();
        _starting.Add(t);
        Count++;
        if (t.Target != null) CountTarget(t.Target, 1);
        return t;
    }

    internal void OnRetired(Tween t)
    {
        Count--;
        if (t.Target != null) CountTarget(t.Target, -1);
    }

    internal void Retarget(Tween t, object? from, object? to)
    {
        if (ReferenceEquals(from, to)) return;
        if (from != null) CountTarget(from, -1);
        if (to != null) CountTarget(to, 1);
    }

    void CountTarget(object target, int delta)
    {
        _perTarget.TryGetValue(target, out int n);
        n += delta;
        // Dropped at zero: the map must not keep destroyed objects alive.
        if (n > 0) _perTarget[target] = n;
        else _perTarget.Remove(target);
    }

    /// <summary>A Transform or Component stands for its GameObject; anything else for itself.</summary>
    public static object Normalise(object target)
    {
        switch (target)
        {
            case GameObject:
                return target;
            case Transform t:
                return t.GameObject;
            case Component c:
                if (!c.IsDestroyed) return c.GameObject;
                try
                {
                    return c.GameObject;
                }
                catch (InvalidOperationException)
                {
                    // Never attached: it has no object, so it is its own target.
                    return c;
                }
            default:
                return target;
        }
    }

    // ---- the frame

    public FramePass Pass => FramePass.Tweens;

    void IWorldSystem.Run() => Tick(Time.DeltaTime, Time.UnscaledDeltaTime);

    void IWorldSystem.OnDestroyed(GameObject go)
    {
        if (_perTarget.ContainsKey(go)) Kill(go, false);
    }

    internal void Tick(float gameDelta, float realDelta)
    {
        for (int i = 0; i < _starting.Count; i++)
            if (_starting[i].IsActive) _running.Add(_starting[i]);
        _starting.Clear();

        // Tweens created below land in _starting, so this count holds for the whole pass.
        int n = _running.Count;
        for (int i = 0; i < n; i++)
        {
            var t = _running[i];
            if (!t.IsPlaying) continue;
            if (t.IsTargetGone)
            {
                t.Kill();
                continue;
            }
            t.Step(t.IsRealTime ? realDelta : gameDelta);
        }

        int kept = 0;
        for (int i = 0; i < _running.Count; i++)
        {
            var t = _running[i];
            if (t.IsActive) _running[kept++] = t;
        }
        _running.RemoveRange(kept, _running.Count - kept);
    }

    // ---- by target and all

    /// <summary>Kills every tween of the target (see the class notes on targets); with complete, each completes first.</summary>
    public int Kill(object target, bool complete = false)
    {
        var key = Normalise(target);
        if (!_perTarget.ContainsKey(key)) return 0;
        int killed = KillIn(_running, key, complete);
        return killed + KillIn(_starting, key, complete);
    }

    static int KillIn(List<Tween> list, object key, bool complete)
    {
        // Count fixed at entry: a completion action that starts a new tween on the same target keeps it.
        int n = list.Count, killed = 0;
        for (int i = 0; i < n; i++)
        {
            var t = list[i];
            if (!t.IsActive || !ReferenceEquals(t.Target, key)) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    public void Pause(object target) => SetPaused(target, true);

    public void Resume(object target) => SetPaused(target, false);

    void SetPaused(object target, bool paused)
    {
        var key = Normalise(target);
        if (!_perTarget.ContainsKey(key)) return;
        SetPausedIn(_running, key, paused);
        SetPausedIn(_starting, key, paused);
    }

    static void SetPausedIn(List<Tween> list, object key, bool paused)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if (!t.IsActive || !ReferenceEquals(t.Target, key)) continue;
            if (paused) t.Pause();
            else t.Resume();
        }
    }

    public bool IsTweening(object target)
    {
        var key = Normalise(target);
        if (key is GameObject go && go.IsDestroyed) return false;
        return _perTarget.ContainsKey(key);
    }

    /// <summary>Holds every live tween until <see cref="ResumeAll"/>; tweens created meanwhile play normally.</summary>
    public void PauseAll() => SetPausedByAll(true);

    /// <summary>Releases what <see cref="PauseAll"/> held; tweens paused on their own stay paused.</summary>
    public void ResumeAll() => SetPausedByAll(false);

    void SetPausedByAll(bool paused)
    {
        for (int i = 0; i < _running.Count; i++)
            if (_running[i].IsActive) _running[i].PausedByAll = paused;
        for (int i = 0; i < _starting.Count; i++)
            if (_starting[i].IsActive) _starting[i].PausedByAll = paused;
    }

    public void KillAll(bool complete = false)
    {
        int n = _running.Count;
        for (int i = 0; i < n; i++) _running[i].Kill(complete);
        n = _starting.Count;
        for (int i = 0; i < n; i++) _starting[i].Kill(complete);
    }
}
