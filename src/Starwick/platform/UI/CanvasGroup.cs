namespace Starwick.Platform;

/// <summary>Fades, disables or lets the pointer through a whole subtree (popups as they open and close).</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1f;
    /// <summary>Off: selectables below are not interactable.</summary>
    public bool Interactable { get; set; } = true;
    /// <summary>Off: graphics below are not hit by the pointer.</summary>
    public bool BlocksRaycasts { get; set; } = true;
    /// <summary>Ignores the groups above this one.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>Whether the groups over an object allow interaction.</summary>
    internal static bool AllowsInteraction(GameObject go)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
        {
            var g = t.GameObject.GetComponent<CanvasGroup>();
            if (g == null || !g.Enabled) continue;
            if (!g.Interactable) return false;
            if (g.IgnoreParentGroups) return true;
        }
        return true;
    }
}
