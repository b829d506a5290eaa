namespace Starwick.Platform;

/// <summary>The network time source chosen at start-up (<see cref="PlatformServices.NetworkTime"/>).</summary>
public static class NetworkTime
{
    public static void RequestUtcNow(Action<DateTime> onTime, Action<string> onFailure) =>
        PlatformServices.Current.NetworkTime.RequestUtcNow(onTime, onFailure);
}
