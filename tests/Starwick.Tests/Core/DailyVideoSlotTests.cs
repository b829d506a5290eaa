/*
 * Checks the timed video offers, which divide each day into slots counted from midnight and stay
 * closed until the slot they were taken in has passed. Each test sets the clock, activates an
 * offer, moves the clock and usually runs the reset check before asking whether the offer is still
 * waiting. The slot start is kept in the store as a tick count, so several tests compare the
 * stored text as well as the answer.
 */
using System.Globalization;
using Starwick.Core;

namespace Starwick.Tests.Core;

public class DailyVideoSlotTests : DailyTest
{
    /// <summary>
    /// The stored time is the start of the slot, not the moment of activation. With half-hour
    /// slots, 10:10 falls in the one from 10:00 to 10:30, leaving 20 minutes. With 22-hour slots,
    /// 23:00 falls in the one starting at 22:00, whose end at 20:00 the next day is 21 hours away.
    /// </summary>
    [Theory]
    [InlineData("DAILY_ADS", 0.5f, "2024-03-10 10:10", "2024-03-10 10:00", 20)]
    [InlineData("DAILY_ADS", 0.5f, "2024-03-10 10:40", "2024-03-10 10:30", 20)]
    [InlineData("DAILY_ADS", 0.5f, "2024-03-10 00:00", "2024-03-10 00:00", 30)]
    [InlineData("DAILY_MULTIADS", 22f, "2024-03-10 23:00", "2024-03-10 22:00", 21 * 60)]
    [InlineData("DAILY_MULTIADS", 22f, "2024-03-10 10:00", "2024-03-10 00:00", 12 * 60)]
    public void Activate_StoresTheSlotHoldingNow(string key, float hours, string now, string slotStart, int minutesLeft)
    {
        SetNow(now);

        Daily.activateDaily(key, hours);

        Assert.True(Daily.isDailyActive(key));
        Assert.Equal(TicksOf(slotStart).ToString(CultureInfo.InvariantCulture), Stored(key));
        Assert.Equal(TimeSpan.FromMinutes(minutesLeft), Daily.dailyTimeLeft(key, hours));
    }

    /// <summary>
    /// The end of a slot is exclusive: taken at 10:10, the offer waits at 10:29:59 and is open at
    /// 10:30.
    /// </summary>
    [Theory]
    [InlineData("2024-03-10 10:10", "2024-03-10 10:29:59", true)]
    [InlineData("2024-03-10 10:10", "2024-03-10 10:30", false)] // cleared as the countdown reaches zero
    [InlineData("2024-03-10 10:40", "2024-03-10 10:59", true)]
    [InlineData("2024-03-10 10:40", "2024-03-10 11:00", false)]
    [InlineData("2024-03-10 23:40", "2024-03-11 00:00", false)] // a new day's first slot is open
    [InlineData("2024-03-10 23:10", "2024-03-10 23:25", true)]
    public void HalfHourOffer_OpensWhenItsSlotHasPassed(string taken, string checkedAt, bool stillWaiting)
    {
        SetNow(taken);
        Daily.ActivateHalfAds();
        SetNow(checkedAt);

        Daily.CheckHalfAdsReset();

        Assert.Equal(stillWaiting, Daily.IsHalfAdsWaiting());
        Assert.Equal(stillWaiting, Daily.HalfAdsTimeLeft() > TimeSpan.Zero);
    }

    /// <summary>
    /// The stored slot now lies in the future. The check replaces it with midnight of the current
    /// date, so the player does not wait for a day to catch up.
    /// </summary>
    [Fact]
    public void HalfHourOffer_AfterTheClockWentBackADay_OpensAtTheCheck()
    {
        SetNow("2024-03-10 10:10");
        Daily.ActivateHalfAds();
        SetNow("2024-03-09 12:00");

        Daily.CheckHalfAdsReset();

        Assert.False(Daily.IsHalfAdsWaiting());
        Assert.Equal(TimeSpan.Zero, Daily.HalfAdsTimeLeft());
        Assert.Equal(TicksOf("2024-03-09 00:00").ToString(CultureInfo.InvariantCulture), Stored("DAILY_ADS"));
    }

    [Fact]
    public void HalfHourOffer_NeverShowsANegativeWait()
    {
        SetNow("2024-03-10 10:10");
        Daily.ActivateHalfAds();
        // The slot ended at 10:30 and no reset check has run, so plain subtraction would give
        // minus 15 minutes; the result is held at zero.
        SetNow("2024-03-10 10:45");

        Assert.Equal(TimeSpan.Zero, Daily.HalfAdsTimeLeft());
    }

    /// <summary>
    /// This offer reopens on a change of date, even though its slot is 22 hours long: taken at
    /// 23:00, it is open again at 00:01.
    /// </summary>
    [Theory]
    [InlineData("2024-03-10 23:59", true)]
    [InlineData("2024-03-11 00:01", false)]
    [InlineData("2025-03-10 23:30", false)] // the same day a year later is another day
    public void OnceADayOffer_OpensOnALaterDate(string checkedAt, bool stillWaiting)
    {
        SetNow("2024-03-10 23:00");
        Daily.ActivateMultiAds();
        SetNow(checkedAt);

        Daily.CheckMultiAdsReset();

        Assert.Equal(stillWaiting, Daily.IsMultiAdsWaiting());
    }

    [Fact]
    public void LastHour_OfASlotFromAnotherDate_BecomesTodaysMidnight()
    {
        SetNow("2024-03-10 10:40");
        Daily.ActivateHalfAds();
        // Hours are returned as a fraction, so the slot at 10:30 reads as 10.5.
        Assert.Equal(10.5f, Daily.GetLastHalfAdsHour());

        SetNow("2025-03-10 12:00");

        // The read itself rewrites the stored slot when its date is not today.
        Assert.Equal(0f, Daily.GetLastHalfAdsHour());
        Assert.Equal(TicksOf("2025-03-10 00:00").ToString(CultureInfo.InvariantCulture), Stored("DAILY_ADS"));
    }

    [Fact]
    public void FirstReads_StoreTheDefaults()
    {
        Assert.False(Daily.IsHalfAdsWaiting());
        // With nothing stored the slot starts at midnight and ends at 22:00, seven hours after the
        // fixture's 15:00.
        Assert.Equal(TimeSpan.FromHours(7), Daily.MultiAdsTimeLeft());

        Assert.Equal(TicksOf("2024-03-10 00:00").ToString(CultureInfo.InvariantCulture), Stored("DAILY_MULTIADS"));
        // The fallback of -1 is not returned because IsHalfAdsWaiting has already stored 0.
        Assert.Equal(0, Starwick.Core.DataMaskManager.GetDecryptedInt("DAILY_ADS_ACTIVE", -1));
    }
}
