/*
 * Checks SaveManager's defaults on an empty store, the rules it applies when writing, and what
 * survives a restart. Tests mostly work through Save, but plant or inspect raw entries with
 * StoreInt, StoredInt, Prefs and DataMaskManager. Keys are masked in the store, so an entry
 * planted through Prefs needs a masked key to be found. GetInstallTime and GetEndlessUnlocked can
 * store what they find, so for them the order of reads matters.
 */
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Tests.Core;

public sealed class SaveManagerTests : CoreDataTest
{
    static SaveManager Save => SaveManager.Instance;

    [Fact]
    public void FreshStore_ReadsDefaults()
    {
        Assert.True(Save.FirstPlay());
        Assert.Equal(0, Save.GetCoins());
        Assert.True(Save.GetAudioOn());
        Assert.True(Save.HapticFeedback);
        Assert.False(Save.TouchPressure);
        Assert.Equal(0, Save.GetLastScore());
        // Levels start at 1 and scores at 0, so a new store never reports a level 0.
        Assert.Equal(1, Save.GetLastLvl());
        Assert.Equal(0, Save.GetHighScoreEndless());
        Assert.Equal(1, Save.GetHighLvlEndless());
        Assert.Equal(1, Save.GetHighLvlBoss());
        Assert.Equal(1, Save.GetHighLvlSurvival());
        Assert.Equal("1.0.0", Save.LastVersion);
        Assert.Equal(0, Save.TicketsContinue);
        Assert.Equal(0, Save.GetRatingPending());
        Assert.False(Save.GetEndlessUnlocked());
        Assert.False(Save.GetBossRushUnlocked());
        Assert.False(Save.GetSurvivalUnlocked());
        Assert.False(Save.FirstUpgrade || Save.FirstCharacter || Save.FirstEndless);
        Assert.Equal(0, Save.LoadAchievementProgress("Eliminate"));
        Assert.Equal(500, Save.GetAlienPrice());
    }

    /// <summary>
    /// One number passed to SetGamepad sets both answers: 3 turns the gamepad on with size 3, and 0
    /// turns it off. Before any choice the size reads -1. Choosing a scheme also ends the first
    /// play.
    /// </summary>
    [Fact]
    public void FirstPlay_FixesTheUnsetScheme_UntilThePlayerChooses()
    {
        Assert.True(Save.FirstPlay());
        Assert.False(Save.GetGamepad());
        Assert.Equal(-1f, Save.GetGamepadSize());
        Save.SetGamepad(3);
        Assert.False(Save.FirstPlay());
        Assert.True(Save.GetGamepad());
        Assert.Equal(3f, Save.GetGamepadSize());
        Save.SetGamepad(0);
        Assert.False(Save.GetGamepad());
    }

    [Fact]
    public void ControlReaderFirst_ReadsTheKeys_AndTheFirstPlayGoesOn_UntilItEnds()
    {
        Assert.Equal(ControlScheme.Keys, Save.GetControlScheme());
        Assert.False(Save.GetGamepad());
        // The two reads above must not count as a choice, or the first play would be over before
        // it began. Only EndFirstPlay ends it here, and the scheme stays at keys.
        Assert.True(Save.FirstPlay());
        Save.EndFirstPlay();
        Assert.False(Save.FirstPlay());
        Assert.Equal(ControlScheme.Keys, Save.GetControlScheme());
        // A scheme the player chose is kept when the first play ends.
        Save.SetGamepad(0);
        Save.EndFirstPlay();
        Assert.Equal(ControlScheme.Touch, Save.GetControlScheme());
    }

    /// <summary>
    /// The balance is held between 0 and int.MaxValue: 200 - 500 gives 0, not -300. In the last row
    /// a plain int sum would pass the maximum and wrap to a negative number, so it has to stop at
    /// the limit.
    /// </summary>
    [Theory]
    [InlineData(200, -500, 0)]
    [InlineData(200, 50, 250)]
    [InlineData(200, -200, 0)]
    [InlineData(int.MaxValue - 1, 10, int.MaxValue)]
    public void AddCoins_NeverGoesBelowZero(int start, int add, int expected)
    {
        StoreInt("PREF_COINS", start);
        Save.AddCoins(add);
        Assert.Equal(expected, Save.GetCoins());
    }

    [Fact]
    public void AddCoins_Flushes()
    {
        var store = new FlushCountingStore();
        Prefs.Store = store;
        Save.AddCoins(10);
        // Exactly one flush: none would leave the coins unflushed, and a repeated one fails as
        // well.
        Assert.Equal(1, store.Flushes);
    }

    /// <summary>
    /// Score and level are kept as a pair from one run and are not mixed into a best of each. A run
    /// with 600 at level 2 replaces 500 at level 7, so the stored level drops to 2. Equal values
    /// change nothing.
    /// </summary>
    [Theory]
    [InlineData(500, 7, 300, 9, 300, 9)]   // a deeper run replaces the pair, even with fewer coins
    [InlineData(500, 7, 400, 7, 500, 7)]   // neither better: nothing written
    [InlineData(500, 7, 600, 2, 600, 2)]
    [InlineData(500, 7, 500, 7, 500, 7)]
    public void HighScore_ReplacesThePairWhenEitherIsHigher(int score, int level, int newScore, int newLevel, int expScore, int expLevel)
    {
        Save.SetHighScoreEndless(score, level);
        Save.SetHighScoreEndless(newScore, newLevel);
        Assert.Equal((expScore, expLevel), (Save.GetHighScoreEndless(), Save.GetHighLvlEndless()));
        Save.SetHighScoreBoss(score, level);
        Save.SetHighScoreBoss(newScore, newLevel);
        Assert.Equal((expScore, expLevel), (Save.GetHighScoreBoss(), Save.GetHighLvlBoss()));
        Save.SetHighScoreSurvival(score, level);
        Save.SetHighScoreSurvival(newScore, newLevel);
        Assert.Equal((expScore, expLevel), (Save.GetHighScoreSurvival(), Save.GetHighLvlSurvival()));
    }

    [Fact]
    public void EndlessUnlock_FollowsTheFirstStarOnLevelOneThree()
    {
        Assert.False(Save.GetEndlessUnlocked());
        SagaMapManager.Instance.Sectors[0].levels[2].stars = 1;
        Assert.True(Save.GetEndlessUnlocked());
        // Taking the star away does not lock the mode again, because the read above, made while
        // the star was there, stored the unlock.
        SagaMapManager.Instance.Sectors[0].levels[2].stars = 0;
        Assert.True(Save.GetEndlessUnlocked());
        Assert.Equal(1, StoredInt("ENDLESS_UNLOCKED"));
    }

    [Fact]
    public void InstallTime_IsTheDayOfTheFirstRead()
    {
        // The time of 17:30 shows that only the date is kept. The first read fixes it, so the read
        // three days later gives the same day.
        var clock = new ManualWallClock(new DateTime(2026, 3, 4, 17, 30, 0, DateTimeKind.Local));
        PlatformServices.Current.Clock = clock;
        Assert.Equal(new DateTime(2026, 3, 4), Save.GetInstallTime());
        clock.Advance(TimeSpan.FromDays(3));
        Assert.Equal(new DateTime(2026, 3, 4), Save.GetInstallTime());
        // Stored as the tick count in text form; the invariant culture keeps the expected digits
        // independent of the machine's settings.
        Assert.Equal(new DateTime(2026, 3, 4).Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture),
            DataMaskManager.GetDecryptedString("INSTALL_TIME", "null"));
    }

    /// <summary>
    /// Values are chosen away from the known defaults, such as audio off where a fresh store has it
    /// on, so one lost in the restart would show up as its default.
    /// </summary>
    [Fact]
    public void WrittenValues_ReadBackAfterARestart()
    {
        Save.AddCoins(1234);
        Save.SetLastScore(77, 5);
        Save.SetHighScoreEndless(900, 12);
        Save.SetHighScoreBoss(300, 4);
        Save.SetHighScoreSurvival(200, 9);
        Save.SetGamepad(3);
        Save.SetAudioOn(false);
        Save.HapticFeedback = false;
        Save.TouchPressure = true;
        Save.SetBossRushUnlocked(true);
        Save.SetSurvivalUnlocked(1);
        Save.FirstUpgrade = true;
        Save.LastVersion = "2.1.0";
        Save.TicketsContinue = 3;
        Save.SetRatingPending(2);
        Save.SetRatingPlays(6);
        Save.SaveAchievementProgress("BossKill", 11);
        Save.SetUnitUnlocked(3, 1);
        Save.AddUpgradeForUnit(3, 4);
        Save.AddTicketsAlien(2, 2);
        var installed = Save.GetInstallTime();

        RestartWithCopyOfStore();

        Assert.Equal(1234, Save.GetCoins());
        Assert.Equal((77, 5), (Save.GetLastScore(), Save.GetLastLvl()));
        Assert.Equal((900, 12), (Save.GetHighScoreEndless(), Save.GetHighLvlEndless()));
        Assert.Equal((300, 4), (Save.GetHighScoreBoss(), Save.GetHighLvlBoss()));
        Assert.Equal((200, 9), (Save.GetHighScoreSurvival(), Save.GetHighLvlSurvival()));
        Assert.Equal(3f, Save.GetGamepadSize());
        Assert.False(Save.GetAudioOn());
        Assert.False(Save.HapticFeedback);
        Assert.True(Save.TouchPressure);
        Assert.True(Save.GetBossRushUnlocked());
        Assert.True(Save.GetSurvivalUnlocked());
        Assert.True(Save.FirstUpgrade);
        Assert.Equal("2.1.0", Save.LastVersion);
        Assert.Equal(3, Save.TicketsContinue);
        Assert.Equal((2, 6), (Save.GetRatingPending(), Save.GetRatingPlays()));
        Assert.Equal(11, Save.LoadAchievementProgress("BossKill"));
        Assert.True(Save.GetUnitUnlocked(3));
        Assert.Equal(1, Save.GetUpgradeForUnit(3, 4));
        Assert.Equal(2, Save.GetTicketsAlien(2));
        Assert.Equal(installed, Save.GetInstallTime());
    }

    [Fact]
    public void SavedData_HoldsNoPlainKeyOrValue()
    {
        Save.AddCoins(4321);
        Save.LastVersion = "9.8.7";
        Save.SetUnitUnlocked(2, 1);
        Save.AddUpgradeForUnit(2, 1);
        // Called for its effect: the first read writes the install time, so that entry is among
        // those searched below.
        Save.GetInstallTime();
        SagaMapManager.Instance.SaveSectors();
        LocalizableText.setCurrentLanguage(LocalizableText.Portuguese);

        // Fragments of keys and values, searched for anywhere in an entry and without regard to
        // case, so "LEVEL_" covers the keys of all levels.
        string[] plain = { "PREF_COINS", "LastVersion", "9.8.7", "_UNLOCKED", "_UP", "SECTOR_", "LEVEL_", "GAMEPAD",
            "CURRENT_LANGUAGE", "Portuguese", "Blip", "INSTALL_TIME", "ZIZOZE" };
        // An empty snapshot would let the loop below pass without checking anything.
        Assert.NotEmpty(Store.Snapshot);
        foreach (var (key, value) in Store.Snapshot)
        {
            foreach (var p in plain)
            {
                Assert.DoesNotContain(p, key, StringComparison.OrdinalIgnoreCase);
                if (value is PrefValue.StringValue s) Assert.DoesNotContain(p, s.Value, StringComparison.OrdinalIgnoreCase);
            }
            // The text search skips numbers, so this catches the coin balance stored as a plain
            // integer.
            Assert.NotEqual(new PrefValue.IntValue(4321), value);
        }
    }

    [Fact]
    public void ForeignValues_ReadAsDefaults_WithoutACrash()
    {
        // A text where a number belongs, a number where a text belongs, and text that is no tick count.
        Prefs.SetString(DataMaskManager.Mask("PREF_COINS"), DataMaskManager.Mask("lots"));
        Prefs.SetInt(DataMaskManager.Mask("LastVersion"), 5);
        // Masked correctly, so it can be read back as text and fails only when it is taken as a
        // tick count.
        DataMaskManager.SetEncryptedString("INSTALL_TIME", "yesterday");
        // The key is valid but the value was never masked, and it begins with a lone surrogate,
        // which is malformed UTF-16.
        Prefs.SetString(DataMaskManager.Mask("CURRENT_LANGUAGE"), "\uD800garbage");
        // The unreadable install time is replaced by the current day, so the clock is fixed to
        // make that day known.
        PlatformServices.Current.Clock = new ManualWallClock(new DateTime(2026, 1, 2, 9, 0, 0));

        Assert.Equal(0, Save.GetCoins());
        // The bad entry must not block later writes: it counts as 0, so adding 5 gives 5.
        Save.AddCoins(5);
        Assert.Equal(5, Save.GetCoins());
        Assert.Equal("1.0.0", Save.LastVersion);
        Assert.Equal(new DateTime(2026, 1, 2), Save.GetInstallTime());
        Assert.Equal(LocalizableText.English, LocalizableText.getCurrentLanguage());
        Assert.Equal("Blip", Save.CharData[2].name);
    }

    /// <summary>
    /// The audio setter takes a number here and a bool elsewhere; 0 is off and 1 is on. The haptic
    /// flag is checked in the store itself, where false is the integer 0.
    /// </summary>
    [Fact]
    public void RaisingAudioAndHaptics_StoresOneOrZero()
    {
        Save.SetAudioOn(0);
        Assert.False(Save.GetAudioOn());
        Save.SetAudioOn(1);
        Assert.True(Save.GetAudioOn());
        Save.HapticFeedback = false;
        Assert.Equal(0, StoredInt("HapticFeedback"));
    }

    /// <summary>
    /// Keeps values in memory like its base and replaces Flush with a counter, so a test can see
    /// how often a flush was asked for.
    /// </summary>
    sealed class FlushCountingStore : MemoryPreferenceStore
    {
        public int Flushes;
        public override void Flush() => Flushes++;
    }
}
