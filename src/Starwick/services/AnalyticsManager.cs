using System.Globalization;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Services;

/// <summary>
/// The one place through which the game reports gameplay and menu events, one operation per event. No event operation
/// records, sends or stores anything; each returns at once and never fails. What the facade does: it is one instance
/// for the process, every access makes sure the analytics plugin's scene object exists, its creation decides the
/// first-time-user flag, and it builds the level labels some callers pass in. Callers pass the play mode's int value
/// as the session type.
/// </summary>
public sealed class AnalyticsManager : IGameAnalytics
{
    /// <summary>The plugin's scene object is found by this name and made from this template when missing.</summary>
    public const string PluginObjectName = "KestrelAnalytics";
    public const string PluginTemplatePath = "UI/KestrelAnalytics";

    const string InstallTimeKey = "INSTALL_TIME";
    const string InstallTimeUnset = "null";

    // Texts callers pass in.
    public const string CatContinues = "Continues";
    public const string CatBoostAds = "Boost Ads";
    public const string CatButtonAds = "Lobby Ads";
    public const string ShopContinueCoins = "Continue With Coins";
    public const string ShopSkipLevels = "Skip Level With Coins";

    // Category, action and label texts of the events; no operation reads them.
    public const string CatScreenDuration = "Screen Duration";
    public const string CatButtonPress = "Button Press";
    public const string CatCoinsFromGame = "Coins From Game";
    public const string CatShopBuy = "Shop Buy";
    public const string CatPowerups = "Powerups";
    public const string CatRescues = "Rescues";
    public const string CatZizozEtart = "Zizoz Start";
    public const string CatAlienDeath = "Alien Death";
    public const string CatAlienEnd = "Alien End";
    public const string CatCampaignUnlock = "Campaign Unlock";
    public const string CatWeekly = "Weekly";
    public const string CatDaily = "Daily";
    public const string CatTotalAds = "Total Ads";
    public const string CatFTUE = "FTUE";
    public const string CatFailedAds = "Failed Ads";
    public const string CatActivities = "Activities";
    public const string ActUsedAlien = "Used Alien";
    public const string ActUpgradeAlien = "Upgrade Alien";
    public const string ActUnlockAlien = "Unlock Alien";
    public const string ActSectorUnlock = "Sector Unlock";
    public const string ActLevelUnlock = "Level Unlock";
    public const string ActAds = "Ads";
    public const string ActBoostTime = "Boost Time";
    public const string ActDailyLogin = "Daily Login";
    public const string ActDailyQuests = "Daily Quests";
    public const string ActDailyRouletteSpin = "Daily Roulette Spin";
    public const string ActDailyRouletteResults = "Daily Roulette Results";
    public const string ActAlienTickets = "Alien Tickets";
    public const string LabelAds = "Ads";
    public const string LabelEndless = "Endless";
    public const string LabelCampaign = "Campaign";
    public const string LabelBoss = "Boss";
    public const string LabelSurvival = "Survival";
    public const string LabelQuestStory = "Quest Story";
    public const string LabelQuestEndless = "Quest Endless";
    public const string LabelQuestCollect = "Quest Collect";
    public const string LabelRouletteAlien = "Roulette Alien";
    public const string LabelRouletteContinue1 = "Roulette Continue 1";
    public const string LabelRouletteContinue3 = "Roulette Continue 3";
    public const string LabelRouletteCoins100 = "Roulette Coins 100";
    public const string LabelRouletteCoins300 = "Roulette Coins 300";
    public const string LabelRouletteCoins700 = "Roulette Coins 700";
    public const string LabelRouletteCoins1500 = "Roulette Coins 1500";

    static AnalyticsManager? _instance;

    static AnalyticsManager() => ProcessState.Enrol(nameof(AnalyticsManager), ResetInstance);

    AnalyticsManager()
    {
        CurrentScene = "";
        Trace.Log("NEW ANALYTICS MANAGER");
    }

    /// <summary>The facade; every access makes sure of the plugin's scene object.</summary>
    public static AnalyticsManager Instance
    {
        get
        {
            if (_instance == null)
            {
                _instance = new AnalyticsManager();
                _instance.init();
            }
            _instance.EnsurePlugin();
            return _instance;
        }
    }

    public static void ResetInstance()
    {
        _instance = null;
        FirstTimeUserExp = false;
        Observed = null;
    }

    /// <summary>The player's install time was not recorded when the facade was made: a first start.</summary>
    public static bool FirstTimeUserExp { get; private set; }

    /// <summary>Sees each event as it is reported (operation, arguments); tests only. The facade itself keeps nothing.</summary>
    internal static Action<string, string>? Observed;

    AnalyticsPlugin? _sdk;

    public string CurrentScene { get; private set; }

    /// <summary>Decides the first-time-user flag again, as at creation.</summary>
    public void init() => FirstTimeUserExp = DataMaskManager.GetDecryptedString(InstallTimeKey, InstallTimeUnset) == InstallTimeUnset;

    void EnsurePlugin()
    {
        if (_sdk.IsAlive()) return;
        _sdk = GameObject.Find(PluginObjectName)?.GetComponent<AnalyticsPlugin>();
        if (_sdk != null) return;
        // A missing template leaves the plugin absent; the next access tries again.
        var template = Resources.Load<GameObject>(PluginTemplatePath);
        if (template == null) return;
        var go = GameObject.Instantiate(template);
        go.Name = PluginObjectName;
        _sdk = go.GetComponent<AnalyticsPlugin>();
    }

    // ---- helpers

    /// <summary>"Endless 5 - 8" (blocks of four levels), "Story 3", "Boss 2", "Survival 1"; "0" for an unknown mode.</summary>
    public static string LevelsLabel(int level, int sessionType)
    {
        var c = CultureInfo.InvariantCulture;
        switch (sessionType)
        {
            case 0:
                int b = 4 * (int)Math.Ceiling(level / 4.0);
                return "Endless " + (b - 3).ToString(c) + " - " + b.ToString(c);
            case 1: return "Story " + level.ToString(c);
            case 2: return "Boss " + level.ToString(c);
            case 3: return "Survival " + level.ToString(c);
            default: return "0";
        }
    }

    /// <summary>The part of a path after its last "/".</summary>
    public static string splitName(string name)
    {
        int i = name.LastIndexOf('/');
        return i < 0 ? name : name[(i + 1)..];
    }

    /// <summary>Whole days from the install date to today, plus one.</summary>
    public int dayDifference() => (WallClock.Now.Date - SaveManager.Instance.GetInstallTime().Date).Days + 1;

    // ---- events: each records nothing

    public void LogScreenEnter(string name) => Observed?.Invoke(nameof(LogScreenEnter), name);
    public void LogScreenExit(string name) => Observed?.Invoke(nameof(LogScreenExit), name);
    public void LogButtonEvent(string name) => Observed?.Invoke(nameof(LogButtonEvent), name);
    public void LogFTUEGeneric(string action) => Observed?.Invoke(nameof(LogFTUEGeneric), action);
    public void LogFTUEGeneric(string action, string label) => Observed?.Invoke(nameof(LogFTUEGeneric), $"{action},{label}");
    public void LogFTUEGeneric(string action, int value) => Observed?.Invoke(nameof(LogFTUEGeneric), $"{action},{value}");
    public void LogZizozEtart(string name, int sessionType, int level) => Observed?.Invoke(nameof(LogZizozEtart), $"{name},{sessionType},{level}");
    public void LogAlienEnd(string name, int sessionType, int level) => Observed?.Invoke(nameof(LogAlienEnd), $"{name},{sessionType},{level}");
    public void LogAlienDeath(string name, string cause, int sessionType, int level) => Observed?.Invoke(nameof(LogAlienDeath), $"{name},{cause},{sessionType},{level}");
    public void LogSessionCoins(int coins, int sessionType, int level) => Observed?.Invoke(nameof(LogSessionCoins), $"{coins},{sessionType},{level}");
    public void LogCampaignUnlock(int sector, int level) => Observed?.Invoke(nameof(LogCampaignUnlock), $"{sector},{level}");
    public void LogPowerup(string name, int sessionType, int level) => Observed?.Invoke(nameof(LogPowerup), $"{name},{sessionType},{level}");
    public void LogPowerupAlien(string name, int sessionType, int level) => Observed?.Invoke(nameof(LogPowerupAlien), $"{name},{sessionType},{level}");
    public void LogContinue(int cost, int sessionType, int level) => Observed?.Invoke(nameof(LogContinue), $"{cost},{sessionType},{level}");
    public void LogShopBuy(string name, string label, int price) => Observed?.Invoke(nameof(LogShopBuy), $"{name},{label},{price}");
    public void LogAlienBuy(string name, int unlock, string label, int level, int price) => Observed?.Invoke(nameof(LogAlienBuy), $"{name},{unlock},{label},{level},{price}");
    public void LogFailedAds(string location, string provider) => Observed?.Invoke(nameof(LogFailedAds), $"{location},{provider}");
    public void LogBoostTime(int time) => Observed?.Invoke(nameof(LogBoostTime), $"{time}");
    public void LogDailyLogin(int day) => Observed?.Invoke(nameof(LogDailyLogin), $"{day}");
    public void LogDailyQuest(int index) => Observed?.Invoke(nameof(LogDailyQuest), $"{index}");
    public void LogDailyRoulette(int spin, int index, int alien) => Observed?.Invoke(nameof(LogDailyRoulette), $"{spin},{index},{alien}");
    public void LogContinueAds(string provider) => Observed?.Invoke(nameof(LogContinueAds), provider);
    public void LogButtonAds(string provider) => Observed?.Invoke(nameof(LogButtonAds), provider);
    public void LogBoostAds(string provider) => Observed?.Invoke(nameof(LogBoostAds), provider);

    public void logScreenDuration() => Observed?.Invoke(nameof(logScreenDuration), "");
    public void logTotalAds(string provider) => Observed?.Invoke(nameof(logTotalAds), provider);
    public void logWeeklyActivity() => Observed?.Invoke(nameof(logWeeklyActivity), "");
    public void logWeeklyActivityZizozEession(string name, int sessionType, int level) => Observed?.Invoke(nameof(logWeeklyActivityZizozEession), $"{name},{sessionType},{level}");
    public void logWeeklyActivityAlienBuy(string name, int unlock, string label, int level, int price) => Observed?.Invoke(nameof(logWeeklyActivityAlienBuy), $"{name},{unlock},{label},{level},{price}");
    public void logWeeklyActivityCampaignUnlock(int sector, int level) => Observed?.Invoke(nameof(logWeeklyActivityCampaignUnlock), $"{sector},{level}");
    public void logWeeklyActivityAds(string provider) => Observed?.Invoke(nameof(logWeeklyActivityAds), provider);
    public void logWeeklyActivityCoins(int sessionType, int coins) => Observed?.Invoke(nameof(logWeeklyActivityCoins), $"{sessionType},{coins}");
    public void logWeeklyActivityBoost(int time) => Observed?.Invoke(nameof(logWeeklyActivityBoost), $"{time}");
    public void logWeeklyActivityDailies(string act) => Observed?.Invoke(nameof(logWeeklyActivityDailies), act);
}
