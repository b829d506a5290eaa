using System.Globalization;
using Starwick.Platform;

namespace Starwick.Core;

/// <summary>
/// The player's persisted values and the character table. No stored value is cached: every getter reads the
/// preference store through <see cref="DataMaskManager"/> and every setter writes it at once.
/// </summary>
public sealed partial class SaveManager
{
    static SaveManager? _instance;

    static SaveManager() => ProcessState.Enrol(nameof(SaveManager), ResetInstance);

    public static SaveManager Instance
    {
        get
        {
            if (_instance == null)
            {
                // Published before the table is built: building reads the language, whose change rebuilds us.
                _instance = new SaveManager();
                _instance.init();
            }
            return _instance;
        }
    }

    /// <summary>Drops the instance so the next access loads afresh (tests, a reset world).</summary>
    public static void ResetInstance()
    {
        // A dropped instance must not go on rebuilding its texts on every language change.
        if (_instance != null) LocalizableText.LanguageChanged -= _instance.init;
        _instance = null;
        // The next instance fills them again; a name missing from a new table is reported again.
        _availableCharacters = new List<int>();
        _availableSectors = new List<int>();
        MissingEnglishNames.Clear();
    }

    /// <summary>Forgets the instance; the next <see cref="Instance"/> builds a new one.</summary>
    public static void SelfDestruct() => ResetInstance();

    public readonly string COINS = "PREF_COINS";
    public readonly string LAST_SCORE = "LAST_SCORE";
    public readonly string LAST_LVL = "LAST_LVL";
    public readonly string HIGH_SCORE_ENDLESS = "HIGH_SCORE_ENDLESS";
    public readonly string HIGH_LVL_ENDLESS = "HIGH_LVL_ENDLESS";
    public readonly string HIGH_SCORE_BOSS = "HIGH_SCORE_BOSS";
    public readonly string HIGH_LVL_BOSS = "HIGH_LVL_BOSS";
    public readonly string HIGH_SCORE_SURVIVAL = "HIGH_SCORE_SURVIVAL";
    public readonly string HIGH_LVL_SURVIVAL = "HIGH_LVL_SURVIVAL";
    public readonly string GAMEPAD = "GAMEPAD";
    public readonly string AUDIO = "AUDIO";
    public readonly string ZIZOZEBOUGHT = "ZIZOZE_BOUGHT";
    public readonly string INSTALL_TIME = "INSTALL_TIME";
    public readonly string RATING_PENDING = "RATING_PENDING";
    public readonly string RATING_PLAYS = "RATING_PLAYS";
    public readonly string ENDLESS_UNLOCKED = "ENDLESS_UNLOCKED";
    public readonly string BOSS_RUSH_UNLOCKED = "BOSS_RUSH_UNLOCKED";
    public readonly string SURVIVAL_UNLOCKED = "SURVIVAL_UNLOCKED";

    // "GAMEPAD" values: a positive value is the on-screen pad of that size, 0 the touch joystick, and below 0 the
    // keyboard and gamepad alone (-1 until the first play has ended, -2 once it has or once the player chose it).
    const int GamepadUnset = -1;
    const int GamepadKeys = -2;
    // The on-screen pad's sizes run 1 to 5.
    const int LargestGamepad = 5;
    // The rate prompt's answers: not yet, later, done.
    const int LastRatingAnswer = 2;
    const string InstallTimeUnset = "null";

    SaveManager()
    {
        Trace.Log("NEW SAVE MANAGER");
        LocalizableText.LanguageChanged += init;
    }

    /// <summary>Builds the character table again, so its texts follow the current language.</summary>
    public void init()
    {
        initCharacterData();
        initAvailabilityData();
        initUpgradeData();
    }

    static int GetInt(string key, int def) => DataMaskManager.GetDecryptedInt(key, def);
    static int GetInt(string key, int def, int min, int max) => DataMaskManager.GetDecryptedInt(key, def, min, max);
    /// <summary>A stored count or score: never below 0.</summary>
    static int GetCount(string key) => GetInt(key, 0, 0, int.MaxValue);
    /// <summary>A stored level number: never below 1.</summary>
    static int GetLevel(string key) => GetInt(key, 1, 1, int.MaxValue);
    static void SetInt(string key, int value) => DataMaskManager.SetEncryptedInt(key, value);
    static bool IsOn(string key, int def) => GetInt(key, def) == 1;

    // ---- Coins ----

    public int GetCoins() => GetCount(COINS);

    /// <summary>Adds (or, negative, takes) coins; the balance never goes below 0. Flushes.</summary>
    public void AddCoins(int i)
    {
        long sum = (long)GetCoins() + i;
        SetInt(COINS, (int)Math.Clamp(sum, 0, int.MaxValue));
        Prefs.Save();
    }

    // ---- Scores and levels ----

    public int GetLastScore() => GetCount(LAST_SCORE);
    public int GetLastLvl() => GetLevel(LAST_LVL);

    public void SetLastScore(int lastScore, int level)
    {
        SetInt(LAST_LVL, level);
        SetInt(LAST_SCORE, lastScore);
    }

    public int GetHighScoreEndless() => GetCount(HIGH_SCORE_ENDLESS);
    public int GetHighLvlEndless() => GetLevel(HIGH_LVL_ENDLESS);
    public int GetHighScoreBoss() => GetCount(HIGH_SCORE_BOSS);
    public int GetHighLvlBoss() => GetLevel(HIGH_LVL_BOSS);
    public int GetHighScoreSurvival() => GetCount(HIGH_SCORE_SURVIVAL);
    public int GetHighLvlSurvival() => GetLevel(HIGH_LVL_SURVIVAL);

    public void SetHighScoreEndless(int lastScore, int level) => SetRecord(HIGH_SCORE_ENDLESS, HIGH_LVL_ENDLESS, lastScore, level);
    public void SetHighScoreBoss(int lastScore, int level) => SetRecord(HIGH_SCORE_BOSS, HIGH_LVL_BOSS, lastScore, level);
    public void SetHighScoreSurvival(int lastScore, int level) => SetRecord(HIGH_SCORE_SURVIVAL, HIGH_LVL_SURVIVAL, lastScore, level);

    // The pair is kept together: a deeper run with fewer coins replaces a richer shallow one, by design.
    static void SetRecord(string scoreKey, string levelKey, int lastScore, int level)
    {
        int best = GetCount(scoreKey);
        int bestLevel = GetLevel(levelKey);
        if (best >= lastScore && bestLevel >= level) return;
        SetInt(levelKey, level);
        SetInt(scoreKey, lastScore);
    }

    // ---- Settings ----

    /// <summary>True when the on-screen pad is the chosen control scheme.</summary>
    public bool GetGamepad() => GetControlScheme() == ControlScheme.Pad;
    /// <summary>The stored pad size; not above 0 when the pad is not the scheme.</summary>
    public float GetGamepadSize() => StoredScheme();
    /// <summary>0 = touch control, a positive value = on-screen pad of that size.</summary>
    public void SetGamepad(int b) => SetInt(GAMEPAD, b);

    /// <summary>
    /// The scheme the stored value names. Nothing stored reads as the keyboard and gamepad: on the desktop the touch
    /// overlays show only when the player has chosen one.
    /// </summary>
    public ControlScheme GetControlScheme()
    {
        int v = StoredScheme();
        return v > 0 ? ControlScheme.Pad : v == 0 ? ControlScheme.Touch : ControlScheme.Keys;
    }

    /// <summary>The player chose the keyboard and gamepad alone (no touch overlay).</summary>
    public void SetKeysScheme() => SetGamepad(GamepadKeys);

    /// <summary>
    /// No control scheme recorded yet: the first play has not ended. Reading the scheme does not end it; the end of
    /// the first play records the desktop's keyboard and gamepad (<see cref="EndFirstPlay"/>).
    /// </summary>
    public bool FirstPlay() => StoredScheme() == GamepadUnset;

    int StoredScheme() => GetInt(GAMEPAD, GamepadUnset, GamepadKeys, LargestGamepad);

    /// <summary>The first play is over: the keyboard and gamepad become the recorded scheme, unless one was chosen.</summary>
    public void EndFirstPlay()
    {
        if (!FirstPlay()) return;
        SetKeysScheme();
        Prefs.Save();
    }

    public bool GetAudioOn() => IsOn(AUDIO, 1);
    public void SetAudioOn(int b) => SetInt(AUDIO, b);
    public void SetAudioOn(bool on) => SetAudioOn(on ? 1 : 0);

    public bool HapticFeedback
    {
        get => IsOn("HapticFeedback", 1);
        set => SetInt("HapticFeedback", value ? 1 : 0);
    }

    public bool TouchPressure
    {
        get => IsOn("TouchPressure", 0);
        set => SetInt("TouchPressure", value ? 1 : 0);
    }

    // ---- Mode unlocks ----

    /// <summary>Also opens the endless mode for good once the campaign's level 1-3 has a star.</summary>
    public bool GetEndlessUnlocked()
    {
        var sectors = SagaMapManager.Instance.Sectors;
        if (sectors.Count > 0 && sectors[0].levels.Count > 2 && sectors[0].levels[2].stars > 0)
            SetInt(ENDLESS_UNLOCKED, 1);
        return IsOn(ENDLESS_UNLOCKED, 0);
    }

    public void SetEndlessUnlocked(int b) => SetInt(ENDLESS_UNLOCKED, b);
    public void SetEndlessUnlocked(bool b) => SetEndlessUnlocked(b ? 1 : 0);
    public bool GetBossRushUnlocked() => IsOn(BOSS_RUSH_UNLOCKED, 0);
    public void SetBossRushUnlocked(int b) => SetInt(BOSS_RUSH_UNLOCKED, b);
    public void SetBossRushUnlocked(bool b) => SetBossRushUnlocked(b ? 1 : 0);
    public bool GetSurvivalUnlocked() => IsOn(SURVIVAL_UNLOCKED, 0);
    public void SetSurvivalUnlocked(int b) => SetInt(SURVIVAL_UNLOCKED, b);
    public void SetSurvivalUnlocked(bool b) => SetSurvivalUnlocked(b ? 1 : 0);

    // ---- First-time hints, version, tickets, rating, achievements ----

    public bool FirstUpgrade
    {
        get => IsOn("FirstUpgrade", 0);
        set => SetInt("FirstUpgrade", value ? 1 : 0);
    }

    public bool FirstCharacter
    {
        get => IsOn("FirstCharacter", 0);
        set => SetInt("FirstCharacter", value ? 1 : 0);
    }

    public bool FirstEndless
    {
        get => IsOn("FirstEndless", 0);
        set => SetInt("FirstEndless", value ? 1 : 0);
    }

    /// <summary>The version whose what's-new notice was shown; a fresh save starts at the running version.</summary>
    public string LastVersion
    {
        get => DataMaskManager.GetDecryptedString("LastVersion", ApplicationInfo.Version);
        set => DataMaskManager.SetEncryptedString("LastVersion", value);
    }

    public int TicketsContinue
    {
        get => GetCount("TicketsContinue");
        set => SetInt("TicketsContinue", value);
    }

    public int GetRatingPending() => GetInt(RATING_PENDING, 0, 0, LastRatingAnswer);
    public void SetRatingPending(int value) => SetInt(RATING_PENDING, value);
    public int GetRatingPlays() => GetCount(RATING_PLAYS);
    public void SetRatingPlays(int value) => SetInt(RATING_PLAYS, value);

    /// <summary>The local day of the first call; stored as the tick count of that day's midnight.</summary>
    public DateTime GetInstallTime()
    {
        string stored = DataMaskManager.GetDecryptedString(INSTALL_TIME, InstallTimeUnset);
        if (stored != InstallTimeUnset && TryParseTicks(stored, out var date)) return date;
        if (stored != InstallTimeUnset) Log.Warning("INSTALL TIME UNREADABLE, RESET TO TODAY");
        var today = WallClock.Now.Date;
        DataMaskManager.SetEncryptedString(INSTALL_TIME, today.Ticks.ToString(CultureInfo.InvariantCulture));
        return today;
    }

    static bool TryParseTicks(string text, out DateTime date)
    {
        date = default;
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long ticks)) return false;
        if (ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks) return false;
        date = new DateTime(ticks, DateTimeKind.Local);
        return true;
    }

    public int LoadAchievementProgress(string id) => GetCount(id);
    public void SaveAchievementProgress(string id, int progress) => SetInt(id, progress);
}
