/*
 * Checks how the modes screen sells, opens and starts the endless, survival and boss rush modes.
 * Each test prepares the save first and then loads the scene, because the locks and notices are
 * judged as they stand on arrival. The purchase tests ask for a mode, confirm the box and compare
 * coins, unlock flag and chosen mode, with AssertRefusal checking the popup for a short purse.
 */
using Starwick.Core;
using Starwick.Menus;

namespace Starwick.Tests.Menus;

public sealed class GameModeTests : MenuTest
{
    const string Scene = "Starwick/GamesScreen";
    GamesModesHandler Modes => Get<GamesModesHandler>("Canvas/GamesScreen");
    static bool Locked(int slot) => MenuObjects.Find("Canvas/GamesScreen/Scroll View/Viewport/Content/ModeSlot" + slot + "/Button/Lock")!.ActiveSelf;

    [Theory]
    [InlineData(4999, false)]
    [InlineData(5000, true)]
    public void Endless_CostsExactly5000(int coins, bool bought)
    {
        // The two rows sit on either side of the price: 5000 coins leave 0, while 4999 stay
        // untouched.
        Save.AddCoins(coins);
        Load(Scene);
        Modes.DoCheckEndlessUnlock();
        var box = Boxes().Single();
        box.OnConfirm();
        // The second confirmation must change nothing: a purchase is charged once, and a refusal
        // still leaves a single popup open.
        box.OnConfirm();
        RunSeconds(0.3f);
        Assert.Equal(bought ? 0 : coins, Save.GetCoins());
        Assert.Equal(bought, Save.GetEndlessUnlocked());
        Assert.Equal(bought, UISceneHandler.IsLoadWaiting);
        if (bought) Assert.Equal(GameMode.ENDLESS, GameManager.Instance.Mode);
        AssertRefusal(bought, GamesModesHandler.EndlessPrice, coins);
    }

    [Theory]
    [InlineData(11999, false)]
    [InlineData(12000, true)]
    public void BossRush_CostsItsPrice(int coins, bool bought)
    {
        Save.AddCoins(coins);
        Load(Scene);
        Modes.DoCheckBossRushUnlock();
        Boxes().Single().OnConfirm();
        RunSeconds(0.3f);
        Assert.Equal(bought ? 0 : coins, Save.GetCoins());
        Assert.Equal(bought, Save.GetBossRushUnlocked());
        if (bought) Assert.Equal(GameMode.BOSSRUSH, GameManager.Instance.Mode);
        AssertRefusal(bought, GamesModesHandler.BossRushPrice, coins);
    }

    // A purchase refused for want of coins says so, with the price and the coins held.
    static void AssertRefusal(bool bought, int price, int coins)
    {
        Assert.Equal(bought ? 0 : 1, Open("PopupNotif"));
        if (!bought) Assert.Equal(CoinPurchase.Message(price, coins), TextOf(UISceneHandler.TransitionCanvasName + "/PopupNotif(Clone)/Image/Text"));
    }

    [Fact]
    public void Survival_IsOpenFromTheFirstVisit_AndStartsAtOnce()
    {
        Load(Scene);
        Assert.True(Save.GetSurvivalUnlocked());
        Assert.False(Locked(2));
        Assert.True(Locked(1));
        Assert.True(Locked(3));
        Modes.DoCheckSurvivalUnlock();
        // An open mode starts without a confirmation box, unlike the two that are bought.
        Assert.Empty(Boxes());
        Assert.Equal(GameMode.SURVIVAL, GameManager.Instance.Mode);
        Assert.True(UISceneHandler.IsLoadWaiting);
    }

    [Fact]
    public void EndlessOpenedByTheCampaign_ShowsItsNoticeOnce()
    {
        // The flag is set directly, without a purchase, so the first visit owes the player a
        // notice.
        Save.SetEndlessUnlocked(1);
        Load(Scene);
        Assert.False(Locked(1));
        Assert.Single(Boxes());
        Assert.True(Save.FirstEndless);
        // Leaving and loading the screen again proves that FirstEndless, not the state of the old
        // scene, keeps the notice away.
        Load("Starwick/MainMenu");
        Load(Scene);
        Assert.Empty(Boxes());
    }
}
