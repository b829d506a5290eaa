/*
 * Covers the offer to start an endless run at a later level for coins. OnPopUp opens it, OnSkip
 * picks the level and price, and OnStartGame pays and starts. A start on the opening frame is
 * ignored, so a frame has to pass between opening and starting.
 */
using Starwick.Core;
using Starwick.Platform;
using Starwick.RunUi;

namespace Starwick.Tests.RunUi;

public sealed class SkipStageHandlerTests : RunScreenTest
{
    SkipStageHandler Open(int skip)
    {
        Gm.Mode = GameMode.ENDLESS;
        var offer = GameObject.Instantiate(Resources.Load<GameObject>(Starwick.Content.RunPopupTemplates.PopupSkipLevels)!, Menu.Transform);
        var handler = offer.GetComponent<SkipStageHandler>()!;
        handler.OnPopUp();
        Run(2);
        handler.OnSkip(skip);
        return handler;
    }

    /// <summary>
    /// The price is 12.5 times the level, truncated, except that level 1 is free. Level 3 comes to
    /// 37.5, charged as 37, so 37 coins start the run and 36 bring up the notice. A skip of 0
    /// starts at level 1.
    /// </summary>
    [Theory]
    [InlineData(3, 37, true, 0, 3)]
    [InlineData(3, 36, false, 36, 0)]
    [InlineData(2, 25, true, 0, 2)]
    [InlineData(1, 0, true, 0, 1)]
    [InlineData(0, 0, true, 0, 1)]
    public void Paying_StartsAtTheChosenLevel_OnlyWhenTheCoinsSuffice(int skip, int coins, bool starts, int left, int level)
    {
        SetCoins(coins);
        var offer = Open(skip);
        // Cleared first, so the level read below can only come from OnStartGame.
        Gm.CurrentLevel = 0;
        offer.OnStartGame();
        Assert.Equal(left, Save.GetCoins());
        Assert.Equal(starts, offer.IsStarting);
        Assert.Equal(starts ? 1 : 0, Count("LogZizozEtart"));
        if (starts) Assert.Equal(level, Gm.CurrentLevel);
        // A free start reports a run but no purchase.
        Assert.Equal(skip > 1 && starts ? 1 : 0, Count("LogShopBuy"));
        Assert.Equal(!starts, GameObject.Find("PopupNotif(Clone)") != null);
    }

    [Theory]
    [InlineData(1, "01", "0")]
    [InlineData(2, "02", "25")]
    [InlineData(3, "03", "37")]   // 37.5 charged truncated: the offer shows what it charges
    [InlineData(5, "05", "62")]
    [InlineData(-1, "01", "0")]
    public void TheOffer_ShowsTheLevelAndThePrice(int skip, string level, string price)
    {
        var offer = Open(skip);
        Assert.Equal(level, TextOf(offer.GameObject, "Image/Level"));
        Assert.Equal(price, TextOf(offer.GameObject, "Image/Coins"));
        Assert.Equal(Math.Max(0, skip), offer.Skipped);
    }

    [Fact]
    public void UIStartOnTheOpeningFrame_IsIgnored_AndASecondStartPaysNothing()
    {
        SetCoins(100);
        Gm.Mode = GameMode.ENDLESS;
        var offer = GameObject.Instantiate(Resources.Load<GameObject>(Starwick.Content.RunPopupTemplates.PopupSkipLevels)!, Menu.Transform).GetComponent<SkipStageHandler>()!;
        offer.OnSkip(4);
        // The character screen opens the offer on the press of "UIStart"; that same press must not start.
        offer.OnPopUp();
        offer.OnStartGame();
        Assert.False(offer.IsStarting);
        Assert.Equal(100, Save.GetCoins());

        Run(1);
        offer.OnStartGame();
        // The second call finds a start under way, so the 50 coins for level 4 are taken from the
        // 100 only once.
        offer.OnStartGame();
        Assert.Equal(50, Save.GetCoins());
        Assert.Equal(1, Count("LogZizozEtart"));
    }
}
