using System.Collections.Concurrent;
using System.Diagnostics;
using System.Reflection;
using Starwick.Platform;
using Starwick.SaveStress;

namespace Starwick.Tests.Platform;

/// <summary>A save written while the process is killed in the middle of the write is never lost.</summary>
public sealed class KillMidWriteTests : StorageTestFolder
{
    const int Rounds = 12;

    [Fact]
    public void KilledWriter_AlwaysLeavesAWholeConsistentSave_NoOlderThanTheLastReportedFlush()
    {
        var tool = ToolPath();
        var random = new System.Random(20240611);
        int lastCounter = 0;
        for (int round = 0; round < Rounds; round++)
        {
            int reported = RunAndKill(tool, delayMs: random.Next(5, 150), out int loaded);
            Assert.Equal(lastCounter, loaded);

            using var store = new FilePreferenceStore(PrefsPath, writeBehind: TimeSpan.Zero);
            Assert.Null(store.MovedAsidePath);
            int counter = store.GetInt(StressData.CounterKey, -1);
            Assert.True(counter >= reported, $"round {round}: file holds save {counter}, but save {reported} was reported done");
            if (counter > 0)
            {
                for (int k = 0; k < StressData.DefaultKeys; k++)
                    Assert.Equal(StressData.Value(counter, k, StressData.DefaultUnits), store.GetString(StressData.Key(k), ""));
            }
            lastCounter = counter;
            Assert.DoesNotContain(FilesInFolder(), n => n.Contains(FilePreferenceStore.CorruptSuffix, StringComparison.Ordinal));
        }
        Assert.True(lastCounter > Rounds, $"the writer barely ran ({lastCounter} saves)");
        Assert.Empty(Warnings);
    }

    /// <summary>Starts the writer, kills it the given time after it has loaded; returns the last save it reported.</summary>
    int RunAndKill(string tool, int delayMs, out int loaded)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(tool);
        start.Environment[DataPaths.DataDirVariable] = Folder;
        var lines = new ConcurrentQueue<string>();
        using var loadedSignal = new ManualResetEventSlim();
        using var process = new Process { StartInfo = start };
        var errors = new ConcurrentQueue<string>();
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            lines.Enqueue(e.Data);
            if (e.Data.StartsWith("LOADED ", StringComparison.Ordinal)) loadedSignal.Set();
        };
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data != null) errors.Enqueue(e.Data);
        };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        try
        {
            if (!loadedSignal.Wait(TimeSpan.FromSeconds(20)))
                Assert.Fail("The save writer did not start: " + string.Join("\n", errors));
            Thread.Sleep(delayMs);
        }
        finally
        {
            if (!process.HasExited) process.Kill();
            process.WaitForExit();
        }
        Assert.True(errors.IsEmpty, string.Join("\n", errors));
        loaded = -1;
        int reported = 0;
        foreach (var line in lines)
        {
            var parts = line.Split(' ');
            if (parts[0] == "LOADED") loaded = int.Parse(parts[1]);
            else if (parts[0] == "FLUSHED") reported = int.Parse(parts[1]);
            else Assert.Fail("The save writer said: " + line);
        }
        return Math.Max(reported, loaded);
    }

    static string ToolPath()
    {
        var path = typeof(KillMidWriteTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(a => a.Key == "SaveStressPath")?.Value;
        Assert.False(string.IsNullOrEmpty(path), "The test build did not record where the save writer is.");
        Assert.True(File.Exists(path), $"The save writer was not built at {path}.");
        return path!;
    }
}
