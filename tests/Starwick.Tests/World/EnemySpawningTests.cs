/*
 * Covers how enemies enter and leave play: one enemy's delayed arrival, removal after death, the
 * pointer at the screen edge, and a room that brings in a batch when the leader enters. Small
 * helpers place a trigger area, a player body and a soldier with gravity off, so nothing drifts
 * while a test waits. Tests then advance the world with Run and RunSeconds and read component
 * state. The room test works on a generated endless level instead, and depends on its sequence of
 * start, clean-up, entry and waiting.
 */
using System.Numerics;
using Starwick.Actors;
using Starwick.Content;
using Starwick.Core;
using Starwick.GameWorld;
using Starwick.Platform;
using Starwick.RunUi;
using Starwick.Weapons;

namespace Starwick.Tests.GameWorld;

public sealed class EnemySpawningTests : WorldTest
{
    /// <summary>
    /// xUnit builds a new instance for each case, so this runs before every one. GameStarted is set
    /// by hand because most tests place objects directly and start no run.
    /// </summary>
    public EnemySpawningTests()
    {
        GameBoot.Register();
        GameManager.Instance.GameStarted = true;
    }

    /// <summary>
    /// The box is centred on the origin and reaches 50 units each way, so it holds every position
    /// used with it, including x = 20.
    /// </summary>
    void Area()
    {
        var room = new GameObject("Area") { Layer = LayerMask.NameToLayer("Rooms") };
        var box = room.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(100f, 100f);
        box.IsTrigger = true;
    }

    GameObject Player(Vector3 at)
    {
        var go = new GameObject("Player") { Tag = "Player", Layer = LayerMask.NameToLayer("Players") };
        go.Transform.Position = at;
        go.AddComponent<BoxCollider2D>().Size = new Vector2(0.7f, 0.9f);
        go.AddComponent<CollisionControl2D>().UseGravity = false;
        return go;
    }

    GameObject Enemy(Vector3 at)
    {
        var go = GameObject.Instantiate(Resources.Load<GameObject>(EnemyTemplates.Soldier)!, at);
        go.GetComponent<CollisionControl2D>()!.UseGravity = false;
        return go;
    }

    /// <summary>
    /// The player stands at x = 1 and the enemy at 0, so a push away must give positive X. The wait
    /// adds both of the component's intervals and 0.1 s of margin.
    /// </summary>
    [Fact]
    public void LateSpawn_HidesWithoutPushing_AndPushesWhenItAppears()
    {
        Area();
        var enemy = Enemy(Vector3.Zero);
        var late = enemy.AddComponent<EnemyLateSpawn>();
        var player = Player(new Vector3(1f, 0f, 0f));
        var body = player.GetComponent<CollisionControl2D>()!;

        Run(2);
        Assert.False(GOMacros.IsVisible(enemy));
        Assert.False(enemy.GetComponent<Entity>()!.Enabled);
        Assert.Equal(0f, body.GetVelocity().X);

        RunSeconds(EnemyLateSpawn.ArrivalSeconds + EnemyLateSpawn.CheckSeconds + 0.1f);
        Assert.True(late.HasArrived);
        Assert.True(enemy.GetComponent<Entity>()!.Enabled);
        Assert.True(body.GetVelocity().X > 0f, "pushed away, to the right of the enemy");
    }

    /// <summary>
    /// Distance 3 keeps the enemy waiting and distance 20 releases it. Both lie inside the area, so
    /// leaving the radius is what counts, not leaving the room.
    /// </summary>
    [Fact]
    public void LateSpawn_WithOnEnterFalse_ArrivesWhenTheSquadLeavesItsRadius()
    {
        Area();
        var enemy = Enemy(Vector3.Zero);
        var late = enemy.AddComponent<EnemyLateSpawn>();
        late.OnEnter = false;
        var player = Player(new Vector3(3f, 0f, 0f));
        RunSeconds(1.5f);
        Assert.False(late.HasArrived);
        player.Transform.Position = new Vector3(20f, 0f, 0f);
        RunSeconds(1.2f);
        Assert.True(late.HasArrived);
    }

    /// <summary>
    /// Tweens are killed for the object and for its transform as separate targets, so removal after
    /// death cannot hang on a tween finishing.
    /// </summary>
    [Fact]
    public void DeadEnemy_IsRemoved_EvenWhenEveryTweenOfItsObjectIsKilled()
    {
        Area();
        var enemy = Enemy(Vector3.Zero);
        Run(2);
        enemy.GetComponent<Entity>()!.TakeDamage(100000, null, null);
        Tweens.Kill(enemy);
        Tweens.Kill(enemy.Transform);
        RunSeconds(1.2f);
        Assert.True(enemy.IsDestroyed);
    }

    /// <summary>
    /// The half extents are 384 and 216. At 45 degrees the ray meets the top edge first, since 216
    /// is less than 384, and both coordinates become 216.
    /// </summary>
    [Theory]
    [InlineData(0f, 384f, 0f)]
    [InlineData(90f, 0f, 216.000015f)]
    [InlineData(180f, -384f, 0f)]
    [InlineData(270f, 0f, -216.000015f)]
    [InlineData(45f, 216.000015f, 216.000015f)]
    public void Pointer_SitsWhereTheRayLeavesTheScreenArea(float degrees, float x, float y)
    {
        var p = EnemyLocator.EdgePoint(degrees, new Vector2(768f, 432.00003f));
        Assert.Equal(x, p.X, 2);
        Assert.Equal(y, p.Y, 2);
    }

    [Fact]
    public void RoomSpawner_BringsABatchOnEntering_WeaponsHeldASecond_EachWithAPointer()
    {
        var gm = GameManager.Instance;
        // The constructor left this true; without clearing it the wait loop below would end before
        // the run had started.
        gm.GameStarted = false;
        gm.StartNewEndlessGame();
        for (int f = 0; f < 900 && !gm.GameStarted; f++) Run(1);
        // The generator's own arrivals land first; the first stage's achievements popup is closed.
        RunSeconds(2.4f);
        GameObject.Find("CanvasUI")!.GetComponent<PreAchievementsHandler>()!.ClosePopup();
        RunSeconds(0.3f);
        var manager = GameObject.FindWithTag(Camera.MainCameraTag)!.GetComponent<RoomManager>()!;
        // Equal bounds take the spread out of the batch size.
        manager.SpawnMin = manager.SpawnMax = 3;
        RoomBehaviour? room = null;
        foreach (var r in manager.RoomList)
        {
            var b = r.GetComponent<RoomBehaviour>()!;
            // The last matching room wins: no entrance door, at least 16 wide and no spawner yet,
            // so the one added below is its only one.
            if (!b.HasEntranceDoor && b.Size.X >= 16 && b.GetComponent<RoomSpawnRuntime>() == null) room = b;
        }
        Assert.NotNull(room);
        foreach (var enemy in GameObject.FindGameObjectsWithTag("Enemy")) GameObject.DestroyImmediate(enemy);
        var spawner = room!.GameObject.AddComponent<RoomSpawnRuntime>();
        spawner.SpawnOnEnter = true;
        var leader = gm.Squad[0];
        Run(1);
        leader.Transform.Position = room.Transform.Position;

        // Read after the leader is moved but before another frame runs, so Except leaves only
        // enemies that came through this entry.
        var present = room.GameObject.GetComponentsInChildren<EnemyAIBase>();
        RunSeconds(TeleportIn.ArrivalSeconds + RoomSpawnRuntime.CheckSeconds);
        var arrived = room.GameObject.GetComponentsInChildren<EnemyAIBase>().Except(present).ToArray();
        Assert.NotEmpty(arrived);
        Assert.All(arrived, ai => Assert.False(ai.GetComponent<ShootBase>()!.Enabled));
        var pointers = GameObject.Find("CanvasUI")!.Transform.Find("Locators")!.GameObject.GetComponentsInChildren<EnemyLocator>();
        Assert.Equal(arrived.Length, pointers.Length);
        Assert.All(pointers, p => Assert.False(p.AutoUpdate));

        RunSeconds(RoomSpawnRuntime.HoldFireSeconds + 0.1f);
        // An enemy killed during the wait is let through, because only living ones must have their
        // weapon back on.
        Assert.All(arrived, ai => Assert.True(!ai.IsAlive() || ai.GetComponent<ShootBase>()!.Enabled));

        // Once only: leaving and coming back brings nobody more.
        int before = room.GameObject.GetComponentsInChildren<EnemyAIBase>().Except(present).Count();
        leader.Transform.Position = new Vector3(-500f, 0f, 0f);
        RunSeconds(0.5f);
        leader.Transform.Position = room.Transform.Position;
        RunSeconds(1f);
        // Enemies may die meanwhile, so the count may fall but must not rise.
        Assert.True(room.GameObject.GetComponentsInChildren<EnemyAIBase>().Except(present).Count() <= before);
    }
}
