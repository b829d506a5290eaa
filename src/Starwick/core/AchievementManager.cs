using Starwick.Platform;

namespace Starwick.Core;

/// <summary>
/// The seven achievements: counters of things done in runs, two tiers each with a coin reward. A reached tier's
/// reward waits in memory and is paid with the stored progress at the end of the run; a toast on the HUD shows every
/// tenth count and each tier. Partial: the record type, the HUD toast and list rows.
/// </summary>
public sealed partial class AchievementManager
{
    public const string ACHIEVEMENT_ELIMINATE = "Eliminate";
    public const string ACHIEVEMENT_CIVILIANS = "CollectCivs";
    public const string ACHIEVEMENT_OBJECTS = "DestroyObjects";
    public const string ACHIEVEMENT_UPGRADES = "PickUpgrades";
    public const string ACHIEVEMENT_MODS = "PickMods";
    public const string ACHIEVEMENT_STAGES = "ClearStages";
    public const string ACHIEVEMENT_BOSSES = "BossKill";

    // id, name key, description key, icon, tiers, rewards; in the order the list shows them.
    static readonly (string Id, string Name, string Desc, string Icon, int[] Tiers, int[] Rewards)[] Table =
    [
        (ACHIEVEMENT_ELIMINATE, "achiev1_name", "achiev1_desc", "UI/Version6/achievement_eliminate", [150, 300], [250, 500]),
        (ACHIEVEMENT_CIVILIANS, "achiev2_name", "achiev2_desc", "UI/Version6/achievement_abduct", [75, 150], [100, 250]),
        (ACHIEVEMENT_OBJECTS, "achiev3_name", "achiev3_desc", "UI/Version6/achievement_destroy", [250, 500], [250, 500]),
        (ACHIEVEMENT_UPGRADES, "achiev4_name", "achiev4_desc", "UI/Version6/achievement_alienUP", [50, 100], [250, 500]),
        (ACHIEVEMENT_MODS, "achiev5_name", "achiev5_desc", "UI/Version6/achievement_fire", [50, 100], [250, 500]),
        (ACHIEVEMENT_STAGES, "achiev6_name", "achiev6_desc", "UI/Version6/achievement_stagecleared", [100, 200], [250, 500]),
        (ACHIEVEMENT_BOSSES, "achiev7_name", "achiev7_desc", "UI/Version6/achievement_boss", [10, 25], [250, 500]),
    ];

    static AchievementManager? _instance;

    static AchievementManager() => ProcessState.Enrol(nameof(AchievementManager), ResetInstance);

    public static AchievementManager Instance => _instance ??= new AchievementManager();

    /// <summary>Insertion-ordered by the table above: the list shows them in this order.</summary>
    Dictionary<string, AchievementData> _achievements = new();
    int _pendingRewards;

    AchievementManager()
    {
        Trace.Log("NEW ACHIEVEMENT MANAGER");
        init();
        LocalizableText.LanguageChanged += init;
    }

    /// <summary>Drops the instance and its state; the next <see cref="Instance"/> builds a new one.</summary>
    public static void ResetInstance()
    {
        if (_instance != null) LocalizableText.LanguageChanged -= _instance.init;
        _instance = null;
    }

    /// <summary>Coins earned by reached tiers since the last payment.</summary>
    public int PendingRewards => _pendingRewards;

    /// <summary>
    /// Builds the table in the current language. A rebuild (after a language change) keeps what the run has
    /// counted and earned but not yet stored: only the first build reads the stored progress.
    /// </summary>
    public void init()
    {
        var previous = _achievements;
        var map = new Dictionary<string, AchievementData>(Table.Length);
        var save = SaveManager.Instance;
        foreach (var row in Table)
        {
            var data = new AchievementData
            {
                id = row.Id,
                name = LocalizableText.getLocalTextAt(row.Name),
                description = LocalizableText.getLocalTextAt(row.Desc),
                icon = row.Icon,
            };
            data.initTiers(row.Tiers);
            data.initRewards(row.Rewards);
            data.progress = previous.TryGetValue(row.Id, out var old) ? old.progress : save.LoadAchievementProgress(row.Id);
            map.Add(row.Id, data);
        }
        _achievements = map;
    }

    public Dictionary<string, AchievementData> GetAchievements() => _achievements;

    /// <summary>Counts i more; landing exactly on a tier earns its reward. Stored at the next <see cref="SaveAchievements"/>.</summary>
    public void AddAchievementCounter(string id, int i)
    {
        if (!_achievements.TryGetValue(id, out var data)) return;
        data.progress += i;
        _achievements[id] = data;

        bool isAchievement = false;
        for (int t = 0; t < data.tiers.Count; t++)
        {
            if (data.tiers[t] != data.progress) continue;
            _pendingRewards += data.rewards[t];
            isAchievement = true;
            break;
        }
        if (isAchievement || (data.progress % 10 == 0 && data.progress < data.tiers[^1]))
        {
            ShowToast(id, isAchievement);
            GameHooks.IncrementAchievement(id);
        }
    }

    /// <summary>Stores every progress and pays the earned rewards into the saved coins.</summary>
    public void SaveAchievements()
    {
        var save = SaveManager.Instance;
        foreach (var data in _achievements.Values) save.SaveAchievementProgress(data.id, data.progress);
        save.AddCoins(_pendingRewards);
        _pendingRewards = 0;
    }
}
