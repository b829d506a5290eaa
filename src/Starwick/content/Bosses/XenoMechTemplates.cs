using System.Numerics;
using Starwick.Actors;
using Starwick.Bosses;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// The xeno bosses and the mech, and their two rooms: "PregenRooms/XenoBossEndless" holds both xenos, one on each
/// side, "PregenRooms/MechBossEndless" the mech. Rooms have their origin at their centre; every bound and centre a
/// boss is given is room-local from that centre and lies inside the room's box.
/// </summary>
public static class XenoMechTemplates
{
    public const string XenoFemale = "Enemies/Bosses/XenoFemale";
    public const string XenoMale = "Enemies/Bosses/XenoMale";
    public const string Mech = "Enemies/Bosses/Mech";
    public const string XenoRoom = "PregenRooms/XenoBossEndless";
    public const string MechRoom = "PregenRooms/MechBossEndless";

    // ---- boss sizes and strength
    public const int FemaleHealth = 120, MaleHealth = 130, MechHealth = 150;
    public const int BossShield = 30;
    static readonly Vector2 XenoBox = new(1.6f, 3.2f);
    static readonly Vector2 MechBox = new(3.6f, 4.4f);
    const float XenoRigScale = 2.5f, MechRigScale = 2.7f;
    const float StateFramesPerSecond = 24f;
    const int OnceFrames = 10, LoopFrames = 24;

    // ---- rooms (units, room-local): floor top at 1 − height/2
    public static readonly Vector2 XenoRoomSize = new(36, 14);
    public static readonly Vector2 MechRoomSize = new(40, 14);
    public const float FloorTop = -6f;

    public static void Register()
    {
        Resources.RegisterTemplate(XenoFemale, BuildFemale);
        Resources.RegisterTemplate(XenoMale, BuildMale);
        Resources.RegisterTemplate(Mech, BuildMech);
        Resources.RegisterTemplate(XenoRoom, BuildXenoRoom);
        Resources.RegisterTemplate(MechRoom, BuildMechRoom);
    }

    static GameObject BuildFemale()
    {
        var go = Root("XenoFemale", XenoMechRigs.XenoFemale, XenoMechRigs.FemaleStates, XenoBox, XenoRigScale, FemaleHealth);
        var ai = go.AddComponent<XMaleBossAI>();
        ai.DefaultWalk = 5f;
        go.AddComponent<XFemaleBossKunai>();
        go.AddComponent<XFemaleBossSlash>();
        go.AddComponent<XFemaleBossBoomerang>();
        go.AddComponent<XFemaleBossPhases>();
        go.AddComponent<BossFightMusic>().Music = BossMusic.XenoPath;
        return go;
    }

    static GameObject BuildMale()
    {
        var go = Root("XenoMale", XenoMechRigs.XenoMale, XenoMechRigs.MaleStates, XenoBox, XenoRigScale, MaleHealth);
        var ai = go.AddComponent<XMaleBossAI>();
        ai.DefaultWalk = 4f;
        go.AddComponent<XMaleBossSMG>();
        go.AddComponent<XMaleBossShotgun>();
        go.AddComponent<XMaleBossMissile>();
        go.AddComponent<XMaleBossPhases>();
        go.AddComponent<BossFightMusic>().Music = BossMusic.XenoPath;
        return go;
    }

    static GameObject BuildMech()
    {
        var go = Root("Mech", XenoMechRigs.Mech, XenoMechRigs.MechStates, MechBox, MechRigScale, MechHealth);
        go.AddComponent<Rigidbody2D>();
        var move = go.AddComponent<MechBossMovement>();
        move.FollowX = true;
        move.BoundMinX = -14f;
        move.BoundMaxX = 14f;
        move.BoundMinY = move.BoundMaxY = FloorTop + MechBox.Y / 2f;
        move.RoomCenter = new Vector3(0f, FloorTop + MechBox.Y / 2f, 0f);
        go.AddComponent<MechBossKnockback>();
        go.AddComponent<MechBossTrackingShot>();
        go.AddComponent<MechBossRockets>();
        go.AddComponent<MechBossVMissiles>();
        go.AddComponent<MechBossPhases>();
        go.AddComponent<BossFightMusic>().Music = BossMusic.MechPath;
        return go;
    }

    /// <summary>The boss root: carrier sprite, hit box, body, actor model, shield, the rig and its state machine.</summary>
    static GameObject Root(string name, string rig, string[] states, Vector2 box, float rigScale, int health)
    {
        var go = new GameObject(name) { Tag = "Enemy", Layer = LayerMask.NameToLayer("Enemies") };
        go.AddComponent<SpriteRenderer>().SortingLayerName = "Characters";
        go.AddComponent<BoxCollider2D>().Size = box;
        var body = go.AddComponent<CollisionControl2D>();
        body.CollisionMask = LayerMask.GetMask("Default", "Obstacles");
        body.UseGravity = true;
        var entity = go.AddComponent<Entity>();
        entity.health = health;
        entity.shield = BossShield;
        go.AddComponent<BossForceField>();
        go.AddComponent<Animator>().Controller = States(name, states);
        var skeleton = go.AddComponent<DragonBonesSprite>();
        skeleton.DragonBonesPath = XenoMechRigs.FolderOf(rig);
        skeleton.DefaultAnimation = "Idle";
        skeleton.OffsetPos = new Vector3(0f, -box.Y / 2f, 0f);
        skeleton.Scale = new Vector3(rigScale, rigScale, 1f);
        go.AddComponent<AnimatorDragonBones>();
        return go;
    }

    /// <summary>Every state hands its animation to the skeleton; poses play once and hold, the rest loop.</summary>
    static AnimatorController States(string name, string[] states)
    {
        var controller = new AnimatorController(name + "States");
        foreach (var state in states)
        {
            bool once = Array.IndexOf(XenoMechRigs.OnceStates, state) >= 0;
            var clip = new AnimationClip(state, null, StateFramesPerSecond, loop: !once) { FrameCount = once ? OnceFrames : LoopFrames };
            if (state == "Jump") clip.Then("Walk");
            clip.AddEvent(0, once ? nameof(DragonBonesSprite.PlayOnce) : nameof(DragonBonesSprite.PlayAnimationLoop), state);
            controller.AddState(state, clip);
        }
        controller.DefaultState = "Idle";
        return controller;
    }

    // ---- rooms

    static GameObject BuildXenoRoom()
    {
        var room = TrapRooms.Build("XenoBossEndless", new TrapRooms.Layout(XenoRoomSize, [(-12, -7, 0), (7, 12, 0), (-3, 3, 3)], []));
        Place(room, XenoFemale, new Vector2(8f, FloorTop + XenoBox.Y / 2f));
        Place(room, XenoMale, new Vector2(-8f, FloorTop + XenoBox.Y / 2f));
        return room;
    }

    static GameObject BuildMechRoom()
    {
        var room = TrapRooms.Build("MechBossEndless", new TrapRooms.Layout(MechRoomSize, [(-6, 6, 3)], []));
        Place(room, Mech, new Vector2(6f, FloorTop + MechBox.Y / 2f));
        return room;
    }

    /// <summary>A boss in its room, facing the room's middle (its weapons and eyes see ahead only).</summary>
    static void Place(GameObject room, string template, Vector2 at)
    {
        var boss = GameObject.Instantiate(Resources.Load<GameObject>(template)!, room.Transform);
        boss.Transform.LocalPosition = new Vector3(at, 0f);
        if (boss.GetComponent<SpriteRenderer>() is { } facing) facing.FlipX = at.X > 0f;
        // Her first steps lead the same way.
        if (boss.GetComponent<XMaleBossAI>() is { } ai && at.X > 0f) ai.DefaultWalk = -MathF.Abs(ai.DefaultWalk);
    }
}
