using Starwick.Platform;
using Starwick.SaveStress;

// Writes the preference file in a tight loop, each save a whole new snapshot with a higher counter, until killed
// (or for --saves N). Proves with its test that a kill in the middle of a write never loses the save.
// A copy started while another one owns the file goes on saving in the same way; every save must be refused.
// Usage: Starwick.SaveStress [--keys N] [--units N] [--saves N]; the file is $STARWICK_DATA_DIR/preferences.dat.

int keys = StressData.DefaultKeys, units = StressData.DefaultUnits, saves = int.MaxValue;
for (int i = 0; i + 1 < args.Length; i += 2)
{
    int value = int.Parse(args[i + 1], System.Globalization.CultureInfo.InvariantCulture);
    switch (args[i])
    {
        case "--keys": keys = value; break;
        case "--units": units = value; break;
        case "--saves": saves = value; break;
        default:
            Console.Error.WriteLine($"Unknown option {args[i]}");
            return 2;
    }
}

using var store = new FilePreferenceStore(DataPaths.PreferencesFile ?? throw new InvalidOperationException(DataPaths.NoFolderReason), writeBehind: TimeSpan.Zero);
int counter = store.GetInt(StressData.CounterKey, 0);
Console.WriteLine($"LOADED {counter} {(store.IsReadOnly ? "READONLY" : "OWNER")}");
for (int n = 0; n < saves; n++)
{
    counter++;
    for (int k = 0; k < keys; k++) store.SetString(StressData.Key(k), StressData.Value(counter, k, units));
    store.SetInt(StressData.CounterKey, counter);
    if (store.IsReadOnly)
    {
        if (store.TryFlush())
        {
            Console.WriteLine($"FLUSHED {counter} WHILE READONLY");
            return 1;
        }
        Console.WriteLine($"REFUSED {counter}");
        Thread.Sleep(5);
        continue;
    }
    if (!store.TryFlush())
    {
        Console.WriteLine("FAILED");
        return 1;
    }
    Console.WriteLine($"FLUSHED {counter}");
}
return 0;
