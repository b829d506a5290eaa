namespace Starwick.Platform;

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
