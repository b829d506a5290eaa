/*
 * Draws the login calendar in one pass when the popup starts and pays today's slot if its reward
 * is pending. DayOf folds the login counter into a day from 1 to 7; slots before it are marked
 * done, later ones show their prize. Pay runs only while the daily state is Done and sets it to
 * Rewarded, so opening the popup again draws the calendar without paying.
 */
using System.Globalization;
using Starwick.Core;
using Starwick.Platform;
using Starwick.Services;

namespace Starwick.Menus;

/// <summary>The seven-day login calendar in "UI/Popup/PopupDailyLogin"; opening it while today's reward is pending pays it.</summary>
public sealed class PopupDailyLoginHandler : Component
{
    public const string PastSprite = "UI/Version6/btn_level_container_gray";
    public const string FutureSprite = "UI/Version6/btn_level_container";
    public const string TodaySprite = "UI/Version6/btn_level_container_yellow";
    public const int Days = 7;

    static readonly int[] _prizes = [150, 250, 350, 450, 550, 650, 750];

    /// <summary>
    /// The day must be 1 to 7, as DayOf returns it; anything else indexes outside the table.
    /// </summary>
    public static int Prize(int day) => _prizes[day - 1];

    /// <summary>Today's slot for a login counter: 1 to 7, then again from 1.</summary>
    public static int DayOf(int logins) => ((logins - 1) % Days + Days) % Days + 1;

    protected internal override void Start()
    {
        var daily = DailyManager.Instance;
        // The counter wraps after a week: 7 gives 7, 8 gives 1. The second modulo lifts negative
        // remainders, so a counter of 0 gives day 7 rather than 0.
        int d = DayOf(daily.CurrentLogins);
        for (int n = 1; n <= Days; n++)
        {
            var slot = Transform.Find("Image/Days/" + n.ToString(CultureInfo.InvariantCulture))?.GameObject;
            if (slot == null) continue;
            var image = slot.GetComponent<Image>();
            var coins = slot.Transform.Find("Coins")?.GameObject.GetComponent<Text>();
            string prizeText = "+" + Prize(n).ToString(CultureInfo.InvariantCulture) + "\n" + LocalizableText.getLocalTextAt("coins_suffix");
            if (n < d)
            {
                if (image != null) image.Sprite = Resources.Load<Sprite>(PastSprite);
                if (coins != null) coins.Content = LocalizableText.getLocalTextAt("button_done");
            }
            else if (n > d)
            {
                if (image != null) image.Sprite = Resources.Load<Sprite>(FutureSprite);
                if (coins != null) coins.Content = prizeText;
            }
            else
            {
                if (image != null) image.Sprite = Resources.Load<Sprite>(TodaySprite);
                if (coins != null) coins.Content = LocalizableText.getLocalTextAt("button_done");
                // The slot already reads as done; Pay overwrites that with the amount, so the
                // prize shows on the opening that pays it.
                if (daily.DidDailyLogin == DailyTaskState.Done) Pay(slot, coins, d, prizeText);
            }
        }
    }

    static void Pay(GameObject slot, Text? coins, int d, string prizeText)
    {
        var daily = DailyManager.Instance;
        int prize = Prize(d);
        // Claimed first: the reward is paid once even if what follows fails.
        daily.DidDailyLogin = DailyTaskState.Rewarded;
        MenuEffects.StarPop(slot);
        if (coins != null) coins.Content = prizeText;
        SaveManager.Instance.AddCoins(prize);
        UISceneHandler.UpdateCoins(prize);
        AnalyticsManager.Instance.LogDailyLogin(daily.CurrentLogins);
        FeedbackManager.Instance.NotifSuccess();
        Log.Info("DAY " + (d - 1).ToString(CultureInfo.InvariantCulture) + " PRIZE " + prize.ToString(CultureInfo.InvariantCulture));
    }
}
