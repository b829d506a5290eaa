namespace Starwick.Platform;

/// <summary>A text resource (tables, layouts).</summary>
public sealed class TextAsset(string name, string text)
{
    public string Name { get; } = name;
    public string Text { get; } = text;
}

/// <summary>
/// The resources store: assets registered by path and type. Paths are case-insensitive; a text and a texture may
/// share a path. Assets are made lazily by their factory on first load and kept.
/// </summary>
public static class Resources
{
    // Path → the entries registered there, one per type, in registration order. Keys are stored normalised and
    // compared ignoring case, so a well-formed path finds its entries without allocating; only a path with
    // backslashes or edge slashes is normalised on lookup.
    static readonly Dictionary<string, List<Entry>> Entries = new(StringComparer.OrdinalIgnoreCase);
    // The game's content as registered at boot; a reset puts it back and drops what tests and tools added.
    static Dictionary<string, List<Entry>>? _baseline;

    sealed class Entry(Type type, Func<object> make)
    {
        public readonly Type Type = type;
        public object? Value;
        public Func<object> Make { get; } = make;
    }

    static string Norm(string path) => path.Replace('\\', '/').Trim('/').ToLowerInvariant();

    static bool NeedsNorm(string path) =>
        path.Length > 0 && (path[0] == '/' || path[^1] == '/' || path.Contains('\\'));

    static List<Entry>? Bucket(string path)
    {
        if (Entries.TryGetValue(path, out var bucket)) return bucket;
        return NeedsNorm(path) && Entries.TryGetValue(Norm(path), out bucket) ? bucket : null;
    }

    /// <summary>The entry of exactly that type, else the first registered whose type is a T.</summary>
    static Entry? Find(string path, Type type)
    {
        var bucket = Bucket(path);
        if (bucket == null) return null;
        for (int i = 0; i < bucket.Count; i++)
            if (bucket[i].Type == type) return bucket[i];
        for (int i = 0; i < bucket.Count; i++)
            if (type.IsAssignableFrom(bucket[i].Type)) return bucket[i];
        return null;
    }

    static void Add(string path, Entry entry)
    {
        var key = Norm(path);
        if (!Entries.TryGetValue(key, out var bucket)) Entries[key] = bucket = new List<Entry>(1);
        for (int i = 0; i < bucket.Count; i++)
        {
            if (bucket[i].Type != entry.Type) continue;
            bucket[i] = entry;
            return;
        }
        bucket.Add(entry);
    }

    public static void Register<T>(string path, T asset) where T : class =>
        Add(path, new Entry(typeof(T), () => asset) { Value = asset });

    public static void Register<T>(string path, Func<T> factory) where T : class => Add(path, new Entry(typeof(T), factory));

    /// <summary>An object template: the builder makes a fresh tree each time it is instantiated.</summary>
    public static void RegisterTemplate(string path, Func<GameObject> builder) =>
        Add(path, new Entry(typeof(GameObject), () =>
        {
            var template = World.Current.BuildTemplate(builder);
            template.Builder = builder;
            template.Name = LastSegment(path);
            return template;
        }));

    public static void RegisterText(string path, string text) => Register(path, new TextAsset(LastSegment(path), text));

    public static T? Load<T>(string path) where T : class
    {
        var e = Find(path, typeof(T));
        if (e == null) return null;
        e.Value ??= e.Make();
        if (e.Value is GameObject { IsTemplate: true } go && go.World != World.Current)
        {
            // Templates are tied to the world that built them; rebuild after a reset.
            e.Value = null;
            e.Value = e.Make();
        }
        return e.Value as T;
    }

    public static bool Exists<T>(string path) where T : class => Find(path, typeof(T)) != null;

    /// <summary>Every registered path of assets of type T under a folder.</summary>
    public static List<string> List<T>(string folder)
    {
        var f = Norm(folder);
        var prefix = f + "/";
        var list = new List<string>();
        foreach (var (path, bucket) in Entries)
        {
            if (f.Length != 0 && !path.StartsWith(prefix, StringComparison.Ordinal)) continue;
            for (int i = 0; i < bucket.Count; i++)
                if (typeof(T).IsAssignableFrom(bucket[i].Type)) list.Add(path);
        }
        list.Sort(StringComparer.Ordinal);
        return list;
    }

    /// <summary>Marks everything registered so far as the game's content, which <see cref="Reset"/> keeps.</summary>
    public static void SealContent() => _baseline = CopyOf(Entries);

    /// <summary>Back to the sealed content (registrations made since are dropped, overridden ones restored).</summary>
    public static void Reset()
    {
        Entries.Clear();
        if (_baseline == null) return;
        foreach (var (path, bucket) in _baseline) Entries[path] = new List<Entry>(bucket);
    }

    // Buckets are copied: later registrations and removals change the live lists, never the sealed ones.
    static Dictionary<string, List<Entry>> CopyOf(Dictionary<string, List<Entry>> entries)
    {
        var copy = new Dictionary<string, List<Entry>>(entries.Count, StringComparer.OrdinalIgnoreCase);
        foreach (var (path, bucket) in entries) copy[path] = new List<Entry>(bucket);
        return copy;
    }

    public static void Unregister<T>(string path)
    {
        var bucket = Bucket(path);
        if (bucket == null) return;
        for (int i = 0; i < bucket.Count; i++)
            if (bucket[i].Type == typeof(T)) bucket.RemoveAt(i--);
        if (bucket.Count == 0) Entries.Remove(Norm(path));
    }

    static string LastSegment(string path)
    {
        var p = path.Replace('\\', '/').TrimEnd('/');
        int i = p.LastIndexOf('/');
        return i < 0 ? p : p[(i + 1)..];
    }
}
