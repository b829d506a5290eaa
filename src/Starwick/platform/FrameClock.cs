namespace Starwick.Platform;

/// <summary>
/// The clocks of one world: game time (scaled), fixed-step time, real time and the frame count. Sums are kept in
/// double precision (a float sum of 1/60 s frames drifts by seconds over a long run); the float views are what
/// game code reads through <see cref="Time"/>.
/// </summary>
public sealed class FrameClock
{
    /// <summary>Longest frame the game clock accepts: a stall must not tunnel bodies through walls.</summary>
    public const float MaxFrameTime = 0.1f;

    double _gameTime, _fixedTime, _unscaledTime;

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public float GameTime => (float)_gameTime;
    public float FixedTime => (float)_fixedTime;
    public float UnscaledTime => (float)_unscaledTime;
    public double GameTimeExact => _gameTime;
    public double UnscaledTimeExact => _unscaledTime;
    public int FrameCount { get; private set; }
    public float TimeScale { get; internal set; } = 1f;
    public bool InFixedStep { get; internal set; }
    internal double FixedAccumulator;

    /// <summary>Fixed steps a capped frame can hold at the current scale, plus one for rounding.</summary>
    internal int MaxFixedStepsThisFrame => (int)Math.Ceiling(MaxFrameTime * TimeScale / Time.FixedStep) + 1;

    internal void Advance(float realDelta)
    {
        float real = float.IsFinite(realDelta) ? Math.Max(0f, realDelta) : 0f;
        UnscaledDeltaTime = real;
        _unscaledTime += real;
        DeltaTime = Math.Min(real, MaxFrameTime) * TimeScale;
        _gameTime += DeltaTime;
        FixedAccumulator += DeltaTime;
        FrameCount++;
    }

    internal void AdvanceFixed() => _fixedTime += Time.FixedStep;
}
