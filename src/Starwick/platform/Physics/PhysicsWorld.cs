using System.Numerics;

namespace Starwick.Platform;

/// <summary>
/// The world's 2D physics: colliders in a uniform spatial hash grid, the queries behind <see cref="Physics2D"/>, and
/// trigger overlap starts after each fixed step. Kinematic only: nothing is simulated.
///
/// Moves and shape changes only mark a collider dirty; the grid catches up at the start of the next query, so a
/// collider created, moved or destroyed is seen right by the very next query in the same frame. Queries fill
/// caller-owned buffers and allocate nothing.
/// </summary>
public sealed partial class PhysicsWorld : IWorldSystem
{
    // ---- broad phase tunables

    /// <summary>
    /// Side of one grid cell in world units. Tiles are 1 unit and actors 1–2, so most boxes lie in one to four cells
    /// and a body's skin-length rays stay within one or two; a long line-of-sight ray walks a cell per 2 units.
    /// Measured on the busy-stage benchmark (one fixed step): 1 unit 168 µs, 2 units 189 µs, 4 units 315 µs; 2 keeps
    /// long rays and room-sized boxes cheaper for a small loss on short rays.
    /// </summary>
    public const float CellSize = 2f;
    const float InverseCellSize = 1f / CellSize;

    /// <summary>Colliders that span more cells than this (room areas) sit in one list that every query scans instead.</summary>
    public const int MaxCellsPerCollider = 64;

    // Cell coordinates are clamped here so that far-flung or broken positions cannot overflow the keys.
    const int MaxCellCoordinate = 1 << 24;

    sealed class Cell
    {
        public ColliderProxy[] Items = new ColliderProxy[4];
        public int Count;
    }

    readonly Dictionary<long, Cell> _cells = new(CellKeyComparer.Instance);
    readonly List<ColliderProxy> _large = new();
    readonly List<ColliderProxy> _dirty = new();
    readonly List<ColliderProxy> _disabled = new();
    int _nextId, _stamp, _registered;

    // Inclusive range of cells ever used; rays and big queries are clipped to it. Never shrinks.
    int _minCellX = int.MaxValue, _minCellY = int.MaxValue, _maxCellX = int.MinValue, _maxCellY = int.MinValue;

    /// <summary>When off, queries skip trigger colliders (trigger notifications still happen). On by default.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>Colliders known to this world, disabled ones awaiting the sweep included.</summary>
    public int ColliderCount => _registered;

    // ---- life cycle

    internal void Register(ColliderProxy p)
    {
        var c = p.Collider;
        p.World = this;
        p.Owner = c.GameObject;
        p.IsTrigger = c.IsTrigger;
        if (p.Id == 0) p.Id = ++_nextId;
        _registered++;
        c.Transform.AddSubtreeColliders(1);
        if (p.IsTrigger) _triggerCount++;
        MarkDirty(p);
    }

    internal void Unregister(ColliderProxy p)
    {
        if (p.World != this) return;
        RemoveFromBroadPhase(p);
        p.World = null;
        _registered--;
        p.Collider.Transform.AddSubtreeColliders(-1);
        if (p.IsTrigger) _triggerCount--;
        // Any list still holding it skips it: those check World.
    }

    internal void MarkDirty(ColliderProxy p)
    {
        p.ShapeStale = true;
        if (!p.InDirtyList)
        {
            p.InDirtyList = true;
            _dirty.Add(p);
        }
        MarkMoved(p);
    }

    internal void QueueDisabled(ColliderProxy p)
    {
        if (p.InDisabledList) return;
        p.InDisabledList = true;
        _disabled.Add(p);
    }

    /// <summary>
    /// Colliders still disabled leave the world. Deferred, so a body that switches its own collider off around each
    /// of its ray casts costs no grid work.
    /// </summary>
    void SweepDisabled()
    {
        for (int i = 0; i < _disabled.Count; i++)
        {
            var p = _disabled[i];
            p.InDisabledList = false;
            if (!p.IsLive && p.World == this) Unregister(p);
        }
        _disabled.Clear();
    }

    public FramePass Pass => FramePass.Physics;

    void IWorldSystem.Run()
    {
        SweepDisabled();
        Sync();
        DetectTriggers();
        FireTriggerEnters();
    }

    void IWorldSystem.EndOfFrame() => SweepDisabled();

    // ---- broad phase upkeep

    /// <summary>Brings every dirty collider's shape and cells up to date; runs before each query.</summary>
    internal void Sync()
    {
        if (_dirty.Count == 0) return;
        for (int i = 0; i < _dirty.Count; i++)
        {
            var p = _dirty[i];
            p.InDirtyList = false;
            if (p.World != this) continue;
            if (p.ShapeStale)
            {
                p.Shape = p.Collider.ComputeShape();
                p.ShapeStale = false;
            }
            Place(p);
        }
        _dirty.Clear();
    }

    static int CellOf(float v)
    {
        float c = MathF.Floor(v * InverseCellSize);
        // NaN fails both tests and lands on 0; the shape tests then never match it.
        if (!(c > -MaxCellCoordinate)) return c < 0 ? -MaxCellCoordinate : 0;
        return c > MaxCellCoordinate ? MaxCellCoordinate : (int)c;
    }

    static long Key(int x, int y) => ((long)x << 32) | (uint)y;

    // The default hash of a long folds its halves together (x ^ y): nearby cells collided in long chains, which
    // cost the queries over half their time.
    sealed class CellKeyComparer : IEqualityComparer<long>
    {
        public static readonly CellKeyComparer Instance = new();
        public bool Equals(long a, long b) => a == b;
        public int GetHashCode(long key) => (int)(((ulong)key * 0x9E3779B97F4A7C15UL) >> 32);
    }

    void Place(ColliderProxy p)
    {
        var b = p.Shape.Bounds;
        int x0 = CellOf(b.Min.X), y0 = CellOf(b.Min.Y), x1 = CellOf(b.Max.X), y1 = CellOf(b.Max.Y);
        long cells = (long)(x1 - x0 + 1) * (y1 - y0 + 1);
        if (cells > MaxCellsPerCollider)
        {
            if (p.InCells) RemoveFromCells(p);
            if (p.LargeIndex < 0)
            {
                p.LargeIndex = _large.Count;
                _large.Add(p);
            }
            return;
        }
        if (p.LargeIndex >= 0) RemoveFromLarge(p);
        if (p.InCells)
        {
            if (p.CellX0 == x0 && p.CellY0 == y0 && p.CellX1 == x1 && p.CellY1 == y1) return;
            RemoveFromCells(p);
        }
        p.InCells = true;
        p.CellX0 = x0;
        p.CellY0 = y0;
        p.CellX1 = x1;
        p.CellY1 = y1;
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                if (!_cells.TryGetValue(Key(x, y), out var cell))
                {
                    cell = new Cell();
                    _cells[Key(x, y)] = cell;
                }
                if (cell.Count == cell.Items.Length) Array.Resize(ref cell.Items, cell.Count * 2);
                cell.Items[cell.Count++] = p;
            }
        if (x0 < _minCellX) _minCellX = x0;
        if (y0 < _minCellY) _minCellY = y0;
        if (x1 > _maxCellX) _maxCellX = x1;
        if (y1 > _maxCellY) _maxCellY = y1;
    }

    void RemoveFromBroadPhase(ColliderProxy p)
    {
        if (p.InCells) RemoveFromCells(p);
        if (p.LargeIndex >= 0) RemoveFromLarge(p);
    }

    void RemoveFromCells(ColliderProxy p)
    {
        p.InCells = false;
        for (int y = p.CellY0; y <= p.CellY1; y++)
            for (int x = p.CellX0; x <= p.CellX1; x++)
            {
                if (!_cells.TryGetValue(Key(x, y), out var cell)) continue;
                var items = cell.Items;
                for (int i = 0; i < cell.Count; i++)
                {
                    if (items[i] != p) continue;
                    // Emptied cells stay in the table: the stage's area is bounded and rooms get rebuilt in place.
                    items[i] = items[--cell.Count];
                    items[cell.Count] = null!;
                    break;
                }
            }
    }

    void RemoveFromLarge(ColliderProxy p)
    {
        int i = p.LargeIndex, last = _large.Count - 1;
        var moved = _large[last];
        _large[i] = moved;
        moved.LargeIndex = i;
        _large.RemoveAt(last);
        p.LargeIndex = -1;
    }

    // ---- filters

    /// <summary>Enabled, registered here and not destroyed (a destroy counts at once, before the teardown).</summary>
    bool IsLive(ColliderProxy p) => p.IsLive && p.World == this && !p.Collider.Destroyed && !p.Owner.IsDestroyed;

    // Layer first: the cheapest test, and the one most candidates fail.
    bool Accepts(ColliderProxy p, int layerMask) =>
        LayerMask.Contains(layerMask, p.Owner.Layer) && IsLive(p) && (QueriesHitTriggers || !p.IsTrigger);

    static bool Normalize(Vector2 v, out Vector2 unit)
    {
        float len = v.Length();
        if (!(len > 1e-12f) || float.IsInfinity(len))
        {
            unit = default;
            return false;
        }
        unit = v / len;
        return true;
    }
}
