namespace Starwick.Platform;

/// <summary>
/// Fills the input snapshot at the start of every frame: the desktop backend from its devices, a script in tests and
/// the headless runner. The state handed in still holds last frame's values (the wheel excepted), so a source may
/// write only what changed.
/// </summary>
public interface IInputSource
{
    /// <param name="frame">The frame about to run (Time.FrameCount; 1 for the first).</param>
    /// <param name="seconds">Real seconds since the world started, unscaled, so a paused game still takes input.</param>
    void Poll(InputState state, int frame, float seconds);
}

/// <summary>No devices: nothing is ever pressed.</summary>
public sealed class NoInputSource : IInputSource
{
    public void Poll(InputState state, int frame, float seconds) { }
}
