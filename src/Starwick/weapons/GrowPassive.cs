using Starwick.Actors;
using Starwick.Platform;

namespace Starwick.Weapons;

/// <summary>
/// A growth raised by a brick: it pops up out of the ground and, for its life, pushes away and hurts (1) each enemy it
/// touches once; with its weapon's interception it also swallows the enemy projectiles it touches. A growth of a
/// newer brick pushes out an older one it lands on. It pops when it goes.
/// </summary>
public sealed class GrowPassive : WeaponPatch
{
    public const int StrikeDamage = 1;
    const float KnockSeconds = 0.1f;
    const float EndEffectScale = 0.25f;

    /// <summary>Copied from its weapon when made.</summary>
    public int KnockbackForce;
    public bool Intercept;

    public void Arm(GrowShoot source, float id)
    {
        Arm(source, id, source.GrowthDuration, source.GrowthEffect);
        KnockbackForce = source.KnockbackForce;
        Intercept = source.BulletIntercept;
    }

    /// <summary>Growths stand on one another: one that lands on an older one of another brick pushes it out as a touch does.</summary>
    protected internal override void Start()
    {
        base.Start();
        if (GetComponent<CollisionControl2D>() is { } body) body.CCFloorCheck += hit => Touched(hit?.GetComponent<GrowPassive>());
    }

    protected override void PushOut(WeaponPatch older) => GameObject.Destroy(older.GameObject);

    protected override void Strike(GameObject enemy)
    {
        Source!.DoKnockback(GameObject, enemy, KnockbackForce, KnockbackForce, KnockSeconds);
        if (enemy.GetComponent<Entity>() is not { } unit) return;
        Hurt(unit, StrikeDamage);
        PlayEffect(1f);
    }

    protected override void Meet(GameObject other)
    {
        if (Intercept && other.GetComponent<Bullet>() is { IsRemoved: false } shot && shot.Source.IsAlive()
            && shot.Source!.CompareTag(Core.TargetFunctions.EnemyTag))
            shot.Release();
    }

    protected internal override void OnDestroy() => PlayEffect(EndEffectScale);
}
