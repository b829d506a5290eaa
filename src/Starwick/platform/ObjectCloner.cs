using System.Collections;
using System.Reflection;

namespace Starwick.Platform;

/// <summary>
/// Copies a live object tree that has no template builder: component fields are copied shallowly, and references to
/// objects, transforms and components inside the copied tree are pointed at their copies.
/// Read-only reference fields keep what the copy's own constructor made (click events, option lists, line buffers):
/// sharing them tied the copy to the original, so a listener added to one button fired for both. Lists among them get
/// the original's items; event listeners are not copied, as they were added at run time for the original.
/// </summary>
internal static class ObjectCloner
{
    public static GameObject Clone(GameObject original)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component src, Component dst)>();
        var root = CopyNode(original, map, pairs);
        foreach (var (src, dst) in pairs) Remap(src, dst, map);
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

    static void Remap(Component src, Component dst, Dictionary<object, object> map)
    {
        for (var t = src.GetType(); t != null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsInitOnly)
                {
                    if (f.FieldType.IsValueType) continue;
                    if (f.GetValue(dst) is { } own)
                    {
                        if (own is IList { IsFixedSize: false, IsReadOnly: false } ownList && f.GetValue(src) is IList theirs && !ReferenceEquals(own, theirs))
                        {
                            ownList.Clear();
                            foreach (var item in theirs)
                                ownList.Add(item != null && map.TryGetValue(item, out var m) ? m : item);
                        }
                        continue;
                    }
                }
                var v = f.GetValue(src);
                if (v != null && map.TryGetValue(v, out var mapped)) v = mapped;
                f.SetValue(dst, v);
            }
        }
        dst.Enabled = src.Enabled;
    }
}
