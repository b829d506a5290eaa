/*
 * Keeps one list of objects per tag, so a lookup scans only objects sharing that tag. Add, Remove
 * and Retag maintain the lists, while First and All filter out destroyed or inactive objects at
 * query time, so a change of active state needs no call here.
 */
namespace Starwick.Platform;

/// <summary>Objects by tag, in creation order; cached: tag queries run every target search.</summary>
internal sealed class TagIndex
{
    readonly Dictionary<string, List<GameObject>> _byTag = new();

    public void Add(GameObject go) => ListFor(go.Tag).Add(go);

    public void Remove(GameObject go)
    {
        if (_byTag.TryGetValue(go.Tag, out var list)) list.Remove(go);
    }

    /// <summary>
    /// Needs the old tag to find the list to leave; the object then joins the end of the new tag's
    /// list.
    /// </summary>
    public void Retag(GameObject go, string oldTag, string newTag)
    {
        if (go.IsTemplate) return;
        if (_byTag.TryGetValue(oldTag, out var list)) list.Remove(go);
        if (!go.IsDestroyed) ListFor(newTag).Add(go);
    }

    public GameObject? First(string tag)
    {
        if (!_byTag.TryGetValue(tag, out var list)) return null;
        foreach (var go in list)
            if (!go.IsDestroyed && go.ActiveInHierarchy) return go;
        return null;
    }

    public void All(string tag, List<GameObject> results)
    {
        if (!_byTag.TryGetValue(tag, out var list)) return;
        foreach (var go in list)
            if (!go.IsDestroyed && go.ActiveInHierarchy) results.Add(go);
    }

    List<GameObject> ListFor(string tag)
    {
        if (!_byTag.TryGetValue(tag, out var list)) _byTag[tag] = list = new List<GameObject>();
        return list;
    }
}
