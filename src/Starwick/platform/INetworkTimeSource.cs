namespace Starwick.Platform;

/// <summary>
/// A network UTC time source. It answers later, on the game's thread, exactly once per request: either the time, or
/// a failure with the error's text (no time).
/// </summary>
public interface INetworkTimeSource
{
    void RequestUtcNow(Action<DateTime> onTime, Action<string> onFailure);
}
