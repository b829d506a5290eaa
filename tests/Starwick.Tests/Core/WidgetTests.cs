/*
 * Exercises three small interface components on the UiKitTest screen: GenericButton with its
 * swell, sound and report, UIHover with its bobbing, and ProgressDotsHandler with its ring of
 * fading dots. Results are read from the elements' scale, position and colour, from the sounds the
 * silent audio output lists, and from the analytics calls gathered in _reported. Animations need
 * simulated time, so frames are run before each look.
 */
using System.Numerics;
using Starwick.Core;
using Starwick.Platform;
using Starwick.Services;

namespace Starwick.Tests.Core;

public sealed class WidgetTests : UiKitTest
{
    /// <summary>
    /// Filled through the static AnalyticsManager.Observed hook, which the constructor points at
    /// this test's own list. An entry is the operation, a space and its arguments, such as
    /// "LogButtonEvent PlayButton".
    /// </summary>
    readonly List<string> _reported = new();

    public WidgetTests() => AnalyticsManager.Observed = (op, args) => _reported.Add(op + " " + args);

    [Fact]
    public void Button_SwellsWhilePressed_ClicksAtOnce_ReportsItsName()
    {
        var audio = (SilentAudioOutput)Audio.Output;
        var button = MenuButton("PlayButton", Vector2.Zero);
        Run(1);
        var at = button.GetComponent<RectTransform>()!.PivotPosition;
        // The pointer is moved onto the button before it goes down, so the press lands there. Time
        // 0 has already passed, so the steps take effect in the next frame.
        Script.MouseMove(0f, at);
        Script.MouseDown(0f);
        Run(1);
        // Checked while the mouse is still down: the sound belongs to the press, not to the
        // release.
        Assert.Contains("click", audio.Played);
        RunSeconds(0.15f);
        Assert.Equal(new Vector3(GenericButton.PressedScale), button.Transform.LocalScale);

        Script.MouseUp(0f);
        Run(1);
        RunSeconds(0.15f);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
        Assert.Contains("LogButtonEvent PlayButton", _reported);
    }

    [Fact]
    public void RemovedTriggers_NoSwellNoSound_ButClicksStillCount()
    {
        var audio = (SilentAudioOutput)Audio.Output;
        var button = MenuButton("PlayButton", Vector2.Zero);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        Run(1);
        // Takes away the swell and the sound only. The click listener and the analytics report do
        // not depend on the triggers and must still work.
        button.GetComponent<GenericButton>()!.RemoveTriggers();
        ClickIn(1, button.GameObject);
        RunSeconds(0.3f);

        Assert.DoesNotContain("click", audio.Played);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
        Assert.Equal(1, clicks);
        Assert.Contains("LogButtonEvent PlayButton", _reported);
    }

    [Fact]
    public void Hover_BobsUpAndDown_StartingAtDifferentMoments()
    {
        var a = UiElement.Create("A", Menu, new Vector2(50f, 50f), new Vector2(0f, 100f));
        var b = UiElement.Create("B", Menu, new Vector2(50f, 50f), new Vector2(0f, 100f));
        a.GameObject.AddComponent<UIHover>();
        b.GameObject.AddComponent<UIHover>();
        float? firstA = null, firstB = null;
        for (int frame = 0; frame < 60; frame++)
        {
            Run(1);
            // Keeps the first moment the element rises above its resting height of 100. Both start
            // from the same height, so different moments mean the bobs are out of step.
            if (firstA == null && a.AnchoredPosition.Y > 100f) firstA = Time.GameTime;
            if (firstB == null && b.AnchoredPosition.Y > 100f) firstB = Time.GameTime;
        }
        Assert.NotNull(firstA);
        Assert.NotNull(firstB);
        Assert.NotEqual(firstA, firstB);

        // Lowest and highest point over 480 frames, long enough for a full bob: from the resting
        // 100 up to 110, compared to one decimal.
        float low = float.MaxValue, high = float.MinValue;
        for (int frame = 0; frame < 480; frame++)
        {
            Run(1);
            low = MathF.Min(low, a.AnchoredPosition.Y);
            high = MathF.Max(high, a.AnchoredPosition.Y);
        }
        Assert.Equal(100f, low, 1);
        Assert.Equal(110f, high, 1);
    }

    /// <summary>
    /// Builds the ring with a child for each name in DotNames. The tests add the handler
    /// afterwards, so its dots are in place when it is first enabled.
    /// </summary>
    GameObject LoadingDots()
    {
        var ring = UiElement.Create("ProgressDots", Menu, new Vector2(150f, 150f)).GameObject;
        foreach (var name in ProgressDotsHandler.DotNames)
            UiElement.Create(name, ring.GetComponent<RectTransform>()!, new Vector2(40f, 40f)).GameObject.AddComponent<Image>();
        return ring;
    }

    [Fact]
    public void LoadingDots_LightInTurn_FiveShowingAtOnce()
    {
        var ring = LoadingDots();
        var dots = ring.AddComponent<ProgressDotsHandler>();
        RunSeconds(1.5f);
        int lit = 0;
        foreach (var dot in dots.Dots)
            if (dot.GetComponent<Image>()!.Color.A > 0.01f) lit++;
        // Four is accepted as well as five, because a dot at the very start or end of its fade is
        // too faint to pass the 0.01 limit.
        Assert.InRange(lit, 4, 5);
        Assert.Equal(0.384f, dots.FadeSeconds, 3);
    }

    [Fact]
    public void LoadingDots_EnabledTwice_HoldEachDotTwice_AndFadeSlower()
    {
        var ring = LoadingDots();
        var dots = ring.AddComponent<ProgressDotsHandler>();
        Run(2);
        // Switching the ring off and on enables the handler a second time, which adds the dots to
        // its list again without emptying it.
        ring.SetActive(false);
        Run(1);
        ring.SetActive(true);
        Run(1);

        // Six dots listed twice. The fade time grows with the list, from 0.384 s for 6 entries to
        // 0.768 s for 12, which is 0.064 s per entry.
        Assert.Equal(12, dots.Dots.Count);
        // One bob from the first enabling, and one per entry of the doubled list from the second.
        Assert.Equal(3, dots.Dots[0].GetComponents<UIHover>().Length);
        Assert.Equal(0.768f, dots.FadeSeconds, 3);
    }
}
