using System.Numerics;

namespace Starwick.Platform;

/// <summary>Named sprites cut from one texture (an atlas). Names are unique; the order of adding is kept.</summary>
public sealed class SpriteSheet
{
    readonly List<Sprite> _sprites = new();
    readonly Dictionary<string, Sprite> _byName = new(StringComparer.Ordinal);

    public SpriteSheet(string name, Texture2D texture)
    {
        Name = name;
        Texture = texture;
    }

    public string Name { get; }
    public Texture2D Texture { get; }
    public IReadOnlyList<Sprite> Sprites => _sprites;
    public int Count => _sprites.Count;

    /// <summary>Adds a sprite over a pixel rectangle; the pivot defaults to the centre.</summary>
    public Sprite Add(string name, RectF rect, Vector2? pivot = null, float pixelsPerUnit = Sprite.DefaultPixelsPerUnit)
    {
        if (_byName.ContainsKey(name)) throw new ArgumentException($"Sprite sheet '{Name}' already has a sprite '{name}'.");
        var sprite = new Sprite(Texture, rect, pivot ?? new Vector2(0.5f, 0.5f), pixelsPerUnit, name);
        _sprites.Add(sprite);
        _byName[name] = sprite;
        return sprite;
    }

    public Sprite? Get(string name) => _byName.TryGetValue(name, out var s) ? s : null;

    public bool TryGet(string name, out Sprite sprite) => _byName.TryGetValue(name, out sprite!);

    public Sprite[] ToArray() => _sprites.ToArray();

    /// <summary>
    /// Cuts a texture into a grid of equal cells, row by row from the top-left, named prefix + "_" + index
    /// (animation strips).
    /// </summary>
    public static SpriteSheet FromGrid(string name, Texture2D texture, int columns, int rows, string? prefix = null,
        Vector2? pivot = null, float pixelsPerUnit = Sprite.DefaultPixelsPerUnit, int count = -1)
    {
        if (columns <= 0 || rows <= 0) throw new ArgumentException("A grid needs at least one column and one row.");
        var sheet = new SpriteSheet(name, texture);
        float w = texture.Width / (float)columns, h = texture.Height / (float)rows;
        int n = count < 0 ? columns * rows : Math.Min(count, columns * rows);
        for (int i = 0; i < n; i++)
            sheet.Add($"{prefix ?? name}_{i}", new RectF(i % columns * w, i / columns * h, w, h), pivot, pixelsPerUnit);
        return sheet;
    }

    /// <summary>
    /// One sprite per region of a packed atlas, under the region's name. Atlas pivots run from the top-left with y
    /// down; sprite pivots from the bottom-left, so y is flipped.
    /// </summary>
    public static SpriteSheet FromAtlas(string name, AtlasLayout atlas, float pixelsPerUnit = Sprite.DefaultPixelsPerUnit)
    {
        var sheet = new SpriteSheet(name, atlas.Texture);
        var names = new List<string>(atlas.Regions.Keys);
        names.Sort(StringComparer.Ordinal);
        foreach (var n in names)
        {
            var r = atlas.Regions[n];
            sheet.Add(n, r.Pixels, new Vector2(r.Pivot.X, 1f - r.Pivot.Y), pixelsPerUnit);
        }
        return sheet;
    }

    /// <summary>The sprites "baseName_0", "baseName_1", … in frame order (animation strips).</summary>
    public Sprite[] Frames(string baseName)
    {
        var frames = new List<Sprite>();
        while (_byName.TryGetValue($"{baseName}_{frames.Count}", out var s)) frames.Add(s);
        return frames.ToArray();
    }
}
