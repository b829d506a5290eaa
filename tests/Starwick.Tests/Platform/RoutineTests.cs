using System.Collections;
using Starwick.Platform;

namespace Starwick.Tests.Platform;

public class RoutineTests : WorldTest
{
    sealed class Host : Component { }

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
        Assert.Single(log2);
    }

    [Fact]
    public void GameTimeWaitFreezesAtTimeScaleZero_RealTimeWaitDoesNot()
    {
        var host = new GameObject("h").AddComponent<Host>();
        bool game = false, real = false;
        host.StartCoroutine(After(new WaitForSeconds(0.2f), () => game = true));
        host.StartCoroutine(After(new WaitForSecondsRealtime(0.2f), () => real = true));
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
        host.StopCoroutine(r);
        Run(3);
        Assert.Single(log);

        var errors = new List<string>();
        Log.Sink = (_, m) => errors.Add(m);
        try
        {
            host.StartCoroutine(Boom());
            Run(2);
        }
        finally { Log.Sink = null; }
        Assert.Single(errors);
    }

    static IEnumerator Boom()
    {
        yield return null;
        throw new InvalidOperationException("boom");
    }
}
