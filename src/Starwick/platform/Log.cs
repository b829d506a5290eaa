namespace Starwick.Platform;

public enum LogLevel { Debug, Info, Warning, Error }

/// <summary>The platform log: stderr, with a level. The only place that writes to the console.</summary>
public static class Log
{
    public static LogLevel MinLevel
    {
        get => PlatformServices.Current.LogLevel;
        set => PlatformServices.Current.LogLevel = value;
    }

    /// <summary>Test seam: receives every line that passes the level.</summary>
    public static Action<LogLevel, string>? Sink
    {
        get => PlatformServices.Current.LogSink;
        set => PlatformServices.Current.LogSink = value;
    }

    public static void Debug(string message) => Write(LogLevel.Debug, message);
    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        if (level < MinLevel) return;
        if (Sink is { } sink)
        {
            sink(level, message);
            return;
        }
        Console.Error.WriteLine($"[{level.ToString().ToUpperInvariant()}] {message}");
    }
}

/// <summary>Developer trace lines; writes nothing in this build.</summary>
public static class Trace
{
    public static void Log(string message) { }
}
