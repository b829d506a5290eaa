namespace Starwick.Platform;

/// <summary>The device's wall clock chosen at start-up (<see cref="PlatformServices.Clock"/>). Not the frame clock: see <see cref="Time"/>.</summary>
public static class WallClock
{
    public static DateTime Now => PlatformServices.Current.Clock.Now;
    public static DateTime UtcNow => PlatformServices.Current.Clock.UtcNow;
}
