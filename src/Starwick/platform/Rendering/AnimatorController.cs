namespace Starwick.Platform;

/// <summary>The states of a frame animation, each a clip, registered as a resource by path and shared by animators.</summary>
public sealed class AnimatorController
{
    readonly Dictionary<string, AnimationClip> _states = new(StringComparer.Ordinal);
    readonly List<string> _order = new();

    public AnimatorController(string name) => Name = name;

    public string Name { get; }

    /// <summary>The state an animator enters when given this controller; the first added unless set.</summary>
    public string? DefaultState { get; set; }

    public IReadOnlyList<string> StateNames => _order;

    public AnimatorController AddState(string state, AnimationClip clip)
    {
        if (!_states.ContainsKey(state)) _order.Add(state);
        _states[state] = clip;
        DefaultState ??= state;
        return this;
    }

    public bool HasState(string state) => _states.ContainsKey(state);

    public AnimationClip? GetClip(string state) => _states.TryGetValue(state, out var c) ? c : null;

    public override string ToString() => Name;
}
