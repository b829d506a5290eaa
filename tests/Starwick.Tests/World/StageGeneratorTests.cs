/*
 * Generates stages across levels, modes and seeds and checks their layout, boss choice and enemy
 * table, as well as how the build ends when no room fits. The broad tests reset the world for each
 * seed, then set the mode and level, apply the settings through StageFixture, generate and ask it
 * for a broken rule. The order matters because the generator reads the shared GameManager and
 * random source. Two tests skip generation and query the boss table directly.
 */
using System.Diagnostics;
using System.Numerics;
using Starwick.Core;
using Starwick.GameWorld;
using Starwick.Platform;

namespace Starwick.Tests.GameWorld;

public class StageGeneratorTests : WorldTest
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so none starts with the singletons of the one
    /// before.
    /// </summary>
    public StageGeneratorTests()
    {
        GameManager.ResetInstance();
        AssetManager.ResetInstance();
    }

    /// <summary>
    /// The random source is seeded before the new GameManager is made, so a draw from there on
    /// follows the seed and a failure can be replayed.
    /// </summary>
    void Fresh(int seed)
    {
        World.Reset();
        Rng.Source = new RandomSource(seed);
        GameManager.ResetInstance();
    }

    [Fact]
    public void EndlessLevels1To30_ManySeeds_KeepEveryStageRule()
    {
        var watch = Stopwatch.StartNew();
        for (int level = 1; level <= 30; level++)
            for (int seed = 0; seed < 8; seed++)
            {
                // With eight seeds per level the sums do not collide: level 3, seed 5 gives 3005.
                Fresh(level * 1000 + seed);
                var gm = GameManager.Instance;
                gm.Mode = GameMode.ENDLESS;
                gm.CurrentLevel = level;
                var m = StageFixture.NewManager();
                StageFixture.ApplyLevel(m, level);
                // Read before Generate, so the expectation rests on the settings and not on what
                // the build leaves behind.
                int roomsMin = m.RoomsMin, roomsMax = m.RoomsMax;
                bool boss = level % 8 == 0;
                // Levels 8, 16 and 24 are boss stages with their own bounds; Violation turns 8 and
                // 9 into 8 to 9 rooms, boss room included.
                if (boss) (roomsMin, roomsMax) = (8, 9);
                m.Generate(GameObject.Find("GameStage"));
                var problem = StageFixture.Violation(m, boss, roomsMin, roomsMax);
                Assert.True(problem == null, $"level {level}, seed {seed}: {problem}");
                // A boss stage must add nothing to the count of ordinary enemies.
                if (boss) Assert.Equal(0, m.EnemiesCurrent);
            }
        // 30 levels with 8 seeds are 240 builds, so the limit allows a quarter of a second each on
        // average.
        Assert.True(watch.Elapsed.TotalSeconds < 60, $"took {watch.Elapsed}");
    }

    public static TheoryData<GameMode, int, int> BossLayouts => new()
    {
        { GameMode.BOSSRUSH, 1, 0 }, { GameMode.BOSSRUSH, 5, 0 }, { GameMode.BOSSRUSH, 8, 0 },
        { GameMode.CAMPAIGN, 11, 1 }, { GameMode.CAMPAIGN, 11, 3 }, { GameMode.CAMPAIGN, 11, 5 },
        { GameMode.ENDLESS, 16, 0 }, { GameMode.ENDLESS, 24, 0 },
    };

    [Theory]
    [MemberData(nameof(BossLayouts))]
    public void BossStages_PutTheBossRoomSecondToLast_WithEntranceAndExit(GameMode mode, int level, int sector)
    {
        for (int seed = 0; seed < 25; seed++)
        {
            Fresh(seed * 7 + level);
            var gm = GameManager.Instance;
            gm.Mode = mode;
            gm.CurrentLevel = level;
            // Rows outside the campaign carry sector 0, which is raised to 1 here.
            gm.CurrentSector = Math.Max(1, sector);
            var m = StageFixture.NewManager();
            StageFixture.ApplyLevel(m, level);
            // Both upper bounds come to at most 9 rooms in Violation: the larger of 8 and roomsMax
            // - 1 is 8 either way, plus one for the boss.
            int roomsMin = 8, roomsMax = mode == GameMode.ENDLESS ? 9 : 8;
            m.Generate(GameObject.Find("GameStage"));
            var problem = StageFixture.Violation(m, bossDue: true, roomsMin, roomsMax);
            Assert.True(problem == null, $"{mode} {level}/{sector} seed {seed}: {problem}");
        }
    }

    [Theory]
    [InlineData(3, "PregenRooms/MechBossEndless")]
    [InlineData(5, "PregenRooms/XenoBossEndless")]
    [InlineData(1, "PregenRooms/DroneBossEndless")]
    [InlineData(4, "PregenRooms/GunshipBossEndless")]
    public void CampaignBossRoom_FollowsTheSector(int sector, string template)
    {
        // The draw is held at 0 and the level at 11, so the sector alone can account for the
        // different templates.
        var gm = GameManager.Instance;
        gm.Mode = GameMode.CAMPAIGN;
        gm.CurrentLevel = 11;
        gm.CurrentSector = sector;
        Assert.Equal(template, RoomManager.BossRoomTable(11, 0f));
    }

    [Theory]
    [InlineData(0.2f, "PregenRooms/DroneBossEndless")]
    [InlineData(0.4f, "PregenRooms/HunterBossEndless")]
    [InlineData(0.6f, "PregenRooms/MechBossEndless")]
    [InlineData(0.8f, "PregenRooms/GunshipBossEndless")]
    [InlineData(1.0f, "PregenRooms/XenoBossEndless")]
    public void BossRush_TakesTheOrdersBoss_ExceptLevel8(float fraction, string template)
    {
        var gm = GameManager.Instance;
        gm.Mode = GameMode.BOSSRUSH;
        gm.CurrentLevel = 3;
        Assert.Equal(template, RoomManager.BossRoomTable(3, fraction));
        // CurrentLevel is still 3 here, so it is the level argument that brings the fixed boss,
        // whatever the fraction.
        Assert.Equal("PregenRooms/DroneBossEndless", RoomManager.BossRoomTable(8, fraction));
    }

    [Fact]
    public void EmptyEnemyTable_GetsTheDefaultRows_InTheSharedList()
    {
        var gm = GameManager.Instance;
        gm.Mode = GameMode.ENDLESS;
        gm.CurrentLevel = 1;
        var m = StageFixture.NewManager();
        StageFixture.ApplyLevel(m, 1);
        // Emptied after ApplyLevel and before Generate, so that the build itself meets a table
        // without rows.
        gm.EnemyList.Clear();
        m.Generate(GameObject.Find("GameStage"));
        // Same object, not just equal rows: the defaults must go into the list that GameManager
        // holds.
        Assert.Same(gm.EnemyList, m.EnemyList);
        Assert.Equal(new[] { (0.33f, "Enemies/Scout"), (0.33f, "Enemies/Soldier"), (0.4f, "Enemies/Tank") },
            gm.EnemyList.Select(r => (r.chance, r.path)).ToArray());
    }

    [Fact]
    public void NoRoomEverFits_TheBuildStillEnds_AfterFreshStarts()
    {
        var gm = GameManager.Instance;
        gm.Mode = GameMode.ENDLESS;
        gm.CurrentLevel = 5;
        var m = StageFixture.NewManager();
        StageFixture.ApplyLevel(m, 5);
        // A room area covering the whole plane blocks every door probe and overlaps every room.
        var wall = new GameObject("Blocker") { Layer = LayerMask.NameToLayer("Rooms") };
        var box = wall.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(10000f, 10000f);
        box.IsTrigger = true;
        var watch = Stopwatch.StartNew();
        m.Generate(GameObject.Find("GameStage"));
        // Equality shows that the build used up its allowed restarts and then stopped; the
        // entrance and exit below show that it still finished a stage.
        Assert.Equal(RoomManager.MaxRebuilds, m.Rebuilds);
        Assert.True(watch.Elapsed.TotalSeconds < 20, $"took {watch.Elapsed}");
        Assert.NotNull(GameObject.Find("Entrance"));
        Assert.NotNull(GameObject.Find("Exit"));
    }

    [Fact]
    public void RejectedRooms_LeaveThePhysicsAtOnce()
    {
        var gm = GameManager.Instance;
        gm.Mode = GameMode.ENDLESS;
        gm.CurrentLevel = 30;
        var m = StageFixture.NewManager();
        StageFixture.ApplyLevel(m, 30);
        m.Generate(GameObject.Find("GameStage"));
        var hits = new List<Collider2D>();
        // No frame runs between Generate and this query, so a rejected room whose removal waited
        // for the end of the frame would still be hit. The count also requires one area per kept
        // room.
        Physics2D.OverlapBoxAll(Vector2.Zero, new Vector2(2000f, 2000f), 0f, LayerMask.GetMask("Rooms"), hits);
        Assert.Equal(m.RoomList.Count, hits.Count);
        Assert.All(hits, h => Assert.StartsWith("ROOM_", h.GameObject.Name));
    }
}
