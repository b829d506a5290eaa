/*
 * Gives the stage tests a room manager in a minimal scene, the generator settings of a chosen
 * level, and a checker for the finished stage. A test calls NewManager, then ApplyLevel, then the
 * manager's Generate, and hands the result to Violation, which returns null or a message. The
 * settings pass through the shared GameManager, so its mode, and for a campaign its sector, must
 * be set before ApplyLevel.
 */
using System.Numerics;
using Starwick.Content;
using Starwick.Core;
using Starwick.GameWorld;
using Starwick.Platform;

namespace Starwick.Tests.GameWorld;

/// <summary>Builds generated stages the way the run controller does, with the settings of a given level.</summary>
internal static class StageFixture
{
    public static RoomManager NewManager()
    {
        GameBoot.Register();
        AssetManager.ResetInstance();
        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.AddComponent<Camera>();
        var manager = cam.AddComponent<RoomManager>();
        new GameObject("GameStage");
        return manager;
    }

    /// <summary>
    /// The run controller's settings for a level of its mode, raised the way its runs raise them (a campaign: once,
    /// at its sector's scale; endless and boss rush: once per level from 1), then given to the generator by the
    /// controller itself, boss-stage overrides included.
    /// </summary>
    public static void ApplyLevel(RoomManager m, int level)
    {
        var gm = GameManager.Instance;
        // Kept across initRoomGen, so that the campaign branch scales by the caller's sector
        // whatever that call leaves behind.
        int sector = gm.CurrentSector;
        gm.initRoomGen();
        if (gm.Mode == GameMode.CAMPAIGN)
        {
            gm.CurrentSector = sector;
            gm.updateGeneratorSettings();
        }
        else
        {
            gm.updateGeneratorSettings();
            // Settings build up from level to level, so none may be skipped: starting at 1 with
            // level 3, they are raised at 1, 2 and 3.
            while (gm.CurrentLevel < level)
            {
                gm.CurrentLevel += 1;
                gm.updateGeneratorSettings();
            }
        }
        // The campaign branch has not set the level itself, and ApplyGeneratorSettings must see
        // the right one.
        gm.CurrentLevel = level;
        gm.ApplyGeneratorSettings(m);
    }

    public static RoomBehaviour Room(RoomManager m, int i) => m.RoomList[i].GetComponent<RoomBehaviour>()!;

    /// <summary>
    /// Offset from a room's exit to the next room's door, not the way out: TOP lowers y, so an exit
    /// at (4, 9) in a top wall needs the next door at (4, 8). This agrees with neighbours sharing
    /// one row.
    /// </summary>
    public static Vector2 Step(RoomBehaviour.WallLoc side) => side switch
    {
        RoomBehaviour.WallLoc.TOP => new(0f, -1f),
        RoomBehaviour.WallLoc.BOTTOM => new(0f, 1f),
        RoomBehaviour.WallLoc.LEFT => new(-1f, 0f),
        _ => new(1f, 0f),
    };

    /// <summary>Every rule a finished stage keeps; a message names the first one broken.</summary>
    public static string? Violation(RoomManager m, bool bossDue, int roomsMin, int roomsMax)
    {
        int n = m.RoomList.Count;
        // roomsMax is exclusive, and a boss adds one room: 6 and 9 allow 8 rooms, or 9 with a
        // boss. Math.Max covers equal bounds, so 8 and 8 with a boss allow 9.
        int most = Math.Max(roomsMin, roomsMax - 1) + (bossDue ? 1 : 0);
        if (n < roomsMin || n > most) return $"{n} rooms, expected {roomsMin}..{most}";
        for (int i = 0; i < n; i++)
        {
            var room = Room(m, i);
            if (room.Name != "ROOM_" + (i + 1)) return $"room {i} is named {room.Name}";
            if (i == n - 1 && room.DoorPositions.Count != 1) return $"last room has {room.DoorPositions.Count} doors";
            if (i > 0)
            {
                var prev = Room(m, i - 1);
                var exitWorld = new Vector2(prev.CenterPosition.X + prev.Exit.X, prev.CenterPosition.Y + prev.Exit.Y);
                // The first door position is taken as the entry, and the last room must have no
                // other.
                var entry = room.DoorPositions[0];
                var entryWorld = new Vector2(room.CenterPosition.X + entry.X, room.CenterPosition.Y + entry.Y);
                if (entryWorld != exitWorld + Step(prev.ExitLoc)) return $"room {i}'s door does not meet room {i - 1}'s exit";
                if (prev.Transform.Position.X != prev.CenterPosition.X) return $"room {i - 1} is not at its centre";
            }
            for (int j = 0; j < i; j++)
            {
                float overlapX = Overlap(room, Room(m, j), 0), overlapY = Overlap(room, Room(m, j), 1);
                // Neighbours overlap by one shared strip: 12 x 1 passes, 12 x 2 or a gap fails.
                // Other pairs may touch but not overlap.
                if (j == i - 1)
                {
                    if (!(overlapX > 0 && overlapY > 0 && MathF.Min(overlapX, overlapY) == 1f))
                        return $"rooms {j} and {i} do not share exactly one row or column ({overlapX} x {overlapY})";
                }
                else if (overlapX > 0 && overlapY > 0)
                {
                    return $"rooms {j} and {i} overlap";
                }
            }
        }
        // The index n - 2 relies on the count check above; callers expecting a boss pass a minimum
        // of 8.
        if (bossDue && (m.BossRoom == null || m.RoomList[n - 2] != m.BossRoom.GameObject)) return "no boss room second to last";
        if (!bossDue && m.BossRoom != null) return "a boss room where none is due";
        var entrance = GameObject.Find("Entrance");
        var exit = GameObject.Find("Exit");
        if (entrance == null || exit == null) return "entrance or exit missing";
        if (entrance.Transform.Position != m.EntrancePos) return "EntrancePos is not the entrance";
        if (GameManager.Instance.LastCheckpoint != m.EntrancePos) return "checkpoint is not the entrance";
        // The manager's running total must match the rooms' own counts, or enemies were added or
        // dropped in one place alone.
        int counted = 0;
        for (int i = 0; i < n; i++) counted += Room(m, i).EnemyCount;
        if (counted != m.EnemiesCurrent) return $"EnemiesCurrent {m.EnemiesCurrent} but rooms count {counted}";
        return null;
    }

    /// <summary>
    /// Length shared by two rooms along one axis (0 for x, else y). Centres 0 and 9 with sizes of
    /// 10 give 5 - 4 = 1; centres 0 and 12 give 5 - 7 = -2, a gap of 2.
    /// </summary>
    static float Overlap(RoomBehaviour a, RoomBehaviour b, int axis)
    {
        float ca = axis == 0 ? a.CenterPosition.X : a.CenterPosition.Y, cb = axis == 0 ? b.CenterPosition.X : b.CenterPosition.Y;
        float ha = (axis == 0 ? a.Size.X : a.Size.Y) / 2f, hb = (axis == 0 ? b.Size.X : b.Size.Y) / 2f;
        return MathF.Min(ca + ha, cb + hb) - MathF.Max(ca - ha, cb - hb);
    }
}
