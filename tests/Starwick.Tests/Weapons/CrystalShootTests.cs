/*
 * Tests a weapon that lobs bombs which burst on a unit or on an enemy shot. The upgrade test sets
 * its levels before it builds the weapon and then compares the finished stats. The blast and
 * interception tests place a bomb by hand through Bomb and keep the weapon far away, so no flight
 * is involved. The last two bring the weapon to x = 0 over a floor and let it lob for itself.
 */
using System.Numerics;
using Starwick.Actors;
using Starwick.Platform;
using Starwick.Weapons;

namespace Starwick.Tests.Weapons;

public class CrystalShootTests : PlayerWeaponRange
{
    const int Kaboom = CrystalShoot.CharacterIndex;

    /// <summary>
    /// At x = -20 the units of the hand-placed tests lie far outside its range of 7, so the weapon
    /// does not add bombs of its own.
    /// </summary>
    CrystalShoot Lobber(float x = -20f) => Armed<CrystalShoot>(x, 0.45f);

    /// <summary>
    /// Gives the bomb by hand what it needs from the weapon, with damage and hit points read from
    /// it, so upgrades set beforehand carry over.
    /// </summary>
    Bullet Bomb(CrystalShoot weapon, Vector3 at)
    {
        var bomb = Shot(at, weapon.GameObject);
        bomb.SourceShoot(weapon);
        bomb.Damage = weapon.Damage;
        bomb.HP = weapon.BulletHP;
        bomb.Intercept = true;
        return bomb;
    }

    /// <summary>
    /// Counts only the blasts alive at this moment; one that has already faded is missed.
    /// </summary>
    int Blasts() => Alive<ShotEffect>().Count(e => e.Name == PlayerShootBase.BlastName);

    /// <summary>
    /// Damage worked through: slot 3 at level 1 with slot 4 at level 2 gives 8 + 2 x 2 = 12, and
    /// slot 3 at level 5 gives 8 + 4 x 2 = 16.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 0, 0, 0, 0, 0 }, 2f, 2f, 0.35f, 3, 7f, 100)]
    [InlineData(new[] { 1, 1, 1, 0, 0, 0, 0 }, 4f, 4f, 0.75f, 3, 7f, 100)]
    // Slot 3 puts 8 in place of 3 before slot 4 adds its 2 a level.
    [InlineData(new[] { 0, 0, 0, 1, 2, 0, 0 }, 2f, 2f, 0.35f, 12, 7f, 100)]
    // Each level of slot 3 past the first hits 2 harder again.
    [InlineData(new[] { 0, 0, 0, 5, 0, 0, 0 }, 2f, 2f, 0.35f, 16, 7f, 100)]
    [InlineData(new[] { 0, 0, 0, 0, 0, 2, 3 }, 2f, 2f, 0.35f, 3, 10f, 106)]
    public void Upgrades_GiveTheTablesStats(int[] levels, float burst, float radius, float scale, int damage, float range, int health)
    {
        Levels(Kaboom, levels);
        var weapon = Lobber();
        Assert.Equal((burst, radius, scale), (weapon.Burst, weapon._aoe, weapon._expScale));
        Assert.Equal((damage, range, health), (weapon.Damage, weapon.TargetRange, weapon.GetComponent<Entity>()!.GetMaxHealth()));
        // These values are the same for all the rows above, so the upgrades tried there must leave
        // them alone.
        Assert.Equal((0.75f, 1.25f, 4f, 8f, 120f, 1, true), (weapon.FireRate, weapon.Cooldown, weapon.BulletLife, weapon.BulletSpeed, weapon.TargetArc, weapon.BulletHP, weapon.BulletIntercept));
    }

    /// <summary>
    /// Measured from the struck unit, the others stand 1.6, 3 and 5 away. A reach of 2 takes in the
    /// first, a reach of 4 the second as well, and the last stays out of both.
    /// </summary>
    [Theory]
    // The struck unit takes the hit and the blast; the blast reaches 2 units, 4 with slot 0.
    [InlineData(0, 6, 3, 0)]
    [InlineData(1, 6, 3, 3)]
    public void ADirectHit_HurtsTheUnit_ThenTheBlastHurtsEveryUnitInReach_ItIncluded(int slot0, int struckLoss, int nearLoss, int fartherLoss)
    {
        Levels(Kaboom, slot0);
        var weapon = Lobber();
        var struck = Unit("Enemy", "Enemy", 2f).GetComponent<Entity>()!;
        var near = Unit("Enemy", "Enemy", 3.6f).GetComponent<Entity>()!;
        var farther = Unit("Enemy", "Enemy", 5f).GetComponent<Entity>()!;
        var beyond = Unit("Enemy", "Enemy", 7f).GetComponent<Entity>()!;
        Steps(1);
        var bomb = Bomb(weapon, new Vector3(2f, 0f, 0f));
        struck.TakeDamage(bomb.Damage, bomb, weapon.GameObject);
        // Follows the hit by hand, in the order damage then burst. The struck unit therefore pays
        // 3 twice, and its neighbours only once.
        weapon.OnUnitHit(bomb, struck.GameObject);
        Assert.Equal((struckLoss, nearLoss, fartherLoss, 0), (1000 - struck.GetHealth(), 1000 - near.GetHealth(), 1000 - farther.GetHealth(), 1000 - beyond.GetHealth()));
        Assert.Equal(1, Blasts());
    }

    [Fact]
    public void ABombThatSwallowsAnEnemyShot_TurnsRed_Grows_AndBurstsAtOnce()
    {
        var weapon = Lobber();
        var enemy = Unit("Enemy", "Enemy", 8f);
        var bomb = Bomb(weapon, new Vector3(2f, 0f, 0f));
        bomb.Transform.LocalScale = new Vector3(0.25f, 0.25f, 1f);
        // At a scale of 0.25 a box of 3 spans 0.75 in the world, which still covers the enemy shot
        // 0.1 away.
        bomb.GetComponent<BoxCollider2D>()!.Size = new Vector2(3f, 3f);
        Shot(new Vector3(2.1f, 0f, 0f), enemy);
        Steps(2);
        Assert.True(bomb.IsRemoved);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), bomb.SprRenderer!.Color);
        Assert.Equal(new Vector3(0.75f, 0.75f, 1f), bomb.Transform.LocalScale);
        Assert.Equal(1, Blasts());
    }

    [Fact]
    public void ALobbedBomb_ArcsOverAndBurstsOnTheEnemy()
    {
        Floor();
        var weapon = Lobber(0f);
        // Where the lob comes down: 8 units a second forward, 8.4 up, under gravity 24.
        var enemy = Unit("Enemy", "Enemy", 5.3f, 0.45f).GetComponent<Entity>()!;
        // Fired at level height, the bomb is up for 2 x 8.4 / 24 = 0.7 seconds and travels about
        // 5.6 units, so it comes down on the enemy near 5.3.
        Steps(1);
        for (int i = 0; i < 200 && enemy.GetHealth() == 1000; i++) Steps(1);
        Assert.Equal(3 + 3, 1000 - enemy.GetHealth());
    }

    [Fact]
    public void ABombThatFindsNothing_BouncesForItsLife_AndGoesWithoutABlast()
    {
        Floor();
        // The two walls keep the bomb bouncing in a closed stretch for its whole life.
        Wall(-2f, 2f, 1f, 6f);
        Wall(6f, 2f, 1f, 6f);
        var weapon = Lobber(0f);
        weapon.Burst = 1f;
        weapon.Cooldown = 99f;
        var enemy = Unit("Enemy", "Enemy", 3f, 3f);
        for (int i = 0; i < 60 && Bullets().Count == 0; i++) Steps(1);
        var bomb = Assert.Single(Bullets());
        // The enemy was needed only to draw the shot; with it gone the bomb has nothing left to
        // burst on.
        GameObject.Destroy(enemy);
        var body = bomb.GetComponent<CollisionControl2D>()!;
        int bounces = 0, blasts = 0;
        float lastVy = body.GetVelocity().Y;
        for (int i = 0; i < 210; i++)
        {
            Steps(1);
            float vy = body.GetVelocity().Y;
            // A bounce is a change from falling to rising between two steps. Steps after the
            // bomb's removal are left out.
            if (!bomb.IsRemoved && lastVy < 0f && vy > 0f) bounces++;
            lastVy = vy;
            // Keeps the highest count seen, since a blast could come and fade before the loop
            // ends.
            blasts = Math.Max(blasts, Blasts());
        }
        Assert.True(bomb.IsRemoved);
        Assert.True(bounces >= 2, $"{bounces} bounces");
        Assert.Equal(0, blasts);
    }
}
