/*
 * Tests buying upgrades, unlocking characters and starting play on the character screen. Enter
 * prepares the save and then loads the scene; the tests act through the panel and scroller
 * handlers and compare the save with the texts on screen. Characters and upgrade slots are
 * numbered from 0. Many amounts are chosen to the coin, so that a wrong price or a double charge
 * shows in the balance.
 */
using Starwick.Core;
using Starwick.Menus;
using Starwick.Platform;

namespace Starwick.Tests.Menus;

public sealed class CharacterChoiceTests : MenuTest
{
    const string Scene = "Starwick/CharacterSelect";
    const string Info = "Canvas/Character Info";
    const string Upgrades = "Canvas/Upgrade Info";

    CharInfoHandler UpgradePanel => Get<CharInfoHandler>(Upgrades);
    CharacterScrollerHandler Scroller => Get<CharacterScrollerHandler>("Canvas/Character Scroller/Scroll View");

    /// <summary>
    /// Finds a part of one slot's buy button. "Text" carries the price and "Max" replaces it when
    /// nothing is left to buy, so tests read which of the two is active.
    /// </summary>
    static GameObject Buy(int slot, string child) =>
        MenuObjects.Find(Upgrades + "/Scroll View/Viewport/Content/Upgrade" + slot + "/BuyUpgrade/" + child)!;
    static string BuyText(int slot, string child) => Buy(slot, child).GetComponent<Text>()!.Content;
    static bool BuyShows(int slot, string child) => Buy(slot, child).ActiveSelf;

    /// <summary>
    /// Everything is put into the save before the scene loads, so the panels are built from it. The
    /// save starts without coins, which makes the given amount the whole balance.
    /// </summary>
    void Enter(int coins, params int[] unlocked)
    {
        Save.AddCoins(coins);
        // Hints are for later visits here: the first two are seen already.
        Save.FirstUpgrade = true;
        Save.FirstCharacter = true;
        foreach (int i in unlocked) Save.SetUnitUnlocked(i, true);
        Load(Scene);
    }

    [Fact]
    public void FiveLevelUpgrade_CostsItsTable_AndEndsAtMax()
    {
        // Exactly the sum of the five prices, 5100, so the balance ends at 0 only if each level
        // was charged right.
        Enter(100 + 300 + 700 + 1500 + 2500);
        // Slot 3 of the first character has five levels.
        int[] prices = [100, 300, 700, 1500, 2500];
        for (int level = 0; level < 5; level++)
        {
            // The button must show the price of the coming level before each purchase, which
            // proves that it was refreshed after the last one.
            Assert.Equal(prices[level].ToString(), BuyText(3, "Text"));
            UpgradePanel.DoUpgradeUnitSlot(3);
            Assert.Equal(level + 1, Save.GetUpgradeForUnit(0, 3));
        }
        Assert.Equal(0, Save.GetCoins());
        Assert.True(BuyShows(3, "Max"));
        Assert.Equal(Key("char_max"), BuyText(3, "Max"));
        Assert.False(BuyShows(3, "Text"));
        // A sixth purchase at the top must leave the level at 5.
        UpgradePanel.DoUpgradeUnitSlot(3);
        Assert.Equal(5, Save.GetUpgradeForUnit(0, 3));
    }

    [Theory]
    [InlineData(0, 400, 2, 700)]   // level 2 costs 700: 400 coins buy nothing
    [InlineData(0, 749, 0, 750)]   // a unique upgrade of 750 with 749 coins
    public void BuyThatCannotBePaid_ChangesNothing(int character, int coins, int level, int price)
    {
        // The level also picks the slot: 0 means the unique upgrade in slot 0, anything else the
        // five-level one in slot 3. That slot is raised before Enter, free of charge, so at level
        // 2 the next price is 700.
        int slot = level == 0 ? 0 : 3;
        for (int i = 0; i < level; i++) Save.AddUpgradeForUnit(character, slot);
        Enter(coins);
        UpgradePanel.DoUpgradeUnitSlot(slot);
        Assert.Equal(coins, Save.GetCoins());
        Assert.Equal(level, Save.GetUpgradeForUnit(character, slot));
        Assert.Equal(price.ToString(), BuyText(slot, "Text"));
        Assert.Equal(1, Open("PopupNotif"));
        Assert.Equal(CoinPurchase.Message(price, coins), TextOf(UISceneHandler.TransitionCanvasName + "/PopupNotif(Clone)/Image/Text"));
    }

    [Fact]
    public void UniqueUpgrade_IsBoughtOnce_AtItsOwnPrice()
    {
        Enter(2000);
        Assert.Equal("750", BuyText(0, "Text"));
        // Bought twice in a row: 2000 - 750 leaves 1250, while a second charge would leave 500.
        UpgradePanel.DoUpgradeUnitSlot(0);
        UpgradePanel.DoUpgradeUnitSlot(0);
        Assert.Equal(1, Save.GetUpgradeForUnit(0, 0));
        Assert.Equal(1250, Save.GetCoins());
        Assert.True(BuyShows(0, "Max"));
    }

    [Fact]
    public void Unlock_Costs500_AfterTheQuestion_AndTheCharacterCanBePlayed()
    {
        Enter(600);
        Scroller.ButtonSelect(1);
        Assert.False(Get<Button>("Canvas/Character Scroller/PlayButton").Interactable);
        Assert.Equal("500", TextOf(Info + "/Image/UnlockButton/Price"));
        Press(Info + "/Image/UnlockButton");
        var box = Boxes().Single();
        // The question is confirmed twice, as by a double press, and 600 coins must still fall by
        // 500 just once. The price for the next character is then expected to differ from 500.
        box.OnConfirm();
        box.OnConfirm();
        RunSeconds(0.3f);
        Assert.Equal(100, Save.GetCoins());
        Assert.True(Save.GetUnitUnlocked(1));
        Assert.True(Get<Button>("Canvas/Character Scroller/PlayButton").Interactable);
        Assert.NotEqual("500", Save.GetAlienPrice().ToString());
    }

    [Fact]
    public void Unlock_WithTooFewCoins_ChangesNothing()
    {
        Enter(499);
        Scroller.ButtonSelect(1);
        // Calls the purchase directly, one coin short of the price of 500.
        Get<CharInfoHandler>(Info).doBuyUnitUnlock();
        Assert.Equal(499, Save.GetCoins());
        Assert.False(Save.GetUnitUnlocked(1));
    }

    /// <summary>
    /// The hint ends in the character's own number, so character 4 names sector 4. The screen and
    /// UnlockHint must give the same text, which is empty for character 5.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(4, true)]
    [InlineData(5, false)]   // bought with coins only: no sector unlocks it
    public void SectorHint_OnlyForCharactersTheFirstFourSectorsUnlock(int character, bool hint)
    {
        Enter(0);
        Scroller.ButtonSelect(character);
        string text = TextOf(Info + "/Image/UnlockButton/Sector");
        Assert.Equal(hint ? Key("char_complete") + character : "", text);
        Assert.Equal(text, CharInfoHandler.UnlockHint(character));
    }

    [Fact]
    public void Play_WithALockedCharacter_SaysWhy_AndStartsNothing()
    {
        GameManager.Instance.Mode = GameMode.ENDLESS;
        Enter(0);
        Scroller.ButtonSelect(2);
        Scroller.OnPlay();
        Run(2);
        Assert.Equal(Key("char_locked_title"), Boxes().Single().GetComponentInChildren<Text>()!.Content);
        Assert.False(Scroller.HasStarted);
        // A second more is run before the scene is checked, so a load that was merely delayed
        // would be caught as well.
        RunSeconds(1f);
        Assert.Equal(Scene, ActiveScene);

        // Held by a ticket, the same character plays.
        Save.AddTicketsAlien(2, 1);
        Scroller.OnPlay();
        Assert.True(Scroller.HasStarted);
    }

    [Fact]
    public void ChosenCharacter_IsRestored_OnTheNextVisit()
    {
        Enter(0, 5);
        Scroller.ButtonSelect(5);
        Assert.Equal(5, GameManager.Instance.GetStarter());
        Load("Starwick/GamesScreen");
        // Overwrites the choice held in memory, so the 5 found afterwards must have been restored
        // by loading the scene and is not a leftover.
        GameManager.Instance.SetStarter(0);
        Load(Scene);
        Assert.Equal(5, Scroller.LastSelected);
        Assert.Equal(5, GameManager.Instance.GetStarter());
        Assert.Equal(Save.CharData[5].name, TextOf(Info + "/NameBg/Name"));
    }

    [Fact]
    public void LockedCharacter_ShowsQuestionMark_AndWithTicketsItsBadge()
    {
        Save.AddTicketsAlien(3, 2);
        Enter(0);
        var roster = Scroller.CharButtons;
        Assert.NotNull(roster[2].Transform.Find("?"));
        // The picture of a locked character is hidden by a scale of 0. A character held by ticket
        // gets no question mark, even though it is not unlocked.
        Assert.Equal(0f, roster[2].Transform.Find("Image")!.LocalScale.X);
        Assert.Null(roster[3].Transform.Find("?"));
        Assert.Equal("x2", roster[3].Transform.Find("Image/AlienTicket")!.GameObject.GetComponentInChildren<Text>()!.Content);
    }

    [Fact]
    public void FirstVisit_ShowsTheUpgradeHint_NotTheCharacterHint()
    {
        // 600 coins would pay for an upgrade and for an unlock, so both hints could apply; only
        // the upgrade hint may show and be marked as seen.
        Save.AddCoins(600);
        Load(Scene);
        Assert.True(Save.FirstUpgrade);
        Assert.False(Save.FirstCharacter);
        Assert.True(MenuBadge.IsShown(Find("Canvas/Character Info/Image/UpgradesButton")));
        Assert.Single(Boxes());
    }
}
