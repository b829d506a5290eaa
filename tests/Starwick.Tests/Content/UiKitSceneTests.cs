using Starwick.Content;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Tests.Content;

/// <summary>The interface kit's developer scene on the headless host, driven by keys alone.</summary>
public sealed class UiKitSceneTests : WorldTest
{
    static int OpenBoxes() => GameObject.Find(UISceneHandler.TransitionCanvasName)!.GetComponentsInChildren<PopupConfirmHandler>().Length;

    [Fact]
    public void KeysAnswerTheBox_MoveTheFocus_AndTheBackKeyPressesTheScenesBackButton()
    {
        GameBoot.Register();
        Input.Source = new ScriptedInput()
            .Press(0.5f, KeyCode.Return)     // the box's OK has the focus
            .Press(1.0f, KeyCode.DownArrow)  // focus back on Play, then down to Daily
            .Press(2.0f, KeyCode.Escape);    // no popup: the back button opens the box again
        int? afterAnswer = null;
        string? focusAfterMove = null;

        HeadlessRunner.Run(new HeadlessOptions
        {
            Scene = UiKitScene.Path,
            Seconds = 2.5f,
            BeforeFrame = (frame, _) =>
            {
                if (frame == 80) afterAnswer = OpenBoxes();
                if (frame == 100) focusAfterMove = EventSystem.Current.SelectedGameObject?.Name;
            },
            BuildFrame = FrameBuilder.Build,
        });

        Assert.Equal(0, afterAnswer);
        Assert.Equal("DailyButton", focusAfterMove);
        Assert.Equal(1, OpenBoxes());
        Assert.True(UISelector.Instance!.IsCursorActive);
    }
}
