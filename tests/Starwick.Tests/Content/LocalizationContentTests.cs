/*
 * Checks the translation table from two sides. Tests on the shipped data merge the embedded files
 * and compare the result with the characters, upgrades, sectors and source code that name its
 * keys. Tests on the merge itself pass small JSON texts in and check which entry survives and
 * which problems are reported. The last ones publish a table through Resources and read it back
 * through LocalizableText, whose state has to be reset after the table changes.
 */
using Starwick.Content;
using Starwick.Core;
using Starwick.Platform;
using Starwick.Tests.Core;

namespace Starwick.Tests.Content;

public sealed class LocalizationContentTests : CoreDataTest
{
    static readonly string[] Languages = { "English", "Russian", "ChineseSimplified", "Portuguese" };

    // Keys the achievements feature reads from this table.
    static readonly string[] AchievementKeys =
    {
        "achiev1_name", "achiev1_desc", "achiev2_name", "achiev2_desc", "achiev3_name", "achiev3_desc",
        "achiev4_name", "achiev4_desc", "achiev5_name", "achiev5_desc", "achiev6_name", "achiev6_desc",
        "achiev7_name", "achiev7_desc",
    };

    /// <summary>
    /// Copies the merged rows into a plain dictionary with ordinal keys, so the tests can look up
    /// by key and walk the whole table. Merge problems are not looked at here;
    /// EmbeddedFiles_MergeWithoutProblems covers them.
    /// </summary>
    static Dictionary<string, IReadOnlyDictionary<string, string?>> ShippedTable()
    {
        var merged = LocalizationContent.Merge(LocalizationContent.ReadEmbeddedFiles());
        var table = new Dictionary<string, IReadOnlyDictionary<string, string?>>(StringComparer.Ordinal);
        foreach (var (key, texts) in merged.Table.Rows) table[key] = texts;
        return table;
    }

    /// <summary>
    /// A missing language and a null text both come back as an empty string, so callers need one
    /// blank check for either.
    /// </summary>
    static string Text(IReadOnlyDictionary<string, string?> entry, string language) =>
        entry.TryGetValue(language, out var text) && text != null ? text : "";

    /// <summary>
    /// Gathers the keys that are built or stored as data: character and upgrade names and
    /// descriptions, one intro for each sector, one dialog for each level, and the achievements.
    /// Sectors and levels count from 1. Keys written as literals in the source are searched for
    /// separately below.
    /// </summary>
    static List<string> KeysUsedByCode()
    {
        var keys = new List<string>();
        foreach (var c in SaveManager.Instance.CharData)
        {
            keys.Add(c.name_key);
            keys.Add(c.description_key);
            foreach (var u in c.upgrades)
            {
                keys.Add(u.name_key);
                keys.Add(u.description_key);
            }
        }
        for (int s = 1; s <= SagaMapManager.SectorCount; s++)
        {
            keys.Add(SagaMapManager.SectorIntroKey(s));
            for (int l = 1; l <= SagaMapManager.LevelsPerSector; l++) keys.Add(SagaMapManager.LevelDialogKey(s, l));
        }
        keys.AddRange(AchievementKeys);
        return keys;
    }

    [Fact]
    public void EmbeddedFiles_MergeWithoutProblems()
    {
        var files = LocalizationContent.ReadEmbeddedFiles();
        Assert.Contains(files, f => f.Name == "Localization/core.json");
        var merged = LocalizationContent.Merge(files);
        Assert.Empty(merged.Problems);
        // A lower bound rather than an exact count, so adding texts does not break the test but
        // losing a large part of the table does.
        Assert.True(merged.EntryCount > 250);
    }

    [Fact]
    public void EveryKeyTheCodeUses_HasATextInEveryLanguage()
    {
        var table = ShippedTable();
        var missing = new List<string>();
        foreach (var key in KeysUsedByCode())
        {
            // A key that is absent is listed once by itself; a key with gaps is listed once for
            // each blank language. Collecting them lets one failure show the whole list.
            if (!table.TryGetValue(key, out var entry)) { missing.Add(key); continue; }
            foreach (var language in Languages)
                if (string.IsNullOrWhiteSpace(Text(entry, language))) missing.Add(key + " / " + language);
        }
        Assert.Empty(missing);
    }

    [Fact]
    public void EveryKeyLookedUpByNameInTheSource_IsInTheTable()
    {
        // The literal keys of getLocalTextAt calls: a key lost in a merge of two tables shows itself as raw text.
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root != null && !File.Exists(Path.Combine(root.FullName, "Starwick.slnx"))) root = root.Parent;
        // The climb from the test binaries ends at null when no parent folder holds the solution
        // file, and then there is no source to search.
        Assert.True(root != null, "the test runs outside the repository");
        var table = ShippedTable();
        // Matches only calls whose argument starts with a string literal closed right before the
        // bracket; keys put together at run time are not caught.
        var call = new System.Text.RegularExpressions.Regex("getLocalTextAt\\(\"([^\"]+)\"\\)");
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(Path.Combine(root!.FullName, "src", "Starwick"), "*.cs", SearchOption.AllDirectories))
            foreach (System.Text.RegularExpressions.Match m in call.Matches(File.ReadAllText(file)))
                if (!table.ContainsKey(m.Groups[1].Value)) missing.Add(m.Groups[1].Value + " (" + Path.GetFileName(file) + ")");
        Assert.Empty(missing);
    }

    [Fact]
    public void EveryEntry_HasAllFourLanguages()
    {
        foreach (var (key, entry) in ShippedTable())
            foreach (var language in Languages)
                Assert.False(string.IsNullOrWhiteSpace(Text(entry, language)), key + " / " + language);
    }

    [Fact]
    public void CharacterNames_AreUniqueInEachLanguage()
    {
        var table = ShippedTable();
        // Distinct lets characters share a name key without counting as a clash; two different
        // keys with the same text still do.
        var nameKeys = SaveManager.Instance.CharData.Select(c => c.name_key).Distinct().ToList();
        foreach (var language in Languages)
        {
            var names = nameKeys.Select(k => Text(table[k], language)).ToList();
            Assert.Equal(names.Count, names.Distinct(StringComparer.Ordinal).Count());
            // A character's name may not be the text of any other key either, whatever that key is
            // for.
            foreach (var (key, entry) in table)
                if (!nameKeys.Contains(key)) Assert.DoesNotContain(Text(entry, language), names);
        }
    }

    [Fact]
    public void UpgradeNames_AreUniqueWithinACharacter()
    {
        var table = ShippedTable();
        foreach (var c in SaveManager.Instance.CharData)
            foreach (var language in Languages)
            {
                // The indexer throws on an unknown key, so a lost upgrade name fails here as well.
                var names = c.upgrades.Select(u => Text(table[u.name_key], language)).ToList();
                // Character 9 shows two texts of one key pair swapped, never one text twice.
                Assert.Equal(names.Count, names.Distinct().Count());
            }
    }

    [Fact]
    public void BuiltInEnglishNames_MatchTheTable()
    {
        var table = ShippedTable();
        for (int i = 0; i < CharacterTable.Rows.Length; i++)
        {
            var row = CharacterTable.Rows[i];
            // The row's built-in name must agree with the table under its key, and with what
            // SaveManager returns for the same index, so the order of the rows matters.
            Assert.Equal(row.EnglishName, Text(table[CharacterTable.NameKey(row.Key)], "English"));
            Assert.Equal(row.EnglishName, SaveManager.Instance.GetEnglishName(i));
        }
    }

    [Fact]
    public void DuplicateKeyAcrossFiles_IsReported_AndTheFirstKept()
    {
        // Files are merged in the order given, so a.json owns "k" and b.json's second text is
        // dropped.
        var result = LocalizationContent.Merge(new[]
        {
            ("Localization/a.json", """[ { "key": "k", "English": "first" } ]"""),
            ("Localization/b.json", """[ { "key": "k", "English": "second" }, { "key": "other", "English": "x" } ]"""),
        });
        Assert.Single(result.Problems);
        Assert.Contains("\"k\"", result.Problems[0]);
        Assert.Contains("a.json", result.Problems[0]);
        // Two entries remain, "k" and "other": the clash costs b.json only the repeated key, not
        // the rest of the file.
        Assert.Equal(2, result.EntryCount);
        Assert.True(result.Table.TryGetText("k", "English", out var kept));
        Assert.Equal("first", kept);
    }

    /// <summary>
    /// The rule is the opposite of the one across files: within one file the later entry wins, but
    /// it keeps the earlier one's position.
    /// </summary>
    [Fact]
    public void KeyRepeatedWithinAFile_IsReported_AndTheLaterReplacesItInPlace()
    {
        var result = LocalizationContent.Merge(new[]
        {
            ("Localization/a.json", """[ { "key": "k", "English": "first" }, { "key": "j", "English": "x" }, { "key": "k", "English": "later", "Russian": 5 } ]"""),
        });
        Assert.Contains("\"k\"", Assert.Single(result.Problems));
        // "k" still comes before "j", although the entry that won was written after it.
        Assert.Equal(new[] { "k", "j" }, result.Table.Rows.Select(r => r.Key));
        Assert.True(result.Table.TryGetText("k", "English", out var text));
        Assert.Equal("later", text);
        Assert.False(result.Table.TryGetText("k", "Russian", out _)); // not a text: a hole
    }

    [Fact]
    public void BrokenFile_IsReported_AndTheOthersStillLoad()
    {
        // Three ways to be unusable: JSON cut off in the middle, an object where a list is
        // expected, and an entry without a key. Each gives one problem, and only good.json adds an
        // entry.
        var result = LocalizationContent.Merge(new[]
        {
            ("Localization/bad.json", "[ { \"key\": "),
            ("Localization/obj.json", "{ }"),
            ("Localization/nokey.json", """[ { "English": "x" } ]"""),
            ("Localization/good.json", """[ { "key": "ok", "English": "Fine" } ]"""),
        });
        Assert.Equal(3, result.Problems.Count);
        Assert.Equal(1, result.EntryCount);
        // The small table takes the place of the shipped one under the same path, and the reset
        // makes the lookup start again from it.
        Resources.Register(LocalizationContent.ResourcePath, result.Table);
        LocalizableText.ResetState();
        Assert.Equal("Fine", LocalizableText.getLocalTextAt("ok"));
    }

    [Fact]
    public void Register_PublishesTheMergedTable()
    {
        // Removed first, so that a table registered earlier cannot make the test pass in place of
        // Register.
        Resources.Unregister<TranslationTable>(LocalizationContent.ResourcePath);
        LocalizationContent.Register();
        LocalizableText.ResetState();
        // Read before any language is chosen, so this also pins English as the language after a
        // reset.
        Assert.Equal("Eddie", LocalizableText.getLocalTextAt("alien1_name"));
        LocalizableText.setCurrentLanguage("Russian");
        Assert.Equal("Эдди", LocalizableText.getLocalTextAt("alien1_name"));
    }
}
