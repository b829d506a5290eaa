using System.Numerics;
using Starwick.Actors;
using Starwick.Platform;
using Starwick.Weapons;

namespace Starwick.Tests.Weapons;

/// <summary>A wall rises between a shooter and its target once the shot has left.</summary>
public sealed class WallHitTests : WeaponRange
{
    const float WallX = 2.5f;

    [Theory]
    // the first character's orb turns back and is caught; a soldier's bullet ends at the wall
    [InlineData(true)]
    [InlineData(false)]
    public void ShotMeetsAWall_TheOrbComesHome_AnOrdinaryShotEnds(bool orb)
    {
        Floor();
        var target = orb ? Unit("Target", "Enemy", 5f, 0.6f) : Member(5f);
        Steps(1);
        var shooter = orb ? Unit("Eddie", "Player", 0f, 0.6f, health: 1000) : Soldier(0f);
        if (orb) shooter.AddComponent<EddieShoot>().Cooldown = 99f;
        var life = target.GetComponent<Entity>()!;
        Bullet? shot = null;
        for (int step = 0; step < 300 && shot == null; step++)
        {
            Steps(1);
            shot = Bullets().FirstOrDefault(b => !b.IsRemoved && b.Source == shooter);
        }
        Assert.NotNull(shot);
        Assert.True(shot!.Transform.Position.X < WallX - 1f);
        Wall(WallX, 1.5f, 0.5f, 3f);
        int health = life.GetHealth();

        bool returned = false;
        Vector3 last = shot.Transform.Position;
        for (int step = 0; step < 200 && !shot.IsRemoved; step++)
        {
            last = shot.Transform.Position;
            Steps(1);
            if (shooter.GetComponent<EddieShoot>() is { } weapon && !shot.IsRemoved && weapon.IsReturning(shot)) returned = true;
        }

        Assert.True(shot.IsRemoved, "the shot hangs in the air");
        Assert.Equal(health, life.GetHealth());
        Assert.Equal(orb, returned);
        // Caught by its thrower, or ended against the wall.
        if (orb) Assert.True(Vector2.Distance(last.Xy(), shooter.Transform.Position.Xy()) <= EddieShoot.CatchDistance + 0.5f, $"gone at {last}");
        else Assert.InRange(last.X, WallX - 1f, WallX);
    }
}
