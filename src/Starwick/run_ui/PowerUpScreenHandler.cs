/*
 * Offers three upgrades, applies the clicked one to the owner's components and then shuts the
 * panel. ShowPopUp stores the owner and the camera zoom, then DrawChoices rebuilds the table,
 * picks three table positions and wires each button to selectPower followed by ClosePopUp. A
 * position below CharacterCount means a character that joins the squad; a higher one is a stat
 * entry whose index picks the case in ApplyEffect. The flags _open, _closing and _didTake decide
 * which calls are accepted: ShowPopUp resets them, and _open falls only once the closing shrink
 * has finished.
 */
using System.Numerics;
using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;
using Starwick.Services;
using Starwick.Weapons;

namespace Starwick.RunUi;

/// <summary>
/// The power-up choice: the stage freezes and three different choices are drawn from a table of 32 entries, a
/// character to rescue into the squad or one of nine permanent stat powers for the leader. It opens between endless
/// stages (closing it ends the stage) and from the choice pickup (closing it lets the stage go on). On "CanvasUI";
/// its panel is "PowerUpPopup".
///
/// One choice per opening, and one close: a second click, the cancel button or a key press while the panel shrinks
/// are ignored, so a power is never taken twice and the next stage never loads twice.
/// </summary>
public sealed class PowerUpScreenHandler : Component, IPowerUpChoice
{
    /// <summary>
    /// Each stat value equals the table position of that power's second copy: the pairs start at
    /// 14, so Health fills 14 and 15 and has the value 15, and Speed fills 30 and 31 and has 31.
    /// BuildTable stores the value as the entry's index and ApplyEffect switches on it.
    /// </summary>
    public enum RescIndex
    {
        Zizoze = 13, Health = 15, Shield = 17, Damage = 19, Magnet = 21, Jump = 23, Range = 25, Cooldown = 27, Burst = 29, Speed = 31,
    }

    /// <summary>One entry of the table: a character's position, or a stat power's group.</summary>
    public readonly record struct RescuePower(int index, string name, string icon);

    /// <summary>
    /// Must equal CharacterCount plus two entries per stat power, 14 + 2 * 9 = 32, because
    /// DrawChoices draws positions up to this bound and uses them to index the table.
    /// </summary>
    public const int TableSize = 32;
    /// <summary>
    /// The border between the two kinds of entry: positions 0 to 13 are characters, 14 and up are
    /// stat powers. Both character arrays need this many elements.
    /// </summary>
    public const int CharacterCount = 14;
    public const float OpenSeconds = 0.33f;
    public const float CloseSeconds = 0.15f;
    public const string IconFolder = "Sprites/Powerups/";
    public const string ContainerIcon = IconFolder + "asset_powerup_container";
    public const string RescueParticlePath = "RescueParticle";
    const float CharacterIconScale = 0.68f;
    const float ZoomBackSeconds = 1f;

    /// <summary>
    /// Runs parallel to CharacterIcons: the same index names and pictures one character, and it is
    /// also the number given to CreateAlien, so the order of both arrays must stay in step.
    /// </summary>
    static readonly string[] CharacterNames =
        ["Zodu", "Raffa", "Queen Mirra", "Lucy", "Matta", "Ballsy", "Geist", "Cov", "Spice", "Boomer", "Buzz", "Raz", "Goblyn", "Nort"];
    static readonly string[] CharacterIcons =
        ["powerup_eddy", "powerup_rifle", "powerup_missile", "powerup_tank", "powerup_sniper", "powerup_energy", "powerup_geist",
         "powerup_cov", "powerup_fire", "powerup_bomber", "powerup_buzz", "powerup_razor", "powerup_goblyn", "powerup_tron"];
    // The nine stat powers in table order: name key, icon, group.
    static readonly (string Key, string Icon, RescIndex Group)[] StatPowers =
    [
        ("power_health", "asset_up_health", RescIndex.Health),
        ("power_shield", "asset_up_shield", RescIndex.Shield),
        ("power_damage", "asset_up_damage", RescIndex.Damage),
        ("power_coins", "asset_magnet", RescIndex.Magnet),
        ("power_jump", "asset_up_jump", RescIndex.Jump),
        ("power_range", "asset_up_range", RescIndex.Range),
        ("power_aspeed", "asset_cooldown", RescIndex.Cooldown),
        ("power_projectiles", "asset_up_bullet", RescIndex.Burst),
        ("power_bspeed", "asset_up_speed", RescIndex.Speed),
    ];
    /// <summary>
    /// Table positions shown in the tutorial instead of a random draw, left to right: Raffa, Lucy,
    /// Queen Mirra.
    /// </summary>
    static readonly int[] TutorialChoices = [1, 3, 2];
    static readonly string[] SelectionNames = ["Selection1", "Selection2", "Selection3"];

    GamePauseHandler? _pauseHandler;
    GameObject? _selectScreen;
    GameObject? _owner;
    bool _isEnding;
    List<RescuePower> _rescuePowers = new();
    /// <summary>
    /// The orthographic size at opening, which ClosePopUp hands back to the camera; 0 when there
    /// was no main camera.
    /// </summary>
    float _prevZoom;
    /// <summary>
    /// _didTake marks that a choice was made, _closing that the shrink has begun, _open that the
    /// screen is up. _closing stays true after the close until the next ShowPopUp.
    /// </summary>
    bool _didTake, _closing, _open;
    /// <summary>
    /// Positions in _rescuePowers, not the entries' own index values; for a stat power the two can
    /// differ, as position 14 holds index 15.
    /// </summary>
    readonly int[] _choices = new int[3];

    public bool IsOpen => _open;
    public bool IsClosing => _closing;
    public IReadOnlyList<int> Choices => _choices;
    public IReadOnlyList<RescuePower> Table => _rescuePowers;

    protected internal override void OnEnable()
    {
        _pauseHandler = GetComponent<GamePauseHandler>();
        _selectScreen = RunPanels.FindPopup();
        var panel = RunPanels.Panel(_selectScreen, RunPanels.PowerUpPopup);
        if (panel == null) return;
        bool survival = GameManager.Instance.CurrentMode.PowerUpChoiceOffersVideo;
        RunPanels.SetActive(panel, "SelectionCancel", !survival);
        RunPanels.SetActive(panel, "SurvivalAds", survival);
        // Only one of the two bottom buttons is visible in a mode, so the pad navigation below is
        // tied to whichever one is shown.
        var bottom = Sel(panel, survival ? "SurvivalAds" : "SelectionCancel");
        var s1 = Sel(panel, "Selection1");
        var s2 = Sel(panel, "Selection2");
        var s3 = Sel(panel, "Selection3");
        var ads = Sel(panel, "SurvivalAds");
        var cursor = UISelector.Instance;
        // Without a cursor or one of these buttons the navigation is left as it was, but the
        // choice of bottom button above has already taken effect.
        if (bottom == null || s1 == null || s2 == null || s3 == null || cursor == null) return;
        cursor.SetNavUp(bottom, s2, true);
        cursor.SetNavLeft(bottom, s1, false);
        if (ads != null) cursor.SetNavRight(ads, s3, false);
        cursor.SetNavDown(s1, bottom, false);
        cursor.SetNavDown(s3, bottom, false);
    }

    static Selectable? Sel(GameObject panel, string name) => RunPanels.Child(panel, name)?.GetComponent<Selectable>();

    /// <summary>A test entry: the choice for the camera's target, without ending the stage.</summary>
    public void CheatPopup() =>
        ShowPopUp(GameObject.FindWithTag(Camera.MainCameraTag)?.GetComponent<CameraTarget>()?.TargetObject, false);

    /// <summary>
    /// Opens the screen for newOwner, who receives the power. With endScene true, the end of the
    /// close also calls OnSceneEnd.
    /// </summary>
    public void ShowPopUp(GameObject? newOwner, bool endScene)
    {
        // _open remains set during the shrink, so a request that arrives then is dropped and
        // cannot replace the owner or the ending flag of the running close.
        if (_open) return;
        _selectScreen ??= RunPanels.FindPopup();
        _didTake = false;
        _closing = false;
        _open = true;
        _prevZoom = Camera.Main?.OrthographicSize ?? 0f;
        _owner = newOwner;
        _isEnding = endScene;
        RunPanels.ShowOnly(_selectScreen, RunPanels.PowerUpPopup);
        var panel = RunPanels.Panel(_selectScreen, RunPanels.PowerUpPopup);
        DrawChoices(panel);
        if (_isEnding) RunPanels.SetActive(GameObject.Find("CanvasTransition"), "LoadingFade/Text", false);
        _pauseHandler?.PauseGameTime(true);
        _selectScreen?.SetActive(true);
        RunPanels.ScaleIn(panel, OpenSeconds);
        RunPanels.ReleaseInput(_owner);
        UISelector.Instance?.Select(RunPanels.Child(panel, "Selection1"));
        FeedbackManager.Instance.NotifSuccess();
    }

    /// <summary>The table with the stat powers' names in the current language.</summary>
    public static List<RescuePower> BuildTable()
    {
        // The capacity only spares regrowth; the entries come from the two loops, characters
        // first, because their position must equal their character number.
        var table = new List<RescuePower>(TableSize);
        for (int i = 0; i < CharacterCount; i++) table.Add(new RescuePower(i, CharacterNames[i], IconFolder + CharacterIcons[i]));
        foreach (var (key, icon, group) in StatPowers)
        {
            var power = new RescuePower((int)group, LocalizableText.getLocalTextAt(key), IconFolder + icon);
            table.Add(power);
            // The second copy gives a stat power two of the 32 positions against a character's
            // one, so a single draw hits it twice as often.
            table.Add(power);
        }
        return table;
    }

    void DrawChoices(GameObject? panel)
    {
        // Rebuilt for each draw so that the names follow the current language; selectPower later
        // reads this same list.
        _rescuePowers = BuildTable();
        var gm = GameManager.Instance;
        var squad = gm.AlienIndices();
        var locked = gm.LockedAlienIndices();
        // Stat powers pass at once. A character passes only if it is available in the save, not
        // yet in the squad and not locked.
        bool Qualifies(int p) => p >= CharacterCount
            || SaveManager.CharacterAvailable(p) && !squad.Contains(p) && !locked.Contains(p);
        if (gm.IsTutorial()) TutorialChoices.CopyTo(_choices, 0);
        else
        {
            for (int c = 0; c < _choices.Length; c++)
            {
                int p;
                // Draws again until the position qualifies and its name is new to this row. Stat
                // powers pass Qualifies whatever the squad holds, so the loop can still end when
                // no character is left.
                do p = Rng.Range(0, TableSize);
                while (!Qualifies(p) || NameTaken(p, c));
                _choices[c] = p;
            }
        }
        for (int c = 0; c < _choices.Length; c++)
        {
            var button = RunPanels.Child(panel, SelectionNames[c]);
            if (button == null) continue;
            ShowChoice(button, _choices[c]);
            var click = button.GetComponent<Button>()?.OnClick;
            if (click == null) continue;
            // A local inside the loop, so each listener captures its own position rather than a
            // shared variable.
            int position = _choices[c];
            // The buttons outlive an opening and a rewarded redraw; without this, a click would
            // also run the listeners of the earlier draw.
            click.RemoveAllListeners();
            // Has to be added before ClosePopUp, since selectPower refuses to act once _closing is
            // set.
            click.AddListener(() => selectPower(position));
            click.AddListener(ClosePopUp);
        }
    }

    /// <summary>
    /// Compares names, not positions, because each stat power is in the table twice: with 18
    /// already chosen, 19 is refused as well, both being power_damage. Only the slots before the
    /// current one are checked, as later ones still hold old values.
    /// </summary>
    bool NameTaken(int p, int before)
    {
        for (int i = 0; i < before; i++)
            if (_rescuePowers[_choices[i]].name == _rescuePowers[p].name) return true;
        return false;
    }

    void ShowChoice(GameObject button, int position)
    {
        var entry = _rescuePowers[position];
        var image = button.Transform.Find("Image")?.GameObject.GetComponent<Image>();
        var text = button.Transform.Find("Text")?.GameObject.GetComponent<Text>();
        // A stat choice adds an "Icon" child over the container. It is removed first, or a later
        // character choice on this button would keep it.
        var oldIcon = image?.Transform.Find("Icon");
        if (oldIcon != null) GameObject.Destroy(oldIcon.GameObject);
        if (position < CharacterCount)
        {
            var table = SaveManager.Instance.CharData;
            // The name in the save's character data wins; the built-in name serves when that list
            // is too short.
            string name = position < table.Count ? table[position].name : entry.name;
            if (text != null) text.Content = LocalizableText.getLocalTextAt("power_rescue") + name;
            if (image != null)
            {
                image.Sprite = AssetManager.Instance.LoadSprite(entry.icon);
                RunPanels.SetNativeSize(image);
                image.Transform.LocalScale = new Vector3(CharacterIconScale, CharacterIconScale, 1f);
            }
        }
        else
        {
            if (text != null) text.Content = entry.name;
            if (image != null)
            {
                image.Sprite = AssetManager.Instance.LoadSprite(ContainerIcon);
                RunPanels.SetNativeSize(image);
                // Undoes the 0.68 scale a character choice may have left on this image.
                image.Transform.LocalScale = Vector3.One;
                var icon = UiElement.Create("Icon", image, new Vector2(64f, 64f), Vector2.Zero).GameObject.AddComponent<Image>();
                icon.Sprite = AssetManager.Instance.LoadSprite(entry.icon);
                RunPanels.SetNativeSize(icon);
                // The icon lies over the button's image, so it is kept from catching the pointer.
                icon.RaycastTarget = false;
            }
        }
        Log.Debug("DISPLAY " + RunPanels.Decimal(position));
    }

    /// <summary>Applies a table entry to the owner, once per opening and not after the screen began to close.</summary>
    public void selectPower(int position)
    {
        if (_didTake || _closing || position < 0 || position >= _rescuePowers.Count) return;
        // Set before the owner is checked, so a click with a dead owner uses up the choice without
        // granting anything.
        _didTake = true;
        Log.Info("SELECT OPTION " + RunPanels.Decimal(position));
        var owner = _owner;
        if (!owner.IsAlive()) return;
        var gm = GameManager.Instance;
        var entry = _rescuePowers[position];
        if (position < CharacterCount)
        {
            var alien = gm.CreateAlien(position);
            alien.SetActive(true);
            GOMacros.SetVisible(alien, true);
            // Parented without keeping the world position, so the owner's position is assigned
            // afterwards.
            alien.Transform.SetParent(GameObject.Find("GameStage")?.Transform, false);
            alien.Transform.Position = owner!.Transform.Position;
            if (alien.GetComponent<CharControl>() is { } control) control.ReceivePlayerInput = false;
            if (alien.GetComponent<IPadInput>() is { } pad) pad.TouchInput = false;
            if (alien.GetComponent<ISquadMember>() is { } member) member.CloneNumber = 0;
            owner.GetComponent<ISquadMember>()?.CloneAdd(alien);
            alien.GetComponent<Entity>()?.ResetEntity();
            AnalyticsManager.Instance.LogPowerup("Rescue " + alien.Name, (int)gm.Mode, gm.GetGameModeLevel());
            AnalyticsManager.Instance.LogPowerupAlien(entry.name, (int)gm.Mode, gm.GetGameModeLevel());
            return;
        }
        AnalyticsManager.Instance.LogPowerup(entry.name, (int)gm.Mode, gm.GetGameModeLevel());
        var buffs = owner!.GetComponent<BuffList>();
        // Both copies of a power share a name, so taking position 18 and later 19 raises one buff
        // twice instead of creating two.
        var buff = buffs?.GetBuffWithGenericName(entry.name);
        if (buff == null)
        {
            buff = new BuffBase();
            buff.Apply(owner, owner, -1f);
            buff.GenericName = entry.name;
        }
        ApplyEffect(owner, (RescIndex)entry.index);
        // The buff carries the count, text and icon that the HUD strip shows; the effect itself
        // was written straight to the owner's components by ApplyEffect.
        buff.GenericBonus += 1;
        buff.DisplayText = LocalizableText.getLocalTextAt("game_lvl") + RunPanels.Decimal(buff.GenericBonus);
        buff.DisplayIcon = AssetManager.Instance.LoadSprite(entry.icon);
        Log.Info("SELECT OPTION " + buff.GenericName);
    }

    /// <summary>
    /// Changes the owner's components directly, and the changes add up: two Damage picks give +4. A
    /// stat whose component is missing is skipped, while selectPower still raises the buff.
    /// </summary>
    static void ApplyEffect(GameObject owner, RescIndex group)
    {
        var entity = owner.GetComponent<Entity>();
        var shoot = owner.GetComponent<ShootBase>();
        switch (group)
        {
            case RescIndex.Health:
                entity?.AddMaxHealth(3);
                entity?.ResetEntity();
                break;
            case RescIndex.Shield:
                entity?.AddMaxShield(3);
                entity?.ResetEntity();
                break;
            case RescIndex.Damage: if (shoot != null) shoot.Damage += 2; break;
            case RescIndex.Magnet:
                var magnet = owner.GetComponent<CoinMagnet>();
                // The first pick adds a magnet with radius 5; later picks widen the existing one
                // by RadiusStep.
                if (magnet != null) magnet.Radius += CoinMagnet.RadiusStep;
                else owner.AddComponent<CoinMagnet>().Radius = 5f;
                break;
            case RescIndex.Jump:
                if (owner.GetComponent<ISquadMember>() is { } member) member.MaxJumps += 1;
                break;
            case RescIndex.Range: if (shoot != null) shoot.TargetRange += 1; break;
            case RescIndex.Cooldown: if (shoot != null) shoot.Cooldown -= 0.08f; break;
            case RescIndex.Burst: if (shoot != null) shoot.Burst += 1; break;
            case RescIndex.Speed: if (shoot != null) shoot.BulletSpeed += 1; break;
        }
    }

    /// <summary>The panel's bottom button outside survival: leaves without taking anything.</summary>
    public void OnCancelSelection() => ClosePopUp();

    /// <summary>Survival's bottom button: a rewarded video draws three new choices.</summary>
    public void OnSurvivalAds()
    {
        if (_closing || _didTake || !_open) return;
        AdMediationService.Instance.ShowRewardedVideo(earned =>
        {
            // Checked again because the video's answer comes later, when a choice may have been
            // made or the screen closed; a redraw then would rewire buttons of a finished choice.
            if (_closing || _didTake || !_open) return;
            if (earned) DrawChoices(RunPanels.Panel(_selectScreen, RunPanels.PowerUpPopup));
            else Notices.NoVideo();
        });
    }

    /// <summary>
    /// Starts the shrink and returns; the stage resumes only in Closed. Choice buttons, cancel and
    /// other callers share this path, and the guard lets just the first call through.
    /// </summary>
    public void ClosePopUp()
    {
        if (!_open || _closing) return;
        _closing = true;
        var panel = RunPanels.Panel(_selectScreen, RunPanels.PowerUpPopup);
        void Closed()
        {
            // The state is cleared and the pause lifted before OnSceneEnd, which comes last so
            // that the screen is already shut when the stage ends.
            _open = false;
            _pauseHandler?.PauseGameTime(false);
            _selectScreen?.SetActive(false);
            if (_isEnding) GameManager.Instance.OnSceneEnd();
        }
        // Without a panel there is nothing to shrink, so a plain delay of the same length runs
        // Closed; otherwise the stage would stay paused.
        if (panel != null) Tweens.Scale(panel.Transform, Vector3.Zero, CloseSeconds).OnComplete(Closed);
        else Tweens.DelayedCall(CloseSeconds, Closed, GameObject);
        var owner = _owner;
        // Closed is already scheduled here, so a dead owner only loses the camera zoom and the
        // particles.
        if (!owner.IsAlive()) return;
        GameObject.FindWithTag(Camera.MainCameraTag)?.GetComponent<CameraTarget>()?.ZoomCamera(_prevZoom, ZoomBackSeconds, owner);
        var template = AssetManager.Instance.LoadTemplate(RescueParticlePath);
        if (template == null) return;
        var fx = GameObject.Instantiate(template, owner!.Transform.Position, null);
        if (fx.GetComponent<ParticleEmitter>() is { } emitter)
        {
            emitter.SortingLayerName = "Obstacles";
            emitter.Play(true);
        }
        // Ensures the effect has a component to remove it, as no reference to it is kept here.
        if (fx.GetComponent<ParticleAutoDestroy>() == null) fx.AddComponent<ParticleAutoDestroy>();
    }
}
