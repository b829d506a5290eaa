using System.Numerics;
using Starwick.Actors;
using Starwick.GameWorld;
using Starwick.Platform;
using Starwick.Weapons;

namespace Starwick.Tests.Weapons;

public class TronShootTests : PlayerWeaponRange
{
    const int Frisbo = TronShoot.CharacterIndex;

    TronShoot Thrower(float x = 0f)
    {
        var weapon = Armed<TronShoot>(x);
        weapon.Cooldown = 99f;
        return weapon;
    }

    /// <summary>Something to throw at that no disc can hurt: tagged, but with no actor model.</summary>
    static GameObject Mark(float x, float y) => Unit("Mark", "Enemy", x, y, health: 0);

    /// <summary>Runs until the first disc is out; then counts its reversals until it is gone, noting its damage after each.</summary>
    (Bullet disc, List<int> damageAfterEach) Flight(int steps = 400)
    {
        for (int i = 0; i < 60 && Bullets().Count == 0; i++) Steps(1);
        var disc = Assert.Single(Bullets());
        var body = disc.GetComponent<CollisionControl2D>()!;
        var damage = new List<int>();
        float vx = body.GetVelocity().X;
        for (int i = 0; i < steps && !disc.IsRemoved; i++)
        {
            Steps(1);
            float now = body.GetVelocity().X;
            if (MathF.Sign(now) != MathF.Sign(vx)) damage.Add(disc.Damage);
            vx = now;
        }
        return (disc, damage);
    }

    [Theory]
    [InlineData(new[] { 0, 0, 0, 0, 0, 0, 0 }, 5f, 4, 4, 8f, 100, 0)]
    [InlineData(new[] { 1, 1, 0, 0, 0, 0, 0 }, 10f, 8, 4, 8f, 100, 0)]
    [InlineData(new[] { 0, 0, 0, 3, 2, 1, 5 }, 5.5f, 4, 10, 13f, 103, 6)]
    public void Upgrades_GiveTheTablesStats(int[] levels, float life, int hp, int damage, float range, int health, int shield)
    {
        Levels(Frisbo, levels);
        var weapon = Thrower(-20f);
        var model = weapon.GetComponent<Entity>()!;
        Assert.Equal(life, weapon.BulletLife, 4);
        Assert.Equal((hp, damage, range, health, shield), (weapon.BulletHP, weapon.Damage, weapon.TargetRange, model.GetMaxHealth(), model.GetMaxShield()));
        Assert.Equal((0.45f, 1f, 15f, 120f, false), (weapon.FireRate, weapon.Burst, weapon.BulletSpeed, weapon.TargetArc, weapon.BulletIntercept));
    }

    [Theory]
    // Each ricochet costs a hit point: it survives three (seven with slot 1) and goes at the ricochet that spends the last.
    [InlineData(0, 4)]
    [InlineData(1, 8)]
    public void ADiscRicochetsBetweenWalls_AtFullSpeed_UntilItsHitPointsAreSpent(int slot1, int ricochets)
    {
        Levels(Frisbo, 0, slot1);
        Wall(-3f, 0f, 1f, 6f);
        Wall(5f, 0f, 1f, 6f);
        Thrower();
        Mark(2f, -0.8f);
        var (disc, reversals) = Flight();
        Assert.True(disc.IsRemoved);
        Assert.Equal(ricochets, reversals.Count);
        // No speed lost: a rebound even gains the bit its contact cut off.
        Assert.InRange(MathF.Abs(disc.GetComponent<CollisionControl2D>()!.GetVelocity().X), 15f, 17f);
    }

    [Fact]
    public void WithSlot2_EachRicochetAddsSix_AndAfterTheFirstTheDiscRebounds_FromSquadMembersAndCover()
    {
        Levels(Frisbo, 0, 0, 1);
        Wall(-3f, 0f, 1f, 6f);
        Wall(5f, 0f, 1f, 6f);
        Thrower();
        Mark(2f, -0.8f);
        var (disc, damage) = Flight();
        Assert.Equal([4 + 6, 4 + 12, 4 + 18, 4 + 24], damage);
        Assert.Equal(LayerMask.GetMask("Obstacles", "Players", "Destructibles"), disc.GetComponent<CollisionControl2D>()!.CollisionMask);
    }

    [Fact]
    public void ADiscRunningIntoCover_RicochetsOffIt_Once_ForOneHitPoint()
    {
        Thrower();
        Mark(6f, -0.8f);
        // Low cover in the disc's way, under the line of sight.
        var cover = Wall(3f, -1.1f, 0.6f, 0.8f);
        cover.Layer = LayerMask.NameToLayer("Destructibles");
        cover.GetComponent<BoxCollider2D>()!.IsTrigger = true;
        var life = cover.AddComponent<DestructibleLife>();
        life.Health = 20;
        var (disc, reversals) = Flight(steps: 30);
        Assert.Single(reversals);
        Assert.Equal((false, 3, 19), (disc.IsRemoved, disc.HP, life.Health));
        Assert.True(disc.Transform.Position.X < 2.7f, "the disc went on through the cover");
    }

    [Fact]
    public void ADiscStartsToRicochetOnlyAfterItsFirstMoment_AWallRightAtTheMuzzleEndsIt()
    {
        Wall(1.6f, 0f, 1f, 6f);
        Thrower();
        Mark(-2f, 3f);
        var mark = Mark(0.9f, -0.8f);
        var (disc, reversals) = Flight(steps: 10);
        Assert.True(disc.IsRemoved);
        Assert.Empty(reversals);
    }

    /// <summary>
    /// The flame, the disc and the slash leave from muzzles below the aim point, near the feet of a character on a
    /// floor: they are raised onto the floor and fly on, instead of ending in it at once.
    /// </summary>
    [Theory]
    [InlineData(typeof(FireShoot))]
    [InlineData(typeof(TronShoot))]
    [InlineData(typeof(RazorSlash))]
    public void ShotsFromLowMuzzles_FlyOnOverTheFloor(Type weapon)
    {
        Floor();
        var owner = Unit("Owner", "Player", 0f, 0.45f, health: 100);
        owner.GetComponentInChildren<SpriteRenderer>()!.Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
        owner.AddComponent(weapon);
        Unit("Mark", "Enemy", 3f, 0.75f, health: 0);
        for (int i = 0; i < 60 && Bullets().Count == 0; i++) Steps(1);
        var shot = Assert.Single(Bullets());
        Steps(6);
        Assert.False(shot.IsRemoved);
        Assert.True(shot.Transform.Position.X > 0.8f, $"the shot stands at {shot.Transform.Position.X}");
    }
}
