/*
 * Checks that a soldier who stopped to fire starts walking again once its target is gone. The test
 * steps until one shot of the burst has left, takes the member away in one of three ways, then
 * looks first at the firing flag and after that at the distance walked.
 */
using System.Numerics;
using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;
using Starwick.Weapons;

namespace Starwick.Tests.Weapons;

/// <summary>A soldier of level 1 (bursts of two) stands to fire at a squad member that is gone before the second shot.</summary>
public sealed class SoldierTargetLostTests : WeaponRange
{
    public enum Leaving { OutOfRange, Died, Removed }

    [Theory]
    [InlineData(Leaving.OutOfRange)]
    [InlineData(Leaving.Died)]
    [InlineData(Leaving.Removed)]
    public void TargetGoneMidBurst_TheSoldierWalksOn(Leaving how)
    {
        GameManager.Instance.SoldierLevel = 1;
        Floor();
        var soldier = Soldier(0f);
        var member = Member(3f);
        var ai = soldier.GetComponent<EnemyAIBase>()!;
        var rifle = soldier.GetComponent<SoldierShoot>()!;

        // Stops right after the first shot, with the second still due; that is the moment at which
        // the soldier stands.
        for (int step = 0; step < 300 && rifle._currentBurst < 1f; step++) Steps(1);
        Assert.Equal(1f, rifle._currentBurst);
        Assert.True(ai._isFiring, "the soldier did not stop to fire");
        switch (how)
        {
            case Leaving.OutOfRange: member.Transform.Position = new Vector3(-25f, 0.46f, 0f); break;
            case Leaving.Died: member.GetComponent<Entity>()!.TakeDamage(100000, null, null); break;
            case Leaving.Removed: GameObject.Destroy(member); break;
        }

        Steps(50);
        Assert.False(ai._isFiring, "the soldier still stands to fire at nothing");
        float x = soldier.Transform.Position.X;
        // The distance is measured over a second stretch of 50 steps, after the flag has dropped,
        // so it counts walking alone.
        Steps(50);
        Assert.True(MathF.Abs(soldier.Transform.Position.X - x) > 0.5f, "the soldier does not walk on");
    }
}
