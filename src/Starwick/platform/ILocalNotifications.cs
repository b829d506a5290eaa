namespace Starwick.Platform;

/// <summary>Local notifications: schedule by id, cancel by id.</summary>
public interface ILocalNotifications
{
    void Schedule(NotificationRequest request);
    void Cancel(int id);
}
