namespace Starwick.Platform;

/// <summary>
/// Draw-order keys of an animation (never tweened): each key lists (slot index, places to move) pairs applied to the
/// setup order; a key with no pairs is the setup order.
/// </summary>
public sealed class ZOrderTimeline
{
    readonly float[] _start;
    readonly int[][] _orders;

    /// <param name="orders">Per key, the full draw order it gives (slot indices back to front).</param>
    public ZOrderTimeline(float[] durations, int[][] orders)
    {
        if (durations.Length != orders.Length) throw new ArgumentException("Draw-order keys do not match.");
        _orders = orders;
        _start = new float[durations.Length];
        float t = 0f;
        for (int i = 0; i < durations.Length; i++)
        {
            _start[i] = t;
            t += Math.Max(0f, durations[i]);
        }
    }

    /// <summary>The draw order at a position in frames, or null before the first key.</summary>
    public int[]? Sample(float frame)
    {
        int n = _orders.Length;
        if (n == 0) return null;
        int i = n - 1;
        for (int j = 0; j < n - 1; j++)
            if (frame < _start[j + 1]) { i = j; break; }
        return _orders[i];
    }

    /// <summary>Applies the format's (slot, offset) pairs to the setup order 0..slotCount-1.</summary>
    public static int[] OrderFromOffsets(int slotCount, IReadOnlyList<int> pairs)
    {
        var order = new int[slotCount];
        for (int i = 0; i < slotCount; i++) order[i] = -1;
        var unchanged = new List<int>(slotCount);
        var moved = new bool[slotCount];
        for (int p = 0; p + 1 < pairs.Count; p += 2)
        {
            int slot = pairs[p], target = slot + pairs[p + 1];
            if ((uint)slot >= (uint)slotCount || (uint)target >= (uint)slotCount || order[target] != -1 || moved[slot]) continue;
            order[target] = slot;
            moved[slot] = true;
        }
        for (int s = 0; s < slotCount; s++) if (!moved[s]) unchanged.Add(s);
        int u = 0;
        for (int i = 0; i < slotCount; i++) if (order[i] == -1) order[i] = unchanged[u++];
        return order;
    }
}
