using System.Numerics;

namespace Starwick.Platform;

/// <summary>
/// Turns a graphic's shapes, given in its layout space (reference pixels, y up), into UI draw commands: applies the
/// element's scale and rotation, the canvas flip to y down, the inherited alpha and the mask's clip.
/// </summary>
public sealed class UiPainter
{
    DrawList _list = null!;
    Matrix3x2 _m;
    RectF _clip;
    float _alpha;

    /// <summary>The graphic's rectangle, layout space.</summary>
    public RectF Rect { get; private set; }

    /// <summary>The graphic's colour with its tint and the inherited alpha.</summary>
    public Color Color { get; private set; }

    /// <summary>Reference pixels per layout pixel along y (text scales with it).</summary>
    public float Scale { get; private set; }

    internal void Begin(DrawList list, Graphic g, in UiScene.Item item)
    {
        _list = list;
        _m = item.Matrix;
        _clip = item.HasClip ? item.Clip : default;
        _alpha = item.Alpha;
        Rect = item.Layout;
        var c = g.Color * g.TintColor;
        Color = c.WithAlpha(c.A * _alpha);
        Scale = new Vector2(_m.M21, _m.M22).Length();
    }

    /// <summary>An axis-aligned quad; source in texture pixels (ignored without a texture).</summary>
    public void Quad(Texture2D? texture, RectF source, RectF layout, Color color)
    {
        if (layout.Width <= 0f || layout.Height <= 0f) return;
        Quad(texture, source,
            new Vector2(layout.X, layout.YMax), new Vector2(layout.XMax, layout.YMax),
            new Vector2(layout.XMax, layout.Y), new Vector2(layout.X, layout.Y), color);
    }

    /// <summary>A quad by its corners in layout space: top-left, top-right, bottom-right, bottom-left of the source.</summary>
    public void Quad(Texture2D? texture, RectF source, Vector2 tl, Vector2 tr, Vector2 br, Vector2 bl, Color color)
    {
        if (color.A <= 0f) return;
        _list.Ui.Add(new DrawCommand
        {
            Kind = DrawKind.Quad,
            Texture = texture,
            Source = source,
            P0 = Vector2.Transform(tl, _m),
            P1 = Vector2.Transform(tr, _m),
            P2 = Vector2.Transform(br, _m),
            P3 = Vector2.Transform(bl, _m),
            Tint = color,
            Clip = _clip,
        });
    }

    /// <summary>Untextured triangles, three corners each, layout space.</summary>
    public void Triangles(ReadOnlySpan<Vector2> corners, Color color)
    {
        if (color.A <= 0f || corners.Length < 3) return;
        int start = _list.Vertices.Count;
        int n = corners.Length / 3 * 3;
        for (int i = 0; i < n; i++)
            _list.Vertices.Add(new ColoredVertex { Position = Vector2.Transform(corners[i], _m), Color = color });
        _list.Ui.Add(new DrawCommand
        {
            Kind = DrawKind.Triangles, VertexStart = start, VertexCount = n, Tint = color, Clip = _clip,
        });
    }

    /// <summary>Lines joined by '\n' in the box (layout space; its top is the first line's top).</summary>
    public void Text(string text, float fontSize, RectF box, float alignX, Color color, float outline, Color outlineColor)
    {
        if (color.A <= 0f || text.Length == 0 || Scale <= 0f) return;
        _list.Ui.Add(new DrawCommand
        {
            Kind = DrawKind.Text,
            Text = text,
            FontSize = fontSize * Scale,
            P0 = Vector2.Transform(new Vector2(box.X, box.YMax), _m),
            P1 = Vector2.Transform(new Vector2(box.XMax, box.YMax), _m),
            P2 = Vector2.Transform(new Vector2(box.XMax, box.Y), _m),
            P3 = Vector2.Transform(new Vector2(box.X, box.Y), _m),
            AlignX = alignX,
            Tint = color,
            Outline = outline * Scale,
            OutlineColor = outlineColor.WithAlpha(outlineColor.A * _alpha),
            Clip = _clip,
        });
    }
}
