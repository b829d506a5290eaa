using System.Numerics;

namespace Starwick.Platform;

/// <summary>
/// One tween or delayed call of the <see cref="TweenSystem"/>: a handle the caller may keep, configure fluently
/// and later pause, resume, complete or kill. Handles are never recycled, so a kept handle of a finished tween
/// stays harmlessly inactive.
///
/// Timeline: created → joins the system at its next tick → waits its delay → reads its start value from the target
/// (so a tween created now starts from wherever the target is when it begins) → plays its passes → completes:
/// the end value is set, then the delayed call's action, then the completion action, each once.
/// </summary>
public sealed class Tween
{
    internal enum Kind
    {
        Call,
        Position, LocalPosition, PositionX, PositionY,
        LocalScale, ScaleX, ScaleY,
        Rotation,
        Color, Alpha,
        Float, Vector, ColorValue,
    }

    readonly TweenSystem _system;
    readonly Kind _kind;
    readonly Transform? _transform;
    readonly IHasColor? _colorTarget;
    // Objects whose death ends the tween: the one written to, and the component that carries the colour.
    readonly GameObject? _writes;
    readonly Component? _component;
    readonly Action<float>? _floatSink;
    readonly Action<Vector3>? _vectorSink;
    readonly Action<Color>? _colorSink;
    readonly Func<float>? _floatSource;
    readonly Func<Vector3>? _vectorSource;
    readonly Func<Color>? _colorSource;
    readonly Action? _call;
    // Channels in x, y, z, w; single values use x, colours are r, g, b, a.
    Vector4 _from, _to;
    readonly bool _relative;
    Action? _onComplete, _onUpdate;

    float _delayLeft, _elapsed;
    int _passesDone;
    int _loops = 1;
    LoopType _loopType;
    bool _started, _alive, _paused;
    object? _target;

    internal Tween(TweenSystem system, Kind kind, float duration, Transform? transform = null, IHasColor? colorTarget = null,
        Vector4 from = default, Vector4 to = default, bool relative = false, Action? call = null,
        Action<float>? floatSink = null, Action<Vector3>? vectorSink = null, Action<Color>? colorSink = null,
        Func<float>? floatSource = null, Func<Vector3>? vectorSource = null, Func<Color>? colorSource = null)
    {
        _system = system;
        _kind = kind;
        Duration = duration > 0f ? duration : 0f;
        _transform = transform;
        _colorTarget = colorTarget;
        _from = from;
        _to = to;
        _relative = relative;
        _call = call;
        _floatSink = floatSink;
        _vectorSink = vectorSink;
        _colorSink = colorSink;
        _floatSource = floatSource;
        _vectorSource = vectorSource;
        _colorSource = colorSource;
        if (transform != null)
        {
            _writes = transform.GameObject;
            _target = _writes;
        }
        else if (colorTarget is Component c)
        {
            _component = c;
            _target = TweenSystem.Normalise(c);
        }
        else if (colorTarget != null)
        {
            _target = colorTarget;
        }
    }

    /// <summary>Length of one pass in seconds (a delayed call's wait).</summary>
    public float Duration { get; }
    public float Delay { get; private set; }
    public Ease Ease { get; private set; }
    public int Loops => _loops;
    public LoopType LoopType => _loopType;
    public bool IsRealTime { get; private set; }

    /// <summary>What <see cref="Tweens.Kill"/> and friends match: a GameObject for tweens of a transform or component.</summary>
    public object? Target => _target;

    /// <summary>Whether the tween is bound to the target, by the same rule as kill by target.</summary>
    public bool Targets(object target) => _target != null && ReferenceEquals(_target, TweenSystem.Normalise(target));

    /// <summary>Neither finished nor killed.</summary>
    public bool IsActive => _alive;

    /// <summary>Active and not paused (by itself or by <see cref="Tweens.PauseAll"/>); true while it waits its delay.</summary>
    public bool IsPlaying => _alive && !_paused && !PausedByAll;

    // Set by PauseAll and cleared by ResumeAll only, so a tween paused on its own stays paused through a freeze.
    internal bool PausedByAll;

    // A call bound to a component dies with the component, not only with its object.
    Component? _boundComponent;

    internal bool IsTargetGone =>
        (_writes != null && _writes.IsDestroyed)
        || (_component != null && _component.IsDestroyed)
        || (_boundComponent != null && _boundComponent.IsDestroyed)
        || (_target is GameObject g && g.IsDestroyed);

    // ---- fluent setup

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Seconds to wait before starting; no effect once the tween has started.</summary>
    public Tween SetDelay(float seconds)
    {
        Delay = seconds > 0f ? seconds : 0f;
        if (!_started) _delayLeft = Delay;
        return this;
    }

    /// <summary>
    /// Number of passes: 0 or 1 play once, −1 (any negative) forever. With Yoyo each pass is one direction, so an even
    /// count ends back at the start value.
    /// </summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        _loops = count < 0 ? -1 : Math.Max(1, count);
        _loopType = type;
        return this;
    }

    /// <summary>Sets the completion action, replacing any earlier one; it runs once, after the end value is set.</summary>
    public Tween OnComplete(Action? action)
    {
        _onComplete = action;
        return this;
    }

    /// <summary>Runs after every tick that changed the value, replacing any earlier one.</summary>
    public Tween OnUpdate(Action? action)
    {
        _onUpdate = action;
        return this;
    }

    /// <summary>Runs on unscaled time: keeps playing at time scale 0 (frozen screens, preload).</summary>
    public Tween SetRealTime(bool realTime = true)
    {
        IsRealTime = realTime;
        return this;
    }

    /// <summary>Rebinds the tween for kill, pause and resume by target; a Transform or Component means its GameObject.</summary>
    public Tween SetTarget(object? target)
    {
        var normalised = target == null ? null : TweenSystem.Normalise(target);
        if (_alive) _system.Retarget(this, _target, normalised);
        _target = normalised;
        _boundComponent = target as Component;
        return this;
    }

    // ---- control

    public Tween Pause()
    {
        if (_alive) _paused = true;
        return this;
    }

    /// <summary>Resumes a tween paused on its own or by <see cref="Tweens.PauseAll"/>.</summary>
    public Tween Resume()
    {
        _paused = false;
        PausedByAll = false;
        return this;
    }

    /// <summary>Stops the tween; with complete, first jumps to the end and runs the completion as <see cref="Complete"/>.</summary>
    public void Kill(bool complete = false)
    {
        if (complete) Complete();
        else Retire();
    }

    /// <summary>
    /// Jumps to the end value of the last pass (the current one for endless loops) and completes now, paused or not.
    /// A tween whose object is gone just stops. A throwing action is logged, not rethrown.
    /// </summary>
    public void Complete()
    {
        if (!_alive) return;
        if (IsTargetGone)
        {
            Retire();
            return;
        }
        try
        {
            if (!_started) Begin();
            Finish();
        }
        catch (Exception e)
        {
            Fail(e);
        }
    }

    // ---- the system's side

    internal void MarkRegistered() => _alive = true;

    /// <summary>One tick of the tween's clock; never throws.</summary>
    internal void Step(float dt)
    {
        try
        {
            Advance(dt);
        }
        catch (Exception e)
        {
            Fail(e);
        }
    }

    void Advance(float dt)
    {
        if (_delayLeft > 0f)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0f) return;
            // The part of the frame past the delay already counts as playing time.
            dt = -_delayLeft;
            _delayLeft = 0f;
        }
        if (!_started) Begin();
        if (Duration <= 0f)
        {
            Finish();
            return;
        }
        _elapsed += dt;
        if (_elapsed < Duration)
        {
            ApplyPass(_elapsed / Duration, _passesDone);
            _onUpdate?.Invoke();
            return;
        }
        // Capped: a tiny duration must not overflow the pass count on a long frame.
        int passes = (int)MathF.Min(_elapsed / Duration, 1_000_000f);
        if (_loops > 0 && _passesDone + passes >= _loops)
        {
            Finish();
            return;
        }
        // Endless loops keep only the parity, which is all a yoyo needs.
        _passesDone = _loops > 0 ? _passesDone + passes : (_passesDone + passes) & 1;
        _elapsed = MathF.Max(0f, _elapsed - passes * Duration);
        ApplyPass(_elapsed / Duration, _passesDone);
        _onUpdate?.Invoke();
    }

    void Begin()
    {
        _started = true;
        _delayLeft = 0f;
        CaptureStart();
    }

    void Finish()
    {
        ApplyPass(1f, _loops > 0 ? _loops - 1 : _passesDone);
        _onUpdate?.Invoke();
        if (!_alive) return;
        // Retired before the actions run: they may start new tweens on the same target, or kill this one again.
        Retire();
        _call?.Invoke();
        _onComplete?.Invoke();
    }

    void Retire()
    {
        if (!_alive) return;
        _alive = false;
        _system.OnRetired(this);
    }

    void Fail(Exception e)
    {
        Retire();
        Log.Error($"[Tween] {_kind} tween on {Describe(_target)} failed: {e}");
    }

    static string Describe(object? target) => target switch
    {
        null => "no target",
        GameObject go => $"'{go.Name}'",
        _ => target.ToString() ?? target.GetType().Name,
    };

    // ---- values

    void CaptureStart()
    {
        switch (_kind)
        {
            case Kind.Position: _from = Widen(_transform!.Position); break;
            case Kind.LocalPosition: _from = Widen(_transform!.LocalPosition); break;
            case Kind.PositionX: _from.X = _transform!.Position.X; break;
            case Kind.PositionY: _from.X = _transform!.Position.Y; break;
            case Kind.LocalScale: _from = Widen(_transform!.LocalScale); break;
            case Kind.ScaleX: _from.X = _transform!.LocalScale.X; break;
            case Kind.ScaleY: _from.X = _transform!.LocalScale.Y; break;
            case Kind.Rotation: _from.X = _transform!.LocalRotation; break;
            case Kind.Color: _from = Widen(_colorTarget!.Color); break;
            case Kind.Alpha: _from.X = _colorTarget!.Color.A; break;
            case Kind.Float: if (_floatSource != null) _from.X = _floatSource(); break;
            case Kind.Vector: if (_vectorSource != null) _from = Widen(_vectorSource()); break;
            case Kind.ColorValue: if (_colorSource != null) _from = Widen(_colorSource()); break;
        }
        // A relative tween holds its offset in _to until it knows where it starts.
        if (_relative) _to += _from;
    }

    void ApplyPass(float progress, int pass)
    {
        // A yoyo's backward pass replays the forward curve in reverse.
        bool backward = _loopType == LoopType.Yoyo && (pass & 1) == 1;
        Apply(Easing.Evaluate(Ease, backward ? 1f - progress : progress));
    }

    void Apply(float e)
    {
        switch (_kind)
        {
            case Kind.Call:
                break;
            case Kind.Position: _transform!.Position = Narrow(Lerp(_from, _to, e)); break;
            case Kind.LocalPosition: _transform!.LocalPosition = Narrow(Lerp(_from, _to, e)); break;
            case Kind.PositionX:
            {
                var p = _transform!.Position;
                _transform.Position = p with { X = Lerp(_from.X, _to.X, e) };
                break;
            }
            case Kind.PositionY:
            {
                var p = _transform!.Position;
                _transform.Position = p with { Y = Lerp(_from.X, _to.X, e) };
                break;
            }
            case Kind.LocalScale: _transform!.LocalScale = Narrow(Lerp(_from, _to, e)); break;
            case Kind.ScaleX: _transform!.LocalScale = _transform.LocalScale with { X = Lerp(_from.X, _to.X, e) }; break;
            case Kind.ScaleY: _transform!.LocalScale = _transform.LocalScale with { Y = Lerp(_from.X, _to.X, e) }; break;
            case Kind.Rotation: _transform!.LocalRotation = Lerp(_from.X, _to.X, e); break;
            case Kind.Color: _colorTarget!.Color = ToColor(Lerp(_from, _to, e)); break;
            case Kind.Alpha: _colorTarget!.Color = _colorTarget.Color with { A = Lerp(_from.X, _to.X, e) }; break;
            case Kind.Float: _floatSink!(Lerp(_from.X, _to.X, e)); break;
            case Kind.Vector: _vectorSink!(Narrow(Lerp(_from, _to, e))); break;
            case Kind.ColorValue: _colorSink!(ToColor(Lerp(_from, _to, e))); break;
        }
    }

    // Unclamped (back and elastic curves overshoot), and exact at the ends so a finished tween lands on its value.
    static float Lerp(float a, float b, float e) => e == 1f ? b : e == 0f ? a : a + (b - a) * e;

    static Vector4 Lerp(Vector4 a, Vector4 b, float e) =>
        new(Lerp(a.X, b.X, e), Lerp(a.Y, b.Y, e), Lerp(a.Z, b.Z, e), Lerp(a.W, b.W, e));

    internal static Vector4 Widen(Vector3 v) => new(v, 0f);
    internal static Vector4 Widen(Color c) => new(c.R, c.G, c.B, c.A);
    static Vector3 Narrow(Vector4 v) => new(v.X, v.Y, v.Z);
    static Color ToColor(Vector4 v) => new(v.X, v.Y, v.Z, v.W);
}
