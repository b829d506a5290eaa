using System.Globalization;
using Starwick.Platform;

namespace Starwick.Core;

/// <summary>
/// Rewarded-video offers that may be taken once per time slot, on the device clock. Slots are counted from
/// today's midnight in steps of the slot length. A timer named by a key keeps the start of the slot in which the
/// offer was taken under the key, and the taken flag under key + "_ACTIVE".
/// </summary>
public sealed partial class DailyManager
{
    public const string DAILY_ADS = "DAILY_ADS";
    public const float DA_HOURS = 0.5f;
    public const string DAILY_MULTIADS = "DAILY_MULTIADS";
    public const float DM_HOURS = 22f;

    const string ActiveSuffix = "_ACTIVE";

    static TimeSpan SlotLength(float hours) => TimeSpan.FromTicks((long)Math.Round((double)hours * TimeSpan.TicksPerHour));

    /// <summary>Marks the offer taken in the slot that holds now.</summary>
    public void activateDaily(string key, float hours)
    {
        var now = WallClock.Now;
        var midnight = now.Date;
        long slot = SlotLength(hours).Ticks;
        if (slot <= 0)
        {
            Log.Warning($"Slot timer '{key}' needs a positive length, got {hours} h.");
            return;
        }
        // The last slot start at or before now (midnight itself starts a slot).
        var start = midnight.AddTicks((now - midnight).Ticks / slot * slot);
        WriteTicks(key, start);
        DataMaskManager.SetEncryptedInt(key + ActiveSuffix, 1);
        Trace.Log("Next Daily " + key + " will be on " + start.AddTicks(slot).ToString("D", CultureInfo.InvariantCulture));
    }

    public bool isDailyActive(string key) => DataMaskManager.GetDecryptedInt(key + ActiveSuffix, 0) == 1;

    /// <summary>
    /// Clears the taken flag once the slot has passed, that is when its time left reaches zero. The stored start
    /// is kept as it is, so the countdown and the flag always agree (a slot taken at 23:40 is over at midnight).
    /// A start on a later date (the clock went back) is replaced by today's midnight, so the offer does not stay
    /// blocked until that date comes round again.
    /// </summary>
    public void checkDailyReset(string key, float hours)
    {
        var now = WallClock.Now;
        var last = ReadTicks(key, now.Date);
        if (last.Date > now.Date)
        {
            last = now.Date;
            WriteTicks(key, last);
        }
        if (now >= last + SlotLength(hours) && isDailyActive(key))
            DataMaskManager.SetEncryptedInt(key + ActiveSuffix, 0);
    }

    /// <summary>Stored slot start + slot length − now, never negative.</summary>
    public TimeSpan dailyTimeLeft(string key, float hours)
    {
        var now = WallClock.Now;
        var left = ReadTicks(key, now.Date) + SlotLength(hours) - now;
        return left > TimeSpan.Zero ? left : TimeSpan.Zero;
    }

    /// <summary>The stored slot start as hours (hour + minute / 60); a start on another date becomes today's midnight.</summary>
    public float getLastDailyHour(string key)
    {
        var today = WallClock.Now.Date;
        var last = ReadTicks(key, today);
        if (last.Date != today)
        {
            WriteTicks(key, today);
            last = today;
        }
        return last.Hour + last.Minute / 60f;
    }

    public void ActivateHalfAds() => activateDaily(DAILY_ADS, DA_HOURS);
    public bool IsHalfAdsWaiting() => isDailyActive(DAILY_ADS);
    public void CheckHalfAdsReset() => checkDailyReset(DAILY_ADS, DA_HOURS);
    public TimeSpan HalfAdsTimeLeft() => dailyTimeLeft(DAILY_ADS, DA_HOURS);
    public float GetLastHalfAdsHour() => getLastDailyHour(DAILY_ADS);

    public void ActivateMultiAds() => activateDaily(DAILY_MULTIADS, DM_HOURS);
    public bool IsMultiAdsWaiting() => isDailyActive(DAILY_MULTIADS);
    public TimeSpan MultiAdsTimeLeft() => dailyTimeLeft(DAILY_MULTIADS, DM_HOURS);
    public float GetLastMultiAdsHour() => getLastDailyHour(DAILY_MULTIADS);

    /// <summary>The once-a-day offer opens again at the first check on a later date.</summary>
    public void CheckMultiAdsReset()
    {
        var today = WallClock.Now.Date;
        var last = ReadTicks(DAILY_MULTIADS, today);
        if (last.Date == today) return;
        WriteTicks(DAILY_MULTIADS, today);
        DataMaskManager.SetEncryptedInt(DAILY_MULTIADS + ActiveSuffix, 0);
    }
}
