/*
 * Keeps two button badges in step with DailyManager's task states and passes button presses on to
 * the popups behind them. Start applies the daily resets, starts the Clock coroutine and opens the
 * login popup if that reward is unclaimed. Clock then repeats UpdateBadges every second, and the
 * login, quest and wheel handlers also call it straight after their popup call.
 */
using System.Collections;
using System.Globalization;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Menus;

/// <summary>
/// The daily activities screen: the time of the last network check, badges on the login and quests buttons, and the
/// buttons of the news, what's new, login reward, quests and prize wheel.
/// </summary>
public sealed class DailyScreenHandler : Component
{
    public const string LoginButtonPath = "Image/DailyLogin";
    public const string QuestsButtonPath = "Image/DailyQuests";
    const float ClockSeconds = 1f;

    Text? _lastOnline;

    protected internal override void Start()
    {
        var daily = DailyManager.Instance;
        // The resets come first, because the login state tested below may change with them.
        daily.CheckDailyResets();
        _lastOnline = Transform.Find("Image/Last")?.GameObject.GetComponent<Text>();
        StartCoroutine(Clock());
        if (daily.DidDailyLogin != DailyTaskState.Rewarded)
        {
            daily.UpdateDailyLogin();
            daily.PopupDailyLogin();
        }
        UpdateBadges();
    }

    IEnumerator Clock()
    {
        while (!GameObject.IsDestroyed)
        {
            if (_lastOnline != null)
                _lastOnline.Content = LocalizableText.getLocalTextAt("daily_last") + "\n"
                    + DailyManager.Instance.GetNetworkTimeSaved().ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);
            // Runs even when the time text is missing, so a reward claimed in an open popup clears
            // its badge within about a second.
            UpdateBadges();
            yield return new WaitForSeconds(ClockSeconds);
        }
    }

    public void UpdateBadges()
    {
        var daily = DailyManager.Instance;
        var login = Transform.Find(LoginButtonPath)?.GameObject;
        // Removed before any add, so repeated passes need not know whether an icon is already
        // there.
        MenuBadge.RemoveIcon(login);
        if (daily.DidDailyLogin != DailyTaskState.Rewarded) MenuBadge.AddIcon(login);
        var quests = Transform.Find(QuestsButtonPath)?.GameObject;
        MenuBadge.RemoveIcon(quests);
        // One unclaimed task is enough to keep the badge: with story and endless rewarded but
        // collect not, it still shows.
        bool allClaimed = daily.DidDailyStory == DailyTaskState.Rewarded && daily.DidDailyEndless == DailyTaskState.Rewarded
            && daily.DidDailyCollect == DailyTaskState.Rewarded;
        if (!allClaimed) MenuBadge.AddIcon(quests);
    }

    public void DoNews()
    {
        var popup = MenuPopups.Open(NewsUpdates.PopupTemplatePath);
        var box = popup?.GetComponent<IMessageBox>();
        // A popup that opened without an IMessageBox is left as it is; only a failed open leads to
        // the notice.
        if (box == null)
        {
            // No news feed in this build: say so rather than open nothing.
            if (popup == null) MenuPopups.Notice("news_title", "news_none");
            return;
        }
        box.SetCallBacks(null, null);
        box.SetCancelOut(true);
    }

    public void DoWhatsNew()
    {
        if (GetComponent<IWhatsNewNotice>() is { } notice) notice.Popup();
        else MenuPopups.Notice("whatsnew_title", "whatsnew_mes");
    }

    public void DoLogins()
    {
        DailyManager.Instance.UpdateDailyLogin();
        DailyManager.Instance.PopupDailyLogin();
        UpdateBadges();
    }

    public void DoQuests()
    {
        DailyManager.Instance.PopupDailyQuests(true);
        UpdateBadges();
    }

    public void DoRoullete()
    {
        DailyManager.Instance.RouletteShow();
        UpdateBadges();
    }
}
