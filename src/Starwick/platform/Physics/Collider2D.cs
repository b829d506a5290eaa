using System.Numerics;

namespace Starwick.Platform;

/// <summary>
/// Base of the 2D colliders. A collider joins its world's physics on enable and is seen by the very next query; moves
/// of its object or any parent, and changes of its shape, are picked up before the next query too. Disabled or
/// destroyed colliders (a destroy counts at once) are invisible to queries and trigger checks.
/// </summary>
public abstract class Collider2D : Component
{
    bool _isTrigger;
    Vector2 _offset;
    ColliderProxy? _proxy;

    /// <summary>Triggers report overlap starts (OnTriggerEnter2D) and are seen by queries while
    /// <see cref="PhysicsWorld.QueriesHitTriggers"/> is on.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            var p = Proxy;
            if (p.World != null) p.World.SetTrigger(p, value);
            else p.IsTrigger = value;
        }
    }

    /// <summary>Centre of the shape in the object's local space (scaled and rotated with it).</summary>
    public Vector2 Offset
    {
        get => _offset;
        set
        {
            if (_offset == value) return;
            _offset = value;
            ShapeChanged();
        }
    }

    /// <summary>World-space axis-aligned bounds of the shape, current even when the object moved this frame.</summary>
    public Bounds2D Bounds => WorldShape.Bounds;

    /// <summary>The nearest kinematic body on this object or a parent.</summary>
    public Rigidbody2D? AttachedRigidbody => GetComponentInParent<Rigidbody2D>();

    public bool OverlapPoint(Vector2 point) => WorldShape.ContainsPoint(point);

    internal Shape2D WorldShape
    {
        get
        {
            var p = Proxy;
            // An unregistered collider gets no move notices, so its cached shape cannot be trusted.
            if (p.ShapeStale || p.World == null)
            {
                p.Shape = ComputeShape();
                p.ShapeStale = false;
            }
            return p.Shape;
        }
    }

    /// <summary>The shape in world space from the current transform.</summary>
    internal abstract Shape2D ComputeShape();

    // A copied component carries the original's proxy; it gets its own on first use.
    internal ColliderProxy Proxy
    {
        get
        {
            var p = _proxy;
            if (p == null || p.Collider != this)
            {
                p = new ColliderProxy(this) { IsTrigger = _isTrigger };
                _proxy = p;
            }
            return p;
        }
    }

    internal ColliderProxy? RegisteredProxy => _proxy is { World: not null } p && p.Collider == this ? p : null;

    private protected void ShapeChanged()
    {
        var p = Proxy;
        p.ShapeStale = true;
        p.World?.MarkDirty(p);
    }

    protected internal override void OnEnable()
    {
        var p = Proxy;
        p.IsLive = true;
        if (p.World == null) GameObject.World.GetSystem<PhysicsWorld>().Register(p);
        else p.World.MarkMoved(p);
    }

    protected internal override void OnDisable()
    {
        var p = Proxy;
        p.IsLive = false;
        p.World?.QueueDisabled(p);
    }

    protected internal override void OnDestroy()
    {
        var p = Proxy;
        p.IsLive = false;
        p.World?.Unregister(p);
    }

    /// <summary>A transform at or above registered colliders moved: their shapes must be rebuilt before the next query.</summary>
    internal static void OnTreeMoved(Transform t)
    {
        var comps = t.GameObject.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Collider2D c && c.RegisteredProxy is { } p) p.World!.MarkDirty(p);
        var children = t.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].SubtreeColliders > 0) OnTreeMoved(children[i]);
    }

    /// <summary>World centre of a local offset, with the object's world position, rotation and scale.</summary>
    internal static Vector2 WorldPoint(Transform t, Vector2 local, Vector3 scale, float rotation)
    {
        var p = t.Position;
        var scaled = new Vector2(local.X * scale.X, local.Y * scale.Y);
        if (scaled != Vector2.Zero && rotation != 0f) scaled = Mathf.Rotate(scaled, rotation);
        return new Vector2(p.X + scaled.X, p.Y + scaled.Y);
    }
}
