/*
 * Gives AchievementManager's key constants short names and gathers them in one array for code that
 * walks through them.
 */
using Starwick.Core;

namespace Starwick.Services;

/// <summary>The seven achievement keys of the game's achievement model, in the model's order.</summary>
public static class AchievementKeys
{
    public const string Eliminate = AchievementManager.ACHIEVEMENT_ELIMINATE;
    public const string CollectCivs = AchievementManager.ACHIEVEMENT_CIVILIANS;
    public const string DestroyObjects = AchievementManager.ACHIEVEMENT_OBJECTS;
    public const string PickUpgrades = AchievementManager.ACHIEVEMENT_UPGRADES;
    public const string PickMods = AchievementManager.ACHIEVEMENT_MODS;
    public const string ClearStages = AchievementManager.ACHIEVEMENT_STAGES;
    public const string BossKill = AchievementManager.ACHIEVEMENT_BOSSES;

    /// <summary>
    /// Filled by hand, so a new key needs an entry here as well as its constant; readonly fixes the
    /// array reference, not its elements.
    /// </summary>
    public static readonly string[] All = [Eliminate, CollectCivs, DestroyObjects, PickUpgrades, PickMods, ClearStages, BossKill];
}
