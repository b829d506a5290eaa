namespace Starwick.Platform;

/// <summary>
/// Replaces a file whole: the bytes go to a temp file beside it, reach the disk, then a rename puts them in
/// place, so a crash or kill at any moment leaves either the old file or the new one, never a mix.
/// </summary>
internal static class AtomicFile
{
    public const string TempSuffix = ".tmp";

    public static string TempPathFor(string path) => path + TempSuffix;

    /// <summary>Writes or throws (IOException, UnauthorizedAccessException); the old file survives a failure.</summary>
    public static void Write(string path, ReadOnlySpan<byte> first, ReadOnlySpan<byte> second = default)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        var temp = TempPathFor(path);
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, 1 << 16))
            {
                stream.Write(first);
                stream.Write(second);
                // The rename must not reach the disk before the data does.
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>Removes a temp file left by a crash in the middle of a write.</summary>
    public static void RemoveLeftoverTemp(string path) => TryDelete(TempPathFor(path));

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
