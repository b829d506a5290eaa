/*
 * Starts a real campaign or endless run and works through the menus with scripted input, then
 * checks captions, stored settings, scenes and the squad. The constructor registers the game and
 * replaces the input source, and StartRun brings the run to the point where pausing is possible,
 * so it comes first in each test. Key and Click enter their input for the next frame and then let
 * time pass for popups to open or close. Elements are found by their path in the hierarchy, so
 * renaming one in a popup breaks the lookups here.
 */
using Starwick.Actors;
using Starwick.Content;
using Starwick.Core;
using Starwick.Platform;
using Starwick.RunUi;
using Starwick.Tests.Content;

namespace Starwick.Tests.RunUi;

/// <summary>The pause menu and the settings over a real stage, pressed with the mouse and the keys as a player would.</summary>
public sealed class PauseAndSettingsTests : WorldTest
{
    // The doors close for 0.7 s, then the next scene opens behind them.
    const float SceneChange = 1.6f;
    readonly ScriptedInput _script = new();
    readonly GameManager _gm;

    public PauseAndSettingsTests()
    {
        GameBoot.Register();
        Input.Source = _script;
        _gm = GameManager.Instance;
    }

    /// <summary>
    /// On return the run has started, the time in which pausing is refused is over, and the
    /// achievements panel, if it was open, is closed and no longer in the way of the keys.
    /// </summary>
    void StartRun(bool campaign)
    {
        if (campaign)
        {
            _gm.Mode = GameMode.CAMPAIGN;
            _gm.StartNewCampaignGame(1, 1);
        }
        else _gm.StartNewEndlessGame();
        // Waits frame by frame for at most 1200 frames, so a run that does not start fails on the
        // next line instead of hanging the test.
        for (int f = 0; f < 1200 && !_gm.GameStarted; f++) Run(1);
        Assert.True(_gm.GameStarted);
        // Pausing works from 2.2 s after the start; the first stage may open on the achievements.
        RunSeconds(GamePauseHandler.StartGuardSeconds + 0.2f);
        // The pattern fails quietly when the canvas or the handler is missing or the panel is not
        // open, and the closing step is then skipped.
        if (GameObject.Find("CanvasUI")?.GetComponent<PreAchievementsHandler>() is { IsOpen: true } achievements)
        {
            achievements.ClosePopup();
            RunSeconds(0.3f);
        }
    }

    void Key(KeyCode key, float wait = 0.4f)
    {
        _script.PressAtFrame(Time.FrameCount + 1, key);
        RunSeconds(wait);
    }

    /// <summary>
    /// Turns the element into the screen position of its pivot, so the click goes through the input
    /// source and not straight to the button's handler.
    /// </summary>
    void Click(GameObject element, float wait = 0.4f) => Click(element.GetComponent<RectTransform>()!.PivotPosition, wait);

    void Click(System.Numerics.Vector2 at, float wait = 0.4f)
    {
        _script.ClickAtFrame(Time.FrameCount + 1, at);
        RunSeconds(wait);
    }

    static GameObject Find(string path) => GameObject.Find(path) ?? throw new InvalidOperationException("No " + path);

    static GameObject Pause(string button) =>
        Find("CanvasTransition").Transform.Find("Popup/PausePopup/Image/" + button)!.GameObject;

    static string Caption(GameObject button) => button.Transform.Find("Text")!.GameObject.GetComponent<Text>()!.Content;

    /// <summary>
    /// A box that was just answered may still be closing, so those are left out. Single then throws
    /// if no open box, or more than one, remains.
    /// </summary>
    static PopupConfirmHandler Box() => Find("CanvasTransition").GetComponentsInChildren<PopupConfirmHandler>().Single(b => !b.IsClosing);

    static string BoxText(string child) => Box().Transform.Find("Image/" + child)!.GameObject.GetComponent<Text>()!.Content;

    static GameObject Settings(string path) => Find("PopupSettings(Clone)").Transform.Find("Image/" + path)!.GameObject;

    /// <summary>
    /// The string argument sets this apart from the key press helper. It reads the current language
    /// at the time of the call, so expected texts follow a language switch.
    /// </summary>
    static string Key(string key) => LocalizableText.getLocalTextAt(key);

    [Theory]
    [InlineData(false, "pause_quit_menu", "pause_restart_run", "pause_restart_run_mes", "Starwick/MainMenu")]
    [InlineData(true, "pause_quit_map", "pause_restart_level", "pause_restart_level_mes", "Starwick/MapScreen")]
    public void EachPauseButton_SaysWhatItDoes_AndQuitAsksWhereItLeads(bool campaign, string quitTitle, string restartTitle,
        string restartMessage, string destination)
    {
        StartRun(campaign);
        Key(KeyCode.Escape);
        Assert.True(GamePauseHandler.Instance!.IsMenuOpen);
        // The five captions must be filled and all different, which catches a button left without
        // text or two buttons sharing one.
        var captions = Find("CanvasTransition").Transform.Find("Popup/PausePopup/Image")!.GameObject
            .GetComponentsInChildren<Button>().Select(b => Caption(b.GameObject)).ToList();
        Assert.Equal(5, captions.Count);
        Assert.All(captions, c => Assert.False(string.IsNullOrWhiteSpace(c)));
        Assert.Equal(captions.Count, captions.Distinct().Count());

        Click(Pause("Restart"));
        Assert.Equal((Key(restartTitle), Key(restartMessage)), (BoxText("Title"), BoxText("Text")));
        // Cancel takes the restart box away and leaves the pause menu open, so that Quit can be
        // pressed next.
        Click(Box().Transform.Find("Image/Cancel")!.GameObject);

        Click(Pause("Quit"));
        Assert.Equal(Key(quitTitle), BoxText("Title"));
        // The leave message is one of four texts, pause_leave_mes1 to pause_leave_mes4, so any of
        // them is accepted.
        Assert.Contains(BoxText("Text"), Enumerable.Range(1, 4).Select(i => Key("pause_leave_mes" + i)));
        Assert.NotEqual(Key(restartMessage), BoxText("Text"));
        Click(Box().Transform.Find("Image/Ok")!.GameObject, SceneChange + 0.5f);
        Assert.Equal(destination, SceneManager.ActiveScene);
    }

    [Fact]
    public void TheSoundButton_NamesTheSound_AndTheSettingsOverThePauseMenuSwitchTheLanguageWithoutLosingTheRun()
    {
        StartRun(campaign: false);
        string stage = SceneManager.ActiveScene;
        // Kept to compare by reference at the end: a reloaded stage would have a different leader
        // object even if everything looked the same.
        var leader = _gm.Squad[0];
        Key(KeyCode.Escape);
        Assert.Equal(Key(GamePauseHandler.SoundOnKey), Caption(Pause("Sound")));
        Click(Pause("Sound"));
        Assert.Equal(Key(GamePauseHandler.SoundOffKey), Caption(Pause("Sound")));
        Assert.False(SaveManager.Instance.GetAudioOn());
        Assert.Equal(0f, AudioListener.Volume);

        Click(Pause("Settings"));
        Assert.Same(Resources.Load<Sprite>("UI/Version6/img_audio_off"),
            Settings("Horizontal/Sound/Image").GetComponent<Image>()!.Sprite);
        // A run in progress holds what a reset would delete: it is offered from the main menu only.
        Assert.False(Settings("Reset").ActiveSelf);
        Click(Settings("Language"));
        // The entry is picked by its child index, 3 counted from zero, which the next check
        // expects to be Portuguese. A change in the list's order breaks this step.
        Click(Settings("Language").Transform.Find("Dropdown List")!.GetChild(3).GameObject);

        Assert.Equal(LocalizableText.Portuguese, LocalizableText.getCurrentLanguage());
        // Asking for Portuguese by name and asserting the result makes a missing translation fail
        // here, before any caption is compared.
        Assert.True(LocalizableText.TryGetText("pause_sound_off", LocalizableText.Portuguese, out var soundOff));
        Assert.Equal(soundOff, Caption(Pause("Sound")));
        Assert.True(LocalizableText.TryGetText("game_lvl", LocalizableText.Portuguese, out var level));
        Assert.Equal(level + " 1", Find("CanvasUI/LVL").GetComponent<Text>()!.Content);
        Assert.True(LocalizableText.TryGetText("settings_title", LocalizableText.Portuguese, out var title));
        Assert.Equal(title, Settings("Title").GetComponent<Text>()!.Content);
        Assert.Empty(ShownTexts.EnglishLeftOn(LocalizableText.Portuguese));
        // The stage was not reloaded under the player: the same squad plays on.
        Assert.Equal(stage, SceneManager.ActiveScene);
        Assert.True(_gm.GameStarted);
        Assert.Same(leader, _gm.Squad[0]);
        Assert.True(leader.IsAlive());
    }

    [Fact]
    public void TheDesktopScheme_ShowsNoTouchOverlay_AndAClickIsNoJump_UntilTheJoystickIsChosenInTheSettings()
    {
        StartRun(campaign: false);
        var pad = GameObject.Find("CanvasGamepad")!.Transform;
        var leader = _gm.Squad[0].GetComponent<CharControl>()!;
        Assert.False(pad.Find("Joy")!.GameObject.ActiveSelf);
        Assert.False(pad.Find("Controls")!.GameObject.ActiveSelf);
        // The same point is clicked twice, before and after the touch scheme is chosen, so the
        // scheme alone explains why only the second click is a jump.
        var jumpZone = new System.Numerics.Vector2(1100f, 400f);
        Click(jumpZone, 0.1f);
        Assert.False(leader.IsJumping);
        RunSeconds(0.5f);

        Key(KeyCode.Escape);
        Click(Pause("Settings"));
        Click(Settings("Horizontal/Controls"));
        Click(Find("PopupControls(Clone)").Transform.Find("Image/Touch")!.GameObject);
        Assert.Same(Resources.Load<Sprite>(VirtualPadHandler.TouchIcon), Settings("Horizontal/Controls/Image").GetComponent<Image>()!.Sprite);
        // Both presses are needed to back out of the popups to the stage; the overlay and the jump
        // are checked only once the pause menu is closed.
        Key(KeyCode.Escape);
        Key(KeyCode.Escape);
        Assert.False(GamePauseHandler.Instance!.IsMenuOpen);

        Assert.True(pad.Find("Joy")!.GameObject.ActiveSelf);
        Assert.Equal(ControlScheme.Touch, SaveManager.Instance.GetControlScheme());
        Click(jumpZone, 0.1f);
        Assert.True(leader.IsJumping);
    }
}
