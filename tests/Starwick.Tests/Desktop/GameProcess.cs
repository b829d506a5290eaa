using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Starwick.Platform;

namespace Starwick.Tests.Desktop;

/// <summary>
/// The built game program as a child process: its own data folder, no display unless given one, the quit signals
/// at their default (a test host started in the background inherits SIGINT ignored), and everything it printed.
/// </summary>
internal sealed class GameProcess : IDisposable
{
    readonly Process _process;
    readonly ConcurrentQueue<string> _lines = new();

    GameProcess(Process process) => _process = process;

    public static GameProcess Start(string dataFolder, string? display, params string[] args)
    {
        var start = new ProcessStartInfo("env")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("--default-signal=INT,TERM,HUP");
        start.ArgumentList.Add(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet");
        start.ArgumentList.Add(BuiltPrograms.PathOf(BuiltPrograms.Game));
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment[DataPaths.DataDirVariable] = dataFolder;
        start.Environment.Remove("WAYLAND_DISPLAY");
        if (display == null) start.Environment.Remove("DISPLAY");
        else start.Environment["DISPLAY"] = display;
        var game = new GameProcess(new Process { StartInfo = start });
        game._process.OutputDataReceived += (_, e) =>
        {
            if (e.Data != null) game._lines.Enqueue(e.Data);
        };
        game._process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data != null) game._lines.Enqueue(e.Data);
        };
        game._process.Start();
        game._process.BeginOutputReadLine();
        game._process.BeginErrorReadLine();
        return game;
    }

    /// <summary>Waits for the end (killing it after the timeout, which fails the test) and gives its exit code.</summary>
    public int WaitForExit(TimeSpan timeout)
    {
        if (!_process.WaitForExit(timeout))
        {
            _process.Kill();
            _process.WaitForExit();
            Assert.Fail($"The game did not end within {timeout.TotalSeconds} s:\n{Output}");
        }
        // The parameterless wait also drains the redirected output.
        _process.WaitForExit();
        return _process.ExitCode;
    }

    /// <summary>Everything the game printed, standard output and error, one line each.</summary>
    public string Output => string.Join("\n", _lines);

    public void Signal(int number) => Assert.Equal(0, Kill(_process.Id, number));

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    static extern int Kill(int pid, int signal);

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill();
        _process.Dispose();
    }
}
