namespace Starwick.Platform;

/// <summary>
/// Knows every enabled renderer and camera of its world and builds the world half of a frame's display list.
/// </summary>
public sealed class RenderSystem : IWorldSystem
{
    /// <summary>Passive: the Draw pass reads it through <see cref="FrameBuilder"/>.</summary>
    public FramePass Pass => FramePass.None;

    /// <summary>Renderers this far outside the view (world units) are not sent: big sprites and particles spill over.</summary>
    public const float CullMargin = 1f;

    readonly List<Renderer> _renderers = new();
    readonly List<Camera> _cameras = new();
    readonly List<Entry> _sorted = new();

    static readonly Comparison<Entry> ByDrawOrder = static (a, b) =>
    {
        int c = a.Layer.CompareTo(b.Layer);
        if (c != 0) return c;
        c = a.Order.CompareTo(b.Order);
        return c != 0 ? c : a.Index.CompareTo(b.Index);
    };

    readonly struct Entry(int layer, int order, long index, Renderer renderer)
    {
        public readonly int Layer = layer, Order = order;
        public readonly long Index = index;
        public readonly Renderer Renderer = renderer;
    }

    public int RendererCount => _renderers.Count;

    /// <summary>The renderers sent by the last build, in draw order (tests and debug views).</summary>
    public int DrawnCount => _sorted.Count;

    public Camera? MainCamera
    {
        get
        {
            Camera? first = null;
            for (int i = 0; i < _cameras.Count; i++)
            {
                var c = _cameras[i];
                if (c.IsDestroyed) continue;
                if (c.CompareTag(Camera.MainCameraTag)) return c;
                first ??= c;
            }
            return first;
        }
    }

    internal void Add(Renderer r)
    {
        if (r.SystemSlot >= 0 && r.SystemSlot < _renderers.Count && _renderers[r.SystemSlot] == r) return;
        r.SystemSlot = _renderers.Count;
        _renderers.Add(r);
    }

    internal void Remove(Renderer r)
    {
        int i = r.SystemSlot;
        if (i < 0 || i >= _renderers.Count || _renderers[i] != r) return;
        // Swap-remove: the draw order comes from the sort, not from this list.
        int last = _renderers.Count - 1;
        _renderers[i] = _renderers[last];
        _renderers[i].SystemSlot = i;
        _renderers.RemoveAt(last);
        r.SystemSlot = -1;
    }

    internal void AddCamera(Camera c)
    {
        if (!_cameras.Contains(c)) _cameras.Add(c);
    }

    internal void RemoveCamera(Camera c) => _cameras.Remove(c);

    /// <summary>
    /// Sets list.Camera from the main camera and replaces list.World with every visible renderer, back to front;
    /// triangle vertices are appended to list.Vertices (the caller clears the list at the start of the frame).
    /// </summary>
    public void BuildDrawList(DrawList list)
    {
        list.World.Clear();
        _sorted.Clear();
        var cam = MainCamera;
        if (cam != null)
        {
            var p = cam.Transform.Position;
            list.Camera = new CameraView
            {
                Position = new System.Numerics.Vector2(p.X, p.Y),
                OrthographicSize = cam.OrthographicSize,
                Background = cam.BackgroundColor,
            };
        }
        for (int i = 0; i < _renderers.Count; i++)
        {
            var r = _renderers[i];
            if (r.IsDestroyed || !r.GetWorldBounds(out var b)) continue;
            if (cam != null && !cam.Overlaps(b, CullMargin)) continue;
            _sorted.Add(new Entry(r.SortingLayerIndex, r.SortingOrder, r.CreationIndex, r));
        }
        _sorted.Sort(ByDrawOrder);
        for (int i = 0; i < _sorted.Count; i++) _sorted[i].Renderer.AppendDrawCommands(list);
    }

    void IWorldSystem.OnDestroyed(GameObject go)
    {
        for (int i = _cameras.Count - 1; i >= 0; i--)
            if (_cameras[i].GameObject == go) _cameras.RemoveAt(i);
    }
}
