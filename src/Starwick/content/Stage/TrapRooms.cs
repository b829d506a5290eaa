using System.Numerics;
using Starwick.GameWorld;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// The seven trap rooms and the boss arenas: rooms that bring their own size and interior; the generator builds
/// their walls. Every layout has a step two units high against both side walls, so a side door at any height
/// can be reached with a two-unit jump, and open floor and ceiling strips for rooms entered from above or below.
/// </summary>
public static class TrapRooms
{
    /// <summary>
    /// Interior platforms, room-local edges in units (x0, x1, top y; one tile thick), besides the two side steps
    /// every layout gets: a block two units high against each side wall. A platform leaves at least
    /// <see cref="ClearUnderAndOver"/> units over the floor and under the ceiling, so a member coming up through a
    /// floor doorway or down through a ceiling one gets out from under it, and walls and spots fit below.
    /// </summary>
    internal static readonly (Vector2 Size, (int X0, int X1, int Y)[] Platforms)[] Layouts =
    [
        (new(20, 12), [(-5, -1, -2), (1, 5, 0), (-2, 2, 2)]),
        (new(24, 10), [(-7, -3, -1), (3, 7, -1), (-1, 1, 1)]),
        (new(18, 12), [(-3, 3, -2), (-5, -2, 1), (2, 5, 1)]),
        (new(22, 12), [(-6, -3, -2), (3, 6, -2), (-2, 2, 0), (-7, -5, 2), (5, 7, 2)]),
        (new(16, 10), [(-2, 2, -1)]),
        (new(26, 12), [(-8, -5, -2), (-3, 0, 0), (3, 6, -2), (-1, 2, 2), (7, 9, 1)]),
        (new(20, 10), [(-5, -2, -1), (2, 5, -1), (-1, 1, 1)]),
    ];

    public const int ClearUnderAndOver = 2;

    internal static readonly string[] BossRooms =
    [
        "PregenRooms/DroneBossEndless", "PregenRooms/HunterBossEndless", "PregenRooms/MechBossEndless",
        "PregenRooms/GunshipBossEndless", "PregenRooms/XenoBossEndless",
    ];

    static readonly (Vector2 Size, (int X0, int X1, int Y)[] Platforms) Arena = (new(26, 12), [(-5, 5, 0)]);

    public static void Register()
    {
        for (int i = 0; i < Layouts.Length; i++)
        {
            var layout = Layouts[i];
            string name = "Platform" + (i + 1);
            Resources.RegisterTemplate("PregenRooms/Traps/" + name, () => Build(name, layout.Size, layout.Platforms));
        }
        // Until the bosses move in, each boss room is an empty arena of the same build.
        foreach (var path in BossRooms)
        {
            string name = path[(path.LastIndexOf('/') + 1)..];
            if (!Resources.Exists<GameObject>(path))
                Resources.RegisterTemplate(path, () => Build(name, Arena.Size, Arena.Platforms));
        }
    }

    const int StepWidth = 2;
    const int StepHeight = 2;

    static GameObject Build(string name, Vector2 size, (int X0, int X1, int Y)[] platforms)
    {
        var go = new GameObject(name) { Layer = LayerMask.NameToLayer("Rooms") };
        var room = go.AddComponent<RoomBehaviour>();
        room.Pregenerated = true;
        room.Size = size;
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.IsTrigger = true;
        var stat = new GameObject("Static");
        stat.Transform.SetParent(go.Transform, false);
        int a = (int)size.X / 2, floorTop = 1 - (int)size.Y / 2;
        for (int row = 0; row < StepHeight; row++)
        {
            Fill(stat.Transform, 1 - a, 1 - a + StepWidth, floorTop + row + 1);
            Fill(stat.Transform, a - 1 - StepWidth, a - 1, floorTop + row + 1);
        }
        foreach (var (x0, x1, y) in platforms) Fill(stat.Transform, x0, x1, y);
        return go;
    }

    // One row of tiles between two edges, its top at y.
    static void Fill(Transform parent, int x0, int x1, int y)
    {
        for (int x = x0; x < x1; x++)
            PlatformTile(parent, new Vector2(x + 0.5f, y - 0.5f), x == x0 || x == x1 - 1);
    }

    static void PlatformTile(Transform parent, Vector2 position, bool end)
    {
        var tile = new GameObject("Platform") { Layer = LayerMask.NameToLayer("Obstacles") };
        tile.Transform.SetParent(parent, false);
        tile.Transform.LocalPosition = new Vector3(position, 0f);
        var r = tile.AddComponent<SpriteRenderer>();
        // Named after the first set's sheet; the run's set re-skins it when the room starts.
        r.Sprite = Resources.Load<SpriteSheet>(StageArt.AtlasPath(1))?.Get(end ? "corner" : "floor2");
        tile.AddComponent<BoxCollider2D>().Size = Vector2.One;
        tile.AddComponent<ReplaceTileset>();
    }
}
