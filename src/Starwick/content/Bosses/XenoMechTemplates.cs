using System.Numerics;
using Starwick.Actors;
using Starwick.Bosses;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// The xeno bosses and the mech as rows of the boss table; their rooms are the table's "PregenRooms/XenoBossEndless"
/// (both xenos, one on each side, platforms the platform teleport lands on) and "PregenRooms/MechBossEndless".
/// Rooms have their origin at their centre; every bound and centre a boss is given is room-local from that centre
/// and lies inside the room's box.
/// </summary>
public static class XenoMechTemplates
{
    public const string FemaleName = "Xeno Blade", MaleName = "Xeno Gunner", MechName = "War Mech";

    // ---- boss sizes and strength
    public static readonly Vector2 XenoBox = new(1.6f, 3.2f);
    public static readonly Vector2 MechBox = new(3.6f, 4.4f);
    const float XenoRigScale = 2.5f, MechRigScale = 2.7f;

    // ---- rooms (units, room-local): floor top at 1 − height/2
    public static Vector2 RoomSize => BossTable.ArenaSize;
    public static float FloorTop => 1f - RoomSize.Y / 2f;

    static readonly Dictionary<string, string> XenoThen = new()
    {
        ["Jump"] = "Walk", ["Death"] = BossDeathDrops.CrashState,
    };
    static readonly Dictionary<string, string> MechThen = new()
    {
        [MechBossMovement.IdleChargeState] = MechBossMovement.ChargeIdleState, ["Death"] = BossDeathDrops.CrashState,
    };

    public static void Register()
    {
        XenoMechRigs.Register();
        BossTable.Bosses.Add(new BossTable.BossRow(BossTable.XFemaleBoss, FemaleName, BuildFemale));
        BossTable.Bosses.Add(new BossTable.BossRow(BossTable.XMaleBoss, MaleName, BuildMale));
        BossTable.Bosses.Add(new BossTable.BossRow(BossTable.MechBoss, MechName, BuildMech));
    }

    static GameObject BuildFemale()
    {
        var go = Walker(FemaleName, XenoMechRigs.XenoFemale, XenoBox, XenoRigScale, BossTable.XFemaleBoss, XenoMechRigs.FemaleStates, XenoThen);
        go.AddComponent<XMaleBossAI>().DefaultWalk = 5f;
        go.AddComponent<XFemaleBossKunai>();
        go.AddComponent<XFemaleBossSlash>();
        go.AddComponent<XFemaleBossBoomerang>();
        go.AddComponent<XFemaleBossPhases>();
        return go;
    }

    static GameObject BuildMale()
    {
        var go = Walker(MaleName, XenoMechRigs.XenoMale, XenoBox, XenoRigScale, BossTable.XMaleBoss, XenoMechRigs.MaleStates, XenoThen);
        go.AddComponent<XMaleBossAI>().DefaultWalk = 4f;
        go.AddComponent<XMaleBossSMG>();
        go.AddComponent<XMaleBossShotgun>();
        go.AddComponent<XMaleBossMissile>();
        go.AddComponent<XMaleBossPhases>();
        return go;
    }

    static GameObject BuildMech()
    {
        var go = Walker(MechName, XenoMechRigs.Mech, MechBox, MechRigScale, BossTable.MechBoss, XenoMechRigs.MechStates, MechThen);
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
        return go;
    }

    /// <summary>The boss kit's root, walking: its body falls and stands on floors, its skeleton's feet at the box's bottom.</summary>
    static GameObject Walker(string name, string rig, Vector2 box, float rigScale, string template, string[] states, Dictionary<string, string> then)
    {
        var loops = states.Where(s => Array.IndexOf(XenoMechRigs.OnceStates, s) < 0).ToArray();
        var onces = states.Where(s => Array.IndexOf(XenoMechRigs.OnceStates, s) >= 0).ToArray();
        var stats = EnemyStatRows.Of(template);
        var go = BossKit.Root(name, rig, box, stats.Health, stats.Shield, loops, onces, rigScale, fieldScale: box.Y / 2.5f, then: then);
        var body = go.GetComponent<CollisionControl2D>()!;
        body.CollisionMask = LayerMask.GetMask("Default", "Obstacles");
        body.UseGravity = true;
        go.GetComponent<DragonBonesSprite>()!.OffsetPos = new Vector3(0f, -box.Y / 2f, 0f);
        return go;
    }
}
