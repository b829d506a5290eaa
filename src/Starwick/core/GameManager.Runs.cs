using System.Globalization;
using Starwick.Platform;
using Starwick.Services;

namespace Starwick.Core;

// Run starts and the stage scene of each mode.
public sealed partial class GameManager
{
    public const string RandomMissionScene = "Starwick/RandomMission";
    public const string SurvivalArenaPrefix = "Starwick/Sectors/Arena/AL";
    public const int SurvivalArenaCount = 7;
    // The eleventh level of a sector is its boss stage, a generated one.
    public const int CampaignBossLevel = 11;
    public const int TileSetCount = 5;
    /// <summary>The doors' closing slide and the scene root's delayed load both wait this long.</summary>
    public const float DoorCloseSeconds = 0.7f;

    public void StartNewEndlessGame()
    {
        CurrentSector = 0;
        GameStarted = false;
        CurrentLevel = 1;
        Mode = GameMode.ENDLESS;
        initRoomGen();
        updateGeneratorSettings();
        var alien = StartSquad();
        AnalyticsManager.Instance.LogZizozEtart(alien.Name, (int)Mode, Math.Max(SkippedLevels, 1));
        while (CurrentLevel < SkippedLevels)
        {
            CurrentLevel += 1;
            updateGeneratorSettings();
        }
        loadRandomRoom();
        SkippedLevels = 0;
    }

    /// <summary>Starts a campaign run; the menus have set <see cref="Mode"/> already.</summary>
    public void StartNewCampaignGame(int sector, int level)
    {
        initRoomGen();
        // The sector goes in before the raise, so it runs at the started sector's scale rather than the last run's.
        TileSet = sector;
        CurrentSector = sector;
        updateGeneratorSettings();
        // The raise may draw a new art set; in a campaign it always follows the sector.
        TileSet = sector;
        CurrentLevel = level;
        if (sector == 1 && level == 1) AnalyticsManager.Instance.LogFTUEGeneric("Start 1-1");
        var alien = StartSquad();
        AnalyticsManager.Instance.LogZizozEtart(alien.Name, (int)Mode, sector * 100 + level);
        startCampaignScene();
    }

    public void StartNewBossGame()
    {
        CurrentLevel = 1;
        CurrentSector = 0;
        GameStarted = false;
        Mode = GameMode.BOSSRUSH;
        BossRushList.Clear();
        initRoomGen();
        updateGeneratorSettings();
        var alien = StartSquad();
        AnalyticsManager.Instance.LogZizozEtart(alien.Name, (int)Mode, CurrentLevel);
        // Only a start of the queue: the generated boss stage replaces both with its own.
        RoomsMin = 10;
        RoomsMax = 12;
        loadRandomRoom();
    }

    public void StartNewSurvivalGame()
    {
        CurrentSector = 0;
        GameStarted = false;
        CurrentLevel = 1;
        Mode = GameMode.SURVIVAL;
        initRoomGen();
        updateGeneratorSettings();
        var alien = StartSquad();
        AnalyticsManager.Instance.LogZizozEtart(alien.Name, (int)Mode, CurrentLevel);
        TileSet = Rng.Range(1, TileSetCount + 1);
        loadSurvivalRoom();
    }

    // Every run start and campaign restart passes here. The squad list starts empty (what it held is not destroyed
    // here); the new character is its only member.
    GameObject StartSquad()
    {
        SpendStarterTicket();
        ShowAchievements = true;
        _zizoze.Clear();
        var alien = CreateAlien(_startingCharacter);
        _zizoze.Add(alien);
        return alien;
    }

    /// <summary>Loads the generated-room scene at once, without the doors.</summary>
    public void loadRandomRoom()
    {
        if (Mode == GameMode.BOSSRUSH) AnalyticsManager.Instance.LogScreenEnter("SectorBoss" + Decimal(CurrentLevel));
        else if (Mode == GameMode.ENDLESS) AnalyticsManager.Instance.LogScreenEnter("SectorEndless" + Decimal(CurrentLevel));
        UISceneHandler.LoadSceneAtOnce(RandomMissionScene);
    }

    /// <summary>Loads one of the survival arenas, drawn at random, at once.</summary>
    public void loadSurvivalRoom()
    {
        int n = Rng.Range(1, SurvivalArenaCount + 1);
        AnalyticsManager.Instance.LogScreenEnter("SectorSurvival" + Decimal(n));
        UISceneHandler.LoadSceneAtOnce(SurvivalArenaPrefix + Decimal(n));
    }

    /// <summary>Loads the stage of the current sector and level: the boss stage is generated, the others are scenes.</summary>
    public void startCampaignScene()
    {
        if (CurrentLevel > CampaignBossLevel - 1)
        {
            LoadingTransition.CloseDoors();
            Tweens.DelayedCall(DoorCloseSeconds, loadRandomRoom);
            return;
        }
        UISceneHandler.LoadWithTransition(GetCampaignPath(CurrentSector, CurrentLevel));
    }

    public static string GetCampaignPath(int sector, int level) =>
        "Sectors/Sector" + Decimal(sector) + "/S" + Decimal(sector) + "L" + Decimal(level);

    /// <summary>The active scene is named "Tutorial", whatever the mode.</summary>
    public bool IsTutorial() => SceneName(SceneManager.ActiveScene) == "Tutorial";

    /// <summary>The level that reports and rewards carry: sector × 100 + level in the campaign.</summary>
    public int GetGameModeLevel() => Mode == GameMode.CAMPAIGN ? CurrentSector * 100 + CurrentLevel : CurrentLevel;

    internal static string SceneName(string path)
    {
        int slash = path.LastIndexOf('/');
        return slash < 0 ? path : path[(slash + 1)..];
    }

    static string Decimal(int n) => n.ToString(CultureInfo.InvariantCulture);
}
