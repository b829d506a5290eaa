/*
 * Checks how anchors, pivot, offsets and scale become a rectangle. Each test builds a small tree
 * through UiElement, sets properties, then reads Rect or PivotPosition with no frame run in
 * between. Anchored offsets count y upwards while the resulting rectangles count it downwards, so
 * a positive offset lowers the expected Y. The expected numbers assume the 1280 × 720 window set
 * in the constructor, unless a test changes it.
 */
using System.Numerics;
using Starwick.Platform;
using Xunit;

namespace Starwick.Tests.Platform;

public class UiLayoutTests : WorldTest
{
    public UiLayoutTests()
    {
        // xUnit builds the class anew for each test case, so a height changed by one test is 720
        // again for the next.
        Screen.Width = 1280;
        Screen.Height = 720;
    }

    // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta → rect (x, y, w, h) in reference pixels, y down.
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, RectF> AnchorCases => new()
    {
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(100, 50), new(590, 335, 100, 50) },
        { new(0, 0), new(0, 0), new(0, 0), new(10, 20), new(100, 50), new(10, 650, 100, 50) },     // from bottom-left, y up
        { new(1, 1), new(1, 1), new(1, 1), new(-10, -20), new(100, 50), new(1170, 20, 100, 50) },  // from top-right
        { new(0, 0), new(1, 1), new(0.5f, 0.5f), Vector2.Zero, new(-40, -20), new(20, 10, 1240, 700) }, // stretched with margins
        { new(0, 1), new(1, 1), new(0.5f, 1), new(0, -5), new(0, 60), new(0, 5, 1280, 60) },         // top bar
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0, 1), Vector2.Zero, new(100, 50), new(640, 360, 100, 50) }, // pivot top-left at centre
    };

    /// <summary>
    /// In the stretched case the anchors span 1280 × 720, so sizeDelta (-40, -20) leaves 1240 ×
    /// 700, and the centred pivot splits the loss into margins of 20 and 10.
    /// </summary>
    [Theory]
    [MemberData(nameof(AnchorCases))]
    public void AnchorsAndPivot_PlaceTheRect(Vector2 min, Vector2 max, Vector2 pivot, Vector2 pos, Vector2 size, RectF expected)
    {
        var canvas = UiElement.CreateCanvas("Canvas");
        var rt = UiElement.Create("E", canvas, size);
        rt.AnchorMin = min;
        rt.AnchorMax = max;
        rt.Pivot = pivot;
        rt.AnchoredPosition = pos;
        AssertRect(expected, rt.Rect);
    }

    [Fact]
    public void NestedStretch_FollowsTheParent_AndRootCanvasFillsTheWindowAspect()
    {
        Screen.Height = 960; // 4:3 → 1280 × 960 reference
        var canvas = UiElement.CreateCanvas("Canvas");
        var panel = UiElement.Create("Panel", canvas, new Vector2(400, 300), new Vector2(100, 0));
        var inner = UiElement.CreateStretched("Inner", panel);
        // Offsets run from the parent's corners with y up: 10 from left and bottom, then 10 from
        // the right and 30 from the top. The 400 × 300 panel thus leaves 380 × 260.
        inner.OffsetMin = new Vector2(10, 10);
        inner.OffsetMax = new Vector2(-10, -30);
        AssertRect(new RectF(0, 0, 1280, 960), canvas.RectTransform.Rect);
        AssertRect(new RectF(540, 330, 400, 300), panel.Rect);
        AssertRect(new RectF(550, 360, 380, 260), inner.Rect);
        Assert.Equal(new Vector2(380, 260), inner.Size);
    }

    [Fact]
    public void Scale_GrowsFromThePivot_AndScalesChildren()
    {
        var canvas = UiElement.CreateCanvas("Canvas");
        var popup = UiElement.Create("Popup", canvas, new Vector2(200, 100));
        popup.Pivot = new Vector2(0, 0); // grows from its lower-left corner
        var child = UiElement.Create("Child", popup, new Vector2(20, 20));
        popup.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        AssertRect(new RectF(640, 310, 100, 50), popup.Rect);
        // The child's centre is (100, 50) from the popup's lower-left corner, halved to (50, 25),
        // so it lands on (690, 335) and its 10-pixel box starts 5 before that.
        AssertRect(new RectF(685, 330, 10, 10), child.Rect);
        Assert.Equal(new Vector2(200, 100), popup.Size);
        // At zero scale not even the pivot point counts as inside, while PivotPosition stays where
        // it was.
        popup.Transform.LocalScale = Vector3.Zero;
        Assert.False(popup.Contains(new Vector2(640, 360)));
        Assert.Equal(new Vector2(640, 360), popup.PivotPosition);
    }

    [Fact]
    public void TransformLocalPosition_AddsToTheAnchoredPosition()
    {
        var canvas = UiElement.CreateCanvas("Canvas");
        var e = UiElement.Create("E", canvas, new Vector2(10, 10), new Vector2(5, 0));
        // With y up, -30 moves the pivot down to 360 + 30 = 390; the 5 in x comes from the
        // anchored position.
        e.Transform.LocalPosition = new Vector3(0, -30, 0);
        Assert.Equal(new Vector2(645, 390), e.PivotPosition);
    }

    static void AssertRect(RectF expected, RectF actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Width, actual.Width, 2);
        Assert.Equal(expected.Height, actual.Height, 2);
    }
}
