using Starwick.Platform;

namespace Starwick.Services;

/// <summary>
/// The screen-recording facade. The desktop has no recorder: every operation does nothing, so the stage start and
/// end may call it freely.
/// </summary>
public sealed class ReplayManager
{
    static ReplayManager? _instance;

    public static ReplayManager Instance => _instance ??= new ReplayManager();

    public static void ResetInstance() => _instance = null;

    static ReplayManager() => ProcessState.Enrol(nameof(ReplayManager), ResetInstance);

    ReplayManager() => Trace.Log("NEW REPLAY MANAGER");

    /// <summary>Whether a stage is to be recorded.</summary>
    public bool AutoRecording { get; set; }

    public void StartRecording() { }
    public void StopRecording() { }
    public void Preview() { }
    public void Discard() { }
    public void DynamicPress() { }
}
