using System.Numerics;
using Starwick.Actors;
using Starwick.GameWorld;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// The seven survival arenas as one table of maps. A map is rows of cells, one unit each, top row first: '#' a wall
/// tile, 'E' the entrance, 'S' a spawner on the floor below it drawing from the run's enemy table (two a sub-wave),
/// 's' one that sends a single enemy, 'A' a spawner of flyers, 'L' a lamp hanging from the ceiling, 'd' a decoration
/// and 'c' a crate standing on the floor below, '^' a spike on the floor below, 'J' a jump pad; anything else is air.
/// Surfaces climb three units at a time at most, with two free above each, as the generated rooms do. The spawners
/// stand on the floor, away from the entrance: walkers and the flyers (which keep near their arrival height) then stay
/// within the squad's reach, and the galleries are ground to fight from; an enemy left where nobody can reach it would
/// hold its wave for good. Saws, lasers and ferries are listed beside the map, at cell coordinates. Each arena is
/// painted in its own tile set; a run re-skins it in the run's.
/// </summary>
public static class SurvivalArenas
{
    public const int Count = 7;

    internal enum HazardKind { Saw, CeilingLaser, Ferry }

    /// <summary>A hazard at a cell (column, row); a mover travels Path (units, y up) over Period.</summary>
    internal readonly record struct Hazard(HazardKind Kind, int Col, int Row, Vector2 Path = default, float Period = 0f,
        float Delay = 0f, float Hold = 0f);

    internal sealed record Arena(string Name, int TileSet, string[] Map, Hazard[] Hazards);

    /// <summary>The flyers an 'A' spawner sends; one the build lacks is skipped with a warning.</summary>
    internal static readonly string[] FlyerPool = ["Enemies/ScoutHelicopter", "Enemies/Helicopter"];

    internal static readonly Arena[] Arenas =
    [
        // A hangar: balconies on both sides, ledges stepping up to them, a dais in the middle.
        new("Hangar", 1,
        [
            "########################################",
            "#...L.........L..........L.........L...#",
            "#......................................#",
            "#......................................#",
            "#######..........................#######",
            "#......................................#",
            "#......................................#",
            "#.........######........######.........#",
            "#......................................#",
            "#......................................#",
            "#...#######.....########.....#######...#",
            "#......................................#",
            "#.S...d..s..c....d..E...d.s..c...A.d.S.#",
            "########################################",
        ], []),
        // Twin towers: two stacks of ledges around a bridge, their tops the highest galleries.
        new("Towers", 2,
        [
            "############################################",
            "#....L..........L.........L..........L.....#",
            "#..........................................#",
            "#..........................................#",
            "#......##########..........##########......#",
            "#..........................................#",
            "#..........................................#",
            "#..##########.....########.....##########..#",
            "#..........................................#",
            "#..........................................#",
            "#............####..........####............#",
            "#..........................................#",
            "#.S..d...s....E......cc...A..s...d.....S...#",
            "############################################",
        ], []),
        // A ziggurat: terraces climbing to a crown, a saw sweeping the ceiling above it.
        new("Ziggurat", 3,
        [
            "##########################################",
            "#..L.......L.........L.........L......L..#",
            "#........................................#",
            "#........................................#",
            "#...............##########...............#",
            "#........................................#",
            "#........................................#",
            "#...........##################...........#",
            "#........................................#",
            "#........................................#",
            "#..........##....................##......#",
            "#.........####..................####.....#",
            "#.S.d.E..######.s.d..A..c...ds.######..S.#",
            "##########################################",
        ], [new(HazardKind.Saw, 4, 2, new Vector2(10f, 0f), 3.2f), new(HazardKind.Saw, 36, 2, new Vector2(-10f, 0f), 3.2f)]),
        // Bridges: three long tiers across a wide hall.
        new("Bridges", 4,
        [
            "##############################################",
            "#...L.........L..........L..........L....L...#",
            "#............................................#",
            "#............................................#",
            "#....##################....#################.#",
            "#............................................#",
            "#............................................#",
            "#..........########################..........#",
            "#............................................#",
            "#............................................#",
            "#.....#####........................#####.....#",
            "#............................................#",
            "#..S...d.s..c.....E....A..d...s..c.....d..S..#",
            "##############################################",
        ], []),
        // A laser hall: galleries on both sides, two ceiling emitters firing down the open middle.
        new("Laser hall", 5,
        [
            "##########################################",
            "#...L........L...........L........L......#",
            "#........................................#",
            "#........................................#",
            "#...........#####........#####...........#",
            "#........................................#",
            "#........................................#",
            "#.....######..................######.....#",
            "#........................................#",
            "#........................................#",
            "######..............................######",
            "#........................................#",
            "#.S....d..E...c...s...A...c...s.d....S...#",
            "##########################################",
        ], [new(HazardKind.CeilingLaser, 18, 1, Delay: 2f, Hold: 1.2f), new(HazardKind.CeilingLaser, 23, 1, Delay: 3f, Hold: 1.2f)]),
        // A foundry: spike beds and a jump pad between the galleries, a ferry joining them over the middle.
        new("Foundry", 3,
        [
            "############################################",
            "#....L.........L..........L.........L......#",
            "#..........................................#",
            "#..........................................#",
            "#########........................#########.#",
            "#..........................................#",
            "#..........................................#",
            "#...........######..........######.........#",
            "#..........................................#",
            "#..........................................#",
            "#.....######.......................######..#",
            "#..........................................#",
            "#.S...d.s....E.^^^..J..^^^.....c.s..A.d.S..#",
            "############################################",
        ], [new(HazardKind.Ferry, 19, 7, new Vector2(7f, 0f), 2.4f)]),
        // The hive: a tall nest of small ledges around a central shaft.
        new("Hive", 5,
        [
            "########################################",
            "#...L.........L..........L.........L...#",
            "#......................................#",
            "#......................................#",
            "#....######..................######....#",
            "#......................................#",
            "#......................................#",
            "#...........######....######...........#",
            "#......................................#",
            "#......................................#",
            "#....#######................#######....#",
            "#......................................#",
            "#......................................#",
            "#.............############.............#",
            "#......................................#",
            "#......................................#",
            "#........#####............#####........#",
            "#......................................#",
            "#.S..d..s..c.......E......sd..A.....S..#",
            "########################################",
        ], []),
    ];

    /// <summary>The arena's scene: "Starwick/Sectors/Arena/AL" + number.</summary>
    public static string ScenePath(int number) => "Starwick/Sectors/Arena/AL" + number;

    // ---- spawners: what each mark sends, per sub-wave
    const int FloorTotal = 1;
    const int SingleTotal = 1;
    const int FlyerTotal = 1;
    const float SpawnerInterval = 1f;

    // ---- placing, from the cell's floor top (the bottom edge of the cell above a tile)
    const float EntranceLift = 2f;
    const float CrateLift = 0.75f;
    const float DoodadLift = -0.25f - 0.00625f;
    const float SpikeLift = 0.4f;
    const float LaserDrop = 1.3f;
    const float LampParallax = 0.01f;
    const int TrapDamage = 10;
    const float SawRest = 0.4f;
    const float FerryRest = 0.8f;
    const float PadBeamAlpha = 0.55f;

    /// <summary>
    /// Builds the arena under the scene's "GameStage" (its folders "Walls", "Traps", "Doodads", "Objects" made by the
    /// stage scene): tiles, lamps, decorations, crates, hazards, the entrance, the spawners under "Spawners" and the
    /// wave manager, the folder "Enemies" the arrivals go to, and the back wall behind it all.
    /// </summary>
    internal static void Build(Arena arena)
    {
        var stage = GameObject.Find("GameStage")!.Transform;
        var walls = Folder(stage, "Walls");
        var traps = Folder(stage, "Traps");
        var doodads = Folder(stage, "Doodads");
        var objects = Folder(stage, "Objects");
        Folder(stage, "Enemies");
        var spawnerRoot = Folder(stage, "Spawners");
        var sheet = Resources.Load<SpriteSheet>(StageArt.AtlasPath(arena.TileSet));
        var map = arena.Map;
        int h = map.Length, w = map[0].Length;

        // The play area, as a hand-made level's: an actor outside every room is lost, so the whole hall is one.
        var play = new GameObject("Rooms") { Layer = LayerMask.NameToLayer("Rooms") };
        play.Transform.SetParent(stage, false);
        var bounds = play.AddComponent<BoxCollider2D>();
        bounds.Size = new Vector2(w, h);
        bounds.IsTrigger = true;

        var area = Make(StageTemplates.RoomAreaPath, stage);
        area.Transform.SetSiblingIndex(0);
        area.Transform.LocalPosition = new Vector3(0f, 0f, 2f);
        area.Transform.LocalScale = new Vector3(w / 0.6f, h / 0.6f, 1f);

        var spawners = new List<EnemySpawner>();
        int variant = 0;
        for (int r = 0; r < h; r++)
        for (int c = 0; c < w; c++)
        {
            var centre = Cell(map, r, c);
            float floorTop = centre.Y - 0.5f;
            switch (map[r][c])
            {
                case '#': Tile(walls, sheet, map, r, c, ref variant); break;
                case 'E': Put(Make("Entrance", objects), "Entrance", objects, new Vector2(centre.X, floorTop + EntranceLift)); break;
                case 'S': spawners.Add(Spawner(spawnerRoot, centre.X, floorTop, FloorTotal, null)); break;
                case 's': spawners.Add(Spawner(spawnerRoot, centre.X, floorTop, SingleTotal, null)); break;
                case 'A': spawners.Add(Spawner(spawnerRoot, centre.X, floorTop, FlyerTotal, FlyerPool)); break;
                case 'L': Lamp(doodads, sheet, centre); break;
                case 'd': Decoration(doodads, sheet, new Vector2(centre.X, floorTop + DoodadLift), 1 + (r * 7 + c * 3) % 4); break;
                // A crate on a crate stands a unit higher, as the generator stacks them: its floor is the lower one's cell.
                case 'c': Crate(objects, sheet, new Vector2(centre.X, floorTop + CrateLift)); break;
                case '^': Put(TrapTemplates.BuildSpike(), "Spike Trap", traps, new Vector2(centre.X, floorTop + SpikeLift)); break;
                case 'J': Put(TrapTemplates.BuildJumpPad(), "JumpPad Trap", traps, new Vector2(centre.X, floorTop + TrapTemplates.PadHalfHeight)); break;
            }
        }
        foreach (var hazard in arena.Hazards) PlaceHazard(traps, map, hazard);

        var manager = new GameObject("WaveManager");
        manager.Transform.SetParent(stage, false);
        manager.AddComponent<EnemyWaveManager>().Spawners = spawners.ToArray();
    }

    /// <summary>The world centre of a cell: the map is centred on the origin, y up.</summary>
    internal static Vector2 Cell(string[] map, int row, int col) =>
        new(col - map[0].Length / 2f + 0.5f, map.Length / 2f - row - 0.5f);

    static bool IsSolid(string[] map, int r, int c) =>
        r < 0 || r >= map.Length || c < 0 || c >= map[0].Length || map[r][c] == '#';

    static Transform Folder(Transform stage, string name)
    {
        var found = stage.Find(name);
        if (found != null) return found;
        var go = new GameObject(name);
        go.Transform.SetParent(stage, false);
        return go.Transform;
    }

    /// <summary>
    /// A wall tile with the look its neighbours give it, as the generated rooms' edges: a row with a face open above
    /// or below is a floor (or a corner at its ends), a column open to one side a side wall, a tile closed all round
    /// (a corner of the hall, a ledge's root in a wall) a corner. Undersides cast the room's shadow.
    /// </summary>
    static void Tile(Transform walls, SpriteSheet? sheet, string[] map, int r, int c, ref int variant)
    {
        bool up = IsSolid(map, r - 1, c), down = IsSolid(map, r + 1, c);
        bool left = IsSolid(map, r, c - 1), right = IsSolid(map, r, c + 1);
        string look;
        if (!up || !down)
        {
            if (left && right)
            {
                // The generator's rhythm: the fourth and fifth pieces only follow the first.
                variant = variant == 1 ? 4 : variant == 4 ? 5 : Rng.Range(1, 4);
                look = "floor" + variant;
            }
            else look = "corner";
        }
        else if (!right) look = "left";
        else if (!left) look = "right";
        else look = "corner";
        var tile = Make(StageTemplates.WallPath, walls);
        tile.Transform.LocalPosition = new Vector3(Cell(map, r, c), 0f);
        var renderer = tile.GetComponent<SpriteRenderer>();
        if (renderer != null && sheet?.Get(look) is { } sprite) renderer.Sprite = sprite;
        if (!down && Resources.Load<GameObject>("RoomShadow") is { } shadow)
            GameObject.Instantiate(shadow, tile.Transform).Transform.LocalPosition = new Vector3(0f, -1f, 0f);
    }

    static EnemySpawner Spawner(Transform root, float x, float floorTop, int total, string[]? pool)
    {
        var go = new GameObject("Spawner" + (root.ChildCount + 1));
        go.Transform.SetParent(root, false);
        go.Transform.LocalPosition = new Vector3(x, floorTop, 0f);
        var spawner = go.AddComponent<EnemySpawner>();
        spawner.Total = total;
        spawner.Interval = SpawnerInterval;
        spawner.SubWaves = 1;
        spawner.InheritSpawns = pool == null;
        if (pool != null) spawner.Pool.AddRange(pool);

        // Arrivals land half a unit to its left (its column or the one beside it): the pad is centred there.
        var pad = new GameObject("Pad");
        pad.Transform.SetParent(go.Transform, false);
        pad.Transform.LocalPosition = new Vector3(-0.5f, 0f, 0f);
        var look = pad.AddComponent<SpriteRenderer>();
        look.Sprite = Resources.Load<Sprite>(ArenaArt.PadPath);
        look.SortingLayerName = "Doodads";
        look.SortingOrder = 2;
        var beam = new GameObject("Beam");
        beam.Transform.SetParent(pad.Transform, false);
        var light = beam.AddComponent<SpriteRenderer>();
        light.Sprite = Resources.Load<Sprite>(ArenaArt.BeamPath);
        light.SortingLayerName = "Doodads";
        light.Color = Color.White.WithAlpha(PadBeamAlpha);
        RenderLooks.Glow(pad, ArenaArt.Arrival, 1.5f, 0.3f);
        return spawner;
    }

    static void Lamp(Transform doodads, SpriteSheet? sheet, Vector2 at)
    {
        var lamp = Put(Make(StageTemplates.DoodadPath, doodads), "Light", doodads, at);
        SetSprite(lamp, sheet, "light_000" + Rng.Range(1, 3));
        lamp.AddComponent<BoxCollider2D>();
        if (lamp.GetComponent<CameraParallax>() is { } parallax) parallax.XFactor = LampParallax;
        var flare = Make("LightFlare", lamp.Transform);
        flare.Transform.LocalPosition = Vector3.Zero;
        SetSprite(flare, sheet, "light_flare");
    }

    static void Decoration(Transform doodads, SpriteSheet? sheet, Vector2 at, int kind)
    {
        var go = Put(Make(StageTemplates.DoodadPath, doodads), "Doodad", doodads, at);
        // Its damaged looks come from the run's sheet when it starts (DoodadLife).
        SetSprite(go, sheet, "dest_" + kind.ToString("D3", System.Globalization.CultureInfo.InvariantCulture) + "0");
        go.AddComponent<BoxCollider2D>().IsTrigger = true;
    }

    static void Crate(Transform objects, SpriteSheet? sheet, Vector2 at)
    {
        var crate = Put(Make(StageTemplates.CratePath, objects), "Crate", objects, at);
        SetSprite(crate, sheet, "crate" + Rng.Range(1, 4));
    }

    static void PlaceHazard(Transform traps, string[] map, Hazard hazard)
    {
        var at = Cell(map, hazard.Row, hazard.Col);
        switch (hazard.Kind)
        {
            case HazardKind.Saw:
                var saw = Put(TrapTemplates.BuildSaw(WorldRigs.SawFolder(StageTemplates.CurrentArtSet())), "Saw Trap", traps, at);
                Route(saw, hazard, SawRest);
                break;
            case HazardKind.CeilingLaser:
                // Hung as the rooms hang theirs under the ceiling, its beam long enough to reach the floor.
                float top = map.Length / 2f;
                var laser = Put(TrapTemplates.BuildLaser(new Vector3(3f * map.Length - 7f, 1.7f, 1f)), "Laser Trap", traps,
                    new Vector2(at.X, top - LaserDrop));
                laser.Transform.LocalRotation = -90f;
                var cycle = laser.GetComponent<ObstacleLaser>()!;
                cycle.Delay = hazard.Delay;
                cycle.ActiveTime = hazard.Hold;
                break;
            case HazardKind.Ferry:
                // The deck's top is the top edge of the cell's row, level with the galleries it joins.
                float deckTop = at.Y + 0.5f;
                var deck = Put(TrapTemplates.BuildMovingPlatform(), "MovingPlatform", traps,
                    new Vector2(at.X, deckTop - TrapTemplates.PlatformHeight / 2f));
                Route(deck, hazard, FerryRest);
                break;
        }
    }

    static GameObject Make(string template, Transform parent) => GameObject.Instantiate(Resources.Load<GameObject>(template)!, parent);

    static GameObject Put(GameObject go, string name, Transform parent, Vector2 at)
    {
        go.Name = name;
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        if (go.GetComponentInChildren<ObstacleDamage>(includeInactive: true) is { } damage) damage.Damage = TrapDamage;
        return go;
    }

    static void Route(GameObject mover, Hazard hazard, float rest)
    {
        var move = mover.GetComponent<ObstacleMove>()!;
        move.EndPoint = new Vector3(hazard.Path, 0f);
        move.Period = hazard.Period;
        move.RestTime = rest;
    }

    static void SetSprite(GameObject go, SpriteSheet? sheet, string name)
    {
        if (go.GetComponent<SpriteRenderer>() is { } r && sheet?.Get(name) is { } s) r.Sprite = s;
    }
}
