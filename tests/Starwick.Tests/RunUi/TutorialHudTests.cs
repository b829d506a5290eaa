/*
 * Loads the tutorial in three window shapes and checks that the stage label lies within its plate
 * and the plate within the screen.
 */
using Starwick.Core;
using Starwick.Platform;
using Starwick.Tests.Menus;

namespace Starwick.Tests.RunUi;

/// <summary>The tutorial's stage label sits inside its top-left box, whatever the window's shape.</summary>
public sealed class TutorialHudTests : MenuTest
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void TheTutorialLabel_SitsInItsBox(int width, int height)
    {
        // Set before loading, so the scene is laid out for this shape: 16:9, 4:3 or about 21:9.
        Screen.Width = width;
        Screen.Height = height;
        Load("Starwick/Tutorial");
        RunSeconds(3f);
        Assert.True(GameManager.Instance.GameStarted);
        Assert.Equal(LocalizableText.getLocalTextAt("main_tutorial"), TextOf("CanvasUI/LVL"));

        var label = Get<RectTransform>("CanvasUI/LVL").Rect;
        var box = Get<RectTransform>("CanvasUI/LevelPlate").Rect;
        Assert.True(label.X >= box.X && label.XMax <= box.XMax && label.Y >= box.Y && label.YMax <= box.YMax,
            $"label {label} outside its box {box}");
        // The rectangles are compared in reference units, so the bounds are the reference size,
        // not the window's pixels.
        var screen = new RectF(0f, 0f, Screen.ReferenceWidth, Screen.ReferenceHeight);
        Assert.True(box.X >= 0f && box.Y >= 0f && box.XMax <= screen.XMax && box.YMax <= screen.YMax, $"box {box} off screen");
    }
}
