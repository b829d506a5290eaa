namespace Starwick.Platform;

/// <summary>The listener's master volume (0 mutes every source).</summary>
public static class AudioListener
{
    // Kept with the services, so a reset never leaves a muted listener behind.
    public static float Volume
    {
        get => PlatformServices.Current.ListenerVolume;
        set
        {
            float v = Math.Clamp(value, 0f, 1f);
            PlatformServices.Current.ListenerVolume = v;
            Audio.Output.SetMasterVolume(v);
        }
    }
}
