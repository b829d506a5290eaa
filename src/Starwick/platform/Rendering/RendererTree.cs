namespace Starwick.Platform;

/// <summary>Tells the listeners on an object and its parents that renderers were added below them.</summary>
public static class RendererTree
{
    /// <summary>Once per build of a renderer tree (not per frame): a fresh list keeps a listener's own builds safe.</summary>
    public static void NotifyAdded(GameObject go)
    {
        var found = new List<IRendererTreeListener>();
        for (var t = go.Transform; t != null; t = t.Parent)
        {
            if (t.GameObject.IsDestroyed) continue;
            t.GameObject.GetComponents(found);
            foreach (var listener in found.ToArray())
                if (listener is Component { IsDestroyed: false }) listener.OnRenderersAdded();
        }
    }
}
