/*
 * Runs the character choice: one chosen index drives the roster's highlight, the large portrait,
 * both side panels and the start of the run. A press goes through ButtonSelect to selectItem,
 * which stores the index and sends it to the panels as SetInfo and SetUpgrades; the panels answer
 * by reading IsInfo and IsUpgrades and by calling DoCharSelect or UpdateLocked. Awake loads the
 * sprites and Start records the panels' resting places before it restores the last choice, because
 * that choice uses both. On destruction the index goes into a static field for the next visit.
 */
using System.Globalization;
using System.Numerics;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Menus;

/// <summary>
/// The character choice screen, on the roster's scroller "Canvas/Character Scroller/Scroll View": the roster buttons'
/// selection and lock marks, the large portrait, the slide between the info and upgrades panels, the first-time
/// hints, the rate prompt, the back button and the start action.
/// </summary>
public sealed class CharacterScrollerHandler : Component
{
    public const string SelectSpritePath = "UI/Version6/btn_portrait_select";
    public const string DeselectSpritePath = "UI/Version6/btn_portrait_unselected";
    public const string HelpSpritePath = "UI/Version6/img_help";
    public const string TicketTemplatePath = "UI/AlienTicket";
    public const string RatePromptPath = "UI/Popup/PopupRate";
    public const string PlayButtonPath = "Canvas/Character Scroller/PlayButton";
    public const string InfoButtonPath = "Canvas/Upgrade Info/InfoButton";
    public const string UpgradesButtonPath = "Canvas/Character Info/Image/UpgradesButton";
    public const string UnlockButtonPath = "Canvas/Character Info/Image/UnlockButton";
    public const string BackButtonPath = "Canvas/UIBackButton/Button";
    public const string SkipPopupPath = "Canvas/Popup";

    /// <summary>Large portrait folders, by character index 0 to 13.</summary>
    public static readonly string[] DisplayFolders =
        ["Eddie", "Rifle", "Missile", "Tank", "Sniper", "Energy", "Geist", "Cov", "Fire", "Bomb", "Buzz", "Razor", "Goblyn", "Tron"];

    /// <summary>
    /// Index 3 gives the path ending in "Tank/Character"; the index must lie within the folder
    /// table, or the lookup throws.
    /// </summary>
    public static string DisplayPath(int index) => "Sprites/Zizoze/" + DisplayFolders[index] + "/Character";

    // The upgrades panel waits this far to the right of its place.
    const float PanelSlide = 960f;
    const float PanelSeconds = 0.2f;
    /// <summary>
    /// The portrait waits this long before it starts to bob, then takes BobSeconds for each move up
    /// or down between the two heights below.
    /// </summary>
    const float BobStartSeconds = 0.1f;
    const float BobSeconds = 2f;
    static readonly Vector2 BobHigh = new(0f, 290f), BobLow = new(0f, 270f);
    const float CircularSelectSeconds = 0.6f;
    /// <summary>
    /// The upgrade hint appears from this amount on, which is also the price of a first upgrade
    /// level; the character hint needs more than its own amount, so 501 coins bring it up.
    /// </summary>
    const int UpgradeHintCoins = 100;
    const int CharacterHintCoins = 500;
    static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);
    /// <summary>
    /// Tint of the roster portraits that are not chosen; the chosen one is white.
    /// </summary>
    static readonly Color Dark = Color.FromBytes(64, 64, 64);

    /// <summary>The character chosen when the screen was last left (for the life of the process).</summary>
    public static int LastSelectedChar;

    /// <summary>
    /// Registers the reset with the process state, so the static choice can be returned to
    /// character 0 along with other enrolled state.
    /// </summary>
    static CharacterScrollerHandler() => ProcessState.Enrol(nameof(CharacterScrollerHandler), ResetState);

    public static void ResetState() => LastSelectedChar = 0;

    /// <summary>The roster's buttons; button i stands for character i.</summary>
    public GameObject[] CharButtons = [];

    /// <summary>
    /// Cached scene objects; the properties below look them up again once the cached one is no
    /// longer alive.
    /// </summary>
    GameObject? _charInfo, _upgradeInfo, _charDisplay, _content;
    /// <summary>
    /// Where each panel sits when in view, recorded once in Start; slides are computed from these,
    /// so repeated or interrupted slides do not add up to a drift.
    /// </summary>
    Vector2 _charStartPos, _upgradeStartPos;
    int _lastSelected;
    Sprite? _selectSprite, _deselectSprite;
    /// <summary>
    /// Kept in the order of DisplayFolders. A sprite that fails to load still takes its place as
    /// null, so later characters keep their own portraits.
    /// </summary>
    readonly List<Sprite?> _displays = new();
    /// <summary>
    /// White while the info panel is in view and grey behind the upgrades; updateDisplay applies it
    /// to portraits that are not hidden.
    /// </summary>
    Color _displayColor = Color.White;
    InputPlayer _rePlayer = InputActions.Player0;
    bool _started;

    /// <summary>
    /// Opposite to IsUpgrades: DoUpgrade and DoCharSelect set the two together, and the side panels
    /// read them to link the play button.
    /// </summary>
    public bool IsInfo { get; private set; } = true;
    public bool IsUpgrades { get; private set; }
    public int LastSelected => _lastSelected;
    /// <summary>The run has been started from this screen; nothing starts it again.</summary>
    public bool HasStarted => _started;

    GameObject? CharInfo => _charInfo.IsAlive() ? _charInfo : _charInfo = GameObject.Find("Character Info");
    GameObject? UpgradeInfo => _upgradeInfo.IsAlive() ? _upgradeInfo : _upgradeInfo = GameObject.Find("Upgrade Info");
    GameObject? CharDisplay => _charDisplay.IsAlive() ? _charDisplay : _charDisplay = GameObject.Find("Character Display");

    /// <summary>
    /// The sprites must be ready before Start, whose first selection already draws with them.
    /// </summary>
    protected internal override void Awake()
    {
        _selectSprite = Resources.Load<Sprite>(SelectSpritePath);
        _deselectSprite = Resources.Load<Sprite>(DeselectSpritePath);
        _displays.Clear();
        for (int i = 0; i < DisplayFolders.Length; i++) _displays.Add(Resources.Load<Sprite>(DisplayPath(i)));
        initIcons();
        _rePlayer = InputActions.Player0;
    }

    protected internal override void Start()
    {
        _content = Transform.Find("Viewport/Content")?.GameObject;
        // Both places are read before the upgrades panel is moved aside and before the last choice
        // is restored: a choice that cannot be played calls DoCharSelect, which slides the panels
        // to these positions.
        _charStartPos = Rect(CharInfo)?.AnchoredPosition ?? Vector2.Zero;
        _upgradeStartPos = Rect(UpgradeInfo)?.AnchoredPosition ?? Vector2.Zero;
        if (Rect(UpgradeInfo) is { } up) up.AnchoredPosition = _upgradeStartPos + new Vector2(PanelSlide, 0f);

        Tweens.DelayedCall(BobStartSeconds, initCharDisplay, GameObject);
        RestoreLastChoice();

        bool inSelectScene = IsScene("CharacterSelect");
        if (inSelectScene)
        {
            MenuPopups.Open(RatePromptPath);
            FeedbackManager.Instance.NotifSuccess();
        }
        ShowHints();
        // In a mode that returns to the mode list, the back button's listeners are cleared first,
        // so that they do not act alongside the new one.
        if (inSelectScene && GameManager.Instance.CurrentMode.CharacterChoiceBacksToModes && GameObject.Find(BackButtonPath)?.GetComponent<Button>() is { } back)
        {
            back.OnClick.RemoveAllListeners();
            back.OnClick.AddListener(() => UISceneHandler.Current?.LoadNewSceneWithTransition("GamesScreen"));
        }
    }

    void RestoreLastChoice()
    {
        // The roster may be shorter than when the index was stored: 12 with ten buttons becomes 9.
        // The inner Max keeps the upper bound at 0 for an empty roster, since Clamp throws when
        // the maximum is below the minimum.
        int index = Math.Clamp(LastSelectedChar, 0, Math.Max(0, CharButtons.Length - 1));
        if (GetComponent<ScrollFilmLayer>() is { } film) film.SnapToIndex(index);
        if (GetComponent<CarouselFilmLayer>() is { } carousel) carousel.SnapToIndex(index);
        // Both list kinds fill the panels only on a press; the screen opens on the last choice either way.
        if (CharButtons.Length > 0) ButtonSelect(index);
    }

    void ShowHints()
    {
        var save = SaveManager.Instance;
        // Read before the flag is set, so the two hints cannot both appear in one visit: the
        // character hint waits until the upgrade hint was seen earlier.
        bool upgradeHintSeen = save.FirstUpgrade;
        if (!upgradeHintSeen && save.GetCoins() >= UpgradeHintCoins)
        {
            Hint("tutorial_upgrade", "tutorial_upgrade_mes");
            MenuBadge.AddIcon(MenuObjects.Find(UpgradesButtonPath));
            // Saved as soon as the hint is shown, so it does not come back on the next visit.
            save.FirstUpgrade = true;
            FeedbackManager.Instance.NotifWarning();
            return;
        }
        if (upgradeHintSeen && !save.FirstCharacter && save.GetCoins() > CharacterHintCoins)
        {
            Hint("tutorial_unlock", "tutorial_unlock_mes");
            save.FirstCharacter = true;
            FeedbackManager.Instance.NotifWarning();
        }
    }

    static void Hint(string titleKey, string messageKey) => MenuPopups.Notice(titleKey, messageKey);

    protected internal override void Update()
    {
        if (!_rePlayer.GetButtonDown("UIStart")) return;
        var popup = MenuObjects.Find(SkipPopupPath);
        // An open skip-levels popup keeps the start action for itself.
        if (popup != null && popup.ActiveSelf) return;
        // The start action is taken only while no popup holds the screen (a question, a hint, the rate prompt).
        if (AndroidBackButtonPopup.Instance != null) return;
        // The same keys confirm the focused element: on a roster or panel button they press that button instead.
        var selected = EventSystem.Current.SelectedGameObject;
        // With nothing focused, or the play button itself, the action starts the run; another
        // focused selectable takes the key.
        if (selected != null && selected != GameObject.Find(PlayButtonPath) && selected.GetComponent<Selectable>() != null) return;
        OnPlay();
    }

    /// <summary>
    /// The start step, from the play button and the start action: the chosen character must be playable; a locked one
    /// without tickets says why instead. Then the skip-levels offer goes on by mode (or the mode starts at once).
    /// </summary>
    public void OnPlay()
    {
        // Guards against a second press while the next scene is still being brought in.
        if (_started) return;
        if (!CharacterStates.IsPlayable(_lastSelected))
        {
            MenuPopups.Notice("char_locked_title", "char_locked_mes");
            FeedbackManager.Instance.NotifWarning();
            return;
        }
        var offer = MenuObjects.Find(SkipPopupPath)?.GetComponent<ISkipLevelsOffer>();
        // Where the scene holds a skip-levels offer, the decision passes to it and this screen
        // does not mark the run as started.
        if (offer != null)
        {
            offer.OnPopUp();
            return;
        }
        // Set before the mode starts, so that another press arriving during the start is ignored.
        _started = true;
        GameManager.Instance.CurrentMode.StartAfterCharacterChoice(UISceneHandler.Current);
    }

    protected internal override void OnDestroy() => LastSelectedChar = _lastSelected;

    // ---- roster

    public void initIcons()
    {
        // Each button ends in one of three states: locked without tickets shows a question mark,
        // locked with tickets shows the portrait and the ticket count, unlocked shows the portrait
        // alone. It may be run again at any time, since old marks are removed or reused.
        var save = SaveManager.Instance;
        var locked = GameManager.Instance.LockedAlienIndices();
        for (int i = 0; i < CharButtons.Length; i++)
        {
            var image = CharButtons[i]?.Transform.Find("Image")?.GameObject;
            if (image == null) continue;
            var parent = image.Transform.Parent!;
            int tickets = save.GetTicketsAlien(i);
            bool isLocked = locked.Contains(i);
            // The old ticket goes first, so the count is built anew and a character that has since
            // been unlocked or run out of tickets keeps none.
            RemoveChild(image.Transform, "AlienTicket");
            if (isLocked && tickets < 1)
            {
                // The portrait is hidden by scaling it to nothing; the later branch brings it back
                // with a scale of 1.
                GOMacros.SetScale(image, 0f, 0f, 0f);
                if (parent.Find("?") != null) continue;
                var help = UiElement.Create("?", parent.GameObject.GetComponent<RectTransform>()!, Vector2.One * 64f);
                var helpImage = help.GameObject.AddComponent<Image>();
                helpImage.Sprite = Resources.Load<Sprite>(HelpSpritePath);
                // Lets a press on the question mark reach the roster button beneath it.
                helpImage.RaycastTarget = false;
                helpImage.SetNativeSize();
                help.AnchoredPosition = Vector2.Zero;
                continue;
            }
            GOMacros.SetScale(image, 1f, 1f, 1f);
            RemoveChild(parent, "?");
            if (!isLocked) continue;
            var template = AssetManager.Instance.LoadTemplate(TicketTemplatePath);
            if (template == null) continue;
            var ticket = GameObject.Instantiate(template, image.Transform);
            // The name under which the next run finds and removes this ticket.
            ticket.Name = "AlienTicket";
            if (ticket.GetComponent<RectTransform>() is { } rect) rect.AnchoredPosition = Vector2.Zero;
            if (ticket.GetComponentInChildren<Text>() is { } text) text.Content = "x" + tickets.ToString(CultureInfo.InvariantCulture);
        }
    }

    static void RemoveChild(Transform parent, string name)
    {
        var child = parent.Find(name);
        if (child == null) return;
        // Detached before it is destroyed, so a search under the same parent no longer finds it
        // even if the destruction takes effect later.
        child.SetParent(null, false);
        GameObject.Destroy(child.GameObject);
    }

    public void ButtonSelect(int index)
    {
        // An index outside the roster, negative ones included, leaves the present choice as it is.
        if ((uint)index >= (uint)CharButtons.Length) return;
        var item = CharButtons[index];
        for (int i = 0; i < CharButtons.Length; i++)
        {
            var button = CharButtons[i];
            if (button == null) continue;
            bool chosen = i == index;
            if (button.GetComponent<Image>() is { } plate) plate.Sprite = chosen ? _selectSprite : _deselectSprite;
            if (button.Transform.Find("Image")?.GameObject.GetComponent<Image>() is { } portrait)
                portrait.Color = chosen ? Color.White : Dark;
        }
        selectItem(item, index);
    }

    void selectItem(GameObject item, int index)
    {
        // Stored first, because the calls below come back to it: SetUpgrades may call
        // DoCharSelect, and updateDisplay picks the portrait by it.
        _lastSelected = index;
        GameManager.Instance.SetStarter(index);
        // Info comes before upgrades: it hides the upgrades button of a locked character, and
        // DoCharSelect, which SetUpgrades may call, moves the focus to that button only while it
        // is active.
        CharInfo?.SendMessage("SetInfo", index);
        UpgradeInfo?.SendMessage("SetUpgrades", index);
        if (CharDisplay != null) updateDisplay();
        var play = GameObject.Find(PlayButtonPath)?.GetComponent<Selectable>();
        var itemSelectable = item.GetComponent<Selectable>();
        if (play != null && itemSelectable != null)
        {
            UISelector.Instance?.SetNavLeft(play, itemSelectable, false);
            // Down from the play button comes back to the chosen portrait as well.
            UISelector.Instance?.SetNavDown(play, itemSelectable, false);
        }
        // Comes last, so the focus ends on the roster button even when a panel change moved it in
        // between.
        UISelector.Instance?.Select(item);
    }

    void updateDisplay()
    {
        var image = CharDisplay?.GetComponent<Image>();
        if (image == null) return;
        // A roster beyond the fourteen portraits shows the last one rather than nothing.
        image.Sprite = _displays.Count == 0 ? null : _displays[Math.Min(_lastSelected, _displays.Count - 1)];
        image.SetNativeSize();
        var save = SaveManager.Instance;
        // A character neither unlocked nor covered by a ticket appears as a black silhouette.
        bool hidden = !save.GetUnitUnlocked(_lastSelected) && save.GetTicketsAlien(_lastSelected) < 1;
        image.Color = hidden ? Color.Black : _displayColor;
    }

    void initCharDisplay()
    {
        var rect = Rect(CharDisplay);
        if (rect == null) return;
        Bob(rect, BobHigh);
    }

    /// <summary>
    /// Each move starts the opposite one when it completes, so the portrait keeps swinging, four
    /// seconds for a full cycle, until its object is destroyed.
    /// </summary>
    void Bob(RectTransform rect, Vector2 to)
    {
        if (!rect.IsAlive()) return;
        Tweens.To(() => new Vector3(rect.AnchoredPosition, 0f), v => rect.AnchoredPosition = new Vector2(v.X, v.Y), new Vector3(to, 0f), BobSeconds)
            .SetEase(Ease.OutSine).SetTarget(rect.GameObject)
            .OnComplete(() => Bob(rect, to == BobHigh ? BobLow : BobHigh));
    }

    // ---- panels

    public void DoUpgrade()
    {
        // The flags change before the message goes out, because SetUpgrades reads them to link the
        // play button.
        IsInfo = false;
        IsUpgrades = true;
        UpgradeInfo?.SendMessage("SetUpgrades", _lastSelected);
        // The info panel leaves to the right and the upgrades panel comes in from the same side;
        // DoCharSelect reverses both.
        Slide(CharInfo, _charStartPos + new Vector2(PanelSlide, 0f));
        Slide(UpgradeInfo, _upgradeStartPos);
        _displayColor = Grey;
        updateDisplayGlow();
        LinkRightOfPlay(InfoButtonPath);
    }

    public void DoCharSelect()
    {
        IsInfo = true;
        IsUpgrades = false;
        // Sent before the link is made below, so the upgrades button has already been shown or
        // hidden to suit this character.
        CharInfo?.SendMessage("SetInfo", _lastSelected);
        Slide(CharInfo, _charStartPos);
        Slide(UpgradeInfo, _upgradeStartPos + new Vector2(PanelSlide, 0f));
        _displayColor = Color.White;
        updateDisplayGlow();
        LinkRightOfPlay(UpgradesButtonPath);
    }

    static void LinkRightOfPlay(string path)
    {
        var play = GameObject.Find(PlayButtonPath)?.GetComponent<Selectable>();
        var target = MenuObjects.Find(path);
        var selectable = target?.GetComponent<Selectable>();
        if (play != null && selectable != null) UISelector.Instance?.SetNavRight(play, selectable, true);
        // Focus moves only to a button that is visible; for a locked character it stays where it
        // was.
        if (target != null && target.ActiveInHierarchy) UISelector.Instance?.Select(target);
    }

    /// <summary>
    /// Moves the panel from wherever it now stands to the given place, so a slide begun midway
    /// continues without a jump.
    /// </summary>
    static void Slide(GameObject? panel, Vector2 to)
    {
        var rect = Rect(panel);
        if (rect == null) return;
        Tweens.To(() => new Vector3(rect.AnchoredPosition, 0f), v => rect.AnchoredPosition = new Vector2(v.X, v.Y), new Vector3(to, 0f), PanelSeconds)
            .SetTarget(rect.GameObject);
    }

    void updateDisplayGlow()
    {
        var save = SaveManager.Instance;
        int i = _lastSelected;
        // Only an available, unlocked character without tickets gets the fade; in the remaining
        // cases the portrait keeps the colour updateDisplay gave it, such as the black of a hidden
        // one.
        if (!SaveManager.CharacterAvailable(i) || !save.GetUnitUnlocked(i) || save.GetTicketsAlien(i) > 0) return;
        // Two levels up from the scroll view is the canvas, which is searched for the three
        // images.
        var around = Transform.Parent?.Parent;
        if (around == null) return;
        foreach (var name in new[] { "Pod", "Glow", "Character Display" })
            if (around.Find(name)?.GameObject.GetComponent<Image>() is { } image) Tweens.Color(image, _displayColor, PanelSeconds);
    }

    /// <summary>
    /// Called by the panels after an unlock has changed: recolours the large portrait and rebuilds
    /// the roster's lock marks from the save.
    /// </summary>
    public void UpdateLocked()
    {
        updateDisplay();
        initIcons();
    }

    static RectTransform? Rect(GameObject? go) => go?.GetComponent<RectTransform>();

    static bool IsScene(string name)
    {
        var path = SceneManager.ActiveScene;
        // Compares only the last part of the scene's path: "Menus/CharacterSelect" matches
        // "CharacterSelect", and a path without a slash is compared whole.
        int slash = path.LastIndexOf('/');
        return (slash < 0 ? path : path[(slash + 1)..]) == name;
    }
}
