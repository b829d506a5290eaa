using System.Numerics;
using System.Text;
using Raylib_cs;
using Starwick.Platform;
using RlColor = Raylib_cs.Color;

namespace Starwick.Desktop.Text;

/// <summary>
/// The game's two font families: Roboto for Latin and Cyrillic, baked at a few sizes, and Droid Sans Fallback for
/// everything else (CJK), baked only for the characters the game's texts use. Text registered with
/// <see cref="AddText"/> before the window opens is baked at start; a character first seen later is baked at the
/// start of the next frame. Layout uses the largest atlas of each family, so measuring and drawing agree at any size.
/// </summary>
public static class FontSet
{
    public const string LatinFile = "Roboto-Medium.ttf";
    public const string CjkFile = "DroidSansFallbackFull.ttf";
    /// <summary>Baseline-to-baseline distance per unit of font size.</summary>
    public const float LineSpacing = 1.2f;

    static readonly int[] LatinSizes = { 24, 48, 96 };
    // Two sizes only: a few thousand CJK glyphs at 96 px would need a 64 MB atlas.
    static readonly int[] CjkSizes = { 32, 64 };

    static readonly HashSet<int> Wanted = new();
    static readonly HashSet<int> Pending = new();
    static BakedFont[] _latin = [];
    static BakedFont[] _cjk = [];
    static string? _cjkPath;
    static bool _useDefaultLatin;
    static bool _cjkMissing;

    /// <summary>How many times the CJK atlases were rebuilt (start-up bake included).</summary>
    public static int CjkBakes { get; private set; }

    /// <summary>Collects the characters of a text the game may show; cheap, callable any time.</summary>
    public static void AddText(string? text)
    {
        if (string.IsNullOrEmpty(text)) return;
        var span = text.AsSpan();
        while (!span.IsEmpty)
        {
            Rune.DecodeFromUtf16(span, out var rune, out int used);
            span = span[used..];
            Want(rune.Value);
        }
    }

    static void Want(int cp)
    {
        if (cp < 32 || IsLatin(cp) || _cjkMissing) return;
        if (Wanted.Add(cp)) Pending.Add(cp);
    }

    /// <summary>Codepoints the Latin family is baked with: ASCII, Latin-1, Latin Extended-A, Cyrillic, common punctuation.</summary>
    public static bool IsLatin(int cp) =>
        cp is >= 32 and <= 126 or >= 160 and <= 0x17F or >= 0x400 and <= 0x4FF or >= 0x2010 and <= 0x2030
            or 0x20AC or 0x2116 or 0x2122;

    static int[] LatinCodepoints()
    {
        var list = new List<int>();
        for (int cp = 32; cp <= 0x2122; cp++)
            if (IsLatin(cp)) list.Add(cp);
        return list.ToArray();
    }

    /// <summary>Bakes the fonts; needs the window's GL context. Missing files fall back (Raylib's font, no CJK) with a warning.</summary>
    public static void Load(string fontDirectory)
    {
        Unload();
        var latinPath = Path.Combine(fontDirectory, LatinFile);
        if (File.Exists(latinPath))
        {
            var codepoints = LatinCodepoints();
            _latin = new BakedFont[LatinSizes.Length];
            for (int i = 0; i < LatinSizes.Length; i++)
                _latin[i] = Bake(latinPath, LatinSizes[i], codepoints);
        }
        else
        {
            Log.Warning($"Font '{latinPath}' is missing: text falls back to Raylib's built-in font (ASCII only).");
            _useDefaultLatin = true;
            _latin = [new BakedFont(Raylib.GetFontDefault(), Raylib.GetFontDefault().BaseSize)];
        }

        var cjkPath = Path.Combine(fontDirectory, CjkFile);
        if (File.Exists(cjkPath)) _cjkPath = cjkPath;
        else
        {
            Log.Warning($"Font '{cjkPath}' is missing: Chinese text will not show.");
            _cjkMissing = true;
            Wanted.Clear();
            Pending.Clear();
        }
        BeginFrame();
    }

    static BakedFont Bake(string path, int size, int[] codepoints)
    {
        var font = Raylib.LoadFontEx(path, size, codepoints, codepoints.Length);
        // Bilinear: glyphs are drawn scaled between the baked sizes.
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return new BakedFont(font, size);
    }

    /// <summary>Once per frame, before drawing: bakes characters first seen since the last bake.</summary>
    public static void BeginFrame()
    {
        if (Pending.Count == 0 || _cjkPath == null) return;
        Pending.Clear();
        var codepoints = new int[Wanted.Count];
        Wanted.CopyTo(codepoints);
        Array.Sort(codepoints);
        foreach (var f in _cjk) f.Dispose();
        _cjk = new BakedFont[CjkSizes.Length];
        for (int i = 0; i < CjkSizes.Length; i++) _cjk[i] = Bake(_cjkPath, CjkSizes[i], codepoints);
        CjkBakes++;
        Log.Debug($"CJK atlases baked with {codepoints.Length} characters.");
    }

    public static void Unload()
    {
        if (!_useDefaultLatin)
            foreach (var f in _latin) f.Dispose();
        foreach (var f in _cjk) f.Dispose();
        _latin = [];
        _cjk = [];
        _cjkPath = null;
        _useDefaultLatin = false;
    }

    public static float LineHeight(float fontSize) => fontSize * LineSpacing;

    /// <summary>Width of one line at fontSize, in the units of fontSize.</summary>
    public static float LineWidth(ReadOnlySpan<char> line, float fontSize)
    {
        float width = 0f;
        while (!line.IsEmpty)
        {
            Rune.DecodeFromUtf16(line, out var rune, out int used);
            line = line[used..];
            width += Advance(rune.Value, fontSize);
        }
        return width;
    }

    static BakedFont[] Family(int cp) => IsLatin(cp) || _cjk.Length == 0 ? _latin : _cjk;

    static float Advance(int cp, float fontSize)
    {
        if (cp < 32) return 0f;
        var family = Family(cp);
        if (family.Length == 0) return fontSize * (cp > 0x2E80 ? 1f : 0.55f);
        var metric = family[^1];
        if (metric.TryGlyph(cp, out int glyph)) return metric.Advance(glyph) * fontSize / metric.Size;
        Want(cp);
        // Not baked yet: CJK glyphs are square, so the layout is already right when it appears next frame.
        return fontSize * (IsLatin(cp) ? 0.55f : 1f);
    }

    static BakedFont Nearest(BakedFont[] family, float sizePx)
    {
        foreach (var f in family)
            if (f.Size >= sizePx) return f;
        return family[^1];
    }

    /// <summary>
    /// Draws text from its top-left corner at a size in window pixels; each '\n'-separated line aligned by alignX
    /// inside boxWidth. An outline is drawn first as eight offset copies.
    /// </summary>
    public static void Draw(string text, Vector2 topLeft, float sizePx, float boxWidth, float alignX, RlColor color,
        float outlinePx, RlColor outlineColor)
    {
        if (_latin.Length == 0 || sizePx <= 0.5f) return;
        var rest = text.AsSpan();
        float y = topLeft.Y;
        while (true)
        {
            int nl = rest.IndexOf('\n');
            var line = nl < 0 ? rest : rest[..nl];
            float x = topLeft.X + (boxWidth - LineWidth(line, sizePx)) * alignX;
            var pen = new Vector2(MathF.Round(x), MathF.Round(y));
            if (outlinePx > 0f && outlineColor.A > 0)
            {
                for (int k = 0; k < 8; k++)
                {
                    var (s, c) = MathF.SinCos(k * MathF.PI / 4f);
                    DrawLine(line, pen + new Vector2(c, s) * outlinePx, sizePx, outlineColor);
                }
            }
            DrawLine(line, pen, sizePx, color);
            if (nl < 0) break;
            rest = rest[(nl + 1)..];
            y += LineHeight(sizePx);
        }
    }

    static void DrawLine(ReadOnlySpan<char> line, Vector2 pen, float sizePx, RlColor color)
    {
        while (!line.IsEmpty)
        {
            Rune.DecodeFromUtf16(line, out var rune, out int used);
            line = line[used..];
            int cp = rune.Value;
            float advance = Advance(cp, sizePx);
            if (cp > 32)
            {
                var family = Family(cp);
                var font = Nearest(family, sizePx);
                if (font.TryGlyph(cp, out int glyph)) DrawGlyph(font, glyph, pen, sizePx, color);
            }
            pen.X += advance;
        }
    }

    static void DrawGlyph(BakedFont font, int glyph, Vector2 pen, float sizePx, RlColor color)
    {
        // As Raylib's DrawTextCodepoint, without its linear glyph search.
        float scale = sizePx / font.Size;
        float pad = font.Font.GlyphPadding;
        var rect = font.Rect(glyph);
        var info = font.Glyph(glyph);
        var src = new Rectangle(rect.X - pad, rect.Y - pad, rect.Width + 2 * pad, rect.Height + 2 * pad);
        var dst = new Rectangle(pen.X + (info.OffsetX - pad) * scale, pen.Y + (info.OffsetY - pad) * scale,
            src.Width * scale, src.Height * scale);
        Raylib.DrawTexturePro(font.Font.Texture, src, dst, Vector2.Zero, 0f, color);
    }
}
