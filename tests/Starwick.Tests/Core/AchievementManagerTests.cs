/*
 * Tests how AchievementManager counts progress, holds rewards, shows its toast and fills a list
 * row. Counting goes through AddAchievementCounter, which puts a reward on hold when a tier is hit
 * exactly; SaveAchievements then stores the progress and pays the held coins into SaveManager. The
 * expected coins and counts are absolute, so each test relies on starting with no progress and no
 * coins. The toast and row tests build small canvases whose object names the manager's output is
 * read back from.
 */
using System.Numerics;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Tests.Core;

public class AchievementManagerTests : RunTest
{
    /// <summary>
    /// Looked up anew on each use, so a test that calls ResetInstance goes on with the new manager.
    /// </summary>
    static AchievementManager Achievements => AchievementManager.Instance;
    static int Coins => SaveManager.Instance.GetCoins();

    /// <summary>
    /// Adds one at a time, so every tier on the way is landed on exactly. A single call with a
    /// larger amount could step over one.
    /// </summary>
    static void Count(string id, int times)
    {
        for (int i = 0; i < times; i++) Achievements.AddAchievementCounter(id, 1);
    }

    [Fact]
    public void Table_HoldsSevenAchievements_InOrder_WithTwoTiersAndRewards()
    {
        var ids = Achievements.GetAchievements().Keys.ToArray();
        // The order of the keys is part of the check, not just their presence.
        Assert.Equal(["Eliminate", "CollectCivs", "DestroyObjects", "PickUpgrades", "PickMods", "ClearStages", "BossKill"], ids);
        var boss = Achievements.GetAchievements()["BossKill"];
        Assert.Equal([10, 25], boss.tiers);
        Assert.Equal([250, 500], boss.rewards);
    }

    /// <summary>
    /// Tiers 150 and 300 pay 250 and 500. At 299 only the first is held; at 300 the sum is 250 +
    /// 500 = 750, and the count of 301 adds nothing. Coins stay at zero because nothing has been
    /// saved yet.
    /// </summary>
    [Theory]
    [InlineData(149, 0)]
    [InlineData(150, 250)]
    [InlineData(299, 250)]
    [InlineData(300, 750)]
    [InlineData(301, 750)]
    public void LandingOnATier_EarnsItsReward_HeldUntilPaid(int kills, int pending)
    {
        Count(AchievementManager.ACHIEVEMENT_ELIMINATE, kills);
        Assert.Equal(pending, Achievements.PendingRewards);
        Assert.Equal(0, Coins);
    }

    [Fact]
    public void CountStepping_OverATier_EarnsNothing()
    {
        Achievements.AddAchievementCounter("BossKill", 9);
        // Progress goes from 9 to 11 and never equals the tier of 10, so no reward is held.
        Achievements.AddAchievementCounter("BossKill", 2);
        Assert.Equal(0, Achievements.PendingRewards);
    }

    [Fact]
    public void SaveAchievements_StoresProgress_AndPaysOnce()
    {
        Count("CollectCivs", 75);
        Achievements.SaveAchievements();
        // The second save finds nothing left to pay, so the coins stay at 100, the reward for the
        // tier of 75.
        Achievements.SaveAchievements();
        Assert.Equal(100, Coins);
        Assert.Equal(75, SaveManager.Instance.LoadAchievementProgress("CollectCivs"));
        // Dropping the instance forces the next read to take its progress from the save instead of
        // memory.
        AchievementManager.ResetInstance();
        Assert.Equal(75, Achievements.GetAchievements()["CollectCivs"].progress);
    }

    [Fact]
    public void LanguageChange_KeepsUnstoredProgress_AndUnpaidRewards()
    {
        Count("Eliminate", 150);
        // Done before any save, so both the 150 kills and the held 250 coins exist only in memory
        // when the texts change language.
        LocalizableText.setCurrentLanguage(LocalizableText.Russian);
        var eliminate = Achievements.GetAchievements()["Eliminate"];
        Assert.Equal(150, eliminate.progress);
        Assert.Equal(LocalizableText.getLocalTextAt("achiev1_name"), eliminate.name);
        Achievements.SaveAchievements();
        Assert.Equal(250, Coins);
    }

    /// <summary>
    /// A tier equal to the progress still counts as nearest: 150 gives 150, while 151 moves on to
    /// 300. Beyond the last tier, 420 stays at 300.
    /// </summary>
    [Theory]
    [InlineData(0, 150)]
    [InlineData(150, 150)]
    [InlineData(151, 300)]
    [InlineData(420, 300)]
    public void NearestTier_IsTheFirstNotBelowProgress_ElseTheLast(int progress, int expected)
    {
        var data = Achievements.GetAchievements()["Eliminate"];
        // Set directly, which bypasses counting and so involves no toast or reward.
        data.progress = progress;
        Assert.Equal(expected, data.nearestTier());
    }

    // The toast resets its anchored y to 60 each time it shows; the banner turns on for a reached tier.
    (GameObject notif, GameObject unlocked) Hud()
    {
        var canvas = UiElement.CreateCanvas("CanvasUI", 1);
        var notif = UiElement.Create("AchievementNotif", canvas, new Vector2(300f, 100f)).GameObject;
        // Both objects start inactive, so finding one active later proves that counting turned it
        // on.
        notif.SetActive(false);
        var unlocked = UiElement.Create("AchievementUnlocked", canvas, new Vector2(300f, 100f)).GameObject;
        unlocked.SetActive(false);
        return (notif, unlocked);
    }

    /// <summary>
    /// Returns the counts at which the toast showed and adds to unlockedAt those at which the
    /// banner came on.
    /// </summary>
    List<int> ToastCounts(string id, int upTo, List<int> unlockedAt)
    {
        var (notif, unlocked) = Hud();
        var rect = notif.GetComponent<RectTransform>()!;
        var shown = new List<int>();
        for (int n = 1; n <= upTo; n++)
        {
            // The position is moved away before every count, so a y of 60 afterwards can only come
            // from a toast shown by this very count. The banner is switched off for the same
            // reason.
            rect.AnchoredPosition = new Vector2(0f, 999f);
            unlocked.SetActive(false);
            Achievements.AddAchievementCounter(id, 1);
            if (rect.AnchoredPosition.Y == 60f) shown.Add(n);
            if (unlocked.ActiveSelf) unlockedAt.Add(n);
        }
        Assert.True(notif.ActiveSelf);
        return shown;
    }

    [Fact]
    public void Toast_ShowsEveryTenthCountBelowTheLastTier_AndAtEachTier()
    {
        var unlockedAt = new List<int>();
        var shown = ToastCounts("Eliminate", 320, unlockedAt);
        // The tens from 10 to 290 make 29 values, and 300 is the last tier. Counting runs on to
        // 320 to show that 310 and 320 stay quiet.
        var expected = Enumerable.Range(1, 29).Select(i => i * 10).Append(300).ToList();
        Assert.Equal(expected, shown);
        Assert.Equal([150, 300], unlockedAt);
    }

    [Fact]
    public void BossToast_AtItsFirstTier_IsAnAchievement()
    {
        var unlockedAt = new List<int>();
        // 10 and 25 are tiers and 20 is a plain tenth count; 30 lies past the last tier and shows
        // nothing.
        Assert.Equal([10, 20, 25], ToastCounts("BossKill", 30, unlockedAt));
        Assert.Equal([10, 25], unlockedAt);
    }

    /// <summary>
    /// Builds a row with the child names UpdatePrefab is tested against. CoinsBG needs no
    /// component, as only its active state is checked.
    /// </summary>
    static GameObject Row()
    {
        var canvas = UiElement.CreateCanvas("List", 1);
        var row = UiElement.Create("Row", canvas, new Vector2(600f, 100f));
        var size = new Vector2(100f, 30f);
        foreach (var name in new[] { "Name", "Description", "Coins", "Progress" })
            UiElement.Create(name, row, size).GameObject.AddComponent<Text>();
        UiElement.Create("Icon", row, size).GameObject.AddComponent<Image>();
        UiElement.Create("CoinsBG", row, size);
        UiElement.Create("Bar", row, size).GameObject.AddComponent<Image>();
        return row.GameObject;
    }

    static string TextOf(GameObject row, string child) => row.Transform.Find(child)!.GameObject.GetComponent<Text>()!.Content;

    [Fact]
    public void Row_ShowsTheNextTier_RewardProgressAndBar()
    {
        Count("Eliminate", 150);
        var row = Row();
        Achievements.UpdatePrefab(row, "Eliminate");
        // At exactly 150 the row has already moved on to the tier of 300, although nearestTier
        // still gives 150 for that progress. Hence the reward of 500 and a bar of 150 / 300 = 0.5.
        Assert.Equal("500", TextOf(row, "Coins"));
        Assert.Equal("150/300", TextOf(row, "Progress"));
        Assert.Equal(0.5f, row.Transform.Find("Bar")!.LocalScale.X, 3);
        Assert.Equal(new Vector3(0.7f, 0.7f, 0.7f), row.Transform.Find("Icon")!.LocalScale);
    }

    [Fact]
    public void CompletedRow_ShowsTheLastTier_NoReward_AndAFullGreenBar()
    {
        Count("Eliminate", 340);
        var row = Row();
        Achievements.UpdatePrefab(row, "Eliminate");
        Assert.Equal("", TextOf(row, "Coins"));
        // The shown progress is capped at the last tier, so 340 reads as 300 and the bar's scale
        // doesn't go past 1.
        Assert.Equal("300/300", TextOf(row, "Progress"));
        Assert.False(row.Transform.Find("CoinsBG")!.GameObject.ActiveSelf);
        var bar = row.Transform.Find("Bar")!;
        Assert.Equal(Vector3.One, bar.LocalScale);
        Assert.Equal(new Color(0f, 1f, 0f, 1f), bar.GameObject.GetComponent<Image>()!.Color);
    }
}
