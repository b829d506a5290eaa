/*
 * Writes out-of-range numbers straight into the masked store and checks what SaveManager and
 * DailyManager make of them. The Numbers table ties a readable name to a storage key and to the
 * game call that reads it, so one theory covers the plain reads. The remaining tests go a step
 * further and buy or earn on top of a damaged number, where the corrected value has to be the base
 * of the next write.
 */
using Starwick.Core;

namespace Starwick.Tests.Core;

/// <summary>
/// A damaged or edited save is read within what play can produce: no negative coins, no count above what the game
/// gives, whatever number the file holds.
/// </summary>
public sealed class StoredNumberBoundsTests : CoreDataTest
{
    /// <summary>
    /// Looked up at each use, so the static Numbers table does not hold on to a manager from an
    /// earlier test.
    /// </summary>
    static SaveManager Save => SaveManager.Instance;
    static DailyManager Daily => DailyManager.Instance;

    // Each stored number: its key as stored, and how the game reads it.
    static readonly Dictionary<string, (string Key, Func<int> Read)> Numbers = new()
    {
        ["coins"] = ("PREF_COINS", () => Save.GetCoins()),
        ["best endless score"] = ("HIGH_SCORE_ENDLESS", () => Save.GetHighScoreEndless()),
        ["best endless level"] = ("HIGH_LVL_ENDLESS", () => Save.GetHighLvlEndless()),
        ["last level"] = ("LAST_LVL", () => Save.GetLastLvl()),
        ["upgrade level"] = ("Blip_UP3", () => Save.GetUpgradeForUnit(2, 3)),
        ["character tickets"] = ("Brutus_TICKETS", () => Save.GetTicketsAlien(3)),
        ["continue tickets"] = ("TicketsContinue", () => Save.TicketsContinue),
        ["pad size"] = ("GAMEPAD", () => (int)Save.GetGamepadSize()),
        ["rate prompt answer"] = ("RATING_PENDING", () => Save.GetRatingPending()),
        ["plays since the rate prompt"] = ("RATING_PLAYS", () => Save.GetRatingPlays()),
        ["achievement progress"] = ("ACH_KILLS", () => Save.LoadAchievementProgress("ACH_KILLS")),
        ["login days"] = ("DAILY_LOGIN_CURRENT", () => Daily.CurrentLogins),
        ["story quest state"] = ("DAILY_QUEST_STORY", () => Daily.DidDailyStory),
        ["coins banked today"] = ("DAILY_QUEST_COINS", () => Daily.CurrentCoins),
        ["roulette spins left"] = ("DAILY_ROULETTE_CURRENT", () => Daily.CurrentRoulette),
        ["boosted runs left"] = ("DAILY_GAME_BOOST_MAX", () => Daily.GetRemainingGameBoosts()),
    };

    /// <summary>
    /// A number outside the range comes back as the nearest bound, and one inside comes back
    /// unchanged. Pad size shows all three cases: 99 reads as 5, -7 as -2 and 3 as 3. Levels and
    /// login days start at 1, so a stored 0 or less reads as 1 there, not as 0.
    /// </summary>
    [Theory]
    [InlineData("coins", -500, 0)]
    [InlineData("coins", int.MinValue, 0)]
    [InlineData("coins", 1234, 1234)]
    [InlineData("best endless score", -1, 0)]
    [InlineData("best endless level", -4, 1)]
    [InlineData("last level", 0, 1)]
    [InlineData("upgrade level", -2, 0)]
    [InlineData("upgrade level", 9, 5)]
    [InlineData("character tickets", -3, 0)]
    [InlineData("continue tickets", -1, 0)]
    [InlineData("pad size", 99, 5)]
    [InlineData("pad size", -7, -2)]
    [InlineData("pad size", 3, 3)]
    [InlineData("rate prompt answer", 5, 2)]
    [InlineData("plays since the rate prompt", -10, 0)]
    [InlineData("achievement progress", -100, 0)]
    [InlineData("login days", -9, 1)]
    [InlineData("story quest state", 77, DailyTaskState.Rewarded)]
    [InlineData("story quest state", -1, DailyTaskState.NotDone)]
    [InlineData("coins banked today", -50, 0)]
    [InlineData("roulette spins left", 50, DailyManager.RouletteSpinsPerDay)]
    [InlineData("roulette spins left", -2, 0)]
    [InlineData("boosted runs left", 1000, DailyManager.BoostGames)]
    public void StoredNumbers_AreReadWithinWhatTheGameCanProduce(string what, int stored, int expected)
    {
        // The name in a row must match a Numbers entry exactly, otherwise the lookup throws before
        // anything is tested.
        var (key, read) = Numbers[what];
        // Stored by key, past the managers' own setters, as an edited file would supply it. The
        // read comes afterwards, which is why the table holds functions and not values.
        DataMaskManager.SetEncryptedInt(key, stored);
        Assert.Equal(expected, read());
    }

    [Fact]
    public void ADamagedPurchaseCount_PricesTheNextCharacterWithinTheCurve_AndCountsOnFromThere()
    {
        DataMaskManager.SetEncryptedInt("ZIZOZE_BOUGHT", -40);
        Assert.Equal(500, Save.GetAlienPrice());

        // The largest int is the hard case for counting on: adding one to it unbounded would wrap
        // round to a negative count.
        DataMaskManager.SetEncryptedInt("ZIZOZE_BOUGHT", int.MaxValue);
        Save.AddCoins(60000);
        Assert.True(Save.BuyAlienUnlock());
        // The purchase must write back a count within 1 to CharacterCount, so the damaged number
        // is gone from the store and not just hidden on reading.
        Assert.InRange(DataMaskManager.GetDecryptedInt("ZIZOZE_BOUGHT", 1), 1, SaveManager.CharacterCount);
    }

    [Fact]
    public void NegativeStoredCoins_BuyNothing_AndEarningStartsFromZero()
    {
        DataMaskManager.SetEncryptedInt("PREF_COINS", -1_000_000);
        Assert.False(Save.BuyAlienUnlock());
        Save.AddCoins(250);
        // The sum starts from the corrected 0. Added to the raw number it would be -999,750, which
        // reads as 0, and the earned coins would be lost.
        Assert.Equal(250, Save.GetCoins());
    }
}
