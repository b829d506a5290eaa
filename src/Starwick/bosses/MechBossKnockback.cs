/*
 * Turns each shot of the weapon into an instant area shove instead of a bullet. singleShot gathers
 * colliders in a circle around lastTargetLoc, then sets velocity on each distinct actor and spawns
 * the impact effect if there is one. The bullet hooks are empty because no projectile is made
 * here.
 */
using System.Numerics;
using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;
using Starwick.Weapons;

namespace Starwick.Bosses;

/// <summary>The mech's shove: whoever stands within reach is thrown away and up, unhurt. It runs all fight long.</summary>
public sealed class MechBossKnockback : XenoMechWeapon
{
    public const float Reach = 1.5f, ThrowX = 16f, ThrowY = 18f, Knockback = 0.7f;
    // Filled and read within one shove.
    static readonly List<Collider2D> Shoved = new();
    /// <summary>
    /// Shared by all instances, so it is cleared before use, and again afterwards so that no struck
    /// objects stay referenced.
    /// </summary>
    static readonly HashSet<GameObject> Once = new();

    protected override bool ActiveAtStart => true;

    protected override void OnBeforeShoot(Vector3 origin) { }

    protected override void singleShot(float multi, Vector3 origin, Vector3 lastTargetLoc)
    {
        if (_entity != null && _entity.IsDead()) return;
        AudioManager.Instance.PlayOneShot(_fireAudio, 0.5f);
        var centre = SourcePoint();
        Once.Clear();
        int n = Physics2D.OverlapCircleAll(lastTargetLoc.Xy(), Reach, TargetFunctions.getTargetMask(GameObject), Shoved);
        for (int i = 0; i < n && i < Shoved.Count; i++)
        {
            var unit = Shoved[i].GameObject;
            // An object with several colliders appears several times in the results; Add returns
            // false on repeats, so it is shoved once.
            if (!Once.Add(unit) || unit.GetComponent<Entity>() == null) continue;
            // The side is measured from SourcePoint(), not the circle's centre, and a tie goes
            // right. With centre.X 10, a unit at 9.5 with offset 0.2 gives 9.7, so s is -1 and its
            // X velocity -16.
            float s = unit.Transform.Position.X + TargetFunctions.getSpriteOffset(unit).X >= centre.X ? 1f : -1f;
            if (unit.GetComponent<CollisionControl2D>() is { } body)
            {
                body.setVelocityX(ThrowX * s);
                body.setVelocityY(ThrowY);
            }
            unit.GetComponent<CharControl>()?.AddKnockback(Knockback);
            if (_enemyImpact != null)
            {
                var fx = GameObject.Instantiate(_enemyImpact, unit.Transform.Position, GameObject.Find(GameStageName)?.Transform);
                fx.Name = "BulletDestroyParticle";
                if (fx.GetComponent<ParticleEmitter>() is { } p) p.SortingLayerName = "Animations";
                fx.AddComponent<ParticleAutoDestroy>();
            }
        }
        Shoved.Clear();
        Once.Clear();
    }

    protected override void modifyBullet(GameObject bullet) { }

    public override void OnUnitHit(Bullet bullet, GameObject unit) { }

    protected override void OnAfterShoot() { }
}
