/*
 * Covers boss fights at their awkward moments: the slowed clock, shots outliving their shooter,
 * summoned helpers, teleporting, the life window and enemies called in by sight. A typical test
 * places a player and a boss in a room, runs two steps so that components can start, then uses
 * HitTo to bring the boss down to a fraction of its health. RunSeconds counts stepped time, which
 * differs from game time while the clock is slowed.
 */
using System.Numerics;
using Starwick.Actors;
using Starwick.Bosses;
using Starwick.Content;
using Starwick.Core;
using Starwick.GameWorld;
using Starwick.Platform;
using Starwick.Weapons;

namespace Starwick.Tests.Bosses;

public class BossFaultTests : BossRange
{
    // One owner of the slowed clock: a second boss death within the second extends it, and it ends at 1 however
    // the stage ends.
    [Fact]
    public void SlowMotion_Extends_AndEndsAtFullSpeed()
    {
        // One game second at half speed lasts two stepped seconds. The first call would end at 2.0
        // s, but the second, made at 1.2 s, moves the end to 3.2 s, so the clock is still slow at
        // 2.8 s and normal at 3.4 s.
        GameManager.SlowMotion(1f, 0.5f);
        RunSeconds(1.2f);
        Assert.Equal(0.5f, Time.TimeScale);
        GameManager.SlowMotion(1f, 0.5f);
        RunSeconds(1.6f);
        Assert.Equal(0.5f, Time.TimeScale);
        RunSeconds(0.6f);
        Assert.Equal(1f, Time.TimeScale);
        GameManager.SlowMotion(1f, 0.5f);
        // Game over restores full speed at once, and the three seconds after it show that the
        // abandoned slowdown does not touch the clock again.
        GameManager.Instance.OnGameOver();
        Assert.Equal(1f, Time.TimeScale);
        RunSeconds(3f);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void ABossDeath_SlowsTheStageForOneGameSecond()
    {
        Unit("Player", "Player", -6f, -2f);
        var boss = Boss(BossTable.DroneBoss, Room(), new Vector2(0f, 2f));
        Steps(2);
        HitTo(boss, 0f);
        Assert.Equal(GameManager.BossDeathTimeScale, Time.TimeScale);
        // The checks at 1.9 s and 2.2 s bracket the end of the slowdown in stepped time.
        RunSeconds(1.9f);
        Assert.Equal(GameManager.BossDeathTimeScale, Time.TimeScale);
        RunSeconds(0.3f);
        Assert.Equal(1f, Time.TimeScale);
    }

    // A rocket carries what its mark took: the damage of that moment, and none comes once the hunter is dead.
    [Fact]
    public void Rockets_TakeTheirDamageFromTheMark_AndNoneComesAfterTheHuntersDeath()
    {
        Unit("Player", "Player", -6f, -2f);
        var boss = Boss(BossTable.HunterBoss, Room(), new Vector2(8f, 1f));
        Steps(2);
        var rockets = boss.GetComponent<HunterBossSMissiles>()!;
        var rocket = rockets.Launch(new HunterBossSMissiles.Mark(new Vector3(-6f, -2f, 0f), 5, boss, null))!;
        // Changed after the launch, so the 5 read from the bullet shows that it keeps the mark's
        // damage and does not follow the launcher's field.
        rockets.Damage = 99;
        Assert.Equal(5, rocket.GetComponent<Bullet>()!.Damage);
        Assert.Equal(boss, rocket.GetComponent<Bullet>()!.Source);
        Assert.True(rocket.Transform.Position.X > 20f || rocket.Transform.Position.X < -30f);

        rockets.Activate(true);
        RunSeconds(2f);
        int before = Bullets().Count(b => !b.IsRemoved && b.Shooter == rockets);
        HitTo(boss, 0f);
        RunSeconds(3f);
        // At most as many as before, not exactly as many, because rockets already in flight may be
        // removed in these three seconds.
        Assert.True(Bullets().Count(b => !b.IsRemoved && b.Shooter == rockets) <= before);
    }

    // The homing cancel is the missile's own: it keeps to it after the gunship's death.
    [Fact]
    public void GunshipMissiles_StopHomingAfterTwoSeconds_EvenWhenTheGunshipDied()
    {
        Unit("Player", "Player", -6f, -4f);
        var boss = Boss(BossTable.GunshipBoss, Room(), new Vector2(0f, 2f));
        Steps(2);
        boss.GetComponent<GunshipBossGuns>()!.Activate(false);
        var launcher = boss.GetComponent<GunshipBossHMissiles>()!;
        launcher.Activate(true);
        RunSeconds(0.6f);
        var missiles = Bullets().Where(b => !b.IsRemoved && b.Shooter == launcher).ToList();
        Assert.NotEmpty(missiles);
        Assert.All(missiles, m => Assert.True(m.MaxHoming > 0f));
        HitTo(boss, 0f);
        // The death slows the clock, so 3.5 stepped seconds hold about 2.5 game seconds, still
        // beyond the two-second homing limit. Missiles removed by then are skipped in the check.
        RunSeconds(3.5f);
        Assert.All(missiles.Where(m => !m.IsRemoved), m => Assert.Equal(0f, m.MaxHoming));
    }

    [Fact]
    public void TheMiniHunter_CarriesTheEnemyBehaviourItsWeaponsStopAndRelease()
    {
        // Made straight from the template with no fight running, so the behaviour must come from
        // the template and not from the phase that summons it.
        var mini = GameObject.Instantiate(Resources.Load<GameObject>(HunterBossPhases.MinihunterPath)!);
        Assert.NotNull(mini.GetComponent<EnemyAIBase>());
        Assert.Equal(-1f, mini.GetComponent<Entity>()!.timeOut);
    }

    [Fact]
    public void MiniHunters_ArriveOnTheFarSide_ArmedByThePhaseTheyArriveIn()
    {
        Unit("Player", "Player", -6f, -2f);
        var boss = Boss(BossTable.HunterBoss, Room(), new Vector2(8f, 1f));
        Steps(2);
        // Falling to 0.8 summons one helper with guns, and falling to 0.5 adds two more, making
        // three. The boss stands at x = 8, so a negative x is the far side of the room.
        HitTo(boss, 0.8f);
        RunSeconds(1f);
        var phases = boss.GetComponent<HunterBossPhases>()!;
        var first = Assert.Single(phases.Summoned);
        Assert.True(first.Transform.LocalPosition.X < 0f);
        Assert.NotNull(first.GetComponent<HunterBossGuns>());
        HitTo(boss, 0.5f);
        RunSeconds(1f);
        Assert.Equal(3, phases.Summoned.Count);
        Assert.NotNull(phases.Summoned[2].GetComponent<HunterBossHMissiles>());
    }

    [Fact]
    public void NoTeleport_OnceHealthIsGone()
    {
        var room = Room();
        var enemy = new GameObject("Warden") { Tag = "Enemy", Layer = LayerMask.NameToLayer("Enemies") };
        enemy.Transform.SetParent(room.Transform, false);
        enemy.AddComponent<BoxCollider2D>().Size = Vector2.One;
        var e = enemy.AddComponent<Entity>();
        e.health = 100;
        var tp = enemy.AddComponent<BossTeleport>();
        Steps(2);
        // Nine hits stop one short of the ten that trigger a teleport. The tenth is fatal, and
        // death has to win: the warden stays active with its collider on.
        for (int i = 0; i < 9; i++) e.TakeDamage(1, null, null);
        Assert.False(tp.Inert);
        e.TakeDamage(1000, null, null);
        Assert.False(tp.Inert);
        Assert.True(enemy.GetComponent<BoxCollider2D>()!.Enabled);
    }

    [Fact]
    public void TheTenthHit_SendsItAway_AndItComesBackArmedThreeSecondsLater()
    {
        var room = Room();
        var enemy = new GameObject("Warden") { Tag = "Enemy", Layer = LayerMask.NameToLayer("Enemies") };
        enemy.Transform.SetParent(room.Transform, false);
        enemy.AddComponent<BoxCollider2D>().Size = Vector2.One;
        var e = enemy.AddComponent<Entity>();
        e.health = 100;
        var tp = enemy.AddComponent<BossTeleport>();
        Steps(2);
        // The tenth hit acts at once, with no frame in between: the warden turns inert and its
        // collider goes off, so it cannot be hit while away.
        for (int i = 0; i < 10; i++) e.TakeDamage(1, null, null);
        Assert.True(tp.Inert);
        Assert.False(enemy.GetComponent<BoxCollider2D>()!.Enabled);
        RunSeconds(3.1f);
        Assert.False(tp.Inert);
        Assert.True(e.Enabled);
        Assert.Equal(tp._newPos, enemy.Transform.LocalPosition);
    }

    [Fact]
    public void TheLifeWindow_StartsHidden_AndStaysShownOnceRevealed()
    {
        var ui = GameObject.Instantiate(Resources.Load<GameObject>(InRunTemplates.UiPath)!);
        var window = ui.Transform.Find("CanvasUI/BossLife")!.GameObject;
        Assert.False(window.ActiveSelf);
        Unit("Player", "Player", -6f, -2f);
        var boss = Boss(BossTable.DroneBoss, Room(), new Vector2(0f, 2f));
        Steps(2);
        // The window is opened and given its target by hand, so the half second of frames tests
        // only that it stays open. The bar's horizontal scale is the share of health left.
        window.SetActive(true);
        window.GetComponent<BossLifeHandler>()!.SetTarget(boss);
        HitTo(boss, 0.5f);
        RunSeconds(0.5f);
        Assert.True(window.ActiveSelf);
        Assert.Equal(boss.Name, window.Transform.Find(BossLifeHandler.NamePath)!.GameObject.GetComponent<Text>()!.Content);
        Assert.Equal(0.5f, window.Transform.Find(BossLifeHandler.HealthPath)!.LocalScale.X, 2);
    }
}

/// <summary>
/// Checks that a lock-on counts enemies still arriving as well as those present when it decides how
/// many to call.
/// </summary>
public class VisionSpawnTests : BossRange
{
    /// <summary>Stands in for the room's arrival: each call starts one arrival that has not landed yet.</summary>
    sealed class Arrivals : Component
    {
        public int Calls;

        /// <summary>
        /// Raises the room's arrival count and never lowers it, so the called enemies stay on their
        /// way for the whole test.
        /// </summary>
        void SpawnEnemy()
        {
            Calls++;
            GetComponent<RoomBehaviour>()!.ArrivalsOnTheWay++;
        }
    }

    // A lock-on in a room holding only the spotter calls two; a second lock-on while those two are on their way
    // calls none, since they already count.
    [Fact]
    public void ALockOn_CallsTwo_AndEnemiesOnTheirWayCount()
    {
        var room = Room();
        var calls = room.AddComponent<Arrivals>();
        var spotter = new GameObject("Spotter") { Tag = "Enemy", Layer = LayerMask.NameToLayer("Enemies") };
        spotter.Transform.SetParent(room.Transform, false);
        spotter.AddComponent<EnemyAIBase>();
        spotter.AddComponent<BossVisionSpawn>();
        var player = Unit("Player", "Player", 5f, 0f);
        Steps(2);
        // Sending the message directly skips the sighting itself. The first lock-on leaves one
        // spotter and two arrivals, and with those three counted the second adds no calls.
        spotter.SendMessage("OnVisionLocked", player);
        Assert.Equal(2, calls.Calls);
        spotter.SendMessage("OnVisionLocked", player);
        Assert.Equal(2, calls.Calls);
    }
}
