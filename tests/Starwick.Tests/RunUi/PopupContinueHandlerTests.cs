/*
 * Checks the offer to continue a lost run for coins, a ticket or a watched video. Coins, tickets
 * and video state are set before Open, because the popup's texts, shown options and first focus
 * depend on them. Open makes the popup from its template with callbacks that only count, so a test
 * can tell going on from giving up and notice an action that ran twice.
 */
using Starwick.Core;
using Starwick.Platform;
using Starwick.RunUi;

namespace Starwick.Tests.RunUi;

public sealed class PopupContinueHandlerTests : RunScreenTest
{
    /// <summary>
    /// xUnit creates a new instance for each case, so both counters start at zero every time.
    /// </summary>
    int _confirms, _cancels;

    PopupContinueHandler Open()
    {
        var popup = GameObject.Instantiate(Resources.Load<GameObject>(PopupContinueHandler.TemplatePath)!, TransitionCanvas.Transform);
        var handler = popup.GetComponent<PopupContinueHandler>()!;
        handler.SetCallBacks(() => _confirms++, () => _cancels++);
        RunSeconds(0.3f);
        return handler;
    }

    // Saved coins and the run's coins (not yet paid in) both count; the saved ones are spent first.
    [Theory]
    [InlineData(100, 0, true, 0, 0)]
    [InlineData(99, 0, false, 99, 0)]
    [InlineData(250, 0, true, 150, 0)]
    [InlineData(40, 80, true, 0, 20)]
    [InlineData(0, 150, true, 0, 50)]
    [InlineData(30, 69, false, 30, 69)]
    public void PayingContinues_WithAHundredOfThePlayersCoins(int saved, int run, bool continues, int savedLeft, int runLeft)
    {
        // With 40 saved and 80 from the run, the price of 100 takes all 40 and then 60 of the
        // run's coins, leaving 0 and 20. With 30 and 69 the sum is 99, so the offer is refused and
        // neither amount changes.
        SetCoins(saved);
        Gm.SetCurrentScore(run);
        var offer = Open();
        Assert.Equal((saved + run).ToString("D6"), TextOf(offer.GameObject, "UICoins/Coins"));
        ClickIn(1, Child(offer, "Image/CoinButton"));
        RunSeconds(0.3f);
        Assert.Equal(savedLeft, Save.GetCoins());
        Assert.Equal(runLeft, Gm.GetCurrentScore());
        Assert.Equal(continues ? 1 : 0, _confirms);
        Assert.Equal(continues, !offer.GameObject.IsAlive());
        Assert.Equal(continues ? 1 : 0, Count("LogShopBuy"));
        // A refused payment is not a cancel: the popup stays open and the give-up action must not
        // run.
        Assert.Equal(0, _cancels);
        // A refusal says why and leaves the offer to choose again.
        var notice = GameObject.Find("PopupNotif(Clone)");
        Assert.Equal(!continues, notice != null);
        if (!continues) Assert.Equal(CoinPurchase.Message(100, saved + run), TextOf(notice!, "Image/Text"));
    }

    [Theory]
    [InlineData(0, false, "CoinButton")]
    [InlineData(0, true, "Ads")]
    [InlineData(2, false, "Ticket")]
    [InlineData(2, true, "Ticket")]
    public void TheFirstFocus_IsAWayThatCanWork_AndTheShownOptionsStandCentred(int tickets, bool video, string focus)
    {
        Save.TicketsContinue = tickets;
        InstallVideos(available: video, earns: true);
        var offer = Open();
        bool shown = tickets > 0;
        Assert.Equal(shown, Child(offer, "Image/Ticket").ActiveSelf);
        Assert.Equal(focus, Selected);
        if (shown) Assert.EndsWith("x2", TextOf(offer.GameObject, "Image/Ticket/Text"));
        // The options stand centred when the leftmost shown one and Ads lie equally far from the
        // middle, so one X is the negative of the other. Ticket is leftmost when it is shown,
        // otherwise CoinButton.
        float X(string name) => Child(offer, "Image/" + name).GetComponent<RectTransform>()!.AnchoredPosition.X;
        float left = shown ? X("Ticket") : X("CoinButton");
        Assert.Equal(-left, X("Ads"), 2);
        Assert.True(X("Ads") > 0f);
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

        // The notice is removed and two frames pass before the retry, so the second attempt starts
        // with only the offer open. OnWatch is then called directly, without a click.
        GameObject.Destroy(GameObject.Find("PopupNotif(Clone)")!);
        videos.Earns = true;
        Run(2);
        offer.OnWatch();
        RunSeconds(0.3f);
        Assert.Equal(1, _confirms);
        // The failed video counts as shown too, so two showings give one confirm.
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
        // There is enough for a second payment by either means, so a second press that pays
        // nothing is stopped by the closing popup and not by an empty purse.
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
        // One payment is either 100 coins, 100 / 100 + 0 = 1, or one ticket, 0 + 1 = 1. Paying
        // both ways, or twice with coins, would give 2.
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
