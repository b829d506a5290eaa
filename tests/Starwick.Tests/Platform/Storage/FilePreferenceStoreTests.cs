/*
 * Tests FilePreferenceStore against real files: values must survive reopening, damaged files must
 * be moved aside, and a file must not be overwritten by a store that could not read or lock it.
 * The usual pattern is to write with one store, flush and dispose it, then open a second one on
 * the same path and compare. Disposal comes first because an open store holds a lock, and another
 * store on that path is read-only meanwhile. Open, PrefsPath, Warnings and FilesInFolder come from
 * the base class.
 */
using Starwick.Platform;

namespace Starwick.Tests.Platform;

public sealed class FilePreferenceStoreTests : StorageTestFolder
{
    /// <summary>
    /// Strings that a plain text format would spoil: by default .NET's UTF-8 encoding replaces a
    /// lone surrogate with U+FFFD, and a nul-terminated format would cut the text at its first \0.
    /// The first item of each row is a readable label for the case.
    /// </summary>
    public static readonly TheoryData<string, string> TrickyStrings = new()
    {
        { "empty", "" },
        { "nul", "\0" },
        { "nul inside", "a\0b\0" },
        { "lone high surrogate", "\uD800" },
        { "lone low surrogate", "\uDC00" },
        { "reversed pair", "\uDC00\uD800" },
        { "high surrogate at the end", "abc\uDBFF" },
        { "U+FFFF and U+FFFE", "\uFFFF\uFFFE" },
        { "emoji pair", "\uD83D\uDE00" },
        { "Cyrillic and CJK", "Привет 你好 世界" },
        { "control and BOM", "\u0001\u001F\u007F\uFEFF" },
    };

    [Theory]
    [MemberData(nameof(TrickyStrings))]
    public void StringsAsKeysAndValues_SurviveReopening(string name, string text)
    {
        using (var store = Open())
        {
            // The text serves as a key here and as a value in the next line. The "value:" prefix
            // keeps the two entries apart, even where the text is empty.
            store.SetString(text, "value of " + name);
            store.SetString("value:" + name, text);
            store.Flush();
        }
        using var reopened = Open();
        Assert.Equal("value of " + name, reopened.GetString(text, "missing"));
        Assert.Equal(text, reopened.GetString("value:" + name, "missing"));
        Assert.Empty(Warnings);
    }

    [Fact]
    public void EveryCodeUnit_SurvivesReopening()
    {
        var all = new string(Enumerable.Range(0, 0x10000).Select(i => (char)i).ToArray());
        using (var store = Open())
        {
            store.SetString(all, all);
            store.Flush();
        }
        using var reopened = Open();
        Assert.Equal(all, reopened.GetString(all, ""));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    public void Ints_SurviveReopening(int value)
    {
        using (var store = Open())
        {
            store.SetInt("I", value);
            store.Flush();
        }
        using var reopened = Open();
        // The default is none of the tested values, so a lost entry cannot pass for a saved one.
        Assert.Equal(value, reopened.GetInt("I", 12345));
    }

    [Theory]
    [InlineData(0x00000000)] // 0
    [InlineData(unchecked((int)0x80000000))] // -0
    [InlineData(0x00000001)] // smallest subnormal
    [InlineData(0x7F7FFFFF)] // float.MaxValue
    [InlineData(unchecked((int)0xFF7FFFFF))] // float.MinValue
    [InlineData(0x7F800000)] // +infinity
    [InlineData(unchecked((int)0xFF800000))] // -infinity
    [InlineData(0x7FC00000)] // NaN
    [InlineData(0x7FC01234)] // NaN with a payload
    [InlineData(0x3DCCCCCD)] // 0.1
    public void Floats_SurviveReopeningBitForBit(int bits)
    {
        using (var store = Open())
        {
            store.SetFloat("F", BitConverter.Int32BitsToSingle(bits));
            store.Flush();
        }
        using var reopened = Open();
        // Compares bits because a comparison of floats takes -0 and 0 as equal and would not see
        // the payload of a NaN.
        Assert.Equal(bits, BitConverter.SingleToInt32Bits(reopened.GetFloat("F", 7f)));
    }

    [Fact]
    public void KindsAndDeletedKeys_SurviveReopening()
    {
        using (var store = Open())
        {
            store.SetInt("A", 1);
            store.SetFloat("B", 2f);
            store.SetString("C", "3");
            store.SetInt("GONE", 4);
            store.DeleteKey("GONE");
            store.Flush();
        }
        using var reopened = Open();
        Assert.Equal(1, reopened.GetInt("A", 0));
        Assert.Equal(0, reopened.GetInt("B", 0)); // a float read as an int gives the default
        Assert.Equal(2f, reopened.GetFloat("B", 0f));
        Assert.Equal("3", reopened.GetString("C", ""));
        Assert.False(reopened.HasKey("GONE"));
        // A, B and C; the deleted key must not leave an entry behind.
        Assert.Equal(3, reopened.Snapshot.Count);
    }

    [Fact]
    public void MissingFile_GivesEmptyStoreAndDefaults_AndWritesNothingUntilAsked()
    {
        using (var store = Open())
        {
            Assert.Empty(store.Snapshot);
            Assert.Equal(-1, store.GetInt("GAMEPAD", -1));
            Assert.Equal("en", store.GetString("CURRENT_LANGUAGE", "en"));
            // Reading with a default does not store that default, so the store stays clean and its
            // disposal has nothing to write.
            Assert.False(store.IsDirty);
        }
        Assert.Empty(FilesInFolder());
        Assert.Empty(Warnings);
    }

    /// <summary>
    /// Each name picks a case in Damage, which throws on a name it does not know.
    /// </summary>
    public static readonly TheoryData<string> UnsoundFiles = new()
    {
        "zero length", "garbage", "header only", "truncated by one byte", "truncated by half",
        "payload byte flipped", "checksum byte flipped", "future version", "extra byte at the end",
        "flag bit flipped", "top flag bit flipped", "version set back to 1",
    };

    [Theory]
    [MemberData(nameof(UnsoundFiles))]
    public void UnsoundFile_IsMovedAside_StoreStartsEmpty_AndNextFlushWritesASoundFile(string damage)
    {
        using (var store = Open())
        {
            // Values from 0 to 190 letters make the file long enough that cutting it in half lands
            // well inside the payload.
            for (int i = 0; i < 20; i++) store.SetString("KEY" + i, new string('x', i * 10));
            store.Flush();
        }
        var good = File.ReadAllBytes(PrefsPath);
        var bad = Damage(good, damage);
        File.WriteAllBytes(PrefsPath, bad);

        using (var store = Open())
        {
            Assert.Empty(store.Snapshot);
            Assert.Equal(5, store.GetInt("PREF_COINS", 5));
            Assert.NotNull(store.MovedAsidePath);
            Assert.StartsWith(DataPaths.PreferencesFileName + FilePreferenceStore.CorruptSuffix, Path.GetFileName(store.MovedAsidePath));
            // The bad file is kept byte for byte under its new name, so nothing the player had is
            // lost, and the warning tells where it went.
            Assert.Equal(bad, File.ReadAllBytes(store.MovedAsidePath!));
            Assert.False(File.Exists(PrefsPath));
            Assert.Contains(Warnings, w => w.Contains(store.MovedAsidePath!, StringComparison.Ordinal));

            // A store that moved a bad file aside is not read-only: it saves to the usual path
            // again, and the next opening must be quiet.
            store.SetInt("PREF_COINS", 40);
            store.Flush();
        }
        Warnings.Clear();
        using var reopened = Open();
        Assert.Equal(40, reopened.GetInt("PREF_COINS", 0));
        Assert.Null(reopened.MovedAsidePath);
        Assert.Empty(Warnings);
    }

    // A file the first release wrote (version 1: the checksum covered the payload only): A = 1, B = 2.5f, C = "é\0".
    static readonly byte[] FirstReleaseFile = Convert.FromHexString(
        "5357504601000000290000009089a21b585aa495f918345c5ca8c5cbc1e6653396daa02bdd8a36a38601b1f2030000000101000000" +
        "41000100000002010000004200000020400301000000430002000000e9000000");

    [Fact]
    public void FileOfTheFirstRelease_Loads_AndIsKeptOnTheNextSave()
    {
        File.WriteAllBytes(PrefsPath, FirstReleaseFile);
        using (var store = Open())
        {
            // An older version is not damage: the file loads where it lies, and its values must
            // still be there after a save that adds a fourth.
            Assert.Null(store.MovedAsidePath);
            Assert.Equal(1, store.GetInt("A", 0));
            Assert.Equal(2.5f, store.GetFloat("B", 0f));
            Assert.Equal("\u00e9\0", store.GetString("C", ""));
            store.SetInt("D", 4);
            store.Flush();
        }
        using var reopened = Open();
        Assert.Equal((1, 2.5f, "\u00e9\0", 4), (reopened.GetInt("A", 0), reopened.GetFloat("B", 0f), reopened.GetString("C", ""), reopened.GetInt("D", 0)));
        Assert.Empty(Warnings);
    }

    [Theory]
    [InlineData(6, 0x01)]
    [InlineData(7, 0x80)]
    [InlineData(4, 0x03)] // version 1 read as version 2
    public void FileOfTheFirstRelease_WithADamagedHeader_IsMovedAside(int offset, int bits)
    {
        // Works on a copy, because the array is static and the other rows need it whole. The
        // payload and its checksum stay intact in each row, so a matching checksum alone must not
        // be enough to accept a version 1 file. Offset 4 holds the version, where 1 XOR 3 gives 2,
        // and offsets 6 and 7 hold flags.
        var bad = (byte[])FirstReleaseFile.Clone();
        bad[offset] ^= (byte)bits;
        File.WriteAllBytes(PrefsPath, bad);
        using var store = Open();
        Assert.Empty(store.Snapshot);
        Assert.Equal(bad, File.ReadAllBytes(store.MovedAsidePath!));
    }

    /// <summary>
    /// Makes one kind of damage on a copy, so the caller's good bytes stay as they were. The
    /// offsets follow the file layout: version at 4, flags at 6 and 7, a checksum byte at 20, and
    /// the payload after a header of 44 bytes. A change to that layout must be carried over here,
    /// or a case may damage something other than its name says.
    /// </summary>
    static byte[] Damage(byte[] good, string damage)
    {
        var bytes = (byte[])good.Clone();
        switch (damage)
        {
            case "zero length": return [];
            // Longer than the 44 bytes of a header, so it cannot be refused for its length alone.
            case "garbage": return System.Text.Encoding.UTF8.GetBytes("{\"PREF_COINS\": 100} not ours at all, and long enough to pass for a header");
            case "header only": return bytes[..44];
            case "truncated by one byte": return bytes[..^1];
            case "truncated by half": return bytes[..(bytes.Length / 2)];
            case "payload byte flipped": bytes[^3] ^= 0x40; return bytes;
            case "checksum byte flipped": bytes[20] ^= 0x01; return bytes;
            case "future version": bytes[4] = 9; return bytes;
            case "flag bit flipped": bytes[6] ^= 0x01; return bytes;
            case "top flag bit flipped": bytes[7] ^= 0x80; return bytes;
            case "version set back to 1": bytes[4] = 1; return bytes;
            case "extra byte at the end": return [.. bytes, 0];
            default: throw new ArgumentException(damage);
        }
    }

    [Fact]
    public void TwoUnsoundLoadsInOneInstant_KeepBothCopies()
    {
        // A clock that stands still gives both openings the same time, so a name made from the
        // time alone would clash and the second file could overwrite the first.
        PlatformServices.Current.Clock = new ManualWallClock(new DateTime(2030, 1, 2, 3, 4, 5, DateTimeKind.Utc));
        try
        {
            File.WriteAllText(PrefsPath, "first");
            // Opening is enough to move the file aside; the store is disposed at once to free the
            // path for the next round.
            using (Open()) { }
            File.WriteAllText(PrefsPath, "second");
            using (Open()) { }
        }
        finally
        {
            PlatformServices.Current.Clock = new SystemWallClock();
        }
        var asides = FilesInFolder();
        Assert.Equal(2, asides.Length);
        // Sorted by content, because the test does not depend on which copy got which name.
        Assert.Equal(["first", "second"], asides.Select(n => File.ReadAllText(Path.Combine(Folder, n))).OrderBy(t => t));
    }

    [Theory]
    [InlineData("preferences.dat.tmp")]
    [InlineData("preferences.dat.31337-12.tmp")]
    public void TempFileLeftByACrash_IsIgnoredAndRemoved(string leftover)
    {
        using (var store = Open())
        {
            store.SetInt("PREF_COINS", 7);
            store.Flush();
        }
        File.WriteAllBytes(Path.Combine(Folder, leftover), [1, 2, 3]);
        // Looks like a temp file, but "notes" is not the number-number part of the leftover above.
        // The clean-up must go by the exact pattern, since a looser match would delete a file that
        // is not its own.
        File.WriteAllBytes(Path.Combine(Folder, "preferences.dat.notes.tmp"), [4]);

        using (var store = Open())
            Assert.Equal(7, store.GetInt("PREF_COINS", 0));

        Assert.Equal([DataPaths.PreferencesFileName, "preferences.dat.notes.tmp"], FilesInFolder());
        Assert.Empty(Warnings);
    }

    [Fact]
    public void OnlyATempFile_FromACrashDuringTheFirstSave_GivesAnEmptyStore()
    {
        File.WriteAllBytes(PrefsPath + ".tmp", [1, 2, 3]);
        // The unfinished temp file is never taken for saved data: it is removed, and the store
        // starts empty without a warning.
        using (var store = Open()) Assert.Empty(store.Snapshot);
        Assert.Empty(FilesInFolder());
        Assert.Empty(Warnings);
    }

    [Fact]
    public void DeleteAll_RewritesOnlyTheGamesOwnFile_AtOnce()
    {
        File.WriteAllText(Path.Combine(Folder, "newsdata.json"), "[]");
        using (var store = Open())
        {
            store.SetInt("PREF_COINS", 100);
            store.Flush();
            store.DeleteAll();
            // Opened while the first store is still alive and has not flushed again, so an empty
            // result shows that DeleteAll itself wrote the file.
            using var meanwhile = Open();
            Assert.Empty(meanwhile.Snapshot);
        }
        Assert.Equal(["newsdata.json", DataPaths.PreferencesFileName], FilesInFolder());
        Assert.Equal("[]", File.ReadAllText(Path.Combine(Folder, "newsdata.json")));
    }

    [Fact]
    public void ChangesWithoutFlush_AreWrittenBehind()
    {
        // A delay of 20 ms replaces the usual one, so the test need not wait long for the timer.
        using var store = new FilePreferenceStore(PrefsPath, writeBehind: TimeSpan.FromMilliseconds(20));
        store.SetInt("PREF_COINS", 9);
        Assert.True(store.IsDirty);
        // Waits for the timer; fails only if nothing is written in 10 s.
        for (int i = 0; i < 500 && store.IsDirty; i++) Thread.Sleep(20);
        Assert.False(store.IsDirty);
        // The first store is still open here, so the value on disk comes from the timer and not
        // from Dispose.
        using var other = Open();
        Assert.Equal(9, other.GetInt("PREF_COINS", 0));
    }

    [Fact]
    public void Dispose_WritesPendingChanges()
    {
        // No Flush here: the write has to come from Dispose at the end of the using.
        using (var store = Open()) store.SetString("LAST_VERSION", "1.2");
        using var reopened = Open();
        Assert.Equal("1.2", reopened.GetString("LAST_VERSION", ""));
    }

    [Theory]
    [InlineData(false, "cannot be locked")]
    [InlineData(true, "not saved")]
    public void FlushThatTheDiskRefuses_ReportsFalse_LogsAndKeepsTheValues(bool refusedAfterOpening, string logged)
    {
        var folder = Path.Combine(Folder, "saves");
        // A plain file now stands where the folder should be. In the first row this is so before
        // opening, so the lock cannot be taken and the store is read-only. In the second row the
        // store opens normally and the folder is swapped afterwards, so only the save fails.
        if (!refusedAfterOpening) File.WriteAllText(folder, "");
        using var store = new FilePreferenceStore(Path.Combine(folder, DataPaths.PreferencesFileName), TimeSpan.Zero);
        if (refusedAfterOpening)
        {
            Directory.Delete(folder, recursive: true);
            File.WriteAllText(folder, "");
        }
        store.SetInt("PREF_COINS", 3);

        Assert.False(store.TryFlush());
        // Flush meets the same refusal without throwing; TryFlush is the one that reports it.
        store.Flush();

        Assert.Equal(!refusedAfterOpening, store.IsReadOnly);
        // Still dirty, so the change is not taken for saved and a later flush can try again.
        Assert.True(store.IsDirty);
        Assert.Equal(3, store.GetInt("PREF_COINS", 0));
        Assert.Contains(Warnings, w => w.Contains(logged, StringComparison.Ordinal));
    }

    [Fact]
    public void SecondCopy_IsReadOnly_LeavesTheFileAndTheOwnersTempFilesAlone_AndSaysWhy()
    {
        using var owner = Open();
        owner.SetInt("PREF_COINS", 10);
        owner.Flush();
        var saved = File.ReadAllBytes(PrefsPath);
        var ownersTemp = PrefsPath + ".4242-1.tmp";
        // The name fits the pattern that an opening store cleans up. The second copy must leave
        // it, since a temp file of a living owner may be a save in progress.
        File.WriteAllBytes(ownersTemp, [1, 2, 3]);

        using (var second = Open())
        {
            Assert.False(owner.IsReadOnly);
            Assert.True(second.IsReadOnly);
            Assert.Contains("another copy", second.ReadOnlyReason, StringComparison.Ordinal);
            Assert.Contains(Warnings, w => w.Contains(second.ReadOnlyReason!, StringComparison.Ordinal));
            // Read-only stops saving, not loading: the second copy still sees what the owner
            // flushed.
            Assert.Equal(10, second.GetInt("PREF_COINS", 0));

            second.SetInt("PREF_COINS", 99);
            Assert.False(second.TryFlush());
            // DeleteAll normally rewrites the file at once, so it has to respect read-only too.
            // The saved bytes are compared after the using, which covers the disposal with a
            // pending change as well.
            second.DeleteAll();
        }
        Assert.Equal(saved, File.ReadAllBytes(PrefsPath));
        Assert.True(File.Exists(ownersTemp));

        owner.SetInt("PREF_COINS", 11);
        Assert.True(owner.TryFlush());
        // Gives up the lock early, so that the next store becomes the owner and clears the
        // leftover temp file. The using disposes the owner a second time at the end, which must do
        // no harm.
        owner.Dispose();
        Warnings.Clear();
        using var next = Open();
        Assert.False(next.IsReadOnly);
        Assert.Equal(11, next.GetInt("PREF_COINS", 0));
        Assert.False(File.Exists(ownersTemp));
        Assert.Empty(Warnings);
    }

    [Fact]
    public void FolderWhereTheFileShouldBe_IsMovedAside_AndSavingWorksAfterwards()
    {
        // A folder at the file's own path can be neither read as a file nor replaced by one. It is
        // moved aside whole, with its contents, and the store stays writable.
        Directory.CreateDirectory(PrefsPath);
        File.WriteAllText(Path.Combine(PrefsPath, "inside.txt"), "kept");

        using (var store = Open())
        {
            Assert.False(store.IsReadOnly);
            Assert.StartsWith(DataPaths.PreferencesFileName + FilePreferenceStore.CorruptSuffix, Path.GetFileName(store.MovedAsidePath));
            Assert.Equal("kept", File.ReadAllText(Path.Combine(store.MovedAsidePath!, "inside.txt")));
            Assert.Contains(Warnings, w => w.Contains(store.MovedAsidePath!, StringComparison.Ordinal));
            store.SetInt("PREF_COINS", 40);
            Assert.True(store.TryFlush());
        }
        using var reopened = Open();
        Assert.Equal(40, reopened.GetInt("PREF_COINS", 0));
    }

    [Theory]
    [InlineData("permission refused")]
    [InlineData("locked by another program")]
    public void FileThatCannotBeRead_IsKeptUntouched_AndTheStoreIsReadOnly(string refusal)
    {
        using (var store = Open())
        {
            store.SetInt("PREF_COINS", 2750);
            store.Flush();
        }
        var saved = File.ReadAllBytes(PrefsPath);
        // Root reads through any permission bits, so a refused permission comes through the read seam.
        using var hold = refusal == "locked by another program" ? new FileStream(PrefsPath, FileMode.Open, FileAccess.Read, FileShare.None) : null;
        // Passed as the store's third argument, this stands in for reading the file. With the
        // FileStream held open under FileShare.None the real read fails by itself; in the other
        // row the delegate throws.
        Func<string, byte[]> read = hold != null ? File.ReadAllBytes : p => throw new UnauthorizedAccessException($"Access to the path '{p}' is denied.");
        using (var refused = new FilePreferenceStore(PrefsPath, TimeSpan.Zero, read))
        {
            Assert.True(refused.IsReadOnly);
            Assert.Contains("cannot be read", refused.ReadOnlyReason, StringComparison.Ordinal);
            Assert.Contains(Warnings, w => w.Contains(refused.ReadOnlyReason!, StringComparison.Ordinal));
            // A file that cannot be read may still be good, so it is neither moved aside nor
            // treated as corrupt.
            Assert.Null(refused.MovedAsidePath);
            // The saved 2750 could not be loaded, so the default comes back. Writing from this
            // state would replace the real value, which is why the store must refuse to save.
            Assert.Equal(5, refused.GetInt("PREF_COINS", 5));
            refused.SetInt("PREF_COINS", 5);
            Assert.False(refused.TryFlush());
            refused.DeleteAll();

            // It gave up the lock: a copy that can read the file may own it.
            hold?.Dispose();
            Warnings.Clear();
            // Opened while the refused store is still alive, so being writable shows that the lock
            // is free.
            using var owner = Open();
            Assert.False(owner.IsReadOnly);
            Assert.Equal(2750, owner.GetInt("PREF_COINS", 0));
            Assert.Empty(Warnings);
        }
        // Checked after the refused store is disposed: its pending change and its DeleteAll must
        // both have left the file alone.
        Assert.Equal(saved, File.ReadAllBytes(PrefsPath));
        Assert.Equal([DataPaths.PreferencesFileName], FilesInFolder());
    }

    [Fact]
    public void SavedFile_IsTheSameForTheSameValues_WhateverTheOrderOfWrites()
    {
        using (var store = Open())
        {
            store.SetInt("B", 2);
            store.SetInt("A", 1);
            store.Flush();
        }
        var first = File.ReadAllBytes(PrefsPath);
        // Removed so that the second store starts from nothing; otherwise the order of the first
        // run could carry over through the loaded file.
        File.Delete(PrefsPath);
        using (var store = Open())
        {
            store.SetInt("A", 1);
            store.SetInt("B", 2);
            store.Flush();
        }
        // Equal bytes mean that the written order does not depend on the order of the calls, and
        // that nothing that changes from save to save, such as a time, goes into the file.
        Assert.Equal(first, File.ReadAllBytes(PrefsPath));
    }
}
