/*
 * Fills a side panel for one character and sells that character's unlock and upgrades from the
 * save. Both panels carry this component, each with its own current index; SetInfo and SetUpgrades
 * look for their panel's own children and return when those are missing, so a caller may call both
 * on either one. The roster's scroller sends the chosen index to the two methods, and they in turn
 * ask it which panel is showing to decide where "right" from the play button leads. A purchase
 * checks the coins, writes the save and then redraws from it, so what is drawn comes from saved
 * state.
 */
using System.Globalization;
using System.Numerics;
using Starwick.Core;
using Starwick.Platform;
using Starwick.Services;

namespace Starwick.Menus;

/// <summary>
/// One of the character choice's two side panels: the info panel ("Character Info": name, description, play, unlock
/// or "soon") or the upgrades panel ("Upgrade Info": the seven upgrades with their levels and buy buttons). It also
/// sells the unlock and the upgrades; a price the player cannot pay changes nothing and says so.
/// </summary>
public sealed class CharInfoHandler : Component
{
    public const string ScrollerPath = "Canvas/Character Scroller/Scroll View";
    public const string BarFull = "UI/Version6/ui_progress_bar";
    public const string BarEmpty = "UI/Version6/ui_progress_bar_empty";
    public const string BuySprite = "UI/Version6/btn_upgrade";
    public const string MaxSprite = "UI/Version6/btn_upgrade_max";

    /// <summary>Coins for the next level of a five-level upgrade, by its current level.</summary>
    static readonly int[] UpgradePrices = [100, 300, 700, 1500, 2500];
    /// <summary>
    /// Only an unlock at exactly this price earns the badge in SetInfo; at another price the button
    /// stays plain, however many coins there are.
    /// </summary>
    const int FirstUnlockPrice = 500;
    const int DescriptionMinSize = 14, DescriptionMaxSize = 24;
    /// <summary>Sectors whose completion unlocks the character of the same number; the last sector unlocks none.</summary>
    const int SectorUnlockedCharacters = SagaMapManager.SectorCount - 1;
    static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>
    /// The character this panel last drew, and the one the purchase methods act on. SetInfo sets it
    /// at its end, SetUpgrades once the character has proved playable and the list is found.
    /// </summary>
    int _currentIndex;
    CharacterScrollerHandler? _charScroll;

    public int CurrentIndex => _currentIndex;

    /// <summary>
    /// Looks the scroller up again when the cached one is gone, so a destroyed component is not
    /// used; null when the scene has no such object.
    /// </summary>
    CharacterScrollerHandler? Scroller =>
        _charScroll.IsAlive() ? _charScroll : _charScroll = GameObject.Find(ScrollerPath)?.GetComponent<CharacterScrollerHandler>();

    protected internal override void Awake() => _charScroll = GameObject.Find(ScrollerPath)?.GetComponent<CharacterScrollerHandler>();

    /// <summary>
    /// Passes a change of zero, where an upgrade purchase passes the amount spent as a negative
    /// number.
    /// </summary>
    protected internal override void Start() => UISceneHandler.UpdateCoins(0);

    /// <summary>
    /// The level is clamped to the table: level 0 costs 100, level 4 costs 2500, and a level of 5
    /// or more still gives 2500 instead of running off the end.
    /// </summary>
    public static int getUpgradePrice(int level) => UpgradePrices[Math.Clamp(level, 0, UpgradePrices.Length - 1)];

    static GameObject? Find(string path) => MenuObjects.Find(path);
    /// <summary>
    /// Searches below this panel only, while Find above takes a path from the scene's canvas.
    /// </summary>
    GameObject? Child(string path) => Transform.Find(path)?.GameObject;

    // ---- info panel

    public void SetInfo(int index)
    {
        var nameText = Child("NameBg/Name")?.GetComponent<Text>();
        var description = Child("Description")?.GetComponent<Text>();
        // On the upgrades panel these children are missing and the call ends here, before any
        // shared button is touched.
        if (Child("NameBg") == null || Child("Description") == null) return;
        var save = SaveManager.Instance;
        // The cast to uint turns a negative index into a huge number, so one comparison rejects
        // both ends of the range.
        bool inTable = (uint)index < (uint)save.CharData.Count;
        bool unlocked = save.GetUnitUnlocked(index);
        int tickets = save.GetTicketsAlien(index);
        var upgradesButton = Find(CharacterScrollerHandler.UpgradesButtonPath);
        var unlockButton = Find(CharacterScrollerHandler.UnlockButtonPath);
        var soon = Find("Canvas/Character Info/Image/Soon");
        var play = Find(CharacterScrollerHandler.PlayButtonPath);

        // A character outside the table or not yet available stays classified only while it is
        // neither unlocked nor covered by a ticket; a single ticket is enough to show its real
        // name and description.
        if ((!inTable || !SaveManager.CharacterAvailable(index)) && !unlocked && tickets < 1)
        {
            if (nameText != null) nameText.Content = "???";
            if (description != null) description.Content = LocalizableText.getLocalTextAt("char_classified");
            upgradesButton?.SetActive(false);
            SetPlayable(play, false);
            unlockButton?.SetActive(false);
            soon?.SetActive(false);
            // Leaves before the table is indexed and before the current index is changed.
            return;
        }

        var data = save.CharData[index];
        if (nameText != null) nameText.Content = data.name;
        if (description != null)
        {
            description.Content = data.description;
            description.BestFit = true;
            description.MinSize = DescriptionMinSize;
            description.MaxSize = DescriptionMaxSize;
        }
        int price = save.GetAlienPrice();

        // Three outcomes follow: a playable character gets play and upgrades, an available one
        // gets the unlock button with its price, and the remaining ones get "soon".
        if (CharacterStates.IsPlayable(index))
        {
            upgradesButton?.SetActive(true);
            SetPlayable(play, true);
            unlockButton?.SetActive(false);
            soon?.SetActive(false);
            // The button to the right of play depends on the panel in view: the info button while
            // upgrades are showing, the upgrades button while info is showing.
            var scroller = Scroller;
            if (scroller != null && scroller.IsUpgrades) LinkRight(Find(CharacterScrollerHandler.InfoButtonPath));
            else if (scroller != null && scroller.IsInfo) LinkRight(upgradesButton);
        }
        else
        {
            upgradesButton?.SetActive(false);
            SetPlayable(play, false);
            if (SaveManager.CharacterAvailable(index))
            {
                unlockButton?.SetActive(true);
                soon?.SetActive(false);
                LinkRight(unlockButton);
                if (unlockButton != null)
                {
                    SetChildText(unlockButton, "Sector", UnlockHint(index));
                    SetChildText(unlockButton, "Price", price.ToString(CultureInfo.InvariantCulture));
                    // The badge is taken off before the test, so a redraw after coins or price
                    // have changed neither keeps an outdated badge nor adds a second one.
                    MenuBadge.RemoveIcon(unlockButton);
                    if (price == FirstUnlockPrice && save.GetCoins() >= FirstUnlockPrice) MenuBadge.AddIcon(unlockButton);
                }
            }
            else
            {
                unlockButton?.SetActive(false);
                soon?.SetActive(true);
            }
        }
        _currentIndex = index;
    }

    /// <summary>
    /// "Complete sector k" only for the characters the first four sectors unlock; a character beyond them is bought
    /// with coins alone, and a sector hint there would promise an unlock that never comes.
    /// </summary>
    public static string UnlockHint(int index) =>
        index >= 1 && index <= SectorUnlockedCharacters
            ? LocalizableText.getLocalTextAt("char_complete") + index.ToString(CultureInfo.InvariantCulture)
            : "";

    /// <summary>
    /// Locks or frees the play button and tints it to match; a missing object, button or image is
    /// passed over.
    /// </summary>
    static void SetPlayable(GameObject? play, bool playable)
    {
        if (play == null) return;
        if (play.GetComponent<Button>() is { } button) button.Interactable = playable;
        if (play.GetComponent<Image>() is { } image) image.Color = playable ? Color.White : Grey;
    }

    /// <summary>
    /// Changes the navigation only when both ends exist and are selectable; otherwise the earlier
    /// link stays.
    /// </summary>
    static void LinkRight(GameObject? target)
    {
        var play = Find(CharacterScrollerHandler.PlayButtonPath)?.GetComponent<Selectable>();
        var selectable = target?.GetComponent<Selectable>();
        if (play != null && selectable != null) UISelector.Instance?.SetNavRight(play, selectable, true);
    }

    static void SetChildText(GameObject parent, string child, string value)
    {
        if (parent.Transform.Find(child)?.GameObject.GetComponent<Text>() is { } text) text.Content = value;
    }

    // ---- upgrades panel

    public void SetUpgrades(int index)
    {
        // A character that cannot be played has no upgrades view. The scroller is sent back to the
        // info panel first, because DoCharSelect links play to the upgrades button and the unlock
        // button has to replace that link afterwards.
        if (!CharacterStates.IsPlayable(index))
        {
            Scroller?.DoCharSelect();
            LinkRight(Find(CharacterScrollerHandler.UnlockButtonPath));
            return;
        }
        var list = Child("Scroll View");
        if (list == null) return;
        // Another character starts at the top of the list, while a redraw after a purchase keeps
        // the scroll position. The comparison has to come before the index is overwritten on the
        // next line.
        if (index != _currentIndex) list.GetComponent<ScrollFilmLayer>()?.SnapToIndex(0);
        _currentIndex = index;
        var save = SaveManager.Instance;
        if ((uint)index >= (uint)save.CharData.Count) return;
        foreach (var u in save.CharData[index].upgrades)
        {
            // Rows are matched by the upgrade's own index, not its place in the list; an upgrade
            // without a row is skipped.
            var row = list.Transform.Find("Viewport/Content/Upgrade" + u.index.ToString(CultureInfo.InvariantCulture))?.GameObject;
            // The saved level is capped, so a larger stored value draws as a full row.
            if (row != null) DrawRow(row, u, Math.Min(save.GetUpgradeForUnit(index, u.index), SaveManager.MaxUpgradeLevel));
        }
        var scroller = Scroller;
        if (scroller != null && scroller.IsUpgrades) LinkRight(Find(CharacterScrollerHandler.InfoButtonPath));
        else if (scroller != null && scroller.IsInfo) LinkRight(Find(CharacterScrollerHandler.UpgradesButtonPath));
    }

    /// <summary>
    /// Draws one row from the upgrade's data and its level alone; each child is optional, and only
    /// a missing buy button ends the drawing early.
    /// </summary>
    static void DrawRow(GameObject row, SaveManager.UpgradeData u, int level)
    {
        SetChildText(row, "Name", u.name);
        SetChildText(row, "Description", u.description);
        if (row.Transform.Find("Image")?.GameObject.GetComponent<Image>() is { } icon)
        {
            icon.Sprite = AssetManager.Instance.LoadSprite(u.icon);
            icon.PreserveAspect = true;
        }
        var unique = row.Transform.Find("Levels/Unique")?.GameObject;
        var bars = row.Transform.Find("Levels/Image")?.GameObject;
        // A one-time upgrade shows its own mark instead of the level bars, so exactly one of the
        // two is active.
        unique?.SetActive(u.unique);
        bars?.SetActive(!u.unique);
        if (!u.unique && bars != null)
        {
            var full = Resources.Load<Sprite>(BarFull);
            var empty = Resources.Load<Sprite>(BarEmpty);
            // The bars are named from 1, not 0: at level 3, bars 1 to 3 are full and the later
            // ones empty.
            for (int b = 1; b <= SaveManager.MaxUpgradeLevel; b++)
            {
                var bar = bars.Transform.Find(b.ToString(CultureInfo.InvariantCulture))?.GameObject;
                if (bar == null) continue;
                bar.SetActive(true);
                if (bar.GetComponent<Image>() is { } image) image.Sprite = b <= level ? full : empty;
            }
        }
        var buy = row.Transform.Find("BuyUpgrade")?.GameObject;
        if (buy == null) return;
        buy.SetActive(true);
        var buyImage = buy.GetComponent<Image>();
        if (buyImage != null) buyImage.Color = Color.White;
        var text = buy.Transform.Find("Text")?.GameObject;
        var max = buy.Transform.Find("Max")?.GameObject;
        var coin = buy.Transform.Find("Image")?.GameObject;
        // This price stands for a one-time upgrade; a levelled one has it replaced below by the
        // price of its next level.
        SetChildText(buy, "Text", u.price.ToString(CultureInfo.InvariantCulture));
        // A one-time upgrade can be bought at level 0 only, a levelled one until it reaches the
        // maximum. The same limits are applied again when the purchase is made.
        bool canBuyMore = u.unique ? level < 1 : level < SaveManager.MaxUpgradeLevel;
        if (canBuyMore)
        {
            max?.SetActive(false);
            text?.SetActive(true);
            coin?.SetActive(true);
            if (buyImage != null) buyImage.Sprite = Resources.Load<Sprite>(BuySprite);
            if (!u.unique) SetChildText(buy, "Text", getUpgradePrice(level).ToString(CultureInfo.InvariantCulture));
        }
        else
        {
            SetChildText(buy, "Max", LocalizableText.getLocalTextAt("char_max"));
            max?.SetActive(true);
            text?.SetActive(false);
            coin?.SetActive(false);
            if (buyImage != null) buyImage.Sprite = Resources.Load<Sprite>(MaxSprite);
        }
        if (buy.GetComponent<Button>() is { } button) button.Interactable = canBuyMore;
    }

    // ---- purchases

    public void DoUpgradeUnitSlot(int upgradeIndex)
    {
        var save = SaveManager.Instance;
        int index = _currentIndex;
        // Upgrades are sold only for an unlocked character; for any other the press asks about
        // buying the unlock instead.
        if (!save.GetUnitUnlocked(index))
        {
            DoUnlockWithConfirm();
            return;
        }
        if ((uint)index >= (uint)save.CharData.Count) return;
        var upgrades = save.CharData[index].upgrades;
        if ((uint)upgradeIndex >= (uint)upgrades.Count) return;
        var u = upgrades[upgradeIndex];
        // Read once, before the purchase: the price belongs to this level, and the log reports the
        // level reached as this value plus one.
        int level = save.GetUpgradeForUnit(index, upgradeIndex);
        int price;
        if (u.unique)
        {
            if (level > 0) return;
            price = u.price;
        }
        else
        {
            if (level > SaveManager.MaxUpgradeLevel - 1) return;
            price = getUpgradePrice(level);
        }
        // The last check before anything is written, so a refused purchase leaves upgrade, coins
        // and log untouched.
        if (!CoinPurchase.Covers(price, save.GetCoins())) return;
        // From level 2, for example, the upgrade goes to 3, the coins drop by 700, and the log
        // receives level 3 with price 700.
        save.AddUpgradeForUnit(index, upgradeIndex);
        save.AddCoins(-price);
        AnalyticsManager.Instance.LogAlienBuy(save.CharData[index].name, 0, u.name, level + 1, price);
        UISceneHandler.UpdateCoins(-price);
        // The index is unchanged, so the rows get new bars and prices without the list jumping to
        // its start.
        SetUpgrades(_currentIndex);
    }

    /// <summary>
    /// Only asks; the purchase itself runs in doBuyUnitUnlock, which is handed to the box as its
    /// confirm action.
    /// </summary>
    public void DoUnlockWithConfirm()
    {
        var save = SaveManager.Instance;
        string message = LocalizableText.getLocalTextAt("confirm_alienbuy_mes1")
            + save.GetAlienPrice().ToString(CultureInfo.InvariantCulture)
            + LocalizableText.getLocalTextAt("confirm_alienbuy_mes2");
        MenuPopups.Box(MenuPopups.ConfirmPath, LocalizableText.getLocalTextAt("confirm_alienbuy_title"), message, doBuyUnitUnlock, null);
        FeedbackManager.Instance.NotifWarning();
    }

    public void doBuyUnitUnlock()
    {
        int index = _currentIndex;
        Log.Info("UNLOCKING " + index.ToString(CultureInfo.InvariantCulture));
        var save = SaveManager.Instance;
        // Price and coins are read again here because the question may have stood open for a
        // while; the figures in its text are not relied on.
        int price = save.GetAlienPrice();
        if (!CoinPurchase.Covers(price, save.GetCoins())) return;
        AnalyticsManager.Instance.LogAlienBuy(save.CharData[index].name, 1, "Unlock", 1, price);
        // When the save refuses the purchase, the character stays locked and nothing is redrawn.
        if (!save.BuyAlienUnlock()) return;
        save.SetUnitUnlocked(index, true);
        // The unlock is saved first, because both redraws and the roster's lock marks read it
        // back. Whichever panel this is, the call meant for the other one finds no children to
        // draw.
        SetInfo(index);
        SetUpgrades(index);
        Scroller?.UpdateLocked();
    }

    public void DoSnapFirst() => Child("Scroll View")?.GetComponent<ScrollFilmLayer>()?.SnapToIndex(0);

    /// <summary>Developer tool: clears the character's upgrades and its unlock. Wired to no screen of the game.</summary>
    public void ResetUpgrades()
    {
        var save = SaveManager.Instance;
        // Clears each slot and then the unlock before redrawing, so SetUpgrades already judges the
        // character by its new state.
        for (int slot = 0; slot < SaveManager.UpgradeSlots; slot++) save.ResetUpgradeForUnit(_currentIndex, slot);
        save.SetUnitUnlocked(_currentIndex, false);
        SetUpgrades(_currentIndex);
        Scroller?.UpdateLocked();
    }
}
