namespace Starwick.Platform;

/// <summary>The screen as the backend reports it.</summary>
public static class Screen
{
    public static int Width { get; set; } = 1280;
    public static int Height { get; set; } = 720;
    public static ITextMeasurer TextMeasurer { get; set; } = new EstimatingTextMeasurer();
    public static int TargetFrameRate { get; set; } = 60;
    public static bool FullScreen { get; set; }
    /// <summary>The reference width of every canvas.</summary>
    public const float ReferenceWidth = 1280f;
    /// <summary>Canvas height in reference pixels: the window's aspect kept at 1280 wide.</summary>
    public static float ReferenceHeight => Width <= 0 ? 720f : ReferenceWidth * Height / Width;
}
