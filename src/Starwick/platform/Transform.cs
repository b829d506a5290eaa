/*
 * Holds an object's place in the hierarchy: a parent link, an ordered child list and local
 * position, rotation and scale. World values are computed by recursing or walking up the parents,
 * and setting one converts it back to a local value through the parent. Local setters end in
 * Moved, which notifies the collider code only when the subtree holds colliders. That count is
 * kept on every ancestor, so re-parenting and detaching must adjust it along with the child lists.
 */
using System.Numerics;

namespace Starwick.Platform;

/// <summary>
/// Position, rotation (degrees about z, anticlockwise) and scale of an object relative to its parent.
/// World values are derived on read; trees are shallow, so no caching.
/// </summary>
public sealed class Transform
{
    readonly List<Transform> _children = new();
    Transform? _parent;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }
    public string Name { get => GameObject.Name; set => GameObject.Name = value; }
    public Transform? Parent => _parent;
    public int ChildCount => _children.Count;
    public Transform GetChild(int index) => _children[index];
    internal List<Transform> Children => _children;

    Vector3 _localPosition;
    float _localRotation;
    Vector3 _localScale = Vector3.One;

    public Vector3 LocalPosition { get => _localPosition; set { _localPosition = value; Moved(); } }
    /// <summary>Rotation in degrees about z.</summary>
    public float LocalRotation { get => _localRotation; set { _localRotation = value; Moved(); } }
    public Vector3 LocalScale { get => _localScale; set { _localScale = value; Moved(); } }

    /// <summary>Colliders registered with physics on this node and below; moves walk the subtree only when set.</summary>
    internal int SubtreeColliders;

    void Moved()
    {
        if (SubtreeColliders > 0) Collider2D.OnTreeMoved(this);
    }

    /// <summary>
    /// Starts at this node and goes up to the root, so callers moving a child call it on the
    /// parent, leaving the child's own count as it is.
    /// </summary>
    internal void AddSubtreeColliders(int delta)
    {
        for (var t = this; t != null; t = t._parent) t.SubtreeColliders += delta;
    }

    public Transform Root
    {
        get
        {
            var t = this;
            while (t._parent != null) t = t._parent;
            return t;
        }
    }

    public Vector3 Position
    {
        get => _parent == null ? LocalPosition : _parent.TransformPoint(LocalPosition);
        set => LocalPosition = _parent == null ? value : _parent.InverseTransformPoint(value);
    }

    /// <summary>
    /// Angles are summed without wrapping: a parent at 350 and a local 20 read as 370.
    /// </summary>
    public float Rotation
    {
        get => _parent == null ? LocalRotation : _parent.Rotation + LocalRotation;
        set => LocalRotation = _parent == null ? value : value - _parent.Rotation;
    }

    public Vector3 LossyScale
    {
        get
        {
            var s = LocalScale;
            for (var p = _parent; p != null; p = p._parent) s *= p.LocalScale;
            return s;
        }
    }

    /// <summary>The object's right direction in world space (its local x axis).</summary>
    public Vector2 Right => Mathf.FromHeading(Rotation);

    /// <summary>
    /// Scales, then rotates, then shifts by this node's world position; z is only shifted. With
    /// position (10, 0), rotation 90 and scale 2, local (1, 0) becomes (2, 0), then (0, 2), then
    /// (10, 2).
    /// </summary>
    public Vector3 TransformPoint(Vector3 local)
    {
        var s = LossyScale;
        var r = Mathf.Rotate(new Vector2(local.X * s.X, local.Y * s.Y), Rotation);
        var p = Position;
        return new Vector3(p.X + r.X, p.Y + r.Y, p.Z + local.Z);
    }

    /// <summary>
    /// Undoes TransformPoint's steps in reverse order. An axis with zero scale cannot be inverted,
    /// so it gives 0 instead of a division by zero.
    /// </summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var p = Position;
        var s = LossyScale;
        var r = Mathf.Rotate(new Vector2(world.X - p.X, world.Y - p.Y), -Rotation);
        return new Vector3(s.X == 0 ? 0 : r.X / s.X, s.Y == 0 ? 0 : r.Y / s.Y, world.Z - p.Z);
    }

    public void Translate(Vector3 delta) => Position += delta;

    /// <summary>Re-parents; with worldPositionStays the world position, rotation and scale are kept.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == _parent) return;
        // Starts at the new parent itself, so self-parenting is refused too, and throws before any
        // state has changed.
        for (var p = parent; p != null; p = p._parent)
            if (p == this) throw new InvalidOperationException("An object cannot be parented to its own child.");
        // World values are derived through the parent, so they must be read before the link
        // changes.
        Vector3 pos = Position, scale = LossyScale;
        float rot = Rotation;
        bool wasActive = GameObject.ActiveInHierarchy;
        int colliders = SubtreeColliders;
        _parent?.AddSubtreeColliders(-colliders);
        _parent?._children.Remove(this);
        _parent = parent;
        parent?._children.Add(this);
        parent?.AddSubtreeColliders(colliders);
        GameObject.OnParentChanged(wasActive);
        if (worldPositionStays)
        {
            Position = pos;
            Rotation = rot;
            // Dividing by the parent's scale keeps the world scale: 6 under a parent of 2 becomes
            // a local 3. A zero parent scale leaves the world value as the local one.
            var ps = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Div(scale.X, ps.X), Div(scale.Y, ps.Y), Div(scale.Z, ps.Z));
        }
        else Moved();
    }

    static float Div(float a, float b) => b == 0 ? a : a / b;

    public int GetSiblingIndex() => _parent == null ? GameObject.World.Roots.IndexOf(GameObject) : _parent._children.IndexOf(this);

    public void SetAsLastSibling()
    {
        if (_parent == null) return;
        _parent._children.Remove(this);
        _parent._children.Add(this);
    }

    public void SetAsFirstSibling()
    {
        if (_parent == null) return;
        _parent._children.Remove(this);
        _parent._children.Insert(0, this);
    }

    /// <summary>
    /// The index counts after removal: moving A to 1 in A, B, C gives B, A, C. Out-of-range values
    /// are clamped to the ends.
    /// </summary>
    public void SetSiblingIndex(int index)
    {
        if (_parent == null) return;
        _parent._children.Remove(this);
        _parent._children.Insert(Math.Clamp(index, 0, _parent._children.Count), this);
    }

    /// <summary>Finds a descendant by a slash-separated path of names ("Canvas/Panel/Label"); inactive ones too.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            // Empty parts are skipped, so leading or doubled slashes do not matter.
            if (part.Length == 0) continue;
            Transform? next = null;
            // Only the first match is followed, with no backtracking: if two children share a name
            // and just the second has the next part, the result is null.
            foreach (var c in t._children)
                if (!c.GameObject.IsDestroyed && c.Name == part) { next = c; break; }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>
    /// True for the transform itself as well as its ancestors.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t._parent)
            if (t == other) return true;
        return false;
    }

    /// <summary>
    /// Takes the child's colliders off this node and its ancestors; the child's own parent link is
    /// left set.
    /// </summary>
    internal void DetachChildForDestroy(Transform child)
    {
        AddSubtreeColliders(-child.SubtreeColliders);
        _children.Remove(child);
    }
}
