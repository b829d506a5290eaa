namespace Starwick.Platform;

/// <summary>
/// The desktop preference store: the whole table in memory, saved whole to one binary file
/// (format in <see cref="PreferenceFileFormat"/>).
/// <para>When it writes: <see cref="Flush"/> writes at once (the game flushes at its save points);
/// <see cref="DeleteAll"/> writes at once; otherwise changes are written behind, at most
/// <see cref="DefaultWriteBehind"/> after they were made, from a timer thread, and at a clean process exit.
/// A kill or crash can lose at most the changes of that last interval, never the file.</para>
/// <para>One running copy owns the file: the store holds "preferences.dat.lock" beside it, exclusively, for its
/// whole life. A store that cannot take the lock (another copy of the game plays on the same data folder) or
/// cannot read a file that is there (permissions, a lock held elsewhere) is read-only: it plays on what it could
/// load, never writes, moves or removes the file, and says why in the log and in <see cref="ReadOnlyReason"/>.
/// It stays read-only for its life: a later write would put this copy's stale table over the owner's saves.</para>
/// <para>Loading never throws: a missing file gives an empty store; a truncated or corrupt one, or a folder where
/// the file should be, is renamed to "preferences.dat.corrupt-&lt;UTC time&gt;", logged, and the store starts
/// empty.</para>
/// </summary>
public sealed class FilePreferenceStore : MemoryPreferenceStore, IDisposable
{
    public static readonly TimeSpan DefaultWriteBehind = TimeSpan.FromSeconds(2);
    public const string CorruptSuffix = ".corrupt-";
    public const string LockSuffix = ".lock";

    readonly object _fileGate = new();
    readonly Timer? _writeBehind;
    // Held while this store may write the file; null when read-only or disposed.
    IDisposable? _lock;
    long _version, _savedVersion;
    bool _disposed;

    public string FilePath { get; }

    /// <summary>The lock file whose exclusive hold makes a store the file's one writer.</summary>
    public string LockPath => FilePath + LockSuffix;

    /// <summary>The name the last unsound file was moved to, if loading found one.</summary>
    public string? MovedAsidePath { get; private set; }

    /// <summary>True when this store never writes the file; <see cref="ReadOnlyReason"/> says why.</summary>
    public bool IsReadOnly => ReadOnlyReason != null;

    public string? ReadOnlyReason { get; private set; }

    /// <param name="path">The preference file; its folder is created for the lock file.</param>
    /// <param name="writeBehind">Longest delay before unflushed changes are written; zero or negative turns the
    /// timer off (explicit flushes and the exit flush remain).</param>
    public FilePreferenceStore(string path, TimeSpan? writeBehind = null) : this(path, writeBehind, ReadSave)
    {
    }

    /// <param name="readFile">Test seam: reads the whole file, or throws as <see cref="RegularFile.ReadAll"/> would.</param>
    internal FilePreferenceStore(string path, TimeSpan? writeBehind, Func<string, byte[]> readFile)
    {
        FilePath = Path.GetFullPath(path);
        _lock = TakeLock();
        // Only the owner cleans up: another copy's temp file may be a write in progress.
        if (_lock != null) AtomicFile.RemoveLeftoverTemps(FilePath);
        Load(readFile);
        if (IsReadOnly)
        {
            Log.Error($"Preferences in {FilePath} are read-only: {ReadOnlyReason}. Changes made now will not be saved.");
            return;
        }
        var period = writeBehind ?? DefaultWriteBehind;
        if (period > TimeSpan.Zero) _writeBehind = new Timer(_ => WriteIfDirty(fromTimer: true), null, period, period);
        AppDomain.CurrentDomain.ProcessExit += OnProcessExit;
    }

    /// <summary>The store of the game's own file in the data folder; without a data folder, a store that lasts only for this run, and the log says so.</summary>
    public static IPreferenceStore OpenDefault()
    {
        if (DataPaths.PreferencesFile is { } file) return new FilePreferenceStore(file);
        Log.Error($"Progress will not be saved: {DataPaths.NoFolderReason}. Set HOME or {DataPaths.DataDirVariable} to a folder to keep it.");
        return new MemoryPreferenceStore();
    }

    public bool IsDirty => Interlocked.Read(ref _version) != Interlocked.Read(ref _savedVersion);

    public override void Flush() => TryFlush();

    /// <summary>Writes the whole store now; false (and a logged warning) when the disk refused, false (logged at
    /// debug level) when the store is read-only.</summary>
    public bool TryFlush()
    {
        if (IsReadOnly)
        {
            Log.Debug($"Preferences not saved to {FilePath}: {ReadOnlyReason}.");
            return false;
        }
        byte[] bytes;
        long version;
        lock (Sync)
        {
            version = _version;
            bytes = PreferenceFileFormat.Serialize(Values);
        }
        lock (_fileGate)
        {
            if (_lock == null)
            {
                Log.Warning($"Preferences not saved to {FilePath}: the store is closed.");
                return false;
            }
            // A later snapshot already reached the disk.
            if (Interlocked.Read(ref _savedVersion) > version) return true;
            try
            {
                AtomicFile.Write(FilePath, bytes);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
            {
                Log.Warning($"Preferences not saved to {FilePath}: {e.Message}");
                return false;
            }
            Interlocked.Exchange(ref _savedVersion, version);
            return true;
        }
    }

    /// <summary>Clears every value and rewrites the game's own file; other files in the folder stay.</summary>
    public override void DeleteAll()
    {
        base.DeleteAll();
        TryFlush();
    }

    /// <summary>Stops the timer, writes what is pending and gives up the file to the next copy.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        AppDomain.CurrentDomain.ProcessExit -= OnProcessExit;
        _writeBehind?.Dispose();
        WriteIfDirty(fromTimer: false);
        lock (_fileGate) ReleaseLock();
    }

    protected override void MarkDirty() => Interlocked.Increment(ref _version);

    void OnProcessExit(object? sender, EventArgs e) => WriteIfDirty(fromTimer: false);

    void WriteIfDirty(bool fromTimer)
    {
        if (!IsDirty) return;
        // A timer tick that finds a write in progress leaves this round to it and the next tick.
        if (fromTimer && !Monitor.TryEnter(_fileGate)) return;
        try
        {
            TryFlush();
        }
        finally
        {
            if (fromTimer) Monitor.Exit(_fileGate);
        }
    }

    IDisposable? TakeLock()
    {
        try
        {
            var folder = Path.GetDirectoryName(FilePath);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            // An exclusive lock (flock on Unix); the system drops it when the process dies, so a crashed copy never
            // leaves the file locked. The lock file stays: deleting it would let two copies lock two different files
            // of one name. A link in its place is refused, never followed: it could make us create a file anywhere.
            return RegularFile.OpenExclusiveLock(LockPath);
        }
        catch (FileLockedException)
        {
            ReadOnlyReason = $"another copy of the game is running on this data folder and owns the save ({LockPath} is locked)";
        }
        catch (InvalidDataException e)
        {
            ReadOnlyReason = $"the save cannot be locked for this copy: {e.Message}; remove it to save again";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            ReadOnlyReason = $"the save cannot be locked for this copy ({e.Message})";
        }
        return null;
    }

    void MakeReadOnly(string reason)
    {
        ReadOnlyReason ??= reason;
        // Another copy that can read the file may own it instead.
        ReleaseLock();
    }

    void ReleaseLock()
    {
        _lock?.Dispose();
        _lock = null;
    }

    // A save is a regular file of the data folder: a link, a FIFO or a file over the limit is damage.
    static byte[] ReadSave(string path) => RegularFile.ReadAll(path, PreferenceFileFormat.MaxFileBytes, followLinks: false);

    void Load(Func<string, byte[]> readFile)
    {
        if (Directory.Exists(FilePath) && !IsLink(FilePath))
        {
            LoadFailed("a folder is where the file should be");
            return;
        }
        byte[] bytes;
        try
        {
            bytes = readFile(FilePath);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return;
        }
        catch (InvalidDataException e)
        {
            LoadFailed(e.Message);
            return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            // Refused, not damaged: the player's data is still in there.
            MakeReadOnly($"the file cannot be read ({e.Message}), so it is kept untouched");
            return;
        }
        string problem;
        lock (Sync)
        {
            if (PreferenceFileFormat.TryParse(bytes, Values, out problem)) return;
        }
        LoadFailed(problem);
    }

    static bool IsLink(string path) => new FileInfo(path).LinkTarget != null;

    void LoadFailed(string problem)
    {
        if (IsReadOnly)
        {
            Log.Warning($"Preferences in {FilePath} are unusable: {problem}. Left in place for the copy that owns them; starting with empty preferences.");
            return;
        }
        if (!MoveAside(problem) && Directory.Exists(FilePath)) MakeReadOnly("a folder is where the file should be, and it cannot be moved aside");
    }

    bool MoveAside(string problem)
    {
        var stamp = WallClock.UtcNow.ToString("yyyyMMdd'T'HHmmssfff'Z'", System.Globalization.CultureInfo.InvariantCulture);
        var target = FilePath + CorruptSuffix + stamp;
        for (int n = 1; Taken(target); n++) target = FilePath + CorruptSuffix + stamp + "-" + n;
        try
        {
            // A link is renamed itself, never what it points to.
            if (Directory.Exists(FilePath) && !IsLink(FilePath)) Directory.Move(FilePath, target);
            else File.Move(FilePath, target);
            MovedAsidePath = target;
            Log.Warning($"Preferences in {FilePath} are unusable: {problem}. Moved to {target}; starting with empty preferences.");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Warning($"Preferences in {FilePath} are unusable: {problem}, and could not be moved aside ({e.Message}); starting with empty preferences.");
            return false;
        }
    }

    static bool Taken(string path) => File.Exists(path) || Directory.Exists(path) || IsLink(path);
}
