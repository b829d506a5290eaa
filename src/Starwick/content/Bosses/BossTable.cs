using System.Numerics;
using Starwick.Bosses;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// The bosses and their rooms as two tables. A boss row names its template path, the name its life window shows and
/// the builder of its object tree; a room row names the room template, its size and platforms (room-local, the
/// origin at the room's centre), the boss units it holds (template and place) and its music. The rooms are built
/// from these rows with the trap rooms' shell (side steps, box, "Static"), a <see cref="BossRoomLock"/> and the
/// units hidden until the lock-in shows them. A new boss adds its row to <see cref="Bosses"/> (from its own
/// registration, before <see cref="Register"/>) and names its template in its room's row.
/// </summary>
public static class BossTable
{
    public sealed record BossRow(string Template, string DisplayName, Func<GameObject> Build);

    public readonly record struct Unit(string Template, Vector2 At);

    public sealed record RoomRow(string Path, Vector2 Size, (int X0, int X1, int Y)[] Platforms, Unit[] Units, string Music);

    public const string DroneRoom = "PregenRooms/DroneBossEndless";
    public const string HunterRoom = "PregenRooms/HunterBossEndless";
    public const string MechRoom = "PregenRooms/MechBossEndless";
    public const string GunshipRoom = "PregenRooms/GunshipBossEndless";
    public const string XenoRoom = "PregenRooms/XenoBossEndless";

    public const string DroneBoss = "Enemies/Bosses/DroneBoss";
    public const string GunshipBoss = "Enemies/Bosses/GunshipBoss";
    public const string HunterBoss = "Enemies/Bosses/HunterBoss";
    public const string MechBoss = "Enemies/Bosses/MechBoss";
    public const string XFemaleBoss = "Enemies/Bosses/XFemaleBoss";
    public const string XMaleBoss = "Enemies/Bosses/XMaleBoss";

    /// <summary>Every boss template; each boss's registration adds its row.</summary>
    public static readonly List<BossRow> Bosses = new();

    /// <summary>
    /// Every boss room: 28 × 12, open in the middle (a flying boss sees the whole floor), with a ledge against each side
    /// wall over the shell's steps (its top 5 above the floor), so a side door at any height is a jump away.
    /// </summary>
    public static readonly Vector2 ArenaSize = new(28, 12);
    static readonly (int X0, int X1, int Y)[] Arena = [(-13, -9, 0), (9, 13, 0)];

    /// <summary>The five boss rooms, in the order of the boss draw (0.2 … 1.0).</summary>
    public static readonly RoomRow[] Rooms =
    [
        new(DroneRoom, ArenaSize, Arena, [new(DroneBoss, new(0f, 0.5f))], BossThemes.DronePath),
        new(HunterRoom, ArenaSize, Arena, [new(HunterBoss, new(6f, 1f))], BossThemes.HunterPath),
        new(MechRoom, ArenaSize, Arena, [new(MechBoss, new(6f, -2.8f))], BossThemes.MechPath),
        new(GunshipRoom, ArenaSize, Arena, [new(GunshipBoss, new(0f, 3f))], BossThemes.GunshipPath),
        new(XenoRoom, ArenaSize, Arena, [new(XFemaleBoss, new(6f, -3.4f)), new(XMaleBoss, new(-6f, -3.4f))], BossThemes.XenoPath),
    ];


    public static BossRow? Boss(string template) => Bosses.Find(b => string.Equals(b.Template, template, StringComparison.OrdinalIgnoreCase));

    public static RoomRow? Room(string path) => Array.Find(Rooms, r => r.Path == path);

    public static void Register()
    {
        foreach (var boss in Bosses)
        {
            var row = boss;
            if (!Resources.Exists<GameObject>(row.Template)) Resources.RegisterTemplate(row.Template, () => Named(row));
        }
        foreach (var room in Rooms)
        {
            var row = room;
            Resources.RegisterTemplate(row.Path, () => BuildRoom(row));
        }
    }

    static GameObject Named(BossRow row)
    {
        var go = row.Build();
        go.Name = row.DisplayName;
        return go;
    }

    /// <summary>The room with its lock and its units in place, hidden; a unit whose boss is not in the table is left out.</summary>
    public static GameObject BuildRoom(RoomRow row)
    {
        string name = row.Path[(row.Path.LastIndexOf('/') + 1)..];
        var go = TrapRooms.Build(name, new TrapRooms.Layout(row.Size, row.Platforms, []));
        var doorLock = go.AddComponent<BossRoomLock>();
        go.AddComponent<BossMusic>().MusicPath = row.Music;
        go.AddComponent<BossRoomCamera>();
        foreach (var unit in row.Units)
        {
            if (Boss(unit.Template) is not { } boss) continue;
            var u = Named(boss);
            u.Transform.SetParent(go.Transform, false);
            u.Transform.LocalPosition = new Vector3(unit.At, 0f);
            u.SetActive(false);
            doorLock.BossUnits.Add(u);
        }
        return go;
    }
}
