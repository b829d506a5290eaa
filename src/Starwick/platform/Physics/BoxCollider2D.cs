using System.Numerics;

namespace Starwick.Platform;

/// <summary>
/// A box of <see cref="Size"/> around <see cref="Collider2D.Offset"/>, scaled (a negative scale mirrors it) and rotated
/// with its object. Rotations that are multiples of 90° stay exact axis-aligned boxes.
/// </summary>
public sealed class BoxCollider2D : Collider2D
{
    Vector2 _size = Vector2.One;

    public Vector2 Size
    {
        get => _size;
        set
        {
            if (_size == value) return;
            _size = value;
            ShapeChanged();
        }
    }

    internal override Shape2D ComputeShape()
    {
        var t = Transform;
        var scale = t.LossyScale;
        float rotation = t.Rotation;
        var centre = WorldPoint(t, Offset, scale, rotation);
        return Shape2D.Box(centre, new Vector2(_size.X * scale.X, _size.Y * scale.Y), rotation);
    }
}
