namespace Starwick.Platform;

/// <summary>The listener's master volume (0 mutes every source).</summary>
public static class AudioListener
{
    static float _volume = 1f;

    // Process-wide, so a fresh world must not inherit a muted listener from the last one.
    static AudioListener() => World.WorldReset += () => _volume = 1f;

    public static float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            Audio.Output.SetMasterVolume(_volume);
        }
    }
}
