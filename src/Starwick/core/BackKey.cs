using Starwick.Platform;

namespace Starwick.Core;

/// <summary>
/// The back key ("UICancel" of player 0, or Escape, which the Android back button sends) and its one guard: after a
/// press is taken, by a popup or by the scene, the key is ignored for the next 59 frames, whoever would take it next.
/// </summary>
public static class BackKey
{
    /// <summary>A press is taken again at the earliest this many frames after the last one taken.</summary>
    public const int SkipFrames = 60;

    // Frame of the last press taken; far enough back that the first press is always taken.
    static int _takenFrame = int.MinValue / 2;

    static BackKey() => ProcessState.Enrol(nameof(BackKey), ResetState);

    public static void ResetState() => _takenFrame = int.MinValue / 2;

    public static bool WentDown => InputActions.Player0.GetButtonDown("UICancel") || Input.GetKeyDown(KeyCode.Escape);

    /// <summary>The key is not in its ignore window.</summary>
    public static bool IsReady => Time.FrameCount - _takenFrame >= SkipFrames;

    /// <summary>A press this frame that may be taken.</summary>
    public static bool Pressed => WentDown && IsReady;

    public static void Take() => _takenFrame = Time.FrameCount;
}
