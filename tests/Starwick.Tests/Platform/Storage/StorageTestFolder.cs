using Starwick.Platform;

namespace Starwick.Tests.Platform;

/// <summary>A fresh data folder for one test, set as the game's data folder, with the log captured.</summary>
public abstract class StorageTestFolder : WorldTest
{
    protected readonly string Folder;
    protected readonly List<string> Warnings = new();
    readonly string? _previousDataDir;

    protected StorageTestFolder()
    {
        Folder = Path.Combine(Path.GetTempPath(), "starwick-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        _previousDataDir = Environment.GetEnvironmentVariable(DataPaths.DataDirVariable);
        Environment.SetEnvironmentVariable(DataPaths.DataDirVariable, Folder);
        Log.Sink = (level, message) =>
        {
            if (level >= LogLevel.Warning) lock (Warnings) Warnings.Add(message);
        };
    }

    protected string PrefsPath => Path.Combine(Folder, DataPaths.PreferencesFileName);

    /// <summary>A store of the test's file with the write-behind timer off, so only the test decides writes.</summary>
    protected FilePreferenceStore Open() => new(PrefsPath, writeBehind: TimeSpan.Zero);

    protected string LockPath => PrefsPath + FilePreferenceStore.LockSuffix;

    /// <summary>The folder's entries, files and folders, but the lock file any store leaves there.</summary>
    protected string[] FilesInFolder() =>
        Directory.GetFileSystemEntries(Folder).Where(p => p != LockPath).Select(Path.GetFileName)
            .OrderBy(n => n, StringComparer.Ordinal).ToArray()!;

    public override void Dispose()
    {
        Environment.SetEnvironmentVariable(DataPaths.DataDirVariable, _previousDataDir);
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
        base.Dispose();
    }
}
