using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Bosses;

/// <summary>
/// A boss's health-phase machine: on each health damage its steps are tested in order, and each one whose health
/// fraction has been reached (at most its threshold) advances <see cref="Phase"/>, renews the shield and runs its
/// actions at once; its later actions run 2 s after, and only while that phase still holds — a phase already left
/// takes its weapons with it. One hit may pass several steps. Death cancels every pending call on the boss.
/// </summary>
public abstract class BossPhaseSteps : Component
{
    public const float LaterSeconds = 2f;

    public int Phase = 1;
    protected Entity? _entity;
    protected BossForceField? _forcefield;

    /// <summary>Health fractions of the steps 1 → 2, 2 → 3, …</summary>
    public abstract float[] Thresholds { get; }

    /// <summary>The actions when <paramref name="phase"/> begins.</summary>
    protected abstract void Enter(int phase);

    /// <summary>The actions 2 s into <paramref name="phase"/>.</summary>
    protected abstract void Later(int phase);

    protected internal override void Awake()
    {
        if (GetComponent<BossDeathDrops>() == null) GameObject.AddComponent<BossDeathDrops>();
    }

    protected internal override void Start()
    {
        _entity = GetComponent<Entity>();
        _forcefield = GetComponent<BossForceField>();
        if (_entity == null) return;
        _entity.EntityOnHealthDamage += EntityOnHealthDamage;
        _entity.EntityOnShieldDamage += EntityOnShieldDamage;
        _entity.EntityOnDeath += EntityOnDeath;
    }

    protected internal override void OnDestroy()
    {
        if (_entity == null) return;
        _entity.EntityOnHealthDamage -= EntityOnHealthDamage;
        _entity.EntityOnShieldDamage -= EntityOnShieldDamage;
        _entity.EntityOnDeath -= EntityOnDeath;
    }

    protected virtual void EntityOnHealthDamage(IProjectile? bullet)
    {
        if (!Enabled || _entity == null) return;
        float health = _entity.GetPercHealth();
        var steps = Thresholds;
        while (Phase <= steps.Length && health <= steps[Phase - 1])
        {
            Phase++;
            _forcefield?.Activate(true);
            int phase = Phase;
            Enter(phase);
            Tweens.DelayedCall(LaterSeconds, () =>
            {
                if (Phase == phase && Enabled && !(_entity?.IsDead() ?? true)) Later(phase);
            }, GameObject);
        }
    }

    protected virtual void EntityOnShieldDamage(IProjectile? bullet) { }

    protected virtual void EntityOnDeath(IProjectile? bullet)
    {
        Tweens.Kill(GameObject);
        Enabled = false;
    }
}
