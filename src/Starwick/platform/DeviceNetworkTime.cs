namespace Starwick.Platform;

/// <summary>The desktop has no time server: it answers with the device clock in UTC on the next frame, and never fails.</summary>
public sealed class DeviceNetworkTime : INetworkTimeSource
{
    public void RequestUtcNow(Action<DateTime> onTime, Action<string> onFailure)
    {
        var now = WallClock.UtcNow;
        World.Current.Post(() => onTime(now));
    }
}
