using System.Numerics;
using Starwick.Platform;

namespace Starwick.Tests.Platform;

public sealed class DrawCommandTests
{
    // A 80 × 50 text box centred at (100, 200), turned by an angle about a pivot; its upright box keeps the turned
    // centre and the unturned size.
    [Theory]
    [InlineData(0f, 100f, 200f)]
    [InlineData(90f, 100f, 200f)]   // turned about its own centre
    [InlineData(60f, 0f, 0f)]       // turned about a far pivot, as a wheel's piece turns its label
    [InlineData(-135f, 40f, 320f)]
    public void UprightBox_KeepsTheTurnedCentre_AndTheSize(float degrees, float pivotX, float pivotY)
    {
        var pivot = new Vector2(pivotX, pivotY);
        var turn = Matrix3x2.CreateRotation(degrees * MathF.PI / 180f, pivot);
        Vector2 P(float x, float y) => Vector2.Transform(new Vector2(x, y), turn);
        var box = DrawCommand.UprightBox(P(60f, 175f), P(140f, 175f), P(140f, 225f), P(60f, 225f));
        var centre = P(100f, 200f);
        Assert.Equal(centre.X, box.Center.X, 3);
        Assert.Equal(centre.Y, box.Center.Y, 3);
        Assert.Equal(80f, box.Width, 3);
        Assert.Equal(50f, box.Height, 3);
    }
}
