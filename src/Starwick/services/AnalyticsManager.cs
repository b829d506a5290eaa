using Starwick.Platform;

namespace Starwick.Services;

/// <summary>
/// STAND-IN until the online services land: the analytics event facade. Every event records nothing and never fails;
/// callers pass the play mode's int value as the session type.
/// </summary>
public sealed class AnalyticsManager
{
    static AnalyticsManager? _instance;

    public static AnalyticsManager Instance => _instance ??= new AnalyticsManager();

    static AnalyticsManager() => ProcessState.Enrol(nameof(AnalyticsManager), ResetInstance);

    public static void ResetInstance() => _instance = null;

    /// <summary>A character starts a run.</summary>
    public void LogZizozEtart(string name, int sessionType, int level) { }

    /// <summary>A scene or stage is entered.</summary>
    public void LogScreenEnter(string name) { }

    /// <summary>A first-time-user event ("Start 1-1", "Finish Tutorial").</summary>
    public void LogFTUEGeneric(string action) { }

    public void LogFTUEGeneric(string action, int value) { }

    /// <summary>The coins a run paid, with its mode and level.</summary>
    public void LogSessionCoins(int coins, int sessionType, int level) { }

    /// <summary>A campaign level opened for the first time.</summary>
    public void LogCampaignUnlock(int sector, int level) { }
}
