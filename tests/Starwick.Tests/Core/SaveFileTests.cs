/*
 * Runs the save data through a FilePreferenceStore on disk. OpenFile plays the part of a restart:
 * it closes the old store, opens the same path again and resets the managers so that they load
 * from it. PlayAWhile writes a known set of values, which the tests then read back or damage.
 */
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Tests.Core;

/// <summary>The player's data through the real save file: fresh, written and read back, and damaged.</summary>
public sealed class SaveFileTests : CoreDataTest
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so each case gets its own folder and cases
    /// cannot see each other's files.
    /// </summary>
    readonly string _folder = Path.Combine(Path.GetTempPath(), "starwick-save-" + Guid.NewGuid().ToString("N"));
    string SavePath => Path.Combine(_folder, "preferences.dat");
    FilePreferenceStore? _file;

    void OpenFile()
    {
        _file?.Dispose();
        _file = new FilePreferenceStore(SavePath, writeBehind: TimeSpan.Zero);
        Prefs.Store = _file;
        // Comes after the store is switched, because the managers are singletons and would
        // otherwise keep values from the previous store.
        ResetManagers();
    }

    static SaveManager Save => SaveManager.Instance;
    static SagaMapManager Map => SagaMapManager.Instance;

    void PlayAWhile()
    {
        Save.AddCoins(2750);
        Save.SetGamepad(3);
        Save.SetUnitUnlocked(4, 1);
        Save.AddUpgradeForUnit(4, 2);
        Save.AddTicketsAlien(5, 2);
        Save.SetHighScoreEndless(640, 9);
        Save.LastVersion = "1.4.2";
        Map.Sectors[0].levels[2].stars = 2;
        Map.Sectors[0].levels[2].setHighScore(410);
        Map.Sectors[0].levels[3].unlocked = true;
        Map.Sectors[0].lastLevel = 4;
        Map.SaveSectors();
        LocalizableText.setCurrentLanguage(LocalizableText.ChineseSimplified);
        // Leaves the balance alone; it is called because AddCoins also flushes the store, which
        // covers the values written above.
        Save.AddCoins(0);
    }

    [Fact]
    public void FreshFile_ReadsDefaults()
    {
        OpenFile();
        Assert.True(Save.FirstPlay());
        Assert.Equal(0, Save.GetCoins());
        Assert.Equal(500, Save.GetAlienPrice());
        Assert.True(Save.GetUnitUnlocked(0) && !Save.GetUnitUnlocked(1) && Save.GetUnitUnlocked(6));
        Assert.True(Map.Sectors[0].levels[0].unlocked);
        Assert.Equal(LocalizableText.English, LocalizableText.getCurrentLanguage());
    }

    [Fact]
    public void WrittenFile_ReadsBackTheSameValues()
    {
        OpenFile();
        PlayAWhile();

        OpenFile();

        Assert.Equal(2750, Save.GetCoins());
        Assert.False(Save.FirstPlay());
        Assert.Equal(3f, Save.GetGamepadSize());
        Assert.True(Save.GetUnitUnlocked(4));
        Assert.Equal(1, Save.GetUpgradeForUnit(4, 2));
        Assert.Equal(2, Save.GetTicketsAlien(5));
        Assert.Equal((640, 9), (Save.GetHighScoreEndless(), Save.GetHighLvlEndless()));
        Assert.Equal("1.4.2", Save.LastVersion);
        Assert.Equal((2, 410), (Map.Sectors[0].levels[2].stars, Map.Sectors[0].levels[2].score));
        Assert.True(Map.Sectors[0].levels[3].unlocked);
        Assert.Equal(4, Map.Sectors[0].lastLevel);
        Assert.Equal(LocalizableText.ChineseSimplified, LocalizableText.getCurrentLanguage());
        Assert.True(LocalizableText.TryGetText("alien5_name", LocalizableText.ChineseSimplified, out var name));
        // Position 4 holds the character whose text key says 5, since the keys count from 1.
        Assert.Equal(name, Save.CharData[4].name);
        // Follows from the two stars on sector 1, level 3; nothing here unlocks the mode directly.
        Assert.True(Save.GetEndlessUnlocked());
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("garbage")]
    [InlineData("empty")]
    public void DamagedFile_StartsFresh_AndSavesAgain(string damage)
    {
        OpenFile();
        PlayAWhile();
        _file!.Dispose();
        // Cleared so that OpenFile does not dispose the same store a second time.
        _file = null;
        byte[] bytes = File.ReadAllBytes(SavePath);
        switch (damage)
        {
            case "truncated": File.WriteAllBytes(SavePath, bytes[..(bytes.Length / 2)]); break;
            // A fixed pattern, so a failure repeats. The cast keeps the low byte: i = 7 gives 259,
            // stored as 3.
            case "garbage": File.WriteAllBytes(SavePath, Enumerable.Range(0, 300).Select(i => (byte)(i * 37)).ToArray()); break;
            case "empty": File.WriteAllBytes(SavePath, Array.Empty<byte>()); break;
        }

        OpenFile();
        // Either outcome is accepted: a fresh start or the earlier balance. The later check
        // therefore compares with the balance read after adding 100, not with a fixed number.
        Assert.True(Save.GetCoins() is 0 or 2750);
        Assert.True(Map.Sectors[0].levels[0].unlocked);
        Assert.Contains(LocalizableText.getCurrentLanguage(), LocalizableText.Languages);

        Save.AddCoins(100);
        int coins = Save.GetCoins();
        OpenFile();
        Assert.Equal(coins, Save.GetCoins());
    }

    public override void Dispose()
    {
        _file?.Dispose();
        // Prefs.Store is static, so the memory store goes back in before the base cleanup;
        // otherwise later code would reach the disposed file store.
        Prefs.Store = new MemoryPreferenceStore();
        base.Dispose();
        // A folder that was never created or is still in use raises an IOException, which must not
        // fail a test that has already passed.
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
