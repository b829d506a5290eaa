namespace Starwick.Platform;

/// <summary>
/// The components a system ticks, in the order they were enabled. Removal during a tick leaves a hole that the
/// next tick closes, so a pass never skips or repeats a member; joining during a tick waits for the next one.
/// </summary>
internal sealed class TickRoster<T> where T : Component
{
    readonly List<T?> _items = new();
    readonly Dictionary<T, int> _slots = new(ReferenceEqualityComparer.Instance);
    bool _holes;

    public int Count => _slots.Count;

    public void Add(T item)
    {
        if (_slots.ContainsKey(item)) return;
        _slots[item] = _items.Count;
        _items.Add(item);
    }

    public void Remove(T item)
    {
        if (!_slots.Remove(item, out int slot)) return;
        _items[slot] = null;
        _holes = true;
    }

    public void Tick(Action<T> tick)
    {
        Compact();
        int n = _items.Count;
        for (int i = 0; i < n; i++)
        {
            var item = _items[i];
            if (item != null && item.IsActiveAndEnabled) tick(item);
        }
    }

    void Compact()
    {
        if (!_holes) return;
        _holes = false;
        int kept = 0;
        for (int i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            if (item == null) continue;
            _items[kept] = item;
            _slots[item] = kept++;
        }
        _items.RemoveRange(kept, _items.Count - kept);
    }
}
