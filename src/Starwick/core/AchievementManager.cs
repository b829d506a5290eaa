using Starwick.Platform;

namespace Starwick.Core;

/// <summary>
/// STAND-IN until the achievements feature lands: only what the language change calls. Replace this file whole,
/// keeping the subscription to the language change and its removal in <see cref="ResetInstance"/>.
/// </summary>
public sealed class AchievementManager
{
    static AchievementManager? _instance;

    static AchievementManager() => ProcessState.Enrol(nameof(AchievementManager), ResetInstance);

    public static AchievementManager Instance => _instance ??= new AchievementManager();

    AchievementManager() => LocalizableText.LanguageChanged += init;

    /// <summary>Drops the instance and its state; the next <see cref="Instance"/> builds a new one.</summary>
    public static void ResetInstance()
    {
        if (_instance != null) LocalizableText.LanguageChanged -= _instance.init;
        _instance = null;
    }

    /// <summary>Rebuilds the table's texts in the current language (empty in the stand-in).</summary>
    public void init() { }
}
