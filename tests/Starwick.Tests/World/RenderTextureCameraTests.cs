/*
 * Checks the cameras that draw masks into textures and the image effects that use those textures
 * after the main camera. One group of tests makes a single mask camera with Mask and follows its
 * texture through enabling, resizing and disabling. The other attaches the whole rig to the main
 * camera, puts something glowing in view, runs frames and calls Build, which turns the world into
 * a DrawList of mask passes, world sprites and image operations. Sizes derive from the static
 * Screen, and each mask class also publishes its texture through a static accessor and a global
 * shader texture.
 */
using System.Numerics;
using Starwick.Content;
using Starwick.GameWorld;
using Starwick.Platform;

namespace Starwick.Tests.GameWorld;

public class RenderTextureCameraTests : WorldTest
{
    readonly Camera _main;
    /// <summary>
    /// One list is reused by each Build call, so a result is valid only until the next call; a new
    /// list per frame would also count in the allocation test.
    /// </summary>
    readonly DrawList _list = new();

    public RenderTextureCameraTests()
    {
        GameBoot.Register();
        // Set before a mask camera exists, because the texture is sized from the screen when the
        // camera is enabled.
        Screen.Width = 1280;
        Screen.Height = 720;
        var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        _main = go.AddComponent<Camera>();
    }

    /// <summary>
    /// The object stays inactive until the factor is set, as enabling makes the texture at once.
    /// Added to an active object, the mask would make its first texture at the default factor.
    /// </summary>
    static T Mask<T>(float factor = 1f) where T : RenderTextureCamera, new()
    {
        var go = new GameObject(typeof(T).Name);
        go.SetActive(false);
        go.AddComponent<Camera>();
        var mask = go.AddComponent<T>();
        mask._downResFactor = factor;
        go.SetActive(true);
        return mask;
    }

    DrawList Build()
    {
        _list.Clear();
        FrameBuilder.Build(World, _list);
        return _list;
    }

    /// <summary>A sprite in view that every mask draws: it glows and carries an outline.</summary>
    static void GlowingSprite()
    {
        var go = new GameObject("shot");
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = new Sprite(new Texture2D("t", 8, 8), 8f);
        r.Material = Resources.Load<Material>(EffectShaders.MasterMaterialPath);
        // These two values are set on the renderer, not on the loaded master material, which other
        // sprites share.
        r.SetColor(ObjectGlowMPB.GlowColorName, Color.White);
        r.SetColor(SpriteOutlineMPB.OutlineColorName, Color.White);
    }

    [Fact]
    public void EnablingTwice_LeavesExactlyOneTexture_AndReleasesTheOldOne()
    {
        var mask = Mask<ObjectGlowCamera>(0.5f);
        var first = mask.Camera!.TargetTexture!;
        mask.Enabled = false;
        mask.Enabled = true;
        // After the switch off and on, this asks for a texture once more while one exists, so a
        // careless version would leave two alive.
        mask.GenerateRT();

        var now = mask.Camera.TargetTexture!;
        Assert.NotSame(first, now);
        Assert.False(first.IsCreated);
        Assert.True(now.IsCreated);
        Assert.Same(now, ObjectGlowCamera.CRT());
        Assert.Same(now, Shader.GetGlobalTexture(ObjectGlowCamera.GlobalName));
        Assert.Equal(RenderTextureFormat.ARGBHalf, now.Format);
    }

    /// <summary>
    /// Sizes are cut down to whole pixels, not rounded: 720 × 0.333 = 239.76 gives 239.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 640, 360)]
    [InlineData(1f, 1280, 720)]
    [InlineData(0.333f, 426, 239)]
    // A factor of 0 or less (or not a number) would make an empty texture: it falls back to the full size.
    [InlineData(0f, 1280, 720)]
    [InlineData(-2f, 1280, 720)]
    [InlineData(float.NaN, 1280, 720)]
    public void TextureSize_IsTheWindowTimesTheFactor_AboveZero(float factor, int width, int height)
    {
        var mask = Mask<SpriteOutlinesCamera>(factor);
        var t = mask.Camera!.TargetTexture!;
        Assert.Equal((width, height), (t.Width, t.Height));
    }

    [Fact]
    public void ANewWindowSize_MakesANewTexture()
    {
        var mask = Mask<DisplacementCamera>(0.5f);
        var old = mask.Camera!.TargetTexture!;
        Screen.Width = 1920;
        Screen.Height = 1080;
        // Changing the screen size does nothing by itself; the camera compares sizes during a
        // frame and then swaps its texture.
        Run(1);
        var t = mask.Camera.TargetTexture!;
        Assert.Equal((960, 540), (t.Width, t.Height));
        Assert.False(old.IsCreated);
    }

    [Fact]
    public void DisablingTheGlowCamera_ClearsTheClassCamera_AndItsGlobal()
    {
        var mask = Mask<ObjectGlowCamera>();
        // Held in a local because the accessor gives null after disabling, and the old texture
        // still has to be checked for release.
        var t = ObjectGlowCamera.CRT();
        Assert.NotNull(t);
        mask.Enabled = false;
        Assert.Null(ObjectGlowCamera.CRT());
        Assert.False(t!.IsCreated);
        Assert.Null(Shader.GetGlobalTexture(ObjectGlowCamera.GlobalName));
        Assert.Null(mask.Camera!.TargetTexture);

        // Destroying an enabled one does the same.
        var again = Mask<DisplacementCamera>();
        GameObject.DestroyImmediate(again.GameObject);
        Assert.Null(DisplacementCamera.CRT());
    }

    [Fact]
    public void Scene_RendersTheMasks_ThenTheMainCamera_ThenBloomAndDisplacement()
    {
        RenderEffectsRig.Attach(_main.GameObject);
        GlowingSprite();
        // The shot fills the glow and outline masks, and the wave is there for the displacement
        // mask, so each pass has one thing to draw.
        var wave = new GameObject("wave");
        RenderLooks.Displacement(wave, EffectArt.RingPath, 1f, 2f, 10f);
        Run(2);

        var list = Build();

        Assert.Equal(["GlowCamera", "OutlineCamera", "DisplacementCamera"], list.Passes.Select(p => p.Name));
        // Cuts to whole pixels in the same way as the mask cameras do, so the sizes can be
        // compared exactly.
        static (int, int) Of(float factor) => ((int)(1280 * factor), (int)(720 * factor));
        Assert.Equal([Of(RenderEffectsRig.GlowResolution), Of(RenderEffectsRig.OutlineResolution), Of(RenderEffectsRig.MaskResolution)],
            list.Passes.Select(p => (p.Target.Width, p.Target.Height)));
        Assert.Equal([1, 1, 1], list.Passes.Select(p => p.Count));
        // The main camera leaves the displacement sprite to its own camera.
        Assert.Single(list.World);
        Assert.Equal((1280, 720), (list.MainTarget!.Width, list.MainTarget.Height));
        // Bloom: the mask (drawn at the bloom's size, so read without a copy) blurred across and down each iteration,
        // added by pass 0; then the displacement.
        var glows = RenderEffectsRig.BloomDownSampling;
        int blurs = 2 * RenderEffectsRig.BloomIterations;
        // Each iteration adds a blur pair 1, 2; the two closing zeros are the pass that adds the
        // bloom and the displacement, each pass 0 of its own material. Two iterations would read
        // 1, 2, 1, 2, 0, 0.
        int[] passes = [.. Enumerable.Repeat(new[] { 1, 2 }, RenderEffectsRig.BloomIterations).SelectMany(p => p), 0, 0];
        // An operation without a material is a plain copy and is shown as -1, so an unexpected
        // copy breaks the comparison.
        Assert.Equal(passes, list.Image.Select(op => op.Material == null ? -1 : op.Pass));
        Assert.Same(list.Passes[0].Target, list.Image[0].Source);
        Assert.All(list.Image.Take(blurs), op => Assert.Equal((1280 / glows, 720 / glows), (op.Destination!.Width, op.Destination.Height)));
        // The chain must be unbroken: the bloom reads the main image, the displacement reads what
        // the bloom wrote, and its null destination is the window.
        Assert.Same(list.MainTarget, list.Image[^2].Source);
        Assert.Same(list.Image[^2].Destination, list.Image[^1].Source);
        Assert.Null(list.Image[^1].Destination);
        string[] globals = [ObjectGlowCamera.GlobalName, SpriteOutlinesCamera.GlobalName, DisplacementCamera.GlobalName];
        // Both sides are sorted, so the order in which the globals are listed does not matter.
        Assert.Equal(globals.Order(), list.GlobalTextures.Select(g => g.Name).Order());
    }

    /// <summary>
    /// These words are the case labels of the switch in the test below and must match them exactly.
    /// </summary>
    public static TheoryData<string> MissingPieces => new() { "material", "shader", "glow camera", "displacement material" };

    [Theory]
    [MemberData(nameof(MissingPieces))]
    public void MissingMaterialOrCamera_CopiesTheImageThroughUnchanged(string missing)
    {
        RenderEffectsRig.Attach(_main.GameObject);
        var glows = _main.GetComponent<ObjectGlowsEffect>()!;
        var displacements = _main.GetComponent<DisplacementsEffect>()!;
        // Only the glow: no outline or displacement to draw.
        GameObject.Find("OutlineCamera")!.SetActive(false);
        GlowingSprite();
        switch (missing)
        {
            case "material": glows.OGMaterial = null; break;
            case "shader": glows.OGShader = null; break;
            case "glow camera": GameObject.Find("GlowCamera")!.GetComponent<ObjectGlowCamera>()!.Enabled = false; break;
            case "displacement material":
                displacements.DisplacementMaterial = null;
                // With the glow off and a wave in view, the displacement is the only effect left,
                // so the single operation found below is its own.
                glows.Enabled = false;
                RenderLooks.Displacement(new GameObject("wave"), EffectArt.RingPath, 1f, 2f, 10f);
                break;
        }
        Run(2);

        var list = Build();

        if (missing == "glow camera")
        {
            // Nothing left to draw on the image: the main camera draws straight to the window.
            Assert.Null(list.MainTarget);
            Assert.Empty(list.Image);
            return;
        }
        // An effect that cannot work still has to pass the image on: the main camera has drawn
        // into a texture, and without this copy nothing would reach the window.
        var op = Assert.Single(list.Image);
        Assert.Same(list.MainTarget, op.Source);
        Assert.Null(op.Destination);
        Assert.Null(op.Material);
    }

    [Fact]
    public void MaskOfAnotherSize_IsCopiedToTheBloomsSizeFirst()
    {
        RenderEffectsRig.Attach(_main.GameObject);
        var mask = GameObject.Find("GlowCamera")!.GetComponent<ObjectGlowCamera>()!;
        // Changed after the rig was attached, so the frames run below also have to remake the mask
        // at half size, 640 by 360.
        mask._downResFactor = 0.5f;
        GlowingSprite();
        Run(2);

        var list = Build();

        Assert.Null(list.Image[0].Material);
        Assert.Same(list.Passes[0].Target, list.Image[0].Source);
        Assert.Equal((640, 360), (list.Passes[0].Target.Width, list.Passes[0].Target.Height));
        // The copy (-1) comes first, then one blur across, one down and the adding pass. Without
        // it the blur would read a mask of the wrong size.
        Assert.Equal([-1, 1, 2, 0], list.Image.Select(op => op.Material == null ? -1 : op.Pass));
    }

    [Theory]
    [InlineData(1, 1280, 720)]
    [InlineData(4, 320, 180)]
    // 0 or less would divide by zero: it counts as 1.
    [InlineData(0, 1280, 720)]
    [InlineData(-3, 1280, 720)]
    public void BloomSize_IsTheImageOverDownSampling_AboveZero(int downSampling, int width, int height)
    {
        RenderEffectsRig.Attach(_main.GameObject);
        var glows = _main.GetComponent<ObjectGlowsEffect>()!;
        glows.DownSampling = downSampling;
        GlowingSprite();
        Run(1);

        var list = Build();

        // Whole division of the image size: 1280 / 4 = 320 and 720 / 4 = 180.
        Assert.Equal((width, height), (glows.rtW, glows.rtH));
        Assert.Equal((width, height), (list.Image[0].Destination!.Width, list.Image[0].Destination!.Height));
    }

    [Fact]
    public void QuietFrame_LeavesTheImagePassesOut()
    {
        RenderEffectsRig.Attach(_main.GameObject);
        Run(1);
        var list = Build();
        Assert.Null(list.MainTarget);
        Assert.Empty(list.Image);
        // The three mask passes are listed even with nothing to draw in them; only the image work
        // and its extra target are dropped.
        Assert.Equal(3, list.Passes.Count);
    }

    [Fact]
    public void EveryPassOfTheRig_AllocatesNothingOnceWarm()
    {
        RenderEffectsRig.Attach(_main.GameObject);
        GlowingSprite();
        RenderLooks.Displacement(new GameObject("wave"), EffectArt.RingPath, 1f, 2f, 1000f);
        // Warm-up frames let lists and caches grow to their working size, so that growth is not
        // counted.
        for (int i = 0; i < 30; i++) { World.Step(1f / 60f); Build(); }
        // Makes sure all three masks really draw something; measuring empty passes would prove
        // nothing.
        Assert.Equal(3, Build().Passes.Sum(p => p.Count));

        long grown = Allocations.Steady(() => { for (int i = 0; i < 300; i++) { World.Step(1f / 60f); Build(); } });

        // 1024 bytes over 300 frames is under 4 a frame, less than the smallest object, so even
        // one small allocation per frame fails the test.
        Assert.True(grown < 1024, $"allocated {grown} bytes over 300 frames");
    }
}
