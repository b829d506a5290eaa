/*
 * Checks the packer that places many sprites in one texture. Sprites are added by name, Build lays
 * them out, and the resulting atlas gives back a region for each name. The tests measure the
 * spacing between regions, compare the texture's pixels with the sprites put in, and try names and
 * sizes that must be refused.
 */
using System.Numerics;
using Starwick.Platform;

namespace Starwick.Tests.Platform;

public class AtlasBuilderTests
{
    /// <summary>Sprites of distinct solid colours so every region's pixels can be checked.</summary>
    static PixelCanvas Solid(int w, int h, int i)
    {
        // The colour follows from the index: 3 gives red 111 and green 273 - 256 = 17, always with
        // full blue.
        var c = new PixelCanvas(w, h).Clear(new Color((i * 37 % 256) / 255f, (i * 91 % 256) / 255f, 1f, 1f));
        // One white corner makes the sprite uneven, so a flipped copy would not have the same
        // hash.
        c.SetPixel(0, 0, Color.White);
        return c;
    }

    /// <summary>
    /// The numbers are read as pairs of width and height, so 200 fours mean 100 sprites of 4 by 4.
    /// </summary>
    public static TheoryData<string, int[]> Sizes => new()
    {
        { "one", [8, 8] },
        { "equal squares", [16, 16, 16, 16, 16, 16, 16, 16, 16, 16] },
        { "mixed", [32, 8, 5, 40, 12, 12, 1, 1, 64, 3, 3, 64, 20, 9] },
        { "many small", [.. Enumerable.Repeat(4, 200)] },
        { "tall and wide", [100, 2, 2, 100, 50, 50] },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Packing_HasNoOverlap_KeepsPaddingAndTheTextureEdge(string name, int[] dims)
    {
        var b = new AtlasBuilder { Padding = 2, Extrude = 1 };
        for (int i = 0; i < dims.Length / 2; i++) b.Add($"s{i}", Solid(dims[i * 2], dims[i * 2 + 1], i));
        var atlas = b.Build(name);
        var rects = atlas.Regions.Values.Select(r => r.Pixels).ToList();
        // Both neighbours carry their own extruded border, with the padding between them: 2 * 1 +
        // 2 = 4 pixels.
        int gap = 2 * b.Extrude + b.Padding;
        foreach (var r in rects)
        {
            // At the texture's edge only one border is needed besides the padding, so 1 + 2 = 3
            // pixels are enough.
            Assert.True(r.X >= b.Extrude + b.Padding && r.Y >= b.Extrude + b.Padding, $"{name}: {r} too close to the origin edge");
            Assert.True(r.XMax + b.Extrude + b.Padding <= atlas.Texture.Width && r.YMax + b.Extrude + b.Padding <= atlas.Texture.Height, $"{name}: {r} past the far edge");
        }
        for (int i = 0; i < rects.Count; i++)
            for (int j = i + 1; j < rects.Count; j++)
            {
                var a = rects[i]; var c = rects[j];
                // Being far enough apart along one axis is sufficient; the four terms stand for
                // left, right, above and below.
                bool apart = a.XMax + gap <= c.X || c.XMax + gap <= a.X || a.YMax + gap <= c.Y || c.YMax + gap <= a.Y;
                Assert.True(apart, $"{name}: {a} and {c} closer than {gap}px");
            }
    }

    [Fact]
    public void Regions_HoldTheirPixels_AndEdgesAreExtruded()
    {
        var sprite = new PixelCanvas(3, 2);
        sprite.SetPixel(0, 0, Color.Red);
        sprite.SetPixel(2, 1, Color.Blue);
        sprite.SetPixel(1, 0, Color.Green);
        var atlas = new AtlasBuilder { Padding = 1, Extrude = 2 }.Add("a", sprite, new Vector2(0.5f, 1f)).Add("b", Solid(5, 5, 3)).Build("t");
        var region = atlas["a"];
        Assert.Equal(new Vector2(0.5f, 1f), region.Pivot);
        // The pivot is a fraction of the size: 0.5 * 3 = 1.5 and 1 * 2 = 2.
        Assert.Equal(new Vector2(1.5f, 2f), region.PivotPixels);
        var tex = PixelCanvas.FromBytes(atlas.Texture.Width, atlas.Texture.Height, atlas.Texture.Pixels);
        int x = (int)region.Pixels.X, y = (int)region.Pixels.Y;
        Assert.Equal(sprite.Hash(), tex.Crop(x, y, 3, 2).Hash());
        // Corners repeat out diagonally, edges straight out, as far as the extrusion goes.
        Assert.Equal(Color.Red, tex.GetPixel(x - 2, y - 2));
        // Green sits on the sprite's top row but not in a corner, so it is repeated straight up
        // only.
        Assert.Equal(Color.Green, tex.GetPixel(x + 1, y - 1));
        // Blue is the far corner at (2, 1), and two pixels of extrusion carry it to (4, 3).
        Assert.Equal(Color.Blue, tex.GetPixel(x + 4, y + 3));
        // The third pixel out is beyond the extrusion and belongs to the padding, which stays
        // clear.
        Assert.Equal(Color.Clear, tex.GetPixel(x - 3, y - 3));
    }

    [Fact]
    public void Frames_ComeBackInOrder_AndTheLayoutIsStable()
    {
        // The frames are 6 to 10 pixels wide, so their order can be read from their widths.
        var frames = Enumerable.Range(0, 5).Select(i => Solid(6 + i, 6, i)).ToList();
        var a = new AtlasBuilder().AddFrames("walk", frames).Build("t");
        var b = new AtlasBuilder().AddFrames("walk", frames).Build("t");
        var list = a.Frames("walk");
        Assert.Equal(5, list.Count);
        for (int i = 0; i < 5; i++) Assert.Equal(6 + i, (int)list[i].Pixels.Width);
        // Equal input has to give byte for byte the same texture.
        Assert.Equal(a.Texture.Pixels, b.Texture.Pixels);
        // Shifting 1 by the whole part of the logarithm gives the width back only if it is a power
        // of two.
        Assert.True(a.Texture.Width == 1 << (int)Math.Log2(a.Texture.Width), "power-of-two width");
    }

    [Fact]
    public void BadInput_IsRefusedWithAClearMessage()
    {
        var b = new AtlasBuilder().Add("x", Solid(2, 2, 0));
        // A repeated name is refused by Add itself, while an unknown one fails only when it is
        // looked up in the built atlas.
        Assert.Throws<ArgumentException>(() => b.Add("x", Solid(2, 2, 0)));
        Assert.Throws<InvalidOperationException>(() => new AtlasBuilder().Add("huge", new PixelCanvas(5000, 4)).Build("t"));
        var ex = Assert.Throws<KeyNotFoundException>(() => b.Build("sheet")["missing"]);
        Assert.Contains("missing", ex.Message);
    }
}
