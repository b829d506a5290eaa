using Starwick.Platform;

namespace Starwick.Core;

/// <summary>
/// The one owner of a slowed clock (a boss's death): it sets the time scale, counts its own game seconds, and sets
/// the scale back to 1 when they are over. A second request while slowed extends the count instead of cutting it
/// short; the run controller ends it at every stage end, scene load and quit.
/// </summary>
public sealed class SlowMotionClock : IWorldSystem
{
    float _left;

    public FramePass Pass => FramePass.Update;

    public bool Active => _left > 0f;
    public float SecondsLeft => _left;

    public void Begin(float seconds, float scale)
    {
        _left = MathF.Max(_left, seconds);
        Time.TimeScale = scale;
    }

    /// <summary>Ends a slowed clock; with <paramref name="restore"/> the scale goes back to 1 (only when it was slowed).</summary>
    public void End(bool restore)
    {
        if (_left <= 0f) return;
        _left = 0f;
        if (restore) Time.TimeScale = 1f;
    }

    public void Run()
    {
        if (_left <= 0f) return;
        _left -= Time.DeltaTime;
        if (_left > 0f) return;
        _left = 0f;
        Time.TimeScale = 1f;
    }
}
