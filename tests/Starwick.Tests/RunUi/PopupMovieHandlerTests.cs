/*
 * Plays cut-scene popups with short test clips and checks how clips, speech boxes, skipping and
 * closing follow one another. The constructor registers the clips and collects log messages, which
 * some tests count to see how often a step ran. Open fills in clips and speech before any frame
 * passes, so the sequence begins with the first Run. From there the tests wait on the popup's own
 * state with RunUntil. Speech boxes go through the shared DialogManager, whose stack must be empty
 * once a popup has gone.
 */
using System.Numerics;
using Starwick.Core;
using Starwick.Platform;
using Starwick.RunUi;
using Starwick.Tests.Core;
using Starwick.Tests.Platform;

namespace Starwick.Tests.RunUi;

public sealed class PopupMovieHandlerTests : UiKitTest
{
    /// <summary>
    /// Half lasts half a second and Empty has no length, as registered in the constructor; these
    /// names stand in for clip paths in Open.
    /// </summary>
    const string Half = "Tests/Clips/half", Empty = "Tests/Clips/empty";
    const string Speech = "a line to read";
    readonly List<string> _log = new();

    public PopupMovieHandlerTests()
    {
        TimedProbe.Register(Half, 0.5f, Half);
        TimedProbe.Register(Empty, 0f, Empty);
        Log.Sink = (_, message) => _log.Add(message);
    }

    /// <summary>A cut-scene popup as the openers make one, with its own clips and speech.</summary>
    PopupMovieHandler Open(string[] clips, string[] dialog, bool holdLast = true, Transform? under = null)
    {
        var popup = GameObject.Instantiate(Resources.Load<GameObject>("UI/Popup/PopupMovie/0_Intro")!, under ?? Menu.Transform);
        var handler = popup.GetComponent<PopupMovieHandler>()!;
        handler.MoviePaths = clips;
        handler.MovieDialog = dialog;
        handler.HoldLast = holdLast;
        return handler;
    }

    static MovieClip ClipOf(PopupMovieHandler h, int i) => h.MovieObjects[i].GetComponent<MovieClip>()!;

    /// <summary>
    /// Tests the condition before each frame, at 60 frames a second, so the default limit is 600
    /// frames. The final assert stops the test with "timed out" instead of letting it go on in a
    /// wrong state.
    /// </summary>
    void RunUntil(Func<bool> done, float maxSeconds = 10f)
    {
        for (int i = 0; i < maxSeconds * 60f && !done(); i++) Run(1);
        Assert.True(done(), "timed out");
    }

    /// <summary>
    /// Compares whole messages, so the counted lines must match the popup's log text exactly.
    /// </summary>
    int Count(string line) => _log.Count(l => l == line);

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0.16f)]
    public void ThreeClipsWithoutSpeech_CloseAfterTheLastFrame_ByHoldLast(bool holdLast, float seconds)
    {
        var h = Open([Half, Half, Half], ["", "", ""], holdLast);
        Run(1);
        // The index moves on before the clip starts to play, so both conditions are needed to be
        // sure the third clip is running.
        RunUntil(() => h.CurrentIndex == 2 && ClipOf(h, 2).IsPlaying);
        var last = ClipOf(h, 2);
        RunUntil(() => last.CurrentFrame == last.FrameCount - 1);
        float reached = Time.UnscaledTime;
        RunUntil(() => h.IsClosing);
        // Measured from the last frame to the start of closing. The margin of 0.04 s is a little
        // over two frames, so without holding the wait must fall between 0.12 and 0.20 s.
        Assert.InRange(Time.UnscaledTime - reached, seconds - 0.04f, seconds + 0.04f);
        RunSeconds(0.3f);
        Assert.False(h.IsAlive());
        Assert.Equal(1, Count("PopupMovie - Close Finished"));
    }

    [Fact]
    public void ClipWithSpeech_LoopsUntilTheBoxCloses_ThenTheNextStarts()
    {
        var h = Open([Half, Half], [Speech, ""]);
        Run(1);
        RunUntil(() => h.Dialog != null);
        // Two seconds would be four passes of a half-second clip; the index staying at 0 shows
        // that the open box holds the sequence.
        RunSeconds(2f);
        Assert.Equal(0, h.CurrentIndex);
        Assert.True(ClipOf(h, 0).IsPlaying && ClipOf(h, 0).Loop);

        h.Dialog!.ClosePopup();
        RunUntil(() => h.CurrentIndex == 1);
        var next = ClipOf(h, 1);
        // The next clip is current at once but starts to play a moment later, within the 0.05 s
        // that follow.
        Assert.False(next.IsPlaying);
        RunSeconds(0.05f);
        Assert.True(next.IsPlaying);
    }

    [Fact]
    public void SkipDuringTheLastClip_ClosesAtOnce_AndASecondCloseOnlyLogsTheAttempt()
    {
        bool closed = false;
        var h = Open([Half, Half], ["", ""]);
        h.SetCloseCallback(() => closed = true);
        Run(1);
        RunUntil(() => h.CurrentIndex == 1 && ClipOf(h, 1).IsPlaying);
        h.OnSkip();
        Assert.True(h.IsClosing);
        h.ClosePopup();
        // Both calls log an attempt, but only the first gets as far as the start of closing.
        Assert.Equal(2, Count("PopupMovie - Close Attempt"));
        Assert.Equal(1, Count("PopupMovie - Close Start"));
        RunSeconds(0.3f);
        Assert.True(closed);
        Assert.False(h.IsAlive());
    }

    public static TheoryData<string, Action<PopupMovieHandler>> Leaves => new()
    {
        { "skip", h => h.OnSkip() },
        { "close", h => h.ClosePopup() },
    };

    // The box belongs to the cut-scene: it goes with the skip or the close, and its own close no longer ends a clip
    // (a skip must not also skip the next clip; a close must not call into the removed popup).
    [Theory]
    [MemberData(nameof(Leaves))]
    public void SkipOrClose_WithTheSpeechBoxOpen_CloseThatBox_WithItsActionDetached(string kind, Action<PopupMovieHandler> leave)
    {
        var h = Open([Half, Half, Half], [Speech, "", ""]);
        Run(1);
        RunUntil(() => h.Dialog != null);
        // Kept in a local so that this very box can be checked after the popup has moved on or
        // gone.
        var box = h.Dialog!;
        leave(h);
        RunSeconds(0.4f);
        Assert.False(box.IsAlive(), kind);
        Assert.Empty(DialogManager.Instance.DialogStack);
        // Index 1 and not 2: had the box's own close still ended a clip, the skip would have moved
        // on twice.
        if (kind == "skip") Assert.Equal(1, h.CurrentIndex);
        else Assert.False(h.IsAlive());
    }

    [Fact]
    public void CloseDuringAPendingStep_RunsNothingOfTheSequence()
    {
        // Closed in the 0.33 s between showing the first clip and playing it, late enough that the popup is still
        // shrinking when the play comes due: the clip never plays and no box opens.
        var h = Open([Half, Half], [Speech, ""]);
        Run(1);
        RunUntil(() => h.MovieObjects[0].ActiveSelf);
        var first = ClipOf(h, 0);
        RunSeconds(0.2f);
        h.ClosePopup();
        // One second is well past the 0.33 s after which the clip would have played.
        RunSeconds(1f);
        Assert.False(first.IsPlaying);
        Assert.Empty(DialogManager.Instance.DialogStack);
        Assert.Null(GameObject.Find(PopupMovieHandler.CanvasDialogName));
    }

    [Fact]
    public void RemovedWhileAClipWaitsToPlay_ItsDelayedStepsDieWithIt()
    {
        // Removed while the first clip waits to play (and open its speech box).
        var h = Open([Half], [Speech]);
        Run(1);
        RunUntil(() => h.MovieObjects[0].ActiveSelf);
        // Destroyed directly and not through ClosePopup, so none of the closing steps run and the
        // delayed ones must stop by themselves.
        GameObject.Destroy(h.GameObject);
        RunSeconds(2f);
        Assert.Empty(DialogManager.Instance.DialogStack);
        Assert.Equal(0, Count("Autoplay 1"));
    }

    [Fact]
    public void FocusGoesToSkip_AndReturnsOnClose()
    {
        var before = MenuButton("Before", new Vector2(0f, -300f));
        Run(1);
        // The button outside the popup has to hold the focus before the popup opens, since that is
        // the focus to be given back.
        Selector.Select(before.GameObject);
        Run(2);
        var h = Open([Half], [""]);
        RunSeconds(0.5f);
        Assert.Equal("Skip", Selected);
        h.ClosePopup();
        RunSeconds(0.3f);
        Assert.Equal("Before", Selected);
    }

    [Fact]
    public void BackKey_RunsTheCloseAction_Once()
    {
        // A counter and not a flag, so that a close action run a second time is noticed.
        int closed = 0;
        var h = Open([Half, Half], [Speech, ""]);
        h.SetCloseCallback(() => closed++);
        RunSeconds(1.2f);
        PressIn(1, KeyCode.Escape);
        RunSeconds(0.5f);
        Assert.Equal(1, closed);
        Assert.False(h.IsAlive());
        Assert.Empty(DialogManager.Instance.DialogStack);
    }

    public static TheoryData<string, string[], string[]> RunsThrough => new()
    {
        // Fewer speech entries than clips: the missing ones count as empty.
        { "missing speech", [Half, Half], [] },
        { "null speech", [Half], [null!] },
        // A clip of no frames ends as soon as it plays; a missing clip too.
        { "no frames", [Empty, Half], ["", ""] },
        { "missing clip", ["Tests/Clips/none", Half], ["", ""] },
    };

    [Theory]
    [MemberData(nameof(RunsThrough))]
    public void OddClipLists_StillPlayThroughAndClose(string kind, string[] clips, string[] dialog)
    {
        bool closed = false;
        // Without holding the last frame the end comes sooner, which keeps each case well inside
        // the six seconds allowed below.
        var h = Open(clips, dialog, holdLast: false);
        h.SetCloseCallback(() => closed = true);
        Run(1);
        RunUntil(() => closed, 6f);
        Assert.Empty(DialogManager.Instance.DialogStack);
        Assert.True(closed, kind);
    }

    [Fact]
    public void ClosingSpeech_FollowsTheLastClip_OneBoxAfterAnother()
    {
        bool closed = false;
        // Entry 0 belongs to the only clip. Entries 1 and 2 lie beyond the clip list and become
        // closing boxes, with CurrentIndex counting on to 1 and 2.
        var h = Open([Half], ["", "first closing line", "second closing line"]);
        h.SetCloseCallback(() => closed = true);
        Run(1);
        RunUntil(() => h.Dialog != null);
        Assert.Equal(1, h.CurrentIndex);
        h.Dialog!.ClosePopup();
        RunUntil(() => h.CurrentIndex == 2 && h.Dialog != null);
        h.Dialog!.ClosePopup();
        // The popup stays for a while after the last box: still open after 0.5 s, closed by 1.5 s.
        RunSeconds(0.5f);
        Assert.False(closed);
        RunSeconds(1f);
        Assert.True(closed);
    }

    [Fact]
    public void DuringAStage_TheSpeechBoxDrawsAboveTheCutScene()
    {
        // The speech canvas sorts at only 30, so the box gets a Canvas of its own with an order
        // above 100 while remaining a child of that canvas.
        var dialog = UiElement.CreateCanvas(PopupMovieHandler.CanvasDialogName, 30);
        var h = Open([Half], [Speech], under: TransitionCanvas.Transform);
        Run(1);
        RunUntil(() => h.Dialog != null);
        var own = h.Dialog!.GetComponent<Canvas>();
        Assert.NotNull(own);
        Assert.True(own!.OverrideSorting);
        Assert.True(own.SortingOrder > 100);
        Assert.Same(dialog.Transform, h.Dialog.Transform.Parent);
    }

    [Fact]
    public void WithoutASpeechCanvas_OneIsMadeForTheBox()
    {
        var h = Open([Half], [Speech]);
        Run(1);
        RunUntil(() => h.Dialog != null);
        var canvas = GameObject.Find(PopupMovieHandler.CanvasDialogName);
        Assert.NotNull(canvas);
        Assert.Same(canvas!.Transform, h.Dialog!.Transform.Parent);
        // On the canvas made for it the box needs no sorting of its own, so it carries no Canvas
        // component.
        Assert.Null(h.Dialog.GetComponent<Canvas>());
    }
}
