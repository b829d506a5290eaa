/*
 * Keeps one voice on Audio.Output for the current clip, with Voice and IsPaused carrying its state
 * between calls. One-shots start voices whose ids are dropped, so Stop, Pause and Volume don't
 * reach them. Play ends the old voice before starting another, and OnDestroy ends it through Stop.
 */
namespace Starwick.Platform;

/// <summary>Plays clips through the audio output: one current clip (music) and fire-and-forget one-shots.</summary>
public sealed class AudioSource : Component
{
    /// <summary>
    /// -1 means no voice; a clip that runs out leaves its id here until Stop.
    /// </summary>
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
        // Comes before the null check, so Play with no Clip still silences the old voice.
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
        // volumeScale may exceed 1: 3 * 0.5 * 1 gives 1.5, sent as 1.
        Audio.Output.Play(clip, Math.Clamp(volumeScale * _volume * AudioListener.Volume, 0f, 1f), false);
    }

    protected internal override void OnDestroy() => Stop();
}
