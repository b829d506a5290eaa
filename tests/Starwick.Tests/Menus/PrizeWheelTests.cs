using Starwick.Core;
using Starwick.Menus;
using Starwick.Platform;

namespace Starwick.Tests.Menus;

public sealed class PrizeWheelTests : MenuTest
{
    public PrizeWheelTests() => Load("Starwick/GamesScreen");

    RoulleteAnimator OpenWheel()
    {
        Daily.RouletteShow();
        Run(2);
        return Find("CanvasTransition/PopupRoullete(Clone)").GetComponentInChildren<RoulleteAnimator>()!;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void SegmentUnderThePointer_IsTheOneWithin30DegreesOfItsAngle(int k)
    {
        float centre = (360f - 60f * k) % 360f;
        foreach (float offset in new[] { -29f, 0f, 29f })
            Assert.Equal(k, RoulleteAnimator.SegmentAt(centre + offset));
    }

    // Draws that land in each prize's range, and what that prize pays.
    public static TheoryData<int, int, int, int> Stops => new()
    {
        // angle, segment, coins, continue tickets
        { 41, 1, 700, 0 }, { 79, 1, 700, 0 },
        { 105, 2, 0, 1 },
        { 160, 3, 100, 0 }, { 199, 3, 100, 0 },
        { 220, 4, 300, 0 }, { 259, 4, 300, 0 },
        { 281, 5, 0, 3 }, { 319, 5, 0, 3 },
    };

    [Theory]
    [MemberData(nameof(Stops))]
    public void TheWheelStopsOnTheDrawnSegment_AndPaysThatSegmentsPrize(int angle, int segment, int coins, int tickets)
    {
        var wheel = OpenWheel();
        wheel.BeginSpin(angle);
        RunSeconds(6f);
        Assert.True(wheel.IsFinished);
        Assert.Equal(segment, (int)wheel.SpinSelect);
        Assert.Equal(segment, RoulleteAnimator.SegmentAt(wheel.SpinnerAngle));
        Assert.Equal(coins, Save.GetCoins());
        Assert.Equal(tickets, Save.TicketsContinue);
        Assert.Equal(DailyManager.RouletteSpinsPerDay - 1, Daily.CurrentRoulette);
    }

    [Fact]
    public void SegmentZero_WithNoCharacterLeft_Pays1500Coins()
    {
        for (int i = 0; i < 12; i++) Save.SetUnitUnlocked(i, true);
        var wheel = OpenWheel();
        Assert.Equal(-1, wheel.AlienIndex);
        Assert.Equal("+1500\nCoins", wheel.Transform.Find("Spinner/Wheel/0/Coins")!.GameObject.GetComponent<Text>()!.Content);
        wheel.BeginSpin(-10);
        RunSeconds(6f);
        Assert.Equal(0, (int)wheel.SpinSelect);
        Assert.Equal(1500, Save.GetCoins());
    }

    [Fact]
    public void SegmentZero_WithALockedCharacter_PaysItsTicket()
    {
        var wheel = OpenWheel();
        int alien = wheel.AlienIndex;
        Assert.InRange(alien, 1, 5);
        wheel.BeginSpin(5);
        RunSeconds(6f);
        Assert.Equal(1, Save.GetTicketsAlien(alien));
        Assert.Equal(0, Save.GetCoins());
    }

    [Fact]
    public void OkWhileTheWheelTurns_IsIgnored_AndAfterTheStopItCloses()
    {
        var wheel = OpenWheel();
        wheel.OnOkPressed();
        Assert.True(wheel.DidSpin);
        RunSeconds(0.3f);
        wheel.OnOkPressed();
        RunSeconds(0.5f);
        Assert.Equal(1, Open("PopupRoullete"));
        RunSeconds(6f);
        Assert.True(wheel.IsFinished);
        wheel.OnOkPressed();
        RunSeconds(0.5f);
        Assert.Equal(0, Open("PopupRoullete"));
        Assert.Equal(DailyManager.RouletteSpinsPerDay - 1, Daily.CurrentRoulette);
    }

    [Fact]
    public void ClosedBeforeTheStop_PaysNothing_AndUsesNoSpin()
    {
        var wheel = OpenWheel();
        wheel.DoSpin();
        wheel.DoSpin();
        RunSeconds(6f);
        Assert.Equal(0, Save.GetCoins());
        Assert.Equal(0, Save.TicketsContinue);
        Assert.Equal(DailyManager.RouletteSpinsPerDay, Daily.CurrentRoulette);
    }

    [Fact]
    public void PrizeShares_FollowTheDrawTable()
    {
        var counts = new int[RoulleteAnimator.Segments];
        var rng = new Random(5);
        const int draws = 20000;
        for (int i = 0; i < draws; i++)
        {
            int a = RoulleteAnimator.DrawAngle((float)rng.NextDouble(), (float)rng.NextDouble(), rng.Next);
            if (a < 0) a += 360;
            counts[RoulleteAnimator.SegmentAt(360 - a)]++;
        }
        double[] expected = [0.15, 0.198, 0.125, 0.198, 0.204, 0.125];
        for (int k = 0; k < counts.Length; k++) Assert.InRange(counts[k] / (double)draws, expected[k] - 0.015, expected[k] + 0.015);
    }
}
