using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Tests.Core;

public sealed class CharacterTableTests : CoreDataTest
{
    static SaveManager Save => SaveManager.Instance;

    public static TheoryData<int, string, string, int> Records => new()
    {
        { 0, "alien1_name", "EddieShoot", 0 },
        { 1, "alien2_name", "AssaultRifleShoot", 1500 },
        { 4, "alien5_name", "SniperShoot", 3500 },
        { 6, "alien9_name", "GhostShoot", 5000 },
        { 7, "alien13_name", "GrowShoot", 3000 },
        { 9, "alien7_name", "CrystalShoot", 4500 },
        { 11, "alien10_name", "RazorSlash", 5500 },
        { 12, "alien14_name", "GoblynShoot", 6500 },
        { 13, "alien12_name", "TronShoot", 6500 },
        { 14, "alien14_name", "AstroShoot", 6500 },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void Table_HoldsTheRecords(int index, string nameKey, string weapon, int price)
    {
        var c = Save.CharData[index];
        Assert.Equal(index, c.index);
        Assert.Equal(nameKey, c.name_key);
        Assert.Equal(new[] { weapon }, c.components);
        Assert.Equal(price, c.price);
        Assert.Equal(7, c.upgrades.Count);
        for (int slot = 0; slot < 7; slot++)
        {
            Assert.Equal(slot, c.upgrades[slot].index);
            Assert.StartsWith("Sprites/Powerups/", c.upgrades[slot].icon);
        }
    }

    [Fact]
    public void Table_HasFifteenRecords_WithPathsAndKeys()
    {
        Assert.Equal(15, Save.CharData.Count);
        var eddie = Save.CharData[0];
        Assert.Equal("Sprites/Zizoze/Eddie/Eddie", eddie.animator_key);
        Assert.Equal("Sprites/Zizoze/Eddie/Idle/eddy_idle0001", eddie.sprite_key);
        Assert.Equal("Sprites/Zizoze/Eddie", eddie.textures_folder);
        Assert.Equal("Sprites/Zizoze/FIRE", Save.CharData[8].textures_folder);
        Assert.Equal("Sprites/Zizoze/Goblyn/Character", Save.CharData[12].sprite_key);
        Assert.Equal("GEIST_LEVEL", Save.CharData[7].upgrade_key);
        Assert.Equal("GEIST_KILLS", Save.KILLS[7]);
        Assert.Equal(15, Save.UPGRADE_LEVEL.Count);
        Assert.Equal("ASTRO_LEVEL", Save.UPGRADE_LEVEL[14]);
    }

    [Theory]
    [InlineData(0, 0, 750, true, "asset_interceptor", "alien1_upgrade1_name")]
    [InlineData(0, 6, 250, false, "asset_up_range", "alien1_upgrade7_name")]
    [InlineData(2, 3, 750, true, "asset_cooldown", "alien3_upgrade4_name")]
    [InlineData(7, 3, 250, false, "asset_regen", "alien13_upgrade4_name")]
    [InlineData(9, 1, 500, true, "asset_up_bullet", "alien7_upgrade3_name")]
    [InlineData(9, 2, 500, true, "asset_up_bullet", "alien7_upgrade2_name")]
    [InlineData(10, 2, 500, true, "asset_up_speed", "alien8_upgrade3_name")]
    [InlineData(11, 0, 750, true, "asset_up_jump", "alien10_upgrade1_name")]
    [InlineData(12, 6, 250, false, "asset_cooldown", "alien14_upgrade7_name")]
    [InlineData(13, 2, 1000, true, "asset_pierce", "alien12_upgrade3_name")]
    public void Upgrades_HaveTheirPriceKindIconAndKeys(int character, int slot, int price, bool unique, string icon, string nameKey)
    {
        var u = Save.CharData[character].upgrades[slot];
        Assert.Equal(price, u.price);
        Assert.Equal(unique, u.unique);
        Assert.Equal("Sprites/Powerups/" + icon, u.icon);
        Assert.Equal(nameKey, u.name_key);
        Assert.Equal(nameKey.Replace("_name", "_desc"), u.description_key);
    }

    [Fact]
    public void FreshStore_OpensCharacterZeroAndSixToThirteen()
    {
        for (int i = 0; i < 14; i++)
            Assert.Equal(i == 0 || i >= 6, Save.GetUnitUnlocked(i));
        Save.init();
        for (int i = 1; i <= 5; i++) Assert.False(Save.GetUnitUnlocked(i));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(13, true)]
    [InlineData(14, false)]
    [InlineData(-1, false)]
    public void CharacterAvailable_OffersZeroToThirteen(int i, bool expected) => Assert.Equal(expected, SaveManager.CharacterAvailable(i));

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(5, true)]
    [InlineData(6, false)]
    public void SectorAvailable_OffersOneToFive(int s, bool expected) => Assert.Equal(expected, SaveManager.SectorAvailable(s));

    [Fact]
    public void OfferedLists_HoldMaskedValues()
    {
        Assert.Contains(DataMaskManager.Mask(3), SaveManager.AvailalbleCharacters);
        Assert.Equal(14, SaveManager.AvailalbleCharacters.Count);
        Assert.Equal(5, SaveManager.AvailableSectors.Count);
    }

    [Fact]
    public void CharacterFourteen_SharesCharacterTwelvesStoredValues()
    {
        Assert.Equal(Save.GetEnglishName(12), Save.GetEnglishName(14));
        Save.SetUnitUnlocked(12, 0);
        Assert.False(Save.GetUnitUnlocked(14));
        Save.SetUnitUnlocked(12, 1);
        Assert.True(Save.GetUnitUnlocked(14));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(4, 5)]
    [InlineData(5, 5)]
    [InlineData(9, 5)]
    public void AddUpgrade_StopsAtFive(int stored, int expected)
    {
        StoreInt(Save.GetEnglishName(1) + "_UP3", stored);
        Save.AddUpgradeForUnit(1, 3);
        Assert.Equal(expected, Save.GetUpgradeForUnit(1, 3));
    }

    [Fact]
    public void GetUpgrade_CapsAStoredValueAtFive()
    {
        StoreInt("Rex_UP6", 9);
        Assert.Equal(5, Save.GetUpgradeForUnit(1, 6));
    }

    [Fact]
    public void Tickets_AddAndSpend()
    {
        Save.AddTicketsAlien(3, 2);
        Save.AddTicketsAlien(3, -1);
        Assert.Equal(1, Save.GetTicketsAlien(3));
        Assert.Equal(1, StoredInt("Brutus_TICKETS"));
    }

    [Theory]
    [InlineData(-3, 500)]
    [InlineData(0, 500)]
    [InlineData(1, 500)]
    [InlineData(2, 1250)]
    [InlineData(3, 3000)]
    [InlineData(4, 6000)]
    [InlineData(5, 11000)]
    [InlineData(6, 19000)]
    [InlineData(7, 31500)]
    [InlineData(8, 50000)]
    [InlineData(20, 50000)]
    [InlineData(int.MaxValue, 50000)]
    public void AlienPrice_RisesWithEveryPurchase(int bought, int price)
    {
        StoreInt("ZIZOZE_BOUGHT", bought);
        Assert.Equal(price, Save.GetAlienPrice());
    }

    [Fact]
    public void BuyAlienUnlock_PaysRaisesThePriceAndFlushes_ButLeavesTheUnlockToTheCaller()
    {
        var store = new FlushCountingStore();
        Prefs.Store = store;
        SaveManager.ResetInstance();
        StoreInt("PREF_COINS", 2000);
        Assert.True(Save.BuyAlienUnlock());
        Assert.Equal(1500, Save.GetCoins());
        Assert.Equal(1250, Save.GetAlienPrice());
        Assert.True(store.Flushes >= 1);
        Assert.False(Save.GetUnitUnlocked(1));
    }

    [Fact]
    public void BuyAlienUnlock_ThatCannotBePaid_ChangesNothing()
    {
        StoreInt("PREF_COINS", 499);
        Assert.False(Save.BuyAlienUnlock());
        Assert.Equal(499, Save.GetCoins());
        Assert.Equal(500, Save.GetAlienPrice());
    }

    [Fact]
    public void ResetUpgrade_ClearsTheSlotAndThePrice()
    {
        StoreInt("ZIZOZE_BOUGHT", 5);
        Save.AddUpgradeForUnit(2, 2);
        Save.ResetUpgradeForUnit(2, 2);
        Assert.Equal(0, Save.GetUpgradeForUnit(2, 2));
        Assert.Equal(500, Save.GetAlienPrice());
    }

    [Fact]
    public void StoredKeys_UseTheEnglishName()
    {
        Save.SetUnitUnlocked(2, 1);
        Save.AddUpgradeForUnit(2, 3);
        Assert.Equal(1, StoredInt("Blip_UNLOCKED"));
        Assert.Equal(1, StoredInt("Blip_UP3"));
    }

    [Theory]
    [InlineData("Russian")]
    [InlineData("ChineseSimplified")]
    [InlineData("Portuguese")]
    public void LanguageChange_TranslatesTheTable_AndKeepsProgress(string language)
    {
        Save.SetUnitUnlocked(3, 1);
        Save.AddUpgradeForUnit(3, 0);
        Save.AddTicketsAlien(4, 2);
        string englishName = Save.CharData[3].name;

        LocalizableText.setCurrentLanguage(language);

        Assert.True(LocalizableText.TryGetText("alien4_name", language, out var translated));
        Assert.Equal(translated, Save.CharData[3].name);
        Assert.True(LocalizableText.TryGetText("alien4_upgrade1_desc", language, out var desc));
        Assert.Equal(desc, Save.CharData[3].upgrades[0].description);
        Assert.Equal(englishName, Save.GetEnglishName(3));
        Assert.True(Save.GetUnitUnlocked(3));
        Assert.Equal(1, Save.GetUpgradeForUnit(3, 0));
        Assert.Equal(2, Save.GetTicketsAlien(4));
        Assert.False(Save.GetUnitUnlocked(1));

        RestartWithCopyOfStore();
        Assert.Equal(language, LocalizableText.getCurrentLanguage());
        Assert.True(Save.GetUnitUnlocked(3));
        Assert.Equal(1, Save.GetUpgradeForUnit(3, 0));
    }

    [Fact]
    public void ClashingTranslatedNames_DoNotReKeyProgress()
    {
        // Two characters whose Russian names collide and a third with no translation at all.
        Resources.RegisterText("UI/Localization/translations", """
            [ { "key": "alien2_name", "English": "Rex", "Russian": "Близнец", "ChineseSimplified": "x", "Portuguese": "x" },
              { "key": "alien3_name", "English": "Blip", "Russian": "Близнец", "ChineseSimplified": "y", "Portuguese": "y" } ]
            """);
        ResetManagers();
        Save.SetUnitUnlocked(2, 1);
        LocalizableText.setCurrentLanguage(LocalizableText.Russian);

        Assert.Equal("Rex", Save.GetEnglishName(1));
        Assert.Equal("Blip", Save.GetEnglishName(2));
        Assert.Equal("Brutus", Save.GetEnglishName(3));
        Assert.True(Save.GetUnitUnlocked(2));
        Assert.False(Save.GetUnitUnlocked(1));
        Assert.Equal("alien4_name", Save.CharData[3].name);
    }

    [Fact]
    public void WithoutATranslationTable_ProgressKeepsItsKeys()
    {
        Save.SetUnitUnlocked(5, 1);
        Resources.Unregister<TextAsset>("UI/Localization/translations");
        ResetManagers();
        Assert.True(Save.GetUnitUnlocked(5));
        Assert.Equal("alien6_name", Save.CharData[5].name);
    }

    sealed class FlushCountingStore : MemoryPreferenceStore
    {
        public int Flushes;
        public override void Flush() => Flushes++;
    }
}
