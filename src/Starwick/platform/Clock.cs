namespace Starwick.Platform;

/// <summary>The device clock. Game code reads time through it, never DateTime.Now.</summary>
public interface IClock
{
    DateTime Now { get; }
    DateTime UtcNow { get; }
}

public sealed class SystemClock : IClock
{
    public DateTime Now => DateTime.Now;
    public DateTime UtcNow => DateTime.UtcNow;
}

/// <summary>A clock that tests set and advance.</summary>
public sealed class ManualClock(DateTime now) : IClock
{
    public DateTime Now { get; set; } = now;
    public DateTime UtcNow => Now.Kind == DateTimeKind.Utc ? Now : DateTime.SpecifyKind(Now, DateTimeKind.Utc);
    public void Advance(TimeSpan by) => Now += by;
}

public static class Clock
{
    public static IClock Current { get; set; } = new SystemClock();
    public static DateTime Now => Current.Now;
    public static DateTime UtcNow => Current.UtcNow;
}

/// <summary>A network UTC time source; the answer arrives later, on the game's thread.</summary>
public interface INetworkTimeSource
{
    void RequestUtcNow(Action<DateTime> onAnswer);
}

/// <summary>The desktop has no time server: it answers with the device clock in UTC on the next frame.</summary>
public sealed class DeviceNetworkTime : INetworkTimeSource
{
    public void RequestUtcNow(Action<DateTime> onAnswer)
    {
        var now = Clock.UtcNow;
        World.Current.Post(() => onAnswer(now));
    }
}

public static class NetworkTime
{
    public static INetworkTimeSource Source { get; set; } = new DeviceNetworkTime();
    public static void RequestUtcNow(Action<DateTime> onAnswer) => Source.RequestUtcNow(onAnswer);
}
