/*
 * Drives tweens through a real test world in fixed steps of 1/16 s and checks the values they
 * write, when they complete, and how they are killed, paused and stopped by dead targets. A test
 * typically creates tweens through Tweens, advances time with Frames, then asserts on the target,
 * the tween handle or Tweens.Count. Frame counts are chosen to stop on or just beside a boundary,
 * so changing a duration or Dt means reworking them. Log lines are collected in _log, which the
 * fault tests read to tell silent stops from reported errors.
 */
using System.Numerics;
using Starwick.Platform;

namespace Starwick.Tests.Platform;

public class TweenTests : WorldTest
{
    // 1/16 s: exact in binary, so times and halves below compare exactly.
    const float Dt = 1f / 16f;

    /// <summary>
    /// A colour holder that is also a component, so its tweens can be found through its game object
    /// and end when the component is destroyed.
    /// </summary>
    sealed class Tinted : Component, IHasColor
    {
        public Color Color { get; set; } = Color.White;
    }

    /// <summary>
    /// A colour holder with no game object behind it, which shows that colour tweens need only the
    /// interface.
    /// </summary>
    sealed class PlainColor : IHasColor
    {
        public Color Color { get; set; } = Color.Black;
    }

    /// <summary>
    /// Collects lines of all levels, so an empty list means nothing was logged at all. xUnit builds
    /// a new instance per test, so it starts empty.
    /// </summary>
    readonly List<(LogLevel level, string line)> _log = new();

    public TweenTests() => Log.Sink = (level, line) => _log.Add((level, line));

    /// <summary>
    /// Advances count / 16 seconds of unscaled time: 4 frames are 0.25 s, 16 are one second.
    /// </summary>
    void Frames(int count) => Run(count, Dt);

    static TweenSystem System => World.Current.GetSystem<TweenSystem>();

    // ---- values

    [Fact]
    public void ADelayedCallBoundToAComponent_DiesWithTheComponent_AndStillWithAKillOfItsObject()
    {
        var go = new GameObject("o");
        var a = go.AddComponent<Tinted>();
        var b = go.AddComponent<Tinted>();
        int calls = 0;
        // The two calls add different amounts, so the sum tells which ran: 10 means only the one
        // bound to b.
        Tweens.DelayedCall(0.25f, () => calls++, a);
        Tweens.DelayedCall(0.25f, () => calls += 10, b);
        GameObject.Destroy(a);
        Frames(8);
        Assert.Equal(10, calls);

        // Bound to b but killed through go: a component binding still counts as belonging to the
        // object, so the sum stays at 10.
        Tweens.DelayedCall(0.25f, () => calls += 100, b);
        Tweens.Kill(go);
        Frames(8);
        Assert.Equal(10, calls);
    }

    [Fact]
    public void DelayThenMove_ReachesTheExactEnd()
    {
        var go = new GameObject("Box");
        var to = new Vector3(0.1f, 0.7f, -3.3f);
        var tween = Tweens.Move(go.Transform, to, 0.5f).SetDelay(0.25f).SetEase(Ease.OutQuad);

        // Four frames use up the 0.25 s delay exactly, and the move has not written yet. The end
        // comes at 0.75 s, frame 12.
        Frames(4);
        Assert.Equal(Vector3.Zero, go.Transform.Position);
        Frames(4);
        Assert.NotEqual(Vector3.Zero, go.Transform.Position);
        Assert.True(tween.IsActive);
        Frames(4);
        // Exact equality matters here: 0.1, 0.7 and -3.3 have no exact binary form, so an end
        // reached only by interpolation could miss by a rounding error.
        Assert.Equal(to, go.Transform.Position);
        Assert.False(tween.IsActive);
        Assert.Equal(0, Tweens.Count);
    }

    [Fact]
    public void StartValueIsReadWhenTheDelayEnds()
    {
        var go = new GameObject("Box");
        Tweens.MoveX(go.Transform, 10f, 1f).SetDelay(0.5f);

        Frames(2);
        // Moved during the delay. A start captured at creation would be 0 and give 5 at half way;
        // read at the delay's end it is 5, giving 7.5. Y stays 2 because MoveX leaves it alone.
        go.Transform.Position = new Vector3(5f, 2f, 0f);
        Frames(6);
        Assert.Equal(new Vector3(5f, 2f, 0f), go.Transform.Position);
        Frames(8);
        Assert.Equal(new Vector3(7.5f, 2f, 0f), go.Transform.Position);
    }

    /// <summary>
    /// Expected values are world positions for the moves, local scale for the scales, and local
    /// rotation in X for the rotations. MoveLocal to (2, 6) lands at 10 + 2 * 2 = 14 and 6 * 2 =
    /// 12. MoveX keeps the child's world Y of 1 * 2 = 2. RotateBy ends at -330, not wrapped to 30.
    /// </summary>
    public static TheoryData<string, Vector3> TransformTweens() => new()
    {
        // The parent sits at (10, 0, 0) with scale 2: world and local moves differ.
        { "Move", new Vector3(4f, 6f, 0f) },
        { "MoveLocal", new Vector3(14f, 12f, 0f) },
        { "MoveX", new Vector3(4f, 2f, 0f) },
        { "MoveY", new Vector3(12f, 6f, 0f) },
        { "Scale", new Vector3(3f, 4f, 5f) },
        { "ScaleX", new Vector3(3f, 1f, 1f) },
        { "ScaleY", new Vector3(1f, 3f, 1f) },
        { "Rotate", new Vector3(-45f, 0f, 0f) },
        { "RotateBy", new Vector3(30f - 360f, 0f, 0f) },
    };

    [Theory]
    [MemberData(nameof(TransformTweens))]
    public void TransformTweens_WriteTheirOwnChannel(string kind, Vector3 expected)
    {
        var parent = new GameObject("Parent");
        parent.Transform.Position = new Vector3(10f, 0f, 0f);
        parent.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var t = new GameObject("Child").Transform;
        t.SetParent(parent.Transform, false);
        t.LocalPosition = new Vector3(1f, 1f, 0f);
        t.LocalRotation = 30f;

        // The durations are all 0.5 s, so the eight frames below bring whichever tween was picked
        // to its end.
        _ = kind switch
        {
            "Move" => Tweens.Move(t, new Vector3(4f, 6f, 0f), 0.5f),
            "MoveLocal" => Tweens.MoveLocal(t, new Vector3(2f, 6f, 0f), 0.5f),
            "MoveX" => Tweens.MoveX(t, 4f, 0.5f),
            "MoveY" => Tweens.MoveY(t, 6f, 0.5f),
            "Scale" => Tweens.Scale(t, new Vector3(3f, 4f, 5f), 0.5f),
            "ScaleX" => Tweens.ScaleX(t, 3f, 0.5f),
            "ScaleY" => Tweens.ScaleY(t, 3f, 0.5f),
            "Rotate" => Tweens.Rotate(t, -45f, 0.5f),
            "RotateBy" => Tweens.RotateBy(t, -360f, 0.5f),
            _ => throw new ArgumentException(kind),
        };
        Frames(8);

        var actual = kind switch
        {
            "Scale" or "ScaleX" or "ScaleY" => t.LocalScale,
            "Rotate" or "RotateBy" => new Vector3(t.LocalRotation, 0f, 0f),
            _ => t.Position,
        };
        Assert.Equal(expected, actual);
    }

    [Fact]
    public void ColourAndAlphaTweens()
    {
        var tinted = new GameObject("Icon").AddComponent<Tinted>();
        var plain = new PlainColor();
        tinted.Color = new Color(0.2f, 0.4f, 0.6f, 0f);

        // The target alpha of 255 is kept as given, not clamped to 1, and red, green and blue stay
        // as they were.
        Tweens.Alpha(tinted, 255f, 0.25f);
        Tweens.Color(plain, new Color(1f, 0.5f, 0f, 0.5f), 0.5f);
        Frames(4);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 255f), tinted.Color);
        // Half way from black, whose alpha is 1, to alpha 0.5 gives 0.75.
        Assert.Equal(new Color(0.5f, 0.25f, 0f, 0.75f), plain.Color);
        Frames(4);
        Assert.Equal(new Color(1f, 0.5f, 0f, 0.5f), plain.Color);
    }

    [Fact]
    public void ValueTweensAndAccessors()
    {
        float f = 0f;
        Vector3 v = default;
        Color c = default;
        float zoom = 4f;
        Tweens.Value(2f, 4f, 0.5f, x => f = x);
        Tweens.Value(Vector3.Zero, new Vector3(2f, -2f, 8f), 0.5f, x => v = x);
        Tweens.Value(Color.Black, Color.White, 0.5f, x => c = x);
        // To reads its start through the getter, so it runs from 4 to 6. InOutQuad is 0.5 at half
        // time, hence 5 at the first check.
        Tweens.To(() => zoom, x => zoom = x, 6f, 0.5f).SetEase(Ease.InOutQuad);

        Frames(4);
        Assert.Equal(3f, f);
        Assert.Equal(new Vector3(1f, -1f, 4f), v);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), c);
        Assert.Equal(5f, zoom);
        Frames(4);
        Assert.Equal((4f, new Vector3(2f, -2f, 8f), Color.White, 6f), (f, v, c, zoom));
    }

    // ---- loops and completion

    [Theory]
    [InlineData(2, LoopType.Restart, 0.25f, 1f)]
    [InlineData(3, LoopType.Restart, 0.25f, 1f)]
    [InlineData(2, LoopType.Yoyo, 0.75f, 0f)]
    [InlineData(3, LoopType.Yoyo, 0.75f, 1f)]
    public void Loops_MidValueAndEndValue(int loops, LoopType type, float at1point25, float end)
    {
        float value = -1f;
        int completions = 0;
        Tweens.Value(0f, 1f, 1f, x => value = x).SetLoops(loops, type).OnComplete(() => completions++);

        // 20 frames are 1.25 s, a quarter into the second pass: Restart gives 0.25, Yoyo runs
        // backwards and gives 0.75.
        Frames(20);
        Assert.Equal(at1point25, value);
        // Stops one frame before the end. With 2 loops that is 20 + 11 = 31 of 32 frames, so the
        // next frame must be the completing one.
        Frames(loops * 16 - 21);
        Assert.Equal(0, completions);
        Frames(1);
        // An even number of yoyo passes ends back at the start value, an odd number at the end
        // value.
        Assert.Equal(end, value);
        Assert.Equal(1, completions);
        Frames(40);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void EndlessYoyo_NeverCompletes()
    {
        float value = -1f;
        bool completed = false;
        var tween = Tweens.Value(0f, 1f, 0.5f, x => value = x).SetLoops(-1, LoopType.Yoyo).OnComplete(() => completed = true);

        // 84 frames are 5.25 s, or 10.5 passes of 0.5 s.
        Frames(16 * 5 + 4);
        Assert.False(completed);
        Assert.True(tween.IsActive);
        // Ten passes done, the eleventh (forward) half way.
        Assert.Equal(0.5f, value);
        // One more pass, now half way through the twelfth, which runs backwards. The value is 0.5
        // again.
        Frames(8);
        Assert.Equal(0.5f, value);
    }

    [Theory]
    [InlineData(true, 1, 8f)]
    [InlineData(false, 0, 2f)]
    public void KillMidway_CompletesOnlyWhenAsked(bool complete, int expectedCompletions, float expectedValue)
    {
        float value = 0f;
        int completions = 0;
        var tween = Tweens.Value(0f, 8f, 1f, x => value = x).OnComplete(() => completions++);
        Frames(4);

        // After 4 of 16 frames the value is 2. A plain kill leaves it there, while a completing
        // kill jumps to 8 and runs the completion.
        tween.Kill(complete);
        // The tween is already dead, so these two calls must change neither the value nor the
        // completion count.
        tween.Complete();
        tween.Kill(true);
        Frames(20);

        Assert.Equal(expectedValue, value);
        Assert.Equal(expectedCompletions, completions);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void CompleteBeforeTheFirstTick_ReadsTheStartAndLandsOnTheEnd()
    {
        var go = new GameObject("Popup");
        go.Transform.LocalScale = Vector3.Zero;
        int completions = 0;
        var tween = Tweens.Scale(go.Transform, Vector3.One, 0.15f).SetDelay(1f).OnComplete(() => completions++);

        // No frame has run and the 1 s delay is still pending. Complete skips both, and the later
        // frames must not complete it a second time.
        tween.Complete();
        Assert.Equal(Vector3.One, go.Transform.LocalScale);
        Assert.Equal(1, completions);
        Frames(30);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void CompletionOrder_ValueThenCallThenCompletion()
    {
        var call = new List<string>();
        var value = new List<string>();
        Tweens.DelayedCall(0.125f, () => call.Add("call")).OnComplete(() => call.Add("complete"));
        Tweens.Value(0f, 1f, 0.125f, x => value.Add("value " + x)).OnComplete(() => value.Add("done"));
        // Both end at frame 2. The two spare frames would show a repeated value or completion.
        Frames(4);
        Assert.Equal(["call", "complete"], call);
        Assert.Equal(["value 0.5", "value 1", "done"], value);
    }

    [Fact]
    public void TweenCreatedInACompletion_StartsNextTick()
    {
        float value = -1f;
        Tween? second = null;
        Tweens.DelayedCall(0.25f, () => second = Tweens.Value(0f, 1f, 1f, x => value = x));

        // The call fires in the fourth frame. The tween made inside that tick is left out of it,
        // so its setter has not run and value is still -1.
        Frames(4);
        Assert.NotNull(second);
        Assert.Equal(-1f, value);
        Frames(1);
        Assert.Equal(1f / 16f, value);
    }

    [Fact]
    public void TweenCreatedBetweenFrames_PlaysInTheNextFrame()
    {
        float value = -1f;
        Tweens.Value(0f, 1f, 1f, x => value = x);
        Assert.Equal(-1f, value);
        // Made outside a tick, so it gets the whole next frame: 1/16 of the way.
        Frames(1);
        Assert.Equal(1f / 16f, value);
    }

    // ---- by target

    public static TheoryData<string> TargetHandles() => ["object", "transform", "component"];

    /// <summary>
    /// Gives the same popup as one of three kinds of handle. The component case needs a Tinted on
    /// the object already.
    /// </summary>
    static object Handle(GameObject go, string which) => which switch
    {
        "object" => go,
        "transform" => go.Transform,
        _ => go.GetComponent<Tinted>()!,
    };

    [Theory]
    [MemberData(nameof(TargetHandles))]
    public void KillByTarget_ObjectTransformOrComponentMeanTheSame(string which)
    {
        var go = new GameObject("Popup");
        var tint = go.AddComponent<Tinted>();
        var other = new GameObject("Other");
        bool called = false;
        Tweens.Scale(go.Transform, Vector3.Zero, 1f);
        Tweens.Alpha(tint, 0f, 1f);
        Tweens.DelayedCall(0.5f, () => called = true, go.Transform);
        var otherTween = Tweens.MoveX(other.Transform, 5f, 1f);
        Frames(2);

        Assert.True(Tweens.IsTweening(Handle(go, which)));
        // The count covers the three tweens bound to the popup in different ways: by transform, by
        // component and by explicit target.
        Assert.Equal(3, Tweens.Kill(Handle(go, which)));
        Frames(30);

        Assert.False(Tweens.IsTweening(go));
        Assert.False(called);
        // Frozen after two frames: 1 - 2/16 = 0.875. Neither the kill nor the later frames moved
        // it.
        Assert.Equal(Vector3.One * 0.875f, go.Transform.LocalScale);
        Assert.Equal(0.875f, tint.Color.A);
        Assert.Equal(5f, other.Transform.Position.X);
        Assert.False(otherTween.IsActive);
    }

    [Theory]
    [MemberData(nameof(TargetHandles))]
    public void PauseAndResumeByTarget(string which)
    {
        var go = new GameObject("Popup");
        go.AddComponent<Tinted>();
        var other = new GameObject("Other");
        Tweens.MoveX(go.Transform, 1f, 1f);
        Tweens.MoveX(other.Transform, 1f, 1f);
        Frames(4);

        // Only the popup's tween is held at 0.25. The other object reaches 0.5 meanwhile, and
        // after the resume the popup goes on from 0.25 without catching up.
        Tweens.Pause(Handle(go, which));
        Frames(4);
        Assert.Equal(0.25f, go.Transform.Position.X);
        Assert.Equal(0.5f, other.Transform.Position.X);

        Tweens.Resume(Handle(go, which));
        Frames(4);
        Assert.Equal(0.5f, go.Transform.Position.X);
    }

    [Fact]
    public void KillWithComplete_RunsCompletions_AndATweenTheyStartSurvives()
    {
        var go = new GameObject("PausePopup");
        Tween? closing = null;
        Tweens.Scale(go.Transform, Vector3.One, 0.15f).OnComplete(() => closing = Tweens.Scale(go.Transform, Vector3.Zero, 0.25f));

        // The completion starts a new tween on the same object while the kill is running. That one
        // is neither counted nor killed, and closes the popup over the next four frames.
        Assert.Equal(1, Tweens.Kill(go, complete: true));
        Assert.Equal(Vector3.One, go.Transform.LocalScale);
        Assert.NotNull(closing);
        Frames(4);
        Assert.Equal(Vector3.Zero, go.Transform.LocalScale);
    }

    [Fact]
    public void SetTarget_RebindsKillByTarget()
    {
        var owner = new GameObject("Owner");
        bool called = false;
        var call = Tweens.DelayedCall(0.5f, () => called = true).SetTarget(owner.Transform);
        Assert.True(Tweens.IsTweening(owner));
        Assert.True(call.Targets(owner) && call.Targets(owner.Transform));
        // Bound by transform, yet Target gives the game object: the binding is stored as the
        // owner, whichever handle was passed.
        Assert.Same(owner, call.Target);

        // Unbinding does not stop the call. It can no longer be found through the owner, so it
        // outlives the kill and runs at 0.5 s.
        call.SetTarget(null);
        Assert.False(Tweens.IsTweening(owner));
        Assert.Equal(0, Tweens.Kill(owner));
        Frames(8);
        Assert.True(called);
    }

    // ---- pause all and time

    [Fact]
    public void PauseAll_HoldsExistingTweens_NewOnesPlay_ResumeAllKeepsOwnPauses()
    {
        var a = new GameObject("A").Transform;
        var b = new GameObject("B").Transform;
        var c = new GameObject("C").Transform;
        Tweens.MoveX(a, 1f, 1f);
        var bTween = Tweens.MoveX(b, 1f, 1f);
        Frames(4);
        // b is paused on its own before PauseAll, so ResumeAll must leave it at 0.25.
        bTween.Pause();

        Tweens.PauseAll();
        // Created after PauseAll, which holds only the tweens that existed when it was called, so
        // c advances to 0.25.
        Tweens.MoveX(c, 1f, 1f);
        Frames(4);
        Assert.Equal((0.25f, 0.25f, 0.25f), (a.Position.X, b.Position.X, c.Position.X));
        Assert.False(bTween.IsPlaying);

        Tweens.ResumeAll();
        Frames(4);
        Assert.Equal((0.5f, 0.25f, 0.5f), (a.Position.X, b.Position.X, c.Position.X));
        // Paused tweens still count.
        Assert.Equal(3, Tweens.Count);
    }

    [Fact]
    public void TimeScaleZero_FreezesGameTimeTweens_NotRealTimeOnes()
    {
        var game = new GameObject("Stage").Transform;
        var ui = new GameObject("Popup").Transform;
        bool gameCall = false, realCall = false;
        Tweens.MoveX(game, 1f, 1f);
        Tweens.MoveX(ui, 1f, 1f).SetRealTime();
        Tweens.DelayedCall(0.25f, () => gameCall = true);
        Tweens.DelayedCall(0.25f, () => realCall = true).SetRealTime();

        Time.TimeScale = 0f;
        // Half a second of real time and none of game time: only the two SetRealTime tweens
        // advance.
        Frames(8);
        Assert.Equal((0f, 0.5f), (game.Position.X, ui.Position.X));
        Assert.Equal((false, true), (gameCall, realCall));

        Time.TimeScale = 0.5f;
        // At half speed 0.5 s of frames gives 0.25 s of game time, just enough for the game-time
        // call to fire.
        Frames(8);
        Assert.Equal((0.25f, 1f), (game.Position.X, ui.Position.X));
        Assert.True(gameCall);
    }

    // ---- dead targets and faults

    [Fact]
    public void DestroyedTarget_TweenStopsSilently()
    {
        var go = new GameObject("Enemy");
        var child = new GameObject("Gun");
        child.Transform.SetParent(go.Transform);
        bool completed = false;
        var move = Tweens.Move(go.Transform, Vector3.One, 1f).OnComplete(() => completed = true);
        var childMove = Tweens.MoveX(child.Transform, 3f, 1f);
        var call = Tweens.DelayedCall(0.5f, () => completed = true, go);
        Frames(2);

        // Destroying the parent also destroys the child, so the child's tween has to end too, with
        // no completion and no log line.
        GameObject.Destroy(go);
        Frames(30);

        Assert.False(completed);
        Assert.False(move.IsActive || childMove.IsActive || call.IsActive);
        Assert.Equal(0, Tweens.Count);
        Assert.Empty(_log);
    }

    [Fact]
    public void DestroyedColourComponent_StopsItsTween_ObjectTweensGoOn()
    {
        var go = new GameObject("Icon");
        var tint = go.AddComponent<Tinted>();
        var fade = Tweens.Alpha(tint, 0f, 1f);
        var scale = Tweens.Scale(go.Transform, Vector3.Zero, 1f);
        Frames(2);

        GameObject.Destroy(tint);
        Frames(30);

        Assert.False(fade.IsActive);
        // The fade stopped at its value after two frames, while the scale, bound to the object
        // rather than the colour component, ran to zero.
        Assert.Equal(0.875f, tint.Color.A);
        Assert.Equal(Vector3.Zero, go.Transform.LocalScale);
        Assert.False(scale.IsActive);
    }

    [Fact]
    public void TargetDestroyedThisFrame_IsSkippedBeforeTeardown()
    {
        var go = new GameObject("Coin");
        var move = Tweens.MoveX(go.Transform, 1f, 1f);
        Frames(1);

        GameObject.Destroy(go);
        // Frame and EndFrame are called separately so that the asserts run between them. The tween
        // must already be skipped there, leaving X at its first step of 1/16.
        World.Frame(Dt);
        Assert.False(move.IsActive);
        Assert.False(Tweens.IsTweening(go));
        Assert.Equal(1f / 16f, go.Transform.Position.X);
        World.EndFrame();
    }

    [Fact]
    public void TweenOnAnAlreadyDestroyedObject_IsBornInactive()
    {
        var go = new GameObject("Gone");
        GameObject.DestroyImmediate(go);
        bool called = false;

        // Starting a tween on a dead object does not throw. It returns an inactive handle, and
        // nothing is added to the count.
        var move = Tweens.Move(go.Transform, Vector3.One, 0.1f);
        var call = Tweens.DelayedCall(0.1f, () => called = true, go);
        Frames(4);

        Assert.False(move.IsActive || call.IsActive || called);
        Assert.Equal(0, Tweens.Count);
    }

    [Fact]
    public void DelayedCallOnAKilledTarget_NeverRuns()
    {
        var box = new GameObject("SpeechBox");
        bool closed = false;
        Tweens.DelayedCall(0.5f, () => closed = true, box);
        Frames(4);

        Tweens.Kill(box);
        Frames(16);
        Assert.False(closed);
    }

    [Fact]
    public void ThrowingCompletion_IsLogged_OtherTweensGoOn()
    {
        bool secondRan = false;
        float value = 0f;
        Tweens.DelayedCall(0.25f, () => throw new InvalidOperationException("boom"));
        Tweens.DelayedCall(0.25f, () => secondRan = true);
        Tweens.Value(0f, 1f, 0.5f, x => value = x);
        Tweens.Value(0f, 1f, 0.5f, _ => throw new InvalidOperationException("bad setter"));

        // Faults must stay inside the tween system: an exception reaching the frame loop would end
        // the run for the other tweens as well.
        var ex = Record.Exception(() => Frames(8));

        Assert.Null(ex);
        Assert.True(secondRan);
        Assert.Equal(1f, value);
        // One line for the call and one for the setter. A setter retried over the eight frames
        // would log more, so a tween whose setter throws is dropped at once.
        Assert.Equal(2, _log.Count);
        Assert.All(_log, l => Assert.Equal(LogLevel.Error, l.level));
        Assert.Contains(_log, l => l.line.Contains("boom"));
        Assert.Equal(0, Tweens.Count);
    }

    [Fact]
    public void ThrowingCompletion_InKillByTarget_DoesNotStopTheOthers()
    {
        var go = new GameObject("Box");
        int ran = 0;
        Tweens.DelayedCall(1f, () => throw new InvalidOperationException("boom"), go);
        Tweens.DelayedCall(1f, () => ran++, go);

        // The throwing call counts as killed like the other one. Its error is logged once and the
        // kill goes on to the second.
        Assert.Equal(2, Tweens.Kill(go, complete: true));
        Assert.Equal(1, ran);
        Assert.Single(_log);
    }

    [Fact]
    public void RunningTweens_AllocateNothingPerFrame()
    {
        float sink = 0f;
        // The delegates are made once, ahead of the measurement, and the tweens loop endlessly, so
        // none is created or completed while allocations are counted.
        Action<float> onValue = x => sink = x;
        Action onUpdate = () => sink += 0f;
        for (int i = 0; i < 50; i++)
        {
            var go = new GameObject("Mover");
            Tweens.Move(go.Transform, Vector3.One, 0.7f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.OutBounce).OnUpdate(onUpdate);
            Tweens.Value(0f, 1f, 0.3f, onValue).SetLoops(-1).SetRealTime();
        }
        // Lets the first ticks do their one-time work before measuring.
        Frames(10);

        Assert.Equal(0, Allocations.Steady(() => Frames(1000)));
        Assert.Equal(100, Tweens.Count);
        Assert.Same(System, World.GetSystem<TweenSystem>());
    }
}
