using System.Numerics;

namespace Starwick.Platform;

/// <summary>
/// What a UI image draws: a region of a texture. The engine's sprite type implements it, so an image can show a sprite.
/// </summary>
public interface IUiImageSource
{
    Texture2D Texture { get; }
    /// <summary>The region in texture pixels, top-left origin.</summary>
    RectF Rect { get; }
    /// <summary>Nine-slice borders in texture pixels: left, top, right, bottom (zero for none).</summary>
    Vector4 Border => Vector4.Zero;
}

/// <summary>A plain texture region, for images made in code.</summary>
public sealed class TextureRegion(Texture2D texture, RectF rect, Vector4 border = default) : IUiImageSource
{
    public TextureRegion(Texture2D texture) : this(texture, new RectF(0, 0, texture.Width, texture.Height)) { }

    public Texture2D Texture { get; } = texture;
    public RectF Rect { get; } = rect;
    public Vector4 Border { get; } = border;
}
