/*
 * Checks the drawing canvas on images small enough to work out by hand. Most tests draw in opaque
 * red, then count the painted pixels or read single ones; whole pictures are compared by hash.
 * Drawing calls return the canvas, so creating and painting fit in one expression. Blended colours
 * go through AssertColor, which allows for rounding.
 */
using System.Numerics;
using Starwick.Platform;

namespace Starwick.Tests.Platform;

public class PixelCanvasTests
{
    static readonly Color Ink = new(1, 0, 0, 1);

    /// <summary>
    /// Only pixels with more than half alpha count, so one at exactly 0.5 is left out.
    /// </summary>
    static int CountOpaque(PixelCanvas c)
    {
        int n = 0;
        for (int y = 0; y < c.Height; y++)
            for (int x = 0; x < c.Width; x++)
                if (c.AlphaAt(x, y) > 0.5f) n++;
        return n;
    }

    /// <summary>
    /// Pixel centres lie at half coordinates, so (2.5, 2.5) is the middle of pixel (2, 2). The
    /// corners of the 5 by 5 block are 2.83 away and fall outside 2.5, while the pixels next to
    /// them, 2.24 away, are inside: 25 - 4 = 21.
    /// </summary>
    [Theory]
    [InlineData(1f, 5)]   // the plus: diagonals are 1.41 away
    [InlineData(1.5f, 9)] // the 3×3 block
    [InlineData(2.5f, 21)] // 5×5 without its corners
    public void FillCircle_PaintsPixelsWhoseCentreIsInside(float radius, int expected)
    {
        var c = new PixelCanvas(5, 5).FillCircle(2.5f, 2.5f, radius, Ink);
        Assert.Equal(expected, CountOpaque(c));
    }

    [Fact]
    public void FillRect_CoversExactlyTheRectangle_ClippedToTheCanvas()
    {
        var c = new PixelCanvas(4, 4).FillRect(1, 1, 2, 3, Ink);
        Assert.Equal(6, CountOpaque(c));
        Assert.Equal(0, c.AlphaAt(0, 0));
        Assert.Equal(1, c.AlphaAt(2, 3));
        // Starting at -2 with a size of 4, the rectangle ends before 2, so only 2 by 2 pixels lie
        // on the canvas.
        Assert.Equal(4, CountOpaque(new PixelCanvas(4, 4).FillRect(-2, -2, 4, 4, Ink)));
    }

    [Fact]
    public void DrawRect_IsAOnePixelFrame()
    {
        var c = new PixelCanvas(5, 5).DrawRect(0, 0, 5, 4, Ink);
        // Two sides of 5 and two of 4 share four corners: 10 + 8 - 4 = 14.
        Assert.Equal(14, CountOpaque(c));
        Assert.Equal(0, c.AlphaAt(2, 2));
        // The frame is 4 high, so its last row is 3 and row 4 stays empty.
        Assert.Equal(0, c.AlphaAt(2, 4));
    }

    [Theory]
    [InlineData(0, 0, 7, 3)]
    [InlineData(6, 1, 0, 5)]
    [InlineData(3, 0, 3, 6)]
    public void Line_IncludesBothEndsWithoutGapsOrDoubles(int x0, int y0, int x1, int y1)
    {
        var c = new PixelCanvas(8, 8).Line(x0, y0, x1, y1, Ink);
        // One pixel for each step along the longer axis, plus the start: (0, 0) to (7, 3) takes 8.
        // Fewer would mean a gap, more a doubled pixel.
        Assert.Equal(Math.Max(Math.Abs(x1 - x0), Math.Abs(y1 - y0)) + 1, CountOpaque(c));
        Assert.True(c.AlphaAt(x0, y0) > 0 && c.AlphaAt(x1, y1) > 0);
    }

    [Fact]
    public void ThickLine_IsAsWideAsAsked()
    {
        // Along pixel centres (y 6.5) a 3px line covers rows 5 to 7.
        var c = new PixelCanvas(12, 12).Line(2f, 6.5f, 10f, 6.5f, 3f, Ink);
        for (int y = 0; y < 12; y++) Assert.Equal(y is >= 5 and <= 7, c.AlphaAt(6, y) > 0);
    }

    [Fact]
    public void FillPolygon_OfARectangleMatchesFillRect()
    {
        // Vertices are x and y pairs on pixel corners, not centres: from (1, 1) to (4, 3) is 3 by
        // 2 pixels.
        var poly = new PixelCanvas(6, 6).FillPolygon(Ink, 1, 1, 4, 1, 4, 3, 1, 3);
        var rect = new PixelCanvas(6, 6).FillRect(1, 1, 3, 2, Ink);
        Assert.Equal(rect.Hash(), poly.Hash());
    }

    [Fact]
    public void FillPolygon_ConcaveShapeLeavesTheNotchEmpty()
    {
        // A "U": the notch between the arms stays clear.
        var c = new PixelCanvas(8, 8).FillPolygon(Ink, 0, 0, 3, 0, 3, 5, 5, 5, 5, 0, 8, 0, 8, 8, 0, 8);
        // The notch spans x 3 to 5 and y 0 to 5, so (4, 2) is in it, while (4, 6) is in the base
        // below.
        Assert.Equal(0, c.AlphaAt(4, 2));
        Assert.True(c.AlphaAt(1, 2) > 0 && c.AlphaAt(6, 2) > 0 && c.AlphaAt(4, 6) > 0);
    }

    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 8)]
    public void Outline_RingsOpaquePixelsOnTheOutsideOnly(bool diagonals, int ring)
    {
        var c = new PixelCanvas(3, 3);
        c.SetPixel(1, 1, Ink);
        c.Outline(Color.Blue, diagonals);
        // The centre pixel plus its four straight neighbours, or all eight with diagonals.
        Assert.Equal(1 + ring, CountOpaque(c));
        Assert.Equal(Ink, c.GetPixel(1, 1));
        Assert.Equal(Color.Blue, c.GetPixel(1, 0));
        Assert.Equal(diagonals ? Color.Blue : Color.Clear, c.GetPixel(0, 0));
    }

    [Fact]
    public void BlendPixel_IsAlphaOver()
    {
        var c = new PixelCanvas(2, 1);
        c.SetPixel(0, 0, Color.Blue);
        // Half red over opaque blue mixes both equally and stays opaque.
        c.BlendPixel(0, 0, Ink.WithAlpha(0.5f));
        // Over an empty pixel there is nothing to mix with: the colour keeps its full strength and
        // its alpha of 0.5.
        c.BlendPixel(1, 0, Ink.WithAlpha(0.5f));
        AssertColor(new Color(0.5f, 0, 0.5f, 1), c.GetPixel(0, 0));
        AssertColor(Ink.WithAlpha(0.5f), c.GetPixel(1, 0));
    }

    [Fact]
    public void AddBlend_OverTransparencyKeepsTheLightsColour()
    {
        var c = new PixelCanvas(1, 1) { Blend = BlendMode.Add };
        // The empty pixel must not darken the light, so colour and alpha arrive unchanged.
        c.Plot(0, 0, new Color(0.2f, 0.8f, 1f, 0.5f));
        AssertColor(new Color(0.2f, 0.8f, 1f, 0.5f), c.GetPixel(0, 0));
        // A second plot adds the alphas: 0.5 + 0.5 = 1.
        c.Plot(0, 0, new Color(0.2f, 0.8f, 1f, 0.5f));
        Assert.Equal(1f, c.GetPixel(0, 0).A, 3);
    }

    [Fact]
    public void InsideBlend_PaintsOnlyOverTheSilhouette()
    {
        var c = new PixelCanvas(4, 1).FillRect(0, 0, 2, 1, Ink);
        c.Shade(Color.Green);
        Assert.Equal(Color.Green, c.GetPixel(1, 0));
        // This pixel was not painted before, so the shading must leave it clear.
        Assert.Equal(Color.Clear, c.GetPixel(2, 0));
    }

    [Fact]
    public void MirrorX_MakesBothHalvesEqual_AndStampFlipsLikeFlipped()
    {
        var c = new PixelCanvas(6, 3);
        c.SetPixel(0, 0, Ink);
        c.SetPixel(1, 2, Color.Green);
        // On a width of 6, column x is copied to 5 - x: 0 goes to 5 and 1 to 4.
        c.MirrorX();
        Assert.Equal(Ink, c.GetPixel(5, 0));
        Assert.Equal(Color.Green, c.GetPixel(4, 2));

        var src = new PixelCanvas(3, 2);
        src.SetPixel(0, 0, Ink);
        var stamped = new PixelCanvas(3, 2).Stamp(src, 0, 0, flipX: true, flipY: true);
        // Flipping both axes of a 3 by 2 picture takes (0, 0) to (2, 1).
        Assert.Equal(Ink, stamped.GetPixel(2, 1));
        Assert.Equal(src.Flipped(true, true).Hash(), stamped.Hash());
    }

    [Fact]
    public void DropShadow_LiesBeneathTheSprite()
    {
        var c = new PixelCanvas(4, 4).FillRect(0, 0, 2, 2, Ink);
        c.DropShadow(1, 1, Color.Black);
        // The shadow covers (1, 1) to (2, 2) and overlaps the sprite at (1, 1), where the sprite
        // has to stay on top.
        Assert.Equal(Ink, c.GetPixel(1, 1));
        Assert.Equal(Color.Black, c.GetPixel(2, 2));
        Assert.Equal(Color.Clear, c.GetPixel(3, 3));
    }

    [Fact]
    public void ReplaceColor_SwapsOnlyMatchingPixels()
    {
        var c = new PixelCanvas(2, 1);
        c.SetPixel(0, 0, Ink);
        c.SetPixel(1, 0, Color.Blue);
        c.ReplaceColor(Ink, Color.Green);
        Assert.Equal(Color.Green, c.GetPixel(0, 0));
        Assert.Equal(Color.Blue, c.GetPixel(1, 0));
    }

    [Fact]
    public void Glow_SpreadsLightIntoTheMargin()
    {
        var c = new PixelCanvas(11, 11);
        c.SetPixel(5, 5, Color.White);
        c.Glow(4, 2f, Ink);
        Assert.True(c.AlphaAt(7, 5) > 0);
        // The light fades with distance: one pixel from the source is stronger than three.
        Assert.True(c.AlphaAt(6, 5) > c.AlphaAt(8, 5));
    }

    [Fact]
    public void LinearPaint_RunsFromTheFirstStopToTheLast()
    {
        // The gradient runs over x 0 to 10, the full width. The checks ask for a steady rise and
        // nearly black and white ends, not for pure ones.
        var c = new PixelCanvas(10, 1).FillRect(0, 0, 10, 1, Paint.Linear(Gradient.Of(Color.Black, Color.White), 0, 0, 10, 0));
        Assert.True(c.GetPixel(0, 0).R < 0.1f);
        Assert.True(c.GetPixel(9, 0).R > 0.9f);
        for (int x = 1; x < 10; x++) Assert.True(c.GetPixel(x, 0).R > c.GetPixel(x - 1, 0).R);
    }

    [Fact]
    public void ToTexture_HasTheCanvasBytesAndFilter()
    {
        var c = new PixelCanvas(2, 2);
        c.SetPixel(1, 0, new Color(1, 0.5f, 0, 1));
        var t = c.ToTexture("t", pointFilter: false);
        Assert.Equal((2, 2, "t", false), (t.Width, t.Height, t.Name, t.PointFilter));
        // A pixel takes four bytes in the order red, green, blue, alpha, so (1, 0) fills bytes 4
        // to 7. Half of 255 is 127.5, stored as 128.
        Assert.Equal(new byte[] { 255, 128, 0, 255 }, t.Pixels[4..8]);
        Assert.Equal(c.ToBytes(), PixelCanvas.FromBytes(2, 2, t.Pixels).ToBytes());
    }

    [Fact]
    public void ZeroSize_IsRefused() => Assert.Throws<ArgumentOutOfRangeException>(() => new PixelCanvas(0, 4));

    /// <summary>
    /// Compares each channel to three decimals, since blending leaves small rounding differences
    /// that an exact comparison would reject.
    /// </summary>
    static void AssertColor(Color expected, Color actual)
    {
        Assert.Equal(expected.R, actual.R, 3);
        Assert.Equal(expected.G, actual.G, 3);
        Assert.Equal(expected.B, actual.B, 3);
        Assert.Equal(expected.A, actual.A, 3);
    }
}
