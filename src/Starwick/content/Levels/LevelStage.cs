using System.Numerics;
using Starwick.Actors;
using Starwick.Core;
using Starwick.GameWorld;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// Builds a hand-made level under "GameStage" when its scene starts: the tiles of its set in "Walls", the play
/// area ("Rooms") with the set's back wall, the entrance, the exit, pickups and units in "Objects", hazards in
/// "Traps", lamps, decorations and crates in "Doodads"; in a survival arena also the spawners in "Spawners" (each on
/// its teleport pad), the "Enemies" folder the arrivals go to and the "WaveManager". Added after the preload, so its start follows the
/// preload's armature-cache clear, and done before the run controller's stage start looks for "Entrance".
/// Cell (c, r) covers world x c … c + 1 and y (h − 1 − r) … (h − r), h the grid's height; an arena is centred on the
/// world's origin instead.
/// </summary>
public sealed class LevelStage : Component, IStageSpeech, ITemplateNames
{
    public const string CheckpointPath = "LevelDesign/GameStage/Objects/Checkpoint";
    public const string ProjectorPath = "LevelDesign/Tutorial/Projector";
    const float LedgeThickness = 0.5f;
    /// <summary>A spike stands this far above the floor's top, as in the trap rooms.</summary>
    const float SpikeLift = 0.4f;
    /// <summary>A laser's emitter sits this far out from the face it is mounted on.</summary>
    const float LaserMount = 0.3f;
    const float BeamUnit = 32f / TrapArt.BeamPixelsPerUnit;
    const float BeamWidthScale = 1.7f;
    const int TrapDamage = 10;
    const float LampDrop = 1.5f;
    const int LampSpacing = 6;
    const float DoodadSink = 0.25625f;
    const float CrateHalf = 0.75f;
    const float SpawnerInterval = 1f;
    const float PadBeamAlpha = 0.55f;

    public static readonly IReadOnlyDictionary<char, string> EnemyTemplates = new Dictionary<char, string>
    {
        ['s'] = Content.EnemyTemplates.Soldier,
        ['h'] = Content.EnemyTemplates.SoldierHunter,
        ['t'] = Content.EnemyTemplates.Tank,
        ['H'] = Content.EnemyTemplates.ScoutHelicopter,
        ['w'] = Content.EnemyTemplates.SwarmLeader,
        ['o'] = Content.EnemyTemplates.Scout,
        ['d'] = "Enemies/ShieldSpec",
        ['x'] = "Enemies/SwordSpec",
    };

    public LevelFile? Level;

    public string SpeechKey => Level?.Speech ?? "";

    /// <summary>The enemies the file names: its grid's, its enemy lines' and its spawners' pools.</summary>
    public IEnumerable<string> TemplatePaths
    {
        get
        {
            if (Level == null) yield break;
            foreach (var row in Level.Rows)
                foreach (char ch in row)
                    if (EnemyTemplates.TryGetValue(ch, out var enemy)) yield return enemy;
            foreach (var p in Level.Places)
            {
                if (p.Kind == "enemy") yield return p.Text("template", "");
                if (p.Kind == "spawner" && p.Keys.TryGetValue("pool", out var pool))
                    foreach (var name in pool.Split(',')) yield return name;
            }
        }
    }

    GameObject? _walls, _traps, _doodads, _objects, _spawners;
    /// <summary>Where cell (0, h) lies: a campaign level starts at the world's origin, an arena is centred on it.</summary>
    Vector2 _origin;
    readonly List<EnemySpawner> _waveSpawners = new();
    SpriteSheet? _sheet;
    readonly HashSet<string> _warned = new();

    protected internal override void Start()
    {
        if (Level == null) return;
        var stage = GameObject.Find("GameStage") ?? new GameObject("GameStage");
        _walls = Folder(stage, "Walls");
        _traps = Folder(stage, "Traps");
        _doodads = Folder(stage, "Doodads");
        _objects = Folder(stage, "Objects");
        _sheet = Resources.Load<SpriteSheet>(StageArt.AtlasPath(Level.Tiles));
        _origin = Level.IsArena ? new Vector2(-Level.Width / 2f, -Level.Height / 2f) : Vector2.Zero;
        // The art set of everything built here (spikes, saws, the back wall) and of the backdrops. An arena is painted
        // in its own set and keeps the run's: the survival stage start re-skins it in that one.
        if (!Level.IsArena)
        {
            GameManager.Instance.TileSet = Level.Tiles;
            GameManager.ApplyBackdropArt(Level.Tiles);
        }
        if (Level.IsArena)
        {
            Folder(stage, "Enemies");
            _spawners = Folder(stage, "Spawners");
        }
        BuildArea(stage);
        BuildTiles();
        BuildCells();
        foreach (var place in Level.Places) BuildPlace(place);
        BuildLamps();
        BuildDecorations();
        if (Level.IsTutorial) BuildTutorialCharacter(stage);
        if (Level.IsArena)
        {
            var manager = new GameObject("WaveManager");
            manager.Transform.SetParent(stage.Transform, false);
            manager.AddComponent<EnemyWaveManager>().Spawners = _waveSpawners.ToArray();
        }
        var entrance = GameObject.Find("Entrance");
        if (entrance != null)
        {
            var p = entrance.Transform.Position;
            Transform.Position = new Vector3(p.X, p.Y + 2f, Transform.Position.Z);
        }
    }

    static GameObject Folder(GameObject stage, string name)
    {
        var t = stage.Transform.Find(name);
        if (t != null) return t.GameObject;
        var go = new GameObject(name);
        go.Transform.SetParent(stage.Transform, false);
        return go;
    }

    // ---- where cells are

    Vector2 Centre(int c, int r) => new(X(c), Level!.Height - 1 - r + 0.5f + _origin.Y);

    /// <summary>The middle of column c.</summary>
    float X(int c) => c + 0.5f + _origin.X;

    /// <summary>The top of the cell (c, r): where something standing in the cell above it has its feet.</summary>
    float Top(int r) => Level!.Height - r + _origin.Y;

    bool Solid(int c, int r) => Level!.At(c, r) == '#';

    /// <summary>A tile or a ledge: a lamp hanging into its cell would cut through it.</summary>
    bool Blocks(int c, int r) => Level!.At(c, r) is '#' or '-';

    // ---- the area

    void BuildArea(GameObject stage)
    {
        var size = new Vector2(Level!.Width, Level.Height);
        var rooms = new GameObject("Rooms") { Layer = LayerMask.NameToLayer("Rooms") };
        rooms.Transform.SetParent(stage.Transform, false);
        rooms.Transform.Position = new Vector3(size / 2f + _origin, 0f);
        var box = rooms.AddComponent<BoxCollider2D>();
        // A cell over the top row, so a jump from the top floor stays in the area. An arena is closed by its ceiling:
        // its area ends there, so flyers keep their course inside the hall.
        float over = Level.IsArena ? 0f : 2f;
        box.Size = size + new Vector2(0f, over);
        box.Offset = new Vector2(0f, over / 2f);
        box.IsTrigger = true;
        var template = AssetManager.Instance.LoadTemplate(StageTemplates.RoomAreaPath);
        if (template == null) return;
        var area = GameObject.Instantiate(template, rooms.Transform);
        area.Transform.LocalPosition = new Vector3(0f, 0f, 2f);
        area.Transform.LocalScale = new Vector3(size.X / 0.6f, size.Y / 0.6f, 1f);
    }

    // ---- tiles

    void BuildTiles()
    {
        var level = Level!;
        var wall = AssetManager.Instance.LoadTemplate(StageTemplates.WallPath);
        var shadow = AssetManager.Instance.LoadTemplate("RoomShadow");
        for (int r = 0; r < level.Height; r++)
        for (int c = 0; c < level.Width; c++)
        {
            char ch = level.At(c, r);
            if (ch == '-')
            {
                Ledge(c, r);
                continue;
            }
            if (ch != '#') continue;
            bool openAbove = !Solid(c, r - 1), openBelow = !Solid(c, r + 1);
            bool openLeft = !Solid(c - 1, r), openRight = !Solid(c + 1, r);
            bool edge = openAbove || openBelow || openLeft || openRight || !Solid(c - 1, r - 1) || !Solid(c + 1, r - 1)
                        || !Solid(c - 1, r + 1) || !Solid(c + 1, r + 1);
            string sprite = openAbove || openBelow
                ? (openLeft || openRight ? "corner" : "floor" + (1 + Hash(c, r) % 5))
                : openRight ? "left" : openLeft ? "right" : "corner";
            GameObject tile;
            if (edge && wall != null)
            {
                tile = GameObject.Instantiate(wall, _walls!.Transform);
                tile.Name = "Wall";
                if (tile.GetComponent<WallProperties>() is { } props) props.IsCorner = sprite == "corner";
            }
            else
            {
                // Buried in rock: drawn, but nothing can reach it to collide.
                tile = new GameObject("Fill");
                tile.Transform.SetParent(_walls!.Transform, false);
                tile.AddComponent<SpriteRenderer>().SortingLayerName = "Default";
            }
            tile.Transform.LocalPosition = new Vector3(Centre(c, r), 0f);
            if (tile.GetComponent<SpriteRenderer>() is { } renderer) renderer.Sprite = _sheet?.Get(sprite);
            if (openBelow && shadow != null && r + 1 < level.Height)
            {
                var s = GameObject.Instantiate(shadow, tile.Transform);
                s.Transform.LocalPosition = new Vector3(0f, -1f, 0f);
            }
        }
    }

    void Ledge(int c, int r)
    {
        var ledge = new GameObject("Ledge") { Tag = CollisionControl2D.PassPlatformTag, Layer = LayerMask.NameToLayer("Default") };
        ledge.Transform.SetParent(_walls!.Transform, false);
        ledge.Transform.LocalPosition = new Vector3(X(c), Top(r) - LedgeThickness / 2f, 0f);
        ledge.AddComponent<BoxCollider2D>().Size = new Vector2(1f, LedgeThickness);
        var r0 = ledge.AddComponent<SpriteRenderer>();
        r0.Sprite = ActorArt.Get("tile_pass");
        r0.SortingLayerName = "Default";
        r0.SortingOrder = 3;
        ledge.Transform.LocalScale = Vector3.One;
        // The sprite is a whole cell: the ledge's own renderer is squashed through a child instead.
        r0.Enabled = false;
        var look = new GameObject("Tile");
        look.Transform.SetParent(ledge.Transform, false);
        look.Transform.LocalScale = new Vector3(1f, LedgeThickness, 1f);
        var r1 = look.AddComponent<SpriteRenderer>();
        r1.Sprite = r0.Sprite;
        r1.SortingLayerName = "Default";
        r1.SortingOrder = 3;
    }

    // ---- one-character things

    void BuildCells()
    {
        var level = Level!;
        for (int r = 0; r < level.Height; r++)
        for (int c = 0; c < level.Width; c++)
        {
            char ch = level.At(c, r);
            var at = Centre(c, r);
            switch (ch)
            {
                case 'E':
                    Put("Entrance", "Entrance", _objects!, new Vector2(at.X, Top(r + 1) + 0.75f));
                    break;
                case 'X':
                    var exit = Put("ExitDoor", "Exit", _objects!, at);
                    if (exit?.GetComponent<BoxCollider2D>() is { } box)
                        exit.Transform.Position = new Vector3(at.X, Top(r + 1) + box.Size.Y / 2f - box.Offset.Y, 0f);
                    break;
                case 'R':
                    Put("RescuedUnit", "RescuedUnit", _objects!, at);
                    break;
                case 'c':
                    Put(GameManager.CoinTemplatePath, "Coin", _objects!, at);
                    break;
                case 'v':
                    Put("Civilian", "Civilian_" + c + "_" + r, _objects!, at);
                    break;
                case 'k':
                    Put(CheckpointPath, "Checkpoint", _objects!, at);
                    break;
                case 'b':
                    var crate = Put(StageTemplates.CratePath, "Crate", _objects!, new Vector2(at.X, Top(r + 1) + CrateHalf));
                    if (crate?.GetComponent<SpriteRenderer>() is { } look) look.Sprite = _sheet?.Get("crate" + (1 + Hash(c, r) % 3));
                    break;
                case '^':
                    Spike(new Vector2(at.X, Top(r + 1) + SpikeLift), 0f);
                    break;
                case 'a':
                    Actor(TrapTemplates.AlarmPath, at, gravity: false);
                    break;
                case 'r':
                    Actor(TrapTemplates.ReactorPath, at, gravity: true);
                    break;
                case 'p':
                    Projector(null, at, "Projector_" + c + "_" + r);
                    break;
                case 'S':
                    Spawner(c, r, null, 1);
                    break;
                default:
                    if (EnemyTemplates.TryGetValue(ch, out var enemy)) Actor(enemy, at, gravity: true);
                    break;
            }
        }
    }

    GameObject? Put(string template, string name, GameObject parent, Vector2 at)
    {
        var t = Template(template);
        if (t == null) return null;
        var go = GameObject.Instantiate(t, parent.Transform);
        go.Name = name;
        go.Transform.Position = new Vector3(at, 0f);
        return go;
    }

    /// <summary>A template of the resources; a missing one is reported once by name and skipped.</summary>
    GameObject? Template(string path)
    {
        var t = Resources.Exists<GameObject>(path) ? AssetManager.Instance.LoadTemplate(path) : null;
        if (t == null && _warned.Add(path)) Log.Warning($"[Levels] {Level!.Name}: \"{path}\" is not registered yet; left out");
        return t;
    }

    void Actor(string template, Vector2 at, bool gravity)
    {
        var go = Put(template, "", _objects!, at);
        if (go == null) return;
        go.Name = template[(template.LastIndexOf('/') + 1)..];
        if (go.GetComponent<Entity>() is { } entity) entity.timeOut = -1f;
        go.GetComponent<CollisionControl2D>()?.setUseGravity(gravity);
    }

    GameObject Spike(Vector2 at, float rotation)
    {
        var spike = TrapTemplates.BuildSpike();
        return Trap(spike, "Spike Trap", at, rotation);
    }

    GameObject Trap(GameObject trap, string name, Vector2 at, float rotation = 0f)
    {
        trap.Name = name;
        trap.Transform.SetParent(_traps!.Transform, false);
        trap.Transform.LocalPosition = new Vector3(at, 0f);
        trap.Transform.LocalRotation = rotation;
        if (trap.GetComponentInChildren<ObstacleDamage>(includeInactive: true) is { } damage) damage.Damage = TrapDamage;
        return trap;
    }

    // ---- place lines

    void BuildPlace(LevelPlace p)
    {
        var at = Centre(p.Col, p.Row);
        switch (p.Kind)
        {
            case "saw":
                var saw = Trap(TrapTemplates.BuildSaw(WorldRigs.SawFolder(Level!.IsArena ? StageTemplates.CurrentArtSet() : Level.Tiles)), "Saw Trap", at);
                Route(saw, p, 2f, 0.3f);
                break;
            case "platform":
                var deck = Trap(TrapTemplates.BuildMovingPlatform(), "MovingPlatform", new Vector2(at.X, Top(p.Row) - TrapTemplates.PlatformHeight / 2f));
                Route(deck, p, 3f, 0.6f);
                break;
            case "laser":
                Laser(p, at);
                break;
            case "jumppad":
            case "forcepad":
                var pad = Trap(TrapTemplates.BuildJumpPad(), p.Kind == "jumppad" ? "JumpPad Trap" : "ForcePad Trap",
                    new Vector2(at.X, Top(p.Row + 1) + TrapTemplates.PadHalfHeight));
                var force = pad.GetComponent<ObstacleForce>()!;
                force.Force = p.Kind == "jumppad" ? new Vector2(0f, p.Number("force", force.Force.Y)) : p.Pair("force", force.Force);
                break;
            case "spike":
                var dir = p.Direction(new Vector2(0f, 1f));
                // The spike's foot against the face behind it: the floor, the ceiling or a wall.
                var foot = at - dir * (0.5f - SpikeLift);
                Spike(foot, MathF.Atan2(dir.Y, dir.X) * 180f / MathF.PI - 90f);
                break;
            case "alarmdrone":
                Actor("Enemies/AlarmDrone", at, gravity: false);
                break;
            case "alarmlaser":
                Actor("Enemies/AlarmLaser", at, gravity: false);
                break;
            case "enemy":
                Actor(p.Text("template", ""), at, gravity: true);
                break;
            case "projector":
                Projector(p, new Vector2(at.X, Top(p.Row + 1)), p.Text("name", "Projector_" + p.Col + "_" + p.Row));
                break;
            case "spawner":
                Spawner(p.Col, p.Row, p.Keys.TryGetValue("pool", out var pool) ? pool.Split(',') : null, (int)p.Number("from", 1f));
                break;
        }
    }

    static void Route(GameObject mover, LevelPlace p, float period, float rest)
    {
        var move = mover.GetComponent<ObstacleMove>()!;
        move.EndPoint = new Vector3(p.Pair("path", Vector2.Zero), 0f);
        move.Period = p.Number("period", period);
        move.RestTime = p.Number("rest", rest);
        move.Delay = p.Number("delay", 0f);
    }

    void Laser(LevelPlace p, Vector2 at)
    {
        var dir = p.Direction(new Vector2(0f, 1f));
        // Mounted on the face behind the cell, beaming across the open cells to the first solid one.
        var mount = at - dir * (0.5f - LaserMount);
        float length = p.Number("length", FreeRun(p.Col, p.Row, dir) - LaserMount);
        var laser = TrapTemplates.BuildLaser(new Vector3(length / BeamUnit, BeamWidthScale, 1f));
        Trap(laser, "Laser Trap", mount, MathF.Atan2(dir.Y, dir.X) * 180f / MathF.PI);
        var cycle = laser.GetComponent<ObstacleLaser>()!;
        cycle.Delay = p.Number("delay", cycle.Delay);
        cycle.ActiveTime = p.Number("hold", cycle.ActiveTime);
    }

    /// <summary>Open cells from (c, r) along dir, the cell itself included, up to the first solid one.</summary>
    float FreeRun(int c, int r, Vector2 dir)
    {
        int dc = (int)dir.X, dr = -(int)dir.Y;
        int n = 0;
        while (!Solid(c + dc * n, r + dr * n) && n < 200) n++;
        return n;
    }

    /// <summary>
    /// An arena spawner standing on the floor below its cell, sending one enemy a sub-wave: from its pool, or from the
    /// run's enemy table without one. One that joins from wave 2 has no sub-wave of its own in the first.
    /// </summary>
    void Spawner(int c, int r, string[]? pool, int fromWave)
    {
        var go = new GameObject("Spawner" + (_spawners!.Transform.ChildCount + 1));
        go.Transform.SetParent(_spawners.Transform, false);
        go.Transform.Position = new Vector3(X(c), Top(r + 1), 0f);
        var spawner = go.AddComponent<EnemySpawner>();
        spawner.Total = 1;
        spawner.Interval = SpawnerInterval;
        spawner.SubWaves = fromWave == 1 ? 1 : 0;
        spawner.InheritSpawns = pool == null;
        if (pool != null) spawner.Pool.AddRange(pool);
        _waveSpawners.Add(spawner);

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
    }

    void Projector(LevelPlace? p, Vector2 feet, string name)
    {
        var go = Put(ProjectorPath, name, _objects!, feet);
        if (go == null || p == null) return;
        if (go.GetComponent<ProjectorBehaviour>() is { } projector)
        {
            projector.AltText = p.Text("alt", "");
            projector.IsVertical = p.Text("vertical", "true") == "true";
        }
        if (go.Transform.Find("TextBox/Text")?.GameObject.GetComponent<LocalizableText>() is { } text) text.Show(p.Text("text", ""));
    }

    /// <summary>
    /// The tutorial's own character, "GameStage/PlayerControl": the starting character standing at the entrance and
    /// leading, with no run behind it (a death there continues at once from the last checkpoint).
    /// </summary>
    void BuildTutorialCharacter(GameObject stage)
    {
        var entrance = GameObject.Find("Entrance");
        if (entrance == null) return;
        var own = GameHooks.Stage.CreateMember(0);
        own.Name = "PlayerControl";
        GameHooks.Stage.PlaceOnStage(own, entrance.Transform.Position, stage.Transform);
        GameHooks.Stage.StartLeader(own);
    }

    // ---- dressing

    /// <summary>A lamp under a ceiling every few columns, where three open cells hang below it.</summary>
    void BuildLamps()
    {
        var level = Level!;
        var template = AssetManager.Instance.LoadTemplate(StageTemplates.DoodadPath);
        var flare = AssetManager.Instance.LoadTemplate("LightFlare");
        if (template == null) return;
        for (int c = 2; c < level.Width - 2; c++)
        for (int r = 0; r < level.Height - 4; r++)
        {
            if (!Solid(c, r) || Blocks(c, r + 1) || Blocks(c, r + 2) || Blocks(c, r + 3)) continue;
            if ((c + Hash(r, 7) % 3) % LampSpacing != 0) continue;
            if (level.At(c, r + 1) != '.' && level.At(c, r + 1) != ' ') continue;
            var lamp = GameObject.Instantiate(template, _doodads!.Transform);
            lamp.Name = "Light_" + c + "_" + r;
            lamp.Transform.Position = new Vector3(X(c), Top(r) - 1f - LampDrop, 0f);
            if (lamp.GetComponent<SpriteRenderer>() is { } look) look.Sprite = _sheet?.Get("light_000" + (1 + Hash(c, r) % 2));
            lamp.AddComponent<BoxCollider2D>();
            if (lamp.GetComponent<CameraParallax>() is { } parallax) parallax.XFactor = 0.01f;
            if (flare == null) continue;
            var glow = GameObject.Instantiate(flare, lamp.Transform);
            glow.Transform.LocalPosition = Vector3.Zero;
            if (glow.GetComponent<SpriteRenderer>() is { } g) g.Sprite = _sheet?.Get("light_flare");
        }
    }

    /// <summary>Breakable decorations along open floors, clear of everything the grid places.</summary>
    void BuildDecorations()
    {
        var level = Level!;
        var template = AssetManager.Instance.LoadTemplate(StageTemplates.DoodadPath);
        if (template == null || _sheet == null) return;
        for (int r = 1; r < level.Height; r++)
        for (int c = 2; c < level.Width - 2; c++)
        {
            if (Hash(c, r) % 7 != 0) continue;
            bool clear = true;
            for (int dc = -1; dc <= 1 && clear; dc++)
                clear = level.At(c + dc, r) == '.' && level.At(c + dc, r - 1) is '.' or ' ' && Solid(c + dc, r + 1);
            if (!clear || NearPlace(c, r)) continue;
            int k = 1 + Hash(r, c) % 4;
            string look = "dest_" + k.ToString("D3", System.Globalization.CultureInfo.InvariantCulture);
            var go = GameObject.Instantiate(template, _doodads!.Transform);
            go.Name = "Doodad_" + c + "_" + r;
            go.Transform.Position = new Vector3(X(c), Top(r + 1) - DoodadSink, 0f);
            if (go.GetComponent<SpriteRenderer>() is { } sr) sr.Sprite = _sheet.Get(look + "0");
            if (go.GetComponent<DoodadLife>() is { } life)
                for (int stage = 1; stage <= 3; stage++)
                    if (_sheet.Get(look + stage) is { } s) life.Sprites.Add(s);
            go.AddComponent<BoxCollider2D>().IsTrigger = true;
        }
    }

    bool NearPlace(int c, int r)
    {
        foreach (var p in Level!.Places)
            if (Math.Abs(p.Col - c) <= 2 && Math.Abs(p.Row - r) <= 2) return true;
        return false;
    }

    /// <summary>A fixed spread of a cell's numbers: the dressing is the same every time the level loads.</summary>
    static int Hash(int a, int b)
    {
        unchecked
        {
            uint h = (uint)a * 73856093u ^ (uint)b * 19349663u;
            h ^= h >> 13;
            h *= 0x5bd1e995u;
            h ^= h >> 15;
            return (int)(h & 0x7fffffff);
        }
    }
}
