namespace Starwick.Platform;

/// <summary>The device services chosen at start-up (kept in <see cref="PlatformServices"/>).</summary>
public static class Device
{
    static PlatformServices S => PlatformServices.Current;

    public static ILocalNotifications Notifications { get => S.Notifications; set => S.Notifications = value; }
    public static IVibration Vibration { get => S.Vibration; set => S.Vibration = value; }
    public static IClipboard Clipboard { get => S.Clipboard; set => S.Clipboard = value; }
    public static IScreenCapture ScreenCapture { get => S.ScreenCapture; set => S.ScreenCapture = value; }
    /// <summary>Opens web addresses in the system browser.</summary>
    public static ILinkOpener Links { get => S.Links; set => S.Links = value; }
    /// <summary>The device's language as a culture name ("ru-RU"); desktop reads LC_ALL / LANG.</summary>
    public static Func<string> SystemLanguage { get => S.SystemLanguage; set => S.SystemLanguage = value; }

    /// <summary>The language the environment names (LC_ALL, LC_MESSAGES, LANG), "en-US" when none does.</summary>
    public static string EnvironmentLanguage()
    {
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var v = Environment.GetEnvironmentVariable(name);
            if (!string.IsNullOrEmpty(v) && v != "C" && v != "POSIX") return v.Split('.')[0].Replace('_', '-');
        }
        return "en-US";
    }
}
