using System.Numerics;
using Starwick.Actors;
using Starwick.Core;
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

    /// <summary>The shot's glow: a colour of 0-255 values, a local place and a scale.</summary>
    protected static void Glow(GameObject bullet, Vector3 local, int r, int g, int b, int a, float scaleX, float scaleY)
    {
        if (bullet.Transform.Find("Glow") is not { } glow) return;
        glow.LocalPosition = local;
        GOMacros.SetColor(glow.GameObject, r, g, b, a);
        glow.LocalScale = new Vector3(scaleX, scaleY, 1f);
    }

    /// <summary>
    /// A bigger hit box for the shot; it still meets walls with the box it had, so a shot fired close to the floor
    /// does not end on it at once.
    /// </summary>
    protected static void GrowHitBox(GameObject bullet, Vector2 size)
    {
        if (bullet.GetComponent<BoxCollider2D>() is not { } box) return;
        if (bullet.GetComponent<CollisionControl2D>() is { } body) body.RaySize ??= box.Size;
        box.Size = size;
    }

    /// <summary>No smoke and no sparks behind the shot.</summary>
    protected static void NoTrail(Bullet shot)
    {
        shot.ParticleSmoke?.Stop(true, true);
        shot.ParticleTrail?.Stop(true, true);
    }

    /// <summary>At the end of its life the shot leaves its trail and vanishes, with no impact.</summary>
    protected static void VanishAtTimeout(Bullet shot)
    {
        shot.DetachParticle();
        GOMacros.SetVisible(shot.GameObject, false);
    }
}
