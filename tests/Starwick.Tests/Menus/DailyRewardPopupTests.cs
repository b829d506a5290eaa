/*
 * Tests the daily login and daily quest popups, which pay their rewards as they open. The
 * constructor loads the scene for every case. A test sets the progress on the daily manager, opens
 * the popup and compares the coins, the reward states and the rows shown. Opening a popup again
 * must pay nothing more.
 */
using Starwick.Core;
using Starwick.Menus;
using Starwick.Platform;

namespace Starwick.Tests.Menus;

public sealed class DailyRewardPopupTests : MenuTest
{
    public DailyRewardPopupTests() => Load("Starwick/GamesScreen");

    /// <summary>
    /// Days repeat every seven logins, counted from 1: 7 stays 7, 8 is 1 again, 10 is 3 and 15 is
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(4, 4)]
    [InlineData(7, 7)]
    [InlineData(8, 1)]
    [InlineData(10, 3)]
    [InlineData(15, 1)]
    public void LoginCounter_PicksTheDayOfTheWeek(int logins, int day) => Assert.Equal(day, PopupDailyLoginHandler.DayOf(logins));

    [Fact]
    public void DayFour_PaysItsPrizeOnce_AndMarksPastAndFutureDays()
    {
        Daily.CurrentLogins = 4;
        Daily.UpdateDailyLogin();
        Daily.PopupDailyLogin();
        Run(2);
        Assert.Equal(450, Save.GetCoins());
        Assert.Equal(DailyTaskState.Rewarded, Daily.DidDailyLogin);
        var popup = Find("CanvasTransition/PopupDailyLogin(Clone)");
        // Reads the label of day n: a past day says done, while today and later days show their
        // prize.
        string Slot(int n) => popup.Transform.Find("Image/Days/" + n + "/Coins")!.GameObject.GetComponent<Text>()!.Content;
        Assert.Equal(Key("button_done"), Slot(2));
        Assert.Equal("+450\n" + Key("coins_suffix"), Slot(4));
        Assert.Equal("+750\n" + Key("coins_suffix"), Slot(7));

        Daily.PopupDailyLogin();
        Run(2);
        Assert.Equal(450, Save.GetCoins());
    }

    [Fact]
    public void PendingQuests_PayOnce_150Each_AndOnlyTheirRowsShow_StackedInOrder()
    {
        Daily.UpdateDailyStory();
        // 600 coins pass the goal of 500, so with the story two quests are pending and pay 2 x 150
        // = 300. The endless quest is not done, so its row must be hidden.
        Daily.UpdateDailyCollect(600);
        Daily.PopupDailyQuests(false);
        Run(2);
        Assert.Equal(300, Save.GetCoins());
        var popup = Find("CanvasTransition/PopupDailyQuests(Clone)");
        var rows = popup.Transform.Find("Image/Quests")!;
        var story = rows.Find("1")!.GameObject;
        var endless = rows.Find("2")!.GameObject;
        var collect = rows.Find("3")!.GameObject;
        Assert.True(story.ActiveSelf);
        Assert.False(endless.ActiveSelf);
        Assert.True(collect.ActiveSelf);
        float storyY = story.GetComponent<RectTransform>()!.AnchoredPosition.Y;
        float collectY = collect.GetComponent<RectTransform>()!.AnchoredPosition.Y;
        // A greater Y is higher on the screen, so the story row must be above the collect row.
        Assert.True(storyY > collectY, "the rows that show stand one under the other, in quest order");
        Assert.Equal(DailyTaskState.Rewarded, Daily.DidDailyStory);
        Assert.Equal(DailyTaskState.Rewarded, Daily.DidDailyCollect);

        Daily.PopupDailyQuests(true);
        Run(2);
        Assert.Equal(300, Save.GetCoins());
    }

    [Fact]
    public void QuestsFromTheButton_WithNothingPending_ShowAllRows_AndCollectProgressAtMost500()
    {
        // Sets the counter directly, without the update call that makes the quest pending. So
        // nothing is paid, and 720 is shown as 500/500.
        Daily.CurrentCoins = 720;
        Daily.PopupDailyQuests(true);
        RunSeconds(0.1f);
        var rows = Find("CanvasTransition/PopupDailyQuests(Clone)").Transform.Find("Image/Quests")!;
        for (int q = 1; q <= 3; q++) Assert.True(rows.Find(q.ToString())!.GameObject.ActiveSelf);
        Assert.EndsWith(" 500/500.", rows.Find("3/Text")!.GameObject.GetComponent<Text>()!.Content);
        Assert.Equal(0, Save.GetCoins());
    }
}
