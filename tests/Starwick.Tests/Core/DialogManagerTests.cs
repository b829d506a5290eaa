/*
 * Checks the dialog queue, which shows one box and keeps later ones inactive until it closes.
 * Boxes are created on the transition canvas and join DialogStack in order, with the visible one
 * at index 0. Closing that box removes it after a short wait and activates the next.
 */
using Starwick.Core;
using Starwick.Platform;
using Starwick.RunUi;

namespace Starwick.Tests.Core;

public sealed class DialogManagerTests : UiKitTest
{
    static string Line(GameObject box) => box.Transform.Find("Box/Text")!.GameObject.GetComponent<Text>()!.Content;

    [Fact]
    public void Queue_ShowsOneBoxAtATime_InOrderOfCreation()
    {
        var dialogs = DialogManager.Instance;
        var boxes = new List<DialogBoxHandler>();
        foreach (var line in new[] { "one", "two", "three" })
            boxes.Add(dialogs.CreateDialog(TransitionCanvas, "Sprites/Demo/alien", line)!);
        Run(1);

        var shown = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            // The expected flags shrink with the queue: three boxes give true, false, false, and
            // after one closes, true, false.
            Assert.Equal(new[] { true, false, false }[..(3 - i)], dialogs.DialogStack.ConvertAll(b => b.ActiveSelf).ToArray());
            shown.Add(Line(dialogs.DialogStack[0]));
            dialogs.DialogStack[0].GetComponent<DialogBoxHandler>()!.ClosePopup();
            // Gives the closing box time to leave the queue.
            RunSeconds(0.25f);
        }

        Assert.Equal(new[] { "one", "two", "three" }, shown);
        Assert.Empty(dialogs.DialogStack);
        Assert.All(boxes, b => Assert.False(b.GameObject.IsAlive()));
    }

    [Fact]
    public void BoxDestroyedWithItsScene_DoesNotHoldBackTheNextOne()
    {
        var dialogs = DialogManager.Instance;
        var stale = dialogs.CreateDialog(TransitionCanvas, "Sprites/Demo/alien", "old scene")!;
        // Destroyed without ClosePopup, as happens when a scene goes away. The next CreateDialog
        // must drop this dead entry, or the new box would stay hidden behind it.
        GameObject.Destroy(stale.GameObject);
        Run(1);

        var next = dialogs.CreateDialog(TransitionCanvas, "Sprites/Demo/alien", "new scene")!;

        Assert.True(next.GameObject.ActiveSelf);
        Assert.Single(dialogs.DialogStack);
    }

    [Fact]
    public void Destroy_StartsAnEmptyQueue()
    {
        DialogManager.Instance.CreateDialog(TransitionCanvas, "Sprites/Demo/alien", "one");
        // Discards the shared manager, so the next Instance starts with no boxes.
        DialogManager.Destroy();
        Assert.Empty(DialogManager.Instance.DialogStack);
    }
}
