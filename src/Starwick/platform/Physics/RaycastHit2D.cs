using System.Numerics;

namespace Starwick.Platform;

/// <summary>
/// One ray-cast result. A miss has no collider. A ray that starts inside a collider hits it at distance 0 and
/// fraction 0, at the ray's origin, with the normal facing back along the ray.
/// </summary>
public readonly struct RaycastHit2D
{
    internal RaycastHit2D(Collider2D collider, Vector2 point, Vector2 normal, float distance, float fraction)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
        Fraction = fraction;
    }

    public Collider2D? Collider { get; }
    public Vector2 Point { get; }
    /// <summary>Unit normal of the surface hit; axis-aligned for boxes whose rotation is a multiple of 90°.</summary>
    public Vector2 Normal { get; }
    public float Distance { get; }
    /// <summary>Distance over the ray's length (0 for an unbounded ray).</summary>
    public float Fraction { get; }

    public bool IsHit => Collider != null;
    public Transform? Transform => Collider?.Transform;
    public GameObject? GameObject => Collider?.GameObject;

    public static implicit operator bool(RaycastHit2D hit) => hit.Collider != null;

    public override string ToString() =>
        Collider == null ? "no hit" : $"{Collider} at {Point} n={Normal} d={Distance}";
}
