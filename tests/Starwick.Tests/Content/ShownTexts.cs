using Starwick.Content;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Tests.Content;

/// <summary>What the screen shows, read as a player reads it.</summary>
internal static class ShownTexts
{
    /// <summary>Lines and words on screen that are a translation's English text where the language has its own.</summary>
    public static List<string> EnglishLeftOn(string language)
    {
        var table = Resources.Load<TranslationTable>(LocalizationContent.ResourcePath)!;
        var english = new HashSet<string>();
        foreach (var (_, row) in table.Rows)
            if (row.TryGetValue(LocalizableText.English, out var en) && en != null && row.TryGetValue(language, out var other) && other != en)
                english.Add(en);
        var found = new List<string>();
        var shown = new List<Text>();
        World.Current.FindObjectsOfType(shown);
        foreach (var text in shown)
        {
            if (!text.IsActiveAndEnabled) continue;
            foreach (var line in text.Content.Split('\n'))
            {
                if (english.Contains(line)) found.Add(line);
                foreach (var word in line.Split(' ', '-', ':'))
                    if (word.Length > 1 && english.Contains(word)) found.Add(word);
            }
        }
        return found;
    }
}
