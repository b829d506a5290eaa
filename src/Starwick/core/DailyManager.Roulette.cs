using Starwick.Platform;

namespace Starwick.Core;

/// <summary>The prize wheel: three spins a day, a four-hour pause after each, and a reminder when it ends.</summary>
public sealed partial class DailyManager
{
    /// <summary>Id of the prize-wheel reminder notification.</summary>
    public const int DAILY_ROULETTE_NOTIF = 2;

    const string RouletteCurrentKey = DAILY_ROULETTE + "_CURRENT";
    const string RouletteLastKey = DAILY_ROULETTE + "_LAST";

    public const int RouletteSpinsPerDay = 3;
    public const float RoulettePauseHours = 4f;
    // The pause in seconds, for the reminder's delay.
    const long RoulettePauseSeconds = (long)(RoulettePauseHours * 3600);
    // The reminder is scheduled a moment after the old one is cancelled, so the cancel cannot take the new one.
    const float ReminderDelaySeconds = 0.16f;

    const string ReminderTitle = "Starwick";
    const string ReminderText = "You can spin the Roulette again!";
    const string ReminderIcon = "app_icon";
    static readonly Color ReminderBackground = Color.FromBytes(255, 68, 68, 255);

    /// <summary>Spins left today (0 to the spins of a day); set stores the value given.</summary>
    public int CurrentRoulette
    {
        get => DataMaskManager.GetDecryptedInt(RouletteCurrentKey, RouletteSpinsPerDay, 0, RouletteSpinsPerDay);
        set => DataMaskManager.SetEncryptedInt(RouletteCurrentKey, value);
    }

    /// <summary>Today's spin being paid, counted from 1 (taken before the spin is counted off).</summary>
    int SpinNumber => RouletteSpinsPerDay - CurrentRoulette + 1;

    /// <summary>Opens the wheel while spins are left, otherwise the "no spins" notice with a warning haptic.</summary>
    public void RouletteShow()
    {
        if (CurrentRoulette > 0)
        {
            var wheel = OpenPopup("UI/Popup/PopupRoullete", null);
            ConfigureMessageBox(wheel, null, null, cancelOut: false);
            return;
        }
        var notice = OpenPopup("UI/Popup/PopupNotif", new System.Numerics.Vector3(0f, 0f, -40f));
        ConfigureMessageBox(notice, LocalizableText.getLocalTextAt("roulette_no_spins"), LocalizableText.getLocalTextAt("roulette_no_spins_mes"), cancelOut: true);
        FeedbackManager.Instance.NotifWarning();
    }

    /// <summary>Pays the prize of wheel segment <paramref name="index"/> and counts the spin.</summary>
    public void RouletteReward(int index, int alienIndex)
    {
        var save = SaveManager.Instance;
        if (index == 0 && alienIndex != -1 && (alienIndex < 0 || alienIndex >= save.CharData.Count))
        {
            // A character the table does not hold cannot take a ticket; the segment's coins keep the spin worth it.
            Log.Warning($"Prize wheel named character {alienIndex}, which does not exist; paying coins instead.");
            alienIndex = -1;
        }
        var prize = RoulettePrize.For(index, alienIndex);
        if (prize.Coins > 0)
        {
            save.AddCoins(prize.Coins);
            UISceneHandler.UpdateCoins(prize.Coins);
        }
        if (prize.AlienTicketFor >= 0) save.AddTicketsAlien(prize.AlienTicketFor, 1);
        if (prize.ContinueTickets > 0) save.TicketsContinue += prize.ContinueTickets;
        GameHooks.Analytics.LogDailyRoulette(SpinNumber, index, alienIndex);
        FeedbackManager.Instance.NotifSuccess();
        CurrentRoulette = Math.Max(0, CurrentRoulette - 1);
        RouletteStartTimer();
    }

    /// <summary>Starts the pause after a spin and schedules the reminder; the day's last spin starts neither.</summary>
    public void RouletteStartTimer()
    {
        if (CurrentRoulette <= 0) return;
        WriteTicks(RouletteLastKey, WallClock.Now);
        Device.Notifications.Cancel(DAILY_ROULETTE_NOTIF);
        Tweens.DelayedCall(ReminderDelaySeconds, ScheduleRouletteReminder);
    }

    static void ScheduleRouletteReminder() =>
        Device.Notifications.Schedule(new NotificationRequest(DAILY_ROULETTE_NOTIF, RoulettePauseSeconds, ReminderTitle,
            ReminderText, ReminderBackground, Sound: true, Vibrate: true, Lights: true, ReminderIcon, ExactWhileIdle: true));

    /// <summary>Time until the wheel may be spun again; zero once the pause ended or on a later date (a pause ends at midnight).</summary>
    public TimeSpan RouletteTimeLeft()
    {
        var last = ReadTicks(RouletteLastKey, DateTime.MinValue);
        var now = WallClock.Now;
        var end = last.AddHours(RoulettePauseHours);
        if (last.Date == now.Date && (last == now || now < end)) return end - now;
        return TimeSpan.Zero;
    }
}
