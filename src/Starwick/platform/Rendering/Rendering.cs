using System.Numerics;

namespace Starwick.Platform;

/// <summary>Anything whose colour a tween or effect can drive (sprites, images, texts).</summary>
public interface IHasColor
{
    Color Color { get; set; }
}

/// <summary>RGBA8 pixels, row 0 at the top. The backend uploads a texture on first use and again when Version changes.</summary>
public sealed class Texture2D
{
    static int _nextId;

    public Texture2D(string name, int width, int height, byte[]? pixels = null)
    {
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels ?? new byte[width * height * 4];
        if (Pixels.Length != width * height * 4) throw new ArgumentException("Pixel buffer size does not match the texture.");
        Id = Interlocked.Increment(ref _nextId);
    }

    public int Id { get; }
    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }
    public int Version { get; private set; }
    /// <summary>Nearest-neighbour sampling keeps pixel art crisp; off for smooth gradients.</summary>
    public bool PointFilter { get; set; } = true;
    public void MarkChanged() => Version++;
}

/// <summary>A rectangle: position of its lower-left (or top-left, for pixel rects) corner and size.</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);
    public bool Contains(Vector2 p) => p.X >= X && p.X <= XMax && p.Y >= Y && p.Y <= YMax;
}

public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

public enum DrawKind { Quad, Text, Triangles }

/// <summary>How a command's colour combines with what is already drawn.</summary>
public enum DrawBlend { Alpha, Additive }

/// <summary>
/// One item of a frame's display list. World commands are in world units (y up), UI commands in reference pixels
/// of the 1280-wide canvas (y down, origin top-left). Commands are already in draw order.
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
    /// <summary>Text: the (already wrapped) lines joined by '\n', drawn from P0 (top-left) at FontSize.</summary>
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
}

public struct ColoredVertex
{
    public Vector2 Position;
    public Color Color;
    /// <summary>Texture coordinates 0..1 from the texture's top-left; read only when the command has a texture.</summary>
    public Vector2 UV;
}

/// <summary>The view of the world for one frame.</summary>
public struct CameraView
{
    public Vector2 Position;
    /// <summary>Half the visible height, in world units.</summary>
    public float OrthographicSize;
    public Color Background;
}

/// <summary>Everything the backend draws for one frame, filled by the engine's render systems.</summary>
public sealed class DrawList
{
    public CameraView Camera = new() { OrthographicSize = 5f, Background = Color.Black };
    public readonly List<DrawCommand> World = new();
    public readonly List<DrawCommand> Ui = new();
    public readonly List<ColoredVertex> Vertices = new();
    /// <summary>Whole-screen colour laid over the world (camera red flash), alpha 0 for none.</summary>
    public Color ScreenTint;

    public void Clear()
    {
        World.Clear();
        Ui.Clear();
        Vertices.Clear();
        ScreenTint = Color.Clear;
    }
}

/// <summary>Measures text as the backend will draw it; the headless one estimates.</summary>
public interface ITextMeasurer
{
    /// <summary>Width of one line, in the units of fontSize.</summary>
    float LineWidth(string line, float fontSize);
    /// <summary>Distance between baselines of two lines.</summary>
    float LineHeight(float fontSize);
}

public sealed class EstimatingTextMeasurer : ITextMeasurer
{
    public float LineWidth(string line, float fontSize)
    {
        float w = 0;
        foreach (var ch in line) w += ch > 0x2E80 ? fontSize : fontSize * 0.55f;
        return w;
    }

    public float LineHeight(float fontSize) => fontSize * 1.2f;
}

/// <summary>The screen as the backend reports it.</summary>
public static class Screen
{
    static ScreenState S => PlatformServices.Current.Screen;

    public static int Width { get => S.Width; set => S.Width = value; }
    public static int Height { get => S.Height; set => S.Height = value; }
    public static ITextMeasurer TextMeasurer { get => S.TextMeasurer; set => S.TextMeasurer = value; }
    public static int TargetFrameRate { get => S.TargetFrameRate; set => S.TargetFrameRate = value; }
    public static bool FullScreen { get => S.FullScreen; set => S.FullScreen = value; }
    /// <summary>The reference width of every canvas.</summary>
    public const float ReferenceWidth = 1280f;
    /// <summary>Canvas height in reference pixels: the window's aspect kept at 1280 wide.</summary>
    public static float ReferenceHeight => Width <= 0 ? 720f : ReferenceWidth * Height / Width;
}
