using System.Text;
using System.Text.Json;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// Merges every embedded "Localization/*.json" translation file into the one translation table the game reads, so
/// each feature ships its own file. Files are merged in name order; a key that appears twice is a content error:
/// the first stays, and the clash is logged (and fails the content tests).
/// </summary>
public static class LocalizationContent
{
    public const string ResourcePath = "UI/Localization/translations";
    public const string EmbeddedPrefix = "Localization/";

    public sealed record Result(string Json, int EntryCount, IReadOnlyList<string> Problems);

    /// <summary>Registers the merged table as the text resource "UI/Localization/translations". Called at boot.</summary>
    public static void Register()
    {
        var result = Merge(ReadEmbeddedFiles());
        foreach (var problem in result.Problems) Log.Error("[Localization] " + problem);
        Resources.RegisterText(ResourcePath, result.Json);
    }

    /// <summary>Every embedded translation file as (logical name, text), in ordinal name order.</summary>
    public static List<(string Name, string Json)> ReadEmbeddedFiles()
    {
        var assembly = typeof(LocalizationContent).Assembly;
        var names = new List<string>();
        foreach (var name in assembly.GetManifestResourceNames())
        {
            string n = name.Replace('\\', '/');
            if (n.StartsWith(EmbeddedPrefix, StringComparison.OrdinalIgnoreCase) && n.EndsWith(".json", StringComparison.OrdinalIgnoreCase))
                names.Add(name);
        }
        names.Sort(StringComparer.Ordinal);
        var files = new List<(string, string)>(names.Count);
        foreach (var name in names)
        {
            using var stream = assembly.GetManifestResourceStream(name)!;
            using var reader = new StreamReader(stream, Encoding.UTF8);
            files.Add((name.Replace('\\', '/'), reader.ReadToEnd()));
        }
        return files;
    }

    /// <summary>
    /// One JSON array of every entry of the files, in order. Broken files and entries without a text "key" are
    /// left out and reported; so are repeated keys after their first appearance.
    /// </summary>
    public static Result Merge(IEnumerable<(string Name, string Json)> files)
    {
        var problems = new List<string>();
        var seen = new Dictionary<string, string>(StringComparer.Ordinal);
        var buffer = new MemoryStream();
        int count = 0;
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = false }))
        {
            writer.WriteStartArray();
            foreach (var (name, json) in files)
            {
                JsonDocument doc;
                try
                {
                    doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
                }
                catch (JsonException e)
                {
                    problems.Add($"{name}: not valid JSON ({e.Message})");
                    continue;
                }
                using (doc)
                {
                    if (doc.RootElement.ValueKind != JsonValueKind.Array)
                    {
                        problems.Add($"{name}: the root is not an array");
                        continue;
                    }
                    int position = 0;
                    foreach (var item in doc.RootElement.EnumerateArray())
                    {
                        position++;
                        if (item.ValueKind != JsonValueKind.Object || !item.TryGetProperty("key", out var key) || key.ValueKind != JsonValueKind.String)
                        {
                            problems.Add($"{name}: entry {position} has no text \"key\"");
                            continue;
                        }
                        string k = key.GetString()!;
                        if (seen.TryGetValue(k, out var first))
                        {
                            problems.Add($"{name}: key \"{k}\" is already defined in {first}");
                            continue;
                        }
                        seen[k] = name;
                        item.WriteTo(writer);
                        count++;
                    }
                }
            }
            writer.WriteEndArray();
        }
        return new Result(Encoding.UTF8.GetString(buffer.ToArray()), count, problems);
    }
}
