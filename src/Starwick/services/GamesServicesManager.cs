using Starwick.Platform;

namespace Starwick.Services;

/// <summary>STAND-IN until the platform game services land: the achievement progress report, which records nothing.</summary>
public sealed class GamesServicesManager
{
    static GamesServicesManager? _instance;

    public static GamesServicesManager Instance => _instance ??= new GamesServicesManager();

    static GamesServicesManager() => ProcessState.Enrol(nameof(GamesServicesManager), ResetInstance);

    public static void ResetInstance() => _instance = null;

    public void IncrementAchievement(string id) { }
}
