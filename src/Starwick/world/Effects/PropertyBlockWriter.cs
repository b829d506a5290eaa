using Starwick.Platform;

namespace Starwick.GameWorld;

/// <summary>
/// The property-block components (<see cref="ObjectGlowMPB"/>, <see cref="SpriteOutlineMPB"/>, <see cref="FogMPB"/>,
/// <see cref="LightsMPB"/>): each reads a renderer's block, sets its own values and writes the block back, so the
/// other values on the renderer stay and renderers that share a material still batch.
/// </summary>
public abstract class PropertyBlockWriter : Component
{
    readonly MaterialParams _block = new();

    /// <summary>Sets this component's values into a renderer's block.</summary>
    protected abstract void Fill(MaterialParams block);

    protected void WriteTo(Renderer renderer)
    {
        renderer.GetPropertyBlock(_block);
        Fill(_block);
        renderer.SetPropertyBlock(_block);
    }
}
