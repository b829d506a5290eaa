using System.Numerics;
using Starwick.Actors;
using Starwick.Platform;
using Starwick.Weapons;

namespace Starwick.Tests.Weapons;

/// <summary>A weapon kills its target, whose body lingers (0.85 s for an enemy, 2.5 s for a squad member).</summary>
public sealed class DeadTargetTests : WeaponRange
{
    [Theory]
    // who shoots: the first character's orb at a soldier, or a soldier's rifle at a squad member
    [InlineData(true)]
    [InlineData(false)]
    public void KilledTarget_IsLetGo_NoShotLeavesAtItsBody_AndAPlayersReticleLeavesIt(bool playerShoots)
    {
        Floor();
        var shooter = playerShoots ? Unit("Eddie", "Player", 0f, 0.6f, health: 1000) : Soldier(0f);
        var target = playerShoots ? Soldier(3f) : Member(3f);
        var model = target.GetComponent<Entity>()!;
        Steps(1);
        // The first hit kills.
        model.SetHealth(1);
        var weapon = playerShoots ? shooter.AddComponent<EddieShoot>() : shooter.GetComponent<ShootBase>()!;

        var flying = new HashSet<Bullet>();
        int shotsAfterDeath = 0;
        ReticleAnimations? reticle = null;
        for (int step = 0; step < 400 && !model.IsDead(); step++)
        {
            Steps(1);
            reticle ??= target.GetComponentInChildren<ReticleAnimations>();
            Fresh(shooter, flying);
        }
        Assert.True(model.IsDead(), "the target never died");
        Assert.Equal(playerShoots, reticle != null);
        if (reticle != null) Assert.True(reticle.IsRemoving, "the reticle stays on the dead unit");

        // Long enough for the next shot of either weapon; the body is still there.
        for (int step = 0; step < 40; step++)
        {
            Steps(1);
            Assert.Null(weapon.GetCurrentTarget());
            shotsAfterDeath += Fresh(shooter, flying);
        }
        Assert.False(target.IsDestroyed);
        Assert.Equal(0, shotsAfterDeath);
    }

    /// <summary>Projectiles of the shooter that took off since the last call (pooled ones come back as new flights).</summary>
    int Fresh(GameObject shooter, HashSet<Bullet> flying)
    {
        int fresh = 0;
        foreach (var b in Bullets())
        {
            if (b.IsRemoved || b.Source != shooter) flying.Remove(b);
            else if (flying.Add(b)) fresh++;
        }
        return fresh;
    }
}
