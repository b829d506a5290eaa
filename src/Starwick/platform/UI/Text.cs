namespace Starwick.Platform;

public enum HorizontalWrapMode { Wrap, Overflow }

public enum VerticalWrapMode { Overflow, Truncate }

/// <summary>
/// A UI text. Lines wrap to the rect's width (words; CJK per character), "\n" breaks, best fit picks the largest
/// whole size from MinSize to MaxSize at which the text fits the rect. Measured through Screen.TextMeasurer; the layout
/// is kept until the text, the sizes, the rect or the measurer change.
/// </summary>
public sealed class Text : Graphic
{
    readonly List<string> _lines = new();
    // Inputs of the cached layout.
    string? _laidContent;
    float _laidWidth = float.NaN, _laidHeight = float.NaN, _laidSize, _laidSpacing;
    int _laidMin, _laidMax;
    bool _laidBestFit;
    HorizontalWrapMode _laidWrap;
    VerticalWrapMode _laidVertical;
    ITextMeasurer? _laidMeasurer;

    string _joined = "";
    float _usedSize;

    public string Content { get; set; } = "";
    public float FontSize { get; set; } = 14f;
    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;
    public bool BestFit { get; set; }
    public int MinSize { get; set; } = 10;
    public int MaxSize { get; set; } = 40;
    public HorizontalWrapMode HorizontalOverflow { get; set; }
    /// <summary>Overflow by default: a text measured wider than designed still shows whole.</summary>
    public VerticalWrapMode VerticalOverflow { get; set; }
    /// <summary>Multiplies the measurer's line height.</summary>
    public float LineSpacing { get; set; } = 1f;
    /// <summary>Outline width in font units; 0 for none.</summary>
    public float Outline { get; set; }
    public Color OutlineColor { get; set; } = Color.Black;
    /// <summary>Name of the font the localisation picked; kept for the backend, which draws one font today.</summary>
    public string? Font { get; set; }

    /// <summary>The lines as drawn, joined by '\n'.</summary>
    public string WrappedText
    {
        get
        {
            EnsureLayout();
            return _joined;
        }
    }

    public IReadOnlyList<string> Lines
    {
        get
        {
            EnsureLayout();
            return _lines;
        }
    }

    /// <summary>The size drawn: FontSize, or best fit's choice.</summary>
    public float UsedFontSize
    {
        get
        {
            EnsureLayout();
            return _usedSize;
        }
    }

    public float PreferredHeight => Lines.Count * LineHeight(UsedFontSize);

    public float PreferredWidth
    {
        get
        {
            float w = 0;
            foreach (var l in Lines) w = MathF.Max(w, Screen.TextMeasurer.LineWidth(l, _usedSize));
            return w;
        }
    }

    float LineHeight(float size) => Screen.TextMeasurer.LineHeight(size) * LineSpacing;

    void EnsureLayout()
    {
        var size = RectTransform.Size;
        var m = Screen.TextMeasurer;
        if (ReferenceEquals(_laidContent, Content) && _laidWidth == size.X && _laidHeight == size.Y && _laidSize == FontSize
            && _laidBestFit == BestFit && _laidMin == MinSize && _laidMax == MaxSize && _laidWrap == HorizontalOverflow
            && _laidVertical == VerticalOverflow && _laidSpacing == LineSpacing && ReferenceEquals(_laidMeasurer, m))
            return;
        _laidContent = Content;
        _laidWidth = size.X;
        _laidHeight = size.Y;
        _laidSize = FontSize;
        _laidBestFit = BestFit;
        _laidMin = MinSize;
        _laidMax = MaxSize;
        _laidWrap = HorizontalOverflow;
        _laidVertical = VerticalOverflow;
        _laidSpacing = LineSpacing;
        _laidMeasurer = m;
        Layout(size.X, size.Y, m);
    }

    void Layout(float width, float height, ITextMeasurer m)
    {
        float wrapWidth = HorizontalOverflow == HorizontalWrapMode.Wrap ? MathF.Max(width, 1f) : 0f;
        var content = Content ?? "";
        if (BestFit)
        {
            int lo = Math.Max(1, Math.Min(MinSize, MaxSize)), hi = Math.Max(lo, MaxSize);
            _usedSize = lo;
            for (int s = hi; s >= lo; s--)
            {
                TextWrapper.Wrap(content, s, wrapWidth, m, _lines);
                if (Fits(s, width, height, m))
                {
                    _usedSize = s;
                    break;
                }
            }
        }
        else _usedSize = FontSize;
        TextWrapper.Wrap(content, _usedSize, wrapWidth, m, _lines);
        if (VerticalOverflow == VerticalWrapMode.Truncate)
        {
            int fit = Math.Max(0, (int)MathF.Floor(height / LineHeight(_usedSize) + 1e-3f));
            if (_lines.Count > fit) _lines.RemoveRange(fit, _lines.Count - fit);
        }
        _joined = string.Join('\n', _lines);
    }

    bool Fits(float size, float width, float height, ITextMeasurer m)
    {
        if (_lines.Count * LineHeight(size) > height + 1e-3f) return false;
        foreach (var l in _lines)
            if (m.LineWidth(l, size) > width + 1e-3f) return false;
        return true;
    }

    protected internal override void Populate(UiPainter p)
    {
        EnsureLayout();
        if (_joined.Length == 0) return;
        var r = p.Rect;
        float blockH = _lines.Count * LineHeight(_usedSize);
        int col = (int)Alignment % 3, row = (int)Alignment / 3;
        // Layout y is up: the block's top sits at the rect's top, middle or bottom less the block's height.
        float top = row switch
        {
            0 => r.YMax,
            1 => r.YMax - (r.Height - blockH) / 2f,
            _ => r.Y + blockH,
        };
        p.Text(_joined, _usedSize, new RectF(r.X, top - blockH, r.Width, blockH), col * 0.5f, p.Color, Outline, OutlineColor);
    }
}
