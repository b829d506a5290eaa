/*
 * Clears the shared AutoRecording flag, then calls StopRecording, which has an empty body.
 */
using Starwick.Platform;

namespace Starwick.Services;

/// <summary>The stop button: recording off.</summary>
public sealed class ReplayStop : Component
{
    public void DoStop()
    {
        ReplayManager.Instance.AutoRecording = false;
        ReplayManager.Instance.StopRecording();
    }
}
