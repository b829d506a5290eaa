/*
 * Tests the file layer under the stores: AtomicFile.Write with many threads on one path, and
 * SyncFolder on a real and a missing folder. The first test lets the writers race and then works
 * out from the file's content which single write it must be.
 */
using Starwick.Platform;

namespace Starwick.Tests.Platform;

public sealed class AtomicFileTests : StorageTestFolder
{
    [Fact]
    public void WritersOfOneFileAtOnce_NeverMeetInATempFile_AndLeaveOneWholeWrite()
    {
        var path = Path.Combine(Folder, "newsdata.json");
        const int writers = 8, writes = 25;
        // The byte value names the write: writer 3, write 7 gives 3 × 25 + 7 = 82. The highest is
        // 199, so each value fits a byte and stays unique. Lengths differ by writer, so a mix of
        // two writes would show.
        byte[] Content(int writer, int write) => Enumerable.Repeat((byte)(writer * writes + write), 20_000 + writer * 1000).ToArray();
        var failures = new System.Collections.Concurrent.ConcurrentQueue<Exception>();

        var threads = Enumerable.Range(0, writers).Select(w => new Thread(() =>
        {
            for (int n = 0; n < writes; n++)
            {
                try
                {
                    AtomicFile.Write(path, Content(w, n));
                }
                catch (Exception e)
                {
                    // Kept for the main thread to assert on, since an unhandled exception in a
                    // thread ends the process.
                    failures.Enqueue(e);
                }
            }
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());

        Assert.Empty(failures);
        // Every write is one byte value throughout, so the file must be exactly the write that value names.
        var final = File.ReadAllBytes(path);
        Assert.Equal(Content(final[0] / writes, final[0] % writes), final);
        Assert.Equal(["newsdata.json"], FilesInFolder());
    }

    [Fact]
    public void FolderFlush_WorksOnARealFolder_AndAFailureIsOnlyADebugLine()
    {
        var lines = new List<(LogLevel Level, string Message)>();
        var sink = Log.Sink;
        var level = Log.MinLevel;
        Log.Sink = (l, m) => lines.Add((l, m));
        Log.MinLevel = LogLevel.Debug;
        try
        {
            Assert.True(AtomicFile.SyncFolder(Folder));
            Assert.Empty(lines);
            if (OperatingSystem.IsLinux())
            {
                Assert.False(AtomicFile.SyncFolder(Path.Combine(Folder, "missing")));
                Assert.Equal(LogLevel.Debug, Assert.Single(lines).Level);
            }
        }
        finally
        {
            Log.Sink = sink;
            Log.MinLevel = level;
        }
    }
}
