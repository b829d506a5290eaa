namespace Starwick.Services;

/// <summary>The seven achievement keys of the game's achievement model, in the model's order.</summary>
public static class AchievementKeys
{
    public const string Eliminate = "Eliminate";
    public const string CollectCivs = "CollectCivs";
    public const string DestroyObjects = "DestroyObjects";
    public const string PickUpgrades = "PickUpgrades";
    public const string PickMods = "PickMods";
    public const string ClearStages = "ClearStages";
    public const string BossKill = "BossKill";

    public static readonly string[] All = [Eliminate, CollectCivs, DestroyObjects, PickUpgrades, PickMods, ClearStages, BossKill];
}
