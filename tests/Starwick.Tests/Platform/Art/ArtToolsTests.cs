/*
 * Checks the numeric helpers behind the art: value noise, dithering, shading and colour
 * conversion. Each test calls a helper directly and measures a property of its results, such as
 * range, average or order, so no stored picture is needed.
 */
using Starwick.Platform;

namespace Starwick.Tests.Platform;

public class ArtToolsTests
{
    [Fact]
    public void ValueNoise_IsDeterministicInRangeAndSeeded()
    {
        var a = new ValueNoise(7);
        var b = new ValueNoise(7);
        var other = new ValueNoise(8);
        int differs = 0;
        for (int i = 0; i < 200; i++)
        {
            float x = i * 0.37f, y = i * 0.11f;
            float v = a.Fractal(x, y);
            Assert.Equal(v, b.Fractal(x, y));
            Assert.InRange(v, 0f, 1f);
            Assert.InRange(a.Sample(x, y), 0f, 1f);
            if (Math.Abs(v - other.Fractal(x, y)) > 1e-3f) differs++;
        }
        // Two seeds may come close by chance at some points, so 150 of 200 differing samples are
        // enough.
        Assert.True(differs > 150);
    }

    [Theory]
    [InlineData(0.3f, 4)]
    [InlineData(0.5f, 2)]
    [InlineData(0.9f, 5)]
    public void Dither_UsesOnlyTheLevels_AndAveragesToTheValue(float t, int levels)
    {
        float sum = 0;
        for (int y = 0; y < 4; y++)
            for (int x = 0; x < 4; x++)
            {
                float q = Dither.Quantize(t, levels, x, y);
                // With n levels the outputs are multiples of 1 / (n - 1): four levels give 0, 1/3,
                // 2/3 and 1. Scaled back, each must be a whole number.
                float band = q * (levels - 1);
                Assert.Equal(MathF.Round(band), band, 4);
                sum += q;
            }
        Assert.Equal(t, sum / 16, 1);
    }

    [Fact]
    public void Shade_LightensWarmAndDarkensCool_AndRampsRunDarkToLight()
    {
        var baseColor = Palette.Hex(0x40A060);
        // This green has a hue of 140 degrees. Yellow lies below it at 60 and blue above it at
        // 240, which gives the signs of the two differences checked below.
        Palette.ToHsv(baseColor, out float h, out _, out float v);
        Palette.ToHsv(Palette.Shade(baseColor, 0.6f), out float hl, out _, out float vl);
        Palette.ToHsv(Palette.Shade(baseColor, -0.6f), out float hd, out _, out float vd);
        Assert.True(vl > v && vd < v);
        Assert.True(Mathf.DeltaAngle(h, hl) < 0, "highlights lean toward yellow");
        Assert.True(Mathf.DeltaAngle(h, hd) > 0, "shadows lean toward blue");
        var ramp = Palette.Ramp(baseColor, 5);
        for (int i = 1; i < ramp.Length; i++) Assert.True(Luma(ramp[i]) > Luma(ramp[i - 1]));
    }

    [Fact]
    public void HsvRoundTrip_KeepsTheColour()
    {
        var c = new Color(0.8f, 0.3f, 0.55f, 0.5f);
        Palette.ToHsv(c, out float h, out float s, out float v);
        // Hue, saturation and value carry no alpha, so it is handed over separately.
        var back = Palette.FromHsv(h, s, v, c.A);
        Assert.Equal(c.R, back.R, 4);
        Assert.Equal(c.G, back.G, 4);
        Assert.Equal(c.B, back.B, 4);
    }

    /// <summary>
    /// The weights add up to 1 and green counts most, so a ramp is judged by perceived brightness.
    /// </summary>
    static float Luma(Color c) => 0.3f * c.R + 0.59f * c.G + 0.11f * c.B;
}
