using System.Globalization;
using Starwick.Platform;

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

    /// <summary>The rules of the current mode.</summary>
    public RunMode CurrentMode => RunMode.Of(Mode);

    public void StartNewEndlessGame() => RunMode.Endless.Begin(this);

    /// <summary>Starts a campaign run; the menus have set <see cref="Mode"/> already.</summary>
    public void StartNewCampaignGame(int sector, int level) => RunMode.Campaign.Begin(this, sector, level);

    public void StartNewBossGame() => RunMode.BossRush.Begin(this);

    public void StartNewSurvivalGame() => RunMode.Survival.Begin(this);

    // Every run start and campaign restart passes here. The squad list starts empty (what it held is not destroyed
    // here); the new character is its only member.
    internal GameObject StartSquad()
    {
        SpendStarterTicket();
        ShowAchievements = true;
        PowerUpDrops.Restart();
        RunState.StartRun();
        _squad.Clear();
        var alien = CreateAlien(_startingCharacter);
        _squad.Add(alien);
        return alien;
    }

    /// <summary>Loads the generated-room scene at once, without the doors.</summary>
    public void loadRandomRoom()
    {
        if (CurrentMode.StageScreenName(this) is { } screen) GameHooks.Analytics.LogScreenEnter(screen);
        UISceneHandler.LoadSceneAtOnce(RandomMissionScene);
    }

    /// <summary>Loads one of the survival arenas, drawn at random, at once.</summary>
    public void loadSurvivalRoom() => loadSurvivalRoom(0);

    /// <summary>Loads the arena numbered (1 … 7), or one drawn at random for 0.</summary>
    internal void loadSurvivalRoom(int arena)
    {
        int n = arena is >= 1 and <= SurvivalArenaCount ? arena : Rng.Range(1, SurvivalArenaCount + 1);
        GameHooks.Analytics.LogScreenEnter("SectorSurvival" + Decimal(n));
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
    public int GetGameModeLevel() => CurrentMode.ReportLevel(this);

    internal static string SceneName(string path)
    {
        int slash = path.LastIndexOf('/');
        return slash < 0 ? path : path[(slash + 1)..];
    }

    internal static string Decimal(int n) => n.ToString(CultureInfo.InvariantCulture);
}
