using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Tests.Menus;

/// <summary>The menus walked with keys alone, as a player with a keyboard would.</summary>
public sealed class MenuWalkTests : MenuTest
{
    // The doors close for 0.7 s, then the next scene opens behind them.
    const float SceneChange = 1.6f;

    void Key(KeyCode key, float wait = 0.3f)
    {
        Script.PressAtFrame(Time.FrameCount + 1, key);
        RunSeconds(wait);
    }

    [Fact]
    public void MainMenu_ToModes_ToCharacterChoice_StartsAnEndlessRunBehindTheDoors()
    {
        Save.SetGamepad(1);
        Save.LastVersion = ApplicationInfo.Version;
        Daily.DidDailyLogin = DailyTaskState.Rewarded;
        // The banner has had its one showing in this process.
        Starwick.Menus.MainMenuAnimator.DidAdsPopup = true;
        Save.SetEndlessUnlocked(1);
        Save.FirstEndless = true;
        Load("Starwick/MainMenu");
        RunSeconds(1.5f);
        Key(KeyCode.DownArrow);
        Assert.Equal("Modes", EventSystem.Current.SelectedGameObject?.Name);
        Key(KeyCode.Return, SceneChange);
        Assert.Equal("Starwick/GamesScreen", ActiveScene);

        Key(KeyCode.Return, SceneChange);
        Assert.Equal("Starwick/CharacterSelect", ActiveScene);
        Assert.Equal(GameMode.ENDLESS, GameManager.Instance.Mode);

        // The chosen portrait has the focus; up is the play button, and the start key begins the run.
        Assert.Equal("Button", EventSystem.Current.SelectedGameObject?.Name);
        Key(KeyCode.UpArrow);
        Assert.Equal("PlayButton", EventSystem.Current.SelectedGameObject?.Name);
        Key(KeyCode.Return, 2.5f);
        Assert.Equal(GameManager.RandomMissionScene, ActiveScene);
        Assert.Equal(GameMode.ENDLESS, GameManager.Instance.Mode);
        Assert.Single(GameManager.Instance._squad);
    }

    [Fact]
    public void TheBackKey_LeadsOutToTheMainMenu_FromEveryScreen()
    {
        Save.SetGamepad(1);
        Save.LastVersion = ApplicationInfo.Version;
        Daily.DidDailyLogin = DailyTaskState.Rewarded;
        GameManager.Instance.Mode = GameMode.ENDLESS;
        Load("Starwick/CharacterSelect");
        RunSeconds(1.2f);
        Key(KeyCode.Escape, SceneChange);
        Assert.Equal("Starwick/GamesScreen", ActiveScene);
        Key(KeyCode.Escape, SceneChange);
        Assert.Equal("Starwick/MainMenu", ActiveScene);

        // Past the first visit's intro movie, which would take the key first.
        SagaMapManager.Instance.Sectors[0].didDialog = true;
        Load("Starwick/MapScreen");
        RunSeconds(1.2f);
        // An open level popup takes the key first.
        MenuObjectsPress("Canvas/Map/Sector1");
        Key(KeyCode.Escape, 1.2f);
        Assert.False(Starwick.Menus.MenuObjects.Find("Canvas/LevelPopup")!.ActiveSelf);
        Key(KeyCode.Escape, SceneChange);
        Assert.Equal("Starwick/MainMenu", ActiveScene);

        // In the main menu the key asks whether to quit.
        int quits = 0;
        AndroidBackButtonScene.QuitApplication = () => quits++;
        RunSeconds(1.2f);
        Key(KeyCode.Escape, 0.5f);
        Boxes().Single().OnConfirm();
        RunSeconds(0.3f);
        Assert.Equal(1, quits);
    }

    static void MenuObjectsPress(string path) => Starwick.Menus.MenuObjects.Find(path)!.GetComponent<Button>()!.OnClick.Invoke();
}
