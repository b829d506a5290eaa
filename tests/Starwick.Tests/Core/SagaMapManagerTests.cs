/*
 * Checks the saga map: five sectors of eleven levels, with their unlocks, stars, scores and
 * speech, and how they are kept in the preference store. The manager loads from the store when it
 * is first used, so tests that plant damaged values do so before they touch Map. Changes to
 * sectors and levels stay in memory until SaveSectors writes them. Lists count from 0, while index
 * fields, store keys and speech keys count from 1.
 */
using Starwick.Core;

namespace Starwick.Tests.Core;

public sealed class SagaMapManagerTests : CoreDataTest
{
    /// <summary>
    /// Read through the singleton each time, so after a restart or reset it gives the new manager;
    /// a cached reference would still show the old data.
    /// </summary>
    static SagaMapManager Map => SagaMapManager.Instance;

    [Fact]
    public void FreshStore_OpensOnlyTheFirstLevel()
    {
        Assert.Equal(1, Map.LastSector);
        Assert.Equal(5, Map.Sectors.Count);
        for (int s = 0; s < 5; s++)
        {
            var sector = Map.Sectors[s];
            Assert.Equal(s + 1, sector.index);
            Assert.Equal(s == 0, sector.unlocked);
            Assert.Equal(1, sector.lastLevel);
            Assert.False(sector.didDialog);
            Assert.Equal(11, sector.levels.Count);
            for (int l = 0; l < 11; l++)
            {
                var level = sector.levels[l];
                Assert.Equal(l + 1, level.index);
                // Only sector 1, level 1 is open. Locked sectors still have a lastLevel of 1, so
                // that value says nothing about whether a sector can be played.
                Assert.Equal(s == 0 && l == 0, level.unlocked);
                Assert.Equal(0, level.stars);
                Assert.Equal(0, level.score);
            }
        }
        Assert.False(Map.TriggerEpilogue || Map.TriggerPostCredits);
    }

    [Fact]
    public void SavedProgress_ReadsBackAfterARestart()
    {
        // List positions 1 and 4 are sector 2, level 5, which is why the score is checked under
        // LEVEL_2_5 below.
        var level = Map.Sectors[1].levels[4];
        level.unlocked = true;
        level.stars = 2;
        level.setHighScore(640);
        level.didDialog = true;
        Map.Sectors[1].unlocked = true;
        Map.Sectors[1].lastLevel = 5;
        Map.Sectors[1].didDialog = true;
        Map.LastSector = 2;
        Map.SaveSectors();

        RestartWithCopyOfStore();

        // Fetched again because the earlier variable belongs to the manager from before the
        // restart and would pass without any loading.
        var again = Map.Sectors[1].levels[4];
        Assert.Equal((true, 2, 640), (again.unlocked, again.stars, again.score));
        // A level's dialog flag was set to true but lasts only as long as the manager, while the
        // sector's own flag is stored and comes back.
        Assert.False(again.didDialog);
        Assert.True(Map.Sectors[1].unlocked);
        Assert.True(Map.Sectors[1].didDialog);
        Assert.Equal(5, Map.Sectors[1].lastLevel);
        Assert.Equal(2, Map.LastSector);
        Assert.Equal(1, StoredInt("SECTOR_1_UNLOCKED"));
        Assert.Equal(640, StoredInt("LEVEL_2_5_SCORE"));
    }

    [Fact]
    public void Keys_AreConcatenatedWithoutPadding()
    {
        Assert.Equal("SECTOR_3_LASTLEVEL", SagaMapManager.sectorKey(3, "LASTLEVEL"));
        Assert.Equal("LEVEL_5_11_STARS", SagaMapManager.levelKey(5, 11, "STARS"));
        // The read is for its effect: creating the manager writes the level entries to the store,
        // which the next two checks look for.
        _ = Map;
        Assert.True(IsStored("LEVEL_5_11_UNLOCKED"));
        Assert.False(IsStored("LEVEL_5_11_DIALOG"));
    }

    /// <summary>
    /// The stars of all eleven levels are summed and divided by 11 with the fraction dropped: 9 /
    /// 11 gives 0, 33 / 11 gives 3, 23 / 11 gives 2 and 10 / 11 gives 0. Levels without stars count
    /// in full, so three perfect levels do not lift the average.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 3, 3, 0, 0, 0, 0, 0, 0, 0, 0 }, 0)]
    [InlineData(new[] { 3, 3, 3, 3, 3, 3, 3, 3, 3, 3, 3 }, 3)]
    [InlineData(new[] { 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 3 }, 2)]
    [InlineData(new[] { 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 0 }, 0)]
    public void SectorAverageStars_RoundsDown(int[] stars, int expected)
    {
        for (int l = 0; l < 11; l++) Map.Sectors[2].levels[l].stars = stars[l];
        // The argument is the list position, so 2 means sector 3.
        Assert.Equal(expected, Map.SectorAverageStars(2));
    }

    [Theory]
    [InlineData(100, 50, 100)]
    [InlineData(100, 150, 150)]
    [InlineData(0, 0, 0)]
    public void SetHighScore_OnlyRaises(int start, int offered, int expected)
    {
        var level = new SagaMapManager.LevelData { score = start };
        level.setHighScore(offered);
        Assert.Equal(expected, level.score);
    }

    [Fact]
    public void ResetSectors_ClearsTheStore_AndReopensOnlyTheFirstLevelInMemory()
    {
        // Progress in sector 4 is saved first, so the reset has something to clear both in memory
        // and in the store.
        Map.Sectors[3].unlocked = true;
        Map.Sectors[3].levels[6].stars = 3;
        Map.LastSector = 4;
        Map.SaveSectors();

        Map.ResetSectors();

        Assert.Equal(1, Map.LastSector);
        Assert.False(Map.Sectors[3].unlocked);
        Assert.Equal(0, Map.Sectors[3].levels[6].stars);
        Assert.True(Map.Sectors[0].unlocked && Map.Sectors[0].levels[0].unlocked);
        // Memory already has sector 1 open, but the cleared store reads 0. The reopened state is
        // written only by the next SaveSectors, which the last two lines show.
        Assert.Equal(0, StoredInt("SECTOR_1_UNLOCKED"));
        Map.SaveSectors();
        Assert.Equal(1, StoredInt("SECTOR_1_UNLOCKED"));
    }

    [Fact]
    public void UnlockSectors_OpensAllLevels_AndClearsStars()
    {
        // Stars are saved first to show that unlocking wipes earned results and does not merely
        // open the levels.
        Map.Sectors[0].levels[0].stars = 3;
        Map.SaveSectors();
        Map.UnlockSectors();
        Assert.Equal(5, Map.LastSector);
        foreach (var sector in Map.Sectors)
        {
            Assert.True(sector.unlocked);
            Assert.Equal(11, sector.lastLevel);
            Assert.All(sector.levels, l => Assert.True(l.unlocked && l.stars == 0 && l.score == 0));
        }
    }

    [Theory]
    [InlineData("LAST_SECTOR", 0, 1)]
    [InlineData("LAST_SECTOR", 99, 5)]
    public void DamagedLastSector_IsBroughtIntoRange(string key, int stored, int expected)
    {
        // Must come before the first use of Map, because the range is applied on loading. The
        // limits are 1 and 5: 0 becomes 1 and 99 becomes 5.
        StoreInt(key, stored);
        Assert.Equal(expected, Map.LastSector);
    }

    [Fact]
    public void DamagedLevelValues_AreBroughtIntoRange()
    {
        // All four entries are planted before Map loads. Stars are held to 0 to 3, so 7 becomes 3
        // and -2 becomes 0; a score of -50 becomes 0, and a last level of 40 becomes 11.
        StoreInt("LEVEL_1_2_STARS", 7);
        StoreInt("LEVEL_1_3_STARS", -2);
        StoreInt("LEVEL_1_2_SCORE", -50);
        StoreInt("SECTOR_2_LASTLEVEL", 40);
        Assert.Equal(3, Map.Sectors[0].levels[1].stars);
        Assert.Equal(0, Map.Sectors[0].levels[2].stars);
        Assert.Equal(0, Map.Sectors[0].levels[1].score);
        Assert.Equal(11, Map.Sectors[1].lastLevel);
    }

    [Theory]
    [InlineData(1, 0, "alienguy_ex1", "sector1_intro")]
    [InlineData(1, 2, "Soldier", "sector1_level2")]
    [InlineData(1, 7, "Prison-Drone", "sector1_level7")]
    [InlineData(2, 3, "Scientist-1", "sector2_level3")]
    [InlineData(2, 11, "Alien-Seeker", "sector2_level11")]
    [InlineData(3, 7, "Mech", "sector3_level7")]
    [InlineData(3, 9, "Assault-Walker", "sector3_level9")]
    [InlineData(4, 2, "Scientist-2", "sector4_level2")]
    [InlineData(4, 9, "Gunship", "sector4_level9")]
    [InlineData(5, 6, "Mech", "sector5_level6")]
    [InlineData(5, 10, "Xeno-M", "sector5_level10")]
    [InlineData(5, 11, "Xeno-F", "sector5_level11")]
    public void SpeechBoxes_HaveTheirPortraitAndText(int s, int level, string portrait, string key)
    {
        // Sector and level count from 1 here, so both lose 1 as list positions. Level 0 stands for
        // the introduction, which the sector holds itself.
        var sector = Map.Sectors[s - 1];
        string speaker = level == 0 ? sector.dialogSpeaker : sector.levels[level - 1].dialogSpeaker;
        string text = level == 0 ? sector.dialogText : sector.levels[level - 1].dialogText;
        Assert.Equal("UI/Dialog/" + portrait, speaker);
        Assert.Equal(LocalizableText.getLocalTextAt(key), text);
        // A missing text shows its key, so the comparison above would also pass with no
        // translation at all. This check rules that out.
        Assert.NotEqual(key, text);
    }

    // Portrait names by row (0 = the introduction, then levels 1 to 11) for sectors 1 to 5, from the design table.
    public static TheoryData<int, string> AllPortraits => new()
    {
        { 0, "alienguy_ex1 alienguy_ex1 alienguy_ex1 alienguy_ex1 alienguy_ex1" },
        { 1, "alienguy_ex1 alienguy_ex1 alienguy_ex1 alienguy_ex1 alienguy_ex1" },
        { 2, "Soldier alienguy_ex1 alienguy_ex1 Scientist-2 alienguy_ex1" },
        { 3, "alienguy_ex1 Scientist-1 alienguy_ex1 alienguy_ex1 Scientist-1" },
        { 4, "alienguy_ex1 alienguy_ex1 Soldier alienguy_ex1 Soldier" },
        { 5, "alienguy_ex1 Scientist-2 alienguy_ex1 Scientist-1 alienguy_ex1" },
        { 6, "Soldier alienguy_ex1 Soldier alienguy_ex1 Mech" },
        { 7, "Prison-Drone alienguy_ex1 Mech Scientist-2 alienguy_ex1" },
        { 8, "Prison-Drone Soldier alienguy_ex1 Soldier Scientist-1" },
        { 9, "alienguy_ex1 alienguy_ex1 Assault-Walker Gunship alienguy_ex1" },
        { 10, "alienguy_ex1 Alien-Seeker alienguy_ex1 alienguy_ex1 Xeno-M" },
        { 11, "Prison-Drone Alien-Seeker Assault-Walker Gunship Xeno-F" },
    };

    [Theory]
    [MemberData(nameof(AllPortraits))]
    public void EverySpeechBox_HasTheDesignTablesPortrait(int level, string portraits)
    {
        // The position in the row is the sector: in row 6 the fifth name, "Mech", belongs to
        // sector 5, level 6. The split relies on names without spaces.
        string[] bySector = portraits.Split(' ');
        for (int s = 1; s <= 5; s++)
        {
            var sector = Map.Sectors[s - 1];
            string speaker = level == 0 ? sector.dialogSpeaker : sector.levels[level - 1].dialogSpeaker;
            string key = level == 0 ? "sector" + s + "_intro" : "sector" + s + "_level" + level;
            Assert.Equal("UI/Dialog/" + bySector[s - 1], speaker);
            Assert.Equal(LocalizableText.getLocalTextAt(key), level == 0 ? sector.dialogText : sector.levels[level - 1].dialogText);
        }
    }

    [Fact]
    public void LanguageChange_RefillsSpeech_AndKeepsProgress()
    {
        // Set in memory with no call to SaveSectors, so the check at the end would catch a
        // language change that rebuilt the levels from older stored values.
        Map.Sectors[0].levels[1].stars = 2;
        string english = Map.Sectors[2].levels[6].dialogText;
        LocalizableText.setCurrentLanguage(LocalizableText.Russian);
        Assert.NotEqual(english, Map.Sectors[2].levels[6].dialogText);
        // The expected text comes straight from the translation table, so the map must hold the
        // Russian entry and not just any text that differs from the English.
        Assert.True(LocalizableText.TryGetText("sector3_level7", "Russian", out var ru));
        Assert.Equal(ru, Map.Sectors[2].levels[6].dialogText);
        Assert.Equal("UI/Dialog/Mech", Map.Sectors[2].levels[6].dialogSpeaker);
        Assert.Equal(2, Map.Sectors[0].levels[1].stars);
    }

    [Fact]
    public void MissingSpeechText_ShowsItsKey()
    {
        // An empty table replaces the translations. The managers are reset afterwards so that the
        // speech is filled from it and falls back to the keys.
        Starwick.Platform.Resources.Register("UI/Localization/translations", TranslationTable.Parse("[]"));
        ResetManagers();
        Assert.Equal("sector2_level5", Map.Sectors[1].levels[4].dialogText);
    }
}
