using System.Numerics;

namespace Starwick.Platform;

/// <summary>
/// The world's canvases and selectables, and the walk that lays them out into one list of graphics in draw order
/// (canvas by canvas in sort order, each in hierarchy order). Drawing and pointer hits both read that list, so what
/// is drawn on top is what the pointer hits. Lists are kept between frames: no allocation in steady state.
/// </summary>
internal sealed class UiScene : IWorldSystem
{
    public FramePass Pass => FramePass.None;

    internal struct Item
    {
        public Graphic Graphic;
        public Canvas Canvas;
        public RectF Layout;
        public Matrix3x2 Matrix;
        public bool HasClip;
        /// <summary>Reference pixels, y down.</summary>
        public RectF Clip;
        public float Alpha;
        public bool BlocksRaycasts;
        public bool Visible;
    }

    readonly List<Canvas> _canvases = new();
    readonly List<Canvas> _sorted = new();
    internal readonly List<Item> Items = new();
    internal readonly List<Selectable> Selectables = new();
    int _enableCounter;

    public static UiScene Of(World world) => world.GetSystem<UiScene>();

    public void AddCanvas(Canvas c)
    {
        if (_canvases.Contains(c)) return;
        c.EnableOrder = ++_enableCounter;
        _canvases.Add(c);
    }

    public void RemoveCanvas(Canvas c) => _canvases.Remove(c);

    public void OnDestroyed(GameObject go)
    {
        for (int i = _canvases.Count - 1; i >= 0; i--)
            if (_canvases[i].GameObject == go) _canvases.RemoveAt(i);
        for (int i = Selectables.Count - 1; i >= 0; i--)
            if (Selectables[i].GameObject == go) Selectables.RemoveAt(i);
    }

    /// <summary>Lays out every active canvas into <see cref="Items"/>.</summary>
    public void Collect()
    {
        Items.Clear();
        _sorted.Clear();
        foreach (var c in _canvases)
        {
            if (!c.IsActiveAndEnabled || !c.IsSortingRoot) continue;
            // Insertion keeps equal orders in enabling order.
            int at = _sorted.Count;
            while (at > 0 && Compare(_sorted[at - 1], c) > 0) at--;
            _sorted.Insert(at, c);
        }
        foreach (var c in _sorted) WalkCanvas(c);
    }

    static int Compare(Canvas a, Canvas b) =>
        a.SortingOrder != b.SortingOrder ? a.SortingOrder.CompareTo(b.SortingOrder) : a.EnableOrder.CompareTo(b.EnableOrder);

    void WalkCanvas(Canvas c)
    {
        var rt = c.RectTransform;
        RectF parentLayout = RectTransform.ScreenLayout;
        Matrix3x2 parentMatrix = RectTransform.ScreenMatrix;
        bool root = c.IsRootCanvas;
        if (!root)
        {
            // An override-sorted canvas lays out under its parents but escapes their masks.
            var p = rt.ParentRectTransform;
            if (p != null) p.GetLayout(out parentLayout, out parentMatrix);
        }
        float alpha = 1f;
        bool blocks = true;
        if (!root) InheritedGroups(c.Transform.Parent, ref alpha, ref blocks);
        Walk(c.Transform, c, parentLayout, parentMatrix, false, default, alpha, blocks, true, root);
    }

    static void InheritedGroups(Transform? from, ref float alpha, ref bool blocks)
    {
        for (var t = from; t != null; t = t.Parent)
        {
            var g = t.GameObject.GetComponent<CanvasGroup>();
            if (g == null || !g.Enabled) continue;
            alpha *= g.Alpha;
            blocks &= g.BlocksRaycasts;
            if (g.IgnoreParentGroups) break;
        }
    }

    void Walk(Transform t, Canvas canvas, in RectF parentLayout, in Matrix3x2 parentMatrix,
        bool hasClip, RectF clip, float alpha, bool blocks, bool isCanvasNode, bool isScreenRoot)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf || go.IsDestroyed) return;
        if (!isCanvasNode)
        {
            var nested = go.GetComponent<Canvas>();
            if (nested != null && nested.Enabled)
            {
                if (nested.OverrideSorting) return; // drawn in its own slot
                canvas = nested;
            }
        }
        RectF layout = parentLayout;
        Matrix3x2 m = parentMatrix;
        var rt = go.GetComponent<RectTransform>();
        rt?.Compute(parentLayout, parentMatrix, isScreenRoot, out layout, out m);

        var group = go.GetComponent<CanvasGroup>();
        if (group != null && group.Enabled)
        {
            alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
            blocks = group.IgnoreParentGroups ? group.BlocksRaycasts : blocks && group.BlocksRaycasts;
        }

        var mask = go.GetComponent<Mask>();
        bool maskOn = mask != null && mask.Enabled;
        var graphic = go.GetComponent<Graphic>();
        if (graphic != null && graphic.Enabled && rt != null)
        {
            Items.Add(new Item
            {
                Graphic = graphic, Canvas = canvas, Layout = layout, Matrix = m, HasClip = hasClip, Clip = clip,
                Alpha = alpha, BlocksRaycasts = blocks, Visible = !maskOn || mask!.ShowMaskGraphic,
            });
        }
        if (maskOn && rt != null)
        {
            var bounds = RectTransform.Bounds(layout, m);
            clip = hasClip ? Intersect(clip, bounds) : bounds;
            hasClip = true;
            if (clip.Width <= 0f || clip.Height <= 0f) return; // nothing below can show
        }
        var children = t.Children;
        for (int i = 0; i < children.Count; i++)
            Walk(children[i], canvas, layout, m, hasClip, clip, alpha, blocks, false, false);
    }

    static RectF Intersect(RectF a, RectF b)
    {
        float x0 = MathF.Max(a.X, b.X), y0 = MathF.Max(a.Y, b.Y);
        float x1 = MathF.Min(a.XMax, b.XMax), y1 = MathF.Min(a.YMax, b.YMax);
        return new RectF(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }

    /// <summary>The topmost raycast target under a point (reference pixels, y down), from the last <see cref="Collect"/>.</summary>
    public Graphic? HitTest(Vector2 point)
    {
        for (int i = Items.Count - 1; i >= 0; i--)
        {
            var it = Items[i];
            if (!it.BlocksRaycasts || !it.Graphic.RaycastTarget || !it.Graphic.IsActiveAndEnabled) continue;
            if (it.HasClip && !it.Clip.Contains(point)) continue;
            if (RectTransform.Contains(it.Layout, it.Matrix, point)) return it.Graphic;
        }
        return null;
    }
}
