using System.Numerics;
using Starwick.GameWorld;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// Keeps a trap room's hazards readable: crates and decorations that the room's dressing put where a hazard acts
/// (on spikes, in a beam's column, on a saw's or a platform's path) are taken away when the room comes into play.
/// </summary>
public sealed class TrapClearance : Component
{
    /// <summary>Room-local rectangles in which the hazards act.</summary>
    public readonly List<RectF> Areas = new();

    protected internal override void Start()
    {
        foreach (var crate in GameObject.GetComponentsInChildren<Crate>(includeInactive: true)) Clear(crate.GameObject);
        foreach (var prop in GameObject.GetComponentsInChildren<DoodadLife>(includeInactive: true)) Clear(prop.GameObject);
    }

    void Clear(GameObject go)
    {
        var at = Transform.InverseTransformPoint(go.Transform.Position).Xy();
        foreach (var area in Areas)
            if (area.Contains(at))
            {
                GameObject.Destroy(go);
                return;
            }
    }
}
