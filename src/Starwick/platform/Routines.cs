using System.Collections;

namespace Starwick.Platform;

/// <summary>Waits a number of game seconds (stops while the time scale is 0).</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Waits a number of real seconds, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Resumes after the frame's drawing, at the end of the frame.</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}

/// <summary>Resumes after the next fixed step.</summary>
public sealed class WaitForFixedUpdate
{
    public static readonly WaitForFixedUpdate Instance = new();
}

/// <summary>Resumes in the first frame in which the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}

public sealed class WaitWhile(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}

/// <summary>A running timed routine. Yielding one from another routine waits for it to finish.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> Stack = new();
    internal Component? Owner;
    internal RoutineScheduler.WaitKind Kind;
    internal double ResumeAt;
    internal bool RealTime;
    internal Func<bool>? Until;
    // WaitWhile keeps its own condition and waits while it holds: a negating lambda here was a closure that the
    // compiler allocated on every resume of every routine.
    internal bool WhileHolds;
    internal Routine? Awaiting;
    // The Resume pass in which the routine last stepped: one woken by a finishing routine mid-pass is not stepped
    // again when the pass reaches it.
    internal int SteppedInPass;
    public bool IsDone { get; internal set; }
}

/// <summary>Runs routines at the frame points named by their waits.</summary>
public sealed class RoutineScheduler
{
    public enum WaitKind { Frame, FixedStep, EndOfFrame }

    readonly World _world;
    readonly List<Routine> _running = new();
    int _pass;

    internal RoutineScheduler(World world) => _world = world;

    public int Count => _running.Count;

    /// <summary>
    /// Runs the routine's first step now, as the engine does. On an inactive object nothing runs and a finished
    /// routine comes back: the object could never resume it.
    /// </summary>
    public Routine Start(Component? owner, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        if (owner != null && (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy))
        {
            Log.Warning($"Routine not started: {owner} is {(owner.IsDestroyed ? "destroyed" : "inactive")}.");
            return new Routine { Owner = owner, IsDone = true };
        }
        var r = new Routine { Owner = owner };
        r.Stack.Push(body);
        _running.Add(r);
        Advance(r);
        return r;
    }

    public void Stop(Routine? r)
    {
        if (r == null || r.IsDone) return;
        r.IsDone = true;
    }

    public void StopAll(Component owner)
    {
        foreach (var r in _running)
            if (r.Owner == owner) r.IsDone = true;
    }

    internal void Resume(WaitKind kind)
    {
        var clocks = _world.FrameClock;
        int pass = ++_pass;
        int n = _running.Count;
        for (int i = 0; i < n && i < _running.Count; i++)
        {
            var r = _running[i];
            if (r.IsDone || r.Kind != kind || r.SteppedInPass == pass) continue;
            if (r.Owner != null && (r.Owner.IsDestroyed || !r.Owner.GameObject.ActiveInHierarchy)) { r.IsDone = true; continue; }
            if (kind == WaitKind.Frame)
            {
                if (r.Awaiting != null && !r.Awaiting.IsDone) continue;
                if (r.Until != null && r.Until() == r.WhileHolds) continue;
                double now = r.RealTime ? clocks.UnscaledTimeExact : clocks.GameTimeExact;
                if (now < r.ResumeAt) continue;
            }
            Advance(r);
        }
        _running.RemoveAll(static r => r.IsDone);
    }

    void Advance(Routine r)
    {
        r.SteppedInPass = _pass;
        r.Awaiting = null;
        r.Until = null;
        r.WhileHolds = false;
        r.ResumeAt = 0f;
        r.RealTime = false;
        r.Kind = WaitKind.Frame;
        while (r.Stack.Count > 0)
        {
            var top = r.Stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Error($"Routine of {r.Owner} failed: {e}");
                r.IsDone = true;
                return;
            }
            if (r.IsDone) return;
            if (!more)
            {
                r.Stack.Pop();
                continue;
            }
            var clocks = _world.FrameClock;
            switch (top.Current)
            {
                case null:
                    return;
                case WaitForSeconds w:
                    r.ResumeAt = clocks.GameTimeExact + w.Seconds;
                    return;
                case WaitForSecondsRealtime w:
                    r.RealTime = true;
                    r.ResumeAt = clocks.UnscaledTimeExact + w.Seconds;
                    return;
                case WaitForEndOfFrame:
                    r.Kind = WaitKind.EndOfFrame;
                    return;
                case WaitForFixedUpdate:
                    r.Kind = WaitKind.FixedStep;
                    return;
                case WaitUntil w:
                    if (w.Condition()) continue;
                    r.Until = w.Condition;
                    return;
                case WaitWhile w:
                    if (!w.Condition()) continue;
                    r.Until = w.Condition;
                    r.WhileHolds = true;
                    return;
                case Routine other:
                    if (other.IsDone) continue;
                    r.Awaiting = other;
                    return;
                case IEnumerator nested:
                    r.Stack.Push(nested);
                    continue;
                default:
                    return;
            }
        }
        r.IsDone = true;
        ResumeWaitersOf(r);
    }

    // A routine that yields another resumes in the frame the other ends, whichever of the two was started first.
    void ResumeWaitersOf(Routine finished)
    {
        for (int i = 0; i < _running.Count; i++)
        {
            var w = _running[i];
            if (w.Awaiting != finished || w.IsDone) continue;
            if (w.Owner != null && (w.Owner.IsDestroyed || !w.Owner.GameObject.ActiveInHierarchy)) { w.IsDone = true; continue; }
            Advance(w);
        }
    }
}
