/*
 * Checks small interface widgets: text justification, the hex panel with its glow, and the
 * scrollbar fix. Justification is tested through the static Layout, which returns text and score,
 * and once as a component that picks a width itself. The component tests put text or options in
 * place before the widget first runs, since that is when it reads them.
 */
using Starwick.Content;
using Starwick.Menus;
using Starwick.Platform;

namespace Starwick.Tests.Menus;

public sealed class WidgetTests : WorldTest
{
    const string Sample = "abc def ghi jkl mno pqr stu vwx yz abc def ghi jkl mno pqr stu";

    /// <summary>
    /// A lower score is better. Of these widths 27 scores lowest, and 4105 is also what the
    /// component reports below.
    /// </summary>
    [Theory]
    [InlineData(27, 4105f)]
    [InlineData(28, 9270f)]
    [InlineData(29, 10683f)]
    public void Justify_ScoresEachWidth(int width, float badness) =>
        Assert.Equal(badness, UITextJustify.Layout(Sample, width).badness);

    [Fact]
    public void Justify_KeepsTheBestWidth_WideningTheRightGapsFirst()
    {
        var go = new GameObject("Text");
        go.AddComponent<Text>().Content = Sample;
        var justify = go.AddComponent<UITextJustify>();
        Run(1);
        // With single spaces the first line has 23 characters; its two rightmost gaps get one more
        // each, making 25. The last line is left unwidened.
        Assert.Equal("abc def ghi jkl  mno  pqr\nstu vwx yz abc def ghi jkl\nmno pqr stu\n", go.GetComponent<Text>()!.Content);
        Assert.Equal(4105f, justify.Badness);
    }

    /// <summary>
    /// Each line is closed by a newline, the last one included, so the expected text is longer than
    /// the input.
    /// </summary>
    [Theory]
    [InlineData("one two\n\nthree", "one two\n\nthree\n")]
    [InlineData("one   two", "one two\n")]
    public void Justify_KeepsEmptyLines_AndCountsRunsOfSpacesAsOneGap(string text, string expected) =>
        Assert.Equal(expected, UITextJustify.Layout(text, 27).text);

    [Theory]
    [InlineData(27)]
    [InlineData(28)]
    [InlineData(29)]
    public void Justify_AWordOfALineOrMore_GetsLinesOfItsOwn(int width)
    {
        // At 70 characters the word needs at least three lines even at the largest width, where a
        // line holds 28 at most.
        string word = new('x', 70);
        var (text, _) = UITextJustify.Layout("go " + word + " on", width);
        var lines = text.TrimEnd('\n').Split('\n');
        Assert.Equal("go", lines[0]);
        // Where the word is cut is left open: the pieces are joined without spaces and compared as
        // a whole.
        Assert.Equal(word + "on", string.Concat(lines.Skip(1)).Replace(" ", "", StringComparison.Ordinal));
        Assert.All(lines, l => Assert.True(l.Length < width, l));
    }

    /// <summary>
    /// The order is green, red, yellow. The second case sets both red and yellow and must get red's
    /// 0.71, not yellow's 1.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, 0f)]
    [InlineData(false, true, true, 0.71f)]
    [InlineData(false, false, true, 1f)]
    public void HexPattern_GlowTakesTheFirstColourSet(bool green, bool red, bool yellow, float expectedRed)
    {
        GameBoot.Register();
        var go = new GameObject("Panel");
        go.AddComponent<RectTransform>();
        // The object stays inactive while the colours are set, so the children are built from them
        // on activation.
        go.SetActive(false);
        var hex = go.AddComponent<UIHexPattern>();
        hex.GreenGlow = green;
        hex.RedGlow = red;
        hex.YellowGlow = yellow;
        go.SetActive(true);
        var glow = go.Transform.Find("Glow")!.GameObject.GetComponent<Image>()!;
        Assert.Equal(expectedRed, glow.Color.R, 3);
        Assert.Equal(0.5f, glow.Color.A, 3);
        Assert.NotNull(go.Transform.Find("Hexes")!.GameObject.GetComponent<Image>()!.Sprite);
    }

    [Fact]
    public void HexPattern_WithoutAGlow_MakesNoGlowChild()
    {
        var go = new GameObject("Panel");
        go.SetActive(false);
        var hex = go.AddComponent<UIHexPattern>();
        // Only green is switched off, so the test relies on red and yellow being off in a new
        // component.
        hex.GreenGlow = false;
        go.SetActive(true);
        Assert.Null(go.Transform.Find("Glow"));
        Assert.NotNull(go.Transform.Find("Hexes"));
    }

    [Fact]
    public void ScrollbarScaleFix_KeepsTheHandleAtZero()
    {
        var go = new GameObject("Bar");
        go.AddComponent<Scrollbar>().Size = 0.6f;
        go.AddComponent<ScrollbarScaleFix>();
        // No frame is run: adding the component is enough to replace the 0.6.
        Assert.Equal(0f, go.GetComponent<Scrollbar>()!.Size);
    }
}
