using System.Globalization;
using Starwick.Platform;

namespace Starwick.Core;

/// <summary>
/// The campaign: five sectors of eleven levels with stars, best scores and unlocks. Loaded whole on first use and
/// written whole by <see cref="SaveSectors"/>; changes made in memory and not saved are lost with the process.
/// </summary>
public sealed partial class SagaMapManager
{
    public const int SectorCount = 5;
    public const int LevelsPerSector = 11;
    public const int MaxStars = 3;

    static SagaMapManager? _instance;

    static SagaMapManager() => ProcessState.Enrol(nameof(SagaMapManager), ResetInstance);

    public static SagaMapManager Instance
    {
        get
        {
            if (_instance == null)
            {
                _instance = new SagaMapManager();
                _instance.initSectors();
            }
            return _instance;
        }
    }

    /// <summary>Drops the instance so the next access loads afresh (tests, a reset world).</summary>
    public static void ResetInstance()
    {
        // A dropped instance must not go on rebuilding its texts on every language change.
        if (_instance != null) LocalizableText.LanguageChanged -= _instance.initLevelDialogs;
        _instance = null;
    }

    /// <summary>Forgets the instance; the next <see cref="Instance"/> builds a new one.</summary>
    public static void SelfDestruct() => ResetInstance();

    public readonly string LAST_SECTOR = "LAST_SECTOR";

    /// <summary>The highest sector reached, 1 to 5.</summary>
    public int LastSector = 1;
    /// <summary>List position p holds sector number p + 1.</summary>
    public List<SectorData> Sectors = new(SectorCount);
    /// <summary>In memory only: the story's end sets them, the sector map and main menu play and clear them.</summary>
    public bool TriggerEpilogue;
    public bool TriggerPostCredits;

    SagaMapManager()
    {
        Trace.Log("NEW SAGA MANAGER");
        LocalizableText.LanguageChanged += initLevelDialogs;
    }

    public void init() => initSectors();

    public static string sectorKey(int s, string field) => "SECTOR_" + Num(s) + "_" + field;
    public static string levelKey(int s, int l, string field) => "LEVEL_" + Num(s) + "_" + Num(l) + "_" + field;
    static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);

    static int Get(string key, int def) => DataMaskManager.GetDecryptedInt(key, def);
    static void Set(string key, int value) => DataMaskManager.SetEncryptedInt(key, value);
    static void Set(string key, bool value) => DataMaskManager.SetEncryptedInt(key, value ? 1 : 0);

    /// <summary>
    /// Loads the model. Values outside their range (a damaged save) are brought back into it, since the map
    /// screens index sectors and levels by them.
    /// </summary>
    public void initSectors()
    {
        LastSector = Math.Clamp(Get(LAST_SECTOR, 1), 1, SectorCount);
        var sectors = new List<SectorData>(SectorCount);
        for (int s = 1; s <= SectorCount; s++)
        {
            var sector = new SectorData
            {
                index = s,
                unlocked = Get(sectorKey(s, "UNLOCKED"), 0) == 1,
                didDialog = Get(sectorKey(s, "DIALOG"), 0) == 1,
            };
            for (int l = 1; l <= LevelsPerSector; l++)
            {
                sector.levels.Add(new LevelData
                {
                    index = l,
                    score = Math.Max(0, Get(levelKey(s, l, "SCORE"), 0)),
                    stars = Math.Clamp(Get(levelKey(s, l, "STARS"), 0), 0, MaxStars),
                    unlocked = Get(levelKey(s, l, "UNLOCKED"), 0) == 1,
                    didDialog = false,
                });
            }
            sector.lastLevel = Math.Clamp(Get(sectorKey(s, "LASTLEVEL"), 1), 1, LevelsPerSector);
            sectors.Add(sector);
        }
        // The campaign's first level is always open; the store learns it at the next save.
        sectors[0].unlocked = true;
        sectors[0].levels[0].unlocked = true;
        Sectors = sectors;
        initLevelDialogs();
    }

    /// <summary>Writes the whole model and flushes.</summary>
    public void SaveSectors()
    {
        Set(LAST_SECTOR, LastSector);
        foreach (var sector in Sectors)
        {
            int s = sector.index;
            Set(sectorKey(s, "UNLOCKED"), sector.unlocked);
            Set(sectorKey(s, "LASTLEVEL"), sector.lastLevel);
            Set(sectorKey(s, "DIALOG"), sector.didDialog);
            foreach (var level in sector.levels)
            {
                int l = level.index;
                Set(levelKey(s, l, "SCORE"), level.score);
                Set(levelKey(s, l, "STARS"), level.stars);
                Set(levelKey(s, l, "UNLOCKED"), level.unlocked);
                Set(levelKey(s, l, "DIALOG"), level.didDialog);
            }
        }
        Prefs.Save();
    }

    /// <summary>Clears the whole campaign (the player deleting the saved data). Does not flush.</summary>
    public void ResetSectors() => WriteAll(lastSector: 1, open: false, lastLevel: 1);

    #region Developer tools
    // Not for the player's screens, and wired to none: opening everything also wipes every star and score.

    /// <summary>Developer tool: opens all 55 levels, clearing their stars and scores. Does not flush.</summary>
    public void UnlockSectors() => WriteAll(lastSector: SectorCount, open: true, lastLevel: LevelsPerSector);
    #endregion

    void WriteAll(int lastSector, bool open, int lastLevel)
    {
        Set(LAST_SECTOR, lastSector);
        for (int s = 1; s <= SectorCount; s++)
        {
            Set(sectorKey(s, "UNLOCKED"), open);
            Set(sectorKey(s, "LASTLEVEL"), lastLevel);
            Set(sectorKey(s, "DIALOG"), 0);
            for (int l = 1; l <= LevelsPerSector; l++)
            {
                Set(levelKey(s, l, "SCORE"), 0);
                Set(levelKey(s, l, "STARS"), 0);
                Set(levelKey(s, l, "UNLOCKED"), open);
                Set(levelKey(s, l, "DIALOG"), 0);
            }
        }
        initSectors();
    }

    /// <summary>The sector's mean stars per level, rounded down; i is the list position 0 to 4.</summary>
    public int SectorAverageStars(int i)
    {
        int sum = 0;
        foreach (var level in Sectors[i].levels) sum += level.stars;
        return (int)MathF.Floor(sum / (float)LevelsPerSector);
    }
}
