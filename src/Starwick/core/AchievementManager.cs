using Starwick.Platform;

namespace Starwick.Core;

/// <summary>
/// STAND-IN until the achievements feature lands: only what the language change calls. Replace this file whole.
/// </summary>
public sealed class AchievementManager
{
    static AchievementManager? _instance;

    static AchievementManager() => ProcessState.Enrol(nameof(AchievementManager), ResetInstance);

    public static AchievementManager Instance => _instance ??= new AchievementManager();

    public static void ResetInstance() => _instance = null;

    /// <summary>Rebuilds the table's texts in the current language (empty in the stand-in).</summary>
    public void init() { }
}
