/*
 * Tests a looping carousel in which one item is centred and the ends join. Make builds it through
 * FilmFixture and runs the first frame; Swipe sends a drag through the carousel's own touch
 * handlers and lets the glide finish. The tests then read the current index, the active items and
 * the scroll position, which must rest at 0.5 whichever item is shown.
 */
using System.Numerics;
using Starwick.Menus;
using Starwick.Platform;

namespace Starwick.Tests.Menus;

public sealed class CarouselFilmLayerTests : WorldTest
{
    const float View = 200f;

    /// <summary>
    /// The component exists only once Build has called back, and the frame run here is the one that
    /// announces item 0.
    /// </summary>
    CarouselFilmLayer Make(int items)
    {
        CarouselFilmLayer? film = null;
        FilmFixture.Build(new Vector2(View, 100f), items, true, go => film = go.AddComponent<CarouselFilmLayer>());
        Run(1);
        return film!;
    }

    /// <summary>
    /// Indexes come out in ascending order, not in order around the loop, so expected sets must be
    /// sorted too.
    /// </summary>
    static int[] Active(CarouselFilmLayer film) =>
        film.GetItems().Select((item, i) => (item, i)).Where(p => p.item.ActiveSelf).Select(p => p.i).ToArray();

    void Swipe(CarouselFilmLayer film, float distance)
    {
        FilmFixture.Drag(film.GameObject, distance, true, film.OnTouchBegan, film.OnTouchMoved, film.OnTouchEnded);
        RunSeconds(0.5f);
    }

    [Fact]
    public void OnlyTheCurrentItemAndItsNeighboursAreActive_AndTheFirstFrameAnnouncesItem0()
    {
        var film = Make(5);
        Assert.Equal(new[] { 0, 1, 4 }, Active(film));
        Assert.Equal(0, film.AutoIndex);
        Assert.Equal(1, film.GetComponent<NoticeRecorder>()!.AutoSelects);
        Assert.Equal(0.5f, film.GetComponent<ScrollRect>()!.HorizontalNormalizedPosition, 3);
    }

    [Theory]
    [InlineData(3 * View, 0, 1)]   // a swipe of three viewports still moves one item
    [InlineData(60f, 4, 0)]       // from the last item forward: the first
    [InlineData(-60f, 0, 4)]      // from the first backward: the last
    [InlineData(5f, 2, 2)]        // under the threshold: stays
    public void Swipe_TurnsOneItemWrappingBothWays(float distance, int from, int expected)
    {
        var film = Make(5);
        film.SnapToIndex(from);
        RunSeconds(0.5f);
        Swipe(film, distance);
        Assert.Equal(expected, film.CurrentIndex);
        Assert.False(film.IsGliding);
        var n = 5;
        // Adding n keeps the remainder from going negative: for item 0 the neighbours are (0 + 4)
        // % 5 = 4 and 1, sorted to 0, 1, 4.
        Assert.Equal(new[] { (expected + n - 1) % n, expected, (expected + 1) % n }.Order().ToArray(), Active(film));
        Assert.Equal(0.5f, film.GetComponent<ScrollRect>()!.HorizontalNormalizedPosition, 3);
    }

    [Fact]
    public void WhileGliding_TheScrollRectIsOff()
    {
        var film = Make(5);
        film.snapNext(1);
        Assert.True(film.IsGliding);
        Assert.False(film.GetComponent<ScrollRect>()!.Enabled);
        RunSeconds(0.5f);
        Assert.True(film.GetComponent<ScrollRect>()!.Enabled);
    }

    [Fact]
    public void TwoItems_TheOtherWaitsOnThePrecedingSide()
    {
        var film = Make(2);
        var other = film.GetItems()[1].GetComponent<RectTransform>()!;
        var current = film.GetItems()[0].GetComponent<RectTransform>()!;
        // With two items the same one is both the next and the previous, but it can stand on one
        // side only: one viewport width, 200, to the left.
        Assert.Equal(current.AnchoredPosition.X - View, other.AnchoredPosition.X, 3);
        film.snapNext(1);
        Assert.Equal(0f, film.SnapTarget.X, 3);
    }
}
