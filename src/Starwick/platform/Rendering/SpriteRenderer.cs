using System.Numerics;

namespace Starwick.Platform;

/// <summary>
/// Draws a sprite on its object: placed on the pivot, scaled by the world scale and turned by the world rotation.
/// Flipping mirrors about the pivot, as a negative scale would.
/// </summary>
public sealed class SpriteRenderer : Renderer, IHasColor
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    /// <summary>World size of the drawn quad (zero without a sprite).</summary>
    public Vector2 Size
    {
        get
        {
            if (Sprite == null) return Vector2.Zero;
            var s = Transform.LossyScale;
            var size = Sprite.Size;
            return new Vector2(size.X * MathF.Abs(s.X), size.Y * MathF.Abs(s.Y));
        }
    }

    /// <summary>
    /// World corners of the quad: p0 shows the sprite's top-left pixel, p1 its top-right, p2 bottom-right,
    /// p3 bottom-left. False without a sprite.
    /// </summary>
    public bool GetCorners(out Vector2 p0, out Vector2 p1, out Vector2 p2, out Vector2 p3)
    {
        var sprite = Sprite;
        if (sprite == null)
        {
            p0 = p1 = p2 = p3 = default;
            return false;
        }
        var local = sprite.LocalBounds;
        float left = local.X, right = local.XMax, bottom = local.Y, top = local.YMax;
        if (FlipX) (left, right) = (-left, -right);
        if (FlipY) (bottom, top) = (-bottom, -top);
        var map = new WorldMap(Transform);
        p0 = map.Point(left, top);
        p1 = map.Point(right, top);
        p2 = map.Point(right, bottom);
        p3 = map.Point(left, bottom);
        return true;
    }

    public override bool GetWorldBounds(out RectF bounds)
    {
        if (!GetCorners(out var a, out var b, out var c, out var d))
        {
            bounds = default;
            return false;
        }
        bounds = BoundsOf(a, b, c, d);
        return true;
    }

    protected internal override void AppendDrawCommands(DrawList list)
    {
        if (!GetCorners(out var p0, out var p1, out var p2, out var p3)) return;
        var cmd = MakeCommand(DrawKind.Quad, Color);
        cmd.Texture = Sprite!.Texture;
        cmd.Source = Sprite.Rect;
        cmd.P0 = p0;
        cmd.P1 = p1;
        cmd.P2 = p2;
        cmd.P3 = p3;
        list.World.Add(cmd);
    }
}
