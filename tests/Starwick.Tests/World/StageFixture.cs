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

    /// <summary>The run controller's settings after the raises of levels 1 … level, copied into the generator.</summary>
    public static void ApplyLevel(RoomManager m, int level)
    {
        var gm = GameManager.Instance;
        float enemyBias = 0.85f, sensorBias = -0.25f;
        int widthMax = 18, heightMax = 8, roomsMin = 5, roomsMax = 5, enemiesMin = 3, enemiesMax = 3;
        for (int s = 1; s <= level; s++)
        {
            if (s % 3 == 0) enemyBias = MathF.Min(0.75f, enemyBias + 0.1f);
            if (s % 4 == 0) sensorBias = MathF.Min(0.4f, sensorBias + 0.15f);
            if (s % 6 == 0)
            {
                widthMax = Math.Min(22, widthMax + 2);
                heightMax = Math.Min(18, heightMax + 2);
                enemiesMin += 2;
            }
            if (s % 2 == 0)
            {
                roomsMin = Math.Min(16, roomsMin + 1);
                roomsMax = Math.Min(18, roomsMax + 1);
                enemiesMax++;
            }
        }
        gm.EnemyList.Clear();
        gm.EnemyList.Add(new RoomManager.EnemySpawn(0.4f, "Enemies/Soldier"));
        gm.EnemyList.Add(new RoomManager.EnemySpawn(0.6f, "Enemies/Tank"));
        m.EnemyBias = enemyBias;
        m.EnemyList = gm.EnemyList;
        m.SpawnMin = 1;
        m.SpawnMax = 1;
        m.SensorBias = sensorBias;
        m.ReactorBias = -0.6f;
        m.WidthMin = 18;
        m.WidthMax = widthMax;
        m.HeightMin = 2;
        m.HeightMax = heightMax;
        m.RoomsMin = roomsMin;
        m.RoomsMax = roomsMax;
        m.EnemiesMin = enemiesMin;
        m.EnemiesMax = enemiesMax;
        m.ObstacleBias = 0.2f;
        m.HorizontalRoomBias = 0.55f;
        m.RescueBias = 0.35f;
    }

    /// <summary>The campaign and boss-rush overrides of the run controller.</summary>
    public static void ApplyBossOverrides(RoomManager m)
    {
        m.RescueBias = 1f;
        m.SpawnMin = 0;
        m.SpawnMax = 0;
        m.SensorBias = 0.25f;
        m.EnemiesMin = 0;
        m.EnemiesMax = 0;
        m.RoomsMin = 8;
        m.RoomsMax = 8;
        m.HorizontalRoomBias = 0.5f;
    }

    public static RoomBehaviour Room(RoomManager m, int i) => m.RoomList[i].GetComponent<RoomBehaviour>()!;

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
                var entry = room.DoorPositions[0];
                var entryWorld = new Vector2(room.CenterPosition.X + entry.X, room.CenterPosition.Y + entry.Y);
                if (entryWorld != exitWorld + Step(prev.ExitLoc)) return $"room {i}'s door does not meet room {i - 1}'s exit";
                if (prev.Transform.Position.X != prev.CenterPosition.X) return $"room {i - 1} is not at its centre";
            }
            for (int j = 0; j < i; j++)
            {
                float overlapX = Overlap(room, Room(m, j), 0), overlapY = Overlap(room, Room(m, j), 1);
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
        if (bossDue && (m.BossRoom == null || m.RoomList[n - 2] != m.BossRoom.GameObject)) return "no boss room second to last";
        if (!bossDue && m.BossRoom != null) return "a boss room where none is due";
        var entrance = GameObject.Find("Entrance");
        var exit = GameObject.Find("Exit");
        if (entrance == null || exit == null) return "entrance or exit missing";
        if (entrance.Transform.Position != m.EntrancePos) return "EntrancePos is not the entrance";
        if (GameManager.Instance.LastCheckpoint != m.EntrancePos) return "checkpoint is not the entrance";
        int counted = 0;
        for (int i = 0; i < n; i++) counted += Room(m, i).EnemyCount;
        if (counted != m.EnemiesCurrent) return $"EnemiesCurrent {m.EnemiesCurrent} but rooms count {counted}";
        return null;
    }

    static float Overlap(RoomBehaviour a, RoomBehaviour b, int axis)
    {
        float ca = axis == 0 ? a.CenterPosition.X : a.CenterPosition.Y, cb = axis == 0 ? b.CenterPosition.X : b.CenterPosition.Y;
        float ha = (axis == 0 ? a.Size.X : a.Size.Y) / 2f, hb = (axis == 0 ? b.Size.X : b.Size.Y) / 2f;
        return MathF.Min(ca + ha, cb + hb) - MathF.Max(ca - ha, cb - hb);
    }
}
