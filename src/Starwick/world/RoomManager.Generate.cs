using System.Numerics;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.GameWorld;

// The build of a generated stage: the room chain, its dressing and the objectives.
public sealed partial class RoomManager
{
    const int TrapRoomCount = 7;
    const float TrapRoomChance = 0.33f;
    const int MaxRemovedPerRejection = 3;
    // The chain may paint itself into a corner; past this many rejections the whole stage starts over.
    internal const int RejectionsBeforeRebuild = 500;
    // A layout that cannot fit after this many fresh starts is kept as it stands, so a build always ends.
    internal const int MaxRebuilds = 4;
    const int RescueTries = 4;
    const int MinEnemyTries = 10;
    const float ObjectiveRadius = 3f;

    int _tileSet = 1;

    /// <summary>The enemy table of a generator that was given none.</summary>
    public static readonly EnemySpawn[] DefaultEnemyTable =
        [new(0.33f, "Enemies/Scout"), new(0.33f, "Enemies/Soldier"), new(0.4f, "Enemies/Tank")];

    /// <summary>The hand-made trap rooms, one drawn for about a third of the rooms between the second and the last two.</summary>
    public static readonly string[] TrapRoomTemplates =
        Enumerable.Range(1, TrapRoomCount).Select(i => "PregenRooms/Traps/Platform" + i).ToArray();

    /// <summary>The boss room of the last build, if one was due.</summary>
    internal RoomBehaviour? BossRoom { get; private set; }

    /// <summary>How many times the last build started over from the first room.</summary>
    internal int Rebuilds { get; private set; }

    /// <summary>The stage art set of the last MakeStageAssets call (1 until then).</summary>
    public int StageArtSet => _tileSet;

    /// <summary>Selects the stage art set 1 … 5: tile sheet, outer and room backgrounds.</summary>
    public void MakeStageAssets(int i)
    {
        _tileSet = i;
        TileAtlas = "Atlases/Stage" + i + "Tiles";
        var outer = GameObject.Find("Backgrounds/OuterArea/Image");
        var sprite = AssetManager.Instance.LoadSprite("Sprites/Stages/Stage" + i + "/outerBackground");
        if (outer != null)
        {
            var image = outer.GetComponent<Image>();
            if (image != null) image.Sprite = sprite;
            var r = outer.GetComponent<SpriteRenderer>();
            if (r != null) r.Sprite = sprite;
        }
        var inner = GameObject.Find("Backgrounds/InnerArea/Image")?.GetComponent<MeshRenderer>();
        if (inner != null)
            inner.OwnMaterial.MainTexture = AssetManager.Instance.LoadTexture("Sprites/Stages/Stage" + i + "/roomBackground");
        var parallax = GameObject.Find("Backgrounds/OuterArea/Parallax")?.GetComponent<MeshRenderer>();
        if (parallax?.Material != null) parallax.Material.MainTexture = AssetManager.Instance.LoadTexture("Sprites/Effects/parallax" + i);
    }

    /// <summary>Builds the whole stage under mainParent: rooms, dressing, rescued unit, entrance, exit, enemies.</summary>
    public void Generate(GameObject? mainParent)
    {
        var gm = GameManager.Instance;
        int level = gm.CurrentLevel;
        EnemiesCurrent = 0;
        bool bossDue = gm.CurrentMode.BossDue(gm, level);
        if (bossDue && gm.CurrentMode.ClearsRoomsBeforeBoss)
        {
            EnemyBias = 0f;
            SensorBias = 0f;
            ReactorBias = 0f;
            EnemiesMin = 0;
            EnemiesMax = 0;
            HorizontalRoomBias = 1f;
            RoomsMin = 8;
            RoomsMax = 9;
        }
        RegenFlag = false;

        if (EnemyList.Count == 0) EnemyList.AddRange(DefaultEnemyTable);

        int n = Rng.Range(RoomsMin, RoomsMax);
        float bossFraction = gm.NextBossEnemy();
        float horizontalBias = HorizontalRoomBias;
        Rebuilds = 0;
        BuildRooms(mainParent, n, bossDue, bossFraction, level, horizontalBias);

        for (int k = 0; k < RoomList.Count; k++) RoomList[k].GetComponent<RoomBehaviour>()!.MakeWalls();
        for (int k = 0; k < RoomList.Count; k++)
        {
            var room = RoomList[k].GetComponent<RoomBehaviour>()!;
            RoomList[k].Name = "ROOM_" + (k + 1);
            room.CleanUpHangingWalls();
            room.MakeDoodads(false);
            room.MakeCrates();
            if (!room.TrapRoom) room.MakeTraps();
            room.MakeStatic();
        }

        if (Rng.Value < RescueBias) makeRescue();
        makeEntrance();
        makeExit();
        makeMinEnemies();
        gm.LastCheckpoint = EntrancePos;
    }

    void BuildRooms(GameObject? mainParent, int n, bool bossDue, float bossFraction, int level, float horizontalBias)
    {
        int rejections = 0;
        RoomBehaviour? prev = null;
        BossRoom = null;
        for (int j = 0; j < n;)
        {
            var go = new GameObject("Room");
            var room = go.AddComponent<RoomBehaviour>();
            new GameObject("Static").Transform.SetParent(go.Transform, false);

            float r = Rng.Value;
            if (1 < j && j < n - 2 && r < TrapRoomChance)
            {
                var trap = MakeFromTemplate(go, TrapRoomTemplates[Rng.Range(0, TrapRoomCount)]);
                if (trap != null)
                {
                    go = trap.GameObject;
                    room = trap;
                    room.TrapRoom = true;
                }
            }
            if (bossDue && j == n - 2 && prev != null && prev.ExitLoc is RoomBehaviour.WallLoc.TOP or RoomBehaviour.WallLoc.BOTTOM or RoomBehaviour.WallLoc.ALL)
            {
                HorizontalRoomBias = 1f;
                n++;
            }
            if (bossDue && j == n - 2)
            {
                var boss = MakeFromTemplate(go, BossRoomTable(level, bossFraction));
                if (boss != null)
                {
                    go = boss.GameObject;
                    room = boss;
                    BossRoom = boss;
                }
            }

            room.Manager = this;
            if (mainParent != null) go.Transform.SetParent(mainParent.Transform, true);
            if (prev != null)
            {
                room.IsLast = j == n - 1;
                if (room.Pregenerated) room.createPregenerated(prev);
                else room.create(prev, DrawSize());
            }
            else
            {
                room.IsFirst = true;
                room.create(Vector2.Zero, DrawSize());
            }
            RoomList.Add(go);

            if (RegenFlag && RoomList.Count >= 2 && Rebuilds < MaxRebuilds)
            {
                int remove = Math.Min(MaxRemovedPerRejection, RoomList.Count - 1);
                for (int k = 0; k < remove; k++)
                {
                    var last = RoomList[^1];
                    RoomList.RemoveAt(RoomList.Count - 1);
                    Reject(last);
                }
                j = RoomList.Count;
                rejections++;
                if (rejections >= RejectionsBeforeRebuild)
                {
                    // Fresh draws from the first room on: the settings as they were when the loop began.
                    for (int k = RoomList.Count - 1; k >= 0; k--) Reject(RoomList[k]);
                    RoomList.Clear();
                    EnemiesCurrent = 0;
                    HorizontalRoomBias = horizontalBias;
                    n = Rng.Range(RoomsMin, RoomsMax);
                    j = 0;
                    rejections = 0;
                    Rebuilds++;
                }
            }
            else
            {
                j++;
            }
            RegenFlag = false;
            prev = RoomList.Count > 0 ? RoomList[^1].GetComponent<RoomBehaviour>() : null;
            if (BossRoom != null && !BossRoom.GameObject.IsAlive()) BossRoom = null;
        }
    }

    Vector2 DrawSize()
    {
        int w = Rng.Range(WidthMin, WidthMax);
        int h = Rng.Range(HeightMin, HeightMax);
        return new Vector2(w, h);
    }

    void Reject(GameObject go)
    {
        go.Name = "REJECTED";
        var room = go.GetComponent<RoomBehaviour>();
        if (room != null) EnemiesCurrent -= room.EnemyCount;
        GameObject.DestroyImmediate(go);
    }

    /// <summary>Replaces the plain room object by an instance of a room template; none when the template is missing.</summary>
    static RoomBehaviour? MakeFromTemplate(GameObject plain, string path)
    {
        var template = RoomBehaviour.Template(path);
        var room = template != null ? GameObject.Instantiate(template).GetComponent<RoomBehaviour>() : null;
        if (room == null) return null;
        GameObject.DestroyImmediate(plain);
        return room;
    }

    /// <summary>The five boss rooms, in the order of the boss draw (0.2 … 1.0).</summary>
    public static readonly string[] BossRoomTemplates =
    [
        "PregenRooms/DroneBossEndless", "PregenRooms/HunterBossEndless", "PregenRooms/MechBossEndless",
        "PregenRooms/GunshipBossEndless", "PregenRooms/XenoBossEndless",
    ];

    /// <summary>The boss room template for the level: by sector in the campaign, by the order in the boss rush.</summary>
    internal static string BossRoomTable(int level, float bossFraction)
    {
        var gm = GameManager.Instance;
        float b = gm.CurrentMode.BossNumber(gm, bossFraction);
        if (level == 8 || b <= 0.2f) return BossRoomTemplates[0];
        if (b <= 0.4f) return BossRoomTemplates[1];
        if (b <= 0.6f) return BossRoomTemplates[2];
        if (b <= 0.8f) return BossRoomTemplates[3];
        return BossRoomTemplates[4];
    }

    RoomBehaviour Room(int index) => RoomList[index].GetComponent<RoomBehaviour>()!;

    void makeRescue()
    {
        for (int t = 0; t < RescueTries; t++)
        {
            if (RoomList.Count < 4) return;
            var room = Room(Rng.Range(1, RoomList.Count - 2));
            var spot = room.MakeObjectiveLoc(ObjectiveRadius);
            if (spot == Vector3.Zero) continue;
            room.SpawnRescue(spot);
            return;
        }
    }

    void makeEntrance()
    {
        for (int k = 0; k < RoomList.Count; k++)
        {
            var spot = Room(k).MakeObjectiveLoc(ObjectiveRadius);
            if (spot == Vector3.Zero) continue;
            Room(k).SpawnEntrance(spot);
            return;
        }
        // No floor spot anywhere: the first room's floor centre still lets the squad in.
        var first = Room(0);
        first.SpawnEntrance(new Vector3(0f, 2f - first.Size.Y / 2f, 0f));
    }

    void makeExit()
    {
        for (int k = RoomList.Count - 1; k >= 0; k--)
        {
            var spot = Room(k).MakeObjectiveLoc(ObjectiveRadius);
            if (spot == Vector3.Zero) continue;
            Room(k).SpawnExit(spot);
            return;
        }
        var last = Room(RoomList.Count - 1);
        last.SpawnExit(new Vector3(0f, 2f - last.Size.Y / 2f, 0f));
    }

    void makeMinEnemies()
    {
        for (int t = 0; t < MinEnemyTries && EnemiesCurrent < EnemiesMin; t++)
        {
            if (RoomList.Count < 5) return;
            Room(Rng.Range(2, RoomList.Count - 2)).SpawnEnemy();
        }
    }
}
