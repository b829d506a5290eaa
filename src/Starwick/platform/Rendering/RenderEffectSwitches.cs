namespace Starwick.Platform;

/// <summary>
/// Which render-effect groups draw (glow, outline, fog …: the game names them). Everything is on until something
/// says otherwise; <see cref="SetAll"/> off and one group on shows that effect alone.
/// </summary>
public sealed class RenderEffectSwitches
{
    readonly HashSet<string> _flipped = new(StringComparer.OrdinalIgnoreCase);
    bool _allOn = true;

    /// <summary>Bumped on every change, so whoever caches a decision can tell.</summary>
    public int Version { get; private set; }

    public bool IsOn(string group) => _allOn != _flipped.Contains(group);

    /// <summary>Every group on (or off), forgetting single changes.</summary>
    public void SetAll(bool on)
    {
        _allOn = on;
        _flipped.Clear();
        Version++;
    }

    public void Set(string group, bool on)
    {
        if (on == _allOn) _flipped.Remove(group);
        else _flipped.Add(group);
        Version++;
    }

    /// <summary>True when no group is off.</summary>
    public bool AllOn => _allOn && _flipped.Count == 0;
}
