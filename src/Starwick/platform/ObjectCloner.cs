using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Starwick.Platform;

/// <summary>
/// Copies a live object tree that has no template builder, so that the copy shares no mutable state with the original:
/// - references to objects, transforms and components inside the copied tree point at their copies; those outside
///   the tree, assets, services and delegates are kept as they are;
/// - arrays, List&lt;&gt;, Dictionary&lt;,&gt; (with its comparer) and HashSet&lt;&gt; are copied, their items by these
///   same rules, and so are instances of classes marked <see cref="OwnedByComponentAttribute"/> (an unmarked class
///   may be shared model data or an asset, so it is kept). One instance referenced twice is copied once;
/// - read-only reference fields keep what the copy's own constructor made (click events, option lists, line
///   buffers): sharing them tied the copy to the original, so a listener added to one button fired for both.
///   Collections and value holders among them are filled from the original; event listeners are not copied, as
///   they were added at run time for the original.
/// </summary>
internal static class ObjectCloner
{
    const BindingFlags DeclaredFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    enum Kind { Kept, Array, List, Dictionary, Set, ValueHolder }

    static readonly Dictionary<Type, Kind> Kinds = new();

    public static GameObject Clone(GameObject original)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component src, Component dst)>();
        var root = CopyNode(original, map, pairs);
        foreach (var (src, dst) in pairs)
        {
            CopyFields(src, dst, typeof(Component), constructed: true, map);
            dst.Enabled = src.Enabled;
        }
        return root;
    }

    static GameObject CopyNode(GameObject src, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        var dst = new GameObject(src.Name) { Tag = src.Tag, Layer = src.Layer };
        map[src] = dst;
        map[src.Transform] = dst.Transform;
        dst.Transform.LocalPosition = src.Transform.LocalPosition;
        dst.Transform.LocalRotation = src.Transform.LocalRotation;
        dst.Transform.LocalScale = src.Transform.LocalScale;
        if (!src.ActiveSelf) dst.SetActive(false);
        foreach (var c in src.Components)
        {
            if (c.Destroyed) continue;
            var copy = (Component)Activator.CreateInstance(c.GetType())!;
            map[c] = copy;
            pairs.Add((c, copy));
            dst.World.AddComponent(dst, copy);
        }
        foreach (var child in src.Transform.Children)
        {
            if (child.GameObject.IsDestroyed) continue;
            var cc = CopyNode(child.GameObject, map, pairs);
            cc.Transform.SetParent(dst.Transform, false);
        }
        return dst;
    }

    /// <summary>
    /// The fields of src's type and its bases below <paramref name="stop"/>. A <paramref name="constructed"/> copy
    /// keeps its read-only values and fills its read-only containers; a raw one takes every field.
    /// </summary>
    static void CopyFields(object src, object dst, Type stop, bool constructed, Dictionary<object, object> map)
    {
        for (var t = src.GetType(); t != null && t != stop; t = t.BaseType)
        {
            foreach (var f in t.GetFields(DeclaredFields))
            {
                var value = f.GetValue(src);
                if (f.IsInitOnly && constructed)
                {
                    if (f.FieldType.IsValueType) continue;
                    if (f.GetValue(dst) is { } own)
                    {
                        if (value != null && !ReferenceEquals(own, value)) Fill(own, value, map);
                        continue;
                    }
                }
                f.SetValue(dst, Copy(value, map));
            }
        }
    }

    static object? Copy(object? value, Dictionary<object, object> map)
    {
        if (value == null) return null;
        if (map.TryGetValue(value, out var mapped)) return mapped;
        var type = value.GetType();
        switch (KindOf(type))
        {
            case Kind.Array:
            {
                var array = (Array)value;
                var element = type.GetElementType()!;
                // Value elements copy with the array; a struct's own references stay shared.
                if (array.Rank != 1 || element.IsValueType)
                {
                    var clone = array.Clone();
                    map[value] = clone;
                    return clone;
                }
                var copy = Array.CreateInstance(element, array.Length);
                map[value] = copy;
                for (int i = 0; i < array.Length; i++) copy.SetValue(Copy(array.GetValue(i), map), i);
                return copy;
            }
            case Kind.List:
            {
                var copy = Activator.CreateInstance(type, ((ICollection)value).Count)!;
                map[value] = copy;
                Fill(copy, value, map);
                return copy;
            }
            case Kind.Dictionary:
            case Kind.Set:
            {
                var copy = Activator.CreateInstance(type, type.GetProperty("Comparer")!.GetValue(value))!;
                map[value] = copy;
                Fill(copy, value, map);
                return copy;
            }
            case Kind.ValueHolder:
            {
                // Every field is copied, so the holder's constructor need not run (nor exist).
                var copy = RuntimeHelpers.GetUninitializedObject(type);
                map[value] = copy;
                CopyFields(value, copy, typeof(object), constructed: false, map);
                return copy;
            }
            default:
                return value;
        }
    }

    /// <summary>Replaces the contents of a container or value holder the copy already has with the original's.</summary>
    static void Fill(object own, object original, Dictionary<object, object> map)
    {
        map[original] = own;
        switch (own)
        {
            case IList { IsFixedSize: false, IsReadOnly: false } list when original is IList items:
                list.Clear();
                foreach (var item in items) list.Add(Copy(item, map));
                return;
            case IDictionary { IsFixedSize: false, IsReadOnly: false } dictionary when original is IDictionary entries:
                dictionary.Clear();
                foreach (DictionaryEntry e in entries) dictionary.Add(Copy(e.Key, map)!, Copy(e.Value, map));
                return;
        }
        var type = own.GetType();
        if (type != original.GetType()) return;
        switch (KindOf(type))
        {
            case Kind.Set:
                type.GetMethod("Clear")!.Invoke(own, null);
                var add = type.GetMethod("Add")!;
                foreach (var item in (IEnumerable)original) add.Invoke(own, new[] { Copy(item, map) });
                return;
            case Kind.ValueHolder:
                CopyFields(original, own, typeof(object), constructed: true, map);
                return;
        }
    }

    static Kind KindOf(Type type)
    {
        lock (Kinds)
        {
            if (Kinds.TryGetValue(type, out var kind)) return kind;
            kind = Classify(type);
            Kinds[type] = kind;
            return kind;
        }
    }

    static Kind Classify(Type type)
    {
        if (type.IsArray) return Kind.Array;
        if (type.IsGenericType)
        {
            var definition = type.GetGenericTypeDefinition();
            if (definition == typeof(List<>)) return Kind.List;
            if (definition == typeof(Dictionary<,>)) return Kind.Dictionary;
            if (definition == typeof(HashSet<>)) return Kind.Set;
        }
        return type.IsDefined(typeof(OwnedByComponentAttribute), inherit: false) && !typeof(Component).IsAssignableFrom(type)
            ? Kind.ValueHolder
            : Kind.Kept;
    }
}
