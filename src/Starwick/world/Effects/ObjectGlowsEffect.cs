using Starwick.Platform;

namespace Starwick.GameWorld;

/// <summary>
/// The bloom on the main camera's image: the glow camera's mask is copied into a texture of 1 / DownSampling of the
/// image (a mask of that size already is read as it is), blurred Iterations times (material pass 1 across, pass 2
/// down), and added to the image by pass 0, which
/// also lays the outline camera's rims over the image. With no material, or neither a glow nor an outline mask this
/// frame, the image is copied through unchanged. The bloom textures take 8 bits a channel: the composite samples one
/// for every pixel of the window, and software GL samples half floats a third slower.
/// </summary>
public sealed class ObjectGlowsEffect : ImageEffect
{
    public const string BlurSizeName = "_BlurSize";
    public const string BloomName = "_Bloom";
    /// <summary>0 or 1: whether pass 0 adds the bloom (no glow mask this frame) and draws the outline rims.</summary>
    public const string BloomStrengthName = "_BloomStrength";
    public const string OutlineStrengthName = "_OutlineStrength";

    public Shader? OGShader;
    public Material? OGMaterial;
    /// <summary>The bloom's size divisor: above 0 (a bad value falls back to 1).</summary>
    public int DownSampling = 1;
    public int Iterations = 1;
    public float BlurSize = 1f;
    public int rtW, rtH;

    bool _warned, _glowDrawn, _outlinesDrawn;

    /// <summary>The divisor actually used: 0 or less would divide by zero.</summary>
    public int EffectiveDownSampling
    {
        get
        {
            if (DownSampling > 0) return DownSampling;
            if (!_warned)
            {
                _warned = true;
                Log.Warning($"ObjectGlowsEffect on '{Name}': DownSampling {DownSampling} must be above 0; using 1.");
            }
            return 1;
        }
    }

    protected internal override bool IsNeeded(DrawList list)
    {
        _glowDrawn = RenderSystem.PassCommands(list, GlowMask()) > 0;
        _outlinesDrawn = RenderSystem.PassCommands(list, OutlineMask()) > 0;
        return _glowDrawn || _outlinesDrawn;
    }

    protected internal override void OnRenderImage(RenderTexture source, RenderTexture? destination, ImageEffectContext image)
    {
        // A mask with nothing in it this frame is left out (the backend may not even have cleared it).
        var glow = _glowDrawn ? GlowMask() : null;
        var outlines = _outlinesDrawn ? OutlineMask() : null;
        if (OGShader == null || OGMaterial == null || glow == null && outlines == null)
        {
            image.Blit(source, destination);
            return;
        }
        int down = EffectiveDownSampling;
        rtW = Math.Max(1, source.Width / down);
        rtH = Math.Max(1, source.Height / down);
        OGMaterial.SetFloat(BlurSizeName, BlurSize);
        RenderTexture? bloom = null;
        if (glow != null)
        {
            bloom = image.GetTemporary(rtW, rtH);
            // A mask already of the bloom's size is read by the first blur itself: the copy would change nothing and
            // costs software GL a whole pass.
            bool sameSize = glow.Width == rtW && glow.Height == rtH;
            if (!sameSize) image.Blit(glow, bloom);
            for (int i = 0; i < Iterations; i++)
            {
                var across = image.GetTemporary(rtW, rtH);
                image.Blit(i == 0 && sameSize ? glow : bloom, across, OGMaterial, 1);
                image.Blit(across, bloom, OGMaterial, 2);
                image.ReleaseTemporary(across);
            }
            if (sameSize && Iterations <= 0) image.Blit(glow, bloom);
        }
        OGMaterial.SetTexture(BloomName, bloom);
        OGMaterial.SetFloat(BloomStrengthName, bloom != null ? 1f : 0f);
        OGMaterial.SetFloat(OutlineStrengthName, outlines != null ? 1f : 0f);
        image.Blit(source, destination, OGMaterial, 0);
        image.ReleaseTemporary(bloom);
    }

    /// <summary>The glow camera's texture while glow is on and the camera exists.</summary>
    static RenderTexture? GlowMask() =>
        RenderEffects.IsOn(RenderEffectGroups.Glow) && ObjectGlowCamera.CRT() is { IsCreated: true } t ? t : null;

    RenderTexture? OutlineMask() =>
        RenderEffects.IsOn(RenderEffectGroups.Outline)
        && GameObject.World.GetSystem<RenderSystem>().GetGlobalTexture(SpriteOutlinesCamera.GlobalName) is RenderTexture { IsCreated: true } t
            ? t : null;
}
