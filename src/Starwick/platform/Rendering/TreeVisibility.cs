namespace Starwick.Platform;

/// <summary>
/// Whether any renderer of an object or its children is in the main camera's view. Not simply the first renderer:
/// a carrier that draws nothing itself (a skeleton's sprite, whose armature draws) or a hidden bar may come first.
/// The renderer last seen is remembered, so an object in view costs one bounds test a call.
/// </summary>
public sealed class TreeVisibility
{
    readonly List<Renderer> _scratch = new();
    Renderer? _lastSeen;

    public bool IsSeen(GameObject go)
    {
        if (_lastSeen != null && !_lastSeen.IsDestroyed && _lastSeen.IsVisible) return true;
        _lastSeen = null;
        go.GetComponentsInChildren(_scratch);
        for (int i = 0; i < _scratch.Count && _lastSeen == null; i++)
            if (!_scratch[i].IsDestroyed && _scratch[i].IsVisible) _lastSeen = _scratch[i];
        _scratch.Clear();
        return _lastSeen != null;
    }
}
