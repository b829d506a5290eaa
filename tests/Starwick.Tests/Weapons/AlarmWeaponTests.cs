using System.Numerics;
using Starwick.Actors;
using Starwick.Content;
using Starwick.Core;
using Starwick.Platform;
using Starwick.Weapons;

namespace Starwick.Tests.Weapons;

/// <summary>The alarm drone's and laser's guns: the sensor's lock opens their cycle, hits never interrupt it.</summary>
public sealed class AlarmWeaponTests : WeaponRange
{
    /// <summary>A sensor whose lock the test sets; it tells the object as the real cone does.</summary>
    sealed class TestSensor : Component, IVisionSensor
    {
        public GameObject? CurrentTarget { get; private set; }

        public void Lock(GameObject target)
        {
            CurrentTarget = target;
            SendMessage("OnVisionLocked", target);
        }

        public void Lose()
        {
            CurrentTarget = null;
            SendMessage("OnVisionLost");
        }
    }

    (GameObject player, TestSensor sensor, T gun) Alarm<T>() where T : AlarmShootBase, new()
    {
        var player = Unit("Player", "Player", 4f);
        var alarm = Unit("Alarm", "Enemy", 0f, health: 100);
        var sensor = alarm.AddComponent<TestSensor>();
        return (player, sensor, alarm.AddComponent<T>());
    }

    int Fired(GameObject owner) => Bullets().Count(b => b.Source == owner);

    [Fact]
    public void WithoutALock_NothingIsFired_EvenWithAPlayerInRange()
    {
        var (_, _, gun) = Alarm<AlarmLaserShoot>();
        RunSeconds(6f);
        Assert.NotNull(gun.GetCurrentTarget());
        Assert.Equal(0, Fired(gun.GameObject));
    }

    /// <summary>
    /// A lock made before the gun's first run (the cone's first fan) opens it all the same; the drone's flash after
    /// each shot leaves its hidden life bar hidden.
    /// </summary>
    [Fact]
    public void ALockMadeBeforeTheFirstRun_OpensTheGate()
    {
        var (player, sensor, gun) = Alarm<AlarmDroneShoot>();
        sensor.Lock(player);
        RunSeconds(2.5f);
        Assert.True(gun._willUpdate);
        Assert.True(Fired(gun.GameObject) > 0);
        sensor.Lose();
        // Past the shot delay of a shot prepared before the loss, and its flash.
        RunSeconds(2f);
        Assert.Null(gun.GetComponent<FlashSpriteColor>());
        var bar = gun.GetComponentInChildren<LifebarScript>()!.GameObject;
        Assert.DoesNotContain(bar.GetComponentsInChildren<Renderer>(), r => r.Enabled);
    }

    [Fact]
    public void ALossMidBurst_FreezesTheBurst_AndTheNextLockResumesIt_HitsNeverDelayIt()
    {
        var (player, sensor, gun) = Alarm<AlarmLaserShoot>();
        Steps(1);
        sensor.Lock(player);
        for (int i = 0; i < 200 && gun._currentBurst < 1f; i++) Steps(1);
        Assert.Equal(1f, gun._currentBurst);
        sensor.Lose();
        float rate = gun._currentRate;
        RunSeconds(3f);
        Assert.Equal((1f, rate), (gun._currentBurst, gun._currentRate));

        sensor.Lock(player);
        gun.GetComponent<Entity>()!.TakeDamage(5, null, player);
        for (int i = 0; i < 70 && gun._currentBurst < 2f; i++) Steps(1);
        Assert.Equal(2f, gun._currentBurst);
    }

    /// <summary>Damage grows by 5 per alarm level, read as the enemy is made (a boss sets it for its summons only then).</summary>
    [Fact]
    public void AtAlarmLevelTwo_BothGunsDeal20()
    {
        GameManager.Instance.AlarmLevel = 2;
        var drone = Unit("Drone", "Enemy", 0f).AddComponent<AlarmDroneShoot>();
        var laser = Unit("Laser", "Enemy", 2f).AddComponent<AlarmLaserShoot>();
        GameManager.Instance.AlarmLevel = 0;
        Steps(1);
        Assert.Equal((20, 20), (drone.Damage, laser.Damage));
    }

    [Fact]
    public void TheDronesBall_IsLobbed_ReachingItsTopAboutOneAndAHalfSecondsAfterALevelLaunch()
    {
        var (player, sensor, gun) = Alarm<AlarmDroneShoot>();
        gun.BulletRecoil = 0f;
        sensor.Lock(player);
        for (int i = 0; i < 200 && Fired(gun.GameObject) == 0; i++) Steps(1);
        var ball = Bullets().Single(b => b.Source == gun.GameObject).GetComponent<CollisionControl2D>()!;
        Assert.True(ball.UseGravity);
        Assert.Equal(-8f / 3f, ball.gravity, 0.01f);
        // Launched level, with 4 units a second upwards: the top comes when gravity has taken those back.
        Assert.Equal(1.5f, 4f / -ball.gravity, 0.01f);
        Assert.Equal(4f, ball.GetVelocity().Y, 0.2f);
    }

    [Fact]
    public void TheLaserTurret_LocksOnAPlayerBelowIt_AndShootsIt_AndOneAboveItIsNeverShot()
    {
        GameBoot.Register();
        Floor();
        var below = Member(3f);
        var turret = GameObject.Instantiate(Resources.Load<GameObject>(EnemyTemplates.AlarmLaser)!, new Vector3(0f, 5f, 0f));
        RunSeconds(8f);
        Assert.True(below.GetComponent<Entity>()!.GetHealth() < below.GetComponent<Entity>()!.GetMaxHealth());

        GameObject.Destroy(below);
        var above = Unit("Above", "Player", 0f, 9f);
        Steps(1);
        RunSeconds(6f);
        Assert.False(turret.GetComponent<AlarmLaserShoot>()!._willUpdate);
        Assert.Equal(1000, above.GetComponent<Entity>()!.GetHealth());
    }
}
