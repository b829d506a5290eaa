namespace Starwick.Platform;

/// <summary>A wall clock that tests set and advance.</summary>
public sealed class ManualWallClock(DateTime now) : IWallClock
{
    public DateTime Now { get; set; } = now;
    public DateTime UtcNow => Now.Kind == DateTimeKind.Utc ? Now : DateTime.SpecifyKind(Now, DateTimeKind.Utc);
    public void Advance(TimeSpan by) => Now += by;
}
