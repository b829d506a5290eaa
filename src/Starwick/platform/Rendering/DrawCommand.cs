using System.Numerics;

namespace Starwick.Platform;

/// <summary>
/// One item of a frame's display list. World commands are in world units (y up), UI commands in reference pixels
/// of the canvas (y down, origin top-left). Commands are already in draw order.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    /// <summary>Quad: null draws a solid colour. Triangles: null draws vertex colours only, else samples at each vertex's UV.</summary>
    public Texture2D? Texture;
    /// <summary>Quad: source rectangle in texture pixels (top-left origin).</summary>
    public RectF Source;
    /// <summary>Quad corners: P0 maps to the source's top-left, P1 top-right, P2 bottom-right, P3 bottom-left.</summary>
    public Vector2 P0, P1, P2, P3;
    public Color Tint;
    /// <summary>Mixes the sampled colour toward Fill by FillAmount (0..1): flashes white or red.</summary>
    public Color Fill;
    public float FillAmount;
    /// <summary>
    /// Text: the (already wrapped) lines joined by '\n', drawn upright at FontSize in the box P0..P3 (top-left, top-right,
    /// bottom-right, bottom-left); a box turned with its element keeps its centre and its size (<see cref="UprightBox"/>).
    /// </summary>
    public string? Text;
    public float FontSize;
    /// <summary>Text: horizontal alignment of each line inside the box P0..P2: 0 left, 0.5 centre, 1 right.</summary>
    public float AlignX;
    /// <summary>Text: outline width in the same units as FontSize (0 for none) and its colour.</summary>
    public float Outline;
    public Color OutlineColor;
    /// <summary>Triangles: a range of the list's vertex buffer, three per triangle. The vertex colours already carry
    /// the renderer's tint; Fill/FillAmount apply as for quads.</summary>
    public int VertexStart, VertexCount;
    /// <summary>Scissor rectangle for UI masks (scroll views); Width 0 means none.</summary>
    public RectF Clip;
    /// <summary>Alpha (the default) or additive, for glows and sparks.</summary>
    public DrawBlend Blend;
    /// <summary>The shader to draw with: the material's or the camera's replacement; null (or a plain sprite shader)
    /// draws as always. Null too while the shader's effect group is off and it falls back to plain drawing.</summary>
    public Shader? Shader;
    /// <summary>Where the shader's values come from: the material's, then the renderer's property block on top.</summary>
    public Material? Material;
    public MaterialParams? Block;

    /// <summary>
    /// The upright box a text is drawn in, from its four corners already mapped to the screen (y down): centred where
    /// the corners are, as wide as the top edge is long and as high as the left edge. Text is never drawn turned, so a
    /// label on a turned element (a wheel's piece) stays at its place on it instead of sliding off with a corner.
    /// </summary>
    public static RectF UprightBox(Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Vector2 bottomLeft)
    {
        var centre = (topLeft + bottomRight) / 2f;
        float width = Vector2.Distance(topLeft, topRight), height = Vector2.Distance(topLeft, bottomLeft);
        return new RectF(centre.X - width / 2f, centre.Y - height / 2f, width, height);
    }
}
