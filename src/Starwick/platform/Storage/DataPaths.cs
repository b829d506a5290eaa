using System.Runtime.InteropServices;

namespace Starwick.Platform;

/// <summary>
/// The game's persistent data folder: $STARWICK_DATA_DIR when set (tests, CI), else $XDG_DATA_HOME/starwick,
/// else ~/.local/share/starwick (Windows: %LOCALAPPDATA%/Starwick), where ~ is $HOME or, without it, the home folder
/// the system's account data gives. With none of them there is no folder: the game then saves nothing, rather than
/// share a folder such as /tmp with every other account. Resolved on every use, so a test can point it elsewhere
/// through the environment; created on demand.
/// </summary>
public static class DataPaths
{
    public const string DataDirVariable = "STARWICK_DATA_DIR";
    public const string PreferencesFileName = "preferences.dat";

    /// <summary>What says there is no folder, for the log and for refused file operations.</summary>
    public const string NoFolderReason = "there is no data folder: neither STARWICK_DATA_DIR, XDG_DATA_HOME nor HOME is set, and the account has no home folder";

    /// <summary>Test seam: the account's home folder from the system's account data, null when it has none.</summary>
    internal static Func<string?> AccountHome { get; set; } = LookUpAccountHome;

    /// <summary>The folder, created if missing; null when there is none. A folder that cannot be created is logged; writes then fail softly.</summary>
    public static string? Folder
    {
        get
        {
            var folder = Resolve(Environment.GetEnvironmentVariable, AccountHome, OperatingSystem.IsWindows());
            if (folder == null) return null;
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

    public static string? PreferencesFile => Folder is { } folder ? Path.Combine(folder, PreferencesFileName) : null;

    /// <summary>The folder for a given environment and account, without touching the disk; null when there is none.</summary>
    internal static string? Resolve(Func<string, string?> env, Func<string?> accountHome, bool windows)
    {
        var own = env(DataDirVariable);
        if (!string.IsNullOrWhiteSpace(own)) return Path.GetFullPath(own);
        if (windows)
        {
            var local = env("LOCALAPPDATA");
            if (!string.IsNullOrWhiteSpace(local)) return Path.Combine(local, "Starwick");
        }
        // The XDG rules ignore a relative value; so do we for HOME, which would put the save wherever we were started.
        var xdg = env("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "starwick");
        var home = env(windows ? "USERPROFILE" : "HOME");
        if (string.IsNullOrWhiteSpace(home) || !Path.IsPathRooted(home)) home = accountHome();
        if (string.IsNullOrWhiteSpace(home) || !Path.IsPathRooted(home)) return null;
        return Path.Combine(home, ".local", "share", "starwick");
    }

    static string? LookUpAccountHome()
    {
        if (OperatingSystem.IsWindows()) return null;
        // struct passwd: name, password, uid and gid (4 bytes each), gecos, then the home folder.
        int dirOffset = 3 * IntPtr.Size + 8;
        var entry = Marshal.AllocHGlobal(7 * IntPtr.Size + 8);
        const int bufferSize = 16 * 1024;
        var buffer = Marshal.AllocHGlobal(bufferSize);
        try
        {
            if (Libc.GetpwuidR(Libc.Geteuid(), entry, buffer, bufferSize, out var found) != 0 || found == IntPtr.Zero) return null;
            return Marshal.PtrToStringUTF8(Marshal.ReadIntPtr(entry, dirOffset));
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
        finally
        {
            Marshal.FreeHGlobal(buffer);
            Marshal.FreeHGlobal(entry);
        }
    }
}
