using System.Reflection;

namespace Starwick.Platform;

/// <summary>The per-frame callbacks a component type overrides: the world lists a component only where it does work.</summary>
[Flags]
internal enum ComponentCallbacks
{
    None = 0,
    Update = 1,
    FixedUpdate = 2,
    LateUpdate = 4,
    Trigger = 8,
}

/// <summary>Which callbacks a component type overrides, so the world only calls the ones that do work.</summary>
internal static class CallbackTable
{
    static readonly Dictionary<Type, ComponentCallbacks> Cache = new();

    public static ComponentCallbacks For(Type t)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue(t, out var h)) return h;
            h = ComponentCallbacks.None;
            if (Overrides(t, nameof(Component.Update))) h |= ComponentCallbacks.Update;
            if (Overrides(t, nameof(Component.FixedUpdate))) h |= ComponentCallbacks.FixedUpdate;
            if (Overrides(t, nameof(Component.LateUpdate))) h |= ComponentCallbacks.LateUpdate;
            if (Overrides(t, nameof(Component.OnTriggerEnter2D))) h |= ComponentCallbacks.Trigger;
            Cache[t] = h;
            return h;
        }
    }

    static bool Overrides(Type t, string name)
    {
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        return m != null && m.GetBaseDefinition().DeclaringType != m.DeclaringType;
    }
}
