using System.Numerics;

namespace Starwick.Platform;

public sealed partial class PhysicsWorld
{
    // ---- ray casts

    /// <summary>
    /// The nearest collider on the layers of the mask along the ray, or a miss. A ray that starts inside a collider
    /// hits it at distance 0, fraction 0, with the normal −direction (the one-way-platform rule needs that hit).
    /// A zero direction or a negative distance hits nothing.
    /// </summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask)
    {
        Sync();
        if (!Normalize(direction, out var dir) || !IsRayValid(origin, distance)) return default;
        int stamp = ++_stamp;
        ColliderProxy? best = null;
        float bestDistance = distance;
        Vector2 bestNormal = default;

        for (int i = 0; i < _large.Count; i++)
        {
            var p = _large[i];
            if (Accepts(p, layerMask) && p.Shape.Raycast(origin, dir, bestDistance, out float d, out var n)
                && (best == null || d < bestDistance))
            {
                best = p;
                bestDistance = d;
                bestNormal = n;
            }
        }

        var walk = new CellWalk(this, origin, dir, distance);
        while (walk.Next(out int cx, out int cy, out float cellExit))
        {
            if (_cells.TryGetValue(Key(cx, cy), out var cell))
            {
                var items = cell.Items;
                for (int i = 0; i < cell.Count; i++)
                {
                    var p = items[i];
                    if (p.QueryStamp == stamp) continue;
                    p.QueryStamp = stamp;
                    if (Accepts(p, layerMask) && p.Shape.Raycast(origin, dir, bestDistance, out float d, out var n)
                        && (best == null || d < bestDistance))
                    {
                        best = p;
                        bestDistance = d;
                        bestNormal = n;
                    }
                }
            }
            // Cells further on start beyond this hit.
            if (best != null && bestDistance <= cellExit) break;
        }

        return best == null ? default : MakeHit(best, origin, dir, bestDistance, bestNormal, distance);
    }

    /// <summary>Every hit along the ray, nearest first; when the buffer is full the nearest ones are kept.</summary>
    public int RaycastAll(Vector2 origin, Vector2 direction, float distance, int layerMask, Span<RaycastHit2D> results)
    {
        Sync();
        if (results.Length == 0 || !Normalize(direction, out var dir) || !IsRayValid(origin, distance)) return 0;
        int count = 0;
        foreach (var p in RayCandidates(origin, dir, distance))
            count = CollectHit(p, origin, dir, distance, layerMask, results, count);
        return count;
    }

    /// <summary>Clears the list and fills it with every hit along the ray, nearest first.</summary>
    public int RaycastAll(Vector2 origin, Vector2 direction, float distance, int layerMask, List<RaycastHit2D> results)
    {
        results.Clear();
        Sync();
        if (!Normalize(direction, out var dir) || !IsRayValid(origin, distance)) return 0;
        foreach (var p in RayCandidates(origin, dir, distance))
            CollectHit(p, origin, dir, distance, layerMask, results);
        return results.Count;
    }

    readonly List<ColliderProxy> _rayCandidates = new();

    /// <summary>Each collider that may lie along the ray once: the large ones, then the cells' in ray order.</summary>
    List<ColliderProxy> RayCandidates(Vector2 origin, Vector2 dir, float distance)
    {
        _rayCandidates.Clear();
        _rayCandidates.AddRange(_large);
        int stamp = ++_stamp;
        var walk = new CellWalk(this, origin, dir, distance);
        while (walk.Next(out int cx, out int cy, out _))
        {
            if (!_cells.TryGetValue(Key(cx, cy), out var cell)) continue;
            var items = cell.Items;
            for (int i = 0; i < cell.Count; i++)
            {
                var p = items[i];
                if (p.QueryStamp == stamp) continue;
                p.QueryStamp = stamp;
                _rayCandidates.Add(p);
            }
        }
        return _rayCandidates;
    }

    int CollectHit(ColliderProxy p, Vector2 origin, Vector2 dir, float distance, int layerMask,
        Span<RaycastHit2D> results, int count)
    {
        if (!Accepts(p, layerMask) || !p.Shape.Raycast(origin, dir, distance, out float d, out var n)) return count;
        // Insertion keeps the buffer sorted; equal distances keep the order found.
        int at = count;
        while (at > 0 && results[at - 1].Distance > d) at--;
        if (at >= results.Length) return count;
        int last = Math.Min(count, results.Length - 1);
        for (int i = last; i > at; i--) results[i] = results[i - 1];
        results[at] = MakeHit(p, origin, dir, d, n, distance);
        return Math.Min(count + 1, results.Length);
    }

    void CollectHit(ColliderProxy p, Vector2 origin, Vector2 dir, float distance, int layerMask, List<RaycastHit2D> results)
    {
        if (!Accepts(p, layerMask) || !p.Shape.Raycast(origin, dir, distance, out float d, out var n)) return;
        int at = results.Count;
        while (at > 0 && results[at - 1].Distance > d) at--;
        results.Insert(at, MakeHit(p, origin, dir, d, n, distance));
    }

    static bool IsRayValid(Vector2 origin, float distance) =>
        float.IsFinite(origin.X) && float.IsFinite(origin.Y) && distance >= 0f;

    static RaycastHit2D MakeHit(ColliderProxy p, Vector2 origin, Vector2 dir, float d, Vector2 normal, float length) =>
        new(p.Collider, origin + dir * d, normal, d, length > 0f && !float.IsPositiveInfinity(length) ? d / length : 0f);

    /// <summary>
    /// Walks the grid cells a ray crosses, in order (a 2D DDA), clipped to the range of cells in use.
    /// </summary>
    ref struct CellWalk
    {
        readonly int _minX, _minY, _maxX, _maxY, _stepX, _stepY;
        readonly float _deltaX, _deltaY, _end;
        float _nextX, _nextY;
        int _x, _y, _stepsLeft;
        bool _started, _done;

        public CellWalk(PhysicsWorld w, Vector2 origin, Vector2 dir, float distance)
        {
            this = default;
            _minX = w._minCellX;
            _minY = w._minCellY;
            _maxX = w._maxCellX;
            _maxY = w._maxCellY;
            if (_maxX < _minX)
            {
                _done = true;
                return;
            }
            // Clip the ray to the used area.
            float start = 0f, end = distance;
            if (!Clip(origin.X, dir.X, _minX * CellSize, (_maxX + 1) * CellSize, ref start, ref end)
                || !Clip(origin.Y, dir.Y, _minY * CellSize, (_maxY + 1) * CellSize, ref start, ref end))
            {
                _done = true;
                return;
            }
            _end = end;
            // A straight walk cannot visit more cells than this; a guard against float trouble at huge coordinates.
            _stepsLeft = (_maxX - _minX) + (_maxY - _minY) + 2;
            var entry = origin + dir * start;
            _x = Math.Clamp(CellOf(entry.X), _minX, _maxX);
            _y = Math.Clamp(CellOf(entry.Y), _minY, _maxY);
            _stepX = dir.X > 0f ? 1 : dir.X < 0f ? -1 : 0;
            _stepY = dir.Y > 0f ? 1 : dir.Y < 0f ? -1 : 0;
            _deltaX = _stepX != 0 ? CellSize / MathF.Abs(dir.X) : float.PositiveInfinity;
            _deltaY = _stepY != 0 ? CellSize / MathF.Abs(dir.Y) : float.PositiveInfinity;
            _nextX = _stepX > 0 ? ((_x + 1) * CellSize - origin.X) / dir.X
                : _stepX < 0 ? (_x * CellSize - origin.X) / dir.X : float.PositiveInfinity;
            _nextY = _stepY > 0 ? ((_y + 1) * CellSize - origin.Y) / dir.Y
                : _stepY < 0 ? (_y * CellSize - origin.Y) / dir.Y : float.PositiveInfinity;
        }

        static bool Clip(float o, float d, float min, float max, ref float start, ref float end)
        {
            if (d == 0f) return o >= min && o <= max;
            float t0 = (min - o) / d, t1 = (max - o) / d;
            if (t0 > t1) (t0, t1) = (t1, t0);
            if (t0 > start) start = t0;
            if (t1 < end) end = t1;
            return start <= end;
        }

        /// <summary>The next cell and the ray distance at which the ray leaves it.</summary>
        public bool Next(out int x, out int y, out float exit)
        {
            if (_done)
            {
                x = y = 0;
                exit = 0f;
                return false;
            }
            if (_started)
            {
                // The previous cell's exit lies beyond the ray's end: nothing more to visit. Equal still steps,
                // so a collider whose edge sits exactly at the ray's end is found.
                if (MathF.Min(_nextX, _nextY) > _end || --_stepsLeft < 0) { _done = true; x = y = 0; exit = 0f; return false; }
                if (_nextX < _nextY)
                {
                    _x += _stepX;
                    _nextX += _deltaX;
                }
                else
                {
                    _y += _stepY;
                    _nextY += _deltaY;
                }
                if (_x < _minX || _x > _maxX || _y < _minY || _y > _maxY) { _done = true; x = y = 0; exit = 0f; return false; }
            }
            _started = true;
            x = _x;
            y = _y;
            exit = MathF.Min(_nextX, _nextY);
            return true;
        }
    }

    // ---- overlaps

    public Collider2D? OverlapCircle(Vector2 centre, float radius, int layerMask) =>
        OverlapFirst(Shape2D.Circle(centre, radius), layerMask);

    public int OverlapCircleAll(Vector2 centre, float radius, int layerMask, List<Collider2D> results) =>
        OverlapAll(Shape2D.Circle(centre, radius), layerMask, results);

    public int OverlapCircleAll(Vector2 centre, float radius, int layerMask, Span<Collider2D> results) =>
        OverlapAll(Shape2D.Circle(centre, radius), layerMask, results);

    public Collider2D? OverlapBox(Vector2 centre, Vector2 size, float angleDegrees, int layerMask) =>
        OverlapFirst(Shape2D.Box(centre, size, angleDegrees), layerMask);

    public int OverlapBoxAll(Vector2 centre, Vector2 size, float angleDegrees, int layerMask, List<Collider2D> results) =>
        OverlapAll(Shape2D.Box(centre, size, angleDegrees), layerMask, results);

    public int OverlapBoxAll(Vector2 centre, Vector2 size, float angleDegrees, int layerMask, Span<Collider2D> results) =>
        OverlapAll(Shape2D.Box(centre, size, angleDegrees), layerMask, results);

    // A point is a circle of radius 0: edges count as inside.
    public Collider2D? OverlapPoint(Vector2 point, int layerMask) => OverlapFirst(Shape2D.Circle(point, 0f), layerMask);

    public int OverlapPointAll(Vector2 point, int layerMask, List<Collider2D> results) =>
        OverlapAll(Shape2D.Circle(point, 0f), layerMask, results);

    public int OverlapPointAll(Vector2 point, int layerMask, Span<Collider2D> results) =>
        OverlapAll(Shape2D.Circle(point, 0f), layerMask, results);

    Collider2D? OverlapFirst(in Shape2D shape, int layerMask)
    {
        Sync();
        var scan = new OverlapScan(this, shape, layerMask, false);
        return scan.Next(out var p) ? p.Collider : null;
    }

    int OverlapAll(in Shape2D shape, int layerMask, List<Collider2D> results)
    {
        results.Clear();
        Sync();
        var scan = new OverlapScan(this, shape, layerMask, false);
        while (scan.Next(out var p)) results.Add(p.Collider);
        return results.Count;
    }

    int OverlapAll(in Shape2D shape, int layerMask, Span<Collider2D> results)
    {
        Sync();
        int n = 0;
        var scan = new OverlapScan(this, shape, layerMask, false);
        while (n < results.Length && scan.Next(out var p)) results[n++] = p.Collider;
        return n;
    }

    /// <summary>
    /// Colliders whose shapes overlap a shape: the oversized list, then the grid cells under the shape's bounds, each
    /// collider once. The trigger scan ignores layers and the trigger flag and leaves the pairing rules to its caller.
    /// </summary>
    struct OverlapScan
    {
        readonly PhysicsWorld _world;
        readonly Shape2D _shape;
        readonly int _mask, _stamp, _x0, _x1, _y1;
        readonly bool _isTriggerScan;
        int _large, _x, _y, _item;
        Cell? _cell;
        bool _cellsDone;

        public OverlapScan(PhysicsWorld world, in Shape2D shape, int layerMask, bool isTriggerScan)
        {
            _world = world;
            _shape = shape;
            _mask = layerMask;
            _isTriggerScan = isTriggerScan;
            _stamp = ++world._stamp;
            _large = _item = 0;
            _cell = null;
            var b = shape.Bounds;
            _x0 = Math.Max(CellOf(b.Min.X), world._minCellX);
            _x1 = Math.Min(CellOf(b.Max.X), world._maxCellX);
            _y = Math.Max(CellOf(b.Min.Y), world._minCellY);
            _y1 = Math.Min(CellOf(b.Max.Y), world._maxCellY);
            _x = _x0;
            _cellsDone = _x0 > _x1 || _y > _y1;
        }

        /// <summary>Marks the collider as already seen, so the scan skips it (the scanning collider itself).</summary>
        public readonly void Skip(ColliderProxy p) => p.QueryStamp = _stamp;

        public bool Next(out ColliderProxy found)
        {
            var large = _world._large;
            while (_large < large.Count)
            {
                var p = large[_large++];
                if (p.QueryStamp == _stamp) continue;
                if (Matches(p))
                {
                    found = p;
                    return true;
                }
            }
            while (true)
            {
                if (_cell != null)
                {
                    var items = _cell.Items;
                    while (_item < _cell.Count)
                    {
                        var p = items[_item++];
                        if (p.QueryStamp == _stamp) continue;
                        p.QueryStamp = _stamp;
                        if (Matches(p))
                        {
                            found = p;
                            return true;
                        }
                    }
                    _cell = null;
                }
                if (_cellsDone)
                {
                    found = null!;
                    return false;
                }
                _world._cells.TryGetValue(Key(_x, _y), out _cell);
                _item = 0;
                if (++_x > _x1)
                {
                    _x = _x0;
                    if (++_y > _y1) _cellsDone = true;
                }
            }
        }

        readonly bool Matches(ColliderProxy p) =>
            (_isTriggerScan ? _world.IsLive(p) : _world.Accepts(p, _mask)) && Shape2D.Overlap(_shape, p.Shape);
    }
}
