/*
 * Raises an achievement's step count on the platform to the game's own progress by sending the
 * difference. Initialize activates the plugin and maps the game's keys to platform ids, and
 * IncrementAchievement skips a key until that map is filled. SyncAchievements repeats the
 * comparison for each mapped key.
 */
using Starwick.Platform;

namespace Starwick.Services;

/// <summary>Google Play Games services through the play-games plugin: incremental achievements by steps.</summary>
public sealed class GSGooglePlay : GSInterface
{
    static IPlayGamesPlatform Plugin => GameServicesPlatform.PlayGames;

    public override void Initialize()
    {
        Plugin.Activate(debugLog: true);
        _achievementID.Clear();
        _achievementID[AchievementKeys.Eliminate] = StarwickGPGSIds.achievement_eliminate_enemies;
        _achievementID[AchievementKeys.CollectCivs] = StarwickGPGSIds.achievement_abduct_civilians;
        _achievementID[AchievementKeys.DestroyObjects] = StarwickGPGSIds.achievement_destroy_destructibles;
        _achievementID[AchievementKeys.PickUpgrades] = StarwickGPGSIds.achievement_alien_up;
        _achievementID[AchievementKeys.PickMods] = StarwickGPGSIds.achievement_fire_at_will;
        _achievementID[AchievementKeys.ClearStages] = StarwickGPGSIds.achievement_clear_stages;
        _achievementID[AchievementKeys.BossKill] = StarwickGPGSIds.achievement_defeat_the_bosses;
    }

    public override void Authenticate(Action<bool> didAuthenticate) => Plugin.Authenticate(didAuthenticate);

    public override void SignOut() => Plugin.SignOut();

    public override void IncrementAchievement(string id)
    {
        // An id the plugin does not hold (not loaded, unknown, or not configured) is skipped.
        if (!_achievementID.TryGetValue(id, out var platformId) || platformId.Length == 0) return;
        if (Plugin.CurrentSteps(platformId) is not int steps) return;
        if (!TryProgress(id, out int progress, out _)) return;
        // Steps already at or beyond the progress are left alone, so the amount sent below is
        // always positive.
        if (steps >= progress) return;
        // The plugin takes an increment, not a total, so only the gap is sent: with 5 steps held
        // and progress 12, it gets 7.
        Plugin.IncrementAchievement(platformId, progress - steps, static _ => { });
    }

    public override void SyncAchievements()
    {
        foreach (var key in _achievementID.Keys.ToArray()) IncrementAchievement(key);
    }

    public override void OpenNativeAchievements()
    {
        // Pending progress is sent before the platform's list is opened.
        SyncAchievements();
        Plugin.ShowAchievementsUI();
    }
}
