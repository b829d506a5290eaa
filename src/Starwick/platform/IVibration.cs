namespace Starwick.Platform;

/// <summary>Device vibration: one pulse, or a pattern of alternating off and on milliseconds played once.</summary>
public interface IVibration
{
    void Vibrate(long milliseconds);
    void Vibrate(long[] pattern);
}
