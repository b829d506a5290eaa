using Starwick.Platform;

namespace Starwick.Core;

/// <summary>Short device vibrations for game events, only while the player's haptic setting is on.</summary>
public sealed class FeedbackManager
{
    // Pulse lengths in milliseconds, lightest to heaviest.
    public const long LightMs = 125;
    public const long MediumMs = 250;
    public const long HeavyMs = 500;
    public const long ErrorMs = 1000;
    public const long SelectionMs = 75;

    // Alternating off and on durations in milliseconds, played once; the leading 0 starts the first pulse at once.
    static readonly long[] SuccessPattern = [0, 125, 62, 125, 62, 125];
    static readonly long[] WarningPattern = [0, 125, 250, 125];

    static FeedbackManager? _instance;

    static FeedbackManager() => ProcessState.Enrol(nameof(FeedbackManager), ResetInstance);

    FeedbackManager() => Trace.Log("NEW FEEDBACK MANAGER");

    public static FeedbackManager Instance => _instance ??= new FeedbackManager();

    public static void ResetInstance() => _instance = null;

    static bool IsOn => SaveManager.Instance.HapticFeedback;

    public void ImpactLight() => Pulse(LightMs);
    public void ImpactMedium() => Pulse(MediumMs);
    public void ImpactHeavy() => Pulse(HeavyMs);
    public void NotifSuccess() => Pattern(SuccessPattern);
    public void NotifWarning() => Pattern(WarningPattern);
    public void NotifError() => Pulse(ErrorMs);
    public void SelectionChange() => Pulse(SelectionMs);

    public void ToggleFeedback() => SaveManager.Instance.HapticFeedback = !SaveManager.Instance.HapticFeedback;

    /// <summary>Nothing to set up; the scene root calls it once per process.</summary>
    public void Initialize() { }

    public void debug(string text) { }

    static void Pulse(long milliseconds)
    {
        if (IsOn) Device.Vibration.Vibrate(milliseconds);
    }

    static void Pattern(long[] pattern)
    {
        // A copy: the device service must not be able to change the shared pattern.
        if (IsOn) Device.Vibration.Vibrate((long[])pattern.Clone());
    }
}
