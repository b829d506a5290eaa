using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Weapons;

/// <summary>
/// Turns every projectile that strikes its actor back at the projectile's shooter, at one and a half times its
/// speed; the actor still takes the damage. Only a real projectile that struck this actor is turned: not the inert
/// source of a trap or a blast, nor a shot whose area blast reached the actor from elsewhere.
/// </summary>
public sealed class DeflectBullets : Component
{
    public const float VelocityFactor = -1.5f;

    Entity? _entity;

    protected internal override void Start()
    {
        _entity = GetComponent<Entity>();
        if (_entity != null) _entity.EntityOnHealthDamage += EntityOnHealthDamage;
    }

    protected internal override void OnDestroy()
    {
        if (_entity != null) _entity.EntityOnHealthDamage -= EntityOnHealthDamage;
    }

    void EntityOnHealthDamage(IProjectile? projectile)
    {
        if (projectile is not Bullet bullet || IsDestroyed || bullet.IsRemoved || !bullet.DidTarget(GameObject)) return;
        if (bullet.GetComponent<BoxCollider2D>() is not { Enabled: true }) return;
        bullet.TurnBack(GameObject, VelocityFactor);
    }
}
