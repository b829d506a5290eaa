using Starwick.Platform;
using Starwick.RunUi;

namespace Starwick.Tests.RunUi;

public sealed class PopupContinueHandlerTests : RunScreenTest
{
    int _confirms, _cancels;

    PopupContinueHandler Open()
    {
        var popup = GameObject.Instantiate(Resources.Load<GameObject>(PopupContinueHandler.TemplatePath)!, TransitionCanvas.Transform);
        var handler = popup.GetComponent<PopupContinueHandler>()!;
        handler.SetCallBacks(() => _confirms++, () => _cancels++);
        RunSeconds(0.3f);
        return handler;
    }

    [Theory]
    [InlineData(100, true, 0)]
    [InlineData(99, false, 99)]
    [InlineData(250, true, 150)]
    public void PayingContinues_OnlyWithAHundredCoins(int coins, bool continues, int left)
    {
        SetCoins(coins);
        var offer = Open();
        ClickIn(1, Child(offer, "Image/CoinButton"));
        RunSeconds(0.3f);
        Assert.Equal(left, Save.GetCoins());
        Assert.Equal(continues ? 1 : 0, _confirms);
        Assert.Equal(continues, !offer.GameObject.IsAlive());
        Assert.Equal(continues ? 1 : 0, Count("LogShopBuy"));
        Assert.Equal(0, _cancels);
    }

    [Theory]
    [InlineData(0, false, "Ads")]
    [InlineData(2, true, "Ticket")]
    public void Tickets_ShowTheButtonWithTheCount_AndTakeTheFirstFocus(int tickets, bool shown, string focus)
    {
        Save.TicketsContinue = tickets;
        var offer = Open();
        Assert.Equal(shown, Child(offer, "Image/Ticket").ActiveSelf);
        Assert.Equal(focus, Selected);
        if (shown) Assert.EndsWith("x2", TextOf(offer.GameObject, "Image/Ticket/Text"));
    }

    [Fact]
    public void AFailedVideo_PaysNothing_KeepsTheOfferOpen_AndASecondTryCanContinue()
    {
        SetCoins(40);
        var videos = InstallVideos(available: true, earns: false);
        var offer = Open();
        ClickIn(1, Child(offer, "Image/Ads"));
        RunSeconds(0.4f);
        Assert.True(offer.GameObject.IsAlive());
        Assert.False(offer.IsClosing);
        Assert.Equal(0, _confirms);
        Assert.Equal(40, Save.GetCoins());
        Assert.NotNull(GameObject.Find("PopupNotif(Clone)"));

        GameObject.Destroy(GameObject.Find("PopupNotif(Clone)")!);
        videos.Earns = true;
        Run(2);
        offer.OnWatch();
        RunSeconds(0.3f);
        Assert.Equal(1, _confirms);
        Assert.Equal(2, videos.Shown);
        Assert.False(offer.GameObject.IsAlive());
    }

    [Theory]
    [InlineData("coins twice")]
    [InlineData("coins, then ticket")]
    [InlineData("ticket, then coins")]
    [InlineData("coins, then Escape")]
    [InlineData("coins, then Return on the focused ticket")]
    public void ASecondPressWhileClosing_PaysNothing_AndTheActionRunsOnce(string how)
    {
        SetCoins(300);
        Save.TicketsContinue = 1;
        var offer = Open();
        var coins = Child(offer, "Image/CoinButton");
        var ticket = Child(offer, "Image/Ticket");
        switch (how)
        {
            case "coins twice": ClickIn(1, coins); ClickIn(3, coins); break;
            case "coins, then ticket": ClickIn(1, coins); ClickIn(3, ticket); break;
            case "ticket, then coins": ClickIn(1, ticket); ClickIn(3, coins); break;
            case "coins, then Escape": ClickIn(1, coins); PressIn(4, KeyCode.Escape); break;
            case "coins, then Return on the focused ticket": ClickIn(1, coins); PressIn(3, KeyCode.Return); break;
        }
        RunSeconds(0.4f);
        Assert.Equal((1, 0), (_confirms, _cancels));
        int paidCoins = 300 - Save.GetCoins(), paidTickets = 1 - Save.TicketsContinue;
        Assert.Equal(1, paidCoins / 100 + paidTickets);
        Assert.True(Save.TicketsContinue >= 0);
    }

    [Fact]
    public void TheBackKey_GivesUpLikeNo()
    {
        var offer = Open();
        PressIn(1, KeyCode.Escape);
        RunSeconds(0.3f);
        Assert.Equal((0, 1), (_confirms, _cancels));
        Assert.False(offer.GameObject.IsAlive());
    }
}
