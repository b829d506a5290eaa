using System.Text;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// Merges every embedded "Localization/*.json" translation file into the one translation table the game reads, so
/// each feature ships its own file. Files are merged in name order; a key that appears twice is a content error,
/// logged (and failing the content tests): of two files, the first file's entry stays.
/// </summary>
public static class LocalizationContent
{
    public const string ResourcePath = "UI/Localization/translations";
    public const string EmbeddedPrefix = "Localization/";

    public sealed record Result(TranslationTable Table, IReadOnlyList<string> Problems)
    {
        public int EntryCount => Table.Count;
    }

    /// <summary>Registers the merged table under "UI/Localization/translations", parsed. Called at boot.</summary>
    public static void Register()
    {
        var result = Merge(ReadEmbeddedFiles());
        foreach (var problem in result.Problems) Log.Error("[Localization] " + problem);
        Resources.Register(ResourcePath, result.Table);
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
    /// One table of every entry of the files, in order. Broken files and entries without a text "key" are left out
    /// and reported; so are keys a file repeats from an earlier file (the first stays). Within one file a repeated
    /// key replaces its earlier entry, as in any single table, and is reported too.
    /// </summary>
    public static Result Merge(IEnumerable<(string Name, string Json)> files)
    {
        var problems = new List<string>();
        var merged = new TranslationTable();
        var firstFile = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (name, json) in files)
        {
            foreach (var (key, texts) in TranslationTable.Parse(json, name, problems).Rows)
            {
                if (firstFile.TryGetValue(key, out var first))
                {
                    problems.Add($"{name}: key \"{key}\" is already defined in {first}");
                    continue;
                }
                firstFile[key] = name;
                merged.TryAdd(key, texts);
            }
        }
        return new Result(merged, problems);
    }
}
