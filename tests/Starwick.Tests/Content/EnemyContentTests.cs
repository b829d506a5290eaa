using Starwick.Actors;
using Starwick.Content;
using Starwick.GameWorld;
using Starwick.Platform;
using Starwick.Weapons;

namespace Starwick.Tests.Content;

/// <summary>The room enemies' templates and rigs, and their developer arena on the headless host.</summary>
public class EnemyContentTests : WorldTest
{
    public EnemyContentTests() => GameBoot.Register();

    /// <summary>An enemy inside a room area (outside every room an actor model dies at once), above a floor.</summary>
    static GameObject Spawn(string path)
    {
        var area = new GameObject("Room") { Layer = LayerMask.NameToLayer("Rooms") };
        var box = area.AddComponent<BoxCollider2D>();
        box.Size = new System.Numerics.Vector2(40f, 40f);
        box.IsTrigger = true;
        var floor = new GameObject("Floor");
        floor.Transform.Position = new System.Numerics.Vector3(0f, -1.5f, 0f);
        floor.AddComponent<BoxCollider2D>().Size = new System.Numerics.Vector2(40f, 1f);
        return GameObject.Instantiate(Resources.Load<GameObject>(path)!);
    }

    public static TheoryData<string, Type?, Type> Loadouts => new()
    {
        { EnemyTemplates.Soldier, typeof(EnemyAIWalk), typeof(SoldierShoot) },
        { EnemyTemplates.SoldierCareful, typeof(EnemyAIWalk), typeof(RiotShield) },
        { EnemyTemplates.SwarmLeader, typeof(EnemyAIFloat), typeof(SwarmShoot) },
        { EnemyTemplates.SoldierHunter, typeof(EnemyAIChase), typeof(SoldierShoot) },
        { EnemyTemplates.Tank, typeof(EnemyAIWalk), typeof(TankShoot) },
        { EnemyTemplates.ScoutHelicopter, typeof(EnemyAIWalk), typeof(HeliShoot) },
        { EnemyTemplates.Scout, typeof(EnemyAIScoutRun), typeof(EnemyScoutSpawn) },
        { EnemyTemplates.Helicopter, typeof(EnemyAIWalk), typeof(SoldierShoot) },
        { EnemyTemplates.ShieldSpec, typeof(EnemyAIWalk), typeof(RiotShield) },
        { EnemyTemplates.SwordSpec, typeof(EnemyAIChase), typeof(SwordSpecSlash) },
        { EnemyTemplates.AlarmDrone, typeof(EnemyAIWalk), typeof(AlarmDroneShoot) },
        // The turret stays where it is put: no behaviour.
        { EnemyTemplates.AlarmLaser, null, typeof(AlarmLaserShoot) },
    };

    [Theory]
    [MemberData(nameof(Loadouts))]
    public void Template_CarriesBehaviourWeaponAndARigWithEveryState(string path, Type? behaviour, Type gear)
    {
        var enemy = Spawn(path);
        Run(2);
        Assert.True(enemy.CompareTag("Enemy"));
        Assert.Equal(LayerMask.NameToLayer("Enemies"), enemy.Layer);
        Assert.NotNull(enemy.GetComponent<SpriteRenderer>());
        Assert.NotNull(enemy.GetComponent<BoxCollider2D>());
        Assert.NotNull(enemy.GetComponent<CollisionControl2D>());
        Assert.True(enemy.GetComponent<Entity>()!.health > 0);
        if (behaviour == null) Assert.Null(enemy.GetComponent<EnemyAIBase>());
        else Assert.IsType(behaviour, enemy.GetComponent<EnemyAIBase>());
        // The alarm guns fire only through their sensor.
        if (typeof(AlarmShootBase).IsAssignableFrom(gear)) Assert.NotNull(enemy.GetComponent<VisionMesh>());
        Assert.NotNull(enemy.GetComponent(gear));
        Assert.NotNull(enemy.GetComponent<AnimatorDragonBones>());

        var states = enemy.GetComponent<Animator>()!;
        var armature = enemy.GetComponent<DragonBonesSprite>()!.Armature!;
        foreach (var state in EnemyRigs.StateNames)
        {
            Assert.True(states.HasState(state), $"{path}: no state {state}");
            Assert.True(armature.Data.GetAnimation(state) != null, $"{path}: no animation {state}");
        }
    }

    [Fact]
    public void StateMachine_HandsStatesToTheSkeleton_AndJumpsEndInWalking()
    {
        var enemy = Spawn(EnemyTemplates.Soldier);
        Run(2);
        var skeleton = enemy.GetComponent<DragonBonesSprite>()!;
        Assert.Equal("Walk", skeleton.GetLastAnimation());
        var rig = enemy.GetComponent<AnimatorBase>()!;
        rig.Play("AimUp");
        Run(1);
        Assert.Equal("AimUp", skeleton.GetLastAnimation());
        rig.Play("Jump");
        RunSeconds(1f);
        Assert.True(rig.IsCurrentStateName("Walk"));
        Assert.Equal("Walk", skeleton.GetLastAnimation());
    }

    [Fact]
    public void Scout_HasItsWarningText()
    {
        var scout = GameObject.Instantiate(Resources.Load<GameObject>(EnemyTemplates.Scout)!);
        Assert.NotNull(scout.Transform.Find(EnemyAIScoutRun.WarningName)!.GameObject.GetComponent<TextMesh>());
    }

    [Fact]
    public void Arena_EveryEnemyLivesOnInItsArena_AndNoticesTheDummy()
    {
        var summary = HeadlessRunner.Run(new HeadlessOptions
        {
            Scene = EnemyArenaScene.Path,
            // Past the scout's five-second alarm.
            Seconds = 9f,
            BuildFrame = FrameBuilder.Build,
        });
        Assert.Equal(EnemyArenaScene.Path, summary.FinalScene);
        var enemies = new List<EnemyAIBase>();
        World.Current.FindObjectsOfType(enemies);
        var dummies = World.Current.AllObjects.Where(go => go.Name == EnemyArenaScene.DummyName).ToList();
        Assert.Equal(EnemyTemplates.All.Length, dummies.Count);
        // The scout's summons join the arena's own enemies.
        Assert.True(enemies.Count > EnemyTemplates.All.Length - 1, $"enemies: {enemies.Count}");
        // The turret has no behaviour: its sweep finds the dummy below it.
        var turret = World.Current.AllObjects.Single(go => go.Name == "AlarmLaser(Clone)");
        Assert.True(turret.GetComponent<AlarmLaserShoot>()!._willUpdate, "the alarm laser never locked");
        foreach (var path in EnemyTemplates.All.Where(p => p != EnemyTemplates.AlarmLaser))
        {
            string name = path["Enemies/".Length..] + "(Clone)";
            // The arena's own come first; summoned soldiers join later under the same name.
            var ai = enemies.First(e => e.GameObject.Name == name);
            Assert.True(ai.Enabled, name);
            bool noticed = ai is EnemyAIPatrol patrol ? patrol._hasTarget : ai._currentTarget != null;
            // A weapon that reaches farther than the enemy sees stops it to fire before it comes close enough to see.
            noticed |= ai.GetComponent<ShootBase>()?.GetCurrentTarget()?.Name == EnemyArenaScene.DummyName;
            // A scout runs off and looks again, over and over: whether it holds a target at the last frame is chance.
            noticed |= ai is EnemyAIScoutRun { _didActivate: true };
            Assert.True(noticed, name + " noticed nobody");
            // Inside its arena: the floater sinks to the floor below its start, the flyer rises.
            Assert.InRange(ai.Transform.Position.Y, ai._startPosition.Y - 1f, ai._startPosition.Y + 5f);
        }
        var scout = (EnemyAIScoutRun)enemies.Single(e => e is EnemyAIScoutRun);
        Assert.True(scout._didSpawn);
    }
}
