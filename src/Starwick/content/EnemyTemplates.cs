using System.Numerics;
using Starwick.Actors;
using Starwick.GameWorld;
using Starwick.Platform;
using Starwick.Weapons;

namespace Starwick.Content;

/// <summary>
/// Object templates of the room enemies of every difficulty band and the alarm drone and laser. Each
/// root object is tagged "Enemy" on the layer "Enemies" and carries, in this order: the sprite renderer that
/// carries the skeleton (the flip and the view-angle test read it there), its hit box, its body, its actor model,
/// the state machine, skeleton and facade of its rig, its behaviour and its weapon.
/// </summary>
public static class EnemyTemplates
{
    public const string Soldier = "Enemies/Soldier";
    public const string SoldierCareful = "Enemies/SoldierCareful";
    public const string SwarmLeader = "Enemies/SwarmLeader";
    public const string SoldierHunter = "Enemies/SoldierHunter";
    public const string Tank = "Enemies/Tank";
    public const string ScoutHelicopter = "Enemies/ScoutHelicopter";
    public const string Scout = "Enemies/Scout";
    public const string Helicopter = "Enemies/Helicopter";
    public const string ShieldSpec = "Enemies/ShieldSpec";
    public const string SwordSpec = "Enemies/SwordSpec";
    public const string AlarmDrone = "Enemies/AlarmDrone";
    public const string AlarmLaser = "Enemies/AlarmLaser";

    public static readonly string[] All =
        [Soldier, SoldierCareful, SwarmLeader, SoldierHunter, Tank, ScoutHelicopter, Scout, Helicopter, ShieldSpec, SwordSpec, AlarmDrone, AlarmLaser];

    // ---- tunables: frame rate of the state machine that hands states to the skeleton, and how long its once-states last
    const float StateFramesPerSecond = 24f;
    /// <summary>A jump pose holds this many state frames before walking again.</summary>
    const int JumpFrames = 14;
    /// <summary>A shot pose holds this many state frames before standing.</summary>
    const int ShotFrames = 8;
    /// <summary>A looping state hands its animation over again once a pass (a no-op while it still plays).</summary>
    const int LoopFrames = 24;

    // ---- body sizes (units) and the skeleton's root below the body's centre
    static readonly Vector2 HumanBox = new(0.7f, 1.15f);
    static readonly Vector2 TankBox = new(1.75f, 1.05f);
    static readonly Vector2 HeliBox = new(1.8f, 0.8f);
    static readonly Vector2 SwarmBox = new(0.9f, 0.9f);
    static readonly Vector2 DroneBox = new(0.9f, 0.7f);
    static readonly Vector2 TurretBox = new(0.8f, 0.8f);

    public static void Register()
    {
        Resources.RegisterTemplate(Soldier, () =>
        {
            var stats = EnemyStatRows.Of(Soldier);
            var go = Root("Soldier", EnemyRigs.Soldier, HumanBox, stats, gravity: true);
            go.AddComponent<EnemyAIWalk>().DefaultWalk = stats.Walk;
            go.AddComponent<SoldierShoot>();
            return go;
        });
        Resources.RegisterTemplate(SoldierCareful, () =>
        {
            var stats = EnemyStatRows.Of(SoldierCareful);
            var go = Root("SoldierCareful", EnemyRigs.SoldierCareful, HumanBox, stats, gravity: true);
            go.AddComponent<EnemyAIWalk>().DefaultWalk = stats.Walk;
            go.AddComponent<SoldierShoot>();
            go.AddComponent<RiotShield>();
            return go;
        });
        Resources.RegisterTemplate(SwarmLeader, () =>
        {
            // A floater: its body never uses gravity; it rises and sinks between floor and ceiling.
            var go = Root("SwarmLeader", EnemyRigs.SwarmLeader, SwarmBox, EnemyStatRows.Of(SwarmLeader), gravity: false, centred: true, rigScale: 1.3f);
            go.AddComponent<EnemyAIFloat>();
            go.AddComponent<SwarmShoot>();
            return go;
        });
        Resources.RegisterTemplate(SoldierHunter, () =>
        {
            var stats = EnemyStatRows.Of(SoldierHunter);
            var go = Root("SoldierHunter", EnemyRigs.SoldierHunter, HumanBox, stats, gravity: true);
            var ai = go.AddComponent<EnemyAIChase>();
            ai.DefaultWalk = stats.Walk;
            ai._aiRange = stats.Reach;
            go.AddComponent<SoldierShoot>();
            return go;
        });
        Resources.RegisterTemplate(Tank, () =>
        {
            var stats = EnemyStatRows.Of(Tank);
            var go = Root("Tank", EnemyRigs.Tank, TankBox, stats, gravity: true);
            // The shell weapon's energy absorption buffs the cooldown through this list.
            go.AddComponent<BuffList>();
            go.AddComponent<EnemyAIWalk>().DefaultWalk = stats.Walk;
            go.AddComponent<TankShoot>();
            return go;
        });
        Resources.RegisterTemplate(ScoutHelicopter, () =>
        {
            var stats = EnemyStatRows.Of(ScoutHelicopter);
            var go = Root("ScoutHelicopter", EnemyRigs.ScoutHelicopter, HeliBox, stats, gravity: false, centred: true);
            Flyer(go, stats);
            go.AddComponent<HeliShoot>();
            return go;
        });
        Resources.RegisterTemplate(Scout, BuildScout);
        Resources.RegisterTemplate(Helicopter, () =>
        {
            // The gunship: the rifle under its hull fires bursts along 45-degree steps; it never lands.
            var stats = EnemyStatRows.Of(Helicopter);
            var go = Root("Helicopter", EnemyRigs.Helicopter, HeliBox, stats, gravity: false, centred: true);
            Flyer(go, stats);
            go.AddComponent<SoldierShoot>();
            return go;
        });
        Resources.RegisterTemplate(ShieldSpec, () =>
        {
            var stats = EnemyStatRows.Of(ShieldSpec);
            var go = Root("ShieldSpec", EnemyRigs.ShieldSpec, HumanBox, stats, gravity: true);
            go.AddComponent<EnemyAIWalk>().DefaultWalk = stats.Walk;
            go.AddComponent<SoldierShoot>();
            go.AddComponent<RiotShield>();
            return go;
        });
        Resources.RegisterTemplate(SwordSpec, () =>
        {
            var stats = EnemyStatRows.Of(SwordSpec);
            var go = Root("SwordSpec", EnemyRigs.SwordSpec, HumanBox, stats, gravity: true);
            var ai = go.AddComponent<EnemyAIChase>();
            ai.DefaultWalk = stats.Walk;
            ai._aiRange = stats.Reach;
            go.AddComponent<SwordSpecSlash>();
            return go;
        });
        Resources.RegisterTemplate(AlarmDrone, () =>
        {
            // It patrols and bobs where it was put, sweeping the floor below with its cone; a lock lets its gun fire.
            var stats = EnemyStatRows.Of(AlarmDrone);
            var go = Root("AlarmDrone", EnemyRigs.AlarmDrone, DroneBox, stats, gravity: false, centred: true);
            Flyer(go, stats);
            Sensor(go, DroneSensor);
            go.AddComponent<AlarmDroneShoot>();
            return go;
        });
        Resources.RegisterTemplate(AlarmLaser, () =>
        {
            // A turret that stays where it was put: no behaviour, only its sweeping cone and its long gun.
            var go = Root("AlarmLaser", EnemyRigs.AlarmLaser, TurretBox, EnemyStatRows.Of(AlarmLaser), gravity: false, centred: true);
            Sensor(go, LaserSensor);
            go.AddComponent<AlarmLaserShoot>();
            return go;
        });
    }

    /// <summary>The alarm enemies' cones: start, lower and upper limit of the sweep (degrees) and reach (units).</summary>
    static readonly (float start, float min, float max, float range) DroneSensor = (270f, 220f, 320f, 7f);
    static readonly (float start, float min, float max, float range) LaserSensor = (270f, 200f, 340f, 10f);

    static void Sensor(GameObject go, (float start, float min, float max, float range) cone)
    {
        var vision = go.AddComponent<VisionMesh>();
        vision.VisionMat = Resources.Load<Material>(TrapTemplates.VisionMaterialPath);
        vision.StartAngle = cone.start;
        vision.MinAngle = cone.min;
        vision.MaxAngle = cone.max;
        vision.Range = cone.range;
    }

    static void Flyer(GameObject go, EnemyStats stats)
    {
        var ai = go.AddComponent<EnemyAIWalk>();
        ai.DefaultWalk = stats.Walk;
        ai.IsFlying = true;
        ai.DefaultFlight = stats.Flight;
        ai.MinHeight = stats.MinHeight;
        ai.MaxHeight = stats.MaxHeight;
        if (stats.Reach > 0f) ai._aiRange = stats.Reach;
    }

    static GameObject BuildScout()
    {
        var go = Root("Scout", EnemyRigs.Scout, HumanBox, EnemyStatRows.Of(Scout), gravity: true);
        var warning = new GameObject(EnemyAIScoutRun.WarningName);
        warning.Transform.SetParent(go.Transform, false);
        warning.Transform.LocalPosition = new Vector3(0f, 1.05f, 0f);
        var text = warning.AddComponent<TextMesh>();
        text.Text = "";
        text.Size = 0.5f;
        text.Color = Palette.Hex(0xFFD040);
        text.Outline = 0.05f;
        text.OutlineColor = Palette.Hex(0x401010);
        text.SortingLayerName = "Overlay";
        go.AddComponent<EnemyAIScoutRun>();
        go.AddComponent<EnemyScoutSpawn>().Summoned = 2;
        return go;
    }

    /// <summary>
    /// The shared root: carrier sprite, hit box, body, actor model and rig. A centred rig hangs from the body's
    /// centre (flyers); otherwise its root stands at the bottom of the box.
    /// </summary>
    static GameObject Root(string name, string rig, Vector2 box, EnemyStats stats, bool gravity, bool centred = false, float rigScale = 1f)
    {
        var go = new GameObject(name) { Tag = "Enemy", Layer = LayerMask.NameToLayer("Enemies") };
        go.AddComponent<SpriteRenderer>().SortingLayerName = "Characters";
        go.AddComponent<BoxCollider2D>().Size = box;
        var body = go.AddComponent<CollisionControl2D>();
        body.CollisionMask = LayerMask.GetMask("Default", "Obstacles", "Destructibles");
        body.UseGravity = gravity;
        body.UpdateOffCamera = false;
        var entity = go.AddComponent<Entity>();
        entity.health = stats.Health;
        entity.shield = stats.Shield;

        go.AddComponent<Animator>().Controller = States(name);
        var skeleton = go.AddComponent<DragonBonesSprite>();
        skeleton.DragonBonesPath = EnemyRigs.FolderOf(rig);
        skeleton.DefaultAnimation = EnemyAIBase.WalkState;
        skeleton.OffsetPos = centred ? Vector3.Zero : new Vector3(0f, -box.Y / 2f, 0f);
        skeleton.Scale = new Vector3(rigScale, rigScale, 1f);
        go.AddComponent<AnimatorDragonBones>();
        return go;
    }

    /// <summary>
    /// The state machine the behaviour and the weapon ask by state name: entering a state hands its animation to the
    /// skeleton (loops only when it changes, poses once); a jump walks on when it lands its pose, a shot stands.
    /// Every enemy starts walking.
    /// </summary>
    public static AnimatorController States(string name)
    {
        var controller = new AnimatorController(name + "States");
        foreach (var state in EnemyRigs.StateNames)
        {
            bool once = Array.IndexOf(EnemyRigs.OnceStates, state) >= 0;
            var clip = new AnimationClip(state, null, StateFramesPerSecond, loop: !once) { FrameCount = once ? ShotFrames : LoopFrames };
            if (state == EnemyAIBase.JumpState)
            {
                clip.FrameCount = JumpFrames;
                clip.Then(EnemyAIBase.WalkState);
            }
            else if (state.StartsWith("Shoot", StringComparison.Ordinal)) clip.Then(EnemyAIBase.IdleState);
            clip.AddEvent(0, once ? nameof(DragonBonesSprite.PlayOnce) : nameof(DragonBonesSprite.PlayAnimationLoop), state);
            controller.AddState(state, clip);
        }
        controller.DefaultState = EnemyAIBase.WalkState;
        return controller;
    }
}
