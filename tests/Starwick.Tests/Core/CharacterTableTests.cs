/*
 * Checks the character table in SaveManager and the progress stored for each character: unlocks,
 * upgrade levels, tickets and the rising unlock price. Rows of expected values feed theories that
 * compare them with Save.CharData, while the other tests write a value through StoreInt or a
 * SaveManager method and read it back through the manager or the store. Stored keys are built from
 * a character's English name, so the language tests change the displayed names and then check that
 * progress is still found. The base class supplies a new store and new managers for each test; a
 * test that swaps the store or the translation table must reset the managers afterwards, before it
 * next uses Save.
 */
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Tests.Core;

public sealed class CharacterTableTests : CoreDataTest
{
    /// <summary>
    /// Reads Instance at each use, so the first access after a reset reaches the new manager. A
    /// reference cached in a field would go on pointing at the old one.
    /// </summary>
    static SaveManager Save => SaveManager.Instance;

    /// <summary>
    /// Index, name key, weapon and price. The number in a name key does not follow the index: index
    /// 6 is alien9 and index 7 is alien13. Indices 12 and 14 even share alien14_name, so a name key
    /// cannot serve as a unique id.
    /// </summary>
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

    /// <summary>
    /// Looks each record up by its position and also checks its own index field, so moving a row
    /// without renumbering it fails. The weapon is compared as a whole one-element array, which
    /// makes a second component fail too.
    /// </summary>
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

    // Transcribed from the design tables: index, name key, description key, weapon, price, animator, idle sprite,
    // textures folder, upgrade key, kills key.
    public static TheoryData<int, string, string, string, int, string, string, string, string, string> AllRecords => new()
    {
        { 0, "alien1_name", "alien1_desc", "EddieShoot", 0, "Sprites/Zizoze/Eddie/Eddie", "Sprites/Zizoze/Eddie/Idle/eddy_idle0001", "Sprites/Zizoze/Eddie", "EDDIE_LEVEL", "EDDIE_KILLS" },
        { 1, "alien2_name", "alien2_desc", "AssaultRifleShoot", 1500, "Sprites/Zizoze/Rifle/Rifle", "Sprites/Zizoze/Rifle/Idle/rifle_alien_idle0001", "Sprites/Zizoze/Rifle", "RIFLE_LEVEL", "RIFLE_KILLS" },
        { 2, "alien3_name", "alien3_desc", "MissilesShoot", 2000, "Sprites/Zizoze/Missile/Missile", "Sprites/Zizoze/Missile/Idle/missle_alien_idle0001", "Sprites/Zizoze/Missile", "MISSILE_LEVEL", "MISSILE_KILLS" },
        { 3, "alien4_name", "alien4_desc", "ShotgunShoot", 3000, "Sprites/Zizoze/Tank/Tank", "Sprites/Zizoze/Tank/Idle/tank_alien_idle0001", "Sprites/Zizoze/Tank", "TANK_LEVEL", "TANK_KILLS" },
        { 4, "alien5_name", "alien5_desc", "SniperShoot", 3500, "Sprites/Zizoze/Sniper/Sniper", "Sprites/Zizoze/Sniper/Idle/sniper_alien_idle0001", "Sprites/Zizoze/Sniper", "SNIPER_LEVEL", "SNIPER_KILLS" },
        { 5, "alien6_name", "alien6_desc", "EnergyGunShoot", 4000, "Sprites/Zizoze/Energy/Energy", "Sprites/Zizoze/Energy/Idle/energy_alien_idle0001", "Sprites/Zizoze/Energy", "ENERGY_LEVEL", "ENERGY_KILLS" },
        { 6, "alien9_name", "alien9_desc", "GhostShoot", 5000, "Sprites/Zizoze/Geist/Geist", "Sprites/Zizoze/Geist/Idle", "Sprites/Zizoze/Geist", "GEIST_LEVEL", "GEIST_KILLS" },
        { 7, "alien13_name", "alien13_desc", "GrowShoot", 3000, "Sprites/Zizoze/Cov/Cov", "Sprites/Zizoze/Cov/Idle", "Sprites/Zizoze/Cov", "GEIST_LEVEL", "GEIST_KILLS" },
        { 8, "alien11_name", "alien11_desc", "FireShoot", 6000, "Sprites/Zizoze/Fire/Fire", "Sprites/Zizoze/Fire/Idle", "Sprites/Zizoze/FIRE", "FIRE_LEVEL", "FIRE_KILLS" },
        { 9, "alien7_name", "alien7_desc", "CrystalShoot", 4500, "Sprites/Zizoze/Bomb/Bomb", "Sprites/Zizoze/Bomb/Idle", "Sprites/Zizoze/Bomb", "BOMB_LEVEL", "BOMB_KILLS" },
        { 10, "alien8_name", "alien8_desc", "BuzzShoot", 5000, "Sprites/Zizoze/Buzz/Buzz", "Sprites/Zizoze/Buzz/Idle", "Sprites/Zizoze/Buzz", "BUZZ_LEVEL", "BUZZ_KILLS" },
        { 11, "alien10_name", "alien10_desc", "RazorSlash", 5500, "Sprites/Zizoze/Razor/Razor", "Sprites/Zizoze/Razor/Idle", "Sprites/Zizoze/Razor", "RAZOR_LEVEL", "RAZOR_KILLS" },
        { 12, "alien14_name", "alien14_desc", "GoblynShoot", 6500, "Sprites/Zizoze/Goblyn/Goblyn", "Sprites/Zizoze/Goblyn/Character", "Sprites/Zizoze/Goblyn", "GOBLYN_LEVEL", "GOBLYN_KILLS" },
        { 13, "alien12_name", "alien12_desc", "TronShoot", 6500, "Sprites/Zizoze/Tron/Tron", "Sprites/Zizoze/Tron/Idle", "Sprites/Zizoze/Tron", "TRON_LEVEL", "TRON_KILLS" },
        { 14, "alien14_name", "alien14_desc", "AstroShoot", 6500, "Sprites/Zizoze/Astro/Astro", "Sprites/Zizoze/Astro/Idle", "Sprites/Zizoze/Astro", "ASTRO_LEVEL", "ASTRO_KILLS" },
    };

    // Each cell: price, U (bought once) or L (five levels), icon file in "Sprites/Powerups/".
    public static TheoryData<int, string> AllUpgrades => new()
    {
        { 0, "750 U asset_interceptor | 750 U asset_up_bullet | 750 U asset_up_bullet | 250 L asset_up_damage | 250 L asset_up_shield | 250 L asset_up_health | 250 L asset_up_range" },
        { 1, "500 U asset_pierce | 1000 U asset_multishot | 750 U asset_multishot | 250 L asset_up_damage | 250 L asset_cooldown | 250 L asset_up_health | 250 L asset_up_range" },
        { 2, "750 U asset_up_bullet | 750 U asset_up_bullet | 1250 U asset_multishot | 750 U asset_cooldown | 250 L asset_up_damage | 250 L asset_up_health | 250 L asset_up_range" },
        { 3, "500 U asset_pierce | 1000 U asset_interceptor | 1250 U asset_explosion | 750 U asset_shield_recharge | 250 L asset_up_damage | 250 L asset_up_health | 250 L asset_up_shield" },
        { 4, "750 U asset_rapid | 750 U asset_up_bullet | 1250 U asset_multishot | 750 U asset_cooldown | 250 L asset_up_damage | 250 L asset_up_health | 250 L asset_up_range" },
        { 5, "1000 U asset_explosion | 500 U asset_shield_recharge | 750 U asset_up_damage | 250 L asset_up_shield | 250 L asset_up_damage | 250 L asset_up_health | 250 L asset_up_range" },
        { 6, "750 U asset_up_bullet | 1000 U asset_interceptor | 750 U asset_pierce | 1000 U asset_up_damage | 250 L asset_up_damage | 250 L asset_up_health | 250 L asset_up_range" },
        { 7, "1250 U asset_up_bullet | 1000 U asset_interceptor | 500 U asset_explosion | 250 L asset_regen | 250 L asset_up_damage | 250 L asset_up_health | 250 L asset_up_range" },
        { 8, "500 U asset_pierce | 750 U asset_explosion | 1000 U asset_explosion | 250 L asset_up_damage | 250 L asset_cooldown | 250 L asset_up_health | 250 L asset_up_range" },
        { 9, "1250 U asset_explosion | 500 U asset_up_bullet | 500 U asset_up_bullet | 250 L asset_up_damage | 250 L asset_up_damage | 250 L asset_up_health | 250 L asset_up_range" },
        { 10, "1000 U asset_up_bullet | 750 U asset_up_range | 500 U asset_up_speed | 250 L asset_pierce | 250 L asset_up_damage | 250 L asset_up_health | 250 L asset_up_shield" },
        { 11, "750 U asset_up_jump | 500 U asset_up_range | 1000 U asset_up_bullet | 250 L asset_cooldown | 250 L asset_up_damage | 250 L asset_up_health | 250 L asset_up_shield" },
        { 12, "500 U asset_explosion | 750 U asset_regen | 1000 U asset_explosion | 250 L asset_pierce | 250 L asset_up_damage | 250 L asset_up_health | 250 L asset_cooldown" },
        { 13, "500 U asset_up_range | 750 U asset_pierce | 1000 U asset_up_damage | 250 L asset_up_damage | 250 L asset_up_shield | 250 L asset_up_health | 250 L asset_up_range" },
        { 14, "500 U asset_interceptor | 750 U asset_up_bullet | 1000 U asset_pierce | 250 L asset_up_damage | 250 L asset_up_shield | 250 L asset_up_health | 250 L asset_up_range" },
    };

    /// <summary>
    /// Covers each text and price field of a record by position. Values are grouped in tuples, so
    /// one failed assertion shows the neighbouring fields as well.
    /// </summary>
    [Theory]
    [MemberData(nameof(AllRecords))]
    public void EveryRecord_MatchesTheDesignTable(int index, string nameKey, string descKey, string weapon, int price,
        string animator, string sprite, string textures, string upgradeKey, string killsKey)
    {
        var c = Save.CharData[index];
        Assert.Equal((index, nameKey, descKey, price), (c.index, c.name_key, c.description_key, c.price));
        Assert.Equal(new[] { weapon }, c.components);
        Assert.Equal((animator, sprite, textures), (c.animator_key, c.sprite_key, c.textures_folder));
        Assert.Equal((upgradeKey, killsKey), (c.upgrade_key, c.kills_key));
        // UPGRADE_LEVEL and KILLS run parallel to CharData: entry i must repeat the keys held in
        // record i. Reordering one of the three without the others breaks this line. The keys are
        // not unique, since indices 6 and 7 both carry the GEIST pair.
        Assert.Equal((upgradeKey, killsKey), (Save.UPGRADE_LEVEL[index], Save.KILLS[index]));
    }

    /// <summary>
    /// Parses a row in two steps. Splitting on " | " gives seven cells, and splitting "750 U
    /// asset_interceptor" on the space gives price 750, kind U and the icon name. An icon name must
    /// therefore contain no space, and any kind other than U is read as not unique.
    /// </summary>
    [Theory]
    [MemberData(nameof(AllUpgrades))]
    public void EveryUpgradeSlot_MatchesTheDesignTable(int character, string cells)
    {
        var c = Save.CharData[character];
        string[] slots = cells.Split(" | ");
        // Counts the cells of the test row itself first, so a mistyped row fails here with a clear
        // count instead of an index error inside the loop.
        Assert.Equal(7, slots.Length);
        Assert.Equal(7, c.upgrades.Count);
        for (int slot = 0; slot < 7; slot++)
        {
            string[] parts = slots[slot].Split(' ');
            var u = c.upgrades[slot];
            Assert.Equal(slot, u.index);
            Assert.Equal(int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture), u.price);
            Assert.Equal(parts[1] == "U", u.unique);
            Assert.Equal("Sprites/Powerups/" + parts[2], u.icon);
        }
    }

    /// <summary>
    /// The theories look only at the indices they list, so a sixteenth record would pass them
    /// unnoticed; the count here catches it. The single checks below pin entries that break the
    /// usual pattern.
    /// </summary>
    [Fact]
    public void Table_HasFifteenRecords_WithPathsAndKeys()
    {
        Assert.Equal(15, Save.CharData.Count);
        var eddie = Save.CharData[0];
        Assert.Equal("Sprites/Zizoze/Eddie/Eddie", eddie.animator_key);
        Assert.Equal("Sprites/Zizoze/Eddie/Idle/eddy_idle0001", eddie.sprite_key);
        Assert.Equal("Sprites/Zizoze/Eddie", eddie.textures_folder);
        // The folder is written FIRE, while the animator and sprite paths of the same record use
        // Fire. The comparison is case-sensitive, so evening out the spelling fails here and in
        // the full table.
        Assert.Equal("Sprites/Zizoze/FIRE", Save.CharData[8].textures_folder);
        Assert.Equal("Sprites/Zizoze/Goblyn/Character", Save.CharData[12].sprite_key);
        // Index 7 uses the GEIST keys of index 6 rather than keys of its own.
        Assert.Equal("GEIST_LEVEL", Save.CharData[7].upgrade_key);
        Assert.Equal("GEIST_KILLS", Save.KILLS[7]);
        Assert.Equal(15, Save.UPGRADE_LEVEL.Count);
        Assert.Equal("ASTRO_LEVEL", Save.UPGRADE_LEVEL[14]);
    }

    /// <summary>
    /// A name key normally carries the slot number plus one: slot 0 of character 0 is
    /// alien1_upgrade1_name. Character 9 is the exception, where slot 1 uses upgrade3 and slot 2
    /// uses upgrade2. Both slots have the same price, kind and icon, so only these keys reveal a
    /// swap.
    /// </summary>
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
    [InlineData(13, 2, 1000, true, "asset_up_damage", "alien12_upgrade3_name")]
    public void Upgrades_HaveTheirPriceKindIconAndKeys(int character, int slot, int price, bool unique, string icon, string nameKey)
    {
        var u = Save.CharData[character].upgrades[slot];
        Assert.Equal(price, u.price);
        Assert.Equal(unique, u.unique);
        Assert.Equal("Sprites/Powerups/" + icon, u.icon);
        Assert.Equal(nameKey, u.name_key);
        // The description key differs from the name key only in its ending: alien1_upgrade1_name
        // gives alien1_upgrade1_desc.
        Assert.Equal(nameKey.Replace("_name", "_desc"), u.description_key);
    }

    /// <summary>
    /// With nothing saved, 0 and 6 to 13 are open and 1 to 5 are locked. The loop ends at 13
    /// because character 14 has no unlock state of its own; it reads that of character 12.
    /// </summary>
    [Fact]
    public void FreshStore_OpensCharacterZeroAndSixToThirteen()
    {
        for (int i = 0; i < 14; i++)
            Assert.Equal(i == 0 || i >= 6, Save.GetUnitUnlocked(i));
        // Running init on a manager already in use must not open the locked characters.
        Save.init();
        for (int i = 1; i <= 5; i++) Assert.False(Save.GetUnitUnlocked(i));
    }

    /// <summary>
    /// Having a record is not enough to be offered: index 14 exists in the table yet is refused. A
    /// negative index gives false instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(13, true)]
    [InlineData(14, false)]
    [InlineData(-1, false)]
    public void CharacterAvailable_OffersZeroToThirteen(int i, bool expected) => Assert.Equal(expected, SaveManager.CharacterAvailable(i));

    /// <summary>
    /// Sector numbers start at 1, unlike character indices, so 0 is refused along with 6.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(5, true)]
    [InlineData(6, false)]
    public void SectorAvailable_OffersOneToFive(int s, bool expected) => Assert.Equal(expected, SaveManager.SectorAvailable(s));

    /// <summary>
    /// The lists hold masked numbers, so a value has to go through Mask before it is searched for.
    /// The sizes match the ranges above: 14 characters for 0 to 13 and 5 sectors for 1 to 5.
    /// </summary>
    [Fact]
    public void OfferedLists_HoldMaskedValues()
    {
        Assert.Contains(DataMaskManager.Mask(3), SaveManager.AvailalbleCharacters);
        Assert.Equal(14, SaveManager.AvailalbleCharacters.Count);
        Assert.Equal(5, SaveManager.AvailableSectors.Count);
    }

    /// <summary>
    /// Records 12 and 14 have the same name key and so the same English name, from which the stored
    /// keys are built. Character 12 starts open, so it is locked first and then opened again to
    /// show that 14 follows in both directions.
    /// </summary>
    [Fact]
    public void CharacterFourteen_SharesCharacterTwelvesStoredValues()
    {
        Assert.Equal(Save.GetEnglishName(12), Save.GetEnglishName(14));
        Save.SetUnitUnlocked(12, 0);
        Assert.False(Save.GetUnitUnlocked(14));
        Save.SetUnitUnlocked(12, 1);
        Assert.True(Save.GetUnitUnlocked(14));
    }

    /// <summary>
    /// A stored 0 becomes 1 and 4 becomes 5; from 5 upwards the level stays at 5. The result is
    /// read through GetUpgradeForUnit, which applies the same cap, so the expected number is the
    /// level the game sees, not necessarily the one in the store.
    /// </summary>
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

    /// <summary>
    /// Rex is the English name of character 1, so this writes slot 6 of that character directly,
    /// past the limit AddUpgradeForUnit keeps. The cap must therefore also hold on reading.
    /// </summary>
    [Fact]
    public void GetUpgrade_CapsAStoredValueAtFive()
    {
        StoreInt("Rex_UP6", 9);
        Assert.Equal(5, Save.GetUpgradeForUnit(1, 6));
    }

    /// <summary>
    /// Spending is adding a negative amount: 2 and then -1 leave 1. The total is also read straight
    /// from the store under Brutus, the English name of character 3.
    /// </summary>
    [Fact]
    public void Tickets_AddAndSpend()
    {
        Save.AddTicketsAlien(3, 2);
        Save.AddTicketsAlien(3, -1);
        Assert.Equal(1, Save.GetTicketsAlien(3));
        Assert.Equal(1, StoredInt("Brutus_TICKETS"));
    }

    /// <summary>
    /// The price comes from the stored purchase count through fixed steps held at both ends. Counts
    /// up to 1, negative ones included, cost 500, and counts from 8 upwards cost 50000. The
    /// int.MaxValue row guards against arithmetic on the count that would overflow.
    /// </summary>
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

    /// <summary>
    /// Starting from 2000 coins, the 500 price leaves 1500 and the next price is 1250. That is the
    /// price of count 2 in the table above, so the first purchase must move the count to 2, not 1.
    /// </summary>
    [Fact]
    public void BuyAlienUnlock_PaysRaisesThePriceAndFlushes_ButLeavesTheUnlockToTheCaller()
    {
        var store = new FlushCountingStore();
        // The store has to be swapped before the coins are written, or they would land in the old
        // one. The reset makes the next use of Save build a manager over the new store.
        Prefs.Store = store;
        SaveManager.ResetInstance();
        StoreInt("PREF_COINS", 2000);
        Assert.True(Save.BuyAlienUnlock());
        Assert.Equal(1500, Save.GetCoins());
        Assert.Equal(1250, Save.GetAlienPrice());
        Assert.True(store.Flushes >= 1);
        // Payment alone opens nothing. Character 1 starts locked and stays so until the caller
        // records the unlock itself.
        Assert.False(Save.GetUnitUnlocked(1));
    }

    /// <summary>
    /// One coin short of the 500 price. The unchanged price shows that the purchase count did not
    /// advance either.
    /// </summary>
    [Fact]
    public void BuyAlienUnlock_ThatCannotBePaid_ChangesNothing()
    {
        StoreInt("PREF_COINS", 499);
        Assert.False(Save.BuyAlienUnlock());
        Assert.Equal(499, Save.GetCoins());
        Assert.Equal(500, Save.GetAlienPrice());
    }

    /// <summary>
    /// The purchase count is shared by all characters, and resetting a single slot also puts it
    /// back. Count 5 would cost 11000, but after the reset the price is 500 again.
    /// </summary>
    [Fact]
    public void ResetUpgrade_ClearsTheSlotAndThePrice()
    {
        StoreInt("ZIZOZE_BOUGHT", 5);
        Save.AddUpgradeForUnit(2, 2);
        Save.ResetUpgradeForUnit(2, 2);
        Assert.Equal(0, Save.GetUpgradeForUnit(2, 2));
        Assert.Equal(500, Save.GetAlienPrice());
    }

    /// <summary>
    /// Spells the keys out literally, Blip being character 2. Changing the name or the suffixes
    /// would cut existing saves off from their values, and this is where it would show.
    /// </summary>
    [Fact]
    public void StoredKeys_UseTheEnglishName()
    {
        Save.SetUnitUnlocked(2, 1);
        Save.AddUpgradeForUnit(2, 3);
        Assert.Equal(1, StoredInt("Blip_UNLOCKED"));
        Assert.Equal(1, StoredInt("Blip_UP3"));
    }

    /// <summary>
    /// Display text follows the language while stored progress stays under the English name. The
    /// expected translations are looked up in the table, so rewording them does not break the test.
    /// </summary>
    [Theory]
    [InlineData("Russian")]
    [InlineData("ChineseSimplified")]
    [InlineData("Portuguese")]
    public void LanguageChange_TranslatesTheTable_AndKeepsProgress(string language)
    {
        Save.SetUnitUnlocked(3, 1);
        Save.AddUpgradeForUnit(3, 0);
        Save.AddTicketsAlien(4, 2);
        // Has to be read before the language changes. The device language is English at this
        // point, so the displayed name is still the English one.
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

        // The copied store must bring back the chosen language as well as the progress.
        RestartWithCopyOfStore();
        Assert.Equal(language, LocalizableText.getCurrentLanguage());
        Assert.True(Save.GetUnitUnlocked(3));
        Assert.Equal(1, Save.GetUpgradeForUnit(3, 0));
    }

    [Fact]
    public void ClashingTranslatedNames_DoNotReKeyProgress()
    {
        // Two characters whose Russian names collide and a third with no translation at all.
        Resources.Register("UI/Localization/translations", TranslationTable.Parse("""
            [ { "key": "alien2_name", "English": "Rex", "Russian": "Близнец", "ChineseSimplified": "x", "Portuguese": "x" },
              { "key": "alien3_name", "English": "Blip", "Russian": "Близнец", "ChineseSimplified": "y", "Portuguese": "y" } ]
            """));
        // The managers are rebuilt after the table is replaced, so that they take their names from
        // it.
        ResetManagers();
        Save.SetUnitUnlocked(2, 1);
        LocalizableText.setCurrentLanguage(LocalizableText.Russian);

        // Brutus is still found although this table has no entry for character 3, so the English
        // names used for keys cannot depend on the registered table alone.
        Assert.Equal("Rex", Save.GetEnglishName(1));
        Assert.Equal("Blip", Save.GetEnglishName(2));
        Assert.Equal("Brutus", Save.GetEnglishName(3));
        // Both characters now display the same Russian name, yet only 2 was unlocked. Keys built
        // from the displayed name would have opened 1 as well.
        Assert.True(Save.GetUnitUnlocked(2));
        Assert.False(Save.GetUnitUnlocked(1));
        // With no translation to show, the name falls back to the key itself.
        Assert.Equal("alien4_name", Save.CharData[3].name);
    }

    /// <summary>
    /// The unlock is written while the table is present and read after it is gone. The reset keeps
    /// the store, so the value is found only if the key is the same without translations.
    /// </summary>
    [Fact]
    public void WithoutATranslationTable_ProgressKeepsItsKeys()
    {
        Save.SetUnitUnlocked(5, 1);
        Resources.Unregister<TranslationTable>("UI/Localization/translations");
        ResetManagers();
        Assert.True(Save.GetUnitUnlocked(5));
        Assert.Equal("alien6_name", Save.CharData[5].name);
    }

    /// <summary>
    /// Values are kept by the base class; Flush only counts, so a test can tell that a save was
    /// requested.
    /// </summary>
    sealed class FlushCountingStore : MemoryPreferenceStore
    {
        public int Flushes;
        public override void Flush() => Flushes++;
    }
}
