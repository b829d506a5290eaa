/*
 * Tests coroutines: what each kind of yielded value waits for, what ends a routine, and that
 * resuming allocates nothing. Iterators are started on a Host component, and the first step runs
 * inside StartCoroutine, before a frame has passed. The tests then move the world on with Run,
 * RunSeconds or single World.Frame calls, and look at the lists and flags that the iterators wrote
 * to.
 */
using System.Collections;
using Starwick.Platform;

namespace Starwick.Tests.Platform;

public class RoutineTests : WorldTest
{
    sealed class Host : Component { }

    /// <summary>
    /// Logs once at the start and once per resume and never ends by itself, so the log's length is
    /// one plus the number of resumes. It yields the same wait object each time, so a wait must
    /// start afresh whenever it is yielded again.
    /// </summary>
    static IEnumerator Ticker(List<float> log, object? wait)
    {
        while (true)
        {
            log.Add(Time.GameTime);
            yield return wait;
        }
    }

    [Fact]
    public void FirstStepRunsAtStart_ThenWaitsForGameSeconds()
    {
        var host = new GameObject("h").AddComponent<Host>();
        var log = new List<float>();
        host.StartCoroutine(Ticker(log, new WaitForSeconds(0.5f)));
        Assert.Single(log);
        // One entry comes from the start and one from each 0.5 s wait. The extra 0.01 s keeps
        // rounding from losing the second wait.
        RunSeconds(1.01f);
        Assert.Equal(3, log.Count);
    }

    [Fact]
    public void KeepsRunningWhileComponentDisabled_StopsWhenObjectDeactivatedOrDestroyed()
    {
        var host = new GameObject("h").AddComponent<Host>();
        var log = new List<float>();
        host.StartCoroutine(Ticker(log, null));
        host.Enabled = false;
        Run(3);
        // One entry from the start and one from each of the three frames: a disabled component
        // does not pause its routines.
        Assert.Equal(4, log.Count);

        host.GameObject.SetActive(false);
        Run(3);
        Assert.Equal(4, log.Count);
        host.GameObject.SetActive(true);
        Run(3);
        Assert.Equal(4, log.Count); // deactivation ended it for good

        var other = new GameObject("o").AddComponent<Host>();
        var log2 = new List<float>();
        other.StartCoroutine(Ticker(log2, null));
        GameObject.Destroy(other.GameObject);
        Run(3);
        // The single entry is the step that ran at the start; no frame after Destroy resumes the
        // routine.
        Assert.Single(log2);
    }

    [Fact]
    public void GameTimeWaitFreezesAtTimeScaleZero_RealTimeWaitDoesNot()
    {
        var host = new GameObject("h").AddComponent<Host>();
        bool game = false, real = false;
        host.StartCoroutine(After(new WaitForSeconds(0.2f), () => game = true));
        host.StartCoroutine(After(new WaitForSecondsRealtime(0.2f), () => real = true));
        // Both waits have begun by now. Game time stands still during the next 0.5 s, so the game
        // wait makes no progress while the real-time wait of 0.2 s runs out.
        Time.TimeScale = 0;
        RunSeconds(0.5f);
        Assert.False(game);
        Assert.True(real);
        Time.TimeScale = 1;
        RunSeconds(0.3f);
        Assert.True(game);
    }

    static IEnumerator After(object wait, Action then)
    {
        yield return wait;
        then();
    }

    [Fact]
    public void WaitUntil_NestedRoutines_EndOfFrame_AndFixedStep()
    {
        var host = new GameObject("h").AddComponent<Host>();
        bool flag = false;
        var order = new List<string>();
        host.StartCoroutine(Outer(order, () => flag));
        Run(2);
        Assert.Equal(new[] { "outer" }, order);
        flag = true;
        // Frame and EndFrame are called separately to stop the world between them. The met
        // condition and the nested iterator both go through within this one frame, and the routine
        // then stays at its end-of-frame wait until EndFrame.
        World.Frame(1f / 60f);
        Assert.Equal(new[] { "outer", "until", "inner" }, order);
        World.EndFrame();
        Assert.Equal(new[] { "outer", "until", "inner", "eof" }, order);
        Run(3);
        Assert.Equal(new[] { "outer", "until", "inner", "eof", "fixed", "done" }, order);
    }

    static IEnumerator Outer(List<string> order, Func<bool> flag)
    {
        order.Add("outer");
        yield return new WaitUntil(flag);
        order.Add("until");
        // Yielding a bare iterator runs it to its end before this routine goes on. Inner has no
        // wait of its own, so that costs no extra frame.
        yield return Inner(order);
        yield return WaitForEndOfFrame.Instance;
        order.Add("eof");
        yield return null;
        yield return WaitForFixedUpdate.Instance;
        order.Add("fixed");
        order.Add("done");
    }

    static IEnumerator Inner(List<string> order)
    {
        order.Add("inner");
        yield break;
    }

    [Fact]
    public void StoppedRoutine_NeverResumes_AndAFailingRoutineIsLoggedNotThrown()
    {
        var host = new GameObject("h").AddComponent<Host>();
        var log = new List<float>();
        var r = host.StartCoroutine(Ticker(log, null));
        // Stopped before a frame has run, so the one log entry comes from the start.
        host.StopCoroutine(r);
        Run(3);
        Assert.Single(log);

        var errors = new List<string>();
        // Takes messages whatever their level, so the single entry also shows that the failure is
        // not reported again in the second frame.
        Log.Sink = (_, m) => errors.Add(m);
        try
        {
            host.StartCoroutine(Boom());
            Run(2);
        }
        finally { Log.Sink = null; }
        Assert.Single(errors);
    }

    /// <summary>
    /// The yield moves the throw into a later frame, where it is raised while the world resumes
    /// routines and not inside StartCoroutine.
    /// </summary>
    static IEnumerator Boom()
    {
        yield return null;
        throw new InvalidOperationException("boom");
    }

    [Theory]
    [InlineData(false, new[] { false, false, true, true })]
    [InlineData(true, new[] { true, true, false, false })]
    public void WaitUntilAndWaitWhile_ResumeInTheFirstFrameTheirConditionAllows(bool whileWait, bool[] flagPerFrame)
    {
        var host = new GameObject("h").AddComponent<Host>();
        // Starts with the value that blocks, because a condition already met on yielding would let
        // the routine through at once.
        bool flag = flagPerFrame[0];
        int resumedAt = -1;
        host.StartCoroutine(WaitThen(whileWait ? new WaitWhile(() => flag) : new WaitUntil(() => flag), () => resumedAt = Time.FrameCount));
        Assert.Equal(-1, resumedAt);
        for (int f = 0; f < flagPerFrame.Length; f++)
        {
            // Set before the frame runs, so frame f + 1 sees entry f. In both rows entry 2 is the
            // first that lets the routine go on, which makes it frame 3.
            flag = flagPerFrame[f];
            Run(1);
        }
        Assert.Equal(3, resumedAt); // the first frame in which the flag allowed it
    }

    static IEnumerator WaitThen(object? wait, Action then)
    {
        yield return wait;
        then();
    }

    [Fact]
    public void YieldingARoutine_WaitsForItToFinish()
    {
        var host = new GameObject("h").AddComponent<Host>();
        var order = new List<string>();
        var inner = host.StartCoroutine(WaitThen(new WaitForSeconds(0.1f), () => order.Add("inner")));
        host.StartCoroutine(WaitThen(inner, () => order.Add("outer")));
        // Three frames fall short of 0.1 s, so neither routine has moved on yet.
        Run(3);
        Assert.Empty(order);
        RunSeconds(0.1f);
        Assert.Equal(new[] { "inner", "outer" }, order);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AWaitingRoutine_ResumesInTheFrameItsInnerRoutineEnds_WhateverTheStartOrder(bool outerStartedFirst)
    {
        var host = new GameObject("h").AddComponent<Host>();
        var order = new List<string>();
        Routine? inner = null;
        if (outerStartedFirst)
        {
            // The outer routine sits earlier in the list than the inner one it starts and waits for.
            host.StartCoroutine(Outer());
        }
        else
        {
            inner = host.StartCoroutine(WaitThen(new WaitForSeconds(0.1f), () => order.Add("inner@" + Time.FrameCount)));
            host.StartCoroutine(WaitThen(inner, () => order.Add("outer@" + Time.FrameCount)));
        }
        RunSeconds(0.3f);
        Assert.Equal(2, order.Count);
        // Compares the frame numbers after the '@': "inner@7" with "outer@7" passes, while
        // "outer@8" would mean that the waiting routine lost a frame.
        Assert.Equal(order[0].Split('@')[1], order[1].Split('@')[1]);

        IEnumerator Outer()
        {
            yield return host.StartCoroutine(WaitThen(new WaitForSeconds(0.1f), () => order.Add("inner@" + Time.FrameCount)));
            order.Add("outer@" + Time.FrameCount);
        }
    }

    [Fact]
    public void StartingOnAnInactiveObject_RunsNothing_AndSaysWhy()
    {
        var logged = new List<string>();
        Log.Sink = (_, m) => logged.Add(m);
        var go = new GameObject("sleeper");
        var host = go.AddComponent<Host>();
        go.SetActive(false);
        bool ran = false;
        // The caller still gets a routine object back, already done, and not even the first step
        // of the iterator runs.
        var r = host.StartCoroutine(WaitThen(null, () => ran = true));
        Run(3);
        Assert.False(ran);
        Assert.True(r.IsDone);
        Assert.Contains(logged, m => m.Contains("inactive", StringComparison.Ordinal));
    }

    [Fact]
    public void RealTimeWait_FollowsTheWallAtTwoFramesASecond()
    {
        var host = new GameObject("h").AddComponent<Host>();
        bool done = false;
        host.StartCoroutine(WaitThen(new WaitForSecondsRealtime(1f), () => done = true));
        // Two frames of 0.5 s just make up the 1 s wait, so both must count in full. A cap on long
        // frames would leave the routine waiting.
        Run(2, dt: 0.5f);
        Assert.True(done);
    }

    [Fact]
    public void ResumingRoutines_OfEveryWaitKind_AllocatesNothing()
    {
        var host = new GameObject("h").AddComponent<Host>();
        // Conditions that flip on every test: one already met on yielding would resume the routine at once, forever.
        bool until = false, hold = false;
        var waits = new object?[]
        {
            null, new WaitForSeconds(0.05f), new WaitForSecondsRealtime(0.05f), WaitForEndOfFrame.Instance,
            WaitForFixedUpdate.Instance, new WaitUntil(() => until = !until), new WaitWhile(() => hold = !hold),
        };
        // Given its full room up front, since a list that grows during the measured run would
        // itself allocate.
        var log = new List<float>(100_000);
        foreach (var w in waits) host.StartCoroutine(Ticker(log, w));
        // Warms up: the routines go through their first resumes before the measuring starts.
        Run(100);
        Assert.Equal(0, Allocations.Steady(() => Run(1000)));
        // Shows that the routines are all still alive, so the zero above does not come from
        // routines that had ended.
        Assert.Equal(waits.Length, World.Routines.Count);
    }
}
