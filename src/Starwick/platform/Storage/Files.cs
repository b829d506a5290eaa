using System.Text;

namespace Starwick.Platform;

/// <summary>
/// Files of the online parts (news feed, cross-promotion data, screenshots), by plain name, inside the data
/// folder or one plain-named folder of it. Names often come from downloaded data, so anything that could leave the
/// folder or reach the preference file is refused. Reads take only regular files (a link is not followed) up to a
/// limit. No operation throws: failures come back as a result with a message.
/// </summary>
public static class Files
{
    /// <summary>Largest file read when the caller names no limit.</summary>
    public const long DefaultMaxBytes = 32L << 20;

    /// <summary>The full path for a plain file name, in <paramref name="folder"/> of the data folder when given, or why the name is refused.</summary>
    public static FileResult<string> PathOf(string name, string? folder = null)
    {
        var refusal = Refusal(name) ?? (folder == null ? null : Refusal(folder));
        if (refusal != null) return FileResult<string>.Failure(refusal);
        if (DataPaths.Folder is not { } root) return FileResult<string>.Failure($"Cannot use \"{name}\": {DataPaths.NoFolderReason}.");
        return FileResult<string>.Success(folder == null ? Path.Combine(root, name) : Path.Combine(root, folder, name));
    }

    public static bool Exists(string name, string? folder = null)
    {
        var path = PathOf(name, folder);
        return path.Ok && File.Exists(path.Value);
    }

    public static FileResult<byte[]> ReadBytes(string name, long maxBytes = DefaultMaxBytes, string? folder = null) =>
        Run(name, folder, "read", p => RegularFile.ReadAll(p, maxBytes, followLinks: false));

    public static FileResult<string> ReadText(string name, long maxBytes = DefaultMaxBytes, string? folder = null) =>
        Run(name, folder, "read", p => Encoding.UTF8.GetString(RegularFile.ReadAll(p, maxBytes, followLinks: false)));

    /// <summary>Replaces the file whole (temp file and rename), so a reader never sees half of it.</summary>
    public static FileResult<bool> WriteBytes(string name, ReadOnlySpan<byte> data, string? folder = null)
    {
        var path = PathOf(name, folder);
        if (!path.Ok) return FileResult<bool>.Failure(path.Error);
        try
        {
            AtomicFile.Write(path.Value!, data);
            return FileResult<bool>.Success(true);
        }
        catch (Exception e) when (IsFileError(e))
        {
            return Failed<bool>(name, "write", e);
        }
    }

    public static FileResult<bool> WriteText(string name, string text, string? folder = null) =>
        WriteBytes(name, new UTF8Encoding(false).GetBytes(text), folder);

    /// <summary>Deleting a file that is not there succeeds.</summary>
    public static FileResult<bool> Delete(string name, string? folder = null) => Run(name, folder, "delete", p =>
    {
        File.Delete(p);
        return true;
    });

    static FileResult<T> Run<T>(string name, string? folder, string verb, Func<string, T> action)
    {
        var path = PathOf(name, folder);
        if (!path.Ok) return FileResult<T>.Failure(path.Error);
        try
        {
            return FileResult<T>.Success(action(path.Value!));
        }
        catch (Exception e) when (IsFileError(e))
        {
            return Failed<T>(name, verb, e);
        }
    }

    static FileResult<T> Failed<T>(string name, string verb, Exception e)
    {
        var message = $"Cannot {verb} \"{name}\": {e.Message}";
        Log.Warning(message);
        return FileResult<T>.Failure(message);
    }

    static bool IsFileError(Exception e) =>
        e is IOException or UnauthorizedAccessException or NotSupportedException or System.Security.SecurityException
            or InvalidDataException;

    /// <summary>Null when the name is a plain file name the online parts may use.</summary>
    internal static string? Refusal(string? name)
    {
        if (string.IsNullOrWhiteSpace(name)) return "File name is empty.";
        if (name == "." || name == "..") return $"File name \"{name}\" is not a file.";
        if (name.IndexOfAny(['/', '\\', '\0']) >= 0 || Path.IsPathRooted(name) || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)
            return $"File name \"{name}\" must be a plain name inside the data folder.";
        if (name.StartsWith(DataPaths.PreferencesFileName, StringComparison.OrdinalIgnoreCase))
            return $"File name \"{name}\" is reserved for the player's data.";
        return null;
    }
}
