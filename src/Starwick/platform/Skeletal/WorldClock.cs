namespace Starwick.Platform;

/// <summary>
/// Advances the armatures put on it, by the time given times <see cref="TimeScale"/>. An armature is on at most one
/// clock; adding or removing during an advance takes effect at once (a removed one is skipped, an added one waits).
/// </summary>
public sealed class WorldClock
{
    readonly List<Armature?> _armatures = new();
    bool _holes;

    public float TimeScale { get; set; } = 1f;
    /// <summary>Armatures on the clock.</summary>
    public int Count { get; private set; }

    public bool Contains(Armature armature) => armature.Clock == this;

    public void Add(Armature armature)
    {
        if (armature.Clock == this) return;
        armature.Clock?.Remove(armature);
        armature.Clock = this;
        _armatures.Add(armature);
        Count++;
    }

    public void Remove(Armature armature)
    {
        if (armature.Clock != this) return;
        armature.Clock = null;
        int i = _armatures.IndexOf(armature);
        if (i >= 0)
        {
            _armatures[i] = null;
            _holes = true;
        }
        Count--;
    }

    public void Clear()
    {
        for (int i = 0; i < _armatures.Count; i++)
            if (_armatures[i] is { } a) a.Clock = null;
        _armatures.Clear();
        Count = 0;
        _holes = false;
    }

    /// <summary>Negative or NaN time counts as 0: the pose refreshes, the animation stands.</summary>
    public void AdvanceTime(float seconds)
    {
        float dt = seconds * TimeScale;
        if (!(dt > 0f)) dt = 0f;
        int n = _armatures.Count;
        for (int i = 0; i < n; i++) _armatures[i]?.AdvanceTime(dt);
        if (!_holes) return;
        _holes = false;
        _armatures.RemoveAll(static a => a == null);
    }
}
