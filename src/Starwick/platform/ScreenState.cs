namespace Starwick.Platform;

/// <summary>The window as the game sees it; the backend keeps it current. Read through <see cref="Screen"/>.</summary>
public sealed class ScreenState
{
    public int Width { get; set; } = 1280;
    public int Height { get; set; } = 720;
    public ITextMeasurer TextMeasurer { get; set; } = new EstimatingTextMeasurer();
    public int TargetFrameRate { get; set; } = 60;
    public bool FullScreen { get; set; }
    public RenderEffectSwitches Effects { get; } = new();
}
