namespace Starwick.Platform;

/// <summary>Plays clips through the audio output: one current clip (music) and fire-and-forget one-shots.</summary>
public sealed class AudioSource : Component
{
    internal int Voice = -1;
    float _volume = 1f;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnAwake { get; set; }
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (Voice >= 0) Audio.Output.SetVolume(Voice, _volume * AudioListener.Volume);
        }
    }
    public bool IsPaused { get; private set; }
    public bool IsPlaying => Voice >= 0 && !IsPaused && Audio.Output.IsPlaying(Voice);

    protected internal override void Awake()
    {
        if (PlayOnAwake) Play();
    }

    public void Play()
    {
        Stop();
        if (Clip == null) return;
        IsPaused = false;
        Voice = Audio.Output.Play(Clip, _volume * AudioListener.Volume, Loop);
    }

    public void Stop()
    {
        if (Voice >= 0) Audio.Output.Stop(Voice);
        Voice = -1;
        IsPaused = false;
    }

    public void Pause()
    {
        if (Voice < 0 || IsPaused) return;
        IsPaused = true;
        Audio.Output.Pause(Voice, true);
    }

    public void UnPause()
    {
        if (Voice < 0 || !IsPaused) return;
        IsPaused = false;
        Audio.Output.Pause(Voice, false);
    }

    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null) return;
        Audio.Output.Play(clip, Math.Clamp(volumeScale * _volume * AudioListener.Volume, 0f, 1f), false);
    }

    protected internal override void OnDestroy() => Stop();
}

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

/// <summary>No device: voices "play" for their clip's length of real time, so callers see sane state.</summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    readonly Dictionary<int, (double endsAt, bool loop)> _voices = new();
    int _next;

    /// <summary>Every clip started, in order; tests read it.</summary>
    public List<string> Played { get; } = new();

    static double Now => World.Current.FrameClock.UnscaledTime;

    public int Play(AudioClip clip, float volume, bool loop)
    {
        Played.Add(clip.Name);
        _voices[++_next] = (Now + clip.Length, loop);
        return _next;
    }

    public void Stop(int voice) => _voices.Remove(voice);
    public void Pause(int voice, bool paused) { }
    public void SetVolume(int voice, float volume) { }
    public void SetMasterVolume(float volume) { }

    public bool IsPlaying(int voice) =>
        _voices.TryGetValue(voice, out var v) && (v.loop || Now < v.endsAt);
}

public static class Audio
{
    /// <summary>The sound device (<see cref="PlatformServices.AudioOutput"/>).</summary>
    public static IAudioOutput Output
    {
        get => PlatformServices.Current.AudioOutput;
        set => PlatformServices.Current.AudioOutput = value ?? new SilentAudioOutput();
    }
}
