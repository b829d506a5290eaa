/*
 * Checks two timed pieces: the loading doors that slide over the screen, and the Sequence that
 * chains tweens and actions. The door tests create the transition canvas, start or await a slide,
 * step the world and read the offset and the door objects. The sequence tests log each callback
 * with a hand-kept time, so both order and moment can be compared.
 */
using Starwick.Content;
using Starwick.Core;
using Starwick.Platform;
using Xunit;

namespace Starwick.Tests.Core;

public sealed class LoadingTransitionTests : RunTest
{
    static GameObject Door(string name) => GameObject.Find("CanvasTransition/" + name)!;

    /// <summary>
    /// At 0.15 seconds the doors are still fully closed; by 0.6 seconds they have opened and been
    /// switched off along with the fade.
    /// </summary>
    [Fact]
    public void DefaultScene_ShowsClosedDoors_ThenOpensAndHidesThem()
    {
        var doors = TransitionCanvas.Create();
        Run(1);
        RunSeconds(0.15f);
        Assert.Equal(LoadingTransition.ClosedOffset, doors.Offset);
        Assert.True(Door("DoorLeft").ActiveSelf);

        RunSeconds(0.45f);

        Assert.Equal(LoadingTransition.OpenOffset, doors.Offset);
        Assert.False(doors.DoorLeft!.ActiveSelf);
        Assert.False(doors.DoorRight!.ActiveSelf);
        Assert.False(doors.FadeLoad!.ActiveSelf);
    }

    /// <summary>
    /// A frame of 0.07 seconds does not divide the 0.5-second run evenly, so the last step would
    /// overshoot unless the offset is held at the end value. The exact comparisons depend on that.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.07f)]
    [InlineData(1f / 60f)]
    public void Closing_LandsExactlyOnTheDoors_WhateverTheFrameLength(float dt)
    {
        var doors = TransitionCanvas.Create(initialOut: false);
        Run(1);
        doors.StartTransition(false);

        RunSeconds(0.5f, dt);

        Assert.False(doors.IsSliding);
        Assert.Equal(LoadingTransition.ClosedOffset, doors.Offset);
        var left = Door("DoorLeft").GetComponent<RectTransform>()!;
        // The left door sits at the negative of the offset.
        Assert.Equal(-LoadingTransition.ClosedOffset, left.AnchoredPosition.X);
        Assert.True(Door("DoorRight").ActiveSelf);
    }

    [Fact]
    public void FrozenClock_HoldsTheSlide()
    {
        var doors = TransitionCanvas.Create(initialOut: false);
        Run(1);
        doors.StartTransition(false);
        // A few frames put the doors partway, so a slide that ignored the frozen clock would show
        // as a change.
        Run(3);
        float held = doors.Offset;
        Time.TimeScale = 0f;
        Run(30);
        Assert.Equal(held, doors.Offset);
        Time.TimeScale = 1f;
        RunSeconds(0.4f);
        Assert.Equal(LoadingTransition.ClosedOffset, doors.Offset);
    }

    /// <summary>
    /// Art set 7 has no picture of its own here and falls back to that of Stage1.
    /// </summary>
    [Theory]
    [InlineData(1, "Sprites/Stages/Stage1/loading")]
    [InlineData(4, "Sprites/Stages/Stage4/loading")]
    [InlineData(5, "Sprites/Stages/Stage5/loading")]
    [InlineData(7, "Sprites/Stages/Stage1/loading")]
    public void DoorPicture_FollowsTheArtSet(int tileSet, string path)
    {
        Assert.Equal(path, LoadingTransition.LoadingPicturePath(tileSet));
        var doors = TransitionCanvas.Create(initialOut: false);
        Run(1);
        // Set before StartTransition, which picks the picture for both doors.
        GameManager.Instance.TileSet = tileSet;
        doors.StartTransition(false);
        var picture = Door("DoorLeft").GetComponent<Image>()!.Sprite;
        Assert.Same(Resources.Load<Sprite>(path), picture);
        Assert.Same(picture, Door("DoorRight").GetComponent<Image>()!.Sprite);
    }

    /// <summary>
    /// Equal hashes would collapse in the set, so a count of 5 means that all five pictures differ.
    /// </summary>
    [Fact]
    public void DoorPictures_DifferPerArtSet()
    {
        var hashes = new HashSet<ulong>();
        for (int n = 1; n <= 5; n++) hashes.Add(LoadingDoorArt.Door(n).Hash());
        Assert.Equal(5, hashes.Count);
    }
}

public sealed class SequenceTests : RunTest
{
    readonly List<(string what, float at)> _log = new();
    /// <summary>
    /// Advanced by Frames before each world step, so a callback logs the time at the end of its
    /// frame.
    /// </summary>
    float _now;

    Tween Call(string name, float seconds) => Tweens.DelayedCall(seconds, () => _log.Add((name, _now)));

    void Frames(float seconds)
    {
        const float dt = 0.01f;
        // The small margin stops rounding in the running sum from adding an extra frame.
        for (float t = 0; t < seconds - 1e-4f; t += dt)
        {
            _now += dt;
            World.Step(dt);
        }
    }

    /// <summary>
    /// Fails if the callback did not run or ran more than once.
    /// </summary>
    float At(string what) => _log.Single(e => e.what == what).at;

    [Fact]
    public void ActionRunsWhenTheTweenBeforeItCompletes_AndLaterTweensWaitForEarlierDurations()
    {
        var seq = new Sequence();
        seq.PushBack(Call("A", 1f));
        seq.PushBack(() => _log.Add(("F", _now)));
        seq.PushBack(Call("B", 0.5f).SetDelay(0.2f));
        seq.Run();
        Frames(2f);

        Assert.Equal(1f, At("A"), 1);
        Assert.Equal(1f, At("F"), 1);
        // B starts when A ends at 1 second, then takes its 0.2 delay and 0.5 wait, giving 1.7.
        Assert.Equal(1.7f, At("B"), 1);
    }

    [Fact]
    public void ActionsInFirstPlaceOrAfterAnAction_RunInsteadOfBeingDropped()
    {
        var seq = new Sequence();
        seq.RunActions(new object[]
        {
            (Action)(() => _log.Add(("first", _now))),
            Call("A", 0.5f),
            (Action)(() => _log.Add(("F", _now))),
            (Action)(() => _log.Add(("G", _now))),
        });
        // No frame has been stepped yet, so a leading action must run inside RunActions itself.
        Assert.Equal(0f, At("first"));
        Frames(1f);

        Assert.Equal(0.5f, At("F"), 1);
        Assert.Equal(0.5f, At("G"), 1);
        Assert.Equal(new[] { "first", "A", "F", "G" }, _log.Select(e => e.what));
    }

    /// <summary>
    /// The first tween of a group sets when the next entry starts. C fires at 1 plus 0.25 seconds,
    /// not after B's 2 seconds, while B runs on to its own end.
    /// </summary>
    [Fact]
    public void GroupCountsWithItsFirstTween()
    {
        var seq = new Sequence();
        seq.PushBack(new[] { Call("A", 1f), Call("B", 2f) });
        seq.PushBack(Call("C", 0.25f));
        seq.Run();
        Frames(2.5f);

        Assert.InRange(At("C"), 1.24f, 1.27f);
        Assert.Equal(2f, At("B"), 1);
    }

    [Fact]
    public void SingleDelayedCall_FiresAfterItsOwnWait()
    {
        var seq = new Sequence();
        seq.PushBack(Call("only", 0.5f));
        Frames(1f);
        // Queued tweens must not play before Run: a full second passes with nothing logged, and
        // the wait of 0.5 then ends at 1.5.
        Assert.Empty(_log);
        seq.Run();
        Frames(1f);
        Assert.Equal(1.5f, At("only"), 1);
    }
}
