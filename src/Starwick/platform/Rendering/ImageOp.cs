namespace Starwick.Platform;

/// <summary>
/// One step of the main camera's image passes: the source drawn over the whole destination (null: the window)
/// through a material pass, or copied when there is no material. The material's values are taken when the step is
/// recorded, so a material used twice in a frame keeps each step's values.
/// </summary>
public struct ImageOp
{
    public Texture Source;
    public RenderTexture? Destination;
    public Material? Material;
    public int Pass;
    /// <summary>The material's values at the time of the step (pooled by the draw list).</summary>
    public MaterialParams? Values;
}
