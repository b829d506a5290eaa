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

    [Fact]
    public void SoldierOnTheSameFloorAsASquadMember_ShootsLevel_ItsShotCrossesTheRoom()
    {
        GameBoot.Register();
        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.AddComponent<Camera>().OrthographicSize = 6f;
        cam.Transform.Position = new Vector3(3f, 1f, -10f);
        var room = new GameObject("Room") { Layer = LayerMask.NameToLayer("Rooms") };
        var area = room.AddComponent<BoxCollider2D>();
        area.Size = new Vector2(40f, 20f);
        area.IsTrigger = true;
        var floor = new GameObject("Floor") { Layer = LayerMask.NameToLayer("Obstacles") };
        floor.Transform.Position = new Vector3(3f, -0.5f, 0f);
        floor.AddComponent<BoxCollider2D>().Size = new Vector2(40f, 1f);
        var soldier = GameObject.Instantiate(Resources.Load<GameObject>(EnemyTemplates.Soldier)!);
        soldier.Transform.Position = new Vector3(0f, 0.65f, 0f);
        var member = GameObject.Instantiate(Resources.Load<GameObject>(PlayerTemplates.TemplatePath)!);
        member.Transform.Position = new Vector3(5f, 0.46f, 0f);

        var shots = new List<Bullet>();
        Bullet? shot = null;
        Vector2 start = default;
        for (int frame = 0; frame < 400 && shot == null; frame++)
        {
            World.Step(1f / 60f);
            World.FindObjectsOfType(shots);
            shot = shots.FirstOrDefault(b => b.Source == soldier);
            if (shot != null) start = shot.Transform.Position.Xy();
        }
        Assert.True(shot != null, "the soldier never fired");
        // Rifle shots fly at 4 units a second: two thirds of a second is well short of the member, 3.6 units away.
        Run(40);
        Assert.False(shot!.IsRemoved, "the shot ended early");
        var travel = shot.Transform.Position.Xy() - start;
        // Level: aimed at the member's body, not at its feet (which would put the shot into the floor).
        Assert.True(travel.X > 2f, $"the shot went {travel}");
        Assert.InRange(MathF.Abs(travel.Y), 0f, 0.5f * travel.X);
    }
}
