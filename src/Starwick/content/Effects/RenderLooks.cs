using Starwick.GameWorld;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// One call each to give a template a render effect: a glow, an outline, a displacement wave. A new enemy, trap
/// or pickup carries one by calling it in its template builder, e.g. <c>RenderLooks.Glow(go, Palette.Hex(0xFF4020));</c>.
/// </summary>
public static class RenderLooks
{
    public const int DisplacementOrder = 0;

    /// <summary>
    /// The sprites, particles and meshes below root draw their parts brighter than threshold glowing in their own
    /// colours times color and intensity (white keeps their colours). Renderers without a material take the Master one;
    /// a renderer with another material glows when that material's shader is of the Master family.
    /// </summary>
    public static ObjectGlowMPB Glow(GameObject root, Color color, float intensity = 1f, float threshold = 0.2f)
    {
        UseMaster(root);
        var glow = root.AddComponent<ObjectGlowMPB>();
        glow.GlowColor = color;
        glow.Intensity = intensity;
        glow.Threshold = threshold;
        return glow;
    }

    /// <summary>A rim of color around the renderers below root (a skeleton through its carrier sprite).</summary>
    public static SpriteOutlineMPB Outline(GameObject root, Color color)
    {
        UseMaster(root);
        var outline = root.AddComponent<SpriteOutlineMPB>();
        outline.OutlineColor = color;
        return outline;
    }

    /// <summary>
    /// A child that bends the picture behind it: one sprite (ring or wave) on the displacement layer growing from
    /// startSize by growth over seconds while it fades. Only the displacement camera draws it.
    /// </summary>
    public static ParticleEmitter Displacement(GameObject parent, string spritePath, float startSize, float growth, float seconds,
        float strength = 1f)
    {
        var go = new GameObject("Displacement") { Layer = LayerMask.NameToLayer(RenderEffectGroups.DisplacementLayer) };
        go.Transform.SetParent(parent.Transform, false);
        var e = go.AddComponent<ParticleEmitter>();
        e.Sprite = Resources.Load<Sprite>(spritePath);
        e.Looping = false;
        e.Duration = 0.05f;
        e.RateOverTime = 0f;
        e.SetBursts(new ParticleBurst(0f, 1));
        e.Lifetime = new FloatRange(seconds);
        e.StartSpeed = new FloatRange(0f);
        e.StartSize = new FloatRange(startSize);
        e.EndSizeScale = growth;
        e.ColorOverLife = ColorGradient.Fade(Color.White, Mathf.Clamp01(strength), 0f);
        e.MaxParticles = 1;
        e.SortingOrder = DisplacementOrder;
        return e;
    }

    /// <summary>Gives every sprite, particle system and mesh below root without a material the Master material.</summary>
    public static void UseMaster(GameObject root)
    {
        var master = Resources.Load<Material>(EffectShaders.MasterMaterialPath);
        if (master == null) return;
        foreach (var r in root.GetComponentsInChildren<Renderer>(includeInactive: true))
            if (r.Material == null && r is SpriteRenderer or ParticleEmitter or MeshRenderer) r.Material = master;
    }
}
