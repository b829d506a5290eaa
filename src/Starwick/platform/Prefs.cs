namespace Starwick.Platform;

/// <summary>A key-value preference store. Strings keep any sequence of UTF-16 code units, lone surrogates included.</summary>
public interface IPreferenceStore
{
    int GetInt(string key, int defaultValue);
    void SetInt(string key, int value);
    float GetFloat(string key, float defaultValue);
    void SetFloat(string key, float value);
    string GetString(string key, string defaultValue);
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();
    /// <summary>Writes pending changes to lasting storage.</summary>
    void Flush();
}

/// <summary>The game's preference store (<see cref="PlatformServices.Preferences"/>); the desktop uses a file, tests an in-memory store.</summary>
public static class Prefs
{
    public static IPreferenceStore Store
    {
        get => PlatformServices.Current.Preferences;
        set => PlatformServices.Current.Preferences = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);
    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);
    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);
    public static void SetString(string key, string value) => Store.SetString(key, value);
    public static bool HasKey(string key) => Store.HasKey(key);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
    public static void DeleteAll() => Store.DeleteAll();
    public static void Save() => Store.Flush();
}

/// <summary>Values typed as the store keeps them; a read of the other type gives the default.</summary>
public abstract record PrefValue
{
    public sealed record IntValue(int Value) : PrefValue;
    public sealed record FloatValue(float Value) : PrefValue;
    public sealed record StringValue(string Value) : PrefValue;
}

/// <summary>Keeps values in memory; the base of the file store.</summary>
/// <remarks>Every operation takes <see cref="Sync"/>: the file store writes behind on a timer thread.</remarks>
public class MemoryPreferenceStore : IPreferenceStore
{
    protected readonly Dictionary<string, PrefValue> Values = new(StringComparer.Ordinal);
    protected readonly object Sync = new();

    /// <summary>The live table, for inspection on the game's thread only.</summary>
    public IReadOnlyDictionary<string, PrefValue> Snapshot => Values;

    public int GetInt(string key, int defaultValue)
    {
        lock (Sync) return Values.TryGetValue(key, out var v) && v is PrefValue.IntValue i ? i.Value : defaultValue;
    }

    public void SetInt(string key, int value) => Changed(key, new PrefValue.IntValue(value));

    public float GetFloat(string key, float defaultValue)
    {
        lock (Sync) return Values.TryGetValue(key, out var v) && v is PrefValue.FloatValue f ? f.Value : defaultValue;
    }

    public void SetFloat(string key, float value) => Changed(key, new PrefValue.FloatValue(value));

    public string GetString(string key, string defaultValue)
    {
        lock (Sync) return Values.TryGetValue(key, out var v) && v is PrefValue.StringValue s ? s.Value : defaultValue;
    }

    public void SetString(string key, string value) => Changed(key, new PrefValue.StringValue(value));

    public bool HasKey(string key)
    {
        lock (Sync) return Values.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        lock (Sync)
        {
            if (Values.Remove(key)) MarkDirty();
        }
    }

    public virtual void DeleteAll()
    {
        lock (Sync)
        {
            Values.Clear();
            MarkDirty();
        }
    }

    public virtual void Flush() { }

    void Changed(string key, PrefValue value)
    {
        lock (Sync)
        {
            Values[key] = value;
            MarkDirty();
        }
    }

    /// <summary>Called under <see cref="Sync"/> after every change.</summary>
    protected virtual void MarkDirty() { }
}
