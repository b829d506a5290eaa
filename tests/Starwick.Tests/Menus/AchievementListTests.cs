/*
 * Checks the order and the filter of the achievement list at two levels. The sorting tests pass
 * small hand-made tables straight to Arrange, with no scene loaded. The last test opens the real
 * popup from the main menu and compares its slots with the achievements held by
 * AchievementManager.
 */
using Starwick.Content;
using Starwick.Core;
using Starwick.Menus;
using static Starwick.Menus.AchievementLoader;

namespace Starwick.Tests.Menus;

public sealed class AchievementListTests : MenuTest
{
    static AchievementManager.AchievementData A(string id, int progress, int[] tiers, bool hidden = false) =>
        new() { id = id, progress = progress, tiers = [.. tiers], rewards = [.. tiers], hidden = hidden, name = id, description = "", icon = "" };

    static Dictionary<string, AchievementManager.AchievementData> Table(params AchievementManager.AchievementData[] rows) =>
        rows.ToDictionary(r => r.id);

    [Fact]
    public void ByProgress_TheClosestToTheirTierComeFirst_EqualRatiosKeepTheirOrder()
    {
        // Rows rank by progress over tier: close 45/50 = 0.9, even1 and even2 0.5, low 0.1. The
        // second assertion requires that Arrange leaves the table itself in its old order.
        var table = Table(A("low", 10, [100]), A("even1", 25, [50]), A("close", 45, [50]), A("even2", 50, [100]));
        Assert.Equal(["close", "even1", "even2", "low"], Arrange(table, SortType.PROGRESS).Select(a => a.id));
        Assert.Equal(["low", "even1", "close", "even2"], table.Keys);
    }

    [Fact]
    public void AtRandom_AchievementsStandingOnATier_AreDropped()
    {
        // 150 stands exactly on the first tier and 400 is past the last, and both are dropped. One
        // row is left, so the random order cannot affect the result.
        var table = Table(A("onTier", 150, [150, 300]), A("beyond", 400, [150, 300]), A("open", 20, [150, 300]));
        Assert.Equal(["open"], Arrange(table, SortType.RANDOM).Select(a => a.id));
    }

    [Fact]
    public void TheFullList_HasASlotForEveryAchievementNotHidden_InTheModelsOrder()
    {
        Load("Starwick/MainMenu");
        Press("Canvas/MainMenu/Left/Achievements");
        Run(3);
        var content = Find("CanvasTransition/PopupAchievements(Clone)").transform("Image/Scroll View/Viewport/Content");
        // Reads the names in child order, so a missing, extra or misplaced slot fails the
        // comparison.
        var shown = Enumerable.Range(0, content.ChildCount).Select(i => content.GetChild(i).Find("Name")!.GameObject.GetComponent<Starwick.Platform.Text>()!.Content).ToList();
        var expected = AchievementManager.Instance.GetAchievements().Values.Where(a => !a.hidden).Select(a => a.name).ToList();
        Assert.Equal(expected, shown);
        // Laid out from the top of the list: the first slot shows inside its viewport.
        var view = Find("CanvasTransition/PopupAchievements(Clone)").transform("Image/Scroll View/Viewport").GameObject.GetComponent<Starwick.Platform.RectTransform>()!;
        Assert.True(view.Contains(content.GetChild(0).GameObject.GetComponent<Starwick.Platform.RectTransform>()!.PivotPosition));
    }
}

static class TransformPaths
{
    /// <summary>
    /// The ! only quiets the compiler: a wrong path still gives null, which shows up at the
    /// caller's next member access.
    /// </summary>
    public static Starwick.Platform.Transform transform(this Starwick.Platform.GameObject go, string path) => go.Transform.Find(path)!;
}
