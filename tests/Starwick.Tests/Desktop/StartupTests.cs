/*
 * Runs the built game as a child process and judges it from outside: by its exit code, its printed
 * lines and what it leaves on disk. The test runner makes a new instance for each case, so each
 * works in its own temporary folder, deleted at the end. A case goes through GameProcess.Start and
 * WaitForExit, then AssertNoCrash, and only then its own expectations. The signal test adds a step
 * between start and wait: it must see the game's lock file before it sends the signal.
 */
using Starwick.Platform;

namespace Starwick.Tests.Desktop;

/// <summary>
/// The game program started as a player or a script would: a mistake at start-up ends in one clear message and
/// its exit code, never a crash or a stack trace; a quit signal ends it as its own quit does, with the save written.
/// </summary>
public sealed class StartupTests : IDisposable
{
    readonly string _folder = Directory.CreateTempSubdirectory("starwick-start-").FullName;
    /// <summary>
    /// Holds just what the game writes. Scripts and screenshots go beside it in _folder, so a test
    /// can demand that this folder stays empty.
    /// </summary>
    readonly string _data;

    public StartupTests() => _data = Directory.CreateDirectory(Path.Combine(_folder, "data")).FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Bounds each wait by itself: the signal test may spend it once on the lock file and once more
    /// on the exit.
    /// </summary>
    static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    /// <summary>
    /// Checks the text as well as the code, because an exception that is caught and printed leaves
    /// a stack trace with an ordinary exit code. The three spaces and "at" are how .NET begins a
    /// stack frame line.
    /// </summary>
    static void AssertNoCrash(int exitCode, string output)
    {
        Assert.DoesNotContain("Unhandled exception", output, StringComparison.Ordinal);
        Assert.DoesNotContain("   at ", output, StringComparison.Ordinal);
        // 134: aborted by the runtime after an unhandled exception; 139: a segmentation fault.
        Assert.True(exitCode is not (134 or 139), $"the game crashed (exit code {exitCode}):\n{output}");
    }

    /// <summary>The --input argument for a kind of bad script, made in the test's folder.</summary>
    string BadScript(string kind)
    {
        // Only a path so far: "missing file" returns it without creating anything, and the folder
        // and device kinds ignore it.
        string file = Path.Combine(_folder, "script.txt");
        switch (kind)
        {
            case "unknown step": File.WriteAllText(file, "0.5 down Space\n0.6 jump Space\n"); break;
            case "frame number too large": File.WriteAllText(file, "# warm-up\n\n@99999999999 press Return\n"); break;
            case "missing value": File.WriteAllText(file, "1 hold Space\n"); break;
            case "missing file": break;
            case "folder": return _folder;
            case "unreadable file": return "/proc/self/mem";
            case "endless device": return "/dev/zero";
            case "FIFO": OddFiles.Fifo(file); break;
            // 2 << 20 is 2097152 characters of one byte each, twice the 1048576 named in the
            // expected message.
            case "over the size limit": File.WriteAllText(file, new string('#', 2 << 20)); break;
            default: throw new ArgumentException(kind);
        }
        return file;
    }

    public static TheoryData<string, string, string> BadScripts()
    {
        var rows = new TheoryData<string, string, string>();
        // Two modes times nine kinds give 18 cases. Each kind must match a case label in
        // BadScript, which throws on an unknown one.
        foreach (var mode in new[] { "--headless", "--screenshot" })
        {
            rows.Add(mode, "unknown step", "line 2 \"0.6 jump Space\": unknown step 'jump'");
            rows.Add(mode, "frame number too large", "line 3 \"@99999999999 press Return\": '@99999999999' is not a frame number");
            rows.Add(mode, "missing value", "line 1 \"1 hold Space\": the step is missing a value");
            rows.Add(mode, "missing file", "not found");
            rows.Add(mode, "folder", "is a folder, not a regular file");
            rows.Add(mode, "unreadable file", "cannot be read");
            rows.Add(mode, "endless device", "is a character device, not a regular file");
            rows.Add(mode, "FIFO", "is a FIFO, not a regular file");
            rows.Add(mode, "over the size limit", "over the limit of 1048576");
        }
        return rows;
    }

    [Theory]
    [MemberData(nameof(BadScripts))]
    public void ABadInputScript_EndsInOneMessageNamingTheFile_AndExitCode2(string mode, string kind, string message)
    {
        var script = BadScript(kind);
        // Neither mode gets a display. The screenshot mode must still end with 2 and not with the
        // 1 of a missing display, so the script has to be checked before the window.
        string[] args = mode == "--headless"
            ? ["--headless", "--seconds", "1", "--input", script]
            : ["--screenshot", Path.Combine(_folder, "shot.png"), "--after", "1", "--input", script];

        using var game = GameProcess.Start(_data, display: null, args);
        int exitCode = game.WaitForExit(Limit);

        AssertNoCrash(exitCode, game.Output);
        Assert.Equal(2, exitCode);
        // Single fails on no match as well as on several, and returns the one error line, so the
        // file name and the reason must stand in the same line.
        var line = Assert.Single(game.Output.Split('\n'), l => l.StartsWith("[ERROR]", StringComparison.Ordinal));
        Assert.Contains($"Input script '{script}'", line, StringComparison.Ordinal);
        Assert.Contains(message, line, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(null, "there is no display")]
    [InlineData(":4711", "the display ':4711' cannot be reached")]
    public void WithoutADisplay_TheWindowIsNotOpened_AndTheGameSaysSo(string? display, string message)
    {
        // No arguments is the plain windowed start. Both ways of running need a window, so both
        // must fail alike, with and without a display name.
        foreach (var args in new[] { Array.Empty<string>(), ["--screenshot", Path.Combine(_folder, "shot.png")] })
        {
            using var game = GameProcess.Start(_data, display, args);
            int exitCode = game.WaitForExit(Limit);

            AssertNoCrash(exitCode, game.Output);
            Assert.Equal(1, exitCode);
            Assert.Contains("Cannot open a window: " + message, game.Output, StringComparison.Ordinal);
            // Checked before anything starts: no save or lock was opened.
            Assert.Empty(Directory.GetFileSystemEntries(_data));
        }
    }

    [Theory]
    [InlineData("SIGTERM", 15)]
    [InlineData("SIGINT", 2)]
    [InlineData("SIGHUP", 1)]
    public void AQuitSignal_SavesAndEndsTheGame_AsItsOwnQuitDoes(string name, int number)
    {
        var save = Path.Combine(_data, DataPaths.PreferencesFileName);
        // The run length is far beyond Limit, so an exit in time can only come from the signal.
        using var game = GameProcess.Start(_data, display: null, "--headless", "--seconds", "100000");
        // The lock is taken once the signals are heard; a fresh start has nothing on disk before its save.
        var until = DateTime.UtcNow + Limit;
        while (!File.Exists(save + FilePreferenceStore.LockSuffix) && DateTime.UtcNow < until) Thread.Sleep(10);
        // With no save on disk yet, the one read at the end must have been written after this
        // point.
        Assert.False(File.Exists(save));
        Thread.Sleep(300);

        game.Signal(number);
        int exitCode = game.WaitForExit(Limit);

        AssertNoCrash(exitCode, game.Output);
        // The shell convention for a death by signal: SIGTERM gives 143, SIGINT 130 and SIGHUP
        // 129.
        Assert.Equal(128 + number, exitCode);
        Assert.Contains($"Quit on {name}", game.Output, StringComparison.Ordinal);
        Assert.Contains("Headless run: ", game.Output, StringComparison.Ordinal);
        // Reads the save back through the store class after the game has ended, so a file that
        // exists but holds no entries still fails.
        using var saved = new FilePreferenceStore(save, TimeSpan.Zero);
        Assert.Null(saved.MovedAsidePath);
        Assert.NotEmpty(saved.Snapshot);
    }
}
