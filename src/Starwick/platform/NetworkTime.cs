namespace Starwick.Platform;

/// <summary>The network time source chosen at start-up (<see cref="PlatformServices.NetworkTime"/>).</summary>
public static class NetworkTime
{
    public static void RequestUtcNow(Action<DateTime> onAnswer) => PlatformServices.Current.NetworkTime.RequestUtcNow(onAnswer);
}
