/*
 * Tests who gets a press of the back key: the topmost popup, or the scene's back button when no
 * popup is open. The constructor sets up the scene button, and each handler writes its name to
 * _ran, so the tests read both who answered and in what order. A press that is taken locks the key
 * for BackKey.SkipFrames frames, so every later press in a test has to be scheduled at least that
 * far ahead.
 */
using System.Numerics;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Tests.Core;

public sealed class BackKeyTests : UiKitTest
{
    readonly List<string> _ran = new();
    readonly Button _sceneBack;

    public BackKeyTests()
    {
        _sceneBack = MenuButton("BackButton", new Vector2(-500f, 300f));
        _sceneBack.GameObject.AddComponent<AndroidBackButtonScene>();
        _sceneBack.OnClick.AddListener(() => _ran.Add("scene back"));
        // Runs a frame so that the button's components have started before a key arrives.
        Run(1);
    }

    /// <summary>
    /// The box's cancel action logs the name, so an entry in _ran means the back key cancelled that
    /// box.
    /// </summary>
    PopupConfirmHandler Open(string name, bool cancelOut = true)
    {
        var box = OpenBox(cancel: () => _ran.Add(name), cancelOut: cancelOut);
        box.GameObject.Name = name;
        return box;
    }

    /// <summary>
    /// Schedules the press and runs one frame beyond it, so the key has been handled on return.
    /// Pass BackKey.SkipFrames when an earlier press has locked the key.
    /// </summary>
    void Back(int inFrames = 1)
    {
        PressIn(inFrames, KeyCode.Escape);
        Run(inFrames + 1);
    }

    [Fact]
    public void NoPopup_PressesTheScenesButton()
    {
        Back();
        Assert.Equal(new[] { "scene back" }, _ran);
    }

    [Fact]
    public void TwoPopups_OnlyTheTopmostTakesThePress_ThenTheOneBelow_ThenTheScene()
    {
        var lower = Open("lower");
        Run(1);
        var upper = Open("upper");
        Run(1);
        // Instance points to the box opened last; once that box has closed it goes back to the
        // lower one.
        Assert.Same(upper.GetComponent<AndroidBackButtonPopup>(), AndroidBackButtonPopup.Instance);

        Back();
        // Gives the upper box time to close before the one below is expected to be in charge.
        RunSeconds(0.3f);
        Assert.Equal(new[] { "upper" }, _ran);
        Assert.True(lower.GameObject.IsAlive());
        Assert.Same(lower.GetComponent<AndroidBackButtonPopup>(), AndroidBackButtonPopup.Instance);

        Back(BackKey.SkipFrames);
        RunSeconds(0.3f);
        Assert.Equal(new[] { "upper", "lower" }, _ran);

        Back(BackKey.SkipFrames);
        Assert.Equal(new[] { "upper", "lower", "scene back" }, _ran);
    }

    /// <summary>
    /// The limit is exact: a press one frame short of SkipFrames is dropped, and one at SkipFrames
    /// goes to the scene's button.
    /// </summary>
    [Theory]
    [InlineData(BackKey.SkipFrames - 1, 1)]
    [InlineData(BackKey.SkipFrames, 2)]
    public void AfterATakenPress_TheKeyIsIgnoredFor59Frames_WhoeverWouldTakeItNext(int framesLater, int taken)
    {
        var box = Open("box");
        Run(1);
        // Both presses are scheduled from the same moment, so the gap between them is exactly
        // framesLater.
        PressIn(1, KeyCode.Escape);
        PressIn(1 + framesLater, KeyCode.Escape);
        Run(framesLater + 10);

        Assert.False(box.GameObject.IsAlive());
        Assert.Equal(taken, _ran.Count);
        Assert.Equal("box", _ran[0]);
        if (taken == 2) Assert.Equal("scene back", _ran[1]);
    }

    [Fact]
    public void BoxThatMustBeAnswered_IgnoresTheKey_AndStillBlocksIt()
    {
        var box = Open("box", cancelOut: false);
        Run(1);
        Back();
        Run(30);
        Assert.True(box.GameObject.IsAlive());
        Assert.Empty(_ran);
        // The box did nothing with the press, yet the press still locked the key, and 30 frames
        // later it is not ready.
        Assert.False(BackKey.IsReady);
    }

    /// <summary>
    /// Stands for a popup with its own answer to the back key; it only counts the calls.
    /// </summary>
    sealed class RatePrompt : Component, IBackKeyHandler
    {
        public int Answers;
        public void OnBackKey() => Answers++;
    }

    [Fact]
    public void OtherPopups_AnswerForThemselves_OrAreDeactivated()
    {
        var rate = UiElement.Create("PopupRate", TransitionCanvas.GetComponent<Canvas>()!, new Vector2(100f, 100f)).GameObject;
        var prompt = rate.AddComponent<RatePrompt>();
        rate.AddComponent<AndroidBackButtonPopup>();
        Run(1);
        Back();
        Assert.Equal(1, prompt.Answers);

        var plain = UiElement.Create("PopupPlain", TransitionCanvas.GetComponent<Canvas>()!, new Vector2(100f, 100f)).GameObject;
        plain.AddComponent<AndroidBackButtonPopup>();
        Run(1);
        // This popup has no IBackKeyHandler and isn't a confirm box, so it is simply deactivated.
        // The rating popup, though still open below it, gets no second call.
        Back(BackKey.SkipFrames);
        Assert.False(plain.ActiveSelf);
        Assert.Equal(1, prompt.Answers);
        Assert.Empty(_ran);
    }

    [Fact]
    public void MainMenu_AsksToQuit_WithAWarningHaptic_AndBackAgainClosesTheQuestion()
    {
        var vibration = new RecordedVibration();
        Device.Vibration = vibration;
        int quits = 0;
        // Swapped for a counter so that the test can see a quit without ending the test process.
        AndroidBackButtonScene.QuitApplication = () => quits++;
        SceneManager.Register("Starwick/MainMenu", () => { });
        World.Scenes.LoadNow("Starwick/MainMenu");
        // The canvas and button are made after the scene is loaded, so they belong to the main
        // menu, where the back button asks before quitting.
        var canvas = UiElement.CreateCanvas(UISceneHandler.TransitionCanvasName, 100);
        var button = UiElement.Create("BackButton", canvas, new Vector2(100f, 100f)).GameObject;
        button.AddComponent<Button>();
        button.AddComponent<AndroidBackButtonScene>();
        Run(1);

        Back();
        var question = GameObject.Find("PopupConfirm(Clone)")!.GetComponent<PopupConfirmHandler>()!;
        // The text may be any one of these four, so the test accepts each of them.
        Assert.Contains(Child(question, "Image/Text").GetComponent<Text>()!.Content, new[]
        {
            "The squad will wait for you right here.", "Leaving already? The stars are still out there.",
            "Your progress is saved. Come back soon!", "One more run before you go?",
        });
        Assert.Equal("Quit the game?", Child(question, "Image/Title").GetComponent<Text>()!.Content);
        Assert.Single(vibration.Played);

        // The second press cancels the question, so the box closes and no quit is counted.
        Back(BackKey.SkipFrames);
        RunSeconds(0.3f);
        Assert.False(question.GameObject.IsAlive());
        Assert.Equal(0, quits);
    }

    [Fact]
    public void QuitQuestion_Confirmed_QuitsTheApplication()
    {
        int quits = 0;
        AndroidBackButtonScene.QuitApplication = () => quits++;
        // Called directly, so the question opens without a key press or the main menu scene.
        _sceneBack.GetComponent<AndroidBackButtonScene>()!.quitConfirm();
        var question = GameObject.Find("PopupConfirm(Clone)")!.GetComponent<PopupConfirmHandler>()!;
        RunSeconds(0.2f);
        question.OnConfirm();
        // The quit is counted only after the box has been given time to close.
        RunSeconds(0.3f);
        Assert.Equal(1, quits);
    }
}
