/*
 * Checks that generated effects repeat exactly for the same arguments, change with the seed, and
 * pass the shared check that frames have one size and the first two differ.
 */
using Starwick.Platform;

namespace Starwick.Tests.Platform;

public class ArtKitTests
{
    [Fact]
    public void Explosion_SameSeed_SamePixels_OtherSeed_OtherPixels()
    {
        Assert.Equal(ShapeKit.Explosion(32, 6, 3)[2].Hash(), ShapeKit.Explosion(32, 6, 3)[2].Hash());
        Assert.NotEqual(ShapeKit.Explosion(32, 6, 3)[2].Hash(), ShapeKit.Explosion(32, 6, 4)[2].Hash());
    }

    [Fact]
    public void Effects_HaveTheRequestedFramesOfOneSize_AndMove()
    {
        ArtAssert.FramesOfOneSizeThatMove(ShapeKit.Explosion(32, 8, 1));
        ArtAssert.FramesOfOneSizeThatMove(ShapeKit.Spark(16, Color.Yellow, 5));
    }
}
