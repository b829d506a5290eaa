namespace Starwick.Platform;

/// <summary>The sound device. The desktop plays through Raylib; headless runs use the silent output.</summary>
public interface IAudioOutput
{
    /// <summary>Starts a voice and returns its id.</summary>
    int Play(AudioClip clip, float volume, bool loop);
    void Stop(int voice);
    void Pause(int voice, bool paused);
    void SetVolume(int voice, float volume);
    void SetMasterVolume(float volume);
    bool IsPlaying(int voice);
}
