/*
 * Passes the text straight to Raylib's clipboard call, which needs an open window.
 */
using Raylib_cs;
using Starwick.Platform;

namespace Starwick.Desktop.Sharing;

/// <summary>The window system's clipboard.</summary>
public sealed class RaylibClipboard : IClipboard
{
    public void SetText(string text) => Raylib.SetClipboardText(text);
}
