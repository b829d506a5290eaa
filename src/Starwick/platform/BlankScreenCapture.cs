namespace Starwick.Platform;

/// <summary>
/// No backend draws (tests, headless runs): every capture is a valid, fully black PNG of the screen's size, so the
/// code that saves and shares a screenshot runs the same way.
/// </summary>
public sealed class BlankScreenCapture : IScreenCapture
{
    bool _requested;

    public void Request() => _requested = true;

    public byte[]? TakeFrame()
    {
        if (!_requested) return null;
        _requested = false;
        return Blank(Screen.Width, Screen.Height);
    }

    public static byte[] Blank(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        var rgba = new byte[width * height * 4];
        for (int i = 3; i < rgba.Length; i += 4) rgba[i] = 255;
        return PngWriter.Encode(width, height, rgba);
    }
}
