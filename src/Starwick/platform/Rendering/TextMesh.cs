using System.Numerics;

namespace Starwick.Platform;

public enum TextAlignment { Left, Center, Right }

/// <summary>
/// Text drawn in the world (floating numbers, labels over actors). Size is the font size in world units at
/// scale 1; the anchor says which point of the text box sits on the object. Texts do not rotate.
/// </summary>
public sealed class TextMesh : Renderer, IHasColor
{
    string _text = "";
    float _size = 0.5f;
    // Measured on change, not per frame: the measurer walks every character.
    float _measuredWidth, _measuredSize = -1f;
    int _lineCount = 1;

    public string Text
    {
        get => _text;
        set
        {
            value ??= "";
            if (value == _text) return;
            _text = value;
            _measuredSize = -1f;
        }
    }

    public float Size
    {
        get => _size;
        set => _size = MathF.Max(0f, value);
    }

    public Color Color { get; set; } = Color.White;
    public TextAnchor Anchor { get; set; } = TextAnchor.MiddleCenter;
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;
    /// <summary>Outline width in world units; 0 for none.</summary>
    public float Outline { get; set; }
    public Color OutlineColor { get; set; } = Color.Black;
    /// <summary>Name of the font the localisation picked; kept for the backend, which draws one font today.</summary>
    public string? Font { get; set; }

    /// <summary>World font size: the size times the object's vertical scale.</summary>
    public float WorldFontSize => _size * MathF.Abs(Transform.LossyScale.Y);

    /// <summary>The text box in world units, lower-left corner and size.</summary>
    public override bool GetWorldBounds(out RectF bounds)
    {
        if (_text.Length == 0 || _size <= 0f)
        {
            bounds = default;
            return false;
        }
        float fontSize = WorldFontSize;
        Measure();
        float scale = fontSize / _size;
        float w = _measuredWidth * scale;
        float h = Screen.TextMeasurer.LineHeight(fontSize) * _lineCount;
        float ax = Anchor switch
        {
            TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => 0f,
            TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => 1f,
            _ => 0.5f,
        };
        float ay = Anchor switch
        {
            TextAnchor.UpperLeft or TextAnchor.UpperCenter or TextAnchor.UpperRight => 1f,
            TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => 0f,
            _ => 0.5f,
        };
        var p = Transform.Position;
        bounds = new RectF(p.X - ax * w, p.Y - ay * h, w, h);
        return true;
    }

    void Measure()
    {
        if (_measuredSize == _size) return;
        _measuredSize = _size;
        _measuredWidth = 0f;
        _lineCount = 1;
        int start = 0;
        for (int i = 0; i <= _text.Length; i++)
        {
            if (i < _text.Length && _text[i] != '\n') continue;
            if (i < _text.Length) _lineCount++;
            float w = Screen.TextMeasurer.LineWidth(_text[start..i], _size);
            if (w > _measuredWidth) _measuredWidth = w;
            start = i + 1;
        }
    }

    protected internal override void AppendDrawCommands(DrawList list)
    {
        if (!GetWorldBounds(out var b)) return;
        var cmd = MakeCommand(DrawKind.Text, Color);
        cmd.Text = _text;
        cmd.FontSize = WorldFontSize;
        cmd.AlignX = Alignment switch { TextAlignment.Left => 0f, TextAlignment.Right => 1f, _ => 0.5f };
        cmd.Outline = Outline * MathF.Abs(Transform.LossyScale.Y);
        cmd.OutlineColor = OutlineColor;
        cmd.P0 = new Vector2(b.X, b.YMax);
        cmd.P1 = new Vector2(b.XMax, b.YMax);
        cmd.P2 = new Vector2(b.XMax, b.Y);
        cmd.P3 = new Vector2(b.X, b.Y);
        list.World.Add(cmd);
    }
}
