using Starwick.Platform;

namespace Starwick.Core;

public sealed partial class GameManager
{
    /// <summary>A boss's death slows the stage to this scale …</summary>
    public const float BossDeathTimeScale = 0.5f;
    /// <summary>… for this many seconds of game time.</summary>
    public const float BossDeathSlowSeconds = 1f;

    /// <summary>Slows the stage for game seconds; a second call while slowed extends it.</summary>
    public static void SlowMotion(float seconds, float scale) => World.Current.GetSystem<SlowMotionClock>().Begin(seconds, scale);

    /// <summary>Ends a slow motion under way (stage end, scene load, quit).</summary>
    public static void EndSlowMotion(bool restore = true) => World.Current.FindSystem<SlowMotionClock>()?.End(restore);

    public static bool InSlowMotion => World.Current.FindSystem<SlowMotionClock>()?.Active ?? false;
}
