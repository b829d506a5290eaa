namespace Starwick.Platform;

/// <summary>What a headless run does: which scene, for how long, at what frame time, with which hooks.</summary>
public sealed class HeadlessOptions
{
    /// <summary>Loaded before the first frame; null keeps whatever the world already holds.</summary>
    public string? Scene { get; set; }
    /// <summary>How long to run, in seconds of frame time (unscaled: time scale 0 or 0.5 does not stretch the run).</summary>
    public float Seconds { get; set; } = 1f;
    /// <summary>Fixed frame time; at most <see cref="FrameClock.MaxFrameTime"/>, which the clock would clamp to.</summary>
    public float FrameTime { get; set; } = 1f / 60f;
    /// <summary>Runs before each frame with the frame index (from 0) and the unscaled time at its start: scripted input.</summary>
    public Action<int, float>? BeforeFrame { get; set; }
    /// <summary>Fills the frame's display list between the frame's two halves, as the desktop does; null skips drawing.</summary>
    public Action<DrawList>? BuildFrame { get; set; }
    /// <summary>Checked after each frame; true ends the run early ("run until the door opens").</summary>
    public Func<bool>? StopWhen { get; set; }
}

/// <summary>How a headless run ended.</summary>
public readonly record struct HeadlessSummary(
    int Frames, float UnscaledSeconds, float GameSeconds, string FinalScene, int ObjectsAlive, bool StoppedEarly,
    int LastWorldCommands, int LastUiCommands);

/// <summary>
/// Runs the current world without a window or audio device at a fixed frame time: tests and `starwick --headless`.
/// Frame order matches the desktop loop: hook → Frame → build the display list → EndFrame.
/// </summary>
public static class HeadlessRunner
{
    public static HeadlessSummary Run(HeadlessOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (!(options.FrameTime > 0f) || options.FrameTime > FrameClock.MaxFrameTime)
            throw new ArgumentOutOfRangeException(nameof(options),
                $"Frame time must be in (0, {FrameClock.MaxFrameTime}] s; got {options.FrameTime}.");
        if (!(options.Seconds >= 0f) || float.IsInfinity(options.Seconds))
            throw new ArgumentOutOfRangeException(nameof(options), $"Seconds must be a finite number >= 0; got {options.Seconds}.");

        // The current world only: components read time and objects through it.
        var world = World.Current;
        if (options.Scene != null) world.Scenes.LoadNow(options.Scene);

        // The epsilon keeps 2 s at 1/60 at 120 frames despite float rounding.
        int frames = (int)MathF.Ceiling(options.Seconds / options.FrameTime - 1e-4f);
        float startUnscaled = world.FrameClock.UnscaledTime, startGame = world.FrameClock.GameTime;
        var list = options.BuildFrame != null ? new DrawList() : null;
        int ran = 0;
        bool stopped = false;
        for (int i = 0; i < frames; i++)
        {
            options.BeforeFrame?.Invoke(i, world.FrameClock.UnscaledTime - startUnscaled);
            world.Frame(options.FrameTime);
            if (list != null)
            {
                list.Clear();
                options.BuildFrame!(list);
            }
            world.EndFrame();
            ran++;
            if (options.StopWhen != null && options.StopWhen())
            {
                stopped = true;
                break;
            }
        }

        int alive = 0;
        foreach (var go in world.AllObjects)
            if (!go.IsDestroyed) alive++;
        return new HeadlessSummary(ran, world.FrameClock.UnscaledTime - startUnscaled, world.FrameClock.GameTime - startGame,
            world.Scenes.ActiveScene, alive, stopped, list?.World.Count ?? 0, list?.Ui.Count ?? 0);
    }
}
