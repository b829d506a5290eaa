namespace Starwick.Platform;

/// <summary>A network UTC time source; the answer arrives later, on the game's thread.</summary>
public interface INetworkTimeSource
{
    void RequestUtcNow(Action<DateTime> onAnswer);
}
