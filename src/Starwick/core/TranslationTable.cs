using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Starwick.Core;

/// <summary>
/// The translation table in its parsed form: key → language → text, in the order keys were first added. Read from
/// JSON once at boot and handed on as it is, so nothing parses the table again. A language property whose value is
/// not a text is held as null.
/// </summary>
public sealed class TranslationTable
{
    static readonly JsonDocumentOptions Lenient = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    readonly Dictionary<string, IReadOnlyDictionary<string, string?>> _rows = new(StringComparer.Ordinal);

    public int Count => _rows.Count;

    /// <summary>The rows in the order their keys were first added.</summary>
    public IEnumerable<(string Key, IReadOnlyDictionary<string, string?> Texts)> Rows
    {
        get
        {
            foreach (var (key, texts) in _rows) yield return (key, texts);
        }
    }

    public bool Contains(string key) => _rows.ContainsKey(key);

    public bool TryGetRow(string key, [MaybeNullWhen(false)] out IReadOnlyDictionary<string, string?> texts)
    {
        return _rows.TryGetValue(key, out texts);
    }

    /// <summary>The stored text of a key in a language (before line breaks are made); false for a hole.</summary>
    public bool TryGetText(string key, string language, [NotNullWhen(true)] out string? text)
    {
        text = null;
        return _rows.TryGetValue(key, out var row) && row.TryGetValue(language, out text) && text != null;
    }

    /// <summary>Adds a row unless its key is already present.</summary>
    internal bool TryAdd(string key, IReadOnlyDictionary<string, string?> texts) => _rows.TryAdd(key, texts);

    /// <summary>
    /// Reads one table: a JSON array of objects, each with a text "key" and one property per language. Broken text,
    /// a root that is not an array and entries without a text "key" give what could be read and a problem each; a
    /// later entry with a key already seen replaces the earlier one (in place, so the order stays) and is reported.
    /// </summary>
    public static TranslationTable Parse(string json, string source = "translations", List<string>? problems = null)
    {
        var table = new TranslationTable();
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json, Lenient);
        }
        catch (JsonException e)
        {
            problems?.Add($"{source}: not valid JSON ({e.Message})");
            return table;
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Array)
            {
                problems?.Add($"{source}: the root is not an array");
                return table;
            }
            int position = 0;
            foreach (var item in doc.RootElement.EnumerateArray())
            {
                position++;
                if (item.ValueKind != JsonValueKind.Object || !item.TryGetProperty("key", out var keyProp) || keyProp.ValueKind != JsonValueKind.String)
                {
                    problems?.Add($"{source}: entry {position} has no text \"key\"");
                    continue;
                }
                string key = keyProp.GetString()!;
                var texts = new Dictionary<string, string?>(StringComparer.Ordinal);
                foreach (var p in item.EnumerateObject())
                    if (!p.NameEquals("key")) texts[p.Name] = p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString() : null;
                if (!table.TryAdd(key, texts))
                {
                    problems?.Add($"{source}: key \"{key}\" appears twice; entry {position} replaces the first");
                    table._rows[key] = texts;
                }
            }
        }
        return table;
    }
}
