namespace Starwick.Platform;

/// <summary>The running world's frame clock, as game code reads it (single precision views of double sums).</summary>
public static class Time
{
    /// <summary>The fixed physics step, in game seconds.</summary>
    public const float FixedStep = 0.02f;

    static FrameClock C => World.Current.FrameClock;

    /// <summary>Scaled frame time; inside a fixed step it is the fixed step.</summary>
    public static float DeltaTime => C.InFixedStep ? FixedStep : C.DeltaTime;
    public static float FixedDeltaTime => FixedStep;
    /// <summary>Real time since the last frame, uncapped: real-time waits and tweens follow the wall.</summary>
    public static float UnscaledDeltaTime => C.UnscaledDeltaTime;
    /// <summary>Game time since start (scaled).</summary>
    public static float GameTime => C.InFixedStep ? C.FixedTime : C.GameTime;
    public static float FixedTime => C.FixedTime;
    public static float UnscaledTime => C.UnscaledTime;
    public static float RealtimeSinceStartup => C.UnscaledTime;
    public static int FrameCount => C.FrameCount;

    /// <summary>
    /// 0 freezes the game clock; fixed steps and game-time waits stop with it. Above 1 a frame holds more fixed
    /// steps: game time is capped at <see cref="FrameClock.MaxFrameTime"/> real seconds per frame times the scale, and
    /// every step of that is run.
    /// </summary>
    public static float TimeScale
    {
        get => C.TimeScale;
        set => C.TimeScale = Math.Max(0f, value);
    }
}
