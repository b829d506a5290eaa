/*
 * Builds the chain UI, CanvasUI, Coins and looks it up by path. A path without a leading slash may
 * begin at any depth, while a leading slash ties its first name to a root object; a failed lookup
 * gives null.
 */
using Starwick.Platform;

namespace Starwick.Tests.Platform;

public sealed class FindPathTests : WorldTest
{
    [Theory]
    [InlineData("UI/CanvasUI/Coins", true)]
    [InlineData("CanvasUI/Coins", true)]
    [InlineData("/CanvasUI/Coins", false)]
    [InlineData("/UI/CanvasUI/Coins", true)]
    [InlineData("CanvasUI/Missing", false)]
    public void Path_MayStartBelowTheRoots_UnlessItStartsWithASlash(string path, bool found)
    {
        var root = new GameObject("UI");
        var canvas = new GameObject("CanvasUI");
        canvas.Transform.SetParent(root.Transform, false);
        var coins = new GameObject("Coins");
        coins.Transform.SetParent(canvas.Transform, false);
        Assert.Equal(found ? coins : null, GameObject.Find(path));
    }
}
