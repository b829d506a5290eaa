namespace Starwick.Platform;

/// <summary>Layer masks: bit i set = layer i is seen by a query.</summary>
public static class LayerMask
{
    /// <summary>
    /// The mask of the named layers. A name no layer has throws: a mask built before the layers are named, or from a
    /// misspelt name, would silently see nothing.
    /// </summary>
    public static int GetMask(params ReadOnlySpan<string> names)
    {
        int mask = 0;
        foreach (var name in names)
        {
            int layer = NameToLayer(name);
            if (layer < 0) throw new ArgumentException($"No layer is named \"{name}\".", nameof(names));
            mask |= 1 << layer;
        }
        return mask;
    }

    /// <summary>The index of a named layer, or −1.</summary>
    public static int NameToLayer(string? name) => string.IsNullOrEmpty(name) ? -1 : Layers.IndexOf(name);

    /// <summary>The name of a layer, or "" for an unnamed or out-of-range index.</summary>
    public static string LayerToName(int layer) => Layers.NameOf(layer);

    /// <summary>Whether a mask contains a layer; indices outside 0..31 are in no mask.</summary>
    public static bool Contains(int mask, int layer) => (uint)layer < Layers.Count && (mask & (1 << layer)) != 0;
}
