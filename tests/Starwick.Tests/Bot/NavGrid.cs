using System.Numerics;
using Starwick.Actors;
using Starwick.GameWorld;
using Starwick.Platform;

namespace Starwick.Tests.Bot;

/// <summary>
/// What the leader's body can run into, read from the live colliders onto a quarter-unit grid: solid cells (every
/// non-trigger box on the body's collision layers) and one-way cells (boxes tagged "PassPlatform", which stop the
/// body only from above). Wall tiles sit on whole units and crates on quarters, so the grid is exact for both.
/// Moving platforms are left out: they are not where the grid was read for long. Hazard cells are where a trap that
/// stays put acts (spikes): the body passes them, but nobody stands there on purpose; a jump pad is a low block.
/// </summary>
internal sealed class NavGrid
{
    public const float Cell = 0.25f;
    const float HazardInset = 0.1f;
    /// <summary>A pad throws a body whose box touches its area: the bot keeps this far off its sides.</summary>
    const float PadMargin = 0.3f;
    const byte Free = 0, Solid = 1, OneWay = 2, Hazard = 3;

    public readonly float X0, Y0;
    public readonly int Width, Height;
    readonly byte[] _cells;
    /// <summary>The rooms' areas: only floor inside a room is a place to stand (a room's roof is outside the stage).</summary>
    public readonly List<Bounds2D> Rooms = new();
    /// <summary>The breakable boxes read as solid (crates): once one is gone the grid no longer holds.</summary>
    readonly List<BoxCollider2D> _breakables = new();

    NavGrid(float x0, float y0, int width, int height)
    {
        X0 = x0;
        Y0 = y0;
        Width = width;
        Height = height;
        _cells = new byte[width * height];
    }

    /// <summary>The grid over every room of the stage (or the given area), filled from the world's colliders.</summary>
    public static NavGrid Read(World world, int collisionMask, Bounds2D? area = null)
    {
        var rooms = new List<Bounds2D>();
        var bounds = area ?? RoomBounds(world, rooms);
        if (area is { } given) rooms.Add(given);
        float x0 = MathF.Floor(bounds.Min.X) - 2f, y0 = MathF.Floor(bounds.Min.Y) - 2f;
        int w = (int)MathF.Ceiling((bounds.Max.X + 2f - x0) / Cell), h = (int)MathF.Ceiling((bounds.Max.Y + 2f - y0) / Cell);
        var grid = new NavGrid(x0, y0, w, h);
        grid.Rooms.AddRange(rooms);
        int players = LayerMask.NameToLayer("Players");
        int breakable = LayerMask.NameToLayer("Destructibles");
        foreach (var go in world.AllObjects)
        {
            if (go.IsDestroyed || !go.ActiveInHierarchy || go.Layer == players) continue;
            // A hair inside the trap's box: the floor up to its edge stays a place to stand.
            if (IsStandingHazard(go) && go.GetComponent<Collider2D>() is { Enabled: true } trap)
                grid.Fill(new Bounds2D(trap.Bounds.Min + new Vector2(HazardInset), trap.Bounds.Max - new Vector2(HazardInset)), Hazard);
            // A jump pad is jumped over like a low block: the model's flights and walks go round it, and nobody stands on it.
            if (go.GetComponent<ObstacleForce>() != null && go.GetComponent<BoxCollider2D>() is { Enabled: true } pad)
            {
                var b = pad.Bounds;
                b = new Bounds2D(b.Min - new Vector2(PadMargin, 0f), b.Max + new Vector2(PadMargin, 0f));
                grid.Fill(b, Solid);
                grid.Fill(new Bounds2D(new Vector2(b.Min.X, b.Max.Y), new Vector2(b.Max.X, b.Max.Y + 1f)), Hazard);
            }
            // A pickup (the unit to rescue stands on the default layer) is taken by touching it, not stood on.
            if ((collisionMask & (1 << go.Layer)) == 0 || go.GetComponent<ObstacleMove>() != null || go.GetComponent<PickUpBase>() != null) continue;
            foreach (var box in go.GetComponents<BoxCollider2D>())
            {
                if (!box.Enabled || box.IsTrigger) continue;
                grid.Fill(box.Bounds, go.CompareTag(CollisionControl2D.PassPlatformTag) ? OneWay : Solid);
                if (go.Layer == breakable) grid._breakables.Add(box);
            }
        }
        return grid;
    }

    /// <summary>Whether a crate the grid holds as solid was broken (or moved off) since it was read.</summary>
    public bool IsStale()
    {
        foreach (var box in _breakables)
            if (box.IsDestroyed || !box.Enabled || !box.GameObject.ActiveInHierarchy) return true;
        return false;
    }

    /// <summary>A hurting trap that stays where it is: neither a mover nor a laser's beam (spikes).</summary>
    static bool IsStandingHazard(GameObject go) =>
        go.GetComponent<ObstacleDamage>() != null && go.GetComponentInParent<ObstacleMove>() == null
        && go.GetComponentInParent<ObstacleLaser>() == null;

    static Bounds2D RoomBounds(World world, List<Bounds2D> rooms)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var go in world.AllObjects)
        {
            if (go.IsDestroyed || go.GetComponent<RoomBehaviour>() is not { } room || !go.Name.StartsWith("ROOM_", StringComparison.Ordinal)) continue;
            var c = go.Transform.Position.Xy();
            rooms.Add(new Bounds2D(c - room.Size / 2f, c + room.Size / 2f));
            min = Vector2.Min(min, c - room.Size / 2f);
            max = Vector2.Max(max, c + room.Size / 2f);
        }
        // A hand-made level: its play area is the trigger box of "GameStage/Rooms".
        if (min.X > max.X && GameObject.Find("GameStage/Rooms")?.GetComponent<BoxCollider2D>() is { IsTrigger: true } area)
        {
            rooms.Add(area.Bounds);
            return area.Bounds;
        }
        if (min.X > max.X) return new Bounds2D(new Vector2(-20f), new Vector2(20f));
        return new Bounds2D(min, max);
    }

    void Fill(Bounds2D b, byte kind)
    {
        const float Eps = 0.01f;
        int c0 = Math.Max(0, Col(b.Min.X + Eps)), c1 = Math.Min(Width - 1, Col(b.Max.X - Eps));
        int r0 = Math.Max(0, Row(b.Min.Y + Eps)), r1 = Math.Min(Height - 1, Row(b.Max.Y - Eps));
        for (int r = r0; r <= r1; r++)
        for (int c = c0; c <= c1; c++)
        {
            ref byte cell = ref _cells[r * Width + c];
            if (cell == Solid || (kind == Hazard && cell == OneWay)) continue;
            cell = kind;
        }
    }

    public int Col(float x) => (int)MathF.Floor((x - X0) / Cell);
    public int Row(float y) => (int)MathF.Floor((y - Y0) / Cell);
    public float ColLeft(int c) => X0 + c * Cell;
    public float RowBottom(int r) => Y0 + r * Cell;
    public float ColCentre(int c) => X0 + (c + 0.5f) * Cell;

    /// <summary>Outside the grid counts as solid: the body never plans its way out of the stage.</summary>
    public bool IsSolid(int c, int r) => c < 0 || r < 0 || c >= Width || r >= Height || _cells[r * Width + c] == Solid;
    public bool IsOneWay(int c, int r) => c >= 0 && r >= 0 && c < Width && r < Height && _cells[r * Width + c] == OneWay;
    /// <summary>Something to stand on: solid or one-way.</summary>
    public bool IsFloor(int c, int r) => IsSolid(c, r) || IsOneWay(c, r);

    /// <summary>Whether a point lies in a room's area.</summary>
    public bool InRoom(Vector2 p)
    {
        foreach (var r in Rooms)
            if (p.X >= r.Min.X && p.X <= r.Max.X && p.Y >= r.Min.Y && p.Y <= r.Max.Y) return true;
        return false;
    }

    /// <summary>No solid cell on the straight line from a to b (sampled every half cell).</summary>
    public bool LineOfSight(Vector2 a, Vector2 b)
    {
        if (!(Vector2.DistanceSquared(a, b) < 60f * 60f)) return false;
        int n = (int)MathF.Ceiling(Vector2.Distance(a, b) / (Cell / 2f));
        for (int i = 1; i < n; i++)
        {
            var p = Vector2.Lerp(a, b, i / (float)n);
            if (IsSolid(Col(p.X), Row(p.Y))) return false;
        }
        return true;
    }

    /// <summary>Whether a box (min, max) overlaps no hazard cell.</summary>
    public bool IsSafe(float minX, float minY, float maxX, float maxY)
    {
        const float Eps = 0.002f;
        int c0 = Col(minX + Eps), c1 = Col(maxX - Eps), r0 = Row(minY + Eps), r1 = Row(maxY - Eps);
        for (int r = Math.Max(0, r0); r <= Math.Min(Height - 1, r1); r++)
        for (int c = Math.Max(0, c0); c <= Math.Min(Width - 1, c1); c++)
            if (_cells[r * Width + c] == Hazard) return false;
        return true;
    }

    /// <summary>Whether a box (min, max) overlaps no solid cell.</summary>
    public bool IsFree(float minX, float minY, float maxX, float maxY)
    {
        const float Eps = 0.002f;
        int c0 = Col(minX + Eps), c1 = Col(maxX - Eps), r0 = Row(minY + Eps), r1 = Row(maxY - Eps);
        for (int r = r0; r <= r1; r++)
        for (int c = c0; c <= c1; c++)
            if (IsSolid(c, r)) return false;
        return true;
    }
}
