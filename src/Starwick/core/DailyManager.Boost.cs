namespace Starwick.Core;

/// <summary>The coin boost: coin drops count double for a number of runs after a watched video.</summary>
public sealed partial class DailyManager
{
    const string BoostUsedKey = DAILY_GAME_BOOST + "_CUR";
    const string BoostGrantedKey = DAILY_GAME_BOOST + "_MAX";

    /// <summary>Boosted runs one video grants.</summary>
    public const int BoostGames = 3;

    /// <summary>Boosted runs granted, as last loaded or set.</summary>
    public int MAX_GAMES = BoostGames;

    /// <summary>Boosted runs used, as last loaded or set.</summary>
    public int CURRENT_GAMES;

    /// <summary>Grants a fresh boost (after the boost button's video).</summary>
    public void ResetGameBoost()
    {
        MAX_GAMES = BoostGames;
        CURRENT_GAMES = 0;
        DataMaskManager.SetEncryptedInt(BoostUsedKey, CURRENT_GAMES);
        DataMaskManager.SetEncryptedInt(BoostGrantedKey, MAX_GAMES);
    }

    /// <summary>True when no boosted run is left; coin drops are doubled while it is false.</summary>
    public bool GetGameBoostWillReset()
    {
        LoadGameBoost();
        return CURRENT_GAMES >= MAX_GAMES || MAX_GAMES == 0;
    }

    /// <summary>Uses up one run (called after every run, boosted or not).</summary>
    public void ConsumeGameBoost()
    {
        // From the stored count: the field may never have been loaded in this process, and counting on from 0
        // would hand spent boosted runs back.
        CURRENT_GAMES = BoostedRunsUsed() + 1;
        DataMaskManager.SetEncryptedInt(BoostUsedKey, CURRENT_GAMES);
    }

    /// <summary>Boosted runs left, from the store and never below 0.</summary>
    public int GetRemainingGameBoosts()
    {
        LoadGameBoost();
        return Math.Max(0, MAX_GAMES - CURRENT_GAMES);
    }

    /// <summary>The hour of today's date (0), as the analytics report of a boost carries it.</summary>
    public int GetGameBoostHour() => Platform.WallClock.Now.Date.Hour;

    // Counts on past the granted runs (every run counts one), so only the floor is bounded.
    static int BoostedRunsUsed() => DataMaskManager.GetDecryptedInt(BoostUsedKey, 0, 0, int.MaxValue);

    void LoadGameBoost()
    {
        CURRENT_GAMES = BoostedRunsUsed();
        MAX_GAMES = DataMaskManager.GetDecryptedInt(BoostGrantedKey, 0, 0, BoostGames);
    }
}
