/*
 * Destruction has two steps: marking flags an object and its descendants and stops their routines
 * at once, while tear-down runs the disable and destroy callbacks and unlinks the object. Destroy
 * and DestroyComponent mark and queue; DestroyNow does both steps in one call. DestroyQueued means
 * tear-down is still owed, and clearing it first keeps a second call from repeating the callbacks.
 */
namespace Starwick.Platform;

// Destroying objects and components; scene unloads.
public sealed partial class World
{
    internal void Destroy(GameObject? go, float delay)
    {
        if (go == null || go.IsDestroyed) return;
        if (go.IsTemplate) return;
        if (delay > 0f)
        {
            // The object stays unmarked while it waits, so another call can still destroy it
            // sooner.
            _delayedDestroys.Add((FrameClock.GameTimeExact + delay, go));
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
        // Iterates a copy because each child's tear-down detaches it from this list.
        var children = Snapshot(go.Transform.Children, out int n);
        for (int i = 0; i < n; i++) TearDown(children[i].GameObject);
        Release(children, n);
        // Disabling finishes for all components before the first OnDestroy runs.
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

    /// <summary>Tears down every root not kept across loads (scene change).</summary>
    internal void UnloadSceneObjects()
    {
        foreach (var root in Roots.ToArray())
            if (!root.Persistent && !root.IsDestroyed) DestroyNow(root);
        // The first pass skips roots already marked by Destroy; this one tears them down without
        // waiting for the queue, along with non-persistent roots that callbacks added meanwhile.
        foreach (var root in Roots.ToArray())
            if (!root.Persistent) DestroyNow(root);
        for (int i = _delayedDestroys.Count - 1; i >= 0; i--)
            if (_delayedDestroys[i].go.IsDestroyed) _delayedDestroys.RemoveAt(i);
        _listsDirty = true;
        Compact();
    }
}
