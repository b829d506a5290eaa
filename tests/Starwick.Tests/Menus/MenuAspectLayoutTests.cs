/*
 * Loads the main menu and the campaign map at window shapes from 4:3 to 32:9 and checks that the
 * listed elements fit the screen and do not cover each other. Window sets the size before a scene
 * is loaded, and AssertLayout then compares the elements' rectangles in reference units rather
 * than pixels. A separate test pins down how those reference units follow from the window size,
 * which the layout checks depend on.
 */
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Tests.Menus;

/// <summary>The main menu and the campaign map keep every named element on screen and apart, from 4:3 to 32:9.</summary>
public sealed class MenuAspectLayoutTests : MenuTest
{
    public static TheoryData<int, int> Windows => new()
    {
        { 1024, 768 },  // 4:3
        { 1280, 800 },  // 16:10
        { 1280, 720 },  // 16:9
        { 1920, 1080 }, // 16:9, full HD
        { 2560, 1080 }, // 21:9
        { 3440, 1440 }, // 21.5:9
        { 5120, 1440 }, // 32:9
    };

    /// <summary>
    /// Paths looked up by AssertLayout; a renamed or missing object makes Get throw, so the list
    /// must follow the scene.
    /// </summary>
    static readonly string[] MainMenuElements =
    [
        "Canvas/UIBackButton/Button", "Canvas/UIBackButton/Video", "Canvas/UICoins", "Canvas/UISettings", "Canvas/Scores",
        "Canvas/MainMenu/Center/Title", "Canvas/MainMenu/Center/Title/Tagline", "Canvas/MainMenu/Center/Boost",
        "Canvas/MainMenu/Left/Story", "Canvas/MainMenu/Left/Modes", "Canvas/MainMenu/Left/Achievements",
        "Canvas/MainMenu/Right/Tutorial", "Canvas/MainMenu/Right/Activities", "Canvas/MainMenu/Right/About",
        UISceneHandler.TransitionCanvasName + "/CorvaleAds",
    ];

    /// <summary>
    /// Five sectors with three parts each, plus the three fixed elements, make 18 paths.
    /// </summary>
    static readonly string[] MapElements =
    [
        "Canvas/UIBackButton/Button", "Canvas/UICoins", "Canvas/ScreenTitle",
        .. Enumerable.Range(1, 5).SelectMany(s => new[] { $"Canvas/Map/Sector{s}/Image", $"Canvas/Map/Sector{s}/Label", $"Canvas/Map/Sector{s}/Stars" }),
    ];

    [Theory]
    [MemberData(nameof(Windows))]
    public void MainMenu_ElementsStayOnScreen_AndApart(int width, int height)
    {
        Window(width, height);
        Load("Starwick/MainMenu");
        // The banner shows once the start-up chain picks it; its place is checked as if it had.
        Find(UISceneHandler.TransitionCanvasName).Transform.Find("CorvaleAds")!.GameObject.SetActive(true);
        // The wait lets the opening animations settle, so the final places are measured and not
        // those on the way.
        RunSeconds(2.5f);
        AssertLayout(MainMenuElements);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void Map_ElementsStayOnScreen_AndApart(int width, int height)
    {
        Window(width, height);
        Load("Starwick/MapScreen");
        RunSeconds(1f);
        AssertLayout(MapElements);
    }

    /// <summary>
    /// The design area is 1280 by 720, and the spare side grows. At 1024x768 the scale is 1024 /
    /// 1280 = 0.8, so the height becomes 768 / 0.8 = 960; at 2560x1080 it is 1080 / 720 = 1.5, so
    /// the width becomes 2560 / 1.5 = 1706.667.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, 1280f, 960f)]
    [InlineData(1280, 720, 1280f, 720f)]
    [InlineData(2560, 1080, 1706.667f, 720f)]
    public void TheCanvas_HoldsTheWholeDesignArea(int width, int height, float referenceWidth, float referenceHeight)
    {
        Window(width, height);
        Assert.Equal(referenceWidth, Screen.ReferenceWidth, 2);
        Assert.Equal(referenceHeight, Screen.ReferenceHeight, 2);
        Assert.Equal(width / referenceWidth, Canvas.ScaleFactor, 3);
    }

    static void Window(int width, int height)
    {
        Screen.Width = width;
        Screen.Height = height;
    }

    static void AssertLayout(string[] paths)
    {
        // Both the screen and the elements are measured in reference units, so the same tolerance
        // of 0.5 serves all window sizes.
        var screen = new RectF(0f, 0f, Screen.ReferenceWidth, Screen.ReferenceHeight);
        var rects = paths.Select(p => (path: p, rect: Get<RectTransform>(p).Rect)).ToList();
        foreach (var (path, r) in rects)
            Assert.True(r.X >= screen.X - 0.5f && r.Y >= screen.Y - 0.5f && r.XMax <= screen.XMax + 0.5f && r.YMax <= screen.YMax + 0.5f,
                $"{path} {r} leaves the screen {screen}");
        for (int i = 0; i < rects.Count; i++)
        for (int j = i + 1; j < rects.Count; j++)
        {
            var (a, ra) = rects[i];
            var (b, rb) = rects[j];
            if (Nested(a, b)) continue;
            // The shared width and height, negative when the two lie apart: spans 0 to 100 and 90
            // to 200 share 10. Both must exceed 0.5 for an overlap, so elements that merely touch
            // pass.
            float w = MathF.Min(ra.XMax, rb.XMax) - MathF.Max(ra.X, rb.X), h = MathF.Min(ra.YMax, rb.YMax) - MathF.Max(ra.Y, rb.Y);
            Assert.False(w > 0.5f && h > 0.5f, $"{a} {ra} overlaps {b} {rb}");
        }
    }

    // A part inside its own element (the tagline under the title, a planet's label on its planet) is no overlap.
    static bool Nested(string a, string b) =>
        a.StartsWith(b + "/", StringComparison.Ordinal) || b.StartsWith(a + "/", StringComparison.Ordinal)
        || a.StartsWith("Canvas/Map/Sector", StringComparison.Ordinal) && b.StartsWith("Canvas/Map/Sector", StringComparison.Ordinal)
           && a.Split('/')[2] == b.Split('/')[2];
}
