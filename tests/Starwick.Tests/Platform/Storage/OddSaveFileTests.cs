/*
 * Puts something other than an ordinary file at the lock path or the save path, then opens the
 * store under a time limit. An odd lock makes the store read-only with the save still loaded; an
 * odd save is moved aside and the store starts empty but writable. Make builds the odd entry and
 * OpenWithin opens the store and measures what it allocates. The link target lies in a sibling
 * folder and is compared before and after, to show that nothing was written through a link.
 */
using Starwick.Platform;

namespace Starwick.Tests.Platform;

/// <summary>
/// Whatever stands where the save or its lock should be — a link out of the folder, a FIFO, a link to a device, a
/// file of gigabytes — the game starts at once, creates nothing outside its folder and never reads a huge file.
/// </summary>
public sealed class OddSaveFileTests : StorageTestFolder
{
    string Outside => Path.Combine(Folder + "-outside", "target");

    /// <summary>
    /// Creates only the parent folder. The target stays missing until Make writes it, which is what
    /// makes a dangling link possible.
    /// </summary>
    public OddSaveFileTests() => Directory.CreateDirectory(Path.GetDirectoryName(Outside)!);

    public override void Dispose()
    {
        Directory.Delete(Path.GetDirectoryName(Outside)!, recursive: true);
        base.Dispose();
    }

    /// <summary>Puts the odd thing at <paramref name="path"/>.</summary>
    void Make(string kind, string path)
    {
        switch (kind)
        {
            // The link's target needn't exist, but opening this path in a creating mode would
            // create the file outside the folder.
            case "link to a missing file outside": File.CreateSymbolicLink(path, Outside); break;
            case "link to a file outside":
                File.WriteAllText(Outside, "not the game's");
                File.CreateSymbolicLink(path, Outside);
                break;
            case "link to /dev/zero": File.CreateSymbolicLink(path, "/dev/zero"); break;
            // Opening a FIFO for reading normally blocks until a writer appears, which is the hang
            // that OpenWithin's time limit catches.
            case "FIFO": OddFiles.Fifo(path); break;
            case "folder": Directory.CreateDirectory(path); break;
            case "file over the limit": Sparse(path, PreferenceFileFormat.MaxFileBytes + 1L); break;
            // The long literal matters: 2L << 30 is 2,147,483,648, one more than an int can hold.
            case "file of 2 GB": Sparse(path, 2L << 30); break;
            default: throw new ArgumentException(kind);
        }
    }

    static void Sparse(string path, long length)
    {
        using var file = new FileStream(path, FileMode.CreateNew);
        // Sets the size without writing any content, so the huge files are quick to make.
        file.SetLength(length);
    }

    /// <summary>Opens the store on another thread, so a hang fails the test instead of stopping the run.</summary>
    static FilePreferenceStore OpenWithin(string path, out long allocated)
    {
        // A lambda can't capture an out parameter, so the task fills this local, which is copied
        // once the wait has succeeded.
        long bytes = 0;
        var open = Task.Run(() =>
        {
            // The counter belongs to the current thread, so it is read inside the task and leaves
            // out what other tests allocate meanwhile.
            long before = GC.GetAllocatedBytesForCurrentThread();
            var store = new FilePreferenceStore(path, TimeSpan.Zero);
            bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            return store;
        });
        Assert.True(open.Wait(TimeSpan.FromSeconds(10)), "opening the store hung");
        allocated = bytes;
        return open.Result;
    }

    [Theory]
    [InlineData("link to a missing file outside")]
    [InlineData("link to a file outside")]
    [InlineData("FIFO")]
    [InlineData("folder")]
    public void OddLockFile_IsRefused_NothingIsCreatedOutside_AndTheSaveIsKept(string kind)
    {
        // The block disposes the owner before its lock is replaced, so the later refusal comes
        // from the odd lock and not from a live owner.
        using (var owner = Open())
        {
            owner.SetInt("PREF_COINS", 310);
            owner.Flush();
        }
        var saved = File.ReadAllBytes(PrefsPath);
        File.Delete(LockPath);
        Make(kind, LockPath);
        // Null stands for a missing target, so one comparison catches both a file created outside
        // and changed content.
        var outsideBefore = File.Exists(Outside) ? File.ReadAllText(Outside) : null;

        using (var store = OpenWithin(PrefsPath, out _))
        {
            Assert.True(store.IsReadOnly);
            Assert.Contains("not a regular file", store.ReadOnlyReason, StringComparison.Ordinal);
            Assert.Equal(310, store.GetInt("PREF_COINS", 0));
            // Setting a value on a read-only store doesn't throw; the refusal shows in TryFlush,
            // and the file's bytes stay the same.
            store.SetInt("PREF_COINS", 1);
            Assert.False(store.TryFlush());
        }
        Assert.Equal(outsideBefore, File.Exists(Outside) ? File.ReadAllText(Outside) : null);
        Assert.Equal(saved, File.ReadAllBytes(PrefsPath));
    }

    [Theory]
    [InlineData("link to a file outside")]
    [InlineData("link to a missing file outside")]
    [InlineData("link to /dev/zero")]
    [InlineData("FIFO")]
    [InlineData("file over the limit")]
    [InlineData("file of 2 GB")]
    public void OddSave_IsDamage_MovedAsideUnread_AndTheGameSavesAgain(string kind)
    {
        Make(kind, PrefsPath);
        var outsideBefore = File.Exists(Outside) ? File.ReadAllText(Outside) : null;

        using (var store = OpenWithin(PrefsPath, out long allocated))
        {
            Assert.False(store.IsReadOnly, store.ReadOnlyReason);
            Assert.Empty(store.Snapshot);
            Assert.NotNull(store.MovedAsidePath);
            // The limit is 4,194,304 bytes, so reading the 2 GB file into memory would far exceed
            // it.
            Assert.True(allocated < 4 << 20, $"opening allocated {allocated} bytes");
            Assert.Contains(Warnings, w => w.Contains(store.MovedAsidePath!, StringComparison.Ordinal));
            // Moved as it was: a link is renamed itself, never what it points to.
            Assert.Equal(kind.StartsWith("link", StringComparison.Ordinal), new FileInfo(store.MovedAsidePath!).LinkTarget != null);
            store.SetInt("PREF_COINS", 40);
            Assert.True(store.TryFlush());
        }
        Assert.Equal(outsideBefore, File.Exists(Outside) ? File.ReadAllText(Outside) : null);
        // The new save must be a file of its own; writing through the old link would have left the
        // link in place.
        Assert.Null(new FileInfo(PrefsPath).LinkTarget);
        // Drops the expected warning about the move, so the last check sees only what reopening
        // adds.
        Warnings.Clear();
        using var reopened = Open();
        Assert.Equal(40, reopened.GetInt("PREF_COINS", 0));
        Assert.Null(reopened.MovedAsidePath);
        Assert.Empty(Warnings);
    }
}
