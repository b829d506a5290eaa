namespace Starwick.Platform;

/// <summary>
/// The animation player of one armature, on a single layer: playing a name fades every other state out over the
/// new one's fade-in; weights blend the poses, and weight below 1 in total leaves the rest at the setup pose.
/// </summary>
public sealed class SkeletalAnimation
{
    /// <summary>Fade-in when neither the caller nor the data gives one.</summary>
    public const float DefaultFadeInTime = 0.3f;

    readonly ArmatureData _data;
    readonly List<AnimationState> _states = new(4);
    readonly Stack<AnimationState> _pool = new();
    HashSet<string>? _warned;
    // Data for names an armature without animations accepts (a missing rig plays anything as nothing).
    Dictionary<string, AnimationData>? _placeholders;

    internal SkeletalAnimation(ArmatureData data) => _data = data;

    public IReadOnlyList<string> AnimationNames => _data.AnimationNames;
    public IReadOnlyList<AnimationState> States => _states;
    /// <summary>The state of the last play request, or null.</summary>
    public AnimationState? LastAnimationState { get; private set; }
    public string LastAnimationName => LastAnimationState?.Name ?? "";
    public bool IsPlaying
    {
        get
        {
            for (int i = 0; i < _states.Count; i++) if (_states[i].IsPlaying && !_states[i].IsFadingOut) return true;
            return false;
        }
    }
    /// <summary>The last state played every pass (false without one).</summary>
    public bool IsCompleted => LastAnimationState is { IsCompleted: true };

    public bool HasAnimation(string name) => _data.GetAnimation(name) != null;

    /// <summary>
    /// Plays an animation: fadeInTime below 0 takes the data's own (or <see cref="DefaultFadeInTime"/>); playTimes 0
    /// repeats forever, below 0 takes the data's count. Null (and one warning per name) for an unknown name, unless
    /// the armature has no animations at all, which accepts any name.
    /// </summary>
    public AnimationState? Play(string name, float fadeInTime = -1f, int playTimes = -1)
    {
        var anim = Resolve(name);
        if (anim == null) return null;
        if (fadeInTime < 0f) fadeInTime = anim.FadeInTime >= 0f ? anim.FadeInTime : DefaultFadeInTime;
        if (playTimes < 0) playTimes = anim.PlayTimes;
        for (int i = 0; i < _states.Count; i++) _states[i].FadeOut(fadeInTime);
        var state = _pool.Count > 0 ? _pool.Pop() : new AnimationState();
        state.Begin(name, anim, playTimes, fadeInTime);
        _states.Add(state);
        LastAnimationState = state;
        DropFinished();
        return state;
    }

    /// <summary>Shows an animation stopped at a fraction of its pass; every other state is dropped at once.</summary>
    public AnimationState? GotoAndStopByProgress(string name, float progress)
    {
        var anim = Resolve(name);
        if (anim == null) return null;
        ReleaseAll();
        var state = Play(name, 0f, anim.PlayTimes);
        state!.Seek(Math.Clamp(progress, 0f, 1f) * anim.Duration);
        return state;
    }

    /// <summary>Stops every state where it is (the pose holds); a new play request starts again.</summary>
    public void Stop()
    {
        for (int i = 0; i < _states.Count; i++) _states[i].IsPlaying = false;
    }

    internal void Advance(float dt)
    {
        for (int i = 0; i < _states.Count; i++) _states[i].Advance(dt);
        DropFinished();
    }

    AnimationData? Resolve(string name)
    {
        var anim = _data.GetAnimation(name);
        if (anim != null) return anim;
        if (_data.AnimationNames.Count == 0)
        {
            _placeholders ??= new Dictionary<string, AnimationData>(StringComparer.Ordinal);
            if (!_placeholders.TryGetValue(name, out anim))
                _placeholders[name] = anim = new AnimationData(name, _data.FrameRate, 0, 0, 0f, _data.Bones.Count, _data.Slots.Count);
            return anim;
        }
        _warned ??= new HashSet<string>(StringComparer.Ordinal);
        if (_warned.Add(name)) Log.Warning($"Armature '{_data.Name}' has no animation '{name}'.");
        return null;
    }

    void DropFinished()
    {
        for (int i = _states.Count - 1; i >= 0; i--)
        {
            var s = _states[i];
            if (!s.IsFinished) continue;
            _states.RemoveAt(i);
            if (s != LastAnimationState) _pool.Push(s);
        }
    }

    void ReleaseAll()
    {
        for (int i = 0; i < _states.Count; i++)
            if (_states[i] != LastAnimationState) _pool.Push(_states[i]);
        _states.Clear();
    }
}
