using System.Diagnostics;

namespace Starwick.Platform;

/// <summary>
/// The desktop's browser: xdg-open on Linux and BSD, open on macOS, explorer on Windows, started directly with the
/// address as its one argument, never through a shell.
/// </summary>
public sealed class SystemLinkOpener : ILinkOpener
{
    public void Open(Uri address)
    {
        using var process = Process.Start(StartInfo(address, OperatingSystem.IsWindows(), OperatingSystem.IsMacOS()));
    }

    internal static ProcessStartInfo StartInfo(Uri address, bool windows, bool mac)
    {
        var info = new ProcessStartInfo(windows ? "explorer.exe" : mac ? "open" : "xdg-open")
        {
            UseShellExecute = false,
            RedirectStandardOutput = false,
            CreateNoWindow = true,
        };
        info.ArgumentList.Add(address.AbsoluteUri);
        return info;
    }
}
