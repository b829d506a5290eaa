using System.Numerics;
using Starwick.Actors;
using Starwick.GameWorld;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// The render effects a stage wears: each set's fog over the rooms' back walls and the tint of its lamps, the
/// parallax layer behind the rooms, and the flying trails of the big explosions.
/// </summary>
public static class StageEffects
{
    public const string FogPath = "LevelDesign/Effects/Fog";
    public const string TrailPath = "Particles/Vortan/Trail";
    /// <summary>World units one repeat of the fog's haze covers.</summary>
    const float FogTileUnits = 10f;
    /// <summary>Ground mist: the fog fills this share of a room's height from the floor, thinning to nothing at its
    /// top (software GL pays for every pixel it covers).</summary>
    const float FogHeightShare = 0.6f;
    const int FogOrder = 10;
    const int ParallaxOrder = -90;
    /// <summary>The parallax quad covers the widest zoomed-out view; one texture repeat is this many units.</summary>
    static readonly Vector2 ParallaxUnits = new(120f, 80f);
    const float ParallaxTileUnits = 12f;

    /// <summary>The fog of one stage set: tint, look and how its motes drift (texture repeats a second).</summary>
    public readonly record struct FogLook(Color Tint, float Contrast, float ColorShare, float Intensity, bool FineSpecks,
        float ParticleFactor, float DriftX, float DriftY);

    public static readonly FogLook[] Fogs =
    [
        // Orbital: a thin cold shimmer with star dust.
        new(Palette.Hex(0x7FD8FF), 1.3f, 0.65f, 0.32f, true, 0.7f, 0.01f, 0.004f),
        // Jungle: green damp mist and pollen blown sideways.
        new(Palette.Hex(0x8CE070), 1.2f, 0.75f, 0.42f, false, 0.8f, -0.02f, 0.01f),
        // Foundry: hot haze with embers rising.
        new(Palette.Hex(0xFF9A4A), 1.4f, 0.75f, 0.4f, true, 1f, 0.01f, 0.06f),
        // Cryo: pale cold mist with falling snow.
        new(Palette.Hex(0xD8ECFF), 1.1f, 0.45f, 0.38f, false, 0.9f, 0.015f, -0.05f),
        // Hive: magenta spores hanging in the air.
        new(Palette.Hex(0xFF6AD0), 1.4f, 0.8f, 0.42f, false, 0.8f, -0.01f, 0.02f),
    ];

    public static void Register()
    {
        Resources.RegisterTemplate(FogPath, BuildFog);
        Resources.RegisterTemplate(TrailPath, BuildTrail);
    }

    static FogLook FogOf(int set) => Fogs[Math.Clamp(set, 1, Fogs.Length) - 1];

    /// <summary>The fog of the set being built, with no mesh yet (<see cref="AddFog"/> sizes it to its room).</summary>
    static GameObject BuildFog()
    {
        var look = FogOf(StageTemplates.CurrentArtSet());
        var go = new GameObject("Fog");
        var mesh = go.AddComponent<MeshRenderer>();
        mesh.Material = Resources.Load<Material>(EffectShaders.FogMaterialPath);
        mesh.SortingLayerName = "Background";
        mesh.SortingOrder = FogOrder;
        var fog = go.AddComponent<FogMPB>();
        fog.Tint = look.Tint;
        fog.ContrastFactor = look.Contrast;
        fog.ColorFactor = look.ColorShare;
        fog.IntensityFactor = look.Intensity;
        fog.ParticleText1 = Resources.Load<Texture2D>(look.FineSpecks ? EffectArt.FogSpecksPath : EffectArt.FogMotesPath);
        fog.ParticleFactor = look.ParticleFactor;
        fog.ParticleHSpeed = look.DriftX;
        fog.ParticleVSpeed = look.DriftY;
        return go;
    }

    /// <summary>
    /// Lays the set's ground mist over the lower part of a room area of width × height units centred on parent
    /// (under its scale), anchored in the world so the haze runs on across neighbouring rooms.
    /// </summary>
    public static void AddFog(Transform parent, float width, float height)
    {
        var template = Resources.Load<GameObject>(FogPath);
        if (template == null) return;
        var fog = GameObject.Instantiate(template, parent);
        var scale = parent.LossyScale;
        fog.Transform.LocalPosition = Vector3.Zero;
        fog.Transform.LocalScale = new Vector3(1f / scale.X, 1f / scale.Y, 1f);
        var origin = parent.Position;
        var mesh = new Mesh2D();
        float x0 = -width / 2f, x1 = width / 2f, y0 = -height / 2f, y1 = y0 + height * FogHeightShare;
        var top = Color.White.WithAlpha(0f);
        // v runs down the picture: world y up is v down.
        Vector2 Uv(float x, float y) => new((origin.X + x) / FogTileUnits, -(origin.Y + y) / FogTileUnits);
        int a = mesh.AddVertex(new Vector2(x0, y1), top, Uv(x0, y1));
        int b = mesh.AddVertex(new Vector2(x1, y1), top, Uv(x1, y1));
        int c = mesh.AddVertex(new Vector2(x1, y0), Color.White, Uv(x1, y0));
        int d = mesh.AddVertex(new Vector2(x0, y0), Color.White, Uv(x0, y0));
        mesh.AddTriangle(a, b, c);
        mesh.AddTriangle(a, c, d);
        fog.GetComponent<MeshRenderer>()!.Mesh = mesh;
    }

    /// <summary>The layer between the far backdrop and the rooms, drifting with the camera (its picture is the set's).</summary>
    public static GameObject ParallaxLayer()
    {
        var go = new GameObject("Parallax");
        var mesh = go.AddComponent<MeshRenderer>();
        mesh.SortingLayerName = "Background";
        mesh.SortingOrder = ParallaxOrder;
        // Its own material: the drift moves this material's texture offset.
        mesh.Material = new Material("Parallax", EffectShaders.Find(EffectShaders.Parallax))
        {
            MainTexture = Resources.Load<Texture2D>(EffectArt.ParallaxPath(1)),
        };
        var m = new Mesh2D();
        var half = ParallaxUnits / 2f;
        var repeats = ParallaxUnits / ParallaxTileUnits;
        int a = m.AddVertex(new Vector2(-half.X, half.Y), Color.White, Vector2.Zero);
        int b = m.AddVertex(new Vector2(half.X, half.Y), Color.White, new Vector2(repeats.X, 0f));
        int c = m.AddVertex(new Vector2(half.X, -half.Y), Color.White, repeats);
        int d = m.AddVertex(new Vector2(-half.X, -half.Y), Color.White, new Vector2(0f, repeats.Y));
        m.AddTriangle(a, b, c);
        m.AddTriangle(a, c, d);
        mesh.Mesh = m;
        go.AddComponent<QuadTextureParallax>();
        return go;
    }

    /// <summary>Shows set 1 … 5's parallax picture on a stage's layer (the stage's art set is chosen after it is built).</summary>
    public static void UseParallaxOf(int set)
    {
        var layer = GameObject.Find("Backgrounds/OuterArea/Parallax")?.GetComponent<MeshRenderer>();
        if (layer?.Material != null) layer.Material.MainTexture = Resources.Load<Texture2D>(EffectArt.ParallaxPath(Math.Clamp(set, 1, StageArt.SetCount)));
    }

    /// <summary>
    /// One trail of an explosion: a small body thrown by <see cref="VortanExp"/> that falls and bounces off walls,
    /// leaving sparks that thin out as it flies (<see cref="TrailFalloff"/>).
    /// </summary>
    static GameObject BuildTrail()
    {
        var go = new GameObject("Trail");
        go.AddComponent<BoxCollider2D>().Size = new Vector2(0.1f, 0.1f);
        var body = go.AddComponent<CollisionControl2D>();
        body.CollisionMask = LayerMask.GetMask("Obstacles");
        body.UseGravity = true;
        body.bounce = 0.4f;
        var sparks = new GameObject("Sparks");
        sparks.Transform.SetParent(go.Transform, false);
        var e = sparks.AddComponent<ParticleEmitter>();
        e.Material = Resources.Load<Material>(ProjectileArt.AdditivePath);
        e.Shape = ParticleShape.Disc;
        e.Space = SimulationSpace.World;
        // Emits for a moment only: the explosion removes itself once every trail's sparks are gone.
        e.Looping = false;
        e.Duration = 0.6f;
        e.RateOverTime = 70f;
        e.Lifetime = new FloatRange(0.25f, 0.4f);
        e.StartSpeed = new FloatRange(0f, 0.3f);
        e.Spread = 360f;
        // The falloff takes 0.016 a frame: about half a second of sparks.
        e.StartSize = new FloatRange(0.4f, 0.5f);
        e.EndSizeScale = 0.2f;
        e.ColorOverLife = new ColorGradient(Palette.Hex(0xFFF2B0), Palette.Hex(0xFF6A20).WithAlpha(0f));
        e.SortingLayerName = "Animations";
        e.MaxParticles = 40;
        sparks.AddComponent<TrailFalloff>();
        RenderLooks.Glow(go, Color.White, 1.2f);
        return go;
    }
}
