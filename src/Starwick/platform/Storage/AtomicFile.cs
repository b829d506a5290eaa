using System.Runtime.InteropServices;
using System.Text;

namespace Starwick.Platform;

/// <summary>
/// Replaces a file whole: the bytes go to a temp file beside it, reach the disk, then a rename puts them in
/// place and the folder is flushed, so a crash, kill or power cut at any moment leaves either the old file or the
/// new one, never a mix, and a save once written cannot come back as the older one.
/// </summary>
internal static class AtomicFile
{
    public const string TempSuffix = ".tmp";

    // Temp names carry the process and a per-process count, so two writers of one file (two processes, or two
    // threads) never write, rename or clean up each other's temp file.
    static long _writes;

    /// <summary>Writes or throws (IOException, UnauthorizedAccessException); the old file survives a failure.</summary>
    public static void Write(string path, ReadOnlySpan<byte> first, ReadOnlySpan<byte> second = default)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        var stream = CreateTemp(full, out var temp);
        try
        {
            using (stream)
            {
                stream.Write(first);
                stream.Write(second);
                // The rename must not reach the disk before the data does.
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, full, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
        if (!string.IsNullOrEmpty(folder)) SyncFolder(folder);
    }

    /// <summary>
    /// Removes temp files left by a crash in the middle of a write of <paramref name="path"/>. Only a writer that
    /// owns the file may call this: another one's temp file may be in the middle of its write.
    /// </summary>
    public static void RemoveLeftoverTemps(string path)
    {
        var full = Path.GetFullPath(path);
        // The name the writers before per-write names used.
        TryDelete(full + TempSuffix);
        var folder = Path.GetDirectoryName(full);
        if (string.IsNullOrEmpty(folder) || !Directory.Exists(folder)) return;
        var prefix = Path.GetFileName(full) + ".";
        try
        {
            foreach (var file in Directory.EnumerateFiles(folder, prefix + "*" + TempSuffix))
                if (IsTempName(Path.GetFileName(file), prefix)) TryDelete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot look for leftover temp files in {folder}: {e.Message}");
        }
    }

    /// <summary>
    /// Flushes the folder's entries, so the rename itself survives a power cut. Linux only (elsewhere the rename
    /// is left to the system); a failure is logged at debug level and is not fatal: the data reached the disk.
    /// </summary>
    internal static bool SyncFolder(string folder)
    {
        if (!OperatingSystem.IsLinux()) return true;
        // .NET opens no handle on a folder, so the flush goes to libc directly.
        var name = Encoding.UTF8.GetBytes(folder + "\0");
        int fd = Libc.Open(name, Libc.ReadOnly, 0);
        if (fd < 0)
        {
            Log.Debug($"Cannot open folder {folder} to flush it (errno {Marshal.GetLastPInvokeError()}).");
            return false;
        }
        try
        {
            if (Libc.Fsync(fd) == 0) return true;
            Log.Debug($"Cannot flush folder {folder} (errno {Marshal.GetLastPInvokeError()}).");
            return false;
        }
        finally
        {
            Libc.Close(fd);
        }
    }

    static FileStream CreateTemp(string path, out string temp)
    {
        // CreateNew: a name taken by a leftover of a dead process with the same id is skipped, never reused.
        for (int attempt = 0; ; attempt++)
        {
            temp = $"{path}.{Environment.ProcessId}-{Interlocked.Increment(ref _writes)}{TempSuffix}";
            try
            {
                return new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1 << 16);
            }
            catch (IOException) when (attempt < 16 && File.Exists(temp))
            {
            }
        }
    }

    static bool IsTempName(string name, string prefix)
    {
        if (name.Length <= prefix.Length + TempSuffix.Length) return false;
        var middle = name.AsSpan(prefix.Length, name.Length - prefix.Length - TempSuffix.Length);
        int dash = middle.IndexOf('-');
        return dash > 0 && IsDigits(middle[..dash]) && IsDigits(middle[(dash + 1)..]);
    }

    static bool IsDigits(ReadOnlySpan<char> s)
    {
        if (s.IsEmpty) return false;
        foreach (var c in s)
            if (c is < '0' or > '9') return false;
        return true;
    }

    static void TryDelete(string file)
    {
        try
        {
            if (File.Exists(file)) File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot remove {file}: {e.Message}");
        }
    }
}
