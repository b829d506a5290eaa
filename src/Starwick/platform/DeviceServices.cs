namespace Starwick.Platform;

/// <summary>What a scheduled local notification carries.</summary>
public sealed record NotificationRequest(
    int Id, long DelaySeconds, string Title, string Text, Color Background,
    bool Sound, bool Vibrate, bool Lights, string LargeIcon, bool ExactWhileIdle);

/// <summary>Local notifications: schedule by id, cancel by id.</summary>
public interface ILocalNotifications
{
    void Schedule(NotificationRequest request);
    void Cancel(int id);
}

/// <summary>Desktop: records and logs the schedule; nothing outlives the process.</summary>
public sealed class RecordingNotifications : ILocalNotifications
{
    public Dictionary<int, NotificationRequest> Scheduled { get; } = new();

    public void Schedule(NotificationRequest request)
    {
        Scheduled[request.Id] = request;
        Log.Info($"NOTIFICATION {request.Id} IN {request.DelaySeconds}s: {request.Title}");
    }

    public void Cancel(int id) => Scheduled.Remove(id);
}

/// <summary>Device vibration: one pulse, or a pattern of alternating off and on milliseconds played once.</summary>
public interface IVibration
{
    void Vibrate(long milliseconds);
    void Vibrate(long[] pattern);
}

/// <summary>Desktops do not vibrate.</summary>
public sealed class NoVibration : IVibration
{
    public void Vibrate(long milliseconds) { }
    public void Vibrate(long[] pattern) { }
}

/// <summary>The device services chosen at start-up.</summary>
public static class Device
{
    public static ILocalNotifications Notifications { get; set; } = new RecordingNotifications();
    public static IVibration Vibration { get; set; } = new NoVibration();
    /// <summary>The device's language as a culture name ("ru-RU"); desktop reads LC_ALL / LANG.</summary>
    public static Func<string> SystemLanguage { get; set; } = DefaultLanguage;

    static string DefaultLanguage()
    {
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var v = Environment.GetEnvironmentVariable(name);
            if (!string.IsNullOrEmpty(v) && v != "C" && v != "POSIX") return v.Split('.')[0].Replace('_', '-');
        }
        return "en-US";
    }
}
