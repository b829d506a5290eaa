using Starwick.GameWorld;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// The game's shaders by name (the desktop backend holds a program under each) and the materials of the render
/// effects. The "Master" family are the sprite shaders the glow and outline components write to: the plain sprite,
/// the light and the dissolving mask.
/// </summary>
public static class EffectShaders
{
    public const string MasterSprite = "Starwick/Master/Sprite";
    public const string MasterLight = "Starwick/Master/Light";
    public const string MasterDissolve = "Starwick/Master/Dissolve";
    public const string GlowReplacement = "Starwick/Effects/GlowReplacement";
    public const string OutlineReplacement = "Starwick/Effects/OutlineReplacement";
    /// <summary>Pass 0 adds the bloom and draws the outline rims, pass 1 blurs across, pass 2 down.</summary>
    public const string Bloom = "Starwick/Effects/Bloom";
    public const string Displacement = "Starwick/Effects/Displacement";
    public const string Fog = "Starwick/Effects/Fog";
    public const string DisintegrateEdge = "Starwick/Effects/DisintegrateEdge";
    /// <summary>Plain textured drawing; its own name puts the scrolling backdrop in the parallax group.</summary>
    public const string Parallax = "Starwick/Effects/Parallax";

    public const string MasterMaterialPath = "Materials/Effects/Master";
    public const string BloomMaterialPath = "Materials/Effects/Bloom";
    public const string DisplacementMaterialPath = "Materials/Effects/Displacement";
    public const string LightMaterialPath = "Materials/Effects/Light";
    public const string FogMaterialPath = "Materials/Effects/Fog";
    public const string DisintegrateEdgeMaterialPath = "Materials/Effects/DisintegrateEdge";

    /// <summary>Bloom pass 0: how strongly the blurred glow is added (the blur spreads a small glow thin).</summary>
    public const string BloomIntensityName = "_BloomIntensity";
    const float BloomIntensity = 1.8f;
    /// <summary>Displacement pass: how far (in screen widths) a full-strength displacement pixel shifts the image.</summary>
    public const string DisplacementStrengthName = "_Strength";
    const float DisplacementStrength = 0.008f;
    /// <summary>Dissolve: seconds from whole to gone, a little under the 0.8 s a dying object lasts.</summary>
    public const string DurationName = "_Duration";
    const float DissolveSeconds = 0.7f;

    public static void Register()
    {
        Shader(MasterSprite);
        Shader(MasterLight, group: RenderEffectGroups.Lights);
        Shader(MasterDissolve, group: RenderEffectGroups.Disintegrate);
        Shader(GlowReplacement, key: ObjectGlowMPB.GlowColorName);
        Shader(OutlineReplacement, key: SpriteOutlineMPB.OutlineColorName);
        Shader(Bloom, passes: 3);
        Shader(Displacement);
        Shader(Fog, group: RenderEffectGroups.Fog, hidden: true);
        Shader(DisintegrateEdge, group: RenderEffectGroups.Disintegrate, hidden: true);
        Shader(Parallax, group: RenderEffectGroups.Parallax, hidden: true);

        // "_Tint": a hit flash fills through the block instead of swapping the material (a dissolve set meanwhile stays).
        Resources.Register<Material>(MasterMaterialPath, () => new Material("Master", Find(MasterSprite), MaterialParams.TintName));
        Resources.Register<Material>(BloomMaterialPath, () =>
        {
            var m = new Material("ObjectGlows", Find(Bloom));
            m.SetFloat(BloomIntensityName, BloomIntensity);
            return m;
        });
        Resources.Register<Material>(DisplacementMaterialPath, () =>
        {
            var m = new Material("Displacements", Find(Displacement));
            m.SetFloat(DisplacementStrengthName, DisplacementStrength);
            return m;
        });
        Resources.Register<Material>(LightMaterialPath, () =>
            new Material("Light", Find(MasterLight), MaterialParams.TintName) { Blend = DrawBlend.Additive });
        Resources.Register<Material>(FogMaterialPath, () =>
            new Material("Fog", Find(Fog)) { MainTexture = Resources.Load<Texture2D>(EffectArt.FogHazePath) });
        Resources.Register<Material>(DisintegrateAnim.MaskPath, () =>
        {
            var m = new Material("disInMask", Find(MasterDissolve), MaterialParams.TintName);
            m.SetFloat(DurationName, DissolveSeconds);
            return m;
        });
        Resources.Register<Material>(DisintegrateEdgeMaterialPath, () =>
        {
            var m = new Material("DisintegrateEdge", Find(DisintegrateEdge)) { Blend = DrawBlend.Additive };
            m.SetFloat(DurationName, DissolveSeconds);
            return m;
        });
    }

    public static Shader Find(string name) => Platform.Shader.Find(name) ?? throw new InvalidOperationException($"Shader '{name}' is not registered.");

    static void Shader(string name, int passes = 1, string? group = null, bool hidden = false, string? key = null) =>
        Resources.Register(name, new Shader(name, passes) { EffectGroup = group, HiddenWhenOff = hidden, ReplacementKey = key });
}
