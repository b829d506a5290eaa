using Starwick.Content;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Tests.Core;

/// <summary>
/// A fresh store, fresh data managers, the shipped translation table and an English device for every test.
/// </summary>
public abstract class CoreDataTest : WorldTest
{
    /// <summary>Every platform log line of the test.</summary>
    protected readonly List<(LogLevel Level, string Message)> Logged = new();

    protected CoreDataTest()
    {
        Device.SystemLanguage = () => "en-US";
        Log.Sink = (level, message) => Logged.Add((level, message));
        LocalizationContent.Register();
        ResetManagers();
    }

    protected MemoryPreferenceStore Store => (MemoryPreferenceStore)Prefs.Store;

    /// <summary>What a restart of the game sees: the same store, every manager built anew.</summary>
    protected static void ResetManagers()
    {
        SaveManager.ResetInstance();
        SagaMapManager.ResetInstance();
        LocalizableText.ResetState();
    }

    /// <summary>Copies the store's values into a new store, as a save file written and read back would.</summary>
    protected void RestartWithCopyOfStore()
    {
        var copy = new MemoryPreferenceStore();
        foreach (var (key, value) in Store.Snapshot)
        {
            switch (value)
            {
                case PrefValue.IntValue i: copy.SetInt(key, i.Value); break;
                case PrefValue.FloatValue f: copy.SetFloat(key, f.Value); break;
                case PrefValue.StringValue s: copy.SetString(key, s.Value); break;
            }
        }
        Prefs.Store = copy;
        ResetManagers();
    }

    /// <summary>Writes a plain-named value the way the game stores it.</summary>
    protected static void StoreInt(string key, int value) => DataMaskManager.SetEncryptedInt(key, value);
    protected static int StoredInt(string key) => DataMaskManager.Unmask(Prefs.GetInt(DataMaskManager.Mask(key), DataMaskManager.Mask(int.MinValue + 7)));
    protected static bool IsStored(string key) => Prefs.HasKey(DataMaskManager.Mask(key));
}
