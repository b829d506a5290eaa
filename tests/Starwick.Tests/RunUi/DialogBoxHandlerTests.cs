using Starwick.Core;
using Starwick.Platform;
using Starwick.RunUi;
using Starwick.Tests.Core;

namespace Starwick.Tests.RunUi;

public sealed class DialogBoxHandlerTests : UiKitTest
{
    static string Word(char c, int n) => new(c, n);

    public static TheoryData<string, bool, string[]> Pages => new()
    {
        // Five 20-character words: 20 + 20 = 40 is not below 35, one word a line; pages of three and two lines.
        { string.Join(" ", "abcdefghijklmnopqrst", "bbbbbbbbbbbbbbbbbbbb", "cccccccccccccccccccc", "dddddddddddddddddddd", "eeeeeeeeeeeeeeeeeeee"), false,
            ["abcdefghijklmnopqrst\nbbbbbbbbbbbbbbbbbbbb\ncccccccccccccccccccc", "dddddddddddddddddddd\neeeeeeeeeeeeeeeeeeee"] },
        // Seventeen-character words pair up: 17 + 17 = 34 is below 35.
        { Word('a', 17) + " " + Word('b', 17) + " " + Word('c', 17), false, [Word('a', 17) + " " + Word('b', 17) + "\n" + Word('c', 17)] },
        // A word longer than a line gets lines of its own, cut every 35 characters; the rest goes on as a word.
        { "go " + Word('x', 80) + " now", false, ["go\n" + Word('x', 35) + "\n" + Word('x', 35), Word('x', 10) + " now"] },
        { Word('y', 35), false, [Word('y', 35)] },
        // Simplified Chinese: cut only at full-width commas, which are dropped at line ends.
        { "你好，" + Word('中', 33) + "，再见", true, ["你好\n" + Word('中', 33) + "\n再见"] },
        { "你好，" + Word('中', 20) + "，再见", true, ["你好，" + Word('中', 20) + "，再见"] },
        { "   ", false, [] },
        // A line break in the message ends its line.
        { "We crashed, got caught and woke up in a human prison.\nTime to break out, squad!", false,
            ["We crashed, got caught and woke up\nin a human prison.\nTime to break out, squad!"] },
        { "a\n\nb c", false, ["a\nb c"] },
    };

    [Theory]
    [MemberData(nameof(Pages))]
    public void Split_CutsLinesAndPages_AndAlwaysConsumesEveryWord(string text, bool chinese, string[] expected)
    {
        Assert.Equal(expected, DialogBoxHandler.Split(text, chinese));
    }

    [Fact]
    public void Tapping_ThroughAllPages_ClosesTheBox_AndShowsTheNextQueuedOne()
    {
        var parent = UiElement.CreateCanvas("CanvasDialog", 60).GameObject;
        string text = string.Join(" ", Enumerable.Repeat("twentycharacterword!", 4));
        var first = DialogManager.Instance.CreateDialog(parent, "", text)!;
        var second = DialogManager.Instance.CreateDialog(parent, "", "Next box")!;
        bool closed = false;
        first.AddCallback(() => closed = true);
        Run(2);
        Assert.Equal(2, first.Pages.Count);
        Assert.False(second.GameObject.ActiveSelf);
        var box = Child(first, "Box");
        RunSeconds(0.2f);
        ClickIn(1, box);
        Run(3);
        Assert.Equal(1, first.CurrentPage);
        ClickIn(1, box);
        RunSeconds(0.3f);
        Assert.True(closed);
        Assert.False(first.GameObject.IsAlive());
        Assert.True(second.GameObject.ActiveSelf);
    }
}
