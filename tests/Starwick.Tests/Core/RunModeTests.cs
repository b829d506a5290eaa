/*
 * Pins down the rules that set the game modes apart: level numbers, coins, bosses, stages, result
 * screens and stored records. The tests set mode, sector and level on the shared Gm and read the
 * answers through it or through the rules object that CurrentMode or RunMode.Of returns. Sector
 * only matters in the campaign rows; the others leave it at 0. A change to one mode's rules should
 * show up as a failing row for that mode alone.
 */
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Tests.Core;

public sealed class RunModeTests : RunTest
{
    // Mode, sector, level → report level, level scale, coins a drop, boss due, boss-arena settings, stage kind,
    // analytics screen of the stage load, result screen, where quitting leads, skip offer, exit waits for the enemies,
    // traps as on the hardest levels, daily endless quest, run clock on the HUD.
    [Theory]
    [InlineData(GameMode.ENDLESS, 0, 1, 1, 1, 2, false, false, StageKind.Generated, "SectorEndless1", ResultScreenKind.Score, "MainMenu", true, true, false, true, false)]
    [InlineData(GameMode.ENDLESS, 0, 8, 8, 8, 4, true, false, StageKind.Generated, "SectorEndless8", ResultScreenKind.Score, "MainMenu", true, true, false, true, false)]
    [InlineData(GameMode.ENDLESS, 0, 13, 13, 13, 5, false, false, StageKind.Generated, "SectorEndless13", ResultScreenKind.Score, "MainMenu", true, true, false, true, false)]
    [InlineData(GameMode.CAMPAIGN, 1, 1, 101, 2, 2, false, false, StageKind.Authored, null, ResultScreenKind.Story, "MapScreen", false, false, false, false, false)]
    [InlineData(GameMode.CAMPAIGN, 3, 8, 308, 6, 4, true, false, StageKind.Authored, null, ResultScreenKind.Story, "MapScreen", false, false, false, false, false)]
    [InlineData(GameMode.CAMPAIGN, 5, 11, 511, 10, 6, true, true, StageKind.Generated, null, ResultScreenKind.Story, "MapScreen", false, false, false, false, false)]
    [InlineData(GameMode.BOSSRUSH, 0, 1, 1, 6, 4, true, true, StageKind.Generated, "SectorBoss1", ResultScreenKind.Score, "MainMenu", false, false, true, false, false)]
    [InlineData(GameMode.BOSSRUSH, 0, 3, 3, 18, 6, true, true, StageKind.Generated, "SectorBoss3", ResultScreenKind.Score, "MainMenu", false, false, true, false, false)]
    [InlineData(GameMode.SURVIVAL, 0, 1, 1, 5, 1, false, false, StageKind.Arena, null, ResultScreenKind.Score, "MainMenu", false, false, false, false, true)]
    [InlineData(GameMode.SURVIVAL, 0, 8, 8, 12, 4, true, false, StageKind.Arena, null, ResultScreenKind.Score, "MainMenu", false, false, false, false, true)]
    public void EachModeAnswers_ForItsLevel(GameMode mode, int sector, int level, int reportLevel, int scale, int coins,
        bool bossDue, bool bossArena, StageKind kind, string? screen, ResultScreenKind result, string quitScene, bool offersSkip,
        bool exitWaits, bool trapsHardest, bool dailyEndless, bool runClock)
    {
        var gm = Gm;
        gm.Mode = mode;
        gm.CurrentSector = sector;
        gm.CurrentLevel = level;
        var rules = gm.CurrentMode;

        Assert.Equal(mode, rules.Mode);
        Assert.Equal(reportLevel, gm.GetGameModeLevel());
        Assert.Equal(scale, gm.LevelScale());
        Assert.Equal(coins, gm.CoinSpawnRate(System.Numerics.Vector3.Zero));
        Assert.Equal((bossDue, bossArena), (rules.BossDue(gm, level), rules.UsesBossArenaSettings(gm)));
        // Worked out from the inputs instead of a column, so the other modes must answer false
        // even at the campaign's boss level.
        Assert.Equal(mode == GameMode.CAMPAIGN && level == GameManager.CampaignBossLevel, gm.IsCampaignBoss());
        Assert.Equal(kind, rules.StageKind(gm));
        Assert.Equal(screen, rules.StageScreenName(gm));
        Assert.Equal((result, quitScene), (rules.ResultScreen, rules.QuitScene));
        Assert.Equal((offersSkip, exitWaits, trapsHardest, dailyEndless, runClock),
            (rules.OffersLevelSkip, rules.ExitWaitsForEnemies, rules.TrapsAtHardest, rules.AdvancesDailyEndless, rules.ShowsRunClock));
    }

    // Mode → the records a paid run and the result screen keep, as the best level stored under each mode's key, and
    // whether a run that took no coin keeps them too.
    [Theory]
    [InlineData(GameMode.ENDLESS, "HIGH_LVL_ENDLESS", "HIGH_LVL_ENDLESS", false)]
    [InlineData(GameMode.CAMPAIGN, null, null, false)]
    [InlineData(GameMode.BOSSRUSH, "HIGH_LVL_BOSS", "HIGH_LVL_BOSS", false)]
    [InlineData(GameMode.SURVIVAL, "HIGH_LVL_SURVIVAL", "HIGH_LVL_SURVIVAL", true)]
    public void EachModeKeepsItsOwnRecords(GameMode mode, string? paidRunKey, string? resultKey, bool unpaidKeeps)
    {
        string[] keys = ["HIGH_LVL_ENDLESS", "HIGH_LVL_BOSS", "HIGH_LVL_SURVIVAL"];
        var rules = RunMode.Of(mode);

        rules.RecordRunEnd(SaveManager.Instance, 500, 7);
        // Compares two conditions, so it fails both when the right key is not written and when a
        // foreign one is. CAMPAIGN has a null key that matches none of the three, which means they
        // must all stay untouched.
        foreach (var key in keys) Assert.Equal(key == paidRunKey, StoredLevel(key) == 7);
        rules.RecordResult(SaveManager.Instance, 500, 7);
        foreach (var key in keys) Assert.Equal(key == resultKey || key == paidRunKey, StoredLevel(key) == 7);

        var gm = Gm;
        gm.Mode = mode;
        // Higher than the 7 stored above, so a record kept by this run would show as 9. With a
        // score of 0 only SURVIVAL may store it; the other keys must not move.
        gm.CurrentLevel = 9;
        gm.SetCurrentScore(0);
        gm.SettleRunEnd();
        foreach (var key in keys) Assert.Equal(unpaidKeeps && key == paidRunKey, StoredLevel(key) == 9);
    }

    /// <summary>
    /// A key that was never written reads as 1, which cannot be mistaken for the 7 or 9 the test
    /// stores.
    /// </summary>
    static int StoredLevel(string key) => DataMaskManager.GetDecryptedInt(key, 1);

    [Fact]
    public void ABossRoom_HoldsTheSectorsBoss_TheRushsDraw_OrAnyBoss()
    {
        var gm = Gm;
        gm.Mode = GameMode.CAMPAIGN;
        gm.CurrentSector = 4;
        gm.CurrentLevel = GameManager.CampaignBossLevel;
        // The campaign ignores the draw of 0.4 passed in and gives sector 4 its fixed number.
        Assert.Equal(0.8f, gm.CurrentMode.BossNumber(gm, 0.4f), 4);
        gm.Mode = GameMode.BOSSRUSH;
        Assert.Equal(0.4f, gm.CurrentMode.BossNumber(gm, 0.4f), 4);
        gm.Mode = GameMode.ENDLESS;
        // ENDLESS has no fixed answer, so only the range from 0 to 1 can be checked.
        Assert.InRange(gm.CurrentMode.BossNumber(gm, 0.4f), 0f, 1f);
    }

    [Fact]
    public void EveryStoredValue_HasItsOwnRules()
    {
        foreach (var mode in Enum.GetValues<GameMode>()) Assert.Equal(mode, RunMode.Of(mode).Mode);
        // The loop proves that Of answers for each enum value; the distinct count proves that All
        // leaves none of them out when a mode is added.
        Assert.Equal(Enum.GetValues<GameMode>().Length, RunMode.All.Select(m => m.Mode).Distinct().Count());
    }
}
