/*
 * Pins down how the game manager turns mode, level and sector into generator settings, enemy
 * tables and boss order. Most tests pick a mode, call initRoomGen for the defaults, set the level
 * or sector and call updateGeneratorSettings, then compare the numbers. The raises build on one
 * another, so the order and number of updates matter, and RaiseEndlessTo walks up level by level
 * for that reason. The smaller tests ask for the level scale, the campaign boss and the boss draws
 * directly.
 */
using Starwick.Core;
using Starwick.Platform;
using Xunit;

namespace Starwick.Tests.Core;

public sealed class GameManagerDifficultyTests : RunTest
{
    // Endless settings after the raises for scales 1..L from the defaults: L, rooms min, max, enemies min, max,
    // enemy bias, sensor bias, width max, height max, soldier, tank, heli, alarm levels, the band's first row.
    [Theory]
    [InlineData(1, 5, 5, 3, 3, 0.85f, -0.25f, 18, 8, 0, 0, 0, 0, "Enemies/SoldierCareful")]
    [InlineData(2, 6, 6, 3, 4, 0.85f, -0.25f, 18, 8, 0, 0, 0, 0, "Enemies/SoldierCareful")]
    [InlineData(3, 6, 6, 3, 4, 0.75f, -0.25f, 18, 8, 0, 0, 0, 0, "Enemies/SoldierCareful")]
    [InlineData(4, 7, 7, 3, 5, 0.75f, -0.10f, 18, 8, 1, 0, 0, 0, "Enemies/SoldierHunter")]
    [InlineData(6, 8, 8, 5, 6, 0.75f, -0.10f, 20, 10, 1, 0, 0, 0, "Enemies/SoldierHunter")]
    [InlineData(8, 9, 9, 5, 7, 0.75f, 0.05f, 20, 10, 2, 0, 0, 0, "Enemies/ShieldSpec")]
    [InlineData(12, 11, 11, 7, 9, 0.75f, 0.20f, 22, 12, 3, 1, 0, 0, "Enemies/ShieldSpec")]
    [InlineData(16, 13, 13, 7, 11, 0.75f, 0.35f, 22, 12, 4, 2, 1, 1, "Enemies/ShieldSpec")]
    [InlineData(20, 15, 15, 9, 13, 0.75f, 0.40f, 22, 14, 5, 3, 2, 2, "Enemies/ShieldSpec")]
    [InlineData(24, 16, 17, 11, 15, 0.75f, 0.40f, 22, 16, 6, 4, 3, 3, "Enemies/ShieldSpec")]
    [InlineData(30, 16, 18, 13, 18, 0.75f, 0.40f, 22, 18, 7, 5, 4, 4, "Enemies/ShieldSpec")]
    public void EndlessRaises_FollowTheDifficultyTable(int level, int roomsMin, int roomsMax, int enemiesMin, int enemiesMax,
        float enemyBias, float sensorBias, int widthMax, int heightMax, int soldier, int tank, int heli, int alarm, string firstRow)
    {
        // The row is the sum of all the raises up to this level, not the effect of one update.
        // Rooms go from 5 at level 1 to 6 at level 2 and 7 at level 4.
        var gm = RaiseEndlessTo(level);

        Assert.Equal((roomsMin, roomsMax), (gm.RoomsMin, gm.RoomsMax));
        Assert.Equal((enemiesMin, enemiesMax), (gm.EnemiesMin, gm.EnemiesMax));
        Assert.Equal(enemyBias, gm.EnemyBias, 4);
        Assert.Equal(sensorBias, gm.SensorBias, 4);
        // Only the upper bounds of the room size grow; the lower ones stay at 18 and 2 in every
        // row.
        Assert.Equal((18, widthMax, 2, heightMax), (gm.WidthMin, gm.WidthMax, gm.HeightMin, gm.HeightMax));
        Assert.Equal((soldier, tank, heli, alarm), (gm.SoldierLevel, gm.TankLevel, gm.HeliLevel, gm.AlarmLevel));
        Assert.Equal(firstRow, gm.EnemyList[0].path);
        // The chances are shares of one draw, so they must add up to 1 whichever band is loaded.
        Assert.Equal(1f, gm.EnemyList.Sum(r => r.chance), 4);
    }

    [Fact]
    public void EveryLevelTo30_PicksTheBandOfItsScale_AndRefillsTheSameList()
    {
        var gm = Gm;
        gm.Mode = GameMode.ENDLESS;
        gm.initRoomGen();
        // Kept from before the first update: the list must be refilled in place, so that a holder
        // of this reference sees the current band.
        var shared = gm.EnemyList;
        int[] bandStarts = { 1, 4, 8, 12, 16 };
        int[] bandSizes = { 3, 5, 6, 7, 7 };
        for (int level = 1; level <= 30; level++)
        {
            gm.CurrentLevel = level;
            gm.updateGeneratorSettings();
            // The last start not above the level names the band. Level 9 passes 1, 4 and 8 but not
            // 12, which gives index 2 and a table of 6 rows.
            int band = Array.FindLastIndex(bandStarts, s => level >= s);
            Assert.Same(shared, gm.EnemyList);
            Assert.Equal(bandSizes[band], gm.EnemyList.Count);
            Assert.Equal(1f, gm.EnemyList.Sum(r => r.chance), 4);
            Assert.InRange(gm.TileSet, 1, 5);
        }
    }

    [Fact]
    public void ScaleZero_PassesEveryStep_AndLeavesTheTableEmpty()
    {
        var gm = Gm;
        // A campaign run before its first sector: the one scale of 0 outside the tutorial.
        gm.Mode = GameMode.CAMPAIGN;
        // Sector 0 brings the scale to 0, below the lowest band start of 1.
        gm.CurrentSector = 0;
        gm.initRoomGen();

        gm.updateGeneratorSettings();

        Assert.Equal(0, gm.LevelScale());
        // One update at scale 0 applies these raises together, where endless levels spread them
        // out: rooms 5 to 6, the enemy minimum 3 to 5, the soldier level 0 to 1. Note the order in
        // the tuple: EnemiesMax comes before EnemiesMin.
        Assert.Equal((6, 6, 4, 5), (gm.RoomsMin, gm.RoomsMax, gm.EnemiesMax, gm.EnemiesMin));
        Assert.Equal(0.75f, gm.EnemyBias, 4);
        Assert.Equal(-0.10f, gm.SensorBias, 4);
        Assert.Equal((20, 10, 1), (gm.WidthMax, gm.HeightMax, gm.SoldierLevel));
        Assert.Empty(gm.EnemyList);
    }

    [Theory]
    [InlineData(GameMode.ENDLESS, 7, 0, 7)]
    [InlineData(GameMode.CAMPAIGN, 7, 3, 6)]
    [InlineData(GameMode.BOSSRUSH, 2, 0, 12)]
    [InlineData(GameMode.SURVIVAL, 4, 0, 8)]
    public void LevelScale_ByMode(GameMode mode, int level, int sector, int scale)
    {
        var gm = Gm;
        gm.Mode = mode;
        gm.CurrentLevel = level;
        gm.CurrentSector = sector;
        Assert.Equal(scale, gm.LevelScale());
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 0)]
    [InlineData(4, 1)]
    [InlineData(5, 0)]
    public void CampaignLevelStep_RaisesSoldiersOnlyInEvenSectors(int sector, int soldierGain)
    {
        var gm = Gm;
        gm.Mode = GameMode.CAMPAIGN;
        gm.CurrentSector = sector;
        // Called once and alone, so the values below are the gain of a single step from levels of
        // 0.
        gm.updateEnemyLevels();
        Assert.Equal((soldierGain, 0, 0, 0), (gm.SoldierLevel, gm.TankLevel, gm.HeliLevel, gm.AlarmLevel));
    }

    [Theory]
    [InlineData(GameMode.CAMPAIGN, 11, true)]
    [InlineData(GameMode.CAMPAIGN, 10, false)]
    [InlineData(GameMode.ENDLESS, 11, false)]
    [InlineData(GameMode.BOSSRUSH, 11, false)]
    public void IsCampaignBoss_OnlyOnTheCampaignsEleventhLevel(GameMode mode, int level, bool boss)
    {
        Gm.Mode = mode;
        Gm.CurrentLevel = level;
        Assert.Equal(boss, Gm.IsCampaignBoss());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(77)]
    [InlineData(20261226)]
    public void BossOrder_EachCycleOfFiveMeetsEveryBossOnce(int seed)
    {
        // Three different seeds, because the promise must hold for whatever order is drawn.
        Rng.Seed(seed);
        float[] bosses = { 0.2f, 0.4f, 0.6f, 0.8f, 1.0f };
        for (int cycle = 0; cycle < 6; cycle++)
        {
            var drawn = new List<float>();
            // The order within a cycle is free, so the five draws are sorted before comparing. Six
            // cycles in a row show that a boss returns only once the other four have been met.
            for (int i = 0; i < 5; i++) drawn.Add(Gm.NextBossEnemy());
            // Exact single-precision values: the generator's boss table compares them with its own floats.
            Assert.Equal(bosses, drawn.OrderBy(v => v).ToArray());
        }
    }

    [Fact]
    public void BossNumber_ThreeIsExactlyTheThirdBossInSinglePrecision()
    {
        var seen = new HashSet<float>();
        for (int i = 0; i < 5; i++) seen.Add(Gm.NextBossEnemy());
        Assert.Contains(0.6f, seen);
        // In single precision 3 * 0.2f rounds to the same float as 0.6f, so a table built by
        // multiplying finds this boss. In double precision the two would differ in the last digit.
        Assert.Contains(3 * 0.2f, seen);
    }

    [Fact]
    public void SurvivalWaves_FourthWaveSwitchesBand()
    {
        var gm = Gm;
        gm.Mode = GameMode.SURVIVAL;
        gm.initRoomGen();
        gm.updateGeneratorSettings();
        // The first wave already uses the band that endless play reaches at scale 4.
        Assert.Equal("Enemies/SoldierHunter", gm.EnemyList[0].path);
        gm.AdvanceSurvivalWaves();
        gm.AdvanceSurvivalWaves();
        gm.AdvanceSurvivalWaves();
        // Three advances from wave 1 give wave 4, whose scale is 8. That is where the band opening
        // with ShieldSpec begins.
        Assert.Equal(4, gm.CurrentLevel);
        Assert.Equal("Enemies/ShieldSpec", gm.EnemyList[0].path);
    }

    /// <summary>
    /// Starts from the defaults and updates once for each level in turn. Jumping straight to the
    /// target would skip the raises in between and give other numbers than the table.
    /// </summary>
    static GameManager RaiseEndlessTo(int level)
    {
        var gm = Gm;
        gm.Mode = GameMode.ENDLESS;
        gm.initRoomGen();
        for (int s = 1; s <= level; s++)
        {
            gm.CurrentLevel = s;
            gm.updateGeneratorSettings();
        }
        return gm;
    }
}
