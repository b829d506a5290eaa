using System.Numerics;
using Starwick.Actors;
using Starwick.GameWorld;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// The hazards' templates: spikes, the laser with its beam, end piece and aim line, the saw on its track, the jump pad
/// and the moving platform; the alarm sensor that locks a room, the reactor, and their effects. Traps sit on the
/// layer "Traps" with trigger colliders, so bodies pass them and only the squad is hurt; the platform is an obstacle
/// that carries what stands on it. The trap rooms build the same objects through the builders here.
/// </summary>
public static class TrapTemplates
{
    public const string JumpPadPath = "Traps/JumpPad";
    public const string MovingPlatformPath = "Traps/MovingPlatform";
    public const string AlarmPath = "Enemies/Alarm";
    public const string ReactorPath = "Sprites/Reactor/Reactor";
    /// <summary>The hazards that are actors, with rows in the enemy table.</summary>
    public static readonly string[] Actors = [AlarmPath, ReactorPath];

    // ---- sizes (units)
    /// <summary>The spike's trigger: the lower part of its blades, so a graze of the tips does not count.</summary>
    static readonly Vector2 SpikeBox = new(0.8f, 0.45f);
    const float SpikeBoxDrop = 0.12f;
    /// <summary>The beam sprite's length at scale 1; the beam's trigger is narrower than its glow.</summary>
    const float BeamUnit = 32f / TrapArt.BeamPixelsPerUnit;
    const float BeamBoxWidth = 0.16f;
    /// <summary>A room 8 high: the beam's scale when nothing else sets it (3h − 7).</summary>
    static readonly Vector3 DefaultBeamScale = new(17f, 1.7f, 1f);
    const float SawScale = 1.5f;
    const float SawRadius = 0.7f;
    static readonly Vector2 PadArea = new(1.1f, 0.6f);
    const float PadAreaLift = 0.2f;
    public const float PadHalfHeight = 0.22f;
    public const int PlatformWidth = 3;
    public const float PlatformHeight = 0.5f;
    static readonly Vector2 AlarmBox = new(0.8f, 0.8f);
    static readonly Vector2 ReactorBox = new(0.9f, 1.3f);

    /// <summary>Enemies an alarm's first lock calls into its room.</summary>
    const int AlarmSummons = 2;

    public static void Register()
    {
        Resources.RegisterTemplate(RoomBehaviour.SpikePath, BuildSpike);
        Resources.RegisterTemplate(RoomBehaviour.LaserPath, () => BuildLaser(DefaultBeamScale));
        Resources.RegisterTemplate(RoomBehaviour.SawPath, () => BuildSaw(WorldRigs.SawFolder(StageTemplates.CurrentArtSet())));
        Resources.RegisterTemplate(JumpPadPath, BuildJumpPad);
        Resources.RegisterTemplate(MovingPlatformPath, BuildMovingPlatform);
        Resources.RegisterTemplate(ObstacleForce.HitEffectPath, BuildJumpBurst);
        Resources.RegisterTemplate(AlarmPath, BuildAlarm);
        Resources.RegisterTemplate(ReactorPath, BuildReactor);
        Resources.Register<Material>(VisionMaterialPath, () => new Material("Vision"));
    }

    public const string VisionMaterialPath = "Materials/Vision";

    static GameObject Trap(string name) => new(name) { Layer = LayerMask.NameToLayer("Traps") };

    static GameObject Child(string name, Transform parent, Vector3 at = default)
    {
        var go = new GameObject(name) { Layer = parent.GameObject.Layer };
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = at;
        return go;
    }

    static SpriteRenderer Look(GameObject go, Sprite? sprite, string layer, int order, bool additive = false)
    {
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingLayerName = layer;
        r.SortingOrder = order;
        if (additive) r.Material = Resources.Load<Material>(ProjectileArt.AdditivePath);
        return r;
    }

    static void HitSound(GameObject go)
    {
        var sound = go.AddComponent<TrapSound>();
        sound.ClipPath = TrapSfx.SpikeHitPath;
        sound.OnHit = true;
    }

    static TrapGlow Glow(GameObject go, float rate, float min = 0.35f)
    {
        var glow = go.AddComponent<TrapGlow>();
        glow.Rate = rate;
        glow.MinAlpha = min;
        return glow;
    }

    // ---- spikes: blades up; the room turns them for the ceiling and the side walls

    internal static GameObject BuildSpike()
    {
        var go = Trap("Spike");
        Look(go, Resources.Load<SpriteSheet>(StageArt.AtlasPath(StageTemplates.CurrentArtSet()))?.Get("Spike"), "Default", 2);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = SpikeBox;
        box.Offset = new Vector2(0f, -SpikeBoxDrop);
        box.IsTrigger = true;
        go.AddComponent<ObstacleDamage>();
        HitSound(go);
        return go;
    }

    // ---- laser: the emitter points along its +x; the room turns it up from the floor or down from the ceiling

    /// <summary>The laser; its beam's full scale is <paramref name="beamScale"/> (x along the beam, a third of a unit each).</summary>
    internal static GameObject BuildLaser(Vector3 beamScale)
    {
        var go = Trap("LaserVariable");
        Look(go, null, "Doodads", 4);
        var skeleton = go.AddComponent<DragonBonesSprite>();
        skeleton.DragonBonesPath = TrapRigs.LaserFolder;
        skeleton.DefaultAnimation = ObstacleLaser.IdleAnimation;

        var warning = Child(LaserCues.WarningName, go.Transform);
        Look(warning, Resources.Load<Sprite>(TrapArt.WarningPath), "Doodads", 1, additive: true);

        var beam = Child(ObstacleLaser.BeamName, go.Transform);
        beam.Transform.LocalScale = beamScale;
        Look(beam, Resources.Load<Sprite>(TrapArt.BeamPath(0)), "Doodads", 2, additive: true);
        var frames = new Sprite[TrapArt.BeamFrames];
        for (int i = 0; i < frames.Length; i++) frames[i] = Resources.Load<Sprite>(TrapArt.BeamPath(i))!;
        var shimmer = new AnimatorController("laser_beam");
        shimmer.AddState("Hold", new AnimationClip("Hold", frames, 20f));
        beam.AddComponent<Animator>().Controller = shimmer;
        var box = beam.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(BeamUnit, BeamBoxWidth);
        box.Offset = new Vector2(BeamUnit / 2f, 0f);
        box.IsTrigger = true;
        beam.AddComponent<ObstacleDamage>();

        var end = Child(ObstacleLaser.EndName, beam.Transform, new Vector3(BeamUnit, 0f, 0f));
        Look(end, Resources.Load<Sprite>(TrapArt.BeamEndPath), "Doodads", 3, additive: true);

        go.AddComponent<ObstacleLaser>();
        go.AddComponent<LaserCues>();
        // The beam, its end, the aim line and the lens glow in their own colours.
        RenderLooks.Glow(go, Color.White, 1.2f, 0.35f);
        return go;
    }

    // ---- saw: a spinning blade on an eased shuttle, cutting its track into the wall behind it

    internal static GameObject BuildSaw(string rigFolder)
    {
        var go = Trap("Blade");
        Look(go, null, "Doodads", 5);
        var skeleton = go.AddComponent<DragonBonesSprite>();
        skeleton.DragonBonesPath = rigFolder;
        skeleton.DefaultAnimation = WorldRigs.SawStates[0];
        skeleton.Scale = new Vector3(SawScale, SawScale, 1f);
        var blade = go.AddComponent<CircleCollider2D>();
        blade.Radius = SawRadius;
        blade.IsTrigger = true;
        go.AddComponent<ObstacleDamage>();
        HitSound(go);
        var move = go.AddComponent<ObstacleMove>();
        move.Period = 2f;
        move.RestTime = 0.3f;
        go.AddComponent<SawTrack>();
        return go;
    }

    // ---- jump pad: throws the member high; its chevrons pulse upwards

    internal static GameObject BuildJumpPad()
    {
        var go = Trap("JumpPad");
        var pad = Child("Pad", go.Transform);
        Look(pad, TrapArt.Get("jump_pad"), "Default", 2);
        var arrow = Child("Arrow", go.Transform, new Vector3(0f, 0.6f, 0f));
        Look(arrow, TrapArt.Get("jump_arrow"), "Doodads", 1, additive: true);
        Glow(arrow, 2f, 0.2f);
        RenderLooks.Glow(arrow, Color.White, 1f, 0.3f);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = PadArea;
        box.Offset = new Vector2(0f, PadAreaLift);
        box.IsTrigger = true;
        go.AddComponent<ObstacleForce>();
        return go;
    }

    static GameObject BuildJumpBurst()
    {
        var go = PickupTemplates.Burst(ObstacleForce.HitEffectPath, TrapArt.PadGreen, 18, 0.45f, 5f, rising: true);
        go.AddComponent<TrapSound>().ClipPath = TrapSfx.JumpPadPath;
        return go;
    }

    // ---- moving platform: three deck pieces over two thrusters; the mover's end point is the placer's

    internal static GameObject BuildMovingPlatform()
    {
        var go = new GameObject("MovingPlatform") { Layer = LayerMask.NameToLayer("Obstacles"), Tag = ObstacleMove.MovingPlatformTag };
        go.AddComponent<BoxCollider2D>().Size = new Vector2(PlatformWidth, PlatformHeight);
        string[] pieces = ["platform_left", "platform_mid", "platform_right"];
        for (int i = 0; i < PlatformWidth; i++)
        {
            var piece = Child("Deck", go.Transform, new Vector3(i - (PlatformWidth - 1) / 2f, 0f, 0f));
            Look(piece, TrapArt.Get(pieces[i == 0 ? 0 : i == PlatformWidth - 1 ? 2 : 1]), "Default", 3);
        }
        foreach (float x in new[] { -1f, 1f })
        {
            var jet = Child("Thruster", go.Transform, new Vector3(x, -0.4f, 0f));
            Look(jet, TrapArt.Get("thruster"), "Default", 2, additive: true);
            Glow(jet, 3f, 0.5f);
            RenderLooks.Glow(jet, Color.White, 0.8f, 0.3f);
        }
        var move = go.AddComponent<ObstacleMove>();
        move.Period = 3f;
        move.RestTime = 0.6f;
        return go;
    }

    // ---- alarm: a floating eye sweeping its cone downwards; a lock shuts the room and calls for help

    static GameObject BuildAlarm()
    {
        var go = Actor("Alarm", AlarmPath, "alarm", AlarmBox, gravity: false);
        var lamp = Child(AlarmCues.LampName, go.Transform, new Vector3(0f, 0.5f, 0f));
        Look(lamp, TrapArt.Get("alarm_lamp"), "Characters", 2, additive: true);
        Glow(lamp, 1f, 0.15f);
        RenderLooks.Glow(lamp, Color.White, 1.3f, 0.2f);

        var vision = go.AddComponent<VisionMesh>();
        vision.VisionMat = Resources.Load<Material>(VisionMaterialPath);
        vision.StartAngle = 270f;
        // The fan spans 30 degrees below to 10 above its facing: it sweeps the floor from 210 to 340 degrees.
        vision.MinAngle = 240f;
        vision.MaxAngle = 330f;
        go.AddComponent<AlarmDoor>();
        go.AddComponent<EnemyScoutSpawn>().Summoned = AlarmSummons;
        go.AddComponent<AlarmCues>();
        return go;
    }

    /// <summary>
    /// A hazard the squad can shoot apart: an enemy with its sprite, hit box and body, and its actor model from the
    /// enemy table's row, with no lifetime limit.
    /// </summary>
    static GameObject Actor(string name, string template, string sprite, Vector2 box, bool gravity)
    {
        var go = new GameObject(name) { Tag = "Enemy", Layer = LayerMask.NameToLayer("Enemies") };
        Look(go, TrapArt.Get(sprite), "Characters", 1);
        go.AddComponent<BoxCollider2D>().Size = box;
        var body = go.AddComponent<CollisionControl2D>();
        body.CollisionMask = LayerMask.GetMask("Default", "Obstacles", "Destructibles");
        body.UseGravity = gravity;
        body.UpdateOffCamera = false;
        var stats = EnemyStatRows.Of(template);
        var entity = go.AddComponent<Entity>();
        entity.health = stats.Health;
        entity.shield = stats.Shield;
        entity.timeOut = -1f;
        return go;
    }

    // ---- reactor: a glowing canister that stands where it falls until it is shot apart

    static GameObject BuildReactor()
    {
        var go = Actor("Reactor", ReactorPath, "reactor", ReactorBox, gravity: true);
        var glow = Child("Glow", go.Transform, new Vector3(0f, 0.05f, 0f));
        glow.Transform.LocalScale = new Vector3(1.6f, 1.6f, 1f);
        Look(glow, TrapArt.Get("reactor_glow"), "Characters", 2, additive: true);
        Glow(glow, 0.7f, 0.4f);
        RenderLooks.Glow(glow, Color.White, 1f, 0.3f);
        return go;
    }
}
