namespace Starwick.Platform;

/// <summary>Desktops do not vibrate.</summary>
public sealed class NoVibration : IVibration
{
    public void Vibrate(long milliseconds) { }
    public void Vibrate(long[] pattern) { }
}
