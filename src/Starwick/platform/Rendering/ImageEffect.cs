namespace Starwick.Platform;

/// <summary>
/// A full-screen pass on the main camera's object: each frame it turns the camera's image (source) into its
/// destination (null: the window) through <see cref="ImageEffectContext"/>. Effects run in component order; see
/// <see cref="RenderSystem"/> for the chain.
/// </summary>
public abstract class ImageEffect : Component
{
    /// <summary>The render-effect group; while it is off the image passes this effect by.</summary>
    public string? EffectGroup { get; set; }

    /// <summary>
    /// Asked before the chain is built, once the off-screen passes are in the list: an effect with nothing to do
    /// this frame (no glowing object in view) leaves the chain, which saves a full-screen copy.
    /// </summary>
    protected internal virtual bool IsNeeded(DrawList list) => true;

    protected internal abstract void OnRenderImage(RenderTexture source, RenderTexture? destination, ImageEffectContext image);
}
