namespace Starwick.Platform;

/// <summary>
/// The physics layer names; <see cref="GameObject.Layer"/> holds an index. The engine names only its own layers; the
/// game names the rest with <see cref="Define"/> at start-up and refers to them by name through <see cref="LayerMask"/>.
/// </summary>
public static class Layers
{
    public const int Default = 0;
    public const int UI = 9;
    /// <summary>Left out of <see cref="Physics2D.DefaultRaycastLayers"/>.</summary>
    public const int IgnoreRaycast = 10;

    /// <summary>Indices 0..Count−1; an index nobody named has the name "".</summary>
    public const int Count = 32;

    static readonly string[] Names = BuiltIns();
    static readonly object Gate = new();

    static string[] BuiltIns()
    {
        var names = new string[Count];
        Array.Fill(names, "");
        names[Default] = "Default";
        names[UI] = "UI";
        names[IgnoreRaycast] = "Ignore Raycast";
        return names;
    }

    /// <summary>
    /// Names a layer. Naming it again with the same name does nothing (boot may run more than once); giving an
    /// index a second name, or a name a second index, is a mistake in the layer table and throws.
    /// </summary>
    public static void Define(int index, string name)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Count);
        ArgumentException.ThrowIfNullOrEmpty(name);
        lock (Gate)
        {
            if (Names[index] == name) return;
            if (Names[index].Length > 0)
                throw new InvalidOperationException($"Layer {index} is already named \"{Names[index]}\", not \"{name}\".");
            int other = IndexOf(name);
            if (other >= 0) throw new InvalidOperationException($"Layer \"{name}\" is already layer {other}.");
            Names[index] = name;
        }
    }

    /// <summary>The index of a named layer, or −1; names are case-sensitive.</summary>
    internal static int IndexOf(string name)
    {
        for (int i = 0; i < Names.Length; i++)
            if (Names[i] == name) return i;
        return -1;
    }

    internal static string NameOf(int layer) => (uint)layer < Count ? Names[layer] : "";
}
