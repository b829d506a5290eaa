namespace Starwick.Platform;

/// <summary>
/// The draw layers, back to front. A renderer on a name not listed draws as "Default". Add layers at start-up
/// (before renderers pick them up); renderers re-read their index when the list changes.
/// </summary>
public static class SortingLayers
{
    public const string Default = "Default";

    static readonly List<string> Names = new()
    {
        "Background", "Default", "Doodads", "Characters", "Bullets", "Animations", "Foreground", "Overlay",
    };

    static readonly Dictionary<string, int> Index = new(StringComparer.Ordinal);

    static SortingLayers() => Reindex();

    public static IReadOnlyList<string> All => Names;

    /// <summary>Bumped when the list changes.</summary>
    public static int Version { get; private set; }

    /// <summary>Back-to-front position of the layer; unknown names give the position of "Default".</summary>
    public static int IndexOf(string? name) =>
        name != null && Index.TryGetValue(name, out var i) ? i : Index[Default];

    public static bool Exists(string name) => Index.ContainsKey(name);

    /// <summary>Adds a layer in front of all others, or just behind <paramref name="before"/> when given.</summary>
    public static void Add(string name, string? before = null)
    {
        if (Index.ContainsKey(name)) return;
        int at = before != null && Index.TryGetValue(before, out var b) ? b : Names.Count;
        Names.Insert(at, name);
        Reindex();
    }

    static void Reindex()
    {
        Index.Clear();
        for (int i = 0; i < Names.Count; i++) Index[Names[i]] = i;
        Version++;
    }
}
