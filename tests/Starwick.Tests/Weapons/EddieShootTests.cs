/*
 * Throws the returning orb on the weapon range and follows it from launch to catch, then checks
 * what bought upgrades do to the weapon and its owner. The flight tests advance the world in small
 * steps, hold on to the orb they first saw, and read IsReturning, IsRemoved and ReturningCount as
 * it goes out and comes home. The upgrade test writes its levels to the save manager before the
 * weapon exists, because some take effect at creation and the rest on the first run.
 */
using System.Numerics;
using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;
using Starwick.Weapons;

namespace Starwick.Tests.Weapons;

public class EddieShootTests : WeaponRange
{
    [Fact]
    public void Orb_HitsAUnitOnceOnTheWayOut_PassesItComingBack_AndIsCaught()
    {
        var enemy = Unit("Enemy", "Enemy", 4f, 0.5f).GetComponent<Entity>()!;
        Steps(1);
        var eddie = Unit("Eddie", "Player", 0f, health: 100);
        var weapon = eddie.AddComponent<EddieShoot>();
        // The long cooldown keeps a second throw out of these 180 steps, so the health lost below
        // belongs to one orb.
        weapon.Cooldown = 99f;
        Bullet? orb = null;
        bool returned = false;
        for (int i = 0; i < 180 && (orb == null || !orb.IsRemoved); i++)
        {
            Steps(1);
            orb ??= Bullets().FirstOrDefault();
            if (orb != null && !orb.IsRemoved && weapon.IsReturning(orb)) returned = true;
        }
        Assert.NotNull(orb);
        Assert.True(returned);
        Assert.True(orb!.IsRemoved);
        // One strike costs 4; a second strike on the way back would leave 992.
        Assert.Equal(1000 - 4, enemy.GetHealth());
        Assert.Equal(0, weapon.ReturningCount);
    }

    [Fact]
    public void OrbThatHitsNothing_TurnsBackWhenItsLifeEnds_AndComesHome()
    {
        // A target far beyond the orb's one-second reach, kept through the re-check at the start.
        var enemy = Unit("Enemy", "Enemy", 5.5f);
        Steps(1);
        var eddie = Unit("Eddie", "Player", 0f, health: 100);
        var weapon = eddie.AddComponent<EddieShoot>();
        weapon.Cooldown = 99f;
        Steps(3);
        var orb = Assert.Single(Bullets());
        GameObject.Destroy(enemy);
        weapon.BulletSpeed = 0f;
        // Its one-second life over, it is still out, on its way back.
        Steps(60);
        Assert.True(weapon.IsReturning(orb));
        Assert.False(orb.IsRemoved);
        // It comes home: the thrower catches it within reach, and nothing else takes it out on the way.
        float last = float.MaxValue;
        for (int i = 0; i < 300 && !orb.IsRemoved; i++)
        {
            last = Vector2.Distance(orb.Transform.Position.Xy(), eddie.Transform.Position.Xy());
            Steps(1);
        }
        Assert.True(orb.IsRemoved);
        // The distance was measured before the step that caught the orb, so one step of flight is
        // allowed on top of the catch distance.
        Assert.InRange(last, 0f, EddieShoot.CatchDistance + 14f * Time.FixedStep);
        Assert.Equal(0, weapon.ReturningCount);
    }

    [Fact]
    public void Upgrades_OneOffsAtCreation_PerLevelOnesAtFirstRun()
    {
        var save = SaveManager.Instance;
        for (int slot = 0; slot <= 6; slot++) save.AddUpgradeForUnit(EddieShoot.CharacterIndex, slot);
        save.AddUpgradeForUnit(EddieShoot.CharacterIndex, 3);
        var eddie = Unit("Eddie", "Player", 0f, health: 10);
        var weapon = eddie.AddComponent<EddieShoot>();
        Assert.Equal((2, true, 3f), (weapon.BulletHP, weapon.BulletIntercept, weapon.Burst));
        Steps(1);
        var model = eddie.GetComponent<Entity>()!;
        Assert.Equal((8, 7f, 1.1f), (weapon.Damage, weapon.TargetRange, weapon.BulletLife));
        Assert.Equal((13, 3), (model.GetMaxHealth(), model.GetMaxShield()));
    }
}
