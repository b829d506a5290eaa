/*
 * Follows a confirm box from opening to removal by driving clicks, keys and time. An answer first
 * starts the closing shrink and gives the focus back, then runs its action, and only after that
 * does the box go away. The actions opened by OpenRecorded write their names to _ran, so a test
 * can check which one ran, when, and how often.
 */
using System.Numerics;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Tests.Core;

public sealed class PopupConfirmHandlerTests : UiKitTest
{
    readonly List<string> _ran = new();

    PopupConfirmHandler OpenRecorded(bool cancelOut = true) =>
        OpenBox(confirm: () => _ran.Add("confirm"), cancel: () => _ran.Add("cancel"), cancelOut: cancelOut);

    [Fact]
    public void Opens_GrowingOver015s_AndTakesTheFocusOnOk()
    {
        var box = OpenRecorded();
        Run(1);
        var panel = Child(box, "Image").Transform;
        // After one frame the panel has barely begun to grow; 0.15 seconds later it must be at
        // exactly full size, not merely close to it.
        Assert.True(panel.LocalScale.X < 0.2f, $"scale {panel.LocalScale.X}");
        Assert.Equal("Ok", Selected);

        RunSeconds(0.15f);
        Assert.Equal(Vector3.One, panel.LocalScale);
        Assert.Equal(("Title", "Message"), (Child(box, "Image/Title").GetComponent<Text>()!.Content, Child(box, "Image/Text").GetComponent<Text>()!.Content));
    }

    [Theory]
    [InlineData("Image/Ok", "confirm")]
    [InlineData("Image/Cancel", "cancel")]
    [InlineData("Dim", "cancel")]
    public void Answer_ShrinksThenRunsItsActionThenIsGone_FocusBackAtTheClick(string pressed, string expected)
    {
        var menuButton = MenuButton("MenuButton", new Vector2(0f, -300f));
        // Gives the focus a known place before the box opens, so that its return can be checked.
        menuButton.Select();
        Run(2);
        var box = OpenRecorded();
        RunSeconds(0.3f);
        Assert.Equal("Ok", Selected);

        ClickIn(1, Child(box, pressed));
        Run(2);
        Assert.True(box.IsClosing);
        Assert.Equal("MenuButton", Selected);
        // The box is already closing and the focus is back, yet the action has to wait for the
        // shrink to end.
        Assert.Empty(_ran);

        RunSeconds(0.15f);
        Assert.Equal(new[] { expected }, _ran);
        // The action runs while the box still exists; removal follows within the next 0.05
        // seconds.
        Assert.True(box.GameObject.IsAlive());
        RunSeconds(0.05f);
        Assert.False(box.GameObject.IsAlive());
    }

    [Theory]
    [InlineData("click Ok twice")]
    [InlineData("click Ok, then Return")]
    [InlineData("Return, then click Cancel")]
    [InlineData("click Ok, then Escape")]
    public void SecondPressWhileClosing_IsIgnored_TheFirstAnswerRunsOnce(string how)
    {
        var box = OpenRecorded();
        RunSeconds(0.3f);
        var ok = Child(box, "Image/Ok");
        var cancel = Child(box, "Image/Cancel");
        // Both inputs are queued before time advances, with the second landing during the shrink.
        // Return counts as Ok because Ok holds the focus, so "confirm" is the only valid answer in
        // these four cases.
        switch (how)
        {
            case "click Ok twice": ClickIn(1, ok); ClickIn(3, ok); break;
            case "click Ok, then Return": ClickIn(1, ok); PressIn(4, KeyCode.Return); break;
            case "Return, then click Cancel": PressIn(1, KeyCode.Return); ClickIn(2, cancel); break;
            case "click Ok, then Escape": ClickIn(1, ok); PressIn(4, KeyCode.Escape); break;
        }
        RunSeconds(0.5f);

        Assert.Equal(new[] { "confirm" }, _ran);
        Assert.False(box.GameObject.IsAlive());
    }

    [Fact]
    public void NoActions_JustCloses()
    {
        var box = OpenBox();
        RunSeconds(0.2f);
        ClickIn(1, Child(box, "Image/Ok"));
        RunSeconds(0.3f);
        Assert.False(box.GameObject.IsAlive());
    }

    [Fact]
    public void CancelOutOff_DimmerAndBackKeyDoNothing_OnlyTheButtonsClose()
    {
        var box = OpenRecorded(cancelOut: false);
        RunSeconds(0.2f);
        // With cancelOut off, neither the dimmer nor Escape may start closing, but the Cancel
        // button still works and runs its action.
        ClickIn(1, Child(box, "Dim"));
        PressIn(3, KeyCode.Escape);
        RunSeconds(0.5f);
        Assert.False(box.IsClosing);
        Assert.Empty(_ran);

        ClickIn(1, Child(box, "Image/Cancel"));
        RunSeconds(0.3f);
        Assert.Equal(new[] { "cancel" }, _ran);
    }

    [Fact]
    public void ThrowingAction_StillRemovesTheBox()
    {
        var box = OpenBox(confirm: () => throw new InvalidOperationException("screen gone"));
        RunSeconds(0.2f);
        box.OnConfirm();
        // The action runs inside the frame loop, so its exception may surface from RunSeconds. In
        // that case the run was cut short, and the extra 0.1 seconds let the removal finish.
        try
        {
            RunSeconds(0.3f);
        }
        catch (InvalidOperationException)
        {
            RunSeconds(0.1f);
        }
        Assert.False(box.GameObject.IsAlive());
    }
}
