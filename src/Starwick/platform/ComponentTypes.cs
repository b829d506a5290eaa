using System.Reflection;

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

/// <summary>Calls methods by name, with no receiver required; lookups are cached per type.</summary>
public static class Messages
{
    static readonly Dictionary<(Type, string), MethodInfo?> Cache = new();
    const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static void Send(GameObject go, string method, object? arg)
    {
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.Destroyed) Invoke(c, method, arg);
        }
    }

    /// <summary>Returns whether the component had such a method.</summary>
    public static bool Invoke(Component c, string method, object? arg)
    {
        var m = Lookup(c.GetType(), method);
        if (m == null) return false;
        var ps = m.GetParameters();
        if (ps.Length == 0) m.Invoke(c, null);
        else m.Invoke(c, new[] { arg ?? (ps[0].ParameterType.IsValueType ? Activator.CreateInstance(ps[0].ParameterType) : null) });
        return true;
    }

    static MethodInfo? Lookup(Type t, string name)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue((t, name), out var m)) return m;
            m = null;
            for (var b = t; b != null && m == null; b = b.BaseType)
                foreach (var cand in b.GetMethods(Flags | BindingFlags.DeclaredOnly))
                    if (cand.Name == name && cand.GetParameters().Length <= 1) { m = cand; break; }
            Cache[(t, name)] = m;
            return m;
        }
    }
}
