/*
 * Turns the current pose of an armature into world-space quads. The armature supplies four corners
 * and a source rectangle per slot, a WorldMap built from the object's transform places the
 * corners, and each visible quad becomes a command in the world list. Bounds and drawing use the
 * same corners and mapping, so they agree on placement, and neither yields anything without an
 * armature and its texture.
 */
using System.Numerics;

namespace Starwick.Platform;

/// <summary>
/// Draws an armature's slots as textured quads, back to front in its current draw order, each tinted by its slot
/// colour times <see cref="Color"/> (the material colour effects drive). Mirroring is a negative x scale on the object.
/// </summary>
public sealed class ArmatureRenderer : Renderer, IHasColor
{
    public Armature? Armature { get; internal set; }
    public Color Color { get; set; } = Color.White;

    public override bool GetWorldBounds(out RectF bounds)
    {
        bounds = default;
        var arm = Armature;
        if (arm == null || arm.Texture == null) return false;
        var map = new WorldMap(Transform);
        // The edges start inverted so that the first quad sets all four; if no slot has a quad,
        // the method returns false before these extremes can reach the caller.
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        bool any = false;
        for (int i = 0; i < arm.SlotCount; i++)
        {
            if (!arm.TryGetQuad(i, out var a, out var b, out var c, out var d, out _)) continue;
            var r = BoundsOf(map.Point(a.X, a.Y), map.Point(b.X, b.Y), map.Point(c.X, c.Y), map.Point(d.X, d.Y));
            x0 = MathF.Min(x0, r.X);
            y0 = MathF.Min(y0, r.Y);
            x1 = MathF.Max(x1, r.XMax);
            y1 = MathF.Max(y1, r.YMax);
            any = true;
        }
        if (!any) return false;
        bounds = new RectF(x0, y0, x1 - x0, y1 - y0);
        return true;
    }

    protected internal override void AppendDrawCommands(DrawList list)
    {
        var arm = Armature;
        var texture = arm?.Texture;
        if (arm == null || texture == null) return;
        var map = new WorldMap(Transform);
        var order = arm.DrawOrder;
        for (int n = 0; n < order.Length; n++)
        {
            int slot = order[n];
            if (!arm.TryGetQuad(slot, out var a, out var b, out var c, out var d, out var source)) continue;
            var tint = arm.GetSlotColor(slot).ToColor();
            if (tint.A <= 0f) continue;
            var cmd = MakeCommand(DrawKind.Quad, Color * tint);
            // Tested again because a visible slot can still end up transparent once Color is
            // multiplied in, such as slot alpha 0.5 under a Color alpha of 0.
            if (cmd.Tint.A <= 0f) continue;
            cmd.Texture = texture;
            cmd.Source = source;
            cmd.P0 = map.Point(a.X, a.Y);
            cmd.P1 = map.Point(b.X, b.Y);
            cmd.P2 = map.Point(c.X, c.Y);
            cmd.P3 = map.Point(d.X, d.Y);
            list.World.Add(cmd);
        }
    }
}
