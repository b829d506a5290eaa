/*
 * Checks the easing curves for exact ends, clamping outside 0 to 1 and freedom from jumps, then
 * compares chosen points with worked values. The first two theories take their cases from
 * AllEases, while MidValues carries its own list. The tests share no state, so they can run in any
 * order.
 */
using Starwick.Platform;

namespace Starwick.Tests.Platform;

public class TweenEasingTests
{
    /// <summary>
    /// The cases come from the enum itself, so a value added to Ease joins both theories with no
    /// edit here.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EndsAreExact_AndOutOfRangeClamps(Ease ease)
    {
        // Compared with no tolerance: back and elastic curves leave the 0 to 1 range on the way,
        // yet must land exactly on the ends.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void CurveHasNoJumps(Ease ease)
    {
        // A mistyped branch constant shows up as a step between neighbouring samples (the steepest curve, elastic,
        // moves under 0.03 per 0.001).
        const float step = 0.001f;
        float prev = 0f;
        // The half step of slack keeps the sample near 1 in the loop when rounding in the repeated
        // additions carries t slightly past it.
        for (float t = step; t <= 1f + step / 2; t += step)
        {
            float v = Easing.Evaluate(ease, t);
            Assert.True(MathF.Abs(v - prev) < 0.05f, $"{ease} jumps from {prev} to {v} at t = {t}");
            prev = v;
        }
    }

    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InSine, 0.5f, 0.2928932f)]
    [InlineData(Ease.OutSine, 0.5f, 0.7071068f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.1464466f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.InOutBack, 0.5f, 0.5f)]
    [InlineData(Ease.OutElastic, 0.5f, 1.015625f)]
    [InlineData(Ease.InElastic, 0.5f, -0.015625f)]
    [InlineData(Ease.InOutElastic, 0.5f, 0.5f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.InOutBounce, 0.25f, 0.1171875f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutExpo, 0.25f, 0.015625f)]
    public void MidValues(Ease ease, float t, float expected)
    {
        // Five decimals absorb float rounding. InOutQuad at 0.25, for example, is 2 * 0.25 * 0.25
        // = 0.125.
        Assert.Equal(expected, Easing.Evaluate(ease, t), 5);
    }
}
