/*
 * Shows the daily quests and pays those whose state is Done. Start reads the three states once,
 * then walks the rows: unfinished quests show their prize, the others are marked done, and pending
 * ones are stored as Rewarded and go through Pay. If anything was pending, the unpaid rows are
 * hidden and the paid ones move up; otherwise ShowCollectProgress adds the coin count to the third
 * row shortly afterwards. The numbers 1 to 3 stand for story, endless and collect in States, Store
 * and the row names alike.
 */
using System.Globalization;
using System.Numerics;
using Starwick.Core;
using Starwick.Platform;
using Starwick.Services;

namespace Starwick.Menus;

/// <summary>
/// The three daily quests in "UI/Popup/PopupDailyQuests" (story, endless, collect); opening it while quest rewards are
/// pending pays each of them once and shows only the paid rows, stacked in order from the top.
/// </summary>
public sealed class PopupDailyQuestsHandler : Component
{
    public const int QuestPrize = 150;
    public const int Quests = 3;
    const float CollectProgressSeconds = 0.032f;

    bool _clearNotification;
    readonly List<Vector2> _slots = new();

    public bool ClearNotification => _clearNotification;

    static int[] States()
    {
        var d = DailyManager.Instance;
        return [d.DidDailyStory, d.DidDailyEndless, d.DidDailyCollect];
    }

    static void Store(int quest, int state)
    {
        var d = DailyManager.Instance;
        switch (quest)
        {
            case 1: d.DidDailyStory = state; break;
            case 2: d.DidDailyEndless = state; break;
            // Quest 3 and any other number land here, so callers must stay within 1 to 3.
            default: d.DidDailyCollect = state; break;
        }
    }

    GameObject? Row(int quest) => Transform.Find("Image/Quests/" + quest.ToString(CultureInfo.InvariantCulture))?.GameObject;

    protected internal override void Start()
    {
        var states = States();
        // Taken from the snapshot before the loop, because paying turns Done into Rewarded and a
        // later check would find nothing pending.
        _clearNotification = Array.IndexOf(states, DailyTaskState.Done) >= 0;
        _slots.Clear();
        var paid = new List<GameObject>();
        string coinsSuffix = LocalizableText.getLocalTextAt("coins_suffix");
        for (int q = 1; q <= Quests; q++)
        {
            var row = Row(q);
            // Positions are saved while the rows still stand in their layout places; the
            // restacking after the loop moves paid rows onto them.
            if (row?.GetComponent<RectTransform>() is { } r) _slots.Add(r.AnchoredPosition);
            if (row == null) continue;
            var image = row.GetComponent<Image>();
            var coins = row.Transform.Find("Coins")?.GameObject.GetComponent<Text>();
            int state = states[q - 1];
            if (state == DailyTaskState.NotDone)
            {
                if (image != null) image.Sprite = Resources.Load<Sprite>(PopupDailyLoginHandler.FutureSprite);
                if (coins != null) coins.Content = "+" + QuestPrize.ToString(CultureInfo.InvariantCulture) + "\n" + coinsSuffix;
                Store(q, state);
                continue;
            }
            if (image != null) image.Sprite = Resources.Load<Sprite>(PopupDailyLoginHandler.TodaySprite);
            if (coins != null) coins.Content = LocalizableText.getLocalTextAt("button_done");
            if (state == DailyTaskState.Done)
            {
                // Claimed first: the reward is paid once even if what follows fails.
                Store(q, DailyTaskState.Rewarded);
                Pay(row, q, coinsSuffix);
                paid.Add(row);
            }
            else Store(q, state);
        }
        // If only collect is pending, rows 1 and 2 are hidden and row 3 takes the first slot.
        if (_clearNotification)
        {
            for (int q = 1; q <= Quests; q++)
                if (Row(q) is { } row && !paid.Contains(row)) row.SetActive(false);
            // The rows that show keep their order and take the slots from the top.
            for (int i = 0; i < paid.Count && i < _slots.Count; i++)
                if (paid[i].GetComponent<RectTransform>() is { } r) r.AnchoredPosition = _slots[i];
        }
        else Tweens.DelayedCall(CollectProgressSeconds, ShowCollectProgress, GameObject);
    }

    static void Pay(GameObject row, int quest, string coinsSuffix)
    {
        MenuEffects.StarPop(row);
        SaveManager.Instance.AddCoins(QuestPrize);
        UISceneHandler.UpdateCoins(QuestPrize);
        // The quest is logged counting from 0: story 0, endless 1, collect 2.
        AnalyticsManager.Instance.LogDailyQuest(quest - 1);
        FeedbackManager.Instance.NotifSuccess();
        if (row.Transform.Find("Text")?.GameObject.GetComponent<Text>() is { } text)
            text.Content += "\n+" + QuestPrize.ToString(CultureInfo.InvariantCulture) + " " + coinsSuffix;
    }

    /// <summary>
    /// Appends to the row's text instead of replacing it, so it has to run once, and after that
    /// text is in place.
    /// </summary>
    void ShowCollectProgress()
    {
        if (Row(3)?.Transform.Find("Text")?.GameObject.GetComponent<Text>() is not { } text) return;
        // The count is capped at the goal, so coins collected beyond DQ_COINS_MAX still show as a
        // full count.
        int coins = Math.Min(DailyManager.Instance.CurrentCoins, DailyManager.DQ_COINS_MAX);
        text.Content += " " + coins.ToString(CultureInfo.InvariantCulture) + "/" + DailyManager.DQ_COINS_MAX.ToString(CultureInfo.InvariantCulture) + ".";
    }
}
