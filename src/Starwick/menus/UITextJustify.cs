using System.Text;
using Starwick.Platform;

namespace Starwick.Menus;

/// <summary>
/// Re-flows the text of its object into justified lines of a fixed width in characters, trying 27, 28 and 29 and
/// keeping the least bad layout (the sum of each line's shortfall cubed).
/// </summary>
public sealed class UITextJustify : Component
{
    public const float NoLayout = 99999f;
    static readonly int[] Widths = [27, 28, 29];

    public int CharsPerLine = 30;
    float _prevBadness = NoLayout;
    Text? _text;
    string _originalText = "";

    public float Badness => _prevBadness;

    protected internal override void Awake()
    {
        _text = GetComponent<Text>();
        _originalText = _text?.Content ?? "";
    }

    protected internal override void Start()
    {
        foreach (int w in Widths)
        {
            CharsPerLine = w;
            justify();
        }
    }

    public void justify()
    {
        var (result, badness) = Layout(_originalText, CharsPerLine);
        if (badness < _prevBadness)
        {
            _prevBadness = badness;
            if (_text != null) _text.Content = result;
        }
    }

    /// <summary>The justified text at width w and its badness.</summary>
    internal static (string text, float badness) Layout(string original, int w)
    {
        var result = new StringBuilder();
        float badness = 0f;
        var words = new List<string>();
        var line = new List<string>();
        foreach (var paragraph in original.Split('\n'))
        {
            words.Clear();
            words.AddRange(paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries));
            int consumed = 0, next = 0;
            while (next < words.Count)
            {
                line.Clear();
                int sum = 0;
                while (next < words.Count && sum + words[next].Length < w)
                {
                    sum += words[next].Length + 1;
                    line.Add(words[next++]);
                }
                // A word of a line or more fits no line: it takes a line of its own, cut at the width.
                if (line.Count == 0)
                {
                    string word = words[next];
                    string head = word[..Math.Min(word.Length, Math.Max(1, w - 1))];
                    line.Add(head);
                    sum = head.Length + 1;
                    if (head.Length < word.Length) words[next] = word[head.Length..];
                    else next++;
                }
                consumed += sum;
                string text = BuildLine(line, sum, w, paragraph.Length - consumed > 0.33f * w);
                badness += MathF.Pow(w - text.Length, 3);
                result.Append(text).Append('\n');
            }
            if (paragraph.Length == 0) result.Append('\n');
        }
        return (result.ToString(), badness);
    }

    // Built from the last word back: the extra spaces go to the right-hand gaps first.
    static string BuildLine(List<string> line, int sum, int w, bool widen)
    {
        int n = line.Count, letters = 0;
        foreach (var word in line) letters += word.Length;
        int allowance = (w - sum + n) / n;
        float limit = w - (letters / n) / 2;
        var sb = new StringBuilder();
        int added = 0;
        for (int i = n - 1; i >= 0; i--)
        {
            sb.Insert(0, line[i]);
            if (i == 0) break;
            sb.Insert(0, ' ');
            if (!widen || allowance < 1) continue;
            for (int k = 0; k < allowance && added + sum < limit; k++)
            {
                sb.Insert(0, ' ');
                added++;
            }
        }
        return sb.ToString();
    }
}
