using Starwick.Platform;

namespace Starwick.Weapons;

/// <summary>
/// A weapon whose shot ends at the first unit it strikes (after its hit), at cover, or when an opposing shot uses it
/// up, and does something of its own where it ends (<see cref="EndHere"/>: a blast, growths). A shot whose life runs out
/// does nothing.
/// </summary>
public abstract class BurstingShoot : PlayerShootBase
{
    /// <summary>What the shot does where it ends.</summary>
    protected abstract void EndHere(Bullet bullet);

    public override void OnUnitHit(Bullet bullet, GameObject unit)
    {
        bullet.HP = 0;
        EndHere(bullet);
    }

    public override void OnDestHit(Bullet bullet, GameObject cover)
    {
        bullet.HP = 0;
        EndHere(bullet);
    }

    public override void OnBulletDestroyed(Bullet bullet) => EndHere(bullet);
}
