using Starwick.Platform;

namespace Starwick.Tests.Platform;

internal static class ArtAssert
{
    /// <summary>An animation: at least four frames, all one size, and the first two differ.</summary>
    public static void FramesOfOneSizeThatMove(List<PixelCanvas> frames)
    {
        Assert.True(frames.Count >= 4);
        foreach (var f in frames) Assert.Equal((frames[0].Width, frames[0].Height), (f.Width, f.Height));
        Assert.NotEqual(frames[0].Hash(), frames[1].Hash());
    }
}
