using System.Numerics;
using Starwick.Actors;
using Starwick.GameWorld;
using Starwick.Platform;

namespace Starwick.Tests.Bot;

/// <summary>
/// What the leader's body can run into, read from the live colliders onto a quarter-unit grid: solid cells (every
/// non-trigger box on the body's collision layers) and one-way cells (boxes tagged "PassPlatform", which stop the
/// body only from above). Wall tiles sit on whole units and crates on quarters, so the grid is exact for both.
/// </summary>
internal sealed class NavGrid
{
    public const float Cell = 0.25f;
    const byte Free = 0, Solid = 1, OneWay = 2;

    public readonly float X0, Y0;
    public readonly int Width, Height;
    readonly byte[] _cells;
    /// <summary>The rooms' areas: only floor inside a room is a place to stand (a room's roof is outside the stage).</summary>
    public readonly List<Bounds2D> Rooms = new();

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
        foreach (var go in world.AllObjects)
        {
            if (go.IsDestroyed || !go.ActiveInHierarchy || go.Layer == players) continue;
            if ((collisionMask & (1 << go.Layer)) == 0) continue;
            foreach (var box in go.GetComponents<BoxCollider2D>())
            {
                if (!box.Enabled || box.IsTrigger) continue;
                grid.Fill(box.Bounds, go.CompareTag(CollisionControl2D.PassPlatformTag) ? OneWay : Solid);
            }
        }
        return grid;
    }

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
            if (cell != Solid) cell = kind;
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
