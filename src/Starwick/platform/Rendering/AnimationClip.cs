namespace Starwick.Platform;

/// <summary>At a frame index, call a method by name on the components of the animated object.</summary>
public readonly record struct AnimationEvent(int Frame, string Method, object? Argument = null);

/// <summary>
/// A run of sprite frames at a frame rate. When it ends it loops, holds its last frame, or (with NextState) hands
/// over to another state of its controller. A clip without sprites still runs its frames and events (for rigs
/// drawn another way).
/// </summary>
public sealed class AnimationClip
{
    readonly List<AnimationEvent> _events = new();
    int _frameCount;
    float _fps = 12f;

    public AnimationClip(string name, Sprite[]? frames = null, float framesPerSecond = 12f, bool loop = true)
    {
        Name = name;
        Frames = frames ?? Array.Empty<Sprite>();
        FramesPerSecond = framesPerSecond;
        Loop = loop;
    }

    public string Name { get; }
    public Sprite[] Frames { get; }

    public float FramesPerSecond
    {
        get => _fps;
        set => _fps = value > 0f ? value : 12f;
    }

    public bool Loop { get; set; }

    /// <summary>For a clip that does not loop: the state to go to when it ends (null holds the last frame).</summary>
    public string? NextState { get; set; }

    /// <summary>Frames in one pass: the sprites, or a count given for a clip without sprites (at least 1).</summary>
    public int FrameCount
    {
        get => Frames.Length > 0 ? Frames.Length : Math.Max(1, _frameCount);
        set => _frameCount = value;
    }

    public float Length => FrameCount / _fps;

    public IReadOnlyList<AnimationEvent> Events => _events;

    public AnimationClip AddEvent(int frame, string method, object? argument = null)
    {
        if (frame < 0 || frame >= FrameCount)
            throw new ArgumentOutOfRangeException(nameof(frame), $"Clip '{Name}' has {FrameCount} frames; no frame {frame}.");
        _events.Add(new AnimationEvent(frame, method, argument));
        return this;
    }

    /// <summary>Plays once, then goes to the state.</summary>
    public AnimationClip Then(string state)
    {
        Loop = false;
        NextState = state;
        return this;
    }

    public override string ToString() => Name;
}
