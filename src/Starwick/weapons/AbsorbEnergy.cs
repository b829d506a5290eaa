/*
 * Subscribes to its entity's health-damage event in Start, answers each hit with a timed cooldown
 * buff, and unsubscribes in OnDestroy.
 */
using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Weapons;

/// <summary>Each health hit shortens the object's weapon cooldown by 0.5 s for 2 s; hits stack.</summary>
public sealed class AbsorbEnergy : Component
{
    const float CooldownPerHit = -0.5f;
    const float BuffSeconds = 2f;

    Entity? _entity;

    protected internal override void Start()
    {
        _entity = GetComponent<Entity>();
        if (_entity != null) _entity.EntityOnHealthDamage += OnHealthDamage;
    }

    void OnHealthDamage(IProjectile? bullet)
    {
        if (IsDestroyed) return;
        // A new buff per hit carries its own 2 s, so hits at 0 s and 1 s overlap for one second.
        var buff = new BuffBase();
        buff.AddCooldown(CooldownPerHit, 0f, null);
        buff.Apply(GameObject, GameObject, BuffSeconds);
    }

    protected internal override void OnDestroy()
    {
        if (_entity != null) _entity.EntityOnHealthDamage -= OnHealthDamage;
    }
}
