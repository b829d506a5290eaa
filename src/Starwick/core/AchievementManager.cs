namespace Starwick.Core;

/// <summary>
/// STAND-IN until the achievements feature lands: only what the language change calls. Replace this file whole.
/// </summary>
public sealed class AchievementManager
{
    static AchievementManager? _instance;

    public static AchievementManager Instance => _instance ??= new AchievementManager();

    /// <summary>Rebuilds the table's texts in the current language (empty in the stand-in).</summary>
    public void init() { }
}
