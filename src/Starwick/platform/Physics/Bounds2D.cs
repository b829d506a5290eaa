/*
 * Stores only two corners and derives the rest; the constructor does not order them, so callers
 * must keep Min at or below Max, or Contains rejects every point.
 */
using System.Numerics;

namespace Starwick.Platform;

/// <summary>An axis-aligned box in world units.</summary>
public readonly record struct Bounds2D(Vector2 Min, Vector2 Max)
{
    public static Bounds2D FromCenterSize(Vector2 center, Vector2 size)
    {
        // Without Abs, a negative size would swap Min and Max.
        var half = Vector2.Abs(size) * 0.5f;
        return new Bounds2D(center - half, center + half);
    }

    public Vector2 Center => (Min + Max) * 0.5f;
    public Vector2 Size => Max - Min;
    public Vector2 Extents => (Max - Min) * 0.5f;

    /// <summary>Edges count as inside.</summary>
    public bool Contains(Vector2 point) =>
        point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    /// <summary>Touching edges count as intersecting.</summary>
    public bool Intersects(Bounds2D other) =>
        Min.X <= other.Max.X && other.Min.X <= Max.X && Min.Y <= other.Max.Y && other.Min.Y <= Max.Y;

    /// <summary>
    /// Amount is the total growth per axis, half on each side: width 2 expanded by 1 becomes 3.
    /// </summary>
    public Bounds2D Expanded(float amount) => new(Min - new Vector2(amount * 0.5f), Max + new Vector2(amount * 0.5f));
}
