using Starwick.Actors;
using Starwick.Platform;

namespace Starwick.Bench;

/// <summary>
/// A benchmark measures only the scene it describes: a set-up check that fails stops the run with its reason instead
/// of timing an empty or broken scene (bodies falling through floors nobody named, fighters that never fire).
/// </summary>
internal static class SceneCheck
{
    public static void That(bool holds, string what)
    {
        if (!holds) throw new InvalidOperationException("The benchmark's scene is not what it says: " + what);
    }

    /// <summary>At least the given share of the bodies stood on something at their last fixed step.</summary>
    public static void Standing(IReadOnlyList<CollisionControl2D> bodies, string where, float share = 1f)
    {
        int standing = 0;
        foreach (var body in bodies)
            if (body.FrameCollisions.below) standing++;
        That(bodies.Count > 0 && standing >= bodies.Count * share, $"{standing} of {bodies.Count} bodies stand on {where}");
    }

    /// <summary>Every body is still inside one of the given layer's areas (it has not fallen out of the stage).</summary>
    public static void AllInside(IReadOnlyList<CollisionControl2D> bodies, string layer)
    {
        int mask = LayerMask.GetMask(layer), inside = 0;
        foreach (var body in bodies)
            if (Physics2D.OverlapPoint(body.Transform.Position.Xy(), mask) != null) inside++;
        That(inside == bodies.Count, $"{inside} of {bodies.Count} bodies are inside an area on \"{layer}\"");
    }
}
