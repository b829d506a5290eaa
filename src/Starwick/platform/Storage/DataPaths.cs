namespace Starwick.Platform;

/// <summary>
/// The game's persistent data folder: $STARWICK_DATA_DIR when set (tests, CI), else $XDG_DATA_HOME/starwick,
/// else ~/.local/share/starwick (Windows: %LOCALAPPDATA%/Starwick). Resolved on every use, so a test can point it
/// elsewhere through the environment; created on demand.
/// </summary>
public static class DataPaths
{
    public const string DataDirVariable = "STARWICK_DATA_DIR";
    public const string PreferencesFileName = "preferences.dat";

    /// <summary>The folder, created if missing. A folder that cannot be created is logged; writes then fail softly.</summary>
    public static string Folder
    {
        get
        {
            var folder = Resolve(Environment.GetEnvironmentVariable, HomeFolder(), OperatingSystem.IsWindows());
            try
            {
                Directory.CreateDirectory(folder);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
            {
                Log.Warning($"Data folder {folder} cannot be created: {e.Message}");
            }
            return folder;
        }
    }

    public static string PreferencesFile => Path.Combine(Folder, PreferencesFileName);

    /// <summary>The folder for a given environment, without touching the disk.</summary>
    internal static string Resolve(Func<string, string?> env, string home, bool windows)
    {
        var own = env(DataDirVariable);
        if (!string.IsNullOrWhiteSpace(own)) return Path.GetFullPath(own);
        if (windows)
        {
            var local = env("LOCALAPPDATA");
            if (!string.IsNullOrWhiteSpace(local)) return Path.Combine(local, "Starwick");
        }
        // The XDG rules ignore a relative value.
        var xdg = env("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "starwick");
        return Path.Combine(home, ".local", "share", "starwick");
    }

    static string HomeFolder()
    {
        var home = Environment.GetEnvironmentVariable("HOME");
        if (string.IsNullOrWhiteSpace(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return string.IsNullOrWhiteSpace(home) ? Path.GetTempPath() : home;
    }
}
