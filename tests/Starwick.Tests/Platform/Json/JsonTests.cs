/*
 * Checks the JSON reader: which .NET types parsed text turns into, how malformed text fails, and
 * how the typed getters fall back to a default. Parse reports failure by returning null and
 * logging a warning, while TryParse hands back a flag and an error text. The constructor routes
 * log messages into a list, so tests can count warnings as well as look at results. The getter
 * tests read one sample object, which is parsed again on each access.
 */
using Starwick.Platform;

namespace Starwick.Tests.Platform;

public sealed class JsonTests : WorldTest
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so this list starts empty and a
    /// count of one means one warning from that case alone.
    /// </summary>
    readonly List<string> _warnings = new();

    public JsonTests() => Log.Sink = (level, message) =>
    {
        // Messages below Warning are dropped, so routine logging cannot upset the warning counts.
        if (level >= LogLevel.Warning) _warnings.Add(message);
    };

    [Fact]
    public void NestedValues_BecomeListsMapsAndPlainValues()
    {
        var root = Assert.IsType<List<object?>>(Json.Parse("""
            [ {"key": "game_lvl", "English": "Level", "Russian": "Уровень", "n": 3, "f": 0.5, "on": true, "off": false, "none": null},
              [], {} ]
            """));
        Assert.Equal(3, root.Count);
        var row = Assert.IsType<Dictionary<string, object?>>(root[0]);
        Assert.Equal("game_lvl", row["key"]);
        Assert.Equal("Уровень", row["Russian"]);
        // Whole numbers arrive as boxed long, not int, hence 3L; an int 3 would be a different
        // boxed type.
        Assert.Equal(3L, row["n"]);
        Assert.Equal(0.5, row["f"]);
        Assert.Equal(true, row["on"]);
        Assert.Equal(false, row["off"]);
        // A JSON null keeps its key with a null value. The key is checked first, because a null
        // value alone would not show that the entry was stored.
        Assert.True(row.ContainsKey("none"));
        Assert.Null(row["none"]);
        Assert.Empty(Assert.IsType<List<object?>>(root[1]));
        Assert.Empty(Assert.IsType<Dictionary<string, object?>>(root[2]));
        Assert.Empty(_warnings);
    }

    /// <summary>
    /// The spelling of a number decides its type. Plain digits that fit give a long, while a
    /// fraction or exponent gives a double even for a whole value, so 1e3 is 1000d. Magnitudes too
    /// large for a double, such as 1e400, become infinity and do not fail the parse.
    /// </summary>
    public static readonly TheoryData<string, object?> Scalars = new()
    {
        { "0", 0L },
        { "-12", -12L },
        { "9223372036854775807", long.MaxValue },
        { "-9223372036854775808", long.MinValue },
        { "9223372036854775808", 9223372036854775808d }, // beyond long: a double
        { "1.0", 1.0d },
        { "1e3", 1000d },
        { "-2.5E-3", -0.0025d },
        { "1e400", double.PositiveInfinity },
        { "\"a\\nb\\u0416\\ud83d\\ude00\"", "a\nbЖ\uD83D\uDE00" },
        { "\"\"", "" },
        { "true", true },
        { "  null  ", null },
    };

    [Theory]
    [MemberData(nameof(Scalars))]
    public void Scalars_HaveTheirDocumentedTypes(string text, object? expected)
    {
        Assert.True(Json.TryParse(text, out var value));
        Assert.Equal(expected, value);
        // The type is compared separately, so 1.0 has to come back as a double and 0 as a long.
        // For null both sides of the comparison are null.
        Assert.Equal(expected?.GetType(), value?.GetType());
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("{")]
    [InlineData("[1,]")]
    [InlineData("{\"a\":1,}")]
    [InlineData("{'a':1}")]
    [InlineData("nul")]
    [InlineData("[1] x")]
    [InlineData("// note\n[1]")]
    [InlineData("\"\\ud800\"")] // a lone surrogate escape cannot become a .NET string through this reader
    [InlineData(null)]
    public void MalformedText_GivesNullAndAWarning_NeverAnException(string? text)
    {
        Assert.Null(Json.Parse(text));
        // Checked before TryParse runs, so the single warning is known to come from Parse.
        Assert.Single(_warnings);
        Assert.False(Json.TryParse(text, out var value, out var error));
        Assert.Null(value);
        Assert.NotEmpty(error);
    }

    [Fact]
    public void DeepNesting_WithinTheLimit_Parses_AndBeyondItFailsSoftly()
    {
        Assert.NotNull(Json.Parse(new string('[', 100) + new string(']', 100)));
        Assert.Null(Json.Parse(new string('[', 1000) + new string(']', 1000)));
        // One warning for both calls shows that the 100-level text parsed silently and only the
        // 1000-level text was reported.
        Assert.Single(_warnings);
    }

    [Fact]
    public void RepeatedKey_KeepsTheLastValue_KeysAreCaseSensitive()
    {
        var map = Assert.IsType<Dictionary<string, object?>>(Json.Parse("""{"a": 1, "A": 2, "a": 3}"""));
        Assert.Equal(3L, map["a"]);
        Assert.Equal(2L, map["A"]);
    }

    const string Sample = """
        {"id": 42, "big": 3000000000, "ratio": 2.5, "whole": 7.0, "neg": -3, "title": "News", "flag": true,
         "items": [1, 2], "inner": {"x": 1}, "nothing": null, "text": "5"}
        """;

    /// <summary>
    /// Parsing anew on each access gives each caller its own dictionary, so no test can see
    /// another's changes.
    /// </summary>
    static Dictionary<string, object?> SampleMap => (Dictionary<string, object?>)Json.Parse(Sample)!;

    [Theory]
    [InlineData("id", 42)]
    [InlineData("neg", -3)]
    [InlineData("whole", 7)]
    [InlineData("big", -1)] // out of the int range
    [InlineData("ratio", -1)] // not whole
    [InlineData("text", -1)] // text is not a number
    [InlineData("nothing", -1)]
    [InlineData("missing", -1)]
    public void GetInt_TakesWholeNumbersInRange(string key, int expected)
    {
        // The fallback passed is -1, so an expected -1 means the value was refused. 7.0 is stored
        // as a double but accepted because it is whole; 3000000000 is refused because int ends at
        // 2147483647.
        Assert.Equal(expected, Json.GetInt(SampleMap, key, -1));
    }

    [Theory]
    [InlineData("id", 42f)]
    [InlineData("ratio", 2.5f)]
    [InlineData("big", 3e9f)]
    [InlineData("title", -1f)]
    [InlineData("missing", -1f)]
    public void GetFloat_TakesEitherNumberForm(string key, float expected)
    {
        Assert.Equal(expected, Json.GetFloat(SampleMap, key, -1f));
    }

    [Fact]
    public void TypedGetters_GiveDefaultsForMissingKeysWrongTypesAndNoMap()
    {
        var map = SampleMap;
        Assert.Equal("News", Json.GetString(map, "title", "?"));
        Assert.Equal("?", Json.GetString(map, "id", "?"));
        Assert.Equal("?", Json.GetString(null, "title", "?"));
        Assert.Equal(3000000000L, Json.GetLong(map, "big"));
        Assert.True(Json.GetBool(map, "flag"));
        // The title is text, so the caller's default of true comes back; the text itself is not
        // read as a boolean.
        Assert.True(Json.GetBool(map, "title", true));
        Assert.Equal([1L, 2L], Json.GetList(map, "items")!);
        Assert.Null(Json.GetList(map, "inner"));
        Assert.Equal(1L, Json.GetMap(map, "inner")!["x"]);
        Assert.Null(Json.GetMap(map, "items"));
        Assert.Null(Json.GetMap(null, "inner"));
        Assert.Equal(5, Json.GetInt(null, "id", 5));
    }
}
