/*
 * Checks what the render system puts into the draw list for sprites, meshes and text, and the
 * camera, layer and sprite sheet lookups around it. Most tests create a camera and objects with
 * the RenderTest helpers, call Build() and inspect the commands in list.World, while others query
 * a component directly. Build() returns the list anew for each scene state, so tests change
 * objects between calls and build again to see the effect. The constructor registers the game's
 * sorting layers first, because the order tests name them.
 */
using System.Numerics;
using Starwick.Content;
using Starwick.Platform;

namespace Starwick.Tests.Platform;

public class RenderSystemTests : RenderTest
{
    // The draw-order tests sort on the game's layers.
    public RenderSystemTests() => GameSortingLayers.Register();

    /// <summary>
    /// Allows for float rounding, which rotation and scaling bring into corner positions.
    /// </summary>
    static void Near(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }

    [Fact]
    public void DrawOrder_IsLayerThenOrderThenCreation()
    {
        MakeCamera();
        // Textures tell the commands apart.
        var made = new List<(SpriteRenderer r, string name)>();
        void Make(string name, string layer, int order) => made.Add((MakeSpriteObject(name, Vector2.Zero, layer, order), name));
        // Created out of order on purpose. The large order of "bg" and the -50 of "overlay" show
        // that the layer outranks the order within it.
        Make("fg", "Foreground", 0);
        Make("chars-high", "Characters", 5);
        Make("bg", "Background", 100);
        Make("chars-low", "Characters", -2);
        // An unknown layer sorts as Default. It has the same order as the two ties and was created
        // before them, so it comes out ahead of both.
        Make("unknown-layer", "NoSuchLayer", 0);
        Make("default-tie-a", "Default", 0);
        Make("default-tie-b", "Default", 0);
        Make("overlay", "Overlay", -50);
        foreach (var (r, name) in made) r.Sprite = new Sprite(new Texture2D(name, 32, 32));

        var list = Build();
        // World is drawn before WorldOver, so joining them in this sequence gives the full drawing
        // order.
        var order = list.World.Concat(list.WorldOver).Select(c => c.Texture!.Name).ToArray();

        Assert.Equal(new[] { "bg", "unknown-layer", "default-tie-a", "default-tie-b", "chars-low", "chars-high", "fg", "overlay" }, order);
        // The readouts' layer is drawn after the image passes.
        Assert.Equal(["overlay"], list.WorldOver.Select(c => c.Texture!.Name));
    }

    [Fact]
    public void DrawOrder_FollowsChangesAndSkipsDisabledAndInactive()
    {
        MakeCamera();
        var a = MakeSpriteObject("a", Vector2.Zero, order: 1);
        var b = MakeSpriteObject("b", Vector2.Zero, order: 2);
        var c = MakeSpriteObject("c", Vector2.Zero, order: 3);
        a.Sprite = new Sprite(new Texture2D("a", 8, 8));
        b.Sprite = new Sprite(new Texture2D("b", 8, 8));
        c.Sprite = new Sprite(new Texture2D("c", 8, 8));
        Assert.Equal("abc", string.Concat(Build().World.Select(x => x.Texture!.Name)));

        // Moves a from first to last, behind c with its order of 3; with b disabled this leaves
        // "ca".
        a.SortingOrder = 10;
        b.Enabled = false;
        Assert.Equal("ca", string.Concat(Build().World.Select(x => x.Texture!.Name)));

        // Covers the remaining ways to drop out: an inactive object and a destroyed one. Enabling
        // b again must bring it back.
        c.GameObject.SetActive(false);
        b.Enabled = true;
        GameObject.DestroyImmediate(a.GameObject);
        Assert.Equal("b", string.Concat(Build().World.Select(x => x.Texture!.Name)));
    }

    /// <summary>
    /// The sprite is 1 by 2 units at (10, 5). With a centred pivot its top-left is (10 - 0.5, 5 +
    /// 1) = (9.5, 6). Flips mirror about the pivot, so with pivot x at 0 the sprite swings from
    /// 10..11 to 9..10. Scale comes before rotation: the offset (-0.5, 1) becomes (-1, 1), and
    /// turned by 90 degrees (-1, -1), giving (9, 4).
    /// </summary>
    public static TheoryData<float, float, bool, bool, Vector2, float, Vector2, Vector2> CornerCases => new()
    {
        // pivot x, pivot y, flipX, flipY, scale, rotation → P0 (sprite's top-left), P2 (its bottom-right)
        { 0.5f, 0.5f, false, false, Vector2.One, 0f, new(9.5f, 6f), new(10.5f, 4f) },
        { 0f, 0f, false, false, Vector2.One, 0f, new(10f, 7f), new(11f, 5f) },
        { 0f, 0f, true, false, Vector2.One, 0f, new(10f, 7f), new(9f, 5f) },
        { 0.5f, 0f, false, true, Vector2.One, 0f, new(9.5f, 3f), new(10.5f, 5f) },
        { 0.5f, 0.5f, true, true, Vector2.One, 0f, new(10.5f, 4f), new(9.5f, 6f) },
        { 0.5f, 0.5f, false, false, new(2f, 1f), 90f, new(9f, 4f), new(11f, 6f) },
        // A negative scale mirrors as FlipX does.
        { 0f, 0f, false, false, new(-1f, 1f), 0f, new(10f, 7f), new(9f, 5f) },
    };

    [Theory]
    [MemberData(nameof(CornerCases))]
    public void SpriteQuad_PlacesCornersByPivotFlipScaleAndRotation(float px, float py, bool flipX, bool flipY, Vector2 scale, float rotation, Vector2 p0, Vector2 p2)
    {
        MakeCamera(new Vector2(10, 5));
        var go = new GameObject("s");
        go.Transform.Position = new Vector3(10, 5, 0);
        go.Transform.LocalScale = new Vector3(scale.X, scale.Y, 1);
        go.Transform.LocalRotation = rotation;
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = MakeSprite(32, 64, px, py); // 1 × 2 units
        r.FlipX = flipX;
        r.FlipY = flipY;

        var cmd = Assert.Single(Build().World);

        Assert.Equal(DrawKind.Quad, cmd.Kind);
        // The source rectangle is the same for every case, since a flip is expressed by moving the
        // corners and not by reversing the source.
        Assert.Equal(new RectF(0, 0, 32, 64), cmd.Source);
        Near(p0, cmd.P0);
        Near(p2, cmd.P2);
        // The quad stays a parallelogram: P1 and P3 complete it.
        Near(cmd.P0 + cmd.P2, cmd.P1 + cmd.P3);
    }

    [Fact]
    public void SpriteRenderer_SizeFollowsSpriteAndScale()
    {
        var r = MakeSpriteObject("s", Vector2.Zero);
        r.Sprite = MakeSprite(64, 16);
        r.Transform.LocalScale = new Vector3(-1.5f, 2f, 1f);
        // 64 by 16 pixels are 2 by 0.5 units. The negative scale counts by its magnitude, so 2 ×
        // 1.5 = 3 and 0.5 × 2 = 1.
        Assert.Equal(new Vector2(3f, 1f), r.Size);
    }

    [Fact]
    public void MaterialParams_ReachTheCommand()
    {
        MakeCamera();
        var r = MakeSpriteObject("s", Vector2.Zero);
        r.Color = new Color(1f, 0.5f, 1f, 0.8f);
        r.Material = new Material("tinted") { Color = new Color(0.5f, 1f, 1f, 1f), Blend = DrawBlend.Additive };
        // The renderer's colour, the material's colour and this parameter are multiplied per
        // channel. Red is 1 × 0.5 × 1 = 0.5 and alpha is 0.8 × 1 × 0.5 = 0.4.
        r.SetColor("_Color", new Color(1f, 1f, 0.5f, 0.5f));
        r.SetColor("_FillColor", Color.Red);
        r.SetFloat("_FillAmount", 0.25f);

        var cmd = Assert.Single(Build().World);

        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.4f), cmd.Tint);
        Assert.Equal(Color.Red, cmd.Fill);
        Assert.Equal(0.25f, cmd.FillAmount);
        Assert.Equal(DrawBlend.Additive, cmd.Blend);
        Assert.Equal(0.25f, r.GetFloat("_FillAmount"));
        Assert.Equal(Color.Red, r.GetColor("_FillColor"));
    }

    /// <summary>
    /// The alpha of _Tint turns into the fill amount, limited to 1 (2 becomes 1), and the fill
    /// colour itself is made opaque.
    /// </summary>
    [Theory]
    [InlineData(0.15f, 0.15f)]
    [InlineData(0f, 0f)]
    [InlineData(2f, 1f)]
    public void TintParam_FillsByItsAlpha(float alpha, float expectedAmount)
    {
        MakeCamera();
        var r = MakeSpriteObject("s", Vector2.Zero);
        r.SetColor("_Tint", new Color(1f, 0.33f, 0f, alpha));

        var cmd = Assert.Single(Build().World);

        Assert.Equal(new Color(1f, 0.33f, 0f, 1f), cmd.Fill);
        Assert.Equal(expectedAmount, cmd.FillAmount);
    }

    [Fact]
    public void WithoutParams_NoFillAndPlainTint()
    {
        MakeCamera();
        MakeSpriteObject("s", Vector2.Zero);
        var cmd = Assert.Single(Build().World);
        // White and zero are the neutral values: the texture is multiplied by one and nothing is
        // filled over it.
        Assert.Equal(Color.White, cmd.Tint);
        Assert.Equal(0f, cmd.FillAmount);
    }

    [Fact]
    public void ClonedRenderer_HasItsOwnParamsAndMaterial()
    {
        var r = MakeSpriteObject("s", Vector2.Zero);
        r.SetFloat("_FillAmount", 0.5f);
        r.OwnMaterial.Color = Color.Red;
        var copy = GameObject.Instantiate(r.GameObject).GetComponent<SpriteRenderer>()!;

        // The copy is changed after cloning and the source is read back afterwards, which would
        // expose parameters or a material still shared between the two.
        copy.SetFloat("_FillAmount", 1f);
        copy.OwnMaterial.Color = Color.Blue;

        Assert.Equal(0.5f, r.GetFloat("_FillAmount"));
        Assert.Equal(1f, copy.GetFloat("_FillAmount"));
        Assert.Equal(Color.Red, r.Material!.Color);
        Assert.Equal(Color.Blue, copy.Material!.Color);
    }

    /// <summary>
    /// The limits add half the sprite's size to view and margin: 8.89 + 1 + 0.5 = 10.39 across and
    /// 5 + 1 + 0.5 = 6.5 down. Hence 10.3 is drawn and 10.5 is not, and likewise -6.4 and -6.6.
    /// </summary>
    [Theory]
    // Camera at the origin, size 5, 16:9: the view spans x ±8.89, y ±5; margin 1.
    [InlineData(0f, 0f, true)]
    [InlineData(9.2f, 0f, true)]
    [InlineData(10.3f, 0f, true)]
    [InlineData(10.5f, 0f, false)]
    [InlineData(0f, -6.4f, true)]
    [InlineData(0f, -6.6f, false)]
    [InlineData(30f, 30f, false)]
    public void Culling_DropsWhatIsFarOutsideTheView(float x, float y, bool drawn)
    {
        MakeCamera();
        MakeSpriteObject("s", new Vector2(x, y));
        Assert.Equal(drawn ? 1 : 0, Build().World.Count);
    }

    [Fact]
    public void Culling_FollowsTheCameraAndIsVisibleReadsTheView()
    {
        var cam = MakeCamera();
        var r = MakeSpriteObject("s", new Vector2(20, 0));
        Assert.Empty(Build().World);
        Assert.False(r.IsVisible);

        // The view now reaches from about 9.1 to 26.9, which takes in the sprite at 20.
        cam.Transform.Position = new Vector3(18, 0, 0);
        Assert.Single(Build().World);
        Assert.True(r.IsVisible);
        Assert.Equal(new Vector2(18, 0), List.Camera.Position);

        // The sprite is still inside the view, so only its disabled state can make it invisible.
        r.Enabled = false;
        Assert.False(r.IsVisible);
    }

    [Fact]
    public void CameraView_ComesFromTheTaggedCamera()
    {
        // Without a tagged camera, the first enabled one stands in as the main camera.
        var first = MakeCamera(new Vector2(1, 1), 3f, tag: "Untagged");
        Assert.Same(first, Camera.Main);

        var main = MakeCamera(new Vector2(4, 2), 7f);
        main.BackgroundColor = Color.Blue;
        Assert.Same(main, Camera.Main);
        Build();
        Assert.Equal(new Vector2(4, 2), List.Camera.Position);
        Assert.Equal(7f, List.Camera.OrthographicSize);
        Assert.Equal(Color.Blue, List.Camera.Background);

        // Disabling the tagged camera falls back to the untagged one. Once that is destroyed too,
        // only a disabled camera is left, and it does not count.
        main.Enabled = false;
        Assert.Same(first, Camera.Main);
        GameObject.DestroyImmediate(first.GameObject);
        Assert.Null(Camera.Main);
    }

    /// <summary>
    /// The size is half the view's height, so 10 units cover 720 pixels, or 72 pixels per unit. The
    /// last case gives 640 + 4.444 × 72 = 960 and 360 + 2.5 × 72 = 540. Screen y grows upwards: the
    /// bottom edge is 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 640f, 360f)]
    [InlineData(0f, 5f, 640f, 720f)]
    [InlineData(-8.888889f, -5f, 0f, 0f)]
    [InlineData(4.444444f, 2.5f, 960f, 540f)]
    public void WorldToScreen_KnownPoints(float wx, float wy, float sx, float sy)
    {
        var cam = MakeCamera();
        var s = cam.WorldToScreenPoint(new Vector3(wx, wy, 0));
        Assert.Equal(sx, s.X, 2);
        Assert.Equal(sy, s.Y, 2);
        var vp = cam.WorldToViewportPoint(new Vector3(wx, wy, 0));
        Assert.Equal(sx / 1280f, vp.X, 3);
        Assert.Equal(sy / 720f, vp.Y, 3);
    }

    [Theory]
    [InlineData(0f, 0f, 5f, 1280, 720, 3.3f, -1.2f)]
    [InlineData(12f, -4f, 4f, 1280, 720, 15f, -2f)]
    [InlineData(-3f, 7f, 6.5f, 800, 600, -9f, 10f)]
    [InlineData(0f, 0f, 5f, 1920, 1080, 0f, 4.99f)]
    public void WorldToScreen_RoundTrips(float cx, float cy, float size, int w, int h, float x, float y)
    {
        Screen.Width = w;
        Screen.Height = h;
        var cam = MakeCamera(new Vector2(cx, cy), size);
        // A depth other than zero shows whether z survives. The screen point carries it along,
        // while the canvas point has two components, so the caller must supply the depth again on
        // the way back.
        var world = new Vector3(x, y, 2f);

        var back = cam.ScreenToWorldPoint(cam.WorldToScreenPoint(world));
        var viaCanvas = cam.CanvasToWorldPoint(cam.WorldToCanvasPoint(world), 2f);

        Assert.True(Vector3.Distance(world, back) < 1e-3f, $"{world} → {back}");
        Assert.True(Vector3.Distance(world, viaCanvas) < 1e-3f, $"{world} → {viaCanvas}");
    }

    [Fact]
    public void WorldToCanvas_IsYDownInReferencePixels()
    {
        var cam = MakeCamera();
        // The top of the view is y = 0 on the canvas, the reverse of screen coordinates, where the
        // same point has y = 720.
        Assert.Equal(new Vector2(640f, 0f), cam.WorldToCanvasPoint(new Vector3(0, 5, 0)));
        Assert.Equal(new Vector2(0f, 720f), cam.WorldToCanvasPoint(new Vector3(-8.888889f, -5, 0)), new Vec2Near(1e-3f));
    }

    sealed class Vec2Near(float eps) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < eps;
        /// <summary>
        /// A constant, because values that count as equal must have equal hashes, and two vectors
        /// within eps of each other could otherwise hash differently.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }

    [Fact]
    public void MeshRenderer_EmitsFanTrianglesInWorldSpace()
    {
        MakeCamera();
        var go = new GameObject("cone");
        go.Transform.Position = new Vector3(1, 2, 0);
        var mr = go.AddComponent<MeshRenderer>();
        Vector2[] rim = [new(1, 0), new(1, 1), new(0, 1)];
        mr.Mesh = Mesh2D.Fan(Vector2.Zero, rim, Color.White);
        mr.Color = new Color(1, 0, 0, 0.5f);
        List.Clear();
        List.Vertices.Add(default); // something already in the buffer (the UI's)
        // Called directly after planting a vertex, since the system must append to the shared
        // buffer and leave what is there. VertexStart is 1 for that reason, not 0.
        Render.BuildDrawList(List);

        var cmd = Assert.Single(List.World);

        Assert.Equal(DrawKind.Triangles, cmd.Kind);
        Assert.Equal(1, cmd.VertexStart);
        // Three rim points make an open fan of two triangles, written out as six vertices without
        // an index. Slots 1 to 3 hold centre, rim 0 and rim 1; slot 4 starts the second triangle
        // at the centre again, and slot 6 is the last rim point, (0, 1) moved by (1, 2).
        Assert.Equal(6, cmd.VertexCount);
        var v = List.Vertices;
        Assert.Equal(new Vector2(1, 2), v[1].Position);
        Assert.Equal(new Vector2(2, 2), v[2].Position);
        Assert.Equal(new Vector2(2, 3), v[3].Position);
        Assert.Equal(new Vector2(1, 3), v[6].Position);
        // The white vertex colour is multiplied by the renderer's colour when the vertices are
        // written.
        Assert.Equal(new Color(1, 0, 0, 0.5f), v[4].Color);
    }

    /// <summary>
    /// An open fan has one triangle fewer than it has rim points, and closing it adds the one from
    /// last to first. With two points the closing triangle would only repeat the first, so the
    /// count stays 1; a single point gives none.
    /// </summary>
    [Theory]
    [InlineData(4, false, 3)]
    [InlineData(4, true, 4)]
    [InlineData(2, true, 1)]
    [InlineData(1, true, 0)]
    public void MeshFan_TriangleCount(int rimPoints, bool closed, int triangles)
    {
        var rim = new Vector2[rimPoints];
        for (int i = 0; i < rimPoints; i++) rim[i] = Mathf.FromHeading(i * 90f);
        var m = new Mesh2D();
        m.SetFan(Vector2.Zero, rim, Color.White, Color.Clear, closed);
        Assert.Equal(triangles, m.TriangleCount);
    }

    [Fact]
    public void Mesh_BadIndexDropsOnlyItsTriangle()
    {
        MakeCamera();
        var mr = new GameObject("m").AddComponent<MeshRenderer>();
        var mesh = new Mesh2D();
        mesh.SetRectangle(new RectF(0, 0, 1, 1), Color.White);
        // Index 99 lies outside the rectangle's vertices. The two valid triangles must still
        // arrive, 2 × 3 = 6 vertices, with nothing thrown.
        mesh.AddTriangle(0, 1, 99);
        mr.Mesh = mesh;
        Assert.Equal(6, Assert.Single(Build().World).VertexCount);
    }

    [Fact]
    public void TextMesh_AnchorsItsBoxOnTheObject()
    {
        MakeCamera();
        var go = new GameObject("t");
        go.Transform.Position = new Vector3(2, 1, 0);
        var t = go.AddComponent<TextMesh>();
        t.Text = "AB\nC";
        t.Size = 1f;
        t.Anchor = TextAnchor.LowerLeft;
        t.Alignment = TextAlignment.Right;

        var cmd = Assert.Single(Build().World);

        // The box is as wide as the longest line and as high as both lines together. With a
        // lower-left anchor the object's position is the bottom-left corner, so P0, the top-left,
        // lies h above it.
        float w = Screen.TextMeasurer.LineWidth("AB", 1f), h = 2 * Screen.TextMeasurer.LineHeight(1f);
        Assert.Equal(DrawKind.Text, cmd.Kind);
        Assert.Equal("AB\nC", cmd.Text);
        Assert.Equal(1f, cmd.FontSize);
        // Right alignment shifts the lines inside the box and leaves the box where the anchor put
        // it.
        Assert.Equal(1f, cmd.AlignX);
        Near(new Vector2(2, 1 + h), cmd.P0);
        Near(new Vector2(2 + w, 1), cmd.P2);

        t.Anchor = TextAnchor.MiddleCenter;
        cmd = Assert.Single(Build().World);
        Near(new Vector2(2 - w / 2, 1 + h / 2), cmd.P0);
    }

    [Fact]
    public void SortingLayers_UnknownIsDefaultAndAddedLayersSort()
    {
        Assert.Equal(SortingLayers.IndexOf("Default"), SortingLayers.IndexOf("Nope"));
        Assert.True(SortingLayers.IndexOf("Characters") < SortingLayers.IndexOf("Bullets"));
        var r = MakeSpriteObject("s", Vector2.Zero, "RenderTestsLayer");
        Assert.Equal(SortingLayers.IndexOf("Default"), r.SortingLayerIndex);
        // The renderer was given this name before the layer existed and resolved to Default. Its
        // index must follow the new layer without the name being set again.
        SortingLayers.Add("RenderTestsLayer", before: "Foreground");
        Assert.Equal(SortingLayers.IndexOf("Foreground") - 1, r.SortingLayerIndex);
    }

    [Fact]
    public void SpriteSheet_LooksUpByNameAndRegistersByPath()
    {
        // Two columns and one row cut the 64 by 32 texture into 32-pixel cells, named by the
        // sheet's name and a running number from 0. Walk_1 therefore starts at x = 32.
        var sheet = SpriteSheet.FromGrid("Walk", new Texture2D("walk", 64, 32), 2, 1);
        RenderAssets.RegisterSheet("Atlases/RenderTestSheet", sheet);

        Assert.Same(sheet, Resources.Load<SpriteSheet>("Atlases/RenderTestSheet"));
        var second = RenderAssets.LoadSprite("Atlases/RenderTestSheet", "Walk_1");
        Assert.NotNull(second);
        Assert.Equal(new RectF(32, 0, 32, 32), second.Rect);
        Assert.Null(RenderAssets.LoadSprite("Atlases/RenderTestSheet", "Run_0"));
        Assert.Throws<ArgumentException>(() => sheet.Add("Walk_0", new RectF(0, 0, 8, 8)));
        // 60 + 8 = 68 runs past the texture's width of 64, so the rectangle is refused, as is the
        // repeated name above.
        Assert.Throws<ArgumentException>(() => sheet.Add("Outside", new RectF(60, 0, 8, 8)));
        // Registrations are kept by path outside this test, so the sheet's entry and the texture's
        // entry under the same path are both taken out again.
        Resources.Unregister<SpriteSheet>("Atlases/RenderTestSheet");
        Resources.Unregister<Texture2D>("Atlases/RenderTestSheet");
    }

    [Fact]
    public void BuildDrawList_DoesNotAllocatePerFrame()
    {
        MakeCamera();
        // Mixed sorting orders give the sort real work, and the positions stay within x -5..4 and
        // y -2..2, so these sprites are not culled.
        for (int i = 0; i < 50; i++) MakeSpriteObject("s" + i, new Vector2(i % 10 - 5, i / 10 - 2), order: i % 7);
        var p = new GameObject("p").AddComponent<ParticleEmitter>();
        p.RateOverTime = 60f;
        var mr = new GameObject("m").AddComponent<MeshRenderer>();
        mr.Mesh = new Mesh2D();
        mr.Mesh.SetArc(Vector2.Zero, 2f, 0f, 360f, 16, Color.White, Color.Clear);
        var walker = MakeSpriteObject("walker", Vector2.Zero);
        var anim = walker.GameObject.AddComponent<Animator>();
        // Three frames at 24 per second make the walker's sprite change during the measured run,
        // so animation is covered as well as a still scene.
        anim.Controller = new AnimatorController("w").AddState("Walk", new AnimationClip("walk", [MakeSprite(), MakeSprite(), MakeSprite()], 24f));
        var text = new GameObject("t").AddComponent<TextMesh>();
        text.Text = "+10";
        for (int i = 0; i < 30; i++) { World.Step(1f / 60f); Build(); }

        // The lists have grown to size during the warm-up, so whatever is counted here comes from
        // stepping and building: 300 frames, or five seconds of game time.
        long grown = Allocations.Steady(() => { for (int i = 0; i < 300; i++) { World.Step(1f / 60f); Build(); } });

        Assert.True(grown < 1024, $"allocated {grown} bytes over 300 frames");
    }
}
