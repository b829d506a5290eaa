/*
 * Exercises a summoner that teleports in copies of its listed enemies or, with no list, hands the
 * player to the room beneath it. Listed copies are prepared hidden in the first frame; Summon then
 * starts the arrivals, each an effect followed by an enemy switched on at the same spot. The tests
 * therefore run one frame before calling Summon, then count effects and active copies by name as
 * time passes. The constructor registers minimal templates for the enemy and the effect.
 */
using System.Numerics;
using Starwick.Actors;
using Starwick.Content;
using Starwick.Core;
using Starwick.GameWorld;
using Starwick.Platform;

namespace Starwick.Tests.GameWorld;

public class EnemyScoutSpawnTests : WorldTest
{
    const string SummonPath = "Tests/Summon";
    readonly GameObject _stage;

    public EnemyScoutSpawnTests()
    {
        GameBoot.Register();
        GameManager.Instance.GameStarted = true;
        // Prepared copies and effects are expected as children of this object, so it is made
        // before any summoner.
        _stage = new GameObject("GameStage");
        Resources.RegisterTemplate(SummonPath, () =>
        {
            var go = new GameObject("Summon") { Tag = "Enemy", Layer = LayerMask.NameToLayer("Enemies") };
            var entity = go.AddComponent<Entity>();
            entity.health = 100;
            // A limited lifetime that the summoner has to replace: the first test expects -1 on
            // each prepared copy.
            entity.timeOut = 30f;
            go.AddComponent<EnemyAIBase>();
            return go;
        });
        // The effect stays, so a test can count and place every one made.
        Resources.RegisterTemplate(TeleportIn.EffectPath, () => new GameObject("Effect"));
    }

    /// <summary>A listed summoner over a playable area, where its summons live.</summary>
    static EnemyScoutSpawn Summoner(Vector3 at, params string[] enemies)
    {
        // Centred on the origin and reaching 50 units each way, so the summoners placed in these
        // tests lie well inside it.
        var area = new GameObject("Area") { Layer = LayerMask.NameToLayer("Rooms") };
        var box = area.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(100f, 100f);
        box.IsTrigger = true;
        return Bare(at, enemies);
    }

    /// <summary>
    /// Makes the summoner without a playable area. Passing no enemies leaves its list empty, which
    /// selects the hand-over to the room.
    /// </summary>
    static EnemyScoutSpawn Bare(Vector3 at, params string[] enemies)
    {
        var go = new GameObject("Scout");
        go.Transform.Position = at;
        var spawn = go.AddComponent<EnemyScoutSpawn>();
        spawn.Enemies.AddRange(enemies);
        return spawn;
    }

    /// <summary>
    /// Filters out destroyed objects but keeps inactive ones, so prepared copies that are still
    /// hidden are counted too.
    /// </summary>
    static List<GameObject> Live(string name) => World.Current.AllObjects.Where(go => !go.IsDestroyed && go.Name == name).ToList();

    /// <summary>
    /// Being active in the hierarchy is what tells an arrived enemy from a copy still waiting under
    /// the stage.
    /// </summary>
    static int Arrived() => Live("Summon(Clone)").Count(go => go.ActiveInHierarchy);

    /// <summary>
    /// Searches for teleport_anim(Clone), not for the name Effect that the registered template
    /// gives its object.
    /// </summary>
    static int Effects() => Live("teleport_anim(Clone)").Count;

    [Fact]
    public void ListedSummons_WaitHiddenUnderTheStage_AsLongLivedEnemies()
    {
        var spawn = Summoner(new Vector3(2f, 1f, 0f), SummonPath);
        spawn.Summoned = 3;
        Run(1);
        Assert.Equal(3, spawn.Summons.Count);
        Assert.All(spawn.Summons, go =>
        {
            Assert.False(go.ActiveSelf);
            Assert.Same(_stage.Transform, go.Transform.Parent);
            Assert.Equal(-1f, go.GetComponent<Entity>()!.timeOut);
        });
    }

    // Effects 0.33 s apart from 0.33 s after the summon (0.33, 0.66, 0.99), each enemy 0.6 s after its own effect
    // (0.93, 1.26, 1.59).
    [Theory]
    [InlineData(0.30f, 0, 0)]
    [InlineData(0.40f, 1, 0)]
    [InlineData(0.75f, 2, 0)]
    [InlineData(0.96f, 2, 1)]
    [InlineData(1.06f, 3, 1)]
    [InlineData(1.32f, 3, 2)]
    [InlineData(1.70f, 3, 3)]
    public void ListedSummons_TeleportInAThirdOfASecondApart_EachBesideTheSummonerAtItsEffect(float after, int effects, int arrived)
    {
        var spawn = Summoner(new Vector3(2f, 1f, 0f), SummonPath);
        spawn.Summoned = 3;
        var target = new GameObject("Player");
        Run(1);
        // Moved from x 2 after the copies were prepared, so effects around x 5 show that the place
        // is not fixed at preparation.
        spawn.Transform.Position = new Vector3(5f, 1f, 0f);
        spawn.Summon(target, null);
        RunSeconds(after);

        Assert.Equal(effects, Effects());
        Assert.Equal(arrived, Arrived());
        var points = Live("teleport_anim(Clone)").Select(fx => fx.Transform.Position).ToList();
        // Each effect lies within one unit of the summoner's new x of 5 and 0.35 above its y of 1.
        Assert.All(points, p =>
        {
            Assert.InRange(p.X, 4f, 6f);
            Assert.Equal(1.35f, p.Y, 4);
        });
        Assert.All(Live("teleport_anim(Clone)"), fx => Assert.Same(_stage.Transform, fx.Transform.Parent));
        // Positions are compared exactly, so an enemy has to appear at the very point of an
        // effect. Copies still hidden are left out because they have not arrived.
        foreach (var summon in Live("Summon(Clone)").Where(go => go.ActiveSelf)) Assert.Contains(summon.Transform.Position, points);
    }

    [Fact]
    public void ADisabledSummoner_HoldsItsSummonsBackUntilItIsEnabledAgain()
    {
        var spawn = Summoner(new Vector3(2f, 1f, 0f), SummonPath);
        spawn.Summoned = 2;
        Run(1);
        spawn.Enabled = false;
        spawn.Summon(null, null);
        // An enabled summoner would show both effects within this second, at 0.33 and 0.66, so a
        // count of zero means they were held back.
        RunSeconds(1f);
        Assert.Equal(0, Effects());

        spawn.Enabled = true;
        // One recheck interval plus a small margin brings the first effect; the second is still to
        // follow.
        RunSeconds(EnemyScoutSpawn.DisabledRecheckSeconds + 0.05f);
        Assert.Equal(1, Effects());
        // Disabled again while they are on their way (the second effect still comes on time): both wait.
        spawn.Enabled = false;
        // Long enough for the second effect and for both 0.6 second arrival delays, so zero
        // arrivals comes from the disabling and not from a short wait.
        RunSeconds(1.5f);
        Assert.Equal(2, Effects());
        Assert.Equal(0, Arrived());
        spawn.Enabled = true;
        RunSeconds(EnemyScoutSpawn.DisabledRecheckSeconds + 0.05f);
        Assert.Equal(2, Arrived());
    }

    [Fact]
    public void ASummonerGoneBeforeTheArrivals_BringsNobody_AndTakesItsHiddenSummonsWithIt()
    {
        var spawn = Summoner(new Vector3(2f, 1f, 0f), SummonPath);
        spawn.Summoned = 2;
        Run(1);
        spawn.Summon(null, null);
        // Falls after the first effect at 0.33 but before the second at 0.66 and the first arrival
        // at 0.93, so the summoner goes in mid-sequence.
        RunSeconds(0.4f);
        Assert.Equal(1, Effects());
        GameObject.Destroy(spawn.GameObject);
        // Runs well past 1.26 seconds, when the second enemy would have arrived.
        RunSeconds(2f);
        Assert.Equal(0, Arrived());
        Assert.Empty(Live("Summon(Clone)"));
    }

    /// <summary>
    /// Only a preloader copy in a game that has not started prepares nobody; an ordinary summoner
    /// prepares its two even before the start.
    /// </summary>
    [Theory]
    [InlineData(true, false, 0)]
    [InlineData(true, true, 2)]
    [InlineData(false, false, 2)]
    public void APreloadCopy_PreparesNobody_UnlessTheStageIsInPlay(bool preloader, bool started, int prepared)
    {
        GameManager.Instance.GameStarted = started;
        var spawn = Summoner(new Vector3(2f, 1f, 0f), SummonPath);
        spawn.Summoned = 2;
        // Marked before the first frame, because that is when the copies are prepared.
        spawn.GameObject.AddComponent<Entity>().IsPreloader = preloader;
        Run(1);
        Assert.Equal(prepared, spawn.Summons.Count);
        Assert.Equal(prepared, Live("Summon(Clone)").Count);
    }

    [Fact]
    public void AnArrival_PushesTheSquadMemberStandingThere()
    {
        var spawn = Summoner(new Vector3(0f, 0f, 0f), SummonPath);
        Run(1);
        var player = new GameObject("Member") { Tag = "Player", Layer = LayerMask.NameToLayer("Players") };
        // Stands at the height where arrivals appear, 0.35 above the summoner's y of 0.
        player.Transform.Position = new Vector3(0f, 0.35f, 0f);
        player.AddComponent<BoxCollider2D>().Size = new Vector2(0.7f, 0.9f);
        var body = player.AddComponent<CollisionControl2D>();
        // Without gravity, falling cannot eat into the upward speed checked at the end.
        body.UseGravity = false;
        spawn.Summon(player, null);
        RunSeconds(ArrivalAt(1) + 0.02f);
        Assert.Equal(1, Arrived());
        var summon = Live("Summon(Clone)").Single();
        // The push points away from the summon. The tiny bias makes equal x positions count as +1,
        // where the sign of 0 would expect no sideways push.
        float away = MathF.Sign(player.Transform.Position.X - summon.Transform.Position.X + 1e-6f);
        Assert.Equal(TeleportIn.PushSpeedX * away, body.GetVelocity().X, 3);
        Assert.True(body.GetVelocity().Y > 0f);
    }

    /// <summary>
    /// Time from the summon to the nth arrival, counting from 1: n spacings until its effect, then
    /// the delay until the enemy appears. For n = 1 that is about 0.33 + 0.6 = 0.93 seconds.
    /// </summary>
    static float ArrivalAt(int n) => n * EnemyScoutSpawn.ArrivalSpacingSeconds + TeleportIn.ArrivalSeconds;

    [Fact]
    public void WithoutAList_TheRoomUnderItTakesThePlayer_AndScoutRowsBecomeSoldiers()
    {
        var manager = new GameObject("Main Camera").AddComponent<RoomManager>();
        manager.EnemyList.Add(new EnemySpawn(0.3f, "Enemies/Scout"));
        manager.EnemyList.Add(new EnemySpawn(0.3f, "Enemies/ScoutHelicopter"));
        manager.EnemyList.Add(new EnemySpawn(0.4f, "Enemies/Tank"));
        var roomObject = new GameObject("Room") { Layer = LayerMask.NameToLayer("Rooms") };
        var box = roomObject.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(20f, 10f);
        box.IsTrigger = true;
        var room = roomObject.AddComponent<RoomBehaviour>();
        room.Manager = manager;
        // The room spans -10 to 10 across and -5 to 5 in height, so this summoner stands inside
        // it.
        var spawn = Bare(new Vector3(3f, 1f, 0f));
        var player = new GameObject("Player");
        Run(1);

        // No frame runs before the checks, so the hand-over and the rewriting of the list must
        // happen within this call.
        spawn.Summon(player, null);
        Assert.Same(player, room.Player);
        Assert.Equal(new[] { "Enemies/Soldier", "Enemies/Soldier", "Enemies/Tank" }, manager.EnemyList.Select(r => r.path));
        // Only the paths of the scout rows change; order and chances stay, and the tank row is
        // left alone.
        Assert.Equal(new[] { 0.3f, 0.3f, 0.4f }, manager.EnemyList.Select(r => r.chance));
        Assert.Same(player, spawn.Target);
    }
}
