using System.Numerics;

namespace Starwick.Platform;

/// <summary>A circle around <see cref="Collider2D.Offset"/>; its radius grows with the larger absolute world scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set
        {
            if (_radius == value) return;
            _radius = value;
            ShapeChanged();
        }
    }

    internal override Shape2D ComputeShape()
    {
        var t = Transform;
        var scale = t.LossyScale;
        float rotation = t.Rotation;
        var centre = WorldPoint(t, Offset, scale, rotation);
        return Shape2D.Circle(centre, _radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y)));
    }
}
