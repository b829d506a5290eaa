namespace Starwick.Platform;

/// <summary>The desktop has no time server: it answers with the device clock in UTC on the next frame.</summary>
public sealed class DeviceNetworkTime : INetworkTimeSource
{
    public void RequestUtcNow(Action<DateTime> onAnswer)
    {
        var now = WallClock.UtcNow;
        World.Current.Post(() => onAnswer(now));
    }
}
