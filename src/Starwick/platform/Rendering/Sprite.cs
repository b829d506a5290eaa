using System.Numerics;

namespace Starwick.Platform;

/// <summary>
/// A rectangle of a texture drawn as a quad in the world. Rect is in texture pixels from the top-left; Pivot is the
/// point the object's position sits on, as a fraction of the rectangle from its bottom-left (0.5, 0.5 = centre).
/// </summary>
public sealed class Sprite : IUiImageSource
{
    /// <summary>Our pixel art: one tile is 32 pixels.</summary>
    public const float DefaultPixelsPerUnit = 32f;

    public Sprite(Texture2D texture, RectF rect, Vector2 pivot, float pixelsPerUnit = DefaultPixelsPerUnit, string? name = null)
    {
        if (rect.Width <= 0 || rect.Height <= 0) throw new ArgumentException("A sprite needs a non-empty rectangle.");
        if (rect.X < 0 || rect.Y < 0 || rect.XMax > texture.Width || rect.YMax > texture.Height)
            throw new ArgumentException($"Sprite rectangle {rect} lies outside texture '{texture.Name}' ({texture.Width}x{texture.Height}).");
        if (pixelsPerUnit <= 0) throw new ArgumentException("Pixels per unit must be positive.");
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Name = name ?? texture.Name;
    }

    /// <summary>The whole texture, pivot at its centre.</summary>
    public Sprite(Texture2D texture, float pixelsPerUnit = DefaultPixelsPerUnit, string? name = null)
        : this(texture, new RectF(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), pixelsPerUnit, name) { }

    public Texture2D Texture { get; }
    public RectF Rect { get; }
    public Vector2 Pivot { get; }
    public float PixelsPerUnit { get; }
    public string Name { get; }
    /// <summary>Nine-slice borders in texture pixels (left, top, right, bottom) for UI images; zero for none.</summary>
    public Vector4 Border { get; init; }

    /// <summary>Size in world units at scale 1.</summary>
    public Vector2 Size => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);

    /// <summary>Local bounds at scale 1 relative to the pivot: lower-left corner and size.</summary>
    public RectF LocalBounds
    {
        get
        {
            var s = Size;
            return new RectF(-Pivot.X * s.X, -Pivot.Y * s.Y, s.X, s.Y);
        }
    }

    public override string ToString() => Name;
}
