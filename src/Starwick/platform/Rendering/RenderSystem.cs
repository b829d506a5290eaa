namespace Starwick.Platform;

/// <summary>
/// Knows every enabled renderer and camera of its world and builds the world half of a frame's display list: the
/// off-screen cameras (<see cref="RenderSystem.Passes"/>), the main camera and its image passes.
/// </summary>
public sealed partial class RenderSystem : IWorldSystem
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

    /// <summary>
    /// The first sorting layer drawn over the image passes (into <see cref="DrawList.WorldOver"/>), with every layer
    /// in front of it; null draws every layer under them.
    /// </summary>
    public static string? OverEffectsLayer;

    /// <summary>The renderers the main camera sent in the last build, in draw order (tests and debug views).</summary>
    public int DrawnCount { get; private set; }

    /// <summary>
    /// The enabled window camera on the object tagged "MainCamera", else the first enabled window camera. A camera
    /// that draws into a texture never counts: what is "in view" is what the player sees.
    /// </summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? first = null;
            for (int i = 0; i < _cameras.Count; i++)
            {
                var c = _cameras[i];
                if (c.IsDestroyed || c.TargetTexture != null) continue;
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
    /// Fills the world half of the list: list.Camera from the main camera, the off-screen passes, list.World with
    /// every renderer the main camera sees (back to front) and the image passes. Triangle vertices are appended to
    /// list.Vertices (the caller clears the list at the start of the frame).
    /// </summary>
    public void BuildDrawList(DrawList list)
    {
        list.World.Clear();
        list.WorldOver.Clear();
        list.Offscreen.Clear();
        list.Passes.Clear();
        list.Image.Clear();
        list.MainTarget = null;
        list.GlobalTextures.Clear();
        Pool.NextFrame();

        var cam = MainCamera;
        CameraView view = list.Camera;
        if (cam != null)
        {
            var p = cam.Transform.Position;
            view = new CameraView
            {
                Position = new System.Numerics.Vector2(p.X, p.Y),
                OrthographicSize = cam.OrthographicSize,
                Background = cam.BackgroundColor,
            };
            list.Camera = view;
        }

        Collect(cam, _sorted);
        BuildOffscreenPasses(list, cam);

        int over = OverEffectsLayer is { } name && SortingLayers.Exists(name) ? SortingLayers.IndexOf(name) : int.MaxValue;
        int drawn = 0, overFrom = -1;
        for (int i = 0; i < _sorted.Count; i++)
        {
            var r = _sorted[i].Renderer;
            if (cam != null && !cam.Draws(r.GameObject.Layer)) continue;
            // Sorted by layer: from the first readout on, everything drawn belongs over the passes.
            if (overFrom < 0 && _sorted[i].Layer >= over) overFrom = list.World.Count;
            r.AppendDrawCommands(list);
            drawn++;
        }
        if (overFrom >= 0)
        {
            for (int n = overFrom; n < list.World.Count; n++) list.WorldOver.Add(list.World[n]);
            list.World.RemoveRange(overFrom, list.World.Count - overFrom);
        }
        DrawnCount = drawn;

        PublishGlobals(list);
        if (cam != null) BuildImagePasses(list, cam);
    }

    /// <summary>Every renderer with something to draw in the camera's view (all of them without a camera), sorted.</summary>
    void Collect(Camera? cam, List<Entry> into)
    {
        into.Clear();
        for (int i = 0; i < _renderers.Count; i++)
        {
            var r = _renderers[i];
            if (r.IsDestroyed || !r.GetWorldBounds(out var b)) continue;
            if (cam != null && !cam.Overlaps(b, CullMargin)) continue;
            // A shader with no plain look draws nothing while its effect is off.
            if (r.Material?.Shader is { HiddenWhenOff: true } s && !s.IsOn) continue;
            into.Add(new Entry(r.SortingLayerIndex, r.SortingOrder, r.CreationIndex, r));
        }
        into.Sort(ByDrawOrder);
    }

    void IWorldSystem.OnDestroyed(GameObject go)
    {
        for (int i = _cameras.Count - 1; i >= 0; i--)
            if (_cameras[i].GameObject == go) _cameras.RemoveAt(i);
    }
}
