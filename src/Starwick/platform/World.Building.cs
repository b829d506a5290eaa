using System.Numerics;

namespace Starwick.Platform;

// Trees built from builders and templates; copies of live objects.
public sealed partial class World
{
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
}
