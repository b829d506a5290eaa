namespace Starwick.Platform;

/// <summary>
/// One playing (or fading) animation of an armature: its time in the current pass, the passes played, its
/// cross-fade weight. States are pooled by their armature's animation, so a reference is only good until the state
/// has faded out.
/// </summary>
public sealed class AnimationState
{
    float _fadeFrom, _fadeTo, _fadeTime, _fadeElapsed;

    public string Name { get; private set; } = "";
    public AnimationData Data { get; private set; } = null!;
    /// <summary>Passes to play: 0 repeats forever.</summary>
    public int PlayTimes { get; private set; }
    public int CurrentPlayTimes { get; private set; }
    /// <summary>Seconds into the current pass.</summary>
    public float CurrentTime { get; private set; }
    public bool IsPlaying { get; internal set; }
    /// <summary>Every pass is played; a state that repeats forever never completes.</summary>
    public bool IsCompleted { get; private set; }
    /// <summary>Cross-fade weight, 0..1.</summary>
    public float Weight { get; private set; }
    public bool IsFadingOut { get; private set; }
    /// <summary>Faded out to nothing: its animation drops it.</summary>
    internal bool IsFinished => IsFadingOut && Weight <= 0f;

    internal void Begin(string name, AnimationData data, int playTimes, float fadeInTime)
    {
        Name = name;
        Data = data;
        PlayTimes = Math.Max(0, playTimes);
        CurrentPlayTimes = 0;
        CurrentTime = 0f;
        IsPlaying = true;
        IsCompleted = false;
        IsFadingOut = false;
        FadeTo(0f, 1f, fadeInTime);
        // A pass of zero length is played through at once.
        if (data.Duration <= 0f && PlayTimes > 0)
        {
            CurrentPlayTimes = PlayTimes;
            IsCompleted = true;
            IsPlaying = false;
        }
    }

    internal void FadeOut(float seconds)
    {
        if (IsFadingOut) return;
        IsFadingOut = true;
        FadeTo(Weight, 0f, seconds);
    }

    void FadeTo(float from, float to, float seconds)
    {
        _fadeFrom = from;
        _fadeTo = to;
        _fadeTime = Math.Max(0f, seconds);
        _fadeElapsed = 0f;
        Weight = _fadeTime > 0f ? from : to;
    }

    /// <summary>Shows the pass at a time, stopped.</summary>
    internal void Seek(float seconds)
    {
        float d = Data.Duration;
        CurrentTime = Math.Clamp(seconds, 0f, d);
        IsPlaying = false;
    }

    internal void Advance(float dt)
    {
        // Fades go on while stopped, so a cross-fade interrupted by a stop still settles.
        if (_fadeElapsed < _fadeTime)
        {
            _fadeElapsed = Math.Min(_fadeTime, _fadeElapsed + dt);
            Weight = _fadeFrom + (_fadeTo - _fadeFrom) * (_fadeElapsed / _fadeTime);
        }
        if (!IsPlaying || dt <= 0f) return;
        float d = Data.Duration;
        CurrentTime += dt;
        if (d <= 0f)
        {
            CurrentTime = 0f;
            return;
        }
        while (CurrentTime >= d)
        {
            if (PlayTimes == 0)
            {
                CurrentTime -= d;
                CurrentPlayTimes++;
                continue;
            }
            CurrentPlayTimes++;
            if (CurrentPlayTimes >= PlayTimes)
            {
                CurrentTime = d;
                IsCompleted = true;
                IsPlaying = false;
                break;
            }
            CurrentTime -= d;
        }
    }

    /// <summary>Position in the data's frames for sampling timelines.</summary>
    internal float Frame => Math.Min(CurrentTime * Data.FrameRate, Data.DurationFrames);

    public override string ToString() => $"{Name} w={Weight:0.##} t={CurrentTime:0.###}";
}
