using System.Globalization;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Tests.Core;

/// <summary>A fresh daily model over an empty store, on a hand-set clock, with recorded device services.</summary>
public abstract class DailyTest : WorldTest
{
    protected readonly ManualWallClock ClockNow;
    protected readonly RecordingNotifications Notifications = new();
    protected readonly RecordedVibration Vibration = new();
    readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    protected DailyTest()
    {
        ClockNow = new ManualWallClock(At("2024-03-10 15:00"));
        PlatformServices.Current.Clock = ClockNow;
        Device.Notifications = Notifications;
        Device.Vibration = Vibration;
    }

    // The culture is the thread's, not the process state's: tests that switch it get it back.
    public override void Dispose()
    {
        CultureInfo.CurrentCulture = _culture;
        base.Dispose();
    }

    protected static DailyManager Daily => DailyManager.Instance;

    protected static DateTime At(string text) =>
        DateTime.ParseExact(text, ["yyyy-MM-dd HH:mm", "yyyy-MM-dd HH:mm:ss"], CultureInfo.InvariantCulture, DateTimeStyles.None);

    protected void SetNow(string text) => ClockNow.Now = At(text);

    /// <summary>The day check as the menus run it: ask, then let the answer arrive on the next frame.</summary>
    protected void CheckDay()
    {
        Daily.CheckDailyResets();
        Run(1);
    }

    /// <summary>A new process over the same store.</summary>
    protected static void Restart() => DailyManager.ResetInstance();

    protected static string Stored(string key) => DataMaskManager.GetDecryptedString(key, "<absent>");

    protected static void Store(string key, string value) => DataMaskManager.SetEncryptedString(key, value);

    protected static long TicksOf(string text) => At(text).Ticks;
}

/// <summary>Vibrations as the device would have played them.</summary>
public sealed class RecordedVibration : IVibration
{
    /// <summary>"pulse 125" or "pattern 0,125,250,125".</summary>
    public List<string> Played { get; } = new();
    public void Vibrate(long milliseconds) => Played.Add("pulse " + milliseconds);
    public void Vibrate(long[] pattern) => Played.Add("pattern " + string.Join(",", pattern));
}
