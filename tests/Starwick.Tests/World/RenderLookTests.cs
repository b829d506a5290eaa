/*
 * Checks what visual effects leave on renderers, materials and transforms: glow, outline, skeleton
 * materials, flashes, explosion trails, lamps, parallax, dissolves and drifting screen props. The
 * constructor registers the game's content and the test skeleton and makes the main camera. A test
 * then builds objects by hand or from templates, runs frames where the effect needs them, and
 * reads the result back. Much depends on whether a value sits on one renderer or on a material
 * that others share, and on how many frames pass before one component sees another's change.
 */
using System.Numerics;
using Starwick.Actors;
using Starwick.Content;
using Starwick.Core;
using Starwick.GameWorld;
using Starwick.Platform;
using Starwick.Tests.Platform;

namespace Starwick.Tests.GameWorld;

public class RenderLookTests : WorldTest
{
    /// <summary>
    /// The constructor registers the skeleton under this path and the skeleton tests load it by the
    /// same path, so both must use this constant.
    /// </summary>
    const string Rig = "Test/Looks/DragonBones";

    public RenderLookTests()
    {
        GameBoot.Register();
        AssetManager.ResetInstance();
        SkeletalFixture.RegisterFolder(Rig);
        // The parallax test looks this camera up by its name, so the name matters as well as the
        // tag.
        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.AddComponent<Camera>().OrthographicSize = 5f;
    }

    /// <summary>
    /// Loads by path on each read; the outline test compares with Assert.Same, so repeated loads
    /// have to give the same instance.
    /// </summary>
    static Material Master => Resources.Load<Material>(EffectShaders.MasterMaterialPath)!;

    /// <summary>
    /// An 8 by 8 texture at 8 pixels per unit makes a sprite one unit square. Without a material
    /// argument the renderer's material is set to null, which gives the glow test its renderer with
    /// no shader.
    /// </summary>
    static SpriteRenderer Sprite(string name, Transform? parent = null, Material? material = null)
    {
        var go = new GameObject(name);
        if (parent != null) go.Transform.SetParent(parent, false);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = new Sprite(new Texture2D(name, 8, 8), 8f, name);
        r.Material = material;
        return r;
    }

    [Fact]
    public void Glow_WritesMasterRenderersBelowIt_ActiveOrNot_AndKeepsTheirOtherValues()
    {
        var root = Sprite("root", null, Master);
        // A value the glow knows nothing of, set beforehand, shows that the glow adds to a
        // renderer's values and does not replace the whole set.
        root.SetFloat("_Kept", 2f);
        var hidden = Sprite("hidden", root.Transform, Master);
        // Switched off before the glow is added, so the glow has to search inactive children too.
        hidden.GameObject.SetActive(false);
        var plain = Sprite("plain", root.Transform);
        var other = Sprite("other", root.Transform, new Material("Other", new Shader("Sprites/Default")));
        var glow = root.GameObject.AddComponent<ObjectGlowMPB>();
        glow.GlowColor = Color.White;
        glow.Intensity = 2f;
        Run(1);

        Assert.Equal(Color.White, root.GetColor(ObjectGlowMPB.GlowColorName));
        Assert.Equal(2f, root.GetFloat(ObjectGlowMPB.IntensityName));
        // The test sets no threshold, so 0.2 is the component's own default.
        Assert.Equal(0.2f, root.GetFloat(ObjectGlowMPB.ThresholdName));
        Assert.Equal(2f, root.GetFloat("_Kept"));
        Assert.True(hidden.HasShaderValue(ObjectGlowMPB.GlowColorName));
        // Renderers of no "Master" shader are left as they are.
        Assert.False(plain.HasShaderValue(ObjectGlowMPB.GlowColorName));
        Assert.False(other.HasShaderValue(ObjectGlowMPB.GlowColorName));
        // The values belong to each renderer; written to the shared material they would light up
        // everything drawn with it.
        Assert.False(Master.Values.Has(ObjectGlowMPB.GlowColorName));
    }

    [Fact]
    public void Outline_ReachesTheSkeleton_BuiltAfterTheOutlineStarted()
    {
        var root = new GameObject("member");
        // The outline starts before the skeleton carrier below it builds its armature.
        RenderLooks.Outline(root, Color.White);
        var carrier = new GameObject("PlayerSprite");
        carrier.Transform.SetParent(root.Transform, false);
        carrier.AddComponent<SpriteRenderer>().Material = Master;
        // This frame lets the outline start while only the plain carrier exists; without it the
        // skeleton would not be late.
        Run(1);
        carrier.AddComponent<DragonBonesSprite>().DragonBonesPath = Rig;
        // Gives the skeleton time to build its armature and the outline time to find the new
        // renderer.
        Run(2);

        var armature = carrier.GetComponent<DragonBonesSprite>()!.Armature!.Renderer!;
        Assert.Same(Master, armature.Material);
        Assert.Equal(Color.White, armature.GetColor(SpriteOutlineMPB.OutlineColorName));
    }

    [Fact]
    public void SkeletonTakesItsCarriersMaterial_WhenItChanges_AndAFlashOnTheSkeletonStays()
    {
        var go = new GameObject("rigged");
        var carrier = go.AddComponent<SpriteRenderer>();
        var skeleton = go.AddComponent<DragonBonesSprite>();
        skeleton.DragonBonesPath = Rig;
        Run(1);
        var armature = skeleton.Armature!.Renderer!;
        var flash = new Material("flash");
        // Set on the armature itself while the carrier's material stays as it was. The skeleton
        // copies from the carrier only on a change, so two more frames do not wipe the flash.
        armature.Material = flash;
        Run(2);
        Assert.Same(flash, armature.Material);

        var mask = new Material("mask");
        // Now the carrier itself changes, and that one change replaces the flash on the armature
        // within a frame.
        carrier.Material = mask;
        Run(1);
        Assert.Same(mask, armature.Material);
    }

    [Fact]
    public void FillFlash_GivesBackItsSwapOnly_ADissolveSetMeanwhileStays()
    {
        var r = Sprite("crate");
        var fill = r.GameObject.AddComponent<FillSpriteColor>();
        fill.Init(1f, 0.3f, 0f, 0.2f, 0.1f);
        var dissolve = new Material("dissolve");
        // Replaces the material while the fill is still running. At its end the fill may put the
        // earlier material back only if its own is still on the renderer; otherwise it would undo
        // the dissolve.
        r.Material = dissolve;
        RunSeconds(0.3f);
        Assert.Same(dissolve, r.Material);
        // The tint is taken off the renderer even though the material is not handed back.
        Assert.False(r.HasShaderValue(MaterialParams.TintName));
    }

    /// <summary>
    /// The upper limit is exclusive unless both limits are equal: 5 to 8 gives 5, 6 or 7, 3 to 4
    /// gives 3, and 5 to 5 gives 5.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 5, 5)]
    [InlineData(5, 8, 5, 7)]
    [InlineData(3, 4, 3, 3)]
    public void Explosion_ThrowsMinToMaxMinusOneTrails_EachPushedAndSorted(int min, int max, int least, int most)
    {
        var template = Resources.Load<GameObject>(StageEffects.TrailPath)!;
        // The count and the push are random, so one explosion would prove little about the limits.
        for (int n = 0; n < 20; n++)
        {
            var go = new GameObject("explosion");
            // Kept inactive until the limits and the trail template are set, because activation
            // throws the trails at once: the count is read below without running a frame.
            go.SetActive(false);
            go.Transform.LocalScale = new Vector3(2f, 1f, 1f);
            var exp = go.AddComponent<VortanExp>();
            exp.MinTrail = min;
            exp.MaxTrail = max;
            exp.Trail = template;
            go.SetActive(true);

            Assert.InRange(exp.TrailCount, least, most);
            var trails = go.Transform.Children.Select(c => c.GameObject).ToList();
            Assert.Equal(exp.TrailCount, trails.Count);
            foreach (var trail in trails)
            {
                // Each trail takes over the explosion's own uneven scale, so a (2, 1, 1) explosion
                // has (2, 1, 1) trails.
                Assert.Equal(new Vector3(2f, 1f, 1f), trail.Transform.LocalScale);
                var v = trail.GetComponent<CollisionControl2D>()!.GetVelocity();
                Assert.InRange(v.X, -10f, 8f);
                // With the range above this leaves the even speeds -10, -8 and so on up to 8. A
                // negative speed gives a remainder of -0, which equals 0.
                Assert.Equal(0f, v.X % 2f);
                Assert.InRange(trail.GetComponentInChildren<ParticleEmitter>()!.SortingOrder, 9, 10);
            }
            GameObject.DestroyImmediate(go);
        }
    }

    [Fact]
    public void TrailFalloff_LowersStartSizeAndLifetimePerFrame_BelowZero()
    {
        var go = new GameObject("trail");
        var e = go.AddComponent<ParticleEmitter>();
        e.StartSize = new FloatRange(0.1f, 0.2f);
        e.Lifetime = new FloatRange(0.05f);
        go.AddComponent<TrailFalloff>();

        Run(100, dt: 1f / 30f);

        // Over the 100 frames the size loses 1.6, so 0.1 ends at -1.5: nothing stops the fall at
        // zero. The lifetime loses 0.1 in the same time and goes from 0.05 to -0.05.
        Assert.Equal(0.1f - 1.6f, e.StartSize.Min, 3);
        Assert.Equal(0.2f - 1.6f, e.StartSize.Max, 3);
        Assert.Equal(0.05f - 0.1f, e.Lifetime.Min, 4);
        // The emitter goes on with its sliver of life and skips particles of no size.
        Assert.Empty(Build().World);
    }

    DrawList Build()
    {
        var list = new DrawList();
        FrameBuilder.Build(World, list);
        return list;
    }

    [Fact]
    public void Lights_DifferByTheirRandomShare_WithoutMovingTheGamesRandomStream()
    {
        // The lamp reads the run's art set: the run controller is made (and draws its own numbers) first.
        _ = GameManager.Instance;
        Rng.Seed(7);
        float expected = Rng.Value;
        // Seeding again rewinds the stream to just before the expected value. If a lamp drew from
        // it, the last line of the test would read a later number.
        Rng.Seed(7);
        var template = Resources.Load<GameObject>("LightFlare")!;
        var seen = new HashSet<float>();
        for (int i = 0; i < 10; i++)
        {
            var r = GameObject.Instantiate(template).GetComponent<SpriteRenderer>()!;
            // Read without running a frame, so the lamp has to write its intensity while it is
            // being instantiated.
            float f = r.GetFloat(FogMPB.IntensityName);
            var light = r.GetComponent<LightsMPB>()!;
            Assert.InRange(f, StageTemplates.LampIntensity - light.IntensityRandom, StageTemplates.LampIntensity + light.IntensityRandom);
            Assert.Equal(light.Tint, r.GetColor(MaterialParams.ColorName));
            seen.Add(f);
        }
        // Asks for more than five different values out of ten, which leaves room for a few chance
        // repeats.
        Assert.True(seen.Count > 5);
        Assert.Equal(expected, Rng.Value);
    }

    [Fact]
    public void Parallax_StaysOnTheCamera_WhileItsTextureDriftsTwiceAsFastUpward()
    {
        var cam = GameObject.Find("Main Camera")!;
        var quad = StageEffects.ParallaxLayer();
        var layer = quad.GetComponent<QuadTextureParallax>()!;
        Run(1);
        // Taken after a first frame, so only the drift of the next step is measured.
        var start = layer._offset;

        cam.Transform.Position = new Vector3(2f, 1f, -10f);
        Run(1, Time.FixedStep);

        Assert.Equal(new Vector3(2f, 1f, 0f), quad.Transform.LocalPosition);
        var moved = layer._offset - start;
        // With the camera at (2, 1), the drift in one step is 2 × 3 across and 1 × 6 up, each
        // times the step length: the factor upward is double.
        Assert.Equal(2f * Time.FixedStep * 3f, moved.X, 5);
        Assert.Equal(1f * Time.FixedStep * 6f, moved.Y, 5);
        Assert.Equal(layer._offset, quad.GetComponent<MeshRenderer>()!.Material!.MainTextureOffset);
    }

    [Fact]
    public void Disintegrate_ShowsTheDyingSprite_AndMasksTheObjectsOwnDrawing()
    {
        var crate = Sprite("crate");
        crate.FlipX = true;
        // Made as a child of the crate, since the effect takes the sprite and flip to show from
        // its parent.
        var fx = GameObject.Instantiate(Resources.Load<GameObject>(DisintegrateAnim.EffectPath)!, crate.Transform);
        Run(1);

        var own = fx.GetComponent<SpriteRenderer>()!;
        Assert.Same(crate.Sprite, own.Sprite);
        Assert.True(own.FlipX);
        Assert.Equal(DisintegrateAnim.MaskPath.Split('/')[^1], crate.Material!.Name);
        Assert.True(crate.Material.Values.HasFloat(DisintegrateAnim.StartTimeName));
        // The start time is written into the material, so the crate needs its own copy; on the
        // loaded one, all objects dissolving through it would share one start.
        Assert.NotSame(Resources.Load<Material>(DisintegrateAnim.MaskPath), crate.Material);
    }

    [Fact]
    public void Disintegrate_OnASkeleton_DissolvesTheArmatureThroughItsCarrier()
    {
        var enemy = new GameObject("enemy");
        enemy.AddComponent<SpriteRenderer>();
        enemy.AddComponent<DragonBonesSprite>().DragonBonesPath = Rig;
        Run(1);
        GameObject.Instantiate(Resources.Load<GameObject>(DisintegrateAnim.EffectPath)!, enemy.Transform);
        // The effect reaches the armature by way of the carrier's material, which the skeleton
        // passes on in its own update, so this may take a second frame.
        Run(2);

        var armature = enemy.GetComponent<DragonBonesSprite>()!.Armature!.Renderer!;
        Assert.Equal(EffectShaders.MasterDissolve, armature.Material!.Shader!.Name);
    }

    [Theory]
    [InlineData(5f, 0f, 0f, 5f, 0f)]
    [InlineData(5f, 0f, 8f, -10f, 0f)]
    [InlineData(-5f, 0f, -8f, 10f, 0f)]
    [InlineData(0f, 3f, 0f, 0f, -6f)]
    [InlineData(0f, -3f, 0f, 0f, 6f)]
    public void ScreenDoodad_DriftsPerFrame_AndWrapsAtItsBounds(float speedX, float speedY, float startX, float endX, float endY)
    {
        var canvas = UiElement.CreateCanvas("Canvas", 0);
        var rect = UiElement.Create("Doodad", canvas, new Vector2(10f, 10f), new Vector2(startX, 0f));
        var doodad = rect.GameObject.AddComponent<DoodadMoveScreen>();
        doodad.Speed = new Vector2(speedX, speedY);
        (doodad.MinX, doodad.MaxX, doodad.MinY, doodad.MaxY) = (-10f, 10f, -6f, 6f);

        // A step moves first and wraps after: 8 + 5 = 13 is past 10 and lands on -10 in the same
        // frame. Upward it goes 3, 6, 9: 6 lies on the bound and still counts as inside, so only
        // the third frame wraps to -6. Wrapping at 6 itself would end at -3.
        Run(speedY != 0f ? 3 : 1);

        Assert.Equal(new Vector2(endX, endY), rect.AnchoredPosition);
    }
}
