using System.Text;

namespace Starwick.SaveStress;

/// <summary>
/// What the stress writer stores for a given counter, shared with the test that checks it. Every key holds the
/// counter it was written with, so a file mixing two saves shows up as keys with different counters.
/// </summary>
public static class StressData
{
    public const string CounterKey = "COUNTER";
    public const int DefaultKeys = 48;
    public const int DefaultUnits = 2000;

    // Keys and values carry the code units a scrambled store holds: U+0000, lone surrogates, U+FFFF.
    public static string Key(int index) => "\uD800K" + index + "\0";

    public static string Value(int counter, int index, int units)
    {
        var b = new StringBuilder();
        b.Append(counter).Append('|').Append(index).Append('|');
        // The length changes with the counter so successive files differ in size.
        int length = units + (counter * 7 + index * 13) % units;
        for (int i = 0; i < length; i++) b.Append((char)((counter * 31 + index * 17 + i * 2654435761u) & 0xFFFF));
        return b.ToString();
    }

    /// <summary>The counter a stored value was written with, or -1 when it does not look like one.</summary>
    public static int CounterOf(string value)
    {
        int bar = value.IndexOf('|');
        return bar > 0 && int.TryParse(value.AsSpan(0, bar), out int counter) ? counter : -1;
    }
}
