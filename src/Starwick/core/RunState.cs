namespace Starwick.Core;

/// <summary>
/// The run's counterpart of <see cref="Platform.ProcessState"/>: state that lives outside the run controller but
/// belongs to one run (the touch markers) enrols its reset here once, from its static constructor, and every run
/// start (<see cref="GameManager"/>) runs each enrolled reset, so a second run in one process starts as the first did.
/// </summary>
public static class RunState
{
    static readonly List<(string name, Action reset)> Resets = new();

    /// <summary>Registers a reset by name; enrolling the same name again replaces it.</summary>
    public static void Enrol(string name, Action reset)
    {
        ArgumentNullException.ThrowIfNull(reset);
        lock (Resets)
        {
            int i = Resets.FindIndex(r => r.name == name);
            if (i >= 0) Resets[i] = (name, reset);
            else Resets.Add((name, reset));
        }
    }

    internal static void StartRun()
    {
        (string, Action)[] resets;
        lock (Resets) resets = Resets.ToArray();
        foreach (var (_, reset) in resets) reset();
    }
}
