/*
 * Keeps the settings of one level line as raw strings and turns them into numbers, pairs or
 * directions only when a builder asks. Check reports the first bad value or missing key as a
 * message, while the typed readers report nothing and return the caller's fallback. Both sides
 * parse through TryNumber and TryPair, so a number or pair that Check accepts is one the readers
 * can read. Keys that Check does not know pass without a message.
 */
using System.Globalization;
using System.Numerics;

namespace Starwick.Content;

/// <summary>One "place" line: a kind, its cell (column from the left, row from the top) and its key=value settings.</summary>
public sealed record LevelPlace(string Kind, int Col, int Row, IReadOnlyDictionary<string, string> Keys, int Line)
{
    /// <summary>
    /// Check accepts exactly these words, so keep them in step with the switch in Direction: a word
    /// added only here would pass and then yield the fallback.
    /// </summary>
    public static readonly string[] Directions = ["up", "down", "left", "right"];

    public float Number(string key, float fallback) =>
        Keys.TryGetValue(key, out var s) && TryNumber(s, out float v) ? v : fallback;

    public Vector2 Pair(string key, Vector2 fallback) =>
        Keys.TryGetValue(key, out var s) && TryPair(s, out var v) ? v : fallback;

    public string Text(string key, string fallback) => Keys.TryGetValue(key, out var s) ? s : fallback;

    /// <summary>The unit vector of a "dir" key.</summary>
    public Vector2 Direction(Vector2 fallback) => Text("dir", "") switch
    {
        "up" => new Vector2(0f, 1f),
        "down" => new Vector2(0f, -1f),
        "left" => new Vector2(-1f, 0f),
        "right" => new Vector2(1f, 0f),
        _ => fallback,
    };

    /// <summary>What is wrong with the values, or null.</summary>
    internal string? Check()
    {
        foreach (var (key, value) in Keys)
        {
            switch (key)
            {
                case "path":
                    if (!TryPair(value, out _)) return $"path must be two numbers of cells, dx,dy (\"{value}\")";
                    break;
                case "force":
                    // The kind decides the shape: a forcepad's force is a pair such as "3,12", any
                    // other kind's a single number.
                    if (Kind == "forcepad" ? !TryPair(value, out _) : !TryNumber(value, out _))
                        return Kind == "forcepad" ? $"force must be x,y (\"{value}\")" : $"force must be a number (\"{value}\")";
                    break;
                case "period":
                case "rest":
                case "delay":
                case "hold":
                case "length":
                    // Negative values fail for all five keys; zero fails only for period and
                    // length, so "rest=0" passes.
                    if (!TryNumber(value, out float n) || n < 0f || (key is "period" or "length" && n == 0f))
                        return $"{key} must be a number above 0 (\"{value}\")";
                    break;
                case "dir":
                    if (Array.IndexOf(Directions, value) < 0) return $"dir must be up, down, left or right (\"{value}\")";
                    break;
                case "vertical":
                    if (value is not ("true" or "false")) return $"vertical must be true or false (\"{value}\")";
                    break;
                case "pool":
                    // Split keeps empty entries, so a doubled or trailing comma fails here, as
                    // does a space after a comma.
                    foreach (var name in value.Split(','))
                        if (!name.StartsWith("Enemies/", StringComparison.Ordinal) || name.Length == "Enemies/".Length)
                            return $"a pool is a comma list of \"Enemies/<name>\" (\"{value}\")";
                    break;
                case "from":
                    if (value is not ("1" or "2")) return $"from is the wave a spawner joins, 1 or 2 (\"{value}\")";
                    break;
                case "template":
                    if (!value.StartsWith("Enemies/", StringComparison.Ordinal)) return $"an enemy template is \"Enemies/<name>\" (\"{value}\")";
                    break;
            }
        }
        // The loop sees only keys that are present, so required ones are checked separately.
        if (Kind == "enemy" && !Keys.ContainsKey("template")) return "an enemy needs template=Enemies/<name>";
        if (Kind == "forcepad" && !Keys.ContainsKey("force")) return "a forcepad needs force=x,y";
        if (Kind == "projector" && !Keys.ContainsKey("text")) return "a projector needs text=<localisation key>";
        return null;
    }

    /// <summary>
    /// The invariant culture fixes the decimal point as ".", leaving the comma free to separate
    /// pairs. IsFinite turns away "NaN" and "Infinity", which TryParse accepts.
    /// </summary>
    static bool TryNumber(string s, out float v) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out v) && float.IsFinite(v);

    static bool TryPair(string s, out Vector2 v)
    {
        v = default;
        int comma = s.IndexOf(',');
        // An index of -1 means no comma and 0 an empty first half. "1,2,3" fails too, because the
        // second half "2,3" is not a number.
        if (comma <= 0 || !TryNumber(s[..comma], out float x) || !TryNumber(s[(comma + 1)..], out float y)) return false;
        v = new Vector2(x, y);
        return true;
    }
}
