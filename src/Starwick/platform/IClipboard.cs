namespace Starwick.Platform;

/// <summary>The system clipboard's text; the desktop puts it on the window system's clipboard.</summary>
public interface IClipboard
{
    void SetText(string text);
}
