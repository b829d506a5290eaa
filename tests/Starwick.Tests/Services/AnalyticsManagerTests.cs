using Starwick.Content;
using Starwick.Core;
using Starwick.Platform;
using Starwick.Services;

namespace Starwick.Tests.Services;

public sealed class AnalyticsManagerTests : WorldTest
{
    public AnalyticsManagerTests() => GameBoot.Register();

    [Theory]
    [InlineData(5, 0, "Endless 5 - 8")]
    [InlineData(4, 0, "Endless 1 - 4")]
    [InlineData(0, 0, "Endless -3 - 0")]
    [InlineData(12, 0, "Endless 9 - 12")]
    [InlineData(3, 1, "Story 3")]
    [InlineData(2, 2, "Boss 2")]
    [InlineData(1, 3, "Survival 1")]
    [InlineData(7, 9, "0")]
    public void LevelsLabel(int level, int sessionType, string expected) =>
        Assert.Equal(expected, AnalyticsManager.LevelsLabel(level, sessionType));

    [Theory]
    [InlineData("UI/Popup/PopupConfirm", "PopupConfirm")]
    [InlineData("Play", "Play")]
    public void SplitName(string name, string expected) => Assert.Equal(expected, AnalyticsManager.splitName(name));

    [Fact]
    public void FirstStart_StaysAFirstTimeUser_AfterTheInstallTimeIsRecorded()
    {
        _ = AnalyticsManager.Instance;
        Assert.True(AnalyticsManager.FirstTimeUserExp);
        SaveManager.Instance.GetInstallTime();
        _ = AnalyticsService.Manager;
        Assert.True(AnalyticsManager.FirstTimeUserExp);

        AnalyticsManager.ResetInstance();
        _ = AnalyticsManager.Instance;
        Assert.False(AnalyticsManager.FirstTimeUserExp);
    }

    [Fact]
    public void EveryAccess_KeepsOnePluginObject_AndMakesItAgainWhenItIsGone()
    {
        Assert.Same(AnalyticsManager.Instance, AnalyticsService.Manager);
        _ = AnalyticsManager.Instance;
        Assert.Single(World.AllObjects, o => o.Name == AnalyticsManager.PluginObjectName && !o.IsDestroyed);

        GameObject.Destroy(GameObject.Find(AnalyticsManager.PluginObjectName));
        World.Step(1f / 60f);
        _ = AnalyticsManager.Instance;
        Assert.Single(World.AllObjects, o => o.Name == AnalyticsManager.PluginObjectName && !o.IsDestroyed);
    }

    [Fact]
    public void MissingPluginTemplate_LeavesThePluginAbsent_EventsStillReturn()
    {
        Resources.Unregister<GameObject>(AnalyticsManager.PluginTemplatePath);
        AnalyticsManager.Instance.LogButtonEvent("Play");
        AnalyticsManager.Instance.LogDailyRoulette(1, 2, -1);
        Assert.Null(GameObject.Find(AnalyticsManager.PluginObjectName));
    }
}
