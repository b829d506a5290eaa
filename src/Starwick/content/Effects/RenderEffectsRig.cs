using System.Numerics;
using Starwick.GameWorld;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// Puts the render effects on a scene's main camera: three child cameras that draw the glow, outline and
/// displacement masks into their textures before it, and its two image passes, the bloom (with the outline rims)
/// then the displacement. The main camera stops drawing the displacement layer, which only its camera shows.
/// </summary>
public static class RenderEffectsRig
{
    /// <summary>The displacement and outline masks render at half the window's size: enough for a wave and a rim.</summary>
    public const float MaskResolution = 0.5f;
    public const float OutlineResolution = 0.5f;
    /// <summary>The bloom blurs at a quarter of the window's size, once, with taps spread wide.</summary>
    public const int BloomDownSampling = 4;
    /// <summary>The glow mask is drawn at the bloom's size: the blur reads it without a copy.</summary>
    public const float GlowResolution = 1f / BloomDownSampling;
    public const int BloomIterations = 1;
    public const float BloomBlurSize = 2.5f;

    public static void Attach(GameObject mainCamera)
    {
        var main = mainCamera.GetComponent<Camera>();
        if (main == null) return;
        main.CullingMask &= ~LayerMask.GetMask(RenderEffectGroups.DisplacementLayer);

        MaskCamera<ObjectGlowCamera>(mainCamera, "GlowCamera", -3f, c =>
        {
            c.GlowReplacement = EffectShaders.Find(EffectShaders.GlowReplacement);
            c._downResFactor = GlowResolution;
        });
        MaskCamera<SpriteOutlinesCamera>(mainCamera, "OutlineCamera", -2f, c =>
        {
            c.OutlineReplacement = EffectShaders.Find(EffectShaders.OutlineReplacement);
            c._downResFactor = OutlineResolution;
        });
        MaskCamera<DisplacementCamera>(mainCamera, "DisplacementCamera", -1f, _ => { });

        var glows = mainCamera.AddComponent<ObjectGlowsEffect>();
        glows.OGShader = EffectShaders.Find(EffectShaders.Bloom);
        glows.OGMaterial = Resources.Load<Material>(EffectShaders.BloomMaterialPath);
        glows.DownSampling = BloomDownSampling;
        glows.Iterations = BloomIterations;
        glows.BlurSize = BloomBlurSize;
        var displacements = mainCamera.AddComponent<DisplacementsEffect>();
        displacements.DisplacementShader = EffectShaders.Find(EffectShaders.Displacement);
        displacements.DisplacementMaterial = Resources.Load<Material>(EffectShaders.DisplacementMaterialPath);
    }

    /// <summary>Made inactive and switched on once set, so its texture is made once at the chosen size.</summary>
    static void MaskCamera<T>(GameObject mainCamera, string name, float depth, Action<T> setUp) where T : RenderTextureCamera, new()
    {
        var go = new GameObject(name);
        go.SetActive(false);
        go.Transform.SetParent(mainCamera.Transform, false);
        go.Transform.LocalPosition = Vector3.Zero;
        go.AddComponent<Camera>().Depth = depth;
        var mask = go.AddComponent<T>();
        mask._downResFactor = MaskResolution;
        setUp(mask);
        go.SetActive(true);
    }
}
