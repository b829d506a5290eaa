namespace Starwick.Platform;

/// <summary>Frame and game clocks of the running world.</summary>
public static class Time
{
    /// <summary>The fixed physics step, in game seconds.</summary>
    public const float FixedStep = 0.02f;

    static Clocks C => World.Current.Clocks;

    /// <summary>Scaled frame time; inside a fixed step it is the fixed step.</summary>
    public static float DeltaTime => C.InFixedStep ? FixedStep : C.DeltaTime;
    public static float FixedDeltaTime => FixedStep;
    public static float UnscaledDeltaTime => C.UnscaledDeltaTime;
    /// <summary>Game time since start (scaled).</summary>
    public static float GameTime => C.InFixedStep ? C.FixedTime : C.GameTime;
    public static float FixedTime => C.FixedTime;
    public static float UnscaledTime => C.UnscaledTime;
    public static float RealtimeSinceStartup => C.UnscaledTime;
    public static int FrameCount => C.FrameCount;

    /// <summary>0 freezes the game clock; fixed steps and game-time waits stop with it.</summary>
    public static float TimeScale
    {
        get => C.TimeScale;
        set => C.TimeScale = Math.Max(0f, value);
    }
}

/// <summary>Clock state owned by one world.</summary>
public sealed class Clocks
{
    /// <summary>Longest frame the game clock accepts: a stall must not tunnel bodies through walls.</summary>
    public const float MaxFrameTime = 0.1f;

    public float DeltaTime { get; internal set; }
    public float UnscaledDeltaTime { get; internal set; }
    public float GameTime { get; internal set; }
    public float FixedTime { get; internal set; }
    public float UnscaledTime { get; internal set; }
    public int FrameCount { get; internal set; }
    public float TimeScale { get; internal set; } = 1f;
    public bool InFixedStep { get; internal set; }
    internal float FixedAccumulator;

    internal void Advance(float realDelta)
    {
        float dt = Math.Clamp(realDelta, 0f, MaxFrameTime);
        UnscaledDeltaTime = dt;
        UnscaledTime += dt;
        DeltaTime = dt * TimeScale;
        GameTime += DeltaTime;
        FixedAccumulator += DeltaTime;
        FrameCount++;
    }
}
