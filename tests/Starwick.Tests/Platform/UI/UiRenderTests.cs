/*
 * Tests the UI from text layout to draw commands. Render clears the shared draw list, has
 * UiRenderSystem fill it from the world and hands back the UI commands, so a test changes
 * components and calls it to see the effect. Elements without an offset sit at the centre of their
 * parent, which for a canvas in this 1280 × 720 window is (640, 360). The constructor also sets
 * the text measurer on which the expected line breaks and font sizes depend.
 */
using System.Numerics;
using Starwick.Platform;
using Xunit;

namespace Starwick.Tests.Platform;

public class UiRenderTests : WorldTest
{
    readonly DrawList _list = new();

    public UiRenderTests()
    {
        Screen.Width = 1280;
        Screen.Height = 720;
        Screen.TextMeasurer = new EstimatingTextMeasurer();
    }

    /// <summary>
    /// Treat the result as valid only until the next call, since each call clears the same list. No
    /// frame is stepped here, so a property changed just before must show in the commands by
    /// itself.
    /// </summary>
    List<DrawCommand> Render()
    {
        _list.Clear();
        UiRenderSystem.RenderUi(World, _list);
        return _list.Ui;
    }

    public static TheoryData<string, float, string> WrapCases => new()
    {
        { "hello world foo", 60f, "hello|world foo" },
        { "abcdefghijkl", 30f, "abcde|fghij|kl" },      // a word wider than the line breaks inside
        { "日本語です", 25f, "日本|語で|す" },              // CJK breaks between characters
        { "one\ntwo three", 1000f, "one|two three" },
        { "fits", 1000f, "fits" },
    };

    /// <summary>
    /// The second case puts the average letter above 5 and at most 6 pixels wide at size 10: five
    /// fit in 30, six do not.
    /// </summary>
    [Theory]
    [MemberData(nameof(WrapCases))]
    public void Wrap_ByWordsCharactersAndBreaks(string text, float width, string expected)
    {
        var lines = new List<string>();
        TextWrapper.Wrap(text, 10f, width, new EstimatingTextMeasurer(), lines);
        Assert.Equal(expected, string.Join('|', lines));
    }

    /// <summary>
    /// A line is 1.2 times the font size high, so two lines at 16 take 38.4 of the 40 pixels, and
    /// at 17 they would take 40.8. In the last case the space is lost at a break, so eleven
    /// characters make ten lines.
    /// </summary>
    [Theory]
    [InlineData("hello world", 60f, 20f, 9f, 1)]   // one line is widest that fits
    [InlineData("hello world", 60f, 40f, 16f, 2)]  // taller box: two lines at 16
    [InlineData("hello world", 1f, 1f, 5f, 10)]    // nothing fits: the minimum, a letter a line
    public void BestFit_PicksTheLargestSizeThatFits(string content, float w, float h, float size, int lines)
    {
        var canvas = UiElement.CreateCanvas("Canvas");
        var text = UiElement.Create("T", canvas, new Vector2(w, h)).GameObject.AddComponent<Text>();
        text.Content = content;
        text.BestFit = true;
        text.MinSize = 5;
        text.MaxSize = 40;
        Assert.Equal(size, text.UsedFontSize);
        Assert.Equal(lines, text.Lines.Count);
    }

    [Fact]
    public void Text_IsDrawnAlignedInItsBox_AndTruncatesWhenAsked()
    {
        var canvas = UiElement.CreateCanvas("Canvas");
        var text = UiElement.Create("T", canvas, new Vector2(200, 100)).GameObject.AddComponent<Text>();
        text.Content = "a\nb";
        text.FontSize = 10;
        text.Alignment = TextAnchor.LowerRight;
        text.Outline = 1;
        var cmd = Assert.Single(Render());
        // The box spans (540, 310) to (740, 410). P0 and P2 are opposite corners of the area
        // holding the lines, which keeps the full box width; AlignX 1 stands for the right edge.
        Assert.Equal((DrawKind.Text, "a\nb", 10f, 1f, 1f), (cmd.Kind, cmd.Text, cmd.FontSize, cmd.AlignX, cmd.Outline));
        Assert.Equal(new Vector2(540, 410 - 24), cmd.P0); // two 12-pixel lines resting on the bottom edge
        Assert.Equal(new Vector2(740, 410), cmd.P2);
        text.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        Assert.Equal(5f, Render()[0].FontSize);
        text.VerticalOverflow = VerticalWrapMode.Truncate;
        text.RectTransform.SizeDelta = new Vector2(200, 15);
        Assert.Equal("a", text.WrappedText);
    }

    [Fact]
    public void Canvases_DrawInSortOrder_ChildrenInHierarchyOrder_OverrideCanvasInItsOwnSlot()
    {
        // Made in reverse of their sorting order, so going by creation would put T1 first. The
        // expected sequence is B1, B2, T1, then B1a, whose own order of 20 lifts it out of the
        // bottom canvas.
        var top = UiElement.CreateCanvas("Top", 10);
        var bottom = UiElement.CreateCanvas("Bottom", 0);
        var tex = new Texture2D("t", 4, 4);
        Image Add(Component parent, string name) => UiElement.Create(name, parent, new Vector2(10, 10)).GameObject.AddComponent<Image>();
        var t1 = Add(top, "T1");
        t1.Texture = tex;
        var b1 = Add(bottom, "B1");
        var nested = Add(b1, "B1a");
        var over = nested.GameObject.AddComponent<Canvas>();
        over.OverrideSorting = true;
        over.SortingOrder = 20;
        Add(bottom, "B2").Color = Color.Red;
        var cmds = Render();
        Assert.Equal(4, cmds.Count);
        Assert.Null(cmds[0].Texture);
        Assert.Equal(Color.Red, cmds[1].Tint);
        Assert.Same(tex, cmds[2].Texture);
        Assert.Equal(new RectF(0, 0, 4, 4), cmds[2].Source);
        Assert.Equal(new Vector2(635, 355), cmds[2].P0);
        Assert.Equal(new Vector2(645, 365), cmds[2].P2);
        Assert.Equal(cmds[2].P0, cmds[3].P0); // the nested canvas still lays out under its parent
    }

    [Fact]
    public void Mask_ClipsDescendants_GroupAlphaMultiplies_SlicedMakesNineQuads()
    {
        var canvas = UiElement.CreateCanvas("Canvas");
        var view = UiElement.Create("View", canvas, new Vector2(100, 50));
        view.GameObject.AddComponent<Image>();
        view.GameObject.AddComponent<Mask>().ShowMaskGraphic = false;
        view.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var panel = UiElement.Create("Panel", view, new Vector2(300, 300)).GameObject.AddComponent<Image>();
        panel.Texture = new Texture2D("panel", 30, 30);
        panel.Type = ImageType.Sliced;
        panel.Border = new Vector4(10, 10, 10, 10);
        var cmds = Render();
        Assert.Equal(9, cmds.Count); // the mask's own image is hidden
        // The panel is 300 × 300, far larger than the 100 × 50 view, yet each of its nine quads
        // carries the view's rectangle as its clip.
        Assert.All(cmds, c => Assert.Equal(new RectF(590, 335, 100, 50), c.Clip));
        Assert.All(cmds, c => Assert.Equal(0.5f, c.Tint.A));
        // Source y runs down, so the bottom row of the 30-pixel texture starts at 20. The panel
        // covers (490, 210) to (790, 510), which puts the upper-left corner of its bottom-left
        // cell at (490, 500).
        Assert.Equal(new RectF(0, 20, 10, 10), cmds[0].Source); // bottom-left corner cell first
        Assert.Equal(new Vector2(490, 500), cmds[0].P0);
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 590f, 615f)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 665f, 690f)]
    public void HorizontalFill_CutsTheQuadAndTheSource(FillMethod method, int origin, float amount, float x0, float x1)
    {
        var canvas = UiElement.CreateCanvas("Canvas");
        var img = UiElement.Create("Bar", canvas, new Vector2(100, 20)).GameObject.AddComponent<Image>();
        img.Texture = new Texture2D("bar", 40, 8);
        img.Type = ImageType.Filled;
        img.FillMethod = method;
        img.FillOrigin = origin;
        img.FillAmount = amount;
        var cmd = Assert.Single(Render());
        // A quarter of the 100-pixel bar is 25 pixels, kept at the left end for origin 0 and at
        // the right for origin 1. The source shrinks alike, 40 × 0.25 = 10, so the picture is cut
        // rather than squeezed.
        Assert.Equal((x0, x1), (cmd.P0.X, cmd.P1.X));
        Assert.Equal(10f, cmd.Source.Width);
    }

    [Fact]
    public void RadialFill_CoversTheFilledShareOfTheRect()
    {
        var canvas = UiElement.CreateCanvas("Canvas");
        var img = UiElement.Create("Clock", canvas, new Vector2(100, 100)).GameObject.AddComponent<Image>();
        img.Type = ImageType.Filled;
        img.FillMethod = FillMethod.Radial360;
        img.FillAmount = 0.25f;
        var cmd = Assert.Single(Render());
        Assert.Equal(DrawKind.Triangles, cmd.Kind);
        float area = 0;
        for (int i = cmd.VertexStart; i < cmd.VertexStart + cmd.VertexCount; i += 3)
        {
            Vector2 a = _list.Vertices[i].Position, b = _list.Vertices[i + 1].Position, c = _list.Vertices[i + 2].Position;
            // Half the cross product of two edges is a triangle's area, and the absolute value
            // makes winding order irrelevant. A quarter of 100 × 100 gives 2500.
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;
        }
        Assert.Equal(2500f, area, 0);
    }

    [Fact]
    public void SteadyState_RenderAndEvents_DoNotAllocate()
    {
        var canvas = UiElement.CreateCanvas("Canvas");
        for (int i = 0; i < 20; i++)
        {
            var b = UiElement.Create("B" + i, canvas, new Vector2(50, 20), new Vector2(0, i * 25 - 250)).GameObject;
            b.AddComponent<Image>();
            b.AddComponent<Button>();
            var t = UiElement.CreateStretched("L", b.GetComponent<RectTransform>()!).GameObject.AddComponent<Text>();
            t.Content = "Label " + i;
        }
        Input.Source = new ScriptedInput().MouseMove(0, new Vector2(640, 360));
        // Thirty frames let caches and lists reach their size before anything is measured.
        for (int i = 0; i < 30; i++) { World.Step(1f / 60f); Render(); }
        long grown = Allocations.Steady(() => { for (int i = 0; i < 300; i++) { World.Step(1f / 60f); Render(); } });
        // The allowance is under 4 bytes a frame, so even one 24-byte object per frame, 7200 bytes
        // in all, would exceed it.
        Assert.True(grown < 1024, $"UI frames allocated {grown} bytes over 300 frames");
    }
}
