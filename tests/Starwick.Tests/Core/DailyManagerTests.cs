/*
 * Tests DailyManager: the day change with its login count, the daily quests, the roulette and ad
 * timers, and the three-run coin boost. Most tests set the clock with SetNow, run a check that
 * asks the network time source, and then compare the manager's state or the stored text. Scripted
 * time sources replace the platform's one through PlatformServices.Current and must be in place
 * before the check that should use them. Answers are usually posted to the world, so a result
 * appears only after a frame has run.
 */
using System.Globalization;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Tests.Core;

public class DailyManagerTests : DailyTest
{
    /// <summary>Answers with a set UTC time, or with a failure as a time server would; or throws on the request.</summary>
    sealed class ScriptedNetworkTime : INetworkTimeSource
    {
        /// <summary>
        /// Null stands for a failed request, which is reported as "offline".
        /// </summary>
        public DateTime? Answer;
        public bool ThrowOnRequest;
        public int Requests;

        public void RequestUtcNow(Action<DateTime> onTime, Action<string> onFailure)
        {
            // Counted before the possible throw, so failed requests count too.
            Requests++;
            if (ThrowOnRequest) throw new InvalidOperationException("no route to host");
            // Copied so that changing Answer later does not alter a reply already waiting to be
            // delivered.
            var answer = Answer;
            if (answer == null) World.Current.Post(() => onFailure("offline"));
            else World.Current.Post(() => onTime(answer.Value));
        }
    }

    /// <summary>
    /// Gives each daily value something other than its fresh-day value, for example roulette 1
    /// instead of 3, so a reset that forgets one of them is noticed.
    /// </summary>
    void SetTodayInProgress()
    {
        Daily.DidDailyLogin = DailyTaskState.Done;
        Daily.DidDailyStory = DailyTaskState.Rewarded;
        Daily.DidDailyEndless = DailyTaskState.Done;
        Daily.DidDailyCollect = DailyTaskState.Done;
        Daily.CurrentCoins = 420;
        Daily.CurrentRoulette = 1;
    }

    /// <summary>
    /// The login count is passed in because it carries on from day to day, while everything else
    /// returns to its starting value.
    /// </summary>
    void AssertFreshDay(int logins)
    {
        Assert.Equal(logins, Daily.CurrentLogins);
        Assert.Equal(DailyTaskState.NotDone, Daily.DidDailyLogin);
        Assert.Equal(DailyTaskState.NotDone, Daily.DidDailyStory);
        Assert.Equal(DailyTaskState.NotDone, Daily.DidDailyEndless);
        Assert.Equal(DailyTaskState.NotDone, Daily.DidDailyCollect);
        Assert.Equal(0, Daily.CurrentCoins);
        Assert.Equal(3, Daily.CurrentRoulette);
    }

    // ---- day change

    [Fact]
    public void FirstRun_StoresTodaysStartAndChangesNothing()
    {
        CheckDay();

        AssertFreshDay(logins: 1);
        // The stored value is the midnight that began the day, not the time of the check, written
        // as a culture-independent tick count.
        Assert.Equal(TicksOf("2024-03-10 00:00").ToString(CultureInfo.InvariantCulture), Stored("DAILY_RESET"));
    }

    /// <summary>
    /// CheckDailyResets only sends the request. The count is still 1 right after the call and moves
    /// to 2 once the posted answer has run.
    /// </summary>
    [Fact]
    public void DayChange_WaitsForTheNetworkAnswer()
    {
        CheckDay();
        SetNow("2024-03-11 09:00");

        Daily.CheckDailyResets();
        Assert.Equal(1, Daily.CurrentLogins);
        Run(1);
        Assert.Equal(2, Daily.CurrentLogins);
    }

    /// <summary>
    /// What counts is a different calendar date, not elapsed time: almost sixteen hours within one
    /// date change nothing, while one minute across midnight does. Each change adds a single login
    /// however long the gap, so a year away still gives 2.
    /// </summary>
    [Theory]
    [InlineData("2024-01-10 08:00", "2024-01-10 23:59", false)]
    [InlineData("2024-01-10 23:59", "2024-01-11 00:00", true)]
    [InlineData("2024-01-10 10:00", "2025-01-10 10:00", true)] // back exactly a year later: same day of the year
    [InlineData("2023-12-31 12:00", "2024-12-30 12:00", true)] // day 365 of both years
    [InlineData("2024-05-02 12:00", "2024-05-01 12:00", true)] // the clock went back a day: another day all the same
    public void DayChange_ComparesFullDates(string first, string second, bool newDay)
    {
        SetNow(first);
        CheckDay();
        SetTodayInProgress();

        SetNow(second);
        CheckDay();

        if (newDay) AssertFreshDay(logins: 2);
        else
        {
            Assert.Equal(1, Daily.CurrentLogins);
            Assert.Equal(DailyTaskState.Done, Daily.DidDailyLogin);
            Assert.Equal(DailyTaskState.Rewarded, Daily.DidDailyStory);
            Assert.Equal(420, Daily.CurrentCoins);
            Assert.Equal(1, Daily.CurrentRoulette);
        }
    }

    /// <summary>
    /// The last check comes after the login was marked Done. A second reset on the same date would
    /// both raise the count to 3 and clear that mark.
    /// </summary>
    [Fact]
    public void TwoChecksOnTheNextDay_CountOneLogin()
    {
        CheckDay();
        SetNow("2024-03-11 08:00");
        CheckDay();
        Daily.UpdateDailyLogin();
        CheckDay();

        Assert.Equal(2, Daily.CurrentLogins);
        Assert.Equal(DailyTaskState.Done, Daily.DidDailyLogin);
    }

    /// <summary>
    /// The device clock jumps four days ahead while the network still reports the 10th, so nothing
    /// changes. Only when the network reaches the 11th does the count rise.
    /// </summary>
    [Fact]
    public void DayChange_FollowsTheNetworkTimeNotTheDevice()
    {
        var network = new ScriptedNetworkTime { Answer = DateTime.SpecifyKind(At("2024-03-10 15:00"), DateTimeKind.Utc) };
        PlatformServices.Current.NetworkTime = network;
        CheckDay();

        SetNow("2024-03-14 10:00");
        CheckDay();
        Assert.Equal(1, Daily.CurrentLogins);

        network.Answer = DateTime.SpecifyKind(At("2024-03-11 00:30"), DateTimeKind.Utc);
        CheckDay();
        Assert.Equal(2, Daily.CurrentLogins);
        Assert.Equal(At("2024-03-11 00:30"), Daily.GetNetworkTimeSaved());
    }

    /// <summary>
    /// On the first run nothing is stored, so the device time is taken and the day starts normally.
    /// Later failures leave both the count and the saved time alone, even with the device clock two
    /// days on; otherwise changing that clock offline would earn a login.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void NetworkFailure_DeviceTimeStandsInOnlyOnTheFirstRun(bool throwOnRequest)
    {
        var network = new ScriptedNetworkTime { ThrowOnRequest = throwOnRequest };
        PlatformServices.Current.NetworkTime = network;
        var warnings = new List<string>();
        Log.Sink = (level, message) => { if (level == LogLevel.Warning) warnings.Add(message); };
        CheckDay();
        Assert.Equal(At("2024-03-10 15:00"), Daily.GetNetworkTimeSaved());
        AssertFreshDay(logins: 1);
        Assert.Equal(TicksOf("2024-03-10 00:00").ToString(CultureInfo.InvariantCulture), Stored("DAILY_RESET"));
        // The warning must carry the cause: the exception's message when the request throws, or
        // the reason the source reported.
        Assert.Contains(warnings, w => w.Contains(throwOnRequest ? "no route to host" : "offline"));

        SetNow("2024-03-12 10:00");
        CheckDay();

        Assert.Equal(2, network.Requests);
        Assert.Equal(1, Daily.CurrentLogins);
        Assert.Equal(At("2024-03-10 15:00"), Daily.GetNetworkTimeSaved());
    }

    /// <summary>
    /// The callback runs even when no time could be obtained, so a waiting caller is not left
    /// hanging. It receives its key and hours unchanged, and not before the answer arrives.
    /// </summary>
    [Fact]
    public void FailedAnswer_RunsTheCallbackOnce_AfterTheAnswer()
    {
        PlatformServices.Current.NetworkTime = new ScriptedNetworkTime();
        int calls = 0;

        Daily.getNetworkTimeNow((key, hours) => { calls++; Assert.Equal(("K", 2f), (key, hours)); }, "K", 2f);
        Assert.Equal(0, calls);
        Run(1);

        Assert.Equal(1, calls);
    }

    [Fact]
    public void DesktopSource_AnswersTheDeviceClockInUtc_OnTheNextFrame()
    {
        var utc = new DateTime(2024, 3, 10, 14, 0, 0, DateTimeKind.Utc);
        PlatformServices.Current.Clock = new ManualWallClock(utc);
        DateTime? answer = null;
        string? failure = null;

        new DeviceNetworkTime().RequestUtcNow(t => answer = t, e => failure = e);
        Assert.Null(answer);
        Run(1);

        Assert.Equal(utc, answer);
        // Checked separately because DateTime equality compares ticks and ignores Kind.
        Assert.Equal(DateTimeKind.Utc, answer!.Value.Kind);
        Assert.Null(failure);
    }

    /// <summary>Answers in the call itself, as a cached or local source may.</summary>
    sealed class ImmediateNetworkTime : INetworkTimeSource
    {
        public void RequestUtcNow(Action<DateTime> onTime, Action<string> onFailure) => onTime(DateTime.SpecifyKind(At("2024-03-10 15:00"), DateTimeKind.Utc));
    }

    /// <summary>
    /// Here the callback runs inside the request call, so its exception passes through the same
    /// place as a failing request. Treating it as a network failure would run the callback a second
    /// time; it has to reach the caller instead.
    /// </summary>
    [Fact]
    public void ImmediateAnswer_WhoseCallbackFails_RunsTheCallbackOnce()
    {
        PlatformServices.Current.NetworkTime = new ImmediateNetworkTime();
        int calls = 0;

        var e = Assert.Throws<InvalidOperationException>(() =>
            Daily.getNetworkTimeNow((_, _) => { calls++; throw new InvalidOperationException("screen gone"); }, "K", 0f));

        Assert.Equal("screen gone", e.Message);
        Assert.Equal(1, calls);
    }

    /// <summary>
    /// The first read stores the device time, so the second still returns 15:00 although the clock
    /// shows 18:00.
    /// </summary>
    [Fact]
    public void GetNetworkTimeSaved_WithNothingStored_StoresTheDeviceTime()
    {
        Assert.Equal(At("2024-03-10 15:00"), Daily.GetNetworkTimeSaved());
        SetNow("2024-03-10 18:00");
        Assert.Equal(At("2024-03-10 15:00"), Daily.GetNetworkTimeSaved());
    }

    /// <summary>
    /// Culture when writing, then culture when reading. Several of these use a non-Gregorian
    /// calendar by default, such as the Buddhist one of th-TH, so a date stored as
    /// culture-formatted text would come back wrong.
    /// </summary>
    public static TheoryData<string, string> Cultures => new()
    {
        { "ar-SA", "de-DE" },
        { "fa-IR", "en-US" },
        { "de-DE", "ar-SA" },
        { "th-TH", "fa-IR" },
    };

    [Theory]
    [MemberData(nameof(Cultures))]
    public void LocaleChange_BetweenWriteAndRead_KeepsEveryStoredDate(string written, string read)
    {
        CultureInfo.CurrentCulture = new CultureInfo(written);
        CheckDay();
        Daily.RouletteStartTimer();
        Daily.ActivateHalfAds();
        SetNow("2024-03-10 15:10");

        CultureInfo.CurrentCulture = new CultureInfo(read);
        Restart();
        Assert.Equal(At("2024-03-10 15:00"), Daily.GetNetworkTimeSaved());
        CheckDay();

        Assert.Equal(1, Daily.CurrentLogins);
        // Both timers started at 15:00 and ten minutes have passed: 240 minus 10 leaves 230, and
        // 30 minus 10 leaves 20.
        Assert.Equal(TimeSpan.FromMinutes(230), Daily.RouletteTimeLeft());
        Assert.Equal(TimeSpan.FromMinutes(20), Daily.HalfAdsTimeLeft());
    }

    /// <summary>
    /// Only a plain, non-negative tick count in range is accepted. The twenty-digit row exceeds
    /// what a long can hold, and another uses Arabic-Indic digits. Such text must neither throw nor
    /// start a timer.
    /// </summary>
    [Theory]
    [InlineData("garbage")]
    [InlineData("")]
    [InlineData("12,5")]
    [InlineData("-1")]
    [InlineData("99999999999999999999")]
    [InlineData("٦٣٨٤٥٦")]
    [InlineData("10.03.2024 15:00:00")]
    public void DamagedStoredDates_CountAsAbsent(string damaged)
    {
        foreach (var key in new[] { "DAILY_RESET", "LAST_NETWORK_TIME", "DAILY_ROULETTE_LAST", "DAILY_ADS", "DAILY_MULTIADS" })
            Store(key, damaged);
        SetNow("2024-03-10 15:00:30");

        Assert.Equal(At("2024-03-10 15:00:30"), Daily.GetNetworkTimeSaved());
        CheckDay();

        Assert.Equal(1, Daily.CurrentLogins);
        Assert.Equal(TimeSpan.Zero, Daily.RouletteTimeLeft());
        Assert.Equal(TimeSpan.Zero, Daily.HalfAdsTimeLeft());
        // With no usable date this timer runs to 22:00, so at 15:00:30 it has seven hours less
        // thirty seconds left.
        Assert.Equal(TimeSpan.FromHours(22 - 15) - TimeSpan.FromSeconds(30), Daily.MultiAdsTimeLeft());
        Assert.Equal(TicksOf("2024-03-10 00:00").ToString(CultureInfo.InvariantCulture), Stored("DAILY_RESET"));
        // The damaged text is replaced by zero, not merely ignored.
        Assert.Equal("0", Stored("DAILY_ROULETTE_LAST"));
    }

    // ---- login and quests

    [Theory]
    [InlineData(DailyTaskState.NotDone, DailyTaskState.Done)]
    [InlineData(DailyTaskState.Done, DailyTaskState.Done)]
    [InlineData(DailyTaskState.Rewarded, DailyTaskState.Rewarded)]
    public void Updates_MarkOnlyATaskNotDoneYet(int before, int after)
    {
        // One row drives all three tasks. An update may lift NotDone to Done but must not pull
        // Rewarded back, or the reward could be claimed again.
        Daily.DidDailyLogin = before;
        Daily.DidDailyStory = before;
        Daily.DidDailyEndless = before;

        Daily.UpdateDailyLogin();
        Daily.UpdateDailyStory();
        Daily.UpdateDailyEndless();

        Assert.Equal(after, Daily.DidDailyLogin);
        Assert.Equal(after, Daily.DidDailyStory);
        Assert.Equal(after, Daily.DidDailyEndless);
    }

    /// <summary>
    /// Coins add up across calls: 300 is too little, 600 passes the goal. After the reward the
    /// total still grows to 900, but the state stays Rewarded.
    /// </summary>
    [Fact]
    public void CollectQuest_IsDoneOnceTheDaysCoinsReach500()
    {
        Daily.UpdateDailyCollect(300);
        Assert.Equal(DailyTaskState.NotDone, Daily.DidDailyCollect);
        Daily.UpdateDailyCollect(300);
        Assert.Equal(DailyTaskState.Done, Daily.DidDailyCollect);
        Daily.DidDailyCollect = DailyTaskState.Rewarded;
        Daily.UpdateDailyCollect(300);

        Assert.Equal(DailyTaskState.Rewarded, Daily.DidDailyCollect);
        Assert.Equal(900, Daily.CurrentCoins);
    }

    // ---- coin boost

    [Fact]
    public void Boost_LastsThreeRuns()
    {
        // With nothing stored there is no boost running, which reads as due for a reset.
        // ResetGameBoost then grants the three runs, and the loop sees 3, 2 and 1 left before each
        // is spent.
        Assert.True(Daily.GetGameBoostWillReset());
        Daily.ResetGameBoost();

        for (int run = 0; run < 3; run++)
        {
            Assert.False(Daily.GetGameBoostWillReset());
            Assert.Equal(3 - run, Daily.GetRemainingGameBoosts());
            Daily.ConsumeGameBoost();
        }

        Assert.True(Daily.GetGameBoostWillReset());
        Assert.Equal(0, Daily.GetRemainingGameBoosts());
        Assert.Equal(0, Daily.GetGameBoostHour());
    }

    /// <summary>
    /// Two of three runs are spent before the restart and one after it, leaving 0. A count kept
    /// only in memory would start again at 3 and leave 2.
    /// </summary>
    [Fact]
    public void Boost_SpentRunsStaySpentAcrossAFreshProcess()
    {
        Daily.ResetGameBoost();
        Daily.ConsumeGameBoost();
        Daily.ConsumeGameBoost();

        Restart();
        Daily.ConsumeGameBoost();

        Assert.Equal(0, Daily.GetRemainingGameBoosts());
        Assert.True(Daily.GetGameBoostWillReset());
    }

    /// <summary>
    /// Nothing is spent after the restart, so the getter itself has to load the count rather than
    /// rely on an earlier ConsumeGameBoost.
    /// </summary>
    [Fact]
    public void Boost_RemainingAfterAFreshProcess_ReadsTheStore()
    {
        Daily.ResetGameBoost();
        Daily.ConsumeGameBoost();
        Restart();

        Assert.Equal(2, Daily.GetRemainingGameBoosts());
    }

    /// <summary>
    /// Code that goes through either name must see the same daily state.
    /// </summary>
    [Fact]
    public void DailyService_IsTheSameInstance() => Assert.Same(DailyManager.Instance, DailyService.Manager);
}
