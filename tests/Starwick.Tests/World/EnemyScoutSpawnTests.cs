using System.Numerics;
using Starwick.Content;
using Starwick.GameWorld;
using Starwick.Platform;

namespace Starwick.Tests.GameWorld;

public class EnemyScoutSpawnTests : WorldTest
{
    const string SummonPath = "Tests/Summon";

    public EnemyScoutSpawnTests()
    {
        GameBoot.Register();
        Resources.RegisterTemplate(SummonPath, () => new GameObject("Summon"));
    }

    static EnemyScoutSpawn Summoner(Vector3 at, params string[] enemies)
    {
        var go = new GameObject("Scout");
        go.Transform.Position = at;
        var spawn = go.AddComponent<EnemyScoutSpawn>();
        spawn.Enemies.AddRange(enemies);
        return spawn;
    }

    static int Arrived() => World.Current.AllObjects.Count(go => !go.IsDestroyed && go.Name == "Summon(Clone)" && go.ActiveInHierarchy);

    [Fact]
    public void ListedSummons_WaitHidden_ThenArriveAThirdOfASecondApart()
    {
        var spawn = Summoner(new Vector3(2f, 1f, 0f), SummonPath);
        spawn.Summoned = 3;
        Run(1);
        Assert.Equal(0, Arrived());

        spawn.Transform.Position = new Vector3(5f, 1f, 0f);
        spawn.Summon(null, null);
        Run(1);
        Assert.Equal(1, Arrived());
        RunSeconds(0.33f);
        Assert.Equal(2, Arrived());
        RunSeconds(0.33f);
        Assert.Equal(3, Arrived());
        Assert.All(World.AllObjects.Where(go => go.Name == "Summon(Clone)"), go => Assert.Equal(5f, go.Transform.Position.X));
        Assert.True(spawn.DidSummon);
    }

    [Fact]
    public void WithoutAList_TheRoomUnderItTakesThePlayer_AndScoutRowsBecomeSoldiers()
    {
        var manager = new GameObject("Main Camera").AddComponent<RoomManager>();
        manager.EnemyList.Add(new RoomManager.EnemySpawn(0.3f, "Enemies/Scout"));
        manager.EnemyList.Add(new RoomManager.EnemySpawn(0.3f, "Enemies/ScoutHelicopter"));
        manager.EnemyList.Add(new RoomManager.EnemySpawn(0.4f, "Enemies/Tank"));
        var roomObject = new GameObject("Room") { Layer = LayerMask.NameToLayer("Rooms") };
        var box = roomObject.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(20f, 10f);
        box.IsTrigger = true;
        var room = roomObject.AddComponent<RoomBehaviour>();
        room.Manager = manager;
        var spawn = Summoner(new Vector3(3f, 1f, 0f));
        var player = new GameObject("Player");
        Run(1);

        spawn.Summon(player, null);
        Assert.Same(player, room.Player);
        Assert.Equal(new[] { "Enemies/Soldier", "Enemies/Soldier", "Enemies/Tank" }, manager.EnemyList.Select(r => r.path));
        Assert.Equal(new[] { 0.3f, 0.3f, 0.4f }, manager.EnemyList.Select(r => r.chance));
        Assert.Same(player, spawn.Target);
    }
}
