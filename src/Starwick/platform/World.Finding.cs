/*
 * Scans the world's Roots and _objects lists on each call, so the cost grows with the number of
 * objects. Destroyed objects can stay in _objects until Compact runs in EndFrame, which is why the
 * scans test IsDestroyed. Register keeps templates out of both lists.
 */
namespace Starwick.Platform;

// Finding objects by name, path and component type.
public sealed partial class World
{
    internal GameObject? Find(string nameOrPath)
    {
        int slash = nameOrPath.IndexOf('/');
        if (slash >= 0)
        {
            // For "/A/B/C" the path becomes "A/B/C": rootName is "A" and "B/C" goes to
            // Transform.Find. For "/A" slash becomes -1 and the root itself is the match.
            var path = nameOrPath.TrimStart('/');
            slash = path.IndexOf('/');
            string rootName = slash < 0 ? path : path[..slash];
            foreach (var root in Roots)
            {
                if (root.IsDestroyed || root.Name != rootName) continue;
                // A missing or inactive child does not end the search, as another root of the same
                // name may hold it.
                var t = slash < 0 ? root.Transform : root.Transform.Find(path[(slash + 1)..]);
                if (t != null && t.GameObject.ActiveInHierarchy) return t.GameObject;
            }
            // A path without a leading slash may start below the roots, as the engine it mirrors allows.
            if (nameOrPath[0] == '/') return null;
            foreach (var go in _objects)
            {
                // Parentless objects are skipped because the Roots loop has already tried them.
                if (go.IsDestroyed || go.Name != rootName || go.Transform.Parent == null || !go.ActiveInHierarchy) continue;
                var t = slash < 0 ? go.Transform : go.Transform.Find(path[(slash + 1)..]);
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
        // Old contents of the caller's list are dropped; one object can then add several matches.
        results.Clear();
        foreach (var go in _objects)
        {
            if (go.IsDestroyed || (!includeInactive && !go.ActiveInHierarchy)) continue;
            var comps = go.Components;
            for (int i = 0; i < comps.Count; i++)
                if (!comps[i].Destroyed && comps[i] is T t) results.Add(t);
        }
    }
}
