namespace Starwick.Platform;

/// <summary>
/// Frame-animation state machine: plays the clips of its controller's states on the SpriteRenderer of its object,
/// in game time (frozen at time scale 0, when disabled, or at Speed 0). A state change takes effect at once: the
/// first frame shows and the state name reads back immediately. Frame events are sent to the object's components
/// once per pass of the clip, in the Animation pass (<see cref="AnimationSystem"/>) that reaches their frame.
/// </summary>
public sealed class Animator : Component
{
    // More state hand-overs than this in one update means a cycle of zero-length clips.
    const int MaxHandOversPerUpdate = 8;

    AnimatorController? _controller;
    AnimationClip? _clip;
    string _state = "";
    SpriteRenderer? _renderer;
    /// <summary>Seconds into the current pass of the clip.</summary>
    float _time;
    int _passes;
    /// <summary>Frames entered since the state began, counted over passes; events have fired up to here.</summary>
    long _firedThrough = -1;
    int _shownFrame = -1;
    // Bumped at each state entry, so an event that changes state stops the rest of its pass.
    int _entrySerial;
    HashSet<string>? _warned;

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            if (_controller == value) return;
            _controller = value;
            _clip = null;
            _state = "";
            if (value?.DefaultState != null) Enter(value.DefaultState);
        }
    }

    /// <summary>The renderer it drives: the object's own SpriteRenderer unless set.</summary>
    public SpriteRenderer? Renderer
    {
        get => _renderer.IsAlive() ? _renderer : _renderer = GetComponent<SpriteRenderer>();
        set => _renderer = value;
    }

    /// <summary>Playback rate; 0 freezes.</summary>
    public float Speed { get; set; } = 1f;

    public string CurrentStateName => _state;
    public AnimationClip? CurrentClip => _clip;
    public bool IsInState(string state) => _clip != null && _state == state;
    public bool IsCurrentStateName(string state) => IsInState(state);
    public bool HasState(string state) => _controller?.HasState(state) == true;

    /// <summary>Passes completed plus the fraction of this one; a clip that does not loop stops at 1.</summary>
    public float NormalizedTime => _clip == null ? 0f : _passes + _time / _clip.Length;

    /// <summary>Index of the frame shown, within the clip.</summary>
    public int CurrentFrame => _clip == null ? 0 : Math.Min((int)(_time * _clip.FramesPerSecond), _clip.FrameCount - 1);

    /// <summary>A clip that does not loop and has no next state reached its end.</summary>
    public bool IsFinished => _clip != null && !_clip.Loop && _time >= _clip.Length;

    /// <summary>
    /// Enters the state. With restart false, a request for the state already playing keeps its time.
    /// Unknown states are ignored (with one warning per name).
    /// </summary>
    public void Play(string state, bool restart = true)
    {
        if (!restart && IsInState(state)) return;
        if (_controller == null || !_controller.HasState(state))
        {
            Warn(state);
            return;
        }
        Enter(state);
    }

    /// <summary>Enters the state at a fraction of its clip; events before that point do not fire.</summary>
    public void Play(string state, float normalizedTime)
    {
        Play(state, true);
        if (!IsInState(state) || _clip == null) return;
        float t = Mathf.Clamp01(normalizedTime) * _clip.Length;
        if (_clip.Loop && t >= _clip.Length) t = 0f;
        _time = t;
        _firedThrough = (long)(t * _clip.FramesPerSecond) - 1;
        ShowFrame();
    }

    protected internal override void OnEnable() => GameObject.World.GetSystem<AnimationSystem>().Add(this);

    protected internal override void OnDisable() => GameObject.World.GetSystem<AnimationSystem>().Remove(this);

    /// <summary>Moves the animation on by seconds of its own time (the Animation pass gives game time times Speed).</summary>
    public void Advance(float seconds)
    {
        if (_clip == null || !(seconds > 0f)) return;
        _time += seconds;
        for (int handOvers = 0; handOvers <= MaxHandOversPerUpdate && _clip != null; handOvers++)
        {
            var clip = _clip;
            int serial = _entrySerial;
            int n = clip.FrameCount;
            float len = clip.Length;
            if (clip.Loop)
            {
                while (_time >= len)
                {
                    _time -= len;
                    _passes++;
                }
                FireThrough((long)_passes * n + Math.Min((int)(_time * clip.FramesPerSecond), n - 1), clip);
                if (serial == _entrySerial) ShowFrame();
                return;
            }
            if (_time < len)
            {
                FireThrough(Math.Min((int)(_time * clip.FramesPerSecond), n - 1), clip);
                if (serial == _entrySerial) ShowFrame();
                return;
            }
            FireThrough(n - 1, clip);
            if (serial != _entrySerial) return;
            if (clip.NextState != null && _controller?.HasState(clip.NextState) == true)
            {
                float leftover = _time - len;
                Enter(clip.NextState);
                _time = leftover;
                continue;
            }
            _time = len;
            ShowFrame();
            return;
        }
    }

    void Enter(string state)
    {
        _state = state;
        _clip = _controller!.GetClip(state);
        _time = 0f;
        _passes = 0;
        _firedThrough = -1;
        _shownFrame = -1;
        _entrySerial++;
        ShowFrame();
    }

    void FireThrough(long frame, AnimationClip clip)
    {
        var events = clip.Events;
        if (events.Count == 0)
        {
            _firedThrough = frame;
            return;
        }
        int n = clip.FrameCount;
        // A stall longer than a pass fires the last pass only.
        if (frame - _firedThrough > n) _firedThrough = frame - n;
        int serial = _entrySerial;
        while (_firedThrough < frame)
        {
            _firedThrough++;
            int inPass = (int)(_firedThrough % n);
            for (int i = 0; i < events.Count; i++)
            {
                if (events[i].Frame != inPass) continue;
                GameObject.SendMessage(events[i].Method, events[i].Argument);
                if (serial != _entrySerial || IsDestroyed) return;
            }
        }
    }

    void ShowFrame()
    {
        var clip = _clip;
        if (clip == null || clip.Frames.Length == 0) return;
        int f = CurrentFrame;
        if (f == _shownFrame) return;
        _shownFrame = f;
        var r = Renderer;
        if (r != null) r.Sprite = clip.Frames[f];
    }

    void Warn(string state)
    {
        _warned ??= new HashSet<string>(StringComparer.Ordinal);
        if (_warned.Add(state))
            Log.Warning($"{GameObject.Name}: animator has no state '{state}'{(_controller == null ? " (no controller)" : $" in '{_controller.Name}'")}.");
    }
}
