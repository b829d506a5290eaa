/*
 * Exercises projectiles without waiting for a weapon to fire them: piercing, passing through,
 * walls, mutual interception, homing and the loss of the shooter. Fire clones the bullet prefab
 * into the stage and sets its source, hit points, damage and speed by hand. The tests place their
 * units first and run a step, then launch and step again until the outcome can be read from
 * health, from IsDestroyed or from an effect object found by name.
 */
using System.Numerics;
using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;
using Starwick.Weapons;

namespace Starwick.Tests.Weapons;

public class BulletTests : WeaponRange
{
    /// <summary>A projectile of the weapon on the shooter, flying right at 10 units/s.</summary>
    Bullet Fire(GameObject shooter, float x, int hp = 1, float speed = 10f)
    {
        // The stage object must already exist, as the clone is parented to it.
        var go = GameObject.Instantiate(Resources.Load<GameObject>(ShootBase.BulletPath)!, new Vector3(x, 0f, 0f),
            GameObject.Find(ShootBase.GameStageName)!.Transform);
        var b = go.GetComponent<Bullet>()!;
        b.Source = shooter;
        // The weapon is looked up once, at launch, so a test that wants the shot tied to one must
        // add it to the shooter before calling Fire. Without one the shot has only its Source.
        if (shooter.GetComponent<ShootBase>() is { } weapon) b.SourceShoot(weapon);
        b.HP = hp;
        b.Damage = 5;
        // Five seconds outlasts the steps these tests run, so a shot that ends here did so for
        // another reason than age.
        b.TimeOut = 5f;
        go.GetComponent<CollisionControl2D>()!.setVelocityX(speed);
        return b;
    }

    [Fact]
    public void HpTwo_PiercesTheFirstUnit_AndEndsOnTheSecond()
    {
        var shooter = Unit("Shooter", "Player", -5f, health: 0);
        var first = Unit("First", "Enemy", 0f).GetComponent<Entity>()!;
        var second = Unit("Second", "Enemy", 2f).GetComponent<Entity>()!;
        var third = Unit("Third", "Enemy", 4f).GetComponent<Entity>()!;
        Steps(1);
        // Each unit struck takes one hit point from the shot: 2 falls to 1 at x = 0 and to 0 at x
        // = 2, so the unit at x = 4 is never reached.
        var shot = Fire(shooter, -2f, hp: 2);
        Steps(60);
        Assert.Equal((995, 995, 1000), (first.GetHealth(), second.GetHealth(), third.GetHealth()));
        Assert.True(shot.IsDestroyed);
    }

    [Fact]
    public void AUnitOfTheShootersOwnSide_OrWithoutHealth_IsPassedThrough()
    {
        var shooter = Unit("Shooter", "Player", -5f, health: 0);
        var friend = Unit("Friend", "Player", 0f).GetComponent<Entity>()!;
        // Unit adds no actor model at health 0, so one is added by hand. That makes a target which
        // has a model but no health.
        Unit("Husk", "Enemy", 1.5f, health: 0).AddComponent<Entity>();
        Steps(1);
        var shot = Fire(shooter, -2f);
        // Enough steps to carry the shot from -2 past both units, so its survival means it met
        // them.
        Steps(30);
        Assert.Equal(1000, friend.GetHealth());
        Assert.False(shot.IsDestroyed);
    }

    [Fact]
    public void AShotMeetingAWall_EndsThere_WithItsEffect_InsteadOfHangingAgainstIt()
    {
        var shooter = Unit("Shooter", "Player", -5f, health: 0);
        shooter.AddComponent<Probe>();
        Wall(2f, 0f, 1f, 4f);
        Steps(1);
        var shot = Fire(shooter, -2f);
        shot.Explosion = Resources.Load<GameObject>(ShootBase.AlienImpactPath);
        for (int i = 0; i < 60 && !shot.IsDestroyed; i++) Steps(1);
        Assert.True(shot.IsDestroyed);
        // A wall centred on 2 and 1 wide has its near face at 1.5. The range allows for the
        // bullet's own size and for one step of travel.
        Assert.InRange(shot.Transform.Position.X, 1.2f, 1.6f);
        Steps(1);
        Assert.NotNull(GameObject.Find("BulletDestroyParticle"));
    }

    [Fact]
    public void TwoInterceptingShotsOfOppositeSides_EndEachOther()
    {
        var player = Unit("Player", "Player", -6f, health: 0);
        var enemy = Unit("Enemy", "Enemy", 6f, health: 0);
        Steps(1);
        var a = Fire(player, -2f, speed: 5f);
        var b = Fire(enemy, 2f, speed: -5f);
        // Set before the first step, and needed on both. The shots start 4 apart and close at 10
        // units a second, so they meet after about 0.4 seconds.
        a.Intercept = b.Intercept = true;
        Steps(40);
        // Whichever call runs first ends both: the engine delivers no second call once one side is gone.
        Assert.True(a.IsDestroyed && b.IsDestroyed, $"HP {a.HP}, {b.HP}");
    }

    [Fact]
    public void Homing_RampsOverThirtyFrames_ThenTurnsAtMostThatMuchPerFrame()
    {
        var shooter = Unit("Shooter", "Player", 0f, health: 0);
        // Straight above a shot that flies right, so there are 90 degrees to turn and the homing
        // limit has room to show.
        var target = Unit("Target", "Enemy", 0f, 8f);
        Steps(1);
        var shot = Fire(shooter, 0f);
        shot.Homing = 10f;
        shot.Target = target;
        Steps(1);
        // One step ran before the loop and 29 run inside it. Homing must stay below 10 after each
        // of the first 29 and reach exactly 10 after the thirtieth.
        for (int frame = 1; frame < Bullet.HomingRampFrames; frame++)
        {
            Assert.True(shot.Homing < 10f, $"frame {frame}: {shot.Homing}");
            Steps(1);
        }
        Assert.Equal(10f, shot.Homing);
        // Fully ramped: each frame turns 10 degrees at most, until the target is less than that off the heading.
        var body = shot.GetComponent<CollisionControl2D>()!;
        float before = ShootBase.Degrees(body.GetVelocity().Xy());
        Steps(1);
        float after = ShootBase.Degrees(body.GetVelocity().Xy());
        // DeltaAngle takes the short way round, so a turn from 179 to -179 counts as 2 degrees and
        // not 358. The extra 0.01 absorbs rounding.
        Assert.InRange(MathF.Abs(Mathf.DeltaAngle(before, after)), 0f, 10.01f);
    }

    [Fact]
    public void LosingItsSource_RemovesTheShotNextFrame_WithoutAnEffect()
    {
        var shooter = Unit("Shooter", "Player", -5f, health: 0);
        shooter.AddComponent<Probe>();
        Steps(1);
        var shot = Fire(shooter, -2f);
        // Weapon and effect are set up as in the wall test, so the missing effect below comes from
        // the way the shot ended, not from having none to show.
        shot.Explosion = Resources.Load<GameObject>(ShootBase.AlienImpactPath);
        GameObject.Destroy(shooter);
        Steps(2);
        Assert.True(shot.IsDestroyed);
        Assert.Null(GameObject.Find("BulletDestroyParticle"));
    }
}
