namespace Starwick.Platform;

/// <summary>Component classes by name, for templates and records that name a component (a character's weapon).</summary>
public static class ComponentTypes
{
    static readonly Dictionary<string, Type> ByName = new(StringComparer.Ordinal);
    static bool _scanned;

    public static void Register(Type t)
    {
        lock (ByName) ByName[t.Name] = t;
    }

    public static Type? Find(string className)
    {
        lock (ByName)
        {
            if (!_scanned)
            {
                _scanned = true;
                foreach (var t in typeof(Component).Assembly.GetTypes())
                    if (!t.IsAbstract && typeof(Component).IsAssignableFrom(t) && !ByName.ContainsKey(t.Name))
                        ByName[t.Name] = t;
            }
            return ByName.TryGetValue(className, out var found) ? found : null;
        }
    }

    /// <summary>True when the type or one of its bases has the name.</summary>
    public static bool Matches(Type t, string className)
    {
        for (var b = t; b != null && b != typeof(object); b = b.BaseType)
            if (b.Name == className) return true;
        return false;
    }
}
