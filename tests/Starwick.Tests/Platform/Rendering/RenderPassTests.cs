/*
 * Checks how one frame's draw list is split into texture-camera passes, the main camera's world
 * commands and the blits of the image chain. Each test arranges cameras, sprites and effects with
 * helpers from RenderTest, calls Build(), then reads the list; no pixels are compared. The two
 * nested effects do their work through the ImageEffectContext they are handed, and their blits
 * appear in list.Image in call order. Scene and switches have to be in their final state before
 * Build(), because the list describes the moment of that call.
 */
using System.Numerics;
using Starwick.Platform;

namespace Starwick.Tests.Platform;

public class RenderPassTests : RenderTest
{
    /// <summary>Records the chain it sees and does what it is told: copy, draw through a material, or nothing.</summary>
    sealed class Recorder : ImageEffect
    {
        /// <summary>
        /// Goes to the second blit only, so one call with a material still records a plain copy
        /// first and the material draw after it.
        /// </summary>
        public Material? Material;
        public bool WritesNothing;
        public readonly List<(RenderTexture Source, RenderTexture? Destination)> Seen = new();

        /// <summary>
        /// Scales down to half size and back up, so each writing call records two blits. A null
        /// destination means the window and is handed on to Blit unchanged.
        /// </summary>
        protected internal override void OnRenderImage(RenderTexture source, RenderTexture? destination, ImageEffectContext image)
        {
            // Noted before the early return, so a silent effect still leaves a record of what it
            // was given.
            Seen.Add((source, destination));
            if (WritesNothing) return;
            var half = image.GetTemporary(source.Width / 2, source.Height / 2);
            image.Blit(source, half);
            // Pass 5 is deliberately beyond what the test shaders offer: with a two-pass shader
            // the recorded pass must come out as 1.
            image.Blit(half, destination, Material, 5);
            // Handed back only after the last blit that reads it.
            image.ReleaseTemporary(half);
        }
    }

    /// <summary>
    /// Makes a camera that draws into its own texture. MatchMainView makes it take over the main
    /// camera's position and size, so tests that need it to look elsewhere must turn that off
    /// first.
    /// </summary>
    Camera TextureCamera(string name, float depth, int width, int height)
    {
        var go = new GameObject(name);
        var cam = go.AddComponent<Camera>();
        cam.TargetTexture = new RenderTexture(width, height, name: name);
        cam.Depth = depth;
        cam.MatchMainView = true;
        return cam;
    }

    [Fact]
    public void Frame_DrawsTextureCamerasByDepth_ThenTheMainCameraIntoTheImageChain()
    {
        var main = MakeCamera();
        // Created in the reverse of depth order, so a list that merely followed creation would
        // fail.
        TextureCamera("late", 2f, 320, 180);
        TextureCamera("early", -1f, 640, 360);
        MakeSpriteObject("s", Vector2.Zero);
        var first = main.GameObject.AddComponent<Recorder>();
        var second = main.GameObject.AddComponent<Recorder>();
        second.Material = new Material("m", new Shader("two passes", 2));

        var list = Build();

        Assert.Equal(["early", "late"], list.Passes.Select(p => p.Name));
        Assert.Equal([(640, 360), (320, 180)], list.Passes.Select(p => (p.Target.Width, p.Target.Height)));
        Assert.All(list.Passes, p => Assert.Equal(1, p.Count));
        Assert.Single(list.World);
        // The main camera draws into a window-sized texture; the first effect reads it, the last writes the window.
        Assert.Equal((1280, 720), (list.MainTarget!.Width, list.MainTarget.Height));
        Assert.Same(list.MainTarget, first.Seen[0].Source);
        // The link between two effects is one shared texture: what the first writes is exactly
        // what the second reads.
        Assert.Same(first.Seen[0].Destination, second.Seen[0].Source);
        Assert.Null(second.Seen[0].Destination);
        // Two Recorders with two blits each: main target to half, half to the link texture, link
        // to half, half to the window. Index 0 is therefore the first half-size copy (1280 / 2 by
        // 720 / 2), and index 3 the final draw with the two-pass material.
        Assert.Equal(4, list.Image.Count);
        Assert.Equal((640, 360), (list.Image[0].Destination!.Width, list.Image[0].Destination!.Height));
        // A pass the shader does not have is clamped to its last one.
        Assert.Equal(1, list.Image[3].Pass);
        Assert.Null(list.Image[3].Destination);
    }

    [Fact]
    public void ReadoutLayers_AreDrawnOverTheImagePasses()
    {
        // The game's layers name "Overlay" (life bars, counters) as the first drawn over the passes.
        Starwick.Content.GameSortingLayers.Register();
        var main = MakeCamera();
        MakeSpriteObject("overlay", Vector2.Zero, "Overlay").Sprite = new Sprite(new Texture2D("overlay", 8, 8));
        MakeSpriteObject("chars", Vector2.Zero, "Characters").Sprite = new Sprite(new Texture2D("chars", 8, 8));
        // An active effect is needed here, since without one there is no main target and no image
        // pass to be drawn over.
        main.GameObject.AddComponent<Recorder>();

        var list = Build();

        // Under the passes only what the image chain should bend, bloom and outline; readouts after it.
        Assert.Equal(["chars"], list.World.Select(c => c.Texture!.Name));
        Assert.Equal(["overlay"], list.WorldOver.Select(c => c.Texture!.Name));
        Assert.NotNull(list.MainTarget);
    }

    [Fact]
    public void EffectThatWritesNothing_HasTheImageCopiedThrough()
    {
        var main = MakeCamera();
        MakeSpriteObject("s", Vector2.Zero);
        main.GameObject.AddComponent<Recorder>().WritesNothing = true;

        var list = Build();

        // The chain has to put the image on the window itself when the effect records no blit,
        // hence one plain copy from the main target.
        var op = Assert.Single(list.Image);
        Assert.Same(list.MainTarget, op.Source);
        Assert.Null(op.Destination);
        Assert.Null(op.Material);
    }

    [Fact]
    public void WithoutImageEffects_TheMainCameraDrawsStraightToTheWindow()
    {
        var main = MakeCamera();
        // A disabled effect counts as no effect, so no intermediate texture is set up for it.
        main.GameObject.AddComponent<Recorder>().Enabled = false;
        var list = Build();
        Assert.Null(list.MainTarget);
        Assert.Empty(list.Image);
    }

    [Fact]
    public void BlitRecordsTheMaterialValuesOfItsMoment()
    {
        var main = MakeCamera();
        var material = new Material("m");
        var effect = main.GameObject.AddComponent<TwoValues>();
        effect.Material = material;
        var list = Build();
        // Both blits were given the same Material object. Had the list kept only a reference, both
        // entries would read 2, so the values must be captured when Blit is called.
        Assert.Equal([1f, 2f], list.Image.Select(op => op.Values!.GetFloat("_V")));
        Assert.Equal(2f, material.GetFloat("_V"));
    }

    /// <summary>
    /// Changes one material between two blits. Material must be assigned before the first Build(),
    /// as it is used without a null check.
    /// </summary>
    sealed class TwoValues : ImageEffect
    {
        public Material? Material;

        protected internal override void OnRenderImage(RenderTexture source, RenderTexture? destination, ImageEffectContext image)
        {
            var t = image.GetTemporary(8, 8);
            Material!.SetFloat("_V", 1f);
            image.Blit(source, t, Material);
            Material.SetFloat("_V", 2f);
            image.Blit(t, destination, Material);
            image.ReleaseTemporary(t);
        }
    }

    [Fact]
    public void TextureCameras_FollowTheMainView_AndAreNeverTheMainCamera()
    {
        // Untagged main: the fallback "first enabled camera" must not pick the texture camera enabled before it.
        var glow = TextureCamera("glow", 0f, 64, 36);
        var main = MakeCamera(new Vector2(3f, 4f), size: 6f, tag: "Untagged");
        Assert.Same(main, Camera.Main);

        // Moved and resized after both cameras exist, so the pass can only match if the view is
        // taken over during the build.
        main.Transform.Position = new Vector3(7f, -2f, 0f);
        main.OrthographicSize = 9f;
        var pass = Build().Passes.Single();

        Assert.Equal(new Vector2(7f, -2f), pass.View.Position);
        Assert.Equal(9f, pass.View.OrthographicSize);
        // The followed size is written to the texture camera itself, not just to the view stored
        // in the pass.
        Assert.Equal(9f, glow.OrthographicSize);
    }

    [Fact]
    public void IsVisible_AsksTheMainCameraOnly()
    {
        var glow = TextureCamera("glow", 0f, 64, 36);
        // Following is off, so this camera stays at x = 100 and sees "far" but not "near", the
        // opposite of the main camera.
        glow.MatchMainView = false;
        glow.Transform.Position = new Vector3(100f, 0f, 0f);
        MakeCamera();
        var far = MakeSpriteObject("far", new Vector2(100f, 0f));
        var near = MakeSpriteObject("near", Vector2.Zero);

        Assert.False(far.IsVisible);
        Assert.True(near.IsVisible);
        // The texture camera still draws what it sees itself.
        Assert.Equal(1, Build().Passes.Single().Count);
    }

    [Fact]
    public void ReplacementCamera_DrawsOnlyRenderersThatSetItsKey_AndCullingMaskPicksLayers()
    {
        MakeCamera();
        var cam = TextureCamera("glow", 0f, 64, 36);
        var replacement = new Shader("mask") { ReplacementKey = "_Key" };
        cam.SetReplacementShader(replacement);
        var keyed = MakeSpriteObject("keyed", Vector2.Zero);
        keyed.SetFloat("_Key", 1f);
        MakeSpriteObject("plain", Vector2.Zero);
        var hidden = MakeSpriteObject("other layer", Vector2.Zero);
        // Carries the key as well, so only the culling mask can keep it out of the pass.
        hidden.SetFloat("_Key", 1f);
        hidden.GameObject.Layer = 5;
        // Clears bit 5 and leaves the other bits set: layer 5 is skipped while "keyed" and "plain"
        // still pass the mask.
        cam.CullingMask = ~(1 << 5);

        var list = Build();

        var pass = list.Passes.Single();
        Assert.Equal(1, pass.Count);
        // Commands of texture cameras share the Offscreen list; a pass marks its own slice by
        // Start and Count.
        Assert.Same(replacement, list.Offscreen[pass.Start].Shader);
        // The main camera drew all three in its own list.
        Assert.Equal(3, list.World.Count);
    }

    /// <summary>
    /// With the group on, the shader is used even if HiddenWhenOff is set. With it off, that flag
    /// decides between dropping the sprite and drawing it with a null shader.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, true)]
    [InlineData(false, false, true, false)]
    [InlineData(false, true, false, false)]
    public void ShaderOfAnEffectThatIsOff_DrawsPlainOrNotAtAll(bool on, bool hiddenWhenOff, bool drawn, bool withShader)
    {
        MakeCamera();
        var shader = new Shader("fog") { EffectGroup = "fog", HiddenWhenOff = hiddenWhenOff };
        MakeSpriteObject("s", Vector2.Zero).Material = new Material("m", shader);
        RenderEffects.Switches.SetAll(on);

        var list = Build();

        Assert.Equal(drawn, list.World.Count == 1);
        if (drawn) Assert.Equal(withShader, list.World[0].Shader != null);
    }

    [Fact]
    public void OffTextureCameraOrEffectGroup_LeavesThePassOut()
    {
        var main = MakeCamera();
        TextureCamera("glow", 0f, 64, 36).EffectGroup = "glow";
        main.GameObject.AddComponent<Recorder>().EffectGroup = "glow";
        RenderEffects.Switches.SetAll(false);
        // Another group being on must not bring "glow" back; each camera or effect answers to its
        // own group.
        RenderEffects.Switches.Set("fog", true);

        var list = Build();

        Assert.Empty(list.Passes);
        Assert.Null(list.MainTarget);
    }

    [Fact]
    public void TemporaryPool_ReusesBySize_AndReleasesIdleOnes()
    {
        var pool = World.GetSystem<RenderTexturePool>();
        var a = pool.GetTemporary(32, 16);
        var b = pool.GetTemporary(32, 16);
        Assert.NotSame(a, b);
        pool.ReleaseTemporary(a);
        // Only the returned texture may be lent again, while b is still out.
        Assert.Same(a, pool.GetTemporary(32, 16));
        Assert.NotSame(a, pool.GetTemporary(32, 16, format: RenderTextureFormat.ARGBHalf));

        // A temporary is lent for one frame build; unused for long it is released.
        MakeCamera();
        // The test never hands b back, so reaching a count of zero also shows that a build
        // reclaims what was left on loan.
        for (int i = 0; i < RenderTexturePool.IdleFramesBeforeRelease + 1; i++) Build();
        Assert.Equal(0, pool.Count);
        Assert.False(a.IsCreated);
    }

    [Fact]
    public void PropertyBlock_RoundTripsWithoutTouchingTheSharedMaterial()
    {
        var shared = new Material("shared");
        var a = MakeSpriteObject("a", Vector2.Zero);
        var b = MakeSpriteObject("b", Vector2.Zero);
        a.Material = b.Material = shared;
        a.SetFloat("_Kept", 3f);

        var block = new MaterialParams();
        // The block is filled from the renderer before the colour is added, so _Kept travels back
        // with it.
        a.GetPropertyBlock(block);
        block.SetColor("_GlowColor", Color.White);
        a.SetPropertyBlock(block);

        Assert.Equal(3f, a.GetFloat("_Kept"));
        Assert.True(a.HasShaderValue("_GlowColor"));
        Assert.False(b.HasShaderValue("_GlowColor"));
        Assert.Same(shared, a.Material);
        Assert.False(shared.Values.Has("_GlowColor"));
        // Reading a renderer without values must empty the reused block; otherwise the values of a
        // would leak into b.
        b.GetPropertyBlock(block);
        Assert.True(block.IsEmpty);
    }

    [Fact]
    public void MeshUVs_MoveWithTheMaterialsTextureOffsetAndScale()
    {
        MakeCamera();
        var go = new GameObject("quad");
        var mesh = go.AddComponent<MeshRenderer>();
        mesh.Mesh = new Mesh2D();
        mesh.Mesh.SetRectangle(new RectF(-1, -1, 2, 2), Color.White);
        mesh.Material = new Material("scroll") { MainTexture = Texture, MainTextureScale = new Vector2(2f, 2f) };
        mesh.Material.SetTextureOffset(Material.MainTextureName, new Vector2(0.25f, -0.5f));

        var list = Build();

        // Compared as sets because the two triangles of the quad repeat corners. Scale is applied
        // before offset: a UV of (1, 1) becomes (2.25, 1.5).
        var uvs = list.Vertices.Select(v => v.UV).ToHashSet();
        var plain = mesh.Mesh.UVs.Select(uv => uv * 2f + new Vector2(0.25f, -0.5f)).ToHashSet();
        Assert.True(plain.SetEquals(uvs));
    }

    [Fact]
    public void PassesAndImageChain_AllocateNothingOnceWarm()
    {
        var main = MakeCamera();
        var cam = TextureCamera("glow", 0f, 640, 360);
        cam.SetReplacementShader(new Shader("mask") { ReplacementKey = "_Key" });
        for (int i = 0; i < 40; i++) MakeSpriteObject("s" + i, new Vector2(i % 10 - 5, i / 10 - 2)).SetFloat("_Key", i);
        main.GameObject.AddComponent<Recorder>().Material = new Material("m");
        main.GameObject.AddComponent<TwoValues>().Material = new Material("n");
        // Warm-up frames let lists and pools reach their working size before anything is measured.
        for (int i = 0; i < 30; i++) { World.Step(1f / 60f); Build(); }

        long grown = Allocations.Steady(() => { for (int i = 0; i < 300; i++) { World.Step(1f / 60f); Build(); } });

        // Under 1024 bytes over 300 frames is less than 4 bytes a frame, so even one small object
        // per frame would fail.
        Assert.True(grown < 1024, $"allocated {grown} bytes over 300 frames");
    }
}
