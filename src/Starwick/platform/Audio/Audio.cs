/*
 * Forwards the sound device to and from PlatformServices.Current; assigning null installs a silent
 * output instead.
 */
namespace Starwick.Platform;

public static class Audio
{
    /// <summary>The sound device (<see cref="PlatformServices.AudioOutput"/>).</summary>
    public static IAudioOutput Output
    {
        get => PlatformServices.Current.AudioOutput;
        set => PlatformServices.Current.AudioOutput = value ?? new SilentAudioOutput();
    }
}
