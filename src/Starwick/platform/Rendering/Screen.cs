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
    /// <summary>The area every canvas holds whole, whatever the window's aspect: 1280 × 720 reference pixels.</summary>
    public const float DesignWidth = 1280f, DesignHeight = 720f;

    /// <summary>
    /// Canvas width in reference pixels: 1280 up to 16:9; on wider windows the canvas keeps 720 high and grows wider
    /// instead, so a layout made for 1280 × 720 fits from 4:3 (1280 × 960) to 21:9 (about 1707 × 720) and beyond.
    /// </summary>
    public static float ReferenceWidth =>
        Width <= 0 || Height <= 0 ? DesignWidth : MathF.Max(DesignWidth, DesignHeight * Width / Height);

    /// <summary>Canvas height in reference pixels: the window's aspect at <see cref="ReferenceWidth"/>.</summary>
    public static float ReferenceHeight => Width <= 0 || Height <= 0 ? DesignHeight : ReferenceWidth * Height / Width;
}
