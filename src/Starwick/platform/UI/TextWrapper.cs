namespace Starwick.Platform;

/// <summary>
/// Breaks text into lines no wider than a width: at spaces, between any two CJK characters, and inside a word only when
/// the word alone is too wide. "\n" always breaks.
/// </summary>
public static class TextWrapper
{
    public static bool IsCjk(char c) =>
        c is >= '\u2E80' and <= '\u9FFF' or >= '\uAC00' and <= '\uD7AF' or >= '\uF900' and <= '\uFAFF' or >= '\uFF00' and <= '\uFFEF';

    /// <summary>Fills lines (cleared first); maxWidth ≤ 0 or infinite only splits at "\n".</summary>
    public static void Wrap(string text, float fontSize, float maxWidth, ITextMeasurer measurer, List<string> lines)
    {
        lines.Clear();
        var paragraphs = text.Replace("\r\n", "\n").Split('\n');
        bool wrap = maxWidth > 0f && float.IsFinite(maxWidth);
        foreach (var para in paragraphs)
        {
            if (!wrap) { lines.Add(para); continue; }
            WrapParagraph(para, fontSize, maxWidth, measurer, lines);
        }
    }

    static void WrapParagraph(string para, float size, float max, ITextMeasurer m, List<string> lines)
    {
        if (para.Length == 0 || m.LineWidth(para, size) <= max)
        {
            lines.Add(para);
            return;
        }
        string line = "";
        int i = 0;
        while (i < para.Length)
        {
            // The next unit: a run of spaces, one CJK character, or a word.
            int j = i + 1;
            if (para[i] == ' ') while (j < para.Length && para[j] == ' ') j++;
            else if (!IsCjk(para[i])) while (j < para.Length && para[j] != ' ' && !IsCjk(para[j])) j++;
            string unit = para[i..j];
            i = j;
            if (unit[0] == ' ')
            {
                if (line.Length > 0) line += unit;
                continue;
            }
            string candidate = line + unit;
            if (m.LineWidth(candidate, size) <= max)
            {
                line = candidate;
                continue;
            }
            if (line.TrimEnd().Length > 0) lines.Add(line.TrimEnd());
            line = "";
            // A word wider than the whole line breaks between characters.
            while (m.LineWidth(unit, size) > max && unit.Length > 1)
            {
                int k = 1;
                while (k < unit.Length && m.LineWidth(unit[..(k + 1)], size) <= max) k++;
                lines.Add(unit[..k]);
                unit = unit[k..];
            }
            line = unit;
        }
        if (line.TrimEnd().Length > 0 || lines.Count == 0) lines.Add(line.TrimEnd());
    }
}
