/*
 * Runs each step of the run-screens scene for a few seconds, then presses Tab and expects the next
 * step's scene to be active.
 */
using Starwick.Content;
using Starwick.Platform;

namespace Starwick.Tests.Content;

public sealed class RunScreensSceneTests : WorldTest
{
    public static TheoryData<int> Steps()
    {
        var data = new TheoryData<int>();
        for (int i = 0; i < RunScreensScene.Steps.Length; i++) data.Add(i);
        return data;
    }

    [Theory]
    [MemberData(nameof(Steps))]
    public void EveryScreen_OpensAndRuns_AndTabMovesToTheNext(int step)
    {
        GameBoot.Register();
        var script = new ScriptedInput();
        Input.Source = script;
        World.Scenes.LoadNow(RunScreensScene.StepPath(step));
        RunSeconds(3.6f);
        Assert.Equal(RunScreensScene.StepPath(step), SceneManager.ActiveScene);
        // The press is set two frames ahead, inside the six frames run next.
        script.PressAtFrame(Time.FrameCount + 2, KeyCode.Tab);
        Run(6);
        // For the last step this asks for an index one past the end, so StepPath must accept it.
        Assert.Equal(RunScreensScene.StepPath(step + 1), SceneManager.ActiveScene);
    }
}
