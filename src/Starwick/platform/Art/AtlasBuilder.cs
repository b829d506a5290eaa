using System.Numerics;

namespace Starwick.Platform;

/// <summary>
/// Packs named canvases into one texture. Shelf packing, tallest first. Each sprite's border pixels are repeated
/// outward (extrusion) and sprites are kept Padding pixels apart beyond that, so bilinear sampling or a camera at a
/// fractional position never pulls in a neighbour's pixels.
/// </summary>
public sealed class AtlasBuilder
{
    public const int MaxSize = 4096;

    readonly List<(string name, PixelCanvas canvas, Vector2 pivot)> _items = new();
    readonly HashSet<string> _names = new(StringComparer.Ordinal);

    public int Padding { get; init; } = 2;
    public int Extrude { get; init; } = 1;
    /// <summary>Rounds the texture's sides up to powers of two.</summary>
    public bool PowerOfTwo { get; init; } = true;

    public int Count => _items.Count;

    /// <summary>pivot normalised, top-left origin; default the centre.</summary>
    public AtlasBuilder Add(string name, PixelCanvas canvas, Vector2? pivot = null)
    {
        if (!_names.Add(name)) throw new ArgumentException($"The atlas already has a sprite \"{name}\".", nameof(name));
        _items.Add((name, canvas, pivot ?? new Vector2(0.5f, 0.5f)));
        return this;
    }

    /// <summary>Adds frames as "name_0", "name_1", …</summary>
    public AtlasBuilder AddFrames(string baseName, IReadOnlyList<PixelCanvas> frames, Vector2? pivot = null)
    {
        for (int i = 0; i < frames.Count; i++) Add(FrameName(baseName, i), frames[i], pivot);
        return this;
    }

    public static string FrameName(string baseName, int index) => $"{baseName}_{index}";

    public AtlasLayout Build(string textureName, bool pointFilter = true)
    {
        int border = Extrude, cell = 2 * border + Padding;
        var order = new int[_items.Count];
        for (int i = 0; i < order.Length; i++) order[i] = i;
        // Tallest first (then widest, then name) keeps shelves full and the result stable.
        Array.Sort(order, (a, b) =>
        {
            var ca = _items[a].canvas; var cb = _items[b].canvas;
            int c = cb.Height.CompareTo(ca.Height);
            if (c == 0) c = cb.Width.CompareTo(ca.Width);
            return c != 0 ? c : string.CompareOrdinal(_items[a].name, _items[b].name);
        });

        long area = 0;
        int widest = 1;
        foreach (var it in _items)
        {
            area += (long)(it.canvas.Width + cell) * (it.canvas.Height + cell);
            widest = Math.Max(widest, it.canvas.Width + cell + Padding);
        }
        int width = Math.Max(widest, (int)MathF.Ceiling(MathF.Sqrt(area) * 1.1f));
        if (PowerOfTwo) width = NextPow2(width);
        if (width > MaxSize) throw new InvalidOperationException($"The atlas \"{textureName}\" would be wider than {MaxSize} pixels.");

        // Positions of each sprite's extruded box; the outer Padding keeps the texture edge clear too.
        var at = new (int x, int y)[_items.Count];
        int shelfX = Padding, shelfY = Padding, shelfH = 0;
        foreach (int i in order)
        {
            var c = _items[i].canvas;
            int w = c.Width + 2 * border, h = c.Height + 2 * border;
            if (shelfX + w + Padding > width)
            {
                shelfY += shelfH + Padding;
                shelfX = Padding;
                shelfH = 0;
            }
            at[i] = (shelfX, shelfY);
            shelfX += w + Padding;
            shelfH = Math.Max(shelfH, h);
        }
        int height = Math.Max(1, shelfY + shelfH + Padding);
        if (PowerOfTwo) height = NextPow2(height);
        if (height > MaxSize) throw new InvalidOperationException($"The atlas \"{textureName}\" would be taller than {MaxSize} pixels.");

        var pixels = new byte[width * height * 4];
        var regions = new Dictionary<string, AtlasRegion>(StringComparer.Ordinal);
        for (int i = 0; i < _items.Count; i++)
        {
            var (name, canvas, pivot) = _items[i];
            var src = canvas.ToBytes();
            int ox = at[i].x + border, oy = at[i].y + border;
            for (int y = -border; y < canvas.Height + border; y++)
            {
                int sy = Math.Clamp(y, 0, canvas.Height - 1);
                for (int x = -border; x < canvas.Width + border; x++)
                {
                    int sx = Math.Clamp(x, 0, canvas.Width - 1);
                    Buffer.BlockCopy(src, (sy * canvas.Width + sx) * 4, pixels, ((oy + y) * width + ox + x) * 4, 4);
                }
            }
            regions[name] = new AtlasRegion(new RectF(ox, oy, canvas.Width, canvas.Height), pivot);
        }
        return new AtlasLayout(new Texture2D(textureName, width, height, pixels) { PointFilter = pointFilter }, regions);
    }

    static int NextPow2(int v)
    {
        int p = 1;
        while (p < v) p <<= 1;
        return p;
    }
}
