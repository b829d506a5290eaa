using System.Numerics;

namespace Starwick.Platform;

/// <summary>
/// The rectangle of a UI element, laid out inside its parent element's rectangle (the nearest parent object with a
/// RectTransform; the screen for a root canvas or a top-level element).
///
/// Layout values are in canvas reference pixels with y UP, as designers think of anchors: AnchorMin (0, 0) is the
/// parent's lower-left corner, and the pivot sits at the anchors' reference point + AnchoredPosition (+ the object's
/// Transform.LocalPosition x, y, which tweens may drive). The object's Transform.LocalScale and LocalRotation scale and
/// turn the element and its children around the pivot. Results (<see cref="Rect"/>, corners, hit tests) are in canvas
/// reference pixels with y DOWN from the top-left, the space of UI draw commands and of the pointer.
/// Nothing is cached: every read walks the (shallow) parent chain.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition { get; set; }
    /// <summary>Size beyond the anchors' span: the size itself when both anchors meet.</summary>
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>Stretches over the whole parent (anchors 0..1, no offsets).</summary>
    public RectTransform Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
        return this;
    }

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set
        {
            var d = value - OffsetMin;
            SizeDelta -= d;
            AnchoredPosition += d * (Vector2.One - Pivot);
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set
        {
            var d = value - OffsetMax;
            SizeDelta += d;
            AnchoredPosition += d * Pivot;
        }
    }

    /// <summary>Width and height before scale.</summary>
    public Vector2 Size
    {
        get
        {
            GetLayout(out var r, out _);
            return new Vector2(r.Width, r.Height);
        }
    }

    /// <summary>Sets the width (or height) keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(bool horizontal, float size)
    {
        var parent = ParentLayout();
        var s = SizeDelta;
        if (horizontal) s.X = size - parent.Width * (AnchorMax.X - AnchorMin.X);
        else s.Y = size - parent.Height * (AnchorMax.Y - AnchorMin.Y);
        SizeDelta = s;
    }

    /// <summary>Axis-aligned bounds after scale and rotation, reference pixels, y down.</summary>
    public RectF Rect
    {
        get
        {
            GetLayout(out var r, out var m);
            return Bounds(r, m);
        }
    }

    /// <summary>The pivot, reference pixels, y down.</summary>
    public Vector2 PivotPosition
    {
        get
        {
            GetLayout(out var r, out var m);
            return Vector2.Transform(new Vector2(r.X + Pivot.X * r.Width, r.Y + Pivot.Y * r.Height), m);
        }
    }

    /// <summary>The pivot in window pixels from the bottom-left, as touches report positions.</summary>
    public Vector2 ScreenPoint
    {
        get
        {
            var p = Input.ReferenceToWindow(PivotPosition);
            return new Vector2(p.X, Screen.Height - p.Y);
        }
    }

    /// <summary>Top-left, top-right, bottom-right, bottom-left on screen, reference pixels, y down.</summary>
    public void GetCorners(Span<Vector2> corners)
    {
        GetLayout(out var r, out var m);
        Corners(r, m, corners);
    }

    public bool Contains(Vector2 referencePoint)
    {
        GetLayout(out var r, out var m);
        return Contains(r, m, referencePoint);
    }

    // ---- layout

    /// <summary>The reference canvas with y up, and the map from it to y-down draw space.</summary>
    internal static RectF ScreenLayout => new(0f, 0f, Screen.ReferenceWidth, Screen.ReferenceHeight);
    internal static Matrix3x2 ScreenMatrix => new(1f, 0f, 0f, -1f, 0f, Screen.ReferenceHeight);

    internal RectTransform? ParentRectTransform
    {
        get
        {
            for (var t = Transform.Parent; t != null; t = t.Parent)
            {
                var rt = t.GameObject.GetComponent<RectTransform>();
                if (rt != null) return rt;
            }
            return null;
        }
    }

    /// <summary>A root canvas fills the screen whatever its anchors say.</summary>
    internal bool IsScreenRoot
    {
        get
        {
            if (GameObject.GetComponent<Canvas>() == null) return false;
            for (var t = Transform.Parent; t != null; t = t.Parent)
                if (t.GameObject.GetComponent<Canvas>() != null) return false;
            return true;
        }
    }

    RectF ParentLayout()
    {
        var p = ParentRectTransform;
        if (p == null || IsScreenRoot) return ScreenLayout;
        p.GetLayout(out var r, out _);
        return r;
    }

    internal void GetLayout(out RectF layout, out Matrix3x2 matrix)
    {
        bool root = IsScreenRoot;
        var p = root ? null : ParentRectTransform;
        if (p == null) Compute(ScreenLayout, ScreenMatrix, root, out layout, out matrix);
        else
        {
            p.GetLayout(out var pr, out var pm);
            Compute(pr, pm, false, out layout, out matrix);
        }
    }

    internal void Compute(in RectF parent, in Matrix3x2 parentMatrix, bool isScreenRoot, out RectF layout, out Matrix3x2 matrix)
    {
        if (isScreenRoot)
        {
            layout = ScreenLayout;
            matrix = ScreenMatrix;
            return;
        }
        float ax0 = parent.X + AnchorMin.X * parent.Width, ax1 = parent.X + AnchorMax.X * parent.Width;
        float ay0 = parent.Y + AnchorMin.Y * parent.Height, ay1 = parent.Y + AnchorMax.Y * parent.Height;
        float w = ax1 - ax0 + SizeDelta.X, h = ay1 - ay0 + SizeDelta.Y;
        var lp = Transform.LocalPosition;
        float px = ax0 + (ax1 - ax0) * Pivot.X + AnchoredPosition.X + lp.X;
        float py = ay0 + (ay1 - ay0) * Pivot.Y + AnchoredPosition.Y + lp.Y;
        layout = new RectF(px - Pivot.X * w, py - Pivot.Y * h, w, h);
        var s = Transform.LocalScale;
        float rot = Transform.LocalRotation;
        if (s.X == 1f && s.Y == 1f && rot == 0f)
        {
            matrix = parentMatrix;
            return;
        }
        var pivot = new Vector2(px, py);
        var local = Matrix3x2.CreateTranslation(-pivot) * Matrix3x2.CreateScale(s.X, s.Y)
            * Matrix3x2.CreateRotation(rot * Mathf.Deg2Rad) * Matrix3x2.CreateTranslation(pivot);
        matrix = local * parentMatrix;
    }

    internal static void Corners(in RectF r, in Matrix3x2 m, Span<Vector2> c)
    {
        c[0] = Vector2.Transform(new Vector2(r.X, r.YMax), m);
        c[1] = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        c[2] = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
        c[3] = Vector2.Transform(new Vector2(r.X, r.Y), m);
    }

    internal static RectF Bounds(in RectF r, in Matrix3x2 m)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        Corners(r, m, c);
        float x0 = MathF.Min(MathF.Min(c[0].X, c[1].X), MathF.Min(c[2].X, c[3].X));
        float x1 = MathF.Max(MathF.Max(c[0].X, c[1].X), MathF.Max(c[2].X, c[3].X));
        float y0 = MathF.Min(MathF.Min(c[0].Y, c[1].Y), MathF.Min(c[2].Y, c[3].Y));
        float y1 = MathF.Max(MathF.Max(c[0].Y, c[1].Y), MathF.Max(c[2].Y, c[3].Y));
        return new RectF(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>A point (y down) inside the transformed rectangle; nothing is inside an element scaled to zero.</summary>
    internal static bool Contains(in RectF r, in Matrix3x2 m, Vector2 p)
    {
        if (!Matrix3x2.Invert(m, out var inv)) return false;
        var q = Vector2.Transform(p, inv);
        return q.X >= r.X && q.X <= r.XMax && q.Y >= r.Y && q.Y <= r.YMax;
    }
}
