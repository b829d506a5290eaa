/*
 * Checks how coins drop during a run, what a finished run pays and stores, and how the campaign
 * moves forward. The tests put Gm into a mode and level, add score or achievement counts, end the
 * run, and then read the results from the save, achievement and map managers. Achievement progress
 * and its rewards are settled at the end of a run separately from the score, so a run without a
 * paid score can still earn coins. DroppedValues reads spawned coins back from the GameStage
 * object, which a test must create first.
 */
using System.Numerics;
using Starwick.Core;
using Starwick.GameWorld;
using Starwick.Platform;

namespace Starwick.Tests.Core;

public class RunScoreTests : RunTest
{
    static List<int> DroppedValues()
    {
        var stage = GameObject.Find("GameStage")!.Transform;
        var values = new List<int>();
        // Child order is taken as spawn order, so the result also shows that larger coins come
        // first.
        for (int i = 0; i < stage.ChildCount; i++)
            if (stage.GetChild(i).GameObject.GetComponent<PickUpCoin>() is { } coin)
            {
                Assert.True(coin.Temporary);
                values.Add(coin.Value);
            }
        return values;
    }

    /// <summary>
    /// The limit is the highest number of coins. 7 over 3 gives 2 each with 1 left over, which goes
    /// to the first coin: 3, 2, 2. A total of 2 makes only two coins, as none may be worth 0, and a
    /// total or limit of 0 drops nothing.
    /// </summary>
    [Theory]
    [InlineData(7, 3, new[] { 3, 2, 2 })]
    [InlineData(2, 3, new[] { 1, 1 })]
    [InlineData(10, 1, new[] { 10 })]
    [InlineData(0, 2, new int[0])]
    [InlineData(5, 0, new int[0])]
    public void SpawnCoins_SplitsTheValue_LargerCoinsFirst(int total, int limit, int[] expected)
    {
        _ = new GameObject("GameStage");
        Gm.SpawnCoins(total, limit, Vector3.Zero);
        Assert.Equal(expected, DroppedValues());
    }

    /// <summary>
    /// The expected rates fit 2 plus a quarter of the level for ENDLESS, the sector plus 1 for
    /// CAMPAIGN, the level plus 3 for BOSSRUSH and half the level for SURVIVAL, with fractions
    /// dropped and at least 1: survival level 3 gives 1 and level 5 gives 2.
    /// </summary>
    [Theory]
    [InlineData(GameMode.ENDLESS, 9, 0, 4)]
    [InlineData(GameMode.ENDLESS, 8, 0, 4)]
    [InlineData(GameMode.CAMPAIGN, 5, 3, 4)]
    [InlineData(GameMode.BOSSRUSH, 2, 0, 5)]
    [InlineData(GameMode.SURVIVAL, 1, 0, 1)]
    [InlineData(GameMode.SURVIVAL, 3, 0, 1)]
    [InlineData(GameMode.SURVIVAL, 5, 0, 2)]
    public void CoinSpawnRate_ByMode(GameMode mode, int level, int sector, int expected)
    {
        Gm.Mode = mode;
        Gm.CurrentLevel = level;
        Gm.CurrentSector = sector;
        Assert.Equal(expected, Gm.CoinSpawnRate(Vector3.Zero));
        Assert.Null(GameObject.Find("x2(Clone)"));
    }

    [Fact]
    public void CoinSpawnRate_DoublesDuringABoost_WithTheBoostEffect()
    {
        _ = new GameObject("GameStage");
        // Despite its name this call starts the boost: the rate of 4 at endless level 9 becomes 8,
        // and the effect appears under GameStage.
        DailyManager.Instance.ResetGameBoost();
        Gm.Mode = GameMode.ENDLESS;
        Gm.CurrentLevel = 9;
        Assert.Equal(8, Gm.CoinSpawnRate(Vector3.Zero));
        Assert.NotNull(GameObject.Find("GameStage/x2(Clone)"));
    }

    [Fact]
    public void AddScore_InThePreloadScene_LeavesTheScoreAlone()
    {
        SceneManager.Register("Test/PreloaderScene", () => { });
        SceneManager.LoadScene("Test/PreloaderScene");
        Run(1);
        Gm.AddScore(5);
        Assert.Equal(0, Gm.GetCurrentScore());
    }

    [Fact]
    public void The150thKill_PaysItsReward_WithTheRunAtItsEnd()
    {
        Gm.Mode = GameMode.ENDLESS;
        Gm.CurrentLevel = 4;
        for (int i = 0; i < 150; i++) AchievementManager.Instance.AddAchievementCounter(AchievementManager.ACHIEVEMENT_ELIMINATE, 1);
        Gm.AddScore(40);
        // Reaching the tier pays nothing during the run. At the end the 40 points and the reward
        // of 250 arrive together as 290.
        Assert.Equal(0, SaveManager.Instance.GetCoins());
        Gm.EndScores();
        Assert.Equal(290, SaveManager.Instance.GetCoins());
        Assert.Equal(150, SaveManager.Instance.LoadAchievementProgress("Eliminate"));
        Assert.Equal(40, SaveManager.Instance.GetHighScoreEndless());
        Assert.Equal(0, Gm.GetCurrentScore());
    }

    [Fact]
    public void RunEndWithoutScore_StillStoresProgress_AndPaysReachedTiers()
    {
        for (int i = 0; i < 75; i++) AchievementManager.Instance.AddAchievementCounter(AchievementManager.ACHIEVEMENT_CIVILIANS, 1);
        Gm.OnGameOver();
        // No score was added, so the 100 coins come from the achievement alone.
        Assert.Equal(100, SaveManager.Instance.GetCoins());
        Assert.Equal(75, SaveManager.Instance.LoadAchievementProgress("CollectCivs"));
        Assert.Equal(0, AchievementManager.Instance.PendingRewards);
    }

    [Fact]
    public void TutorialRunEnd_PaysAndRecordsNothing_ButStoresAchievements()
    {
        SceneManager.Register("Test/Tutorial", () => { });
        SceneManager.LoadScene("Test/Tutorial");
        Run(1);
        Gm.Mode = GameMode.ENDLESS;
        for (int i = 0; i < 10; i++) AchievementManager.Instance.AddAchievementCounter(AchievementManager.ACHIEVEMENT_BOSSES, 1);
        Gm.AddScore(30);
        Gm.OnGameOver();
        var save = SaveManager.Instance;
        // The 250 coins are the boss achievement's reward. Had the tutorial's 30 points been paid
        // as well, the balance would be 280.
        Assert.Equal(250, save.GetCoins());
        Assert.Equal(0, save.GetHighScoreEndless());
        Assert.Equal(0, save.GetLastScore());
        Assert.Equal(0, DailyManager.Instance.CurrentCoins);
        Assert.Equal(10, save.LoadAchievementProgress("BossKill"));
        Assert.Equal(0, Gm.GetCurrentScore());
    }

    [Fact]
    public void ClearingTheLastLevelOfASector_OpensTheNextSector_AndRaisesTheLastSector()
    {
        Gm.Mode = GameMode.CAMPAIGN;
        Gm.CurrentSector = 2;
        Gm.CurrentLevel = 11;
        Gm.UpdateCampaignLevels();
        var map = SagaMapManager.Instance;
        // Gm counts sectors and levels from 1 while the map's arrays start at 0, so Sectors[2] is
        // sector 3 and levels[0] its first level.
        Assert.True(map.Sectors[2].unlocked);
        Assert.True(map.Sectors[2].levels[0].unlocked);
        Assert.Equal(3, map.LastSector);
    }

    [Fact]
    public void ClearingALevel_OpensTheNextOne()
    {
        Gm.Mode = GameMode.CAMPAIGN;
        Gm.CurrentSector = 4;
        Gm.CurrentLevel = 3;
        Gm.UpdateCampaignLevels();
        var sector = SagaMapManager.Instance.Sectors[3];
        Assert.True(sector.levels[3].unlocked);
        // lastLevel counts from 1, so 4 names the same level that levels[3] holds.
        Assert.Equal(4, sector.lastLevel);
    }

    /// <summary>
    /// Level 11 ends a sector and leads to level 1 of the next one. After sector 5 the position
    /// becomes sector 6, level 12, instead of starting again at level 1.
    /// </summary>
    [Theory]
    [InlineData(4, 11, 5, 1)]
    [InlineData(5, 11, 6, 12)]
    [InlineData(2, 3, 2, 4)]
    public void NextCampaignLevel_MovesOn(int sector, int level, int nextSector, int nextLevel)
    {
        Gm.CurrentSector = sector;
        Gm.CurrentLevel = level;
        Gm.NextCampaignLevel();
        Assert.Equal((nextSector, nextLevel), (Gm.CurrentSector, Gm.CurrentLevel));
    }
}
