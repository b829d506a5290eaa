namespace Starwick.Platform;

/// <summary>
/// What the game uses of the Android play-games plugin: set-up, incremental achievements by platform id, sign-out
/// and the achievements screen. Completion actions run on the game's thread.
/// </summary>
public interface IPlayGamesPlatform
{
    /// <summary>Configures the client with default settings, initialises it, switches its debug log and activates it.</summary>
    void Activate(bool debugLog);
    void Authenticate(Action<bool> done);
    /// <summary>The current steps of an achievement, or null when the plugin does not hold it.</summary>
    int? CurrentSteps(string platformId);
    void IncrementAchievement(string platformId, int steps, Action<bool> done);
    void SignOut();
    void ShowAchievementsUI();
}
