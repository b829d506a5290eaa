namespace Starwick.Platform;

/// <summary>
/// The desktop preference store: the whole table in memory, saved whole to one binary file
/// (format in <see cref="PreferenceFileFormat"/>).
/// <para>When it writes: <see cref="Flush"/> writes at once (the game flushes at its save points);
/// <see cref="DeleteAll"/> writes at once; otherwise changes are written behind, at most
/// <see cref="DefaultWriteBehind"/> after they were made, from a timer thread, and at a clean process exit.
/// A kill or crash can lose at most the changes of that last interval, never the file.</para>
/// <para>Loading never throws: a missing file gives an empty store; a truncated, corrupt or unreadable one is
/// renamed to "preferences.dat.corrupt-&lt;UTC time&gt;", logged, and the store starts empty.</para>
/// </summary>
public sealed class FilePreferenceStore : MemoryPreferenceStore, IDisposable
{
    public static readonly TimeSpan DefaultWriteBehind = TimeSpan.FromSeconds(2);
    public const string CorruptSuffix = ".corrupt-";

    readonly object _fileGate = new();
    readonly Timer? _writeBehind;
    long _version, _savedVersion;
    bool _disposed;

    public string FilePath { get; }

    /// <summary>The name the last unsound file was moved to, if loading found one.</summary>
    public string? MovedAsidePath { get; private set; }

    /// <param name="path">The preference file; its folder is created on the first write.</param>
    /// <param name="writeBehind">Longest delay before unflushed changes are written; zero or negative turns the
    /// timer off (explicit flushes and the exit flush remain).</param>
    public FilePreferenceStore(string path, TimeSpan? writeBehind = null)
    {
        FilePath = Path.GetFullPath(path);
        AtomicFile.RemoveLeftoverTemp(FilePath);
        Load();
        var period = writeBehind ?? DefaultWriteBehind;
        if (period > TimeSpan.Zero) _writeBehind = new Timer(_ => WriteIfDirty(fromTimer: true), null, period, period);
        AppDomain.CurrentDomain.ProcessExit += OnProcessExit;
    }

    /// <summary>The store of the game's own file in the data folder.</summary>
    public static FilePreferenceStore OpenDefault() => new(DataPaths.PreferencesFile);

    public bool IsDirty => Interlocked.Read(ref _version) != Interlocked.Read(ref _savedVersion);

    public override void Flush() => TryFlush();

    /// <summary>Writes the whole store now; false (and a logged warning) when the disk refused.</summary>
    public bool TryFlush()
    {
        byte[] bytes;
        long version;
        lock (Sync)
        {
            version = _version;
            bytes = PreferenceFileFormat.Serialize(Values);
        }
        lock (_fileGate)
        {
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

    /// <summary>Stops the timer and writes what is pending.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        AppDomain.CurrentDomain.ProcessExit -= OnProcessExit;
        _writeBehind?.Dispose();
        WriteIfDirty(fromTimer: false);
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

    void Load()
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(FilePath)) return;
            bytes = File.ReadAllBytes(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            MoveAside($"cannot be read ({e.Message})");
            return;
        }
        lock (Sync)
        {
            if (PreferenceFileFormat.TryParse(bytes, Values, out var problem)) return;
            MoveAside(problem);
        }
    }

    void MoveAside(string problem)
    {
        var stamp = WallClock.UtcNow.ToString("yyyyMMdd'T'HHmmssfff'Z'", System.Globalization.CultureInfo.InvariantCulture);
        var target = FilePath + CorruptSuffix + stamp;
        for (int n = 1; File.Exists(target); n++) target = FilePath + CorruptSuffix + stamp + "-" + n;
        try
        {
            File.Move(FilePath, target);
            MovedAsidePath = target;
            Log.Warning($"Preferences in {FilePath} are unusable: {problem}. Moved to {target}; starting with empty preferences.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Warning($"Preferences in {FilePath} are unusable: {problem}, and could not be moved aside ({e.Message}); starting with empty preferences.");
        }
    }
}
