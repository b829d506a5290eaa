using Starwick.Platform;

namespace Starwick.Core;

public sealed partial class SaveManager
{
    public const int CharacterCount = 15;
    public const int UpgradeSlots = 7;
    /// <summary>Highest level of a five-level upgrade; stored values above it read as it.</summary>
    public const int MaxUpgradeLevel = 5;

    // Unlock price curve: base, growth per purchase, rounding step, per-purchase addend and cap.
    const int AlienBasePrice = 500;
    const float AlienPriceGrowth = 1.5f;
    const float AlienPriceStep = 250f;
    const int AlienPriceAddend = 500;
    const int AlienPriceCap = 50000;

    // Offered characters 0..13 (14 is a spare record) and campaign sectors 1..5, held masked.
    const int OfferedCharacters = 14;
    const int OfferedSectors = 5;
    // Characters 6..13 are open from the start.
    const int FirstFreeCharacter = 6;
    const int LastFreeCharacter = 13;

    public List<CharacterData> CharData { get; private set; } = new();
    public List<string> UPGRADE_LEVEL { get; private set; } = new();
    public List<string> KILLS { get; private set; } = new();

    public static List<int> AvailalbleCharacters
    {
        get
        {
            _ = Instance;
            return _availableCharacters;
        }
    }

    public static List<int> AvailableSectors
    {
        get
        {
            _ = Instance;
            return _availableSectors;
        }
    }

    static List<int> _availableCharacters = new(), _availableSectors = new();

    public void initCharacterData()
    {
        var table = new List<CharacterData>(CharacterCount);
        for (int i = 0; i < CharacterTable.Rows.Length; i++)
        {
            var row = CharacterTable.Rows[i];
            string nameKey = CharacterTable.NameKey(row.Key);
            string descKey = CharacterTable.DescriptionKey(row.Key);
            string name = LocalizableText.getLocalTextAt(nameKey);
            string description = LocalizableText.getLocalTextAt(descKey);
            var upgrades = new UpgradeData[UpgradeSlots];
            for (int slot = 0; slot < UpgradeSlots; slot++)
            {
                var u = row.Upgrades[slot];
                int keySlot = CharacterTable.UpgradeKeySlot(i, slot);
                string upName = CharacterTable.UpgradeNameKey(row.Key, keySlot);
                string upDesc = CharacterTable.UpgradeDescriptionKey(row.Key, keySlot);
                upgrades[slot] = new UpgradeData(slot, LocalizableText.getLocalTextAt(upName),
                    LocalizableText.getLocalTextAt(upDesc), u.Unique, u.Price, CharacterTable.IconFolder + u.Icon,
                    upName, upDesc);
            }
            table.Add(new CharacterData(i, name, row.Animator, row.Sprite, row.UpgradeKey, row.KillsKey, description,
                row.TexturesFolder, new[] { row.Weapon }, upgrades, row.Price, nameKey, descKey));
        }
        CharData = table;
    }

    public void initAvailabilityData()
    {
        var characters = new List<int>(OfferedCharacters);
        for (int i = 0; i < OfferedCharacters; i++) characters.Add(DataMaskManager.Mask(i));
        var sectors = new List<int>(OfferedSectors);
        for (int s = 1; s <= OfferedSectors; s++) sectors.Add(DataMaskManager.Mask(s));
        _availableCharacters = characters;
        _availableSectors = sectors;
        for (int i = FirstFreeCharacter; i <= LastFreeCharacter; i++) SetUnitUnlocked(i, 1);
    }

    public void initUpgradeData()
    {
        var levels = new List<string>(CharData.Count);
        var kills = new List<string>(CharData.Count);
        foreach (var c in CharData)
        {
            levels.Add(c.upgrade_key);
            kills.Add(c.kills_key);
        }
        UPGRADE_LEVEL = levels;
        KILLS = kills;
    }

    /// <summary>
    /// The name every per-character stored key starts with: the English text of the record's name key, read
    /// straight from the table's English column, so a language change or a clash between translated names can
    /// never re-key the player's unlocks and upgrades. Without a translation table the built-in English name is
    /// used, which is the same text (a test holds the two together).
    /// </summary>
    public string GetEnglishName(int index)
    {
        var c = CharData[index];
        if (LocalizableText.TryGetText(c.name_key, LocalizableText.English, out var english) && english.Length > 0)
            return english;
        if (MissingEnglishNames.Add(c.name_key)) Log.Error($"NO ENGLISH NAME FOR {c.name_key}, USING BUILT-IN");
        return CharacterTable.Rows[index].EnglishName;
    }

    // Reported once per key: the weapons read upgrades often.
    static readonly HashSet<string> MissingEnglishNames = new(StringComparer.Ordinal);

    string UnlockedKey(int index) => GetEnglishName(index) + "_UNLOCKED";
    string UpgradeKey(int index, int slot) => GetEnglishName(index) + "_UP" + slot.ToString(System.Globalization.CultureInfo.InvariantCulture);
    string TicketsKey(int index) => GetEnglishName(index) + "_TICKETS";

    public bool GetUnitUnlocked(int index) => GetInt(UnlockedKey(index), index == 0 ? 1 : 0) == 1;
    public void SetUnitUnlocked(int index, int b) => SetInt(UnlockedKey(index), b);
    public void SetUnitUnlocked(int index, bool b) => SetUnitUnlocked(index, b ? 1 : 0);

    public static bool CharacterAvailable(int i)
    {
        return AvailalbleCharacters.Contains(DataMaskManager.Mask(i));
    }

    public static bool SectorAvailable(int s)
    {
        return AvailableSectors.Contains(DataMaskManager.Mask(s));
    }

    /// <summary>0 = not bought; 1 to 5 = level. The one read the weapons make.</summary>
    public int GetUpgradeForUnit(int unitIndex, int upgradeIndex) => GetInt(UpgradeKey(unitIndex, upgradeIndex), 0, 0, MaxUpgradeLevel);

    /// <summary>One level more, at most 5. Charges nothing: the buyer does.</summary>
    public void AddUpgradeForUnit(int unitIndex, int upgradeIndex)
    {
        string key = UpgradeKey(unitIndex, upgradeIndex);
        SetInt(key, Math.Min(GetInt(key, 0, 0, MaxUpgradeLevel) + 1, MaxUpgradeLevel));
    }

    public int GetTicketsAlien(int index) => GetCount(TicketsKey(index));
    public void AddTicketsAlien(int index, int value) =>
        SetInt(TicketsKey(index), (int)Math.Clamp((long)GetTicketsAlien(index) + value, 0, int.MaxValue));

    /// <summary>Characters bought, counted from 1: at most one a character.</summary>
    int Bought() => GetInt(ZIZOZEBOUGHT, 1, 1, CharacterCount);

    /// <summary>The coin price of the next unlock; rises with every character bought, up to 50000.</summary>
    public int GetAlienPrice()
    {
        int bought = Bought();
        int price = AlienBasePrice;
        // Stops at the cap: the curve only rises, and a damaged count must not spin for billions of steps.
        for (int k = 1; k < bought && price < AlienPriceCap; k++)
            price = (int)MathF.Ceiling(price * AlienPriceGrowth / AlienPriceStep) * (int)AlienPriceStep + AlienPriceAddend * k;
        return Math.Min(price, AlienPriceCap);
    }

    /// <summary>
    /// Pays for one unlock with coins and raises the price; the caller then marks the character unlocked.
    /// False, and nothing changed, when the saved coins do not reach the price.
    /// </summary>
    public bool BuyAlienUnlock()
    {
        int price = GetAlienPrice();
        if (GetCoins() < price) return false;
        AddCoins(-price);
        SetInt(ZIZOZEBOUGHT, Math.Min(Bought() + 1, CharacterCount));
        Prefs.Save();
        UISceneHandler.UpdateCoins(-price);
        return true;
    }

    #region Developer tools
    // Not for the player's screens, and wired to none: these wipe progress as they are, for testing a save by hand.

    /// <summary>Developer tool: clears one upgrade slot and returns the unlock price to its first step.</summary>
    public void ResetUpgradeForUnit(int unitIndex, int upgradeIndex)
    {
        SetInt(UpgradeKey(unitIndex, upgradeIndex), 0);
        SetInt(ZIZOZEBOUGHT, 1);
    }
    #endregion
}
