namespace Starwick.Platform;

/// <summary>The outcome of a file operation: the value, or a message saying what went wrong.</summary>
public readonly record struct FileResult<T>(bool Ok, T? Value, string Error)
{
    public static FileResult<T> Success(T value) => new(true, value, "");
    public static FileResult<T> Failure(string error) => new(false, default, error);
}
