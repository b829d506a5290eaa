/*
 * Runs ShotgunShoot and GhostShoot against placed units and enemy shots and reads the outcome from
 * the projectiles: heading, damage, source and target. A typical test buys an upgrade slot first
 * where it needs one, then adds the weapon, steps until a shot is out or has been turned, and
 * checks it. Headings are compared within a tolerance, since they come from velocities. Tests with
 * a bought flag run the same scene without the upgrade too, which shows that the effect comes from
 * the slot.
 */
using System.Numerics;
using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;
using Starwick.Weapons;

namespace Starwick.Tests.Weapons;

/// <summary>The shotgun's stepped aim, deflection and slam; the ghost shots' weave, growth and turning back.</summary>
public sealed class ShotgunAndGhostTests : WeaponRange
{
    /// <summary>The clamp holds at 30 degrees from the horizontal, on both sides.</summary>
    [Theory]
    [InlineData(37f, 30f)]
    [InlineData(-37f, -30f)]
    [InlineData(143f, 150f)]
    [InlineData(-143f, 210f)]
    [InlineData(12f, 10f)]
    [InlineData(168f, 170f)]
    public void ShotgunSlug_FliesInFiveDegreeSteps_HeldWithinThirtyOfTheHorizontal(float aim, float flight)
    {
        // The enemy is placed 2.5 away along the wanted aim, and the shooter faces left when the
        // cosine is negative. For 143 degrees that is about (-2.0, 1.5); the aim lies 37 degrees
        // off the left horizontal and is held at 150.
        var a = aim * Mathf.Deg2Rad;
        var owner = Unit("Shotgun", "Player", 0f, health: 100, flipX: MathF.Cos(a) < 0f);
        Unit("Enemy", "Enemy", MathF.Cos(a) * 2.5f, MathF.Sin(a) * 2.5f);
        owner.AddComponent<ShotgunShoot>();
        for (int i = 0; i < 40 && Flying(owner).Count == 0; i++) Steps(1);
        // Both angles are brought into 0 to 360 before comparing, so a flight of -30 and a heading
        // of 330 count as equal. If no shot came within 40 steps, the index fails the test.
        Assert.Equal((flight + 360f) % 360f, (Heading(Flying(owner)[0]) + 360f) % 360f, 0.1f);
    }

    [Fact]
    public void ShotgunSlug_ThatTimesOut_LeavesAFlashAndAFadingAfterimage()
    {
        Unit("Enemy", "Enemy", 2.9f, 0f, health: 0);
        var owner = Unit("Shotgun", "Player", 0f, health: 100);
        // At speed 1 the slug cannot cover the 2.9 to the enemy in its lifetime, so it ends by
        // time and not by a hit.
        owner.AddComponent<ShotgunShoot>().BulletSpeed = 1f;
        for (int i = 0; i < 40 && Flying(owner).Count == 0; i++) Steps(1);
        Steps(10);
        Assert.NotNull(GameObject.Find("LucyShadow"));
        Assert.NotNull(GameObject.Find("LucyBlast"));
        var fade = GameObject.Find("LucyShadow")!.GetComponent<SpriteRenderer>()!;
        // An alpha below 1 shows that the afterimage has begun to fade while it still exists.
        Assert.InRange(fade.Color.A, 0f, 0.95f);
    }

    [Fact]
    public void ShotgunDeflection_TurnsTheTargetedShotBack_OnceAndForHalfItsDamage_AndStopsAimingAtIt()
    {
        // Bought before the weapon is added, so the weapon starts with the upgrade in place.
        SaveManager.Instance.AddUpgradeForUnit(ShotgunShoot.CharacterIndex, 1);
        var owner = Unit("Shotgun", "Player", 0f, health: 100);
        var shotgun = owner.AddComponent<ShotgunShoot>();
        var shot = EnemyShot(new Vector2(2.5f, 0f), new Vector2(-2f, 0f), damage: 9, intercept: true);
        Steps(2);
        Assert.Equal(shot.GameObject, shotgun.GetCurrentTarget());
        for (int i = 0; i < 30 && shot.Source != owner; i++) Steps(1);
        Assert.Equal(owner, shot.Source);
        // Half of 9 in whole numbers is 4. A second deflection would halve it again to 2, so this
        // also proves that it happened once.
        Assert.Equal(4, shot.Damage);
        // It came in at 2 to the left and leaves to the right faster than that.
        Assert.True(shot.GetComponent<CollisionControl2D>()!.GetVelocity().X > 2f);
        Assert.NotEqual(shot.GameObject, shotgun.GetCurrentTarget());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ShotgunSlam_ADoubleJumpThenALanding_HurtsEveryUnitWithinThree_OnlyWithTheUpgrade(bool bought)
    {
        if (bought) SaveManager.Instance.AddUpgradeForUnit(ShotgunShoot.CharacterIndex, 2);
        Floor();
        var near = Unit("Near", "Enemy", 2.5f, 0.45f).GetComponent<Entity>()!;
        var far = Unit("Far", "Enemy", 4.5f, 0.45f).GetComponent<Entity>()!;
        var owner = Member(-0.5f);
        var shotgun = owner.AddComponent<ShotgunShoot>();
        // With no range the shotgun has nothing to fire at, so any health lost must come from the
        // slam.
        shotgun.TargetRange = 0f;
        Steps(2);
        // Lifted off the floor by hand, with the jump messages sent directly; the member then
        // falls and lands within the 60 steps below.
        owner.Transform.Position += new Vector3(0f, 2f, 0f);
        owner.SendMessage("OnDoubleJump");
        owner.SendMessage("OnWallJump");
        Assert.Equal(bought, shotgun._didDoubleJump);
        // The wall jump that follows the double jump must not add a second charge effect, hence
        // exactly one.
        Assert.Equal(bought ? 1 : 0, owner.GetComponentsInChildren<ParticleEmitter>().Count(e => e.GameObject.Name == "LucyCharge"));
        Steps(60);
        Assert.False(shotgun._didDoubleJump);
        Assert.Equal((bought ? 1000 - shotgun.Damage : 1000, 1000), (near.GetHealth(), far.GetHealth()));
    }

    [Fact]
    public void GhostShot_WeavesFromSixtyDegreesOffItsHeading_AndToTheLeftIsMirrored()
    {
        Unit("Right", "Enemy", 4f, -0.4f, health: 0);
        var owner = Unit("Geist", "Player", 0f, health: 100);
        owner.AddComponent<GhostShoot>().Cooldown = 99f;
        for (int i = 0; i < 30 && Flying(owner).Count == 0; i++) Steps(1);
        var ghost = Flying(owner)[0];
        // Launched at 0: 60 up, then 4 degrees lower a frame; the first step runs at once.
        float first = Heading(ghost);
        Steps(1);
        Assert.Equal(first - GhostShoot.WeaveTurn, Heading(ghost), 0.1f);
        // The first step has already turned the shot once: 60 - 4 = 56. Mirrored to the left that
        // is 180 - 56 = 124, which the range at the end allows for.
        Assert.InRange(first, 50f, 57f);
        Assert.False(ghost.SprRenderer!.FlipY);

        var left = Unit("Geist2", "Player", 10f, health: 100, flipX: true);
        Unit("Left", "Enemy", 6f, -0.4f, health: 0, flipX: true);
        left.AddComponent<GhostShoot>().Cooldown = 99f;
        for (int i = 0; i < 30 && Flying(left).Count == 0; i++) Steps(1);
        var mirrored = Flying(left)[0];
        Assert.True(mirrored.SprRenderer!.FlipY);
        Assert.InRange(Heading(mirrored), 120f, 131f);
    }

    [Fact]
    public void GhostWithSoulDrain_Deals4Then6Then8_ToSuccessiveUnits()
    {
        SaveManager.Instance.AddUpgradeForUnit(GhostShoot.CharacterIndex, 2);
        var owner = Unit("Geist", "Player", 0f, health: 100);
        var ghost = owner.AddComponent<GhostShoot>();
        ghost.Cooldown = 99f;
        // One shot and a long cooldown, so all three hits come from the same ghost.
        ghost.Burst = 1f;
        Unit("Aim", "Enemy", 6f, -0.4f, health: 0);
        Steps(3);
        var shot = Flying(owner)[0];
        var hits = new List<int>();
        for (int k = 0; k < 3; k++)
        {
            var unit = Unit("Victim" + k, "Enemy", 30f, 0f).GetComponent<Entity>()!;
            // The victim is set right onto the shot and removed after one step, so the ghost meets
            // them one at a time. Its damage starts at 4 and grows by 2 with each unit.
            unit.Transform.Position = shot.Transform.Position;
            Steps(1);
            hits.Add(1000 - unit.GetHealth());
            GameObject.Destroy(unit.GameObject);
        }
        Assert.Equal([4, 6, 8], hits);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void GhostPoltergeist_TurnsACaughtShotBackAtItsShooter_AsItsOwn(bool bought)
    {
        if (bought) SaveManager.Instance.AddUpgradeForUnit(GhostShoot.CharacterIndex, 1);
        var owner = Unit("Geist", "Player", 0f, health: 100);
        var ghost = owner.AddComponent<GhostShoot>();
        ghost.BulletDeflect = true;
        // Coming along the muzzle's level, where the weave brings the ghost back down.
        var shot = EnemyShot(new Vector2(4f, -0.4f), new Vector2(-1f, 0f), intercept: true);
        var shooter = shot.Source;
        int hp = shot.HP;
        // Ends as soon as the shot has changed hands or lost hit points, or after 120 steps when
        // the ghost did not touch it.
        for (int i = 0; i < 120 && shot.Source == shooter && shot.HP == hp; i++) Steps(1);
        if (!bought)
        {
            Assert.Equal(shooter, shot.Source);
            return;
        }
        // The shot now belongs to the ghost's owner, aims at whoever fired it and reports its hits
        // to the ghost weapon.
        Assert.Equal((owner, shooter, (ShootBase)ghost), (shot.Source, shot.Target, shot.Shooter!));
        Assert.Equal(2f, shot.Homing);
        // It came at speed 1 and goes back at about 1.25.
        Assert.Equal(1.25f, shot.GetComponent<CollisionControl2D>()!.GetVelocity().Xy().Length(), 0.2f);
        Assert.True(shot.IsPlayerShot);
    }
}
