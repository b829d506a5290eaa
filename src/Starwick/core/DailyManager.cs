using System.Globalization;
using Starwick.Platform;

namespace Starwick.Core;

/// <summary>
/// The activities that renew every day: the day change (judged on the network time), the seven-day login
/// reward, three quests, the prize wheel, the coin boost and the rewarded-video slots. Everything but the boost
/// counters lives in the scrambled preference store.
///
/// Dates go to the store as invariant text (tick counts, or one fixed date-time form) and are compared by full
/// date: text in the device's culture breaks when the locale changes, and a day-of-year test misses a player who
/// comes back exactly a year later.
/// </summary>
public sealed partial class DailyManager
{
    public const string DAILY_RESET = "DAILY_RESET";
    public const string DAILY_LOGIN = "DAILY_LOGIN";
    public const string DAILY_QUEST = "DAILY_QUEST";
    public const string DAILY_ROULETTE = "DAILY_ROULETTE";
    public const string DAILY_GAME_BOOST = "DAILY_GAME_BOOST";
    public const string LAST_NETWORK_TIME = "LAST_NETWORK_TIME";

    const string LoginCurrentKey = DAILY_LOGIN + "_CURRENT";
    const string LoginRewardedKey = DAILY_LOGIN + "_REWARDED";
    const string QuestStoryKey = DAILY_QUEST + "_STORY";
    const string QuestEndlessKey = DAILY_QUEST + "_ENDLESS";
    const string QuestCollectKey = DAILY_QUEST + "_COLLECT";
    const string QuestCoinsKey = DAILY_QUEST + "_CURRENTCOINS";

    /// <summary>Coins to bank in one day for the collect quest.</summary>
    public const int DQ_COINS_MAX = 500;

    /// <summary>The invariant form of a stored date-time: reads back exactly whatever the device's culture.</summary>
    const string DateTimeTextFormat = "yyyy'-'MM'-'dd'T'HH':'mm':'ss'.'fffffff";

    static DailyManager? _instance;

    static DailyManager() => ProcessState.Enrol(nameof(DailyManager), ResetInstance);

    DailyManager() { }

    public static DailyManager Instance => _instance ??= new DailyManager();

    /// <summary>Drops the instance (and its boost counters) so the next use starts like a fresh process.</summary>
    public static void ResetInstance() => _instance = null;

    // ---- day change

    /// <summary>Asks the network time and applies the day change when it answers.</summary>
    public void CheckDailyResets() => getNetworkTimeNow(ApplyDayChange, DAILY_RESET, 0f);

    /// <summary>Asks the network time source, records its answer, then calls <paramref name="callback"/>(key, hours).</summary>
    public void getNetworkTimeNow(Action<string, float>? callback, string key, float hours)
    {
        bool answered = false;
        try
        {
            NetworkTime.RequestUtcNow(
                utc =>
                {
                    if (answered) return;
                    answered = true;
                    RecordNetworkTime(utc);
                    callback?.Invoke(key, hours);
                },
                error =>
                {
                    if (answered) return;
                    answered = true;
                    Failed(error);
                });
        }
        // Only the request itself may fail here: a source that answers at once has already run the callback,
        // and running it a second time would count a second day change.
        catch (Exception e) when (!answered)
        {
            answered = true;
            Failed(e.Message);
        }

        // A failed answer is not reported: the model goes on with the last stored network time.
        void Failed(string error)
        {
            Log.Warning($"Network time unavailable: {error}");
            RecordNetworkTime(null);
            callback?.Invoke(key, hours);
        }
    }

    /// <summary>
    /// Stores a network answer (UTC) as local time; a failure (null) stores the device time only when no network
    /// time was ever stored, so an unreachable network does not move the day.
    /// </summary>
    internal void RecordNetworkTime(DateTime? utc)
    {
        if (utc.HasValue)
        {
            DataMaskManager.SetEncryptedString(LAST_NETWORK_TIME, FormatDateTime(ToLocal(utc.Value)));
            return;
        }
        if (!TryReadDateTime(LAST_NETWORK_TIME, out _))
            DataMaskManager.SetEncryptedString(LAST_NETWORK_TIME, FormatDateTime(WallClock.Now));
    }

    /// <summary>The last network time in local time; the device time (stored) when none, or a damaged one, is stored.</summary>
    public DateTime GetNetworkTimeSaved()
    {
        if (TryReadDateTime(LAST_NETWORK_TIME, out var saved)) return saved;
        var now = WallClock.Now;
        DataMaskManager.SetEncryptedString(LAST_NETWORK_TIME, FormatDateTime(now));
        return now;
    }

    void ApplyDayChange(string key, float hours)
    {
        var dayStart = GetNetworkTimeSaved().Date;
        var last = ReadTicks(DAILY_RESET, dayStart);
        if (last.Date == dayStart) return;
        WriteTicks(DAILY_RESET, dayStart);
        // A login or quest reward left in state 1 is lost with the day, as the reward screens tell.
        DidDailyLogin = DailyTaskState.NotDone;
        CurrentLogins = CurrentLogins + 1;
        DidDailyStory = DailyTaskState.NotDone;
        DidDailyEndless = DailyTaskState.NotDone;
        DidDailyCollect = DailyTaskState.NotDone;
        CurrentCoins = 0;
        CurrentRoulette = RouletteSpinsPerDay;
    }

    // ---- login reward

    static int TaskState(string key) => DataMaskManager.GetDecryptedInt(key, DailyTaskState.NotDone, DailyTaskState.NotDone, DailyTaskState.Rewarded);

    /// <summary>Days counted for the login reward; the popup shows day ((CurrentLogins - 1) mod 7) + 1.</summary>
    public int CurrentLogins
    {
        get => DataMaskManager.GetDecryptedInt(LoginCurrentKey, 1, 1, int.MaxValue);
        set => DataMaskManager.SetEncryptedInt(LoginCurrentKey, value);
    }

    /// <summary>Today's login reward, a <see cref="DailyTaskState"/>.</summary>
    public int DidDailyLogin
    {
        get => TaskState(LoginRewardedKey);
        set => DataMaskManager.SetEncryptedInt(LoginRewardedKey, value);
    }

    public void UpdateDailyLogin()
    {
        if (DidDailyLogin == DailyTaskState.NotDone) DidDailyLogin = DailyTaskState.Done;
    }

    // ---- quests

    public int DidDailyStory
    {
        get => TaskState(QuestStoryKey);
        set => DataMaskManager.SetEncryptedInt(QuestStoryKey, value);
    }

    public int DidDailyEndless
    {
        get => TaskState(QuestEndlessKey);
        set => DataMaskManager.SetEncryptedInt(QuestEndlessKey, value);
    }

    public int DidDailyCollect
    {
        get => TaskState(QuestCollectKey);
        set => DataMaskManager.SetEncryptedInt(QuestCollectKey, value);
    }

    /// <summary>Coins banked today, for the collect quest.</summary>
    public int CurrentCoins
    {
        get => DataMaskManager.GetDecryptedInt(QuestCoinsKey, 0, 0, int.MaxValue);
        set => DataMaskManager.SetEncryptedInt(QuestCoinsKey, value);
    }

    /// <summary>A campaign level was won.</summary>
    public void UpdateDailyStory()
    {
        if (DidDailyStory == DailyTaskState.NotDone) DidDailyStory = DailyTaskState.Done;
    }

    /// <summary>An endless stage was cleared.</summary>
    public void UpdateDailyEndless()
    {
        if (DidDailyEndless == DailyTaskState.NotDone) DidDailyEndless = DailyTaskState.Done;
    }

    /// <summary>Coins banked at the end of a run.</summary>
    public void UpdateDailyCollect(int score)
    {
        CurrentCoins += score;
        if (DidDailyCollect == DailyTaskState.NotDone && CurrentCoins >= DQ_COINS_MAX) DidDailyCollect = DailyTaskState.Done;
    }

    bool AnyQuestDone =>
        DidDailyStory == DailyTaskState.Done || DidDailyEndless == DailyTaskState.Done || DidDailyCollect == DailyTaskState.Done;

    // ---- stored dates

    /// <summary>The clock's own local offset, so a test clock and the device clock agree on what "local" is.</summary>
    static DateTime ToLocal(DateTime utc)
    {
        var offset = WallClock.Now - WallClock.UtcNow;
        long minutes = (long)Math.Round(offset.TotalMinutes);
        return DateTime.SpecifyKind(utc, DateTimeKind.Unspecified).AddMinutes(minutes);
    }

    static string FormatDateTime(DateTime local) =>
        DateTime.SpecifyKind(local, DateTimeKind.Unspecified).ToString(DateTimeTextFormat, CultureInfo.InvariantCulture);

    /// <summary>Reads a stored date-time; absent, damaged or foreign text counts as absent.</summary>
    static bool TryReadDateTime(string key, out DateTime value)
    {
        value = default;
        if (!Prefs.HasKey(DataMaskManager.Mask(key))) return false;
        var text = DataMaskManager.GetDecryptedString(key, "");
        return DateTime.TryParseExact(text, DateTimeTextFormat, CultureInfo.InvariantCulture,
            DateTimeStyles.AllowWhiteSpaces, out value);
    }

    internal static string FormatTicks(DateTime local) => local.Ticks.ToString(CultureInfo.InvariantCulture);

    internal static bool TryParseTicks(string? text, out DateTime value)
    {
        value = default;
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite,
                CultureInfo.InvariantCulture, out long ticks)) return false;
        if (ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks) return false;
        value = new DateTime(ticks);
        return true;
    }

    /// <summary>A stored tick count; absent or unreadable text gives the default, which is then stored.</summary>
    static DateTime ReadTicks(string key, DateTime defaultValue)
    {
        var defaultText = FormatTicks(defaultValue);
        var text = DataMaskManager.GetDecryptedString(key, defaultText);
        if (TryParseTicks(text, out var value)) return value;
        Log.Warning($"Stored date '{key}' is unreadable; using the default.");
        DataMaskManager.SetEncryptedString(key, defaultText);
        return defaultValue;
    }

    static void WriteTicks(string key, DateTime local) => DataMaskManager.SetEncryptedString(key, FormatTicks(local));
}
