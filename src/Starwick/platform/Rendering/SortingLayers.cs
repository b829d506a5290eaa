namespace Starwick.Platform;

/// <summary>
/// The draw layers, back to front. The engine has only "Default"; the game adds its own at start-up (before renderers
/// pick them up), and renderers re-read their index when the list changes. A renderer on a name not listed draws as
/// "Default".
/// </summary>
public static class SortingLayers
{
    public const string Default = "Default";

    sealed record Table(List<string> Names, Dictionary<string, int> Index);

    // Replaced whole on each change, never edited: a reader always sees one consistent list.
    static volatile Table _table = Build([Default]);
    static readonly object Gate = new();

    public static IReadOnlyList<string> All => _table.Names;

    static volatile int _version;

    /// <summary>Bumped when the list changes, after the new list is in place.</summary>
    public static int Version => _version;

    /// <summary>Back-to-front position of the layer; unknown names give the position of "Default".</summary>
    public static int IndexOf(string? name)
    {
        var index = _table.Index;
        return name != null && index.TryGetValue(name, out var i) ? i : index[Default];
    }

    public static bool Exists(string name) => _table.Index.ContainsKey(name);

    /// <summary>
    /// Adds a layer in front of all others, or just behind <paramref name="before"/> when given. A layer already
    /// listed keeps its place, so adding the same layers again changes nothing.
    /// </summary>
    public static void Add(string name, string? before = null)
    {
        lock (Gate)
        {
            var table = _table;
            if (table.Index.ContainsKey(name)) return;
            var names = new List<string>(table.Names);
            int at = before != null && table.Index.TryGetValue(before, out var b) ? b : names.Count;
            names.Insert(at, name);
            _table = Build(names);
            _version++;
        }
    }

    static Table Build(List<string> names)
    {
        var index = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int i = 0; i < names.Count; i++) index[names[i]] = i;
        return new Table(names, index);
    }
}
