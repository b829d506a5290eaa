using System.Numerics;

namespace Starwick.Platform;

public enum ImageType { Simple, Sliced, Tiled, Filled }

public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>
/// A UI image: a texture region (from <see cref="Sprite"/>, or <see cref="Texture"/> and <see cref="SourceRect"/>),
/// or a solid colour when there is none.
/// </summary>
public sealed class Image : Graphic
{
    /// <summary>Tiles drawn at most per image: a tiny tile on a huge rect must not flood the frame.</summary>
    const int MaxTiles = 1024;
    const int RadialSegments = 48;

    readonly Vector2[] _fan = new Vector2[RadialSegments * 3];

    /// <summary>Wins over Texture and SourceRect when set.</summary>
    public IUiImageSource? Sprite { get; set; }
    public Texture2D? Texture { get; set; }
    /// <summary>Texture pixels, top-left origin; width 0 means the whole texture.</summary>
    public RectF SourceRect { get; set; }
    public ImageType Type { get; set; }
    /// <summary>Nine-slice borders in texture pixels (left, top, right, bottom); the sprite's own win when it has any.</summary>
    public Vector4 Border { get; set; }
    /// <summary>Reference pixels per texture pixel for borders and tiles.</summary>
    public float PixelsPerUnit { get; set; } = 1f;
    public bool FillCenter { get; set; } = true;
    public FillMethod FillMethod { get; set; }
    /// <summary>Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int FillOrigin { get; set; }
    public float FillAmount { get; set; } = 1f;
    public bool FillClockwise { get; set; } = true;
    /// <summary>Simple and filled images keep the source's aspect, centred in the rect.</summary>
    public bool PreserveAspect { get; set; }

    public Texture2D? CurrentTexture => Sprite?.Texture ?? Texture;

    public RectF CurrentSource
    {
        get
        {
            if (Sprite != null) return Sprite.Rect;
            if (Texture == null) return default;
            return SourceRect.Width > 0 ? SourceRect : new RectF(0, 0, Texture.Width, Texture.Height);
        }
    }

    Vector4 CurrentBorder => Sprite != null && Sprite.Border != Vector4.Zero ? Sprite.Border : Border;

    /// <summary>Sizes the rect to the source's pixels.</summary>
    public void SetNativeSize()
    {
        var s = CurrentSource;
        if (s.Width > 0) RectTransform.SizeDelta = new Vector2(s.Width, s.Height) * PixelsPerUnit;
    }

    protected internal override void Populate(UiPainter p)
    {
        var tex = CurrentTexture;
        var src = CurrentSource;
        var rect = p.Rect;
        switch (Type)
        {
            case ImageType.Sliced when tex != null && CurrentBorder != Vector4.Zero:
                Sliced(p, tex, src, rect);
                break;
            case ImageType.Tiled when tex != null:
                Tiled(p, tex, src, rect);
                break;
            case ImageType.Filled:
                if (PreserveAspect) rect = Fit(rect, src);
                Filled(p, tex, src, rect);
                break;
            default:
                if (PreserveAspect) rect = Fit(rect, src);
                p.Quad(tex, src, rect, p.Color);
                break;
        }
    }

    static RectF Fit(RectF r, RectF src)
    {
        if (src.Width <= 0 || src.Height <= 0 || r.Width <= 0 || r.Height <= 0) return r;
        float aspect = src.Width / src.Height;
        if (r.Width / r.Height > aspect)
        {
            float w = r.Height * aspect;
            return new RectF(r.X + (r.Width - w) / 2, r.Y, w, r.Height);
        }
        float h = r.Width / aspect;
        return new RectF(r.X, r.Y + (r.Height - h) / 2, r.Width, h);
    }

    void Sliced(UiPainter p, Texture2D tex, RectF src, RectF r)
    {
        var b = CurrentBorder; // left, top, right, bottom in texture pixels
        float l = b.X * PixelsPerUnit, t = b.Y * PixelsPerUnit, rr = b.Z * PixelsPerUnit, bt = b.W * PixelsPerUnit;
        // A rect smaller than its borders shrinks them in proportion rather than overlapping the corners.
        float kx = l + rr > r.Width && l + rr > 0 ? r.Width / (l + rr) : 1f;
        float ky = t + bt > r.Height && t + bt > 0 ? r.Height / (t + bt) : 1f;
        l *= kx; rr *= kx; t *= ky; bt *= ky;
        Span<float> xs = [r.X, r.X + l, r.XMax - rr, r.XMax];
        Span<float> ys = [r.Y, r.Y + bt, r.YMax - t, r.YMax]; // layout y up: bottom row first
        Span<float> sx = [src.X, src.X + b.X, src.XMax - b.Z, src.XMax];
        Span<float> sy = [src.YMax, src.YMax - b.W, src.Y + b.Y, src.Y]; // texture rows for the same lines
        for (int j = 0; j < 3; j++)
        for (int i = 0; i < 3; i++)
        {
            if (i == 1 && j == 1 && !FillCenter) continue;
            var cell = new RectF(xs[i], ys[j], xs[i + 1] - xs[i], ys[j + 1] - ys[j]);
            var cellSrc = new RectF(sx[i], sy[j + 1], sx[i + 1] - sx[i], sy[j] - sy[j + 1]);
            if (cellSrc.Width <= 0 || cellSrc.Height <= 0) continue;
            p.Quad(tex, cellSrc, cell, p.Color);
        }
    }

    void Tiled(UiPainter p, Texture2D tex, RectF src, RectF r)
    {
        float tw = src.Width * PixelsPerUnit, th = src.Height * PixelsPerUnit;
        if (tw <= 0 || th <= 0) return;
        int drawn = 0;
        // Tiles start at the top-left, so partial tiles fall on the right and bottom.
        for (float y = r.YMax; y > r.Y && drawn < MaxTiles; y -= th)
        {
            float h = MathF.Min(th, y - r.Y);
            for (float x = r.X; x < r.XMax && drawn < MaxTiles; x += tw, drawn++)
            {
                float w = MathF.Min(tw, r.XMax - x);
                var cellSrc = new RectF(src.X, src.Y, w / PixelsPerUnit, h / PixelsPerUnit);
                p.Quad(tex, cellSrc, new RectF(x, y - h, w, h), p.Color);
            }
        }
    }

    void Filled(UiPainter p, Texture2D? tex, RectF src, RectF r)
    {
        float f = Mathf.Clamp01(FillAmount);
        if (f <= 0f) return;
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
            {
                float w = r.Width * f, sw = src.Width * f;
                if (FillOrigin == 1) p.Quad(tex, new RectF(src.XMax - sw, src.Y, sw, src.Height), new RectF(r.XMax - w, r.Y, w, r.Height), p.Color);
                else p.Quad(tex, new RectF(src.X, src.Y, sw, src.Height), new RectF(r.X, r.Y, w, r.Height), p.Color);
                break;
            }
            case FillMethod.Vertical:
            {
                float h = r.Height * f, sh = src.Height * f;
                if (FillOrigin == 1) p.Quad(tex, new RectF(src.X, src.Y, src.Width, sh), new RectF(r.X, r.YMax - h, r.Width, h), p.Color);
                else p.Quad(tex, new RectF(src.X, src.YMax - sh, src.Width, sh), new RectF(r.X, r.Y, r.Width, h), p.Color);
                break;
            }
            default:
                if (f >= 1f) p.Quad(tex, src, r, p.Color);
                else Radial(p, r, f);
                break;
        }
    }

    /// <summary>
    /// A wedge as a fan of untextured triangles in the image's colour: UI commands carry no texture coordinates per
    /// vertex, so a textured image shows the wedge's shape in its colour only while partly filled.
    /// </summary>
    void Radial(UiPainter p, RectF r, float f)
    {
        var c = r.Center;
        float start = (FillOrigin & 3) switch { 0 => -90f, 1 => 0f, 2 => 90f, _ => 180f };
        float dir = FillClockwise ? -1f : 1f;
        // Fixed steps from the origin so a square's corners fall on segment ends; the last segment is partial.
        const float step = 360f / RadialSegments;
        float sweep = 360f * f;
        int segments = Math.Min(RadialSegments, Math.Max(1, (int)MathF.Ceiling(sweep / step)));
        for (int i = 0; i < segments; i++)
        {
            _fan[i * 3] = c;
            _fan[i * 3 + 1] = EdgePoint(r, start + dir * step * i);
            _fan[i * 3 + 2] = EdgePoint(r, start + dir * MathF.Min(step * (i + 1), sweep));
        }
        p.Triangles(_fan.AsSpan(0, segments * 3), p.Color);
    }

    /// <summary>Where a ray from the centre at the angle (degrees, anticlockwise from +x) leaves the rect.</summary>
    static Vector2 EdgePoint(RectF r, float degrees)
    {
        var d = Mathf.FromHeading(degrees);
        float hx = r.Width / 2, hy = r.Height / 2;
        float tx = MathF.Abs(d.X) < 1e-6f ? float.MaxValue : hx / MathF.Abs(d.X);
        float ty = MathF.Abs(d.Y) < 1e-6f ? float.MaxValue : hy / MathF.Abs(d.Y);
        return r.Center + d * MathF.Min(tx, ty);
    }
}
