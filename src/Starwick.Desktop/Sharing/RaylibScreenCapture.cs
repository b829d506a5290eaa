using Raylib_cs;
using Starwick.Platform;

namespace Starwick.Desktop.Sharing;

/// <summary>
/// Captures the frame the loop has just drawn, before it is presented (the back buffer is undefined after the
/// swap). The loop calls <see cref="CaptureIfRequested"/> between drawing and presenting.
/// </summary>
public sealed class RaylibScreenCapture : IScreenCapture
{
    bool _requested;
    byte[]? _frame;

    public void Request() => _requested = true;

    public byte[]? TakeFrame()
    {
        var frame = _frame;
        _frame = null;
        return frame;
    }

    public void CaptureIfRequested()
    {
        if (!_requested) return;
        _requested = false;
        // Raylib encodes to a file only through its own allocator; a temporary file keeps this free of unsafe code.
        string temp = Path.Combine(Path.GetTempPath(), "starwick_capture_" + Environment.ProcessId + ".png");
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (Raylib.ExportImage(image, temp)) _frame = File.ReadAllBytes(temp);
            else Log.Warning("Could not capture the frame.");
        }
        catch (IOException e)
        {
            Log.Warning("Could not capture the frame: " + e.Message);
        }
        finally
        {
            Raylib.UnloadImage(image);
            try { File.Delete(temp); } catch (IOException) { }
        }
    }
}
