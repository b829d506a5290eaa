using System.Numerics;

namespace Starwick.Platform;

/// <summary>A scene object: a node of the transform tree carrying components.</summary>
public sealed class GameObject
{
    internal readonly List<Component> Components = new();
    bool _activeSelf = true;
    string _tag = "Untagged";
    int _layer;

    /// <summary>Creates an active root object in the running world's scene.</summary>
    public GameObject(string name = "GameObject") : this(World.Current, name) { }

    internal GameObject(World world, string name)
    {
        World = world;
        Name = name;
        Transform = new Transform(this);
        world.Register(this);
    }

    public World World { get; }
    public string Name { get; set; }
    public Transform Transform { get; }
    /// <summary>The physics layer, 0..31; anything else is a mistake (an unnamed layer's −1, say) and throws.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if ((uint)value >= Layers.Count)
                throw new ArgumentOutOfRangeException(nameof(value), value,
                    $"Object \"{Name}\": a layer is 0..{Layers.Count - 1} (an unnamed layer's index is −1).");
            _layer = value;
        }
    }

    public string Tag
    {
        get => _tag;
        set
        {
            if (_tag == value) return;
            World.Tags.Retag(this, _tag, value);
            _tag = value;
        }
    }

    public bool CompareTag(string tag) => _tag == tag;

    /// <summary>Destroyed, or queued for destruction: such an object is gone from every query.</summary>
    public bool IsDestroyed { get; internal set; }
    internal bool DestroyQueued;
    internal bool Persistent;
    /// <summary>Part of a template (not in any scene); never updated.</summary>
    public bool IsTemplate { get; internal set; }
    internal Func<GameObject>? Builder;
    internal bool Awakening;

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            if (IsDestroyed || IsTemplate) return false;
            for (var t = Transform; t != null; t = t.Parent)
                if (!t.GameObject._activeSelf) return false;
            return true;
        }
    }

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        bool was = ActiveInHierarchy;
        _activeSelf = value;
        World.OnActiveChanged(this, was);
    }

    internal void OnParentChanged(bool wasActive) => World.OnParentChanged(this, wasActive);

    // ---- components

    public T AddComponent<T>() where T : Component, new() => (T)World.AddComponent(this, new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type)) throw new ArgumentException($"{type.Name} is not a component.");
        return World.AddComponent(this, (Component)Activator.CreateInstance(type)!);
    }

    /// <summary>Adds a component by its class name (looked up in the game's component registry).</summary>
    public Component? AddComponent(string className)
    {
        var t = ComponentTypes.Find(className);
        return t == null ? null : AddComponent(t);
    }

    public T? GetComponent<T>() where T : class
    {
        if (IsDestroyed) return null;
        foreach (var c in Components)
            if (!c.Destroyed && c is T t) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        if (IsDestroyed) return null;
        foreach (var c in Components)
            if (!c.Destroyed && type.IsInstanceOfType(c)) return c;
        return null;
    }

    /// <summary>By class name, as stage data names components.</summary>
    public Component? GetComponent(string className)
    {
        if (IsDestroyed) return null;
        foreach (var c in Components)
            if (!c.Destroyed && ComponentTypes.Matches(c.GetType(), className)) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public int GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        if (IsDestroyed) return 0;
        foreach (var c in Components)
            if (!c.Destroyed && c is T t) results.Add(t);
        return results.Count;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    /// <summary>Self first, then children depth-first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (IsDestroyed || (!includeInactive && !ActiveInHierarchy && !IsTemplate)) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.Children)
        {
            if (!includeInactive && !child.GameObject.ActiveSelf) continue;
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public int GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        CollectInChildren(results, includeInactive);
        return results.Count;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    void CollectInChildren<T>(List<T> results, bool includeInactive) where T : class
    {
        if (IsDestroyed || (!includeInactive && !_activeSelf)) return;
        foreach (var c in Components)
            if (!c.Destroyed && c is T t) results.Add(t);
        foreach (var child in Transform.Children)
            child.GameObject.CollectInChildren(results, includeInactive);
    }

    /// <summary>Self first, then each parent upward.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    // ---- messages

    /// <summary>Calls the named method on every component of this object; by default no receiver is required.</summary>
    public void SendMessage(string method, object? arg = null, SendMessageOptions options = SendMessageOptions.DontRequireReceiver)
    {
        int received = ActiveInHierarchy ? Messages.Send(this, method, arg) : 0;
        if (received == 0 && options == SendMessageOptions.RequireReceiver) throw Messages.NoReceiver(method, this);
    }

    public void SendMessage(string method, SendMessageOptions options) => SendMessage(method, null, options);

    /// <summary>
    /// Calls the named method on this object's components and then on each parent's; required, one receiver on the
    /// way up is enough.
    /// </summary>
    public void SendMessageUpwards(string method, object? arg = null, SendMessageOptions options = SendMessageOptions.DontRequireReceiver)
    {
        int received = 0;
        for (var t = Transform; t != null; t = t.Parent)
            if (t.GameObject.ActiveInHierarchy) received += Messages.Send(t.GameObject, method, arg);
        if (received == 0 && options == SendMessageOptions.RequireReceiver) throw Messages.NoReceiver(method, this);
    }

    public void SendMessageUpwards(string method, SendMessageOptions options) => SendMessageUpwards(method, null, options);

    /// <summary>Calls the named method on this object and every active descendant.</summary>
    public void BroadcastMessage(string method, object? arg = null)
    {
        if (!ActiveInHierarchy) return;
        Messages.Send(this, method, arg);
        foreach (var child in Transform.Children.ToArray())
            child.GameObject.BroadcastMessage(method, arg);
    }

    // ---- finding

    /// <summary>An active object by name, or by path from a root ("Canvas/Panel/Label").</summary>
    public static GameObject? Find(string nameOrPath) => World.Current.Find(nameOrPath);

    /// <summary>An active object with the tag.</summary>
    public static GameObject? FindWithTag(string tag) => World.Current.Tags.First(tag);

    public static GameObject[] FindGameObjectsWithTag(string tag)
    {
        var list = new List<GameObject>();
        World.Current.Tags.All(tag, list);
        return list.ToArray();
    }

    public static int FindGameObjectsWithTag(string tag, List<GameObject> results)
    {
        results.Clear();
        World.Current.Tags.All(tag, results);
        return results.Count;
    }

    // ---- creating and destroying

    public static GameObject Instantiate(GameObject original, Transform? parent = null) =>
        World.Current.Instantiate(original, parent, null, false);

    public static GameObject Instantiate(GameObject original, Vector3 position, Transform? parent = null) =>
        World.Current.Instantiate(original, parent, position, true);

    /// <summary>Queued: gone from queries at once, torn down at the end of the frame (or after the delay).</summary>
    public static void Destroy(GameObject? obj, float delaySeconds = 0f) => World.Current.Destroy(obj, delaySeconds);

    public static void Destroy(Component? component) => World.Current.DestroyComponent(component);

    /// <summary>Torn down now, hooks included; the stage generator relies on this to rebuild rooms in one frame.</summary>
    public static void DestroyImmediate(GameObject? obj) => World.Current.DestroyNow(obj);

    /// <summary>Keeps a root object (and its tree) across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject obj) => obj.Transform.Root.GameObject.Persistent = true;

    public override string ToString() => Name;
}

/// <summary>Null-or-destroyed tests, in place of comparing with null.</summary>
public static class ObjectExtensions
{
    public static bool IsAlive(this GameObject? go) => go != null && !go.IsDestroyed;
    public static bool IsAlive(this Component? c) => c != null && !c.IsDestroyed;
}
