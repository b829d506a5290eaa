using Starwick.Platform;

namespace Starwick.GameWorld;

/// <summary>
/// Shifts the main camera's image by the displacement camera's texture (material pass 0). Without the shader, the
/// material or a displacement texture the image is copied through; with no displacement sprite in view this frame
/// the pass leaves the chain.
/// </summary>
public sealed class DisplacementsEffect : ImageEffect
{
    public Shader? DisplacementShader;
    public Material? DisplacementMaterial;

    public DisplacementsEffect() => EffectGroup = RenderEffectGroups.Displacement;

    protected internal override bool IsNeeded(DrawList list) => RenderSystem.PassCommands(list, DisplacementCamera.CRT()) > 0;

    protected internal override void OnRenderImage(RenderTexture source, RenderTexture? destination, ImageEffectContext image)
    {
        if (DisplacementShader == null || DisplacementMaterial == null || DisplacementCamera.CRT() is not { IsCreated: true })
        {
            image.Blit(source, destination);
            return;
        }
        image.Blit(source, destination, DisplacementMaterial, 0);
    }
}
