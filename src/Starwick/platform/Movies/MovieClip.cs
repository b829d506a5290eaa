namespace Starwick.Platform;

/// <summary>
/// Plays one registered movie in place, inside its own element (where the full-screen <see cref="MoviePlayer"/>
/// covers the screen): frames at a fixed rate, played once or looped, with actions on given frames. A clip is built
/// and posed at its first frame when it wakes and waits until <see cref="Play"/>. Time runs on the real clock, so a
/// clip plays on over a frozen stage.
///
/// Two kinds: a vector clip poses its movie at the exact time of every drawn frame; a pre-rendered one shows whole
/// frames only, as baked frames would. Frame n spans [n / rate, (n + 1) / rate); the last frame is FrameCount - 1,
/// and a clip played once stops there, holding it.
/// </summary>
public sealed class MovieClip : Component
{
    public const float DefaultFramesPerSecond = 30f;

    IMovie? _movie;
    bool _built;
    float _seconds;
    // The frame whose actions ran last in this pass of the clip; -1 before the first.
    int _firedThrough = -1;
    readonly List<(int frame, Action action)> _frameActions = new();

    /// <summary>The registered movie it plays (see <see cref="Movies"/>).</summary>
    public string MovieName { get; set; } = "";

    public float FramesPerSecond { get; set; } = DefaultFramesPerSecond;

    /// <summary>Shows whole frames only, as a baked clip does.</summary>
    public bool PreRendered { get; set; }

    /// <summary>Starts again from the first frame after the last one, running the frame actions on every pass.</summary>
    public bool Loop { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Frames of the movie at the clip's rate; 0 when it has no movie.</summary>
    public int FrameCount
    {
        get
        {
            EnsureBuilt();
            return _movie == null || FramesPerSecond <= 0f ? 0 : (int)MathF.Round(_movie.Duration * FramesPerSecond);
        }
    }

    public int CurrentFrame => FrameAt(_seconds);

    protected internal override void Awake() => EnsureBuilt();

    // Built once it has a movie to play: a clip made in code gets its name after it wakes.
    void EnsureBuilt()
    {
        if (_built || MovieName.Length == 0) return;
        _built = true;
        _movie = Movies.Make(MovieName);
        if (_movie == null)
        {
            Log.Warning("No movie named " + MovieName);
            return;
        }
        var frame = UiElement.EnsureRect(GameObject);
        _movie.Build(frame);
        _movie.Show(0f);
    }

    /// <summary>Runs the action each time the clip reaches that frame.</summary>
    public void AddFrameAction(int frame, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _frameActions.Add((frame, action));
    }

    /// <summary>Plays from the first frame.</summary>
    public void Play()
    {
        EnsureBuilt();
        _seconds = 0f;
        _firedThrough = -1;
        IsPlaying = true;
        Pose();
        RunActionsThrough(0);
    }

    /// <summary>Stops where it is, holding the frame shown.</summary>
    public void Stop() => IsPlaying = false;

    protected internal override void Update()
    {
        if (!IsPlaying) return;
        int count = FrameCount;
        if (count <= 0)
        {
            IsPlaying = false;
            return;
        }
        _seconds += Time.UnscaledDeltaTime;
        float length = count / FramesPerSecond;
        while (IsPlaying && FrameAt(_seconds) >= count)
        {
            // The last frame's actions run before the clip wraps or stops.
            RunActionsThrough(count - 1);
            if (!Loop)
            {
                _seconds = (count - 1) / FramesPerSecond;
                IsPlaying = false;
                break;
            }
            _seconds -= length;
            _firedThrough = -1;
        }
        Pose();
        if (IsPlaying) RunActionsThrough(FrameAt(_seconds));
    }

    int FrameAt(float seconds) => (int)MathF.Floor(seconds * FramesPerSecond + 1e-4f);

    void Pose()
    {
        if (_movie == null) return;
        float t = PreRendered ? FrameAt(_seconds) / FramesPerSecond : _seconds;
        _movie.Show(MathF.Min(t, _movie.Duration));
    }

    void RunActionsThrough(int frame)
    {
        if (frame <= _firedThrough) return;
        int from = _firedThrough + 1;
        _firedThrough = frame;
        // An action may remove the clip or add actions: walk a count taken now.
        int n = _frameActions.Count;
        for (int i = 0; i < n && i < _frameActions.Count; i++)
        {
            var (at, action) = _frameActions[i];
            if (at >= from && at <= frame) action();
        }
    }
}
