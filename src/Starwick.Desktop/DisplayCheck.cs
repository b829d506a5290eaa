using System.Runtime.InteropServices;

namespace Starwick.Desktop;

/// <summary>
/// Whether the window can open. On Linux the window library talks to an X server (XWayland under Wayland) and,
/// without one, crashes inside its set-up instead of reporting it; so the display is tried first, the way the
/// library would open it.
/// </summary>
internal static class DisplayCheck
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate IntPtr OpenDisplay(IntPtr name);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate int CloseDisplay(IntPtr display);

    /// <summary>Null when a window can open; otherwise what is missing.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrWhiteSpace(display))
        {
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "there is no display (DISPLAY is not set)"
                : "DISPLAY is not set (the window needs X11 or XWayland)";
        }
        // Stays loaded: the window library opens the same library next.
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return "the X11 library (libX11.so.6) is not installed";
        var open = Marshal.GetDelegateForFunctionPointer<OpenDisplay>(NativeLibrary.GetExport(x11, "XOpenDisplay"));
        var close = Marshal.GetDelegateForFunctionPointer<CloseDisplay>(NativeLibrary.GetExport(x11, "XCloseDisplay"));
        var connection = open(IntPtr.Zero);
        if (connection == IntPtr.Zero) return $"the display '{display}' cannot be reached";
        close(connection);
        return null;
    }
}
