using System.Numerics;
using Starwick.Actors;
using Starwick.GameWorld;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// Developer view of the room enemies: each in a small walled arena of its own, patrolling, with a stationary dummy
/// player (layer "Players", tagged "Player") standing where it will notice it. The scout's summoner brings soldiers in
/// here, since the arenas are no generated rooms. Walls are obstacles, as in the rooms: shots end against them and
/// sight stops at them. The dummy stands on a crate: a rifle aims down at anything even slightly below its line,
/// and from a soldier's height that shot leaves below the floor's top.
/// </summary>
public static class EnemyArenaScene
{
    public const string Path = "Starwick/Dev/Enemies";
    public const string DummyName = "DummyPlayer";

    // ---- layout (units): arenas in a grid, interior width × height, with walls a unit thick
    const int Columns = 4;
    const float ArenaWidth = 7.5f;
    const float ArenaHeight = 5f;
    const float ColumnStep = ArenaWidth + 2.5f;
    const float RowStep = ArenaHeight + 3.4f;
    /// <summary>The backdrop sprite is this many units wide at scale 1.</summary>
    const float BackdropUnits = 0.125f;

    /// <summary>Where each enemy starts, as a share of its arena's width; the dummy stands at <see cref="DummyAt"/>.</summary>
    static readonly (string template, string label, float startAt, float lift)[] Arenas =
    [
        (EnemyTemplates.Soldier, "Soldier", 0.2f, StandLift),
        (EnemyTemplates.SoldierCareful, "Careful soldier", 0.2f, StandLift),
        (EnemyTemplates.SoldierHunter, "Hunter", 0.15f, StandLift),
        (EnemyTemplates.Tank, "Tank", 0.2f, StandLift),
        (EnemyTemplates.SwarmLeader, "Swarm leader", 0.45f, 1.2f),
        (EnemyTemplates.ScoutHelicopter, "Scout helicopter", 0.1f, StandLift),
        (EnemyTemplates.Scout, "Scout", 0.3f, StandLift),
        (EnemyTemplates.Helicopter, "Gunship", 0.1f, StandLift),
        (EnemyTemplates.ShieldSpec, "Shield trooper", 0.2f, StandLift),
        (EnemyTemplates.SwordSpec, "Swordsman", 0.15f, StandLift),
        // The alarm enemies hang under the ceiling and sweep the floor.
        (EnemyTemplates.AlarmDrone, "Alarm drone", 0.4f, 3.8f),
        (EnemyTemplates.AlarmLaser, "Alarm laser", 0.3f, 4.2f),
    ];
    const float StandLift = 0.65f;
    const float DummyAt = 0.78f;
    /// <summary>The crate under the dummy: its top a little above a soldier's line of fire's start.</summary>
    const float CrateWidth = 1.2f, CrateHeight = 0.5f;

    /// <summary>"Starwick/Dev/Enemies/N": the same arenas with the camera close on arena N, to look at one enemy.</summary>
    public static string CloseUpPath(int arena) => Path + "/" + arena.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static int ArenaCount => Arenas.Length;

    public static void Register()
    {
        SceneManager.Register(Path, () => Build());
        for (int i = 0; i < Arenas.Length; i++)
        {
            int arena = i;
            SceneManager.Register(CloseUpPath(arena), () => Build(arena));
        }
    }

    static void Build(int? closeUp = null)
    {
        int rows = (Arenas.Length + Columns - 1) / Columns;
        // Bounds of the grid: walls outside the interiors, labels over the top row.
        float left = -1f, right = (Columns - 1) * ColumnStep + ArenaWidth + 1f;
        float top = ArenaHeight + 2.2f, bottom = -(rows - 1) * RowStep - 1f;
        if (closeUp is { } focus)
        {
            // The camera frames one arena; the room area still spans them all, so every enemy lives on.
            var o = new Vector2(focus % Columns * ColumnStep, -(focus / Columns) * RowStep);
            GridView(o.X - 1f, o.X + ArenaWidth + 1f, o.Y + ArenaHeight + 2.2f, o.Y - 1f);
            var area = GameObject.Find("ArenaArea")!;
            area.Transform.Position = new Vector3((left + right) / 2f, (top + bottom) / 2f, 0f);
            area.GetComponent<BoxCollider2D>()!.Size = new Vector2(right - left + 8f, top - bottom + 8f);
        }
        else GridView(left, right, top, bottom);
        for (int i = 0; i < Arenas.Length; i++)
        {
            var (template, label, startAt, lift) = Arenas[i];
            var origin = new Vector2(i % Columns * ColumnStep, -(i / Columns) * RowStep);
            Arena(origin, label);
            var stand = origin + new Vector2(ArenaWidth * DummyAt, 0f);
            Crate(stand);
            Dummy(stand + new Vector2(0f, CrateHeight + 0.45f));
            var enemy = GameObject.Instantiate(Resources.Load<GameObject>(template)!);
            enemy.Transform.Position = new Vector3(origin.X + ArenaWidth * startAt, origin.Y + lift, 0f);
            if (enemy.GetComponent<EnemyScoutSpawn>() is { } summoner) summoner.Enemies.Add(EnemyTemplates.Soldier);
        }
    }

    /// <summary>
    /// The camera framing a grid of arenas, and one room area over all of them: actor models take fatal damage outside
    /// every room.
    /// </summary>
    internal static GameObject GridView(float left, float right, float top, float bottom)
    {
        float gridWidth = right - left, gridHeight = top - bottom;
        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.Transform.Position = new Vector3((left + right) / 2f, (top + bottom) / 2f, -10f);
        var camera = cam.AddComponent<Camera>();
        camera.OrthographicSize = MathF.Max(gridHeight / 2f, (gridWidth + 2f) / 2f * 9f / 16f);
        camera.BackgroundColor = Palette.Hex(0x121828);
        RenderEffectsRig.Attach(cam);
        cam.AddComponent<DragonBonesManager>();

        var area = new GameObject("ArenaArea") { Layer = LayerMask.NameToLayer("Rooms") };
        area.Transform.Position = cam.Transform.Position with { Z = 0f };
        var areaBox = area.AddComponent<BoxCollider2D>();
        areaBox.Size = new Vector2(gridWidth + 8f, gridHeight + 8f);
        areaBox.IsTrigger = true;
        return cam;
    }

    /// <summary>A walled arena of the given interior from its lower-left inner corner, with its label over it.</summary>
    internal static void Arena(Vector2 origin, string label, float w = ArenaWidth, float h = ArenaHeight)
    {
        Solid("Floor", origin.X - 1f, origin.Y - 1f, w + 2f, 1f, "tile");
        Solid("Ceiling", origin.X - 1f, origin.Y + h, w + 2f, 1f, "tile");
        Solid("WallLeft", origin.X - 1f, origin.Y, 1f, h, "tile_b");
        Solid("WallRight", origin.X + w, origin.Y, 1f, h, "tile_b");

        var back = new GameObject("Back");
        back.Transform.Position = new Vector3(origin.X + w / 2f, origin.Y + h / 2f, 1f);
        back.Transform.LocalScale = new Vector3(w / BackdropUnits, h / BackdropUnits, 1f);
        var r = back.AddComponent<SpriteRenderer>();
        r.Sprite = ActorArt.Get("white");
        r.Color = Palette.Hex(0x1E2A40);
        r.SortingLayerName = "Background";

        var name = new GameObject("Label");
        name.Transform.Position = new Vector3(origin.X + w / 2f, origin.Y + h + 1.55f, 0f);
        var text = name.AddComponent<TextMesh>();
        text.Text = label;
        text.Size = 0.55f;
        text.Color = Palette.Hex(0xE8F0FF);
        text.Outline = 0.04f;
        text.OutlineColor = Palette.Hex(0x0A0E1A);
        text.SortingLayerName = "Overlay";
    }

    /// <summary>A box of tiles from its lower-left corner.</summary>
    static void Solid(string name, float left, float bottom, float width, float height, string tile)
    {
        var go = new GameObject(name) { Layer = LayerMask.NameToLayer("Obstacles") };
        go.Transform.Position = new Vector3(left + width / 2f, bottom + height / 2f, 0f);
        go.AddComponent<BoxCollider2D>().Size = new Vector2(width, height);
        var sprite = ActorArt.Get(tile);
        for (int x = 0; x < (int)MathF.Ceiling(width); x++)
            for (int y = 0; y < (int)MathF.Ceiling(height); y++)
            {
                var t = new GameObject("Tile");
                t.Transform.SetParent(go.Transform, false);
                t.Transform.LocalPosition = new Vector3(x + 0.5f - width / 2f, y + 0.5f - height / 2f, 0f);
                var r = t.AddComponent<SpriteRenderer>();
                r.Sprite = sprite;
                r.SortingLayerName = "Default";
            }
    }

    /// <summary>A low obstacle from the middle of its bottom edge, one tile squashed over it.</summary>
    static void Crate(Vector2 bottomMiddle)
    {
        var go = new GameObject("Crate") { Layer = LayerMask.NameToLayer("Obstacles") };
        go.Transform.Position = new Vector3(bottomMiddle.X, bottomMiddle.Y + CrateHeight / 2f, 0f);
        go.AddComponent<BoxCollider2D>().Size = new Vector2(CrateWidth, CrateHeight);
        var art = new GameObject("Tile");
        art.Transform.SetParent(go.Transform, false);
        art.Transform.LocalScale = new Vector3(CrateWidth, CrateHeight, 1f);
        var r = art.AddComponent<SpriteRenderer>();
        r.Sprite = ActorArt.Get("tile");
        r.SortingLayerName = "Default";
    }

    /// <summary>A playable alien's skeleton standing still, facing the arena's start, with a player's box.</summary>
    internal static void Dummy(Vector2 at)
    {
        var go = new GameObject(DummyName) { Tag = "Player", Layer = LayerMask.NameToLayer("Players") };
        go.Transform.Position = new Vector3(at, 0f);
        go.AddComponent<BoxCollider2D>().Size = new Vector2(0.8f, 0.9f);
        var carrier = go.AddComponent<SpriteRenderer>();
        carrier.SortingLayerName = "Characters";
        carrier.FlipX = true;
        var skeleton = go.AddComponent<DragonBonesSprite>();
        skeleton.DragonBonesPath = ZizozeRigs.FolderOf(0);
        skeleton.DefaultAnimation = "Idle";
        skeleton.OffsetPos = new Vector3(0f, -0.45f, 0f);
        skeleton.Scale = new Vector3(0.8f, 0.8f, 1f);
    }
}
