using System.Text.Json;

namespace Starwick.Platform;

/// <summary>
/// The JSON reader of the data files (translations, news feed, cross-promotion data), giving plain nested values:
/// arrays as <c>List&lt;object?&gt;</c>, objects as <c>Dictionary&lt;string, object?&gt;</c> (ordinal keys, a repeated
/// key keeps its last value), strings as <c>string</c>, true/false as <c>bool</c>, null as null; a number written
/// without fraction or exponent that fits 64 bits is a <c>long</c> (ids and tick counts stay exact), any other
/// number a <c>double</c> (beyond the double range: infinity). The typed getters accept either number form.
/// Malformed text never throws: <see cref="Parse"/> gives null and logs a warning.
/// </summary>
public static class Json
{
    static readonly JsonDocumentOptions Options = new() { MaxDepth = 128 };

    /// <summary>The parsed value, or null (and a logged warning) when the text is not JSON.</summary>
    public static object? Parse(string? text)
    {
        if (TryParse(text, out var value, out var error)) return value;
        Log.Warning($"Malformed JSON: {error}");
        return null;
    }

    /// <summary>False with the parser's message when the text is not JSON; a JSON null gives true and null.</summary>
    public static bool TryParse(string? text, out object? value, out string error)
    {
        value = null;
        if (text == null)
        {
            error = "no text";
            return false;
        }
        try
        {
            using var document = JsonDocument.Parse(text, Options);
            value = Convert(document.RootElement);
            error = "";
            return true;
        }
        // InvalidOperationException: a string escape that is not valid UTF-16 (a lone "\ud800").
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException)
        {
            error = e.Message;
            return false;
        }
    }

    public static bool TryParse(string? text, out object? value) => TryParse(text, out value, out _);

    public static string GetString(IReadOnlyDictionary<string, object?>? map, string key, string defaultValue = "") =>
        map != null && map.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    /// <summary>A whole number in the int range; a fraction or a number out of range gives the default.</summary>
    public static int GetInt(IReadOnlyDictionary<string, object?>? map, string key, int defaultValue = 0)
    {
        if (map == null || !map.TryGetValue(key, out var v)) return defaultValue;
        return v switch
        {
            long l when l is >= int.MinValue and <= int.MaxValue => (int)l,
            double d when d == Math.Floor(d) && d is >= int.MinValue and <= int.MaxValue => (int)d,
            _ => defaultValue,
        };
    }

    public static long GetLong(IReadOnlyDictionary<string, object?>? map, string key, long defaultValue = 0)
    {
        if (map == null || !map.TryGetValue(key, out var v)) return defaultValue;
        return v switch
        {
            long l => l,
            double d when d == Math.Floor(d) && d >= long.MinValue && d < 9.2233720368547758E18 => (long)d,
            _ => defaultValue,
        };
    }

    public static float GetFloat(IReadOnlyDictionary<string, object?>? map, string key, float defaultValue = 0f)
    {
        if (map == null || !map.TryGetValue(key, out var v)) return defaultValue;
        return v switch
        {
            long l => l,
            double d => (float)d,
            _ => defaultValue,
        };
    }

    public static bool GetBool(IReadOnlyDictionary<string, object?>? map, string key, bool defaultValue = false) =>
        map != null && map.TryGetValue(key, out var v) && v is bool b ? b : defaultValue;

    /// <summary>The array under the key, or null when there is none.</summary>
    public static List<object?>? GetList(IReadOnlyDictionary<string, object?>? map, string key) =>
        map != null && map.TryGetValue(key, out var v) ? v as List<object?> : null;

    /// <summary>The object under the key, or null when there is none.</summary>
    public static Dictionary<string, object?>? GetMap(IReadOnlyDictionary<string, object?>? map, string key) =>
        map != null && map.TryGetValue(key, out var v) ? v as Dictionary<string, object?> : null;

    static object? Convert(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                var map = new Dictionary<string, object?>(StringComparer.Ordinal);
                foreach (var property in element.EnumerateObject()) map[property.Name] = Convert(property.Value);
                return map;
            case JsonValueKind.Array:
                var list = new List<object?>(element.GetArrayLength());
                foreach (var item in element.EnumerateArray()) list.Add(Convert(item));
                return list;
            case JsonValueKind.String:
                return element.GetString();
            case JsonValueKind.Number:
                var raw = element.GetRawText();
                if (raw.AsSpan().IndexOfAny('.', 'e', 'E') < 0 && element.TryGetInt64(out long whole)) return whole;
                return element.GetDouble();
            case JsonValueKind.True:
                return true;
            case JsonValueKind.False:
                return false;
            default:
                return null;
        }
    }
}
