/*
 * Builds world-space boxes and circles and tests them for point containment, overlap and first ray
 * contact. Box and Circle turn raw sizes into non-negative extents and fill in Bounds, which the
 * physics grid uses to pick cells and Overlap uses as its first rejection. Overlap and Raycast
 * then branch on the kind of shape, and box tests project onto the box's own axes so that rotation
 * needs no separate handling. The fields depend on each other, so build a new shape instead of
 * changing one field.
 */
using System.Numerics;

namespace Starwick.Platform;

/// <summary>
/// A collider's or a query's shape in world space: a box (centre, half extents along two unit axes) or a circle.
/// Every test treats edges as solid: touching shapes overlap, a point on an edge is inside.
/// </summary>
internal struct Shape2D
{
    // Rotations this close to a multiple of 90° count as exact, so tile boxes keep axis-aligned normals.
    const float RightAngleSnapDegrees = 1e-3f;

    public bool IsCircle;
    /// <summary>
    /// Set only by the right-angle branch of Box, so it stays false for circles. Overlap relies on
    /// such a box filling its Bounds exactly.
    /// </summary>
    public bool IsAxisAligned;
    public Vector2 Centre;
    public Vector2 Half;
    public Vector2 AxisX, AxisY;
    public float Radius;
    public Bounds2D Bounds;

    public static Shape2D Box(Vector2 centre, Vector2 size, float rotationDegrees)
    {
        // Abs accepts mirrored sizes; a negative half extent would fail every containment test and
        // make Math.Clamp throw in BoxCircle.
        var s = new Shape2D { Centre = centre, Half = Vector2.Abs(size) * 0.5f };
        float r = Mathf.Repeat360(rotationDegrees);
        // Just below a full turn this rounds to 4: 359.9995 is 0.0005 from 360, so it snaps and, 4
        // being even, keeps its extents.
        float quarter = MathF.Round(r / 90f);
        if (MathF.Abs(r - quarter * 90f) < RightAngleSnapDegrees)
        {
            s.IsAxisAligned = true;
            s.AxisX = Vector2.UnitX;
            s.AxisY = Vector2.UnitY;
            // An odd quarter turn swaps the extents instead of the axes: a 4 by 2 box at 90° gets
            // Half (1, 2).
            if (((int)quarter & 1) == 1) s.Half = new Vector2(s.Half.Y, s.Half.X);
            s.Bounds = new Bounds2D(centre - s.Half, centre + s.Half);
            return s;
        }
        float rad = r * Mathf.Deg2Rad;
        float c = MathF.Cos(rad), sn = MathF.Sin(rad);
        s.AxisX = new Vector2(c, sn);
        s.AxisY = new Vector2(-sn, c);
        // Sums both half axes projected on each world axis: Half (1, 1) at 45° reaches about 1.414
        // each way.
        var ext = new Vector2(
            s.Half.X * MathF.Abs(c) + s.Half.Y * MathF.Abs(sn),
            s.Half.X * MathF.Abs(sn) + s.Half.Y * MathF.Abs(c));
        s.Bounds = new Bounds2D(centre - ext, centre + ext);
        return s;
    }

    public static Shape2D Circle(Vector2 centre, float radius)
    {
        float r = MathF.Abs(radius);
        var ext = new Vector2(r);
        return new Shape2D { IsCircle = true, Centre = centre, Radius = r, Bounds = new Bounds2D(centre - ext, centre + ext) };
    }

    public readonly bool ContainsPoint(Vector2 p)
    {
        var rel = p - Centre;
        if (IsCircle) return rel.LengthSquared() <= Radius * Radius;
        return MathF.Abs(Vector2.Dot(rel, AxisX)) <= Half.X && MathF.Abs(Vector2.Dot(rel, AxisY)) <= Half.Y;
    }

    public static bool Overlap(in Shape2D a, in Shape2D b)
    {
        if (!a.Bounds.Intersects(b.Bounds)) return false;
        if (a.IsCircle)
        {
            if (b.IsCircle)
            {
                float r = a.Radius + b.Radius;
                return (b.Centre - a.Centre).LengthSquared() <= r * r;
            }
            return BoxCircle(b, a);
        }
        if (b.IsCircle) return BoxCircle(a, b);
        // Two axis-aligned boxes equal their bounds, so the rejection test above has already
        // decided.
        if (a.IsAxisAligned && b.IsAxisAligned) return true;
        return BoxBox(a, b);
    }

    static bool BoxCircle(in Shape2D box, in Shape2D circle)
    {
        var rel = circle.Centre - box.Centre;
        float x = Vector2.Dot(rel, box.AxisX), y = Vector2.Dot(rel, box.AxisY);
        // What remains after clamping is the gap to the box's nearest point, zero within its
        // extent. With Half (1, 1) and a circle of radius 5 at (4, 5), the gaps 3 and 4 give 25 <=
        // 25, an overlap.
        float dx = x - Math.Clamp(x, -box.Half.X, box.Half.X);
        float dy = y - Math.Clamp(y, -box.Half.Y, box.Half.Y);
        return dx * dx + dy * dy <= circle.Radius * circle.Radius;
    }

    // Separating axes: the two axes of each box.
    static bool BoxBox(in Shape2D a, in Shape2D b)
    {
        var t = b.Centre - a.Centre;
        return !Separates(a.AxisX, a, b, t) && !Separates(a.AxisY, a, b, t)
            && !Separates(b.AxisX, a, b, t) && !Separates(b.AxisY, a, b, t);
    }

    /// <summary>
    /// Compares the centre distance along the axis with the sum of both projected half widths; the
    /// strict comparison keeps touching boxes overlapping.
    /// </summary>
    static bool Separates(Vector2 axis, in Shape2D a, in Shape2D b, Vector2 t)
    {
        float ra = a.Half.X * MathF.Abs(Vector2.Dot(a.AxisX, axis)) + a.Half.Y * MathF.Abs(Vector2.Dot(a.AxisY, axis));
        float rb = b.Half.X * MathF.Abs(Vector2.Dot(b.AxisX, axis)) + b.Half.Y * MathF.Abs(Vector2.Dot(b.AxisY, axis));
        return MathF.Abs(Vector2.Dot(t, axis)) > ra + rb;
    }

    /// <summary>
    /// First contact of the ray origin + dir·t, t in [0, maxDistance], dir a unit vector. An origin inside (or on the
    /// edge) hits at t = 0 with the normal −dir.
    /// </summary>
    public readonly bool Raycast(Vector2 origin, Vector2 dir, float maxDistance, out float distance, out Vector2 normal)
    {
        // Preset for an origin inside, where the helpers return true without writing. A miss
        // leaves these values too, so callers must check the result first.
        distance = 0f;
        normal = -dir;
        return IsCircle ? RayCircle(origin, dir, maxDistance, ref distance, ref normal)
            : RayBox(origin, dir, maxDistance, ref distance, ref normal);
    }

    readonly bool RayCircle(Vector2 origin, Vector2 dir, float maxDistance, ref float distance, ref Vector2 normal)
    {
        var rel = origin - Centre;
        float c = rel.LengthSquared() - Radius * Radius;
        if (c <= 0f) return true;
        float b = Vector2.Dot(rel, dir);
        // The origin is outside here, so a ray heading away from the centre cannot hit.
        if (b > 0f) return false;
        // Relies on dir being a unit vector. From 5 units away straight at a circle of radius 2: c
        // = 21, b = -5, disc = 4, t = 3.
        float disc = b * b - c;
        if (disc < 0f) return false;
        float t = -b - MathF.Sqrt(disc);
        if (t < 0f) t = 0f;
        if (!(t <= maxDistance)) return false;
        distance = t;
        var n = rel + dir * t;
        float len = n.Length();
        // A zero-radius circle hit dead centre has no outward direction, hence the fallback.
        normal = len > 0f ? n / len : -dir;
        return true;
    }

    readonly bool RayBox(Vector2 origin, Vector2 dir, float maxDistance, ref float distance, ref Vector2 normal)
    {
        var rel = origin - Centre;
        float ox = Vector2.Dot(rel, AxisX), oy = Vector2.Dot(rel, AxisY);
        float hx = Half.X, hy = Half.Y;
        if (MathF.Abs(ox) <= hx && MathF.Abs(oy) <= hy) return true;
        float dx = Vector2.Dot(dir, AxisX), dy = Vector2.Dot(dir, AxisY);
        float enter = float.NegativeInfinity, exit = float.PositiveInfinity;
        Vector2 n = default;
        // A ray parallel to these faces would divide by zero, so it only has to start between
        // them.
        if (dx == 0f)
        {
            if (MathF.Abs(ox) > hx) return false;
        }
        else
        {
            float inv = 1f / dx;
            // The sign picks the face met first: ox = -5, hx = 1, dx = 1 gives near 4 and far 6.
            float near = (-MathF.Sign(dx) * hx - ox) * inv, far = (MathF.Sign(dx) * hx - ox) * inv;
            enter = near;
            exit = far;
            n = dx > 0f ? -AxisX : AxisX;
        }
        if (dy == 0f)
        {
            if (MathF.Abs(oy) > hy) return false;
        }
        else
        {
            float inv = 1f / dy;
            float near = (-MathF.Sign(dy) * hy - oy) * inv, far = (MathF.Sign(dy) * hy - oy) * inv;
            // The ray is inside the box only after entering both slabs, so the later entry
            // supplies distance and normal; an exact corner tie keeps the X normal.
            if (near > enter)
            {
                enter = near;
                n = dy > 0f ? -AxisY : AxisY;
            }
            if (far < exit) exit = far;
        }
        // Written so that NaN (a broken transform) is a miss.
        if (!(enter <= exit && enter >= 0f && enter <= maxDistance)) return false;
        distance = enter;
        normal = n;
        return true;
    }
}
