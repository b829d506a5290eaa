/*
 * Checks that the render effects' content resolves by name or path, and that the frame builder
 * uses it on the squad stages. The constructor registers the game's content and fixes a 1280 by
 * 720 screen before either test runs. One test looks up shaders, materials, sprites and prefabs
 * directly. The other loads a stage, builds a draw list from the running world, then switches the
 * effects off and builds again to compare.
 */
using Starwick.Content;
using Starwick.GameWorld;
using Starwick.Platform;

namespace Starwick.Tests.Content;

public class RenderEffectsContentTests : WorldTest
{
    public RenderEffectsContentTests()
    {
        GameBoot.Register();
        Screen.Width = 1280;
        Screen.Height = 720;
    }

    [Fact]
    public void EveryEffectShaderMaterialAndPicture_Resolves()
    {
        string[] shaders =
        [
            EffectShaders.MasterSprite, EffectShaders.MasterLight, EffectShaders.MasterDissolve, EffectShaders.GlowReplacement,
            EffectShaders.OutlineReplacement, EffectShaders.Bloom, EffectShaders.Displacement, EffectShaders.Fog,
            EffectShaders.DisintegrateEdge, EffectShaders.Parallax,
        ];
        // A shader that is not found gives null here, which differs from the name asked for, so
        // the failure shows which one is missing.
        Assert.All(shaders, name => Assert.Equal(name, Shader.Find(name)?.Name));
        Assert.Equal(3, Shader.Find(EffectShaders.Bloom)!.PassCount);
        string[] materials =
        [
            EffectShaders.MasterMaterialPath, EffectShaders.BloomMaterialPath, EffectShaders.DisplacementMaterialPath,
            EffectShaders.LightMaterialPath, EffectShaders.FogMaterialPath, EffectShaders.DisintegrateEdgeMaterialPath,
            DisintegrateAnim.MaskPath,
        ];
        Assert.All(materials, path => Assert.NotNull(Resources.Load<Material>(path)?.Shader));
        // The glow and outline components reach only the "Master" family.
        Assert.All([EffectShaders.MasterMaterialPath, EffectShaders.LightMaterialPath, DisintegrateAnim.MaskPath],
            path => Assert.Contains(TreePropertyBlockWriter.MasterShaderMark, Resources.Load<Material>(path)!.Shader!.Name));
        Assert.NotNull(Resources.Load<Material>(EffectShaders.FogMaterialPath)!.MainTexture);
        for (int set = 1; set <= StageArt.SetCount; set++) Assert.True(Resources.Load<Texture2D>(EffectArt.ParallaxPath(set))!.Repeat);
        Assert.NotNull(Resources.Load<Sprite>(EffectArt.RingPath));
        Assert.NotNull(Resources.Load<Sprite>(EffectArt.WavePath));
        Assert.NotNull(Resources.Load<GameObject>(StageEffects.TrailPath));
        Assert.NotNull(Resources.Load<GameObject>(StageEffects.FogPath));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void SquadStage_DrawsItsMasksFogLightsAndParallax_AndNoneOfThemWithEffectsOff(int set)
    {
        // Sets 1 and 5 are sampled here; the set number also picks the parallax picture expected
        // below.
        World.Scenes.LoadNow(SquadDevScene.PathPrefix + set);
        RunSeconds(1f);
        var list = new DrawList();
        FrameBuilder.Build(World, list);

        Assert.Equal(["GlowCamera", "OutlineCamera", "DisplacementCamera"], list.Passes.Select(p => p.Name));
        // The three squad members' skeletons are in the outline mask; the lamps in the glow mask.
        var outline = list.Passes[1];
        Assert.True(outline.Count >= 3);
        Assert.True(list.Passes[0].Count > 0);
        Assert.Contains(list.World, c => c.Shader?.Name == EffectShaders.Fog);
        Assert.Contains(list.World, c => c.Shader?.Name == EffectShaders.MasterLight);
        Assert.Contains(list.World, c => c.Shader?.Name == EffectShaders.Parallax && c.Texture!.Name == "parallax" + set);
        Assert.NotNull(list.MainTarget);
        // The world is drawn into a target of its own, and the last image step has no destination
        // target.
        Assert.Null(list.Image[^1].Destination);

        RenderEffects.Switches.SetAll(false);
        // The same list is used again, so it is emptied first; the checks below then speak only of
        // the second build.
        list.Clear();
        FrameBuilder.Build(World, list);

        Assert.Empty(list.Passes);
        Assert.Null(list.MainTarget);
        Assert.Empty(list.Image);
        // What is left draws as it did before the effects: the plain sprite shader at most.
        Assert.All(list.World, c => Assert.True(c.Shader == null || c.Shader.Name == EffectShaders.MasterSprite));
        // Lamps stay in the list with the effects off: their material still names the light
        // shader, while the shader chosen for the draw is null or the plain sprite one.
        Assert.Contains(list.World, c => c.Material?.Shader?.Name == EffectShaders.MasterLight);
    }
}
