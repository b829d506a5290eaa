using System.Numerics;
using Starwick.Content;
using Starwick.Platform;
using Starwick.Weapons;

namespace Starwick.Tests.Weapons;

/// <summary>The enemy arena on the headless host: every armed enemy fires at its dummy, from its muzzle, into its arena.</summary>
public class EnemyArenaFireTests : WorldTest
{
    /// <summary>No muzzle of these weapons sits farther from the shooter than this (units).</summary>
    const float MuzzleReach = 2.6f;

    [Theory]
    [InlineData(EnemyTemplates.Soldier)]
    [InlineData(EnemyTemplates.SoldierCareful)]
    [InlineData(EnemyTemplates.SoldierHunter)]
    [InlineData(EnemyTemplates.Tank)]
    [InlineData(EnemyTemplates.ScoutHelicopter)]
    [InlineData(EnemyTemplates.SwarmLeader)]
    public void ArmedEnemy_FiresAtTheDummy_AShotLeavesItsMuzzleIntoTheArena(string template)
    {
        GameBoot.Register();
        string name = template["Enemies/".Length..] + "(Clone)";
        GameObject? shooter = null;
        Bullet? shot = null;
        Vector2 from = default, leftAt = default;
        var shots = new List<Bullet>();
        HeadlessRunner.Run(new HeadlessOptions
        {
            Scene = EnemyArenaScene.Path,
            Seconds = 4f,
            BeforeFrame = (_, _) =>
            {
                // The arena's own enemy: summoned soldiers come later, under the same name.
                shooter ??= World.Current.AllObjects.FirstOrDefault(go => go.Name == name);
                if (shot != null || shooter == null) return;
                shots.Clear();
                World.Current.FindObjectsOfType(shots);
                foreach (var b in shots)
                {
                    if (b.Source != shooter) continue;
                    shot = b;
                    leftAt = b.Transform.Position.Xy();
                    from = shooter.Transform.Position.Xy();
                }
            },
            BuildFrame = FrameBuilder.Build,
        });

        Assert.NotNull(shooter);
        Assert.True(shot != null, name + " never fired");
        Assert.Equal(EnemyArenaScene.DummyName, shot!.Target?.Name);
        Assert.True(Vector2.Distance(from, leftAt) < MuzzleReach, $"{name}: shot at {leftAt}, shooter at {from}");
        // In the open: not inside a floor, wall, ceiling or crate.
        Assert.Null(Physics2D.OverlapPoint(leftAt, LayerMask.GetMask("Obstacles")));
    }
}
