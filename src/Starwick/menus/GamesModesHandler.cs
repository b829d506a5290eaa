/*
 * Draws three mode buttons from the unlock flags in SaveManager and routes their presses. A
 * DoCheck method opens the character choice when its mode is unlocked; for endless and boss rush
 * it otherwise calls Ask, which hands the matching pay method to a confirm box. That pay method
 * checks the balance, stores the unlock, takes the coins and goes on to the character choice
 * itself, so the player need not press the mode again.
 */
using System.Numerics;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Menus;

/// <summary>
/// The game-mode screen: endless, survival and boss rush, each open or locked; sells endless and boss rush for coins
/// and opens the character choice in the chosen mode.
/// </summary>
public sealed class GamesModesHandler : Component
{
    public const int EndlessPrice = 5000;
    public const int BossRushPrice = 12000;
    public const string EndlessPath = "Scroll View/Viewport/Content/ModeSlot1/Button";
    public const string SurvivalPath = "Scroll View/Viewport/Content/ModeSlot2/Button";
    public const string BossRushPath = "Scroll View/Viewport/Content/ModeSlot3/Button";
    const float QuestionWidth = 870f;
    static readonly Color Dark = Color.FromBytes(64, 64, 64);

    protected internal override void Start()
    {
        var save = SaveManager.Instance;
        // Survival is opened before the flags are read, so its button below is drawn from the new
        // value and needs no purchase.
        save.SetSurvivalUnlocked(1);
        bool endless = save.GetEndlessUnlocked();
        DrawButton(EndlessPath, endless);
        // The notice shows once per save, because FirstEndless is set right after it.
        if (endless && !save.FirstEndless)
        {
            MenuPopups.Notice("tutorial_endless", "tutorial_endless_mes");
            save.FirstEndless = true;
            FeedbackManager.Instance.NotifSuccess();
        }
        DrawButton(SurvivalPath, save.GetSurvivalUnlocked());
        DrawButton(BossRushPath, save.GetBossRushUnlocked());
    }

    void DrawButton(string path, bool open)
    {
        var button = Transform.Find(path)?.GameObject;
        if (button == null) return;
        // Only the tint and the lock change here; the button stays pressable, because a press on a
        // locked endless or boss rush is what brings up the purchase question.
        if (button.GetComponent<Image>() is { } image) image.Color = open ? Color.White : Dark;
        button.Transform.Find("Lock")?.GameObject.SetActive(!open);
    }

    public void DoCheckEndlessUnlock()
    {
        if (SaveManager.Instance.GetEndlessUnlocked()) UISceneHandler.Current?.StartEndlessCharSelect();
        else Ask("confirm_endlessbuy_title", "confirm_endlessbuy_mes", payEndlessUnlock);
    }

    public void DoCheckSurvivalUnlock()
    {
        if (SaveManager.Instance.GetSurvivalUnlocked()) UISceneHandler.Current?.StartSurvivalCharSelect();
    }

    public void DoCheckBossRushUnlock()
    {
        if (SaveManager.Instance.GetBossRushUnlocked()) UISceneHandler.Current?.StartBossCharSelect();
        else Ask("confirm_bossbuy_title", "confirm_bossbuy_mes", payBossRushUnlock);
    }

    static void Ask(string titleKey, string messageKey, Action pay)
    {
        var box = MenuPopups.Box(MenuPopups.ConfirmPath, LocalizableText.getLocalTextAt(titleKey), LocalizableText.getLocalTextAt(messageKey), pay, null);
        if (box?.Transform.Find("Image")?.GameObject.GetComponent<RectTransform>() is { } panel)
        {
            // Taken before the panel is resized, since the children grow by the difference and so
            // keep their margins: a panel 600 wide gives 270, and a part 580 wide becomes 850.
            float widen = QuestionWidth - panel.SizeDelta.X;
            panel.SizeDelta = new Vector2(QuestionWidth, panel.SizeDelta.Y);
            // The kit's panel draws its shadow, rim and fill as children sized with it.
            foreach (var part in new[] { "Rim", "Fill", "Shadow", "Rule", "Text", "Title" })
                if (panel.Transform.Find(part)?.GameObject.GetComponent<RectTransform>() is { } r)
                    r.SizeDelta = new Vector2(r.SizeDelta.X + widen, r.SizeDelta.Y);
        }
        FeedbackManager.Instance.NotifWarning();
    }

    public void payEndlessUnlock()
    {
        var save = SaveManager.Instance;
        // The balance is checked when the player confirms, not when the question opens; if it
        // falls short, nothing is unlocked or charged.
        if (!CoinPurchase.Covers(EndlessPrice, save.GetCoins())) return;
        save.SetEndlessUnlocked(1);
        // The price goes in as a negative change: 6200 coins become 1200.
        save.AddCoins(-EndlessPrice);
        UISceneHandler.UpdateCoins(-EndlessPrice);
        GameManager.Instance.Mode = GameMode.ENDLESS;
        UISceneHandler.LoadWithTransition("CharacterSelect");
    }

    public void payBossRushUnlock()
    {
        var save = SaveManager.Instance;
        if (!CoinPurchase.Covers(BossRushPrice, save.GetCoins())) return;
        save.SetBossRushUnlocked(1);
        save.AddCoins(-BossRushPrice);
        UISceneHandler.UpdateCoins(-BossRushPrice);
        UISceneHandler.Current?.StartBossCharSelect();
    }
}
