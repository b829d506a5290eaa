namespace Starwick.Platform;

/// <summary>The device's wall clock (dates, the daily reset). Game code reads it through <see cref="WallClock"/>, never DateTime.Now.</summary>
public interface IWallClock
{
    DateTime Now { get; }
    DateTime UtcNow { get; }
}
