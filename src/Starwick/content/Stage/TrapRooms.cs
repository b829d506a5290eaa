using System.Numerics;
using Starwick.GameWorld;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// The seven trap rooms (and the shell of the boss rooms, content/Bosses/BossRooms.cs): rooms that bring their own size and interior; the generator builds
/// their walls. Every layout has a step two units high against both side walls, so a side door at any height
/// can be reached with a two-unit jump, and open floor and ceiling strips for rooms entered from above or below.
/// Each trap room has its own hazard: spike beds under a bridge, laser gates, saws, spike beds under a ceiling saw,
/// lasers over a spike bed, a jump pad under a ceiling saw, a ferry over spikes. Every trap stays 3.5 units from the
/// side walls, clear of the doorways, and every one is survivable (10 a touch) and can be passed by jumping or by
/// timing. Spike beds are at most three tiles with floor to stand on beside them, and no saw sweeps the floor:
/// enemies walk the floors, and the squad must be able to fight them there. The harmful hazards come with the level,
/// from the same levels as the traps of ordinary rooms.
/// </summary>
public static class TrapRooms
{
    internal enum TrapKind { FloorSpikes, CeilingSpikes, FloorLaser, CeilingLaser, Saw, JumpPad, Platform }

    /// <summary>
    /// One trap of a room, room-local: spikes cover the tiles from X to X1; a laser stands in the column at X and
    /// charges for Delay (its hold is Hold); a saw starts at (X, Y) and runs Path over Period; a pad stands on the
    /// floor at X; a platform's deck starts centred at (X, Y) (its top) and travels Path over Period.
    /// </summary>
    internal readonly record struct TrapSpot(TrapKind Kind, float X, float X1 = 0f, float Y = 0f, Vector2 Path = default,
        float Period = 0f, float Delay = 0f, float Hold = 0f);

    internal sealed record Layout(Vector2 Size, (int X0, int X1, int Y)[] Platforms, TrapSpot[] Traps);

    /// <summary>Damage of every trap in these rooms, as the room population gives its own.</summary>
    const int TrapDamage = 10;
    /// <summary>Spikes and lasers stand this far in from the room's outer edge (0.4 above the floor's top).</summary>
    const float TrapInset = 1.4f;
    const float LaserOffset = 0.1f;
    const float SawRest = 0.4f;
    const float PlatformRest = 0.8f;

    /// <summary>
    /// Interior platforms, room-local edges in units (x0, x1, top y; one tile thick), besides the two side steps
    /// every layout gets (a block two units high against each side wall), and the traps. A platform leaves at least
    /// <see cref="ClearUnderAndOver"/> units over the floor and under the ceiling, so a member coming up through a
    /// floor doorway or down through a ceiling one gets out from under it, and walls and spots fit below.
    /// </summary>
    internal static readonly Layout[] Layouts =
    [
        // Spike beds under a bridge of three platforms, with floor to stand on between them.
        new(new(20, 12), [(-5, -1, -2), (1, 5, 0), (-2, 2, 2)],
            [new(TrapKind.FloorSpikes, -5, -3), new(TrapKind.FloorSpikes, -1, 1), new(TrapKind.FloorSpikes, 3, 5)]),
        // Laser gates: two from the floor between the platforms, two from the ceiling beside the steps.
        new(new(24, 10), [(-7, -3, -1), (3, 7, -1), (-1, 1, 1)],
            [new(TrapKind.FloorLaser, -2, Delay: 2f, Hold: 1.2f), new(TrapKind.FloorLaser, 2, Delay: 3f, Hold: 1.2f),
             new(TrapKind.CeilingLaser, -8, Delay: 2.5f, Hold: 1f), new(TrapKind.CeilingLaser, 8, Delay: 3.5f, Hold: 1f)]),
        // Saws: one along the ceiling, one climbing the gap between the high platforms.
        new(new(18, 12), [(-3, 3, -2), (-5, -2, 1), (2, 5, 1)],
            [new(TrapKind.Saw, -5f, Y: 5f, Path: new(10f, 0f), Period: 2.5f),
             new(TrapKind.Saw, 0f, Y: -0.9f, Path: new(0f, 4.9f), Period: 1.8f)]),
        // Spike beds on the floor, and a saw along the ceiling over the high platforms.
        new(new(22, 12), [(-6, -3, -2), (3, 6, -2), (-2, 2, 0), (-7, -5, 2), (5, 7, 2)],
            [new(TrapKind.FloorSpikes, -7, -5), new(TrapKind.FloorSpikes, -1, 1), new(TrapKind.FloorSpikes, 5, 7),
             new(TrapKind.Saw, -7f, Y: 5f, Path: new(14f, 0f), Period: 3f)]),
        // Lasers from the ceiling on both sides of a platform over a spike bed.
        new(new(16, 10), [(-2, 2, -1)],
            [new(TrapKind.FloorSpikes, -1, 1), new(TrapKind.CeilingLaser, -3.5f, Delay: 2f, Hold: 1.5f),
             new(TrapKind.CeilingLaser, 3.5f, Delay: 2.75f, Hold: 1.5f)]),
        // A jump pad in the gap up to the high platforms, spike beds, and a saw along the ceiling.
        new(new(26, 12), [(-8, -5, -2), (-3, 0, 0), (3, 6, -2), (-1, 2, 2), (7, 9, 1)],
            [new(TrapKind.JumpPad, -4f), new(TrapKind.FloorSpikes, -2, 1), new(TrapKind.FloorSpikes, 4, 7),
             new(TrapKind.Saw, -8f, Y: 5f, Path: new(16f, 0f), Period: 3.5f)]),
        // A ferry between two ledges over a spike bed.
        new(new(20, 10), [(-6, -3, -1), (3, 6, -1)],
            [new(TrapKind.FloorSpikes, -2, 2), new(TrapKind.Platform, -1.5f, Y: -1f, Path: new(3f, 0f), Period: 2f)]),
    ];

    public const int ClearUnderAndOver = 2;

    public static void Register()
    {
        for (int i = 0; i < Layouts.Length; i++)
        {
            var layout = Layouts[i];
            string name = "Platform" + (i + 1);
            Resources.RegisterTemplate("PregenRooms/Traps/" + name, () => Build(name, layout));
        }
    }

    const int StepWidth = 2;
    const int StepHeight = 2;

    /// <summary>A room of the layout: its box, its steps and platforms, and its traps from their levels.</summary>
    internal static GameObject Build(string name, Layout layout)
    {
        var size = layout.Size;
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
        foreach (var (x0, x1, y) in layout.Platforms) Fill(stat.Transform, x0, x1, y);
        var clearance = go.AddComponent<TrapClearance>();
        int level = RoomBehaviour.TrapLevel();
        foreach (var trap in layout.Traps)
        {
            if (level < FromLevel(trap.Kind)) continue;
            PlaceTrap(go.Transform, stat.Transform, size, trap);
            clearance.Areas.Add(Reach(trap, size));
        }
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

    static void PlaceTrap(Transform room, Transform stat, Vector2 size, TrapSpot spot)
    {
        float b = size.Y / 2f;
        switch (spot.Kind)
        {
            case TrapKind.FloorSpikes:
            case TrapKind.CeilingSpikes:
                bool floor = spot.Kind == TrapKind.FloorSpikes;
                for (float x = spot.X; x < spot.X1; x++)
                {
                    var spike = Put(TrapTemplates.BuildSpike(), "Spike Trap", stat, new Vector2(x + 0.5f, floor ? TrapInset - b : b - TrapInset));
                    if (!floor) spike.Transform.LocalRotation = 180f;
                }
                break;
            case TrapKind.FloorLaser:
            case TrapKind.CeilingLaser:
                bool up = spot.Kind == TrapKind.FloorLaser;
                var laser = Put(TrapTemplates.BuildLaser(new Vector3(3f * size.Y - 7f, 1.7f, 1f)), "Laser Trap", room,
                    new Vector2(spot.X, up ? TrapInset - b - LaserOffset : b - TrapInset + LaserOffset));
                laser.Transform.LocalRotation = up ? 90f : -90f;
                var cycle = laser.GetComponent<ObstacleLaser>()!;
                cycle.Delay = spot.Delay;
                cycle.ActiveTime = spot.Hold;
                break;
            case TrapKind.Saw:
                var saw = Put(TrapTemplates.BuildSaw(WorldRigs.SawFolder(StageTemplates.CurrentArtSet())), "Saw Trap", room, new Vector2(spot.X, spot.Y));
                Route(saw, spot, SawRest);
                break;
            case TrapKind.JumpPad:
                Put(TrapTemplates.BuildJumpPad(), "JumpPad Trap", room, new Vector2(spot.X, 1f - b + TrapTemplates.PadHalfHeight));
                break;
            case TrapKind.Platform:
                var deck = Put(TrapTemplates.BuildMovingPlatform(), "MovingPlatform", room, new Vector2(spot.X, spot.Y - TrapTemplates.PlatformHeight / 2f));
                Route(deck, spot, PlatformRest);
                break;
        }
    }

    /// <summary>
    /// The level from which a room's hazard is built, as ordinary rooms get their traps: spikes from 4, the jump pad
    /// (which throws a member off its course) with the side spikes from 8, lasers from 12, saws from 16; the ferry is
    /// always there.
    /// </summary>
    internal static int FromLevel(TrapKind kind) => kind switch
    {
        TrapKind.FloorSpikes or TrapKind.CeilingSpikes => RoomBehaviour.SpikesFromLevel,
        TrapKind.FloorLaser or TrapKind.CeilingLaser => RoomBehaviour.LasersFromLevel,
        TrapKind.Saw => RoomBehaviour.SawsFromLevel,
        TrapKind.JumpPad => RoomBehaviour.SideSpikesFromLevel,
        _ => 1,
    };

    /// <summary>Where a trap acts, with a crate's half width to spare: no crate or decoration stands there.</summary>
    static RectF Reach(TrapSpot spot, Vector2 size)
    {
        const float spare = 1f;
        float b = size.Y / 2f, floor = 1f - b;
        RectF Span(Vector2 from, Vector2 to, float half) =>
            new(MathF.Min(from.X, to.X) - half, MathF.Min(from.Y, to.Y) - half, MathF.Abs(to.X - from.X) + 2f * half, MathF.Abs(to.Y - from.Y) + 2f * half);
        return spot.Kind switch
        {
            // Crates stack up to three high on the floor.
            TrapKind.FloorSpikes => new(spot.X - spare, -b, spot.X1 - spot.X + 2f * spare, 4.5f),
            TrapKind.CeilingSpikes => new(spot.X - spare, b - 2f, spot.X1 - spot.X + 2f * spare, 2f),
            TrapKind.FloorLaser or TrapKind.CeilingLaser => new(spot.X - spare, -b, 2f * spare, size.Y),
            TrapKind.JumpPad => new(spot.X - spare, floor - spare, 2f * spare, 3f),
            _ => Span(new Vector2(spot.X, spot.Y), new Vector2(spot.X, spot.Y) + spot.Path, TrapTemplates.PlatformWidth / 2f + spare),
        };
    }

    static GameObject Put(GameObject trap, string name, Transform parent, Vector2 at)
    {
        trap.Name = name;
        trap.Transform.SetParent(parent, false);
        trap.Transform.LocalPosition = new Vector3(at, 0f);
        if (trap.GetComponentInChildren<ObstacleDamage>(includeInactive: true) is { } damage) damage.Damage = TrapDamage;
        return trap;
    }

    static void Route(GameObject mover, TrapSpot spot, float rest)
    {
        var move = mover.GetComponent<ObstacleMove>()!;
        move.EndPoint = new Vector3(spot.Path, 0f);
        move.Period = spot.Period;
        move.RestTime = rest;
    }
}
