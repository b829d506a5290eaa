using System.Numerics;
using Starwick.Actors;
using Starwick.Platform;

namespace Starwick.Weapons;

public partial class ShootBase
{
    /// <summary>
    /// A shot from a muzzle below the aim point (a flame, a disc, a slash) would start with the box it meets walls by
    /// in the floor and end there at once: it is raised until that box rests on the floor's top. A wall beside it (one
    /// reaching above the box) is not a floor: the shot ends against it as any shot does.
    /// </summary>
    internal static void KeepAboveFloor(GameObject bullet)
    {
        if (bullet.GetComponent<BoxCollider2D>() is not { } box) return;
        var b = box.Bounds;
        if (bullet.GetComponent<CollisionControl2D>()?.RaySize is { } core) b = Bounds2D.FromCenterSize(b.Center, core);
        var floor = Physics2D.OverlapBox(b.Center, b.Size, 0f, LayerMask.GetMask("Obstacles"));
        if (floor == null) return;
        float top = floor.Bounds.Max.Y;
        if (top >= b.Max.Y) return;
        bullet.Transform.Position += new Vector3(0f, top - b.Min.Y + 2f * CollisionControl2D.SkinWidth, 0f);
    }
}
