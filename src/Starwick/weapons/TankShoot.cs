using System.Numerics;
using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Weapons;

/// <summary>
/// The enemy tank's shell: aimed in 5-degree steps within 30 degrees of the horizontal and lobbed on a low arc. The
/// tank stops to shoot, shrugs off hits and, from tank level 1, reloads faster while hurt (<see cref="AbsorbEnergy"/>).
/// </summary>
public sealed class TankShoot : EnemyShootBase
{
    public const float AimStep = 5f;
    public const float AimArc = 30f;
    const float ShellScale = 0.65f;
    // The arc: gravity of a 2-unit jump reaching its apex in 1.5 s, and 0.65 of that jump's launch speed upwards.
    const float ArcHeight = 2f, ArcApexSeconds = 1.5f, ArcLaunch = 0.65f;

    internal float _clampedAngle;

    protected override int RunWeaponLevel => GameManager.Instance.TankLevel;

    protected override void Create()
    {
        base.Create();
        // From tank level 1 a hurt tank reloads faster.
        if (_madeAtLevel >= 1 && GetComponent<AbsorbEnergy>() == null) GameObject.AddComponent<AbsorbEnergy>();
    }

    /// <summary>The 5-degree aim step towards θ, held within 30 degrees of the horizontal on the target's side.</summary>
    internal static float StepAim(float theta)
    {
        if (SideOf(theta) > 0f) return Math.Clamp(AimStep * MathF.Floor(theta / AimStep), -AimArc, AimArc);
        float a = AimStep * MathF.Ceiling(theta / AimStep);
        if (a < 0f) a += 360f;
        return Math.Clamp(a, 180f - AimArc, 180f + AimArc);
    }

    protected override void OnBeforeShoot(Vector3 origin)
    {
        MuzzleFlash(origin);
        _enemyAI?.StopAndFire();
        PlayShootAnimator("Aim");
        _clampedAngle = StepAim(AimAngle());
    }

    protected override void modifyBullet(GameObject bullet)
    {
        ShotLook(bullet);
        bullet.Transform.LocalScale = new Vector3(ShellScale, ShellScale, 1f);
        FlyAlong(bullet, _clampedAngle);
        if (bullet.GetComponent<CollisionControl2D>() is { } body)
        {
            body.setUseGravity(true);
            body.jumpHeight = ArcHeight;
            body.timeToApex = ArcApexSeconds;
            body.calculateGravity();
            body.AddVelocity(0f, ArcLaunch * body.jumpVelocity, 0f);
        }
        PlayShootAnimator("Shoot");
    }

    protected override void OnAfterShoot() => _enemyAI?.ResumeAfterFire();

    public override void OnUnitHit(Bullet bullet, GameObject unit) => DoKnockback(bullet.GameObject, unit, 8f, 8f, 0.3f);

    protected override void EntityOnHealthDamage(IProjectile? bullet) { }
}
