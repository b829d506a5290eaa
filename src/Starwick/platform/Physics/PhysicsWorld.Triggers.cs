using System.Runtime.InteropServices;

namespace Starwick.Platform;

public sealed partial class PhysicsWorld
{
    struct TriggerPair
    {
        public ColliderProxy A, B;
        public int SeenStep;
    }

    // Pairs (a trigger and any other collider, or two triggers) overlapping at the end of the last fixed step.
    readonly Dictionary<long, TriggerPair> _pairs = new();
    readonly List<ColliderProxy> _moved = new();
    readonly List<(ColliderProxy A, ColliderProxy B)> _enters = new();
    int _triggerCount, _triggerStep;

    /// <summary>Overlapping trigger pairs as of the last fixed step.</summary>
    public int TriggerPairCount => _pairs.Count;

    internal void SetTrigger(ColliderProxy p, bool isTrigger)
    {
        if (p.IsTrigger == isTrigger) return;
        p.IsTrigger = isTrigger;
        _triggerCount += isTrigger ? 1 : -1;
        MarkMoved(p);
    }

    /// <summary>Notes that a collider's overlaps may have changed since the last trigger check.</summary>
    internal void MarkMoved(ColliderProxy p)
    {
        if (p.MovedStep == _triggerStep) return;
        p.MovedStep = _triggerStep;
        _moved.Add(p);
    }

    /// <summary>
    /// Only colliders that moved, changed or were enabled since the last check look for new pairs; a pair of two
    /// unmoved colliders keeps its state. A pair ends when one side moved and no longer overlaps, or went away.
    /// Colliders of the same object never pair.
    /// </summary>
    void DetectTriggers()
    {
        int step = _triggerStep;
        if (_triggerCount > 0 || _pairs.Count > 0)
        {
            for (int i = 0; i < _moved.Count; i++)
            {
                var m = _moved[i];
                if (!IsLive(m)) continue;
                if (!m.IsTrigger && _triggerCount == 0) continue;
                var scan = new OverlapScan(this, m.Shape, 0, true);
                scan.Skip(m);
                while (scan.Next(out var other))
                {
                    if (!m.IsTrigger && !other.IsTrigger) continue;
                    if (other.Owner == m.Owner) continue;
                    var (a, b) = m.Id < other.Id ? (m, other) : (other, m);
                    ref var pair = ref CollectionsMarshal.GetValueRefOrAddDefault(_pairs, ((long)a.Id << 32) | (uint)b.Id, out bool exists);
                    if (!exists)
                    {
                        pair.A = a;
                        pair.B = b;
                        _enters.Add((a, b));
                    }
                    pair.SeenStep = step;
                }
            }
            foreach (var (key, pair) in _pairs)
            {
                bool touched = pair.A.MovedStep == step || pair.B.MovedStep == step;
                // Removing during enumeration is allowed for Dictionary.
                if (!IsLive(pair.A) || !IsLive(pair.B) || !pair.A.IsTrigger && !pair.B.IsTrigger || touched && pair.SeenStep != step)
                    _pairs.Remove(key);
            }
        }
        _moved.Clear();
        _triggerStep++;
    }

    /// <summary>
    /// OnTriggerEnter2D on every component of both objects, each told the other's collider. Components switched off
    /// are told too, like the usual engine's collision messages; a collider switched off or an object destroyed,
    /// also by an earlier call of the same step, is not.
    /// </summary>
    void FireTriggerEnters()
    {
        if (_enters.Count == 0) return;
        try
        {
            for (int i = 0; i < _enters.Count; i++)
            {
                var (a, b) = _enters[i];
                if (!IsLive(a) || !IsLive(b)) continue;
                Notify(a, b);
                if (!IsLive(a) || !IsLive(b)) continue;
                Notify(b, a);
            }
        }
        finally
        {
            _enters.Clear();
        }
    }

    void Notify(ColliderProxy receiver, ColliderProxy other)
    {
        var go = receiver.Owner;
        var comps = go.Components;
        for (int i = 0; i < comps.Count && !go.IsDestroyed; i++)
        {
            var c = comps[i];
            if ((c.Callbacks & ComponentCallbacks.Trigger) != 0 && !c.Destroyed) c.OnTriggerEnter2D(other.Collider);
        }
    }
}
