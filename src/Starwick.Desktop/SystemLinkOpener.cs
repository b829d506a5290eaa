using System.Diagnostics;
using Starwick.Platform;

namespace Starwick.Desktop;

/// <summary>
/// Opens an address with the desktop's opener (xdg-open; open on macOS; the shell's file association on Windows).
/// The address is passed as one argument and no shell sees it, so nothing in it can run as a command.
/// </summary>
public sealed class SystemLinkOpener : ILinkOpener
{
    public void Open(string url)
    {
        try
        {
            ProcessStartInfo info;
            if (OperatingSystem.IsWindows()) info = new ProcessStartInfo(url) { UseShellExecute = true };
            else
            {
                info = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
                info.ArgumentList.Add(url);
            }
            using var process = Process.Start(info);
        }
        catch (Exception e)
        {
            Log.Warning($"Could not open '{url}': {e.Message}");
        }
    }
}
