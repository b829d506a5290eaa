using Raylib_cs;

namespace Starwick.Desktop.Text;

/// <summary>A font atlas baked at one pixel size, with its own codepoint index (Raylib's lookup is a linear scan).</summary>
public sealed unsafe class BakedFont : IDisposable
{
    readonly Dictionary<int, int> _index;

    public BakedFont(Font font, int size)
    {
        Font = font;
        Size = size;
        _index = new Dictionary<int, int>(font.GlyphCount);
        for (int i = 0; i < font.GlyphCount; i++) _index.TryAdd(font.Glyphs[i].Value, i);
    }

    public Font Font { get; }
    public int Size { get; }
    public bool Has(int codepoint) => _index.ContainsKey(codepoint);

    public bool TryGlyph(int codepoint, out int index) => _index.TryGetValue(codepoint, out index);

    /// <summary>Pen advance of a glyph, in pixels of this atlas's size.</summary>
    public float Advance(int index)
    {
        var g = Font.Glyphs[index];
        return g.AdvanceX != 0 ? g.AdvanceX : Font.Recs[index].Width;
    }

    public Rectangle Rect(int index) => Font.Recs[index];
    public GlyphInfo Glyph(int index) => Font.Glyphs[index];

    public void Dispose() => Raylib.UnloadFont(Font);
}
