using System.Buffers;

namespace Starwick.Platform;

// Objects joining the world, waking, enabling, activation of trees.
public sealed partial class World
{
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
        if (!c.Started || (c.Callbacks & ~c.Listed) != 0) _pendingStart.Add(c);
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
}
