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
    static readonly Dictionary<(string path, Type type), Entry> Entries = new();
    // The game's content as registered at boot; a reset puts it back and drops what tests and tools added.
    static Dictionary<(string path, Type type), Entry>? _baseline;

    sealed class Entry(Func<object> make)
    {
        public object? Value;
        public Func<object> Make { get; } = make;
    }

    static string Norm(string path) => path.Replace('\\', '/').Trim('/').ToLowerInvariant();

    public static void Register<T>(string path, T asset) where T : class =>
        Entries[(Norm(path), typeof(T))] = new Entry(() => asset) { Value = asset };

    public static void Register<T>(string path, Func<T> factory) where T : class =>
        Entries[(Norm(path), typeof(T))] = new Entry(factory);

    /// <summary>An object template: the builder makes a fresh tree each time it is instantiated.</summary>
    public static void RegisterTemplate(string path, Func<GameObject> builder) =>
        Entries[(Norm(path), typeof(GameObject))] = new Entry(() =>
        {
            var template = World.Current.BuildTemplate(builder);
            template.Builder = builder;
            template.Name = LastSegment(path);
            return template;
        });

    public static void RegisterText(string path, string text) => Register(path, new TextAsset(LastSegment(path), text));

    public static T? Load<T>(string path) where T : class
    {
        var key = (Norm(path), typeof(T));
        if (!Entries.TryGetValue(key, out var e))
        {
            e = null;
            foreach (var kv in Entries)
                if (kv.Key.path == key.Item1 && typeof(T).IsAssignableFrom(kv.Key.type)) { e = kv.Value; break; }
            if (e == null) return null;
        }
        e.Value ??= e.Make();
        if (e.Value is GameObject { IsTemplate: true } go && go.World != World.Current)
        {
            // Templates are tied to the world that built them; rebuild after a reset.
            e.Value = null;
            e.Value = e.Make();
        }
        return e.Value as T;
    }

    public static bool Exists<T>(string path) where T : class
    {
        var p = Norm(path);
        foreach (var kv in Entries)
            if (kv.Key.path == p && typeof(T).IsAssignableFrom(kv.Key.type)) return true;
        return false;
    }

    /// <summary>Every registered path of assets of type T under a folder.</summary>
    public static List<string> List<T>(string folder)
    {
        var f = Norm(folder);
        var list = new List<string>();
        foreach (var kv in Entries)
            if (typeof(T).IsAssignableFrom(kv.Key.type) && (f.Length == 0 || kv.Key.path.StartsWith(f + "/", StringComparison.Ordinal)))
                list.Add(kv.Key.path);
        list.Sort(StringComparer.Ordinal);
        return list;
    }

    /// <summary>Marks everything registered so far as the game's content, which <see cref="Reset"/> keeps.</summary>
    public static void SealContent() => _baseline = new Dictionary<(string path, Type type), Entry>(Entries);

    /// <summary>Back to the sealed content (registrations made since are dropped, overridden ones restored).</summary>
    public static void Reset()
    {
        Entries.Clear();
        if (_baseline == null) return;
        foreach (var kv in _baseline) Entries[kv.Key] = kv.Value;
    }

    public static void Unregister<T>(string path) => Entries.Remove((Norm(path), typeof(T)));

    static string LastSegment(string path)
    {
        var p = path.Replace('\\', '/').TrimEnd('/');
        int i = p.LastIndexOf('/');
        return i < 0 ? p : p[(i + 1)..];
    }
}
