/*
 * Checks how the scrolling list snaps, drags, wraps and lays out its items. Make builds a list in
 * a 300 by 300 box with its options set before the first frame, and Drag replays a touch as began,
 * moved and ended. The tests then read the index, the normalized snap target and the recorded snap
 * notices, running time on only where a glide or a delay matters.
 */
using System.Numerics;
using Starwick.Menus;
using Starwick.Platform;

namespace Starwick.Tests.Menus;

public sealed class ScrollFilmLayerTests : WorldTest
{
    const float Cell = 100f;

    ScrollFilmLayer Make(int items, int mainIndex = 0, bool infinite = false, bool horizontal = true)
    {
        ScrollFilmLayer? film = null;
        FilmFixture.Build(new Vector2(300f, 300f), items, horizontal, go =>
        {
            // The options are set inside the build callback and the frame runs afterwards, so the
            // list's first frame already sees them.
            film = go.AddComponent<ScrollFilmLayer>();
            film.MainIndex = mainIndex;
            film.IsInfinite = infinite;
            film.IsHorizontal = horizontal;
        });
        Run(1);
        return film!;
    }

    /// <summary>
    /// The distance is given in cells, so 1.2 means 120 units; a positive one leads to higher
    /// indices.
    /// </summary>
    void Drag(ScrollFilmLayer film, float cells) =>
        FilmFixture.Drag(film.GameObject, cells * Cell, film.IsHorizontal, film.OnTouchBegan, film.OnTouchMoved, film.OnTouchEnded);

    /// <summary>
    /// Three cells of 100 fit in the box. Without a reference cell, five items have 5 - 3 + 1 = 3
    /// resting places, so the last index is 2 and targets step by 1/2. With reference cell 1 each
    /// of the five items can reach it, so the last index is 4 and targets step by 1/4.
    /// </summary>
    [Theory]
    [InlineData(-1, 5, 2, new[] { 0f, 0.5f, 1f })]
    [InlineData(1, 5, 4, new[] { 0f, 0.25f, 0.5f, 0.75f, 1f })]
    public void LastIndexAndSnapTargets_FollowTheReferenceCell(int mainIndex, int items, int last, float[] targets)
    {
        var film = Make(items, mainIndex);
        Assert.Equal(last, film.lastIndex());
        for (int i = 0; i < targets.Length; i++)
        {
            film.SnapToIndex(i);
            Assert.Equal(targets[i], film.SnapTarget.X, 4);
        }
    }

    [Fact]
    public void WithAReferenceCell_ContentIsSevenCells_AndTheFirstItemSitsInTheSecond()
    {
        var film = Make(5, mainIndex: 1);
        var content = film.GameObject.Transform.Find("Viewport/Content")!.GameObject.GetComponent<RectTransform>()!;
        // One empty cell before the items and one after: 5 + 2 = 7. The first item is therefore
        // centred at 150, the middle of the second cell.
        Assert.Equal(7 * Cell, content.Size.X, 3);
        Assert.Equal(1.5f * Cell, film.GetItems()[0].GetComponent<RectTransform>()!.AnchoredPosition.X, 3);
    }

    /// <summary>
    /// From index 2, 1.2 cells round away from zero to 2 and end at 4, while 0.3 rounds to 1 and
    /// ends at 3. The result is then held within 0 to 5.
    /// </summary>
    [Theory]
    [InlineData(1.2f, 4)]
    [InlineData(-1.2f, 0)]
    [InlineData(0.3f, 3)]
    [InlineData(0.05f, 2)]  // under the threshold: back to where it was
    [InlineData(9f, 5)]     // no further than the last item
    public void Drag_MovesByWholeCellsRoundedAway(float cells, int expected)
    {
        var film = Make(6);
        film.SnapToIndex(2);
        Drag(film, cells);
        Assert.Equal(expected, film.CurrentIndex);
    }

    [Fact]
    public void Glide_ArrivesAtTheTarget_AndAnnouncesEverySnap()
    {
        var film = Make(6);
        var notices = film.GetComponent<NoticeRecorder>()!;
        int before = notices.Snaps;
        film.snapNext(1);
        // A snap with no step before it is announced as well, hence two more notices for the two
        // calls.
        film.snap();
        RunSeconds(1f);
        Assert.Equal(before + 2, notices.Snaps);
        Assert.False(film.IsGliding);
        Assert.Equal(film.SnapTarget.X, film.GetComponent<ScrollRect>()!.HorizontalNormalizedPosition, 2);
    }

    /// <summary>
    /// Both cases stand on index 5, the last of six, and drag one cell further. A wrapping list
    /// goes to 0 and marks the glide as a wrap; the other stays at 5.
    /// </summary>
    [Theory]
    [InlineData(true, 0, true)]
    [InlineData(false, 5, false)]
    public void StepPastTheLastItem_WrapsOnlyAWrappingList(bool infinite, int expected, bool wrapGlide)
    {
        var film = Make(6, infinite: infinite);
        film.SnapToIndex(5);
        RunSeconds(1f);
        Drag(film, 1f);
        Assert.Equal(expected, film.CurrentIndex);
        Assert.Equal(wrapGlide, film.IsWrapGlide);
        if (infinite)
        {
            // Wrapping works backwards too: one step before index 0 is index 5.
            film.snapPrev(1);
            Assert.Equal(5, film.CurrentIndex);
        }
    }

    [Fact]
    public void LongDrag_DisablesItemButtons_UntilShortlyAfterTheRelease()
    {
        var film = Make(6);
        var content = film.GameObject.Transform.Find("Viewport/Content")!.GameObject.GetComponent<RectTransform>()!;
        film.OnTouchBegan();
        // The touch handlers are called directly, so the test has to move the content itself, here
        // by half a cell.
        content.AnchoredPosition += new Vector2(-50f, 0f);
        film.OnTouchMoved();
        Assert.False(FilmFixture.ButtonsEnabled(film.GameObject));
        film.OnTouchEnded();
        // The buttons are still off right after the release and come back only as time passes,
        // within 0.1 seconds.
        Assert.False(FilmFixture.ButtonsEnabled(film.GameObject));
        RunSeconds(0.1f);
        Assert.True(FilmFixture.ButtonsEnabled(film.GameObject));
    }

    [Fact]
    public void ReleaseWithoutATouch_DoesNothing()
    {
        var film = Make(6);
        var notices = film.GetComponent<NoticeRecorder>()!;
        // Building the list may already have snapped, so the count is compared with its value
        // before the release.
        int snaps = notices.Snaps;
        film.OnTouchEnded();
        Assert.Equal(snaps, notices.Snaps);
        Assert.Equal(0, film.CurrentIndex);
    }

    [Fact]
    public void StretchedItem_EndsTenUnitsInFromEachSide()
    {
        var film = Make(3, horizontal: false);
        var item = film.GetItems()[0].GetComponent<RectTransform>()!;
        // Re-laid out with a stretching item: a fresh list.
        Assert.NotNull(item);
        var list = FilmFixture.Build(new Vector2(300f, 300f), 0, false, _ => { });
        var content = list.Transform.Find("Viewport/Content")!;
        var wide = UiElement.Create("Wide", content.GameObject.GetComponent<RectTransform>()!, new Vector2(0f, 50f));
        wide.AnchorMin = new Vector2(0f, 1f);
        wide.AnchorMax = new Vector2(1f, 1f);
        // The component is added last, so its first frame finds the stretching item already in the
        // content.
        var second = list.AddComponent<ScrollFilmLayer>();
        second.IsHorizontal = false;
        Run(1);
        Assert.Equal(10f, wide.OffsetMin.X, 3);
        // With anchors at both sides, the right offset is measured from the right edge, so ten
        // units inward is negative.
        Assert.Equal(-10f, wide.OffsetMax.X, 3);
    }
}
