using Starwick.Platform;

namespace Starwick.Menus;

/// <summary>Scene objects by path, hidden ones included: the panels show and hide their parts by finding them.</summary>
public static class MenuObjects
{
    /// <summary>"Root/child/…" from a root object of the scene (active or not) through hidden children as well.</summary>
    public static GameObject? Find(string path)
    {
        int slash = path.IndexOf('/');
        string rootName = slash < 0 ? path : path[..slash];
        var all = World.Current.AllObjects;
        for (int i = 0; i < all.Count; i++)
        {
            var go = all[i];
            if (go.IsDestroyed || go.Transform.Parent != null || go.Name != rootName) continue;
            var t = slash < 0 ? go.Transform : go.Transform.Find(path[(slash + 1)..]);
            if (t != null) return t.GameObject;
        }
        return null;
    }
}
