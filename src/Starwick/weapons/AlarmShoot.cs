using System.Numerics;
using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Weapons;

/// <summary>
/// The alarm enemies' weapons: the firing cycle runs only while the vision sensor on the same object holds a player
/// locked ("OnVisionLocked" opens it, "OnVisionLost" shuts it; meanwhile the counters stand still and the target
/// search goes on). Hits never interrupt them and they never stop their enemy; each shot flashes the shooter and the
/// shot.
/// </summary>
public abstract class AlarmShootBase : EnemyShootBase
{
    const float OwnerFlashSeconds = 0.4f;

    internal bool _willUpdate;

    protected override int RunWeaponLevel => GameManager.Instance.AlarmLevel;

    /// <summary>The gate starts as the sensor stands: a lock made before this first run already opens it.</summary>
    protected internal override void Start()
    {
        base.Start();
        _willUpdate = GetComponent<IVisionSensor>()?.CurrentTarget != null;
    }

    protected internal override void FixedUpdate()
    {
        if (_willUpdate) base.FixedUpdate();
    }

    void OnVisionLocked(GameObject target) => _willUpdate = true;

    void OnVisionLost() => _willUpdate = false;

    /// <summary>The muzzle flash only: the alarm enemies keep moving while they shoot.</summary>
    protected override void OnBeforeShoot(Vector3 origin) => MuzzleFlash(origin);

    protected void FlashShooterAndShot(GameObject bullet)
    {
        var own = GameObject.AddComponent<FlashSpriteColor>();
        own.SetDuration(OwnerFlashSeconds);
        bullet.AddComponent<FlashSpriteColor>();
    }

    protected override void EntityOnHealthDamage(IProjectile? bullet) { }
}

/// <summary>The alarm drone's gun: bright energy balls lobbed on an arc, trailing cyan.</summary>
public sealed class AlarmDroneShoot : AlarmShootBase
{
    // The arc: gravity of a 3-unit jump reaching its apex in 1.5 s; the ball leaves 4 units a second faster upwards.
    const float ArcHeight = 3f, ArcApexSeconds = 1.5f, ArcLift = 4f;
    static readonly Color Cyan = new(0f, 1f, 1f);

    protected override void modifyBullet(GameObject bullet)
    {
        ShotLook(bullet);
        if (bullet.GetComponent<Bullet>() is { } shot)
        {
            if (shot.ParticleSmoke != null) shot.ParticleSmoke.StartColor = Cyan;
            if (shot.ParticleTrail != null) shot.ParticleTrail.StartColor = Cyan;
        }
        if (bullet.GetComponent<CollisionControl2D>() is { } body)
        {
            body.setUseGravity(true);
            body.jumpHeight = ArcHeight;
            body.timeToApex = ArcApexSeconds;
            body.calculateGravity();
            body.AddVelocity(0f, ArcLift, 0f);
        }
        FlashShooterAndShot(bullet);
    }
}

/// <summary>The alarm laser's gun: straight, stretched bolts that reach twice as far as the drone's.</summary>
public sealed class AlarmLaserShoot : AlarmShootBase
{
    static readonly Vector3 BoltScale = new(1.5f, 2f, 1f);

    protected override void modifyBullet(GameObject bullet)
    {
        ShotLook(bullet);
        bullet.Transform.LocalScale = BoltScale;
        FlashShooterAndShot(bullet);
    }
}
