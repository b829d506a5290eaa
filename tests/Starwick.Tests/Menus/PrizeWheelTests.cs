/*
 * Checks the prize wheel popup: which segment lies under the pointer, what each prize pays, when a
 * spin is used up, how often prizes are drawn and whether labels fit their pieces. The constructor
 * loads a scene and OpenWheel shows the popup on it. Most spin tests pass a fixed angle to
 * BeginSpin, run 6 s so the wheel comes to rest, and then read the save and the day's remaining
 * spins.
 */
using Starwick.Core;
using Starwick.Menus;
using Starwick.Platform;

namespace Starwick.Tests.Menus;

public sealed class PrizeWheelTests : MenuTest
{
    public PrizeWheelTests() => Load("Starwick/GamesScreen");

    /// <summary>
    /// The popup is created by RouletteShow, and the two frames let it start before its animator is
    /// used.
    /// </summary>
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
        // Segments are 60 degrees wide and their centres run backwards: segment 1 is centred on
        // 300 and segment 5 on 60. For segment 0 the offsets give -29 and 29, so a negative angle
        // must be handled too.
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
        // The drawn segment and the one the wheel visibly rests on must agree, or the player would
        // be paid for a different piece than the one shown.
        Assert.Equal(segment, RoulleteAnimator.SegmentAt(wheel.SpinnerAngle));
        Assert.Equal(coins, Save.GetCoins());
        Assert.Equal(tickets, Save.TicketsContinue);
        Assert.Equal(DailyManager.RouletteSpinsPerDay - 1, Daily.CurrentRoulette);
    }

    [Fact]
    public void SegmentZero_WithNoCharacterLeft_Pays1500Coins()
    {
        // With all twelve units unlocked no character ticket can be offered, so AlienIndex is -1
        // and the piece shows coins instead.
        for (int i = 0; i < 12; i++) Save.SetUnitUnlocked(i, true);
        var wheel = OpenWheel();
        Assert.Equal(-1, wheel.AlienIndex);
        Assert.Equal("+1500\nCoins", wheel.Transform.Find("Spinner/Wheel/0/Coins")!.GameObject.GetComponent<Text>()!.Content);
        // A negative draw also belongs to segment 0, whose range lies on both sides of zero; the
        // next test draws 5 from the other side.
        wheel.BeginSpin(-10);
        RunSeconds(6f);
        Assert.Equal(0, (int)wheel.SpinSelect);
        Assert.Equal(1500, Save.GetCoins());
    }

    [Fact]
    public void SegmentZero_WithALockedCharacter_PaysItsTicket()
    {
        var wheel = OpenWheel();
        // Read before the spin, so the ticket is checked for the character that the wheel offered.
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
        // The first press of OK starts the spin, a press during the turn does nothing, and one
        // after the stop closes the popup.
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
        // The three presses together use up a single spin.
        Assert.Equal(DailyManager.RouletteSpinsPerDay - 1, Daily.CurrentRoulette);
    }

    [Fact]
    public void ClosedBeforeTheStop_PaysNothing_AndUsesNoSpin()
    {
        var wheel = OpenWheel();
        // Two calls with no frame between them: even after the time of a full spin, no prize is
        // paid and the day's spins are still complete.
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
        // The fixed seed repeats the same draws on each run, so the test cannot fail by chance now
        // and then.
        var rng = new Random(5);
        const int draws = 20000;
        for (int i = 0; i < draws; i++)
        {
            int a = RoulleteAnimator.DrawAngle((float)rng.NextDouble(), (float)rng.NextDouble(), rng.Next);
            if (a < 0) a += 360;
            // A draw turns the wheel, so the pointer's angle is its mirror: a draw of 41 is looked
            // up as 319, within segment 1. Negative draws are first brought up by 360, so -10
            // becomes 350 and is looked up as 10, in segment 0.
            counts[RoulleteAnimator.SegmentAt(360 - a)]++;
        }
        // The shares add up to 1. A tolerance of 0.015 is 300 of the 20000 draws, so segment 0 may
        // come up between 2700 and 3300 times.
        double[] expected = [0.15, 0.198, 0.125, 0.198, 0.204, 0.125];
        for (int k = 0; k < counts.Length; k++) Assert.InRange(counts[k] / (double)draws, expected[k] - 0.015, expected[k] + 0.015);
    }

    // Texts draw upright while the wheel turns and the next piece draws over whatever leaves its own: every label and
    // picture stays inside its piece at every angle, with both prizes of segment 0 (a character ticket, 1500 coins).
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryLabel_StaysInsideItsPiece_AtEveryAngle(bool everyoneUnlocked)
    {
        Screen.Width = 1280;
        Screen.Height = 720;
        if (everyoneUnlocked)
            for (int i = 0; i < 12; i++) Save.SetUnitUnlocked(i, true);
        var wheel = OpenWheel();
        RunSeconds(0.5f); // grown open: sizes are the drawn ones
        var spinner = wheel.Transform.Find("Spinner")!;
        var centre = wheel.GetComponent<RectTransform>()!.Rect.Center;
        // Allocated once outside the loops and refilled for each picture, since stack memory taken
        // inside a loop is not released until the method returns.
        Span<System.Numerics.Vector2> corners = stackalloc System.Numerics.Vector2[4];
        for (float angle = 0f; angle < 360f; angle += 5f)
        {
            spinner.LocalRotation = angle;
            for (int k = 0; k < RoulleteAnimator.Segments; k++)
            {
                var piece = spinner.Find("Wheel/" + k)!;
                // The direction from the wheel's centre to the piece's own centre, taken anew at
                // each angle because the piece turns with the spinner.
                var bisector = System.Numerics.Vector2.Normalize(piece.GameObject.GetComponent<RectTransform>()!.Rect.Center - centre);
                var label = piece.Find("Coins")!.GameObject.GetComponent<RectTransform>()!;
                var c = label.Rect.Center;
                // The text stays upright, so its corners are built from the unrotated size around
                // the turned centre; the picture below is asked for its actual corners.
                var half = label.SizeDelta / 2f;
                foreach (var corner in new[] { c + half, c - half, c + new System.Numerics.Vector2(half.X, -half.Y), c + new System.Numerics.Vector2(-half.X, half.Y) })
                    AssertInside(corner, centre, bisector, $"piece {k} label at {angle}");
                if (piece.Find("Image") is { } picture && picture.GameObject.ActiveSelf)
                {
                    picture.GameObject.GetComponent<RectTransform>()!.GetCorners(corners);
                    foreach (var corner in corners) AssertInside(corner, centre, bisector, $"piece {k} picture at {angle}");
                }
            }
        }
    }

    static void AssertInside(System.Numerics.Vector2 point, System.Numerics.Vector2 centre, System.Numerics.Vector2 bisector, string what)
    {
        var v = point - centre;
        // The dot product over the length is the cosine of the angle to the bisector. A piece
        // spans 30 degrees to each side, so the cosine must be at least about 0.866, and the
        // distance at most 200.
        float cos = System.Numerics.Vector2.Dot(v, bisector) / v.Length();
        Assert.True(cos >= MathF.Cos(30f * MathF.PI / 180f) && v.Length() <= 200f, $"{what}: {point} leaves its piece (centre {centre}, towards {bisector})");
    }

    [Fact]
    public void NeighbouringPieces_DifferInColour_AndTakeTheirOwnBackAfterTheHighlight()
    {
        var wheel = OpenWheel();
        Color ColourOf(int k) => wheel.Transform.Find("Spinner/Wheel/" + k)!.GameObject.GetComponent<Image>()!.Color;
        var before = Enumerable.Range(0, RoulleteAnimator.Segments).Select(ColourOf).ToArray();
        // The modulo pairs the last piece with the first, which are neighbours on the wheel as
        // well.
        for (int k = 0; k < RoulleteAnimator.Segments; k++) Assert.NotEqual(before[k], before[(k + 1) % RoulleteAnimator.Segments]);
        // A draw of 105 stops on segment 2, so the other five must show their earlier colours
        // again, while the winner is left out of the comparison.
        wheel.BeginSpin(105);
        RunSeconds(6f);
        Assert.True(wheel.IsFinished);
        for (int k = 0; k < RoulleteAnimator.Segments; k++)
            if (k != (int)wheel.SpinSelect) Assert.Equal(before[k], ColourOf(k));
    }
}
