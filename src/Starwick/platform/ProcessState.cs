namespace Starwick.Platform;

/// <summary>
/// The one home of process-wide state. Managers keep their static <c>Instance</c>; each enrols its reset here once
/// (<see cref="Enrol"/>, from its static constructor), and <see cref="Reset"/> — run by <see cref="World.Reset"/> —
/// puts the services back to their defaults, puts the resources store back to the game's content and runs every enrolled
/// reset, in enrolment order. A test that leaves state behind cannot reach the next one.
/// </summary>
public static class ProcessState
{
    static readonly List<(string name, Action reset)> Resets = new();

    /// <summary>Registers a reset by name; enrolling the same name again replaces it.</summary>
    public static void Enrol(string name, Action reset)
    {
        ArgumentNullException.ThrowIfNull(reset);
        lock (Resets)
        {
            for (int i = 0; i < Resets.Count; i++)
                if (Resets[i].name == name)
                {
                    Resets[i] = (name, reset);
                    return;
                }
            Resets.Add((name, reset));
        }
    }

    public static IReadOnlyList<string> Enrolled
    {
        get
        {
            lock (Resets) return Resets.ConvertAll(r => r.name);
        }
    }

    public static void Reset()
    {
        PlatformServices.Current.ResetToDefaults();
        Input.ResetState();
        Resources.Reset();
        (string, Action)[] resets;
        lock (Resets) resets = Resets.ToArray();
        foreach (var (_, reset) in resets) reset();
    }
}
