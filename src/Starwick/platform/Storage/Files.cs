using System.Text;

namespace Starwick.Platform;

/// <summary>
/// Files of the online parts (news feed, cross-promotion data, screenshots), by plain name, inside the data
/// folder only. Names often come from downloaded data, so anything that could leave the folder or reach the
/// preference file is refused. No operation throws: failures come back as a result with a message.
/// </summary>
public static class Files
{
    /// <summary>The full path for a plain file name, or why the name is refused.</summary>
    public static FileResult<string> PathOf(string name)
    {
        var refusal = Refusal(name);
        return refusal == null ? FileResult<string>.Success(Path.Combine(DataPaths.Folder, name)) : FileResult<string>.Failure(refusal);
    }

    public static bool Exists(string name)
    {
        var path = PathOf(name);
        return path.Ok && File.Exists(path.Value);
    }

    public static FileResult<byte[]> ReadBytes(string name) => Run(name, "read", File.ReadAllBytes);

    public static FileResult<string> ReadText(string name) => Run(name, "read", p => File.ReadAllText(p, Encoding.UTF8));

    /// <summary>Replaces the file whole (temp file and rename), so a reader never sees half of it.</summary>
    public static FileResult<bool> WriteBytes(string name, ReadOnlySpan<byte> data)
    {
        var path = PathOf(name);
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

    public static FileResult<bool> WriteText(string name, string text) =>
        WriteBytes(name, new UTF8Encoding(false).GetBytes(text));

    /// <summary>Deleting a file that is not there succeeds.</summary>
    public static FileResult<bool> Delete(string name) => Run(name, "delete", p =>
    {
        File.Delete(p);
        return true;
    });

    static FileResult<T> Run<T>(string name, string verb, Func<string, T> action)
    {
        var path = PathOf(name);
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
        e is IOException or UnauthorizedAccessException or NotSupportedException or System.Security.SecurityException;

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
