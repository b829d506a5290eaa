namespace Starwick.Platform;

/// <summary>No device: voices "play" for their clip's length of real time, so callers see sane state.</summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    readonly Dictionary<int, (double endsAt, bool loop)> _voices = new();
    int _next;

    /// <summary>Every clip started, in order; tests read it.</summary>
    public List<string> Played { get; } = new();

    static double Now => World.Current.FrameClock.UnscaledTimeExact;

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
