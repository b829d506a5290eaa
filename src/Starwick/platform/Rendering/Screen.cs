namespace Starwick.Platform;

/// <summary>The screen as the backend reports it (kept in <see cref="PlatformServices.Screen"/>).</summary>
public static class Screen
{
    static ScreenState S => PlatformServices.Current.Screen;

    public static int Width { get => S.Width; set => S.Width = value; }
    public static int Height { get => S.Height; set => S.Height = value; }
    public static ITextMeasurer TextMeasurer { get => S.TextMeasurer; set => S.TextMeasurer = value; }
    public static int TargetFrameRate { get => S.TargetFrameRate; set => S.TargetFrameRate = value; }
    public static bool FullScreen { get => S.FullScreen; set => S.FullScreen = value; }
    /// <summary>The reference width of every canvas.</summary>
    public const float ReferenceWidth = 1280f;
    /// <summary>Canvas height in reference pixels: the window's aspect kept at 1280 wide.</summary>
    public static float ReferenceHeight => Width <= 0 ? 720f : ReferenceWidth * Height / Width;
}
