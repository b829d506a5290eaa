/*
 * Drives the settings popup through scripted clicks and keys, then checks what the player would
 * see and what was saved. Arrive prepares a returning player's save and loads the menu, and the
 * Click and Press helpers queue an input for the next frame and run the world until it has taken
 * effect. The tests cover opening the popup by mouse and keys, changing the language, which
 * reloads the menu, and the full reset, which ends on the splash scene.
 */
using System.Numerics;
using Starwick.Content;
using Starwick.Tests.Content;
using Starwick.Core;
using Starwick.Menus;
using Starwick.Platform;

namespace Starwick.Tests.Menus;

/// <summary>The settings as a player reaches them from the main menu: the corner button, the language, the reset.</summary>
public sealed class MainMenuSettingsTests : MenuTest
{
    const string Menu = "Starwick/MainMenu";
    const string Button = "Canvas/UISettings/Button";
    // The doors close for 0.7 s, then the next scene opens behind them.
    const float SceneChange = 1.6f;

    /// <summary>
    /// The save and the banner flag are set before the load, because the start-up chain would
    /// otherwise open something over the corner button.
    /// </summary>
    void Arrive()
    {
        Save.EndFirstPlay();
        Daily.DidDailyLogin = DailyTaskState.Rewarded;
        MainMenuAnimator.DidAdsPopup = true;
        Load(Menu);
        RunSeconds(1.5f);
    }

    /// <summary>
    /// Aims at the element's pivot, so the click goes through the pointer input and lands on
    /// whatever is at that point.
    /// </summary>
    void Click(GameObject element, float wait = 0.4f) => Click(element.GetComponent<RectTransform>()!.PivotPosition, wait);

    void Click(Vector2 at, float wait = 0.4f)
    {
        // The click is scheduled for the coming frame, so frames must run afterwards for it to
        // happen at all; the wait also covers the animation it starts.
        Script.ClickAtFrame(Time.FrameCount + 1, at);
        RunSeconds(wait);
    }

    void Press(KeyCode key, float wait = 0.3f)
    {
        Script.PressAtFrame(Time.FrameCount + 1, key);
        RunSeconds(wait);
    }

    /// <summary>
    /// The path is relative to the popup's Image, and the popup must be open, or Find throws.
    /// </summary>
    static GameObject Settings(string path) => Find("PopupSettings(Clone)").Transform.Find("Image/" + path)!.GameObject;

    static string? Selected => EventSystem.Current.SelectedGameObject?.Name;

    [Fact]
    public void TheCornerButton_OpensTheSettings_WithTheMouseAndWithTheKeys()
    {
        Arrive();
        Click(Find(Button));
        Assert.Equal(1, Open("PopupSettings"));
        Assert.Equal("Sound", Selected);
        Press(KeyCode.Escape);
        Assert.Equal(0, Open("PopupSettings"));

        // From the focused story button: across to the right pane, then up into the corner.
        Find("Canvas/MainMenu/Right/Tutorial").GetComponent<Selectable>()!.Select();
        Press(KeyCode.UpArrow);
        Assert.Equal("Button", Selected);
        Assert.Equal("UISettings", EventSystem.Current.SelectedGameObject!.Transform.Parent!.Name);
        Press(KeyCode.Return);
        Assert.Equal(1, Open("PopupSettings"));
    }

    [Theory]
    [InlineData(1)]   // Russian
    [InlineData(2)]   // Chinese
    public void ChoosingALanguage_ReloadsTheMenu_AndNoEnglishTextIsLeftOnIt(int choice)
    {
        // The best score gives the menu a line built from translated words and numbers: level 7
        // and 420 points read as " 7 - 000420" after the translated words.
        Save.SetHighScoreEndless(420, 7);
        Arrive();
        Click(Find(Button));
        Click(Settings("Language"));
        // The same index picks the dropdown entry and the entry in Languages, so both must keep
        // the same order. The longer wait covers the menu's reload.
        Click(Settings("Language").Transform.Find("Dropdown List")!.GetChild(choice).GameObject, 1f);

        string language = LocalizableText.Languages[choice];
        Assert.Equal(language, LocalizableText.getCurrentLanguage());
        Assert.Equal(Menu, ActiveScene);
        Assert.True(LocalizableText.TryGetText("menu_best_score", language, out var best));
        Assert.True(LocalizableText.TryGetText("game_lvl", language, out var level));
        Assert.Equal(best + "\n" + level + " 7 - 000420", TextOf("Canvas/Scores/High"));
        // Opens the settings again, so their texts are searched for leftover English together with
        // the menu's.
        Click(Find(Button));
        Assert.Empty(ShownTexts.EnglishLeftOn(language));
    }

    [Theory]
    [InlineData("Starwick/GamesScreen")]
    [InlineData("Starwick/CharacterSelect")]
    [InlineData("Starwick/MapScreen")]
    public void TheOtherMenuScreens_ComeUpInTheChosenLanguage(string scene)
    {
        // The language is chosen before the load, so the screen has to come up translated rather
        // than be translated afterwards.
        LocalizableText.setCurrentLanguage(LocalizableText.Russian);
        Save.EndFirstPlay();
        GameManager.Instance.Mode = GameMode.ENDLESS;
        Load(scene);
        RunSeconds(1.5f);
        Assert.Empty(ShownTexts.EnglishLeftOn(LocalizableText.Russian));
    }

    [Fact]
    public void TheReset_AsksWithCancelFirst_ThenDeletesEverything_AndTheGameStartsOverFromItsSplash()
    {
        // Coins, a unit and a level's stars give the reset something to erase in both the save and
        // the map's sectors.
        Save.AddCoins(2500);
        Save.SetUnitUnlocked(4, 1);
        SagaMapManager.Instance.Sectors[0].levels[0].stars = 3;
        SagaMapManager.Instance.SaveSectors();
        Arrive();
        Click(Find(Button));
        // Sound is switched off so the checks at the end can tell that the reset restores it.
        Click(Settings("Horizontal/Sound"));
        Assert.False(AudioManager.Instance.SoundEnabled);

        Click(Settings("Reset"));
        Assert.Equal("Cancel", Selected);
        // Return presses the focused Cancel, and the coins must survive it.
        Press(KeyCode.Return);
        Assert.Equal(2500, Save.GetCoins());

        Click(Settings("Reset"));
        // The cancelled box may still be closing, so the filter takes the one just opened; Single
        // fails if two are open.
        var ok = Boxes().Single(b => !b.IsClosing).Transform.Find("Image/Ok")!.GameObject;
        Click(ok, SceneChange);
        Assert.Equal(SplashScene.Path, ActiveScene);
        Assert.Equal(0, Save.GetCoins());
        Assert.False(Save.GetUnitUnlocked(4));
        Assert.Equal(0, SagaMapManager.Instance.Sectors[0].levels[0].stars);
        Assert.True(Save.FirstPlay());
        Assert.True(Save.GetAudioOn());
        Assert.Equal(1f, AudioListener.Volume);
    }
}
