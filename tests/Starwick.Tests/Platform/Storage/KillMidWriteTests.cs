/*
 * Runs the save writer as a separate process, kills it after a random delay and opens the save it
 * left behind. Writer starts the process and queues its output from callbacks; a test waits for
 * the loaded line, kills the process and only then asks Result to parse the queue. ReadWholeSave
 * checks the file and returns its save counter, which the next round's writer must report as
 * loaded. All rounds of a test share one folder, so each continues from the save before it.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using Starwick.Platform;
using Starwick.SaveStress;

namespace Starwick.Tests.Platform;

/// <summary>A save written while the process is killed in the middle of the write is never lost.</summary>
public sealed class KillMidWriteTests : StorageTestFolder
{
    const int Rounds = 12;
    const int TwoCopyRounds = 8;

    [Fact]
    public void KilledWriter_AlwaysLeavesAWholeConsistentSave_NoOlderThanTheLastReportedFlush()
    {
        var tool = ToolPath();
        // The fixed seed repeats the same delays in each run, though where in a write the kill
        // lands still depends on timing.
        var random = new System.Random(20240611);
        int lastCounter = 0;
        for (int round = 0; round < Rounds; round++)
        {
            using var writer = Writer.Start(tool, Folder);
            writer.WaitLoaded();
            // The delay starts after loading, so process start-up time doesn't eat into it and the
            // kill falls while saves are being made.
            Thread.Sleep(random.Next(5, 150));
            writer.Kill();
            var run = writer.Result();
            Assert.True(run.Errors.Length == 0, string.Join("\n", run.Errors));
            Assert.True(run.Owner);
            Assert.Equal(lastCounter, run.Loaded);

            // Reported stays 0 when the kill comes before the first flush, so the loaded counter
            // is then the floor: loaded 40 and reported 0 still demand at least 40.
            lastCounter = ReadWholeSave(round, Math.Max(run.Reported, run.Loaded));
        }
        // Guards against an empty pass: 12 rounds must yield at least 13 saves, or the kills
        // hardly interrupted anything.
        Assert.True(lastCounter > Rounds, $"the writer barely ran ({lastCounter} saves)");
        Assert.Empty(Warnings);
    }

    [Fact]
    public void TwoCopiesOnOneFolder_OneOwnsTheSave_TheOtherNeverWritesIt_WhateverIsKilledWhen()
    {
        var tool = ToolPath();
        var random = new System.Random(20250307);
        int lastCounter = 0;
        for (int round = 0; round < TwoCopyRounds; round++)
        {
            using var first = Writer.Start(tool, Folder);
            using var second = Writer.Start(tool, Folder);
            first.WaitLoaded();
            // Both must have loaded before either is killed. If one died before the other opened
            // the folder, both could become owner in turn.
            second.WaitLoaded();
            Thread.Sleep(random.Next(5, 100));
            // Either process may have won ownership, so a random order covers the owner dying
            // first as well as the reader dying first.
            bool firstDiesFirst = random.Next(2) == 0;
            (firstDiesFirst ? first : second).Kill();
            Thread.Sleep(random.Next(0, 40));
            (firstDiesFirst ? second : first).Kill();

            var runs = new[] { first.Result(), second.Result() };
            var owner = Assert.Single(runs, r => r.Owner);
            var reader = Assert.Single(runs, r => !r.Owner);
            Assert.True(owner.Errors.Length == 0, string.Join("\n", owner.Errors));
            Assert.Contains(reader.Errors, e => e.Contains("another copy", StringComparison.Ordinal));
            Assert.Equal(lastCounter, owner.Loaded);
            // The reader loaded while the owner was saving: still a whole save, never the defaults of a broken file.
            Assert.True(reader.Loaded >= lastCounter, $"round {round}: the second copy loaded save {reader.Loaded}");

            // Only the owner's numbers count here. If it reported 57, this call demands at least
            // 57 and the check below allows at most 58.
            int counter = ReadWholeSave(round, Math.Max(owner.Reported, owner.Loaded));
            // The owner may finish one write after its last report; the reader's saves never land.
            Assert.True(counter <= Math.Max(owner.Reported, owner.Loaded) + 1, $"round {round}: file holds save {counter}, the owner reported {owner.Reported}");
            lastCounter = counter;
        }
        Assert.True(lastCounter > TwoCopyRounds, $"the writers barely ran ({lastCounter} saves)");
        Assert.Empty(Warnings);
    }

    /// <summary>Opens the save as the next start would; checks it is whole and no older than the last report.</summary>
    int ReadWholeSave(int round, int reported)
    {
        // Opening takes ownership, so the writers must be dead by now, and the store is disposed
        // on return so that the next round's writer can own the folder.
        using var store = new FilePreferenceStore(PrefsPath, writeBehind: TimeSpan.Zero);
        Assert.False(store.IsReadOnly, store.ReadOnlyReason);
        // A damaged save would be moved aside and replaced by defaults. With nothing reported yet,
        // the counter check alone would let that pass.
        Assert.Null(store.MovedAsidePath);
        int counter = store.GetInt(StressData.CounterKey, 0);
        Assert.True(counter >= reported, $"round {round}: file holds save {counter}, but save {reported} was reported done");
        if (counter > 0)
        {
            // Each value is computed from the counter and the key's index, so a file mixing save
            // 58 with one entry from save 57 fails.
            for (int k = 0; k < StressData.DefaultKeys; k++)
                Assert.Equal(StressData.Value(counter, k, StressData.DefaultUnits), store.GetString(StressData.Key(k), ""));
        }
        // The owner's open removed what a killed write left behind.
        string[] expected = counter > 0 ? [DataPaths.PreferencesFileName] : [];
        Assert.Equal(expected, FilesInFolder());
        return counter;
    }

    readonly record struct WriterRun(bool Owner, int Loaded, int Reported, string[] Errors);

    /// <summary>One save writer process and what it printed.</summary>
    sealed class Writer : IDisposable
    {
        readonly Process _process;
        /// <summary>
        /// The output callbacks run on other threads while the test thread may be reading, hence
        /// the concurrent queues.
        /// </summary>
        readonly ConcurrentQueue<string> _lines = new();
        readonly ConcurrentQueue<string> _errors = new();
        readonly ManualResetEventSlim _loaded = new();

        Writer(Process process) => _process = process;

        public static Writer Start(string tool, string folder)
        {
            var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add(tool);
            // Set for the child process only; the test's own environment is unchanged.
            start.Environment[DataPaths.DataDirVariable] = folder;
            var writer = new Writer(new Process { StartInfo = start });
            writer._process.OutputDataReceived += (_, e) =>
            {
                // A null line marks the end of the stream.
                if (e.Data == null) return;
                writer._lines.Enqueue(e.Data);
                if (e.Data.StartsWith("LOADED ", StringComparison.Ordinal)) writer._loaded.Set();
            };
            writer._process.ErrorDataReceived += (_, e) =>
            {
                if (e.Data != null) writer._errors.Enqueue(e.Data);
            };
            writer._process.Start();
            writer._process.BeginOutputReadLine();
            writer._process.BeginErrorReadLine();
            return writer;
        }

        public void WaitLoaded()
        {
            if (!_loaded.Wait(TimeSpan.FromSeconds(20)))
            {
                // Killing first also waits for the output to end, so the failure message holds all
                // that was printed to the error stream.
                Kill();
                Assert.Fail("The save writer did not start: " + string.Join("\n", _errors));
            }
        }

        public void Kill()
        {
            if (!_process.HasExited) _process.Kill();
            // Without a timeout, this also waits until the redirected output has been fully
            // delivered, which Result relies on. Calling Kill again on an ended process does no
            // harm, and Dispose does so.
            _process.WaitForExit();
        }

        /// <summary>What it printed: ownership, the save it loaded and the last save it reported written.</summary>
        public WriterRun Result()
        {
            bool owner = false;
            int loaded = -1, reported = 0;
            // Later FLUSHED lines replace earlier ones: "LOADED 57 OWNER" then "FLUSHED 58" gives
            // owner true, loaded 57, reported 58. REFUSED lines are passed over, and anything else
            // fails the test.
            foreach (var line in _lines)
            {
                var parts = line.Split(' ');
                if (parts[0] == "LOADED")
                {
                    loaded = int.Parse(parts[1]);
                    owner = parts[2] == "OWNER";
                }
                else if (parts[0] == "FLUSHED" && parts.Length == 2) reported = int.Parse(parts[1]);
                else if (parts[0] != "REFUSED") Assert.Fail("The save writer said: " + line);
            }
            return new WriterRun(owner, loaded, reported, _errors.ToArray());
        }

        /// <summary>
        /// Kills as well, so a failed assertion can't leave a writer running in the test folder.
        /// </summary>
        public void Dispose()
        {
            Kill();
            _process.Dispose();
            _loaded.Dispose();
        }
    }

    static string ToolPath() => BuiltPrograms.PathOf(BuiltPrograms.SaveStress);
}
